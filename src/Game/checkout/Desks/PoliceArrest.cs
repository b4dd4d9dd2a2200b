using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The arrest after a right report: the police lead the culprit away, nobody is served meanwhile, and the arrest uses
/// up the culprit's phase. Part of <see cref="ReportDesk"/>, which starts and leaves it.
/// </summary>
public sealed class PoliceArrest
{
    const float ReportTurnSeconds = 0.2f;
    const float ArrestSeconds = 2f;
    const float LeadAwayDelay = 0.7f;
    const float LeadAwayDistance = 3f;

    /// <summary>The officer steps up beside the culprit, on the counter's side.</summary>
    static readonly Vector3 s_PoliceStandOff = new(-0.75f, 0f, 0f);

    readonly CounterContext m_Context;
    readonly QueueDesk m_Queue;
    readonly SosBoard m_Board;
    readonly FraudSamples m_Samples;
    readonly ReportView m_View;
    readonly PopupBoard m_Popups;
    readonly Action m_LeaveReportView;

    public PoliceArrest(CounterContext context, QueueDesk queue, SosBoard board, FraudSamples samples, ReportView view, PopupBoard popups, Action leaveReportView)
    {
        m_Context = context;
        m_Queue = queue;
        m_Board = board;
        m_Samples = samples;
        m_View = view;
        m_Popups = popups;
        m_LeaveReportView = leaveReportView;
    }

    /// <summary>The culprit who stood at the counter is gone: his basket goes with him.</summary>
    public Action? CounterFreed;

    /// <summary>A right report was made and the arrest is not over yet: it ends when the next phase is set up, or with the day.</summary>
    public bool IsUnderWay { get; private set; }

    /// <summary>The culprit is gone and the phase change after him runs: the phase it sets up ends the arrest.</summary>
    bool m_PhaseComing;

    /// <summary>Counts the arrests made, so one that ended does not end the next one, made as the line moves on.</summary>
    int m_Arrests;

    /// <summary>The culprit the police are leading away, until he is gone: still in the line, but nobody to serve.</summary>
    public GuestCharacter? LedAway { get; private set; }

    public void Start(GuestCharacter guest) => m_Context.Run(Sequence(guest));

    /// <summary>The officer walks in and leads the culprit away; the day then goes on to its next phase, or to its result.</summary>
    IEnumerator Sequence(GuestCharacter guest)
    {
        int arrest = ++m_Arrests;
        IsUnderWay = true;
        m_PhaseComing = false;
        LedAway = guest;
        // Nobody can be served during an arrest: the card or cash held out (a fraud's own) waits, and no guest's time
        // may run out meanwhile; the next phase starts it again.
        m_View.SetHandItemTakeable(false);
        m_Context.Day.StopClock();
        var police = m_Board.Police;
        if (police is not null)
        {
            var officer = police.Transform;
            officer.Position = guest.Transform.Position + s_PoliceStandOff;
            // Facing the culprit first, then both walk off down the line the bystanders left.
            officer.EulerAngles = new Vector3(0f, 90f, 0f);
            police.SetActive(true);
        }
        m_Popups.CreateBonusPoint(100);
        yield return Wait.Seconds(LeadAwayDelay);
        var away = new Vector3(0f, 0f, -LeadAwayDistance);
        var awayYaw = new Vector3(0f, 180f, 0f);
        float walk = ArrestSeconds - LeadAwayDelay;
        guest.ChangeState(GuestCharacter.State.LookAround);
        guest.Transform.RotateTo(awayYaw, ReportTurnSeconds);
        guest.Transform.MoveTo(guest.Transform.Position + away, walk);
        if (police is not null)
        {
            police.Transform.RotateTo(awayYaw, ReportTurnSeconds);
            police.Transform.MoveTo(police.Transform.Position + away, walk);
        }
        yield return Wait.Seconds(walk);

        m_Board.HidePolice();
        bool front = guest == m_Queue.FastGuest;
        m_Queue.Remove(guest);
        guest.GameObject.Destroy();
        LedAway = null;
        m_Queue.ResetRank();
        m_Samples.ForgetWanted();
        // Guests fleeing a robbery, or done with at the result, stay as they are; a failed day's line closes up for a continue.
        var outcome = m_Context.Day.Outcome;
        if (outcome is not (Outcome.Robbed or Outcome.Cleared))
        {
            m_Queue.SetAll(GuestCharacter.State.MoveFront);
            m_View.BystandersBackInLine();
        }
        // A day already decided only loses the culprit: no basket is laid and no phase begins.
        if (outcome != Outcome.Playing)
        {
            m_Context.Day.AdvancePhase();
            IsUnderWay = false;
            yield break;
        }

        if (CounterContext.Record.Level == LessonDays.Wanted && m_Context.Phase == 0)
        {
            m_Context.Reports.KillWanted = false;
            m_Samples.CreateWantedGuest(2);
        }

        m_Context.Day.AdvancePhase();
        if (front) CounterFreed?.Invoke();
        if (m_Context.Phase < CounterContext.GuestCount)
        {
            // The next guest's basket comes as after a payment, once the phase has set up its poster, SOS and clock:
            // scanned any earlier, those would come back over it and over its payment.
            m_PhaseComing = true;
            yield return m_Context.Events.PhaseChange(false, front, false, false);
            // A report made once the phase was set up has an arrest of its own under way, which keeps the counter.
            if (arrest != m_Arrests) yield break;
            m_PhaseComing = false;
            IsUnderWay = false;
            m_View.SetHandItemTakeable(true);
        }
        else
        {
            // The day's last guest is gone: the arrest is over and the result comes over the counter, not the line.
            IsUnderWay = false;
            m_LeaveReportView();
            m_Context.Events.ClearDay(true);
        }
    }

    /// <summary>
    /// The phase after the culprit is set up, its poster, SOS and clock with it: from here a report is taken again, so
    /// SOS takes a press the moment it shows. An arrest still leading its culprit away goes on.
    /// </summary>
    public void PhaseSetUp()
    {
        if (!m_PhaseComing) return;
        m_PhaseComing = false;
        IsUnderWay = false;
    }

    /// <summary>A phase starts: no arrest under way, nobody being led away.</summary>
    public void Forget()
    {
        IsUnderWay = false;
        m_PhaseComing = false;
        LedAway = null;
    }

    /// <summary>The arrest is left: the officer gone and the report's logo with him.</summary>
    public void Leave()
    {
        Forget();
        m_Board.HidePolice();
        m_Board.HideReportLogo();
    }
}

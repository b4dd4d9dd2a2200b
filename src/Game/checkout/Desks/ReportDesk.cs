using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// Reporting a fraud or a threat: the SOS button, the view over the queue where the culprit is picked, the verdict,
/// the police who lead the culprit away and how the other guests take it. The poster and the samples are its
/// <see cref="FraudSamples"/>; the controls on screen its <see cref="SosBoard"/>.
/// </summary>
public sealed class ReportDesk
{
    readonly CounterContext m_Context;
    readonly QueueDesk m_Queue;
    readonly SosBoard m_Board;
    readonly FraudSamples m_Samples;
    readonly CounterCameras m_Cameras;
    readonly ReportView m_View;
    readonly PoliceArrest m_Arrest;

    bool m_bFakeCardCalled;
    bool m_bFakeMoneyCalled;

    public ReportDesk(CounterContext context, QueueDesk queue, SosBoard board, FraudSamples samples, CounterCameras cameras, PopupBoard popups)
    {
        m_Context = context;
        m_Queue = queue;
        m_Board = board;
        m_Samples = samples;
        m_Cameras = cameras;
        m_View = new ReportView(queue, samples);
        m_Arrest = new PoliceArrest(context, queue, board, samples, m_View, popups, LeaveReportView);
    }

    /// <summary>The report view opened: the lesson of the wanted day goes on there.</summary>
    public Action? ReportViewOpened;

    /// <summary>The culprit who stood at the counter is gone: his basket goes with him.</summary>
    public Action? CounterFreed
    {
        get => m_Arrest.CounterFreed;
        set => m_Arrest.CounterFreed = value;
    }

    public SosBoard Board => m_Board;

    /// <summary>The guests as the report sees them.</summary>
    public ReportView View => m_View;

    public FraudSamples Samples => m_Samples;

    public bool IsPoliceArriving => m_Arrest.IsUnderWay;

    /// <summary>The culprit the police are leading away: still in the line until he is gone, but nobody to serve.</summary>
    public GuestCharacter? LedAway => m_Arrest.LedAway;

    public bool IsWantedViewShowing => m_Cameras.IsWantedView;

    /// <summary>The sample on show: the fake card's or the fake money's, or none.</summary>
    public HandItem? FraudSample =>
        (m_Board.IsShowFakeCardImage ? m_Samples.FakeCard : m_Board.IsShowFakeMoneyImage ? m_Samples.FakeMoney : null)?.GetComponent<HandItem>();

    /// <summary>
    /// The poster, the fake samples and the SOS button as the phase asks for them: at a day's start (drawing the samples
    /// anew unless a continue keeps them) or at a phase change.
    /// </summary>
    public void SetupPhase(bool drawSamples, bool phaseChange)
    {
        if (phaseChange) m_Arrest.PhaseSetUp();
        var samples = m_Samples;
        if (m_Context.InPlay(ReportKind.Wanted))
        {
            // The criminal is drawn from the whole queue.
            m_Queue.BuildQueuedGuestsNow();
            int level = CounterContext.Record.Level;
            if (phaseChange)
            {
                if (level == LessonDays.Wanted && !m_Context.Reports.KillWanted) samples.CreateWantedGuest(1);
                else if (samples.WantedGuestID < 0) samples.CreateWantedGuest(samples.GetNextWantedGuestIndex() - m_Context.Phase);
            }
            // A continue keeps the poster it failed with: a new face could be the guest just wrongly reported.
            else if (drawSamples) samples.CreateWantedGuest(level == LessonDays.Wanted ? 1 : samples.GetNextWantedGuestIndex());
            m_Board.ShowWantedImage();
        }
        // A new sample starts the reports over; a phase without one keeps them, so an arrest is not undone.
        if (m_Context.InPlay(ReportKind.FakeCard) && (drawSamples || phaseChange))
        {
            samples.CreateFakeCard(samples.FakeCardIndex);
            m_Board.ShowFakeCardImage();
            if (phaseChange) m_Context.Reports.NewSample();
        }
        if (m_Context.InPlay(ReportKind.FakeMoney) && (drawSamples || phaseChange))
        {
            samples.CreateFakeMoney(samples.FakeMoneyIndex);
            m_Board.ShowFakeMoneyImage();
            if (phaseChange) m_Context.Reports.NewSample();
        }
        m_Board.HideSOS_Back_Button();
        ShowQueueSos();
    }

    /// <summary>
    /// SOS for the threats in the line, only when a press on it opens the view over the line: the wanted criminal's
    /// once his poster is up (the phase change after a payment sets it up), an armed guest's at any time, and neither
    /// while an arrest is under way.
    /// </summary>
    void ShowQueueSos()
    {
        if (m_Arrest.IsUnderWay) return;
        if (m_Board.IsShowWantedImage || m_Context.InPlay(ReportKind.Gang) || m_Context.InPlay(ReportKind.Zombie)) m_Board.ShowSOS_Button();
    }

    /// <summary>The basket is scanned: the queue's threats are off the screen, and a fake of this payment's kind is shown.</summary>
    public void OnBasketCompleted(bool cardPay)
    {
        m_Board.HideAll();
        var samples = m_Samples;
        // A day with both fakes keeps only the sample made last, so the one this payment needs is made again.
        if (cardPay && m_Context.InPlay(ReportKind.FakeCard))
        {
            if (samples.FakeCard is null) samples.CreateFakeCard(samples.FakeCardIndex);
            m_Board.ShowSOS_Button();
            m_Board.ShowFakeCardImage();
        }
        else if (!cardPay && m_Context.InPlay(ReportKind.FakeMoney))
        {
            if (samples.FakeMoney is null) samples.CreateFakeMoney(samples.FakeMoneyIndex);
            m_Board.ShowSOS_Button();
            m_Board.ShowFakeMoneyImage();
        }
    }

    public void OnClickSOS_Button()
    {
        if (m_Arrest.IsUnderWay) return;
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        if (m_Board.IsShowWantedImage)
        {
            ToWantedCamera();
            return;
        }
        // A sample can only be compared with a card or cash held out; before that the button looks for an armed guest.
        bool holding = m_Queue.FastGuest?.GetHandItem() is not null;
        if (m_Board.IsShowFakeCardImage && holding)
        {
            if (OptionSetting.FakeCardCallNeedTap) CallFakeOnHandItem(ref m_bFakeCardCalled);
            else CheckFakeCard();
            return;
        }
        if (m_Board.IsShowFakeMoneyImage && holding)
        {
            if (OptionSetting.FakeCardCallNeedTap) CallFakeOnHandItem(ref m_bFakeMoneyCalled);
            else CheckFakeMoney();
            return;
        }
        if (m_Queue.CheckGang() || m_Queue.CheckZombie()) ToWantedCamera();
    }

    /// <summary>The next tap on the guest's card or cash will be the report; it glows red until then.</summary>
    void CallFakeOnHandItem(ref bool called)
    {
        called = true;
        if (m_Queue.FastGuest?.GetHandItem() is not { } hand) return;
        hand.AutoOutline = false;
        hand.SetOutlineColor(1);
        hand.ShowOutline();
    }

    /// <summary>A tap on a card or cash called out as fake is the report; true when it was one.</summary>
    public bool TakeFakeCall(bool cardPay)
    {
        if (cardPay && m_bFakeCardCalled) CheckFakeCard();
        else if (!cardPay && m_bFakeMoneyCalled) CheckFakeMoney();
        else return false;
        return true;
    }

    public void OnClickSOS_Back_Button()
    {
        CounterContext.PlaySound(SoundId.CANCEL_CARD_PAY);
        BackWantedCamera();
    }

    /// <summary>Looks over the line so the player can pick the culprit.</summary>
    public void ToWantedCamera()
    {
        m_Board.HideSOS_Button();
        m_Board.ShowSOS_Back_Button();
        m_Cameras.IsWantedView = true;
        m_View.Enter();
        m_Board.HideRegister();
        ReportViewOpened?.Invoke();
    }

    /// <summary>Leaves the report view and gives the counter back.</summary>
    public void BackWantedCamera()
    {
        m_Board.HideSOS_Button();
        ShowQueueSos();
        LeaveReportView();
    }

    /// <summary>The till is being robbed: the view over the line closes, and nothing of a report stays on screen or takes a tap.</summary>
    public void LeaveForRobbery()
    {
        if (IsWantedViewShowing) LeaveReportView();
        m_Board.HideAll();
    }

    /// <summary>A guest was picked in the report view: the criminal or an armed guest is taken away, anyone else is an innocent wrongly accused.</summary>
    public void OnClickGuest(GuestCharacter guest)
    {
        // One verdict per report: a tap that lands while the police are already coming is not a second report.
        if (m_Arrest.IsUnderWay || !m_Context.Day.IsPlaying) return;
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        m_Board.HideSOS_Button();
        m_Board.HideSOS_Back_Button();
        m_Board.SOS_Effect?.SetActive(false);
        CounterContext.HideLesson();
        bool wanted = m_Context.InPlay(ReportKind.Wanted);
        bool armed = m_Context.InPlay(ReportKind.Gang) || m_Context.InPlay(ReportKind.Zombie);
        if (!wanted && !armed) return;
        m_View.HideGuestOutline();
        m_Board.HideWantedImage();
        m_Board.HideFakeImages();
        int wantedId = m_Samples.WantedGuestID;
        bool right = ReportRules.IsCulprit(guest.ID, armed && guest.HaveGun, wanted ? wantedId : int.MinValue);
        if (right) RightReport(guest, wanted && guest.ID == wantedId);
        else WrongReport();
    }

    public void CheckFakeCard() => CheckFake(m_Samples.FakeCard);

    public void CheckFakeMoney() => CheckFake(m_Samples.FakeMoney);

    /// <summary>The guest at the counter is reported for paying with a fake; the sample's design is the proof.</summary>
    void CheckFake(GameObject? sample)
    {
        var guest = m_Queue.FastGuest;
        // Without a card or cash in the guest's hand there is nothing to compare yet.
        if (guest?.GetHandItem() is not { } hand) return;
        m_Board.HideSOS_Button();
        m_Board.HideFakeImages();
        int sampleDesign = sample?.GetComponent<HandItem>()?.Type ?? -1;
        if (!ReportRules.IsFakeReportRight(hand.Type, sampleDesign))
        {
            WrongReport();
            return;
        }
        m_Samples.ForgetFake(sample);
        m_Samples.NameCulprit(guest);
        m_Cameras.IsWantedView = true;
        m_Board.HideRegister();
        RightReport(guest, wanted: false);
    }

    void RightReport(GuestCharacter culprit, bool wanted)
    {
        m_View.BystandersCheer();
        m_View.SetCulpritState(GuestCharacter.State.LookAround);
        StartPolice(culprit);
        m_Board.ShowReportLogo();
        m_Context.Reports.RightReport(wanted);
        m_Context.Tally.RightReport();
    }

    void WrongReport()
    {
        // Only a report that ends the day counts as wrong; one after the day has ended changes nothing.
        if (m_Context.Day.IsPlaying) m_Context.Tally.WrongReport();
        m_Context.Events.FailDay(true, false, FailReason.WrongReport);
        m_View.SetCulpritState(GuestCharacter.State.Joy);
        m_View.BystandersProtest();
    }

    public void StartPolice(GuestCharacter guest) => m_Arrest.Start(guest);

    /// <summary>
    /// A day starts, or a failed phase starts again: no report made, no police on the way, nothing of a report on
    /// screen; a new day draws its fake designs and, in a sale stage, its plan, which a continue keeps.
    /// </summary>
    public void StartPhase(bool continuing)
    {
        m_Context.Reports.StartPhase();
        m_Arrest.Forget();
        ForgetFakeCalls();
        if (!continuing) m_Samples.DrawFakeDesigns();
        m_Board.HideAll();
        m_Board.HidePolice();
        m_Board.HideReportLogo();
        m_Board.ShowRegister();
        m_Cameras.IsWantedView = false;
        if (!continuing) m_Samples.ResetSaleGimic();
    }

    /// <summary>A call on a fake is about the guest who held it; the next guest's card or cash is paid as usual.</summary>
    void ForgetFakeCalls()
    {
        m_bFakeCardCalled = false;
        m_bFakeMoneyCalled = false;
    }

    /// <summary>The view over the queue: the counter's camera and register back, every guest shown, none outlined or tappable.</summary>
    void LeaveReportView()
    {
        ForgetFakeCalls();
        m_Board.HideSOS_Back_Button();
        m_Cameras.IsWantedView = false;
        m_View.Leave(m_Arrest.IsUnderWay);
        m_Board.ShowRegister();
    }

    /// <summary>The home screen comes: nothing of a report on screen, the register back.</summary>
    public void LeaveForHome()
    {
        m_Board.HideAll();
        m_Board.HidePolice();
        m_Board.HideReportLogo();
        m_Board.ShowRegister();
    }

    /// <summary>A continue, or the day taken down: the report view and the arrest are left.</summary>
    public void Leave()
    {
        LeaveReportView();
        m_Arrest.Leave();
    }
}

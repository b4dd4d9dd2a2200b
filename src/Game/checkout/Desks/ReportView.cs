using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>The guests as a report sees them: the view over the line where the culprit is picked, and how the line takes a verdict.</summary>
public sealed class ReportView
{
    /// <summary>Only the first guests of the line can be seen and picked in the report view.</summary>
    const int ReportViewGuestCount = 5;

    const float ReportTurnSeconds = 0.2f;
    const float BystanderSlideSeconds = 0.5f;

    /// <summary>Report views face the guests sideways, towards the camera over the line.</summary>
    static readonly Vector3 s_ReportViewYaw = new(0f, -90f, 0f);

    readonly QueueDesk m_Queue;
    readonly FraudSamples m_Samples;

    /// <summary>The view was used this day: leaving it shows and turns back the guests it hid and turned.</summary>
    bool m_GuestWantedMode;

    public ReportView(QueueDesk queue, FraudSamples samples)
    {
        m_Queue = queue;
        m_Samples = samples;
    }

    /// <summary>The first guests of the line turn to the camera, outlined and tappable; the others are out of the picture.</summary>
    public void Enter()
    {
        m_GuestWantedMode = true;
        SetHandItemTakeable(false);
        var queue = m_Queue.Guests;
        for (int i = 0; i < queue.Count; i++)
        {
            var guest = queue[i];
            guest.EnableOutline = true;
            guest.ShowOutline();
            if (guest.Rank >= ReportViewGuestCount)
            {
                guest.GameObject.SetActive(false);
                continue;
            }
            guest.Transform.LocalRotateTo(s_ReportViewYaw, ReportTurnSeconds);
            guest.EnableClick = true;
        }
    }

    /// <summary>Every guest shown again, facing the counter, none outlined or tappable; during an arrest nobody may pay yet.</summary>
    public void Leave(bool policeArriving)
    {
        HideGuestOutline();
        if (!policeArriving) SetHandItemTakeable(true);
        var queue = m_Queue.Guests;
        for (int i = 0; i < queue.Count; i++)
        {
            var guest = queue[i];
            guest.EnableClick = false;
            if (!m_GuestWantedMode) continue;
            guest.GameObject.SetActive(true);
            if (guest.Rank > 0 && guest.Rank < ReportViewGuestCount) guest.Transform.LocalRotateTo(Vector3.Zero, ReportTurnSeconds);
        }
    }

    /// <summary>With the register put away for a report, nobody can pay; the card or cash waits in the guest's hand.</summary>
    public void SetHandItemTakeable(bool takeable)
    {
        if (m_Queue.FastGuest?.GetHandItem() is { } hand) hand.Interactable = takeable;
    }

    public void ShowGuestOutline()
    {
        var queue = m_Queue.Guests;
        for (int i = 0; i < queue.Count; i++) queue[i].ShowOutline();
    }

    public void HideGuestOutline()
    {
        var queue = m_Queue.Guests;
        for (int i = 0; i < queue.Count; i++) queue[i].HideOutline();
    }

    /// <summary>The culprit: the face on the poster, or anyone carrying a weapon.</summary>
    bool IsCulprit(GuestCharacter guest) => ReportRules.IsCulprit(guest.ID, guest.HaveGun, m_Samples.WantedGuestID);

    /// <summary>A right report: the bystanders dance aside.</summary>
    public void BystandersCheer()
    {
        var queue = m_Queue.Guests;
        for (int i = 0; i < queue.Count; i++)
        {
            var guest = queue[i];
            guest.EnableClick = false;
            if (IsCulprit(guest)) continue;
            guest.ChangeState(GuestCharacter.State.Dance);
            guest.Transform.MoveTo(m_Queue.AsideOf(guest.Transform.Position), BystanderSlideSeconds);
        }
    }

    public void SetCulpritState(GuestCharacter.State state)
    {
        var queue = m_Queue.Guests;
        for (int i = 0; i < queue.Count; i++)
        {
            if (IsCulprit(queue[i])) queue[i].ChangeState(state);
        }
    }

    /// <summary>A wrong report: the bystanders are angry.</summary>
    public void BystandersProtest()
    {
        var queue = m_Queue.Guests;
        for (int i = 0; i < queue.Count; i++)
        {
            var guest = queue[i];
            guest.EnableClick = false;
            if (!IsCulprit(guest)) guest.ChangeState(GuestCharacter.State.Angry);
        }
    }

    /// <summary>The culprit is gone: the bystanders back at their places, the first at the counter.</summary>
    public void BystandersBackInLine()
    {
        var queue = m_Queue.Guests;
        for (int i = 0; i < queue.Count; i++)
        {
            var guest = queue[i];
            guest.EnableClick = false;
            if (IsCulprit(guest)) continue;
            guest.Transform.Position = m_Queue.GuestInitPoint(guest.Rank);
            guest.ChangeState(guest.Rank == 0 ? GuestCharacter.State.ScanWait : GuestCharacter.State.Wait);
        }
    }
}

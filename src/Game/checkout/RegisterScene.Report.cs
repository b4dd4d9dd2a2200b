using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout;

// Making a report: the SOS button, the view over the queue where the culprit is picked, the verdict, the police who
// take the culprit away and how the other guests take it.
public partial class RegisterScene
{
    /// <summary>Only the first guests of the line can be seen and picked in the report view.</summary>
    const int ReportViewGuestCount = 5;

    const float ReportTurnSeconds = 0.2f;
    const float BystanderSlideSeconds = 0.5f;
    const float ArrestSeconds = 2f;
    const float LeadAwayDelay = 0.7f;
    const float LeadAwayDistance = 3f;

    /// <summary>Report views face the guests sideways, towards the camera over the line.</summary>
    static readonly Vector3 s_ReportViewYaw = new(0f, -90f, 0f);

    bool m_bFakeCardCalled;
    bool m_bFakeMoneyCalled;
    bool m_GuestWantedMode;

    /// <summary>A right report was made and the arrest, with the phase change after it, is not over yet.</summary>
    bool m_bPoliceArriving;

    /// <summary>Where the lesson's criminal stands in the report view, in the interface's space.</summary>
    public RectTransform? TutorialTapWantedCenter;

    /// <summary>The report view over the queue is showing.</summary>
    public bool IsWantedViewShowing => WantedSelectCamera.Enabled;

    /// <summary>The sample on show: the fake card's or the fake money's, or none.</summary>
    public HandItem? FraudSample => (m_bShowFakeCardImage ? m_FakeCard : m_bShowFakeMoneyImage ? m_FakeMoney : null)?.GetComponent<HandItem>();

    public bool IsSosButtonShowing => SOS_Button is { ActiveInHierarchy: true };

    /// <summary>A right report was made and the police are on their way to the culprit.</summary>
    public bool IsPoliceArriving => m_bPoliceArriving;

    public void OnClickSOS_Button()
    {
        if (m_bPoliceArriving) return;
        PlayCheckoutSound(SoundId.BUTTON_CLICK);
        if (m_bShowWantedImage)
        {
            ToWantedCamera();
            return;
        }
        // A sample can only be compared with a card or cash held out; before that the button looks for an armed guest.
        bool holding = FastGuest?.GetHandItem() is not null;
        if (m_bShowFakeCardImage && holding)
        {
            if (OptionSetting.FakeCardCallNeedTap) CallFakeOnHandItem(ref m_bFakeCardCalled);
            else CheckFakeCard();
            return;
        }
        if (m_bShowFakeMoneyImage && holding)
        {
            if (OptionSetting.FakeCardCallNeedTap) CallFakeOnHandItem(ref m_bFakeMoneyCalled);
            else CheckFakeMoney();
            return;
        }
        if (CheckGang() || CheckZombie()) ToWantedCamera();
    }

    /// <summary>The next tap on the guest's card or cash will be the report; it glows red until then.</summary>
    void CallFakeOnHandItem(ref bool called)
    {
        called = true;
        if (FastGuest?.GetHandItem() is not { } hand) return;
        hand.AutoOutline = false;
        hand.SetOutlineColor(1);
        hand.ShowOutline();
    }

    public void OnClickSOS_Back_Button()
    {
        PlayCheckoutSound(SoundId.CANCEL_CARD_PAY);
        BackWantedCamera();
    }

    /// <summary>Looks over the line so the player can pick the culprit.</summary>
    public void ToWantedCamera()
    {
        HideSOS_Button();
        ShowSOS_Back_Button();
        WantedSelectCamera.Enabled = true;
        GuestWantedMode();
        HideRegister();
        if (Record.Level == TUTORIAL_STAGE_WANTED && m_GamePhase == 0)
        {
            ShowTutorial(LessonId.TapWantedGuest);
            StartSequence(TutorialWantedTapWait());
        }
    }

    public void GuestWantedMode()
    {
        m_GuestWantedMode = true;
        SetHandItemTakeable(false);
        var queue = m_GuestCharacterQueue;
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

    public void BackGuestWantedMode()
    {
        HideGuestOutline();
        // During an arrest the guest at the counter may not pay until the line has moved on.
        if (!m_bPoliceArriving) SetHandItemTakeable(true);
        var queue = m_GuestCharacterQueue;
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
    void SetHandItemTakeable(bool takeable)
    {
        if (FastGuest?.GetHandItem() is { } hand) hand.Interactable = takeable;
    }

    public void ShowGuestOutline()
    {
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++) m_GuestCharacterQueue[i].ShowOutline();
    }

    public void HideGuestOutline()
    {
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++) m_GuestCharacterQueue[i].HideOutline();
    }

    /// <summary>A guest was picked in the report view: the criminal or an armed guest is taken away, anyone else is an innocent wrongly accused.</summary>
    public void OnClickGuest(GuestCharacter guest)
    {
        // One verdict per report: a tap that lands while the police are already coming is not a second report.
        if (m_bPoliceArriving || IsClearDemoPlaying || IsFailedDemoPlaying) return;
        PlayCheckoutSound(SoundId.BUTTON_CLICK);
        HideSOS_Button();
        HideSOS_Back_Button();
        SOS_Effect?.SetActive(false);
        HideTutorial();
        bool wanted = CheckPhaseSetting_EnableWanted();
        bool armed = CheckPhaseSetting_EnableGang() || CheckPhaseSetting_EnableZombie();
        if (!wanted && !armed) return;
        HideGuestOutline();
        HideWantedImage();
        HideFakeCardImage();
        HideFakeMoneyImage();
        bool right = ReportRules.IsCulprit(guest.ID, armed && guest.HaveGun, wanted ? m_WantedGuestID : int.MinValue);
        if (right) RightReport(guest, wanted && guest.ID == m_WantedGuestID);
        else WrongReport();
    }

    public void CheckFakeCard() => CheckFake(m_FakeCard);

    public void CheckFakeMoney() => CheckFake(m_FakeMoney);

    /// <summary>The guest at the counter is reported for paying with a fake; the sample's design is the proof.</summary>
    void CheckFake(GameObject? sample)
    {
        var guest = FastGuest;
        // Without a card or cash in the guest's hand there is nothing to compare yet.
        if (guest?.GetHandItem() is not { } hand) return;
        HideSOS_Button();
        HideFakeCardImage();
        HideFakeMoneyImage();
        int sampleDesign = sample?.GetComponent<HandItem>()?.Type ?? -1;
        if (!ReportRules.IsFakeReportRight(hand.Type, sampleDesign))
        {
            WrongReport();
            return;
        }
        if (sample == m_FakeCard) m_FakeCardIndex = -1;
        else m_FakeMoneyIndex = -1;
        m_WantedGuestID = guest.ID;
        WantedSelectCamera.Enabled = true;
        HideRegister();
        RightReport(guest, wanted: false);
    }

    void RightReport(GuestCharacter culprit, bool wanted)
    {
        WantedAnotherGuestJoy();
        WantedGuestCry();
        StartPolice(culprit);
        ShowReportLogo();
        m_Reports.RightReport(wanted);
        m_DayTally.RightReport();
    }

    void WrongReport()
    {
        // Only a report that ends the day counts as wrong; one after the day has ended changes nothing.
        if (m_Day.IsPlaying) m_DayTally.WrongReport();
        FailedGame(true, false, FailReason.WrongReport);
        WantedGuestJoy();
        WantedAnotherGuestCry();
    }

    bool IsCulprit(GuestCharacter guest) => ReportRules.IsCulprit(guest.ID, guest.HaveGun, m_WantedGuestID);

    public void WantedAnotherGuestJoy()
    {
        var queue = m_GuestCharacterQueue;
        for (int i = 0; i < queue.Count; i++)
        {
            var guest = queue[i];
            guest.EnableClick = false;
            if (IsCulprit(guest)) continue;
            guest.ChangeState(GuestCharacter.State.Dance);
            var at = guest.Transform.Position;
            guest.Transform.MoveTo(at + GuestCharacter.StepAside(CharacterRoot.Position, at), BystanderSlideSeconds);
        }
    }

    public void WantedGuestCry() => SetCulpritState(GuestCharacter.State.LookAround);

    public void WantedGuestJoy() => SetCulpritState(GuestCharacter.State.Joy);

    void SetCulpritState(GuestCharacter.State state)
    {
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++)
        {
            if (IsCulprit(m_GuestCharacterQueue[i])) m_GuestCharacterQueue[i].ChangeState(state);
        }
    }

    public void WantedAnotherGuestCry()
    {
        var queue = m_GuestCharacterQueue;
        for (int i = 0; i < queue.Count; i++)
        {
            var guest = queue[i];
            guest.EnableClick = false;
            if (!IsCulprit(guest)) guest.ChangeState(GuestCharacter.State.Angry);
        }
    }

    public void WantedAnotherGuestIdle()
    {
        var queue = m_GuestCharacterQueue;
        for (int i = 0; i < queue.Count; i++)
        {
            var guest = queue[i];
            guest.EnableClick = false;
            if (IsCulprit(guest)) continue;
            guest.Transform.Position = GuestInitPoint(guest.Rank);
            guest.ChangeState(guest.Rank == 0 ? GuestCharacter.State.ScanWait : GuestCharacter.State.Wait);
        }
    }

    public void StartPolice(GuestCharacter guest) => StartSequence(PoliceSequence(guest));

    /// <summary>The police walk in, lead the culprit away, and the arrest uses up the culprit's phase.</summary>
    IEnumerator PoliceSequence(GuestCharacter guest)
    {
        m_bPoliceArriving = true;
        // Nobody can be served during an arrest, so no guest's time may run out meanwhile; the next phase starts it again.
        m_Day.StopClock();
        if (Police is not null)
        {
            var officer = Police.Transform;
            officer.Position = guest.Transform.Position + PoliceStandOff;
            // Facing the culprit first, then both walk off down the line the bystanders left.
            officer.EulerAngles = new Vector3(0f, 90f, 0f);
            Police.SetActive(true);
        }
        CreateBonusPoint(100);
        yield return Wait.Seconds(LeadAwayDelay);
        var away = new Vector3(0f, 0f, -LeadAwayDistance);
        var awayYaw = new Vector3(0f, 180f, 0f);
        float walk = ArrestSeconds - LeadAwayDelay;
        guest.ChangeState(GuestCharacter.State.LookAround);
        guest.Transform.RotateTo(awayYaw, ReportTurnSeconds);
        guest.Transform.MoveTo(guest.Transform.Position + away, walk);
        if (Police is not null)
        {
            Police.Transform.RotateTo(awayYaw, ReportTurnSeconds);
            Police.Transform.MoveTo(Police.Transform.Position + away, walk);
        }
        yield return Wait.Seconds(walk);

        HidePolice();
        bool front = guest == FastGuest;
        m_GuestCharacterQueue.Remove(guest);
        guest.GameObject.Destroy();
        ResetRank();
        m_WantedGuestID = -1;
        m_WantedGuest = null;
        m_PhasePlan.SetPhase(SpecialGuest.Wanted, PhasePlan.None);
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++) m_GuestCharacterQueue[i].ChangeState(GuestCharacter.State.MoveFront);
        WantedAnotherGuestIdle();

        if (Record.Level == TUTORIAL_STAGE_WANTED && m_GamePhase == 0)
        {
            m_Reports.KillWanted = false;
            CreateWantedGuest(2);
        }

        m_Day.AdvancePhase();
        if (front)
        {
            ClearItem();
            ResetItem();
        }
        if (m_GamePhase < GetStageGuestNum())
        {
            yield return NextPhaseSequence(false, false, false, false);
            m_bPoliceArriving = false;
            SetHandItemTakeable(true);
        }
        else StartClearDemo(true);
    }

    /// <summary>A day starts, or a failed phase starts again: no report made, no police on the way.</summary>
    void StartPhaseReports()
    {
        m_Reports.StartPhase();
        m_bPoliceArriving = false;
        ForgetFakeCalls();
    }

    /// <summary>A call on a fake is about the guest who held it; the next guest's card or cash is paid as usual.</summary>
    void ForgetFakeCalls()
    {
        m_bFakeCardCalled = false;
        m_bFakeMoneyCalled = false;
    }

    /// <summary>The officer steps up beside the culprit, on the counter's side.</summary>
    static readonly Vector3 PoliceStandOff = new(-0.75f, 0f, 0f);
}

using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Components.TimeGauge;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The day phase by phase: entering a day, preparing a phase (at the start or after a continue), the change to the
/// next guest, the armed guest who robs the till, and the guest's time running down on the gauge.
/// </summary>
public sealed class PhaseDesk
{
    // The scene's views of the day's phases.
    public TimeGauge TimeGauge = null!;
    public List<float> TimeGaugeArrowAngleList = new();
    public GameObject ClearLogo = null!;
    public GameObject FailedLogo = null!;
    public GameObject SaleIcon = null!;
    public Button HomeButton = null!;

    readonly CounterContext m_Context;
    readonly QueueDesk m_Queue;
    readonly ScanningDesk m_Scanning;
    readonly PaymentDesk m_Payment;
    readonly ReportDesk m_Reports;
    readonly LessonDesk m_Lessons;
    readonly CounterHud m_Hud;
    readonly PopupBoard m_Popups;
    readonly CounterCameras m_Cameras;
    readonly CoinFlights m_Coins;

    bool m_bGameStart;
    bool m_bContinue;

    public PhaseDesk(CounterContext context, QueueDesk queue, ScanningDesk scanning, PaymentDesk payment, ReportDesk reports,
        LessonDesk lessons, CounterHud hud, PopupBoard popups, CounterCameras cameras, CoinFlights coins)
    {
        m_Context = context;
        m_Queue = queue;
        m_Scanning = scanning;
        m_Payment = payment;
        m_Reports = reports;
        m_Lessons = lessons;
        m_Hud = hud;
        m_Popups = popups;
        m_Cameras = cameras;
        m_Coins = coins;
    }

    /// <summary>A day is under way: from its first phase until the home screen.</summary>
    public bool IsGameStart => m_bGameStart;

    public bool IsShowTimeGauge { get; set; }

    /// <summary>The home screen's buttons and switches go for the day.</summary>
    public Action? DayOpened;

    Day Day => m_Context.Day;

    int Phase => m_Context.Phase;

    /// <summary>A day begins: its opening balance is kept, and the guests walk up to the first basket (on the first day they stand ready).</summary>
    public void EnterStateGame()
    {
        m_Hud.ShowVersion(null);
        CounterContext.Record.StageInCoin = CounterContext.Record.Coin;
        SaveDataManager.Save();
        Day.ResetPhase();
        m_Context.Tally.StartDay();
        if (CounterContext.IsGuidedDay)
        {
            m_Queue.CreateInitCharacter(false, spread: false);
            StartPhase(false, 0);
            return;
        }
        StartPhase(true, 0);
        m_Queue.SetAll(GuestCharacter.State.MoveFront);
        m_Context.Run(GameEntrySequence());
    }

    IEnumerator GameEntrySequence()
    {
        m_Scanning.ClearItem();
        yield return Wait.Seconds(1f);
        ResetItem();
        yield return Wait.Frame;
        var items = m_Scanning.Items;
        for (int i = 0; i < items.Count; i++) items[i].Interactive = true;
        if (m_Lessons.FirstBasketLesson() is { } lesson) yield return lesson;
    }

    /// <summary>Decides how this phase's guest pays, then lays its basket.</summary>
    public void ResetItem()
    {
        m_Payment.ResetPayType();
        m_Scanning.LayBasket();
    }

    /// <summary>A continue starts the failed phase again, with the sales so far and the reports it had made.</summary>
    public void ContinuePhase()
    {
        bool killWanted = m_Context.Reports.KillWanted;
        m_bContinue = true;
        StartPhase(false, Day.TotalSale);
        m_Context.Reports.KillWanted = killWanted;
    }

    /// <summary>
    /// Prepares the phase being played: at a day's start, or again after a continue. Each desk the phase crosses
    /// starts it in turn, in the order their draws are made, so a day repeats by its seed.
    /// </summary>
    public void StartPhase(bool createGuest, int totalSale)
    {
        bool continuing = m_bContinue;
        BgGuest.Instance?.EndGuest();
        m_Queue.StartPhase(createGuest);
        m_Context.Combo.ForgetBest();
        m_Reports.StartPhase(continuing);
        Day.StartPlay(totalSale);
        m_bGameStart = true;

        m_Cameras.SetCameraNormal();
        DayOpened?.Invoke();
        HideLogos();
        m_Payment.StartPhase();
        m_Scanning.HideRangeCircle();
        m_Hud.UpdateLifeGauge();
        m_Hud.UpdateKeyCounter();
        m_Hud.ShowPhaseInfo();

        if (!createGuest) ResetItem();
        m_Hud.UpdatePhase(false);
        m_Hud.UpdateLevel();
        m_Hud.UpdateCoin();
        m_Hud.UpdateGuestNumText(false);
        if (!createGuest) m_Queue.StartPhaseAgain();

        CounterContext.HideLesson();
        if (CounterContext.IsGuidedDay) CounterContext.ShowLesson(LessonId.ScanProduct);

        StartClock();

        bool sale = CounterContext.Stages.GetCurrentStageSetting()?.EnableSale ?? false;
        SaleIcon.SetActive(sale);
        SetActiveHomeButton(sale);
        m_Hud.KeyCounter.GameObject.SetActive(!sale);

        m_Reports.SetupPhase(drawSamples: !continuing, phaseChange: false);

        m_bContinue = false;
        if (!CounterContext.IsSaleMode) AnalyticsEventManager.SendMissionStarted(false);
    }

    public void HideLogos()
    {
        ClearLogo.SetActive(false);
        FailedLogo.SetActive(false);
    }

    /// <summary>The in-level home button of sale stages, shown with its interactability.</summary>
    public void SetActiveHomeButton(bool active)
    {
        HomeButton.GameObject.SetActive(active);
        HomeButton.Interactable = active;
    }

    /// <summary>A timed guest steps up: the full time of its kind on the gauge, the arrow toward the counter.</summary>
    void StartClock()
    {
        if (!CounterContext.HasTimeLimit) return;
        bool hurry = m_Context.PhasePlan.Is(SpecialGuest.Hurry, Phase);
        Day.StartClock(TimeBands.GreenOf(hurry));
        ShowTimeGauge(hurry);
        SetTimeGaugePos(0, false);
    }

    /// <summary>A guest paid: on to the next guest, or the clear after the last.</summary>
    public void OnPaymentSettled(int total, bool isHurry)
    {
        Day.AdvancePhase();
        if (Phase < CounterContext.GuestCount) NextPhase(true, true, true, isHurry);
        else m_Context.Events.ClearDay(true);
    }

    /// <summary>Starts the change into the phase the caller has already counted up to.</summary>
    public void NextPhase(bool moveFront, bool resetItem, bool createGood, bool isHurry) =>
        m_Context.Run(NextPhaseSequence(moveFront, resetItem, createGood, isHurry));

    public IEnumerator NextPhaseSequence(bool moveFront, bool resetItem, bool createGood, bool isHurry)
    {
        if (CounterContext.Record.Level == LessonDays.FakeCard && Phase == 2) m_Context.PhasePlan.SetPhase(SpecialGuest.FakeCard, 2);
        if (CounterContext.Record.Level == LessonDays.FakeMoney && Phase == 2) m_Context.PhasePlan.SetPhase(SpecialGuest.FakeMoney, 2);

        float gauge = TimeGauge.Value;
        bool miss = m_Reports.Samples.CheckFakeMiss(m_Payment.IsCardPay);
        if (createGood)
        {
            if (miss) m_Popups.CreateInfoGood(Praise.FraudLetThrough);
            else m_Popups.CreateInfoGoodForTime(gauge, isHurry, m_Payment.IsBestPay);
        }

        HideLogos();
        m_Reports.Board.HideReportLogo();
        m_Reports.Board.HideFakeImages();
        m_Reports.BackWantedCamera();
        m_Reports.Board.ShowRegister();
        m_Payment.ResetWindows();
        if (resetItem) m_Scanning.ClearItem();
        m_Cameras.SetCameraNormal();
        m_Hud.UpdatePhase(true);

        var served = m_Queue.FastGuest;
        yield return Wait.Seconds(0.3f);

        m_Payment.HideMoneyPay();
        if (moveFront && served is not null)
        {
            var (mood, bonus) = PraiseRules.Reaction(CounterContext.HasTimeLimit, miss, gauge, isHurry);
            served.ChangeState(mood switch
            {
                GuestMood.Joy => GuestCharacter.State.Joy,
                GuestMood.JoyM => GuestCharacter.State.JoyM,
                GuestMood.JoyS => GuestCharacter.State.JoyS,
                GuestMood.MissJoy => GuestCharacter.State.MissJoy,
                _ => GuestCharacter.State.Angry,
            });
            if (isHurry && bonus > 0) m_Popups.CreateBonusPoint(bonus);
        }

        if (OptionSetting.EnableComboBonus)
        {
            yield return Wait.Seconds(0.4f);
            m_Popups.CreateComboCount(CounterContext.Record.ComboCount);
        }
        if (moveFront) yield return Wait.Seconds(0.6f);

        // A day decided meanwhile (its result, a failure) sets up no report and starts no clock; the line still moves on.
        // Nor does a report made meanwhile: the arrest uses up this phase and sets up the one after it when it ends,
        // so no guest's time runs while the culprit is led away.
        if (Day.IsPlaying && m_Reports.LedAway is null)
        {
            m_Reports.SetupPhase(drawSamples: false, phaseChange: true);
            StartClock();
        }

        if (moveFront)
        {
            if (served is not null)
            {
                served.ChangeState(GuestCharacter.State.GetOut);
                m_Queue.Remove(served);
            }
            // A culprit reported as the line moves is on his way out with the police, not up to the counter.
            m_Queue.SetAll(GuestCharacter.State.MoveFront, except: m_Reports.LedAway);
        }
        m_Queue.ResetRank();
        yield return Wait.Seconds(0.7f);
        if (!Day.IsPlaying) yield break;

        // He is served by nobody: the phase change at the arrest's end lays the basket of the guest behind him.
        bool ledAway = m_Queue.FastGuest is { } next && next == m_Reports.LedAway;
        if (!ledAway && m_Queue.FastGuest is { HaveGun: true } armed)
        {
            yield return ArmedGuestSequence(armed);
            yield break;
        }

        if (resetItem && !ledAway) ResetItem();
        if (CounterContext.IsGuidedDay) CounterContext.ShowLesson(LessonId.ScanProduct);
        if (CounterContext.IsSaleMode && SalePlan.IsInterstitialPhase(CounterContext.GuestCount, Phase)) AdManager.Instance?.ShowInterstitial(null, true);
    }

    /// <summary>An armed guest got to the counter: the others flee, the till is robbed and the day ends with the penalty.</summary>
    IEnumerator ArmedGuestSequence(GuestCharacter armed)
    {
        // The robbery is the day's outcome: nothing of the counter stays open or counts any more.
        if (!Day.Rob()) yield break;
        m_Payment.Leave();
        m_Scanning.ClearItem();
        m_Reports.LeaveForRobbery();
        armed.ChangeState(GuestCharacter.State.PayWait);
        yield return Wait.Seconds(0.5f);
        m_Queue.EscapeGuest();
        yield return Wait.Seconds(0.5f);
        m_Popups.CreateInfoGood(Praise.Robbed);
        yield return Wait.Seconds(0.5f);
        m_Coins.FromCentre(CoinEntryKind.Robbery, -ReportRules.ArmedGuestPenalty, CoinMoveEffect.MoveTime);
        yield return Wait.Seconds(1f);
        m_Context.Reports.ArmedGuestGotThrough();
        m_Context.Events.ClearDay(false);
    }

    /// <summary>Each frame of a day: the guest's time runs down; running out sends a hurry guest away and fails the day for anyone else.</summary>
    public void UpdateTime()
    {
        if (!m_bGameStart) return;
        if (!Day.IsPlaying || !Day.IsClockRunning || !IsShowTimeGauge || !CounterContext.HasTimeLimit) return;
        if (Day.Tick(m_Context.World.Time.DeltaTime))
        {
            if (m_Context.PhasePlan.Is(SpecialGuest.Hurry, Phase))
            {
                UpdateTimeGauge(0f);
                HideTimeGauge();
                // Gone unserved: the guest's anger and the reason, never praise for the time it took.
                if (Phase < CounterContext.GuestCount - 1)
                {
                    Day.AdvancePhase();
                    NextPhase(true, true, false, true);
                }
                else
                {
                    m_Context.Events.ClearDay(true);
                }
                m_Popups.CreateInfoBad(FailureTexts.OutOfTime);
            }
            else
            {
                m_Context.Events.NameFailure(FailureTexts.OutOfTime);
                m_Context.Events.FailDay(true, true, FailReason.OutOfTime);
            }
        }
        UpdateTimeGauge(Day.RestTime);
    }

    public void ShowTimeGauge(float time_r, float time_y, float time_g)
    {
        TimeGauge.GameObject.SetActive(true);
        IsShowTimeGauge = true;
        TimeGauge.Max = time_g;
        TimeGauge.MaxYellow = time_y;
        TimeGauge.MaxRed = time_r;
        TimeGauge.Value = time_g;
    }

    public void ShowTimeGauge(bool isHurry) => ShowTimeGauge(TimeBands.RedOf(isHurry), TimeBands.YellowOf(isHurry), TimeBands.GreenOf(isHurry));

    public void HideTimeGauge()
    {
        TimeGauge.GameObject.SetActive(false);
        IsShowTimeGauge = false;
    }

    public void SetTimeGaugePos(int index, bool anim)
    {
        if (index >= 0 && index < TimeGaugeArrowAngleList.Count) TimeGauge.SetArrowAngle(TimeGaugeArrowAngleList[index], anim);
        TimeGauge.MoveToPlace(index);
    }

    public void UpdateTimeGauge(float restTime) => TimeGauge.Value = restTime;

    /// <summary>The home screen comes: no countdown until the next day starts, no logo and no gauge.</summary>
    public void LeaveForHome()
    {
        m_bGameStart = false;
        HideLogos();
        HideTimeGauge();
    }

    /// <summary>Home from an unfinished day: the sale stage's controls go and the key counter is back.</summary>
    public void CloseSaleControls()
    {
        HomeButton.Interactable = false;
        SaleIcon.SetActive(false);
        HomeButton.GameObject.SetActive(false);
        m_Hud.KeyCounter.GameObject.SetActive(true);
    }
}

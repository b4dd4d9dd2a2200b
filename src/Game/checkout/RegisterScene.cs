using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Components.TimeGauge;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The one controller of the main scene: the home menu between days and a day in progress, phase by phase. It is a
/// face over the counter's desks (<see cref="CounterDesks"/>), each of which owns its part of a day; its members
/// forward to them. Every other object reaches it through <see cref="Instance"/>.
/// </summary>
public partial class RegisterScene : BaseGameObject, ICounterScene
{
    /// <summary>
    /// EnterState acts on the stored value and does not compare it with the previous one, so
    /// entering the same state again runs its whole setup again.
    /// </summary>
    public enum State
    {
        Menu = 0,
        Game = 1,
    }

    public const int LifeMax = CounterHud.LifeMax;
    public const int ReportBonusCoin = ReportRules.RightReportBonus;
    public const float TimeGaugeMaxRed = TimeBands.Red;
    public const float TimeGaugeMaxYellow = TimeBands.Yellow;
    public const float TimeGaugeMaxGreen = TimeBands.Green;
    public const string VersionSuffix = HomeDesk.VersionSuffix;

    /// <summary>The running world's scene controller, or none while no main scene is loaded.</summary>
    public static RegisterScene? Instance => GameServices.Current.Instances.Get<RegisterScene>();

    CounterDesks? m_Desks;
    State m_State;

    /// <summary>
    /// The desks, wired once when the scene wakes; a scene asked a rule before it is placed (a test of the rules)
    /// wires them at that first question.
    /// </summary>
    CounterDesks D => m_Desks ??= Wire();

    // Scene objects, wired by the main scene's builder.
    public CardPay CardPay = null!;
    public CardPayTotalDiaplay CardPayTotalDiaplay = null!;
    public MoneyPay MoneyPay = null!;
    public GameObject MoneyPayCanvas = null!;
    public VirtualCamera NormalCamera = null!;
    public VirtualCamera CardPayCamera = null!;
    public VirtualCamera MoneyPayCamera = null!;
    public VirtualCamera MenuCamera = null!;
    public VirtualCamera RackCamera = null!;
    public VirtualCamera BgPropCamera = null!;
    public VirtualCamera WantedSelectCamera = null!;
    public GameObject? BlurObject;
    public TimeGauge TimeGauge = null!;
    public List<float> TimeGaugeArrowAngleList = new();
    public CoinCounter CoinCounter = null!;
    public KeyCounter KeyCounter = null!;
    public RectTransform Header = null!;
    public CoinMoveEffect CoinMoveEffect = null!;
    public Text LIfeText = null!;

    /// <summary>The heart beside the lives, empty at none.</summary>
    public Image? LifeIcon;
    public Text LevelText = null!;
    public Text PhaseText = null!;
    public Text GuestMaxText = null!;
    public Text VersionText = null!;
    public GameObject PhaseInfo = null!;
    public RectTransform? Finger;
    public RectTransform RectUI = null!;
    public Canvas UI_Canvas = null!;

    /// <summary>None: the interface is an overlay drawn straight in screen pixels, which is its world space.</summary>
    public Camera? Camera_UI;
    public GameObject? DebugObject;

    /// <summary>The one way the day's and the home screen's coins reach the record.</summary>
    public readonly CoinLedger Coins = new(static () => SaveDataManager.SaveData, SaveDataManager.Save);

    /// <summary>The day being played: phase, sales, bonuses, the guest's time and the outcome.</summary>
    public Day Day => D.Context.Day;
    public int GamePhase => D.Context.Phase;
    public State CurrentState => m_State;
    public bool IsGameStart => D.Phases.IsGameStart;
    public float RestTime => Day.RestTime;
    public int TotalSale => Day.TotalSale;
    public int TimeBonus => Day.TimeBonus;
    public int MoneyCountBonus => Day.MoneyCountBonus;
    public bool IsBestComboUpdate => D.Context.Combo.BestRaised;

    /// <summary>The day under way, as its row in the days' ledger would read now.</summary>
    public DayTally DayTally => D.Context.Tally;

    /// <summary>The day was cleared: its clear sequence plays or has played, until the next day starts.</summary>
    public bool IsClearDemoPlaying => Day.Outcome == Outcome.Cleared;

    /// <summary>The day failed: its failure sequence and continue offer play, until a continue or the next day.</summary>
    public bool IsFailedDemoPlaying => Day.Outcome == Outcome.Failed;

    public bool IsShowTimeGauge { get => D.Phases.IsShowTimeGauge; set => D.Phases.IsShowTimeGauge = value; }

    /// <summary>The app came back from the background and the worker bonus has not been offered since.</summary>
    public bool ToBackgroundReturn => D.Bonuses.ToBackgroundReturn;

    /// <summary>A day is running and has no outcome yet, so the pause may be offered.</summary>
    public bool CanPause => m_State == State.Game && D.Phases.IsGameStart && Day.IsPlaying;

    /// <summary>What the coin counter should read: the balance, less what the coins in the air have yet to bring.</summary>
    public int ShownCoin => D.Coins.ShownCoin;

    public RectTransform GetHeader() => Header;
    public GameObject GetLifeGauge() => LIfeText.GameObject;

    /// <summary>Where a rectangle's pivot is in the interface's world space: the overlay draws in screen pixels, so no camera is needed.</summary>
    public Vector3 GetWorldPositionFromRectPosition(Camera? camera, RectTransform rect) => new(rect.ScreenPivot, 0f);

    public static float GetTimeGaugeMaxRed(bool isHurry) => TimeBands.RedOf(isHurry);
    public static float GetTimeGaugeMaxYellow(bool isHurry) => TimeBands.YellowOf(isHurry);
    public static float GetTimeGaugeMaxGreen(bool isHurry) => TimeBands.GreenOf(isHurry);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Of(World).Instances.Set(this);
        var desks = D;
        CardPay.CloseEvent += CardPay_CloseEvent;
        MoneyPay.HandOverEvent += MoneyPay_HandOverEvent;
        MoneyPay.CloseEvent += MoneyPay_CloseEvent;
        ContinueDialog.ContinueChange = ContinueDialogS.ContinueChange = desks.DayEnd.RestoreComboOnContinue;
        Coins.Posted += desks.Context.Tally.CoinPosted;
        desks.Phases.HideLogos();
        HideTimeGauge();
        HideReportLogo();
        HideSOS_Button();
        HideSOS_Back_Button();
        HideWantedImage();
        HideFakeCardImage();
        HideFakeMoneyImage();
        HideRangeCircle();
        SaleIcon.SetActive(false);
        SetActiveHomeButton(false);
        AppendEventHandle(GameEventType.NotificationUpdateCoin, OnNotificationUpdateCoin);
        AppendEventHandle(GameEventType.NotificationUpdateMoneySetting, OnNotificationUpdateMoneySetting);
        desks.Hud.ShowVersion(null);
        if (ApplicationBackgroundObserver.Instance is { } observer) observer.ChangedBackgroundStatus += OnChangeBackgroundStatus;
        if (DebugOptions.Current is { } options) options.OpenAllItemRequested += OpenAllItem;
    }

    /// <summary>
    /// Undoes the subscriptions Awake made with +=, so that the pay objects, the background
    /// observer and the debug options do not call into a destroyed scene. The last two are looked
    /// up again because either may be absent by now.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        CardPay.CloseEvent -= CardPay_CloseEvent;
        MoneyPay.HandOverEvent -= MoneyPay_HandOverEvent;
        MoneyPay.CloseEvent -= MoneyPay_CloseEvent;
        if (ApplicationBackgroundObserver.Instance is { } observer) observer.ChangedBackgroundStatus -= OnChangeBackgroundStatus;
        if (DebugOptions.Current is { } options) options.OpenAllItemRequested -= OpenAllItem;
        GameServices.Of(World).Instances.Release(this);
    }

    protected override void Start()
    {
        SaveDataManager.Load();
        InteriorLook.ApplyEquipped();
        SaveDataManager.RestoreUnfinishedLevelCoin();
        if (SoundManager.Instance is { } sound) sound.SetMixerVolume(SaveDataManager.SaveData.SoundSetting ? 1f : 0f);
        AdManager.Instance?.ShowBanner();
        ItemRack.Init();
        UpdateCoin();
        UpdateLifeGauge();
        UpdateLevel();
        UpdateGuestNumText(false);
        UpdateHomeButton();
        D.Bonuses.ShowMoneySymbol();
        m_State = SaveDataManager.SaveData.Level == 1 ? State.Game : State.Menu;
        EnterState();
        D.Home.HomeSaveLevel = SaveDataManager.SaveData.Level;
        BgProp.Init();
    }

    protected override void Update()
    {
        var desks = D;
        desks.Hud.Update();
        desks.Phases.UpdateTime();
        if (m_State == State.Menu) desks.Bonuses.UpdateAtHome();
    }

    public void ChangeState(State state)
    {
        m_State = state;
        EnterState();
    }

    public void EnterState()
    {
        if (m_State == State.Game) D.Phases.EnterStateGame();
        else D.Home.Enter();
    }

    /// <summary>Prepares the phase <see cref="GamePhase"/>: at a day's start, or again after a continue.</summary>
    public void StartPhase(bool createGuest, int totalSale) => D.Phases.StartPhase(createGuest, totalSale);

    /// <summary>Starts the change into the phase the caller has already counted up to.</summary>
    public void NextPhase(bool moveFront, bool resetItem, bool createGood, bool isHurry) => D.Phases.NextPhase(moveFront, resetItem, createGood, isHurry);

    public void ShowTimeGauge(float time_r, float time_y, float time_g) => D.Phases.ShowTimeGauge(time_r, time_y, time_g);
    public void ShowTimeGauge(bool isHurry) => D.Phases.ShowTimeGauge(isHurry);
    public void HideTimeGauge() => D.Phases.HideTimeGauge();
    public void SetTimeGaugePos(int index, bool anim) => D.Phases.SetTimeGaugePos(index, anim);
    public void UpdateTimeGauge(float restTime) => D.Phases.UpdateTimeGauge(restTime);

    /// <summary>Sale stages show an interstitial when play reaches the middle of a long day.</summary>
    public bool IsInterstitialPhase(int phase) => SalePlan.IsInterstitialPhase(GetStageGuestNum(), phase);
    public static bool IsInterstitialPhase(int guestCount, int phase) => SalePlan.IsInterstitialPhase(guestCount, phase);

    /// <summary>Only the first day is a guided lesson; the argument is kept for callers that pass a level.</summary>
    public bool IsTutorialLevel(int level) => CounterContext.IsGuidedDay;

    public void OnClickContinueButton()
    {
        LeaveForContinue();
        D.Phases.ContinuePhase();
    }

    /// <summary>The first day starts over with the balance it began with.</summary>
    public void OnClickRetryButton()
    {
        TakeDownDay();
        var record = SaveDataManager.SaveData;
        if (record.StageInCoin >= 0) Coins.RestoreTo(record.StageInCoin);
        m_State = State.Game;
        EnterState();
    }

    /// <summary>Home from the day: the sale stage's HOME button, or a refused continue.</summary>
    public void OnClickHomeButton(bool sound)
    {
        if (m_State != State.Game) return;
        if (sound) CounterContext.PlaySound(SoundId.CANCEL_CARD_PAY);
        LeaveDayForHome();
    }

    /// <summary>Back to the home screen from a running day (the pause): its coins are given back and the same day waits there.</summary>
    public void LeaveDay()
    {
        if (!CanPause) return;
        LeaveDayForHome();
    }

    /// <summary>On to the next day (or sale stage) at home; the record moved on when the day's result was paid.</summary>
    public void GotoNextLevel() => D.DayEnd.GotoNextLevel();

    /// <summary>A coin landed: the counter shows it. The record already holds every amount (<see cref="Coins"/>).</summary>
    public void OnNotificationUpdateCoin(GameEvent ev)
    {
        // The amount only marks the event as valid; the number displayed comes from ShownCoin.
        if (ev.Param is not int) return;
        CoinCounter.Coin = ShownCoin;
    }

    public void OnNotificationUpdateMoneySetting(GameEvent ev)
    {
        if (ev.Param is SaveData.MoneyTypeId moneyType) UpdateMoneyType(moneyType);
    }

    public void OnChangeBackgroundStatus(bool isBackground) => D.Bonuses.OnChangeBackgroundStatus(isBackground);

    // Hooks the ad manager and the phase change call; this game mixes its sounds without ducking.
    public void ResetAudioSettings() { }
    public void PlayJoySound() { }
    public void PlayFailSound() { }

    public void ShowPhaseInfo() => D.Hud.ShowPhaseInfo();
    public void HidePhaseInfo() => D.Hud.HidePhaseInfo();
    public void ShowMoneyPay() => D.Payment.ShowMoneyPay();
    public void HideMoneyPay() => D.Payment.HideMoneyPay();
    public void UpdatePhase(bool anim) => D.Hud.UpdatePhase(anim);
    public void UpdateLevel() => D.Hud.UpdateLevel();
    public void UpdateGuestNumText(bool anim) => D.Hud.UpdateGuestNumText(anim);
    public void UpdateLifeGauge() => D.Hud.UpdateLifeGauge();
    public void UpdateCoin() => D.Hud.UpdateCoin();
    public void UpdateKeyCounter() => D.Hud.UpdateKeyCounter();

    /// <summary>
    /// Credits (or, negative, debits) the amount at once, in one save with the change <paramref name="with"/> that
    /// belongs to it, and lets coins fly from the screen centre to show it.
    /// </summary>
    public int CreditWithFlight(CoinEntryKind kind, int cents, float moveTime, Action<SaveData>? with = null) => D.Coins.FromCentre(kind, cents, moveTime, null, with);

    /// <summary>As <see cref="CreditWithFlight"/>, from the start point already set on the flight overlay; <paramref name="landed"/> runs once the last coin has landed.</summary>
    public int CreditWithFlightFrom(CoinEntryKind kind, int cents, float moveTime, Action? landed = null, Action<SaveData>? with = null) =>
        D.Coins.FromStart(kind, cents, moveTime, landed, with);

    // Every way out of a moment of the day. Each moment that can be open at the counter has a leave of its own on the
    // desks it crosses; the ways out of the day are made of them, one call per desk.

    /// <summary>
    /// The day failed: nothing of the moment takes input while the failure and the offer play, so a tap or a key meant
    /// for it cannot land on what comes next. The view over the queue stays, to show how the guests take it.
    /// </summary>
    void LeaveAtFailure()
    {
        D.Payment.Leave();
        D.Queue.LeaveAtFailure();
    }

    /// <summary>A continue starts the failed phase again: the moment it failed in is left, and the phase lays a new basket.</summary>
    void LeaveForContinue()
    {
        D.Payment.Leave();
        D.Reports.Leave();
        LessonDesk.Leave();
    }

    /// <summary>Everything of the day still on screen or under way goes: its waits, windows, views, basket and coins in the air.</summary>
    void TakeDownDay()
    {
        // The day's own waits (guests walking up, the next basket, a lesson) must not run on into what comes next.
        StopAllSequences();
        D.Payment.Leave();
        D.Reports.Leave();
        LessonDesk.Leave();
        D.Scanning.LeaveDay();
        D.Coins.LeaveDay();
    }

    /// <summary>
    /// The one way home from an unfinished day (the sale stage's HOME, the pause's home, a refused continue): the day is
    /// taken down and its coins settled, so the home screen shows what the player keeps, as a relaunch would.
    /// </summary>
    void LeaveDayForHome()
    {
        TakeDownDay();
        Coins.GiveBackUnfinishedDay();
        UpdateCoin();
        D.Phases.CloseSaleControls();
        m_State = State.Menu;
        EnterState();
    }

    /// <summary>The home screen comes: what is left of the day goes from every desk it crossed.</summary>
    void LeaveDayAtHome()
    {
        D.Phases.LeaveForHome();
        D.Queue.ClearGuest();
        D.Reports.LeaveForHome();
        // However the day ended, no terminal, drawer or product is left to tap at home.
        D.Payment.Leave();
        D.Scanning.LeaveDay();
        LessonDesk.Leave();
    }

    void OnContinueAnswer(bool isCont)
    {
        if (isCont)
        {
            OnClickContinueButton();
            return;
        }
        if (SaveDataManager.SaveData.Level > 1 || CounterContext.IsSaleMode) OnClickHomeButton(false);
        else OnClickRetryButton();
    }
}

using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Components.TimeGauge;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The one controller of the main scene: the home menu between days and a day in progress, phase by phase.
/// Every other object reaches it through <see cref="Instance"/>.
/// </summary>
public partial class RegisterScene : BaseGameObject, ICounterScene
{
    public enum State
    {
        Menu = 0,
        Game = 1,
    }

    public const int LifeMax = 5;
    public const int ReportBonusCoin = 10000;
    public const float TimeGaugeMaxRed = 5.0f;
    public const float TimeGaugeMaxYellow = 15.0f;
    public const float TimeGaugeMaxGreen = 30.0f;
    public const int TUTORIAL_STAGE_RICHMAN = 2;
    public const int TUTORIAL_STAGE_CAT = 3;
    public const int TUTORIAL_STAGE_SANTA = 3;
    public const int TUTORIAL_STAGE_FAKE_CARD = 11;
    public const int TUTORIAL_STAGE_WANTED = 13;
    public const int TUTORIAL_STAGE_FAKE_MONEY = 15;

    const float HurryTimeGaugeMaxRed = 2f;
    const float HurryTimeGaugeMaxYellow = 5f;
    const float HurryTimeGaugeMaxGreen = 15f;

    /// <summary>Appended to the build's version on the home screen, naming the content revision.</summary>
    public const string VersionSuffix = ".85d8a5edc";

    /// <summary>The running world's scene controller, or none while no main scene is loaded.</summary>
    public static RegisterScene? Instance => GameServices.Current.Instances.Get<RegisterScene>();

    // Run-time state of a day; its rules are the day model's.
    readonly Day m_Day = new();
    State m_State;
    bool m_bGameStart;
    int m_ComboCountBak;
    bool m_bBestComboUpdate;
    bool m_bContinue;
    bool m_ToBackgroundRetuen;

    public bool IsShowTimeGauge;

    /// <summary>The day was cleared: its clear sequence plays or has played, until the next day starts.</summary>
    public bool IsClearDemoPlaying => m_Day.Outcome == Outcome.Cleared;

    /// <summary>The day failed: its failure sequence and continue offer play, until a continue or the next day.</summary>
    public bool IsFailedDemoPlaying => m_Day.Outcome == Outcome.Failed;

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
    public Transform CharacterRoot = null!;
    public Transform ItemRoot = null!;
    public ItemRack ItemRack = null!;
    public GameObject RangeCircle = null!;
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
    public GameObject ClearLogo = null!;
    public GameObject FailedLogo = null!;
    public GameObject ReportLogo = null!;
    public RectTransform InfoRoot = null!;
    public List<Template> InfoGoodList = new();
    public Template? InfoBad;
    public Transform InfoRoot3D = null!;
    public Template? InfoBad3D;
    public Template? BonusPoint;
    public Template? ComboCounter;
    public Template? ComboCounter2;
    public GameObject RegisterContents = null!;
    public GameObject StartButton = null!;
    public Button StartButtonButton = null!;
    public Behaviour StartButtonAnimator = null!;
    public GameObject BgMask = null!;
    public Button HomeButton = null!;
    public GameObject SaleIcon = null!;
    public ResultWindow ResultWindow = null!;
    public ContinueDialog ContinueDialog = null!;
    public ContinueDialog ContinueDialogS = null!;
    public ReviewStarDialog ReviewStarDialog = null!;
    public OfflineDialog OfflineDialog = null!;
    public BgProp BgProp = null!;
    public RectTransform? Finger;
    public RectTransform RectUI = null!;
    public Canvas UI_Canvas = null!;

    /// <summary>None: the interface is an overlay drawn straight in screen pixels, which is its world space.</summary>
    public Camera? Camera_UI;
    public GameObject? DebugObject;

    /// <summary>The day being played: phase, sales, bonuses, the guest's time and the outcome.</summary>
    public Day Day => m_Day;

    public int GamePhase => m_Day.Phase;

    int m_GamePhase => m_Day.Phase;

    public bool IsBestComboUpdate => m_bBestComboUpdate;

    public State CurrentState => m_State;

    public bool IsGameStart => m_bGameStart;

    public float RestTime => m_Day.RestTime;

    /// <summary>The app came back from the background and the worker bonus has not been offered since.</summary>
    public bool ToBackgroundReturn => m_ToBackgroundRetuen;

    public int TotalSale => m_Day.TotalSale;

    public int TimeBonus => m_Day.TimeBonus;

    public int MoneyCountBonus => m_Day.MoneyCountBonus;

    public int ReportBonus => m_Reports.Bonus;

    public RectTransform GetHeader() => Header;

    public GameObject GetLifeGauge() => LIfeText.GameObject;

    /// <summary>Where a rectangle's pivot is in the interface's world space: the overlay draws in screen pixels, so no camera is needed.</summary>
    public Vector3 GetWorldPositionFromRectPosition(Camera? camera, RectTransform rect) => new(rect.ScreenPivot, 0f);

    public static float GetTimeGaugeMaxRed(bool isHurry) => isHurry ? HurryTimeGaugeMaxRed : TimeGaugeMaxRed;

    public static float GetTimeGaugeMaxYellow(bool isHurry) => isHurry ? HurryTimeGaugeMaxYellow : TimeGaugeMaxYellow;

    public static float GetTimeGaugeMaxGreen(bool isHurry) => isHurry ? HurryTimeGaugeMaxGreen : TimeGaugeMaxGreen;

    static SaveData Record => SaveDataManager.SaveData;

    static bool IsSaleMode => StageSetting.Instance.SaleMode;

    protected override void Awake()
    {
        base.Awake();
        GameServices.Of(World).Instances.Set(this);
        CardPay.CloseEvent += CardPay_CloseEvent;
        MoneyPay.HandOverEvent += MoneyPay_HandOverEvent;
        MoneyPay.CloseEvent += MoneyPay_CloseEvent;
        ContinueDialog.ContinueChange = ContinueDialogS.ContinueChange = RestoreComboOnContinue;
        Coins.Posted += m_DayTally.CoinPosted;
        ClearLogo.SetActive(false);
        FailedLogo.SetActive(false);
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
        VersionText.GameObject.SetActive(false);
        if (ApplicationBackgroundObserver.Instance is { } observer) observer.ChangedBackgroundStatus += OnChangeBackgroundStatus;
        if (DebugOptions.Current is { } options) options.OpenAllItemRequested += OpenAllItem;
    }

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
        if (SoundManager.Instance is { } sound) sound.SetMixerVolume(Record.SoundSetting ? 1f : 0f);
        AdManager.Instance?.ShowBanner();
        ItemRack.Init();
        UpdateCoin();
        UpdateLifeGauge();
        UpdateLevel();
        UpdateGuestNumText(false);
        UpdateHomeButton();
        MoneyTypeText.Content = Money.GetMoneySymbol(Record.MoneyType);
        m_State = Record.Level == 1 ? State.Game : State.Menu;
        EnterState();
        m_HomeSaveLevel = Record.Level;
        BgProp.Init();
    }

    protected override void Update()
    {
        UpdateFinger();
        if (DebugObject is not null && DebugObject.ActiveSelf != OptionSetting.EnableDebugInfo) DebugObject.SetActive(OptionSetting.EnableDebugInfo);
        var header = Header;
        var pos = header.AnchoredPosition;
        if (pos.Y != OptionSetting.CoinCounterY + LevelHud.HeaderTop) header.AnchoredPosition = new Vector2(pos.X, OptionSetting.CoinCounterY + LevelHud.HeaderTop);
        if (m_bGameStart) UpdateTime();
        if (m_State == State.Menu && m_ToBackgroundRetuen && CheckWorkerTime()) m_ToBackgroundRetuen = false;
    }

    /// <summary>The touch marker follows the finger while it is down, when the option asks for it.</summary>
    void UpdateFinger()
    {
        if (Finger is null) return;
        var input = World.Input;
        bool show = input.Held && OptionSetting.DisplayFinger && RectUI.ScreenToLocal(input.Position, out _);
        if (show && RectUI.ScreenToLocal(input.Position, out var local)) Finger.AnchoredPosition = local - new Vector2(RectUI.Rect.X, RectUI.Rect.Y);
        if (Finger.GameObject.ActiveSelf != show) Finger.GameObject.SetActive(show);
    }

    public void ChangeState(State state)
    {
        m_State = state;
        EnterState();
    }

    public void EnterState()
    {
        if (m_State == State.Game) EnterStateGame();
        else StartSequence(EnterStateMenuSequence());
    }

    void EnterStateGame()
    {
        VersionText.GameObject.SetActive(false);
        Record.StageInCoin = Record.Coin;
        SaveDataManager.Save();
        m_Day.ResetPhase();
        m_DayTally.StartDay();
        if (Record.Level == 1)
        {
            CreateInitCharacter(false);
            StartPhase(false, 0);
            return;
        }
        StartPhase(true, 0);
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++) m_GuestCharacterQueue[i].ChangeState(GuestCharacter.State.MoveFront);
        StartSequence(GameEntrySequence());
    }

    IEnumerator GameEntrySequence()
    {
        ClearItem();
        yield return Wait.Seconds(1f);
        ResetItem();
        yield return Wait.Frame;
        for (int i = 0; i < m_ItemList.Count; i++) m_ItemList[i].Interactive = true;
        if (m_GamePhase != 0) yield break;
        if (Record.Level == TUTORIAL_STAGE_CAT) yield return CatLesson();
        else if (Record.Level == TUTORIAL_STAGE_WANTED) yield return WantedLesson();
        else if (!IsSaleMode && HasTimeLimit() && Record.Level == StageSetting.Instance.FirstTimedLevel()) yield return ClockLesson();
    }

    /// <summary>Prepares the phase <see cref="GamePhase"/>: at a day's start, or again after a continue.</summary>
    public void StartPhase(bool createGuest, int totalSale)
    {
        BgGuest.Instance?.EndGuest();
        if (createGuest) CreateInitCharacter(true, spread: true);
        else PopGuestPosition();

        m_bBestComboUpdate = false;
        StartPhaseReports();
        m_Day.StartPlay(totalSale);
        m_bGameStart = true;
        if (!m_bContinue) DrawFakeDesigns();

        SetCameraNormal();
        HideStartButton();
        HideHomeButtonsForDay();
        ClearLogo.SetActive(false);
        FailedLogo.SetActive(false);
        HideWantedImage();
        HideFakeCardImage();
        HideFakeMoneyImage();
        HideSOS_Button();
        HideSOS_Back_Button();
        HideMoneyPay();
        HidePolice();
        HideReportLogo();
        HideRangeCircle();
        ShowRegister();
        UpdateLifeGauge();
        UpdateKeyCounter();
        ShowPhaseInfo();

        if (!m_bContinue) ResetSaleGimic();

        WantedSelectCamera.Enabled = false;
        CardPay.Reset();
        MoneyPay.Reset();

        if (!createGuest)
        {
            ResetItem();
        }
        SetCameraNormal();
        UpdatePhase(false);
        UpdateLevel();
        UpdateCoin();
        UpdateGuestNumText(false);
        if (!createGuest)
        {
            for (int i = 0; i < m_GuestCharacterQueue.Count; i++)
            {
                m_GuestCharacterQueue[i].ChangeState(GuestCharacter.State.Wait);
            }
            FastGuest?.ChangeState(GuestCharacter.State.ScanWait);
        }

        HideTutorial();
        if (IsTutorialLevel(Record.Level)) ShowTutorial(LessonId.ScanProduct);

        if (HasTimeLimit())
        {
            bool hurry = m_PhasePlan.Is(SpecialGuest.Hurry, m_GamePhase);
            m_Day.StartClock(GetTimeGaugeMaxGreen(hurry));
            ShowTimeGauge(hurry);
            SetTimeGaugePos(0, false);
        }

        bool sale = StageSetting.Instance.GetCurrentStageSetting()?.EnableSale ?? false;
        SaleIcon.SetActive(sale);
        SetActiveHomeButton(sale);
        KeyCounter.GameObject.SetActive(!sale);

        SetupPhaseSOS(drawSamples: !m_bContinue, phaseChange: false);

        m_bContinue = false;
        if (!IsSaleMode) AnalyticsEventManager.SendMissionStarted(false);
    }

    /// <summary>The poster, the fake samples and the SOS button as the phase's settings ask for them.</summary>
    void SetupPhaseSOS(bool drawSamples, bool phaseChange)
    {
        if (CheckPhaseSetting_EnableWanted())
        {
            // The criminal is drawn from the whole queue.
            BuildQueuedGuestsNow();
            if (phaseChange)
            {
                if (Record.Level == TUTORIAL_STAGE_WANTED && !m_Reports.KillWanted) CreateWantedGuest(1);
                else if (m_WantedGuestID < 0) CreateWantedGuest(GetNextWantedGuestIndex() - m_GamePhase);
            }
            // A continue keeps the poster it failed with: a new face could be the guest just wrongly reported.
            else if (drawSamples) CreateWantedGuest(Record.Level == TUTORIAL_STAGE_WANTED ? 1 : GetNextWantedGuestIndex());
            ShowWantedImage();
        }
        // A new sample starts the reports over; a phase without one keeps them, so an arrest is not undone.
        if (CheckPhaseSetting_EnableFakeCard() && (drawSamples || phaseChange))
        {
            CreateFakeCard(m_FakeCardIndex);
            ShowFakeCardImage();
            if (phaseChange) m_Reports.NewSample();
        }
        if (CheckPhaseSetting_EnableFakeMoney() && (drawSamples || phaseChange))
        {
            CreateFakeMoney(m_FakeMoneyIndex);
            ShowFakeMoneyImage();
            if (phaseChange) m_Reports.NewSample();
        }
        HideSOS_Back_Button();
        if (IsQueueThreatInPlay()) ShowSOS_Button();
    }

    /// <summary>Starts the change into the phase the caller has already counted up to.</summary>
    public void NextPhase(bool moveFront, bool resetItem, bool createGood, bool isHurry) =>
        StartSequence(NextPhaseSequence(moveFront, resetItem, createGood, isHurry));

    IEnumerator NextPhaseSequence(bool moveFront, bool resetItem, bool createGood, bool isHurry)
    {
        var stage = StageSetting.Instance.GetCurrentStageSetting();
        if (Record.Level == TUTORIAL_STAGE_FAKE_CARD && m_GamePhase == 2) m_PhasePlan.SetPhase(SpecialGuest.FakeCard, 2);
        if (Record.Level == TUTORIAL_STAGE_FAKE_MONEY && m_GamePhase == 2) m_PhasePlan.SetPhase(SpecialGuest.FakeMoney, 2);

        float gauge = TimeGauge.Value;
        bool miss = CheckFakeMiss();
        if (createGood)
        {
            if (miss) CreateInfoGood(InfoGoodKind.FraudLetThrough);
            else CreateInfoGoodForTime(gauge, isHurry, IsBestPay());
        }

        ClearLogo.SetActive(false);
        FailedLogo.SetActive(false);
        HideReportLogo();
        HideFakeCardImage();
        HideFakeMoneyImage();
        BackWantedCamera();
        ShowRegister();
        CardPay.Reset();
        MoneyPay.Reset();
        if (resetItem) ClearItem();
        SetCameraNormal();
        UpdatePhase(true);

        var served = FastGuest;
        yield return Wait.Seconds(0.3f);

        HideMoneyPay();
        if (moveFront && served is not null)
        {
            if (stage is not { EnableTimeLimit: true } || !OptionSetting.EnableTimeLimit)
            {
                served.ChangeState(miss ? GuestCharacter.State.MissJoy : GuestCharacter.State.Joy);
            }
            else
            {
                int bonus;
                if (gauge > GetTimeGaugeMaxYellow(isHurry))
                {
                    served.ChangeState(GuestCharacter.State.Joy);
                    bonus = 100;
                }
                else if (gauge > GetTimeGaugeMaxRed(isHurry))
                {
                    served.ChangeState(GuestCharacter.State.JoyM);
                    bonus = 50;
                }
                else if (isHurry && gauge <= 0f)
                {
                    served.ChangeState(GuestCharacter.State.Angry);
                    bonus = 0;
                }
                else
                {
                    served.ChangeState(GuestCharacter.State.JoyS);
                    bonus = 30;
                }
                if (isHurry && bonus > 0) CreateBonusPoint(bonus);
            }
        }

        if (OptionSetting.EnableComboBonus)
        {
            yield return Wait.Seconds(0.4f);
            CreateComboCount(Record.ComboCount);
        }
        if (moveFront) yield return Wait.Seconds(0.6f);

        SetupPhaseSOS(drawSamples: false, phaseChange: true);

        if (HasTimeLimit())
        {
            bool hurry = m_PhasePlan.Is(SpecialGuest.Hurry, m_GamePhase);
            m_Day.StartClock(GetTimeGaugeMaxGreen(hurry));
            ShowTimeGauge(hurry);
            SetTimeGaugePos(0, false);
        }

        if (moveFront)
        {
            if (served is not null)
            {
                served.ChangeState(GuestCharacter.State.GetOut);
                m_GuestCharacterQueue.Remove(served);
            }
            for (int i = 0; i < m_GuestCharacterQueue.Count; i++) m_GuestCharacterQueue[i].ChangeState(GuestCharacter.State.MoveFront);
        }
        ResetRank();
        yield return Wait.Seconds(0.7f);

        if (FastGuest is { HaveGun: true } armed)
        {
            yield return ArmedGuestSequence(armed);
            yield break;
        }

        if (resetItem) ResetItem();
        if (IsTutorialLevel(Record.Level)) ShowTutorial(LessonId.ScanProduct);
        if (IsSaleMode && IsInterstitialPhase(m_GamePhase)) AdManager.Instance?.ShowInterstitial(null, true);
    }

    /// <summary>An armed guest got to the counter: the others flee, the till is robbed and the day ends with the penalty.</summary>
    IEnumerator ArmedGuestSequence(GuestCharacter armed)
    {
        armed.ChangeState(GuestCharacter.State.PayWait);
        yield return Wait.Seconds(0.5f);
        EscapeGuest();
        yield return Wait.Seconds(0.5f);
        CreateInfoGood(InfoGoodKind.Robbed);
        yield return Wait.Seconds(0.5f);
        CreditWithFlight(CoinEntryKind.Robbery, -ReportRules.ArmedGuestPenalty, CoinMoveEffect.MoveTime);
        yield return Wait.Seconds(1f);
        m_Reports.ArmedGuestGotThrough();
        StartClearDemo(false);
    }

    bool IsBestPay() => m_bCardPay || MoneyPay.RatePayCount >= 0;

    static bool HasTimeLimit() =>
        StageSetting.Instance.GetCurrentStageSetting() is { EnableTimeLimit: true } && OptionSetting.EnableTimeLimit;

    /// <summary>The guest's time runs down; running out sends a hurry guest away and fails the day for anyone else.</summary>
    void UpdateTime()
    {
        if (!m_Day.IsPlaying || !m_Day.IsClockRunning || !IsShowTimeGauge || !HasTimeLimit()) return;
        if (m_Day.Tick(World.Time.DeltaTime))
        {
            if (m_PhasePlan.Is(SpecialGuest.Hurry, m_GamePhase))
            {
                UpdateTimeGauge(0f);
                HideTimeGauge();
                // Gone unserved: the guest's anger and the reason, never praise for the time it took.
                if (m_GamePhase < GetStageGuestNum() - 1)
                {
                    m_Day.AdvancePhase();
                    NextPhase(true, true, false, true);
                }
                else
                {
                    StartClearDemo(true);
                }
                CreateInfoBad(FailureTexts.OutOfTime);
            }
            else
            {
                SetFailedReason(FailureTexts.OutOfTime);
                FailedGame(true, true, FailReason.OutOfTime);
            }
        }
        UpdateTimeGauge(m_Day.RestTime);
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

    public void ShowTimeGauge(bool isHurry) =>
        ShowTimeGauge(GetTimeGaugeMaxRed(isHurry), GetTimeGaugeMaxYellow(isHurry), GetTimeGaugeMaxGreen(isHurry));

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

    /// <summary>Sale stages show an interstitial when play reaches the middle of a long day.</summary>
    public bool IsInterstitialPhase(int phase) => IsInterstitialPhase(GetStageGuestNum(), phase);

    public static bool IsInterstitialPhase(int guestCount, int phase) => guestCount switch
    {
        <= 10 => false,
        20 => phase == 10,
        25 => phase == 12,
        30 => phase == 15,
        40 => phase == 20,
        _ => phase == 10 || phase == 30,
    };

    /// <summary>Only the first day is a guided lesson; the argument is kept for callers that pass a level.</summary>
    public bool IsTutorialLevel(int level) => Record.Level == 1;

    public void OnClickContinueButton()
    {
        LeaveMomentsForContinue();
        bool killWanted = m_Reports.KillWanted;
        m_bContinue = true;
        StartPhase(false, m_Day.TotalSale);
        m_Reports.KillWanted = killWanted;
    }

    /// <summary>The first day starts over with the balance it began with.</summary>
    public void OnClickRetryButton()
    {
        TakeDownDay();
        if (Record.StageInCoin >= 0) Coins.RestoreTo(Record.StageInCoin);
        m_State = State.Game;
        EnterState();
    }

    /// <summary>Home from the day: the sale stage's HOME button, or a refused continue.</summary>
    public void OnClickHomeButton(bool sound)
    {
        if (m_State != State.Game) return;
        if (sound) SoundManager.Instance?.PlaySound(SoundId.CANCEL_CARD_PAY);
        LeaveDayForHome();
    }

    /// <summary>On to the next day (or sale stage) at home; the record moved on when the day's result was paid.</summary>
    public void GotoNextLevel()
    {
        if (!m_bDayClosed) SaveDataManager.Change(record => CloseDay(record, 0));
        m_bDayClosed = false;
        UpdateLevel();
        UpdateGuestNumText(false);
        m_Day.ResetPhase();
        m_State = State.Menu;
        EnterState();
    }

    /// <summary>A coin landed: the counter shows it. The record already holds every amount (<see cref="Coins"/>).</summary>
    public void OnNotificationUpdateCoin(GameEvent ev)
    {
        if (ev.Param is not int) return;
        CoinCounter.Coin = ShownCoin;
    }

    public void OnNotificationUpdateMoneySetting(GameEvent ev)
    {
        if (ev.Param is SaveData.MoneyTypeId moneyType) UpdateMoneyType(moneyType);
    }

    public void OnChangeBackgroundStatus(bool isBackground)
    {
        World.Log.Info(isBackground ? "アプリがバックグラウンドへ" : "アプリがバックグラウンドから復帰");
        m_ToBackgroundRetuen = !isBackground;
    }

    // Hooks the ad manager and the phase change call; this game mixes its sounds without ducking.
    public void ResetAudioSettings() { }

    public void PlayJoySound() { }

    public void PlayFailSound() { }

    public void ShowPhaseInfo() => PhaseInfo.SetActive(true);

    public void HidePhaseInfo() => PhaseInfo.SetActive(false);

    public void ShowMoneyPay()
    {
        MoneyPayCanvas.SetActive(true);
        MoneyPay.GameObject.SetActive(true);
    }

    public void HideMoneyPay()
    {
        MoneyPayCanvas.SetActive(false);
        MoneyPay.GameObject.SetActive(false);
    }

    static void ShowTutorial(int id) => TutorialManager.Instance?.ShowTutorial(id);

    static void HideTutorial() => TutorialManager.Instance?.HideTutorial();
}

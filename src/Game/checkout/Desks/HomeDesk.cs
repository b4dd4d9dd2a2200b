using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The home screen between days: entering it, its buttons and when each shows, the progress bars that grow toward
/// the new day, the upgrade windows, and the start button that opens the next day.
/// </summary>
public sealed class HomeDesk
{
    /// <summary>Appended to the build's version on the home screen, naming the content revision.</summary>
    public const string VersionSuffix = ".85d8a5edc";

    /// <summary>Seconds without a network before the offline dialog is shown at the start button.</summary>
    public const float OfflineWaitSeconds = 5f;

    static readonly Vector3 s_StartPunch = new(0.3f, 0.3f, 0f);

    // The scene's views of the home screen.
    public GameObject StartButton = null!;
    public Button StartButtonButton = null!;
    public Behaviour StartButtonAnimator = null!;
    public GameObject BgMask = null!;
    public HomeButtonShop ShopButton = null!;
    public HomeButtonMile MileButton = null!;
    public HomeButtonInterior InteriorButton = null!;
    public HomeButtonJob JobButton = null!;
    public HomeButtonSale SaleButton = null!;
    public HomeButtonCombo ComboButton = null!;
    public HomeButtonDaily DairyButton = null!;
    public Button SettingButton = null!;
    public Button MoneyTypeButton = null!;
    public Button RecordsButton = null!;
    public ShopWindow ShopWindow = null!;
    public ComboWindow ComboWindow = null!;
    public MileWindow MileWindow = null!;
    public InteriorWindow InteriorWindow = null!;
    public RecruitWindow RecruitWindow = null!;
    public ShopItemDialog ShopItemDialog = null!;
    public SkinItemDialog SkinItemDialog = null!;
    public OfflineDialog OfflineDialog = null!;
    public RecordsDialog RecordsDialog = null!;

    readonly CounterContext m_Context;
    readonly CounterHud m_Hud;
    readonly CounterCameras m_Cameras;

    int m_HomeSaveLevel;
    SequenceHandle? m_HomeProgress;

    public HomeDesk(CounterContext context, CounterHud hud, CounterCameras cameras)
    {
        m_Context = context;
        m_Hud = hud;
        m_Cameras = cameras;
    }

    /// <summary>The day's moments are left as the home screen comes.</summary>
    public Action? Entering;

    /// <summary>The bonuses due when the home screen opens, offered one after the other.</summary>
    public Func<IEnumerator>? BonusesDue;

    /// <summary>The start button was pressed and the network is there: the day begins.</summary>
    public Action? DayStarting;

    public int HomeSaveLevel
    {
        get => m_HomeSaveLevel;
        set => m_HomeSaveLevel = value;
    }

    /// <summary>Whether the progress buttons are still growing toward the new day.</summary>
    public bool IsHomeProgressPlaying => m_HomeProgress is { IsRunning: true };

    static SaleStages SaleStages => new(CounterContext.Record);

    /// <summary>The start button was pressed and the day has not begun yet: nothing else of the home screen opens over it.</summary>
    public bool IsDayStarting { get; private set; }

    public void Enter()
    {
        IsDayStarting = false;
        m_Context.Run(EnterStateMenuSequence());
    }

    IEnumerator EnterStateMenuSequence()
    {
        CounterContext.Stages.SaleMode = false;
        Entering?.Invoke();
        m_Hud.ShowVersion("Ver " + m_Context.World.Platform.Version + VersionSuffix);
        m_Hud.UpdateLifeGauge();
        m_Hud.UpdateKeyCounter();

        HideComboButton();
        HideDairyButton();
        ShowStartButton();
        ShowHomeButtons();
        m_Hud.HidePhaseInfo();
        SetActoveSettingButton(true);
        SetActoveMoneyTypeButton(true);
        m_Cameras.SetCameraMenu();

        BgGuest.Instance?.StartGuest();
        m_HomeProgress = m_Context.Run(HomeProgressSequence());
        if (BonusesDue is not null) yield return BonusesDue();
    }

    /// <summary>The start button and every upgrade and bonus button, each under its own condition.</summary>
    void ShowHomeButtons()
    {
        ShowShopButton();
        ShowMileButton();
        ShowInteriorButton();
        ShowJobButton();
        if (SaleStages.ShowsButton) ShowSaleButton();
        else HideSaleButton();
        ShowComboButton();
        ShowDairyButton();
        RecordsButton.GameObject.SetActive(true);
    }

    /// <summary>A day under way: no start button, no home buttons and no currency switch; the settings stay at hand outside sale stages.</summary>
    public void LeaveForDay()
    {
        HideStartButton();
        m_HomeProgress?.Stop();
        m_HomeProgress = null;
        HideShopButton();
        HideMileButton();
        HideInteriorButton();
        HideJobButton();
        HideSaleButton();
        HideComboButton();
        HideDairyButton();
        RecordsButton.GameObject.SetActive(false);
        SetActoveSettingButton(!CounterContext.IsSaleMode);
        SetActoveMoneyTypeButton(false);
    }

    public void SetActiveHomeButtons(bool active)
    {
        if (active)
        {
            ShowStartButton();
            ShowHomeButtons();
            return;
        }
        HideStartButton();
        HideShopButton();
        HideMileButton();
        HideInteriorButton();
        HideJobButton();
        HideSaleButton();
        HideComboButton();
        HideDairyButton();
    }

    public void ShowShopButton() => ShopButton.GameObject.SetActive(true);
    public void HideShopButton() => ShopButton.GameObject.SetActive(false);
    public void ShowMileButton() => MileButton.SetShow(true);
    public void HideMileButton() => MileButton.SetShow(false);
    public void ShowInteriorButton() => InteriorButton.SetShow(true);
    public void HideInteriorButton() => InteriorButton.SetShow(false);
    public void ShowJobButton() => JobButton.SetShow(true);
    public void HideJobButton() => JobButton.SetShow(false);
    public void ShowSaleButton() => SaleButton.SetShow(true);
    public void HideSaleButton() => SaleButton.SetShow(false);
    public void ShowComboButton() => ComboButton.GameObject.SetActive(OptionSetting.EnableComboBonus);
    public void HideComboButton() => ComboButton.GameObject.SetActive(false);
    public void ShowDairyButton() => DairyButton.GameObject.SetActive(CounterContext.DailyBonus.ShowsButton);
    public void HideDairyButton() => DairyButton.GameObject.SetActive(false);
    public void SetActoveSettingButton(bool active) => SettingButton.GameObject.SetActive(active);
    public void SetActoveMoneyTypeButton(bool active) => MoneyTypeButton.GameObject.SetActive(active);

    /// <summary>Feeds the progress buttons the span of days around today, each from its own table.</summary>
    public void UpdateHomeButton()
    {
        int level = CounterContext.Record.Level;
        MoveToSpan(InteriorButton, InteriorSetting.Instance.GetNextRewardInfo(level), level, anim: false);
        MoveToSpan(MileButton, RewardSetting.Instance.GetNextRewardInfo(level), level, anim: false);
        MoveToSpan(JobButton, RecruitSetting.Instance.GetNextRewardInfo(level), level, anim: false);
        var sale = SaleStages;
        if (!sale.ShowsButton)
        {
            HideSaleButton();
            return;
        }
        ShowSaleButton();
        MoveToSpan(SaleButton, SaleStages.GetNextRewardInfo(sale.ProgressValue), level, anim: false);
    }

    /// <summary>After a day the bars grow toward the new day, then each button moves on to its next span.</summary>
    IEnumerator HomeProgressSequence()
    {
        int level = CounterContext.Record.Level;
        InteriorButton.UpdateInfo(level, true, false);
        JobButton.UpdateInfo(level, true, false);
        MileButton.UpdateInfo(level, true, false);
        if (SaleStages.ShowsButton)
        {
            ShowSaleButton();
            SaleButton.UpdateInfo(level, true, false);
        }
        else HideSaleButton();
        yield return Wait.Seconds(1.5f);

        m_HomeSaveLevel = CounterContext.Record.Level;
        MoveToSpan(InteriorButton, InteriorSetting.Instance.GetNextRewardInfo(m_HomeSaveLevel), m_HomeSaveLevel, anim: false);
        MoveToSpan(MileButton, RewardSetting.Instance.GetNextRewardInfo(m_HomeSaveLevel), m_HomeSaveLevel, anim: true);
        MoveToSpan(JobButton, RecruitSetting.Instance.GetNextRewardInfo(m_HomeSaveLevel), m_HomeSaveLevel, anim: true);
        var sale = SaleStages;
        if (sale.ShowsButton)
        {
            ShowSaleButton();
            SaleButton.UpdateInfo(m_HomeSaveLevel, true, true);
            MoveToSpan(SaleButton, SaleStages.GetNextRewardInfo(sale.ProgressValue), m_HomeSaveLevel, anim: true);
        }
        else HideSaleButton();
        m_HomeProgress = null;
    }

    /// <summary>A progress button takes its span of days and shows <paramref name="level"/> in it, locked or open by that span.</summary>
    static void MoveToSpan(HomeButtonBase button, RewardLevelInfo span, int level, bool anim)
    {
        button.SetMinMax(span.StartLevel, span.NextLevel);
        button.UpdateInfo(level, anim, true);
    }

    public void OpenShopWindow()
    {
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        ShopWindow.Open(UpdateHomeButton);
    }

    /// <summary>The window hears once that the last day raised the best combo.</summary>
    public void OpenComboWindow()
    {
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        ComboWindow.Open(UpdateHomeButton, m_Context.Combo.BestRaised);
        m_Context.Combo.ForgetBest();
    }

    // A locked progress button stays shut; an open one shows its window, which refreshes the buttons as it closes.
    public void OnClickMileButton()
    {
        if (!MileButton.IsLock) OpenMileWindow(UpdateHomeButton, "");
    }

    public void OpenMileWindow(Action? close, string unlockItemId) => OpenUpgradeWindow(MileWindow, close, unlockItemId);

    public void OnClickInteriorButton()
    {
        if (!InteriorButton.IsLock) OpenInteriorWindow(UpdateHomeButton, "");
    }

    public void OpenInteriorWindow(Action? close, string unlockItemId) => OpenUpgradeWindow(InteriorWindow, close, unlockItemId);

    public void OnClickJobButton()
    {
        if (!JobButton.IsLock) OpenRecruitWindow();
    }

    static void OpenUpgradeWindow(UpgradeWindow window, Action? close, string unlockItemId)
    {
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        window.Open(close, unlockItemId);
    }

    public void OpenRecruitWindow()
    {
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        RecruitWindow.Open();
    }

    public void OnClickRecordsButton()
    {
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        RecordsButton.Interactable = false;
        RecordsDialog.Open(() => RecordsButton.Interactable = true);
    }

    public void ShowRecordsButton() => RecordsButton.GameObject.SetActive(true);

    public void HideRecordsButton() => RecordsButton.GameObject.SetActive(false);

    public void ShowStartButton()
    {
        StartButton.SetActive(true);
        StartButtonAnimator.Enabled = true;
        BgMask.SetActive(true);
        StartButtonButton.Interactable = true;
    }

    public void HideStartButton()
    {
        StartButton.SetActive(false);
        BgMask.SetActive(false);
    }

    public void OnClickStartButton(bool anim)
    {
        IsDayStarting = true;
        m_HomeProgress?.Stop();
        m_HomeProgress = null;
        m_Context.Run(StartButtonSequence(anim));
    }

    IEnumerator StartButtonSequence(bool anim)
    {
        StartButtonButton.Interactable = false;
        float offline = 0f;
        bool dialogShown = false;
        var world = m_Context.World;
        while (!world.Platform.Network.IsReachable)
        {
            offline += world.Time.DeltaTime;
            if (offline > OfflineWaitSeconds && !dialogShown)
            {
                dialogShown = true;
                bool closed = false;
                OfflineDialog.Open(() => closed = true);
                while (!closed) yield return Wait.Frame;
                break;
            }
            yield return Wait.Frame;
        }

        if (anim)
        {
            CounterContext.PlaySound(SoundId.BUTTON_CLICK);
            StartButtonAnimator.Enabled = false;
            StartButton.Transform.PunchScale(s_StartPunch, 0.2f, 10, 1f);
            CounterContext.PlaySound(SoundId.BUTTON_CLICK);
            yield return Wait.Seconds(0.5f);
        }
        IsDayStarting = false;
        DayStarting?.Invoke();
        yield return Wait.Seconds(2f);
        yield return Wait.Frame;
    }
}

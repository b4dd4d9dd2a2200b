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

// The home screen between days: the store in the background, the header and the start button.
public partial class RegisterScene
{
    static readonly Vector3 s_StartPunch = new(0.3f, 0.3f, 0f);

    /// <summary>Seconds without a network before the offline dialog is shown at the start button.</summary>
    public const float OfflineWaitSeconds = 5f;

    int m_HomeSaveLevel;
    SequenceHandle? m_HomeProgress;

    // The home screen's buttons and windows, wired by the main scene's builder.
    public HomeButtonShop ShopButton = null!;
    public HomeButtonMile MileButton = null!;
    public HomeButtonInterior InteriorButton = null!;
    public HomeButtonJob JobButton = null!;
    public HomeButtonSale SaleButton = null!;
    public HomeButtonCombo ComboButton = null!;
    public HomeButtonDaily DairyButton = null!;
    public Button SettingButton = null!;
    public Button MoneyTypeButton = null!;
    public Text MoneyTypeText = null!;
    public ShopWindow ShopWindow = null!;
    public ComboWindow ComboWindow = null!;
    public MileWindow MileWindow = null!;
    public InteriorWindow InteriorWindow = null!;
    public RecruitWindow RecruitWindow = null!;
    public ShopItemDialog ShopItemDialog = null!;
    public SkinItemDialog SkinItemDialog = null!;
    public RecruitBonusDialog RecruitBonusDialog = null!;

    public int HomeSaveLevel => m_HomeSaveLevel;

    /// <summary>Whether the progress buttons are still growing toward the new day.</summary>
    public bool IsHomeProgressPlaying => m_HomeProgress is { IsRunning: true };

    SaleStages SaleStages => new(Record);

    IEnumerator EnterStateMenuSequence()
    {
        m_bGameStart = false;
        StageSetting.Instance.SaleMode = false;
        ResetAudioSettings();

        VersionText.Content = "Ver " + World.Platform.Version + VersionSuffix;
        VersionText.GameObject.SetActive(true);

        ClearGuest();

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
        HideTimeGauge();
        HideTutorial();

        ShowRegister();
        UpdateLifeGauge();
        UpdateKeyCounter();

        HideComboButton();
        HideDairyButton();
        ShowStartButton();
        ShowHomeButtons();
        HidePhaseInfo();
        SetActoveSettingButton(true);
        SetActoveMoneyTypeButton(true);
        SetCameraMenu();

        BgGuest.Instance?.StartGuest();
        m_HomeProgress = StartSequence(HomeProgressSequence());
        yield return HomeBonusSequence();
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
        ShowRecordsButton();
    }

    /// <summary>A day under way: no home buttons and no currency switch; the settings stay at hand outside sale stages.</summary>
    void HideHomeButtonsForDay()
    {
        m_HomeProgress?.Stop();
        m_HomeProgress = null;
        HideShopButton();
        HideMileButton();
        HideInteriorButton();
        HideJobButton();
        HideSaleButton();
        HideComboButton();
        HideDairyButton();
        HideRecordsButton();
        SetActoveSettingButton(!IsSaleMode);
        SetActoveMoneyTypeButton(false);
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
    public void ShowDairyButton() => DairyButton.GameObject.SetActive(DailyBonus.ShowsButton);
    public void HideDairyButton() => DairyButton.GameObject.SetActive(false);

    public void SetActoveSettingButton(bool active) => SettingButton.GameObject.SetActive(active);

    public void SetActoveMoneyTypeButton(bool active) => MoneyTypeButton.GameObject.SetActive(active);

    /// <summary>Feeds the progress buttons the span of days around today, each from its own table.</summary>
    public void UpdateHomeButton()
    {
        int level = Record.Level;
        var interior = InteriorSetting.Instance.GetNextRewardInfo(level);
        InteriorButton.SetMinMax(interior.StartLevel, interior.NextLevel);
        InteriorButton.UpdateInfo(level, false, true);
        var mile = RewardSetting.Instance.GetNextRewardInfo(level);
        MileButton.SetMinMax(mile.StartLevel, mile.NextLevel);
        MileButton.UpdateInfo(level, false, true);
        var job = RecruitSetting.Instance.GetNextRewardInfo(level);
        JobButton.SetMinMax(job.StartLevel, job.NextLevel);
        JobButton.UpdateInfo(level, false, true);
        UpdateSaleButton(false);
    }

    void UpdateSaleButton(bool anim)
    {
        var sale = SaleStages;
        if (!sale.ShowsButton)
        {
            HideSaleButton();
            return;
        }
        ShowSaleButton();
        var range = SaleStages.GetNextRewardInfo(sale.ProgressValue);
        SaleButton.SetMinMax(range.StartLevel, range.NextLevel);
        SaleButton.UpdateInfo(Record.Level, anim, true);
    }

    /// <summary>After a day the bars grow toward the new day, then each button moves on to its next span.</summary>
    IEnumerator HomeProgressSequence()
    {
        int level = Record.Level;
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

        m_HomeSaveLevel = Record.Level;
        var interior = InteriorSetting.Instance.GetNextRewardInfo(m_HomeSaveLevel);
        InteriorButton.SetMinMax(interior.StartLevel, interior.NextLevel);
        InteriorButton.UpdateInfo(m_HomeSaveLevel, false, true);
        var mile = RewardSetting.Instance.GetNextRewardInfo(m_HomeSaveLevel);
        MileButton.SetMinMax(mile.StartLevel, mile.NextLevel);
        MileButton.UpdateInfo(m_HomeSaveLevel, true, true);
        var job = RecruitSetting.Instance.GetNextRewardInfo(m_HomeSaveLevel);
        JobButton.SetMinMax(job.StartLevel, job.NextLevel);
        JobButton.UpdateInfo(m_HomeSaveLevel, true, true);
        var sale = SaleStages;
        if (sale.ShowsButton)
        {
            ShowSaleButton();
            SaleButton.UpdateInfo(m_HomeSaveLevel, true, true);
            var range = SaleStages.GetNextRewardInfo(sale.ProgressValue);
            SaleButton.SetMinMax(range.StartLevel, range.NextLevel);
            SaleButton.UpdateInfo(m_HomeSaveLevel, true, true);
        }
        else HideSaleButton();
        m_HomeProgress = null;
    }

    public void OnClickShopButton() => OpenShopWindow();

    public void OpenShopWindow()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        ShopWindow.Open(UpdateHomeButton);
    }

    public void OnClickComboButton() => OpenComboWindow();

    /// <summary>The window hears once that the last day raised the best combo.</summary>
    public void OpenComboWindow()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        ComboWindow.Open(UpdateHomeButton, m_bBestComboUpdate);
        m_bBestComboUpdate = false;
    }

    public void OnClickMileButton()
    {
        if (MileButton.IsLock) return;
        OpenMileWindow(UpdateHomeButton, "");
    }

    public void OpenMileWindow(Action? close, string unlockItemId)
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        MileWindow.Open(close, unlockItemId);
    }

    public void OpenShopItemDialog(List<string> itemList, Action<bool>? closeCallback, Action? buyCallback, string skin) =>
        ShopItemDialog.Open(itemList, closeCallback, buyCallback, skin);

    public void OpenSkinDialog(string skinId, Action? closeCallback, string title, bool showCloseButton) =>
        SkinItemDialog.Open(skinId, closeCallback, title, showCloseButton);

    public void OnClickInteriorButton()
    {
        if (InteriorButton.IsLock) return;
        OpenInteriorWindow(UpdateHomeButton, "");
    }

    public void OpenInteriorWindow(Action? close, string unlockItemId)
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        InteriorWindow.Open(close, unlockItemId);
    }

    public void OnClickJobButton()
    {
        if (JobButton.IsLock) return;
        OpenRecruitWindow();
    }

    public void OpenRecruitWindow()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        RecruitWindow.Open();
    }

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

    /// <summary>The in-level home button of sale stages, shown with its interactability.</summary>
    public void SetActiveHomeButton(bool active)
    {
        HomeButton.GameObject.SetActive(active);
        HomeButton.Interactable = active;
    }

    public void OnClickStartButton(bool anim)
    {
        m_HomeProgress?.Stop();
        m_HomeProgress = null;
        StartSequence(StartButtonSequence(anim));
    }

    IEnumerator StartButtonSequence(bool anim)
    {
        StartButtonButton.Interactable = false;
        float offline = 0f;
        bool dialogShown = false;
        while (!World.Platform.Network.IsReachable)
        {
            offline += World.Time.DeltaTime;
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
            var sound = SoundManager.Instance;
            sound?.PlaySound(SoundId.BUTTON_CLICK);
            StartButtonAnimator.Enabled = false;
            StartButton.Transform.PunchScale(s_StartPunch, 0.2f, 10, 1f);
            sound?.PlaySound(SoundId.BUTTON_CLICK);
            yield return Wait.Seconds(0.5f);
        }
        ChangeState(State.Game);
        yield return Wait.Seconds(2f);
        yield return Wait.Frame;
    }

    /// <summary>The player's currency choice; the coin counter redraws through the coin notification.</summary>
    public void UpdateMoneyType(SaveData.MoneyTypeId moneyType)
    {
        Record.MoneyTypeSetting = moneyType;
        SaveDataManager.Save();
        SendEvent(GameEventType.NotificationUpdateCoin, Record.Coin);
        RedrawMoney();
    }
}

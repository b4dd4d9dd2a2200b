/*
 * Gives the rest of the game one place to reach the home screen, while the work is done by the
 * desks behind D. Most calls pass straight on: buttons, windows and the start of a day to D.Home,
 * bonuses, sale stages and currency to D.Bonuses, and the in-level home button to D.Phases. The
 * buttons, windows and dialogs are public fields of the scene, and the IHomeScreen interface
 * exposes the scene to code that knows only that contract. A change in behaviour therefore belongs
 * in a desk, and a change of signature must be made in both places.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// The home screen between days (HomeDesk) and its bonuses and small dialogs (BonusDesk).
public partial class RegisterScene : IHomeScreen
{
    /// <summary>
    /// An alias of the desk's constant, so the wait has a single value to edit, in HomeDesk.
    /// </summary>
    public const float OfflineWaitSeconds = HomeDesk.OfflineWaitSeconds;

    // The home screen's buttons and windows, wired by the main scene's builder.
    public GameObject StartButton = null!;
    /// <summary>
    /// The null! only quiets the compiler: a field that is never wired stays null at run time and
    /// throws when first used, so a new button or window needs its wiring as well as its
    /// declaration.
    /// </summary>
    public Button StartButtonButton = null!;
    public Behaviour StartButtonAnimator = null!;
    public GameObject BgMask = null!;
    public Button HomeButton = null!;
    public GameObject SaleIcon = null!;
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
    public Button RecordsButton = null!;
    public ShopWindow ShopWindow = null!;
    public ComboWindow ComboWindow = null!;
    public MileWindow MileWindow = null!;
    public InteriorWindow InteriorWindow = null!;
    public RecruitWindow RecruitWindow = null!;
    public ShopItemDialog ShopItemDialog = null!;
    public SkinItemDialog SkinItemDialog = null!;
    public RecruitBonusDialog RecruitBonusDialog = null!;
    public DailyBonusDIalog DailyBonusDIalog = null!;
    public SaleDialog SaleDialog = null!;
    public SettingDialog SettingDialog = null!;
    public MoneyTypeDialog MoneyTypeDialog = null!;
    public RecordsDialog RecordsDialog = null!;
    public OfflineDialog OfflineDialog = null!;

    /// <summary>
    /// A field cannot implement an interface property, so this explicit member hands out the
    /// scene's Coins field. Credits made through IHomeScreen thus go through the same ledger as the
    /// day's own.
    /// </summary>
    CoinLedger IHomeScreen.Coins => Coins;

    public int HomeSaveLevel => D.Home.HomeSaveLevel;

    /// <summary>Whether the progress buttons are still growing toward the new day.</summary>
    public bool IsHomeProgressPlaying => D.Home.IsHomeProgressPlaying;

    /// <summary>The start button was pressed and the day has not begun yet: nothing else of the home screen opens over it.</summary>
    public bool IsDayStarting => D.Home.IsDayStarting;
    /// <summary>
    /// Both flags are read from the desk at each access and no copy is kept here, so a caller
    /// polling them frame by frame sees the change as soon as the desk makes it.
    /// </summary>
    public bool IsOpenWorkerBonus => D.Bonuses.IsOpenWorkerBonus;
    public bool IsOpenDairyBonus => D.Bonuses.IsOpenDairyBonus;

    public void ShowStartButton() => D.Home.ShowStartButton();
    public void HideStartButton() => D.Home.HideStartButton();
    public void ShowShopButton() => D.Home.ShowShopButton();
    public void HideShopButton() => D.Home.HideShopButton();
    public void ShowMileButton() => D.Home.ShowMileButton();
    public void HideMileButton() => D.Home.HideMileButton();
    public void ShowInteriorButton() => D.Home.ShowInteriorButton();
    public void HideInteriorButton() => D.Home.HideInteriorButton();
    public void ShowJobButton() => D.Home.ShowJobButton();
    public void HideJobButton() => D.Home.HideJobButton();
    public void ShowSaleButton() => D.Home.ShowSaleButton();
    public void HideSaleButton() => D.Home.HideSaleButton();
    public void ShowComboButton() => D.Home.ShowComboButton();
    public void HideComboButton() => D.Home.HideComboButton();
    public void ShowDairyButton() => D.Home.ShowDairyButton();
    public void HideDairyButton() => D.Home.HideDairyButton();
    public void ShowRecordsButton() => D.Home.ShowRecordsButton();
    public void HideRecordsButton() => D.Home.HideRecordsButton();
    public void SetActiveHomeButtons(bool active) => D.Home.SetActiveHomeButtons(active);
    /// <summary>
    /// Switches the UI_Canvas object itself, without going through a desk, where
    /// SetActiveHomeButtons leaves the choice of what to switch to D.Home.
    /// </summary>
    public void SetActiveInterface(bool active) => UI_Canvas.GameObject.SetActive(active);

    /// <summary>The in-level home button of sale stages, shown with its interactability.</summary>
    public void SetActiveHomeButton(bool active) => D.Phases.SetActiveHomeButton(active);
    public void SetActoveSettingButton(bool active) => D.Home.SetActoveSettingButton(active);
    public void SetActoveMoneyTypeButton(bool active) => D.Home.SetActoveMoneyTypeButton(active);
    /// <summary>
    /// The dialog belongs to D.Bonuses although the button that leads to it is switched by D.Home,
    /// so hiding one does not go through the code of the other.
    /// </summary>
    public void SetActiveMoneyTypeDialog(bool active) => D.Bonuses.SetActiveMoneyTypeDialog(active);

    /// <summary>Feeds the progress buttons the span of days around today, each from its own table.</summary>
    public void UpdateHomeButton() => D.Home.UpdateHomeButton();

    public void OnClickStartButton(bool anim) => D.Home.OnClickStartButton(anim);
    /// <summary>
    /// The shop and combo clicks make the same desk call as their Open methods, so a step added
    /// there also runs when other code opens the window. The mile, interior, job and records clicks
    /// have desk handlers of their own.
    /// </summary>
    public void OnClickShopButton() => D.Home.OpenShopWindow();
    public void OpenShopWindow() => D.Home.OpenShopWindow();
    public void OnClickComboButton() => D.Home.OpenComboWindow();
    public void OpenComboWindow() => D.Home.OpenComboWindow();
    public void OnClickMileButton() => D.Home.OnClickMileButton();
    /// <summary>
    /// For callers with something to pass on: close may be null, but unlockItemId is declared
    /// non-null. A plain click has neither and takes the handler above.
    /// </summary>
    public void OpenMileWindow(Action? close, string unlockItemId) => D.Home.OpenMileWindow(close, unlockItemId);
    public void OnClickInteriorButton() => D.Home.OnClickInteriorButton();
    public void OpenInteriorWindow(Action? close, string unlockItemId) => D.Home.OpenInteriorWindow(close, unlockItemId);
    public void OnClickJobButton() => D.Home.OnClickJobButton();
    public void OpenRecruitWindow() => D.Home.OpenRecruitWindow();
    public void OnClickRecordsButton() => D.Home.OnClickRecordsButton();
    /// <summary>
    /// Goes straight to the wired dialog with no desk between. Either callback may be null: a
    /// caller interested only in the purchase passes null for closeCallback and its own action for
    /// buyCallback.
    /// </summary>
    public void OpenShopItemDialog(List<string> itemList, Action<bool>? closeCallback, Action? buyCallback, string skin) =>
        ShopItemDialog.Open(itemList, closeCallback, buyCallback, skin);
    public void OpenSkinDialog(string skinId, Action? closeCallback, string title, bool showCloseButton) =>
        SkinItemDialog.Open(skinId, closeCallback, title, showCloseButton);

    public bool CheckDairyBonus() => D.Bonuses.CheckDairyBonus();
    /// <summary>
    /// The button passes getReward as false, so a tap opens the dialog without asking for the
    /// reward; callers that want it asked for pass true to OpenDailyBonusDIalog.
    /// </summary>
    public void OnClickDailyButton() => D.Bonuses.OpenDailyBonusDIalog(false);
    public void OpenDailyBonusDIalog(bool getReward) => D.Bonuses.OpenDailyBonusDIalog(getReward);
    public bool CheckWorkerTime() => D.Bonuses.CheckWorkerTime();
    /// <summary>
    /// Returns the desk's enumerator without stepping it. The caller has to run it with
    /// StartSequence or yield it from a running sequence; calling this and dropping the result does
    /// not play the sequence.
    /// </summary>
    public System.Collections.IEnumerator OpenWorkerBonus(int hour) => D.Bonuses.OpenWorkerBonus(hour);
    public void RecruitBonusDialogOnClickCloseButton() => D.Bonuses.RecruitBonusDialogOnClickCloseButton();
    public void OnClickSaleButton() => D.Bonuses.OnClickSaleButton();
    public void OpenSaleDialog() => D.Bonuses.OpenSaleDialog();
    public void OnClickMoneyTypeButton() => D.Bonuses.OnClickMoneyTypeButton();

    /// <summary>The player's currency choice; the coin counter redraws through the coin notification.</summary>
    public void UpdateMoneyType(SaveData.MoneyTypeId moneyType) => D.Bonuses.UpdateMoneyType(moneyType);
    /// <summary>
    /// Takes no currency, unlike UpdateMoneyType: choosing the new one is left to the desk.
    /// </summary>
    public void ChangeMoneyType() => D.Bonuses.ChangeMoneyType();

    /// <summary>Unlocks every pack and its products, for testing the later days.</summary>
    public void OpenAllItem() => D.Bonuses.OpenAllItem();
}

/*
 * Exposes the coin ledger to the upgrade windows, builds the bonus rules from the record, clock
 * and options, and switches the home buttons as a group.
 */
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Checkout;

// What the upgrade windows see of the scene, and the home screen's rules of the day.
public partial class RegisterScene : IHomeScreen
{
    CoinLedger IHomeScreen.Coins => Coins;

    /// <summary>
    /// Built anew on each read, so keep one in a local when several steps must share it.
    /// </summary>
    DailyBonus DailyBonus => new(Record, SaveDataManager.Clock, OptionSetting.EnableDairyBonus, OptionSetting.DairyBonusMinutes);

    WorkerBonus WorkerBonus => new(Record, SaveDataManager.Clock, OptionSetting.WorkerMinMinutes);

    public void SetActiveHomeButtons(bool active)
    {
        // Showing goes through each button's own condition; hiding has none.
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

    public void SetActiveInterface(bool active) => UI_Canvas.GameObject.SetActive(active);
}

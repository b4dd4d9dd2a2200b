using System.Collections;
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The home screen's bonuses and small dialogs: the daily bonus, the worker bonus, the sale stages, the settings and
/// the currency, and the debug unlock.
/// </summary>
public sealed class BonusDesk
{
    // The scene's views of the bonuses.
    public DailyBonusDIalog DailyBonusDIalog = null!;
    public SaleDialog SaleDialog = null!;
    public SettingDialog SettingDialog = null!;
    public MoneyTypeDialog MoneyTypeDialog = null!;
    public RecruitBonusDialog RecruitBonusDialog = null!;
    public Text MoneyTypeText = null!;

    readonly CounterContext m_Context;
    readonly HomeDesk m_Home;
    readonly CounterHud m_Hud;
    readonly CoinFlights m_Coins;
    readonly RewardShow m_Rewards;

    bool m_bOpenWorkerBonus;
    int m_WorkerBonusCoin;
    bool m_bOpenDairyBonus;

    /// <summary>The app came back from the background and the worker bonus has not been offered since.</summary>
    bool m_ToBackgroundRetuen;

    public BonusDesk(CounterContext context, HomeDesk home, CounterHud hud, CoinFlights coins, RewardShow rewards)
    {
        m_Context = context;
        m_Home = home;
        m_Hud = hud;
        m_Coins = coins;
        m_Rewards = rewards;
    }

    /// <summary>The currency changed: the coin counter redraws through the coin notification.</summary>
    public Action<int>? CoinsRedrawn;

    public bool IsOpenWorkerBonus => m_bOpenWorkerBonus;

    public bool IsOpenDairyBonus => m_bOpenDairyBonus;

    public bool ToBackgroundReturn => m_ToBackgroundRetuen;

    public void OnChangeBackgroundStatus(bool isBackground)
    {
        m_Context.World.Log.Info(isBackground ? "アプリがバックグラウンドへ" : "アプリがバックグラウンドから復帰");
        m_ToBackgroundRetuen = !isBackground;
    }

    /// <summary>Each frame at home: back from the background, the worker bonus is offered once it is due.</summary>
    public void UpdateAtHome()
    {
        if (m_ToBackgroundRetuen && CheckWorkerTime()) m_ToBackgroundRetuen = false;
    }

    /// <summary>Offers the bonuses that are due when the home screen opens: the daily one first, then the workers'.</summary>
    public IEnumerator HomeBonusSequence()
    {
        if (OptionSetting.EnableDairyBonus)
        {
            CheckDairyBonus();
            while (m_bOpenDairyBonus) yield return Wait.Frame;
        }
        CheckWorkerTime();
        while (m_bOpenWorkerBonus) yield return Wait.Frame;
    }

    public bool CheckDairyBonus()
    {
        if (!CounterContext.DailyBonus.IsDue) return false;
        OpenDailyBonusDIalog(true);
        return true;
    }

    public void OpenDailyBonusDIalog(bool getReward)
    {
        m_bOpenDairyBonus = true;
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        DailyBonusDIalog.Open(CounterContext.Record.DairyBonusCount, getReward, OnDailyBonusClosed);
    }

    void OnDailyBonusClosed(bool claimed)
    {
        if (!claimed)
        {
            m_bOpenDairyBonus = false;
            return;
        }
        var bonus = CounterContext.DailyBonus;
        var row = bonus.RewardIn(DairyBonusSetting.Instance);
        if (row is { Coin: > 0 })
        {
            // The step is taken in the save that pays its coins.
            CounterContext.PlaySound(SoundId.PAY_END);
            m_Coins.FromCentre(CoinEntryKind.Reward, row.Coin * 100, 0.2f, () =>
            {
                m_Hud.UpdateCoin();
                m_bOpenDairyBonus = false;
            }, _ => bonus.Claimed());
        }
        else if (row is not null && CounterContext.Packs.GetPackItemSetting(row.ItemID) is { } pack) m_Context.Run(DailyPackSequence(pack, bonus));
        else
        {
            // A step with nothing to give is simply taken.
            SaveDataManager.Change(_ => bonus.Claimed());
            m_bOpenDairyBonus = false;
        }
        m_Home.UpdateHomeButton();
    }

    /// <summary>
    /// A pack step: the purchase dialog as a free gift, then the pack on the rack (or its special guest). The step is
    /// taken when the gift is, in the same save: leaving while the gift waits keeps the step due.
    /// </summary>
    IEnumerator DailyPackSequence(PackItemSettingEntity pack, DailyBonus bonus)
    {
        int step = bonus.Step;
        bool bought = false;
        var dialog = m_Home.ShopItemDialog;
        dialog.SetAbility(pack.GiveEffect);
        dialog.Open(pack.ItemIdList, null, () => bought = true, "");
        dialog.SetPrice(0);
        dialog.SetDesc("");
        dialog.SetActiveCloseButton(false);
        dialog.SetTitle(string.Format(CultureInfo.CurrentCulture, "Day {0} Bonus!", step));
        while (!bought) yield return Wait.Frame;
        SaveDataManager.Change(record =>
        {
            bonus.Claimed();
            record.BuyItemList.Add(pack.ID);
            record.HaveItemList.AddRange(pack.ItemIdList);
        });
        if (pack.GiveEffect == GiveEffectType.AddGuest) yield return dialog.MoveAbilityIcon();
        dialog.Close();
        if (pack.Skin.Length > 0)
        {
            yield return Wait.Seconds(0.5f);
            m_Home.SkinItemDialog.Open(pack.Skin, () => m_bOpenDairyBonus = false, "New Customer", false);
            yield break;
        }
        m_Home.SetActiveHomeButtons(false);
        m_Rewards.ItemSetRackDemo(pack.ID, () =>
        {
            m_Home.SetActiveHomeButtons(true);
            m_bOpenDairyBonus = false;
        });
    }

    /// <summary>Starts the worker bonus when a hired worker earned at least one period's pay since the last one.</summary>
    public bool CheckWorkerTime()
    {
        if (m_bOpenWorkerBonus) return false;
        int periods = CounterContext.WorkerBonus.DuePeriods();
        if (periods <= 0) return false;
        m_Context.Run(OpenWorkerBonus(periods));
        return true;
    }

    public IEnumerator OpenWorkerBonus(int hour)
    {
        if (CounterContext.WorkerBonus.Worker is not { } worker) yield break;
        m_bOpenWorkerBonus = true;
        m_WorkerBonusCoin = WorkerBonus.BonusCents(worker, hour);
        bool closed = false;
        RecruitBonusDialog.OnClickCloseButtonEvent = RecruitBonusDialogOnClickCloseButton;
        RecruitBonusDialog.Open(worker.ID, m_WorkerBonusCoin, () => closed = true);
        while (!closed) yield return Wait.Frame;
        m_bOpenWorkerBonus = false;
    }

    public void RecruitBonusDialogOnClickCloseButton() => m_Context.Run(PayWorkerBonus());

    IEnumerator PayWorkerBonus()
    {
        // The next period starts in the save that pays this one.
        var bonus = CounterContext.WorkerBonus;
        m_Coins.FromCentre(CoinEntryKind.Reward, m_WorkerBonusCoin, 0.4f, m_Hud.UpdateCoin, _ => bonus.Paid());
        yield return Wait.Seconds(1f);
        RecruitBonusDialog.Close();
    }

    public void OnClickSaleButton()
    {
        if (m_Home.SaleButton.IsLock) return;
        OpenSaleDialog();
    }

    /// <summary>OK plays the next sale stage at once.</summary>
    public void OpenSaleDialog() => SaleDialog.Open(() =>
    {
        CounterContext.Stages.SaleMode = true;
        m_Home.OnClickStartButton(false);
    }, null);

    public void OnClickSettingButton()
    {
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        var button = m_Home.SettingButton;
        button.Interactable = false;
        SettingDialog.Open(() => button.Interactable = true);
    }

    public void OnClickMoneyTypeButton()
    {
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        MoneyTypeDialog.Open(null);
    }

    public void SetActiveMoneyTypeDialog(bool active)
    {
        if (active) MoneyTypeDialog.Show();
        else MoneyTypeDialog.Hide();
    }

    /// <summary>The player's currency choice; the coin counter redraws through the coin notification.</summary>
    public void UpdateMoneyType(SaveData.MoneyTypeId moneyType)
    {
        var record = CounterContext.Record;
        record.MoneyTypeSetting = moneyType;
        SaveDataManager.Save();
        CoinsRedrawn?.Invoke(record.Coin);
        RedrawMoney();
    }

    /// <summary>The next currency in the enumeration's order, wrapping after the last.</summary>
    public void ChangeMoneyType() => UpdateMoneyType(MoneyTypeCycle.Next(CounterContext.Record.MoneyType));

    /// <summary>The currency button's symbol.</summary>
    public void ShowMoneySymbol() => MoneyTypeText.Content = Money.GetMoneySymbol(CounterContext.Record.MoneyType);

    /// <summary>Every money text on screen in the record's currency: the coin counter, the currency button and any open window.</summary>
    void RedrawMoney()
    {
        ShowMoneySymbol();
        var home = m_Home;
        if (home.ShopWindow.IsShown) home.ShopWindow.UpdateItem();
        if (home.ComboWindow.IsShown) home.ComboWindow.UpdateItem();
        if (home.MileWindow.IsShown) home.MileWindow.UpdateItem();
        if (home.InteriorWindow.IsShown) home.InteriorWindow.UpdateItem();
        if (home.RecruitWindow.IsShown) home.RecruitWindow.UpdateItem();
        if (DailyBonusDIalog.IsOpen) DailyBonusDIalog.UpdateInfo(DailyBonusDIalog.ToDay, DailyBonusDIalog.GetButton.ActiveSelf);
    }

    /// <summary>Unlocks every pack and its products, for testing the later days.</summary>
    public void OpenAllItem()
    {
        var log = m_Context.World.Log;
        var record = CounterContext.Record;
        foreach (var pack in CounterContext.Packs.ItemSettingItemList)
        {
            log.Info(pack.ID);
            if (!record.BuyItemList.Contains(pack.ID)) record.BuyItemList.Add(pack.ID);
            foreach (var id in pack.ItemIdList)
            {
                if (CounterContext.Catalogue.GetItemSetting(id) is not { Price: not 0 }) log.Error("Price Error " + id);
                if (record.HaveItemList.Contains(id)) log.Warning("already have " + id);
                else record.HaveItemList.Add(id);
            }
        }
        SaveDataManager.Save();
    }
}

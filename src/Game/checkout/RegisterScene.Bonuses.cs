using System.Collections;
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// The home screen's bonuses and small dialogs: the daily bonus, the worker bonus, sale stages, settings and currency.
public partial class RegisterScene
{
    public DailyBonusDIalog DailyBonusDIalog = null!;
    public SaleDialog SaleDialog = null!;
    public SettingDialog SettingDialog = null!;
    public MoneyTypeDialog MoneyTypeDialog = null!;

    /// <summary>
    /// Up from the opening of the worker dialog until its close callback has run; CheckWorkerTime
    /// starts nothing while it is up.
    /// </summary>
    bool m_bOpenWorkerBonus;
    /// <summary>
    /// In cents. Held in a field because the payment starts from the dialog's button event, which
    /// passes no amount.
    /// </summary>
    int m_WorkerBonusCoin;
    /// <summary>
    /// Every way out of the daily bonus has to drop this, since HomeBonusSequence waits on it frame
    /// by frame before it looks at the workers.
    /// </summary>
    bool m_bOpenDairyBonus;

    public bool IsOpenWorkerBonus => m_bOpenWorkerBonus;

    public bool IsOpenDairyBonus => m_bOpenDairyBonus;

    /// <summary>Offers the bonuses that are due when the home screen opens: the daily one first, then the workers'.</summary>
    IEnumerator HomeBonusSequence()
    {
        if (OptionSetting.EnableDairyBonus)
        {
            // The result can be ignored: when nothing is due, the flag is not raised and the wait
            // below ends at once.
            CheckDairyBonus();
            while (m_bOpenDairyBonus) yield return Wait.Frame;
        }
        CheckWorkerTime();
        while (m_bOpenWorkerBonus) yield return Wait.Frame;
    }

    public bool CheckDairyBonus()
    {
        if (!DailyBonus.IsDue) return false;
        OpenDailyBonusDIalog(true);
        return true;
    }

    public void OnClickDailyButton() => OpenDailyBonusDIalog(false);

    public void OpenDailyBonusDIalog(bool getReward)
    {
        // Raised before the dialog opens; OnDailyBonusClosed, or the flight or sequence it starts,
        // drops it again.
        m_bOpenDairyBonus = true;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        DailyBonusDIalog.Open(Record.DairyBonusCount, getReward, OnDailyBonusClosed);
    }

    void OnDailyBonusClosed(bool claimed)
    {
        if (!claimed)
        {
            m_bOpenDairyBonus = false;
            return;
        }
        var bonus = DailyBonus;
        var row = bonus.Reward;
        if (row is { Coin: > 0 })
        {
            // The step is taken in the save that pays its coins.
            SoundManager.Instance?.PlaySound(SoundId.PAY_END);
            CreditFromCentre(row.Coin * 100, 0.2f, () =>
            {
                UpdateCoin();
                m_bOpenDairyBonus = false;
            }, _ => bonus.Claimed());
        }
        else if (row is not null && PackItemSetting.Instance.GetPackItemSetting(row.ItemID) is { } pack) StartSequence(DailyPackSequence(pack, bonus));
        else
        {
            // A step with nothing to give is simply taken.
            SaveDataManager.Change(_ => bonus.Claimed());
            m_bOpenDairyBonus = false;
        }
        UpdateHomeButton();
    }

    /// <summary>
    /// A pack step: the purchase dialog as a free gift, then the pack on the rack (or its special guest). The step is
    /// taken when the gift is, in the same save: leaving while the gift waits keeps the step due.
    /// </summary>
    IEnumerator DailyPackSequence(PackItemSettingEntity pack, DailyBonus bonus)
    {
        int step = bonus.Step;
        bool bought = false;
        ShopItemDialog.SetAbility(pack.GiveEffect);
        OpenShopItemDialog(pack.ItemIdList, null, () => bought = true, "");
        ShopItemDialog.SetPrice(0);
        ShopItemDialog.SetDesc("");
        ShopItemDialog.SetActiveCloseButton(false);
        ShopItemDialog.SetTitle(string.Format(CultureInfo.CurrentCulture, "Day {0} Bonus!", step));
        while (!bought) yield return Wait.Frame;
        SaveDataManager.Change(record =>
        {
            bonus.Claimed();
            record.BuyItemList.Add(pack.ID);
            record.HaveItemList.AddRange(pack.ItemIdList);
        });
        if (pack.GiveEffect == GiveEffectType.AddGuest) yield return ShopItemDialog.MoveAbilityIcon();
        ShopItemDialog.Close();
        if (pack.Skin.Length > 0)
        {
            yield return Wait.Seconds(0.5f);
            OpenSkinDialog(pack.Skin, () => m_bOpenDairyBonus = false, "New Customer", false);
            yield break;
        }
        SetActiveHomeButtons(false);
        ItemSetRackDemo(pack.ID, () =>
        {
            SetActiveHomeButtons(true);
            m_bOpenDairyBonus = false;
        });
    }

    /// <summary>Starts the worker bonus when a hired worker earned at least one period's pay since the last one.</summary>
    public bool CheckWorkerTime()
    {
        if (m_bOpenWorkerBonus) return false;
        int periods = WorkerBonus.DuePeriods();
        if (periods <= 0) return false;
        StartSequence(OpenWorkerBonus(periods));
        return true;
    }

    /// <summary>
    /// The hour argument is the number of due periods that CheckWorkerTime counted. With no worker
    /// hired, the sequence ends before the flag is raised.
    /// </summary>
    public IEnumerator OpenWorkerBonus(int hour)
    {
        if (WorkerBonus.Worker is not { } worker) yield break;
        m_bOpenWorkerBonus = true;
        m_WorkerBonusCoin = WorkerBonus.BonusCents(worker, hour);
        bool closed = false;
        // Two separate signals: the button event starts the payment, while the callback given to
        // Open ends the wait below.
        RecruitBonusDialog.OnClickCloseButtonEvent = RecruitBonusDialogOnClickCloseButton;
        RecruitBonusDialog.Open(worker.ID, m_WorkerBonusCoin, () => closed = true);
        while (!closed) yield return Wait.Frame;
        m_bOpenWorkerBonus = false;
    }

    public void RecruitBonusDialogOnClickCloseButton() => StartSequence(PayWorkerBonus());

    IEnumerator PayWorkerBonus()
    {
        // The next period starts in the save that pays this one.
        var bonus = WorkerBonus;
        CreditFromCentre(m_WorkerBonusCoin, 0.4f, UpdateCoin, _ => bonus.Paid());
        yield return Wait.Seconds(1f);
        RecruitBonusDialog.Close();
    }

    /// <summary>
    /// A bonus credited at once with the change <paramref name="with"/> that takes it, its coins flying from the middle of
    /// the screen to the counter.
    /// </summary>
    void CreditFromCentre(int cents, float moveTime, Action? landed, Action<SaveData> with)
    {
        var screen = World.Screen;
        CoinMoveEffect.SetStartScreenPos(screen.Width / 2f, screen.Height / 2f);
        CreditWithFlightFrom(CoinEntryKind.Reward, cents, moveTime, landed, with);
    }

    public void OnClickSaleButton()
    {
        if (SaleButton.IsLock) return;
        OpenSaleDialog();
    }

    /// <summary>OK plays the next sale stage at once.</summary>
    public void OpenSaleDialog() => SaleDialog.Open(() =>
    {
        // Set before the start so the day begins in sale mode; EnterStateMenuSequence clears it on
        // the next return home. The false below skips the button's punch and its half-second wait.
        StageSetting.Instance.SaleMode = true;
        OnClickStartButton(false);
    }, null);

    /// <summary>The settings at home; during a day the same button pauses it, so a mouse player can pause too.</summary>
    public void OnClickSettingButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        if (CanPause)
        {
            OpenPause();
            return;
        }
        SettingButton.Interactable = false;
        SettingDialog.Open(() => SettingButton.Interactable = true);
    }

    public void OnClickMoneyTypeButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        MoneyTypeDialog.Open(null);
    }

    public void SetActiveMoneyTypeDialog(bool active)
    {
        if (active) MoneyTypeDialog.Show();
        else MoneyTypeDialog.Hide();
    }

    /// <summary>The next currency in the enumeration's order, wrapping after the last.</summary>
    public void ChangeMoneyType() => UpdateMoneyType(MoneyTypeCycle.Next(Record.MoneyType));

    /// <summary>Every money text on screen in the record's currency: the coin counter, the currency button and any open window.</summary>
    void RedrawMoney()
    {
        MoneyTypeText.Content = Money.GetMoneySymbol(Record.MoneyType);
        if (ShopWindow.IsShown) ShopWindow.UpdateItem();
        if (ComboWindow.IsShown) ComboWindow.UpdateItem();
        if (MileWindow.IsShown) MileWindow.UpdateItem();
        if (InteriorWindow.IsShown) InteriorWindow.UpdateItem();
        if (RecruitWindow.IsShown) RecruitWindow.UpdateItem();
        // The dialog gets back its own day and button state, so only the currency changes and not
        // what it offers.
        if (DailyBonusDIalog.IsOpen) DailyBonusDIalog.UpdateInfo(DailyBonusDIalog.ToDay, DailyBonusDIalog.GetButton.ActiveSelf);
    }

    /// <summary>Unlocks every pack and its products, for testing the later days.</summary>
    public void OpenAllItem()
    {
        var log = World.Log;
        foreach (var pack in PackItemSetting.Instance.ItemSettingItemList)
        {
            log.Info(pack.ID);
            if (!Record.BuyItemList.Contains(pack.ID)) Record.BuyItemList.Add(pack.ID);
            foreach (var id in pack.ItemIdList)
            {
                // A missing product or a price of zero is only logged; the product is still added
                // below. One shared by two packs is added once and logged as a warning the second
                // time.
                if (MstItemSetting.Instance.GetItemSetting(id) is not { Price: not 0 }) log.Error("Price Error " + id);
                if (Record.HaveItemList.Contains(id)) log.Warning("already have " + id);
                else Record.HaveItemList.Add(id);
            }
        }
        SaveDataManager.Save();
    }
}

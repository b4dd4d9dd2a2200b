using System.Globalization;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.SaveKillCheck;

/// <summary>
/// One save of the game: the record before it and after it, as two kills one rename apart left them on disk. Every
/// change that belongs with another must be in the same save; this names what the save was and what it kept alone.
/// </summary>
sealed class SaveStep
{
    /// <summary>Two bonus times this close are the same moment read by two runs a few seconds apart.</summary>
    static readonly TimeSpan s_SameMoment = TimeSpan.FromSeconds(30);

    readonly SaveData m_Before;
    readonly SaveData m_After;
    readonly int m_Delta;
    readonly List<string> m_Bought;
    readonly List<string> m_Gained;

    public SaveStep(SaveData before, SaveData after)
    {
        m_Before = before;
        m_After = after;
        m_Delta = after.Coin - before.Coin;
        m_Bought = Added(before.BuyItemList, after.BuyItemList);
        m_Gained = Added(before.HaveItemList, after.HaveItemList);
    }

    /// <summary>What the save was, for the counts: "purchase", "daily step", "chest", …; several when it held several.</summary>
    public List<string> Kinds { get; } = new();

    /// <summary>Half of a change kept without the other, one line each.</summary>
    public List<string> Faults { get; } = new();

    public SaveStep Check()
    {
        bool inDayOrLaunch = m_Before.StageInCoin >= 0 && m_After.StageInCoin >= 0;
        long price = 0;
        foreach (var id in m_Bought) price += CoinPrice(id) * 100L;

        if (price > 0) CheckPurchase(price);
        else if (m_Delta < 0) CheckDebit(inDayOrLaunch);
        // Every check runs (no short cut): a save may hold several changes.
        bool paid = CheckDailyStep() | CheckWorkerBonus() | CheckChest() | CheckDay(price)
            | m_Bought.Exists(id => ComboSetting.Instance.GetComboItemSetting(id) is not null);
        if (m_Delta == RegisterScene.PresentBonusCoin && inDayOrLaunch)
        {
            Kinds.Add("present");
            paid = true;
        }
        CheckBasket(m_Delta > 0 && price == 0 && !paid);
        CheckKey();
        if (Kinds.Count == 0) Kinds.Add("other");
        return this;
    }

    void CheckPurchase(long price)
    {
        Kinds.Add("purchase");
        if (m_Delta != -price) Fault($"{string.Join(", ", m_Bought)} owned with {-m_Delta} cents paid of {price}");
        if (m_After.StageInCoin != -1) Fault("a purchase left the day's coins open to be taken back");
        foreach (var id in m_Bought)
        {
            if (ShopSetting.Instance.GetShopItemSetting(id) is not null && !HasProducts(id)) Fault($"{id} bought without its products");
            if (InteriorSetting.Instance.GetInteriorSetting(id) is { Price: > 0 } && m_After.EquipColor != id && m_After.EquipShelf != id) Fault($"{id} bought and not put to use");
        }
    }

    void CheckDebit(bool inDayOrLaunch)
    {
        if (inDayOrLaunch && m_Delta == -Math.Min(m_Before.Coin, ReportRules.ArmedGuestPenalty)) Kinds.Add("robbery");
        else if (m_Before.StageInCoin >= 0 && m_After.Coin == m_Before.StageInCoin) Kinds.Add("day given back");
        else Fault($"{-m_Delta} cents paid and nothing owned for them");
    }

    bool CheckDailyStep()
    {
        bool taken = m_After.DairyBonusCount == m_Before.DairyBonusCount + 1;
        var dailyPacks = DairyBonusSetting.Instance.DairyBonusItemSettingList.Where(row => row.Coin <= 0).Select(row => row.ItemID).ToList();
        if (!taken)
        {
            foreach (var id in m_Bought)
                if (dailyPacks.Contains(id)) Fault($"the daily pack {id} given without its step");
            return false;
        }
        Kinds.Add("daily step");
        var row = DairyBonusSetting.Instance.GetDairyBonusItemSetting(m_Before.DairyBonusCount);
        if (row is { Coin: > 0 } && m_Delta != row.Coin * 100) Fault($"daily step {m_Before.DairyBonusCount} taken with {m_Delta} cents of its {row.Coin * 100}");
        if (row is { Coin: <= 0 } && (!m_Bought.Contains(row.ItemID) || !HasProducts(row.ItemID))) Fault($"daily step {m_Before.DairyBonusCount} taken without its pack {row.ItemID}");
        return true;
    }

    bool CheckWorkerBonus()
    {
        bool hired = m_Bought.Exists(id => RecruitSetting.Instance.GetRecruitSetting(id) is not null);
        if (hired || m_After.LastWorkerBonusDay - m_Before.LastWorkerBonusDay <= s_SameMoment) return false;
        Kinds.Add("worker bonus");
        if (m_Delta <= 0) Fault("the worker bonus clock restarted and nothing paid");
        return true;
    }

    bool CheckChest()
    {
        if (m_After.KeyCount >= m_Before.KeyCount) return false;
        Kinds.Add("chest");
        bool paid = m_Delta > 0 || m_Gained.Count > 0 && m_Bought.Count == 0;
        if (!paid) Fault($"a key used ({m_Before.KeyCount} to {m_After.KeyCount}) and no chest paid");
        return paid;
    }

    /// <summary>A result made final moves the record on to the next day (or sale stage) in the same save.</summary>
    bool CheckDay(long price)
    {
        bool closed = m_Before.StageInCoin >= 0 && m_After.StageInCoin == -1 && price == 0;
        bool movedOn = m_After.Level == m_Before.Level + 1 || m_After.SaleStageClearCount == m_Before.SaleStageClearCount + 1;
        if (closed) Kinds.Add("result");
        if (closed && !movedOn) Fault("the day's result made final and the day not moved on");
        if (movedOn && !closed) Fault($"day {m_Before.Level} moved on without its result made final");
        bool dayMoved = m_After.Level == m_Before.Level + 1;
        bool rowWritten = LastRowDay(m_After) != LastRowDay(m_Before);
        if (dayMoved != rowWritten) Fault(dayMoved ? $"day {m_Before.Level} moved on without its row in the days' ledger" : "a row of the days' ledger written and the day not moved on");
        return closed;
    }

    /// <summary>
    /// A credit that no bonus, chest or result explains is a basket paid at the counter, which raises the combo in the
    /// same save; a combo raised with no basket is the other half alone.
    /// </summary>
    void CheckBasket(bool basket)
    {
        bool combo = m_After.ComboCount == m_Before.ComboCount + 1;
        if (basket || combo) Kinds.Add(basket ? "basket" : "combo");
        if (!OptionSetting.EnableComboBonus || basket == combo) return;
        Fault(basket ? $"{m_Delta} cents credited with neither a combo nor a bonus, chest or result that pays them" : "a combo raised without its basket");
    }

    void CheckKey()
    {
        bool key = m_After.KeyCount == m_Before.KeyCount + 1;
        bool keyLevel = m_After.GetKeyLebelLIst.Count == m_Before.GetKeyLebelLIst.Count + 1;
        if (key) Kinds.Add("key");
        if (key != keyLevel) Fault("a key and the day it was found saved apart");
    }

    static int LastRowDay(SaveData record) => record.DayHistoryList.Count > 0 ? record.DayHistoryList[^1].Day : 0;

    bool HasProducts(string packId)
    {
        var pack = PackItemSetting.Instance.GetPackItemSetting(packId);
        return pack is null || pack.ItemIdList.All(m_Gained.Contains);
    }

    /// <summary>The price in coins of a catalogue entry bought with coins (a pack, a set, a worker); 0 for the others.</summary>
    static int CoinPrice(string id) => Math.Max(0, ShopSetting.Instance.GetShopItemSetting(id)?.Price
        ?? InteriorSetting.Instance.GetInteriorSetting(id)?.Price
        ?? RecruitSetting.Instance.GetRecruitSetting(id)?.Price
        ?? 0);

    /// <summary>The entries of <paramref name="after"/> beyond those of <paramref name="before"/>, counting repeats.</summary>
    static List<string> Added(List<string> before, List<string> after)
    {
        var left = new List<string>(before);
        var added = new List<string>();
        foreach (var id in after)
            if (!left.Remove(id)) added.Add(id);
        return added;
    }

    void Fault(string what) => Faults.Add(what);

    public override string ToString() => string.Join(", ", Kinds) + string.Format(CultureInfo.InvariantCulture, " (coins {0:+#;-#;0})", m_Delta);
}

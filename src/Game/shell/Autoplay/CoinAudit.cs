using System.Globalization;
using System.Text;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>
/// Checks that no coin goes astray, against what the player was shown rather than against the ledger's own entries:
/// the result's rows, the present's bonus, the chests' faces, the bonuses' amounts and the prices of what came to be
/// owned. Each stretch of play (a day, the visit home before the next one) must end at the balance it began with plus
/// all that was shown coming in, less what was shown going out. The ledger's entries only say where a difference lies.
/// </summary>
sealed class CoinAudit
{
    static readonly CoinEntryKind[] s_Kinds = Enum.GetValues<CoinEntryKind>();

    readonly long[] m_Shown = new long[s_Kinds.Length];
    readonly long[] m_Posted = new long[s_Kinds.Length];
    readonly Action<CoinEntryKind, int> m_OnPosted;
    readonly HashSet<CounterItem> m_Presents = new();
    readonly HashSet<TresureBoxIcon> m_Chests = new();
    CoinLedger? m_Ledger;
    int m_Opening;
    bool m_GivenBack;
    bool m_ResultRead;
    int m_ResultPay;
    int m_BoughtAt;

    public CoinAudit() => m_OnPosted = OnPosted;

    /// <summary>Hears the ledger of the scene the bot plays, only to say which kind of entry a difference lies in.</summary>
    public void Watch(CoinLedger ledger)
    {
        if (m_Ledger == ledger) return;
        if (m_Ledger is not null) m_Ledger.Posted -= m_OnPosted;
        m_Ledger = ledger;
        ledger.Posted += m_OnPosted;
    }

    /// <summary>A stretch starts at <paramref name="balance"/>; the record's bought entries are counted from here.</summary>
    public void Begin(int balance, SaveData record)
    {
        m_Opening = balance;
        Array.Clear(m_Shown);
        Array.Clear(m_Posted);
        m_GivenBack = false;
        m_ResultRead = false;
        m_Presents.Clear();
        m_BoughtAt = record.BuyItemList.Count;
    }

    /// <summary>Coins the player was shown coming in (negative: going out), such as a bonus's amount as its dialog showed it.</summary>
    public void Show(CoinEntryKind kind, long cents) => m_Shown[(int)kind] += cents;

    /// <summary>Looks at what the day shows: a present scanned, the result's rows and the choice made on them, chests opened.</summary>
    public void Observe(RegisterScene scene)
    {
        var items = scene.ItemList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // A present's bonus pops up as it is scanned.
            if (item.ID == RegisterScene.PresentItemId && item.IsOut && m_Presents.Add(item)) Show(CoinEntryKind.Present, RegisterScene.PresentBonusCoin);
        }
        ObserveResult(scene.ResultWindow);
        ObserveChests(scene.TresureBoxDialog);
    }

    /// <summary>
    /// The rows are read when the window first waits for a choice; once it is made (the bot always declines the
    /// multiplier), the sales row was paid at the counter, an armed guest's penalty was taken from the till (never
    /// below nothing), and the bonus rows shown are paid when they come to more than nothing.
    /// </summary>
    void ObserveResult(ResultWindow window)
    {
        if (!window.GameObject.ActiveSelf) return;
        if (window.IsWaitingForChoice)
        {
            if (m_ResultRead) return;
            m_ResultRead = true;
            int sales = Row(window, ResultWindow.ITEM_SALES);
            int report = Row(window, ResultWindow.ITEM_REPORT);
            Show(CoinEntryKind.Sale, sales);
            if (report < 0) Show(CoinEntryKind.Robbery, -Math.Min(Expected, -(long)report));
            m_ResultPay = Math.Max(0, Row(window, ResultWindow.ITEM_TIMEBONUS) + report);
            return;
        }
        if (!m_ResultRead || m_ResultPay == 0) return;
        Show(CoinEntryKind.ResultBonus, m_ResultPay);
        m_ResultPay = 0;
    }

    void ObserveChests(TresureBoxDialog? box)
    {
        if (box is null || !box.GameObject.ActiveSelf)
        {
            // The next box deals its chests afresh.
            m_Chests.Clear();
            return;
        }
        for (int i = 0; i < box.IconList.Count; i++)
        {
            var chest = box.IconList[i];
            if (!chest.IsOpen || chest.IconCoin is not { ActiveSelf: true } || chest.CoinText is null || !m_Chests.Add(chest)) continue;
            Show(CoinEntryKind.Chest, WholeUnits(chest.CoinText.Content));
        }
    }

    /// <summary>The day ended at home without its result: the coins it brought are given back.</summary>
    public void GiveBack() => m_GivenBack = true;

    /// <summary>What the entries bought since the stretch began cost, as the catalogue's cells show their prices.</summary>
    public void ShowPurchases(SaveData record)
    {
        for (int i = m_BoughtAt; i < record.BuyItemList.Count; i++)
        {
            var id = record.BuyItemList[i];
            int price = ShopSetting.Instance.GetShopItemSetting(id)?.Price
                ?? InteriorSetting.Instance.GetInteriorSetting(id)?.Price
                ?? RecruitSetting.Instance.GetRecruitSetting(id)?.Price
                ?? 0;
            if (price > 0) Show(CoinEntryKind.Purchase, -price * 100L);
        }
        m_BoughtAt = record.BuyItemList.Count;
    }

    long Expected
    {
        get
        {
            long expected = m_Opening;
            for (int i = 0; i < m_Shown.Length; i++) expected += m_Shown[i];
            return expected;
        }
    }

    /// <summary>
    /// The stretch's balance adds up to what was shown; otherwise the line that says by how much, and in which kind of
    /// entry the ledger differs from what was shown. The next stretch begins at <paramref name="balance"/> either way.
    /// </summary>
    public string? Check(string stretch, int balance, SaveData record)
    {
        long expected = m_GivenBack ? m_Opening : Expected;
        string? line = null;
        if (expected != balance)
        {
            var text = new StringBuilder();
            text.Append(string.Format(CultureInfo.InvariantCulture, "{0} coins do not add up: record {1}, shown {2} (opening {3}", stretch, balance, expected, m_Opening));
            for (int i = 0; i < s_Kinds.Length; i++)
                if (m_Shown[i] != 0) text.Append(string.Format(CultureInfo.InvariantCulture, ", {0} {1}", Name(s_Kinds[i]), m_Shown[i]));
            text.Append(')');
            if (!m_GivenBack)
            {
                for (int i = 0; i < s_Kinds.Length; i++)
                    if (m_Posted[i] != m_Shown[i])
                        text.Append(string.Format(CultureInfo.InvariantCulture, "; the ledger posted {0} {1} where {2} was shown", Name(s_Kinds[i]), m_Posted[i], m_Shown[i]));
            }
            line = text.ToString();
        }
        Begin(balance, record);
        return line;
    }

    void OnPosted(CoinEntryKind kind, int cents) => m_Posted[(int)kind] += cents;

    static string Name(CoinEntryKind kind) => kind switch
    {
        CoinEntryKind.Sale => "sales",
        CoinEntryKind.ResultBonus => "result",
        CoinEntryKind.Present => "presents",
        CoinEntryKind.Chest => "chests",
        CoinEntryKind.Reward => "bonuses",
        CoinEntryKind.Robbery => "robbery",
        CoinEntryKind.Purchase => "purchases",
        _ => "given back",
    };

    /// <summary>The amount a result row shows ("1234.56", "-500.00"), in cents; 0 for a row not on show.</summary>
    static int Row(ResultWindow window, int index)
    {
        if (index >= window.ResultItemList.Count) return 0;
        var row = window.ResultItemList[index];
        if (!row.GameObject.ActiveSelf || row.ScoreText is null) return 0;
        var text = row.ScoreText.Content;
        bool negative = text.StartsWith('-');
        int point = text.LastIndexOf('.');
        long units = Digits(point < 0 ? text : text[..point]);
        long cents = point < 0 ? 0 : Digits(text[(point + 1)..]);
        long amount = units * 100 + cents;
        return (int)(negative ? -amount : amount);
    }

    /// <summary>An amount shown in whole units ("$1,200", "€30", "100"), in cents.</summary>
    public static long WholeUnits(string text) => Digits(text) * 100;

    static long Digits(string text)
    {
        long value = 0;
        foreach (char c in text)
            if (c is >= '0' and <= '9') value = value * 10 + (c - '0');
        return value;
    }
}

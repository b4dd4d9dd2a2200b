using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Model;

/// <summary>What a credit or debit of the player's coins was for.</summary>
public enum CoinEntryKind
{
    /// <summary>A basket paid at the counter.</summary>
    Sale,
    /// <summary>The result's bonuses, or what its multiplier adds on top of the sales.</summary>
    ResultBonus,
    /// <summary>Santa's present scanned.</summary>
    Present,
    /// <summary>A coin chest of the treasure box.</summary>
    Chest,
    /// <summary>The daily bonus, a combo or milestone reward, the worker bonus.</summary>
    Reward,
    /// <summary>The till robbed by an armed guest.</summary>
    Robbery,
    /// <summary>Something bought.</summary>
    Purchase,
    /// <summary>The balance a day began with, given back when the day is started over or abandoned.</summary>
    Restore,
}

/// <summary>
/// The one way coins reach the record: each credit or debit is added to the balance as an amount, at once, and saved,
/// so flights that overlap can never write an older balance over a newer one. Flights only show the amount arriving.
/// What the coins pay for (or come with) is changed in the same save, so a kill can never keep one without the other.
/// Listeners (the autoplay's audit, the day's tally) hear every entry as it was actually applied; what is spent at home
/// is also kept for the days' ledger.
/// </summary>
public sealed class CoinLedger
{
    readonly Func<SaveData> m_Record;
    readonly Action m_Save;

    public CoinLedger(Func<SaveData> record, Action save)
    {
        m_Record = record;
        m_Save = save;
    }

    /// <summary>Raised after each entry with its kind and the cents the balance really moved by.</summary>
    public event Action<CoinEntryKind, int>? Posted;

    /// <summary>
    /// A day left before its result: the balance goes back to what the day opened with, and no day is pending any more,
    /// in one save, so what the home screen then shows is what a relaunch shows. Returns the cents the balance moved by.
    /// </summary>
    public int GiveBackUnfinishedDay()
    {
        var record = m_Record();
        int opening = record.StageInCoin;
        record.StageInCoin = -1;
        return Post(CoinEntryKind.Restore, opening < 0 ? 0 : opening - record.Coin);
    }

    /// <summary>Sets the balance back to <paramref name="balance"/>, as the entry that moves it there.</summary>
    public int RestoreTo(int balance) => Post(CoinEntryKind.Restore, balance - m_Record().Coin);

    /// <summary>
    /// Adds <paramref name="cents"/> (negative for a debit) to the balance, kept between 0 and the record's limit, makes
    /// the change <paramref name="with"/> that belongs to it (what a debit buys, the bonus step a credit pays), and saves
    /// both at once; returns the cents the balance moved by.
    /// </summary>
    public int Post(CoinEntryKind kind, int cents, Action<SaveData>? with = null)
    {
        var record = m_Record();
        int before = record.Coin;
        record.Coin = RecordLimits.AddCoin(before, cents);
        int moved = record.Coin - before;
        // Stored in the same save as the debit, so the next day's row never misses a purchase.
        if (kind == CoinEntryKind.Purchase) new DayLedger(record).NoteHomeSpending(-moved);
        with?.Invoke(record);
        m_Save();
        Posted?.Invoke(kind, moved);
        return moved;
    }
}

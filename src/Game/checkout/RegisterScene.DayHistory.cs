using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout;

// The days' ledger: the day's counts gathered as it is played, and its row written with the day's end.
public partial class RegisterScene
{
    readonly DayTally m_DayTally = new();

    /// <summary>The day under way, as its row would read now.</summary>
    public DayTally DayTally => m_DayTally;

    /// <summary>The row of the day whose result was settled last, until the way home; none after a sale stage.</summary>
    DayHistory? m_ClearedRow;

    /// <summary>The cleared day's row, written into the record before the save that moves on to the next day; sale stages keep no row.</summary>
    void AddDayHistory()
    {
        m_ClearedRow = null;
        if (IsSaleMode) return;
        m_ClearedRow = m_DayTally.ToRow(Record.Level, m_Day.TotalSale);
        new DayLedger(Record).Add(m_ClearedRow);
    }

    /// <summary>
    /// A chest opened after the result rewards the day just cleared: its coins join that day's row, written before the
    /// save that credits them.
    /// </summary>
    void CountChestCoins(int cents)
    {
        if (m_ClearedRow is { } row) row.Bonuses = RecordLimits.AddCoin(row.Bonuses, RecordLimits.AddCoin(Record.Coin, cents) - Record.Coin);
    }
}

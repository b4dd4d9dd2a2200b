using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout;

// The days' ledger: the day's counts gathered as it is played, and its row written with the day's end.
public partial class RegisterScene
{
    readonly DayTally m_DayTally = new();

    /// <summary>The day under way, as its row would read now.</summary>
    public DayTally DayTally => m_DayTally;

    /// <summary>
    /// The cleared day's row, written into the record in the save that moves on to the next day, with
    /// <paramref name="resultCredit"/> that the result credits in the same save; sale stages keep no row.
    /// </summary>
    void AddDayHistory(SaveData record, int resultCredit)
    {
        if (IsSaleMode) return;
        var row = m_DayTally.ToRow(record.Level, m_Day.TotalSale);
        row.Bonuses = RecordLimits.AddCoin(row.Bonuses, resultCredit);
        new DayLedger(record).Add(row);
    }
}

using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Checkout;

// The days' ledger: the day's counts gathered as it is played, and its row written with the day's end.
public partial class RegisterScene
{
    readonly DayTally m_DayTally = new();

    /// <summary>The day under way, as its row would read now.</summary>
    public DayTally DayTally => m_DayTally;

    /// <summary>The cleared day's row, written into the record before the save that moves on to the next day; sale stages keep no row.</summary>
    void AddDayHistory()
    {
        if (IsSaleMode) return;
        new DayLedger(Record).Add(m_DayTally.ToRow(Record.Level, m_Day.TotalSale));
    }
}

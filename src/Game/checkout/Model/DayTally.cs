using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// The counts of the day under way that its row in the days' ledger keeps: the bonuses the ledger of coins paid out,
/// the best combo, the payments and whether each was right at the first try, and the reports. A continue keeps them;
/// a new day (or the first day started over) begins from nothing.
/// </summary>
public sealed class DayTally
{
    bool m_GuestMissed;

    public int Bonuses { get; private set; }

    public int BestCombo { get; private set; }

    public int Payments { get; private set; }

    public int FirstTryPayments { get; private set; }

    public int RightReports { get; private set; }

    public int WrongReports { get; private set; }

    public void StartDay()
    {
        m_GuestMissed = false;
        Bonuses = BestCombo = Payments = FirstTryPayments = RightReports = WrongReports = 0;
    }

    /// <summary>A wrong amount was handed over: the guest's payment, when it comes right, is no longer a first try.</summary>
    public void WrongPayment() => m_GuestMissed = true;

    /// <summary>A guest paid the right amount, the combo standing at <paramref name="combo"/> after it.</summary>
    public void RightPayment(int combo)
    {
        Payments = RecordLimits.Increment(Payments);
        if (!m_GuestMissed) FirstTryPayments = RecordLimits.Increment(FirstTryPayments);
        m_GuestMissed = false;
        if (combo > BestCombo) BestCombo = combo;
    }

    public void RightReport() => RightReports = RecordLimits.Increment(RightReports);

    public void WrongReport() => WrongReports = RecordLimits.Increment(WrongReports);

    /// <summary>Hears every entry of the ledger of coins; what the day earns beyond its sales counts as its bonuses.</summary>
    public void CoinPosted(CoinEntryKind kind, int cents)
    {
        if (cents > 0 && kind is CoinEntryKind.ResultBonus or CoinEntryKind.Present or CoinEntryKind.Chest)
            Bonuses = RecordLimits.AddCoin(Bonuses, cents);
    }

    /// <summary>The row of day <paramref name="day"/>, whose baskets paid <paramref name="sales"/>.</summary>
    public DayHistory ToRow(int day, int sales) => new()
    {
        Day = day,
        Sales = Math.Max(0, sales),
        Bonuses = Bonuses,
        BestCombo = BestCombo,
        Payments = Payments,
        FirstTryPayments = FirstTryPayments,
        RightReports = RightReports,
        WrongReports = WrongReports,
    };
}

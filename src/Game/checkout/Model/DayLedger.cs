using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Model;

/// <summary>How well a run of days was played: payments right at the first try, and reports right and wrong.</summary>
public readonly record struct DayAccuracy(int Payments, int FirstTryPayments, int RightReports, int WrongReports)
{
    /// <summary>Whole percent of the payments right at the first try, rounded down so a miss never reads 100; none without payments.</summary>
    public int? PaymentPercent => Payments > 0 ? (int)(100L * FirstTryPayments / Payments) : null;

    public int Reports => RightReports + WrongReports;
}

/// <summary>
/// The days' ledger in the record: one row per cleared day, the last year of them kept, with the coins spent at home
/// waiting for the next day's row. It answers what the Records page shows: the recent days, the best day and the accuracy.
/// Every change here is made before the save of the moment it belongs to, so it is stored with it.
/// </summary>
public sealed class DayLedger
{
    /// <summary>Rows kept, the oldest dropped first.</summary>
    public const int KeptDays = RecordLimits.DayHistoryRows;

    /// <summary>Days the Records page charts.</summary>
    public const int ChartDays = 30;

    readonly SaveData m_Record;

    public DayLedger(SaveData record) => m_Record = record;

    public IReadOnlyList<DayHistory> Rows => m_Record.DayHistoryList;

    /// <summary>Coins were spent at home: the next day's row counts them.</summary>
    public void NoteHomeSpending(int cents)
    {
        if (cents > 0) m_Record.HomeSpentCoin = RecordLimits.AddCoin(m_Record.HomeSpentCoin, cents);
    }

    /// <summary>Writes the cleared day's row with the home spending since the last one, dropping what falls out of the year.</summary>
    public void Add(DayHistory row)
    {
        row.HomeSpent = m_Record.HomeSpentCoin;
        m_Record.HomeSpentCoin = 0;
        var rows = m_Record.DayHistoryList;
        rows.Add(row);
        if (rows.Count > KeptDays) rows.RemoveRange(0, rows.Count - KeptDays);
    }

    /// <summary>Coins the last cleared day still brings after its row was written (its chests), counted in that row.</summary>
    public void AddToLastDay(int bonus)
    {
        var rows = m_Record.DayHistoryList;
        if (rows.Count == 0 || bonus <= 0) return;
        rows[^1].Bonuses = RecordLimits.AddCoin(rows[^1].Bonuses, bonus);
    }

    /// <summary>Index of the first of the last <paramref name="days"/> rows.</summary>
    public int RecentStart(int days) => Math.Max(0, Rows.Count - Math.Max(0, days));

    /// <summary>The kept day that earned the most (sales and bonuses); the first to reach it among equals; none in an empty ledger.</summary>
    public DayHistory? BestDay()
    {
        DayHistory? best = null;
        var rows = Rows;
        for (int i = 0; i < rows.Count; i++)
            if (best is null || rows[i].Earned > best.Earned) best = rows[i];
        return best;
    }

    /// <summary>The accuracy over the last <paramref name="days"/> rows.</summary>
    public DayAccuracy Accuracy(int days)
    {
        long payments = 0, firstTry = 0, right = 0, wrong = 0;
        var rows = Rows;
        for (int i = RecentStart(days); i < rows.Count; i++)
        {
            var row = rows[i];
            payments += row.Payments;
            firstTry += Math.Min(row.FirstTryPayments, row.Payments);
            right += row.RightReports;
            wrong += row.WrongReports;
        }
        return new DayAccuracy(Cap(payments), Cap(firstTry), Cap(right), Cap(wrong));
    }

    static int Cap(long count) => (int)Math.Min(count, int.MaxValue);
}

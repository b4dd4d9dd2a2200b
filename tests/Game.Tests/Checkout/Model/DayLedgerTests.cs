/*
 * Tests the path from a day's events to its stored history. DayTally gathers payments, reports and
 * coins after StartDay, and ToRow turns them into a DayHistory row. DayLedger appends such rows to
 * the record and answers questions about them, such as the best day and recent accuracy. Coins
 * spent between days wait in HomeSpentCoin on the record until the next row takes them, and
 * CoinLedger feeds that amount when a purchase is posted.
 */
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The days' ledger and the day's tally that fills it, on a record of their own, without a scene.</summary>
public sealed class DayLedgerTests
{
    // A new record reads its starter pack from the tables of a world of its own.
    readonly World m_World = TestWorld.Create();
    /// <summary>
    /// Has to stay below m_World: field initializers run in textual order, and the record needs the
    /// world to exist.
    /// </summary>
    readonly SaveData m_Record = new();

    /// <summary>
    /// Builds a new ledger on each use, yet rows survive between uses because they are stored in
    /// m_Record.
    /// </summary>
    DayLedger Ledger => new(m_Record);

    static DayHistory Row(int day, int sales = 0, int bonuses = 0, int payments = 0, int firstTry = 0, int right = 0, int wrong = 0) =>
        new() { Day = day, Sales = sales, Bonuses = bonuses, Payments = payments, FirstTryPayments = firstTry, RightReports = right, WrongReports = wrong };

    [Fact]
    public void A_guest_paid_right_only_after_a_wrong_amount_is_no_first_try_and_the_next_guest_starts_clean()
    {
        var tally = new DayTally();
        tally.StartDay();
        tally.RightPayment(combo: 1);
        // Two misses by the same guest cost one first try, not two: of three payments, the first
        // and the third remain.
        tally.WrongPayment();
        tally.WrongPayment();
        tally.RightPayment(combo: 2);
        tally.RightPayment(combo: 3);

        Assert.Equal((3, 2), (tally.Payments, tally.FirstTryPayments));
    }

    [Fact]
    public void The_best_combo_is_the_highest_of_the_day_not_the_last()
    {
        var tally = new DayTally();
        tally.StartDay();
        tally.RightPayment(combo: 6);
        tally.RightPayment(combo: 7);
        // A failure set the combo back to nothing before this guest paid.
        tally.RightPayment(combo: 1);

        Assert.Equal(7, tally.BestCombo);
    }

    // What the ledger of coins posted during the day, and whether the row counts it among the day's bonuses.
    [Theory]
    [InlineData(CoinEntryKind.ResultBonus, 1200, 1200)]
    [InlineData(CoinEntryKind.Present, 100, 100)]
    [InlineData(CoinEntryKind.Chest, 5000, 5000)]
    [InlineData(CoinEntryKind.Sale, 479, 0)]
    [InlineData(CoinEntryKind.Reward, 3000, 0)]
    [InlineData(CoinEntryKind.Robbery, -50000, 0)]
    [InlineData(CoinEntryKind.Restore, 800, 0)]
    [InlineData(CoinEntryKind.Purchase, -2000, 0)]
    public void Only_what_the_day_earns_beyond_its_sales_counts_as_bonuses(CoinEntryKind kind, int cents, int bonuses)
    {
        var tally = new DayTally();
        tally.StartDay();
        tally.CoinPosted(kind, cents);
        // Sales reach the row through ToRow's own argument, so a posted Sale must add nothing to
        // the bonuses or it would be counted twice.
        Assert.Equal(bonuses, tally.ToRow(4, 0).Bonuses);
    }

    [Fact]
    public void A_new_day_starts_its_tally_from_nothing_even_after_a_miss_left_open()
    {
        var tally = new DayTally();
        tally.StartDay();
        tally.RightPayment(combo: 9);
        tally.RightReport();
        tally.WrongReport();
        tally.CoinPosted(CoinEntryKind.ResultBonus, 700);
        // Leaves a miss unanswered on purpose. If StartDay kept it, the next day's first payment
        // would not count as a first try.
        tally.WrongPayment();

        tally.StartDay();
        tally.RightPayment(combo: 1);

        var row = tally.ToRow(day: 5, sales: 1234);
        Assert.Equal((5, 1234, 0, 1, 1, 1, 0, 0), (row.Day, row.Sales, row.Bonuses, row.BestCombo, row.Payments, row.FirstTryPayments, row.RightReports, row.WrongReports));
    }

    [Fact]
    public void A_row_takes_the_coins_spent_at_home_since_the_last_one_and_the_next_starts_from_nothing()
    {
        var ledger = Ledger;
        ledger.NoteHomeSpending(2500);
        ledger.NoteHomeSpending(1000);
        ledger.NoteHomeSpending(0);
        ledger.Add(Row(3, sales: 900));
        ledger.Add(Row(4, sales: 800));

        // The first row takes 2500 + 1000 + 0 = 3500 and empties the amount, so the second gets 0.
        Assert.Equal([3500, 0], m_Record.DayHistoryList.Select(r => r.HomeSpent));
        Assert.Equal(0, m_Record.HomeSpentCoin);
    }

    [Fact]
    public void A_purchase_is_kept_for_the_next_row_in_the_same_save_as_its_debit_and_other_entries_are_not()
    {
        m_Record.Coin = 10000;
        int saves = 0;
        int spentAtSave = -1;
        // The save callback copies HomeSpentCoin at the moment of saving, which exposes the order
        // of the two writes.
        var coins = new CoinLedger(() => m_Record, () => { saves++; spentAtSave = m_Record.HomeSpentCoin; });

        coins.Post(CoinEntryKind.Purchase, -4000);
        // If the spending were noted after the save, spentAtSave would be 0 and a crash in between
        // could lose it.
        Assert.Equal((1, 4000), (saves, spentAtSave));
        coins.Post(CoinEntryKind.Reward, 3000);
        coins.Post(CoinEntryKind.Sale, 500);
        // A price beyond the balance takes only what there was.
        coins.Post(CoinEntryKind.Purchase, -20000);

        // The balance runs 10000 - 4000 + 3000 + 500 = 9500, so the second purchase can take, and
        // note, only 9500 of its 20000.
        Assert.Equal(4000 + 9500, m_Record.HomeSpentCoin);
        Assert.Equal(0, m_Record.Coin);
    }

    [Fact]
    public void The_ledger_keeps_a_year_of_days_dropping_the_oldest()
    {
        var ledger = Ledger;
        // Adds 367 rows where 365 are kept, so days 1 and 2 fall out and day 3 becomes the oldest.
        for (int day = 1; day <= DayLedger.KeptDays + 2; day++) ledger.Add(Row(day));

        Assert.Equal(365, m_Record.DayHistoryList.Count);
        Assert.Equal(3, m_Record.DayHistoryList[0].Day);
        Assert.Equal(367, m_Record.DayHistoryList[^1].Day);
    }

    // Days as "day:sales+bonuses", and the best day expected: the most earned, the first to reach it among equals.
    [Theory]
    [InlineData("", null)]
    [InlineData("1:500+0", 1)]
    [InlineData("1:500+0 2:400+200 3:700+0", 3)]
    [InlineData("1:500+100 2:300+300 3:100+500", 1)]
    [InlineData("4:100+0 5:0+900 6:800+0", 5)]
    public void The_best_day_is_the_one_that_earned_most_with_its_bonuses(string days, int? best)
    {
        var ledger = Ledger;
        foreach (var day in days.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = day.Split(':', '+').Select(static p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            ledger.Add(Row(parts[0], sales: parts[1], bonuses: parts[2]));
        }
        // In the row where all three days earn 600, day 1 wins, so a later day must earn strictly
        // more. An empty ledger gives null.
        Assert.Equal(best, ledger.BestDay()?.Day);
    }

    [Fact]
    public void Accuracy_counts_the_last_days_only_and_never_rounds_a_miss_up_to_all()
    {
        var ledger = Ledger;
        // An old day of misses, outside the last thirty.
        ledger.Add(Row(1, payments: 10, firstTry: 0, wrong: 3));
        // Days 2 to 30 bring 29 × 7 = 203 payments, all first tries. Day 31 makes it 210 and 209.
        for (int day = 2; day <= 30; day++) ledger.Add(Row(day, payments: 7, firstTry: 7));
        ledger.Add(Row(31, payments: 7, firstTry: 6, right: 2, wrong: 1));

        var accuracy = ledger.Accuracy(DayLedger.ChartDays);

        Assert.Equal(new DayAccuracy(210, 209, 2, 1), accuracy);
        // 209 of 210 is about 99.5 percent, which ordinary rounding would show as 100 despite the
        // miss.
        Assert.Equal(99, accuracy.PaymentPercent);
        Assert.Equal(3, accuracy.Reports);
    }

    [Fact]
    public void Without_payments_there_is_no_accuracy_to_show()
    {
        Assert.Null(Ledger.Accuracy(DayLedger.ChartDays).PaymentPercent);
        Ledger.Add(Row(1, payments: 0, right: 1));
        // A row that has reports but no payments still gives null, not 0 percent.
        Assert.Null(Ledger.Accuracy(DayLedger.ChartDays).PaymentPercent);
    }

    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(12, 30, 0)]
    [InlineData(30, 30, 0)]
    [InlineData(31, 30, 1)]
    [InlineData(365, 30, 335)]
    public void The_recent_days_are_the_last_rows(int rows, int days, int start)
    {
        var ledger = Ledger;
        for (int day = 1; day <= rows; day++) ledger.Add(Row(day));
        // The start is the zero-based index of the first recent row, rows minus days but never
        // below 0: 365 rows and 30 days give 335.
        Assert.Equal(start, ledger.RecentStart(days));
    }

    [Fact]
    public void Coins_a_day_brings_after_its_row_join_the_last_row_and_nothing_is_added_without_one()
    {
        var ledger = Ledger;
        ledger.AddToLastDay(5000);
        Assert.Empty(ledger.Rows);

        ledger.Add(Row(1, bonuses: 100));
        ledger.Add(Row(2, bonuses: 300));
        ledger.AddToLastDay(5000);
        ledger.AddToLastDay(-200);

        // 300 + 5000 = 5300: the negative amount is ignored, as it would otherwise leave 5100. The
        // earlier row stays at 100.
        Assert.Equal([100, 5300], ledger.Rows.Select(r => r.Bonuses));
    }
}

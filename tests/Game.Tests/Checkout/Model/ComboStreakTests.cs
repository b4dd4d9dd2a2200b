/*
 * Drives ComboStreak against a SaveData passed to each call. The count and the best live on the
 * record, while the news of a new best is read from the streak, so a test keeps one instance
 * through its sequence. Raise follows a right payment, Break a failure, and Restore undoes a
 * Break.
 */
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The combo count, written only through its streak, without a scene.</summary>
public class ComboStreakTests
{
    // A record is made in a world of its own, as the game makes it.
    public ComboStreakTests() => TestWorld.Create();

    [Fact]
    public void Right_payments_count_up_and_a_new_best_is_news_once()
    {
        // One below the best, so the first raise only ties at 5 and the second beats it with 6.
        var record = new SaveData { ComboCount = 4, BestComboCount = 5 };
        var combo = new ComboStreak();

        combo.Raise(record);
        Assert.Equal(5, record.ComboCount);
        Assert.False(combo.BestRaised, "equalling the best is no new best");

        combo.Raise(record);
        Assert.Equal((6, 6), (record.ComboCount, record.BestComboCount));
        Assert.True(combo.BestRaised);

        combo.ForgetBest();
        Assert.False(combo.BestRaised);
    }

    [Fact]
    public void A_failure_takes_the_combo_and_the_continue_that_pays_for_it_gives_it_back()
    {
        var record = new SaveData { ComboCount = 7, BestComboCount = 9 };
        var combo = new ComboStreak();

        combo.Break(record, reset: true);
        Assert.Equal(0, record.ComboCount);
        Assert.Equal(9, record.BestComboCount);

        combo.Restore(record);
        Assert.Equal(7, record.ComboCount);
    }

    [Fact]
    public void With_the_combo_switched_off_a_failure_keeps_the_count_and_the_news()
    {
        // The count equals the best, so a single raise to 4 sets the news that Break must then
        // leave alone.
        var record = new SaveData { ComboCount = 3, BestComboCount = 3 };
        var combo = new ComboStreak();
        combo.Raise(record);

        combo.Break(record, reset: false);

        Assert.Equal(4, record.ComboCount);
        Assert.True(combo.BestRaised);
    }

    [Fact]
    public void The_count_stops_at_the_records_limit()
    {
        // One more raise would exceed MaxCount, so the count has to stay where it is.
        var record = new SaveData { ComboCount = RecordLimits.MaxCount, BestComboCount = RecordLimits.MaxCount };
        new ComboStreak().Raise(record);
        Assert.Equal(RecordLimits.MaxCount, record.ComboCount);
    }
}

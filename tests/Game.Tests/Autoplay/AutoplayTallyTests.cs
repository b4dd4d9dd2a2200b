/*
 * Feeds an AutoplayTally the outcomes of a run by hand, then checks its counts, its coin total,
 * the lines it writes and the closing summary.
 */
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Autoplay;

public class AutoplayTallyTests
{
    [Fact]
    public void ASaleStageIsNoneOfTheDaysButIsNamedInTheSummary()
    {
        // A fixed newline keeps the expected text the same on every platform.
        var output = new StringWriter { NewLine = "\n" };
        var tally = new AutoplayTally(output);

        tally.Cleared(16, 900, 1000);
        tally.SaleCleared(1, 500, 700);
        tally.Cleared(17, 950, 1100);

        Assert.Equal((2, 2, 1), (tally.DaysPlayed, tally.DaysCleared, tally.SaleStagesCleared));
        // Coins of days and sale stages add up together, 1000 + 700 + 1100; sales are left out of
        // the sum.
        Assert.Equal(2800, tally.Coins);
        Assert.Equal("autoplay: days cleared 2, failures 0, coins 2800, sale stages 1", tally.Summary);
        Assert.Equal("day 16 cleared: sales 900, coins 1000\nsale stage 1 cleared: sales 500, coins 700\nday 17 cleared: sales 950, coins 1100\n",
            output.ToString());
    }

    [Fact]
    public void ARunWithoutSaleStagesKeepsItsShortSummary()
    {
        var tally = new AutoplayTally(null);
        tally.Cleared(1, 300, 400);
        tally.Failed(2);
        tally.SentHome();

        // A failed day still counts as played, 1 cleared + 1 failed, while being sent home adds
        // nothing.
        Assert.Equal(2, tally.DaysPlayed);
        Assert.Equal("autoplay: days cleared 1, failures 1, coins 400", tally.Summary);
    }
}

using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Home;

/// <summary>The Records chart's money axis: four round steps that reach the largest day shown.</summary>
public class RecordsChartScaleTests
{
    // The largest value in cents and the step in cents expected.
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(400, 100)]
    [InlineData(401, 200)]
    [InlineData(800, 200)]
    [InlineData(801, 500)]
    [InlineData(2001, 1000)]
    [InlineData(3973, 1000)]
    [InlineData(12000, 5000)]
    [InlineData(40001, 20000)]
    [InlineData(2_000_000_000, 500_000_000)]
    public void The_top_is_the_first_round_amount_that_reaches_the_largest_day(long largest, long step)
    {
        var scale = ChartScale.For(largest);
        Assert.Equal(step, scale.Step);
        Assert.True(scale.Top >= largest);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1000, 0.25f)]
    [InlineData(4000, 1f)]
    [InlineData(9000, 1f)]
    [InlineData(-50, 0f)]
    public void Heights_run_from_the_bottom_to_the_top_line(long cents, float height) =>
        Assert.Equal(height, new ChartScale(1000).Height(cents), 4);
}

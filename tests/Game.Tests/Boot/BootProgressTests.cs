/*
 * Checks how BootProgress maps each boot stage's own fraction onto a single bar: assets fill 0 to
 * 0.4, the advertisement 0.4 to 0.6 and the scene 0.6 to 1.
 */
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Boot;

public class BootProgressTests
{
    [Theory]
    // stage, the stage's own fraction, the bar
    [InlineData("assets", 0f, 0f)]
    [InlineData("assets", 0.5f, 0.2f)]
    [InlineData("assets", 1f, 0.4f)]
    [InlineData("advertisement", 0f, 0.4f)]
    [InlineData("advertisement", 0.5f, 0.5f)]
    [InlineData("advertisement", 1f, 0.6f)]
    [InlineData("scene", 0f, 0.6f)]
    [InlineData("scene", 0.5f, 0.8f)]
    [InlineData("scene", 1f, 1f)]
    [InlineData("scene", 1.5f, 1f)]
    public void TheBarIsSharedOutByStage(string stage, float fraction, float bar)
    {
        float shown = stage switch
        {
            "assets" => BootProgress.Assets(fraction),
            "advertisement" => BootProgress.Advertisement(fraction),
            _ => BootProgress.Scene(fraction),
        };
        // Half of the scene stage gives 0.6 + 0.5 x 0.4 = 0.8; a fraction of 1.5 is held at a full
        // bar.
        Assert.Equal(bar, shown, 4);
    }
}

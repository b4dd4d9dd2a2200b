/*
 * Checks that a rewarded ad counting down over a visible banner allocates nothing on frames where
 * its label stays the same.
 */
using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Ads;

[Collection(SteadyFrameCollection.Name)]
public class SteadyAdFrameTests : AdFixture
{
    [Fact]
    public void Frames_between_countdown_ticks_allocate_nothing_over_the_banner()
    {
        Start();
        LoadAndWait(AdKind.Banner);
        LoadAndWait(AdKind.Rewarded);
        m_Ads.ShowBanner();
        m_Ads.ShowReward(null, null);
        // Stops 0.1 seconds past a tick, so the 0.75 seconds measured end at 1.85, before the next
        // one.
        RunSeconds(1.1f);

        // Inside one second: the label only changes (and is parsed again) on the tick.
        long before = ThreadAllocations.Start();
        RunSeconds(0.75f);
        long allocated = ThreadAllocations.Since(before);

        Assert.True(Showing(AdKind.Rewarded).IsCountingDown);
        Assert.Equal(0, allocated);
    }
}

using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Autoplay;

/// <summary>A bot that can find no way on says so and counts as stuck, so the run can fail.</summary>
public sealed class AutoplayStuckTests : IDisposable
{
    readonly Log m_Log = new() { EchoToStandardError = false };

    public void Dispose() => m_Log.Dispose();

    [Fact]
    public void A_start_that_never_reaches_the_store_leaves_the_bot_stuck_with_one_error()
    {
        // With no network the boot waits on its no-connection dialog, which the bot does not answer.
        var host = new HeadlessHost(new HeadlessHostOptions { Seed = 3, Log = m_Log, Offline = true });
        GameBoot.Start(host.World);
        var bot = AutoplayBot.Attach(host.World, host.Pointer, 1, null);

        Assert.True(host.RunUntil(() => bot.IsFinished, (int)(AutoplayBot.StuckSeconds * 60) + 600), "the bot never gave up");

        Assert.True(bot.IsStuck);
        Assert.Equal(0, bot.Tally.DaysPlayed);
        Assert.True(m_Log.Contains("autoplay: nothing to tap for 120 s", LogLevel.Error));
    }
}

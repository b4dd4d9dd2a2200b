using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>The frames where a day starts and where the home screen comes back build whole figures; none may stutter.</summary>
[Collection(SteadyFrameCollection.Name)]
public sealed class DayBoundaryFrameTests : IDisposable
{
    const long FrameBudgetBytes = 64 * 1024;

    /// <summary>Frames watched after each change of screen: the spread builds of the queue and the walkers end within them.</summary>
    const int FramesAfterChange = 40;

    readonly Log m_Log = new() { EchoToStandardError = false };
    readonly HeadlessHost m_Host;

    public DayBoundaryFrameTests() => m_Host = new HeadlessHost(new HeadlessHostOptions { Seed = 7, Log = m_Log });

    public void Dispose() => m_Log.Dispose();

    [Fact]
    public void TheSecondDaysStartAndTheWayBackHomeAfterItAllocateUnder64KbAFrame()
    {
        GameBoot.Start(m_Host.World);
        var bot = AutoplayBot.Attach(m_Host.World, m_Host.Pointer, 3, null);
        // The first day (the lesson) and its way home run once: first calls of the game's code are not measured.
        Assert.True(m_Host.RunUntil(() => bot.Tally.DaysPlayed >= 1, 60 * 60 * 5), "the first day never ended");

        var scene = RegisterScene.Instance!;
        var seen = new List<(RegisterScene.State State, long Bytes)>();
        var state = scene.CurrentState;
        int watched = 0, changes = 0;
        bool walkersBuilt = false;
        for (int frame = 0; frame < 60 * 60 * 5 && changes < 3 && !bot.IsFinished; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            m_Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (scene.CurrentState != state)
            {
                state = scene.CurrentState;
                changes++;
                watched = FramesAfterChange;
            }
            if (watched > 0)
            {
                watched--;
                seen.Add((state, bytes));
                walkersBuilt |= state == RegisterScene.State.Menu && BgGuest.Instance!.Walkers.Count == BgGuest.WalkerCount;
            }
        }

        // Into the day, back home, into the next day.
        Assert.True(changes == 3, $"{changes} changes of screen seen");
        Assert.True(walkersBuilt, "the walkers of the home screen were never all built");
        Assert.Contains(seen, f => f.State == RegisterScene.State.Game);
        Assert.All(seen, f => Assert.True(f.Bytes <= FrameBudgetBytes, $"a frame of {f.State} allocated {f.Bytes} bytes"));
    }
}

using System.Numerics;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>A day's queue walks in: its first guest comes at the tap, each later one a frame after the one before.</summary>
public class QueueWalkInTests
{
    [Fact]
    public void TheQueueIsBuiltOneGuestAFrameAndEachLaterGuestWalksInFromBehindItsPlace()
    {
        using var game = new MainSceneFixture(3, RegisterSceneFlowTests.TimedDay(4));
        var scene = StartDay(game);
        int guests = scene.GetStageGuestNum();
        Assert.True(guests >= 4, $"{guests} guests");
        Assert.Single(scene.GuestQueue);

        for (int r = 1; r < guests; r++)
        {
            game.Host.Step();
            Assert.Equal(r + 1, scene.GuestQueue.Count);
            var guest = scene.GuestQueue[r];
            Assert.Equal(r, guest.Rank);
            Assert.Equal(GuestCharacter.State.MoveFront, guest.GetState());
            Assert.Equal(GuestCharacter.FastWalkSpeed, guest.WalkSpeed);
            // Built this frame, five metres behind its place, before its first step.
            var start = scene.GuestInitPoint(r) + new Vector3(0f, 0f, -5f);
            Assert.True(Vector3.Distance(start, guest.Transform.Position) < 1e-3f, $"guest {r} at {guest.Transform.Position}");
        }
        game.Host.Step();
        Assert.Equal(guests, scene.GuestQueue.Count);
        Assert.Equal(guests, scene.GuestQueue.Select(g => g.Rank).Distinct().Count());
    }

    [Fact]
    public void ClearingTheQueueWhileItIsBuiltLeavesNoGuestToCome()
    {
        using var game = new MainSceneFixture(3, RegisterSceneFlowTests.TimedDay(4));
        var scene = StartDay(game);
        var first = scene.GuestQueue[0];

        scene.ClearGuest();
        for (int i = 0; i < 6; i++) game.Host.Step();
        Assert.Empty(scene.GuestQueue);
        Assert.True(first.GameObject.IsDestroyed);
    }

    /// <summary>A day past the lessons, started with its walk-in.</summary>
    static RegisterScene StartDay(MainSceneFixture game)
    {
        game.StoreRecord(r => r.Level = 5);
        var scene = game.Launch();
        SceneFlowPlay.StartDay(game);
        return scene;
    }
}

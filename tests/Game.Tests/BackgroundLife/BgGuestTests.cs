/*
 * Checks how BgGuest fills the background with walkers and clears them away. The constructor gives
 * it a cart template and one start and end point per walker; StartGuest then only begins the
 * build, and each host step adds at most one walker until IsBuilding turns false. EndGuest, or
 * another StartGuest, destroys the walkers already there, and EndGuest also stops a build under
 * way.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.BackgroundLife;

public class BgGuestTests
{
    readonly HeadlessHost m_Host = new();
    readonly BgGuest m_Guest;

    public BgGuestTests()
    {
        m_Guest = m_Host.World.CreateObject("BgGuest").AddComponent<BgGuest>();
        m_Guest.CartTemplate = ShoppingCartModel.Template;
        // Walker i gets a lane of its own at X = 3i, 16 units long, so a walker put on another's
        // lane shows up in its position.
        for (int i = 0; i < BgGuest.WalkerCount; i++)
        {
            m_Guest.StartPointList.Add(Point(new Vector3(i * 3f, 0f, -16f)));
            m_Guest.EndPointList.Add(Point(new Vector3(i * 3f, 0f, 0f)));
        }
    }

    Transform Point(Vector3 position)
    {
        var t = m_Host.World.CreateObject("Point").Transform;
        t.Position = position;
        return t;
    }

    /// <summary>Steps until every walker drawn is built, checking that each frame adds at most one.</summary>
    void BuildAllWalkers()
    {
        // The frame limit keeps a build that never finishes from hanging the test.
        for (int frame = 0; m_Guest.IsBuilding; frame++)
        {
            Assert.True(frame <= BgGuest.WalkerCount, "the walkers are still being built after a frame each");
            int before = m_Guest.Walkers.Count;
            m_Host.Step();
            Assert.InRange(m_Guest.Walkers.Count - before, 0, 1);
        }
    }

    [Fact]
    public void StartGuestSpreadsFiveWalkersAlongTheirWaysAndTwoPushCarts()
    {
        m_Guest.StartGuest();
        Assert.Empty(m_Guest.Walkers);
        // The list is fetched once and watched as it grows, so Walkers has to hand out the live
        // list and not a snapshot.
        var walkers = m_Guest.Walkers;
        for (int i = 0; i < BgGuest.WalkerCount; i++)
        {
            m_Host.Step();
            Assert.Equal(i + 1, walkers.Count);
            var w = walkers[i];
            // Checked on the frame it appears: before its first step it stands where the walker would have been.
            Assert.True(Vector3.Distance(new Vector3(i * 3f, 0f, -16f + 3.5f * i), w.Transform.Position) < 1e-3f, $"walker {i} at {w.Transform.Position}");
            // Walkers start 3.5 units further along for each index (walker 3 at Z = -16 + 10.5 =
            // -5.5), yet their ends remain the full lane, so they later walk all of it.
            var move = w.GetComponent<BgGuestMove>()!;
            Assert.Equal(m_Guest.StartPointList[i].Position, move.Point0);
            Assert.Equal(m_Guest.EndPointList[i].Position, move.Point1);
            Assert.Equal(2f, move.Speed);
            var cart = w.Transform.Find("ShoppingCart");
            Assert.Equal(i is 0 or 3, cart is not null);
            if (cart is not null)
            {
                Assert.Equal(new Vector3(0f, 0f, 1f), cart.LocalPosition);
                Assert.Equal(new Vector3(0.8f), cart.LocalScale);
            }
            Assert.Equal(BgGuest.WalkState, w.GetComponentInChildren<Animator>()!.CurrentStateName);
        }
    }

    [Fact]
    public void StartingAgainReplacesTheWalkersAndEndGuestRemovesThem()
    {
        m_Guest.StartGuest();
        BuildAllWalkers();
        // A copy is needed because the live list changes when the guests are replaced.
        var first = new List<GameObject>(m_Guest.Walkers);
        m_Guest.StartGuest();
        // The old walkers must be gone as soon as the call returns, before any frame is stepped.
        Assert.All(first, w => Assert.True(w.IsDestroyed));
        BuildAllWalkers();
        Assert.Equal(BgGuest.WalkerCount, m_Guest.Walkers.Count);

        m_Guest.EndGuest();
        Assert.Empty(m_Guest.Walkers);
    }

    [Fact]
    public void EndGuestWhileTheWalkersAreBeingBuiltLeavesNoneToCome()
    {
        m_Guest.StartGuest();
        m_Host.Step();
        m_Host.Step();
        var built = new List<GameObject>(m_Guest.Walkers);
        Assert.Equal(2, built.Count);

        m_Guest.EndGuest();
        Assert.False(m_Guest.IsBuilding);
        // Runs as many frames as a whole build takes, so a walker still on its way would have
        // appeared by the end.
        for (int i = 0; i < BgGuest.WalkerCount; i++) m_Host.Step();
        Assert.Empty(m_Guest.Walkers);
        Assert.All(built, w => Assert.True(w.IsDestroyed));
    }
}

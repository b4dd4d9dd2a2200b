/*
 * Builds guest queues on a bare `RegisterScene` and inspects the guests' numbers, places and
 * facing. Each test prepares its tables for a seed and a day, gets a scene from `QueueScene`,
 * calls `CreateInitCharacter` and reads `GuestQueue`. The special guest rates are static on
 * `OptionSetting`, so they are set before the queue is drawn.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>The queue as the controller builds it: special guests, places, walk-in and the recorded points.</summary>
public class GuestQueueTests
{
    /// <summary>
    /// Sets only the character root, which is the origin that guest places are measured from.
    /// </summary>
    static RegisterScene QueueScene(CheckoutTables tables, Vector3 root)
    {
        var characterRoot = tables.World.CreateObject("CharacterRoot").Transform;
        characterRoot.Position = root;
        return new RegisterScene { CharacterRoot = characterRoot };
    }

    [Fact]
    public void A_rich_man_drawn_onto_the_hurry_guests_place_gives_way_to_the_hurry_guest()
    {
        int clashes = 0;
        for (int seed = 1; seed <= 40; seed++)
        {
            var tables = new CheckoutTables(seed).OnDay(7);
            // A rate of 100 makes a rich man due in each queue, and no Santa can take his place,
            // so his absence below counts as a clash with the hurry guest.
            OptionSetting.HighGuestRate = 100;
            OptionSetting.SantaGuestRate = 0;
            var scene = QueueScene(tables, Vector3.Zero);
            scene.CreateInitCharacter(false);
            var queue = scene.GuestQueue;
            // Numbers 300 to 399 are hurry guests and 100 to 199 rich ones. The hurry guest must
            // be there for each seed, whoever else was drawn.
            Assert.Single(queue, g => g.ID is >= 300 and < 400);
            int rich = queue.Count(g => g.ID is >= 100 and < 200);
            Assert.InRange(rich, 0, 1);
            if (rich == 0) clashes++;
        }
        // Zero clashes would mean the rule was never exercised, and 40 that the rich man never
        // appeared at all.
        Assert.InRange(clashes, 1, 39); // some days drew the same place for both
    }

    [Fact]
    public void Guests_walk_in_from_behind_their_places_and_the_second_line_faces_back()
    {
        var tables = new CheckoutTables().OnDay(5).InSale();
        var root = new Vector3(1f, 0f, 2f);
        var scene = QueueScene(tables, root);
        scene.CreateInitCharacter(true);
        var queue = scene.GuestQueue;
        Assert.Equal(20, queue.Count);

        Assert.Equal(root + new Vector3(0f, 0f, -5f), queue[0].Transform.Position);
        // Places are 1.5 apart, so place 7 lies at z -10.5 and its guest starts 5 further back at
        // -15.5; with the root's z of 2 that is -13.5.
        Assert.Equal(root + new Vector3(0f, 0f, -1.5f * 7 - 5f), queue[7].Transform.Position);
        // The second line stands 8 to the side and faces the other way, so behind its place means
        // plus 5: -10.5 + 5 = -5.5 before the root is added.
        Assert.Equal(root + new Vector3(8f, 0f, -10.5f + 5f), queue[9].Transform.Position);
        Assert.All(queue, g => Assert.Equal(GuestCharacter.FastWalkSpeed, g.WalkSpeed));
        Assert.Equal(0f, queue[7].Transform.EulerAngles.Y, 2);
        // 180 and -180 degrees are the same heading, so the sign is dropped.
        Assert.Equal(180f, Math.Abs(queue[9].Transform.EulerAngles.Y), 2);
        Assert.Equal(root + new Vector3(8f, 0f, -10.5f), scene.GuestInitPoint(9));
    }

    [Fact]
    public void A_resumed_phase_puts_each_guest_back_on_the_point_recorded_for_its_place()
    {
        var tables = new CheckoutTables().OnDay(5);
        var scene = QueueScene(tables, Vector3.Zero);
        scene.CreateInitCharacter(true);
        foreach (var guest in scene.GuestQueue)
        {
            // Position and heading are both disturbed, so `PopGuestPosition` has to restore both
            // to pass.
            guest.Transform.Position += new Vector3(3f, 0f, 1f);
            guest.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        }
        scene.PopGuestPosition();
        for (int r = 0; r < scene.GuestQueue.Count; r++)
        {
            Assert.Equal(scene.GuestInitPoint(r), scene.GuestQueue[r].Transform.Position);
            Assert.Equal(0f, scene.GuestQueue[r].Transform.EulerAngles.Y, 2);
        }
    }

    [Fact]
    public void Owned_special_guest_skins_join_the_candidates_of_an_ordinary_place()
    {
        bool skinSeen = false;
        // The skin is one candidate in a random draw, so up to ten seeds are tried and the loop
        // stops at the first that shows it.
        for (int seed = 1; seed <= 10 && !skinSeen; seed++)
        {
            var tables = new CheckoutTables(seed).OnDay(5, "PACK_MAID");
            OptionSetting.HighGuestRate = 0;
            OptionSetting.SantaGuestRate = 0;
            var scene = QueueScene(tables, Vector3.Zero);
            scene.CreateInitCharacter(false);
            // Three ordinary templates and one skin: a skin guest is numbered 700 + 3.
            Assert.All(scene.GuestQueue, g => Assert.True(g.ID is < 3 or 703, $"guest {g.ID}"));
            skinSeen = scene.GuestQueue.Any(g => g.ID == 703);
        }
        Assert.True(skinSeen);
    }

    [Fact]
    public void Clearing_the_queue_destroys_every_guest()
    {
        var tables = new CheckoutTables().OnDay(5);
        var scene = QueueScene(tables, Vector3.Zero);
        scene.CreateInitCharacter(false);
        // Copied before clearing, because the emptied queue could no longer lead to the guests
        // whose destruction is checked.
        var guests = scene.GuestQueue.ToList();
        scene.ClearGuest();
        Assert.Empty(scene.GuestQueue);
        Assert.Null(scene.FastGuest);
        Assert.All(guests, g => Assert.True(g.GameObject.IsDestroyed));
        Assert.Equal(-1, scene.HurryGuestIndex);
    }
}

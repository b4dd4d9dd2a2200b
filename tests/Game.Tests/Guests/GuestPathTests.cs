/*
 * Launches the main scene and compares guests' positions with the floor rectangles of its shelves,
 * measured from the shelves' own renderers. ShelfFootprints groups the renderers by the shelf that
 * ShelfOf finds, and InAShelf tests a point against the rectangles. One test records a guest's
 * walk while the queue moves up; the other only calculates where bystanders would step.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Guests;

/// <summary>Guests keep out of the store's shelves: turning from the second line into the first, and making way at an arrest.</summary>
public class GuestPathTests
{
    /// <summary>About half a guest's width: how close to a shelf a guest's middle may come.</summary>
    const float BodyRadius = 0.3f;

    /// <summary>The floor every shelf of the aisles stands on, as (min x, min z, max x, max z).</summary>
    static List<Vector4> ShelfFootprints(World world)
    {
        var footprints = new List<Vector4>();
        var renderers = new List<MeshRenderer>();
        foreach (var scene in world.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(renderers, true);
                // Renderers that belong to no shelf have a null key and are left out.
                foreach (var group in renderers.GroupBy(r => ShelfOf(r.Transform)).Where(g => g.Key is not null))
                {
                    var min = new Vector2(float.MaxValue);
                    var max = new Vector2(float.MinValue);
                    foreach (var r in group)
                    {
                        var b = r.WorldBounds;
                        // The world's z goes into the vector's Y, so in the finished Vector4 the Z
                        // is the largest x and the W the largest z.
                        min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
                        max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
                    }
                    footprints.Add(new Vector4(min.X, min.Y, max.X, max.Y));
                }
            }
        // With no footprints the checks for open floor would pass without testing anything.
        Assert.NotEmpty(footprints);
        return footprints;
    }

    /// <summary>
    /// Climbs from the transform itself to the shelf standing directly under Aisles, so the parts
    /// of one shelf share one key. Returns null when the top is reached without finding one.
    /// </summary>
    static Transform? ShelfOf(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p.Parent?.GameObject.Name == "Aisles" && (p.GameObject.Name.StartsWith("Island", StringComparison.Ordinal) || p.GameObject.Name.StartsWith("WallShelf", StringComparison.Ordinal)))
                return p;
        return null;
    }

    /// <summary>
    /// Widens each rectangle by BodyRadius on all sides: a shelf from x = 1 to 2 blocks 0.7 to 2.3,
    /// the borders themselves excluded.
    /// </summary>
    static bool InAShelf(List<Vector4> shelves, Vector3 at) =>
        shelves.Any(s => at.X > s.X - BodyRadius && at.X < s.Z + BodyRadius && at.Z > s.Y - BodyRadius && at.Z < s.W + BodyRadius);

    [Fact]
    public void The_guest_turning_from_the_second_line_into_the_first_walks_round_the_aisles_end()
    {
        using var game = new MainSceneFixture(3);
        game.StoreRecord(r => r.Level = 35);
        var scene = game.Launch();
        SceneFlowPlay.StartDay(game);
        SceneFlowPlay.WaitForBasket(game);
        Assert.True(scene.GuestQueue.Count > 8, "day 35 has no second line");
        // Keeps the guest itself, because serving the front guest moves the queue up and this one
        // ends at rank 7.
        var turning = scene.GuestQueue[8];
        var shelves = ShelfFootprints(game.World);
        Assert.False(InAShelf(shelves, turning.Transform.Position));

        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => turning.GetState() == GuestCharacter.State.MoveFront, SceneFlowPlay.FrameLimit), "the queue never moved up");
        var path = new List<Vector3>();
        Assert.True(game.Host.RunUntil(() =>
        {
            // The condition also records the path, one position at each check, including the one
            // at which the walk has ended.
            path.Add(turning.Transform.Position);
            return turning.GetState() != GuestCharacter.State.MoveFront;
        }, SceneFlowPlay.FrameLimit), "the guest never reached its place");

        Assert.Equal(7, turning.Rank);
        Assert.True(Vector3.Distance(turning.Transform.Position, scene.GuestInitPoint(7)) < 0.2f, "the guest stopped short of its place");
        Assert.DoesNotContain(path, p => InAShelf(shelves, p));
    }

    [Fact]
    public void A_bystander_steps_aside_onto_open_floor_from_every_place_in_the_queue()
    {
        using var game = new MainSceneFixture();
        var scene = game.Launch();
        var shelves = ShelfFootprints(game.World);
        var root = scene.CharacterRoot.Position;
        for (int rank = 0; rank < 12; rank++)
        {
            var place = scene.GuestInitPoint(rank);
            var aside = place + GuestCharacter.StepAside(root, place);
            Assert.False(InAShelf(shelves, aside), $"a bystander of rank {rank} steps into a shelf");
            // Without this, a step of zero would pass whenever the place in the queue is itself
            // open floor.
            Assert.True(Math.Abs(aside.X - place.X) >= 1f, $"a bystander of rank {rank} hardly steps aside");
        }
    }
}

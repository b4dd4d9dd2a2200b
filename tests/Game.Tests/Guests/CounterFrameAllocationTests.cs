/*
 * Sets up a busy counter, with one guest paying, five walking up and three products of which one
 * is pressed, and checks that 180 frames of it allocate nothing on this thread. The scene first
 * runs for 60 frames, so that work done only at the start stays out of the count. The checks after
 * the count prove that the measured frames were really busy.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using State = CounterDays.Game.Components.GuestCharacter.State;

namespace CounterDays.Game.Tests.Guests;

[Collection(SteadyFrameCollection.Name)]
public class CounterFrameAllocationTests
{
    [Fact]
    public void Frames_of_walking_guests_a_held_card_and_a_product_held_under_the_pointer_allocate_nothing()
    {
        var host = CounterRig.NewHost(out _, out var root);
        var world = host.World;
        var front = world.Instantiate(GuestCharacterTemplates.Find("Guest_Hurry_02")!, root).GetComponent<GuestCharacter>()!;
        front.Transform.Position = GuestCharacter.GetQueuePoint(root.Position, 0);
        front.ChangeState(State.PayWait);
        GuestCharacter? last = null;
        for (int rank = 1; rank < 6; rank++)
        {
            var guest = world.Instantiate(GuestCharacterTemplates.Find(GuestModelRegistry.Names[rank])!, root).GetComponent<GuestCharacter>()!;
            guest.Rank = rank;
            // Starting 30 units behind their places keeps the guests walking through the warm-up
            // and the whole measurement.
            guest.Transform.Position = GuestCharacter.GetQueuePoint(root.Position, rank) - new Vector3(0f, 0f, 30f);
            guest.ChangeState(State.MoveFront);
            last = guest;
        }
        var items = new List<CounterItem>();
        foreach (var id in new[] { "Drink_Cola", "Fruit_Apple", "BadItem_Cat2" })
        {
            var item = world.Instantiate(new CounterItemTemplate(ProductModelRegistry.Get(id), id)).GetComponent<CounterItem>()!;
            item.Transform.Position = new Vector3(items.Count * 0.6f - 0.6f, 0.8f, -2f);
            items.Add(item);
        }

        host.RunFrames(60);
        host.Press(host.ObjectScreenPoint(items[0].GameObject));
        host.RunFrames(2);
        var walkedFrom = last!.Transform.Position;
        long before = ThreadAllocations.Start();
        // Steps the world directly, so the host's own frame loop is not part of the count.
        for (int f = 0; f < 180; f++) world.Step(HeadlessHost.FrameStep);
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
        // An idle scene would also allocate nothing, so the outline, the walk and the held item
        // must all be there.
        Assert.True(items[0].Outline!.Enabled);
        Assert.Equal(State.MoveFront, last.GetState());
        Assert.True(Vector3.Distance(walkedFrom, last.Transform.Position) > 5f);
        Assert.NotNull(front.GetHandItem());
    }
}

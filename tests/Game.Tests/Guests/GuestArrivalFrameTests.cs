using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Tests.Checkout;

namespace CounterDays.Game.Tests.Guests;

/// <summary>A guest who joins a running day builds his figure and its combined mesh within one small frame.</summary>
[Collection(SteadyFrameCollection.Name)]
public class GuestArrivalFrameTests
{
    /// <summary>A frame that allocates more than this is a stutter a player can feel.</summary>
    const long HeavyFrameBytes = 64 * 1024;

    [Theory]
    // The largest figures: the most corners, the most parts, a hat and a beard.
    [InlineData("Guest_Normal_08")]
    [InlineData("Guest_Hurry_02")]
    [InlineData("Guest_Santa_01")]
    public void The_frame_a_new_guest_arrives_in_allocates_under_64_KB(string model)
    {
        using var day = new CounterDay(12);
        var template = GuestCharacterTemplates.Find(model)!;
        // Warm up this code path on another figure, so the count below is the guest's own.
        day.World.Instantiate(GuestCharacterTemplates.Find("Guest_Normal_01")!).Destroy();
        day.Host.RunFrames(2);

        long before = ThreadAllocations.Start();
        var guest = day.World.Instantiate(template).GetComponent<GuestCharacter>()!;
        guest.Transform.Position = GuestCharacter.GetQueuePoint(default, 3);
        day.Host.Step();
        long allocated = ThreadAllocations.Since(before);

        var mesh = guest.GetComponent<DynamicBatch>()!.Mesh;
        Assert.True(mesh is { VertexCount: > 4000 }, "the guest was not drawn as one combined mesh");
        Assert.True(allocated < HeavyFrameBytes, $"the guest's arrival frame allocated {allocated} bytes");
    }
}

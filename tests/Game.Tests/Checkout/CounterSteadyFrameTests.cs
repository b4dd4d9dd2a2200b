using CounterDays.Engine;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>Frames at the counter while a scanned product glides out and its price floats up allocate nothing.</summary>
[Collection(SteadyFrameCollection.Name)]
public class CounterSteadyFrameTests
{
    [Fact]
    public void Frames_with_a_price_label_and_products_closing_up_allocate_nothing()
    {
        using var day = new CounterDay(12, 11);
        day.Tap(day.Scene.ItemList[0]);
        day.Host.RunFrames(3);

        long before = ThreadAllocations.Start();
        day.Host.RunFrames(30);
        long allocated = ThreadAllocations.Since(before);
        Assert.Equal(0, allocated);
    }
}

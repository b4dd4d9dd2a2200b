using CounterDays.Engine;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>Frames at the counter while a scanned product glides out and its price floats up, or the keys' focus and numbers show, allocate nothing.</summary>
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

    [Fact]
    public void Frames_with_the_keys_focus_on_a_product_and_the_numbers_over_the_basket_allocate_nothing()
    {
        using var day = new CounterDay(12, 11);
        day.Host.PressKey(Key.Digit2);
        day.Host.RunFrames(10);
        Assert.True(day.World.FindObjectOfType<FocusNavigator>()!.IsShown);

        long before = GC.GetAllocatedBytesForCurrentThread();
        day.Host.RunFrames(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}

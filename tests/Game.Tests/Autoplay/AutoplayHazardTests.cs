using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Checkout;

namespace CounterDays.Game.Tests.Autoplay;

/// <summary>
/// The bot's finger among hazards whose parts move (a cat's or a puppy's swinging tail, a bomb's swelling spark): a
/// point it aims at on a good product must still be that product when the press lands and when the finger lifts.
/// </summary>
public sealed class AutoplayHazardTests
{
    /// <summary>Frames watched, past the longest idle cycle of a hazard (the time bomb's lamp, one second).</summary>
    const int WatchFrames = 90;

    [Theory]
    [InlineData(6, "BadItem_Cat2")]     // bread in the cat's lane, behind its tail
    [InlineData(9, "BadItem_Bomb")]     // bread behind the burning fuse
    [InlineData(11, "BadItem_Bug")]
    [InlineData(16, "BadItem_Dog")]
    [InlineData(17, "BadItem_Pengin")]
    [InlineData(18, "BadItem_Bomb2")]
    [InlineData(19, "BadItem_Cat2")]    // a key behind the cat's tail
    [InlineData(20, "BadItem_Bomb")]    // soap behind the spark
    [InlineData(21, "BadItem_Cat2")]    // sushi behind the tail
    [InlineData(22, "BadItem_Pengin")]  // a toy in front of the penguin, still in reach
    public void Every_point_aimed_at_stays_on_its_product_through_the_press_and_the_lift(int level, string hazardId)
    {
        using var day = new CounterDay(level);
        var finger = new AutoplayFinger(day.World, day.Host.Pointer);
        var hazards = day.Scene.ItemList.Where(day.IsBad).Select(i => i.GameObject).ToList();
        Assert.Contains(day.Scene.ItemList, i => i.ID == hazardId);
        var goods = day.Scene.ItemList.Where(i => !day.IsBad(i)).ToList();

        var aims = goods.ToDictionary(i => i, _ => 0);
        var wrong = new List<string>();
        for (int frame = 0; frame < WatchFrames; frame++)
        {
            finger.Advance();
            var aimed = new List<(CounterItem Item, Vector2 Point)>();
            foreach (var item in goods)
                if (finger.TryAim(item.GameObject, hazards, out var point)) aimed.Add((item, point));
            foreach (var (item, _) in aimed) aims[item]++;
            // The press is seen a frame after the aim and the lift a frame after that.
            for (int later = 1; later <= 2; later++)
            {
                day.Host.Step();
                foreach (var (item, point) in aimed)
                {
                    var hit = day.World.Input.Raycast(point, out _)?.GetComponentInParent<CounterItem>();
                    if (hit != item) wrong.Add($"frame {frame}+{later}: aimed at {item.ID} at {point}, touched {hit?.ID ?? "nothing"}");
                }
            }
        }
        // Not a pass by looking away: every product was in reach most of the time.
        Assert.All(aims, a => Assert.True(a.Value > WatchFrames / 2, $"{a.Key.ID} was aimed at in only {a.Value} frames"));
        Assert.Empty(wrong);

        // And the bot's own taps scan the whole basket without touching the hazard.
        for (int frame = 0; frame < 600 && !day.Scene.IsBasketComplete; frame++)
        {
            if (finger.Advance())
                foreach (var item in goods)
                    if (!item.IsOut && finger.TapObject(item.GameObject, hazards)) break;
            day.Host.Step();
        }
        Assert.False(day.Scene.IsFailedDemoPlaying, "a tap touched the hazard");
        Assert.True(day.Scene.IsBasketComplete);
    }
}

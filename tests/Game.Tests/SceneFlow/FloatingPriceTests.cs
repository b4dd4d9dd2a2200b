/*
 * Raises price labels directly through CreateItemPriceEffect on a started day, then looks through
 * the loaded scenes for the FloatingPrice objects that are still alive. One test measures the gaps
 * between them, the other checks that a failure removes them.
 */
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>Prices scanned one after another from the same spot stand apart, so none is written over another; a failure ends them.</summary>
public class FloatingPriceTests
{
    [Fact]
    public void Three_prices_from_one_spot_stand_a_line_apart()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 2);
        var scene = game.Launch();
        SceneFlowPlay.StartDay(game);
        SceneFlowPlay.WaitForBasket(game);
        var at = scene.ItemList[0].Transform.Position;
        for (int i = 0; i < 3; i++)
        {
            scene.CreateItemPriceEffect(at, 199 + i);
            game.Host.RunFrames(1);
        }

        // Sorted by height, so each gap measured below lies between true neighbours whatever order
        // the scene roots come in.
        var shown = Prices(game).Select(p => p.Label.RectTransform.AnchoredPosition.Y).Order().ToList();
        Assert.Equal(3, shown.Count);
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i] - shown[i - 1] >= Theme.FontTitle * 0.8f, $"two prices stand {shown[i] - shown[i - 1]:0} pixels apart");
    }

    [Fact]
    public void A_failure_ends_the_prices_still_floating()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 2);
        var scene = game.Launch();
        SceneFlowPlay.StartDay(game);
        SceneFlowPlay.WaitForBasket(game);
        scene.CreateItemPriceEffect(scene.ItemList[0].Transform.Position, 199);
        game.Host.RunFrames(1);
        // Proves there is a price to end; otherwise the empty check below would pass for nothing.
        Assert.Single(Prices(game));

        scene.StartFailedDemo();
        // No frame runs in between, so the prices must be gone by the time StartFailedDemo
        // returns.
        Assert.Empty(Prices(game));
    }

    /// <summary>
    /// Looks only at root objects, so a price parented under something else would not be found.
    /// Destroyed ones are left out even if a root list still holds them.
    /// </summary>
    static List<FloatingPrice> Prices(MainSceneFixture game)
    {
        var found = new List<FloatingPrice>();
        foreach (var loaded in game.World.Scenes.LoadedScenes)
            foreach (var root in loaded.Roots)
                if (root.GetComponent<FloatingPrice>() is { IsDestroyed: false } price) found.Add(price);
        return found;
    }
}

using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Autoplay;

/// <summary>The bot at home, through the real windows and the scripted pointer only.</summary>
public sealed class AutoplayShopperTests
{
    [Fact]
    public void An_entry_below_the_lists_view_is_reached_by_dragging_the_list_and_then_bought()
    {
        using var game = new MainSceneFixture(seed: 7);
        // The best worker is the last of the seven cells of the Job list, well below its view when the window opens.
        game.StoreRecord(r => { r.Level = 48; r.Coin = 4500 * 100; r.BuyItemList.Add("WORKER_06"); r.LastWorkerBonusDay = game.Host.Clock.Now; });
        game.Launch();
        var lines = new StringWriter();
        var bot = AutoplayBot.Attach(game.World, game.Host.Pointer, 1, lines);

        Assert.True(game.Host.RunUntil(() => MainSceneFixture.Record.BuyItemList.Contains("WORKER_07") || bot.IsFinished, 60 * 60),
            "the best worker was never hired:\n" + lines);

        Assert.True(bot.DragCount > 0, "the worker was hired without the list being dragged");
        Assert.Equal(0, MainSceneFixture.Record.Coin);
        game.RunSeconds(2f);
        Assert.Contains("home before day 48: bought worker Hana, Store Mogul for 4500", lines.ToString());
    }
}

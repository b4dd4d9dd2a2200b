using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Autoplay;

/// <summary>The bot at home, through the real windows and the scripted pointer only.</summary>
public sealed class AutoplayShopperTests
{
    [Fact]
    public void Both_bonuses_due_at_launch_are_taken_and_named()
    {
        using var game = new MainSceneFixture(seed: 7);
        // The first daily step pays 30 coins; Sam, 3 h 59 min away at 5 coins an hour, 15 more.
        game.StoreRecord(r =>
        {
            r.Level = 4;
            r.Coin = 0;
            r.LastDairyBonusDay = SaveData.NeverDay;
            // Nothing else is open to buy on day 4 with these coins once the first two packs are owned.
            r.BuyItemList.AddRange(["PACK_SNACK", "PACK_DRINK", "WORKER_01"]);
            r.LastWorkerBonusDay = game.Host.Clock.Now - new TimeSpan(3, 59, 0);
        });
        var scene = game.Launch();
        var lines = new StringWriter();
        var bot = AutoplayBot.Attach(game.World, game.Host.Pointer, 1, lines);

        Assert.True(game.Host.RunUntil(() => scene.CurrentState == RegisterScene.State.Game || bot.IsFinished, 60 * 60),
            "the day never started:\n" + lines);

        Assert.Equal((3000 + 1500, 2), (MainSceneFixture.Record.Coin, MainSceneFixture.Record.DairyBonusCount));
        Assert.Matches(@"^(home before day 4: [^\n]+\n)+$", lines.ToString().Replace("\r", "", StringComparison.Ordinal));
        Assert.Contains("home before day 4: took the daily bonus", lines.ToString());
        Assert.Contains("home before day 4: took the worker bonus", lines.ToString());
    }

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
        Assert.Contains("home before day 48: bought worker Hana, Store Mogul for 450000", lines.ToString());
    }
}

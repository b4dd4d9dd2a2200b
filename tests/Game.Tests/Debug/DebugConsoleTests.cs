using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Debug;

public class DebugConsoleTests
{
    static DebugConsole Console(World world)
    {
        foreach (var b in world.Behaviours)
            if (b is DebugConsole console && !console.IsDestroyed) return console;
        throw new InvalidOperationException("no debug console");
    }

    static DebugConsoleRow Row(DebugConsole console, string name) => console.Rows.Find(r => r.Entry.Name == name)!;

    static (MainSceneFixture game, DebugConsole console, KeyEventQueue keys) Open()
    {
        var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 4);
        game.Launch(debugConsole: true);
        var console = Console(game.World);
        var keys = game.Host.Keyboard;
        keys.Press(DebugConsole.ToggleKey);
        game.Host.RunFrames(2);
        return (game, console, keys);
    }

    [Fact]
    public void EveryOptionAndButtonIsListedInSortOrder()
    {
        string[] expected =
        [
            "CoinCounterY", "ItemMargen", "PeopleBank", "EnableTimeLimit", "FakeCardCallNeedTap", "ItemLineNum", "ItemNumMax",
            "ItemNumMaxHigh", "HighGuestRate", "HurryGuestRate", "SantaGuestRate", "EnableTapRange", "ItemTapRange",
            "WorkerMinMinutes", "InterstitialAdWait", "DisplayFinger", "EnableDairyBonus", "EnableComboBonus", "DairyBonusMinutes",
            "EnableDebugInfo", "Coin", "Combo", "SaleStageClearCount", "Level", "ReloadStage", "DeleteAll", "OpenAllItem",
        ];
        var names = DebugOptionEntry.List().ConvertAll(e => e.Name);
        Assert.Equal(expected, names);
    }

    [Fact]
    public void F1ShowsTheConsoleAndEscClosesIt()
    {
        var (game, console, keys) = Open();
        using var _ = game;
        Assert.True(console.IsShown);

        keys.Press(Key.Escape);
        game.Host.RunFrames(2);

        Assert.False(console.IsShown);
    }

    [Theory]
    [InlineData("500", 500)]
    [InlineData("501", 4)]
    [InlineData("0", 4)]
    [InlineData("12", 12)]
    public void TheLevelTakesOnlyDaysFromOneTo500(string typed, int level)
    {
        var (game, console, keys) = Open();
        using var _ = game;
        console.OnClickValue(Row(console, "Level"));
        foreach (char c in typed) keys.Press(Key.Digit0 + (c - '0'));
        game.Host.RunFrames(2);
        Assert.Equal(typed + "|", Row(console, "Level").ValueText.Content);

        keys.Press(Key.Enter);
        game.Host.RunFrames(2);

        Assert.Equal(level, MainSceneFixture.Record.Level);
    }

    [Fact]
    public void AFlagFlipsWithAClickAndTheGameReadsIt()
    {
        var (game, console, _) = Open();
        using var __ = game;
        Assert.False(OptionSetting.EnableDebugInfo);
        // The flag is low in the list: scrolled to the end it is in view.
        console.List.VerticalNormalizedPosition = 1f;
        game.Host.RunFrames(1);

        game.Host.TapUi(Row(console, "EnableDebugInfo").ValueBox.GameObject);
        game.Host.RunFrames(2);

        Assert.True(OptionSetting.EnableDebugInfo);
        Assert.Equal("ON", Row(console, "EnableDebugInfo").ValueText.Content);
    }

    [Fact]
    public void TheCoinStepsWithItsPlusButtonAndTheCounterShowsIt()
    {
        var (game, console, keys) = Open();
        using var _ = game;
        console.OnClickValue(Row(console, "Coin"));
        foreach (char c in "12300") keys.Press(Key.Digit0 + (c - '0'));
        keys.Press(Key.Enter);
        game.Host.RunFrames(2);
        console.OnClickStep(Row(console, "Coin"), 1);

        Assert.Equal(12301, MainSceneFixture.Record.Coin);
        Assert.Equal(12301, MainSceneFixture.Record.StageInCoin);
        Assert.Equal(12301, game.Scene.CoinCounter.Coin);
    }

    [Fact]
    public void UnlockingEverythingFillsTheBoughtAndOwnedLists()
    {
        var (game, console, _) = Open();
        using var __ = game;

        console.OnClickValue(Row(console, "OpenAllItem"));

        var record = MainSceneFixture.Record;
        foreach (var pack in PackItemSetting.Instance.ItemSettingItemList)
        {
            Assert.Contains(pack.ID, record.BuyItemList);
            Assert.All(pack.ItemIdList, id => Assert.Contains(id, record.HaveItemList));
        }
        Assert.Contains("\"PACK_GIFT\"", game.Preferences.GetString(SaveDataManager.SaveDataKey));
    }
}

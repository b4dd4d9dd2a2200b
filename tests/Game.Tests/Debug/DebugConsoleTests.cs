/*
 * The debug console is driven inside a launched main scene through key presses, taps and direct
 * calls to its click handlers. Most tests start with Open, which stores a level, launches the game
 * with the console enabled and shows it; the caller must dispose the game it returns. Type enters
 * a value in a named row. Results are read from the row's text and colour, from
 * DebugOptions.Current, and from the save record or its stored text. Keys are queued, so frames
 * have to run before their effect can be asserted.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Debug;

public class DebugConsoleTests
{
    /// <summary>
    /// Takes the first console that is not destroyed. It throws when there is none, so a launch
    /// without the console stops here and not at some later null.
    /// </summary>
    static DebugConsole Console(World world)
    {
        foreach (var b in world.Behaviours)
            if (b is DebugConsole console && !console.IsDestroyed) return console;
        throw new InvalidOperationException("no debug console");
    }

    /// <summary>
    /// Find gives null for a name no row has, and the ! does not check it, so a misspelt option
    /// fails at the caller with a null reference.
    /// </summary>
    static DebugConsoleRow Row(DebugConsole console, string name) => console.Rows.Find(r => r.Entry.Name == name)!;

    static (MainSceneFixture game, DebugConsole console, KeyEventQueue keys) Open(int level = 4)
    {
        var game = new MainSceneFixture();
        // The record has to be stored before Launch so that the game starts from it.
        game.StoreRecord(r => r.Level = level);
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
        // The comparison is by position, so a new option must be entered at its sorted place and
        // not just added at the end.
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

    /// <summary>
    /// 500 is the last day accepted; 501 and 0 lie one step outside either end and leave the record
    /// at 4, the level Open stored.
    /// </summary>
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
        // Relies on the digit keys being consecutive: '5' - '0' is 5, and Digit0 + 5 is the key
        // for 5.
        foreach (char c in typed) keys.Press(Key.Digit0 + (c - '0'));
        game.Host.RunFrames(2);
        // The bar at the end marks a value still being typed. Even 501 is shown at this point,
        // because the range is applied on Enter.
        Assert.Equal(typed + "|", Row(console, "Level").ValueText.Content);

        keys.Press(Key.Enter);
        game.Host.RunFrames(2);

        Assert.Equal(level, MainSceneFixture.Record.Level);
    }

    /// <summary>
    /// Takes digits, a minus and a period only: "-0.5" becomes Minus, Digit0, Period, Digit5.
    /// Another character would fall into the digit arm and press an unrelated key.
    /// </summary>
    static void Type(MainSceneFixture game, DebugConsole console, KeyEventQueue keys, string name, string typed)
    {
        console.OnClickValue(Row(console, name));
        foreach (char c in typed)
            keys.Press(c switch { '-' => Key.Minus, '.' => Key.Period, _ => Key.Digit0 + (c - '0') });
        keys.Press(Key.Enter);
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// Looks the option up by reflection, so a row's name must be spelt as the property on
    /// DebugOptions; otherwise GetProperty gives null and the call fails.
    /// </summary>
    static object? Value(string name) => typeof(DebugOptions).GetProperty(name)!.GetValue(DebugOptions.Current);

    [Theory]
    [InlineData("SaleStageClearCount", "-1")]
    [InlineData("Coin", "-500")]
    [InlineData("Combo", "-2")]
    [InlineData("PeopleBank", "2")]
    [InlineData("PeopleBank", "-1")]
    [InlineData("ItemNumMax", "1")]
    [InlineData("ItemLineNum", "0")]
    [InlineData("HighGuestRate", "101")]
    [InlineData("WorkerMinMinutes", "0")]
    [InlineData("DairyBonusMinutes", "-5")]
    [InlineData("InterstitialAdWait", "-1")]
    [InlineData("CoinCounterY", "2000")]
    [InlineData("ItemMargen", "-0.5")]
    [InlineData("ItemTapRange", "9")]
    public void AValueOutsideItsRangeIsRefusedAndNothingIsSaved(string name, string typed)
    {
        var (game, console, keys) = Open();
        using var _ = game;
        var before = Value(name);
        // Taken after Open, so anything saved during launch is already in it. Comparing the stored
        // text as well as the live value catches a refusal that leaves the option alone but still
        // writes a save.
        string stored = game.Preferences.GetString(SaveDataManager.SaveDataKey);

        Type(game, console, keys, name, typed);

        Assert.Equal(before, Value(name));
        Assert.Equal(stored, game.Preferences.GetString(SaveDataManager.SaveDataKey));
        Assert.Equal(Theme.Danger, Row(console, name).ValueBox.Color);
    }

    [Fact]
    public void ARefusedNegativeSaleCountLeavesTheSaleButtonWorking()
    {
        var (game, console, keys) = Open(level: 30);
        using var _ = game;
        Type(game, console, keys, "SaleStageClearCount", "-1");
        // The console is closed first, so the tap that follows is made on the game's own screen.
        keys.Press(Key.Escape);
        game.Host.RunFrames(2);

        game.Host.TapUi(game.Scene.SaleButton.GameObject);
        game.RunSeconds(1f);

        Assert.True(game.Scene.SaleDialog.IsOpen, "the sale button did not open the next sale stage");
        // Still 0 means that the refused -1 was not kept and that opening the dialog does not
        // count as clearing a stage.
        Assert.Equal(0, MainSceneFixture.Record.SaleStageClearCount);
    }

    /// <summary>
    /// Each case types the value at one end and then steps outward: Coin at 0 goes one down,
    /// PeopleBank at 1 goes one up, and the text must not move.
    /// </summary>
    [Theory]
    [InlineData("Coin", -1, "0")]
    [InlineData("PeopleBank", 1, "1")]
    [InlineData("ItemMargen", 1, "1")]
    public void TheStepButtonsStopAtTheEndsOfTheRange(string name, int steps, string end)
    {
        var (game, console, keys) = Open();
        using var _ = game;
        Type(game, console, keys, name, end);

        console.OnClickStep(Row(console, name), steps);
        game.Host.RunFrames(1);

        Assert.Equal(end, Row(console, name).ValueText.Content);
    }

    [Fact]
    public void EveryNumberHasARangeThatHoldsItsDefaultAndTheConsoleListsIt()
    {
        var (game, console, _) = Open();
        using var __ = game;
        foreach (var row in console.Rows)
        {
            var entry = row.Entry;
            // Flags and buttons carry no number, so they are passed over; whole and decimal
            // options must have both ends.
            if (entry.Kind is not (DebugOptionEntry.EntryKind.Whole or DebugOptionEntry.EntryKind.Decimal)) continue;
            Assert.True(entry.Min is not null && entry.Max is not null, entry.Name + " has no range");
            // The property may be any numeric type, so it is converted to double before it is
            // compared with the ends.
            double value = Convert.ToDouble(Value(entry.Name), System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(value, entry.Min!.Value, entry.Max!.Value);
            Assert.EndsWith(entry.RangeText!, FindDetail(row));
        }
        // The guest model banks the table holds: 0 and 1.
        Assert.Equal("0 to 1", Row(console, "PeopleBank").Entry.RangeText);
    }

    /// <summary>
    /// Picks the text by its object's name, since a row holds several texts. A row without one
    /// called "Detail" fails with a null reference.
    /// </summary>
    static string FindDetail(DebugConsoleRow row)
    {
        var texts = new List<Text>();
        row.GameObject.GetComponentsInChildren(texts);
        return texts.Find(t => t.GameObject.Name == "Detail")!.Content;
    }

    [Fact]
    public void AFlagFlipsWithAClickAndTheGameReadsIt()
    {
        var (game, console, _) = Open();
        using var __ = game;
        // The flag must start off, or a single click would not prove the flip. It is read through
        // OptionSetting to show that the change gets past the console.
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
        // One step adds 1 to the typed 12300. The sum must reach the record's Coin, its
        // StageInCoin and the counter on screen alike.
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

        // On this row a click on the value runs the action at once, with no typing and no Enter.
        console.OnClickValue(Row(console, "OpenAllItem"));

        var record = MainSceneFixture.Record;
        foreach (var pack in PackItemSetting.Instance.ItemSettingItemList)
        {
            Assert.Contains(pack.ID, record.BuyItemList);
            Assert.All(pack.ItemIdList, id => Assert.Contains(id, record.HaveItemList));
        }
        // No frame has run since the click, so the unlocked packs must be in the stored save by
        // the time the handler returns.
        Assert.Contains("\"PACK_GIFT\"", game.Preferences.GetString(SaveDataManager.SaveDataKey));
    }
}

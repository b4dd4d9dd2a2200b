/*
 * Drives the home screen with simulated keys, wheel and pointer, and checks which window or list
 * answers. Home stores a record and launches the game; Open and OpenList then turn the name in a
 * theory row into a real window or scroll view. Open only calls a click handler, so the tests run
 * the game for a while between an input and its check. The advertisement test stacks three layers
 * (window, dialog, advertisement) to show that Esc stops at the top one.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Home;

/// <summary>The desktop habits of the home screen's windows: Esc closes the top one, the wheel and dragging scroll every list (the debug console's too).</summary>
public class HomeWindowHabitsTests
{
    /// <summary>
    /// Gives a launched game that has already run for one second. The caller owns it and disposes
    /// it with using. The debug console has to be asked for here, because it is passed on at
    /// launch.
    /// </summary>
    static MainSceneFixture Home(bool debugConsole = false)
    {
        var game = new MainSceneFixture();
        // The record is written before Launch, so the home screen starts from these values instead
        // of having them changed under it.
        game.StoreRecord(r =>
        {
            // Day 30 lists the most entries and opens every button; the bonuses are taken, so nothing opens by itself.
            r.Level = 30;
            r.Coin = 20000;
            r.LastDairyBonusDay = SaveDataManager.Clock.Now;
            r.LastWorkerBonusDay = SaveDataManager.Clock.Now;
        });
        game.Launch(debugConsole);
        game.RunSeconds(1f);
        return game;
    }

    /// <summary>
    /// Names understood by OpenList. "console" belongs only here: Open has no case for it and would
    /// fall through to the currency dialog.
    /// </summary>
    public static TheoryData<string> Lists => new() { "shop", "interior", "job", "mile", "combo", "console" };

    /// <summary>
    /// Names understood by Open. "currency" has no case of its own and is served by the default
    /// branch.
    /// </summary>
    public static TheoryData<string> Everything => new() { "shop", "interior", "job", "mile", "combo", "daily", "sale", "settings", "currency" };

    /// <summary>
    /// Opens a window by the click handler of its button and returns it straight away. No frame has
    /// run at that point, so callers run the game before they look at IsOpen or send input.
    /// </summary>
    static BaseDialog Open(RegisterScene scene, string name)
    {
        switch (name)
        {
            case "shop": scene.OnClickShopButton(); return scene.ShopWindow;
            case "interior": scene.OnClickInteriorButton(); return scene.InteriorWindow;
            case "job": scene.OnClickJobButton(); return scene.RecruitWindow;
            case "mile": scene.OnClickMileButton(); return scene.MileWindow;
            case "combo": scene.OnClickComboButton(); return scene.ComboWindow;
            case "daily": scene.OnClickDailyButton(); return scene.DailyBonusDIalog;
            case "sale": scene.OnClickSaleButton(); return scene.SaleDialog;
            case "settings": scene.OnClickSettingButton(); return scene.SettingDialog;
            // Any name not listed above ends here too, so a misspelt row would quietly test the
            // currency dialog instead of failing.
            default: scene.OnClickMoneyTypeButton(); return scene.MoneyTypeDialog;
        }
    }

    /// <summary>Opens the window or the debug console and gives its list once it may scroll.</summary>
    static ScrollView OpenList(MainSceneFixture game, string name)
    {
        var scene = game.Scene;
        // The console is toggled by its key and not by a home button, and it is there only if Home
        // was called with debugConsole set.
        if (name == "console") game.Host.PressKey(DebugConsole.ToggleKey);
        else Open(scene, name);
        game.RunSeconds(1f);
        return name switch
        {
            "shop" => scene.ShopWindow.ShopTabPage.Scroll,
            "interior" => scene.InteriorWindow.InteriorTabPage.Scroll,
            "job" => scene.RecruitWindow.RecruitTabPage.Scroll,
            "mile" => scene.MileWindow.MileTabPage.Scroll,
            "combo" => scene.ComboWindow.ComboTabPage.Scroll,
            _ => Console(game.World).List,
        };
    }

    static DebugConsole Console(World world)
    {
        // Destroyed consoles are skipped, so a leftover behaviour in the world is not mistaken for
        // the live one.
        foreach (var b in world.Behaviours)
            if (b is DebugConsole console && !console.IsDestroyed) return console;
        throw new InvalidOperationException("no debug console");
    }

    [Theory]
    [MemberData(nameof(Everything))]
    public void EscClosesTheWindowOrDialogAsItsCloseControlWould(string name)
    {
        using var game = Home();
        var window = Open(game.Scene, name);
        game.RunSeconds(1f);
        Assert.True(window.IsOpen, name + " did not open");

        game.Host.PressKey(Key.Escape);
        game.RunSeconds(1f);

        Assert.False(window.IsOpen, "Esc left the " + name + " open");
        // A closed window is not enough: the start button must also be active in the hierarchy,
        // which shows that the home screen came back.
        Assert.True(game.Scene.StartButton.ActiveInHierarchy, "the home screen is back");
    }

    [Theory]
    [InlineData("shop", "PACK_DRINK", "purchase")]
    [InlineData("interior", "INTERIRO_COLOR3", "interior")]
    [InlineData("mile", "PACK_MILE_003", "purchase")]
    [InlineData("combo", "INTERIRO_COLOR5", "interior")]
    [InlineData("combo", "ShoppingCart", "purchase")]
    [InlineData("shop", "", "ability")]
    public void EscClosesTheDialogOverAWindowFirstThenTheWindow(string name, string itemId, string dialogKind)
    {
        using var game = Home();
        var scene = game.Scene;
        // The cast limits the rows to names whose window is an UpgradeWindow, since
        // OnClickShopItem is called through that type. A row such as "daily" or "sale" does not
        // fit here.
        var window = (UpgradeWindow)Open(scene, name);
        game.RunSeconds(1f);
        BaseDialog dialog;
        // The ability dialog is reached through an effect icon, not through an item, so itemId is
        // not read in this branch.
        if (dialogKind == "ability")
        {
            scene.ShopWindow.OnClickAbilityIcon(GiveEffectType.AddGuest);
            dialog = scene.ShopWindow.ItemAbilityDialog!;
        }
        else
        {
            window.OnClickShopItem(itemId);
            // The dialog's owner follows from the kind of item and not from the window clicked: an
            // interior item picked in the combo window opens the interior window's dialog, while
            // purchases use the dialog held by the scene.
            dialog = dialogKind == "interior" ? scene.InteriorWindow.ShopItemDialog : scene.ShopItemDialog;
        }
        game.RunSeconds(1f);
        Assert.True(dialog.IsOpen, "the " + dialogKind + " dialog did not open over the " + name);

        game.Host.PressKey(Key.Escape);
        game.RunSeconds(1f);
        Assert.False(dialog.IsOpen);
        // Checked between the two key presses, so an Esc that closed both layers at once would
        // fail here and not pass unnoticed at the end.
        Assert.True(window.IsShown, "one Esc closes only the top dialog");

        game.Host.PressKey(Key.Escape);
        game.RunSeconds(1f);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void EscOverAnAdvertisementWaitsOutItsCountdownThenClosesItAndNothingBelowAnswers()
    {
        using var game = Home();
        var scene = game.Scene;
        scene.OnClickShopButton();
        game.RunSeconds(1f);
        scene.ShopWindow.OnClickShopItem("ExGuestMaid");
        game.RunSeconds(1f);
        game.Host.TapUi(scene.ShopItemDialog.Button_Ad!);
        game.Host.RunFrames(2);
        var network = (LocalAdNetwork)AdManager.Instance!.Network;
        // A missing advertisement stops the test here with a clear message, instead of a null
        // reference further down.
        var ad = network.ShowingPanel(AdKind.Rewarded) ?? throw new Xunit.Sdk.XunitException("no advertisement is on screen");

        // Esc comes about two seconds into the advertisement and the checks one second later. The
        // countdown must therefore last longer than roughly three seconds for this part to hold.
        game.RunSeconds(2f);
        game.Host.PressKey(Key.Escape);
        game.RunSeconds(1f);
        Assert.True(ad.IsShowing, "Esc cut the countdown short");
        Assert.True(scene.ShopItemDialog.IsOpen, "Esc reached the dialog under the advertisement");
        Assert.True(scene.ShopWindow.IsShown, "Esc reached the window under the advertisement");

        // Waits for the countdown itself and not for a fixed time, so a different countdown length
        // needs no change here as long as it ends within the limit.
        Assert.True(game.Host.RunUntil(() => !ad.IsCountingDown, 60 * 20), "the countdown never ended");
        game.Host.PressKey(Key.Escape);
        game.Host.RunFrames(2);

        Assert.False(ad.IsShowing, "Esc did not close the advertisement once its countdown had ended");
        // Watched to its end: the pack is the player's, and the rack shows it off.
        Assert.True(game.Host.RunUntil(() => MainSceneFixture.Record.BuyItemList.Contains("ExGuestMaid"), 60 * 5), "the watched advertisement paid nothing");
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void TheWheelOverAListScrollsIt(string name)
    {
        using var game = Home(debugConsole: name == "console");
        var scroll = OpenList(game, name);
        // Position 0 is the start of the list. Without this check, a list that opened already
        // scrolled would pass the final test without moving.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // The pointer goes over the viewport, and a frame runs, before the wheel turns, so that
        // the list is what lies under the pointer.
        game.Host.MoveTo(scroll.Viewport.ScreenRect.Center);
        game.Host.RunFrames(1);
        ((ScriptedScrollWheel)game.World.Platform.Wheel).Turn(-2f);
        game.RunSeconds(0.5f);

        Assert.True(scroll.VerticalNormalizedPosition > 0.05f, $"the {name} list stood still under the wheel ({scroll.VerticalNormalizedPosition})");
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void DraggingAListUpScrollsItOn(string name)
    {
        using var game = Home(debugConsole: name == "console");
        var scroll = OpenList(game, name);
        var view = scroll.Viewport.ScreenRect;
        // Screen y grows downward here, so adding a quarter of the height starts the drag below
        // the middle and leaves room to pull upward.
        var start = view.Center + new Vector2(0f, view.Height / 4f);

        game.Host.Press(start);
        game.Host.RunFrames(1);
        // The pointer moves in ten steps of 30, with a frame after each, 300 in all. One single
        // jump would not look like a drag seen over several frames.
        for (int i = 1; i <= 10; i++)
        {
            game.Host.MoveTo(start - new Vector2(0f, 30f * i));
            game.Host.RunFrames(1);
        }
        game.Host.Release();
        game.RunSeconds(0.5f);

        Assert.True(scroll.VerticalNormalizedPosition > 0.05f, $"the {name} list did not follow the drag ({scroll.VerticalNormalizedPosition})");
    }
}

/*
 * Opens the shop, interior, milestone or combo window in a running game, taps an entry and checks
 * the controls of the purchase dialog that appears. OpenWindow yields a window with its first
 * page, TapEntry needs that pair to find the cell and its dialog, and TapClose must shut the
 * dialog before another entry is tapped. One test reuses a dialog for a locked and then an open
 * entry; the other answers an advertisement with failure, then with success.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;
using CounterDays.Game.Tests.Result;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Progression;

/// <summary>The purchase dialog as the upgrade windows open it again and again: its lock text, and an advertisement not watched.</summary>
public class PurchaseDialogTests
{
    /// <summary>
    /// Any name other than shop, interior or mile opens the combo window. The page is read a second
    /// after the click, once the window has had time to open.
    /// </summary>
    static (UpgradeWindow window, TabPageBase page) OpenWindow(MainSceneFixture game, string name)
    {
        var scene = game.Scene;
        switch (name)
        {
            case "shop": scene.OnClickShopButton(); break;
            case "interior": scene.OnClickInteriorButton(); break;
            case "mile": scene.OnClickMileButton(); break;
            default: scene.OnClickComboButton(); break;
        }
        game.RunSeconds(1f);
        return name switch
        {
            "shop" => (scene.ShopWindow, scene.ShopWindow.PageList[0]),
            "interior" => (scene.InteriorWindow, scene.InteriorWindow.PageList[0]),
            "mile" => (scene.MileWindow, scene.MileWindow.PageList[0]),
            _ => (scene.ComboWindow, scene.ComboWindow.PageList[0]),
        };
    }

    /// <summary>The entry's cell, scrolled into view and tapped as a player taps it; its dialog opens over the window.</summary>
    static ShopItemDialog TapEntry(MainSceneFixture game, (UpgradeWindow window, TabPageBase page) open, string itemId, bool interior)
    {
        var scene = game.Scene;
        // Throwing here names the missing entry, where a null cell would fail later without saying
        // which one.
        var cell = open.page.FindCell(itemId) ?? throw new Xunit.Sdk.XunitException(itemId + " is not listed");
        // At the top of the list, or at its end for an entry below the view.
        foreach (float at in new[] { 0f, 1f })
        {
            open.page.Scroll.VerticalNormalizedPosition = at;
            // One frame must pass after scrolling so that the cell's screen rectangle reflects the
            // new position.
            game.Host.RunFrames(1);
            // The centre of the cell is enough, since the tap needs a visible point and not the
            // whole cell. If neither position shows it, the list stays at 1 and the tap is still
            // tried.
            if (open.page.Scroll.Viewport.ScreenRect.Contains(Rect(cell.CellObject).Center)) break;
        }
        game.Host.TapUi(cell.CellObject);
        game.RunSeconds(1f);
        // Packs open the scene's shared dialog. Interior sets open a dialog owned by the combo
        // window or by the interior window, depending on where they were tapped.
        ShopItemDialog dialog = !interior ? scene.ShopItemDialog : open.window is ComboWindow combo ? combo.InteriorItemDialog : scene.InteriorWindow.ShopItemDialog;
        Assert.True(dialog.IsOpen, "the dialog of " + itemId + " did not open");
        return dialog;
    }

    static RectF Rect(GameObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect;

    static void TapClose(MainSceneFixture game, ShopItemDialog dialog)
    {
        game.Host.TapUi(dialog.CloseButton!);
        game.RunSeconds(1f);
        Assert.False(dialog.IsOpen);
    }

    /// <summary>
    /// A missing control counts as not shown, and so does one whose parent is switched off.
    /// </summary>
    static bool Shown(GameObject? control) => control is { ActiveInHierarchy: true };

    static bool Tappable(GameObject? control) => Shown(control) && control!.GetComponent<Button>()!.Interactable;

    [Theory]
    // Berry Pop opens on day 7; on day 6 its lock shows, then Sunny Lemon (day 3, 100 coins) can be bought.
    [InlineData("interior", 6, 0, "INTERIRO_COLOR3", "Unlocks at\nDay 7", "INTERIRO_COLOR2", true)]
    // Berry Pop can be had from day 7 for an advertisement, after Ocean Breeze showed its day 15.
    [InlineData("interior", 9, 0, "INTERIRO_COLOR4", "Unlocks at\nDay 15", "INTERIRO_COLOR3", false)]
    // The combo's golden shelves wait for a combo of 60; its neon set opens at 20.
    [InlineData("combo", 9, 25, "INTERIRO_SHELF4", "Unlocks at\nCombo x60", "INTERIRO_COLOR5", false)]
    public void ASetThatCanBeBoughtShowsItsBuyControlAndNoLockLeftFromTheLastOne(
        string windowName, int level, int combo, string lockedId, string lockText, string openId, bool coins)
    {
        // Coins are stored in hundredths: 20000 is 200 coins, which covers the 100 of Sunny Lemon.
        using var game = MainSceneFixture.AtHome(r => { r.Level = level; r.Coin = 20000; r.ComboCount = combo; });
        var window = OpenWindow(game, windowName);

        var dialog = TapEntry(game, window, lockedId, interior: true);
        Assert.True(Shown(dialog.DescText!.GameObject));
        Assert.Equal(lockText, dialog.DescText.Content);
        TapClose(game, dialog);

        // The returned dialog is not needed: the checks below read the one from the locked entry,
        // as a leftover lock text would show there.
        TapEntry(game, window, openId, interior: true);

        Assert.False(Shown(dialog.DescText.GameObject), "the lock text of " + lockedId + " stayed on " + openId);
        Assert.True(Tappable(coins ? dialog.Button_Get : dialog.Button_Ad), "the set that can be bought has no buy control");
    }

    [Theory]
    [InlineData("shop", "ExGuestMaid", false)]
    [InlineData("interior", "INTERIRO_COLOR3", true)]
    [InlineData("mile", "PACK_MILE_003", false)]
    [InlineData("combo", "ShoppingCart", false)]
    [InlineData("combo", "INTERIRO_COLOR5", true)]
    public void AnAdvertisementNotWatchedLeavesTheDialogOpenForAnotherTry(string windowName, string itemId, bool interior)
    {
        // Level 30 and a combo of 25 unlock the listed entries, and 500 is only 5 coins, a balance
        // that must come through untouched.
        using var game = MainSceneFixture.AtHome(r => { r.Level = 30; r.Coin = 500; r.ComboCount = 25; });
        var ads = new ScriptedAds();
        AdRequests.Current = ads;
        var window = OpenWindow(game, windowName);
        var dialog = TapEntry(game, window, itemId, interior);

        game.Host.TapUi(dialog.Button_Ad!);
        // The request has two frames to reach the scripted advertisement before it is answered.
        game.Host.RunFrames(2);
        ads.Answer(false);
        game.RunSeconds(1f);

        Assert.True(dialog.IsOpen, "the dialog closed after the advertisement was cancelled");
        Assert.True(Tappable(dialog.Button_Ad), "the advertisement control no longer takes a tap");
        Assert.True(Tappable(dialog.CloseButton), "the close control no longer takes a tap");
        Assert.True(window.window.IsShown);
        // A cancelled advertisement must grant nothing, even though the dialog stays usable.
        Assert.DoesNotContain(itemId, MainSceneFixture.Record.BuyItemList);

        game.Host.TapUi(dialog.Button_Ad!);
        game.Host.RunFrames(2);
        // Two taps must make exactly two requests, so the first cancelled one neither blocks nor
        // repeats.
        Assert.Equal(2, ads.RewardRequests);
        ads.Answer(true);

        // The grant may take a while after the reward, so it is awaited for up to 1200 frames.
        Assert.True(game.Host.RunUntil(() => MainSceneFixture.Record.BuyItemList.Contains(itemId), 60 * 20), itemId + " was not granted on the second try");
        Assert.Equal(500, MainSceneFixture.Record.Coin);
    }
}

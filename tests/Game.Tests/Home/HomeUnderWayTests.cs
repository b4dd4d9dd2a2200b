using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Keys;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Home;

/// <summary>
/// What the home screen has under way is not cut short by a quick tap or key: a pack being shown off keeps its window,
/// and a day on its way keeps every other window from opening over it.
/// </summary>
public class HomeUnderWayTests
{
    const int Limit = 60 * 20;

    static MainSceneFixture Home() => MainSceneFixture.AtHome(r =>
    {
        r.Level = 12;
        r.Coin = 20000;
        r.LastWorkerBonusDay = SaveDataManager.Clock.Now;
    });

    [Fact]
    public void A_pack_just_bought_keeps_its_window_open_until_it_has_been_shown_off_on_the_rack()
    {
        using var game = Home();
        var scene = game.Scene;
        var window = scene.ShopWindow;
        scene.OnClickShopButton();
        game.RunSeconds(1f);
        window.OnClickShopItem("PACK_SNACK");
        game.RunSeconds(1f);
        scene.ShopItemDialog.Button_Get!.GetComponent<Button>()!.Press();
        game.Host.RunFrames(2);
        Assert.Contains("PACK_SNACK", MainSceneFixture.Record.BuyItemList);

        // Esc, or the close control, while the dialog shrinks away: the window stays for the presentation.
        KeyPlay.Press(game.Host, Key.Escape);
        Assert.False(window.CloseButton!.ActiveSelf);
        Assert.True(window.IsOpen);
        Assert.True(game.Host.RunUntil(() => !window.IsShown, Limit), "the window never stood aside for the rack");
        Assert.True(window.IsOpen);

        Assert.True(game.Host.RunUntil(() => window.IsShown, Limit), "the window never came back");
        Assert.True(window.CloseButton.ActiveSelf);
        KeyPlay.Press(game.Host, Key.Escape, 40);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void Once_the_start_button_is_pressed_no_other_home_button_opens_anything_over_the_coming_day()
    {
        using var game = Home();
        var scene = game.Scene;
        scene.StartButtonButton.Press();
        game.Host.RunFrames(2);

        // A tap on another button, or the focus brought there by keys, in the moment before the day begins.
        scene.ShopButton.GetComponent<Button>()!.Press();
        scene.SaleButton.GetComponent<Button>()!.Press();
        KeyPlay.Press(game.Host, Key.Tab);
        Assert.Null(FocusNavigator.FindTop(game.World));

        Assert.True(game.Host.RunUntil(() => scene.CurrentState == RegisterScene.State.Game, Limit), "the day never started");
        game.RunSeconds(1f);
        Assert.False(scene.ShopWindow.IsOpen);
        Assert.False(scene.SaleDialog.IsOpen);
        // The gear of the day still answers: it pauses the day.
        scene.SettingButton.Press();
        game.Host.RunFrames(2);
        Assert.True(scene.PauseDialog!.IsOpen);
    }
}

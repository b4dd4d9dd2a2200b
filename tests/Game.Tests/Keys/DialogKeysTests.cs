/*
 * Plays the home screen, its settings dialog and a shop window with simulated presses, and checks
 * where the focus rests and what has opened or closed. A test stores its record, launches the game
 * and lets a second pass before the first press. KeyPlay sends a press and then runs a number of
 * frames, so an assertion sees the finished change only if that number covers the opening or
 * closing.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Keys;

/// <summary>The home screen and its dialogs through the real boot and scene, by keys and gamepad alone.</summary>
public class DialogKeysTests
{
    [Fact]
    public void A_first_enter_at_home_only_shows_the_focus_on_the_start_button_and_a_second_starts_the_day()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 3);
        var scene = game.Launch();
        game.RunSeconds(1f);
        var focus = KeyPlay.Focus(game.World);

        // Thirty frames pass instead of the usual two, so a day wrongly started by this first
        // press has time to leave the Menu state.
        KeyPlay.Press(game.Host, Key.Enter, 30);
        Assert.Equal(RegisterScene.State.Menu, scene.CurrentState);
        Assert.Same(scene.StartButtonButton, focus.Focus);
        Assert.True(focus.IsShown);

        KeyPlay.Press(game.Host, Key.Enter);
        Assert.True(game.Host.RunUntil(() => scene.CurrentState == RegisterScene.State.Game, 600), "Enter did not start the day");
    }

    [Fact]
    public void The_settings_are_reached_a_switch_flipped_and_the_dialog_closed_by_keys_and_the_change_is_kept()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 3);
        var scene = game.Launch();
        game.RunSeconds(1f);
        var focus = KeyPlay.Focus(game.World);

        // The focus comes in on the start button, then walks to the settings gear.
        KeyPlay.Press(game.Host, Key.Tab);
        Assert.Same(scene.StartButtonButton, focus.Focus);
        KeyPlay.MoveFocusTo(game.Host, scene.SettingButton);
        KeyPlay.Press(game.Host, Key.Enter, 40);
        var settings = scene.SettingDialog;
        Assert.True(settings.IsOpen);
        // The ring moved into the dialog, past its close badge, onto the first switch.
        Assert.Same(settings.SettingToggleList[0].GetComponent<Button>(), focus.Focus);

        KeyPlay.Press(game.Host, Key.Down);
        Assert.Same(settings.SettingToggleList[1].GetComponent<Button>(), focus.Focus);
        KeyPlay.Press(game.Host, Key.Enter);
        // The switch is checked in the record in memory and then in the stored JSON text, so a
        // change that was applied but not saved fails too.
        Assert.False(MainSceneFixture.Record.VibrationSetting);
        Assert.Contains("\"VibrationSetting\":false", game.Preferences.GetString(SaveDataManager.SaveDataKey));

        KeyPlay.Press(game.Host, Key.Escape, 40);
        Assert.False(settings.IsOpen);
        // Back home the focus is the home screen's again.
        Assert.IsType<HomeKeys>(focus.Scope);
    }

    [Fact]
    public void A_gamepad_opens_a_shop_window_walks_its_list_and_closes_it_with_B()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 12);
        var scene = game.Launch();
        game.RunSeconds(1f);
        var focus = KeyPlay.Focus(game.World);

        // This press only brings the focus into view; MoveFocusTo then finds it shown and starts
        // walking at once.
        KeyPlay.Press(game.Host, GamepadButton.DpadUp);
        KeyPlay.MoveFocusTo(game.Host, scene.ShopButton.GetComponent<Button>()!, gamepad: true);
        KeyPlay.Press(game.Host, GamepadButton.A, 60);
        Assert.True(scene.ShopWindow.IsShown);
        // Kept for comparison: the test does not fix which control is entered first, only that the
        // right bumper leaves it.
        var entered = focus.Focus;
        Assert.NotNull(entered);
        KeyPlay.Press(game.Host, GamepadButton.RightBumper);
        Assert.NotSame(entered, focus.Focus);
        Assert.True(focus.IsShown);

        KeyPlay.Press(game.Host, GamepadButton.B, 60);
        Assert.False(scene.ShopWindow.IsShown);
    }
}

/*
 * Exercises buttons, toggles and interface tweens through a UI fixture that supplies a world, a
 * root and a pointer. The input tests put a control over the middle of the screen, tap or press
 * there and then read tint, scale and callback results, so hit testing and control state are
 * checked together. After a direct pointer change a frame must run before the control is read.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

public class ControlTests
{
    /// <summary>
    /// Half of the 720 by 1280 screen. Controls under test must cover this point, or the taps miss
    /// them.
    /// </summary>
    static readonly Vector2 s_Centre = new(360, 640);

    static Button CentredButton(UiFixture ui, Action onClick)
    {
        var button = Ui.Button(ui.Root, "Start", "START", Color.White, Color.Black, onClick: onClick);
        button.GetComponent<RectTransform>()!.Place(Anchors.Center, Vector2.Zero, new Vector2(300, 120), Anchors.Center);
        return button;
    }

    [Fact]
    public void A_button_shrinks_and_darkens_while_held_and_recovers_on_release()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var button = CentredButton(ui, () => clicks++);
        var panel = button.GetComponent<RoundedPanel>()!;
        ui.Pointer.Press(s_Centre);
        ui.Frame();
        Assert.True(button.IsPressed);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 4);
        Assert.Equal(button.PressedTint, panel.Tint);
        ui.Pointer.Release();
        ui.Frame();
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(Color.White, panel.Tint);
    }

    [Fact]
    public void A_button_that_is_not_interactable_shows_its_disabled_tint_and_ignores_taps_and_presses()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var button = CentredButton(ui, () => clicks++);
        button.Interactable = false;
        ui.Tap(s_Centre);
        // The tap arrives through the pointer and this call comes straight from code; neither may
        // click while the button is not interactable. The same call counts once it is interactable
        // again.
        button.Press();
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledTint, button.GetComponent<RoundedPanel>()!.Tint);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        button.Interactable = true;
        button.Press();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_flips_on_tap_reports_the_change_and_shows_its_checkmark_while_on()
    {
        var ui = new UiFixture();
        var toggle = Ui.Toggle(ui.Root, "Sound", true, Color.White, Color.Black);
        toggle.GetComponent<RectTransform>()!.Place(Anchors.Center, Vector2.Zero, new Vector2(80, 80), Anchors.Center);
        var changes = new List<bool>();
        // The handler is attached after the toggle was created on, so the list holds only later
        // changes: false from the first tap and true from the second.
        toggle.OnValueChanged += changes.Add;
        Assert.True(toggle.Checkmark!.GameObject.ActiveSelf);
        ui.Tap(s_Centre);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark.GameObject.ActiveSelf);
        // The hidden checkmark must not stop the next tap reaching the box.
        ui.Tap(s_Centre);
        // Setting the value this way updates the checkmark but adds no entry to the list.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { false, true }, changes);
        Assert.False(toggle.Checkmark.GameObject.ActiveSelf);
    }

    [Fact]
    public void Interface_tweens_fade_fill_colour_and_move_over_their_duration()
    {
        var ui = new UiFixture();
        var image = Ui.Image(ui.Root, "Gauge", Color.White);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        var group = Ui.Group(ui.Root, "Dialog");
        var rect = group.GetComponent<RectTransform>()!;
        image.FillTo(1f, 0.5f).SetEase(Ease.Linear);
        image.ColorTo(new Color(0, 0, 0), 0.5f).SetEase(Ease.Linear);
        group.FadeTo(0f, 0.5f).SetEase(Ease.Linear);
        rect.AnchorMoveTo(new Vector2(100, -200), 0.5f).SetEase(Ease.Linear);
        // Fifteen frames are half of each 0.5 s tween: the fill rises from 0 to 0.5, red and the
        // group's alpha fall from 1 to 0.5, and the anchor's x goes from 0 to 50.
        ui.Frame(15);
        Assert.Equal(0.5f, image.FillAmount, 2);
        Assert.Equal(0.5f, image.Color.R, 2);
        Assert.Equal(0.5f, group.Alpha, 2);
        Assert.Equal(50f, rect.AnchoredPosition.X, 1);
        // This fade starts while the colour tween on the same image still has 15 frames to run,
        // and lasts 15 frames itself. The final alpha must be the fade's 0.2, not one written back
        // by the colour tween.
        var fade = image.FadeTo(0.2f, 0.25f);
        ui.Frame(30);
        Assert.Equal(1f, image.FillAmount, 3);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.Equal(new Vector2(100, -200), rect.AnchoredPosition);
        Assert.True(fade.IsCompleted);
        Assert.Equal(0.2f, image.Color.A, 3);
    }
}

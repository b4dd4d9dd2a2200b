/*
 * Drives the event queues directly, putting several events between two frames, and checks what the
 * next frame makes of them. The pointer tests use a UiFixture and run a frame after placing their
 * targets, so that these are in place before the first tap. The key test steps a KeyEventQueue by
 * itself through BeginFrame. Pointer positions are pixels on a 720 by 1280 screen, whose centre is
 * (360, 640).
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

/// <summary>Presses, releases and keys that arrive faster than the frames are all delivered, in order.</summary>
public class InputEventQueueTests
{
    [Fact]
    public void A_press_and_release_inside_one_frame_is_one_click()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var button = Ui.Button(ui.Root, "Button", "OK", Color.White, Color.Black, onClick: () => clicks++);
        button.GetComponent<RectTransform>()!.Place(Anchors.Center, Vector2.Zero, new Vector2(200, 100), Anchors.Center);
        ui.Frame();

        ui.Pointer.Press(new Vector2(360, 640));
        ui.Pointer.Release();
        ui.Frame();

        Assert.Equal(1, clicks);
        Assert.False(ui.World.Input.Held);
        // Further frames with nothing queued must not deliver the same click again.
        ui.Frame(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_quick_tap_on_a_3d_object_goes_down_up_and_clicks_in_that_order()
    {
        var ui = new UiFixture();
        ui.AddMainCamera();
        var box = ui.AddBox("Box", Vector3.Zero).GameObject.AddComponent<PointerRecorder>();
        ui.Frame();

        ui.Pointer.Press(new Vector2(360, 640));
        ui.Pointer.Release();
        ui.Frame();

        // The pointer was not over the box before, so "enter" comes ahead of the press.
        Assert.Equal(new[] { "enter", "down", "up", "click" }, box.Events);
    }

    [Fact]
    public void Two_taps_on_two_buttons_inside_one_frame_each_land_on_their_own_button()
    {
        var ui = new UiFixture();
        int left = 0, right = 0;
        var a = Ui.Button(ui.Root, "Left", "A", Color.White, Color.Black, onClick: () => left++);
        a.GetComponent<RectTransform>()!.Place(Anchors.Center, new Vector2(-200, 0), new Vector2(150, 100), Anchors.Center);
        var b = Ui.Button(ui.Root, "Right", "B", Color.White, Color.Black, onClick: () => right++);
        b.GetComponent<RectTransform>()!.Place(Anchors.Center, new Vector2(200, 0), new Vector2(150, 100), Anchors.Center);
        ui.Frame();

        // The offsets of -200 and 200 from the centre at 360 put the buttons at 160 and 560. Each
        // is 150 wide, covering 85 to 235 and 485 to 635, so no tap can touch both.
        ui.Pointer.Press(new Vector2(160, 640));
        ui.Pointer.Release();
        ui.Pointer.Press(new Vector2(560, 640));
        ui.Pointer.Release();
        ui.Pointer.Press(new Vector2(560, 640));
        ui.Pointer.Release();
        ui.Frame();

        // The second button counts 2: equal taps in one frame are not merged.
        Assert.Equal((1, 2), (left, right));
    }

    [Fact]
    public void A_press_held_past_the_frame_is_seen_held_and_its_release_later()
    {
        var ui = new UiFixture();
        ui.Pointer.Press(new Vector2(10, 10));
        ui.Frame();
        Assert.True(ui.World.Input.Held);
        Assert.True(ui.World.Input.PressedThisFrame);
        ui.Frame();
        Assert.True(ui.World.Input.Held);
        // Held lasts as long as the press, while PressedThisFrame is true just in the frame that
        // took it in.
        Assert.False(ui.World.Input.PressedThisFrame);
        ui.Pointer.Release();
        ui.Frame();
        Assert.True(ui.World.Input.ReleasedThisFrame);
    }

    [Fact]
    public void Keys_typed_within_one_frame_all_arrive_in_the_order_typed()
    {
        var keys = new KeyEventQueue();
        keys.Press(Key.Digit6);
        keys.Press(Key.Period);
        keys.Press(Key.Digit7);
        keys.Press(Key.Digit4);
        keys.Press(Key.Digit4);
        // Moves what was queued into Presses, where it stays until the next BeginFrame replaces
        // it.
        keys.BeginFrame();

        Assert.Equal(new[] { Key.Digit6, Key.Period, Key.Digit7, Key.Digit4, Key.Digit4 }, keys.Presses.Select(p => p.Key));
        Assert.True(keys.WasPressed(Key.Period));
        Assert.False(keys.WasPressed(Key.Enter));

        keys.BeginFrame();
        Assert.Empty(keys.Presses);
    }

    [Fact]
    public void A_control_acted_on_by_a_key_shows_pressed_for_a_moment_then_rests()
    {
        var ui = new UiFixture();
        var button = Ui.Button(ui.Root, "Button", "7", Color.White, Color.Black);
        ui.Frame();
        button.Press();
        ui.Frame();
        Assert.True(button.IsPressed);
        // Turns the flash time into frames, rounded up, with one to spare: a flash of 0.125 s
        // would be 7.5 frames, so 8 + 1 = 9 are run.
        ui.Frame((int)MathF.Ceiling(Selectable.FlashSeconds * 60f) + 1);
        Assert.False(button.IsPressed);
    }
}

/*
 * Checks how raw keys, pad buttons and pointer presses become named actions, how actions are
 * remapped, and how inputs are named. Most tests go through Rig, which hands its three event
 * queues to a world: a test queues events, steps one frame and then reads the world's Actions.
 * Nothing queued is seen before that step. The tests of key assignment and of stored names need no
 * world and call KeyMap and InputCode directly.
 */
namespace CounterDays.Engine.Tests;

public class ActionInputTests
{
    /// <summary>
    /// These actions are shared by the tests, which is possible because remapping is held in a
    /// KeyMap and leaves the action's Defaults as they were. Enter belongs to s_Charge by default,
    /// which sets up the conflict in the assignment test.
    /// </summary>
    static readonly InputAction s_Erase = new("Erase", "Erase", "Terminal", InputCode.Of(Key.Backspace), InputCode.Of(GamepadButton.X));
    static readonly InputAction s_Charge = new("Charge", "Charge", "Terminal", InputCode.Of(Key.Enter));
    static readonly InputAction s_Digit1 = new("Digit1", "Type 1", "Terminal", InputCode.Of(Key.Digit1), InputCode.Of(Key.Keypad1));

    sealed class Rig
    {
        public readonly KeyEventQueue Keys = new();
        public readonly GamepadEventQueue Pad = new();
        public readonly PointerEventQueue Pointer = new();
        public readonly World World;

        /// <summary>
        /// Field initialisers run before the constructor body, so the queues exist when the world
        /// receives them.
        /// </summary>
        public Rig() => World = new World(new PlatformServices { Log = new Log { EchoToStandardError = false }, Keyboard = Keys, Gamepad = Pad, Pointer = Pointer });

        public ActionInput Actions => World.Actions;

        public void Frame() => World.Step(TestWorlds.Step);
    }

    /// <summary>
    /// Modifiers must match exactly here: Shift+Tab does not also count as Next, and Control+Tab is
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(Key.Tab, KeyModifiers.None, true, false)]
    [InlineData(Key.Tab, KeyModifiers.Shift, false, true)]
    [InlineData(Key.Tab, KeyModifiers.Control, false, false)]
    [InlineData(Key.Enter, KeyModifiers.None, false, false)]
    public void Tab_moves_on_and_shift_tab_moves_back_each_with_exactly_its_modifiers(Key key, KeyModifiers modifiers, bool next, bool previous)
    {
        var rig = new Rig();
        rig.Keys.Press(key, modifiers);
        rig.Frame();

        Assert.Equal((next, previous), (rig.Actions.WasPressed(InputAction.Next), rig.Actions.WasPressed(InputAction.Previous)));
    }

    [Fact]
    public void A_digit_typed_with_shift_held_still_types_as_on_layouts_that_need_it()
    {
        var rig = new Rig();
        rig.Keys.Press(Key.Digit1, KeyModifiers.Shift);
        rig.Keys.Press(Key.Keypad1);
        rig.Frame();

        // Both presses fall in one frame, and WasPressed would only answer yes or no, so they are
        // counted one by one. The binding names no modifier, yet the digit pressed with Shift
        // still matches, unlike Tab above.
        Assert.Equal(2, rig.Actions.Presses.Count(p => rig.Actions.Starts(p, s_Digit1)));
    }

    [Fact]
    public void A_remapped_action_answers_its_new_key_only_and_the_defaults_come_back_on_reset()
    {
        var rig = new Rig();
        // Set replaces the whole list of bindings, so the pad button has to be given again to be
        // kept.
        rig.Actions.Map.Set(s_Erase, [InputCode.Of(Key.Z), InputCode.Of(GamepadButton.X)]);
        rig.Keys.Press(Key.Backspace);
        rig.Frame();
        Assert.False(rig.Actions.WasPressed(s_Erase));
        rig.Keys.Press(Key.Z);
        rig.Frame();
        Assert.True(rig.Actions.WasPressed(s_Erase));

        rig.Actions.Map.ResetAll();
        rig.Keys.Press(Key.Backspace);
        rig.Frame();
        Assert.True(rig.Actions.WasPressed(s_Erase));
        Assert.False(rig.Actions.Map.IsChanged(s_Erase));
    }

    [Fact]
    public void A_key_given_to_an_action_is_taken_from_the_action_of_its_group_that_had_it_and_the_other_device_is_kept()
    {
        var map = new KeyMap();
        // Enter replaces Backspace, the binding of the same device, and leaves the pad button
        // alone. The result lists the actions that lost a binding: s_Digit1 is in the group too
        // but did not use Enter, so it is not returned.
        var lost = map.Assign(s_Erase, InputCode.Of(Key.Enter), [s_Erase, s_Charge, s_Digit1]);

        Assert.Equal([s_Charge], lost);
        Assert.Empty(map.Bindings(s_Charge));
        Assert.Equal([InputCode.Of(Key.Enter), InputCode.Of(GamepadButton.X)], map.Bindings(s_Erase));
        // Given back its defaults, an action holds no change of its own.
        map.Set(s_Erase, s_Erase.Defaults);
        Assert.False(map.IsChanged(s_Erase));
    }

    [Fact]
    public void No_caps_show_until_a_key_is_used_then_the_device_of_the_last_key_or_button_and_a_tap_keeps_them()
    {
        var rig = new Rig();
        rig.Pointer.Press(new System.Numerics.Vector2(10f, 10f));
        rig.Frame();
        // A pointer press changes LastDevice but not CapDevice, which stays None until a key or
        // button is used.
        Assert.Equal((InputDevice.Pointer, InputDevice.None), (rig.Actions.LastDevice, rig.Actions.CapDevice));

        rig.Keys.Press(Key.A);
        rig.Frame();
        Assert.Equal((InputDevice.Keyboard, InputDevice.Keyboard), (rig.Actions.LastDevice, rig.Actions.CapDevice));

        rig.Pad.Press(GamepadButton.DpadUp);
        rig.Frame();
        Assert.Equal(InputDevice.Gamepad, rig.Actions.CapDevice);

        // The pointer has been down since the first frame, so it must be released before it can
        // press again.
        rig.Pointer.Release();
        rig.Frame();
        rig.Pointer.Press(new System.Numerics.Vector2(20f, 20f));
        rig.Frame();
        Assert.Equal((InputDevice.Pointer, InputDevice.Gamepad), (rig.Actions.LastDevice, rig.Actions.CapDevice));
    }

    [Fact]
    public void While_the_keys_page_waits_for_a_key_no_press_starts_an_action_but_every_press_is_there_to_read()
    {
        var rig = new Rig();
        rig.Actions.Capturing = true;
        rig.Keys.Press(Key.Escape);
        rig.Pad.Press(GamepadButton.A);
        rig.Frame();

        Assert.False(rig.Actions.WasPressed(InputAction.Back));
        Assert.False(rig.Actions.WasPressed(InputAction.Confirm));
        // Capturing stops actions from starting but does not swallow the input, so the presses can
        // still be read as plain codes.
        Assert.Equal([InputCode.Of(Key.Escape), InputCode.Of(GamepadButton.A)], rig.Actions.Presses);
    }

    /// <summary>
    /// Each row gives the stored name, whether it parses, the long label and the shorter caption,
    /// as with Keypad7, shown as "Num 7" or "7". The .NET enum parser accepts bare numbers, so "12"
    /// and "Pad9" make sure that such text is not taken for a key or button.
    /// </summary>
    [Theory]
    [InlineData("Enter", true, "Enter", "Enter")]
    [InlineData("Shift+Tab", true, "Shift+Tab", "Shift+Tab")]
    [InlineData("Keypad7", true, "Num 7", "7")]
    [InlineData("Digit0", true, "0", "0")]
    [InlineData("Backspace", true, "Backspace", "Bksp")]
    [InlineData("PadA", true, "Pad A", "A")]
    [InlineData("PadDpadLeft", true, "D-pad Left", "Left")]
    [InlineData("PadLeftBumper", true, "LB", "LB")]
    [InlineData("Pad", false, "", "")]
    [InlineData("Pad9", false, "", "")]
    [InlineData("12", false, "", "")]
    [InlineData("Shift+", false, "", "")]
    [InlineData("Hyper+Q", false, "", "")]
    [InlineData("", false, "", "")]
    public void A_stored_input_name_reads_back_to_the_same_input_and_names_it_for_the_page_and_the_cap(string name, bool valid, string label, string caption)
    {
        Assert.Equal(valid, InputCode.TryParse(name, out var code));
        // A rejected name leaves no code worth checking; the empty label and caption in those rows
        // only fill the parameters.
        if (!valid) return;
        Assert.Equal(name, code.Name);
        Assert.Equal((label, caption), (code.Label, code.Caption));
    }
}

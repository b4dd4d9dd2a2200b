namespace CounterDays.Engine;

/// <summary>
/// Something the player can do with a key or a button: confirm, go back, move the focus, type a digit... The game
/// reads actions, never keys, so every key can be remapped and a gamepad does the same work. An action is defined once
/// (a static of the engine or of the game) with the name a key map stores, the words the keys page shows, the group it
/// is listed and checked in (two actions of one group cannot share a key) and the inputs it starts with.
/// </summary>
public sealed class InputAction
{
    readonly InputCode[] m_Defaults;

    public InputAction(string name, string label, string group, params InputCode[] defaults)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Label = label;
        Group = group;
        m_Defaults = defaults;
    }

    /// <summary>The name a key map is stored under; never shown.</summary>
    public string Name { get; }

    public string Label { get; }

    public string Group { get; }

    public IReadOnlyList<InputCode> Defaults => m_Defaults;

    public override string ToString() => Name;

    /// <summary>The group of the moves through windows and dialogs.</summary>
    public const string MenuGroup = "Menus";

    /// <summary>The group of the window's own keys (fullscreen, keeping a replay); they must not share a key with any action.</summary>
    public const string WindowGroup = "Window";

    static InputCode K(Key key, KeyModifiers modifiers = KeyModifiers.None) => InputCode.Of(key, modifiers);

    static InputCode P(GamepadButton button) => InputCode.Of(button);

    /// <summary>Presses the control in focus, or the window's main control when none shows the focus yet.</summary>
    public static readonly InputAction Confirm = new("Confirm", "Press the control in focus", MenuGroup,
        K(Key.Enter), K(Key.KeypadEnter), K(Key.Space), P(GamepadButton.A));

    /// <summary>Closes the top dialog as its close or "not now" control would; pauses a day.</summary>
    public static readonly InputAction Back = new("Back", "Close, go back, pause", MenuGroup, K(Key.Escape), P(GamepadButton.B), P(GamepadButton.Start));

    public static readonly InputAction Next = new("Next", "Next control", MenuGroup, K(Key.Tab), P(GamepadButton.RightBumper));

    public static readonly InputAction Previous = new("Previous", "Previous control", MenuGroup, K(Key.Tab, KeyModifiers.Shift), P(GamepadButton.LeftBumper));

    public static readonly InputAction Up = new("Up", "Focus up", MenuGroup, K(Key.Up), P(GamepadButton.DpadUp), P(GamepadButton.StickUp));

    public static readonly InputAction Down = new("Down", "Focus down", MenuGroup, K(Key.Down), P(GamepadButton.DpadDown), P(GamepadButton.StickDown));

    public static readonly InputAction Left = new("Left", "Focus left", MenuGroup, K(Key.Left), P(GamepadButton.DpadLeft), P(GamepadButton.StickLeft));

    public static readonly InputAction Right = new("Right", "Focus right", MenuGroup, K(Key.Right), P(GamepadButton.DpadRight), P(GamepadButton.StickRight));

    public static readonly InputAction Fullscreen = new("Fullscreen", "Fullscreen on or off", WindowGroup, K(Key.F11));

    /// <summary>Keeps the replay of the day being played beside the save.</summary>
    public static readonly InputAction KeepReplay = new("KeepReplay", "Keep this day's replay", WindowGroup, K(Key.F9));

    /// <summary>The engine's own actions, in the order the keys page lists them.</summary>
    public static readonly IReadOnlyList<InputAction> Builtin = [Confirm, Back, Next, Previous, Up, Down, Left, Right, Fullscreen, KeepReplay];
}

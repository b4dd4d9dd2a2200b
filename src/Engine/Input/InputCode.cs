/*
 * Reduces a key press or button press to a small value that compares by device, number and
 * modifiers, so bindings and presses can be matched directly. The two Of factories build these
 * values for default bindings, for each frame's presses and for TryParse. Going out, Name, Label
 * and Caption choose by device and share the helpers at the end, which hold the wording. Only Name
 * is meant to be read back: TryParse strips the pad prefix or the modifier prefixes, then looks up
 * what remains as an enum name.
 */
using System.Globalization;

namespace CounterDays.Engine;

/// <summary>Which kind of device an input came from.</summary>
public enum InputDevice : byte
{
    /// <summary>
    /// Zero, so a default InputCode belongs to no device and all its texts are empty.
    /// </summary>
    None,
    Keyboard,
    Gamepad,
    /// <summary>
    /// ActionInput.CapVersion packs the device below the map version times 4, so values must stay
    /// within 0 to 3. Version 2 with Gamepad gives 10; a device numbered 4 would give 12, the same
    /// as version 3 with None.
    /// </summary>
    Pointer,
}

/// <summary>
/// One physical input a key map can bind: a keyboard key (with the modifiers it needs) or a gamepad button. Its
/// <see cref="Name"/> is what a key map stores ("Enter", "Shift+Tab", "PadA"); <see cref="Label"/> is what the player
/// reads ("Num 1", "Pad A"); <see cref="Caption"/> is the short text of a key cap ("1", "A").
/// </summary>
public readonly record struct InputCode(InputDevice Device, int Code, KeyModifiers Modifiers = KeyModifiers.None)
{
    /// <summary>
    /// Keeps the pad's A ("PadA") apart from the keyboard's A ("A") in stored names. Changing it
    /// would make names already stored unreadable.
    /// </summary>
    const string PadPrefix = "Pad";

    public static InputCode Of(Key key, KeyModifiers modifiers = KeyModifiers.None) => new(InputDevice.Keyboard, (int)key, modifiers);

    /// <summary>
    /// Modifiers stay None, so two codes for the same button are always equal.
    /// </summary>
    public static InputCode Of(GamepadButton button) => new(InputDevice.Gamepad, (int)button);

    public bool IsKeyboard => Device == InputDevice.Keyboard;

    public bool IsGamepad => Device == InputDevice.Gamepad;

    /// <summary>
    /// An unchecked cast: Code counts in a different enum for each device, so check IsKeyboard
    /// first, as HeadlessHost.PressAction does.
    /// </summary>
    public Key Key => (Key)Code;

    public GamepadButton Button => (GamepadButton)Code;

    /// <summary>The stored form, read back by <see cref="TryParse"/>.</summary>
    public string Name => Device switch
    {
        InputDevice.Keyboard => ModifierPrefix(Modifiers) + Key.ToString(),
        InputDevice.Gamepad => PadPrefix + Button.ToString(),
        _ => "",
    };

    /// <summary>The input as the keys page names it.</summary>
    public string Label => Device switch
    {
        InputDevice.Keyboard => ModifierPrefix(Modifiers) + KeyLabel(Key, full: true),
        InputDevice.Gamepad => ButtonLabel(Button, full: true),
        _ => "",
    };

    /// <summary>The short text printed on a key or button cap.</summary>
    public string Caption => Device switch
    {
        InputDevice.Keyboard => ModifierPrefix(Modifiers) + KeyLabel(Key, full: false),
        InputDevice.Gamepad => ButtonLabel(Button, full: false),
        _ => "",
    };

    /// <summary>Reads a stored name; false for text that names no key or button.</summary>
    public static bool TryParse(string? text, out InputCode code)
    {
        // A false return leaves this empty code in the out parameter.
        code = default;
        if (string.IsNullOrEmpty(text)) return false;
        // The order of the tests matters: for "Pad" alone the enum parse fails on the empty rest,
        // so the digit test never indexes past the end. That test turns away text such as "Pad3",
        // which enum parsing would take as a number.
        if (text.StartsWith(PadPrefix, StringComparison.Ordinal) && Enum.TryParse<GamepadButton>(text.AsSpan(PadPrefix.Length), out var button)
            && Enum.IsDefined(button) && !char.IsDigit(text[PadPrefix.Length]))
        {
            code = Of(button);
            return true;
        }
        var modifiers = KeyModifiers.None;
        var rest = text.AsSpan();
        while (true)
        {
            // Prefixes are taken in any order, and repeats change nothing. "Shift+Ctrl+A" leaves
            // "A" with both flags, and its Name then reads "Ctrl+Shift+A".
            if (rest.StartsWith("Shift+", StringComparison.Ordinal)) { modifiers |= KeyModifiers.Shift; rest = rest[6..]; }
            else if (rest.StartsWith("Ctrl+", StringComparison.Ordinal)) { modifiers |= KeyModifiers.Control; rest = rest[5..]; }
            else if (rest.StartsWith("Alt+", StringComparison.Ordinal)) { modifiers |= KeyModifiers.Alt; rest = rest[4..]; }
            else break;
        }
        // Enum parsing takes numbers too; a key map names its keys.
        if (rest.Length == 0 || char.IsDigit(rest[0]) || rest[0] == '-' || !Enum.TryParse<Key>(rest, out var key) || !Enum.IsDefined(key)) return false;
        code = Of(key, modifiers);
        return true;
    }

    public override string ToString() => Name;

    /// <summary>
    /// The fixed order Ctrl, Alt, Shift gives a combination one spelling, whatever order it was
    /// typed or stored in.
    /// </summary>
    static string ModifierPrefix(KeyModifiers modifiers) =>
        modifiers == KeyModifiers.None ? "" :
        ((modifiers & KeyModifiers.Control) != 0 ? "Ctrl+" : "") + ((modifiers & KeyModifiers.Alt) != 0 ? "Alt+" : "") + ((modifiers & KeyModifiers.Shift) != 0 ? "Shift+" : "");

    static string KeyLabel(Key key, bool full)
    {
        switch (key)
        {
            // The digit is the distance from the start of the run, so Digit0 to Digit9, and
            // likewise the keypad's, must stay consecutive in Key.
            case >= Key.Digit0 and <= Key.Digit9:
                return ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture);
            case >= Key.Keypad0 and <= Key.Keypad9:
                return (full ? "Num " : "") + ((int)(key - Key.Keypad0)).ToString(CultureInfo.InvariantCulture);
            case >= Key.A and <= Key.Z:
            case >= Key.F2 and <= Key.F10:
            case Key.F1 or Key.F11 or Key.F12:
                return key.ToString();
        }
        return key switch
        {
            Key.Period => ".",
            Key.Comma => ",",
            Key.Minus => "-",
            Key.Slash => "/",
            Key.Semicolon => ";",
            Key.Apostrophe => "'",
            Key.LeftBracket => "[",
            Key.RightBracket => "]",
            Key.Backslash => "\\",
            Key.Grave => "`",
            Key.Equal => "=",
            Key.Backspace => full ? "Backspace" : "Bksp",
            Key.Escape => "Esc",
            Key.PageUp => full ? "Page Up" : "PgUp",
            Key.PageDown => full ? "Page Down" : "PgDn",
            Key.Delete => "Del",
            Key.Insert => "Ins",
            Key.KeypadDecimal => full ? "Num ." : ".",
            Key.KeypadEnter => full ? "Num Enter" : "Enter",
            Key.KeypadAdd => full ? "Num +" : "+",
            Key.KeypadSubtract => full ? "Num -" : "-",
            Key.KeypadMultiply => full ? "Num *" : "*",
            Key.KeypadDivide => full ? "Num /" : "/",
            _ => key.ToString(),
        };
    }

    /// <summary>
    /// Short forms are not unique: DpadUp and StickUp both give "Up". Compare codes or names, never
    /// captions.
    /// </summary>
    static string ButtonLabel(GamepadButton button, bool full) => button switch
    {
        GamepadButton.A or GamepadButton.B or GamepadButton.X or GamepadButton.Y => full ? "Pad " + button : button.ToString(),
        GamepadButton.DpadUp => full ? "D-pad Up" : "Up",
        GamepadButton.DpadDown => full ? "D-pad Down" : "Down",
        GamepadButton.DpadLeft => full ? "D-pad Left" : "Left",
        GamepadButton.DpadRight => full ? "D-pad Right" : "Right",
        GamepadButton.StickUp => full ? "Stick Up" : "Up",
        GamepadButton.StickDown => full ? "Stick Down" : "Down",
        GamepadButton.StickLeft => full ? "Stick Left" : "Left",
        GamepadButton.StickRight => full ? "Stick Right" : "Right",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => full ? "Left stick click" : "LS",
        GamepadButton.RightStick => full ? "Right stick click" : "RS",
        _ => button.ToString(),
    };
}

/*
 * Turns Raylib's key state into the game's own key events, once per BeginFrame call. Each frame it
 * samples the modifiers, drains Raylib's queue of presses, then polls a fixed list of keys for
 * repeats, and hands both kinds to the inherited Press before calling the base BeginFrame.
 * Physical keys are translated through a table built once when the type is initialised, and a key
 * missing from that table is dropped.
 */
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// The keyboard, taken from Raylib's queue of keys pressed since the last frame, so keys typed faster than the frames
/// arrive all and in order, each with the modifiers held. Keys that type or move repeat while held; the others (Enter,
/// Esc, the function keys) act once a press.
/// </summary>
public sealed class RaylibKeyboard : KeyEventQueue
{
    static readonly (KeyboardKey Physical, Key Game)[] s_Map = BuildMap();

    /// <summary>
    /// A key repeats only if it is listed here, and it also needs an entry in s_Map, or its repeats
    /// are dropped.
    /// </summary>
    static readonly KeyboardKey[] s_Repeating =
    [
        KeyboardKey.Zero, KeyboardKey.One, KeyboardKey.Two, KeyboardKey.Three, KeyboardKey.Four, KeyboardKey.Five,
        KeyboardKey.Six, KeyboardKey.Seven, KeyboardKey.Eight, KeyboardKey.Nine,
        KeyboardKey.Kp0, KeyboardKey.Kp1, KeyboardKey.Kp2, KeyboardKey.Kp3, KeyboardKey.Kp4, KeyboardKey.Kp5,
        KeyboardKey.Kp6, KeyboardKey.Kp7, KeyboardKey.Kp8, KeyboardKey.Kp9,
        KeyboardKey.Period, KeyboardKey.Comma, KeyboardKey.KpDecimal, KeyboardKey.Backspace, KeyboardKey.Delete,
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Tab,
    ];

    public override void BeginFrame()
    {
        // Sampled once, so all presses and repeats of this frame carry the same modifiers.
        var modifiers = Modifiers();
        // Presses first, in the order typed; then keys held long enough to repeat.
        for (var physical = (KeyboardKey)Raylib.GetKeyPressed(); physical != KeyboardKey.Null; physical = (KeyboardKey)Raylib.GetKeyPressed())
            if (Map(physical) is { } key) Press(key, modifiers);
        // Raylib reports a repeat separately from the first press, so a key is not sent twice for
        // one press. Repeats go out in table order.
        for (int i = 0; i < s_Repeating.Length; i++)
            if (Raylib.IsKeyPressedRepeat(s_Repeating[i]) && Map(s_Repeating[i]) is { } key) Press(key, modifiers);
        base.BeginFrame();
    }

    static KeyModifiers Modifiers()
    {
        var modifiers = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) modifiers |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) modifiers |= KeyModifiers.Control;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) modifiers |= KeyModifiers.Alt;
        return modifiers;
    }

    /// <summary>
    /// Scans the table from the front and gives null for a key without an entry, which the callers
    /// skip.
    /// </summary>
    static Key? Map(KeyboardKey physical)
    {
        for (int i = 0; i < s_Map.Length; i++)
            if (s_Map[i].Physical == physical) return s_Map[i].Game;
        return null;
    }

    static (KeyboardKey, Key)[] BuildMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        for (int i = 0; i <= 9; i++)
        {
            // Adding i to an enum value relies on both enums numbering these keys consecutively: i
            // = 3 pairs KeyboardKey.Three with Key.Digit3. The letters below rely on the same.
            map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            map.Add((KeyboardKey.Kp0 + i, Key.Keypad0 + i));
        }
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, FunctionKey(i + 1)));
        map.AddRange(
        [
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Minus, Key.Minus),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Apostrophe, Key.Apostrophe),
            (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket),
            (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.Grave), (KeyboardKey.Equal, Key.Equal),
            (KeyboardKey.KpDecimal, Key.KeypadDecimal), (KeyboardKey.KpEnter, Key.KeypadEnter), (KeyboardKey.KpAdd, Key.KeypadAdd),
            (KeyboardKey.KpSubtract, Key.KeypadSubtract), (KeyboardKey.KpMultiply, Key.KeypadMultiply), (KeyboardKey.KpDivide, Key.KeypadDivide),
        ]);
        return [.. map];
    }

    /// <summary>
    /// Takes n from 1 to 12. Only F2 to F10 are computed, so they must stay consecutive in Key: n =
    /// 10 gives F2 + 8, which is F10. F1, F11 and F12 are named outright and may sit anywhere in
    /// the enum.
    /// </summary>
    static Key FunctionKey(int n) => n switch
    {
        1 => Key.F1,
        11 => Key.F11,
        12 => Key.F12,
        _ => Key.F2 + (n - 2),
    };
}

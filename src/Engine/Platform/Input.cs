using System.Numerics;

namespace CounterDays.Engine;

/// <summary>The raw state of the one pointer (mouse or finger) in logical screen pixels.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Held);

/// <summary>Where the pointer is read from each frame.</summary>
public interface IPointerSource
{
    /// <summary>Appends every state the pointer passed through since the previous frame, oldest first; the last is the state now.</summary>
    void Poll(List<PointerSample> states);
}

/// <summary>
/// The keys of a desktop keyboard the game can bind. The number row and the keypad are apart, so that a player may
/// give them different work; the member names are the names a key map stores.
/// </summary>
public enum Key
{
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Period, Backspace, Enter, Escape, F11, F1, Minus,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Space, Tab, Up, Down, Left, Right, Insert, Delete, Home, End, PageUp, PageDown,
    Comma, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, Grave, Equal,
    F2, F3, F4, F5, F6, F7, F8, F9, F10, F12,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadDecimal, KeypadEnter, KeypadAdd, KeypadSubtract, KeypadMultiply, KeypadDivide,
}

/// <summary>The modifier keys held when a key went down.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>One key going down (or repeating while held), with the modifiers held at that moment.</summary>
public readonly record struct KeyPress(Key Key, KeyModifiers Modifiers = KeyModifiers.None);

/// <summary>Keys pressed since the previous frame.</summary>
public interface IKeyboardSource
{
    /// <summary>Called once at the start of each frame, before anything reads the keys.</summary>
    void BeginFrame();

    /// <summary>The keys pressed since the previous frame, in the order they went down (a key typed twice is here twice).</summary>
    IReadOnlyList<KeyPress> Presses { get; }

    /// <summary>Whether the key went down this frame, whatever modifiers were held.</summary>
    bool WasPressed(Key key);
}

/// <summary>
/// The buttons of a gamepad in the common layout: four face buttons named by the letters most pads print on them (A at
/// the bottom, B right, X left, Y top), the d-pad, bumpers, triggers, the two middle buttons and the stick clicks. The
/// left stick's four directions count as buttons, pressed when the stick is pushed past its dead zone.
/// </summary>
public enum GamepadButton
{
    A, B, X, Y,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftBumper, RightBumper, LeftTrigger, RightTrigger,
    Back, Start, LeftStick, RightStick,
    StickUp, StickDown, StickLeft, StickRight,
}

/// <summary>The gamepad in use, read once a frame; one that is plugged in or out later is picked up or let go.</summary>
public interface IGamepadSource
{
    /// <summary>Called once at the start of each frame, before anything reads the buttons.</summary>
    void BeginFrame();

    /// <summary>The buttons pressed since the previous frame, in order (a held direction repeats).</summary>
    IReadOnlyList<GamepadButton> Presses { get; }
}

using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// The keys the game listens to, taken from Raylib's queue of keys pressed since the last frame, so keys typed faster
/// than the frames arrive all and in order; the keypad and the comma count too, and a held key repeats.
/// </summary>
public sealed class RaylibKeyboard : KeyEventQueue
{
    static readonly (KeyboardKey Physical, Key Game)[] s_Map =
    {
        (KeyboardKey.Zero, Key.Digit0), (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3), (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7), (KeyboardKey.Eight, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.Kp0, Key.Digit0), (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Kp3, Key.Digit3), (KeyboardKey.Kp4, Key.Digit4), (KeyboardKey.Kp5, Key.Digit5),
        (KeyboardKey.Kp6, Key.Digit6), (KeyboardKey.Kp7, Key.Digit7), (KeyboardKey.Kp8, Key.Digit8),
        (KeyboardKey.Kp9, Key.Digit9),
        (KeyboardKey.Period, Key.Period), (KeyboardKey.KpDecimal, Key.Period), (KeyboardKey.Comma, Key.Period),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.F11, Key.F11),
    };

    public override void BeginFrame()
    {
        // Presses first, in the order typed; then keys held long enough to repeat.
        for (var physical = (KeyboardKey)Raylib.GetKeyPressed(); physical != KeyboardKey.Null; physical = (KeyboardKey)Raylib.GetKeyPressed())
            if (Map(physical) is { } key) Press(key);
        for (int i = 0; i < s_Map.Length; i++)
            if (Raylib.IsKeyPressedRepeat(s_Map[i].Physical)) Press(s_Map[i].Game);
        base.BeginFrame();
    }

    static Key? Map(KeyboardKey physical)
    {
        for (int i = 0; i < s_Map.Length; i++)
            if (s_Map[i].Physical == physical) return s_Map[i].Game;
        return null;
    }
}

using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>The keys the game listens to, read from Raylib once per frame; the keypad and the comma count too.</summary>
public sealed class RaylibKeyboard : IKeyboardSource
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

    readonly bool[] m_Pressed = new bool[Enum.GetValues<Key>().Length];

    public void BeginFrame()
    {
        Array.Clear(m_Pressed);
        for (int i = 0; i < s_Map.Length; i++)
            if (Raylib.IsKeyPressed(s_Map[i].Physical) || Raylib.IsKeyPressedRepeat(s_Map[i].Physical))
                m_Pressed[(int)s_Map[i].Game] = true;
    }

    public bool WasPressed(Key key) => m_Pressed[(int)key];
}

using Raylib_cs;
using RlButton = Raylib_cs.GamepadButton;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// The first gamepad plugged in, read each frame through Raylib: its buttons, d-pad and left stick (pushed past a
/// dead zone, a direction). A pad plugged in while the game runs is taken up at once, one pulled out is let go and
/// the next one found is used; each change is logged. A held direction repeats, as a held arrow key does.
/// </summary>
public sealed class RaylibGamepad : GamepadEventQueue
{
    /// <summary>Raylib's gamepad slots.</summary>
    const int Slots = 4;

    /// <summary>How far the stick must lean to count as a direction, and how far back it must come to let it go.</summary>
    const float StickOn = 0.55f;
    const float StickOff = 0.35f;

    const double RepeatDelay = 0.4;
    const double RepeatInterval = 0.1;

    static readonly (RlButton Physical, GamepadButton Game)[] s_Buttons =
    [
        (RlButton.RightFaceDown, GamepadButton.A), (RlButton.RightFaceRight, GamepadButton.B),
        (RlButton.RightFaceLeft, GamepadButton.X), (RlButton.RightFaceUp, GamepadButton.Y),
        (RlButton.LeftTrigger1, GamepadButton.LeftBumper), (RlButton.RightTrigger1, GamepadButton.RightBumper),
        (RlButton.LeftTrigger2, GamepadButton.LeftTrigger), (RlButton.RightTrigger2, GamepadButton.RightTrigger),
        (RlButton.MiddleLeft, GamepadButton.Back), (RlButton.MiddleRight, GamepadButton.Start),
        (RlButton.LeftThumb, GamepadButton.LeftStick), (RlButton.RightThumb, GamepadButton.RightStick),
    ];

    // The four d-pad directions and then the stick's, each held or not, with when it repeats next.
    static readonly GamepadButton[] s_Directions =
    [
        GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight,
        GamepadButton.StickUp, GamepadButton.StickDown, GamepadButton.StickLeft, GamepadButton.StickRight,
    ];

    readonly Log m_Log;
    readonly bool[] m_Held = new bool[8];
    readonly double[] m_RepeatAt = new double[8];
    int m_Pad = -1;

    public RaylibGamepad(Log log) => m_Log = log;

    /// <summary>Whether a gamepad is plugged in and in use.</summary>
    public bool IsConnected => m_Pad >= 0;

    public override void BeginFrame()
    {
        FollowPlugging();
        if (m_Pad >= 0) ReadButtons(m_Pad);
        base.BeginFrame();
    }

    void FollowPlugging()
    {
        if (m_Pad >= 0 && Raylib.IsGamepadAvailable(m_Pad)) return;
        if (m_Pad >= 0)
        {
            m_Log.Info("gamepad: disconnected");
            m_Pad = -1;
            Array.Clear(m_Held);
        }
        for (int slot = 0; slot < Slots; slot++)
        {
            if (!Raylib.IsGamepadAvailable(slot)) continue;
            m_Pad = slot;
            m_Log.Info("gamepad: connected: " + Log.Escape(Raylib.GetGamepadName_(slot)));
            return;
        }
    }

    void ReadButtons(int pad)
    {
        for (int i = 0; i < s_Buttons.Length; i++)
            if (Raylib.IsGamepadButtonPressed(pad, s_Buttons[i].Physical)) Press(s_Buttons[i].Game);

        double now = Raylib.GetTime();
        float x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        float y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        Direction(0, Raylib.IsGamepadButtonDown(pad, RlButton.LeftFaceUp), now);
        Direction(1, Raylib.IsGamepadButtonDown(pad, RlButton.LeftFaceDown), now);
        Direction(2, Raylib.IsGamepadButtonDown(pad, RlButton.LeftFaceLeft), now);
        Direction(3, Raylib.IsGamepadButtonDown(pad, RlButton.LeftFaceRight), now);
        Direction(4, Lean(-y, m_Held[4]), now);
        Direction(5, Lean(y, m_Held[5]), now);
        Direction(6, Lean(-x, m_Held[6]), now);
        Direction(7, Lean(x, m_Held[7]), now);
    }

    static bool Lean(float amount, bool held) => amount >= (held ? StickOff : StickOn);

    void Direction(int index, bool down, double now)
    {
        if (!down)
        {
            m_Held[index] = false;
            return;
        }
        if (!m_Held[index])
        {
            m_Held[index] = true;
            m_RepeatAt[index] = now + RepeatDelay;
            Press(s_Directions[index]);
        }
        else if (now >= m_RepeatAt[index])
        {
            m_RepeatAt[index] = now + RepeatInterval;
            Press(s_Directions[index]);
        }
    }
}

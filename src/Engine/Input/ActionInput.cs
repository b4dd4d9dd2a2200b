namespace CounterDays.Engine;

/// <summary>
/// The keys and gamepad buttons of a frame as the game reads them: every press in order, each asked whether it starts
/// an action through the world's <see cref="KeyMap"/>. Also which device the player used last, so the screen can show
/// key caps to a keyboard player, button caps to a gamepad player and nothing to a mouse player.
/// </summary>
public sealed class ActionInput
{
    readonly World m_World;
    readonly List<InputCode> m_Presses = new(16);

    internal ActionInput(World world) => m_World = world;

    public KeyMap Map { get; } = new();

    /// <summary>Every key and button pressed this frame, keyboard first, each in the order it went down.</summary>
    public IReadOnlyList<InputCode> Presses => m_Presses;

    /// <summary>The device of the last press or tap; none before the first.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>
    /// Whose caps the screen shows: none until a key or a button has been used, then the device of the last one used
    /// (a tap in between does not take the caps away).
    /// </summary>
    public InputDevice CapDevice { get; private set; }

    /// <summary>Moves when <see cref="CapDevice"/> or the map changes, so a cap knows when to redraw.</summary>
    public int CapVersion => Map.Version * 4 + (int)CapDevice;

    /// <summary>
    /// While set, no press starts an action: the keys page is waiting for the key to bind, and reads
    /// <see cref="Presses"/> itself.
    /// </summary>
    public bool Capturing { get; set; }

    /// <summary>Whether the press starts the action.</summary>
    public bool Starts(InputCode press, InputAction action) => !Capturing && Map.IsBound(action, press);

    /// <summary>Whether any press of this frame starts the action.</summary>
    public bool WasPressed(InputAction action)
    {
        if (Capturing) return false;
        for (int i = 0; i < m_Presses.Count; i++)
            if (Map.IsBound(action, m_Presses[i])) return true;
        return false;
    }

    internal void Step()
    {
        m_Presses.Clear();
        var keys = m_World.Platform.Keyboard.Presses;
        for (int i = 0; i < keys.Count; i++) m_Presses.Add(InputCode.Of(keys[i].Key, keys[i].Modifiers));
        var buttons = m_World.Platform.Gamepad.Presses;
        for (int i = 0; i < buttons.Count; i++) m_Presses.Add(InputCode.Of(buttons[i]));
        if (m_Presses.Count > 0)
        {
            LastDevice = m_Presses[^1].Device;
            CapDevice = LastDevice;
        }
        else if (m_World.Input.PressedThisFrame) LastDevice = InputDevice.Pointer;
    }
}

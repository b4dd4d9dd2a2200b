namespace CounterDays.Engine;

/// <summary>
/// Gamepad presses in order: presses queued now are the presses of the next frame. Tests and the headless host press
/// buttons here; the desktop gamepad feeds it from the pad plugged in.
/// </summary>
public class GamepadEventQueue : IGamepadSource
{
    readonly List<GamepadButton> m_Pending = new(8);
    readonly List<GamepadButton> m_Presses = new(8);

    public IReadOnlyList<GamepadButton> Presses => m_Presses;

    public void Press(GamepadButton button) => m_Pending.Add(button);

    public virtual void BeginFrame()
    {
        m_Presses.Clear();
        m_Presses.AddRange(m_Pending);
        m_Pending.Clear();
    }
}

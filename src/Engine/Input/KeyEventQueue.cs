namespace CounterDays.Engine;

/// <summary>
/// Key presses in the order they were typed: presses queued now are the presses of the next frame, all of them, so
/// "6.74" typed within one frame arrives whole. Tests call it directly; the desktop keyboard feeds it from the window.
/// </summary>
public class KeyEventQueue : IKeyboardSource
{
    readonly List<KeyPress> m_Pending = new(16);
    readonly List<KeyPress> m_Presses = new(16);

    public IReadOnlyList<KeyPress> Presses => m_Presses;

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => m_Pending.Add(new KeyPress(key, modifiers));

    public virtual void BeginFrame()
    {
        m_Presses.Clear();
        m_Presses.AddRange(m_Pending);
        m_Pending.Clear();
    }

    public bool WasPressed(Key key)
    {
        for (int i = 0; i < m_Presses.Count; i++)
            if (m_Presses[i].Key == key) return true;
        return false;
    }
}

namespace CounterDays.Engine;

/// <summary>
/// Key presses in the order they were typed: presses queued now are the presses of the next frame, all of them, so
/// "6.74" typed within one frame arrives whole. Tests call it directly; the desktop keyboard feeds it from the window.
/// </summary>
public class KeyEventQueue : IKeyboardSource
{
    readonly List<Key> m_Pending = new(16);
    readonly List<Key> m_Presses = new(16);

    public IReadOnlyList<Key> Presses => m_Presses;

    public void Press(Key key) => m_Pending.Add(key);

    public virtual void BeginFrame()
    {
        m_Presses.Clear();
        m_Presses.AddRange(m_Pending);
        m_Pending.Clear();
    }

    public bool WasPressed(Key key)
    {
        for (int i = 0; i < m_Presses.Count; i++)
            if (m_Presses[i] == key) return true;
        return false;
    }
}

using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// The pointer as the events that moved it: every press and release since the previous frame is kept in order, so a
/// tap that goes down and up between two frames is still a tap. Tests and the bot call it directly; the desktop mouse
/// feeds it from the window's button callbacks.
/// </summary>
public class PointerEventQueue : IPointerSource
{
    readonly List<PointerSample> m_Pending = new(8);

    /// <summary>Where the pointer is now; moving it is no press or release.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Whether the pointer is down now; a change is queued as a press or a release where the pointer stands.</summary>
    public bool Held
    {
        get => m_Held;
        set
        {
            if (value == m_Held) return;
            m_Held = value;
            m_Pending.Add(new PointerSample(Position, value));
        }
    }

    bool m_Held;

    /// <summary>Moves to a point and presses there.</summary>
    public void Press(Vector2 position)
    {
        Position = position;
        Held = true;
    }

    /// <summary>Moves to a point and lifts there.</summary>
    public void Release(Vector2 position)
    {
        Position = position;
        Held = false;
    }

    /// <summary>Lifts where the pointer stands.</summary>
    public void Release() => Held = false;

    public virtual void Poll(List<PointerSample> states)
    {
        states.AddRange(m_Pending);
        m_Pending.Clear();
        var now = new PointerSample(Position, m_Held);
        if (states.Count == 0 || states[^1] != now) states.Add(now);
    }
}

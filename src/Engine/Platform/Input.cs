using System.Numerics;

namespace CounterDays.Engine;

/// <summary>The raw state of the one pointer (mouse or finger) in logical screen pixels.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Held);

/// <summary>Where the pointer is read from each frame.</summary>
public interface IPointerSource
{
    PointerSample Sample();
}

public enum Key { Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Period, Backspace, Enter, Escape, F11 }

/// <summary>Keys pressed since the previous frame.</summary>
public interface IKeyboardSource
{
    /// <summary>Called once at the start of each frame, before anything reads the keys.</summary>
    void BeginFrame();

    bool WasPressed(Key key);
}

/// <summary>A pointer moved by a test or the bot: press, hold and release at a point.</summary>
public sealed class ScriptedPointer : IPointerSource
{
    public Vector2 Position { get; set; }

    public bool Held { get; set; }

    public PointerSample Sample() => new(Position, Held);

    public void Press(Vector2 position)
    {
        Position = position;
        Held = true;
    }

    public void Release() => Held = false;
}

/// <summary>A keyboard driven by a test: keys pressed now count as pressed during the next frame.</summary>
public sealed class ScriptedKeyboard : IKeyboardSource
{
    readonly HashSet<Key> m_Pressed = new();
    readonly HashSet<Key> m_Queued = new();

    public void Press(Key key) => m_Queued.Add(key);

    public bool WasPressed(Key key) => m_Pressed.Contains(key);

    public void BeginFrame()
    {
        m_Pressed.Clear();
        foreach (var k in m_Queued) m_Pressed.Add(k);
        m_Queued.Clear();
    }
}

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

public enum Key { Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Period, Backspace, Enter, Escape, F11 }

/// <summary>Keys pressed since the previous frame.</summary>
public interface IKeyboardSource
{
    /// <summary>Called once at the start of each frame, before anything reads the keys.</summary>
    void BeginFrame();

    /// <summary>The keys pressed since the previous frame, in the order they went down (a key typed twice is here twice).</summary>
    IReadOnlyList<Key> Presses { get; }

    bool WasPressed(Key key);
}

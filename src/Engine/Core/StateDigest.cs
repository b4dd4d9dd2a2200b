namespace CounterDays.Engine;

/// <summary>
/// A running hash of what a world did that a replay must do again: every random number drawn, every control or object
/// acted on, every scene loaded and every record stored. Two runs fed the same inputs end each frame with the same
/// value; the first frame whose value differs is where a replay stopped matching. Mixing allocates nothing.
/// </summary>
public sealed class StateDigest
{
    const uint Seed = 2166136261;
    const uint Prime = 16777619;

    public uint Value { get; private set; } = Seed;

    /// <summary>Starts again from the empty hash (a recording and its replay start together at their first frame).</summary>
    public void Reset() => Value = Seed;

    public void Mix(int value)
    {
        uint h = Value;
        for (int i = 0; i < 4; i++)
        {
            h = (h ^ (uint)(value & 0xFF)) * Prime;
            value >>= 8;
        }
        Value = h;
    }

    public void Mix(ReadOnlySpan<char> text)
    {
        uint h = Value;
        for (int i = 0; i < text.Length; i++) h = (h ^ text[i]) * Prime;
        Value = h;
        Mix(text.Length);
    }
}

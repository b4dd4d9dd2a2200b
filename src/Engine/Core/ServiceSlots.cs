namespace CounterDays.Engine;

/// <summary>
/// One object per type, kept by whoever owns these slots (a world keeps the game's services in them). Reading a slot is
/// an array index, so per-frame code may look services up freely.
/// </summary>
public sealed class ServiceSlots
{
    static int s_TypeCount;

    object?[] m_Items = new object?[16];

    /// <summary>The object held for T, or none.</summary>
    public T? Get<T>() where T : class
    {
        int index = Slot<T>.Index;
        return index < m_Items.Length ? (T?)m_Items[index] : null;
    }

    /// <summary>Holds <paramref name="item"/> for T (none empties the slot) and returns it.</summary>
    public T? Set<T>(T? item) where T : class
    {
        int index = Slot<T>.Index;
        if (index >= m_Items.Length) Array.Resize(ref m_Items, Math.Max(index + 1, m_Items.Length * 2));
        m_Items[index] = item;
        return item;
    }

    /// <summary>The object held for T, made with its parameterless constructor on first use.</summary>
    public T GetOrCreate<T>() where T : class, new() => Get<T>() ?? Set(new T())!;

    /// <summary>Empties T's slot only while it still holds <paramref name="item"/>.</summary>
    public void Release<T>(T item) where T : class
    {
        if (ReferenceEquals(Get<T>(), item)) Set<T>(null);
    }

    // Each type gets its index once per process; the slot arrays of every owner share the numbering.
    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_TypeCount) - 1;
    }
}

namespace CounterDays.Engine;

/// <summary>
/// A list that grows by whole chunks and never copies what it holds, so a recording that runs for hours adds one
/// chunk now and then instead of doubling (and copying) one ever larger array in the middle of a frame.
/// </summary>
public sealed class ChunkedList<T>
{
    readonly int m_ChunkSize;
    readonly List<T[]> m_Chunks = new();

    public ChunkedList(int chunkSize = 16384)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(chunkSize, 1);
        m_ChunkSize = chunkSize;
    }

    public int Count { get; private set; }

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return m_Chunks[index / m_ChunkSize][index % m_ChunkSize];
        }
        set
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            m_Chunks[index / m_ChunkSize][index % m_ChunkSize] = value;
        }
    }

    public void Add(T item)
    {
        int chunk = Count / m_ChunkSize;
        if (chunk == m_Chunks.Count) m_Chunks.Add(new T[m_ChunkSize]);
        m_Chunks[chunk][Count % m_ChunkSize] = item;
        Count++;
    }
}

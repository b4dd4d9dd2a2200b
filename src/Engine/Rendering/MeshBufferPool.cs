using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Corner and index arrays for meshes rebuilt at run time, in a few sizes, handed back when their mesh goes: a figure
/// that arrives takes the buffers of one that left instead of allocating its own. Each world has one.
/// </summary>
public sealed class MeshBufferPool
{
    /// <summary>The smallest size, in corners; each larger size doubles it.</summary>
    public const int SmallestVertices = 1024;

    /// <summary>Indices a buffer holds per corner: a closed primitive needs about six.</summary>
    public const int IndicesPerVertex = 6;

    readonly Dictionary<int, Stack<MeshBuffers>> m_Free = new();

    /// <summary>Buffers made since the world began (rented or reserved), whether in use or free now.</summary>
    public int Made { get; private set; }

    /// <summary>Buffers that hold at least this many corners and indices, free ones first.</summary>
    public MeshBuffers Rent(int vertices, int indices)
    {
        int capacity = CapacityFor(vertices, indices);
        if (m_Free.TryGetValue(capacity, out var free) && free.Count > 0) return free.Pop();
        Made++;
        return new MeshBuffers(capacity);
    }

    /// <summary>Takes buffers back for the next mesh of their size.</summary>
    public void Return(MeshBuffers buffers)
    {
        ArgumentNullException.ThrowIfNull(buffers);
        if (!m_Free.TryGetValue(buffers.VertexCapacity, out var free)) m_Free.Add(buffers.VertexCapacity, free = new Stack<MeshBuffers>());
        free.Push(buffers);
    }

    /// <summary>Makes free buffers ahead of need, so that the first meshes of that size allocate nothing.</summary>
    public void Reserve(int vertices, int indices, int count)
    {
        int capacity = CapacityFor(vertices, indices);
        if (!m_Free.TryGetValue(capacity, out var free)) m_Free.Add(capacity, free = new Stack<MeshBuffers>());
        while (free.Count < count)
        {
            Made++;
            free.Push(new MeshBuffers(capacity));
        }
    }

    /// <summary>Free buffers of the size that holds this many corners and indices.</summary>
    public int FreeCount(int vertices, int indices) =>
        m_Free.TryGetValue(CapacityFor(vertices, indices), out var free) ? free.Count : 0;

    static int CapacityFor(int vertices, int indices)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(vertices);
        ArgumentOutOfRangeException.ThrowIfNegative(indices);
        int capacity = SmallestVertices;
        while (capacity < vertices || (long)capacity * IndicesPerVertex < indices) capacity *= 2;
        return capacity;
    }
}

/// <summary>One set of mesh arrays of a pool's size; only the part a mesh counts as its own is ever drawn.</summary>
public sealed class MeshBuffers
{
    internal MeshBuffers(int vertexCapacity)
    {
        VertexCapacity = vertexCapacity;
        Positions = new Vector3[vertexCapacity];
        Normals = new Vector3[vertexCapacity];
        // Corners past a mesh's own keep a unit normal, as every written one is.
        Normals.AsSpan().Fill(Vector3.UnitY);
        Colors = new byte[vertexCapacity * 4];
        Indices = new ushort[vertexCapacity * MeshBufferPool.IndicesPerVertex];
    }

    public int VertexCapacity { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public byte[] Colors { get; }

    public ushort[] Indices { get; }

    public bool Holds(int vertices, int indices) => vertices <= Positions.Length && indices <= Indices.Length;
}

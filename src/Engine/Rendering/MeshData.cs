using System.Numerics;
using System.Threading;

namespace CounterDays.Engine;

/// <summary>
/// A triangle mesh made at run time (a static batch) with a colour per corner. The backend uploads it once and again
/// only when a version moves: <see cref="GeometryVersion"/> for new shapes, <see cref="ColorVersion"/> for new colours.
/// Its arrays may be longer than the mesh (pooled buffers): only the first <see cref="VertexCount"/> corners and
/// <see cref="IndexCount"/> indices are its own.
/// </summary>
public sealed class MeshData
{
    static int s_NextId;

    public MeshData(Vector3[] positions, Vector3[] normals, byte[] colors, ushort[] indices)
        : this(positions, normals, colors, indices, positions.Length, indices.Length)
    {
    }

    /// <summary>A mesh of the first <paramref name="vertexCount"/> corners and <paramref name="indexCount"/> indices of the arrays.</summary>
    public MeshData(Vector3[] positions, Vector3[] normals, byte[] colors, ushort[] indices, int vertexCount, int indexCount)
    {
        Id = Interlocked.Increment(ref s_NextId);
        SetGeometry(positions, normals, colors, indices, vertexCount, indexCount);
    }

    /// <summary>
    /// Set on meshes of still scenery, which mostly stand behind what moves: the backend draws them after the other
    /// solid meshes, so the depth test spares the pixels they hide.
    /// </summary>
    public bool DrawsBehind { get; init; }

    /// <summary>Tells meshes apart in the backend's upload cache.</summary>
    public int Id { get; }

    public Vector3[] Positions { get; private set; } = [];

    /// <summary>One normal per corner, which the outline hull is pushed along.</summary>
    public Vector3[] Normals { get; private set; } = [];

    /// <summary>RGBA bytes, four per corner.</summary>
    public byte[] Colors { get; private set; } = [];

    public ushort[] Indices { get; private set; } = [];

    /// <summary>Box around every corner, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    public int GeometryVersion { get; private set; }

    public int ColorVersion { get; private set; }

    /// <summary>Moves when corners moved in place (same count, same triangles).</summary>
    public int VertexVersion { get; private set; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int TriangleCount => IndexCount / 3;

    public Color ColorAt(int vertex)
    {
        int i = vertex * 4;
        return Color.FromRgb(Colors[i], Colors[i + 1], Colors[i + 2], Colors[i + 3]);
    }

    /// <summary>Paints the corners from <paramref name="start"/> on; call <see cref="MarkColorsChanged"/> when done.</summary>
    public void Paint(int start, int count, Color color)
    {
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int v = start; v < start + count; v++)
        {
            int i = v * 4;
            Colors[i] = r;
            Colors[i + 1] = g;
            Colors[i + 2] = b;
            Colors[i + 3] = a;
        }
    }

    public void MarkColorsChanged() => ColorVersion++;

    /// <summary>Call after writing new <see cref="Positions"/> and <see cref="Normals"/> in place.</summary>
    public void MarkVerticesChanged()
    {
        Bounds = BoundsOf(Positions, VertexCount);
        VertexVersion++;
    }

    /// <summary>As <see cref="MarkVerticesChanged()"/>, with a box known to hold every corner, which spares measuring them.</summary>
    public void MarkVerticesChanged(Bounds bounds)
    {
        Bounds = bounds;
        VertexVersion++;
    }

    public void SetGeometry(Vector3[] positions, Vector3[] normals, byte[] colors, ushort[] indices) =>
        SetGeometry(positions, normals, colors, indices, positions.Length, indices.Length);

    /// <summary>Takes the first <paramref name="vertexCount"/> corners and <paramref name="indexCount"/> indices of the arrays as the new shape.</summary>
    public void SetGeometry(Vector3[] positions, Vector3[] normals, byte[] colors, ushort[] indices, int vertexCount, int indexCount)
    {
        if ((uint)vertexCount > (uint)positions.Length || (uint)indexCount > (uint)indices.Length)
            throw new ArgumentException("A mesh cannot count more corners or indices than its arrays hold.");
        if (normals.Length < vertexCount || colors.Length < vertexCount * 4)
            throw new ArgumentException("A mesh needs one normal and four colour bytes per corner.");
        if (vertexCount > ushort.MaxValue + 1) throw new ArgumentException("A mesh may have at most 65536 corners.");
        if (indexCount % 3 != 0) throw new ArgumentException("Indices must come in threes.");
        for (int i = 0; i < indexCount; i++)
            if (indices[i] >= vertexCount) throw new ArgumentException($"Index {indices[i]} points past the {vertexCount} corners.");
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        VertexCount = vertexCount;
        IndexCount = indexCount;
        Bounds = BoundsOf(positions, vertexCount);
        GeometryVersion++;
        ColorVersion++;
        VertexVersion++;
    }

    static Bounds BoundsOf(Vector3[] positions, int count)
    {
        if (count == 0) return default;
        Vector3 min = positions[0], max = positions[0];
        for (int i = 1; i < count; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        return Bounds.FromMinMax(min, max);
    }

    internal static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

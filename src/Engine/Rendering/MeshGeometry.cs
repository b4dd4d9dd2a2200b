using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// An indexed triangle mesh in managed memory: positions welded so that each corner has one normal (the mean of its
/// faces), which the outline pass pushes the hull along; the lit shader shades per face on its own.
/// </summary>
public sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] TexCoords { get; }
    public ushort[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;
}

/// <summary>Collects triangles, welds equal corners and averages their normals.</summary>
sealed class MeshGeometryBuilder
{
    readonly List<Vector3> m_Positions = new();
    readonly List<Vector2> m_TexCoords = new();
    readonly List<Vector3> m_Normals = new();
    readonly List<ushort> m_Indices = new();
    readonly Dictionary<(int, int, int), ushort> m_Welded = new();
    readonly bool m_OrientOutward;

    /// <param name="orientOutward">Turn every triangle to face away from the origin (true for convex solids around it).</param>
    public MeshGeometryBuilder(bool orientOutward) => m_OrientOutward = orientOutward;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ua = default, Vector2 ub = default, Vector2 uc = default)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        if (m_OrientOutward && Vector3.Dot(n, (a + b + c) / 3f) < 0f)
        {
            (b, c) = (c, b);
            (ub, uc) = (uc, ub);
            n = -n;
        }
        m_Indices.Add(Corner(a, ua, n));
        m_Indices.Add(Corner(b, ub, n));
        m_Indices.Add(Corner(c, uc, n));
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    ushort Corner(Vector3 p, Vector2 uv, Vector3 faceNormal)
    {
        var key = ((int)MathF.Round(p.X * 10000f), (int)MathF.Round(p.Y * 10000f), (int)MathF.Round(p.Z * 10000f));
        if (m_Welded.TryGetValue(key, out var index))
        {
            m_Normals[index] += faceNormal;
            return index;
        }
        if (m_Positions.Count >= ushort.MaxValue) throw new InvalidOperationException("A mesh may have at most 65535 corners.");
        index = (ushort)m_Positions.Count;
        m_Positions.Add(p);
        m_TexCoords.Add(uv);
        m_Normals.Add(faceNormal);
        m_Welded.Add(key, index);
        return index;
    }

    public MeshGeometry Build()
    {
        var normals = new Vector3[m_Normals.Count];
        for (int i = 0; i < normals.Length; i++)
        {
            var n = m_Normals[i];
            normals[i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        return new MeshGeometry(m_Positions.ToArray(), normals, m_TexCoords.ToArray(), m_Indices.ToArray());
    }
}

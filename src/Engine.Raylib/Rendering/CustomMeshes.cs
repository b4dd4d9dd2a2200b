using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// Meshes made at run time, uploaded on first sight and again only when their version moves: a new shape uploads
/// anew, new colours rewrite the colour buffer alone. Meshes no frame has drawn for a while are unloaded.
/// </summary>
sealed unsafe class CustomMeshes : IDisposable
{
    const int PositionBuffer = 0;
    const int NormalBuffer = 2;
    const int ColorBuffer = 3;
    const int UnusedFramesBeforeUnload = 600;

    struct Entry
    {
        public Mesh Mesh;
        public int GeometryVersion;
        public int ColorVersion;
        public int VertexVersion;
        public long LastFrame;
    }

    readonly Dictionary<int, Entry> m_Entries = new();
    readonly List<int> m_Stale = new();
    long m_Frame;

    public int Count => m_Entries.Count;

    /// <summary>Meshes uploaded whole in the frame so far.</summary>
    public int Uploads { get; private set; }

    /// <summary>Buffers of meshes already on the GPU rewritten in the frame so far (a moving figure's vertices, new colours).</summary>
    public int BufferWrites { get; private set; }

    /// <summary>Marks a new frame and unloads what has gone unused.</summary>
    public void BeginFrame()
    {
        m_Frame++;
        Uploads = 0;
        BufferWrites = 0;
        if (m_Frame % 120 != 0) return;
        m_Stale.Clear();
        foreach (var pair in m_Entries)
            if (m_Frame - pair.Value.LastFrame > UnusedFramesBeforeUnload) m_Stale.Add(pair.Key);
        for (int i = 0; i < m_Stale.Count; i++)
        {
            Raylib.UnloadMesh(m_Entries[m_Stale[i]].Mesh);
            m_Entries.Remove(m_Stale[i]);
        }
    }

    public Mesh Get(MeshData data)
    {
        if (m_Entries.TryGetValue(data.Id, out var entry))
        {
            if (entry.GeometryVersion != data.GeometryVersion)
            {
                Raylib.UnloadMesh(entry.Mesh);
                entry.Mesh = Upload(data);
            }
            else
            {
                // Only the GPU buffers are rewritten; the copies Raylib keeps in memory are never read again.
                if (entry.VertexVersion != data.VertexVersion)
                {
                    int bytes = data.VertexCount * 3 * sizeof(float);
                    fixed (System.Numerics.Vector3* p = data.Positions) Raylib.UpdateMeshBuffer(entry.Mesh, PositionBuffer, p, bytes, 0);
                    fixed (System.Numerics.Vector3* n = data.Normals) Raylib.UpdateMeshBuffer(entry.Mesh, NormalBuffer, n, bytes, 0);
                    BufferWrites += 2;
                }
                if (entry.ColorVersion != data.ColorVersion)
                {
                    fixed (byte* c = data.Colors) Raylib.UpdateMeshBuffer(entry.Mesh, ColorBuffer, c, data.VertexCount * 4, 0);
                    BufferWrites++;
                }
            }
        }
        else entry.Mesh = Upload(data);
        entry.GeometryVersion = data.GeometryVersion;
        entry.ColorVersion = data.ColorVersion;
        entry.VertexVersion = data.VertexVersion;
        entry.LastFrame = m_Frame;
        m_Entries[data.Id] = entry;
        return entry.Mesh;
    }

    Mesh Upload(MeshData data)
    {
        Uploads++;
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        // The lit shader reads texture coordinates; all zero picks the white texel.
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            var p = data.Positions[i];
            var n = data.Normals[i];
            vertices[i * 3] = p.X;
            vertices[i * 3 + 1] = p.Y;
            vertices[i * 3 + 2] = p.Z;
            normals[i * 3] = n.X;
            normals[i * 3 + 1] = n.Y;
            normals[i * 3 + 2] = n.Z;
        }
        mesh.TexCoordsAs<float>().Clear();
        data.Colors.AsSpan(0, data.VertexCount * 4).CopyTo(mesh.ColorsAs<byte>());
        data.Indices.AsSpan(0, data.IndexCount).CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var pair in m_Entries) Raylib.UnloadMesh(pair.Value.Mesh);
        m_Entries.Clear();
    }
}

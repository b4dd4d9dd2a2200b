/*
 * Builds a mesh for each PrimitiveMesh value in the constructor, which needs Raylib's window
 * already open because uploading uses its graphics context. The indexer then hands out references
 * into the array. These stay drawable until Dispose unloads the meshes.
 */
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>Every primitive mesh uploaded once to the GPU, drawn each frame by reference.</summary>
sealed unsafe class GpuMeshes : IDisposable
{
    readonly Mesh[] m_Meshes;

    public GpuMeshes()
    {
        var kinds = Enum.GetValues<PrimitiveMesh>();
        // Sized by the number of values but indexed by their numeric value, so the enum must run
        // from 0 without gaps.
        m_Meshes = new Mesh[kinds.Length];
        foreach (var kind in kinds) m_Meshes[(int)kind] = Upload(PrimitiveGeometry.Create(kind));
    }

    public ref Mesh this[PrimitiveMesh kind] => ref m_Meshes[(int)kind];

    static Mesh Upload(MeshGeometry g)
    {
        var mesh = new Mesh(g.Positions.Length, g.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        // White corners, so the one lit shader serves these and the corner-coloured batches alike.
        mesh.AllocColors();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        for (int i = 0; i < g.Positions.Length; i++)
        {
            vertices[i * 3] = g.Positions[i].X;
            vertices[i * 3 + 1] = g.Positions[i].Y;
            vertices[i * 3 + 2] = g.Positions[i].Z;
            normals[i * 3] = g.Normals[i].X;
            normals[i * 3 + 1] = g.Normals[i].Y;
            normals[i * 3 + 2] = g.Normals[i].Z;
            uvs[i * 2] = g.TexCoords[i].X;
            uvs[i * 2 + 1] = g.TexCoords[i].Y;
        }
        mesh.ColorsAs<byte>().Fill(255);
        // Indices are 16-bit, so they cannot reach a vertex past 65535.
        g.Indices.CopyTo(mesh.IndicesAs<ushort>());
        // Raylib writes the buffer ids into mesh here, so it must be returned only afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (int i = 0; i < m_Meshes.Length; i++) Raylib.UnloadMesh(m_Meshes[i]);
    }
}

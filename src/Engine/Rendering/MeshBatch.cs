using System.Numerics;

namespace CounterDays.Engine;

/// <summary>A behaviour that draws the renderers it has taken over as combined meshes; those renderers are not drawn on their own.</summary>
public abstract class MeshBatch : Behaviour
{
    /// <summary>Takes the renderers over again for this frame, before any mesh is gathered.</summary>
    internal virtual void Refresh() { }

    /// <summary>Adds the combined meshes the camera may see to the frame.</summary>
    internal abstract void Emit(RenderFrame frame, Camera camera, in Frustum frustum);

    public bool Contains(MeshRenderer renderer) => renderer.Batch == this;

    /// <summary>Whether a renderer can be drawn as part of a combined mesh: a plain, opaque, enabled mesh outside the interface that no batch holds.</summary>
    protected static bool Mergeable(MeshRenderer r) =>
        r.IsActiveAndEnabled && r.Batch is null && r.Texture is null && r.Color.A >= 1f && r.GameObject.Layer != Layers.UI;

    /// <summary>
    /// Writes a primitive's corners placed by <paramref name="matrix"/> from <paramref name="start"/> on, and their
    /// normals turned with it unless <paramref name="normals"/> is none.
    /// </summary>
    protected static void WriteCorners(MeshGeometry geometry, Matrix4x4 matrix, Vector3[] positions, Vector3[]? normals, int start)
    {
        var source = geometry.Positions;
        for (int v = 0; v < source.Length; v++) positions[start + v] = Vector3.Transform(source[v], matrix);
        if (normals is null) return;
        var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        var sourceNormals = geometry.Normals;
        for (int v = 0; v < source.Length; v++)
        {
            var n = Vector3.TransformNormal(sourceNormals[v], normalMatrix);
            normals[start + v] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
    }

    /// <summary>
    /// Appends a primitive's triangles with its corners from <paramref name="start"/> on. A mirroring placement turns
    /// the winding over, which would cull the front faces; a quad is seen from both sides, so it gets its back faces too.
    /// </summary>
    protected static void AppendTriangles(List<ushort> indices, MeshGeometry geometry, int start, bool mirrored, bool twoSided)
    {
        var source = geometry.Indices;
        for (int t = 0; t < source.Length; t += 3)
        {
            ushort i0 = (ushort)(start + source[t]), i1 = (ushort)(start + source[t + 1]), i2 = (ushort)(start + source[t + 2]);
            if (mirrored) (i1, i2) = (i2, i1);
            indices.Add(i0);
            indices.Add(i1);
            indices.Add(i2);
            if (!twoSided) continue;
            indices.Add(i0);
            indices.Add(i2);
            indices.Add(i1);
        }
    }

    /// <summary>
    /// Writes a primitive's triangles into <paramref name="indices"/> from <paramref name="at"/> on, as
    /// <see cref="AppendTriangles"/> appends them; returns where the next primitive's go.
    /// </summary>
    protected static int WriteTriangles(ushort[] indices, int at, MeshGeometry geometry, int start, bool mirrored, bool twoSided)
    {
        var source = geometry.Indices;
        for (int t = 0; t < source.Length; t += 3)
        {
            ushort i0 = (ushort)(start + source[t]), i1 = (ushort)(start + source[t + 1]), i2 = (ushort)(start + source[t + 2]);
            if (mirrored) (i1, i2) = (i2, i1);
            indices[at++] = i0;
            indices[at++] = i1;
            indices[at++] = i2;
            if (!twoSided) continue;
            indices[at++] = i0;
            indices[at++] = i2;
            indices[at++] = i1;
        }
        return at;
    }

    protected static void Claim(MeshRenderer renderer, MeshBatch? batch) => renderer.Batch = batch;
}

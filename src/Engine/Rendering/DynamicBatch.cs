using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Draws a moving figure of many small parts (a jointed character) as one mesh whose corners are placed anew each
/// frame, so it costs one draw call. Parts that appear or vanish rebuild the mesh; parts under an outline other than
/// the host's, pictures, see-through parts and other layers stay drawn on their own. The parts stay enabled for
/// hit-testing. The mesh's arrays come from the world's <see cref="MeshBufferPool"/> and go back to it when the batch
/// goes, so a figure that arrives after another left builds its mesh without allocating.
/// </summary>
public sealed class DynamicBatch : MeshBatch
{
    /// <summary>Corners of the one combined mesh; parts beyond it are drawn on their own.</summary>
    public const int MaxVertices = 65535;

    const int TypicalParts = 64;

    static readonly Bounds s_UnitCube = new(Vector3.Zero, Vector3.One);

    readonly List<MeshRenderer> m_Parts = new();
    readonly List<PrimitiveMesh> m_Kinds = new();
    readonly List<bool> m_Mirrored = new();
    readonly List<Color> m_Colors = new();
    readonly List<Matrix4x4> m_Placed = new();
    // Room for a whole figure from the start, so the first frame does not grow them step by step.
    readonly List<MeshRenderer> m_Gathered = new(TypicalParts);
    readonly List<Matrix4x4> m_Matrices = new(TypicalParts);
    MeshBuffers? m_Buffers;
    MeshData? m_Mesh;
    Outline? m_Outline;
    int m_Vertices;
    // Normals only push the outline hull out, so they are left behind while no outline shows.
    bool m_NormalsStale;

    /// <summary>The combined mesh, in the host's space; none before the first frame or with no parts.</summary>
    public MeshData? Mesh => m_Mesh;

    public int PartCount => m_Parts.Count;

    internal override void Refresh()
    {
        m_Gathered.Clear();
        m_Matrices.Clear();
        m_Vertices = 0;
        m_Outline = GameObject.GetComponentInParent<Outline>();
        var toHost = Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        Gather(Transform, m_Outline, toHost);
        if (!SameParts()) Relayout();
        Place();
        Paint();
    }

    internal override void Emit(RenderFrame frame, Camera camera, in Frustum frustum)
    {
        if (m_Mesh is null || m_Mesh.VertexCount == 0 || !camera.RendersLayer(GameObject.Layer)) return;
        var world = Transform.LocalToWorld;
        if (!frustum.Intersects(Bounds.Transform(m_Mesh.Bounds, world))) return;
        bool outlined = OutlineShows;
        frame.Meshes.Add(new MeshDraw
        {
            Custom = m_Mesh,
            World = world,
            Color = Color.White,
            Outline = outlined,
            OutlineColor = outlined ? m_Outline!.Color : default,
            OutlineWidth = outlined ? m_Outline!.Width : 0f,
        });
    }

    bool OutlineShows => m_Outline is not null && m_Outline.IsActiveAndEnabled && m_Outline.Width > 0f;

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    void Release()
    {
        for (int i = 0; i < m_Parts.Count; i++)
            if (m_Parts[i].Batch == this) Claim(m_Parts[i], null);
        m_Parts.Clear();
        m_Kinds.Clear();
        m_Mirrored.Clear();
        m_Colors.Clear();
        m_Placed.Clear();
        if (m_Buffers is not null)
        {
            // Whoever still holds the old mesh must not see the next figure's corners in it.
            m_Mesh?.SetGeometry([], [], [], []);
            World.MeshBuffers.Return(m_Buffers);
            m_Buffers = null;
        }
        m_Mesh = null;
    }

    void Gather(Transform node, Outline? outline, Matrix4x4 toHost)
    {
        var obj = node.GameObject;
        if (!obj.ActiveInHierarchy) return;
        var behaviours = obj.Behaviours;
        // One look at the object's few behaviours finds another batch (which draws this branch) and an outline.
        Outline? own = null;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.IsDestroyed) continue;
            if (b is MeshBatch && node != Transform) return;
            if (own is null && b is Outline o) own = o;
        }
        outline = own ?? outline;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not MeshRenderer r || outline != m_Outline || obj.Layer != GameObject.Layer || obj.Layer == Layers.UI) continue;
            if (r.Batch != this && !Mergeable(r)) continue;
            if (!r.IsActiveAndEnabled || r.Texture is not null || r.Color.A < 1f) continue;
            int count = PrimitiveGeometry.Shared(r.Mesh).Positions.Length;
            if (m_Vertices + count > MaxVertices) continue;
            m_Vertices += count;
            m_Gathered.Add(r);
            m_Matrices.Add(r.MeshToWorld * toHost);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i], outline, toHost);
    }

    bool SameParts()
    {
        if (m_Mesh is null || m_Gathered.Count != m_Parts.Count) return false;
        for (int i = 0; i < m_Parts.Count; i++)
        {
            if (m_Gathered[i] != m_Parts[i] || m_Gathered[i].Mesh != m_Kinds[i]) return false;
            if (m_Matrices[i].GetDeterminant() < 0f != m_Mirrored[i]) return false;
        }
        return true;
    }

    void Relayout()
    {
        for (int i = 0; i < m_Parts.Count; i++)
            if (m_Parts[i].Batch == this) Claim(m_Parts[i], null);
        m_Parts.Clear();
        m_Kinds.Clear();
        m_Mirrored.Clear();
        m_Colors.Clear();
        m_Placed.Clear();
        int parts = m_Gathered.Count;
        m_Parts.EnsureCapacity(parts);
        m_Kinds.EnsureCapacity(parts);
        m_Mirrored.EnsureCapacity(parts);
        m_Colors.EnsureCapacity(parts);
        m_Placed.EnsureCapacity(parts);
        int indexCount = 0;
        for (int i = 0; i < m_Gathered.Count; i++)
        {
            var r = m_Gathered[i];
            indexCount += PrimitiveGeometry.Shared(r.Mesh).Indices.Length * (r.Mesh == PrimitiveMesh.Quad ? 2 : 1);
        }
        if (m_Buffers is null || !m_Buffers.Holds(m_Vertices, indexCount))
        {
            var pool = World.MeshBuffers;
            if (m_Buffers is not null) pool.Return(m_Buffers);
            m_Buffers = pool.Rent(m_Vertices, indexCount);
        }
        var buffers = m_Buffers;
        int start = 0, written = 0;
        for (int i = 0; i < m_Gathered.Count; i++)
        {
            var r = m_Gathered[i];
            var geometry = PrimitiveGeometry.Shared(r.Mesh);
            bool mirrored = m_Matrices[i].GetDeterminant() < 0f;
            written = WriteTriangles(buffers.Indices, written, geometry, start, mirrored, r.Mesh == PrimitiveMesh.Quad);
            start += geometry.Positions.Length;
            Claim(r, this);
            m_Parts.Add(r);
            m_Kinds.Add(r.Mesh);
            m_Mirrored.Add(mirrored);
            // Unlike any real colour and placement, so the first paint and placing write everything.
            m_Colors.Add(new Color(-1f, -1f, -1f, -1f));
            m_Placed.Add(new Matrix4x4());
        }
        if (m_Mesh is null) m_Mesh = new MeshData(buffers.Positions, buffers.Normals, buffers.Colors, buffers.Indices, m_Vertices, indexCount);
        else m_Mesh.SetGeometry(buffers.Positions, buffers.Normals, buffers.Colors, buffers.Indices, m_Vertices, indexCount);
    }

    void Place()
    {
        var mesh = m_Mesh!;
        bool withNormals = OutlineShows;
        bool catchUp = withNormals && m_NormalsStale;
        m_NormalsStale = !withNormals;
        bool moved = false;
        int start = 0;
        // Every primitive lies in the unit cube, so the parts' placed cubes hold the mesh: cheaper than its corners.
        var bounds = default(Bounds);
        for (int i = 0; i < m_Parts.Count; i++)
        {
            var geometry = PrimitiveGeometry.Shared(m_Kinds[i]);
            var matrix = m_Matrices[i];
            if (catchUp || matrix != m_Placed[i])
            {
                m_Placed[i] = matrix;
                moved = true;
                WriteCorners(geometry, matrix, mesh.Positions, withNormals ? mesh.Normals : null, start);
            }
            var part = Bounds.Transform(s_UnitCube, matrix);
            bounds = i == 0 ? part : bounds.Encapsulate(part);
            start += geometry.Positions.Length;
        }
        if (moved) mesh.MarkVerticesChanged(bounds);
    }

    void Paint()
    {
        var mesh = m_Mesh!;
        bool painted = false;
        int start = 0;
        for (int i = 0; i < m_Parts.Count; i++)
        {
            int count = PrimitiveGeometry.Shared(m_Kinds[i]).Positions.Length;
            var color = m_Parts[i].Color;
            if (color != m_Colors[i])
            {
                m_Colors[i] = color;
                mesh.Paint(start, count, color);
                painted = true;
            }
            start += count;
        }
        if (painted) mesh.MarkColorsChanged();
    }
}

using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Draws the plain meshes of subtrees that never move as a few combined meshes with a colour per corner, so a whole
/// room costs a handful of draw calls. The merged renderers stay enabled for hit-testing but are no longer drawn on
/// their own. Pictures, see-through meshes, the interface layer, subtrees hosting another batch and the excluded
/// subtrees stay out. The meshes lie in the host's space, so moving the host moves them all. A batch switched off
/// (or on an inactive host) lets its parts draw on their own.
/// </summary>
public sealed class StaticBatch : MeshBatch
{
    /// <summary>Corners per combined mesh, the most 16-bit indices reach.</summary>
    public const int MaxVerticesPerMesh = 65535;

    /// <summary>One combined mesh and how it is drawn.</summary>
    public sealed class Chunk
    {
        internal Chunk(MeshData mesh, int layer, bool outline, Color outlineColor, float outlineWidth)
        {
            Mesh = mesh;
            Layer = layer;
            Outline = outline;
            OutlineColor = outlineColor;
            OutlineWidth = outlineWidth;
        }

        public MeshData Mesh { get; }
        public int Layer { get; }
        public bool Outline { get; }
        public Color OutlineColor { get; }
        public float OutlineWidth { get; }
    }

    readonly record struct Part(MeshRenderer Renderer, int Chunk, int Start, int Count);

    sealed class ChunkBuilder
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<byte> Colors = new();
        public readonly List<ushort> Indices = new();
        public int Layer;
        public bool Outline;
        public Color OutlineColor;
        public float OutlineWidth;
        public int Index;
    }

    readonly List<GameObject> m_Roots = new();
    readonly List<GameObject> m_Excluded = new();
    readonly List<Chunk> m_Chunks = new();
    readonly List<Part> m_Parts = new();
    bool m_Stale;

    /// <summary>Batches the subtree under <paramref name="root"/>, hosted on the root itself.</summary>
    public static StaticBatch Combine(GameObject root, IReadOnlyList<GameObject>? excluded = null) => CombineGroup(root, [root], excluded);

    /// <summary>Batches the subtrees under <paramref name="roots"/> into one batch on <paramref name="host"/>, so a group spread over the scene recolours as one.</summary>
    public static StaticBatch CombineGroup(GameObject host, IReadOnlyList<GameObject> roots, IReadOnlyList<GameObject>? excluded = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(roots);
        var batch = host.AddComponent<StaticBatch>();
        for (int i = 0; i < roots.Count; i++) batch.m_Roots.Add(roots[i] ?? throw new ArgumentException("A root to batch is missing.", nameof(roots)));
        if (excluded is not null)
            for (int i = 0; i < excluded.Count; i++)
                if (excluded[i] is not null) batch.m_Excluded.Add(excluded[i]);
        batch.Rebuild();
        return batch;
    }

    public IReadOnlyList<Chunk> Chunks => m_Chunks;

    /// <summary>How many renderers this batch draws.</summary>
    public int RendererCount => m_Parts.Count;

    /// <summary>Where a merged renderer's corners lie: its chunk and the range of corners in that chunk's mesh.</summary>
    public bool TryGetCorners(MeshRenderer renderer, out Chunk chunk, out int start, out int count)
    {
        for (int i = 0; i < m_Parts.Count; i++)
        {
            var part = m_Parts[i];
            if (part.Renderer != renderer) continue;
            chunk = m_Chunks[part.Chunk];
            start = part.Start;
            count = part.Count;
            return true;
        }
        chunk = null!;
        start = count = 0;
        return false;
    }

    /// <summary>Gathers and merges the subtrees again, for parts added, removed, moved or reshaped since.</summary>
    public void Rebuild()
    {
        m_Stale = false;
        Release();
        var builders = new List<ChunkBuilder>();
        var toHost = Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        var found = new List<MeshRenderer>();
        for (int i = 0; i < m_Roots.Count; i++)
            if (!m_Roots[i].IsDestroyed) Gather(m_Roots[i].Transform, found);
        // Small parts first: goods stand before shelves and shelves before walls, so the depth test spares the
        // pixels of the big surfaces drawn after them, whatever the camera.
        var sizes = new float[found.Count];
        for (int i = 0; i < found.Count; i++) sizes[i] = found[i].WorldBounds.Size.LengthSquared();
        var order = found.ToArray();
        Array.Sort(sizes, order);
        for (int i = 0; i < order.Length; i++) Merge(order[i], toHost, builders);
        foreach (var b in builders)
        {
            var colors = b.Colors.ToArray();
            var mesh = new MeshData(b.Positions.ToArray(), b.Normals.ToArray(), colors, b.Indices.ToArray()) { DrawsBehind = true };
            m_Chunks.Add(new Chunk(mesh, b.Layer, b.Outline, b.OutlineColor, b.OutlineWidth));
        }
    }

    /// <summary>Reads every merged renderer's colour again; cheap, the shapes stay.</summary>
    public void RefreshColors()
    {
        for (int i = 0; i < m_Parts.Count; i++)
        {
            var part = m_Parts[i];
            m_Chunks[part.Chunk].Mesh.Paint(part.Start, part.Count, part.Renderer.Color);
        }
        for (int i = 0; i < m_Chunks.Count; i++) m_Chunks[i].Mesh.MarkColorsChanged();
    }

    /// <summary>Gives every merged renderer one colour and shows it.</summary>
    public void SetColor(Color color)
    {
        for (int i = 0; i < m_Parts.Count; i++) m_Parts[i].Renderer.Color = color;
        RefreshColors();
    }

    /// <summary>Adds the visible chunks to the frame, skipping layers the camera leaves out and chunks outside its view.</summary>
    internal override void Emit(RenderFrame frame, Camera camera, in Frustum frustum)
    {
        var world = Transform.LocalToWorld;
        for (int i = 0; i < m_Chunks.Count; i++)
        {
            var chunk = m_Chunks[i];
            if (!camera.RendersLayer(chunk.Layer)) continue;
            if (!frustum.Intersects(Bounds.Transform(chunk.Mesh.Bounds, world))) continue;
            frame.Meshes.Add(new MeshDraw
            {
                Custom = chunk.Mesh,
                World = world,
                Color = Color.White,
                Outline = chunk.Outline,
                OutlineColor = chunk.OutlineColor,
                OutlineWidth = chunk.OutlineWidth,
            });
        }
    }

    // Switched off, the parts draw on their own again; switched back on, they are gathered afresh before the next
    // frame is drawn, once the children below have woken up too.
    protected override void OnEnable() => m_Stale = m_Roots.Count > 0;

    internal override void Refresh()
    {
        if (m_Stale) Rebuild();
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    void Release()
    {
        for (int i = 0; i < m_Parts.Count; i++)
            if (m_Parts[i].Renderer.Batch == this) Claim(m_Parts[i].Renderer, null);
        m_Parts.Clear();
        m_Chunks.Clear();
    }

    void Gather(Transform node, List<MeshRenderer> found)
    {
        var obj = node.GameObject;
        if (!obj.ActiveInHierarchy || m_Excluded.Contains(obj)) return;
        if (obj.GetComponent<MeshBatch>() is { } other && other != this) return;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is MeshRenderer renderer && Mergeable(renderer)) found.Add(renderer);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i], found);
    }

    void Merge(MeshRenderer renderer, Matrix4x4 toHost, List<ChunkBuilder> builders)
    {
        var geometry = PrimitiveGeometry.Shared(renderer.Mesh);
        bool twoSided = renderer.Mesh == PrimitiveMesh.Quad;
        var outline = renderer.GameObject.GetComponentInParent<Outline>();
        bool outlined = outline is not null && outline.IsActiveAndEnabled && outline.Width > 0f;
        var builder = ChunkFor(builders, renderer.GameObject.Layer, outlined, outlined ? outline!.Color : default,
            outlined ? outline!.Width : 0f, geometry.Positions.Length);

        var matrix = renderer.MeshToWorld * toHost;
        int start = builder.Positions.Count;
        int count = geometry.Positions.Length;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        WriteCorners(geometry, matrix, positions, normals, 0);
        builder.Positions.AddRange(positions);
        builder.Normals.AddRange(normals);
        var c = renderer.Color;
        byte r = MeshData.ToByte(c.R), g = MeshData.ToByte(c.G), b = MeshData.ToByte(c.B), a = MeshData.ToByte(c.A);
        for (int v = 0; v < count; v++)
        {
            builder.Colors.Add(r);
            builder.Colors.Add(g);
            builder.Colors.Add(b);
            builder.Colors.Add(a);
        }
        AppendTriangles(builder.Indices, geometry, start, matrix.GetDeterminant() < 0f, twoSided);
        Claim(renderer, this);
        m_Parts.Add(new Part(renderer, builder.Index, start, count));
    }

    static ChunkBuilder ChunkFor(List<ChunkBuilder> builders, int layer, bool outline, Color outlineColor, float outlineWidth, int vertices)
    {
        // The last chunk of a kind is the open one; earlier ones are full.
        for (int i = builders.Count - 1; i >= 0; i--)
        {
            var b = builders[i];
            if (b.Layer != layer || b.Outline != outline || b.OutlineColor != outlineColor || b.OutlineWidth != outlineWidth) continue;
            if (b.Positions.Count + vertices <= MaxVerticesPerMesh) return b;
            break;
        }
        var created = new ChunkBuilder { Layer = layer, Outline = outline, OutlineColor = outlineColor, OutlineWidth = outlineWidth, Index = builders.Count };
        builders.Add(created);
        return created;
    }
}

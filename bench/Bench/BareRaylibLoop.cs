/*
 * Copies one engine RenderFrame into arrays of Raylib meshes, panels and labels, then draws those
 * arrays again on each Step. The constructor does the conversion and the uploads, so it needs an
 * open window. A Step changes only the frame counter and the colour in the shared material.
 * Dispose gives back the meshes, the label text and the material's maps while the window is still
 * open; the font stays the caller's.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using CounterDays.Engine;
using Raylib_cs;

namespace CounterDays.Bench;

/// <summary>
/// The yardstick: the same meshes and texts drawn straight with Raylib-cs, no engine in between. Meshes come from
/// Raylib's own generators, drawn with its default material; texts are kept as UTF-8 once and drawn with DrawTextEx.
/// The first 50 objects bob as the engine's tweened ones do. Combined meshes are uploaded once as they stand.
/// </summary>
public sealed unsafe class BareRaylibLoop : IDisposable
{
    /// <summary>
    /// Holds a copy of the Mesh struct, whose pointers lead to buffers owned by m_Meshes or
    /// m_Custom, so Dispose frees those and not the items.
    /// </summary>
    readonly struct Item(Mesh mesh, Matrix4x4 transform, Raylib_cs.Color color)
    {
        public readonly Mesh Mesh = mesh;
        public readonly Matrix4x4 Transform = transform;
        public readonly Raylib_cs.Color Color = color;
    }

    readonly struct Label(IntPtr utf8, Vector2 position, float size, Raylib_cs.Color color)
    {
        public readonly IntPtr Utf8 = utf8;
        public readonly Vector2 Position = position;
        public readonly float Size = size;
        public readonly Raylib_cs.Color Color = color;
    }

    readonly Mesh[] m_Meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];
    readonly Dictionary<int, Mesh> m_Custom = new();
    readonly Item[] m_Items;
    readonly Label[] m_Labels;
    readonly Rectangle[] m_Panels;
    readonly Raylib_cs.Color[] m_PanelColors;
    readonly Camera3D m_Camera;
    readonly Font m_Font;
    Material m_Material;
    long m_Frame;

    /// <summary>Takes the scene as the engine drew it in <paramref name="frame"/>.</summary>
    public BareRaylibLoop(RenderFrame frame, Font font)
    {
        m_Font = font;
        m_Material = Raylib.LoadMaterialDefault();
        m_Meshes[(int)PrimitiveMesh.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        // A plain cube takes the rounded box's place, and below a sphere takes the capsule's, so
        // the number of draws matches the frame though the shapes differ.
        m_Meshes[(int)PrimitiveMesh.RoundedBox] = Raylib.GenMeshCube(1f, 1f, 1f);
        m_Meshes[(int)PrimitiveMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 16);
        m_Meshes[(int)PrimitiveMesh.Cone] = Raylib.GenMeshCone(0.5f, 1f, 16);
        m_Meshes[(int)PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 10, 16);
        m_Meshes[(int)PrimitiveMesh.Capsule] = Raylib.GenMeshSphere(0.5f, 12, 16);
        m_Meshes[(int)PrimitiveMesh.Quad] = Raylib.GenMeshPlane(1f, 1f, 1, 1);

        m_Items = new Item[frame.Meshes.Count];
        for (int i = 0; i < m_Items.Length; i++)
        {
            var d = frame.Meshes[i];
            var mesh = d.Custom is { } custom ? Custom(custom) : m_Meshes[(int)d.Mesh];
            // System.Numerics keeps the translation in M41 to M43 while Raylib reads it from M14,
            // M24 and M34, hence the transpose.
            m_Items[i] = new Item(mesh, Matrix4x4.Transpose(d.World), ToColor(d.Color));
        }

        var labels = new List<Label>();
        var panels = new List<Rectangle>();
        var panelColors = new List<Raylib_cs.Color>();
        var text = new StringBuilder();
        foreach (var cmd in frame.Ui)
        {
            if (cmd.Kind == UiDrawKind.Text && cmd.Text is { } layout)
            {
                text.Clear();
                foreach (var run in layout.Runs) text.Append(run.Text);
                // DrawTextEx reads up to a zero byte, so one is added; the bytes go to native
                // memory, where the collector can't move them, until Dispose frees them.
                var bytes = Encoding.UTF8.GetBytes(text.ToString() + "\0");
                var native = Raylib.MemAlloc((uint)bytes.Length);
                bytes.CopyTo(new Span<byte>(native, bytes.Length));
                // Centres the line by its font size: a rectangle at Y 20, 56 high, with text of
                // size 28 gives 20 + 14 = 34. The first run's colour serves the whole label, so a
                // layout needs at least one run.
                labels.Add(new Label((IntPtr)native, new Vector2(cmd.Rect.X, cmd.Rect.Y + (cmd.Rect.Height - layout.FontSize) * 0.5f), layout.FontSize, ToColor(layout.Runs[0].Color)));
            }
            else if (cmd.Kind is UiDrawKind.RoundedRect or UiDrawKind.Rect or UiDrawKind.Image)
            {
                panels.Add(new Rectangle(cmd.Rect.X, cmd.Rect.Y, cmd.Rect.Width, cmd.Rect.Height));
                panelColors.Add(ToColor(cmd.Color));
            }
        }
        m_Labels = labels.ToArray();
        m_Panels = panels.ToArray();
        m_PanelColors = panelColors.ToArray();

        var c = frame.Camera;
        m_Camera = new Camera3D(c.Position, c.Target, c.Up, c.FieldOfView, CameraProjection.Perspective);
    }

    /// <summary>
    /// Uploads a mesh on its first use and returns the cached one for later draws with the same Id,
    /// so repeated objects share one set of buffers.
    /// </summary>
    Mesh Custom(MeshData data)
    {
        if (m_Custom.TryGetValue(data.Id, out var mesh)) return mesh;
        mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        MemoryMarshal.Cast<Vector3, float>(data.Positions.AsSpan(0, data.VertexCount)).CopyTo(mesh.VerticesAs<float>());
        MemoryMarshal.Cast<Vector3, float>(data.Normals.AsSpan(0, data.VertexCount)).CopyTo(mesh.NormalsAs<float>());
        mesh.TexCoordsAs<float>().Clear();
        data.Colors.AsSpan(0, data.VertexCount * 4).CopyTo(mesh.ColorsAs<byte>());
        data.Indices.AsSpan(0, data.IndexCount).CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        m_Custom.Add(data.Id, mesh);
        return mesh;
    }

    public void Step()
    {
        m_Frame++;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(40, 44, 52, 255));
        Raylib.BeginMode3D(m_Camera);
        // Time comes from the frame count, 60 to the second, so a given frame looks the same
        // however fast the loop runs.
        float t = m_Frame / 60f;
        for (int i = 0; i < m_Items.Length; i++)
        {
            ref readonly var item = ref m_Items[i];
            var transform = item.Transform;
            // M24 is the height after the transpose; the change is made to the local copy, so
            // offsets don't add up from frame to frame.
            if (i < BenchScene.Tweens) transform.M24 += MathF.Sin(t * 3f + i) * 0.3f;
            m_Material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
            Raylib.DrawMesh(item.Mesh, m_Material, transform);
        }
        Raylib.EndMode3D();

        // The design surface scaled to the window, as the engine's letterbox does.
        float scale = MathF.Min(Raylib.GetScreenWidth() / 720f, Raylib.GetScreenHeight() / 1280f);
        // Centred across and flush with the top: a window of 1000 by 1280 gives scale 1 and an
        // offset of 140.
        var camera2D = new Camera2D(new Vector2((Raylib.GetScreenWidth() - 720f * scale) * 0.5f, 0f), Vector2.Zero, 0f, scale);
        Raylib.BeginMode2D(camera2D);
        for (int i = 0; i < m_Panels.Length; i++) Raylib.DrawRectangleRounded(m_Panels[i], 0.3f, 10, m_PanelColors[i]);
        for (int i = 0; i < m_Labels.Length; i++)
        {
            ref readonly var label = ref m_Labels[i];
            Raylib.DrawTextEx(m_Font, (sbyte*)label.Utf8, label.Position, label.Size, 0f, label.Color);
        }
        Raylib.EndMode2D();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Clamps first, since a value above 1 would not fit a byte; the cast drops the fraction, so
    /// 0.5 gives 127.
    /// </summary>
    static Raylib_cs.Color ToColor(CounterDays.Engine.Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f));

    public void Dispose()
    {
        foreach (var label in m_Labels) Raylib.MemFree((void*)label.Utf8);
        // Slots of m_Meshes left unfilled would share VaoId 0, so the set lets at most one of them
        // through to UnloadMesh.
        var unloaded = new HashSet<uint>();
        foreach (var mesh in m_Meshes)
            if (unloaded.Add(mesh.VaoId)) Raylib.UnloadMesh(mesh);
        foreach (var mesh in m_Custom.Values) Raylib.UnloadMesh(mesh);
        Raylib.MemFree(m_Material.Maps);
    }
}

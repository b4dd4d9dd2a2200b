using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Fills a <see cref="RenderFrame"/> from the world each frame without allocating: the main camera's view, background
/// and blur, and whether the scene behind a dialog may be kept; the first enabled <see cref="Light"/> (or the defaults); the active meshes on layers the main camera
/// renders, except the interface layer, leaving out those wholly outside the camera's view and drawing static batches
/// as their combined meshes; then every enabled canvas in sorting order, depth first in sibling order,
/// with clipping around masks and alpha from canvas groups, noting where the topmost dialog's shade begins.
/// Interface-layer meshes under a canvas draw in that order
/// as <see cref="UiDrawKind.Mesh"/>; interface-layer meshes outside any canvas draw after all canvases. An interface
/// mesh's matrix maps to screen pixels (x right, y down, z toward the viewer): the topmost object of its 3D tree
/// stands at its transform's interface position with its rotation in interface axes, while the tree below keeps its
/// own y-up model space, so a model needs no flipping to stand upright in a dialog.
/// </summary>
public sealed class RenderFrameBuilder
{
    static readonly LightSettings s_DefaultLight = new RenderFrame().Light;
    static readonly Color s_DefaultBackground = new RenderFrame().Background;

    static readonly Bounds s_UnitCube = new(Vector3.Zero, Vector3.One);

    /// <summary>Mirrors a y-up model space into the y-down interface.</summary>
    static readonly Matrix4x4 s_FlipY = Matrix4x4.CreateScale(1f, -1f, 1f);

    readonly World m_World;
    readonly List<MeshRenderer> m_LooseUiMeshes = new();
    readonly List<RectF> m_Clips = new();

    public RenderFrameBuilder(World world) => m_World = world;

    /// <summary>Clears <paramref name="frame"/> and refills it with what the world shows now.</summary>
    // Compiled optimised at once (by the code warm-up, off the game's thread): its loops would otherwise be
    // recompiled mid-frame while they run, holding one frame up for 10-25 ms.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Build(RenderFrame frame)
    {
        frame.Clear();
        m_LooseUiMeshes.Clear();
        m_Clips.Clear();
        var camera = m_World.Cameras.Main;
        if (camera is not null)
        {
            frame.Camera = camera.View;
            frame.Background = camera.BackgroundColor;
            frame.BlurResolution = Math.Max(0, camera.BlurResolution);
            frame.KeepsSceneBehindDialogs = camera.KeepsSceneBehindDialogs;
        }
        else
        {
            frame.Camera = new CameraView { Position = new Vector3(0f, 0f, -10f), Up = Vector3.UnitY, FieldOfView = 60f, Near = 0.1f, Far = 1000f };
            frame.Background = s_DefaultBackground;
        }

        var frustum = Frustum.Of(frame.Camera, Screen.DesignWidth / (float)Screen.DesignHeight);
        bool lit = false;
        var behaviours = m_World.Behaviours;
        // Batches take their renderers over first, so that none of them is drawn twice or not at all.
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is MeshBatch { IsActiveAndEnabled: true } refreshed) refreshed.Refresh();
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsActiveAndEnabled) continue;
            if (b is MeshRenderer renderer)
            {
                int layer = renderer.GameObject.Layer;
                if (layer == Layers.UI)
                {
                    if (renderer.GameObject.GetComponentInParent<Canvas>() is null) m_LooseUiMeshes.Add(renderer);
                }
                else if (renderer.Batch is null && camera is not null && camera.RendersLayer(layer))
                {
                    var matrix = renderer.MeshToWorld;
                    if (frustum.Intersects(Bounds.Transform(s_UnitCube, matrix))) frame.Meshes.Add(MeshDrawOf(renderer, matrix, 1f));
                }
            }
            else if (b is MeshBatch batch && camera is not null) batch.Emit(frame, camera, frustum);
            else if (!lit && b is Light light)
            {
                lit = true;
                var c = light.Color;
                frame.Light = new LightSettings
                {
                    Direction = Vector3.Normalize(light.Direction),
                    Color = new Color(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity, c.A),
                    Ambient = light.Ambient,
                };
            }
        }
        if (!lit) frame.Light = s_DefaultLight;

        var ui = m_World.Ui;
        ui.Refresh();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled) EmitNode(frame, canvases[i].Transform, 1f);
        for (int i = 0; i < m_LooseUiMeshes.Count; i++)
            AddUiMesh(frame, m_LooseUiMeshes[i], 1f);
    }

    void EmitNode(RenderFrame frame, Transform node, float alpha)
    {
        var obj = node.GameObject;
        if (!obj.ActiveInHierarchy) return;
        var behaviours = obj.Behaviours;
        RectMask? mask = null;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is CanvasGroup { Enabled: true, IsDestroyed: false } group) alpha *= group.Alpha;
            else if (b is RectMask { Enabled: true, IsDestroyed: false } m) mask = m;
        }
        if (alpha <= 0f) return;

        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsActiveAndEnabled) continue;
            if (b is Graphic graphic)
            {
                // The dialog starts with its shade's own drawing; a shade inside a clip would cut the picture behind in two.
                if (graphic.IsDialogShade && m_Clips.Count == 0)
                {
                    frame.Shade = graphic;
                    frame.ShadeStart = frame.Ui.Count;
                }
                graphic.Emit(frame, alpha);
            }
            else if (b is MeshRenderer renderer && obj.Layer == Layers.UI) AddUiMesh(frame, renderer, alpha);
        }

        if (mask is not null) PushClip(frame, mask.Rect.ScreenRect);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) EmitNode(frame, children[i], alpha);
        if (mask is not null) PopClip(frame);
    }

    void PushClip(RenderFrame frame, RectF rect)
    {
        // Each pushed rectangle is already cut by the ones around it, so the backend can simply replace its clip.
        if (m_Clips.Count > 0) rect = rect.Intersect(m_Clips[^1]);
        m_Clips.Add(rect);
        frame.Ui.Add(new UiDraw { Kind = UiDrawKind.PushClip, Rect = rect, Color = Color.White });
    }

    void PopClip(RenderFrame frame)
    {
        m_Clips.RemoveAt(m_Clips.Count - 1);
        frame.Ui.Add(new UiDraw { Kind = UiDrawKind.PopClip, Rect = m_Clips.Count > 0 ? m_Clips[^1] : default, Color = Color.White });
    }

    static void AddUiMesh(RenderFrame frame, MeshRenderer renderer, float alpha)
    {
        var root = ModelRoot(renderer.Transform);
        var rootToScreen = root.LocalToWorld;
        Matrix4x4.Invert(rootToScreen, out var screenToRoot);
        var matrix = renderer.MeshToWorld * screenToRoot * s_FlipY * rootToScreen;
        frame.Ui.Add(new UiDraw { Kind = UiDrawKind.Mesh, MeshIndex = frame.UiMeshes.Count, Color = Color.White });
        frame.UiMeshes.Add(MeshDrawOf(renderer, matrix, alpha));
    }

    /// <summary>The topmost object of the 3D tree a mesh belongs to: the last ancestor before an interface rectangle.</summary>
    static Transform ModelRoot(Transform t)
    {
        while (t.Parent is { } parent && parent.GameObject.GetComponent<RectTransform>() is null) t = parent;
        return t;
    }

    static MeshDraw MeshDrawOf(MeshRenderer renderer, Matrix4x4 matrix, float alpha)
    {
        var color = renderer.Color;
        var draw = new MeshDraw
        {
            Mesh = renderer.Mesh,
            World = matrix,
            Color = color.WithAlpha(color.A * alpha),
            Texture = renderer.Texture,
        };
        if (renderer.GameObject.GetComponentInParent<Outline>() is { } outline && outline.IsActiveAndEnabled)
        {
            draw.Outline = true;
            draw.OutlineColor = outline.Color;
            draw.OutlineWidth = outline.Width;
        }
        return draw;
    }
}

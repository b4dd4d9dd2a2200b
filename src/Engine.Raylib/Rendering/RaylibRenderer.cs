using System.Numerics;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// Draws a <see cref="RenderFrame"/> into the window or a render texture: the 3D scene lit and flat-shaded with
/// outlines, optionally blurred, then the interface commands in order, all letterboxed into the target. Behind a
/// dialog the kept pictures of <see cref="BackdropKeeper"/> stand for the scene and what lies under the dialog.
/// Must be created and used on the thread that opened the window.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    static readonly Raylib_cs.Color s_BarColor = new(12, 12, 16, 255);
    static readonly Matrix4x4 s_DesignYUp = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, Screen.DesignHeight, 0f);

    readonly GpuMeshes m_Meshes;
    readonly CustomMeshes m_CustomMeshes = new();
    readonly SceneShaders m_Shaders;
    readonly TextureCache m_Textures;
    readonly FontSet m_Fonts;
    readonly UiPainter m_Ui;
    readonly BlurPass m_Blur;
    readonly BackdropKeeper m_Backdrop = new();
    readonly BackdropPictures m_Pictures = new();
    Material m_LitMaterial;
    Material m_OpaqueMaterial;
    Material m_OutlineMaterial;
    readonly Texture2D m_WhiteTexture;
    RenderTexture2D m_Shot;
    // The outline program keeps its uniforms between draws, so they are sent only when they change.
    Vector2 m_OutlineViewport;
    float m_OutlinePixels = float.NaN;
    int m_PreloadCursor;

    public RaylibRenderer(FontSet fonts)
    {
        m_Fonts = fonts;
        m_Meshes = new GpuMeshes();
        m_Shaders = new SceneShaders();
        m_Textures = new TextureCache();
        m_Blur = new BlurPass(m_Shaders);
        m_LitMaterial = Raylib.LoadMaterialDefault();
        m_LitMaterial.Shader = m_Shaders.Lit;
        m_OpaqueMaterial = Raylib.LoadMaterialDefault();
        m_OpaqueMaterial.Shader = m_Shaders.LitOpaque;
        m_OutlineMaterial = Raylib.LoadMaterialDefault();
        m_OutlineMaterial.Shader = m_Shaders.Outline;
        m_WhiteTexture = m_LitMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture;
        m_Ui = new UiPainter(this, new TextPainter(fonts, m_Textures), m_Textures);
    }

    public FontSet Fonts => m_Fonts;

    /// <summary>Meshes handed to the GPU in the last frame drawn, outline hulls included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>How often the pictures kept behind dialogs were drawn.</summary>
    public BackdropKeeper Backdrop => m_Backdrop;

    /// <summary>Run-time meshes uploaded whole in the last frame drawn.</summary>
    public int MeshUploads => m_CustomMeshes.Uploads;

    /// <summary>Buffers of run-time meshes rewritten in the last frame drawn (moving figures, recoloured meshes).</summary>
    public int MeshBufferWrites => m_CustomMeshes.BufferWrites;

    /// <summary>Textures uploaded so far, one per sprite.</summary>
    public int UploadedTextureCount => m_Textures.Count;

    /// <summary>
    /// Paints and uploads pictures of the library that nothing has drawn yet, in the order they were added, until
    /// <paramref name="budgetMilliseconds"/> have passed (at least one when any is left), so that a window opened later
    /// finds its pictures ready instead of making them all in its first frame. Returns how many it prepared.
    /// </summary>
    public int Preload(SpriteLibrary library, double budgetMilliseconds)
    {
        var sprites = library.InOrder;
        if (m_PreloadCursor >= sprites.Count) return 0;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int prepared = 0;
        while (m_PreloadCursor < sprites.Count)
        {
            var sprite = sprites[m_PreloadCursor++];
            if (m_Textures.IsUploaded(sprite)) continue;
            m_Textures.Get(sprite);
            prepared++;
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds) break;
        }
        return prepared;
    }

    /// <summary>Draws onto the window; call between BeginDrawing and EndDrawing.</summary>
    public void Render(RenderFrame frame) => Draw(frame, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), toTexture: false);

    /// <summary>Draws the frame into an off-screen picture of the given size, reads it back and writes it as a PNG.</summary>
    public void SaveScreenshot(RenderFrame frame, int width, int height, string path)
    {
        if (m_Shot.Id == 0 || m_Shot.Texture.Width != width || m_Shot.Texture.Height != height)
        {
            if (m_Shot.Id != 0) Raylib.UnloadRenderTexture(m_Shot);
            m_Shot = Raylib.LoadRenderTexture(width, height);
        }
        Draw(frame, width, height, toTexture: true);
        var image = Raylib.LoadImageFromTexture(m_Shot.Texture);
        try
        {
            // GL keeps the bottom row first.
            Raylib.ImageFlipVertical(ref image);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, path)) throw new IOException($"Could not write the screenshot '{path}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    void Draw(RenderFrame frame, int targetWidth, int targetHeight, bool toTexture)
    {
        DrawCalls = 0;
        m_CustomMeshes.BeginFrame();
        var box = Letterbox.Fit(targetWidth, targetHeight);
        bool blur = frame.BlurResolution > 0 && frame.Meshes.Count > 0;
        // Kept pictures and the blur go through targets of their own first, since Raylib's texture modes do not nest.
        // A kept picture is drawn as the target would be, at the target's size, so it matches it to the pixel.
        var plan = m_Backdrop.Plan(frame, targetWidth, targetHeight);
        if (plan.DrawScene)
        {
            if (blur) BlurScene(frame, box);
            m_Pictures.BeginScene(targetWidth, targetHeight);
            Restore2D(targetWidth, targetHeight);
            DrawScene(frame, box, targetWidth, targetHeight, blur);
            BackdropPictures.End();
        }
        if (plan.DrawBehind)
        {
            m_Pictures.BeginBehind(targetWidth, targetHeight);
            Restore2D(targetWidth, targetHeight);
            m_Ui.Draw(frame, box, targetWidth, targetHeight, 0, plan.ShadeStart);
            Restore2D(targetWidth, targetHeight);
            BackdropPictures.End();
        }
        if (plan.ComposeStill)
        {
            m_Pictures.BeginStill(targetWidth, targetHeight);
            Restore2D(targetWidth, targetHeight);
            m_Ui.Draw(frame, box, targetWidth, targetHeight, plan.ShadeStart, plan.StillEnd);
            Restore2D(targetWidth, targetHeight);
            BackdropPictures.End();
        }
        if (!plan.Keep && blur) BlurScene(frame, box);

        if (toTexture) Raylib.BeginTextureMode(m_Shot);
        Restore2D(targetWidth, targetHeight);
        if (plan.Keep)
        {
            // The picture brings colours only: the depth the last frame left would hide the interface's models.
            Rlgl.ClearScreenBuffers();
            m_Pictures.Draw(plan.From, targetWidth, targetHeight);
        }
        else DrawScene(frame, box, targetWidth, targetHeight, blur);
        m_Ui.Draw(frame, box, targetWidth, targetHeight, plan.LiveStart, frame.Ui.Count);
        Restore2D(targetWidth, targetHeight);
        if (toTexture) Raylib.EndTextureMode();
    }

    /// <summary>The bars, the background and the 3D scene, blurred by <see cref="BlurScene"/> beforehand or drawn here.</summary>
    void DrawScene(RenderFrame frame, Letterbox box, int targetWidth, int targetHeight, bool blurred)
    {
        var (vx, vy, vw, vh) = box.Pixels;
        Raylib.ClearBackground(s_BarColor);
        Raylib.DrawRectangle(vx, vy, vw, vh, frame.Background.ToRaylib());
        if (blurred) m_Blur.DrawResult(new Rectangle(vx, vy, vw, vh));
        else if (frame.Meshes.Count > 0)
        {
            DrawMeshes(frame.Meshes, frame.Camera, frame.Light, vx, vy, vw, vh, targetHeight, box.Scale);
            Restore2D(targetWidth, targetHeight);
        }
    }

    /// <summary>Draws the 3D scene into the blur's targets and blurs it, ready for <see cref="BlurPass.DrawResult"/>.</summary>
    void BlurScene(RenderFrame frame, Letterbox box)
    {
        var (_, _, vw, vh) = box.Pixels;
        var (sw, sh) = m_Blur.BeginScene(vw, vh, frame.BlurResolution, frame.Background.ToRaylib());
        DrawMeshes(frame.Meshes, frame.Camera, frame.Light, 0, 0, sw, sh, sh, box.Scale * sw / vw);
        Restore2D(sw, sh);
        m_Blur.EndScene(vw, vh, frame.BlurResolution);
    }

    /// <summary>Puts Raylib's 2D state back: the whole target, top-left origin, no depth.</summary>
    internal static void Restore2D(int targetWidth, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.SetMatrixProjection(Projection.Orthographic(0f, targetWidth, targetHeight, 0f, -1f, 1f));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws meshes through a camera into a viewport given in target pixels from the top-left.</summary>
    void DrawMeshes(List<MeshDraw> meshes, in CameraView camera, in LightSettings light, int vx, int vy, int vw, int vh,
        int targetHeight, float designScale)
    {
        float aspect = vw / (float)vh;
        float near = camera.Near > 0f ? camera.Near : 0.1f;
        float far = camera.Far > near ? camera.Far : 200f;
        var projection = camera.Orthographic
            ? Projection.Orthographic(-camera.OrthographicSize * aspect, camera.OrthographicSize * aspect, -camera.OrthographicSize, camera.OrthographicSize, near, far)
            : Projection.Perspective(camera.FieldOfView > 0f ? camera.FieldOfView : 60f, aspect, near, far);
        BeginMeshPass(vx, vy, vw, vh, targetHeight, projection, Projection.View(camera), light);
        // Solid meshes in front first and scenery behind them next, so the depth test spares what they hide; then
        // whatever lets the background show through.
        for (int pass = 0; pass < 3; pass++)
            for (int i = 0; i < meshes.Count; i++)
                if (PassOf(meshes[i]) == pass) DrawMesh(meshes[i], vw, vh, designScale);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Draws one interface mesh over the design surface. Its matrix maps into design pixels with y down (a mirror);
    /// mapping that back to y up undoes the mirror, so faces keep their winding and cull as usual.
    /// </summary>
    internal void DrawUiMesh(in MeshDraw mesh, in CameraView camera, in LightSettings light, Letterbox box, int targetHeight)
    {
        var (vx, vy, vw, vh) = box.Pixels;
        var projection = Projection.InFront(Projection.Orthographic(0f, Screen.DesignWidth, 0f, Screen.DesignHeight, -2000f, 2000f));
        // The interface frame is the camera's own (x right, y up, z toward the viewer), so the light turns with the camera.
        var viewLight = light;
        viewLight.Direction = Vector3.TransformNormal(light.Direction, Matrix4x4.Transpose(Projection.View(camera)));
        BeginMeshPass(vx, vy, vw, vh, targetHeight, projection, Matrix4x4.Identity, viewLight);
        var upright = mesh;
        upright.World = mesh.World * s_DesignYUp;
        DrawMesh(upright, vw, vh, box.Scale);
        Rlgl.DrawRenderBatchActive();
    }

    void BeginMeshPass(int vx, int vy, int vw, int vh, int targetHeight, Matrix4x4 projection, Matrix4x4 view, in LightSettings light)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(vx, targetHeight - vy - vh, vw, vh);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        m_Shaders.SetLight(light);
    }

    int PassOf(in MeshDraw draw)
    {
        if (!IsSolid(draw)) return 2;
        return draw.Texture is not null || draw.Custom is { DrawsBehind: true } ? 1 : 0;
    }

    bool IsSolid(in MeshDraw draw) => draw.Color.A >= 1f && (draw.Texture is not { } sprite || m_Textures.IsOpaque(sprite));

    void DrawMesh(in MeshDraw draw, int viewportWidth, int viewportHeight, float designScale)
    {
        var model = Projection.Model(draw.World);
        var mesh = draw.Custom is { } custom ? m_CustomMeshes.Get(custom) : m_Meshes[draw.Mesh];
        // Batches carry the back faces of their quads themselves.
        bool twoSided = draw.Custom is null && draw.Mesh == PrimitiveMesh.Quad;
        if (twoSided) Rlgl.DisableBackfaceCulling();
        // See-through meshes keep the discard, so a faded-out one leaves no mark in the depth buffer.
        if (!IsSolid(draw))
        {
            var map = &m_LitMaterial.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = draw.Color.ToRaylib();
            map->Texture = draw.Texture is { } sprite ? m_Textures.Get(sprite) : m_WhiteTexture;
            Raylib.DrawMesh(mesh, m_LitMaterial, model);
        }
        else
        {
            var map = &m_OpaqueMaterial.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = draw.Color.ToRaylib();
            map->Texture = draw.Texture is { } sprite ? m_Textures.Get(sprite) : m_WhiteTexture;
            Raylib.DrawMesh(mesh, m_OpaqueMaterial, model);
        }
        DrawCalls++;
        if (draw.Outline && draw.OutlineWidth > 0f && !twoSided)
        {
            var viewport = new Vector2(viewportWidth, viewportHeight);
            if (viewport != m_OutlineViewport)
            {
                m_OutlineViewport = viewport;
                Raylib.SetShaderValue(m_Shaders.Outline, m_Shaders.ViewportSize, viewport, ShaderUniformDataType.Vec2);
            }
            float pixels = draw.OutlineWidth * designScale;
            if (pixels != m_OutlinePixels)
            {
                m_OutlinePixels = pixels;
                Raylib.SetShaderValue(m_Shaders.Outline, m_Shaders.OutlineWidth, pixels, ShaderUniformDataType.Float);
            }
            m_OutlineMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = draw.OutlineColor.ToRaylib();
            // The hull shows only where it sticks out behind the mesh: draw its inside faces.
            Rlgl.SetCullFace(0);
            Raylib.DrawMesh(mesh, m_OutlineMaterial, model);
            DrawCalls++;
            Rlgl.SetCullFace(1);
        }
        if (twoSided) Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (m_Shot.Id != 0) Raylib.UnloadRenderTexture(m_Shot);
        m_Blur.Dispose();
        m_Pictures.Dispose();
        m_Textures.Dispose();
        m_Shaders.Dispose();
        m_Meshes.Dispose();
        m_CustomMeshes.Dispose();
        // The materials share our shaders and the default texture, which are unloaded above or owned by Raylib.
        Raylib.MemFree(m_LitMaterial.Maps);
        Raylib.MemFree(m_OpaqueMaterial.Maps);
        Raylib.MemFree(m_OutlineMaterial.Maps);
    }
}

using System.Numerics;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// The blur behind dialogs: the scene drawn into a texture, shrunk by the blur resolution through a horizontal
/// Gaussian pass, then a vertical one, and stretched back over the viewport. The scene is drawn at twice the blurred
/// size rather than the whole viewport's: the blur leaves nothing finer to see, and drawing a quarter of the pixels
/// or fewer keeps a screen behind a dialog as cheap as the counter on a machine short of fill rate.
/// </summary>
sealed class BlurPass : IDisposable
{
    readonly SceneShaders m_Shaders;
    RenderTexture2D m_Scene;
    RenderTexture2D m_Horizontal;
    RenderTexture2D m_Vertical;
    int m_SmallWidth;
    int m_SmallHeight;

    public BlurPass(SceneShaders shaders) => m_Shaders = shaders;

    /// <summary>Starts drawing the scene into its texture; returns the size to draw it at.</summary>
    public (int Width, int Height) BeginScene(int width, int height, int downscale, Raylib_cs.Color background)
    {
        int shrink = Math.Max(1, downscale / 2);
        width = Math.Max(1, width / shrink);
        height = Math.Max(1, height / shrink);
        if (m_Scene.Id == 0 || m_Scene.Texture.Width != width || m_Scene.Texture.Height != height)
        {
            if (m_Scene.Id != 0) Raylib.UnloadRenderTexture(m_Scene);
            m_Scene = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(m_Scene.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(m_Scene);
        Raylib.ClearBackground(background);
        return (width, height);
    }

    /// <summary>Blurs the scene drawn since <see cref="BeginScene"/> for a viewport of this size.</summary>
    public void EndScene(int width, int height, int downscale)
    {
        Raylib.EndTextureMode();
        int w = Math.Max(1, width / downscale);
        int h = Math.Max(1, height / downscale);
        if (m_Horizontal.Id == 0 || w != m_SmallWidth || h != m_SmallHeight)
        {
            if (m_Horizontal.Id != 0) Raylib.UnloadRenderTexture(m_Horizontal);
            if (m_Vertical.Id != 0) Raylib.UnloadRenderTexture(m_Vertical);
            m_Horizontal = Raylib.LoadRenderTexture(w, h);
            m_Vertical = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(m_Horizontal.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(m_Vertical.Texture, TextureFilter.Bilinear);
            m_SmallWidth = w;
            m_SmallHeight = h;
        }
        Pass(m_Scene.Texture, m_Horizontal, new Vector2(1f / w, 0f));
        Pass(m_Horizontal.Texture, m_Vertical, new Vector2(0f, 1f / h));
    }

    void Pass(Texture2D source, RenderTexture2D target, Vector2 step)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(m_Shaders.Blur);
        Raylib.SetShaderValue(m_Shaders.Blur, m_Shaders.TexelStep, step, ShaderUniformDataType.Vec2);
        // Render textures are stored bottom row first; a negative source height reads them upright.
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height),
            new Rectangle(0, 0, target.Texture.Width, target.Texture.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void DrawResult(Rectangle viewport)
    {
        var t = m_Vertical.Texture;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), viewport, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (m_Scene.Id != 0) Raylib.UnloadRenderTexture(m_Scene);
        if (m_Horizontal.Id != 0) Raylib.UnloadRenderTexture(m_Horizontal);
        if (m_Vertical.Id != 0) Raylib.UnloadRenderTexture(m_Vertical);
    }
}

using System.Numerics;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// The pictures a dialog is drawn over (see <see cref="BackdropKeeper"/>): the scene behind it, that with the interface
/// under the dialog, and that with the dialog's still part on top. Each is drawn as the target would be, at its size,
/// and copied whole, pixel for pixel, so a kept picture looks exactly as the same commands drawn straight onto the target.
/// </summary>
sealed class BackdropPictures : IDisposable
{
    RenderTexture2D m_Scene;
    RenderTexture2D m_Behind;
    RenderTexture2D m_Still;

    /// <summary>Starts drawing the scene behind the dialog.</summary>
    public void BeginScene(int width, int height)
    {
        Fit(ref m_Scene, width, height);
        Raylib.BeginTextureMode(m_Scene);
    }

    /// <summary>Starts drawing the picture behind the dialog, from a copy of its scene.</summary>
    public void BeginBehind(int width, int height)
    {
        Fit(ref m_Behind, width, height);
        Raylib.BeginTextureMode(m_Behind);
        Copy(m_Scene, new Rectangle(0, 0, width, height));
    }

    /// <summary>Starts drawing the picture with the dialog's still part, from a copy of the picture behind.</summary>
    public void BeginStill(int width, int height)
    {
        Fit(ref m_Still, width, height);
        Raylib.BeginTextureMode(m_Still);
        Copy(m_Behind, new Rectangle(0, 0, width, height));
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
    }

    /// <summary>Copies one of the kept pictures over the whole target.</summary>
    public void Draw(BackdropPicture picture, int width, int height) =>
        Copy(picture switch { BackdropPicture.Scene => m_Scene, BackdropPicture.Behind => m_Behind, _ => m_Still }, new Rectangle(0, 0, width, height));

    // The pictures hold colours blended as the target's would be: copied without blending, they come out the same.
    static void Copy(RenderTexture2D picture, Rectangle to)
    {
        var t = picture.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first; a negative source height reads them upright.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), to, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    static void Fit(ref RenderTexture2D picture, int width, int height)
    {
        if (picture.Id != 0 && picture.Texture.Width == width && picture.Texture.Height == height) return;
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        picture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
    }

    public void Dispose()
    {
        if (m_Scene.Id != 0) Raylib.UnloadRenderTexture(m_Scene);
        if (m_Behind.Id != 0) Raylib.UnloadRenderTexture(m_Behind);
        if (m_Still.Id != 0) Raylib.UnloadRenderTexture(m_Still);
    }
}

using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>The game's one typeface in two weights, loaded large with mipmaps so that it stays crisp at every size.</summary>
public sealed unsafe class FontSet : IDisposable
{
    FontSet(Font regular, Font bold, TextMetrics metrics)
    {
        Regular = regular;
        Bold = bold;
        Metrics = metrics;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>The advances of both weights as loaded, which the interface lays its texts out with.</summary>
    public TextMetrics Metrics { get; }

    /// <summary>
    /// Loads both weights; needs the window's graphics context. Throws <see cref="InvalidDataException"/>, naming the
    /// file, on a damaged one.
    /// </summary>
    public static FontSet Load(string folder)
    {
        string regular = Path.Combine(folder, TextMetrics.RegularFile), bold = Path.Combine(folder, TextMetrics.BoldFile);
        RequireFile(regular);
        RequireFile(bold);
        // Our own reader goes first, so that a damaged file is refused with its name before the native loader, which
        // trusts the file, meets it; its advances are the loader's own.
        var metrics = TextMetrics.FromFolder(folder);
        return new FontSet(LoadOne(regular), LoadOne(bold), metrics);
    }

    static void RequireFile(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The font '{path}' is missing.", path);
    }

    static Font LoadOne(string path)
    {
        var codepoints = FontCharacters.Codepoints;
        var font = Raylib.LoadFontEx(path, TextMetrics.BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) throw new InvalidOperationException($"The font '{path}' could not be loaded.");
        WithMipmaps(ref font);
        return font;
    }

    /// <summary>
    /// Uploads the font's atlas again with its smaller levels made on the CPU, which a software rasteriser makes far
    /// faster than the driver does.
    /// </summary>
    static void WithMipmaps(ref Font font)
    {
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
            var levels = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, 2, out int count);
            Texture2D texture;
            fixed (byte* pixels = levels)
            {
                var image = new Raylib_cs.Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = count, Format = PixelFormat.UncompressedGrayAlpha };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.UnloadTexture(font.Texture);
            font.Texture = texture;
        }
        finally
        {
            Raylib.UnloadImage(atlas);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }
}

using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>The game's one typeface in two weights, loaded large with mipmaps so that it stays crisp at every size.</summary>
public sealed unsafe class FontSet : IDisposable
{
    public const int BaseSize = 96;
    public const string RegularFile = "OpenSans-Semibold.ttf";
    public const string BoldFile = "OpenSans-ExtraBold.ttf";

    FontSet(Font regular, Font bold)
    {
        Regular = regular;
        Bold = bold;
        RegularMetrics = new GlyphMetrics(regular);
        BoldMetrics = new GlyphMetrics(bold);
    }

    public Font Regular { get; }
    public Font Bold { get; }
    public GlyphMetrics RegularMetrics { get; }
    public GlyphMetrics BoldMetrics { get; }

    /// <summary>The folder the fonts are copied to beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>Loads both weights; needs the window's graphics context.</summary>
    public static FontSet Load(string folder)
    {
        var codepoints = Codepoints();
        return new FontSet(LoadOne(Path.Combine(folder, RegularFile), codepoints), LoadOne(Path.Combine(folder, BoldFile), codepoints));
    }

    static Font LoadOne(string path, int[] codepoints)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The font '{path}' is missing.", path);
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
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

    // Latin-1 plus the money and punctuation signs the game shows.
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x20AC, 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2212 });
        return list.ToArray();
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }
}

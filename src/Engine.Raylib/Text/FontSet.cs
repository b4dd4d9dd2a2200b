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
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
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

namespace CounterDays.Engine;

/// <summary>
/// The advances of the game's typeface in its two weights, which the interface measures its texts with. The window
/// takes them from the fonts it loaded; a host without a window reads the same files, so both lay text out alike.
/// </summary>
public sealed class TextMetrics
{
    /// <summary>The pixel size the fonts are loaded at; every other size scales from it.</summary>
    public const int BaseSize = 96;
    public const string RegularFile = "OpenSans-Semibold.ttf";
    public const string BoldFile = "OpenSans-ExtraBold.ttf";

    static readonly Lazy<TextMetrics> s_Default = new(ReadDefault);

    public TextMetrics(GlyphMetrics regular, GlyphMetrics bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public GlyphMetrics Regular { get; }

    public GlyphMetrics Bold { get; }

    public GlyphMetrics For(bool bold) => bold ? Bold : Regular;

    /// <summary>The folder the fonts are copied to beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>The fonts beside the program, read once; evenly wide glyphs when the program carries none.</summary>
    public static TextMetrics Default => s_Default.Value;

    /// <summary>Every glyph a little over half an em wide, for a program without the fonts.</summary>
    public static TextMetrics Approximate { get; } = new(GlyphMetrics.Uniform(BaseSize, 0.55f), GlyphMetrics.Uniform(BaseSize, 0.6f));

    /// <summary>Reads both weights from <paramref name="folder"/>.</summary>
    public static TextMetrics FromFolder(string folder) => new(
        FontFileMetrics.Read(Path.Combine(folder, RegularFile), BaseSize, FontCharacters.Codepoints),
        FontFileMetrics.Read(Path.Combine(folder, BoldFile), BaseSize, FontCharacters.Codepoints));

    static TextMetrics ReadDefault()
    {
        var folder = DefaultFolder;
        return File.Exists(Path.Combine(folder, RegularFile)) && File.Exists(Path.Combine(folder, BoldFile)) ? FromFolder(folder) : Approximate;
    }
}

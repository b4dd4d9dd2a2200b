using CounterDays.Engine;
using Raylib_cs;

namespace CounterDays.Window.Tests;

/// <summary>A host without a window reads the fonts' advances itself; they must be the ones the window's loader gives.</summary>
public unsafe class FontFileMetricsTests
{
    [Theory]
    [InlineData(TextMetrics.RegularFile)]
    [InlineData(TextMetrics.BoldFile)]
    public void The_file_reader_gives_every_character_the_advance_the_window_loads(string file)
    {
        var path = Path.Combine(TextMetrics.DefaultFolder, file);
        var bytes = File.ReadAllBytes(path);
        var codepoints = FontCharacters.Codepoints;
        var loaded = new Dictionary<int, float>();
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, TextMetrics.BaseSize, cps, codepoints.Length, FontType.Default);
            for (int i = 0; i < codepoints.Length; i++)
            {
                var glyph = glyphs[i];
                float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width;
                loaded[glyph.Value] = advance;
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        var window = new GlyphMetrics(TextMetrics.BaseSize, loaded);

        var read = FontFileMetrics.Read(path, TextMetrics.BaseSize, codepoints);

        var differing = codepoints.Where(c => read.Advance(c) != window.Advance(c)).Select(c => $"U+{c:X4} {read.Advance(c)} vs {window.Advance(c)}").ToList();
        Assert.Empty(differing);
        Assert.True(read.Advance('W') > read.Advance('i'));
    }

    [Fact]
    public void A_file_cut_short_is_refused_as_bad_data()
    {
        var bytes = File.ReadAllBytes(Path.Combine(TextMetrics.DefaultFolder, TextMetrics.RegularFile));
        Assert.Throws<InvalidDataException>(() => FontFileMetrics.Read(bytes[..2000], TextMetrics.BaseSize, FontCharacters.Codepoints));
        Assert.Throws<InvalidDataException>(() => FontFileMetrics.Read(new byte[8], TextMetrics.BaseSize, FontCharacters.Codepoints));
    }
}

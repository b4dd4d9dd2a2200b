/*
 * Compares the character advances read straight from a font file with those Raylib's loader gives,
 * and checks that damaged fonts are refused with InvalidDataException. The damaged files are real
 * font bytes cut short, with TableRecord finding where the glyph table ends.
 */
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
        // Raylib takes raw pointers, so both arrays are pinned to keep the garbage collector from
        // moving them during the load.
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, TextMetrics.BaseSize, cps, codepoints.Length, FontType.Default);
            for (int i = 0; i < codepoints.Length; i++)
            {
                var glyph = glyphs[i];
                // A glyph with no advance of its own takes the width of its image instead.
                float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width;
                loaded[glyph.Value] = advance;
            }
            // The glyph array is native memory and must be released with the same count it was
            // loaded with. The advances have been copied out by now, and glyphs must not be
            // touched afterwards.
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        var window = new GlyphMetrics(TextMetrics.BaseSize, loaded);

        var read = FontFileMetrics.Read(path, TextMetrics.BaseSize, codepoints);

        // The comparison is exact, with no tolerance. Collecting all differences first makes one
        // failure list each bad character, such as U+0041 for A, with both values.
        var differing = codepoints.Where(c => read.Advance(c) != window.Advance(c)).Select(c => $"U+{c:X4} {read.Advance(c)} vs {window.Advance(c)}").ToList();
        Assert.Empty(differing);
        // Guards against both sides agreeing on one and the same width for everything.
        Assert.True(read.Advance('W') > read.Advance('i'));
    }

    [Fact]
    public void A_file_cut_short_is_refused_as_bad_data()
    {
        var bytes = File.ReadAllBytes(Path.Combine(TextMetrics.DefaultFolder, TextMetrics.RegularFile));
        Assert.Throws<InvalidDataException>(() => FontFileMetrics.Read(bytes[..2000], TextMetrics.BaseSize, FontCharacters.Codepoints));
        // Eight bytes end before the 12-byte header that stands ahead of a font's table directory.
        Assert.Throws<InvalidDataException>(() => FontFileMetrics.Read(new byte[8], TextMetrics.BaseSize, FontCharacters.Codepoints));
    }

    [Fact]
    public void A_file_whose_glyph_table_runs_past_its_end_is_refused_naming_the_file()
    {
        var bytes = File.ReadAllBytes(Path.Combine(TextMetrics.DefaultFolder, TextMetrics.RegularFile));
        // The table directory stays whole; only the glyph table lacks its last byte.
        var (offset, length) = TableRecord(bytes, "glyf");
        // With offset 1000 and length 500 the slice keeps bytes 0 to 1498, so byte 1499, the
        // table's last, is missing.
        var cut = bytes[..(int)(offset + length - 1)];
        var path = Path.Combine(Path.GetTempPath(), $"cut-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, cut);
        try
        {
            var refused = Assert.Throws<InvalidDataException>(() => FontFileMetrics.Read(path, TextMetrics.BaseSize, FontCharacters.Codepoints));
            // Reading by path must put the path before the reason, so the user can tell which file
            // is bad.
            Assert.StartsWith(path + ": ", refused.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Looks a table up in the font's directory. The big-endian table count is in bytes 4 and 5,
    /// and records of 16 bytes follow from byte 12: tag, checksum, offset, length. The third record
    /// (i = 2) starts at 12 + 32 = 44, with its offset at 52 and its length at 56.
    /// </summary>
    static (long offset, long length) TableRecord(byte[] font, string tag)
    {
        int count = font[4] << 8 | font[5];
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) != tag) continue;
            return (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)),
                System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
        }
        throw new InvalidOperationException($"the font has no {tag} table");
    }
}

/*
 * Turns the bytes of a TrueType file into a GlyphMetrics without any native font code. The
 * overload taking a path loads the file and hands its bytes to the other, which finds the tables,
 * settles on one character map and then takes each codepoint to a glyph index, an outline check
 * and a scaled advance. Nothing is kept between calls: the helpers share one span and pass
 * absolute byte positions into it. A codepoint left out of the result is measured at GlyphMetrics'
 * fallback width.
 */
using System.Buffers.Binary;

namespace CounterDays.Engine;

/// <summary>
/// Reads the glyph advances of a TrueType file as the window's font loader sizes them (the font's ascent to descent
/// scaled to the base size, each advance cut to whole pixels, a glyph without an outline other than the space left
/// without one), so that a host without a window lays text out exactly as the window draws it.
/// </summary>
public static class FontFileMetrics
{
    const string CutShort = "The font file is cut short.";

    /// <summary>The advances of <paramref name="codepoints"/> at <paramref name="baseSize"/> pixels; throws <see cref="InvalidDataException"/>, naming the file, on one it cannot read.</summary>
    public static GlyphMetrics Read(string path, int baseSize, IReadOnlyList<int> codepoints)
    {
        try
        {
            return Read(File.ReadAllBytes(path), baseSize, codepoints);
        }
        catch (InvalidDataException e)
        {
            // Only format errors gain the path; an I/O failure from reading the file passes
            // through unchanged.
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    public static GlyphMetrics Read(byte[] font, int baseSize, IReadOnlyList<int> codepoints)
    {
        try
        {
            var data = font.AsSpan();
            int hhea = Table(data, "hhea"), hmtx = Table(data, "hmtx"), cmap = Table(data, "cmap");
            int head = Table(data, "head"), loca = Table(data, "loca"), glyf = Table(data, "glyf");
            // The descent is normally negative, so subtracting it adds its depth: ascent 1900 and
            // descent -500 at base size 96 give 96 / 2400 = 0.04.
            float scale = baseSize / (float)(S16(data, hhea + 4) - S16(data, hhea + 6));
            int metricsCount = U16(data, hhea + 34);
            bool longOffsets = S16(data, head + 50) != 0;
            int map = CharacterMap(data, cmap);
            var advances = new Dictionary<int, float>();
            foreach (int codepoint in codepoints)
            {
                int glyph = GlyphIndex(data, map, codepoint);
                // Index 0 means the map has no glyph for the codepoint.
                if (glyph <= 0) continue;
                // A space has no outline but still needs its width, so it alone skips this check.
                if (codepoint != ' ' && IsEmpty(data, loca, glyf, glyph, longOffsets)) continue;
                // Only the first metricsCount glyphs have a four-byte record; later ones share the
                // last record's advance.
                int advance = U16(data, hmtx + 4 * Math.Min(glyph, metricsCount - 1));
                // The cast drops the fraction: 1210 units at 0.04 are 48.4, kept as 48.
                advances[codepoint] = (int)(advance * scale);
            }
            return new GlyphMetrics(baseSize, advances);
        }
        catch (IndexOutOfRangeException)
        {
            // Indexing past the span raises this exception, while slicing or a short read raises
            // the one below; both mean missing bytes.
            throw new InvalidDataException(CutShort);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException(CutShort);
        }
    }

    static int Table(ReadOnlySpan<byte> data, string tag)
    {
        int count = U16(data, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (data[record] != tag[0] || data[record + 1] != tag[1] || data[record + 2] != tag[2] || data[record + 3] != tag[3]) continue;
            // A table running past the end is refused here, before the window's loader reads it unchecked.
            long offset = U32(data, record + 8);
            // The sum is made in long because two unsigned 32-bit values can overflow an int;
            // passing this check also makes the cast below lossless.
            if (offset + U32(data, record + 12) > data.Length) throw new InvalidDataException(CutShort);
            return (int)offset;
        }
        throw new InvalidDataException($"The font file has no '{tag}' table.");
    }

    // The loader takes the last Unicode map it finds.
    static int CharacterMap(ReadOnlySpan<byte> data, int cmap)
    {
        int found = -1;
        int count = U16(data, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            // Platform 0 counts with any encoding, platform 3 only with 1 or 10. The stored offset
            // is relative to the cmap table.
            if (platform == 0 || platform == 3 && encoding is 1 or 10) found = cmap + (int)U32(data, record + 4);
        }
        if (found < 0) throw new InvalidDataException("The font file has no Unicode character map.");
        return found;
    }

    static int GlyphIndex(ReadOnlySpan<byte> data, int map, int codepoint)
    {
        switch (U16(data, map))
        {
            case 0:
                return codepoint < 256 ? data[map + 6 + codepoint] : 0;
            case 4:
                return Format4(data, map, codepoint);
            case 6:
            {
                int first = U16(data, map + 6), count = U16(data, map + 8);
                return codepoint >= first && codepoint < first + count ? U16(data, map + 10 + 2 * (codepoint - first)) : 0;
            }
            case 12:
            {
                long groups = U32(data, map + 12);
                for (int g = 0; g < groups; g++)
                {
                    int at = map + 16 + 12 * g;
                    long start = U32(data, at), end = U32(data, at + 4);
                    // Glyphs run in step with codepoints: a group starting at 32 with glyph 3
                    // gives codepoint 65 glyph 36.
                    if (codepoint >= start && codepoint <= end) return (int)(U32(data, at + 8) + codepoint - start);
                }
                return 0;
            }
            default:
                throw new InvalidDataException($"The font file's character map has format {U16(data, map)}, which is not read.");
        }
    }

    static int Format4(ReadOnlySpan<byte> data, int map, int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        int segments = U16(data, map + 6) / 2;
        // Four parallel arrays of two-byte entries; the extra 2 skips the padding after the ends.
        int ends = map + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            if (codepoint > U16(data, ends + 2 * s)) continue;
            int start = U16(data, starts + 2 * s);
            // Segments are sorted by end, so a codepoint before this start lies in a gap.
            if (codepoint < start) return 0;
            int delta = S16(data, deltas + 2 * s);
            int offset = U16(data, offsets + 2 * s);
            // Sums wrap at 65536, which the mask does for negative ones too.
            if (offset == 0) return (codepoint + delta) & 0xFFFF;
            // The offset counts from its own entry's position, not from the map's start.
            int glyph = U16(data, offsets + 2 * s + offset + 2 * (codepoint - start));
            // A stored 0 means no glyph and must not have the delta added.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    static bool IsEmpty(ReadOnlySpan<byte> data, int loca, int glyf, int glyph, bool longOffsets)
    {
        // Short entries hold half the offset; the next glyph's entry marks where this one ends.
        long from = longOffsets ? U32(data, loca + 4 * glyph) : 2L * U16(data, loca + 2 * glyph);
        long to = longOffsets ? U32(data, loca + 4 * glyph + 4) : 2L * U16(data, loca + 2 * glyph + 2);
        // Zero contours is also empty; a negative count marks a composite glyph, which has an
        // outline.
        return to <= from || S16(data, glyf + (int)from) == 0;
    }

    static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    static int S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);

    /// <summary>
    /// Returns long so that values above int.MaxValue stay positive.
    /// </summary>
    static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}

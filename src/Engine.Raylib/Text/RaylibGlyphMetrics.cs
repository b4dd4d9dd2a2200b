using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>The advances of a font Raylib has loaded, copied out so that the engine lays text out as it is drawn.</summary>
static unsafe class RaylibGlyphMetrics
{
    public static GlyphMetrics Of(Font font)
    {
        var advances = new Dictionary<int, float>();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
        return new GlyphMetrics(font.BaseSize, advances);
    }
}

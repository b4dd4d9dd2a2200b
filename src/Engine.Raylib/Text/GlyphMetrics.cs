using System.Text;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>Glyph advances of a loaded font copied into managed memory, so that layout and measuring never call native code.</summary>
public sealed unsafe class GlyphMetrics
{
    const int DirectRange = 0x0250;

    readonly float[] m_Direct = new float[DirectRange];
    readonly Dictionary<int, float> m_Others = new();
    readonly float m_Fallback;

    internal GlyphMetrics(Font font)
    {
        BaseSize = font.BaseSize;
        float fallback = 0f;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            if (glyph.Value == '?') fallback = advance;
            if (glyph.Value >= 0 && glyph.Value < DirectRange) m_Direct[glyph.Value] = advance;
            else m_Others[glyph.Value] = advance;
        }
        m_Fallback = fallback > 0f ? fallback : BaseSize * 0.5f;
    }

    /// <summary>Metrics from a table of advances at a base size (codepoints missing from it draw as '?').</summary>
    public GlyphMetrics(int baseSize, IReadOnlyDictionary<int, float> advances)
    {
        BaseSize = baseSize;
        foreach (var (codepoint, advance) in advances)
        {
            if (codepoint >= 0 && codepoint < DirectRange) m_Direct[codepoint] = advance;
            else m_Others[codepoint] = advance;
        }
        m_Fallback = advances.TryGetValue('?', out var q) && q > 0f ? q : baseSize * 0.5f;
    }

    public int BaseSize { get; }

    /// <summary>Advance of a codepoint at the font's base size (unknown ones draw as '?').</summary>
    public float Advance(int codepoint)
    {
        if (codepoint >= 0 && codepoint < DirectRange)
        {
            float a = m_Direct[codepoint];
            return a > 0f ? a : m_Fallback;
        }
        return m_Others.TryGetValue(codepoint, out var other) ? other : m_Fallback;
    }

    /// <summary>Width of one line of plain text at a font size.</summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            width += Advance(rune.Value);
            i += Math.Max(1, used);
        }
        return width * fontSize / BaseSize;
    }
}

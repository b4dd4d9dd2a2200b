using System.Text;

namespace CounterDays.Engine;

/// <summary>
/// The glyph advances of one font weight in managed memory, so that layout and measuring never call native code and
/// a host without a window lays text out exactly as the window draws it.
/// </summary>
public sealed class GlyphMetrics
{
    const int DirectRange = 0x0250;

    readonly float[] m_Direct = new float[DirectRange];
    readonly Dictionary<int, float> m_Others = new();
    readonly float m_Fallback;

    /// <summary>Metrics from a table of advances at a base size (codepoints missing from it draw as '?').</summary>
    public GlyphMetrics(int baseSize, IReadOnlyDictionary<int, float> advances)
    {
        BaseSize = baseSize;
        foreach (var (codepoint, advance) in advances)
        {
            if (advance <= 0f) continue;
            if (codepoint >= 0 && codepoint < DirectRange) m_Direct[codepoint] = advance;
            else m_Others[codepoint] = advance;
        }
        m_Fallback = advances.TryGetValue('?', out var q) && q > 0f ? q : baseSize * 0.5f;
    }

    /// <summary>Every glyph the same width, a share of an em: for hosts that have no font to read.</summary>
    public static GlyphMetrics Uniform(int baseSize, float emShare)
    {
        var advances = new Dictionary<int, float>();
        foreach (int c in FontCharacters.Codepoints) advances[c] = baseSize * emShare;
        return new GlyphMetrics(baseSize, advances);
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

using System.Numerics;

namespace CounterDays.Engine.Desktop;

/// <summary>Measures text with the same glyph advances the renderer lays it out with.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly GlyphMetrics m_Metrics;

    public RaylibTextMeasurer(GlyphMetrics metrics) => m_Metrics = metrics;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => new(m_Metrics.Measure(text, fontSize), fontSize);
}

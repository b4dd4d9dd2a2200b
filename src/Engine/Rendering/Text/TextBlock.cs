using System.Text;

namespace CounterDays.Engine;

/// <summary>
/// Rich text laid out for one rectangle: its runs split into glyphs and inline sprites, broken into lines (at
/// spaces when wrapping, at new lines always) and shrunk to fit, down to the text's smallest size, where room ends.
/// Buffers are kept between layouts, so a steady frame allocates nothing. Advances are in ems (1 = the font size).
/// The window draws what this lays out, and the interface measures with it, so both agree to the pixel.
/// </summary>
public sealed class TextBlock
{
    public const float LineSpacing = 1.22f;
    /// <summary>The smallest size a text that shrinks to fit its rectangle goes down to, in pixels.</summary>
    public const float MinAutoSize = 6f;
    public const float SpritePadding = 0.08f;

    public struct Item
    {
        public int Codepoint;
        public int Run;
        public float Advance;
        public bool IsSprite;
        public bool IsSpace;
        public bool IsNewline;
    }

    public struct Line
    {
        public int Start;
        public int End;
        /// <summary>Width in ems without the trailing spaces.</summary>
        public float Width;
    }

    Item[] m_Items = new Item[256];
    Line[] m_Lines = new Line[16];

    public int ItemCount { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The font size the text is drawn at (smaller than asked when it was shrunk to fit).</summary>
    public float FontSize { get; private set; }

    public ref readonly Item ItemAt(int index) => ref m_Items[index];

    public ref readonly Line LineAt(int index) => ref m_Lines[index];

    /// <summary>Width in pixels of the widest laid-out line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether the laid-out lines fit the rectangle they were laid out for (half a pixel spare).</summary>
    public bool Fits(float width, float height) => Width <= width + 0.5f && Height <= height + 0.5f;

    /// <summary>Height in pixels of the laid-out lines.</summary>
    public float Height => LineCount == 0 ? 0f : FontSize + (LineCount - 1) * FontSize * LineSpacing;

    /// <summary>Lays the text out for a rectangle of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Layout(TextLayout layout, GlyphMetrics metrics, float width, float height)
    {
        Collect(layout, metrics);
        float size = layout.FontSize;
        float maxWidth = layout.Wrap ? width : float.MaxValue;
        float widest = BreakLines(size, maxWidth);
        float smallest = MathF.Min(size, layout.MinFontSize);
        for (int guard = 0; guard < 40 && size > smallest; guard++)
        {
            if (widest <= width + 0.5f && BlockHeight(size) <= height + 0.5f) break;
            size = MathF.Max(smallest, size * 0.92f);
            widest = BreakLines(size, maxWidth);
        }
        FontSize = size;
        Width = widest;
    }

    float BlockHeight(float size) => size + (LineCount - 1) * size * LineSpacing;

    void Collect(TextLayout layout, GlyphMetrics metrics)
    {
        ItemCount = 0;
        var runs = layout.Runs;
        float em = 1f / metrics.BaseSize;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.Sprite is { } sprite)
            {
                float aspect = sprite.Height > 0 ? sprite.Width / (float)sprite.Height : 1f;
                Add(new Item { Run = r, IsSprite = true, Advance = aspect + SpritePadding });
                continue;
            }
            var text = run.Text.AsSpan();
            int i = 0;
            while (i < text.Length)
            {
                Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
                i += Math.Max(1, used);
                int cp = rune.Value;
                if (cp == '\r') continue;
                if (cp == '\n')
                {
                    Add(new Item { Run = r, Codepoint = cp, IsNewline = true });
                    continue;
                }
                if (cp == '\t') cp = ' ';
                Add(new Item { Run = r, Codepoint = cp, Advance = metrics.Advance(cp) * em, IsSpace = cp == ' ' || cp == 0xA0 });
            }
        }
    }

    void Add(in Item item)
    {
        if (ItemCount == m_Items.Length) Array.Resize(ref m_Items, m_Items.Length * 2);
        m_Items[ItemCount++] = item;
    }

    /// <summary>Breaks the items into lines no wider than <paramref name="maxWidth"/> pixels; returns the widest line in pixels.</summary>
    float BreakLines(float size, float maxWidth)
    {
        LineCount = 0;
        float maxEms = maxWidth / size;
        int start = 0;
        int lastSpace = -1;
        float x = 0f;
        int i = 0;
        while (i < ItemCount)
        {
            ref var item = ref m_Items[i];
            if (item.IsNewline)
            {
                EndLine(start, i);
                start = i + 1;
                lastSpace = -1;
                x = 0f;
                i++;
                continue;
            }
            if (!item.IsSpace && x + item.Advance > maxEms && i > start)
            {
                // Break at the last space of the line, or inside a word too long for a line of its own.
                if (lastSpace > start)
                {
                    EndLine(start, lastSpace);
                    start = lastSpace + 1;
                }
                else
                {
                    EndLine(start, i);
                    start = i;
                }
                lastSpace = -1;
                x = 0f;
                for (int k = start; k < i; k++) x += m_Items[k].Advance;
                continue;
            }
            if (item.IsSpace) lastSpace = i;
            x += item.Advance;
            i++;
        }
        EndLine(start, ItemCount);

        float widest = 0f;
        for (int l = 0; l < LineCount; l++) widest = MathF.Max(widest, m_Lines[l].Width);
        return widest * size;
    }

    void EndLine(int start, int end)
    {
        float width = 0f;
        int visibleEnd = end;
        while (visibleEnd > start && m_Items[visibleEnd - 1].IsSpace) visibleEnd--;
        for (int k = start; k < visibleEnd; k++) width += m_Items[k].Advance;
        if (LineCount == m_Lines.Length) Array.Resize(ref m_Lines, m_Lines.Length * 2);
        m_Lines[LineCount++] = new Line { Start = start, End = end, Width = width };
    }
}

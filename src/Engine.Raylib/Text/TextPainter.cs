using System.Numerics;
using System.Text;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// Lays rich text out in its rectangle (wrapping at spaces, aligning, shrinking to fit) and draws it glyph by glyph,
/// so that no string is ever marshalled to native memory. Buffers are kept between frames.
/// </summary>
sealed class TextPainter
{
    const float LineSpacing = 1.22f;
    const float MinAutoSize = 6f;
    const float SpritePadding = 0.08f;
    static readonly Vector2[] s_OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    struct Item
    {
        public int Codepoint;
        public int Run;
        /// <summary>Advance in ems (1 = the font size).</summary>
        public float Advance;
        public bool IsSprite;
        public bool IsSpace;
        public bool IsNewline;
    }

    struct Line
    {
        public int Start;
        public int End;
        public float Width;
    }

    readonly FontSet m_Fonts;
    readonly TextureCache m_Textures;
    Item[] m_Items = new Item[256];
    int m_ItemCount;
    Line[] m_Lines = new Line[16];
    int m_LineCount;

    public TextPainter(FontSet fonts, TextureCache textures)
    {
        m_Fonts = fonts;
        m_Textures = textures;
    }

    /// <summary>Draws the text; run colours carry their own alpha, <paramref name="alpha"/> fades the inline sprites.</summary>
    public void Draw(TextLayout layout, RectF rect, float alpha)
    {
        var metrics = layout.Bold ? m_Fonts.BoldMetrics : m_Fonts.RegularMetrics;
        var font = layout.Bold ? m_Fonts.Bold : m_Fonts.Regular;
        Collect(layout, metrics);
        if (m_ItemCount == 0) return;

        float size = layout.FontSize;
        float maxWidth = layout.Wrap ? rect.Width : float.MaxValue;
        float widest = BreakLines(size, maxWidth);
        if (layout.AutoSize)
        {
            for (int guard = 0; guard < 40 && size > MinAutoSize; guard++)
            {
                if (widest <= rect.Width + 0.5f && BlockHeight(size) <= rect.Height + 0.5f) break;
                size = MathF.Max(MinAutoSize, size * 0.92f);
                widest = BreakLines(size, maxWidth);
            }
        }

        float lineHeight = size * LineSpacing;
        float blockHeight = BlockHeight(size);
        float top = layout.VerticalAlign switch
        {
            TextVerticalAlign.Top => rect.Y,
            TextVerticalAlign.Bottom => rect.Bottom - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) * 0.5f,
        };

        if (layout.OutlineWidth > 0f)
        {
            var outline = layout.OutlineColor.ToRaylib();
            for (int d = 0; d < s_OutlineDirections.Length; d++)
                DrawLines(layout, font, rect, top, lineHeight, size, s_OutlineDirections[d] * layout.OutlineWidth, outline, alpha, glyphsOnly: true);
        }
        DrawLines(layout, font, rect, top, lineHeight, size, Vector2.Zero, default, alpha, glyphsOnly: false);
    }

    float BlockHeight(float size) => size + (m_LineCount - 1) * size * LineSpacing;

    void DrawLines(TextLayout layout, Font font, RectF rect, float top, float lineHeight, float size, Vector2 offset,
        Raylib_cs.Color overrideColor, float alpha, bool glyphsOnly)
    {
        var runs = layout.Runs;
        bool useOverride = glyphsOnly;
        for (int l = 0; l < m_LineCount; l++)
        {
            var line = m_Lines[l];
            float x = layout.Align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - line.Width * size,
                _ => rect.X + (rect.Width - line.Width * size) * 0.5f,
            };
            float y = top + l * lineHeight;
            for (int i = line.Start; i < line.End; i++)
            {
                ref var item = ref m_Items[i];
                if (item.IsNewline) continue;
                if (item.IsSprite)
                {
                    if (!glyphsOnly && runs[item.Run].Sprite is { } sprite)
                    {
                        float h = size;
                        float w = (item.Advance - SpritePadding) * size;
                        var texture = m_Textures.Get(sprite);
                        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, sprite.Width, sprite.Height),
                            new Rectangle(x + SpritePadding * 0.5f * size, y + size * 0.06f, w, h), Vector2.Zero, 0f, Color.White.ToRaylib(alpha));
                    }
                }
                else if (!item.IsSpace)
                {
                    var color = useOverride ? overrideColor : runs[item.Run].Color.ToRaylib();
                    Raylib.DrawTextCodepoint(font, item.Codepoint, new Vector2(x + offset.X, y + offset.Y), size, color);
                }
                x += item.Advance * size;
            }
        }
    }

    void Collect(TextLayout layout, GlyphMetrics metrics)
    {
        m_ItemCount = 0;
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
        if (m_ItemCount == m_Items.Length) Array.Resize(ref m_Items, m_Items.Length * 2);
        m_Items[m_ItemCount++] = item;
    }

    /// <summary>Breaks the items into lines no wider than <paramref name="maxWidth"/> pixels; returns the widest line in pixels.</summary>
    float BreakLines(float size, float maxWidth)
    {
        m_LineCount = 0;
        float maxEms = maxWidth / size;
        int start = 0;
        int lastSpace = -1;
        float x = 0f;
        int i = 0;
        while (i < m_ItemCount)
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
        EndLine(start, m_ItemCount);

        float widest = 0f;
        for (int l = 0; l < m_LineCount; l++) widest = MathF.Max(widest, m_Lines[l].Width);
        return widest * size;
    }

    void EndLine(int start, int end)
    {
        float width = 0f;
        int visibleEnd = end;
        while (visibleEnd > start && m_Items[visibleEnd - 1].IsSpace) visibleEnd--;
        for (int k = start; k < visibleEnd; k++) width += m_Items[k].Advance;
        if (m_LineCount == m_Lines.Length) Array.Resize(ref m_Lines, m_Lines.Length * 2);
        m_Lines[m_LineCount++] = new Line { Start = start, End = end, Width = width };
    }
}

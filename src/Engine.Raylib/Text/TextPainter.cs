/*
 * Turns a text layout into glyph and sprite draw calls inside a rectangle. Draw has the shared
 * block lay the text out, finds the top edge from the vertical alignment, then runs DrawLines over
 * the same items once per outline offset and a last time for the fill. The block holds the result
 * of the latest layout only, so layout and drawing of one text must finish before the next begins.
 */
using System.Numerics;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// Draws rich text laid out by <see cref="TextBlock"/> glyph by glyph, so that no string is ever marshalled to
/// native memory.
/// </summary>
sealed class TextPainter
{
    /// <summary>
    /// The diagonals use 0.7071 (about 1/√2) so that all eight offsets have length one and the
    /// outline is equally thick all round.
    /// </summary>
    static readonly Vector2[] s_OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    readonly FontSet m_Fonts;
    readonly TextureCache m_Textures;
    readonly TextBlock m_Block = new();

    public TextPainter(FontSet fonts, TextureCache textures)
    {
        m_Fonts = fonts;
        m_Textures = textures;
    }

    /// <summary>Draws the text; run colours carry their own alpha, <paramref name="alpha"/> fades the inline sprites.</summary>
    public void Draw(TextLayout layout, RectF rect, float alpha)
    {
        var font = layout.Bold ? m_Fonts.Bold : m_Fonts.Regular;
        // Metrics and font are picked by the same Bold flag; mixing weights would space the glyphs
        // by the wrong advances.
        m_Block.Layout(layout, m_Fonts.Metrics.For(layout.Bold), rect.Width, rect.Height);
        if (m_Block.ItemCount == 0) return;

        float blockHeight = m_Block.Height;
        // Centred text taller than its rectangle spills equally both ways: Y 100, height 50 and a
        // block of 70 give a top of 90.
        float top = layout.VerticalAlign switch
        {
            TextVerticalAlign.Top => rect.Y,
            TextVerticalAlign.Bottom => rect.Bottom - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) * 0.5f,
        };

        if (layout.OutlineWidth > 0f)
        {
            var outline = layout.OutlineColor.ToRaylib();
            // A second, inner ring fills the gaps the outer one leaves around thin strokes and corners.
            int rings = layout.OutlineWidth > 1.5f ? 2 : 1;
            // A width of 3 draws rings at 1.5 and 3, sixteen passes in all; a width of 1 draws
            // eight. They precede the fill, which would otherwise be covered.
            for (int ring = 1; ring <= rings; ring++)
                for (int d = 0; d < s_OutlineDirections.Length; d++)
                    DrawLines(layout, font, rect, top, s_OutlineDirections[d] * (layout.OutlineWidth * ring / rings), outline, alpha, outlinePass: true);
        }
        DrawLines(layout, font, rect, top, Vector2.Zero, default, alpha, outlinePass: false);
    }

    void DrawLines(TextLayout layout, Font font, RectF rect, float top, Vector2 offset, Raylib_cs.Color outline, float alpha, bool outlinePass)
    {
        var runs = layout.Runs;
        float size = m_Block.FontSize;
        float lineHeight = size * TextBlock.LineSpacing;
        for (int l = 0; l < m_Block.LineCount; l++)
        {
            ref readonly var line = ref m_Block.LineAt(l);
            float x = layout.Align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - line.Width * size,
                _ => rect.X + (rect.Width - line.Width * size) * 0.5f,
            };
            float y = top + l * lineHeight;
            for (int i = line.Start; i < line.End; i++)
            {
                ref readonly var item = ref m_Block.ItemAt(i);
                if (item.IsNewline) continue;
                if (item.IsSprite)
                {
                    if (!outlinePass && runs[item.Run].Sprite is { } sprite)
                    {
                        // The advance includes the padding, so it is taken off the width here and
                        // half of it is put back as the left margin.
                        float w = (item.Advance - TextBlock.SpritePadding) * size;
                        Raylib.DrawTexturePro(m_Textures.Get(sprite), new Rectangle(0, 0, sprite.Width, sprite.Height),
                            new Rectangle(x + TextBlock.SpritePadding * 0.5f * size, y + size * 0.06f, w, size), Vector2.Zero, 0f,
                            Color.White.ToRaylib(alpha));
                    }
                }
                else if (!item.IsSpace)
                {
                    var color = outlinePass ? outline : runs[item.Run].Color.ToRaylib();
                    Raylib.DrawTextCodepoint(font, item.Codepoint, new Vector2(x + offset.X, y + offset.Y), size, color);
                }
                // Spaces and sprites skipped in an outline pass still move x, which keeps outlines
                // under their glyphs. Advances are per unit of font size: 0.5 at size 40 moves 20.
                x += item.Advance * size;
            }
        }
    }
}

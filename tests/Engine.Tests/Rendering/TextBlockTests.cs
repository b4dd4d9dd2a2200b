/*
 * Lays out short texts with TextBlock against a small made-up glyph table, so that each expected
 * width can be worked out by hand. The Layout helper wraps a text in a TextLayout, the block fits
 * it into a width and height in pixels, and the tests read back its lines, items and chosen font
 * size. Line widths are in ems, while the block's width, height and limits are in pixels, so tests
 * multiply by the font size to compare them.
 */
namespace CounterDays.Engine.Tests;

public class TextBlockTests
{
    // Every glyph one em wide except the narrow 'i' (half an em); at size 10 an em is 10 pixels.
    static readonly GlyphMetrics s_Metrics = new(10, new Dictionary<int, float>
    {
        [' '] = 10f, ['?'] = 10f, ['i'] = 5f, ['a'] = 10f, ['b'] = 10f, ['c'] = 10f, ['d'] = 10f, ['e'] = 10f,
        ['h'] = 10f, ['l'] = 10f, ['o'] = 10f, ['r'] = 10f, ['w'] = 10f,
    });

    static TextLayout Layout(string text, bool wrap = false, bool autoSize = false, Sprite? sprite = null, float size = 10f)
    {
        // A smallest size of float.MaxValue lies above any font size, so the text never shrinks;
        // MinAutoSize lets it shrink down to that limit.
        var layout = new TextLayout { FontSize = size, Wrap = wrap, MinFontSize = autoSize ? TextBlock.MinAutoSize : float.MaxValue };
        layout.Runs.Add(new TextRun(text, Color.White, null));
        if (sprite is not null) layout.Runs.Add(new TextRun("", Color.White, sprite));
        return layout;
    }

    static string[] Lines(TextBlock block, string text)
    {
        var lines = new string[block.LineCount];
        for (int l = 0; l < block.LineCount; l++)
        {
            var line = block.LineAt(l);
            var chars = new System.Text.StringBuilder();
            // The end index is exclusive. Items hold whole code points, which may need two chars,
            // so they are converted instead of cast.
            for (int i = line.Start; i < line.End; i++)
                if (!block.ItemAt(i).IsSprite) chars.Append(char.ConvertFromUtf32(block.ItemAt(i).Codepoint));
            lines[l] = chars.ToString();
        }
        return lines;
    }

    /// <summary>
    /// At 10 pixels a glyph, "hello world" is 110 wide and still fits a width of exactly 110. At 60
    /// it breaks at the space, which belongs to neither line. Of three spaces the break takes one,
    /// and the other two stay at the end of the first line.
    /// </summary>
    [Theory]
    [InlineData("hello world", false, 50f, new[] { "hello world" })]
    [InlineData("hello world", true, 110f, new[] { "hello world" })]
    [InlineData("hello world", true, 60f, new[] { "hello", "world" })]
    [InlineData("abcdabcdab", true, 40f, new[] { "abcd", "abcd", "ab" })]
    [InlineData("ab\ncd", false, 500f, new[] { "ab", "cd" })]
    [InlineData("ab\n\ncd", true, 500f, new[] { "ab", "", "cd" })]
    [InlineData("hello   world", true, 80f, new[] { "hello  ", "world" })]
    public void LinesBreakAtSpacesNewLinesAndInsideOverlongWords(string text, bool wrap, float width, string[] expected)
    {
        var block = new TextBlock();
        block.Layout(Layout(text, wrap), s_Metrics, width, 100f);
        Assert.Equal(expected, Lines(block, text));
    }

    [Fact]
    public void LineWidthsLeaveOutTrailingSpacesAndCountNarrowGlyphs()
    {
        var block = new TextBlock();
        block.Layout(Layout("hi   "), s_Metrics, 500f, 100f);
        // The h is 1 em and the i half an em; the three spaces after them add nothing.
        Assert.Equal(1.5f, block.LineAt(0).Width, 4);
        Assert.Equal(10f, block.Height);
    }

    [Fact]
    public void AnInlineSpriteTakesItsAspectInEms()
    {
        var sprite = new Sprite("wide", 20, 10, new byte[20 * 10 * 4]);
        var block = new TextBlock();
        block.Layout(Layout("ab", sprite: sprite), s_Metrics, 500f, 100f);
        Assert.Equal(3, block.ItemCount);
        Assert.True(block.ItemAt(2).IsSprite);
        // The two letters are 2 ems, and the 20 x 10 sprite is one em high and so 2 ems wide, plus
        // its padding.
        Assert.Equal(2f + 2f + TextBlock.SpritePadding, block.LineAt(0).Width, 4);
    }

    [Fact]
    public void AutoSizeShrinksToTheLargestSizeThatFits()
    {
        var block = new TextBlock();
        block.Layout(Layout("hello world", autoSize: true), s_Metrics, 80f, 100f);
        float size = block.FontSize;
        Assert.True(size < 10f);
        // Half a pixel of overrun is tolerated. Going down from 10 in steps of 0.92, the 11 ems
        // take 101.2, 93.1, 85.7 and then 78.8 pixels, so a size of about 7.16 is the first to fit
        // 80.
        Assert.True(block.LineAt(0).Width * size <= 80.5f);
        // One step larger would not have fitted.
        Assert.True(block.LineAt(0).Width * size / 0.92f > 80.5f);
    }

    [Fact]
    public void AutoSizeWithWrappingShrinksUntilTheLinesFitTheHeight()
    {
        var block = new TextBlock();
        // At size 10 the text takes two lines of 70 pixels and is 20 high, so here it is the
        // height that forces the shrinking and not the width.
        block.Layout(Layout("abc abc abc abc", wrap: true, autoSize: true), s_Metrics, 80f, 15f);
        Assert.True(block.Height <= 15.5f, $"height {block.Height}");
        Assert.Equal(2, block.LineCount);
        Assert.True(block.FontSize < 10f);
    }

    [Fact]
    public void AutoSizeStopsAtTheSmallestSize()
    {
        var block = new TextBlock();
        // Fitting 11 ems into 5 pixels would take a size below half a pixel, so the lower limit
        // ends the search and the text still runs over.
        block.Layout(Layout("hello world", autoSize: true), s_Metrics, 5f, 100f);
        Assert.Equal(TextBlock.MinAutoSize, block.FontSize);
    }

    [Theory]
    // Enlarged to 15 from a designed 10: it fits at 15, shrinks to fit between, or stops at 10 and runs over.
    [InlineData(200f, 15f)]
    [InlineData(130f, 0f)]
    [InlineData(80f, 10f)]
    public void AnEnlargedTextShrinksBackNoFurtherThanItsDesignedSize(float width, float expected)
    {
        var layout = Layout("hello world", size: 15f);
        layout.MinFontSize = 10f;
        var block = new TextBlock();
        block.Layout(layout, s_Metrics, width, 100f);
        // An expected 0 marks the case whose exact size is left open. The text is 165 pixels wide
        // at size 15 and 110 at size 10, so 200 needs no shrinking, 130 lies between, and 80
        // cannot be met.
        if (expected > 0f) Assert.Equal(expected, block.FontSize, 3);
        else
        {
            Assert.InRange(block.FontSize, 10.01f, 14.99f);
            Assert.True(block.Fits(width, 100f), $"width {block.Width}");
        }
        Assert.Equal(11f * block.FontSize, block.Width, 2);
    }

    [Fact]
    public void ATextThatNeverShrinksKeepsItsSizeAndRunsOver()
    {
        var block = new TextBlock();
        block.Layout(Layout("hello world"), s_Metrics, 50f, 100f);
        Assert.Equal(10f, block.FontSize);
        Assert.False(block.Fits(50f, 100f));
    }

    [Fact]
    public void CharactersOutsideTheFontAndSurrogatePairsAreOneGlyphEach()
    {
        var block = new TextBlock();
        // The emoji is two chars in the string but must count as one item, so four chars give
        // three items.
        block.Layout(Layout("a\U0001F600b"), s_Metrics, 500f, 100f);
        Assert.Equal(3, block.ItemCount);
        Assert.Equal(0x1F600, block.ItemAt(1).Codepoint);
        // Unknown glyphs take the width of '?'.
        Assert.Equal(3f, block.LineAt(0).Width, 4);
        // The table was made for size 10, so at 20 each of the three glyphs measures 20 pixels.
        Assert.Equal(60f, s_Metrics.Measure("a\U0001F600b", 20f), 3);
    }
}

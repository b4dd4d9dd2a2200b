/*
 * Checks how rich text is cut into coloured runs and sprites, and that parsing is cheap when
 * repeated. Describe turns the parsed spans into one compact string, so the tables can state a
 * whole result at a glance. The later tests look at object identity and allocations instead, which
 * depend on earlier calls having warmed up the parser and the span list.
 */
namespace CounterDays.Engine.Tests;

[Collection(SteadyFrameCollection.Name)]
public class RichTextTests
{
    static readonly Sprite s_Coin = new("coin", 1, 1, new byte[4]);

    /// <summary>
    /// Writes a run as 'text':colour and a sprite as [name:colour], with a dash for a span that
    /// sets no colour. Only the coin is registered, so other sprite names count as unknown.
    /// </summary>
    static string Describe(string text)
    {
        var sprites = new SpriteLibrary();
        sprites.Add(s_Coin);
        var spans = new List<RichSpan>();
        RichText.Parse(text, sprites, spans);
        var parts = new List<string>();
        foreach (var s in spans)
        {
            // Rounds rather than truncates: 128/255 scaled back may fall just under 128 and would
            // otherwise print as 7f.
            string color = s.Color is { } c ? $"{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}{(int)MathF.Round(c.A * 255):x2}" : "-";
            parts.Add(s.Sprite is { } sp ? $"[{sp.Name}:{color}]" : $"'{s.Text}':{color}");
        }
        return string.Join(" ", parts);
    }

    [Theory]
    [InlineData("3/5", "'3/5':-")]
    [InlineData("{0}/<color=#ff0000>12</color>", "'{0}/':- '12':ff0000ff")]
    [InlineData("<color=#00ff0080>half</color> plain", "'half':00ff0080 ' plain':-")]
    [InlineData("<color=#ff0000>a<color=#0000ff>b</color>c</color>", "'a':ff0000ff 'b':0000ffff 'c':ff0000ff")]
    [InlineData("<sprite name=\"coin\">$1,200", "[coin:-] '$1,200':-")]
    [InlineData("<color=#ffff00><sprite name=coin>5</color>", "[coin:ffff00ff] '5':ffff00ff")]
    [InlineData("<color=#ff0000>open to the end", "'open to the end':ff0000ff")]
    public void Tags_split_the_text_into_coloured_runs_and_sprites(string text, string expected) =>
        Assert.Equal(expected, Describe(text));

    [Theory]
    [InlineData("<b>bold</b>")]
    [InlineData("<color=red>x</color>")]
    [InlineData("<color=#12345>x")]
    [InlineData("a </color> b")]
    [InlineData("<sprite name=\"gem\">")]
    [InlineData("<color=#ff0000")]
    [InlineData("1 < 2 > 0")]
    public void Unknown_or_broken_tags_stay_as_literal_text(string text) =>
        Assert.Equal($"'{text}':-", Describe(text));

    [Fact]
    public void A_text_parses_again_only_when_its_content_changes()
    {
        var ui = new UiFixture();
        var text = Ui.Text(ui.Root, "Phase", "1/<color=#ff0000>5</color>", 32, Color.White);
        // Kept to compare by reference: a new parse would cut a new string out of the content,
        // equal but not the same object.
        var first = text.Spans[1].Text;
        text.Content = "1/<color=#ff0000>5</color>";
        Assert.Same(first, text.Spans[1].Text);
        text.Content = "2/<color=#ff0000>5</color>";
        Assert.Equal("2/", text.Spans[0].Text);
        Assert.Equal("2/5", text.PlainText);
    }

    [Fact]
    public void Plain_text_becomes_the_content_itself_and_changing_it_allocates_nothing()
    {
        var sprites = new SpriteLibrary();
        var spans = new List<RichSpan>();
        string[] seconds = ["21", "20", "19", ""];
        // These two calls run both the tagged and the plain path once, so first-use allocations
        // fall outside the measurement.
        RichText.Parse("warm <color=#ff0000>up</color>", sprites, spans);
        RichText.Parse(seconds[0], sprites, spans);

        long before = ThreadAllocations.Start();
        // Changes the text on each pass, so the zero cannot come from an unchanged text being
        // skipped.
        for (int i = 0; i < 300; i++) RichText.Parse(seconds[i % 3], sprites, spans);
        Assert.Equal(0, ThreadAllocations.Since(before));

        // The last pass is i = 299, and 299 % 3 = 2, so the one span must hold that very string
        // rather than a copy.
        Assert.Same(seconds[2], Assert.Single(spans).Text);
        RichText.Parse(seconds[3], sprites, spans);
        Assert.Empty(spans);
        // The scratch shared between calls starts clean: a colour left open before does not leak into the next text.
        RichText.Parse("<color=#ff0000>open", sprites, spans);
        RichText.Parse("a<color=#00ff00>b</color>", sprites, spans);
        Assert.Null(spans[0].Color);
        Assert.Equal("b", spans[1].Text);
    }
}

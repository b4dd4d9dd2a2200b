namespace CounterDays.Engine;

/// <summary>
/// Rich text in the rectangle. The content is parsed once per change (see <see cref="RichText"/>); each frame only
/// the colours and sizes of the cached layout are refreshed. Untagged characters take <see cref="Graphic.Color"/>.
/// Texts do not catch taps unless asked, so labels never hide what lies behind them.
/// </summary>
public sealed class Text : Graphic
{
    readonly List<RichSpan> m_Spans = new();
    readonly TextLayout m_Layout = new();
    string m_Content = "";
    bool m_Parsed;

    public Text() => RaycastTarget = false;

    /// <summary>The text with its tags.</summary>
    public string Content
    {
        get => m_Content;
        set
        {
            value ??= "";
            if (string.Equals(m_Content, value, StringComparison.Ordinal)) return;
            m_Content = value;
            m_Parsed = false;
        }
    }

    /// <summary>Font size in own units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;

    public bool Wrap { get; set; }

    public bool Bold { get; set; }

    /// <summary>Shrinks the font until the text fits its rectangle, below its own size if need be.</summary>
    public bool AutoSize { get; set; }

    /// <summary>Outline around the glyphs in own units (0 = none).</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The parsed pieces of the current content.</summary>
    public List<RichSpan> Spans
    {
        get
        {
            EnsureParsed();
            return m_Spans;
        }
    }

    /// <summary>The characters without tags, sprites left out.</summary>
    public string PlainText
    {
        get
        {
            var spans = Spans;
            if (spans.Count == 1) return spans[0].Text;
            var sb = new System.Text.StringBuilder();
            for (int i = 0; i < spans.Count; i++) sb.Append(spans[i].Text);
            return sb.ToString();
        }
    }

    protected internal override void Emit(RenderFrame frame, float groupAlpha)
    {
        EnsureParsed();
        if (m_Spans.Count == 0) return;
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f) return;
        float scale = ScreenScale;
        var layout = m_Layout;
        layout.Runs.Clear();
        float alpha = Tint.A * groupAlpha;
        for (int i = 0; i < m_Spans.Count; i++)
        {
            var span = m_Spans[i];
            var c = span.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A * alpha) : color;
            layout.Runs.Add(new TextRun(span.Text, c, span.Sprite));
        }
        // The player's text size draws every text larger; one that then runs out of its rectangle shrinks back,
        // never below its own size unless it shrinks to fit anyway.
        layout.FontSize = FontSize * scale * World.TextScale;
        layout.MinFontSize = AutoSize ? TextBlock.MinAutoSize : FontSize * scale;
        layout.TextScale = World.TextScale;
        layout.Align = Align;
        layout.VerticalAlign = VerticalAlign;
        layout.Wrap = Wrap;
        layout.Bold = Bold;
        layout.OutlineWidth = OutlineWidth * scale;
        layout.OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * color.A);
        var draw = Geometry(UiDrawKind.Text, color);
        draw.Text = layout;
        frame.Ui.Add(draw);
    }

    void EnsureParsed()
    {
        if (m_Parsed) return;
        RichText.Parse(m_Content, World.Sprites, m_Spans);
        m_Parsed = true;
    }
}

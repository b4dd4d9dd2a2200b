/*
 * Assembles the result screen's object tree in code and hands back a ResultWindow holding
 * references to the parts that change later. The public overload taking a World creates a canvas
 * and delegates to the one taking a parent, which works down the card with a running vertical
 * offset and calls Ribbon, Row and Gauge for the composite pieces. Components are filled in first
 * and attached to their objects last. Nothing is kept between calls; the only shared state is the
 * constant sizes and the range table, which drives both the drawn gauge blocks and the values the
 * needle yields.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>Builds the result window: a cream card with a gold ribbon, the earnings rows, the multiplier gauge and the three buttons.</summary>
public static class ResultWindowBuilder
{
    /// <summary>The gauge's shape: the needle's travel, its period, and the ranges left to right (right edge, tenths).</summary>
    public const float GaugeWidth = 520f;
    /// <summary>
    /// Seconds for one sweep from end to end, so a full there-and-back swing takes 2.2 s.
    /// </summary>
    public const float GaugeSecond = 1.1f;
    /// <summary>
    /// Must stay in ascending Max order, because RewardPowGauge.SetNeedle takes the first range
    /// whose max is strictly greater than the needle's x. The last Max of 1000 lies far beyond the
    /// needle's limit of 260, so the right end still finds a range instead of falling back to coin
    /// 0 and multiplier 1. A coin of 20 means ×2.0.
    /// </summary>
    static readonly (float Max, int Coin)[] s_Ranges = [(-140f, 20), (-45f, 30), (45f, 50), (140f, 30), (1000f, 20)];

    const float PanelWidth = 640f;
    const float RowWidth = 560f;
    const float RowHeight = 78f;

    /// <summary>A canvas of its own holding the window, hidden until opened.</summary>
    public static ResultWindow Build(World world, int sortingOrder = 40)
    {
        var canvas = Ui.Canvas(world, "ResultWindowCanvas", sortingOrder);
        return Build(canvas.Rect);
    }

    public static ResultWindow Build(RectTransform parent)
    {
        // Done before the rows are made, since they show RewardIcons.Coin.
        RewardIcons.Register(parent.World);
        var root = Ui.Rect(parent, "ResultWindow");
        root.Stretch();
        // The dimmer catches every tap behind the window.
        var dimmer = Ui.Shade(root, "Dimmer", Theme.Dimmer);

        var contents = Ui.Rect(root, "Contents").Place(Anchors.Center, new Vector2(0f, 10f), new Vector2(PanelWidth, 1010f));
        Ui.Panel(contents, "Card", Theme.PanelCream, Theme.CornerLarge, Theme.Shadow).RectTransform.Stretch();

        // Filled step by step below and attached only at the end, when its references are set.
        var window = new ResultWindow { Contents = contents.GameObject, Dimmer = dimmer };
        window.TitleText = Ribbon(contents, out var ribbon, out var edge);
        window.TitleRibbon = ribbon;
        window.TitleRibbonEdge = edge;

        var dayChip = Ui.Panel(contents, "DayChip", Theme.PanelNavy, 30f);
        dayChip.RectTransform.Place(Anchors.Top, new Vector2(0f, 92f), new Vector2(240f, 64f));
        window.DayText = Ui.Text(dayChip.RectTransform, "DayText", "Day1", Theme.FontLarge, Theme.TextLight);
        window.DayText.Bold = true;
        window.DayText.RectTransform.Stretch();

        // The order matters: a title's index is also its place in ResultItemList, which the
        // ResultWindow.ITEM_ constants refer to.
        string[] titles = ["Visitors:", "Sales:", "Excellent:", "Excellent:", "Report Bonus:"];
        float y = 180f;
        for (int i = 0; i < titles.Length; i++)
        {
            // The ITEM_EXCELLENT row is still created and listed so that later indexes hold, but y
            // stays put after it, so the next row lands on the same spot.
            var item = Row(contents, i, titles[i], i == ResultWindow.ITEM_VISITOR, new Vector2(0f, y), out var score);
            if (i == ResultWindow.ITEM_VISITOR) window.VisitorText = score;
            window.ResultItemList.Add(item);
            // The hidden excellent row takes no room.
            if (i != ResultWindow.ITEM_EXCELLENT) y += RowHeight + 14f;
        }

        // With four of the five rows advancing y by 92, y is 180 + 368 = 548 here, which puts the
        // gauge at 572 and the ad button at 778.
        window.RewardPowGauge = Gauge(contents, new Vector2(0f, y + 24f));

        var adButton = Ui.Button(contents, "RewardAdButton", "", Theme.Go, Theme.TextLight);
        RectOf(adButton).Place(Anchors.Top, new Vector2(0f, y + 230f), new Vector2(RowWidth, 128f));
        ((RoundedPanel)adButton.TargetGraphic!).Shadow = Theme.Shadow;
        ((RoundedPanel)adButton.TargetGraphic!).CornerRadius = Theme.CornerLarge;
        // The button's own label is left empty in favour of two texts: this caption in a strip 36
        // high (128 - 10 - 82) and the main label in one 80 high.
        var caption = Ui.Text(RectOf(adButton), "Caption", "WATCH AD", Theme.FontSmall, new Color(1f, 1f, 1f, 0.85f));
        caption.Bold = true;
        caption.RectTransform.Stretch(0f, 10f, 0f, 82f);
        var label = Ui.Text(RectOf(adButton), "Label", "", Theme.FontLarge, Theme.TextLight);
        label.Bold = true;
        label.AutoSize = true;
        label.OutlineWidth = 2f;
        label.OutlineColor = Theme.GoDark;
        label.RectTransform.Stretch(20f, 38f, 20f, 10f);
        window.RewardAdButton = adButton;
        window.RewardAdLabel = label;

        // The clear background leaves only the words visible, while the height keeps to
        // Theme.MinTapSize.
        var noThanks = Ui.Button(contents, "NoThanksButton", "No thanks", Color.Clear, Theme.TextMuted, Theme.FontBody);
        RectOf(noThanks).Place(Anchors.Top, new Vector2(0f, y + 374f), new Vector2(320f, Theme.MinTapSize));
        window.NoThanksButton = noThanks;

        var ok = Ui.Button(contents, "OkButton", "OK", Theme.Go, Theme.TextLight, Theme.FontTitle);
        // Starts at 658 and reaches 786, across the gauge's area and the top of the ad button, so
        // this layout does not suit showing OK together with them.
        RectOf(ok).Place(Anchors.Top, new Vector2(0f, y + 110f), new Vector2(360f, 128f));
        ((RoundedPanel)ok.TargetGraphic!).Shadow = Theme.Shadow;
        ((RoundedPanel)ok.TargetGraphic!).CornerRadius = Theme.CornerLarge;
        ok.GameObject.GetComponentInChildren<Text>()!.Bold = true;
        window.OkButton = ok;

        return root.GameObject.AddComponent(window);
    }

    static RectTransform RectOf(Button button) => button.GameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// The darker drop spans -38 to 74 and the ribbon -46 to 58, which leaves a 16-unit edge
    /// showing below. Negative offsets lift both above the card's top. The two panels go out
    /// separately so the window can reach each one.
    /// </summary>
    static Text Ribbon(RectTransform contents, out Graphic ribbonPanel, out Graphic edge)
    {
        var drop = Ui.Panel(contents, "RibbonDrop", Theme.GoldDark, Theme.Corner);
        drop.RectTransform.Place(Anchors.Top, new Vector2(0f, -38f), new Vector2(500f, 112f));
        var ribbon = Ui.Panel(contents, "Ribbon", Theme.Gold, Theme.Corner, Theme.Shadow);
        ribbon.RectTransform.Place(Anchors.Top, new Vector2(0f, -46f), new Vector2(500f, 104f));
        ribbonPanel = ribbon;
        edge = drop;
        var title = Ui.Text(ribbon.RectTransform, "TitleText", "Completed!", Theme.FontTitle, Theme.TextLight);
        title.Bold = true;
        title.OutlineWidth = 4f;
        title.OutlineColor = Theme.GoldDark;
        title.RectTransform.Stretch();
        return title;
    }

    /// <summary>
    /// A visitor row is a plain count, so it starts at "0" and has no coin; the others start at
    /// "0.00" with one. The coin ends at x = 334, just short of the score text's left edge at 340.
    /// </summary>
    static ResultItem Row(RectTransform contents, int index, string title, bool visitors, Vector2 position, out Text score)
    {
        var strip = Ui.Panel(contents, "ResultItem" + index, Theme.PanelWhite, Theme.CornerSmall, 4f);
        strip.RectTransform.Place(Anchors.Top, position, new Vector2(RowWidth, RowHeight));
        var titleText = Ui.Text(strip.RectTransform, "TitleText", title, Theme.FontBody, Theme.TextMuted, TextAlign.Left);
        titleText.RectTransform.Stretch(26f, 0f, 260f, 0f);
        if (!visitors)
        {
            var coin = Ui.Image(strip.RectTransform, "Coin", RewardIcons.Coin);
            coin.RaycastTarget = false;
            coin.RectTransform.Place(Anchors.Left, new Vector2(290f, 0f), new Vector2(44f, 44f));
        }
        score = Ui.Text(strip.RectTransform, "ScoreText", visitors ? "0" : "0.00", Theme.FontLarge, Theme.TextDark, TextAlign.Right);
        score.Bold = true;
        score.AutoSize = true;
        score.RectTransform.Stretch(340f, 0f, 26f, 0f);
        return strip.GameObject.AddComponent(new ResultItem { TitleText = titleText, ScoreText = score });
    }

    static RewardPowGauge Gauge(RectTransform contents, Vector2 position)
    {
        var root = Ui.Rect(contents, "RewardPowGauge").Place(Anchors.Top, position, new Vector2(RowWidth + 20f, 190f));
        var caption = Ui.Text(root, "Caption", "BONUS MULTIPLIER", Theme.FontSmall, Theme.TextMuted);
        caption.Bold = true;
        caption.RectTransform.Place(Anchors.Top, Vector2.Zero, new Vector2(RowWidth, 36f));

        var frame = Ui.Panel(root, "Frame", Theme.PanelNavy, Theme.Corner, Theme.Shadow * 0.6f);
        frame.RectTransform.Place(Anchors.Top, new Vector2(0f, 60f), new Vector2(GaugeWidth + 28f, 100f));
        // Bar and needle are both centred in the frame, so a range edge and a needle x share one
        // origin and can be compared directly.
        var bar = Ui.Rect(frame.RectTransform, "Bar").Place(Anchors.Center, Vector2.Zero, new Vector2(GaugeWidth, 76f));

        var gauge = new RewardPowGauge { Width = GaugeWidth, Second = GaugeSecond, RewardPowType = RewardPowGauge.RewardPowTypeId.Mul };
        float left = -GaugeWidth * 0.5f;
        for (int i = 0; i < s_Ranges.Length; i++)
        {
            var (max, coin) = s_Ranges[i];
            // Clips only the drawn block: the last range is stored with max 1000 but drawn from
            // 140 to 260, giving a block centred on 200 and 116 wide after the 4-unit gap.
            float right = MathF.Min(max, GaugeWidth * 0.5f);
            var color = coin >= 50 ? Theme.Gold : coin >= 30 ? Theme.Go : Theme.Action;
            var segment = Ui.Panel(bar, "Range" + i, color, Theme.CornerSmall * 0.6f);
            segment.RectTransform.Place(Anchors.Center, new Vector2((left + right) * 0.5f, 0f), new Vector2(right - left - 4f, 76f));
            // Left empty because the gauge's Start writes the text from coin, such as "×5.0" for
            // 50.
            var text = Ui.Text(segment.RectTransform, "Label", "", Theme.FontSmall, Theme.TextLight);
            text.Bold = true;
            text.OutlineWidth = 2.5f;
            text.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
            text.RectTransform.Stretch();
            // SegmentColor repeats the block's colour so the gauge can restore it once the needle
            // moves on.
            gauge.RewardPowRangeList.Add(new RewardPowGauge.RewardPowRange
            {
                min = left, max = max, coin = coin, coinText = text, Segment = segment, SegmentColor = color,
            });
            // Each range begins where the last one ended, leaving no gaps in the scale.
            left = right;
        }

        // The needle: a navy blade with a white edge and a round cap, riding over the bar.
        var arrow = Ui.Rect(frame.RectTransform, "Arrow").Place(Anchors.Center, Vector2.Zero, new Vector2(30f, 130f));
        Ui.Panel(arrow, "Edge", Theme.PanelWhite, 10f, 6f).RectTransform.Place(Anchors.Center, new Vector2(0f, 6f), new Vector2(22f, 124f));
        Ui.Panel(arrow, "Blade", Theme.PanelNavy, 6f).RectTransform.Place(Anchors.Center, new Vector2(0f, 6f), new Vector2(12f, 114f));
        Ui.Panel(arrow, "CapEdge", Theme.PanelWhite, 20f).RectTransform.Place(Anchors.Top, new Vector2(0f, -16f), new Vector2(40f, 40f));
        // Concentric with the white cap edge: -11 + 15 and -16 + 20 both put the centre at 4.
        Ui.Panel(arrow, "Cap", Theme.Danger, 15f).RectTransform.Place(Anchors.Top, new Vector2(0f, -11f), new Vector2(30f, 30f));
        gauge.Arrow = arrow;
        // Attached after the ranges and Arrow are set, since Start reads both: it labels the
        // ranges and records the needle's resting height.
        return root.GameObject.AddComponent(gauge);
    }
}

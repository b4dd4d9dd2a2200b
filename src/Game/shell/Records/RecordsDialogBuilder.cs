/*
 * Lays out the Records page in code and wires it to its dialog. Build makes the card from the top
 * down: ribbon, subtitle, chart panel, legend, then two cards side by side. The chart and the
 * empty contents share the same panel, and RecordsDialog.Refresh decides which of them is active.
 * Texts that change are created blank and handed to a RecordsDialog, which fills them when it is
 * refreshed. In these placements a larger y lies further down, so a negative y from a bottom
 * anchor moves a piece up.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Shell;

/// <summary>Builds the Records page: the chart on a white panel with its legend, and the best day and the accuracy under it.</summary>
public static class RecordsDialogBuilder
{
    const float CardWidth = 660f;
    /// <summary>
    /// The tops are measured from the card's top edge and have to agree with each other. The chart
    /// panel ends at 112 + 460 = 572, the legend takes 586 to 622, and the lower cards take 636 to
    /// 886 of the card's 920. A taller chart pushes the legend down with it but not the cards, so
    /// StatsTop must be moved as well.
    /// </summary>
    const float ChartTop = 112f;
    const float ChartHeight = 460f;
    const float StatsTop = 636f;
    const float StatsHeight = 250f;

    public static RecordsDialog Build(World world)
    {
        var root = DialogParts.Root(Ui.Canvas(world, "RecordsDialogCanvas", HomeDialogBuilder.SortingOrder).Rect, "RecordsDialog", out var dimmer);
        var card = DialogParts.Card(root, new Vector2(0f, 10f), new Vector2(CardWidth, 920f), Theme.PanelCream);
        DialogParts.Ribbon(card, "Records", Theme.PanelNavy, Color.FromRgb(22, 32, 58), 400f, out _, out _);
        var subtitle = Ui.Text(card, "SubtitleText", "", Theme.FontSmall, Theme.TextMuted);
        subtitle.Bold = true;
        subtitle.RectTransform.Place(Anchors.Top, new Vector2(0f, 66f), new Vector2(560f, 40f), Anchors.Top);

        var panel = Ui.Panel(card, "ChartPanel", Theme.PanelWhite, Theme.Corner, 4f);
        panel.RaycastTarget = false;
        panel.RectTransform.Place(Anchors.Top, new Vector2(0f, ChartTop), new Vector2(CardWidth - 40f, ChartHeight), Anchors.Top);
        var chartContents = Ui.Rect(panel.RectTransform, "ChartContents");
        // Stretched before BuildChart runs, because that method works out its insets from the size
        // of these contents.
        chartContents.Stretch();
        var chart = BuildChart(chartContents);
        var empty = BuildEmpty(panel.RectTransform);
        BuildLegend(card, ChartTop + ChartHeight + 14f);

        var best = StatCard(card, "BestDay", "BEST DAY", -1);
        var accuracy = StatCard(card, "Accuracy", "ACCURACY", 1);
        var close = DialogParts.CloseBadge(card);
        // Made once all the pieces exist and filled before it is added to the root, so the
        // component never sits on its object with empty fields.
        var dialog = new RecordsDialog
        {
            Contents = card.GameObject,
            Dimmer = dimmer,
            Chart = chart,
            SubtitleText = subtitle,
            ChartContents = chartContents.GameObject,
            EmptyContents = empty,
            BestDayText = best.Value,
            BestAmountText = best.Detail,
            BestNoteText = best.Note,
            AccuracyText = accuracy.Value,
            AccuracyNoteText = accuracy.Note,
            ReportsText = accuracy.Detail,
        };
        root.GameObject.AddComponent(dialog);
        close.OnClick += dialog.OnClickCloseButton;
        return dialog;
    }

    static RecordsChart BuildChart(RectTransform contents)
    {
        // Margins around the plot, which leave 620 − 92 − 18 = 510 by 460 − 26 − 52 = 382 for it
        // in a 620 by 460 panel. The axis and day strips reuse them, so they stay lined up with
        // the plot when a margin changes.
        const float left = 92f, right = 18f, top = 26f, bottom = 52f;
        var plot = Ui.Rect(contents, "Plot");
        plot.Stretch(left, top, right, bottom);
        var axis = Ui.Rect(contents, "AxisLabels");
        // The third inset counts from the right edge: 620 − 92 + 4 = 532 leaves a strip 88 wide
        // that stops 4 short of the plot.
        axis.Stretch(0f, top, contents.Size.X - left + 4f, bottom);
        var days = Ui.Rect(contents, "DayLabels");
        // The top inset of 460 − 52 + 8 = 416 starts the strip 8 under the plot, and the bottom
        // inset of 10 leaves it 34 high.
        days.Stretch(left, contents.Size.Y - bottom + 8f, right, 10f);
        var caption = Ui.Text(contents, "DayCaption", "Day", Theme.FontSmall * 0.7f, Theme.TextMuted, TextAlign.Right);
        caption.Bold = true;
        // Sits level with the day numbers, 34 high and 10 above the bottom, and its right-aligned
        // text ends 10 left of the plot.
        caption.RectTransform.Place(Anchors.BottomLeft, new Vector2(0f, -10f), new Vector2(left - 10f, bottom - 18f), Anchors.BottomLeft);
        // Only the three areas are set here; the chart adds its own bars, lines and labels to them
        // at its first Show.
        return contents.GameObject.AddComponent(new RecordsChart { Plot = plot, AxisLabels = axis, DayLabels = days });
    }

    static GameObject BuildEmpty(RectTransform panel)
    {
        var empty = Ui.Rect(panel, "EmptyContents");
        empty.Stretch();
        var icon = Ui.Image(empty, "Icon", HomeIcons.Records);
        icon.RaycastTarget = false;
        icon.Color = Theme.Disabled;
        icon.RectTransform.Place(Anchors.Top, new Vector2(0f, 60f), new Vector2(120f, 120f), Anchors.Top);
        var title = Ui.Text(empty, "Title", RecordsDialog.EmptyTitle, Theme.FontLarge, Theme.TextDark);
        title.Bold = true;
        title.RectTransform.Place(Anchors.Top, new Vector2(0f, 200f), new Vector2(560f, 56f), Anchors.Top);
        var body = Ui.Text(empty, "Body", RecordsDialog.EmptyBody, Theme.FontSmall, Theme.TextMuted);
        body.Wrap = true;
        body.VerticalAlign = TextVerticalAlign.Top;
        body.RectTransform.Place(Anchors.Top, new Vector2(0f, 270f), new Vector2(520f, 150f), Anchors.Top);
        // Starts hidden; Refresh turns it on when the ledger has no rows.
        empty.GameObject.SetActive(false);
        return empty.GameObject;
    }

    /// <summary>What each mark means: a square for either part of a bar, a dot on a line for the spending.</summary>
    static void BuildLegend(RectTransform card, float y)
    {
        var row = Ui.Rect(card, "Legend").Place(Anchors.Top, new Vector2(0f, y), new Vector2(CardWidth - 40f, 36f), Anchors.Top);
        // The colours come from RecordsChart, so the legend keeps matching the bars and the line
        // when they change.
        LegendEntry(row, "Sales", "Sales", RecordsChart.SalesColour, 24f, dot: false);
        LegendEntry(row, "Bonuses", "Bonuses", RecordsChart.BonusColour, 164f, dot: false);
        LegendEntry(row, "Spent", "Spent at home", RecordsChart.SpentColour, 340f, dot: true);
    }

    static void LegendEntry(RectTransform row, string name, string label, Color colour, float x, bool dot)
    {
        // The line is made before its dot so that the dot lies over it. It spans x to x + 34 and
        // the dot x + 10 to x + 24, which puts both centres at x + 17.
        if (dot)
        {
            var line = Ui.Image(row, name + "Line", colour);
            line.RaycastTarget = false;
            line.RectTransform.Place(Anchors.Left, new Vector2(x, 0f), new Vector2(34f, 4f), Anchors.Left);
            var mark = Ui.Panel(row, name + "Mark", colour, 7f);
            mark.RaycastTarget = false;
            mark.RectTransform.Place(Anchors.Left, new Vector2(x + 10f, 0f), new Vector2(14f, 14f), Anchors.Left);
        }
        else
        {
            var mark = Ui.Panel(row, name + "Mark", colour, 5f);
            mark.RaycastTarget = false;
            mark.RectTransform.Place(Anchors.Left, new Vector2(x + 8f, 0f), new Vector2(20f, 24f), Anchors.Left);
        }
        // Both kinds of mark end before x + 42, so the labels start at the same distance from x
        // whichever one is used.
        var text = Ui.Text(row, name + "Label", label, Theme.FontSmall * 0.85f, Theme.TextDark, TextAlign.Left);
        text.Bold = true;
        text.RectTransform.Place(Anchors.Left, new Vector2(x + 42f, 0f), new Vector2(200f, 36f), Anchors.Left);
    }

    /// <summary>
    /// Hands the three changing texts of a card back to Build, which gives them to the dialog's
    /// fields.
    /// </summary>
    readonly record struct StatParts(Text Value, Text Detail, Text Note);

    /// <summary>One of the two cards under the chart, on the left (<paramref name="side"/> −1) or the right (1).</summary>
    static StatParts StatCard(RectTransform card, string name, string caption, int side)
    {
        const float width = 296f;
        var panel = Ui.Panel(card, name + "Card", Theme.PanelWhite, Theme.Corner, 4f);
        panel.RaycastTarget = false;
        // The side's sign mirrors the card about the middle: its centre is 148 + 8 = 156 away, so
        // the left one spans −304 to −8 and the right one 8 to 304, with a gap of 16.
        panel.RectTransform.Place(Anchors.Top, new Vector2(side * (width / 2f + 8f), StatsTop), new Vector2(width, StatsHeight), Anchors.Top);
        var body = panel.RectTransform;
        var title = Ui.Text(body, "Caption", caption, Theme.FontSmall * 0.8f, Theme.TextMuted);
        title.Bold = true;
        title.RectTransform.Place(Anchors.Top, new Vector2(0f, 16f), new Vector2(width - 24f, 30f), Anchors.Top);
        var value = Ui.Text(body, "Value", "", Theme.FontLarge * 1.1f, Theme.TextDark);
        value.Bold = true;
        value.AutoSize = true;
        value.RectTransform.Place(Anchors.Top, new Vector2(0f, 50f), new Vector2(width - 24f, 64f), Anchors.Top);
        var detail = Ui.Text(body, "Detail", "", Theme.FontBody * 0.9f, side < 0 ? Theme.GoldDark : Theme.TextDark);
        detail.Bold = true;
        detail.AutoSize = true;
        // The two cards stack their lower texts in opposite order. On the left the detail (the
        // amount) is at 118 with the note under it at 164; on the right the note is at 120,
        // straight under the percentage it explains, and the detail (the reports) follows at 186.
        detail.RectTransform.Place(Anchors.Top, new Vector2(0f, side < 0 ? 118f : 186f), new Vector2(width - 24f, 40f), Anchors.Top);
        var note = Ui.Text(body, "Note", "", Theme.FontSmall * 0.8f, Theme.TextMuted);
        note.Wrap = true;
        note.RectTransform.Place(Anchors.Top, new Vector2(0f, side < 0 ? 164f : 120f), new Vector2(width - 32f, 64f), Anchors.Top);
        return new StatParts(value, detail, note);
    }
}

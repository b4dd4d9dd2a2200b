using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>Lays out the register's receipt: a paper slip with the scanned lines and the total under a dashed rule.</summary>
public static class ReceiptView
{
    /// <summary>As wide as the day's row under the header, which the slip covers while a card is charged.</summary>
    public const float Width = Screen.DesignWidth - 32f;

    /// <summary>Space between the slip's edges and what it shows.</summary>
    const float Margin = 28f;
    /// <summary>
    /// Offsets grow downwards from the slip's top edge; this band holds the heading and the "more"
    /// text, which ends at 12 + 28 = 40.
    /// </summary>
    const float LinesTop = 48f;
    /// <summary>
    /// Must hold everything from the rule down: the rule starts 6 below the lines, and the total
    /// text ends at 6 + 4 + 70 = 80.
    /// </summary>
    const float TotalHeight = 82f;

    /// <summary>The slip's height with room for <paramref name="visibleLines"/> lines.</summary>
    public static float Height(int visibleLines) => LinesTop + visibleLines * CardPayTotalDiaplay.LineHeight + TotalHeight;

    /// <summary>Builds the receipt under <paramref name="parent"/>, its top edge at <paramref name="top"/>, with room for <paramref name="visibleLines"/> lines.</summary>
    public static CardPayTotalDiaplay Build(RectTransform parent, float top, int visibleLines = 3)
    {
        float height = Height(visibleLines);
        var paper = Ui.Panel(parent, "CardPayTotalDiaplay", Theme.PanelWhite, Theme.CornerSmall, Theme.Shadow);
        paper.RaycastTarget = false;
        paper.RectTransform.Place(Anchors.Top, new Vector2(0f, top), new Vector2(Width, height), Anchors.Top);
        var display = paper.GameObject.AddComponent<CardPayTotalDiaplay>();
        display.VisibleLines = visibleLines;
        var rect = paper.RectTransform;

        var title = Ui.Text(rect, "Title", "RECEIPT", Theme.FontSmall, Theme.TextMuted);
        title.Bold = true;
        title.RectTransform.Place(Anchors.Top, new Vector2(0f, 10f), new Vector2(300f, 32f), Anchors.Top);

        // A drag on the lines scrolls back through a long basket; the newest line is in view after every scan.
        var scroll = Ui.ScrollView(rect, "ItemInfoList");
        scroll.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(0f, LinesTop), new Vector2(Width, visibleLines * CardPayTotalDiaplay.LineHeight), Anchors.TopLeft);
        scroll.Content.GameObject.Name = "ItemInfoRoot";
        display.ItemInfoRoot = scroll.Content;
        display.LineScroll = scroll;
        display.ItemInfoTemplate = LineTemplate;
        var more = Ui.Text(rect, "MoreText", "", Theme.FontSmall * 0.8f, Theme.Action, TextAlign.Right);
        more.Bold = true;
        more.RectTransform.Place(Anchors.TopRight, new Vector2(-Margin, 12f), new Vector2(200f, 28f), Anchors.TopRight);
        more.GameObject.SetActive(false);
        display.MoreText = more;

        float ruleY = LinesTop + visibleLines * CardPayTotalDiaplay.LineHeight + 6f;
        const float dashStep = 24.5f;
        int dashes = (int)((Width - 2f * Margin - 14f) / dashStep) + 1;
        for (int i = 0; i < dashes; i++)
        {
            var dash = Ui.Image(rect, "Dash", Theme.TextMuted.WithAlpha(0.5f));
            dash.RaycastTarget = false;
            dash.RectTransform.Place(Anchors.TopLeft, new Vector2(Margin + i * dashStep, ruleY), new Vector2(14f, 3f), Anchors.TopLeft);
        }
        var label = Ui.Text(rect, "TotalLabel", "TOTAL", Theme.FontBody, Theme.TextDark, TextAlign.Left);
        label.Bold = true;
        label.RectTransform.Place(Anchors.TopLeft, new Vector2(Margin, ruleY + 8f), new Vector2(200f, 64f), Anchors.TopLeft);
        var total = Ui.Text(rect, "TotalText", "", Theme.FontTitle, Theme.TextDark, TextAlign.Right);
        total.Bold = true;
        total.RectTransform.Place(Anchors.TopRight, new Vector2(-Margin, ruleY + 4f), new Vector2(380f, 70f), Anchors.TopRight);
        display.TotalText = total;
        display.SetTotal(0);
        return display;
    }

    /// <summary>One receipt line: name, quantity, unit price and line total.</summary>
    public static readonly Template LineTemplate = new DelegateTemplate("ItemInfo", (world, parent) =>
    {
        var obj = world.CreateObject("ItemInfo", parent);
        obj.Layer = Layers.UI;
        var rect = obj.AddComponent<RectTransform>();
        rect.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(Width, CardPayTotalDiaplay.LineHeight), Anchors.TopLeft);
        var info = obj.AddComponent<ItemInfo>();
        // The amounts keep to the right edge, under the total; the name takes what is left.
        const float total = Width - Margin - 132f, price = total - 130f, num = price - 46f, times = num - 22f;
        info.NameText = Cell(rect, "NameText", Margin, times - 4f - Margin, Theme.TextDark, TextAlign.Left);
        var sign = Cell(rect, "Times", times, 24f, Theme.TextMuted, TextAlign.Left);
        sign.Content = "×";
        info.NumText = Cell(rect, "NumText", num, 48f, Theme.TextMuted, TextAlign.Left);
        info.PriceText = Cell(rect, "PriceText", price, 120f, Theme.TextMuted, TextAlign.Right);
        info.TotalText = Cell(rect, "TotalText", total, 132f, Theme.TextDark, TextAlign.Right);
        info.TotalText.Bold = true;
        return obj;
    });

    /// <summary>
    /// Makes an empty column as tall as the row, with x measured from the row's left edge; the text
    /// is filled in afterwards.
    /// </summary>
    static Text Cell(RectTransform row, string name, float x, float width, Color color, TextAlign align)
    {
        var text = Ui.Text(row, name, "", Theme.FontSmall, color, align);
        text.AutoSize = true;
        text.RectTransform.Place(Anchors.TopLeft, new Vector2(x, 0f), new Vector2(width, CardPayTotalDiaplay.LineHeight), Anchors.TopLeft);
        return text;
    }
}

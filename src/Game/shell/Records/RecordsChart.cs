using System.Globalization;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The Records page's chart of the recent days, drawn with the interface's own rectangles: each day a bar of its sales
/// with its bonuses stacked on top, the coins spent at home before it as a line (a dot on each day with spending), a star
/// over the best day shown,
/// and a money axis of round steps. Its pieces are made the first time it is shown, so a player who never looks costs
/// nothing, and they are only moved and resized afterwards.
/// </summary>
public sealed class RecordsChart : Behaviour
{
    public static readonly Color SalesColour = Theme.Action;
    public static readonly Color BonusColour = Theme.Gold;
    public static readonly Color SpentColour = Theme.Heart;
    static readonly Color s_GridColour = Color.FromRgb(226, 230, 238);

    const float BarWidth = 11f;
    const float BonusGap = 2f;
    const float LineWidth = 4f;
    const float DotSize = 11f;
    const float StarSize = 24f;
    const int DayLabelEvery = 5;

    /// <summary>The plot: bars stand on its bottom edge and reach its top at the scale's top.</summary>
    public RectTransform Plot = null!;

    /// <summary>Where the money labels of the axis go, left of the plot.</summary>
    public RectTransform AxisLabels = null!;

    /// <summary>Where the day numbers go, under the plot.</summary>
    public RectTransform DayLabels = null!;

    readonly Image[] m_Sales = new Image[DayLedger.ChartDays];
    readonly Image[] m_Bonuses = new Image[DayLedger.ChartDays];
    readonly RoundedPanel[] m_Dots = new RoundedPanel[DayLedger.ChartDays];
    readonly Image[] m_Segments = new Image[DayLedger.ChartDays - 1];
    readonly Text[] m_DayTexts = new Text[DayLedger.ChartDays];
    readonly Image[] m_GridLines = new Image[ChartScale.Steps + 1];
    readonly Text[] m_AxisTexts = new Text[ChartScale.Steps + 1];
    Image? m_Star;
    bool m_Built;

    public float SlotWidth => Plot.Size.X / DayLedger.ChartDays;

    /// <summary>Draws the rows from <paramref name="start"/> on (at most a chart's worth), the oldest at the left.</summary>
    public void Show(IReadOnlyList<DayHistory> rows, int start, DayHistory? best)
    {
        Build();
        int count = Math.Clamp(rows.Count - start, 0, DayLedger.ChartDays);
        long largest = 0;
        for (int i = 0; i < count; i++)
        {
            var row = rows[start + i];
            largest = Math.Max(largest, Math.Max(row.Earned, row.HomeSpent));
        }
        var scale = ChartScale.For(largest);
        var size = Plot.Size;
        for (int i = 0; i <= ChartScale.Steps; i++)
        {
            float y = size.Y * i / ChartScale.Steps;
            m_GridLines[i].RectTransform.AnchoredPosition = new Vector2(0f, -y);
            m_AxisTexts[i].RectTransform.AnchoredPosition = new Vector2(0f, -y);
            m_AxisTexts[i].Content = Money.GetMoneyString((int)Math.Min(scale.Step * i, int.MaxValue), true);
        }

        m_Star!.GameObject.SetActive(false);
        float slot = SlotWidth;
        for (int i = 0; i < DayLedger.ChartDays; i++)
        {
            bool shown = i < count;
            m_Sales[i].GameObject.SetActive(shown);
            m_Bonuses[i].GameObject.SetActive(shown);
            // A day without shopping keeps its place on the line, without a dot of its own.
            m_Dots[i].GameObject.SetActive(shown && rows[start + i].HomeSpent > 0);
            m_DayTexts[i].GameObject.SetActive(shown && (i % DayLabelEvery == 0 || i == count - 1));
            if (i < m_Segments.Length) m_Segments[i].GameObject.SetActive(i + 1 < count);
            if (!shown) continue;

            var row = rows[start + i];
            float x = slot * (i + 0.5f);
            float sales = scale.Height(row.Sales) * size.Y;
            float earned = scale.Height(row.Earned) * size.Y;
            PlaceBar(m_Sales[i], x, 0f, sales);
            // The bonuses start a hair above the sales, so the two parts read apart whatever their colours.
            float bonusBottom = row.Sales > 0 ? sales + BonusGap : 0f;
            PlaceBar(m_Bonuses[i], x, bonusBottom, row.Bonuses > 0 ? Math.Max(earned - bonusBottom, 2f) : 0f);
            var dot = Point(i, row.HomeSpent, scale, size);
            m_Dots[i].RectTransform.AnchoredPosition = new Vector2(dot.X, -dot.Y);
            if (i + 1 < count) PlaceSegment(m_Segments[i], dot, Point(i + 1, rows[start + i + 1].HomeSpent, scale, size));
            m_DayTexts[i].Content = row.Day.ToString(CultureInfo.InvariantCulture);
            m_DayTexts[i].RectTransform.AnchoredPosition = new Vector2(x, 0f);
            if (ReferenceEquals(row, best))
            {
                m_Star.GameObject.SetActive(true);
                m_Star.RectTransform.AnchoredPosition = new Vector2(x, -(earned + 4f));
            }
        }
    }

    Vector2 Point(int slotIndex, int cents, ChartScale scale, Vector2 size) => new(SlotWidth * (slotIndex + 0.5f), scale.Height(cents) * size.Y);

    static void PlaceBar(Image bar, float x, float bottom, float height)
    {
        bar.RectTransform.AnchoredPosition = new Vector2(x, -bottom);
        bar.RectTransform.SizeDelta = new Vector2(BarWidth, height);
        bar.Enabled = height > 0f;
    }

    /// <summary>A thin bar from one point of the line to the next, turned to join them (y up in the plot, down on screen).</summary>
    static void PlaceSegment(Image segment, Vector2 from, Vector2 to)
    {
        var d = new Vector2(to.X - from.X, -(to.Y - from.Y));
        segment.RectTransform.AnchoredPosition = new Vector2(from.X, -from.Y);
        segment.RectTransform.SizeDelta = new Vector2(d.Length(), LineWidth);
        segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * (180f / MathF.PI));
    }

    void Build()
    {
        if (m_Built) return;
        m_Built = true;
        CueIcons.Register(World);
        for (int i = 0; i <= ChartScale.Steps; i++)
        {
            var line = Ui.Image(Plot, "Grid" + i, s_GridColour);
            line.RaycastTarget = false;
            line.RectTransform.Place(Anchors.BottomLeft, Vector2.Zero, new Vector2(Plot.Size.X, i == 0 ? 3f : 2f), Anchors.Left);
            m_GridLines[i] = line;
            var label = Ui.Text(AxisLabels, "Axis" + i, "", Theme.FontSmall * 0.72f, Theme.TextMuted, TextAlign.Right);
            label.Bold = true;
            label.AutoSize = true;
            label.RectTransform.Place(Anchors.BottomRight, Vector2.Zero, new Vector2(AxisLabels.Size.X - 6f, 26f), Anchors.Right);
            m_AxisTexts[i] = label;
        }
        for (int i = 0; i < DayLedger.ChartDays; i++)
        {
            m_Sales[i] = Bar("Sales" + i, SalesColour);
            m_Bonuses[i] = Bar("Bonuses" + i, BonusColour);
        }
        // The line over the bars, its dots over the line.
        for (int i = 0; i < m_Segments.Length; i++)
        {
            var segment = Ui.Image(Plot, "Spent" + i, SpentColour);
            segment.RaycastTarget = false;
            segment.RectTransform.Place(Anchors.BottomLeft, Vector2.Zero, new Vector2(1f, LineWidth), Anchors.Left);
            m_Segments[i] = segment;
        }
        for (int i = 0; i < DayLedger.ChartDays; i++)
        {
            var dot = Ui.Panel(Plot, "SpentDot" + i, SpentColour, DotSize / 2f);
            dot.RaycastTarget = false;
            dot.RectTransform.Place(Anchors.BottomLeft, Vector2.Zero, new Vector2(DotSize, DotSize), Anchors.Center);
            m_Dots[i] = dot;
            var day = Ui.Text(DayLabels, "Day" + i, "", Theme.FontSmall * 0.7f, Theme.TextMuted);
            day.Bold = true;
            day.AutoSize = true;
            day.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(52f, DayLabels.Size.Y), Anchors.Top);
            m_DayTexts[i] = day;
        }
        m_Star = Ui.Image(Plot, "BestStar", CueIcons.Best);
        m_Star.RaycastTarget = false;
        m_Star.RectTransform.Place(Anchors.BottomLeft, Vector2.Zero, new Vector2(StarSize, StarSize), Anchors.Bottom);
    }

    Image Bar(string name, Color colour)
    {
        var bar = Ui.Image(Plot, name, colour);
        bar.RaycastTarget = false;
        bar.RectTransform.Place(Anchors.BottomLeft, Vector2.Zero, new Vector2(BarWidth, 0f), Anchors.Bottom);
        return bar;
    }
}

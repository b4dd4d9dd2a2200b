/*
 * Tests the receipt that lists scanned products and keeps the running total. The constructor
 * builds one receipt on the fixture's canvas, and most tests scan products by ID into it, then
 * read back its lines and total. Amounts are whole hundredths of the currency, so 285 is shown as
 * $2.85. Currency and level are read from the shared save record, so a test sets them before it
 * scans.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Payment;

public class ReceiptTests : PaymentFixture
{
    readonly CardPayTotalDiaplay m_Receipt;

    public ReceiptTests() => m_Receipt = ReceiptView.Build(m_Canvas.Rect, 150f);

    [Fact]
    public void Every_scan_adds_its_own_line_counting_up_the_product()
    {
        m_Receipt.AddItem("Fruit_Apple");
        m_Receipt.AddItem("Fruit_Banana");
        m_Receipt.AddItem("Fruit_Apple");

        var lines = m_Receipt.ItemInfoList;
        Assert.Equal(3, lines.Count);
        // The number counts scans of the same product so far: the second apple reads 2 on its own
        // line while the first apple's line stays at 1. Its line total is therefore 2 × $0.80 =
        // $1.60.
        Assert.Equal(["1", "1", "2"], [lines[0].NumText!.Content, lines[1].NumText!.Content, lines[2].NumText!.Content]);
        Assert.Equal("Apple", lines[2].NameText!.Content);
        Assert.Equal("$0.80", lines[2].PriceText!.Content);
        Assert.Equal("$1.60", lines[2].TotalText!.Content);
        // Each scan adds one unit price, not the line total: 80 + 125 + 80 = 285.
        Assert.Equal(285, m_Receipt.Total);
        Assert.Equal("$2.85", m_Receipt.TotalText!.Content);
    }

    [Fact]
    public void Prices_come_in_the_current_currency()
    {
        SaveDataManager.SaveData.MoneyTypeSetting = SaveData.MoneyTypeId.EUR;
        m_Receipt.AddItem("Fruit_Apple");

        Assert.Equal(70, m_Receipt.Total);
        Assert.Equal("€0.70", m_Receipt.TotalText!.Content);
    }

    [Fact]
    public void A_scripted_fake_card_shows_the_true_total_until_the_last_priced_product()
    {
        SaveDataManager.SaveData.Level = 7;
        m_Receipt.CurrentPhase = () => 0;

        m_Receipt.AddItem("Fruit_Apple");
        Assert.Equal(80, m_Receipt.Total);
        m_Receipt.AddItem("Key");
        Assert.Equal(80, m_Receipt.Total);
        // Banana is third of the four scripted products, yet the total jumps here from 80 to 999
        // instead of to 80 + 125 = 205.
        m_Receipt.AddItem("Fruit_Banana");

        Assert.Equal(999, m_Receipt.Total);
        Assert.Equal("$9.99", m_Receipt.TotalText!.Content);
        Assert.True(World.Log.Contains("*** Fake Total999"));
    }

    [Fact]
    public void Reset_at_a_new_guest_empties_lines_counts_and_total()
    {
        m_Receipt.AddItem("Fruit_Apple");
        m_Receipt.AddItem("Fruit_Apple");
        m_Receipt.Reset();
        m_Receipt.AddItem("Fruit_Apple");

        Assert.Single(m_Receipt.ItemInfoList);
        Assert.Equal("1", m_Receipt.ItemInfoList[0].NumText!.Content);
        Assert.Equal(80, m_Receipt.Total);
    }

    [Fact]
    public void A_long_basket_keeps_every_line_shows_the_newest_and_scrolls_back_to_the_first_with_the_total_in_view()
    {
        var receipt = ReceiptView.Build(m_Canvas.Rect, 150f, visibleLines: 2);
        // Scanned while the slip is put away, as at the counter; it shows when the card is taken.
        receipt.GameObject.SetActive(false);
        m_Host.Step();
        // Even indexes scan apples and odd ones bananas, giving six apples and five bananas on
        // eleven lines.
        for (int i = 0; i < 11; i++) receipt.AddItem(i % 2 == 0 ? "Fruit_Apple" : "Fruit_Banana");
        m_Host.Step();
        receipt.GameObject.SetActive(true);
        m_Host.Step();

        var lines = receipt.ItemInfoList;
        Assert.Equal(11, lines.Count);
        Assert.All(lines, l => Assert.True(l.GameObject.ActiveSelf));
        var view = receipt.LineScroll!.Viewport.ScreenRect;
        Assert.True(Inside(lines[10].GetComponent<RectTransform>()!.ScreenRect, view), "the newest line is out of view");
        Assert.False(Inside(lines[0].GetComponent<RectTransform>()!.ScreenRect, view));
        // Eleven lines with room for two leave nine out of view.
        Assert.Equal("+9 more", receipt.MoreText!.Content);
        var total = receipt.TotalText!.GetComponent<RectTransform>()!.ScreenRect;
        // Screen Y grows downwards, so the total's top edge must lie at or under the view's bottom
        // edge, give or take one unit.
        Assert.True(total.Y >= view.Y + view.Height - 1f, "the total is not below the lines");

        // Position 0 is the top of the list here, which brings the first line into view; the total
        // must not move with the lines.
        receipt.LineScroll.VerticalNormalizedPosition = 0f;
        m_Host.Step();
        Assert.True(Inside(lines[0].GetComponent<RectTransform>()!.ScreenRect, view), "the first line cannot be scrolled into view");
        Assert.Equal(total, receipt.TotalText.GetComponent<RectTransform>()!.ScreenRect);
    }

    /// <summary>
    /// Compares the vertical extent only, with half a unit of slack for rounding at either edge.
    /// </summary>
    static bool Inside(RectF line, RectF view) =>
        line.Y >= view.Y - 0.5f && line.Y + line.Height <= view.Y + view.Height + 0.5f;
}

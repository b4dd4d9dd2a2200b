/*
 * Checks how Receipt turns scans into lines and a total. Add returns the new line, and Recount
 * works out Total, so the tests call it before they read a total. Recount takes the scripted
 * guest, or null for an ordinary one, and returns true only when that guest's fake total has
 * replaced the sum.
 */
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The receipt's lines and total, kept apart from the slip that draws them, with a product master of the test's own.</summary>
public class ReceiptModelTests
{
    /// <summary>
    /// Key has no price and Cat is bad although it has one, so both ways of not counting as a
    /// priced product are covered.
    /// </summary>
    readonly MstItemSetting m_Catalogue = new()
    {
        ItemSettingList =
        [
            new() { ID = "Apple", Name = "Apple", USD = 0.80f, EUR = 0.70f },
            new() { ID = "Milk", Name = "Milk", USD = 1.25f, EUR = 1.10f },
            new() { ID = "Key", Name = "Key" },
            new() { ID = "Cat", Name = "Cat", IsBad = true, USD = 9f },
        ],
    };

    readonly Receipt m_Receipt;

    public ReceiptModelTests()
    {
        TestWorld.Create();
        m_Receipt = new Receipt(() => m_Catalogue);
    }

    static GuestPaySettingEntity Scripted(int fakeTotal, params string[] products) => new() { ItemIdList = [.. products], FakeCardTotal = fakeTotal };

    [Fact]
    public void Each_scan_is_a_line_counting_its_product_up_and_the_total_sums_them()
    {
        m_Receipt.Add("Apple");
        m_Receipt.Add("Milk");
        var third = m_Receipt.Add("Apple");
        m_Receipt.Recount(null);

        Assert.Equal([1, 1, 2], m_Receipt.Lines.Select(l => l.Count));
        // The line carries Apple's second count, its price of 0.80 as 80 hundredths, and true
        // because the master knows it.
        Assert.Equal(new ReceiptLine("Apple", "Apple", 2, 80, true), third);
        Assert.Equal(2, m_Receipt.CountOf("Apple"));
        // 80 + 125 + 80 = 285.
        Assert.Equal(285, m_Receipt.Total);
    }

    [Fact]
    public void Prices_are_in_the_players_currency()
    {
        SaveDataManager.SaveData.MoneyTypeSetting = SaveData.MoneyTypeId.EUR;
        m_Receipt.Add("Apple");
        m_Receipt.Recount(null);
        Assert.Equal(70, m_Receipt.Total);
    }

    [Fact]
    public void A_product_missing_from_the_master_is_a_line_of_its_own_id_at_no_price()
    {
        var line = m_Receipt.Add("Mystery");
        m_Receipt.Recount(null);

        Assert.Equal(new ReceiptLine("Mystery", "Mystery", 1, 0, false), line);
        Assert.Equal(0, m_Receipt.Total);
    }

    [Fact]
    public void A_scripted_fake_total_stands_once_every_priced_product_of_the_basket_is_scanned()
    {
        // Only Apple and Milk have to be scanned here. Cat never is, and the fake total stands all
        // the same.
        var guest = Scripted(999, "Apple", "Key", "Cat", "Milk");

        m_Receipt.Add("Apple");
        // Milk is still missing, so the true sum stays.
        Assert.False(m_Receipt.Recount(guest));
        Assert.Equal(80, m_Receipt.Total);
        // Keys and hazards are no priced products of the basket.
        m_Receipt.Add("Key");
        Assert.False(m_Receipt.Recount(guest));
        m_Receipt.Add("Milk");

        // The true sum would be 80 + 125 = 205.
        Assert.True(m_Receipt.Recount(guest));
        Assert.Equal(999, m_Receipt.Total);
    }

    [Fact]
    public void A_scripted_guest_without_a_fake_total_pays_the_true_one()
    {
        m_Receipt.Add("Apple");
        // The whole basket is scanned, yet a FakeCardTotal of 0 counts as none.
        Assert.False(m_Receipt.Recount(Scripted(0, "Apple")));
        Assert.Equal(80, m_Receipt.Total);
    }

    [Fact]
    public void A_new_guest_starts_an_empty_receipt()
    {
        m_Receipt.Add("Apple");
        m_Receipt.Recount(null);
        m_Receipt.Reset();

        Assert.Empty(m_Receipt.Lines);
        Assert.Equal(0, m_Receipt.CountOf("Apple"));
        Assert.Equal(0, m_Receipt.Total);
        // The count begins again at 1 instead of going on to 2.
        Assert.Equal(1, m_Receipt.Add("Apple").Count);
    }
}

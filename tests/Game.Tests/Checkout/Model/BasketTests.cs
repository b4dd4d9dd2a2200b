/*
 * Exercises the basket's size rule and its counting. `Start` sets the number of items and forgets
 * old hazards and keys, `CountLaid` sorts each laid product, and `Scan` counts towards
 * `IsComplete`. The scans needed are the items less hazards and keys.
 */
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The basket's counts and size, without a scene.</summary>
public class BasketTests
{
    /// <summary>
    /// Day 1 gives 2 whatever is drawn or owned. Later days raise low draws to a minimum, such as 1
    /// to 3 on day 12, and the pack's product is added after that, giving 4.
    /// </summary>
    [Theory]
    // day, drawn, pack that adds a product, products
    [InlineData(1, 5, false, 2)]
    [InlineData(1, 1, true, 2)]
    [InlineData(3, 1, false, 1)]
    [InlineData(4, 6, false, 6)]
    [InlineData(5, 1, false, 2)]
    [InlineData(7, 1, false, 2)]
    [InlineData(7, 6, false, 6)]
    [InlineData(7, 4, true, 5)]
    [InlineData(10, 2, false, 3)]
    [InlineData(12, 1, false, 3)]
    [InlineData(12, 6, false, 6)]
    [InlineData(12, 1, true, 4)]
    [InlineData(20, 14, false, 14)]
    public void A_random_basket_holds_a_number_of_products_by_day(int level, int drawn, bool morePack, int expected) =>
        Assert.Equal(expected, Basket.Size(level, drawn, morePack));

    [Fact]
    public void A_key_is_neither_required_nor_counted()
    {
        var basket = new Basket();
        basket.Start(4);
        basket.CountLaid(bad: false, key: false);
        basket.CountLaid(bad: false, key: true);
        basket.CountLaid(bad: false, key: false);
        basket.CountLaid(bad: false, key: false);
        // Clears scans only: the good count read next is still 4 items less 1 key, 3.
        basket.ResetScans();
        Assert.Equal(3, basket.GoodCount);
        basket.Scan();
        basket.Scan();
        Assert.False(basket.IsComplete);
        basket.Scan();
        Assert.True(basket.IsComplete);
    }

    [Fact]
    public void A_hazard_need_not_be_scanned()
    {
        var basket = new Basket();
        basket.Start(3);
        basket.CountLaid(bad: true, key: false);
        basket.CountLaid(bad: false, key: false);
        basket.CountLaid(bad: false, key: false);
        basket.Scan();
        Assert.False(basket.IsComplete);
        basket.Scan();
        Assert.True(basket.IsComplete);
        // The hazard stays in the item count of 3, yet two scans completed the basket.
        Assert.Equal((3, 1, 0), (basket.ItemNum, basket.BadItemNum, basket.KeyNum));
    }

    [Fact]
    public void A_scripted_basket_counts_its_products_as_they_are_laid()
    {
        var basket = new Basket();
        // Starting from 0, the size grows only through `AddItem`; `CountLaid` sorts products
        // without adding to it.
        basket.Start(0);
        for (int i = 0; i < 3; i++)
        {
            basket.AddItem();
            basket.CountLaid(bad: false, key: i == 2);
        }
        Assert.Equal((3, 0, 1, 2), (basket.ItemNum, basket.BadItemNum, basket.KeyNum, basket.GoodCount));
    }

    [Fact]
    public void A_new_basket_forgets_the_last_ones_hazards_and_keys_and_clearing_the_counter_its_scans()
    {
        var basket = new Basket();
        basket.Start(2);
        basket.CountLaid(bad: true, key: false);
        basket.CountLaid(bad: false, key: true);
        // If the old hazard and key survived this second start, the good count would be 2 - 1 - 1
        // = 0 instead of 2.
        basket.Start(2);
        Assert.Equal(2, basket.GoodCount);
        basket.Scan();
        basket.ResetScans();
        Assert.Equal(0, basket.ScannedCount);
        Assert.False(basket.IsComplete);
    }
}

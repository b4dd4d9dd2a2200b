/*
 * Checks how ProductNumbers hands a limited run of numbers to the products of a basket and passes
 * freed ones on. Each test lays a basket, takes products away with Leave, then reads the result
 * both ways, NumberOf from product to number and ProductOf from number to product. Both give -1
 * where there is no match.
 */
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The numbers the keys bring the focus to the products by, without a scene.</summary>
public class ProductNumbersTests
{
    const int None = -1;

    static int[] NumbersOf(ProductNumbers numbers, int products) => Enumerable.Range(0, products).Select(numbers.NumberOf).ToArray();

    [Fact]
    public void A_basket_is_numbered_in_laying_order_up_to_the_last_number_and_the_rest_wait()
    {
        var numbers = new ProductNumbers(10);
        numbers.Lay(12);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, None, None], NumbersOf(numbers, 12));
        Assert.Equal(9, numbers.ProductOf(9));
        Assert.Equal(None, numbers.ProductOf(10));
        Assert.Equal(None, numbers.ProductOf(-1));
    }

    [Fact]
    public void A_product_that_leaves_gives_its_number_to_the_first_without_one_and_the_others_keep_theirs()
    {
        var numbers = new ProductNumbers(10);
        numbers.Lay(13);

        numbers.Leave(3);
        Assert.Equal(10, numbers.ProductOf(3));
        Assert.Equal(None, numbers.NumberOf(3));
        numbers.Leave(0);
        // Product 10 took number 3 above, so the first product still waiting is now 11.
        Assert.Equal(11, numbers.ProductOf(0));
        // The product that took a number gives it on when it leaves in turn.
        numbers.Leave(10);
        Assert.Equal(12, numbers.ProductOf(3));

        // Products 3, 0 and 10 have left, 11 holds number 0 and 12 holds number 3.
        Assert.Equal([None, 1, 2, None, 4, 5, 6, 7, 8, 9, None, 0, 3], NumbersOf(numbers, 13));
    }

    [Fact]
    public void Once_every_product_is_numbered_a_number_freed_stays_free()
    {
        var numbers = new ProductNumbers(10);
        numbers.Lay(4);

        numbers.Leave(1);
        // Leaving twice changes nothing, as product 1 has no number left to give.
        numbers.Leave(1);
        Assert.Equal(None, numbers.ProductOf(1));
        Assert.Equal([0, None, 2, 3], NumbersOf(numbers, 4));
        // Beyond the basket, nothing happens.
        numbers.Leave(7);
        numbers.Leave(-1);
        Assert.Equal([0, None, 2, 3], NumbersOf(numbers, 4));
    }

    [Fact]
    public void A_product_without_a_number_that_leaves_is_never_given_one()
    {
        var numbers = new ProductNumbers(2);
        numbers.Lay(4);

        // Product 2 leaves while still waiting, so number 0, freed next, passes over it to product
        // 3.
        numbers.Leave(2);
        numbers.Leave(0);
        Assert.Equal(3, numbers.ProductOf(0));
        Assert.Equal([None, 1, None, 0], NumbersOf(numbers, 4));
    }

    [Fact]
    public void A_new_basket_starts_the_numbers_over_and_an_empty_counter_has_none()
    {
        var numbers = new ProductNumbers(10);
        numbers.Lay(3);
        numbers.Leave(0);

        numbers.Lay(2);
        Assert.Equal([0, 1], NumbersOf(numbers, 2));
        // Number 2 belonged to the basket of three, and the new Lay clears it.
        Assert.Equal(None, numbers.ProductOf(2));

        numbers.Lay(0);
        Assert.All(Enumerable.Range(0, 10), n => Assert.Equal(None, numbers.ProductOf(n)));
    }
}

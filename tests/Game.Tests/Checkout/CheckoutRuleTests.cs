/*
 * Asks a bare RegisterScene about guests, payments, praise, baskets, keys and sale plans, with no
 * counter day running. CheckoutTables first sets the day, the owned packs and, where wanted, the
 * sale; the scene is given none of these and reads them from shared state, so they must be set
 * before it is asked. Rules that involve chance are pinned with rates of 0 or 100, or drawn many
 * times and judged by the results seen.
 */
using CounterDays.Game.Checkout;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>The counter's rules that hold before any guest or product exists.</summary>
public class CheckoutRuleTests
{
    /// <summary>
    /// Each guest pack adds one guest to the base count: day 5 has 4 + 2 = 6 with two of them, day
    /// 13 has 6 + 1 = 7, and day 1 has 2 + 1 = 3 because PACK_TECH adds none.
    /// </summary>
    [Theory]
    [InlineData(1, new string[0], 2)]                      // scripted: two guests
    [InlineData(4, new string[0], 3)]                      // scripted: three guests
    [InlineData(5, new string[0], 4)]                      // the stage's count
    [InlineData(13, new string[0], 6)]                     // the wanted lesson, unscripted
    [InlineData(5, new[] { "PACK_PARTY", "PACK_FEAST" }, 6)]
    [InlineData(13, new[] { "PACK_PARTY" }, 7)]
    [InlineData(1, new[] { "PACK_PARTY", "PACK_TECH" }, 3)] // only guest packs add guests
    public void Guest_count_comes_from_the_script_the_lesson_or_the_stage_plus_guest_packs(int level, string[] packs, int expected)
    {
        var tables = new CheckoutTables().OnDay(level, packs);
        Assert.Equal(expected, new RegisterScene().GetStageGuestNum());
    }

    [Fact]
    public void A_sale_stage_counts_the_guests_of_the_sale_row()
    {
        // The sale replaces the day's own count, which would be 4 on day 5.
        var tables = new CheckoutTables().OnDay(5).InSale();
        Assert.Equal(20, new RegisterScene().GetStageGuestNum());
    }

    [Theory]
    [InlineData(2, false, true)]   // the rich-guest lesson
    [InlineData(13, true, false)]  // never on the wanted lesson, even in a sale
    [InlineData(1, false, false)]  // the first day is scripted and never rich
    public void A_rich_man_comes_on_the_lesson_and_in_every_sale_but_never_on_day_13(int level, bool sale, bool expected)
    {
        var tables = new CheckoutTables().OnDay(level);
        if (sale) tables.InSale();
        // At a rate of 100 the chance cannot be what refuses the rich man, so a false result on
        // day 1 or 13 comes from the day itself.
        OptionSetting.HighGuestRate = 100;
        Assert.Equal(expected, new RegisterScene().CheckRichMan());
    }

    [Theory]
    [InlineData(5, 100, true)]
    [InlineData(5, 0, false)]
    [InlineData(4, 100, false)] // a scripted day keeps its own guests
    public void A_chance_rich_man_needs_an_unscripted_day_past_the_first(int level, int rate, bool expected)
    {
        var tables = new CheckoutTables().OnDay(level);
        OptionSetting.HighGuestRate = rate;
        Assert.Equal(expected, new RegisterScene().CheckRichMan());
    }

    /// <summary>
    /// Day 3 brings Santa even at a rate of 0 and day 13 refuses him even at 100; only day 5
    /// follows the rate.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(13, 100, false)]
    [InlineData(5, 100, true)]
    [InlineData(5, 0, false)]
    public void Santa_comes_on_day_3_by_chance_elsewhere_and_never_on_day_13(int level, int rate, bool expected)
    {
        var tables = new CheckoutTables().OnDay(level);
        OptionSetting.SantaGuestRate = rate;
        Assert.Equal(expected, new RegisterScene().CheckSanta());
    }

    [Fact]
    public void A_rich_woman_needs_a_rich_pack_and_each_pack_adds_five_percent()
    {
        var tables = new CheckoutTables().OnDay(5);
        Assert.False(new RegisterScene().CheckRichWoman());

        tables.OnDay(5, "PACK_GIFT");
        var scene = new RegisterScene();
        int comes = 0;
        // One pack means 5 percent, about 200 of 4000 draws. The range leaves wide room for luck
        // but would still catch a doubled rate, which gives about 400.
        for (int i = 0; i < 4000; i++) if (scene.CheckRichWoman()) comes++;
        Assert.InRange(comes, 120, 290);
    }

    /// <summary>
    /// Up to 10000 the guest picks any of the four notes that is at least the price, an exact match
    /// included. Above that the amount is the price rounded up to a full 10000, so 12345 gives
    /// 20000 and 30000 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(800, new[] { 1000, 2000, 5000, 10000 })]
    [InlineData(1000, new[] { 1000, 2000, 5000, 10000 })]
    [InlineData(1001, new[] { 2000, 5000, 10000 })]
    [InlineData(2500, new[] { 5000, 10000 })]
    [InlineData(5000, new[] { 5000, 10000 })]
    [InlineData(5001, new[] { 10000 })]
    [InlineData(10000, new[] { 10000 })]
    [InlineData(10001, new[] { 20000 })]
    [InlineData(12345, new[] { 20000 })]
    [InlineData(30000, new[] { 30000 })]
    public void A_cash_guest_hands_over_one_of_the_notes_that_cover_the_price(int price, int[] notes)
    {
        var tables = new CheckoutTables();
        var scene = new RegisterScene();
        var seen = new HashSet<int>();
        // Drawing many times and comparing whole sets demands that each permitted note turns up
        // and that no other does.
        for (int i = 0; i < 400; i++) seen.Add(scene.CalcMoney(price));
        Assert.Equal(notes.OrderBy(n => n), seen.OrderBy(n => n));
    }

    /// <summary>
    /// The bonus is the total times the part of the factor above 1, without the fraction: 1234 x
    /// 0.5 = 617, 3 x 0.5 = 1.5 becomes 1, and a factor of 1 earns nothing.
    /// </summary>
    [Theory]
    [InlineData(1234, 1.5f, 617)]
    [InlineData(1234, 1f, 0)]
    [InlineData(3, 1.5f, 1)]
    [InlineData(1, 1.5f, 0)]
    public void A_green_band_payment_earns_half_its_total_rounded_down(int total, float pow, int bonus)
    {
        Assert.Equal(bonus, RegisterScene.GetTimeBonus(total, pow));
    }

    /// <summary>
    /// The result depends on band and payment together: with the fewest pieces green gives 6,
    /// middle 2 and red 0; otherwise green gives 2, middle 1 and red 3. A hurry guest's bands lie
    /// lower, so 6 s is still green for one. Without a time limit the middle band's values apply.
    /// </summary>
    [Theory]
    // Day 7 has the time limit: green, middle and red bands, for an ordinary and a hurry guest.
    [InlineData(7, 20f, false, true, 6)]
    [InlineData(7, 20f, false, false, 2)]
    [InlineData(7, 15f, false, true, 2)]  // exactly the yellow line is the middle band
    [InlineData(7, 10f, false, false, 1)]
    [InlineData(7, 5f, false, true, 0)]   // the red line itself is red
    [InlineData(7, 5f, true, true, 2)]    // for a hurry guest 5 s is the middle band
    [InlineData(7, 2f, true, false, 3)]
    [InlineData(7, 6f, true, false, 2)]
    // Without a time limit the time does not count.
    [InlineData(5, 1f, false, true, 2)]
    [InlineData(5, 29f, false, false, 1)]
    public void Praise_follows_the_time_band_and_the_fewest_pieces(int level, float time, bool hurry, bool bestPay, int expected)
    {
        var tables = new CheckoutTables().OnDay(level);
        Assert.Equal(expected, new RegisterScene().GetInfoGoodIndexForTime(time, hurry, bestPay));
    }

    [Fact]
    public void Praise_ignores_the_time_when_the_time_limit_is_switched_off()
    {
        var tables = new CheckoutTables().OnDay(7);
        // With the limit on, 1 s would fall in the red band and give 3; switched off, the same
        // payment gets the middle value.
        OptionSetting.EnableTimeLimit = false;
        Assert.Equal(1, new RegisterScene().GetInfoGoodIndexForTime(1f, false, false));
    }

    /// <summary>
    /// PACK_TECH moves both ends of the range up by one, from 3-6 to 4-7 on day 12, but leaves day
    /// 1 alone.
    /// </summary>
    [Theory]
    [InlineData(1, new string[0], 2, 2)]
    [InlineData(3, new string[0], 1, 6)]
    [InlineData(7, new string[0], 2, 6)]
    [InlineData(12, new string[0], 3, 6)]
    [InlineData(12, new[] { "PACK_TECH" }, 4, 7)]
    [InlineData(1, new[] { "PACK_TECH" }, 2, 2)] // the lesson basket stays at two
    public void A_random_basket_size_grows_with_the_day_and_the_product_packs(int level, string[] packs, int min, int max)
    {
        var tables = new CheckoutTables().OnDay(level, packs);
        var scene = new RegisterScene();
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++) seen.Add(scene.GetItemNum());
        Assert.Equal(min, seen.Min());
        Assert.Equal(max, seen.Max());
        // Smallest and largest alone would miss a gap; the count shows that each size between them
        // occurs, four sizes for 3 to 6.
        Assert.Equal(max - min + 1, seen.Count);
    }

    [Theory]
    [InlineData(8, false, new int[0], true)]
    [InlineData(8, true, new int[0], false)]   // no keys in a sale
    [InlineData(8, false, new[] { 8 }, false)] // this day's key was taken
    [InlineData(8, false, new[] { 4 }, true)]
    [InlineData(7, false, new int[0], false)]
    [InlineData(60, false, new int[0], true)]  // every tenth day past 50
    public void A_key_lies_only_on_a_key_day_whose_key_is_still_there(int level, bool sale, int[] taken, bool expected)
    {
        var tables = new CheckoutTables().OnDay(level);
        if (sale) tables.InSale();
        // Taken keys are recorded by day number, so a taken key of day 4 does not hide the one of
        // day 8.
        CheckoutTables.Record.GetKeyLebelLIst.AddRange(taken);
        Assert.Equal(expected, new RegisterScene().IsKeyStage());
    }

    [Theory]
    [InlineData(7, "COMBO_07")]
    [InlineData(11, "COMBO_07")]
    [InlineData(10, "COMBO_12")]
    [InlineData(20, "COMBO_12")]
    [InlineData(30, "COMBO_12")]
    public void Every_tenth_combo_gets_the_fanfare(int count, string sound)
    {
        // The fanfare depends on the count being a multiple of ten, not on passing ten: 11 is back
        // to COMBO_07.
        Assert.Equal(sound, RegisterScene.ComboSoundId(count));
    }

    [Fact]
    public void A_sale_plan_changes_kind_right_after_the_interstitial_phase_and_forces_one_phase_per_block()
    {
        // The kinds and forced phases are drawn at random, so the rules are checked over twenty
        // seeds, each with fresh tables and a fresh scene.
        for (int seed = 1; seed <= 20; seed++)
        {
            var tables = new CheckoutTables(seed).OnDay(5).InSale();
            var scene = new RegisterScene();
            scene.ResetSaleGimic();
            var plan = scene.PhaseSosPlan;
            Assert.Equal(24, plan.Count);
            // Phases 0 to 9 share one kind and phases 10 to 23 another, with the change exactly
            // between 9 and 10.
            for (int p = 1; p < 10; p++) Assert.Equal(plan[0], plan[p]);
            Assert.NotEqual(plan[9], plan[10]);
            for (int p = 11; p < 24; p++) Assert.Equal(plan[10], plan[p]);
            Assert.DoesNotContain(plan, kind => kind is RegisterScene.SOS_Type.Gang or RegisterScene.SOS_Type.Zombie);

            // Asking by a block's kind returns the phases where it is forced, one for each block.
            // The sale's 20 guests are phases 0 to 19, which is why the second block's range stops
            // at 18.
            var forced = scene.ForcedSosPhases(plan[0]);
            var second = scene.ForcedSosPhases(plan[10]);
            Assert.Single(forced);
            Assert.InRange(forced[0], 0, 9);
            Assert.Single(second);
            Assert.InRange(second[0], 10, 18); // the block closed at the last guest never forces the last guest
        }
    }

    [Fact]
    public void Outside_a_sale_the_plan_is_left_as_it_is()
    {
        var tables = new CheckoutTables().OnDay(5);
        var scene = new RegisterScene();
        // The plan is copied first, since comparing the list with itself would hide a change made
        // in place.
        var before = scene.PhaseSosPlan.ToList();
        scene.ResetSaleGimic();
        Assert.Equal(before, scene.PhaseSosPlan);
        // A new scene already holds a plan of 54 phases, and only a sale swaps it for one of 24.
        Assert.Equal(54, before.Count);
    }
}

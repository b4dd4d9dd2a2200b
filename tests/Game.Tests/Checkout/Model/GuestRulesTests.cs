using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>How many guests a day brings and which special guests come, as tables without a scene.</summary>
public class GuestRulesTests
{
    [Theory]
    // scripted guests (or none), day, the stage's guests, guest packs, guests
    [InlineData(2, 1, 4, 0, 2)]     // the script decides
    [InlineData(3, 4, 9, 0, 3)]
    [InlineData(-1, 5, 4, 0, 4)]    // the stage's count
    [InlineData(-1, 13, 9, 0, 6)]   // the wanted lesson, unscripted
    [InlineData(-1, 5, 4, 2, 6)]    // each guest pack adds one
    [InlineData(-1, 13, 9, 1, 7)]
    [InlineData(2, 1, 4, 1, 3)]
    public void The_guest_count_is_the_script_the_lesson_or_the_stage_plus_guest_packs(int scripted, int level, int stage, int packs, int expected) =>
        Assert.Equal(expected, GuestRules.GuestCount(scripted < 0 ? null : scripted, level, stage, packs));

    [Theory]
    // day, sale, scripted, percent, draw, comes
    [InlineData(2, false, false, 0f, 0.99f, true)]    // the rich-guest lesson
    [InlineData(7, true, false, 0f, 0.99f, true)]     // every sale
    [InlineData(13, true, false, 100f, 0f, false)]    // never on the wanted lesson, even in a sale
    [InlineData(5, false, false, 30f, 0.29f, true)]   // a chance below the rate
    [InlineData(5, false, false, 30f, 0.30f, false)]  // the rate itself fails
    [InlineData(4, false, true, 100f, 0f, false)]     // a scripted day keeps its own guests
    [InlineData(1, false, false, 100f, 0f, false)]    // never on the first day
    public void A_rich_man_comes_on_his_lesson_in_sales_and_by_chance_on_unscripted_days(int level, bool sale, bool scripted, float percent, float draw, bool comes) =>
        Assert.Equal(comes, GuestRules.ComesRichMan(level, sale, scripted, percent, new ScriptedRandom(draw)));

    [Theory]
    // the chance is drawn whenever the day could bring him, even when the script or the first day then says no
    [InlineData(5, false, 1)]
    [InlineData(4, true, 1)]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 0)]
    [InlineData(13, false, 0)]
    public void The_rich_mans_chance_is_drawn_at_the_same_point_of_every_day(int level, bool scripted, int draws)
    {
        var random = new ScriptedRandom(0.5f);
        GuestRules.ComesRichMan(level, false, scripted, 50f, random);
        Assert.Equal(draws, random.Draws);
    }

    [Theory]
    // day, scripted, packs, draw, comes
    [InlineData(5, false, 0, 0f, false)]      // no pack, no rich woman
    [InlineData(5, false, 1, 0.04f, true)]    // five percent a pack
    [InlineData(5, false, 1, 0.05f, false)]
    [InlineData(5, false, 2, 0.09f, true)]
    [InlineData(5, false, 2, 0.10f, false)]
    [InlineData(5, true, 4, 0f, false)]       // a scripted day keeps its own guests
    [InlineData(1, false, 4, 0f, false)]
    [InlineData(13, false, 4, 0f, false)]
    public void A_rich_woman_needs_a_pack_and_each_adds_five_percent(int level, bool scripted, int packs, float draw, bool comes) =>
        Assert.Equal(comes, GuestRules.ComesRichWoman(level, scripted, packs, new ScriptedRandom(draw)));

    [Theory]
    [InlineData(3, 0f, 0.99f, true)]     // his lesson
    [InlineData(13, 100f, 0f, false)]
    [InlineData(5, 10f, 0.09f, true)]
    [InlineData(5, 10f, 0.10f, false)]
    public void Santa_comes_on_day_3_by_chance_elsewhere_and_never_on_day_13(int level, float percent, float draw, bool comes) =>
        Assert.Equal(comes, GuestRules.ComesSanta(level, percent, new ScriptedRandom(draw)));

    [Theory]
    [InlineData(5, true, true)]
    [InlineData(5, false, false)]
    [InlineData(13, true, false)]
    public void An_armed_guest_comes_when_the_phase_carries_one_except_on_day_13(int level, bool inPlay, bool comes) =>
        Assert.Equal(comes, GuestRules.ComesArmed(level, inPlay));

    [Theory]
    [InlineData(0, false)]
    [InlineData(99, false)]
    [InlineData(GuestRules.RichIdOffset, true)]
    [InlineData(GuestRules.HurryIdOffset + 3, true)]
    [InlineData(GuestRules.PackGuestIdOffset + 25, true)]
    public void Every_id_from_one_hundred_up_is_a_special_guest(int id, bool special) =>
        Assert.Equal(special, GuestRules.IsSpecialId(id));
}

/*
 * Checks the arithmetic and the choices of PaymentRules against literal numbers. The cash handed
 * over is random, so CashSeen gathers what many draws give; the other rules are called with fixed
 * inputs. The tests of card or cash go through Card, which fills in neutral defaults, and Plan,
 * which puts one special guest in a phase. Together they fix an order of precedence: a fake-card
 * or fake-money phase, the hurry guest, the script, the lesson day and last the coin.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>Who pays how, the cash handed over, the change and the bonuses, with the game's own numbers, without a scene.</summary>
public class PaymentRulesTests
{
    static readonly int[] s_None = [];

    /// <summary>
    /// The fixed seed gives the same set on each run, and 400 draws leave ample room for the four
    /// amounts a row expects at most.
    /// </summary>
    static HashSet<int> CashSeen(int price)
    {
        var random = new SeededRandom(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++) seen.Add(PaymentRules.CashHandedOver(price, random));
        return seen;
    }

    /// <summary>
    /// Up to 5000 the guest picks among the notes of 1000, 2000, 5000 and 10000 that cover the
    /// price, so 1500 only rules out the 1000. Above that one amount is left, the price rounded up
    /// to a multiple of 10000: 10001 gives 20000, while 10000 is paid exactly.
    /// </summary>
    [Theory]
    [InlineData(12345, new[] { 20000 })]
    [InlineData(20000, new[] { 20000 })]
    [InlineData(10001, new[] { 20000 })]
    [InlineData(10000, new[] { 10000 })]
    [InlineData(5001, new[] { 10000 })]
    [InlineData(5000, new[] { 5000, 10000 })]
    [InlineData(2500, new[] { 5000, 10000 })]
    [InlineData(1500, new[] { 2000, 5000, 10000 })]
    [InlineData(800, new[] { 1000, 2000, 5000, 10000 })]
    public void A_cash_guest_hands_over_the_next_round_notes(int price, int[] notes) =>
        Assert.Equal(notes.ToHashSet(), CashSeen(price));

    [Theory]
    [InlineData(5000, 2500, 2500)]
    [InlineData(10000, 2500, 7500)]
    [InlineData(500, 350, 150)]
    [InlineData(1000, 1000, 0)]
    public void The_change_due_is_what_was_handed_over_less_the_total(int received, int total, int change) =>
        Assert.Equal(change, PaymentRules.ChangeDue(received, total));

    /// <summary>
    /// The bound belongs to the green band: a gauge of 15 against 15 earns 1.5, and 4.9 against 5
    /// does not.
    /// </summary>
    [Theory]
    // timed stage, gauge, yellow maximum (15 ordinary, 5 hurry), factor
    [InlineData(true, 20f, 15f, 1.5f)]
    [InlineData(true, 15f, 15f, 1.5f)]
    [InlineData(true, 10f, 15f, 1f)]
    [InlineData(false, 20f, 15f, 1f)]
    [InlineData(true, 5f, 5f, 1.5f)]
    [InlineData(true, 4.9f, 5f, 1f)]
    public void The_time_factor_is_one_and_a_half_in_the_green_band_of_a_timed_stage(bool timed, float gauge, float yellow, float pow) =>
        Assert.Equal(pow, PaymentRules.TimeGaugePow(timed, gauge, yellow));

    /// <summary>
    /// Only the part of the factor above 1 pays: 1234 * 0.5 is 617, and 1 * 0.5 is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(1234, 1.5f, 617)]
    [InlineData(1234, 1f, 0)]
    [InlineData(5000, 1.5f, 2500)]
    [InlineData(1, 1.5f, 0)]
    public void The_time_bonus_is_what_the_factor_adds_rounded_down(int total, float pow, int bonus) =>
        Assert.Equal(bonus, PaymentRules.TimeBonus(total, pow));

    /// <summary>
    /// A tenth of 2509 is 250.9, which is cut to 250.
    /// </summary>
    [Theory]
    [InlineData(2500, true, 250)]
    [InlineData(2509, true, 250)]
    [InlineData(2500, false, 0)]
    public void Change_in_the_fewest_pieces_earns_a_tenth_of_the_total(int total, bool fewest, int bonus) =>
        Assert.Equal(bonus, PaymentRules.MoneyCountBonus(total, fewest));

    /// <summary>
    /// With the defaults there is no script, special guest, sale or forced phase, so only the coin,
    /// the day and the phase decide.
    /// </summary>
    static bool Card(bool coin, int level, int phase, GuestPaySettingEntity.PayTypeId? scripted = null, PhasePlan? plan = null,
        bool sale = false, int[]? forcedCard = null, int[]? forcedMoney = null) =>
        PaymentRules.PaysByCard(coin, level, phase, scripted, plan ?? new PhasePlan(), sale, forcedCard ?? s_None, forcedMoney ?? s_None);

    static PhasePlan Plan(SpecialGuest kind, int phase)
    {
        var plan = new PhasePlan();
        plan.SetPhase(kind, phase);
        return plan;
    }

    [Fact]
    public void The_coin_flip_decides_an_ordinary_guest()
    {
        Assert.True(Card(true, 6, 2));
        Assert.False(Card(false, 6, 2));
    }

    [Fact]
    public void The_lesson_days_fix_the_first_guests_payment()
    {
        // The first four calls set the coin against the expected answer, so the lesson must win.
        // Day 1 also fixes phase 1, as cash, while on day 11 the coin is back in phase 1.
        Assert.True(Card(false, 1, 0));
        Assert.False(Card(true, 1, 1));
        Assert.True(Card(false, 11, 0));
        Assert.False(Card(true, 15, 0));
        Assert.True(Card(true, 11, 1));
    }

    [Fact]
    public void A_script_overrides_the_coin_and_the_lesson()
    {
        Assert.True(Card(false, 4, 1, GuestPaySettingEntity.PayTypeId.Card));
        // Coin and first lesson both say card here, and the script's cash still wins.
        Assert.False(Card(true, 1, 0, GuestPaySettingEntity.PayTypeId.Money));
    }

    [Fact]
    public void The_hurry_guest_pays_cash_even_when_the_script_says_card()
    {
        Assert.False(Card(true, 7, 3, GuestPaySettingEntity.PayTypeId.Card, Plan(SpecialGuest.Hurry, 3)));
        // The same plan one phase earlier: the hurry guest is not due, so the coin decides.
        Assert.True(Card(true, 7, 2, null, Plan(SpecialGuest.Hurry, 3)));
    }

    [Fact]
    public void A_fake_card_phase_is_always_card_even_for_the_hurry_guest_and_a_fake_money_phase_cash()
    {
        var plan = Plan(SpecialGuest.Hurry, 3);
        // Both guests now share phase 3 and the script says cash, so the fake card has to beat the
        // two at once.
        plan.SetPhase(SpecialGuest.FakeCard, 3);
        Assert.True(Card(false, 12, 3, GuestPaySettingEntity.PayTypeId.Money, plan));
        Assert.False(Card(true, 12, 4, GuestPaySettingEntity.PayTypeId.Card, Plan(SpecialGuest.FakeMoney, 4)));
    }

    [Fact]
    public void A_sale_stage_forces_its_fraud_phases_and_no_other_stage_does()
    {
        Assert.True(Card(false, 9, 5, sale: true, forcedCard: [2, 5]));
        Assert.False(Card(true, 9, 6, sale: true, forcedMoney: [6]));
        // The phase is listed but the stage is no sale, so the list is ignored and the coin's cash
        // stands.
        Assert.False(Card(false, 9, 5, sale: false, forcedCard: [5]));
        Assert.True(Card(true, 9, 6, sale: false, forcedMoney: [6]));
    }
}

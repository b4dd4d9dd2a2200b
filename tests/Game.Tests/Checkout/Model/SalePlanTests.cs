/*
 * Checks SalePlan, which gives each phase of a sale stage a kind of fraud and picks the phases
 * where that fraud is forced. Draw and DrawForcedPhases take the number of guests, a random source
 * and the phases of the special guests, and the tests read the outcome through Kinds, Forced and
 * IsForced. Drawn plans are checked over a run of seeds, since one seed could meet the ranges by
 * luck.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The frauds of a sale stage, drawn and forced, without a scene.</summary>
public class SalePlanTests
{
    [Fact]
    public void Before_the_first_sale_the_plan_is_six_rounds_of_three_cards_three_cash_and_three_criminals()
    {
        var plan = new SalePlan();

        Assert.Equal(54, plan.Kinds.Count);
        // The kinds repeat every nine phases: 0 to 2 are cards, 3 to 5 cash, 6 to 8 criminals, and
        // 9 is a card again.
        for (int i = 0; i < 54; i++)
            Assert.Equal((i % 9) switch { < 3 => ReportKind.FakeCard, < 6 => ReportKind.FakeMoney, _ => ReportKind.Wanted }, plan.Kinds[i]);
        Assert.Null(plan.KindAt(54));
        Assert.Null(plan.KindAt(-1));
    }

    [Theory]
    [InlineData(10, new int[0])]
    [InlineData(20, new[] { 10 })]
    [InlineData(21, new[] { 10, 30 })]
    [InlineData(25, new[] { 12 })]
    [InlineData(30, new[] { 15 })]
    [InlineData(40, new[] { 20 })]
    public void An_interstitial_falls_in_the_middle_of_a_long_day(int guests, int[] phases)
    {
        // Sixty phases are tried, more than any row has guests, so that a hit after the last guest
        // shows up too, as 30 does for 21 guests.
        var found = Enumerable.Range(0, 60).Where(p => SalePlan.IsInterstitialPhase(guests, p));
        Assert.Equal(phases, found);
    }

    [Fact]
    public void A_plan_of_twenty_guests_changes_kind_after_phase_nine_and_forces_one_phase_in_each_block()
    {
        for (int seed = 1; seed <= 30; seed++)
        {
            var plan = new SalePlan();
            plan.Draw(20, new SeededRandom(seed), new PhasePlan());

            var kinds = plan.Kinds;
            // The kinds run on past the last guest, so the second block reaches from phase 10 to
            // the end of the list.
            Assert.Equal(20 + SalePlan.ExtraPhases, kinds.Count);
            Assert.All(kinds.Take(10), k => Assert.Equal(kinds[0], k));
            Assert.All(kinds.Skip(10), k => Assert.Equal(kinds[10], k));
            Assert.NotEqual(kinds[9], kinds[10]);
            Assert.DoesNotContain(kinds, k => k is ReportKind.Gang or ReportKind.Zombie);

            var first = Assert.Single(plan.Forced(kinds[0]));
            var second = Assert.Single(plan.Forced(kinds[10]));
            Assert.InRange(first, 0, 9);
            // The block that runs past the last guest closes at him, and never forces him.
            Assert.InRange(second, 10, 18);
            Assert.True(plan.IsForced(kinds[0], first));
            // A phase is forced for its own kind only.
            Assert.False(plan.IsForced(kinds[10], first));
        }
    }

    [Fact]
    public void A_forced_phase_keeps_off_the_rich_santa_and_hurry_guests()
    {
        var guests = new PhasePlan();
        guests.SetPhase(SpecialGuest.Rich, 0);
        guests.SetPhase(SpecialGuest.RichWoman, 1);
        guests.SetPhase(SpecialGuest.Santa, 2);
        guests.SetPhase(SpecialGuest.Hurry, 3);
        for (int seed = 1; seed <= 40; seed++)
        {
            var plan = new SalePlan();
            plan.Draw(20, new SeededRandom(seed), guests);
            // The four special guests hold phases 0 to 3 of the first block, which leaves 4 to 9
            // to draw from.
            Assert.InRange(plan.Forced(plan.Kinds[0])[0], 4, 9);
        }
    }

    [Fact]
    public void The_next_forced_criminal_is_the_first_forced_phase_from_now_on()
    {
        var plan = new SalePlan();
        // Without a Draw the default kinds stay, and 54 phases make six rounds with one forced
        // criminal in each.
        plan.DrawForcedPhases(54, new SeededRandom(3), new PhasePlan());
        // The default plan's criminals come in rounds of three, at phases 6 to 8, 15 to 17 and so on.
        var wanted = plan.Forced(ReportKind.Wanted);
        Assert.Equal(6, wanted.Count);
        Assert.Equal(wanted[0], plan.NextForcedWanted(0));
        // Starting one past a forced phase leads to the next round's, and past the last one there
        // is none.
        Assert.Equal(wanted[1], plan.NextForcedWanted(wanted[0] + 1));
        Assert.Null(plan.NextForcedWanted(wanted[^1] + 1));
        Assert.Empty(plan.Forced(ReportKind.Gang));
    }
}

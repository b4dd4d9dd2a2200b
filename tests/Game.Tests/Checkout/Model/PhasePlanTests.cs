/*
 * Tests the plan that maps each kind of special guest to a phase and a guest number, with
 * `PhasePlan.None` where there is none. Phases are set freely first and may collide;
 * `MakeDistinct` then takes the phase away from the weaker kind of a clashing pair. The remaining
 * tests query the plan by phase or by guest number. The `Plan` helper only sets phases, so a test
 * that wants clashes settled calls `MakeDistinct` itself.
 */
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The day's special guests kept by kind, without a scene.</summary>
public class PhasePlanTests
{
    /// <summary>
    /// Read from the enum, so a newly added kind is covered by the tests that loop over this array.
    /// </summary>
    static readonly SpecialGuest[] s_Kinds = Enum.GetValues<SpecialGuest>();

    static PhasePlan Plan(params (SpecialGuest kind, int phase)[] phases)
    {
        var plan = new PhasePlan();
        foreach (var (kind, phase) in phases) plan.SetPhase(kind, phase);
        return plan;
    }

    [Fact]
    public void A_new_plan_has_no_special_guest_and_matches_no_phase()
    {
        var plan = new PhasePlan();
        foreach (var kind in s_Kinds)
        {
            Assert.Equal(PhasePlan.None, plan.PhaseOf(kind));
            Assert.Equal(PhasePlan.None, plan.GuestIdOf(kind));
            for (int phase = 0; phase < 10; phase++) Assert.False(plan.Is(kind, phase));
        }
        Assert.Null(plan.GuestKindAt(0));
    }

    [Fact]
    public void Each_kind_keeps_its_own_phase_and_id()
    {
        var plan = new PhasePlan();
        for (int i = 0; i < s_Kinds.Length; i++)
        {
            plan.SetPhase(s_Kinds[i], i);
            plan.SetGuestId(s_Kinds[i], 100 * i + 7);
        }
        // Read back in a second loop, after all kinds are written, so two kinds sharing a slot
        // would show up. The third kind, for instance, must still hold phase 2 and number 207.
        for (int i = 0; i < s_Kinds.Length; i++)
        {
            Assert.Equal(i, plan.PhaseOf(s_Kinds[i]));
            Assert.True(plan.Is(s_Kinds[i], i));
            Assert.Equal(100 * i + 7, plan.GuestIdOf(s_Kinds[i]));
        }
    }

    [Fact]
    public void Clearing_forgets_every_phase_and_id()
    {
        // `FakeMoney` sits on phase 0, a real phase, so clearing has to store `None` and not 0.
        var plan = Plan((SpecialGuest.Hurry, 1), (SpecialGuest.Wanted, 3), (SpecialGuest.FakeMoney, 0));
        plan.SetGuestId(SpecialGuest.Hurry, 301);
        plan.Clear();
        foreach (var kind in s_Kinds)
        {
            Assert.Equal(PhasePlan.None, plan.PhaseOf(kind));
            Assert.Equal(PhasePlan.None, plan.GuestIdOf(kind));
        }
    }

    /// <summary>
    /// Read together, the rows rank the guests from weakest to strongest: rich woman, rich man,
    /// Santa, hurry guest, zombie, gang. Both rich guests also give way to a fraud, as the rows
    /// with `FakeCard` and `FakeMoney` show.
    /// </summary>
    public static TheoryData<SpecialGuest, SpecialGuest, SpecialGuest> Clashes => new()
    {
        // kind that loses, kind it clashes with, kind that keeps the phase
        { SpecialGuest.RichWoman, SpecialGuest.Rich, SpecialGuest.Rich },
        { SpecialGuest.RichWoman, SpecialGuest.FakeCard, SpecialGuest.FakeCard },
        { SpecialGuest.Rich, SpecialGuest.Hurry, SpecialGuest.Hurry },
        { SpecialGuest.Rich, SpecialGuest.Santa, SpecialGuest.Santa },
        { SpecialGuest.Rich, SpecialGuest.FakeMoney, SpecialGuest.FakeMoney },
        { SpecialGuest.Santa, SpecialGuest.Hurry, SpecialGuest.Hurry },
        { SpecialGuest.Santa, SpecialGuest.Gang, SpecialGuest.Gang },
        { SpecialGuest.Hurry, SpecialGuest.Zombie, SpecialGuest.Zombie },
        { SpecialGuest.Hurry, SpecialGuest.Gang, SpecialGuest.Gang },
        { SpecialGuest.Zombie, SpecialGuest.Gang, SpecialGuest.Gang },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void Two_kinds_on_one_phase_leave_it_to_one(SpecialGuest loser, SpecialGuest other, SpecialGuest keeper)
    {
        // Both kinds start on phase 3, and the keeper must stay there: settling a clash removes
        // the loser and moves nobody.
        var plan = Plan((loser, 3), (other, 3));
        plan.MakeDistinct();
        Assert.Equal(PhasePlan.None, plan.PhaseOf(loser));
        Assert.Equal(3, plan.PhaseOf(keeper));
    }

    [Theory]
    [InlineData(SpecialGuest.FakeCard)]
    [InlineData(SpecialGuest.FakeMoney)]
    public void The_hurry_guest_is_not_weighed_against_a_fraud(SpecialGuest fraud)
    {
        // Both stay on phase 2, so later rules must cope with a hurry guest on a fraud phase, as
        // the card-or-cash choice does by putting the fraud first.
        var plan = Plan((SpecialGuest.Hurry, 2), (fraud, 2));
        plan.MakeDistinct();
        Assert.Equal(2, plan.PhaseOf(SpecialGuest.Hurry));
        Assert.Equal(2, plan.PhaseOf(fraud));
    }

    [Fact]
    public void Each_rule_sees_what_the_rules_before_it_left()
    {
        // Rich loses to Santa first; the rich woman, compared before that, lost to the rich man; Santa then loses to the gang.
        var plan = Plan((SpecialGuest.RichWoman, 4), (SpecialGuest.Rich, 4), (SpecialGuest.Santa, 4), (SpecialGuest.Gang, 4));
        // The order of comparisons matters: the rich woman loses to the rich man only while he
        // still holds phase 4, so he must not be removed before they are compared.
        plan.MakeDistinct();
        Assert.Equal(
            (PhasePlan.None, PhasePlan.None, PhasePlan.None, 4),
            (plan.PhaseOf(SpecialGuest.RichWoman), plan.PhaseOf(SpecialGuest.Rich), plan.PhaseOf(SpecialGuest.Santa), plan.PhaseOf(SpecialGuest.Gang)));
    }

    [Fact]
    public void Phases_without_clashes_are_all_kept()
    {
        var plan = Plan((SpecialGuest.Hurry, 0), (SpecialGuest.Rich, 1), (SpecialGuest.RichWoman, 2), (SpecialGuest.Gang, 3),
            (SpecialGuest.Zombie, 4), (SpecialGuest.Santa, 5), (SpecialGuest.FakeCard, 6), (SpecialGuest.FakeMoney, 7));
        // With eight kinds on eight different phases nothing may be dropped, including the hurry
        // guest on phase 0.
        plan.MakeDistinct();
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7 },
            new[] { SpecialGuest.Hurry, SpecialGuest.Rich, SpecialGuest.RichWoman, SpecialGuest.Gang, SpecialGuest.Zombie, SpecialGuest.Santa, SpecialGuest.FakeCard, SpecialGuest.FakeMoney }
                .Select(plan.PhaseOf));
    }

    [Fact]
    public void Each_rank_gets_the_guest_of_its_kind_and_both_rich_places_a_rich_guest()
    {
        var plan = Plan((SpecialGuest.Rich, 0), (SpecialGuest.RichWoman, 1), (SpecialGuest.Hurry, 2), (SpecialGuest.Gang, 3),
            (SpecialGuest.Zombie, 4), (SpecialGuest.Santa, 5), (SpecialGuest.FakeCard, 6), (SpecialGuest.Wanted, 7));
        // The rich woman's rank 1 is reported as `Rich`. Ranks 6 and 7 give null although a fake
        // card and a wanted guest are planned there, just like the empty rank 8, so null does not
        // mean that the phase is ordinary.
        Assert.Equal(new SpecialGuest?[] { SpecialGuest.Rich, SpecialGuest.Rich, SpecialGuest.Hurry, SpecialGuest.Gang, SpecialGuest.Zombie, SpecialGuest.Santa, null, null, null },
            Enumerable.Range(0, 9).Select(plan.GuestKindAt));
    }

    [Fact]
    public void Rich_and_Santa_guests_bring_gifts_and_with_the_hurry_guest_are_kept_from_forced_frauds()
    {
        var plan = Plan((SpecialGuest.Rich, 0), (SpecialGuest.RichWoman, 1), (SpecialGuest.Santa, 2), (SpecialGuest.Hurry, 3), (SpecialGuest.Gang, 4));
        // The two queries differ only at phase 3: the hurry guest brings no gift but counts as
        // special. The gang at phase 4 is in neither, and phase 5 has nobody.
        Assert.Equal(new[] { true, true, true, false, false, false }, Enumerable.Range(0, 6).Select(plan.IsGiftedPhase));
        Assert.Equal(new[] { true, true, true, true, false, false }, Enumerable.Range(0, 6).Select(plan.IsSpecialGuestPhase));
    }

    [Fact]
    public void Rich_Santa_and_hurry_guests_are_never_the_criminal()
    {
        var plan = new PhasePlan();
        // Only numbers are set and no phases, so the answer cannot depend on where a guest stands
        // in the queue.
        plan.SetGuestId(SpecialGuest.Rich, 104);
        plan.SetGuestId(SpecialGuest.Santa, 605);
        plan.SetGuestId(SpecialGuest.Hurry, 306);
        plan.SetGuestId(SpecialGuest.Gang, 407);
        Assert.True(plan.IsSpecialGuestId(104));
        Assert.True(plan.IsSpecialGuestId(605));
        Assert.True(plan.IsSpecialGuestId(306));
        // The gang's number is in the plan too, yet it does not count as special here; 4 was never
        // given to any kind.
        Assert.False(plan.IsSpecialGuestId(407));
        Assert.False(plan.IsSpecialGuestId(4));
    }
}

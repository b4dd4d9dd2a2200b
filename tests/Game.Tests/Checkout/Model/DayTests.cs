/*
 * Pins down how a Day opens, ends and counts time, through its public calls alone. StartPlay opens
 * play, and the first Fail, Clear or Rob to be accepted ends it; after a robbery a Clear may still
 * follow. These calls and Tick answer with a bool, so the tests check what is refused as well as
 * the state left behind. Each test builds its own Day through Playing, and time passes only as the
 * numbers handed to Tick.
 */
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The day's one outcome, its totals and the guest's time, without a scene.</summary>
public class DayTests
{
    /// <summary>
    /// StartPlay takes the sales total to begin from, so the default of 0 gives a day with nothing
    /// sold yet.
    /// </summary>
    static Day Playing(int totalSale = 0)
    {
        var day = new Day();
        day.StartPlay(totalSale);
        return day;
    }

    [Fact]
    public void A_day_starts_playing_with_no_reason_to_fail()
    {
        var day = Playing();
        Assert.Equal(Outcome.Playing, day.Outcome);
        Assert.True(day.IsPlaying);
        Assert.Equal(FailReason.None, day.FailReason);
    }

    [Theory]
    [InlineData(FailReason.HazardTapped)]
    [InlineData(FailReason.WrongTotal)]
    [InlineData(FailReason.WrongChange)]
    [InlineData(FailReason.OutOfTime)]
    [InlineData(FailReason.WrongReport)]
    public void A_failure_carries_its_reason_and_a_later_one_does_not_replace_it(FailReason reason)
    {
        var day = Playing();
        Assert.True(day.Fail(reason));
        // The second reason has to differ from the first, or an overwrite would go unseen:
        // OutOfTime is followed by HazardTapped, the other reasons by OutOfTime.
        Assert.False(day.Fail(FailReason.OutOfTime == reason ? FailReason.HazardTapped : FailReason.OutOfTime));
        Assert.Equal(Outcome.Failed, day.Outcome);
        Assert.Equal(reason, day.FailReason);
    }

    [Fact]
    public void A_cleared_day_cannot_fail_afterwards()
    {
        var day = Playing();
        Assert.True(day.Clear());
        Assert.False(day.Fail(FailReason.OutOfTime));
        Assert.False(day.Clear());
        Assert.Equal(Outcome.Cleared, day.Outcome);
        // The refused Fail must leave no trace, so the reason is still None and not OutOfTime.
        Assert.Equal(FailReason.None, day.FailReason);
    }

    [Fact]
    public void A_failed_day_cannot_be_cleared_afterwards()
    {
        var day = Playing();
        Assert.True(day.Fail(FailReason.WrongChange));
        Assert.False(day.Clear());
        Assert.Equal(Outcome.Failed, day.Outcome);
    }

    [Fact]
    public void A_robbery_ends_play_at_once_and_only_its_clear_may_follow()
    {
        var day = Playing();
        // The clock has to be running for the robbery to stop it; the tick of 20 below is twice
        // what is on it.
        day.StartClock(10f);
        Assert.True(day.Rob());
        Assert.False(day.IsPlaying);
        Assert.False(day.IsClockRunning);
        Assert.False(day.Tick(20f), "a guest's time ran out during the robbery");
        Assert.False(day.Fail(FailReason.HazardTapped));
        Assert.False(day.Rob());
        Assert.True(day.Clear());
        Assert.Equal(Outcome.Cleared, day.Outcome);
        Assert.Equal(FailReason.None, day.FailReason);
    }

    [Fact]
    public void A_day_already_ended_cannot_be_robbed()
    {
        var failed = Playing();
        failed.Fail(FailReason.WrongReport);
        Assert.False(failed.Rob());
        Assert.Equal(Outcome.Failed, failed.Outcome);
        var cleared = Playing();
        cleared.Clear();
        Assert.False(cleared.Rob());
        Assert.Equal(Outcome.Cleared, cleared.Outcome);
    }

    [Fact]
    public void A_continue_plays_on_with_the_sales_but_without_the_bonuses()
    {
        var day = Playing();
        // The arguments are the sale, the time bonus and the money-count bonus; both bonuses are
        // above zero so that their reset shows.
        day.AddSale(1234, 617, 123);
        day.AdvancePhase();
        day.Fail(FailReason.OutOfTime);

        // The day gets its own total back as the starting sales, which gives the 1234 expected
        // below, while the phase stays at 1.
        day.StartPlay(day.TotalSale);

        Assert.Equal(Outcome.Playing, day.Outcome);
        Assert.Equal(FailReason.None, day.FailReason);
        Assert.Equal(1234, day.TotalSale);
        Assert.Equal((0, 0), (day.TimeBonus, day.MoneyCountBonus));
        Assert.Equal(1, day.Phase);
    }

    [Fact]
    public void Right_payments_add_up()
    {
        var day = Playing();
        day.AddSale(1234, 617, 0);
        // Each call leaves one bonus at 0, so a bonus added to the wrong total would show.
        day.AddSale(2500, 0, 250);
        Assert.Equal((3734, 617, 250), (day.TotalSale, day.TimeBonus, day.MoneyCountBonus));
    }

    [Fact]
    public void The_phase_counts_guests_until_a_new_day_starts_it_again()
    {
        var day = Playing();
        day.AdvancePhase();
        day.AdvancePhase();
        Assert.Equal(2, day.Phase);
        day.ResetPhase();
        Assert.Equal(0, day.Phase);
    }

    [Fact]
    public void The_guests_time_runs_out_exactly_once_and_stops_at_zero()
    {
        var day = Playing();
        day.StartClock(1f);
        int outs = 0;
        // 120 frames of 1/60 make about 2 against a clock of 1, so about half the ticks come after
        // the end and must stay silent.
        for (int frame = 0; frame < 120; frame++)
            if (day.Tick(1f / 60f)) outs++;
        Assert.Equal(1, outs);
        // Running out takes a step past zero, so an exact 0 here means the remainder is clamped.
        Assert.Equal(0f, day.RestTime);
        Assert.False(day.IsClockRunning);
    }

    [Fact]
    public void Time_left_at_exactly_zero_has_not_run_out_yet()
    {
        var day = Playing();
        // 0.5 has an exact binary value, so the first tick lands on exactly 0 and the next one
        // goes below it.
        day.StartClock(0.5f);
        Assert.False(day.Tick(0.5f));
        Assert.True(day.Tick(0.01f));
    }

    [Fact]
    public void Once_the_payment_is_handed_over_the_guests_time_cannot_run_out()
    {
        var day = Playing();
        day.StartClock(1f / 60f);
        day.StopClock();
        Assert.False(day.Tick(1f));
        // The rest is compared exactly, since a stopped clock must not count down at all.
        Assert.Equal(1f / 60f, day.RestTime);
        Assert.True(day.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ended_day_counts_no_more_time(bool cleared)
    {
        var day = Playing();
        day.StartClock(1f);
        if (cleared) day.Clear();
        else day.Fail(FailReason.HazardTapped);
        // A tick of 2 against a clock of 1 would report the end if the clock still ran.
        Assert.False(day.Tick(2f));
        Assert.False(day.IsClockRunning);
    }
}

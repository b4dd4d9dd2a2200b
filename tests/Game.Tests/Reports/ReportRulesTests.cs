using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Data;
using Kind = CounterDays.Game.Checkout.RegisterScene.SOS_Type;

namespace CounterDays.Game.Tests.Reports;

/// <summary>The rules of reporting to the police, with no scene: which event a phase carries and what reports are worth.</summary>
public class ReportRulesTests
{
    /// <summary>
    /// The index is the phase: 0 and 1 carry a fake card, 2 a wanted criminal, 3 fake money. There
    /// is no entry for phase 4.
    /// </summary>
    static readonly Kind[] s_Plan = [Kind.FakeCard, Kind.FakeCard, Kind.Wanted, Kind.FakeMoney];

    /// <summary>
    /// The rows ending in true pair a flag with its own kind. Those ending in false ask for a
    /// different kind, to show that one flag does not switch on another event.
    /// </summary>
    public static TheoryData<string, Kind, bool> StageFlags => new()
    {
        { "EnableWanted", Kind.Wanted, true },
        { "EnableFakeCard", Kind.FakeCard, true },
        { "EnableFakeMoney", Kind.FakeMoney, true },
        { "EnableGang", Kind.Gang, true },
        { "EnableZombie", Kind.Zombie, true },
        { "EnableWanted", Kind.FakeCard, false },
        { "EnableGang", Kind.Zombie, false },
        { "EnableFakeMoney", Kind.FakeCard, false },
    };

    [Theory]
    [MemberData(nameof(StageFlags))]
    public void Outside_a_sale_each_kind_follows_its_own_flag_of_the_stage(string flag, Kind kind, bool expected)
    {
        var stage = new StageSettingItem();
        // The flag is set by field name, so a renamed field makes this line throw. The one-entry
        // plan below always holds a kind other than the one asked for, so reading it by mistake
        // would break the true rows.
        typeof(StageSettingItem).GetField(flag)!.SetValue(stage, true);
        // The sale plan is not read outside a sale.
        Assert.Equal(expected, ReportRules.IsInPlay(stage, [kind == Kind.Wanted ? Kind.FakeCard : Kind.Wanted], 0, kind));
    }

    [Theory]
    [InlineData(0, Kind.FakeCard, true)]
    [InlineData(1, Kind.Wanted, false)]
    [InlineData(2, Kind.Wanted, true)]
    [InlineData(3, Kind.FakeMoney, true)]
    [InlineData(4, Kind.FakeMoney, false)] // past the plan
    [InlineData(-1, Kind.FakeCard, false)]
    [InlineData(2, Kind.Gang, false)]       // a plan never holds armed guests
    public void In_a_sale_the_plan_entry_of_the_phase_decides_whatever_the_flags_say(int phase, Kind kind, bool expected)
    {
        // EnableGang is on, yet the Gang row expects false: in a sale the flags are ignored.
        // Phases -1 and 4 lie outside the plan and give false instead of throwing.
        var stage = new StageSettingItem { EnableSale = true, EnableWanted = true, EnableFakeCard = true, EnableFakeMoney = true, EnableGang = true };
        Assert.Equal(expected, ReportRules.IsInPlay(stage, s_Plan, phase, kind));
    }

    /// <summary>
    /// The plan does hold a fake card at phase 0, but a null stage row gives false before that can
    /// matter.
    /// </summary>
    [Fact]
    public void A_day_without_a_stage_row_carries_no_event() =>
        Assert.False(ReportRules.IsInPlay(null, s_Plan, 0, Kind.FakeCard));

    [Theory]
    [InlineData(7, false, 7, true)]   // the poster's face
    [InlineData(7, false, 3, false)]  // an innocent guest
    [InlineData(407, true, 3, true)]  // armed, whatever the poster shows
    [InlineData(7, false, -1, false)] // no criminal left after an arrest
    public void The_culprit_is_the_face_on_the_poster_or_anyone_armed(int id, bool gun, int wanted, bool expected) =>
        Assert.Equal(expected, ReportRules.IsCulprit(id, gun, wanted));

    [Theory]
    // Cards: the design on the sample is the fake, whoever holds it.
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, false)]
    // Notes: the genuine euros are not the fake copy of them.
    [InlineData(HandItemModels.EurNote, HandItemModels.EurCounterfeit, false)]
    // No sample made (or the fraud just taken away): nothing to compare, so nothing is a fake.
    [InlineData(0, -1, false)]
    [InlineData(-1, -1, false)]
    public void A_fake_report_is_right_only_when_the_guest_holds_the_samples_design(int held, int sample, bool expected) =>
        Assert.Equal(expected, ReportRules.IsFakeReportRight(held, sample));

    /// <summary>
    /// 120000 less 50000 leaves 70000, while 1234 would fall to -48766 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(120000, 70000)]
    [InlineData(50000, 0)]
    [InlineData(1234, 0)]
    public void An_armed_robbery_takes_50000_cents_but_never_below_nothing(int coin, int left) =>
        Assert.Equal(left, ReportRules.RobbedBalance(coin));

    [Fact]
    public void Each_right_report_pays_10000_and_only_wanted_reports_count_toward_the_poster()
    {
        var rules = new ReportRules();
        rules.RightReport(wanted: true);
        rules.RightReport(wanted: false);
        // Both reports pay, 2 times 10000, but only the one flagged as wanted raises the count and
        // sets KillWanted.
        Assert.Equal(20000, rules.Bonus);
        Assert.Equal(1, rules.WantedReportCount);
        Assert.True(rules.KillWanted);
    }

    [Fact]
    public void An_armed_guest_getting_through_replaces_what_reports_earned()
    {
        var rules = new ReportRules();
        rules.RightReport(wanted: true);
        rules.ArmedGuestGotThrough();
        // The 10000 earned before is dropped and not set off against the penalty, which would have
        // given -40000.
        Assert.Equal(-50000, rules.Bonus);
    }

    [Fact]
    public void A_new_sample_forgets_the_reports_but_keeps_their_bonus()
    {
        var rules = new ReportRules();
        rules.RightReport(wanted: true);
        rules.NewSample();
        Assert.False(rules.KillWanted);
        Assert.Equal(0, rules.WantedReportCount);
        // The bonus outlives a new sample, so a second criminal in the same phase adds to it.
        // StartPhase, tested next, clears it as well.
        Assert.Equal(10000, rules.Bonus);
    }

    [Fact]
    public void A_phase_start_clears_the_bonus_and_the_reports()
    {
        var rules = new ReportRules();
        rules.RightReport(wanted: true);
        rules.StartPhase();
        Assert.Equal(0, rules.Bonus);
        Assert.False(rules.KillWanted);
        Assert.Equal(0, rules.WantedReportCount);
    }
}

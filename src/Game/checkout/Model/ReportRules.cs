using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// The rules of reporting a fraud or a threat to the police, apart from any scene: which kind of event a phase
/// carries, who the culprit is, whether a fake report is right, and what reports earn or cost over a day.
/// </summary>
public sealed class ReportRules
{
    /// <summary>Cents a right report adds to the day's result.</summary>
    public const int RightReportBonus = 10000;

    /// <summary>Cents an armed guest takes from the till when nobody reported him.</summary>
    public const int ArmedGuestPenalty = 50000;

    /// <summary>The report bonus or penalty of the day, in cents; credited at the result.</summary>
    public int Bonus { get; private set; }

    /// <summary>A report succeeded since the day started or the last fake sample was made (kept across a continue).</summary>
    public bool KillWanted { get; set; }

    /// <summary>Right wanted reports since the day started or the last fake sample was made.</summary>
    public int WantedReportCount { get; private set; }

    /// <summary>Whether the phase carries this kind of event: the sale plan's entry in a sale stage, otherwise the stage's own flag.</summary>
    public static bool IsInPlay(StageSettingItem? stage, IReadOnlyList<ReportKind> salePlan, int phase, ReportKind kind)
    {
        if (stage is null) return false;
        if (stage.EnableSale) return phase >= 0 && phase < salePlan.Count && salePlan[phase] == kind;
        return StageEnables(stage, kind);
    }

    /// <summary>The stage's own flag for the kind, outside sale stages.</summary>
    public static bool StageEnables(StageSettingItem stage, ReportKind kind) => kind switch
    {
        ReportKind.Wanted => stage.EnableWanted,
        ReportKind.FakeCard => stage.EnableFakeCard,
        ReportKind.FakeMoney => stage.EnableFakeMoney,
        ReportKind.Gang => stage.EnableGang,
        ReportKind.Zombie => stage.EnableZombie,
        _ => false,
    };

    /// <summary>The police take this guest: the face on the poster, or anyone carrying a weapon.</summary>
    public static bool IsCulprit(int guestId, bool haveGun, int wantedGuestId) => haveGun || guestId == wantedGuestId;

    /// <summary>
    /// A fake report is right when the guest's card or cash is of the sample's design: any other card, or the genuine
    /// note a fake note copies, is honest money. Without a sample there is nothing to compare, so nothing is a fake.
    /// </summary>
    public static bool IsFakeReportRight(int handItemDesign, int sampleDesign) => sampleDesign >= 0 && handItemDesign == sampleDesign;

    /// <summary>What the balance comes to after an armed guest robbed the till; never below nothing.</summary>
    public static int RobbedBalance(int coin) => Math.Max(0, coin - ArmedGuestPenalty);

    /// <summary>A day starts, or a failed phase starts again: nothing reported, nothing earned.</summary>
    public void StartPhase()
    {
        Bonus = 0;
        WantedReportCount = 0;
        KillWanted = false;
    }

    /// <summary>A right report: the police come, and it pays at the result. Only the wanted criminal counts toward the poster.</summary>
    public void RightReport(bool wanted)
    {
        KillWanted = true;
        Bonus += RightReportBonus;
        if (wanted) WantedReportCount++;
    }

    /// <summary>A fresh fake sample starts the reports over, so the next poster shows a queued guest again.</summary>
    public void NewSample()
    {
        KillWanted = false;
        WantedReportCount = 0;
    }

    /// <summary>An armed guest reached the counter: his robbery replaces whatever reports earned before.</summary>
    public void ArmedGuestGotThrough() => Bonus = -ArmedGuestPenalty;
}

using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// What every desk of the counter shares, made once for the scene: the day's models (the day, the basket, the
/// receipt, the special guests, the sale plan, the reports, the combo, the tally), the ledger of coins, the record and
/// the tables of the running world, the events the desks talk through, and the object their sequences run on.
/// </summary>
public sealed class CounterContext
{
    public CounterContext(Behaviour host, CoinLedger coins, Receipt receipt)
    {
        Host = host;
        Coins = coins;
        Receipt = receipt;
    }

    /// <summary>The scene's behaviour: every sequence of the day runs on its object, so taking the day down stops them all.</summary>
    public Behaviour Host { get; }

    public Day Day { get; } = new();
    public Basket Basket { get; } = new();
    public Receipt Receipt { get; }
    public PhasePlan PhasePlan { get; } = new();
    public SalePlan SalePlan { get; } = new();
    public ReportRules Reports { get; } = new();
    public ComboStreak Combo { get; } = new();
    public DayTally Tally { get; } = new();
    public CoinLedger Coins { get; }
    public CounterEvents Events { get; } = new();

    /// <summary>The phase being played.</summary>
    public int Phase => Day.Phase;

    public World World => Host.World;

    public SequenceHandle Run(IEnumerator routine) => Host.StartSequence(routine);

    // The running world's record, tables and services, looked up as they stand: a load or a reload may replace them.
    public static SaveData Record => SaveDataManager.SaveData;
    public static IRandomSource Random => World.Current.Random;
    public static Log Log => World.Current.Log;
    public static StageSetting Stages => StageSetting.Instance;
    public static MstItemSetting Catalogue => MstItemSetting.Instance;
    public static PackItemSetting Packs => PackItemSetting.Instance;
    public static bool IsSaleMode => StageSetting.Instance.SaleMode;

    /// <summary>The stage being played; every level and sale stage must name a stage row.</summary>
    public static StageSettingItem Stage =>
        StageSetting.Instance.GetCurrentStageSetting()
        ?? throw new InvalidOperationException($"Day {Record.Level} has no stage row in StageSetting.");

    /// <summary>The scripted guests of the player's day, or none.</summary>
    public static LevelGuestPaySettingEntity? LevelScript => GuestPaySetting.Instance.GetLevelGuestPaySetting(Record.Level);

    /// <summary>The scripted guest of the phase being played, or none when the phase is unscripted.</summary>
    public GuestPaySettingEntity? ScriptedGuest
    {
        get
        {
            var script = LevelScript;
            int phase = Phase;
            if (script is null || phase < 0 || phase >= script.GuestPaySettingList.Count) return null;
            return script.GuestPaySettingList[phase];
        }
    }

    /// <summary>The guest's time counts down: a timed stage with the time limit switched on.</summary>
    public static bool HasTimeLimit =>
        StageSetting.Instance.GetCurrentStageSetting() is { EnableTimeLimit: true } && OptionSetting.EnableTimeLimit;

    /// <summary>Whether the phase being played carries this kind of fraud or threat.</summary>
    public bool InPlay(ReportKind kind) => ReportRules.IsInPlay(StageSetting.Instance.GetCurrentStageSetting(), SalePlan.Kinds, Phase, kind);

    /// <summary>The day's guests: the script's, the stage's, plus one per guest pack.</summary>
    public static int GuestCount
    {
        get
        {
            var script = LevelScript;
            int level = Record.Level;
            int stageGuests = script is null && level != LessonDays.Wanted ? Stage.PeopleMax : 0;
            return GuestRules.GuestCount(script?.GuestPaySettingList.Count, level, stageGuests, CountEffect(GiveEffectType.AddGuest));
        }
    }

    public static int CountEffect(GiveEffectType effect) => PackItemSetting.Instance.CountEffect(Record.BuyItemList, effect);

    /// <summary>The daily bonus as the record and the options stand.</summary>
    public static DailyBonus DailyBonus => new(Record, SaveDataManager.Clock, OptionSetting.EnableDairyBonus, OptionSetting.DairyBonusMinutes);

    /// <summary>The worker bonus as the record and the options stand.</summary>
    public static WorkerBonus WorkerBonus => new(Record, SaveDataManager.Clock, OptionSetting.WorkerMinMinutes);

    public static bool IsGuidedDay => LessonDays.IsGuided(Record.Level);

    public static void PlaySound(string id) => SoundManager.Instance?.PlaySound(id);

    public static void ShowLesson(int id) => TutorialManager.Instance?.ShowTutorial(id);

    public static void HideLesson() => TutorialManager.Instance?.HideTutorial();
}

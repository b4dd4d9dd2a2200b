using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>
/// The game's tunables, read from the running world's <see cref="OptionValues"/>: each reads the value set for its name
/// (by the debug options) or falls back to its default, so that without any debug options every tunable is its default.
/// </summary>
public static class OptionSetting
{
    static OptionValues Values => GameServices.Current.Options;

    /// <summary>Whether the reward item dialog offers the bonus advertisement.</summary>
    public static bool EnableBonusAD { get => Values.EnableBonusAD; set => Values.EnableBonusAD = value; }

    public static int CoinCounterY { get => OptionInt(nameof(CoinCounterY), 0); set => SetOption(nameof(CoinCounterY), value); }
    public static float ItemMargen { get => OptionFloat(nameof(ItemMargen), 0.2f); set => SetOption(nameof(ItemMargen), value); }
    public static int PeopleBank { get => OptionInt(nameof(PeopleBank), 1); set => SetOption(nameof(PeopleBank), value); }
    public static bool EnableTimeLimit { get => OptionBool(nameof(EnableTimeLimit), true); set => SetOption(nameof(EnableTimeLimit), value); }
    public static bool FakeCardCallNeedTap { get => OptionBool(nameof(FakeCardCallNeedTap), false); set => SetOption(nameof(FakeCardCallNeedTap), value); }
    public static int ItemLineNum { get => OptionInt(nameof(ItemLineNum), 2); set => SetOption(nameof(ItemLineNum), value); }
    public static int ItemNumMax { get => OptionInt(nameof(ItemNumMax), 7); set => SetOption(nameof(ItemNumMax), value); }
    public static int ItemNumMaxHigh { get => OptionInt(nameof(ItemNumMaxHigh), 13); set => SetOption(nameof(ItemNumMaxHigh), value); }
    public static int HighGuestRate { get => OptionInt(nameof(HighGuestRate), 5); set => SetOption(nameof(HighGuestRate), value); }
    public static int SantaGuestRate { get => OptionInt(nameof(SantaGuestRate), 5); set => SetOption(nameof(SantaGuestRate), value); }
    public static bool EnableTapRange { get => OptionBool(nameof(EnableTapRange), false); set => SetOption(nameof(EnableTapRange), value); }
    public static float ItemTapRange { get => OptionFloat(nameof(ItemTapRange), 1.0f); set => SetOption(nameof(ItemTapRange), value); }
    public static int WorkerMinMinutes { get => OptionInt(nameof(WorkerMinMinutes), 60); set => SetOption(nameof(WorkerMinMinutes), value); }
    public static int InterstitialAdWait { get => OptionInt(nameof(InterstitialAdWait), 60); set => SetOption(nameof(InterstitialAdWait), value); }
    public static int DairyBonusMinutes { get => OptionInt(nameof(DairyBonusMinutes), 1440); set => SetOption(nameof(DairyBonusMinutes), value); }
    public static bool EnableDairyBonus { get => OptionBool(nameof(EnableDairyBonus), true); set => SetOption(nameof(EnableDairyBonus), value); }
    public static bool EnableComboBonus { get => OptionBool(nameof(EnableComboBonus), true); set => SetOption(nameof(EnableComboBonus), value); }
    public static bool DisplayFinger { get => OptionBool(nameof(DisplayFinger), false); set => SetOption(nameof(DisplayFinger), value); }
    public static bool EnableDebugInfo { get => OptionBool(nameof(EnableDebugInfo), false); set => SetOption(nameof(EnableDebugInfo), value); }

    public static bool OptionBool(string name, bool defvallue) => Values.Bool(name, defvallue);
    public static int OptionInt(string name, int defvallue) => Values.Int(name, defvallue);
    public static float OptionFloat(string name, float defvallue) => Values.Float(name, defvallue);
    public static string OptionString(string name, string defvallue) => Values.String(name, defvallue);

    /// <summary>Overrides the tunable of that name (what the debug options do when edited).</summary>
    public static void SetOption(string name, bool value) => Values.Set(name, value);
    public static void SetOption(string name, int value) => Values.Set(name, value);
    public static void SetOption(string name, float value) => Values.Set(name, value);
    public static void SetOption(string name, string value) => Values.Set(name, value);

    /// <summary>Drops every override of the running world, so each tunable reads its default again.</summary>
    public static void ResetOptions() => Values.Reset();
}

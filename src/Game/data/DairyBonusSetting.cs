using CounterDays.Engine;

namespace CounterDays.Game.Data;

/// <summary>The seven steps of the daily bonus: coins or a pack per step.</summary>
public sealed class DairyBonusSetting
{
    const string DairyBonusSettingResourceName = "DairyBonusSetting";

    static DairyBonusSetting? s_instance;

    public List<DairyBonusItemSetting> DairyBonusItemSettingList = [];

    public static DairyBonusSetting Instance => s_instance ??= TableAssets.Load<DairyBonusSetting>(DairyBonusSettingResourceName);

    public static void DestroyInstance() => s_instance = null;

    public DairyBonusItemSetting? GetDairyBonusItemSetting(int day)
    {
        foreach (var row in DairyBonusItemSettingList)
        {
            if (row.Day == day)
                return row;
        }
        return null;
    }
}

public sealed class DairyBonusItemSetting
{
    /// <summary>Step number, 1 to 7.</summary>
    public int Day;

    /// <summary>Coins in whole units; above 0 for a coin step.</summary>
    public int Coin;

    /// <summary>Pack given when <see cref="Coin"/> is 0 or less.</summary>
    public string ItemID = "";
}

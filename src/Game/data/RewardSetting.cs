using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>The milestone track of the Mile window and the packs the treasure chest can hold.</summary>
public sealed class RewardSetting
{
    public const string ResourceName = "RewardSetting";


    /// <summary>Milestones in display order.</summary>
    public List<LevelRewardSettingItem> LevelRewardSettingItemList = [];

    /// <summary>Pack IDs the treasure chest can hold, in order of preference.</summary>
    public List<string> TreasureItemList = [];

    public static RewardSetting Instance => GameServices.Current.Tables.Get<RewardSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<RewardSetting>();

    /// <summary>The milestone earned by clearing that day, or none.</summary>
    public LevelRewardSettingItem? GetLevelRewardSetting(int level)
    {
        foreach (var row in LevelRewardSettingItemList)
        {
            if (row.Level == level)
                return row;
        }
        return null;
    }

    /// <summary>The milestone of the day being cleared (read before the day counter advances).</summary>
    public LevelRewardSettingItem? GetCurrentLevelRewardSetting() => GetLevelRewardSetting(SaveDataManager.SaveData.Level);

    public RewardLevelInfo GetNextRewardInfo(int level)
    {
        var levels = new List<int>(LevelRewardSettingItemList.Count);
        foreach (var row in LevelRewardSettingItemList)
            levels.Add(row.Level);
        return RewardLevelInfo.GetNextRewardInfo(levels, level);
    }
}

public sealed class LevelRewardSettingItem
{
    /// <summary>The day whose clearing earns the reward.</summary>
    public int Level;
    public string PackID = "";
}

using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>The workers of the Job window; the best one hired earns the idle coin bonus.</summary>
public sealed class RecruitSetting
{
    public const string ResourceName = "RecruitSetting";


    public List<RecruitSettingItem> RecruitSettingItemList = [];

    public static RecruitSetting Instance => GameServices.Current.Tables.Get<RecruitSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<RecruitSetting>();

    public RecruitSettingItem? GetRecruitSetting(string id) => TableRows.FirstWithId(RecruitSettingItemList, id);

    public RewardLevelInfo GetNextRewardInfo(int level)
    {
        var levels = new List<int>(RecruitSettingItemList.Count);
        foreach (var row in RecruitSettingItemList)
            levels.Add(row.Level);
        return RewardLevelInfo.GetNextRewardInfo(levels, level);
    }

    /// <summary>The worker the player employs, from the record's bought list.</summary>
    public string GetHighWorker() => GetHighWorker(SaveDataManager.SaveData.BuyItemList);

    public RecruitSettingItem? GetHighWorkerSetting() => GetHighWorkerSetting(SaveDataManager.SaveData.BuyItemList);

    /// <summary>The employed worker: the hired one with the highest coins per interval, the earliest on a tie; "" when none.</summary>
    public string GetHighWorker(List<string> buyItemList)
    {
        var best = -99999;
        var result = "";
        foreach (var id in buyItemList)
        {
            if (GetRecruitSetting(id) is { } row && row.HourCoin > best)
            {
                best = row.HourCoin;
                result = row.ID;
            }
        }
        return result;
    }

    public RecruitSettingItem? GetHighWorkerSetting(List<string> buyItemList) => GetRecruitSetting(GetHighWorker(buyItemList));

    /// <summary>The hired worker with the highest price, the earliest on a tie; none when nobody was hired.</summary>
    public RecruitSettingItem? GetHighestPricedWorker(List<string> buyItemList)
    {
        var best = -99999;
        RecruitSettingItem? result = null;
        foreach (var id in buyItemList)
        {
            if (GetRecruitSetting(id) is { } row && row.Price > best)
            {
                best = row.Price;
                result = row;
            }
        }
        return result;
    }
}

public sealed class RecruitSettingItem : IIdentifiedRow
{
    public string ID = "";

    string IIdentifiedRow.RowId => ID;

    public string Name = "";

    /// <summary>Name of the worker's portrait picture, e.g. "Worker_Part_Timer".</summary>
    public string Thumbnail = "";

    /// <summary>Coins (whole units) earned per bonus interval.</summary>
    public int HourCoin;

    /// <summary>Cap of one bonus, in whole units.</summary>
    public int MaxCoin;

    /// <summary>Whole currency units: above 0 coins, 0 free, below 0 one rewarded advertisement.</summary>
    public int Price;

    /// <summary>Day from which the worker is open.</summary>
    public int Level;
}

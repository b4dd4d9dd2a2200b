using System.Text.Json.Serialization;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>Which stage row each level plays, what each stage allows, and the key levels.</summary>
public sealed class StageSetting
{
    public const string ResourceName = "StageSetting";


    /// <summary>The sale stages, in the order they are played; the last one repeats.</summary>
    public static readonly IReadOnlyList<string> s_SaleStageNameList =
        ["STAGE_SALE_01", "STAGE_SALE_02", "STAGE_SALE_03", "STAGE_SALE_04", "STAGE_SALE_05"];

    public List<string> StageOrder = [];
    public List<string> StageOrderEx = [];
    public List<StageSettingItem> StageSettingItemList = [];
    public List<int> StageKeySettingList = [];

    /// <summary>True while a sale stage is played; never read from the asset, so every load starts false.</summary>
    [JsonIgnore]
    public bool SaleMode;

    public static StageSetting Instance => GameServices.Current.Tables.Get<StageSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again (the sale flag starts false again).</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<StageSetting>();

    /// <summary>The stage of a level: the ordered list first, then the repeating list reduced by the level itself.</summary>
    public StageSettingItem? GetStageSetting(int level)
    {
        var id = level > StageOrder.Count
            ? StageOrderEx[level % StageOrderEx.Count]
            : StageOrder[level - 1];
        return GetStageSetting(id);
    }

    public StageSettingItem? GetStageSetting(string id) => TableRows.FirstWithId(StageSettingItemList, id);

    /// <summary>The first day whose guests are served against the clock; 0 when no day of the order is.</summary>
    public int FirstTimedLevel()
    {
        for (int level = 1; level <= StageOrder.Count; level++)
            if (GetStageSetting(level) is { EnableTimeLimit: true }) return level;
        return 0;
    }

    /// <summary>The stage being played: the sale stage while in sale mode, otherwise the player's day.</summary>
    public StageSettingItem? GetCurrentStageSetting() => GetCurrentStageSetting(SaleMode);

    public StageSettingItem? GetCurrentStageSetting(bool sale)
    {
        var save = SaveDataManager.SaveData;
        return GetCurrentStageSetting(sale, save.Level, save.SaleStageClearCount);
    }

    /// <summary>The stage to play: the level's own, or in sale mode the sale stage reached so far.</summary>
    public StageSettingItem? GetCurrentStageSetting(bool sale, int level, int saleStageClearCount)
    {
        if (!sale)
            return GetStageSetting(level);
        var index = Math.Min(saleStageClearCount, s_SaleStageNameList.Count - 1);
        return GetStageSetting(s_SaleStageNameList[index]);
    }

    /// <summary>Listed key levels, plus every tenth level past 50.</summary>
    public bool CheckKeyStage(int level) =>
        StageKeySettingList.Contains(level) || (level > 50 && level % 10 == 0);

    /// <summary>Whether the key of a level was already taken, given the levels whose key was taken.</summary>
    public static bool CheckHaveKeyStage(int level, List<int> keyLevels) => keyLevels.Contains(level);

    /// <summary>Whether the player already took the key of that level.</summary>
    public static bool CheckHaveKeyStage(int level) => CheckHaveKeyStage(level, SaveDataManager.SaveData.GetKeyLebelLIst);

    public static bool CheckHaveKeyCurrentStage() => CheckHaveKeyStage(SaveDataManager.SaveData.Level);
}

/// <summary>One stage: the guest count and which hazards, frauds and special guests it allows.</summary>
public sealed class StageSettingItem : IIdentifiedRow
{
    public string Comment = "";
    public string ID = "";

    string IIdentifiedRow.RowId => ID;

    public int PeopleMax = 4;
    public bool EnableBugItem;
    public bool EnableCatItem;
    public bool EnableBombItem;
    public bool EnableTimeLimit;
    public bool EnableFakeCard;
    public bool EnableFakeMoney;
    public bool EnableGang;
    public bool EnableWanted;
    public bool EnableDogItem;
    public bool EnablePenginItem;
    public bool EnableBomb2Item;
    public bool EnableZombie;
    public bool EnableSale;
}

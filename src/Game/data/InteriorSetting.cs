using System.Text.Json.Serialization;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>The colour sets and shelves of the Interior window.</summary>
public sealed class InteriorSetting
{
    public const string ResourceName = "InteriorSetting";


    public List<InteriorSettingItem> InteriorSettingItemList = [];

    public static InteriorSetting Instance => GameServices.Current.Tables.Get<InteriorSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<InteriorSetting>();

    public InteriorSettingItem? GetInteriorSetting(string id) => TableRows.FirstWithId(InteriorSettingItemList, id);

    public RewardLevelInfo GetNextRewardInfo(int level)
    {
        var levels = new List<int>(InteriorSettingItemList.Count);
        foreach (var row in InteriorSettingItemList)
            levels.Add(row.Level);
        return RewardLevelInfo.GetNextRewardInfo(levels, level);
    }
}

[JsonConverter(typeof(JsonStringEnumConverter<InteriorItemType>))]
public enum InteriorItemType
{
    /// <summary>A colour set, equipped into the record's colour and applied to the store.</summary>
    Color = 0,
    /// <summary>A shelf, equipped into the record's shelf.</summary>
    Shelf = 1,
}

public sealed class InteriorSettingItem : IIdentifiedRow
{
    public string ID = "";

    string IIdentifiedRow.RowId => ID;

    public string Name = "";

    /// <summary>Material names ("Mat_Shelf_Oak"); none leaves the shelves unchanged.</summary>
    public string? Shelf;

    /// <summary>Material name of the floor; none hides the floor objects.</summary>
    public string? Floor;

    /// <summary>Material name of the walls; none hides the wall objects.</summary>
    public string? Wall;

    public string Thumbnail = "";
    public int Level;

    /// <summary>Whole currency units: above 0 coins, 0 free, below 0 one rewarded advertisement.</summary>
    public int Price;
    public InteriorItemType ItemType;

    /// <summary>Picture shown by the interior item dialog.</summary>
    public string EquipImage = "";

    /// <summary>Decoration model created in the store while the set is applied, or none.</summary>
    public string? PropTemplate;

    /// <summary>Listed in the Interior window and counted by its home button.</summary>
    public bool InShop = true;
}

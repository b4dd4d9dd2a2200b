using CounterDays.Game.Core;
using CounterDays.Engine;

namespace CounterDays.Game.Data;

/// <summary>Product packs and special offers: what owning each adds, its ability and its guest skin.</summary>
public sealed class PackItemSetting
{
    public const string ResourceName = "PackItemSetting";


    public List<PackItemSettingEntity> ItemSettingItemList = [];

    public static PackItemSetting Instance => GameServices.Current.Tables.Get<PackItemSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<PackItemSetting>();

    public PackItemSettingEntity? GetPackItemSetting(string id) => TableRows.FirstWithId(ItemSettingItemList, id);

    /// <summary>How many IDs of a bought list name a pack with the given ability (each entry counts).</summary>
    public int CountEffect(List<string> buyItemList, GiveEffectType effect)
    {
        var count = 0;
        foreach (var id in buyItemList)
        {
            if (GetPackItemSetting(id) is { } pack && pack.GiveEffect == effect)
                count++;
        }
        return count;
    }
}

public sealed class PackItemSettingEntity : IIdentifiedRow
{
    /// <summary>The ID that enters the bought list.</summary>
    public string ID = "";

    string IIdentifiedRow.RowId => ID;

    public string Name = "";

    /// <summary>Product IDs that owning the pack adds to the player's products.</summary>
    public List<string> ItemIdList = [];
    public GiveEffectType GiveEffect;

    /// <summary>The special-guest skin (an <see cref="ExGuestSetting"/> ID) that owning the pack unlocks, or empty.</summary>
    public string Skin = "";
}

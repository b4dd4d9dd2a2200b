using CounterDays.Game.Core;
using CounterDays.Engine;

namespace CounterDays.Game.Data;

/// <summary>The product packs on sale in the Shop window; each ID is a pack of <see cref="PackItemSetting"/>.</summary>
public sealed class ShopSetting
{
    public const string ResourceName = "ShopSetting";


    public List<ShopItemSetting> ShopItemSettingList = [];

    public static ShopSetting Instance => GameServices.Current.Tables.Get<ShopSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<ShopSetting>();

    public ShopItemSetting? GetShopItemSetting(string id) => TableRows.FirstWithId(ShopItemSettingList, id);
}

public sealed class ShopItemSetting : IIdentifiedRow
{
    public string ID = "";

    string IIdentifiedRow.RowId => ID;

    /// <summary>Whole currency units: above 0 coins, 0 free, below 0 one rewarded advertisement.</summary>
    public int Price;

    /// <summary>Name of the cell's icon picture, e.g. "Icon_Pack_Snack".</summary>
    public string Thumbnail = "";

    /// <summary>Day from which the entry is open.</summary>
    public int Level;
}

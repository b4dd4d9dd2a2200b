namespace CounterDays.Game.Data;

/// <summary>The catalogue kind of an ID, which decides the dialog the Combo window opens.</summary>
public enum ItemTypeId
{
    Shop = 0,
    Interior = 1,
    Combo = 2,
}

public static class CatalogueKind
{
    /// <summary>A Shop row wins over an Interior row with the same ID; anything else is a Combo entry.</summary>
    public static ItemTypeId GetItemType(string itemId)
    {
        if (ShopSetting.Instance.GetShopItemSetting(itemId) != null)
            return ItemTypeId.Shop;
        if (InteriorSetting.Instance.GetInteriorSetting(itemId) != null)
            return ItemTypeId.Interior;
        return ItemTypeId.Combo;
    }
}

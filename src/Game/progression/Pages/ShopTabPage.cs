using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Shop window's packs: bought ones leave the list, the rest show their day, price and badge.</summary>
public class ShopTabPage : TabPage<ShopItem>
{
    public Template ShopItemTemplate = null!;

    protected override Template TemplateFor(string itemId) => ShopItemTemplate;

    protected override bool UpdateCell(ShopItem cell)
    {
        var record = SaveDataManager.SaveData;
        bool bought = record.BuyItemList.Contains(cell.ItemId);
        cell.GameObject.SetActive(!bought);
        if (bought || ShopSetting.Instance.GetShopItemSetting(cell.ItemId) is not { } row) return false;
        // A negative price earns no badge yet passes as affordable: at -1 with 0 coins, SetBadge
        // gets false and SetAffordable true.
        cell.SetBadge(row.Price >= 0 && record.CoinDollar >= row.Price);
        cell.SetPrice(row.Price);
        cell.SetAffordable(record.CoinDollar >= row.Price);
        cell.SetOpenItem(record.Level >= row.Level);
        cell.SetDescText(UnlockText(row.Level));
        return true;
    }

    public static string UnlockText(int level) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "Unlocks at\nDay {0}", level);

    /// <summary>The lock text of an entry that opens once its day is cleared (a milestone of day 5 opens on day 6).</summary>
    public static string UnlockAfterText(int level) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "Unlocks after\nDay {0}", level);
}

using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Interior window's sets: all stay listed; bought ones offer to be used, the one in use is checked.</summary>
public sealed class InteriorTabPage : TabPage<InteriorItem>
{
    public Template InteriorItemTemplate = null!;

    public RectTransform InteriorItemRoot => ShopItemRoot;

    protected override Template TemplateFor(string itemId) => InteriorItemTemplate;

    protected override bool UpdateCell(InteriorItem cell)
    {
        var record = SaveDataManager.SaveData;
        if (InteriorSetting.Instance.GetInteriorSetting(cell.ItemId) is not { } row) return true;
        cell.SetDescText(ShopTabPage.UnlockText(row.Level));
        bool bought = record.BuyItemList.Contains(row.ID);
        // A set the player owns (a combo reward, a random unlock) is never shown locked.
        if (record.Level < row.Level && !bought) cell.SetOpenItem(false);
        else
        {
            cell.SetOpenItem(true);
            cell.SetBadge(!bought && (row.Price <= 0 || record.CoinDollar >= row.Price));
        }
        cell.SetItem(cell.ItemId);
        cell.SetAffordable(record.CoinDollar >= row.Price);
        return true;
    }
}

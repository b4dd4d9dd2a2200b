using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Shop window's packs: bought ones leave the list, the rest show their day, price and badge.</summary>
public class ShopTabPage : TabPageBase
{
    public Template ShopItemTemplate = null!;
    public readonly List<ShopItem> ItemList = new();

    readonly List<GameObject> m_Shown = new();

    public void SetItem(List<string> itemIdList)
    {
        DestroyAll(ItemList);
        for (int i = 0; i < itemIdList.Count; i++)
        {
            var cell = World.Instantiate(ShopItemTemplate, ShopItemRoot.Transform).GetComponent<ShopItem>()!;
            Hook(cell);
            ItemList.Add(cell);
            cell.SetItem(itemIdList[i]);
        }
        UpdateItem();
    }

    protected virtual void Hook(ShopItem cell)
    {
        cell.OnClickEvent += OnClickShopItem;
        cell.OnClickAbilityEvent += OnClickShopItemAbilityIcon;
    }

    public override void UpdateItem()
    {
        var record = SaveDataManager.SaveData;
        m_Shown.Clear();
        for (int i = 0; i < ItemList.Count; i++)
        {
            var cell = ItemList[i];
            bool bought = record.BuyItemList.Contains(cell.ItemId);
            cell.GameObject.SetActive(!bought);
            if (bought || ShopSetting.Instance.GetShopItemSetting(cell.ItemId) is not { } row) continue;
            cell.SetBadge(row.Price >= 0 && record.CoinDollar >= row.Price);
            cell.SetPrice(row.Price);
            cell.SetOpenItem(record.Level >= row.Level);
            cell.SetDescText(UnlockText(row.Level));
            m_Shown.Add(cell.GameObject);
        }
        Layout(m_Shown, 3, RowHeight, (m_Shown.Count + 2) / 3 * RowHeight);
        SetTabPage(PageIndex);
    }

    public static string UnlockText(int level) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "Unlocks at\nDay {0}", level);
}

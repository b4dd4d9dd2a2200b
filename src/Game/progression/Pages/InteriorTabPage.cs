using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Interior window's sets: all stay listed; bought ones offer to be used, the one in use is checked.</summary>
public sealed class InteriorTabPage : TabPageBase
{
    public Template InteriorItemTemplate = null!;
    public readonly List<InteriorItem> ItemList = new();

    readonly List<GameObject> m_Shown = new();

    public RectTransform InteriorItemRoot => ShopItemRoot;

    public void SetItem(List<string> itemIdList)
    {
        DestroyAll(ItemList);
        for (int i = 0; i < itemIdList.Count; i++)
        {
            var cell = World.Instantiate(InteriorItemTemplate, ShopItemRoot.Transform).GetComponent<InteriorItem>()!;
            cell.OnClickEvent += OnClickShopItem;
            ItemList.Add(cell);
            cell.SetItem(itemIdList[i]);
        }
        UpdateItem();
    }

    public override void UpdateItem()
    {
        var record = SaveDataManager.SaveData;
        m_Shown.Clear();
        for (int i = 0; i < ItemList.Count; i++)
        {
            var cell = ItemList[i];
            m_Shown.Add(cell.GameObject);
            if (InteriorSetting.Instance.GetInteriorSetting(cell.ItemId) is not { } row) continue;
            cell.SetDescText(ShopTabPage.UnlockText(row.Level));
            if (record.Level < row.Level) cell.SetOpenItem(false);
            else
            {
                cell.SetOpenItem(true);
                cell.SetBadge(!record.BuyItemList.Contains(row.ID) && (row.Price <= 0 || record.CoinDollar >= row.Price));
            }
            cell.SetItem(cell.ItemId);
        }
        Layout(m_Shown, 3, RowHeight, (m_Shown.Count + 2) / 3 * RowHeight);
        SetTabPage(PageIndex);
    }

    public InteriorItem? GetItem(string id)
    {
        for (int i = 0; i < ItemList.Count; i++)
            if (ItemList[i].ItemId == id) return ItemList[i];
        return null;
    }
}

using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// The combo rewards: packs, interior sets and rewards of their own mixed in one list, each opened by the current
/// combo and taken for an advertisement; taken ones leave the list.
/// </summary>
public sealed class ComboTabPage : TabPageBase
{
    public Template ShopItemTemplate = null!;
    public Template InteriorItemTemplate = null!;
    public Template ComboItemTemplate = null!;
    public readonly List<IShopItem> ItemList = new();

    readonly List<GameObject> m_Shown = new();

    /// <summary>Which catalogue an ID belongs to, deciding its cell and its dialog.</summary>
    public static ItemTypeId GetItemType(string itemId) => CatalogueKind.GetItemType(itemId);

    public void SetItem(List<string> itemIdList)
    {
        DestroyAll(ItemList);
        for (int i = 0; i < itemIdList.Count; i++)
        {
            var template = GetItemType(itemIdList[i]) switch
            {
                ItemTypeId.Shop => ShopItemTemplate,
                ItemTypeId.Interior => InteriorItemTemplate,
                _ => ComboItemTemplate,
            };
            var cell = World.Instantiate(template, ShopItemRoot.Transform).GetComponent<ShopItem>()!;
            cell.OnClickEvent += OnClickShopItem;
            cell.OnClickAbilityEvent += OnClickShopItemAbilityIcon;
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
            bool bought = record.BuyItemList.Contains(cell.ItemId);
            cell.CellObject.SetActive(!bought);
            if (bought || ComboSetting.Instance.GetComboItemSetting(cell.ItemId) is not { } row) continue;
            bool reached = record.ComboCount >= row.Combo;
            cell.SetBadge(row.Combo > 0 && reached);
            cell.SetOpenItem(reached);
            cell.SetDescText(string.Format(System.Globalization.CultureInfo.CurrentCulture, "Unlocks at\nCombo x{0}", row.Combo));
            cell.SetPrice(-1);
            m_Shown.Add(cell.CellObject);
        }
        Layout(m_Shown, 3, RowHeight, (m_Shown.Count + 2) / 3 * RowHeight);
        SetTabPage(PageIndex);
    }
}

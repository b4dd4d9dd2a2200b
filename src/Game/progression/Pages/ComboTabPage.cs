using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// The combo rewards: packs, interior sets and rewards of their own mixed in one list, each opened by the current
/// combo and taken for an advertisement; taken ones leave the list.
/// </summary>
public sealed class ComboTabPage : TabPage<IShopItem>
{
    public Template ShopItemTemplate = null!;
    public Template InteriorItemTemplate = null!;
    public Template ComboItemTemplate = null!;

    /// <summary>Which catalogue an ID belongs to, deciding its cell and its dialog.</summary>
    public static ItemTypeId GetItemType(string itemId) => CatalogueKind.GetItemType(itemId);

    protected override Template TemplateFor(string itemId) => GetItemType(itemId) switch
    {
        ItemTypeId.Shop => ShopItemTemplate,
        ItemTypeId.Interior => InteriorItemTemplate,
        _ => ComboItemTemplate,
    };

    protected override bool UpdateCell(IShopItem cell)
    {
        var record = SaveDataManager.SaveData;
        bool bought = record.BuyItemList.Contains(cell.ItemId);
        cell.CellObject.SetActive(!bought);
        if (bought || ComboSetting.Instance.GetComboItemSetting(cell.ItemId) is not { } row) return false;
        bool reached = record.ComboCount >= row.Combo;
        cell.SetOpenItem(reached);
        cell.SetDescText(string.Format(System.Globalization.CultureInfo.CurrentCulture, "Unlocks at\nCombo x{0}", row.Combo));
        cell.SetPrice(-1);
        // The advertisement price shows the badge; a reward the combo has not reached is not takeable yet.
        cell.SetBadge(row.Combo > 0 && reached);
        return true;
    }
}

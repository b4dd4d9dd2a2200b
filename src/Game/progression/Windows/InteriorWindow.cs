using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Interior window: colour sets and shelves; a bought one is used with a tap, others are bought in the interior dialog.</summary>
public sealed class InteriorWindow : UpgradeWindow
{
    /// <summary>The window's catalogue pages; it lists its entries on the first.</summary>
    public readonly List<InteriorTabPage> PageList = new();

    /// <summary>The page the entries are listed on: the first of <see cref="PageList"/>.</summary>
    public InteriorTabPage InteriorTabPage => PageList[0];
    public InteriorItemDialog ShopItemDialog = null!;

    protected override TabPageBase Page => InteriorTabPage;

    protected override bool HoldCellsOnClose => false;

    protected override void Awake()
    {
        base.Awake();
        InteriorTabPage.OnUnlockItemEvent += OnUnlockItem;
    }

    protected override void FillPage()
    {
        var ids = new List<string>();
        foreach (var row in InteriorSetting.Instance.InteriorSettingItemList)
            if (row.InShop) ids.Add(row.ID);
        InteriorTabPage.SetItem(ids);
    }

    public override void OnClickShopItem(string itemId)
    {
        if (SaveDataManager.SaveData.BuyItemList.Contains(itemId))
        {
            EquipItem(itemId);
            UpdateItem();
            return;
        }
        OpenShopItemDialog(itemId);
    }

    public void OpenShopItemDialog(string itemId)
    {
        m_BuyItemId = itemId;
        ShopItemDialog.Open(itemId, null, OnShopItemDialogBuy);
        if (InteriorSetting.Instance.GetInteriorSetting(itemId) is not { } row) return;
        if (SaveDataManager.SaveData.Level >= row.Level) ShopItemDialog.SetPrice(row.Price);
        else ShopItemDialog.SetDesc(ShopTabPage.UnlockText(row.Level));
    }

    public void OnShopItemDialogBuy()
    {
        if (InteriorSetting.Instance.GetInteriorSetting(m_BuyItemId) is not { } row) return;
        StartSequence(BuyInterior(m_BuyItemId, row.Price, ShopItemDialog));
    }

    /// <summary>The random unlock's set is the player's as a gift, and put to use as a bought one would be.</summary>
    void OnUnlockItem(string itemId)
    {
        SaveDataManager.Change(record => GrantInterior(record, itemId));
        ShowEquipped();
    }

    /// <summary>Puts a bought set to use: a colour set dresses the store at once, a shelf set its shelves.</summary>
    public void EquipItem(string itemId) => EquipInterior(itemId);
}

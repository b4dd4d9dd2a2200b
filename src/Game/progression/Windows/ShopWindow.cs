using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Shop window: product packs bought in the purchase dialog, then placed on the rack in the store.</summary>
public sealed class ShopWindow : PackWindow
{
    /// <summary>The window's catalogue pages; it lists its entries on the first.</summary>
    public readonly List<ShopTabPage> PageList = new();

    /// <summary>The page the entries are listed on: the first of <see cref="PageList"/>.</summary>
    public ShopTabPage ShopTabPage => PageList[0];

    /// <summary>Opens the special-guest dialog after a pack that brings one.</summary>
    public Action<string>? OpenSkinDialog;

    protected override TabPageBase Page => ShopTabPage;

    protected override void Awake()
    {
        base.Awake();
        ShopTabPage.OnUnlockItemEvent += OnUnlockItem;
    }

    public override void Open(Action? closeCallback) => OpenWindow(closeCallback);

    protected override void FillPage()
    {
        var ids = new List<string>();
        foreach (var row in ShopSetting.Instance.ShopItemSettingList) ids.Add(row.ID);
        ShopTabPage.SetItem(NotBought(ids));
    }

    public override void OnClickShopItem(string itemId) => OpenShopItemDialog(itemId);

    public void OpenShopItemDialog(string itemId)
    {
        if (ShopSetting.Instance.GetShopItemSetting(itemId) is not { } row) return;
        if (PackItemSetting.Instance.GetPackItemSetting(itemId) is not { } pack) return;
        m_BuyItemId = itemId;
        ShopItemDialog.SetAbility(pack.GiveEffect);
        ShopItemDialog.Open(pack.ItemIdList, null, OnShopItemDialogBuy, pack.Skin);
        ShopItemDialog.SetTitle(pack.Name);
        ShopItemDialog.SetPrice(row.Price);
        // An advertisement pack waits for its day; a coin pack can be bought early.
        ShopItemDialog.SetDesc(row.Price < 0 && SaveDataManager.SaveData.Level < row.Level ? ShopTabPage.UnlockText(row.Level) : "");
    }

    public void OnShopItemDialogBuy()
    {
        if (ShopSetting.Instance.GetShopItemSetting(m_BuyItemId) is not { } row) return;
        StartSequence(BuyPack(m_BuyItemId, row.Price, products: true, PutOnRack));
    }

    /// <summary>The random unlock's pack is the player's as a gift, and goes up on the rack as a bought one would.</summary>
    void OnUnlockItem(string itemId)
    {
        SaveDataManager.Change(record => GrantPack(record, itemId, products: true));
        Hide();
        PutOnRack(itemId, PackItemSetting.Instance.GetPackItemSetting(itemId));
    }

    void PutOnRack(string id, PackItemSettingEntity? pack)
    {
        Home.SetActiveHomeButtons(false);
        Home.ItemSetRackDemo(id, () =>
        {
            ComeBack();
            if (pack is { Skin.Length: > 0 }) OpenSkinDialog?.Invoke(pack.Skin);
        });
    }
}

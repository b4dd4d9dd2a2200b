using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Shop window: product packs bought in the purchase dialog, then placed on the rack in the store.</summary>
public sealed class ShopWindow : UpgradeWindow
{
    public ShopTabPage ShopTabPage = null!;
    public ShopItemDialog ShopItemDialog = null!;
    public ItemAbilityDialog? ItemAbilityDialog;

    /// <summary>Opens the special-guest dialog after a pack that brings one.</summary>
    public Action<string>? OpenSkinDialog;

    protected override TabPageBase Page => ShopTabPage;

    protected override void Awake()
    {
        base.Awake();
        ShopTabPage.OnClickItemEvent += OnClickShopItem;
        ShopTabPage.OnClickBackButtonEvent += OnClickBackButton;
        ShopTabPage.OnClickAbilityIconEvent += OnClickAbilityIcon;
    }

    public override void Open(Action? closeCallback) => OpenWindow(closeCallback);

    protected override void FillPage()
    {
        var bought = SaveDataManager.SaveData.BuyItemList;
        var ids = new List<string>();
        foreach (var row in ShopSetting.Instance.ShopItemSettingList)
            if (!bought.Contains(row.ID)) ids.Add(row.ID);
        ShopTabPage.SetItem(ids);
    }

    public override void UpdateItem() => ShopTabPage.UpdateItem();

    public override void SetIteminteractive(bool interactive)
    {
        var cells = ShopTabPage.ItemList;
        for (int i = 0; i < cells.Count; i++) cells[i].Interactive = interactive;
    }

    public override void OnClickShopItem(string itemId) => OpenShopItemDialog(itemId);

    public void OnClickAbilityIcon(GiveEffectType effect) => OpenAbilityDialog(effect);

    public void OpenAbilityDialog(GiveEffectType effect) => ItemAbilityDialog?.Open(effect, null);

    public void OpenShopItemDialog(string itemId)
    {
        if (ShopSetting.Instance.GetShopItemSetting(itemId) is not { } row) return;
        if (PackItemSetting.Instance.GetPackItemSetting(itemId) is not { } pack) return;
        m_BuyItemId = itemId;
        ShopItemDialog.SetAbility(pack.GiveEffect);
        ShopItemDialog.Open(pack.ItemIdList, null, OnShopItemDialogBuy, pack.Skin);
        ShopItemDialog.SetPrice(row.Price);
        // An advertisement pack waits for its day; a coin pack can be bought early.
        ShopItemDialog.SetDesc(row.Price < 0 && SaveDataManager.SaveData.Level < row.Level ? ShopTabPage.UnlockText(row.Level) : "");
    }

    public void OnShopItemDialogBuy()
    {
        if (ShopSetting.Instance.GetShopItemSetting(m_BuyItemId) is not { } row) return;
        StartSequence(Buy(m_BuyItemId, row.Price));
    }

    IEnumerator Buy(string id, int price)
    {
        bool granted = false;
        yield return Pay(price, () =>
        {
            GrantPack(id, products: true);
            granted = true;
        });
        if (!granted)
        {
            // The dialog's controls rest after a tap; it closes, and the pack can be tried again.
            ShopItemDialog.Close();
            yield break;
        }
        var pack = PackItemSetting.Instance.GetPackItemSetting(id);
        if (pack?.GiveEffect == GiveEffectType.AddGuest) yield return ShopItemDialog.MoveAbilityIcon();
        ShopItemDialog.Close();
        yield return Wait.Seconds(0.5f);
        UpdateItem();
        Hide();
        Home.SetActiveHomeButtons(false);
        Home.ItemSetRackDemo(id, () =>
        {
            Show();
            Home.SetActiveHomeButtons(true);
            if (pack is { Skin.Length: > 0 }) OpenSkinDialog?.Invoke(pack.Skin);
        });
    }
}

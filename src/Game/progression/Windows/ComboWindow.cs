/*
 * Lists the combo table's rewards and hands each out by a route that depends on its kind. Open
 * fills in the best-combo header and starts the cheer, while FillPage gives the page its entries
 * and OnClickShopItem routes a tap. Coins go straight to an advertisement, packs and interior sets
 * through a dialog, and guests to OpenSkinDialog. Both dialogs call back without an argument, so
 * m_BuyItemId must name the entry before a purchase starts.
 */
using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// The Combo window: rewards opened by the current combo (coins, decoration packs, interior sets, special guests),
/// each taken for an advertisement; its header shows the best combo, and cheers when the last day raised it.
/// </summary>
public sealed class ComboWindow : PackWindow
{
    /// <summary>The window's catalogue pages; it lists its entries on the first.</summary>
    public readonly List<ComboTabPage> PageList = new();

    /// <summary>The page the entries are listed on: the first of <see cref="PageList"/>.</summary>
    public ComboTabPage ComboTabPage => PageList[0];
    public InteriorItemDialog InteriorItemDialog = null!;
    public GameObject BestComboNormalContents = null!;
    public GameObject BestComboUpdateContents = null!;
    public Text BestComboText = null!;
    public Text BestComboUpdateText = null!;
    public Template? ConfettiTemplate;
    public RectTransform? ConfettiRoot;

    /// <summary>Opens the special-guest dialog: the guest's ID, the close callback and whether it has a close control.</summary>
    public Action<string, Action?, bool>? OpenSkinDialog;

    protected override TabPageBase Page => ComboTabPage;

    /// <summary><paramref name="best"/>: the last day raised the best combo.</summary>
    public void Open(Action? closeCallback, bool best)
    {
        OpenWindow(closeCallback);
        BestComboNormalContents.SetActive(!best);
        BestComboUpdateContents.SetActive(best);
        string text = "x" + SaveDataManager.SaveData.BestComboCount.ToString(System.Globalization.CultureInfo.CurrentCulture);
        BestComboText.Content = text;
        // Both headers get the text, so SetProp can switch from one to the other later without
        // refreshing it.
        BestComboUpdateText.Content = text;
        StartSequence(Cheer(best));
    }

    IEnumerator Cheer(bool best)
    {
        // The sequence starts on every opening; without a new best it ends after this pause, with
        // no sound or confetti.
        yield return Wait.Seconds(0.2f);
        if (!best) yield break;
        SoundManager.Instance?.PlaySound(SoundId.CHEER);
        CreateConfetti();
    }

    public void CreateConfetti()
    {
        if (ConfettiTemplate is not null) World.Instantiate(ConfettiTemplate, ConfettiRoot?.Transform);
    }

    protected override void FillPage()
    {
        var ids = new List<string>();
        foreach (var row in ComboSetting.Instance.ComboItemSettingList) ids.Add(row.ID);
        // SetItem builds the cells anew, then refreshes them; ComboTabPage hides any whose ID is
        // in BuyItemList.
        ComboTabPage.SetItem(NotBought(ids));
    }

    /// <summary>
    /// The order of the Combo cases matters: a row with coins pays them even if its ID also names a
    /// pack or a guest. An ID that fits no case does nothing.
    /// </summary>
    public override void OnClickShopItem(string itemId)
    {
        var row = ComboSetting.Instance.GetComboItemSetting(itemId);
        switch (ComboTabPage.GetItemType(itemId))
        {
            case ItemTypeId.Shop:
                OpenShopItemDialog(itemId);
                break;
            case ItemTypeId.Interior:
                OpenInteriorItemDialog(itemId);
                break;
            case ItemTypeId.Combo when row is { Coin: > 0 }:
                // The current combo counts here, not the best one shown in the header. With a row
                // at 10, a combo of 10 pays and 9 ignores the tap.
                if (SaveDataManager.SaveData.ComboCount >= row.Combo) OnGetCoin(itemId);
                break;
            case ItemTypeId.Combo when PackItemSetting.Instance.GetPackItemSetting(itemId) is not null:
                OpenShopItemDialog(itemId);
                break;
            case ItemTypeId.Combo when ExGuestSetting.Instance.GetExGuestSetting(itemId) is not null:
                OpenSkinWindow(itemId, null);
                break;
        }
    }

    public void OpenSkinWindow(string itemId, Action? callback) => OpenSkinDialog?.Invoke(itemId, callback, true);

    public void OpenShopItemDialog(string itemId)
    {
        if (ComboSetting.Instance.GetComboItemSetting(itemId) is not { } row) return;
        if (PackItemSetting.Instance.GetPackItemSetting(itemId) is not { } pack) return;
        // Set only once both lookups succeed, so an ID with no combo row or pack leaves the
        // previous choice in place.
        m_BuyItemId = itemId;
        ShopItemDialog.SetPrice(-1);
        ShopItemDialog.SetAbility(pack.GiveEffect);
        ShopItemDialog.Open(pack.ItemIdList, null, OnShopItemDialogBuy, "");
        ShopItemDialog.SetTitle(row.Name);
        ShopItemDialog.SetPrice(-1);
        // An entry not yet reached still opens its dialog, with the required combo as its
        // description.
        ShopItemDialog.SetDesc(SaveDataManager.SaveData.ComboCount >= row.Combo ? "" : ComboUnlockText(row.Combo));
    }

    static string ComboUnlockText(int combo) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "Unlocks at\nCombo {0}", combo);

    /// <summary>Combo packs are decorations: bought for an advertisement, with no products for the counter.</summary>
    public void OnShopItemDialogBuy() => StartSequence(BuyPack(m_BuyItemId, -1, products: false, SetProp));

    void SetProp(string id, PackItemSettingEntity? pack)
    {
        // A pack with a skin is presented by the guest dialog, here without a close control, and
        // skips the store demonstration below.
        if (pack is { Skin.Length: > 0 })
        {
            OpenSkinDialog?.Invoke(pack.Skin, null, false);
            return;
        }
        Home.SetActiveHomeButtons(false);
        // The normal header replaces the new-best one before the prop is shown, so the celebration
        // is not still up afterwards.
        BestComboNormalContents.SetActive(true);
        BestComboUpdateContents.SetActive(false);
        Home.PropSetDemo(id, ComeBack);
    }

    public void OpenInteriorItemDialog(string itemId)
    {
        m_BuyItemId = itemId;
        InteriorItemDialog.Open(itemId, null, OnInteriorItemDialogBuy);
        if (ComboSetting.Instance.GetComboItemSetting(itemId) is not { } row) return;
        // A price of -1 stands for an advertisement. Below the required combo the dialog gets the
        // unlock text instead.
        if (SaveDataManager.SaveData.ComboCount >= row.Combo) InteriorItemDialog.SetPrice(-1);
        else InteriorItemDialog.SetDesc(string.Format(System.Globalization.CultureInfo.CurrentCulture, "Unlocks at\nCombo x{0}", row.Combo));
    }

    public void OnInteriorItemDialogBuy()
    {
        if (InteriorSetting.Instance.GetInteriorSetting(m_BuyItemId) is not { } row) return;
        StartSequence(BuyInterior(m_BuyItemId, row.Price, InteriorItemDialog));
    }

    public void EquipItem(string itemId) => EquipInterior(itemId);

    public void OnGetCoin(string itemId) => StartSequence(GetCoin(itemId));

    IEnumerator GetCoin(string itemId)
    {
        if (ComboSetting.Instance.GetComboItemSetting(itemId) is not { } row) yield break;
        yield return RewardedAd.Watch(() =>
        {
            SoundManager.Instance?.PlaySound(SoundId.PAY_END);
            // Coin is in whole units and the credit in cents, so 50 becomes 5000. Adding the ID
            // inside the callback puts payment and taken mark in one save, so neither is recorded
            // without the other.
            Home.CreditWithFlight(CoinEntryKind.Reward, row.Coin * 100, 0.2f, record => record.BuyItemList.Add(itemId));
            // Must follow the credit: the refresh hides the cell only once its ID is in
            // BuyItemList.
            UpdateItem();
        });
        yield return Wait.Frame;
    }
}

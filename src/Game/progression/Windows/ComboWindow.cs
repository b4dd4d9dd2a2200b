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
public sealed class ComboWindow : UpgradeWindow
{
    public ComboTabPage ComboTabPage = null!;
    public ShopItemDialog ShopItemDialog = null!;
    public InteriorItemDialog InteriorItemDialog = null!;
    public ItemAbilityDialog? ItemAbilityDialog;
    public GameObject BestComboNormalContents = null!;
    public GameObject BestComboUpdateContents = null!;
    public Text BestComboText = null!;
    public Text BestComboUpdateText = null!;
    public Template? ConfettiTemplate;
    public RectTransform? ConfettiRoot;

    /// <summary>Opens the special-guest dialog: the guest's ID, the close callback and whether it has a close control.</summary>
    public Action<string, Action?, bool>? OpenSkinDialog;

    protected override TabPageBase Page => ComboTabPage;

    protected override void Awake()
    {
        base.Awake();
        ComboTabPage.OnClickItemEvent += OnClickShopItem;
        ComboTabPage.OnClickBackButtonEvent += OnClickBackButton;
        ComboTabPage.OnClickAbilityIconEvent += OnClickAbilityIcon;
    }

    /// <summary><paramref name="best"/>: the last day raised the best combo.</summary>
    public void Open(Action? closeCallback, bool best)
    {
        OpenWindow(closeCallback);
        BestComboNormalContents.SetActive(!best);
        BestComboUpdateContents.SetActive(best);
        string text = "x" + SaveDataManager.SaveData.BestComboCount.ToString(System.Globalization.CultureInfo.CurrentCulture);
        BestComboText.Content = text;
        BestComboUpdateText.Content = text;
        StartSequence(Cheer(best));
    }

    IEnumerator Cheer(bool best)
    {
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
        var bought = SaveDataManager.SaveData.BuyItemList;
        var ids = new List<string>();
        foreach (var row in ComboSetting.Instance.ComboItemSettingList)
            if (!bought.Contains(row.ID)) ids.Add(row.ID);
        ComboTabPage.SetItem(ids);
    }

    public override void UpdateItem() => ComboTabPage.UpdateItem();

    public override void SetIteminteractive(bool interactive)
    {
        var cells = ComboTabPage.ItemList;
        for (int i = 0; i < cells.Count; i++) cells[i].Interactive = interactive;
    }

    public void OnClickAbilityIcon(GiveEffectType effect) => OpenAbilityDialog(effect);

    public void OpenAbilityDialog(GiveEffectType effect) => ItemAbilityDialog?.Open(effect, null);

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
        m_BuyItemId = itemId;
        ShopItemDialog.SetPrice(-1);
        ShopItemDialog.SetAbility(pack.GiveEffect);
        ShopItemDialog.Open(pack.ItemIdList, null, OnShopItemDialogBuy, "");
        ShopItemDialog.SetPrice(-1);
        ShopItemDialog.SetDesc(SaveDataManager.SaveData.ComboCount >= row.Combo ? "" : ComboUnlockText(row.Combo));
    }

    static string ComboUnlockText(int combo) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "Unlocks at\nCombo {0}", combo);

    public void OnShopItemDialogBuy() => StartSequence(TakeReward(m_BuyItemId));

    IEnumerator TakeReward(string id)
    {
        bool done = false, rewarded = false;
        AdRequests.Current.ShowReward(() => { rewarded = true; done = true; }, () => done = true);
        while (!done) yield return Wait.Frame;
        if (!rewarded)
        {
            // The dialog's controls rest after a tap; it closes, and the reward can be tried again.
            ShopItemDialog.Close();
            yield break;
        }
        // Combo packs are decorations: bought, but no products for the counter.
        GrantPack(id, products: false);
        var pack = PackItemSetting.Instance.GetPackItemSetting(id);
        if (pack?.GiveEffect == GiveEffectType.AddGuest) yield return ShopItemDialog.MoveAbilityIcon();
        ShopItemDialog.Close();
        yield return Wait.Seconds(0.5f);
        UpdateItem();
        Hide();
        if (pack is { Skin.Length: > 0 })
        {
            OpenSkinDialog?.Invoke(pack.Skin, null, false);
            yield break;
        }
        Home.SetActiveHomeButtons(false);
        BestComboNormalContents.SetActive(true);
        BestComboUpdateContents.SetActive(false);
        Home.PropSetDemo(id, () =>
        {
            Show();
            Home.SetActiveHomeButtons(true);
        });
        yield return Wait.Frame;
    }

    public void OpenInteriorItemDialog(string itemId)
    {
        m_BuyItemId = itemId;
        InteriorItemDialog.Open(itemId, null, OnInteriorItemDialogBuy);
        if (ComboSetting.Instance.GetComboItemSetting(itemId) is not { } row) return;
        if (SaveDataManager.SaveData.ComboCount >= row.Combo) InteriorItemDialog.SetPrice(-1);
        else InteriorItemDialog.SetDesc(string.Format(System.Globalization.CultureInfo.CurrentCulture, "Unlocks at\nCombo x{0}", row.Combo));
    }

    public void OnInteriorItemDialogBuy()
    {
        if (InteriorSetting.Instance.GetInteriorSetting(m_BuyItemId) is not { } row) return;
        StartSequence(BuyInterior(m_BuyItemId, row.Price));
    }

    IEnumerator BuyInterior(string id, int price)
    {
        yield return Pay(price, () =>
        {
            SaveDataManager.SaveData.BuyItemList.Add(id);
            SaveDataManager.Save();
            EquipItem(id);
            UpdateItem();
        });
        InteriorItemDialog.Close();
    }

    public void EquipItem(string itemId) => InteriorWindow.Equip(itemId, this);

    public void OnGetCoin(string itemId) => StartSequence(GetCoin(itemId));

    IEnumerator GetCoin(string itemId)
    {
        if (ComboSetting.Instance.GetComboItemSetting(itemId) is not { } row) yield break;
        var record = SaveDataManager.SaveData;
        bool done = false, rewarded = false;
        AdRequests.Current.ShowReward(() => { rewarded = true; done = true; }, () => done = true);
        while (!done) yield return Wait.Frame;
        if (!rewarded) yield break;
        SoundManager.Instance?.PlaySound(SoundId.PAY_END);
        record.BuyItemList.Add(itemId);
        Home.CreditWithFlight(CoinEntryKind.Reward, row.Coin * 100, 0.2f);
        UpdateItem();
        yield return Wait.Frame;
    }
}

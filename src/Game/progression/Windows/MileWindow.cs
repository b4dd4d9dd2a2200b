using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Mile window: the pack of every cleared milestone day, claimed once for an advertisement.</summary>
public sealed class MileWindow : UpgradeWindow
{
    /// <summary>The window's catalogue pages; it lists its entries on the first.</summary>
    public readonly List<MileTabPage> PageList = new();

    /// <summary>The page the entries are listed on: the first of <see cref="PageList"/>.</summary>
    public MileTabPage MileTabPage => PageList[0];
    public ShopItemDialog ShopItemDialog = null!;

    protected override TabPageBase Page => MileTabPage;

    protected override bool HoldCellsOnClose => false;

    protected override void Awake()
    {
        base.Awake();
        // The cell's advertisement mark opens the same dialog as a tap on the cell.
        MileTabPage.OnClickAdItemEvent += OnClickShopItem;
    }

    protected override void FillPage()
    {
        var ids = new List<string>();
        foreach (var row in RewardSetting.Instance.LevelRewardSettingItemList) ids.Add(row.PackID);
        MileTabPage.SetItem(ids);
    }

    public override void OnClickShopItem(string itemId) => OpenShopItemDialog(itemId);

    public bool HaveMileItem(string packId) => MileTabPage.HaveMileItem(packId);

    public void OpenShopItemDialog(string itemId)
    {
        if (PackItemSetting.Instance.GetPackItemSetting(itemId) is not { } pack) return;
        m_BuyItemId = itemId;
        ShopItemDialog.SetAbility(pack.GiveEffect);
        ShopItemDialog.Open(pack.ItemIdList, null, OnShopItemDialogBuy, "");
        ShopItemDialog.SetTitle(pack.Name);
        ShopItemDialog.SetPrice(-1);
        if (MileTabPage.FirstMilestone(itemId) is not { } row) return;
        if (row.Level < SaveDataManager.SaveData.Level) ShopItemDialog.SetDesc(HaveMileItem(itemId) ? "Completed" : "");
        else ShopItemDialog.SetDesc(ShopTabPage.UnlockAfterText(row.Level));
    }

    public void OnShopItemDialogBuy()
    {
        if (!HaveMileItem(m_BuyItemId)) StartSequence(Claim(m_BuyItemId));
        else ShopItemDialog.Close();
    }

    IEnumerator Claim(string id)
    {
        yield return RewardedAd.Watch(() => StartItemSetRackDemo(id), ShopItemDialog.OnBuyCancelled);
    }

    /// <summary>The pack's products go up on the rack with the whole interface out of the way; the record follows the show.</summary>
    public void StartItemSetRackDemo(string itemId)
    {
        // The dialog and the window make way too, or they would hide the rack being filled.
        ShopItemDialog.Close();
        Hide();
        Home.SetActiveInterface(false);
        Home.ItemSetRackDemo(itemId, () =>
        {
            Home.SetActiveInterface(true);
            Show();
            SaveDataManager.Change(record => GrantPack(record, itemId, products: true));
            UpdateItem();
        });
    }
}

using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Interior window: colour sets and shelves; a bought one is used with a tap, others are bought in the interior dialog.</summary>
public sealed class InteriorWindow : UpgradeWindow
{
    public InteriorTabPage InteriorTabPage = null!;

    protected override TabPageBase Page => InteriorTabPage;

    protected override bool HoldCellsOnClose => false;

    protected override void Awake()
    {
        base.Awake();
        InteriorTabPage.OnClickItemEvent += OnClickShopItem;
        InteriorTabPage.OnClickBackButtonEvent += OnClickBackButton;
    }

    /// <summary>An empty <paramref name="unlockItemId"/> opens the window as usual; an ID plays that entry's unlock first.</summary>
    public void Open(Action? closeCallback, string unlockItemId)
    {
        OpenWindow(closeCallback);
        CloseButton?.SetActive(string.IsNullOrEmpty(unlockItemId));
        if (!string.IsNullOrEmpty(unlockItemId)) StartSequence(UnlockPresentation(unlockItemId));
    }

    IEnumerator UnlockPresentation(string itemId)
    {
        yield return Wait.Seconds(1f);
        var cell = InteriorTabPage.GetItem(itemId);
        cell?.PlayUnlockAnim();
        yield return Wait.Seconds(1.5f);
        SoundManager.Instance?.PlaySound(SoundId.GET_KEY);
        cell?.SetOpenItem(true);
        yield return Wait.Seconds(1f);
        Close();
    }

    protected override void FillPage()
    {
        var ids = new List<string>();
        foreach (var row in InteriorSetting.Instance.InteriorSettingItemList)
            if (row.InShop) ids.Add(row.ID);
        InteriorTabPage.SetItem(ids);
    }

    public override void UpdateItem() => InteriorTabPage.UpdateItem();

    public override void SetIteminteractive(bool interactive)
    {
        var cells = InteriorTabPage.ItemList;
        for (int i = 0; i < cells.Count; i++) cells[i].Interactive = interactive;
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
        // The interior dialog arrives with the item dialogs.
    }

    public void OnShopItemDialogBuy()
    {
        if (InteriorSetting.Instance.GetInteriorSetting(m_BuyItemId) is not { } row) return;
        string id = m_BuyItemId;
        StartSequence(Pay(row.Price, () =>
        {
            SaveDataManager.SaveData.BuyItemList.Add(id);
            SaveDataManager.Save();
            EquipItem(id);
            UpdateItem();
        }));
    }

    /// <summary>Puts a bought set to use: a colour set dresses the store at once, a shelf set its shelves.</summary>
    public void EquipItem(string itemId) => Equip(itemId, this);

    internal static void Equip(string itemId, UpgradeWindow window)
    {
        if (InteriorSetting.Instance.GetInteriorSetting(itemId) is not { } row) return;
        var record = SaveDataManager.SaveData;
        if (row.ItemType == InteriorItemType.Shelf) record.EquipShelf = itemId;
        else record.EquipColor = itemId;
        InteriorLook.ApplyEquipped();
        SaveDataManager.Save();
        window.UpdateItem();
    }
}

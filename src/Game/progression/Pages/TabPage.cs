using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Progression;

/// <summary>
/// A page of one kind of cell: one cell per catalogue ID, each given its state from the tables and the record, the
/// shown ones laid out on the grid; and the random unlock, which opens one locked coin-priced cell for an advertisement.
/// </summary>
public abstract class TabPage<TCell> : TabPageBase where TCell : class, ICatalogueCell
{
    public readonly List<TCell> ItemList = new();

    readonly List<GameObject> m_Shown = new();
    readonly List<TCell> m_Candidates = new();
    bool m_Unlocking;

    /// <summary>Cells in a row of the grid.</summary>
    protected virtual int Columns => 3;

    /// <summary>Units of content height per row of the grid.</summary>
    protected virtual float CellRowHeight => RowHeight;

    /// <summary>The template of the cell that shows <paramref name="itemId"/>.</summary>
    protected abstract Template TemplateFor(string itemId);

    /// <summary>Gives one cell its state; false when the cell is not listed (hidden).</summary>
    protected abstract bool UpdateCell(TCell cell);

    /// <summary>Hears the cell's taps, and its ability icon's where it has one.</summary>
    protected virtual void Hook(TCell cell)
    {
        cell.OnClickEvent += OnClickShopItem;
        if (cell is IShopItem shopItem) shopItem.OnClickAbilityEvent += OnClickShopItemAbilityIcon;
    }

    public void SetItem(List<string> itemIdList)
    {
        DestroyAll(ItemList);
        for (int i = 0; i < itemIdList.Count; i++)
        {
            var cell = World.Instantiate(TemplateFor(itemIdList[i]), ShopItemRoot.Transform).GetComponent<TCell>()!;
            Hook(cell);
            ItemList.Add(cell);
            cell.SetItem(itemIdList[i]);
        }
        UpdateItem();
    }

    public override void UpdateItem()
    {
        m_Shown.Clear();
        for (int i = 0; i < ItemList.Count; i++)
            if (UpdateCell(ItemList[i])) m_Shown.Add(ItemList[i].CellObject);
        int rows = (m_Shown.Count + Columns - 1) / Columns;
        Layout(m_Shown, Columns, CellRowHeight, rows * CellRowHeight);
        // The offer stands only where the window takes the entry and there is one to take.
        ShowUnlockButton(OnUnlockItemEvent is not null && FindUnlockCandidates() > 0);
        SetTabPage(PageIndex);
    }

    public override void SetIteminteractive(bool interactive)
    {
        for (int i = 0; i < ItemList.Count; i++) ItemList[i].Interactive = interactive;
    }

    public override ICatalogueCell? FindCell(string id) => GetItem(id);

    public TCell? GetItem(string id)
    {
        for (int i = 0; i < ItemList.Count; i++)
            if (ItemList[i].ItemId == id) return ItemList[i];
        return null;
    }

    /// <summary>One rewarded advertisement; its reward opens a random locked coin-priced cell for the window to take.</summary>
    public override void OnclickUnlockADButton()
    {
        if (m_Unlocking) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        StartSequence(UnlockAfterAdvertisement());
    }

    IEnumerator UnlockAfterAdvertisement()
    {
        m_Unlocking = true;
        yield return RewardedAd.Watch(() =>
        {
            if (UnlockRandomItem() is { } id) OnUnlockItemEvent?.Invoke(id);
            UpdateItem();
        });
        m_Unlocking = false;
    }

    /// <summary>Shows a uniformly drawn locked coin-priced cell as open and names it; none when there is no such cell.</summary>
    public string? UnlockRandomItem()
    {
        int count = FindUnlockCandidates();
        if (count == 0) return null;
        var cell = m_Candidates[World.Random.Range(0, count)];
        cell.SetOpenItem(true);
        return cell.ItemId;
    }

    int FindUnlockCandidates()
    {
        m_Candidates.Clear();
        for (int i = 0; i < ItemList.Count; i++)
            if (!ItemList[i].IsOpen && ItemList[i].Price > 0 && ItemList[i].CellObject.ActiveSelf) m_Candidates.Add(ItemList[i]);
        return m_Candidates.Count;
    }
}

using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The milestones by day: a cleared day's pack can be claimed once, later days wait behind their lock.</summary>
public sealed class MileTabPage : ShopTabPage
{
    public Action<string>? OnClickAdItemEvent;

    readonly List<GameObject> m_Shown = new();

    protected override void Hook(ShopItem cell)
    {
        cell.OnClickEvent += OnClickShopItem;
        cell.OnClickAdEvent += OnClickAdItem;
    }

    public void OnClickAdItem(string itemId) => OnClickAdItemEvent?.Invoke(itemId);

    public override void UpdateItem()
    {
        var record = SaveDataManager.SaveData;
        m_Shown.Clear();
        for (int i = 0; i < ItemList.Count; i++)
        {
            var cell = ItemList[i];
            m_Shown.Add(cell.GameObject);
            if (FirstMilestone(cell.ItemId) is not { } row) continue;
            cell.SetDescText(UnlockText(row.Level));
            cell.SetSubDescText(string.Format(System.Globalization.CultureInfo.CurrentCulture, "Day{0}", row.Level));
            if (row.Level < record.Level)
            {
                cell.SetOpenItem(true);
                cell.SetPrice(HaveMileItem(row.PackID) ? 1 : -1);
            }
            else cell.SetOpenItem(false);
        }
        Layout(m_Shown, 3, RowHeight, (m_Shown.Count + 2) / 3 * RowHeight);
        SetTabPage(PageIndex);
    }

    public ShopItem? GetItem(string id)
    {
        for (int i = 0; i < ItemList.Count; i++)
            if (ItemList[i].ItemId == id) return ItemList[i];
        return null;
    }

    public static LevelRewardSettingItem? FirstMilestone(string packId)
    {
        foreach (var row in RewardSetting.Instance.LevelRewardSettingItemList)
            if (row.PackID == packId) return row;
        return null;
    }

    /// <summary>A milestone counts as taken once any product of its pack is owned.</summary>
    public static bool HaveMileItem(string packId)
    {
        if (PackItemSetting.Instance.GetPackItemSetting(packId) is not { } pack) return false;
        var have = SaveDataManager.SaveData.HaveItemList;
        foreach (var id in pack.ItemIdList)
            if (have.Contains(id)) return true;
        return false;
    }
}

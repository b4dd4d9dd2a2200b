using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The workers, one to a row: the one on duty, those it replaced, and those still to hire.</summary>
public sealed class RecruitTabPage : TabPageBase
{
    /// <summary>Units of content height per worker.</summary>
    public const float CellHeight = 340f;

    public Template RecruitItemTemplate = null!;
    public readonly List<RecruitItem> ItemList = new();

    readonly List<GameObject> m_Shown = new();

    /// <summary>The worker on duty: the hired one with the most coins per period.</summary>
    public static string GetHighWorker() => RecruitSetting.Instance.GetHighWorker();

    public static RecruitSettingItem? GetHighWorkerSetting() => RecruitSetting.Instance.GetHighWorkerSetting();

    public void SetItem(List<string> itemIdList)
    {
        DestroyAll(ItemList);
        for (int i = 0; i < itemIdList.Count; i++)
        {
            var cell = World.Instantiate(RecruitItemTemplate, ShopItemRoot.Transform).GetComponent<RecruitItem>()!;
            cell.OnClickEvent += OnClickShopItem;
            ItemList.Add(cell);
            cell.SetItem(itemIdList[i]);
        }
        UpdateItem();
    }

    public override void UpdateItem()
    {
        var record = SaveDataManager.SaveData;
        var employed = GetHighWorkerSetting();
        m_Shown.Clear();
        for (int i = 0; i < ItemList.Count; i++)
        {
            var cell = ItemList[i];
            m_Shown.Add(cell.GameObject);
            if (RecruitSetting.Instance.GetRecruitSetting(cell.ItemId) is not { } row) continue;
            cell.SetDescText(ShopTabPage.UnlockText(row.Level));
            cell.SetOpenItem(record.Level >= row.Level);
            cell.SetForHire();
            cell.SetBadge(false);
            if (employed is not null && row.HourCoin == employed.HourCoin) cell.SetEmployment();
            else if (employed is not null && row.HourCoin < employed.HourCoin) cell.SetSoldout();
            else cell.SetBadge(row.Price < 0 || record.CoinDollar >= row.Price);
            cell.UodateInfo();
        }
        Layout(m_Shown, 1, CellHeight, m_Shown.Count * CellHeight);
        SetTabPage(PageIndex);
    }
}

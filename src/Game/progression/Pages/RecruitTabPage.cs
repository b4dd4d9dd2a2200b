using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The workers, one to a row: the one on duty, those it replaced, and those still to hire.</summary>
public sealed class RecruitTabPage : TabPage<RecruitItem>
{
    /// <summary>Units of content height per worker.</summary>
    public const float CellHeight = 340f;

    public Template RecruitItemTemplate = null!;

    RecruitSettingItem? m_Employed;

    protected override int Columns => 1;

    protected override float CellRowHeight => CellHeight;

    /// <summary>The worker on duty: the hired one with the most coins per period.</summary>
    public static string GetHighWorker() => RecruitSetting.Instance.GetHighWorker();

    public static RecruitSettingItem? GetHighWorkerSetting() => RecruitSetting.Instance.GetHighWorkerSetting();

    protected override Template TemplateFor(string itemId) => RecruitItemTemplate;

    public override void UpdateItem()
    {
        m_Employed = GetHighWorkerSetting();
        base.UpdateItem();
    }

    protected override bool UpdateCell(RecruitItem cell)
    {
        var record = SaveDataManager.SaveData;
        if (RecruitSetting.Instance.GetRecruitSetting(cell.ItemId) is not { } row) return true;
        cell.SetDescText(ShopTabPage.UnlockText(row.Level));
        bool open = record.Level >= row.Level;
        cell.SetOpenItem(open);
        cell.SetForHire();
        cell.SetBadge(false);
        if (m_Employed is not null && row.HourCoin == m_Employed.HourCoin) cell.SetEmployment();
        else if (m_Employed is not null && row.HourCoin < m_Employed.HourCoin) cell.SetSoldout();
        // A worker still locked cannot be hired yet, however affordable.
        else cell.SetBadge(open && (row.Price < 0 || record.CoinDollar >= row.Price));
        cell.UodateInfo();
        return true;
    }
}

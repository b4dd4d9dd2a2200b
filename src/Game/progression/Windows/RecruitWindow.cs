using System.Collections;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The Job window: workers are hired at once with no dialog, and the best one hired earns the worker bonus.</summary>
public sealed class RecruitWindow : UpgradeWindow
{
    /// <summary>The window's catalogue pages; it lists its entries on the first.</summary>
    public readonly List<RecruitTabPage> PageList = new();

    /// <summary>The page the entries are listed on: the first of <see cref="PageList"/>.</summary>
    public RecruitTabPage RecruitTabPage => PageList[0];

    protected override TabPageBase Page => RecruitTabPage;

    /// <summary>Opens with no close callback: the home screen has nothing to refresh after hiring.</summary>
    public void Open() => OpenWindow(null);

    protected override void FillPage()
    {
        var ids = new List<string>();
        foreach (var row in RecruitSetting.Instance.RecruitSettingItemList) ids.Add(row.ID);
        RecruitTabPage.SetItem(ids);
    }

    public override void OnClickShopItem(string itemId) => StartSequence(Hire(itemId));

    IEnumerator Hire(string itemId)
    {
        if (RecruitSetting.Instance.GetRecruitSetting(itemId) is not { } row) yield break;
        // A worker cheaper than the one on duty is not hired for coins.
        if (RecruitTabPage.GetHighWorkerSetting() is { } employed && row.Price > 0 && row.Price < employed.Price) yield break;
        m_BuyItemId = itemId;
        yield return Pay(row.Price, record =>
        {
            record.BuyItemList.Add(itemId);
            // The worker bonus counts from the hire.
            record.LastWorkerBonusDay = SaveDataManager.Clock.Now;
        }, UpdateItem);
    }
}

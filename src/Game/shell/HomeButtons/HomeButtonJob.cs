using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>The Job button: progress to the next worker, locked until the first worker's day has passed.</summary>
public sealed class HomeButtonJob : HomeButtonBase
{
    protected override IEnumerator UpdateInfoSequence(int level, bool anim, bool changeLock)
    {
        if (!IsShow) yield break;
        SetBadge(CheckBadge());
        int first = int.MaxValue, last = int.MinValue;
        foreach (var row in RecruitSetting.Instance.RecruitSettingItemList)
        {
            first = Math.Min(first, row.Level);
            last = Math.Max(last, row.Level);
        }
        yield return LockAndShowProgress(level, anim, changeLock, first, last);
    }

    /// <summary>A worker to hire now: open, not hired, not below the one on duty, and affordable.</summary>
    public bool CheckBadge()
    {
        if (IsLock) return false;
        var record = SaveDataManager.SaveData;
        int floor = RecruitSetting.Instance.GetHighWorkerSetting()?.Level ?? int.MinValue;
        foreach (var row in RecruitSetting.Instance.RecruitSettingItemList)
            if (!record.BuyItemList.Contains(row.ID) && row.Level <= record.Level && row.Level >= floor && (row.Price < 0 || row.Price <= record.CoinDollar))
                return true;
        return false;
    }
}

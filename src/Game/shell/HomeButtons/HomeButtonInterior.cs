/*
 * Reads the interior catalogue for the day range that drives the base class's lock and progress
 * display, and checks the same rows against the save for the badge.
 */
using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>The Interior button: progress to the next set, locked until the first set's day has passed.</summary>
public sealed class HomeButtonInterior : HomeButtonBase
{
    protected override IEnumerator UpdateInfoSequence(int level, bool anim, bool changeLock)
    {
        if (!IsShow) yield break;
        SetBadge(CheckBadge());
        int first = int.MaxValue, last = int.MinValue;
        foreach (var row in InteriorSetting.Instance.InteriorSettingItemList)
        {
            // Rows at level 0 or below stay out of the range: with levels 0, 5 and 12 the lock
            // holds through day 5 and Level Max starts at 13.
            if (row.Level <= 0) continue;
            first = Math.Min(first, row.Level);
            last = Math.Max(last, row.Level);
        }
        yield return LockAndShowProgress(level, anim, changeLock, first, last);
    }

    public bool CheckBadge()
    {
        if (IsLock) return false;
        var record = SaveDataManager.SaveData;
        // A negative price passes with any balance.
        foreach (var row in InteriorSetting.Instance.InteriorSettingItemList)
            if (!record.BuyItemList.Contains(row.ID) && row.InShop && row.Level <= record.Level && (row.Price < 0 || row.Price <= record.CoinDollar))
                return true;
        return false;
    }
}

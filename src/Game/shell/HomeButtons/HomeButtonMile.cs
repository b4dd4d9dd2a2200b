/*
 * Takes the last milestone day from the reward rows for the base class's progress display,
 * skipping its lock step, and lights the badge from the save.
 */
using System.Collections;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>The Mile button: progress to the next milestone day, with a badge while a cleared milestone waits.</summary>
public sealed class HomeButtonMile : HomeButtonBase
{
    protected override IEnumerator UpdateInfoSequence(int level, bool anim, bool changeLock)
    {
        if (!IsShow) yield break;
        SetBadge(CheckBadge());
        int last = int.MinValue;
        foreach (var row in RewardSetting.Instance.LevelRewardSettingItemList) last = Math.Max(last, row.Level);
        ShowProgress(level, anim, last);
    }

    public static bool CheckBadge()
    {
        int level = SaveDataManager.SaveData.Level;
        // The day must be strictly past: at Level 10 a row for day 9 can light the badge, one for
        // day 10 cannot.
        foreach (var row in RewardSetting.Instance.LevelRewardSettingItemList)
            if (row.Level < level && !Progression.MileTabPage.HaveMileItem(row.PackID)) return true;
        return false;
    }
}

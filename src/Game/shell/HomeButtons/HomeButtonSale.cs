using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>The Sale button: progress to the next sale stage, locked until the first one can be played.</summary>
public sealed class HomeButtonSale : HomeButtonBase
{
    public const string PlayNow = "Play now!";

    /// <summary>The sale stage to play next, counted from 1 as the sale dialog counts it.</summary>
    public static string StageText(int index) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "Stage {0}", index + 1);

    protected override IEnumerator UpdateInfoSequence(int level, bool anim, bool changeLock)
    {
        if (!IsShow) yield break;
        if (changeLock)
        {
            if (level >= SaleStages.GetNextRewardInfo(1).NextLevel)
            {
                Unlock(IsLock);
                yield return Wait.Seconds(1f);
            }
            else Lock();
        }
        var stages = new SaleStages(SaveDataManager.SaveData);
        if (SaleStages.LastStageValue < Max) SetProgress(Min, Max, level, LevelMax, DayText(Max), false);
        // The stage the bar leads to can be played today: the button says so, not the day already passed.
        else if (!IsLock && stages.IsPlayable) SetProgress(Min, Max, level, PlayNow, StageText(stages.Index), anim);
        else SetProgress(Min, Max, level, IsLock ? UnlocksAfter : NextLevel, DayText(Max), anim);
    }
}

using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Shell;

/// <summary>The Sale button: progress to the next sale stage, locked until the first one can be played.</summary>
public sealed class HomeButtonSale : HomeButtonBase
{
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
        if (SaleStages.LastStageValue < Max) SetProgress(Min, Max, level, LevelMax, DayText(Max), false);
        else SetProgress(Min, Max, level, IsLock ? UnlocksAt : NextLevel, DayText(Max), anim);
    }
}

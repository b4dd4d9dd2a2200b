using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// The sale stages played from the home screen: each opens after a day of the ordinary levels, the first five at
/// fixed days and every later one ten days after the one before; the first is free, later ones cost an advertisement.
/// </summary>
public sealed class SaleStages
{
    /// <summary>The highest progress value for which the home screen still offers sale stages.</summary>
    public const int LastStageValue = 500;

    /// <summary>Unlock days of the first five sale stages.</summary>
    public static readonly int[] s_SaleStageLevelList = [15, 20, 30, 40, 50];

    readonly SaveData m_Record;

    public SaleStages(SaveData record) => m_Record = record;

    /// <summary>The stage to play next, counted from 0.</summary>
    public int Index => m_Record.SaleStageClearCount;

    /// <summary>The day after which the next stage opens.</summary>
    public int UnlockLevel => GetUnlockLevel(Index);

    public bool IsPlayable => UnlockLevel < m_Record.Level;

    /// <summary>Every stage but the first is played after a rewarded advertisement.</summary>
    public bool NeedsAdvertisement => Index > 0;

    /// <summary>The progress value the sale button is fed with.</summary>
    public int ProgressValue => Index * 10 + 10;

    /// <summary>Whether the home screen shows the sale button at all.</summary>
    public bool ShowsButton => ProgressValue <= LastStageValue && GetNextRewardInfo(ProgressValue).StartLevel <= LastStageValue;

    public static int GetUnlockLevel(int index) => index < s_SaleStageLevelList.Length ? s_SaleStageLevelList[index] : index * 10 + 10;

    /// <summary>The span of days a progress bar shows around <paramref name="level"/>, over the unlock days.</summary>
    public static RewardLevelInfo GetNextRewardInfo(int level)
    {
        var info = new RewardLevelInfo { StartLevel = 1 };
        for (int i = 0; i < s_SaleStageLevelList.Length; i++)
        {
            int v = s_SaleStageLevelList[i];
            if (v < level)
            {
                info.StartLevel = v + 1;
                continue;
            }
            info.NextLevel = v + 1;
            return info;
        }
        info.StartLevel = level / 10 * 10 - 9;
        info.NextLevel = level / 10 * 10 + 1;
        return info;
    }
}

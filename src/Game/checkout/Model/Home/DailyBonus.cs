using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// The seven-step login bonus: a step is due once a day has passed since the last claim, a claim moves to the next
/// step and restarts the wait, and after the seventh claim the bonus is over for good.
/// </summary>
public sealed class DailyBonus
{
    public const int StepCount = 7;

    readonly SaveData m_Record;
    readonly IDeviceClock m_Clock;
    readonly bool m_Enabled;
    readonly int m_WaitMinutes;

    public DailyBonus(SaveData record, IDeviceClock clock, bool enabled, int waitMinutes)
    {
        m_Record = record;
        m_Clock = clock;
        m_Enabled = enabled;
        m_WaitMinutes = waitMinutes;
    }

    /// <summary>The step to claim next, 1 to 7; 8 once all are claimed.</summary>
    public int Step => m_Record.DairyBonusCount;

    /// <summary>Whether the claim dialog opens at the home screen now.</summary>
    public bool IsDue => m_Enabled && Step <= StepCount && (m_Clock.Now - m_Record.LastDairyBonusDay).TotalMinutes >= m_WaitMinutes;

    /// <summary>The home screen's button shows the steps once the first is claimed and until the last is.</summary>
    public bool ShowsButton => m_Enabled && Step > 1 && Step <= StepCount;

    /// <summary>The reward of the step to claim in <paramref name="rewards"/>, or none past the last step.</summary>
    public DairyBonusItemSetting? RewardIn(DairyBonusSetting rewards) => rewards.GetDairyBonusItemSetting(Step);

    /// <summary>The step was taken: on to the next, and the wait starts now.</summary>
    public void Claimed()
    {
        m_Record.DairyBonusCount++;
        m_Record.LastDairyBonusDay = m_Clock.Now;
    }
}

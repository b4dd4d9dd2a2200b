using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// Coins the best hired worker earned while the player was away: one pay per full period since the last bonus (or
/// the hire), capped by the worker's maximum. Nothing is due without a worker.
/// </summary>
public sealed class WorkerBonus
{
    readonly SaveData m_Record;
    readonly IDeviceClock m_Clock;
    readonly int m_PeriodMinutes;

    public WorkerBonus(SaveData record, IDeviceClock clock, int periodMinutes)
    {
        m_Record = record;
        m_Clock = clock;
        m_PeriodMinutes = Math.Max(1, periodMinutes);
    }

    /// <summary>The worker who earns the bonus, or none when nobody was hired.</summary>
    public RecruitSettingItem? Worker => m_Record.GetHighWorker();

    /// <summary>Full periods since the last bonus; 0 when less than one has passed or nobody works here.</summary>
    public int DuePeriods()
    {
        if (Worker is null) return 0;
        double minutes = (m_Clock.Now - m_Record.LastWorkerBonusDay).TotalMinutes;
        if (minutes < m_PeriodMinutes) return 0;
        // A clock set far ahead cannot overflow the count; the cap decides the pay anyway.
        return (int)Math.Min(int.MaxValue, Math.Floor(minutes) / m_PeriodMinutes);
    }

    /// <summary>The pay in cents for that many periods: the worker's hourly coins each, at most the worker's cap.</summary>
    public static int BonusCents(RecruitSettingItem worker, int periods)
    {
        long pay = (long)periods * worker.HourCoin * 100;
        return (int)Math.Min(worker.MaxCoin * 100L, pay);
    }

    /// <summary>The bonus was paid: the next period starts now.</summary>
    public void Paid() => m_Record.LastWorkerBonusDay = m_Clock.Now;
}

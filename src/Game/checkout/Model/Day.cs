namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// One day at the counter: the phase being played, the day's sales and bonuses, the time of the guest at the
/// counter, and the one outcome. The outcome leaves <see cref="Outcome.Playing"/> once, to cleared or failed (a robbery
/// on its way to cleared), so two things ending a phase in the same moment (a right payment and a timeout) cannot both count.
/// </summary>
public sealed class Day
{
    /// <summary>Index of the phase in progress, from 0: the guests already served or sent away today.</summary>
    public int Phase { get; private set; }

    public Outcome Outcome { get; private set; }

    /// <summary>Why the day failed; <see cref="FailReason.None"/> unless <see cref="Outcome"/> is failed.</summary>
    public FailReason FailReason { get; private set; }

    public bool IsPlaying => Outcome == Outcome.Playing;

    /// <summary>Cents paid for baskets today; kept by a continue.</summary>
    public int TotalSale { get; private set; }

    /// <summary>Cents earned today by fast payments; lost by a continue.</summary>
    public int TimeBonus { get; private set; }

    /// <summary>Cents earned today by change given in the fewest pieces; lost by a continue.</summary>
    public int MoneyCountBonus { get; private set; }

    /// <summary>Seconds left for the guest at the counter.</summary>
    public float RestTime { get; private set; }

    /// <summary>The guest's time is counting down: set for a timed guest, stopped when the payment is handed over.</summary>
    public bool IsClockRunning { get; private set; }

    /// <summary>Back to the first guest, as a new day begins.</summary>
    public void ResetPhase() => Phase = 0;

    /// <summary>
    /// The play of a phase begins, at a day's start (with no sales) or again after a continue (with the sales so far):
    /// the outcome is open again and the bonuses start from nothing.
    /// </summary>
    public void StartPlay(int totalSale)
    {
        Outcome = Outcome.Playing;
        FailReason = FailReason.None;
        TotalSale = totalSale;
        TimeBonus = 0;
        MoneyCountBonus = 0;
        IsClockRunning = false;
    }

    /// <summary>The day fails for <paramref name="reason"/>; false when it has already ended and this failure does not count.</summary>
    public bool Fail(FailReason reason)
    {
        if (!IsPlaying) return false;
        Outcome = Outcome.Failed;
        FailReason = reason;
        IsClockRunning = false;
        return true;
    }

    /// <summary>
    /// An armed guest reached the counter: the robbery decides the day, so no payment, report, time-out or failure
    /// counts after it; false when the day has already ended.
    /// </summary>
    public bool Rob()
    {
        if (!IsPlaying) return false;
        Outcome = Outcome.Robbed;
        IsClockRunning = false;
        return true;
    }

    /// <summary>The day is cleared (a robbery's day once the till is robbed); false when it has already ended and this clear does not count.</summary>
    public bool Clear()
    {
        if (Outcome is not (Outcome.Playing or Outcome.Robbed)) return false;
        Outcome = Outcome.Cleared;
        IsClockRunning = false;
        return true;
    }

    /// <summary>A right payment: its basket total and what it earned on top.</summary>
    public void AddSale(int total, int timeBonus, int moneyCountBonus)
    {
        TotalSale += total;
        TimeBonus += timeBonus;
        MoneyCountBonus += moneyCountBonus;
    }

    /// <summary>The guest at the counter is done with: served, sent away or arrested.</summary>
    public void AdvancePhase() => Phase++;

    /// <summary>A timed guest steps up with <paramref name="seconds"/> to be served.</summary>
    public void StartClock(float seconds)
    {
        RestTime = seconds;
        IsClockRunning = true;
    }

    /// <summary>The payment was handed over (or the gauge is gone): the guest's time no longer runs.</summary>
    public void StopClock() => IsClockRunning = false;

    /// <summary>Counts the guest's time down by a frame; true in the one frame it runs out, after which it stops at 0.</summary>
    public bool Tick(float deltaTime)
    {
        if (!IsClockRunning || !IsPlaying) return false;
        RestTime -= deltaTime;
        if (RestTime >= 0f) return false;
        RestTime = 0f;
        IsClockRunning = false;
        return true;
    }
}

using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// The combo count of right payments in a row: the one place that writes it into the record. A failure breaks it and
/// keeps what it was, so the continue that pays for the failure gives it back; raising the best combo is noted once
/// for the combo window.
/// </summary>
public sealed class ComboStreak
{
    int m_Kept;

    /// <summary>The best combo went up since the combo window last looked.</summary>
    public bool BestRaised { get; private set; }

    /// <summary>A right payment: one more, and perhaps a new best.</summary>
    public void Raise(SaveData record)
    {
        record.ComboCount = RecordLimits.Increment(record.ComboCount);
        if (record.ComboCount <= record.BestComboCount) return;
        record.BestComboCount = record.ComboCount;
        BestRaised = true;
    }

    /// <summary>The day failed: the count is kept for a continue, and with <paramref name="reset"/> it goes back to nothing.</summary>
    public void Break(SaveData record, bool reset)
    {
        m_Kept = record.ComboCount;
        if (!reset) return;
        record.ComboCount = 0;
        BestRaised = false;
    }

    /// <summary>The continue was paid for: the count the failure took comes back.</summary>
    public void Restore(SaveData record) => record.ComboCount = m_Kept;

    /// <summary>The best is not news any more: a phase started, or the combo window has shown it.</summary>
    public void ForgetBest() => BestRaised = false;
}

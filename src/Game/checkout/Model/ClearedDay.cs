using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// A cleared day settles at its result: its coins become final and the day is counted as played in the same change of
/// the record, so a quit anywhere after the result neither takes the coins back nor brings the day back to be earned
/// again. What follows the result (the treasure box, the rack, the day's reward) already belongs to the next day.
/// </summary>
public static class ClearedDay
{
    /// <summary>
    /// Counts the day, or on a sale stage the stage, as cleared and ends the day's guard; the caller saves once.
    /// Returns the day that was cleared.
    /// </summary>
    public static int Settle(SaveData record, bool sale)
    {
        int day = record.Level;
        if (sale) record.SaleStageClearCount = RecordLimits.Increment(record.SaleStageClearCount);
        else record.Level = RecordLimits.NextLevel(record.Level);
        record.StageInCoin = -1;
        return day;
    }
}

namespace CounterDays.Game.Data;

/// <summary>A span of days for a progress bar: from one past the last entry reached to one past the next entry.</summary>
public sealed class RewardLevelInfo
{
    public int StartLevel;
    public int NextLevel;

    /// <summary>
    /// The span around <paramref name="level"/> over the entry days of a table. When every entry is passed the last
    /// span is returned again, so the bar shows full; no entries give 1 and 1.
    /// </summary>
    public static RewardLevelInfo GetNextRewardInfo(List<int> entryLevels, int level)
    {
        var levels = new List<int>(entryLevels.Count);
        foreach (var v in entryLevels)
        {
            if (!levels.Contains(v))
                levels.Add(v);
        }
        levels.Sort();

        int prev = 1, start = 1, next = 1;
        var stopped = false;
        foreach (var v in levels)
        {
            next = v + 1;
            if (v >= level)
            {
                stopped = true;
                break;
            }
            if (start != v + 1)
                prev = start;
            start = v + 1;
        }
        if (!stopped)
            next = 1;

        return next < start
            ? new RewardLevelInfo { StartLevel = prev, NextLevel = start }
            : new RewardLevelInfo { StartLevel = start, NextLevel = next };
    }
}

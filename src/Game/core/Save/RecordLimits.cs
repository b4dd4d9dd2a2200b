namespace CounterDays.Game.Core;

/// <summary>
/// The bounds of the values a player's record can reach in play. Coins and counts stop at their bound rather than wrap,
/// and a stored value outside them can only be damage or an edit.
/// </summary>
public static class RecordLimits
{
    /// <summary>The last day the game supports; far beyond any play, and low enough that no count derived from it overflows.</summary>
    public const int MaxLevel = 1_000_000;

    /// <summary>Ten million in cents: more than any player earns, and far from where a day's earnings could overflow.</summary>
    public const int MaxCoin = 1_000_000_000;

    /// <summary>The bound of the plain counters (keys, combos, sale stages cleared, daily bonus day).</summary>
    public const int MaxCount = 1_000_000;

    public const int MaxLife = 5;

    /// <summary>Longest ID or date text a record holds; the longest real one has under 40 characters.</summary>
    public const int MaxTextLength = 256;

    /// <summary>Most entries in one list of the record; the whole catalogue has a few hundred IDs, and a key day comes every tenth day.</summary>
    public const int MaxListCount = 2_000;

    /// <summary>Rows the days' ledger keeps: a year of days, the oldest dropped first.</summary>
    public const int DayHistoryRows = 365;

    /// <summary>A stored record text longer than this (in characters) is treated as damaged, unread.</summary>
    public const int MaxRecordTextLength = 1 << 20;

    /// <summary>A balance after a credit or debit, kept within 0 and <see cref="MaxCoin"/>.</summary>
    public static int AddCoin(int coin, int amount) => (int)Math.Clamp((long)coin + amount, 0L, MaxCoin);

    /// <summary>A counter after one more, never past <see cref="MaxCount"/>.</summary>
    public static int Increment(int count) => count >= MaxCount ? MaxCount : count + 1;

    /// <summary>The next day, never past <see cref="MaxLevel"/>.</summary>
    public static int NextLevel(int level) => level >= MaxLevel ? MaxLevel : level + 1;
}

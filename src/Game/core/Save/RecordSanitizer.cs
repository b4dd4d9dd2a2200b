/*
 * Bounds the values of a loaded record in place and returns a line of text for each key it had to
 * change. Repair walks the record key by key: numbers go through Clamp, texts through Text, lists
 * through the Trim helpers and RepairDayHistory, and all of them append to the one list of fixes.
 * Numbers move to the nearest bound, while an over-long text or an unusable volume takes the value
 * of a new record and bad list entries are removed. The lists must not be null when Repair runs;
 * RecordRecovery.Mend replaces null ones, so it has to come first.
 */
using System.Globalization;

namespace CounterDays.Game.Core;

/// <summary>
/// Checks a record read from the store for values that no play can produce (a day below 1, negative coins, more than
/// five lives, an unknown currency, a text size not offered, a count at the edge of overflowing, a text or list far beyond any real one) and puts
/// each to its nearest valid value, naming every key it changed.
/// </summary>
public static class RecordSanitizer
{
    /// <summary>One line per key that was changed ("Level 0 → 1"); empty when the record was sound.</summary>
    public static List<string> Repair(SaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var fixes = new List<string>();
        // A new record supplies the replacement where no nearest valid value exists, as with texts
        // and the volume.
        var defaults = new SaveData();
        record.Level = Clamp(record.Level, 1, RecordLimits.MaxLevel, nameof(SaveData.Level), fixes);
        record.Coin = Clamp(record.Coin, 0, RecordLimits.MaxCoin, nameof(SaveData.Coin), fixes);
        record.KeyCount = Clamp(record.KeyCount, 0, RecordLimits.MaxCount, nameof(SaveData.KeyCount), fixes);
        record.Life = Clamp(record.Life, 0, RecordLimits.MaxLife, nameof(SaveData.Life), fixes);
        TrimIds(record.HaveItemList, nameof(SaveData.HaveItemList), fixes);
        TrimIds(record.BuyItemList, nameof(SaveData.BuyItemList), fixes);
        TrimLevels(record.GetKeyLebelLIst, nameof(SaveData.GetKeyLebelLIst), fixes);
        // The lower bound is -1 here, unlike the other amounts, so a stored -1 passes unchanged.
        record.StageInCoin = Clamp(record.StageInCoin, -1, RecordLimits.MaxCoin, nameof(SaveData.StageInCoin), fixes);
        // Written as a negated range test so that NaN, for which both comparisons are false, is
        // caught as well. Math.Clamp would let NaN through.
        if (!(record.SoundVolume >= 0f && record.SoundVolume <= 1f))
        {
            fixes.Add($"{nameof(SaveData.SoundVolume)} {record.SoundVolume.ToString(CultureInfo.InvariantCulture)} → {defaults.SoundVolume.ToString(CultureInfo.InvariantCulture)}");
            record.SoundVolume = defaults.SoundVolume;
        }
        record.EquipColor = Text(record.EquipColor, defaults.EquipColor, nameof(SaveData.EquipColor), fixes);
        record.EquipShelf = Text(record.EquipShelf, defaults.EquipShelf, nameof(SaveData.EquipShelf), fixes);
        record.SaleStageClearCount = Clamp(record.SaleStageClearCount, 0, RecordLimits.MaxCount, nameof(SaveData.SaleStageClearCount), fixes);
        record.LastWorkerBonusDayString = Text(record.LastWorkerBonusDayString, defaults.LastWorkerBonusDayString, nameof(SaveData.LastWorkerBonusDayString), fixes);
        record.ComboCount = Clamp(record.ComboCount, 0, RecordLimits.MaxCount, nameof(SaveData.ComboCount), fixes);
        record.BestComboCount = Clamp(record.BestComboCount, 0, RecordLimits.MaxCount, nameof(SaveData.BestComboCount), fixes);
        // This counter starts at 1, so a stored 0 becomes 1.
        record.DairyBonusCount = Clamp(record.DairyBonusCount, 1, RecordLimits.MaxCount, nameof(SaveData.DairyBonusCount), fixes);
        record.LastDairyBonusDayString = Text(record.LastDairyBonusDayString, defaults.LastDairyBonusDayString, nameof(SaveData.LastDairyBonusDayString), fixes);
        record.InstallDayString = Text(record.InstallDayString, defaults.InstallDayString, nameof(SaveData.InstallDayString), fixes);
        if (!Enum.IsDefined(record.MoneyTypeSetting))
        {
            // The numbers are written because an undefined value has no name to show.
            fixes.Add($"{nameof(SaveData.MoneyTypeSetting)} {(int)record.MoneyTypeSetting} → {(int)SaveData.MoneyTypeId.DEFAULT} (chosen again by region)");
            record.MoneyTypeSetting = SaveData.MoneyTypeId.DEFAULT;
        }
        RepairDayHistory(record.DayHistoryList, fixes);
        record.HomeSpentCoin = Clamp(record.HomeSpentCoin, 0, RecordLimits.MaxCoin, nameof(SaveData.HomeSpentCoin), fixes);
        TrimKeyMap(record.KeyMap, fixes);
        if (!TextSizes.IsValid(record.TextSizeSetting))
        {
            int valid = TextSizes.Nearest(record.TextSizeSetting);
            fixes.Add(string.Format(CultureInfo.InvariantCulture, "{0} {1} → {2}", nameof(SaveData.TextSizeSetting), record.TextSizeSetting, valid));
            record.TextSizeSetting = valid;
        }
        return fixes;
    }

    /// <summary>
    /// Returns the value within min and max, both inclusive, and reports only a real change: a Life
    /// of 9 returns 5 and adds "Life 9 → 5", while 5 adds nothing.
    /// </summary>
    static int Clamp(int value, int min, int max, string key, List<string> fixes)
    {
        int valid = Math.Clamp(value, min, max);
        if (valid != value) fixes.Add(string.Format(CultureInfo.InvariantCulture, "{0} {1} → {2}", key, value, valid));
        return valid;
    }

    /// <summary>
    /// An over-long text is replaced whole, not cut: 256 characters pass, 257 give the fallback.
    /// Null passes through as null. The attribute promises a non-null result for a non-null value,
    /// which is why a null fallback becomes "". The report gives the length, not the text itself.
    /// </summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(value))]
    static string? Text(string? value, string? fallback, string key, List<string> fixes)
    {
        if (value is null || value.Length <= RecordLimits.MaxTextLength) return value;
        fixes.Add(string.Format(CultureInfo.InvariantCulture, "{0} of {1} characters → \"{2}\"", key, value.Length, fallback));
        return fallback ?? "";
    }

    /// <summary>
    /// Drops null and over-long IDs first, then cuts the tail, so bad entries don't use up room
    /// under the cap. With 2,005 entries of which 3 are bad, 2,002 remain and the first 2,000 are
    /// kept; the report then says 2005 → 2000 with 3 dropped.
    /// </summary>
    static void TrimIds(List<string> ids, string key, List<string> fixes)
    {
        int before = ids.Count;
        ids.RemoveAll(static id => id is null || id.Length > RecordLimits.MaxTextLength);
        int removed = before - ids.Count;
        if (ids.Count > RecordLimits.MaxListCount) ids.RemoveRange(RecordLimits.MaxListCount, ids.Count - RecordLimits.MaxListCount);
        if (ids.Count != before)
            fixes.Add(string.Format(CultureInfo.InvariantCulture, "{0} of {1} entries → {2} ({3} over {4} characters dropped)",
                key, before, ids.Count, removed, RecordLimits.MaxTextLength));
    }

    /// <summary>
    /// Only the form of an entry is checked, not whether its action is known, so entries for
    /// actions of another build survive. "Undo=", an action left without input, is well formed and
    /// stays too.
    /// </summary>
    static void TrimKeyMap(List<string> entries, List<string> fixes)
    {
        int before = entries.Count;
        entries.RemoveAll(static entry => entry is null || entry.Length > RecordLimits.MaxTextLength || !KeyMapRecord.IsWellFormed(entry));
        if (entries.Count > RecordLimits.MaxListCount) entries.RemoveRange(RecordLimits.MaxListCount, entries.Count - RecordLimits.MaxListCount);
        if (entries.Count != before)
            fixes.Add(string.Format(CultureInfo.InvariantCulture, "{0} of {1} entries → {2} (entries naming no key or button dropped)", nameof(SaveData.KeyMap), before, entries.Count));
    }

    /// <summary>
    /// Rows of days no play can have made (a day outside 1 to the last, a missing row) are dropped, amounts and counts
    /// outside their bounds are put to the nearest valid value, and only the last year of rows is kept.
    /// </summary>
    static void RepairDayHistory(List<DayHistory> rows, List<string> fixes)
    {
        int before = rows.Count;
        rows.RemoveAll(static row => row is null || row.Day < 1 || row.Day > RecordLimits.MaxLevel);
        int dropped = before - rows.Count;
        // Cuts from the front, unlike the other lists, since the oldest rows come first. Of 400
        // rows with 5 invalid, 395 remain and the first 30 go, leaving 365.
        if (rows.Count > RecordLimits.DayHistoryRows) rows.RemoveRange(0, rows.Count - RecordLimits.DayHistoryRows);
        int mended = 0;
        // Runs after the cut, so only rows that are kept count as mended.
        for (int i = 0; i < rows.Count; i++)
            if (MendRow(rows[i])) mended++;
        // Mending leaves the row count as it was, so both must be checked before staying silent.
        if (rows.Count == before && mended == 0) return;
        fixes.Add(string.Format(CultureInfo.InvariantCulture, "{0} of {1} rows → {2} ({3} without a valid day dropped, {4} with values out of bounds put right)",
            nameof(SaveData.DayHistoryList), before, rows.Count, dropped, mended));
    }

    /// <summary>
    /// Bounds each stored number of a row in place and tells whether at least one changed.
    /// </summary>
    static bool MendRow(DayHistory row)
    {
        bool changed = false;
        row.Sales = Bound(row.Sales, RecordLimits.MaxCoin, ref changed);
        row.Bonuses = Bound(row.Bonuses, RecordLimits.MaxCoin, ref changed);
        row.HomeSpent = Bound(row.HomeSpent, RecordLimits.MaxCoin, ref changed);
        row.BestCombo = Bound(row.BestCombo, RecordLimits.MaxCount, ref changed);
        row.Payments = Bound(row.Payments, RecordLimits.MaxCount, ref changed);
        // Payments is the upper bound here, so it must be bounded first: Math.Clamp throws when
        // the maximum is below 0. With 12 payments, 15 first tries become 12.
        row.FirstTryPayments = Bound(row.FirstTryPayments, row.Payments, ref changed);
        row.RightReports = Bound(row.RightReports, RecordLimits.MaxCount, ref changed);
        row.WrongReports = Bound(row.WrongReports, RecordLimits.MaxCount, ref changed);
        return changed;
    }

    static int Bound(int value, int max, ref bool changed)
    {
        int valid = Math.Clamp(value, 0, max);
        // Or-ed in, so a later sound value does not clear an earlier change.
        changed |= valid != value;
        return valid;
    }

    /// <summary>
    /// Days out of range are removed rather than clamped, as clamping would record a day that was
    /// never stored. Repeated days are left alone, and past the cap the first entries stay.
    /// </summary>
    static void TrimLevels(List<int> levels, string key, List<string> fixes)
    {
        int before = levels.Count;
        levels.RemoveAll(static level => level < 1 || level > RecordLimits.MaxLevel);
        if (levels.Count > RecordLimits.MaxListCount) levels.RemoveRange(RecordLimits.MaxListCount, levels.Count - RecordLimits.MaxListCount);
        if (levels.Count != before)
            fixes.Add(string.Format(CultureInfo.InvariantCulture, "{0} of {1} entries → {2} (days outside 1 to {3} dropped)",
                key, before, levels.Count, RecordLimits.MaxLevel));
    }
}

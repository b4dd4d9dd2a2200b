using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CounterDays.Game.Core;

/// <summary>
/// Puts right what a record read from the store holds damaged, each said once as a clause naming its key: a key given
/// more than once, a list stored as null, an ID that is not valid text (bytes that were not UTF-8 read back as
/// U+FFFD, or half a surrogate pair), a date this device cannot read. A damaged list keeps every valid ID that the
/// store's previous copy still holds; lists only grow in play, so those are the IDs the damage took. A sound record
/// is left exactly as it is.
/// </summary>
public static class RecordRecovery
{
    /// <summary>
    /// Mends <paramref name="record"/>, read from <paramref name="text"/>; <paramref name="previous"/> gives the record
    /// of the store's previous copy when one can be read, and is asked only when a list needs it. One clause per key
    /// put right ("gives \"Coin\" more than once; …"); empty when the record was sound.
    /// </summary>
    public static List<string> Mend(SaveData record, string text, Func<SaveData?> previous)
    {
        ArgumentNullException.ThrowIfNull(record);
        var fixes = new List<string>();
        foreach (var key in RepeatedKeys(text))
            fixes.Add($"gives \"{key}\" more than once; the last value given is used");

        SaveData? before = null;
        bool asked = false;
        SaveData? Previous()
        {
            if (!asked) (before, asked) = (previous(), true);
            return before;
        }
        var defaults = new SaveData();
        record.HaveItemList = MendIds(record.HaveItemList, p => p.HaveItemList, defaults.HaveItemList, nameof(SaveData.HaveItemList), Previous, fixes);
        record.BuyItemList = MendIds(record.BuyItemList, p => p.BuyItemList, defaults.BuyItemList, nameof(SaveData.BuyItemList), Previous, fixes);
        record.GetKeyLebelLIst = MendNull(record.GetKeyLebelLIst, static p => p.GetKeyLebelLIst, nameof(SaveData.GetKeyLebelLIst), "days", Previous, fixes);
        record.DayHistoryList = MendNull(record.DayHistoryList, static p => p.DayHistoryList, nameof(SaveData.DayHistoryList), "days", Previous, fixes);
        record.KeyMap = MendNull(record.KeyMap, static p => p.KeyMap, nameof(SaveData.KeyMap), "entries", Previous, fixes);
        record.EquipColor = MendId(record.EquipColor, Previous()?.EquipColor, defaults.EquipColor, nameof(SaveData.EquipColor), fixes);
        if (record.EquipShelf is { } shelf && !IsValidText(shelf))
            record.EquipShelf = MendId(shelf, Previous()?.EquipShelf, "", nameof(SaveData.EquipShelf), fixes);

        record.LastWorkerBonusDayString = MendDay(record.LastWorkerBonusDayString, nameof(SaveData.LastWorkerBonusDayString), fixes);
        record.LastDairyBonusDayString = MendDay(record.LastDairyBonusDayString, nameof(SaveData.LastDairyBonusDayString), fixes);
        // An install day not yet filled in is empty; it is filled on first use.
        if (record.InstallDayString.Length > 0)
            record.InstallDayString = MendDay(record.InstallDayString, nameof(SaveData.InstallDayString), fixes);
        return fixes;
    }

    /// <summary>Whether a stored text is text: no character read back from bytes that were not UTF-8, no half of a surrogate pair.</summary>
    public static bool IsValidText(string text) => !text.Contains('\uFFFD') && !HasLoneSurrogate(text);

    static bool HasLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(c)) return true;
        }
        return false;
    }

    static List<string> MendIds(List<string>? ids, Func<SaveData, List<string>?> of, List<string> starting, string key,
        Func<SaveData?> previous, List<string> fixes)
    {
        if (ids is null)
        {
            var taken = previous() is { } p && of(p) is { } list ? list.FindAll(IsValidText) : null;
            fixes.Add(taken is null
                ? $"stores {key} as null; the starting list is used, as no previous copy holds it"
                : $"stores {key} as null; the {taken.Count} IDs of the previous copy are used");
            return taken ?? starting;
        }
        var damaged = ids.FindAll(id => id is not null && !IsValidText(id));
        if (damaged.Count == 0) return ids;
        ids.RemoveAll(id => id is not null && !IsValidText(id));
        int back = 0;
        if (previous() is { } before && of(before) is { } kept)
        {
            // The previous copy's list is the start of this one, so its IDs come first, in their order of buying.
            var merged = kept.FindAll(static id => id is not null && IsValidText(id));
            back = merged.Count(id => !ids.Contains(id));
            foreach (var id in ids)
                if (!merged.Contains(id)) merged.Add(id);
            ids = merged;
        }
        fixes.Add(string.Format(CultureInfo.InvariantCulture, "holds {0} {1} in {2} that {3} not valid text ({4}); {5} dropped, and {6} taken back from the previous copy",
            damaged.Count, damaged.Count == 1 ? "ID" : "IDs", key, damaged.Count == 1 ? "is" : "are",
            string.Join(", ", damaged.ConvertAll(static id => "\"" + id + "\"")), damaged.Count == 1 ? "it is" : "they are",
            back == 1 ? "1 ID is" : back + " IDs are"));
        return ids;
    }

    /// <summary>A list stored as null: the previous copy's, or an empty one.</summary>
    static List<T> MendNull<T>(List<T>? list, Func<SaveData, List<T>?> of, string key, string unit, Func<SaveData?> previous, List<string> fixes)
    {
        if (list is not null) return list;
        var taken = previous() is { } p ? of(p) : null;
        fixes.Add(taken is null
            ? $"stores {key} as null; it starts empty, as no previous copy holds it"
            : $"stores {key} as null; the {taken.Count} {unit} of the previous copy are used");
        return taken is null ? [] : [.. taken];
    }

    static string MendId(string id, string? before, string fallback, string key, List<string> fixes)
    {
        if (IsValidText(id)) return id;
        bool fromPrevious = before is not null && IsValidText(before);
        var mended = fromPrevious ? before! : fallback;
        fixes.Add($"holds {key} \"{id}\", which is not valid text; \"{mended}\"{(fromPrevious ? ", from the previous copy," : "")} is used");
        return mended;
    }

    static string MendDay(string text, string key, List<string> fixes)
    {
        if (SaveData.IsReadableDay(text, out _)) return text;
        fixes.Add($"holds {key} \"{text}\", which is not a date; it counts as never (\"{SaveData.NeverDayString}\")");
        return SaveData.NeverDayString;
    }

    /// <summary>The members of the stored object given more than once, in the order they repeat; none when the text is not an object.</summary>
    static List<string> RepeatedKeys(string text)
    {
        var repeated = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return repeated;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                if (!seen.Add(name) && !repeated.Contains(name)) repeated.Add(name);
                reader.Read();
                reader.Skip();
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The record was read already, so the text is whole; a name that is no text repeats nothing.
        }
        return repeated;
    }
}

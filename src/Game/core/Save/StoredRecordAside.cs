using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// Keeps a stored record text that the game could not use as it was, for a person to inspect: under a key of its own,
/// or, when it is too large to be carried along in every save, in a file beside the store's own.
/// </summary>
public static class StoredRecordAside
{
    /// <summary>Longest text kept inside the store; a real record has under a thousand characters, and the store rewrites every value at each save.</summary>
    public const int MaxInStoreLength = 16 * 1024;

    /// <summary>Keeps <paramref name="text"/> under <paramref name="key"/>; returns where it went (the key or the file).</summary>
    public static string Keep(string key, string text)
    {
        var store = SaveDataManager.Preferences;
        if (text.Length > MaxInStoreLength && store is IPreferenceAside aside)
            return aside.KeepAside(key, text) ?? key + " (could not be kept)";
        store.SetString(key, text);
        return key;
    }
}

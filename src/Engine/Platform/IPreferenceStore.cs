namespace CounterDays.Engine;

/// <summary>A key/value store of strings that outlives the process (on desktop, one file).</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    /// <summary>The stored string, or <paramref name="fallback"/> when the key is absent.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>Stores the value; desktop stores write it through to disk at once.</summary>
    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Removes every key (the debug wipe of all saved data).</summary>
    void DeleteAll();
}

/// <summary>
/// A store that keeps the copy it held before its last write, so that a value found damaged
/// can be taken from one save earlier.
/// </summary>
public interface IPreferenceBackup
{
    /// <summary>The value of <paramref name="key"/> in the previous good copy, when there is one and it has the key.</summary>
    bool TryGetPreviousString(string key, out string value);
}

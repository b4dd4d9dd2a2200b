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
}

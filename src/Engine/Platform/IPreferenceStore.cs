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

/// <summary>A store that can keep a large text beside itself, outside the values it rewrites at every save.</summary>
public interface IPreferenceAside
{
    /// <summary>Keeps <paramref name="text"/> under <paramref name="name"/>; a description of where it went, or none when it could not be kept.</summary>
    string? KeepAside(string name, string text);
}

/// <summary>Why a preference store could not write, in kinds a player can be told about.</summary>
public enum PreferenceWriteFault
{
    None,
    DiskFull,
    ReadOnly,
    FolderMissing,
    /// <summary>A folder or other entry stands where the file or its temporary copy must go.</summary>
    Blocked,
    Other,
}

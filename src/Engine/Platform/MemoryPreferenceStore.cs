namespace CounterDays.Engine;

/// <summary>A preference store held in memory only: tests and headless runs that must not touch the disk.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);

    public int WriteCount { get; private set; }

    /// <summary>Raised after each write with its key and value: every state a kill of the process could have left.</summary>
    public event Action<string, string>? Written;

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => m_Values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        m_Values[key] = value;
        WriteCount++;
        Written?.Invoke(key, value);
    }

    public void DeleteKey(string key) => m_Values.Remove(key);

    public void DeleteAll() => m_Values.Clear();
}

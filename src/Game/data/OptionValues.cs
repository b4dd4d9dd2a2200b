namespace CounterDays.Game.Data;

/// <summary>
/// The tunables set for one world by name (what the debug options do when edited); a name not set reads its default.
/// Lookups allocate nothing: some are read every frame.
/// </summary>
public sealed class OptionValues
{
    readonly Dictionary<string, bool> m_Bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> m_Ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> m_Floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> m_Strings = new(StringComparer.Ordinal);

    /// <summary>Whether the reward item dialog offers the bonus advertisement.</summary>
    public bool EnableBonusAD { get; set; } = true;

    public bool Bool(string name, bool defaultValue) => m_Bools.TryGetValue(name, out var v) ? v : defaultValue;
    public int Int(string name, int defaultValue) => m_Ints.TryGetValue(name, out var v) ? v : defaultValue;
    public float Float(string name, float defaultValue) => m_Floats.TryGetValue(name, out var v) ? v : defaultValue;
    public string String(string name, string defaultValue) => m_Strings.TryGetValue(name, out var v) ? v : defaultValue;

    public void Set(string name, bool value) => m_Bools[name] = value;
    public void Set(string name, int value) => m_Ints[name] = value;
    public void Set(string name, float value) => m_Floats[name] = value;
    public void Set(string name, string value) => m_Strings[name] = value;

    /// <summary>Drops every value set, so each tunable reads its default again.</summary>
    public void Reset()
    {
        m_Bools.Clear();
        m_Ints.Clear();
        m_Floats.Clear();
        m_Strings.Clear();
        EnableBonusAD = true;
    }
}

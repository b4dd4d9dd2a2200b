using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// The key map as the record keeps it: one entry per action the player changed, "Undo=Z,PadX" (an action given no
/// input at all is "Undo="). Entries naming an action this build does not know are kept as they are, for the build
/// that knows it.
/// </summary>
public static class KeyMapRecord
{
    const char NameEnd = '=';
    const char Separator = ',';

    /// <summary>Whether an entry reads as an action's inputs (whatever the action); the record drops the others on load.</summary>
    public static bool IsWellFormed(string? entry)
    {
        if (string.IsNullOrEmpty(entry)) return false;
        int end = entry.IndexOf(NameEnd);
        if (end <= 0) return false;
        var codes = entry.AsSpan(end + 1);
        foreach (var range in codes.Split(Separator))
            if (!InputCode.TryParse(codes[range].ToString(), out _)) return codes.Length == 0;
        return true;
    }

    /// <summary>The map the record holds: the defaults, changed by every entry of an action this build knows.</summary>
    public static void Apply(IReadOnlyList<string> entries, KeyMap map)
    {
        map.ResetAll();
        foreach (var entry in entries)
            if (TryRead(entry, out var action, out var codes)) map.Set(action, codes);
    }

    /// <summary>Writes the map's changes into <paramref name="entries"/> in the keys page's order, keeping the entries of actions this build does not know.</summary>
    public static void Store(KeyMap map, List<string> entries)
    {
        entries.RemoveAll(entry => !IsWellFormed(entry) || GameActions.Find(NameOf(entry)) is not null);
        foreach (var action in GameActions.All)
            if (map.Changes.TryGetValue(action, out var codes)) entries.Add(Write(action, codes));
    }

    public static string Write(InputAction action, IReadOnlyList<InputCode> codes) =>
        action.Name + NameEnd + string.Join(Separator, codes.Select(c => c.Name));

    static string NameOf(string entry) => entry[..entry.IndexOf(NameEnd)];

    static bool TryRead(string entry, out InputAction action, out List<InputCode> codes)
    {
        action = null!;
        codes = new List<InputCode>();
        if (!IsWellFormed(entry) || GameActions.Find(NameOf(entry)) is not { } found) return false;
        action = found;
        var text = entry.AsSpan(entry.IndexOf(NameEnd) + 1);
        foreach (var range in text.Split(Separator))
            if (InputCode.TryParse(text[range].ToString(), out var code)) codes.Add(code);
        return true;
    }
}

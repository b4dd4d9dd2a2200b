using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>One action on the keys page: its words, then its keys and its gamepad button.</summary>
public sealed class KeysRow : Behaviour
{
    public const string Unbound = "—";

    public InputAction Action = null!;
    public Text? LabelText;
    public Text? KeysText;
    public Text? PadText;

    /// <summary>The keys the row shows now, as the player reads them ("Enter, Space").</summary>
    public string KeysShown => KeysText?.Content ?? "";

    public string PadShown => PadText?.Content ?? "";

    public void Show(KeyMap map, string label)
    {
        if (LabelText is not null) LabelText.Content = label;
        if (KeysText is not null) KeysText.Content = Names(map, InputDevice.Keyboard);
        if (PadText is not null) PadText.Content = Names(map, InputDevice.Gamepad);
    }

    /// <summary>The row waits for a key (the text to show), or shows its keys again (none).</summary>
    public void ShowWaiting(string? text)
    {
        if (KeysText is null) return;
        if (text is not null) KeysText.Content = text;
        else Show(World.Actions.Map, LabelText?.Content ?? "");
    }

    string Names(KeyMap map, InputDevice device)
    {
        var names = new List<string>();
        foreach (var code in map.Bindings(Action))
            if (code.Device == device) names.Add(code.Label);
        return names.Count == 0 ? Unbound : string.Join(", ", names);
    }
}

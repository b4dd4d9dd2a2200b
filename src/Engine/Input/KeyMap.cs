namespace CounterDays.Engine;

/// <summary>
/// Which inputs start which action: each action's own defaults unless the player has given it others. Only the
/// actions the player changed are held, so an action added later starts with its defaults.
/// </summary>
public sealed class KeyMap
{
    readonly Dictionary<InputAction, InputCode[]> m_Changed = new();

    /// <summary>Moves at every change, so what shows a binding knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>The inputs bound to the action now.</summary>
    public IReadOnlyList<InputCode> Bindings(InputAction action) =>
        m_Changed.TryGetValue(action, out var codes) ? codes : action.Defaults;

    /// <summary>Whether the action was given inputs of its own.</summary>
    public bool IsChanged(InputAction action) => m_Changed.ContainsKey(action);

    /// <summary>The actions the player changed, with their inputs.</summary>
    public IReadOnlyDictionary<InputAction, InputCode[]> Changes => m_Changed;

    /// <summary>
    /// Whether <paramref name="code"/> starts the action. A key binding needs exactly its modifiers, except that a key
    /// bound alone also answers with Shift held (some layouts type the digits with Shift), Tab apart, whose Shift is
    /// its own binding.
    /// </summary>
    public bool IsBound(InputAction action, InputCode code)
    {
        var codes = Bindings(action);
        for (int i = 0; i < codes.Count; i++)
        {
            var bound = codes[i];
            if (bound == code) return true;
            if (bound.Device == InputDevice.Keyboard && code.Device == InputDevice.Keyboard && bound.Code == code.Code
                && bound.Modifiers == KeyModifiers.None && code.Modifiers == KeyModifiers.Shift && code.Key != Key.Tab) return true;
        }
        return false;
    }

    /// <summary>The first input of the device bound to the action, for a cap to show; none when it has none there.</summary>
    public InputCode? First(InputAction action, InputDevice device)
    {
        var codes = Bindings(action);
        for (int i = 0; i < codes.Count; i++)
            if (codes[i].Device == device) return codes[i];
        return null;
    }

    /// <summary>Gives the action these inputs; the defaults again when they are the defaults.</summary>
    public void Set(InputAction action, IReadOnlyList<InputCode> codes)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (SameCodes(codes, action.Defaults)) m_Changed.Remove(action);
        else m_Changed[action] = [.. codes];
        Version++;
    }

    /// <summary>
    /// Binds <paramref name="code"/> to the action in place of the inputs of its device it had, keeping those of the
    /// other device; every other action of <paramref name="sameGroup"/> that held the code lets it go. Returns the
    /// actions that lost it.
    /// </summary>
    public List<InputAction> Assign(InputAction action, InputCode code, IReadOnlyList<InputAction> sameGroup)
    {
        var lost = new List<InputAction>();
        foreach (var other in sameGroup)
        {
            if (other == action || !IsBound(other, code)) continue;
            Set(other, Without(Bindings(other), code));
            lost.Add(other);
        }
        var codes = new List<InputCode> { code };
        foreach (var kept in Bindings(action))
            if (kept.Device != code.Device) codes.Add(kept);
        Set(action, codes);
        return lost;
    }

    public void Reset(InputAction action)
    {
        if (m_Changed.Remove(action)) Version++;
    }

    public void ResetAll()
    {
        m_Changed.Clear();
        Version++;
    }

    static List<InputCode> Without(IReadOnlyList<InputCode> codes, InputCode code)
    {
        var left = new List<InputCode>(codes.Count);
        foreach (var c in codes)
            if (c != code) left.Add(c);
        return left;
    }

    static bool SameCodes(IReadOnlyList<InputCode> a, IReadOnlyList<InputCode> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }
}

using System.Text;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The in-game debug console over everything: every option and button of <see cref="DebugOptions"/> in sort order.
/// F1 shows and hides it. A flag flips with a click; a number steps with its − and + buttons, or is clicked and typed
/// (digits, point, minus, Backspace) and taken with Enter; Esc drops an entry being typed, then closes the console.
/// Tab and the arrows move the focus over its rows as over any window.
/// </summary>
public sealed class DebugConsole : Behaviour, IEscapeTarget, IFocusScope
{
    /// <summary>The key that shows and hides the console unless it was remapped.</summary>
    public const Key ToggleKey = Key.F1;

    public GameObject Panel = null!;
    public ScrollView List = null!;
    public readonly List<DebugConsoleRow> Rows = new();

    readonly StringBuilder m_Typed = new();
    DebugConsoleRow? m_Editing;

    public bool IsShown => Panel.ActiveSelf;

    /// <summary>The row being typed into, if any.</summary>
    public DebugConsoleRow? Editing => m_Editing;

    public string Typed => m_Typed.ToString();

    public bool WantsEscape => IsShown;

    protected override void Awake() => Panel.SetActive(false);

    protected override void Update()
    {
        if (World.Actions.WasPressed(GameActions.DebugConsole)) SetShown(!IsShown);
    }

    public bool TakesKeys => IsShown;

    public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(Panel, targets);

    /// <summary>While a number is typed, the keys type it: they are text, not the game's actions.</summary>
    public bool OnKey(InputCode press) => m_Editing is not null && press.IsKeyboard && Type(press.Key);

    public void OnEscape()
    {
        if (m_Editing is not null) StopEditing();
        else SetShown(false);
    }

    public void SetShown(bool shown)
    {
        StopEditing();
        Panel.SetActive(shown);
        if (shown) Refresh();
    }

    /// <summary>Every row shows the options' current values.</summary>
    public void Refresh()
    {
        if (DebugOptions.Current is not { } options) return;
        for (int i = 0; i < Rows.Count; i++) Rows[i].Show(options, Rows[i] == m_Editing ? m_Typed.ToString() : null);
    }

    public void OnClickValue(DebugConsoleRow row)
    {
        if (DebugOptions.Current is not { } options) return;
        switch (row.Entry.Kind)
        {
            case DebugOptionEntry.EntryKind.Flag:
                row.Entry.SetFlag(options, !row.Entry.GetFlag(options));
                Changed(options, row);
                break;
            case DebugOptionEntry.EntryKind.Button:
                StopEditing();
                row.Entry.Press(options);
                break;
            default:
                m_Editing = row;
                m_Typed.Clear();
                Refresh();
                break;
        }
    }

    public void OnClickStep(DebugConsoleRow row, int steps)
    {
        if (DebugOptions.Current is not { } options) return;
        StopEditing();
        row.Entry.Step(options, steps);
        Changed(options, row);
    }

    /// <summary>Types one key into the entry; false for a key that types nothing.</summary>
    bool Type(Key key)
    {
        switch (key)
        {
            case >= Key.Digit0 and <= Key.Digit9:
                if (m_Typed.Length < 12) m_Typed.Append((char)('0' + (key - Key.Digit0)));
                break;
            case >= Key.Keypad0 and <= Key.Keypad9:
                if (m_Typed.Length < 12) m_Typed.Append((char)('0' + (key - Key.Keypad0)));
                break;
            case Key.Period or Key.KeypadDecimal or Key.Comma:
                if (m_Editing!.Entry.Kind == DebugOptionEntry.EntryKind.Decimal) m_Typed.Append('.');
                break;
            case Key.Minus or Key.KeypadSubtract:
                if (m_Typed.Length == 0) m_Typed.Append('-');
                break;
            case Key.Backspace:
                if (m_Typed.Length > 0) m_Typed.Length--;
                break;
            case Key.Enter or Key.KeypadEnter:
                Commit();
                return true;
            default:
                return false;
        }
        Refresh();
        return true;
    }

    /// <summary>Takes the typed value; a value the option refuses (not a number, out of range) flashes and is dropped.</summary>
    void Commit()
    {
        if (m_Editing is not { } row || DebugOptions.Current is not { } options) return;
        bool taken = row.Entry.TrySet(options, m_Typed.ToString());
        StopEditing();
        if (taken) Changed(options, row);
        else row.Refuse();
        Refresh();
    }

    void StopEditing()
    {
        m_Editing = null;
        m_Typed.Clear();
    }

    void Changed(DebugOptions options, DebugConsoleRow row)
    {
        options.OnPropertyChanged(row.Entry.Name);
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK_S);
        Refresh();
    }
}

using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>One row of the debug console: the option's name and label, and its value control.</summary>
public sealed class DebugConsoleRow : Behaviour
{
    public DebugOptionEntry Entry = null!;
    public Text ValueText = null!;
    public RoundedPanel ValueBox = null!;
    public GameObject? StepButtons;

    static readonly Color s_Field = Color.FromRgb(236, 240, 248);
    static readonly Color s_Editing = Color.FromRgb(255, 236, 170);
    static readonly Color s_On = Theme.Go;
    static readonly Color s_Off = Theme.Disabled;
    static readonly Color s_Refused = Theme.Danger;

    float m_RefusedFor;

    /// <summary>Shows the value, or the text being typed (with a caret) when <paramref name="typed"/> is given.</summary>
    public void Show(DebugOptions options, string? typed)
    {
        switch (Entry.Kind)
        {
            case DebugOptionEntry.EntryKind.Flag:
                bool on = Entry.GetFlag(options);
                ValueText.Content = on ? "ON" : "OFF";
                ValueText.Color = Theme.TextLight;
                ValueBox.Color = on ? s_On : s_Off;
                break;
            case DebugOptionEntry.EntryKind.Button:
                ValueText.Content = "RUN";
                ValueText.Color = Theme.TextLight;
                ValueBox.Color = Theme.Action;
                break;
            default:
                ValueText.Content = typed is null ? Entry.Show(options) : typed + "|";
                ValueText.Color = Theme.TextDark;
                ValueBox.Color = m_RefusedFor > 0f ? s_Refused : typed is null ? s_Field : s_Editing;
                break;
        }
    }

    /// <summary>A typed value the option would not take: the field flashes red for a moment.</summary>
    public void Refuse()
    {
        m_RefusedFor = 0.6f;
        ValueBox.Color = s_Refused;
    }

    protected override void Update()
    {
        if (m_RefusedFor <= 0f) return;
        m_RefusedFor -= World.Time.UnscaledDeltaTime;
        if (m_RefusedFor <= 0f) ValueBox.Color = s_Field;
    }
}

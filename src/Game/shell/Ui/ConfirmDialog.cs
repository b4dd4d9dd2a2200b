using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// A yes-or-no question asked before something that cannot be undone; its close, "not now" and Esc all answer no.
/// The yes is taken only once the question has finished opening, so a tap or key meant for what was under it cannot
/// answer it.
/// </summary>
public sealed class ConfirmDialog : BaseDialog
{
    public Text? MessageText;
    public Button? YesButton;
    public Button? NoButton;

    Action? m_OnYes;
    bool m_Yes;

    protected override void Awake()
    {
        if (YesButton is not null) YesButton.OnClick += OnClickYes;
        if (NoButton is not null) NoButton.OnClick += OnClickCloseButton;
        base.Awake();
    }

    /// <summary>Enter alone answers no, the safe answer; yes needs the focus moved to it.</summary>
    public override IFocusTarget? MainControl => NoButton;

    /// <summary>Opens with the question; <paramref name="onYes"/> runs once it has closed on a yes.</summary>
    public void Ask(string message, Action onYes)
    {
        if (MessageText is not null) MessageText.Content = message;
        m_OnYes = onYes;
        m_Yes = false;
        Open(OnClosed);
    }

    void OnClickYes()
    {
        if (!TakesAnswer) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        m_Yes = true;
        Close();
    }

    void OnClosed()
    {
        var onYes = m_OnYes;
        m_OnYes = null;
        if (m_Yes) onYes.Call();
    }
}

namespace CounterDays.Game.Core;

/// <summary>
/// A window that Esc acts on while it is the top one on screen: a dialog closes as its close or "not now" control
/// would. Every <see cref="BaseDialog"/> is one.
/// </summary>
public interface IEscapeTarget
{
    /// <summary>Whether Esc means something here now; when not, Esc goes to the window below.</summary>
    bool WantsEscape { get; }

    void OnEscape();
}

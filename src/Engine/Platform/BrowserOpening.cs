namespace CounterDays.Engine;

/// <summary>
/// What became of a page handed to the browser. The system may take a moment to say (a helper that finds no
/// browser exits with a failure), so the answer is asked for again each frame until there is one.
/// </summary>
public sealed class BrowserOpening
{
    public static readonly BrowserOpening Opened = new(static () => true);
    public static readonly BrowserOpening Failed = new(static () => false);

    readonly Func<bool?> m_Poll;
    bool? m_Result;

    /// <param name="poll">True once the page is open as far as the system tells, false once it could not be, none meanwhile.</param>
    public BrowserOpening(Func<bool?> poll) => m_Poll = poll;

    /// <summary>True once the page is open, false once it could not be, none while the system is still at it.</summary>
    public bool? Result => m_Result ??= m_Poll();
}

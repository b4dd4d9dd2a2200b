namespace CounterDays.Game.Core;

/// <summary>
/// Holds a dialog's answers back while it opens: none until the opening has finished, and no tap whose press began
/// before then (a finger already down for what lay under the dialog, lifted once it is up). The dialog tells the gate
/// each frame it is shown whether the pointer is held.
/// </summary>
public struct OpeningGate
{
    double m_OpenedAt;
    float m_Seconds;
    bool m_PressFromBefore;

    /// <summary>The dialog starts opening at <paramref name="now"/> and is open <paramref name="seconds"/> later.</summary>
    public void Open(double now, float seconds)
    {
        m_OpenedAt = now;
        m_Seconds = seconds;
        m_PressFromBefore = false;
    }

    public readonly bool IsOpening(double now) => now < m_OpenedAt + m_Seconds;

    /// <summary>A press held while the dialog opens belongs to what was there before, until it is lifted.</summary>
    public void Watch(double now, bool pointerHeld)
    {
        if (!pointerHeld) m_PressFromBefore = false;
        else if (IsOpening(now)) m_PressFromBefore = true;
    }

    public readonly bool TakesAnswer(double now) => !IsOpening(now) && !m_PressFromBefore;
}

using CounterDays.Engine;

namespace CounterDays.Game.Checkout;

// Saying why a day failed: each failure names its reason just before the failure sequence shows it.
public partial class RegisterScene
{
    /// <summary>The line under the failed logo that says why.</summary>
    public Text? FailedReasonText;

    string? m_FailedReason;

    /// <summary>Why the day failed, as shown; none outside a failure.</summary>
    public string? FailedReason => m_FailedReason;

    /// <summary>Names the reason of the failure about to start (see <see cref="FailureTexts"/>).</summary>
    void SetFailedReason(string reason) => m_FailedReason = reason;

    /// <summary>Shows the named reason (or the words for the day's kind of failure) under the failed logo and on both continue offers.</summary>
    void ShowFailedReason()
    {
        m_FailedReason ??= FailureTexts.For(m_Day.FailReason);
        if (FailedReasonText is not null)
        {
            FailedReasonText.Content = m_FailedReason ?? "";
            FailedReasonText.Transform.Parent!.GameObject.SetActive(m_FailedReason is not null);
        }
        ContinueDialog.SetReason(m_FailedReason);
        ContinueDialogS.SetReason(m_FailedReason);
    }
}

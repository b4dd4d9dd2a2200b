using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// The register's readout while scanning: the total so far, updated with every scan, until a payment window shows the
/// total itself. For a player with sound cues, a scan lights the readout and writes its beep in place of "TOTAL".
/// </summary>
public sealed class RunningTotalTag : Behaviour
{
    public GameObject? Pill;
    public Text? AmountText;
    /// <summary>The "TOTAL" word, and the scan's cue shown in its place.</summary>
    public GameObject? Label;
    public GameObject? ScanCue;
    /// <summary>The pill's face, lit while the cue shows.</summary>
    public Graphic? Face;
    public Color FaceColor;
    public Color CueColor;

    float m_CueLeft;

    /// <summary>Whether the scan's cue is on the readout now.</summary>
    public bool IsShowingScanCue => ScanCue is { ActiveSelf: true } && Pill is { ActiveSelf: true };

    /// <summary>Shows the scan's cue for <paramref name="seconds"/>, from the start again when it already shows.</summary>
    public void ShowScanCue(float seconds)
    {
        m_CueLeft = seconds;
        Refresh();
    }

    /// <summary>True while a payment window is up and shows the total on its own.</summary>
    public Func<bool>? PaymentOpen;

    int m_Total;

    public int Total => m_Total;

    public void SetTotal(int total)
    {
        m_Total = total;
        if (AmountText is not null) AmountText.Content = Money.GetMoneyString(total, false);
        Refresh();
    }

    protected override void LateUpdate()
    {
        if (m_CueLeft > 0f) m_CueLeft -= World.Time.UnscaledDeltaTime;
        Refresh();
    }

    void Refresh()
    {
        if (Pill is null) return;
        bool show = m_Total > 0 && !(PaymentOpen?.Invoke() ?? false);
        if (Pill.ActiveSelf != show) Pill.SetActive(show);
        bool cue = m_CueLeft > 0f;
        if (ScanCue is not null && ScanCue.ActiveSelf != cue) ScanCue.SetActive(cue);
        if (Label is not null && Label.ActiveSelf == cue) Label.SetActive(!cue);
        // Lit at once, fading back to the pill's own colour over the cue's last half second.
        if (Face is not null) Face.Color = cue ? Color.Lerp(FaceColor, CueColor, Math.Clamp(m_CueLeft / 0.5f, 0f, 1f)) : FaceColor;
    }
}

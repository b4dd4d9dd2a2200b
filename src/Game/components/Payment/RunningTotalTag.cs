using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// The register's readout while scanning: the total so far, updated with every scan, until a payment window shows the
/// total itself.
/// </summary>
public sealed class RunningTotalTag : Behaviour
{
    public GameObject? Pill;
    public Text? AmountText;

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

    protected override void LateUpdate() => Refresh();

    void Refresh()
    {
        if (Pill is null) return;
        bool show = m_Total > 0 && !(PaymentOpen?.Invoke() ?? false);
        if (Pill.ActiveSelf != show) Pill.SetActive(show);
    }
}

using CounterDays.Engine;

namespace CounterDays.Game.Checkout;

/// <summary>Shows the fake sample exactly while the fake-card or the fake-money frame it belongs to is showing.</summary>
public sealed class FraudSampleSlot : Behaviour
{
    public GameObject? CardFrame;
    public GameObject? MoneyFrame;
    public GameObject? Sample;

    protected override void LateUpdate()
    {
        if (Sample is null) return;
        bool show = CardFrame is { ActiveInHierarchy: true } || MoneyFrame is { ActiveInHierarchy: true };
        if (Sample.ActiveSelf != show) Sample.SetActive(show);
    }
}

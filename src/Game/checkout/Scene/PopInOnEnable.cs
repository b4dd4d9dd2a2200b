using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Checkout;

/// <summary>Makes a logo arrive with the game's usual overshoot each time it is switched on.</summary>
public sealed class PopInOnEnable : Behaviour
{
    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
    }
}

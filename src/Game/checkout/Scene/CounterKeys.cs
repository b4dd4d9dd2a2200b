using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The counter by keys while a day runs and no window is over it: the card or cash the guest holds out is taken by a
/// key, whose cap shows beside it once keys are in use. The counter's own controls join the focus here.
/// </summary>
public sealed class CounterKeys : Behaviour, IFocusScope
{
    public RegisterScene? Scene;

    /// <summary>The cap of the key that takes the payment, kept beside the card or cash held out.</summary>
    public GameObject? TakeCap;

    FollowTargetScreenPos? m_Follow;

    public bool TakesKeys => Scene is { IsDestroyed: false, CanPause: true, IsWantedViewShowing: false };

    public void CollectFocusTargets(List<IFocusTarget> targets) { }

    public bool OnKey(InputCode press)
    {
        if (!World.Actions.Starts(press, GameActions.TakePayment)) return false;
        HeldPayment()?.Take();
        return true;
    }

    /// <summary>The card or cash the guest at the counter holds out to be taken, if any.</summary>
    HandItem? HeldPayment() =>
        Scene?.FastGuest?.GetHandItem() is { Interactable: true } hand && hand.GameObject.ActiveInHierarchy ? hand : null;

    protected override void LateUpdate()
    {
        if (TakeCap is null) return;
        var hand = TakesKeys ? HeldPayment() : null;
        if (TakeCap.ActiveSelf != hand is not null) TakeCap.SetActive(hand is not null);
        if (hand is null) return;
        m_Follow ??= TakeCap.GetComponent<FollowTargetScreenPos>();
        if (m_Follow is not null) m_Follow.Target = hand.Transform;
    }

    /// <summary>Puts the counter's keys on <paramref name="hudRoot"/>, the day's interface.</summary>
    public static CounterKeys Build(RectTransform hudRoot, RegisterScene scene)
    {
        var layer = Ui.Rect(hudRoot, "CounterKeys");
        layer.Stretch();
        var anchor = Ui.Rect(layer, "TakePaymentCap");
        anchor.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(10f, 10f), Anchors.Center);
        KeyCap.Attach(anchor, GameActions.TakePayment, Anchors.Center, new Vector2(0f, -70f));
        anchor.GameObject.AddComponent<FollowTargetScreenPos>();
        anchor.GameObject.SetActive(false);
        return layer.GameObject.AddComponent(new CounterKeys { Scene = scene, TakeCap = anchor.GameObject });
    }
}

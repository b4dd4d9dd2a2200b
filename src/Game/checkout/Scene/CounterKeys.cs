using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The counter by keys while a day runs and no window is over it: the focus moves over the products (hazards
/// included, as a finger would have to pass them too), the card or cash held out and the day's controls; the number
/// keys bring it to a product at once and Space or Enter taps what it rests on. The card or cash the guest holds out
/// is taken by a key of its own, SOS is pressed by another. Their caps show once keys are in use: the number over each
/// product, the key beside the payment held out, the key on the SOS button.
/// </summary>
public sealed class CounterKeys : Behaviour, IFocusScope, ICameraFollower
{
    /// <summary>How far into a product's bottom-left corner (on screen) its number sits, in design pixels.</summary>
    const float NumberInset = 4f;

    public RegisterScene? Scene;

    /// <summary>The focus of the scene's windows, which the number keys move.</summary>
    public FocusNavigator? Navigator;

    /// <summary>The day's interface, whose shown controls join the products in the focus.</summary>
    public GameObject? Root;

    public Button? SosButton;

    /// <summary>The cap of the key that takes the payment, kept beside the card or cash held out.</summary>
    public GameObject? TakeCap;

    /// <summary>The number caps, by number, each kept on the corner of the product that goes by it.</summary>
    public readonly List<GameObject> NumberCaps = new();

    FollowTargetScreenPos? m_Follow;

    public bool TakesKeys => Scene is { IsDestroyed: false, CanPause: true, IsWantedViewShowing: false };

    public void CollectFocusTargets(List<IFocusTarget> targets)
    {
        FocusScopes.CollectShown(Root, targets);
        if (Scene is null) return;
        var items = Scene.ItemList;
        for (int i = 0; i < items.Count; i++)
            if (items[i].CanTakeFocus) targets.Add(items[i]);
        if (HeldPayment() is { } hand) targets.Add(hand);
    }

    /// <summary>The card or cash held out when there is one, else the product nearest the scanner.</summary>
    public IFocusTarget? FirstFocus => (IFocusTarget?)HeldPayment() ?? FrontProduct();

    public bool OnKey(InputCode press)
    {
        var actions = World.Actions;
        if (actions.Starts(press, GameActions.TakePayment) && HeldPayment() is { } hand)
        {
            hand.Take();
            return true;
        }
        if (actions.Starts(press, GameActions.Sos))
        {
            if (SosButton is { GameObject.ActiveInHierarchy: true }) SosButton.Press();
            return true;
        }
        var products = GameActions.Products;
        for (int i = 0; i < products.Count; i++)
        {
            if (!actions.Starts(press, products[i])) continue;
            if (Scene?.ProductNumbered(i) is { } item) Navigator?.FocusOn(item);
            return true;
        }
        return false;
    }

    /// <summary>The card or cash the guest at the counter holds out to be taken, if any.</summary>
    HandItem? HeldPayment() =>
        Scene?.FastGuest?.GetHandItem() is { Interactable: true } hand && hand.GameObject.ActiveInHierarchy ? hand : null;

    CounterItem? FrontProduct()
    {
        if (Scene is null) return null;
        var items = Scene.ItemList;
        for (int i = 0; i < items.Count; i++)
            if (items[i].CanTakeFocus) return items[i];
        return null;
    }

    protected override void LateUpdate()
    {
        if (TakeCap is null) return;
        var hand = TakesKeys ? HeldPayment() : null;
        if (TakeCap.ActiveSelf != hand is not null) TakeCap.SetActive(hand is not null);
        if (hand is null) return;
        m_Follow ??= TakeCap.GetComponent<FollowTargetScreenPos>();
        if (m_Follow is not null) m_Follow.Target = hand.Transform;
    }

    protected override void OnEnable() => World.Cameras.AddFollower(this);

    protected override void OnDisable() => World.Cameras.RemoveFollower(this);

    /// <summary>
    /// Each number sits on the bottom-left corner of its product as the camera shows it, so it names that product and
    /// none beside it. Only a number the device in use has a key for is placed, so a mouse player's numbers (and a
    /// gamepad player's, which has none) cost nothing.
    /// </summary>
    public void FollowCamera()
    {
        var actions = World.Actions;
        bool numbers = TakesKeys && actions.CapDevice != InputDevice.None;
        var layer = GameObject.GetComponent<RectTransform>();
        var keys = GameActions.Products;
        for (int i = 0; i < NumberCaps.Count; i++)
        {
            var item = numbers && actions.Map.First(keys[i], actions.CapDevice) is not null ? Scene!.ProductNumbered(i) : null;
            var rect = item?.FocusRect ?? default;
            var corner = Vector2.Zero;
            bool show = rect.Width > 0f && layer is not null && layer.ScreenToLocal(new Vector2(rect.X, rect.Bottom), out corner);
            var cap = NumberCaps[i];
            if (cap.ActiveSelf != show) cap.SetActive(show);
            if (show) cap.Transform.LocalPosition = new Vector3(corner.X + NumberInset, corner.Y - NumberInset, 0f);
        }
    }

    /// <summary>Puts the counter's keys on <paramref name="hudRoot"/>, the day's interface.</summary>
    public static CounterKeys Build(RectTransform hudRoot, RegisterScene scene, FocusNavigator navigator, Button sosButton)
    {
        var layer = Ui.Rect(hudRoot, "CounterKeys");
        layer.Stretch();
        var keys = layer.GameObject.AddComponent(new CounterKeys { Scene = scene, Navigator = navigator, Root = hudRoot.GameObject, SosButton = sosButton });
        var products = GameActions.Products;
        for (int i = 0; i < products.Count; i++)
        {
            var number = Ui.Rect(layer, "ProductKeyCap" + (i + 1));
            number.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(10f, 10f), Anchors.Center);
            KeyCap.Attach(number, products[i], Anchors.Center, Vector2.Zero, pivot: new Vector2(0f, 1f));
            number.GameObject.SetActive(false);
            keys.NumberCaps.Add(number.GameObject);
        }
        var anchor = Ui.Rect(layer, "TakePaymentCap");
        anchor.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(10f, 10f), Anchors.Center);
        KeyCap.Attach(anchor, GameActions.TakePayment, Anchors.Center, new Vector2(0f, -70f));
        anchor.GameObject.AddComponent<FollowTargetScreenPos>();
        anchor.GameObject.SetActive(false);
        keys.TakeCap = anchor.GameObject;
        // In the button's top-left corner, clear of its word.
        KeyCap.Attach(sosButton.GetComponent<RectTransform>()!, GameActions.Sos, Anchors.TopLeft, new Vector2(6f, 6f), pivot: Anchors.TopLeft);
        return keys;
    }
}

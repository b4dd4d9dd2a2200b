using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Checkout;

/// <summary>
/// How every praise, blame and bonus pop-up moves: it pops in with an overshoot, rises a little while it is read,
/// and shrinks away; then it removes itself.
/// </summary>
public sealed class PopupMotion : Behaviour
{
    public float Hold = 0.7f;
    public float Rise = 60f;

    protected override void Start()
    {
        var t = Transform;
        t.LocalScale = Vector3.Zero;
        t.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        var rect = GetComponent<RectTransform>();
        if (rect is not null)
            rect.AnchorMoveTo(rect.AnchoredPosition - new Vector2(0f, Rise), 0.3f + Hold).SetEase(Ease.OutQuad);
        else
            t.LocalMoveTo(t.LocalPosition + new Vector3(0f, Rise, 0f), 0.3f + Hold).SetEase(Ease.OutQuad);
        t.ScaleTo(0f, 0.25f).SetEase(Ease.InBack).SetDelay(0.3f + Hold).OnComplete(GameObject.Destroy);
    }
}

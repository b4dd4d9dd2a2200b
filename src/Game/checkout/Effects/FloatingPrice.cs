using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// A product's price floating up from where it was scanned: a point in the store carries a label on its own
/// overlay, kept over that point every frame, and both go once it has been read.
/// </summary>
public sealed class FloatingPrice : Behaviour
{
    public const float Lifetime = 0.9f;
    /// <summary>
    /// Under the day's interface: a price belongs to the store it floats in, so the panels over the store (the fraud
    /// sample, the total) are never written over by it.
    /// </summary>
    const int OverlayOrder = 5;

    public static readonly Template Template = new DelegateTemplate("ItemPriceEffect", static (world, parent) => Build(world, parent));

    Canvas m_Overlay = null!;
    float m_Age;

    public Text Label { get; private set; } = null!;

    public static GameObject Build(World world, Transform? parent)
    {
        var anchor = world.CreateObject("ItemPriceEffect", parent);
        var overlay = Ui.Canvas(world, "ItemPriceOverlay", OverlayOrder);
        var label = Ui.Text(overlay.Rect, "Price", "", Theme.FontTitle, Theme.TextLight);
        label.Bold = true;
        label.OutlineWidth = 4f;
        label.OutlineColor = Theme.TextDark;
        label.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(300f, 80f), Anchors.Center);
        var price = anchor.AddComponent(new FloatingPrice { m_Overlay = overlay, Label = label });
        price.Follow();
        return anchor;
    }

    /// <summary>Writes the price in the given colour, or in the label's own when none is given.</summary>
    public void SetPrice(string text, Color? color)
    {
        Label.Content = text;
        if (color is { } c) Label.Color = c;
    }

    protected override void LateUpdate()
    {
        m_Age += World.Time.DeltaTime;
        if (m_Age >= Lifetime)
        {
            GameObject.Destroy();
            return;
        }
        Follow();
        float fade = m_Age < Lifetime * 0.6f ? 1f : 1f - (m_Age - Lifetime * 0.6f) / (Lifetime * 0.4f);
        var c = Label.Color;
        Label.Color = new Color(c.R, c.G, c.B, fade);
    }

    protected override void OnDestroy()
    {
        if (!m_Overlay.IsDestroyed) m_Overlay.GameObject.Destroy();
    }

    void Follow()
    {
        var rect = m_Overlay.Rect;
        if (World.Cameras.WorldToScreenPoint(Transform.Position) is not { } screen || screen.Z <= 0f) return;
        if (!rect.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local)) return;
        var r = rect.Rect;
        Label.RectTransform.AnchoredPosition = local - new Vector2(r.X, r.Y);
    }
}

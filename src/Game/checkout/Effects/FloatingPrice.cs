using System.Numerics;
using System.Runtime.CompilerServices;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// A product's price floating up from where it was scanned: a point in the store carries a label on its own
/// overlay, kept over that point every frame, and both go once it has been read. Prices scanned one after another
/// from the same spot would float over each other, so each price stands a line below every earlier one still
/// showing whose words it would meet.
/// </summary>
public sealed class FloatingPrice : Behaviour
{
    public const float Lifetime = 0.9f;
    /// <summary>
    /// Under the day's interface: a price belongs to the store it floats in, so the panels over the store (the fraud
    /// sample, the total) are never written over by it.
    /// </summary>
    const int OverlayOrder = 5;

    /// <summary>How far apart, in interface pixels, two prices' lines stand.</summary>
    const float LineGap = Theme.FontTitle * 0.9f;

    /// <summary>The width of one character of a price, its outline included, as a share of the font size.</summary>
    const float CharacterWidth = 0.45f;

    /// <summary>The prices showing in each world, oldest first: each keeps clear of the ones before it.</summary>
    static readonly ConditionalWeakTable<World, List<FloatingPrice>> s_Showing = new();

    public static readonly Template Template = new DelegateTemplate("ItemPriceEffect", static (world, parent) => Build(world, parent));

    Canvas m_Overlay = null!;
    float m_Age;
    List<FloatingPrice> m_Showing = null!;
    Vector2 m_At;
    bool m_Placed;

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
        var showing = s_Showing.GetValue(world, static _ => new List<FloatingPrice>());
        var price = anchor.AddComponent(new FloatingPrice { m_Overlay = overlay, Label = label, m_Showing = showing });
        showing.Add(price);
        price.Follow();
        return anchor;
    }

    /// <summary>Ends every price still floating in <paramref name="world"/> at once.</summary>
    public static void EndAll(World world)
    {
        if (!s_Showing.TryGetValue(world, out var showing)) return;
        for (int i = showing.Count - 1; i >= 0; i--)
            if (i < showing.Count) showing[i].GameObject.Destroy();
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
        m_Showing.Remove(this);
        if (!m_Overlay.IsDestroyed) m_Overlay.GameObject.Destroy();
    }

    /// <summary>Half the width of the price's words.</summary>
    float HalfWidth => Label.Content.Length * Label.FontSize * CharacterWidth / 2f;

    void Follow()
    {
        var rect = m_Overlay.Rect;
        if (World.Cameras.WorldToScreenPoint(Transform.Position) is not { } screen || screen.Z <= 0f) return;
        if (!rect.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local)) return;
        var r = rect.Rect;
        m_At = KeptClear(local - new Vector2(r.X, r.Y));
        m_Placed = true;
        Label.RectTransform.AnchoredPosition = m_At;
    }

    /// <summary><paramref name="at"/>, moved down a line at a time off every earlier price whose words it would meet.</summary>
    Vector2 KeptClear(Vector2 at)
    {
        var showing = m_Showing;
        int mine = showing.IndexOf(this);
        for (int pass = 0; pass <= mine; pass++)
        {
            bool moved = false;
            for (int i = 0; i < mine; i++)
            {
                var earlier = showing[i];
                if (!earlier.m_Placed) continue;
                if (MathF.Abs(at.X - earlier.m_At.X) >= HalfWidth + earlier.HalfWidth) continue;
                if (MathF.Abs(at.Y - earlier.m_At.Y) >= LineGap) continue;
                // Always down, under the earlier price that has already risen: a move never undoes another.
                at.Y = earlier.m_At.Y + LineGap;
                moved = true;
            }
            if (!moved) break;
        }
        return at;
    }
}

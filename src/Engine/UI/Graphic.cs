using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Something drawn in the interface over its object's rectangle: a colour, a tint that buttons use for their
/// feedback, and whether it catches taps.
/// </summary>
public abstract class Graphic : Behaviour
{
    RectTransform? m_Rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; buttons and toggles set it to show pressed and disabled states.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Marks the full-screen shade of a dialog or window: everything drawn before it lies behind the dialog, which the
    /// backend may draw once and keep for as long as it stays the same (see <see cref="BackdropKeeper"/>).
    /// </summary>
    public bool IsDialogShade { get; set; }

    /// <summary>Whether taps on this graphic stop here (and go to the handlers on it or its ancestors).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => m_Rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour as drawn: colour times tint, alpha times <paramref name="groupAlpha"/>.</summary>
    public Color DrawColor(float groupAlpha)
    {
        var c = Color.Multiply(Tint);
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>Whether a screen point falls on this graphic.</summary>
    public virtual bool HitTest(Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    /// <summary>Appends this graphic's drawing commands; <paramref name="groupAlpha"/> comes from the canvas groups above.</summary>
    protected internal abstract void Emit(RenderFrame frame, float groupAlpha);

    // Every graphic lays itself out in a rectangle, made on attach when the object has none yet.
    protected override void Awake() => _ = RectTransform;

    /// <summary>A command of this kind covering the object's rectangle, placed, scaled and turned like it.</summary>
    protected UiDraw Geometry(UiDrawKind kind, Color color) => Geometry(kind, color, RectTransform.Rect);

    /// <summary>A command covering <paramref name="local"/> (own units relative to the pivot), placed like the object.</summary>
    protected UiDraw Geometry(UiDrawKind kind, Color color, RectF local)
    {
        var m = RectTransform.LocalToScreen;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var pivot = new Vector2(m.M41, m.M42);
        return new UiDraw
        {
            Kind = kind,
            Rect = new RectF(pivot.X + local.X * sx, pivot.Y + local.Y * sy, local.Width * sx, local.Height * sy),
            Pivot = pivot,
            Rotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI),
            Color = color,
            FillAmount = 1f,
            Source = this,
        };
    }

    /// <summary>Screen pixels per own unit (the mean of both axes), for sizes such as corner radii and fonts.</summary>
    protected float ScreenScale
    {
        get
        {
            var m = RectTransform.LocalToScreen;
            float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            return (sx + sy) * 0.5f;
        }
    }
}

using System.Numerics;

namespace CounterDays.Engine;

public enum ScrollMovement
{
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// Scrolls a content rectangle inside a clipping viewport by dragging, vertically and/or horizontally, with inertia
/// after release and elastic or hard edges. The content must be a child of the viewport; when it is smaller than the
/// viewport it rests at the viewport's top-left. Drags measure in screen pixels and move the content by the same
/// on-screen distance. Normalised positions run from 0 (top or left edge shown) to 1 (bottom or right edge shown).
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Vector2 m_Velocity;
    bool m_Dragging;
    Vector2 m_DragStartContent;
    Vector2 m_DragStartPointer;
    Vector2 m_PreviousPosition;

    public RectTransform Viewport { get; set; } = null!;

    public RectTransform Content { get; set; } = null!;

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds for the content to spring back from beyond an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity => m_Velocity;

    /// <summary>Units the content moves per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    public bool IsDragging => m_Dragging;

    /// <summary>0 when the content's top edge is at the viewport's top, 1 when its bottom edge is at the viewport's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 when the content's left edge is at the viewport's left, 1 when its right edge is at the viewport's right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Scrolls as little as shows the whole of <paramref name="screenRect"/> (a control the keyboard focus moved to), never past the edges.</summary>
    public void Reveal(RectF screenRect)
    {
        if (!Ready) return;
        var view = Viewport.ScreenRect;
        float scale = UnitsToScreen();
        var shift = Vector2.Zero;
        if (Vertical) shift.Y = RevealShift(screenRect.Y, screenRect.Bottom, view.Y, view.Bottom);
        if (Horizontal) shift.X = RevealShift(screenRect.X, screenRect.Right, view.X, view.Right);
        if (shift == Vector2.Zero) return;
        var wanted = Content.AnchoredPosition + shift / scale;
        wanted += EdgeOffset(wanted);
        m_Velocity = Vector2.Zero;
        Content.AnchoredPosition = wanted;
    }

    static float RevealShift(float min, float max, float viewMin, float viewMax)
    {
        if (min < viewMin) return viewMin - min;
        if (max > viewMax) return MathF.Max(viewMax - max, viewMin - min);
        return 0f;
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => m_Velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (!Ready) return;
        m_Dragging = true;
        m_Velocity = Vector2.Zero;
        m_DragStartContent = Content.AnchoredPosition;
        m_PreviousPosition = m_DragStartContent;
        m_DragStartPointer = eventData.PressPosition;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!m_Dragging || !Ready) return;
        var wanted = m_DragStartContent + Mask((eventData.Position - m_DragStartPointer) / UnitsToScreen());
        // Past an edge the content follows the finger less and less, like a rubber band.
        var offset = EdgeOffset(wanted);
        if (Movement == ScrollMovement.Clamped) wanted += offset;
        else
        {
            var view = Viewport.Rect;
            if (offset.X != 0f) wanted.X += offset.X + RubberBand(-offset.X, view.Width);
            if (offset.Y != 0f) wanted.Y += offset.Y + RubberBand(-offset.Y, view.Height);
        }
        Content.AnchoredPosition = wanted;
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => m_Dragging = false;

    protected internal override void LateUpdate()
    {
        if (!Ready) return;
        float dt = World.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        Wheel();
        var position = Content.AnchoredPosition;
        if (m_Dragging)
        {
            // Measured every frame, so a finger that stops before letting go leaves no fling.
            m_Velocity = Vector2.Lerp(m_Velocity, (position - m_PreviousPosition) / dt, MathF.Min(1f, dt * 20f));
            m_PreviousPosition = position;
            return;
        }
        var offset = EdgeOffset(position);
        if (Movement == ScrollMovement.Clamped)
        {
            if (offset.X != 0f) m_Velocity.X = 0f;
            if (offset.Y != 0f) m_Velocity.Y = 0f;
            position += offset;
        }
        var next = position;
        for (int axis = 0; axis < 2; axis++)
        {
            float off = axis == 0 ? offset.X : offset.Y;
            float v = axis == 0 ? m_Velocity.X : m_Velocity.Y;
            float p = axis == 0 ? position.X : position.Y;
            if (Movement == ScrollMovement.Elastic && off != 0f)
            {
                // Spring back towards the edge; the glide gives way to the spring.
                float k = 1f - MathF.Exp(-dt / MathF.Max(0.01f, Elasticity) * 3f);
                p += off * k;
                if (MathF.Abs(off * (1f - k)) < 0.5f) p = (axis == 0 ? position.X : position.Y) + off;
                v = 0f;
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1f) v = 0f;
                p += v * dt;
            }
            else v = 0f;
            if (axis == 0) { next.X = p; m_Velocity.X = v; } else { next.Y = p; m_Velocity.Y = v; }
        }
        if (Movement == ScrollMovement.Clamped) next += EdgeOffset(next);
        if (next != Content.AnchoredPosition) Content.AnchoredPosition = next;
    }

    /// <summary>The wheel over the viewport scrolls the content, never past its edges; turning it away from the user shows what is above.</summary>
    void Wheel()
    {
        var input = World.Input;
        if (m_Dragging || input.Scroll == 0f || !Viewport.ContainsScreenPoint(input.Position)) return;
        var move = Vertical ? new Vector2(0f, input.Scroll * WheelStep) : new Vector2(input.Scroll * WheelStep, 0f);
        var wanted = Content.AnchoredPosition + move;
        wanted += EdgeOffset(wanted);
        m_Velocity = Vector2.Zero;
        Content.AnchoredPosition = wanted;
    }

    bool Ready => Viewport is { IsDestroyed: false } && Content is { IsDestroyed: false };

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    float UnitsToScreen()
    {
        var m = Viewport.LocalToScreen;
        float s = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        return s <= 0f ? 1f : s;
    }

    /// <summary>The content's rectangle in the viewport's units if its anchored position were <paramref name="anchored"/>.</summary>
    RectF ContentRectAt(Vector2 anchored)
    {
        var now = Content.AnchoredPosition;
        var lp = Content.Transform.LocalPosition;
        var r = Content.Rect;
        return new RectF(lp.X + anchored.X - now.X + r.X, lp.Y + anchored.Y - now.Y + r.Y, r.Width, r.Height);
    }

    /// <summary>How far the content must move to rest inside its limits.</summary>
    Vector2 EdgeOffset(Vector2 anchored)
    {
        var view = Viewport.Rect;
        var content = ContentRectAt(anchored);
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(content.X, content.Width, view.X, view.Width);
        if (Vertical) offset.Y = AxisOffset(content.Y, content.Height, view.Y, view.Height);
        return offset;
    }

    static float AxisOffset(float contentMin, float contentSize, float viewMin, float viewSize)
    {
        if (contentSize <= viewSize) return viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        float contentMax = contentMin + contentSize, viewMax = viewMin + viewSize;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    float Normalized(int axis)
    {
        if (!Ready) return 0f;
        var view = Viewport.Rect;
        var content = ContentRectAt(Content.AnchoredPosition);
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f) return 0f;
        float travelled = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return travelled / range;
    }

    void SetNormalized(int axis, float value)
    {
        if (!Ready) return;
        var view = Viewport.Rect;
        var anchored = Content.AnchoredPosition;
        var content = ContentRectAt(anchored);
        float range = MathF.Max(0f, axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        float wantedMin = (axis == 0 ? view.X : view.Y) - Math.Clamp(value, 0f, 1f) * range;
        float shift = wantedMin - (axis == 0 ? content.X : content.Y);
        Content.AnchoredPosition = axis == 0 ? anchored with { X = anchored.X + shift } : anchored with { Y = anchored.Y + shift };
        m_Velocity = Vector2.Zero;
    }
}

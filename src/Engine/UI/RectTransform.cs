using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// The layout rectangle of an interface object, in its parent's units with x right and y down. Anchors (0..1, (0, 0) the
/// parent's top-left) fix points of the parent rectangle; the pivot (0..1 of this rectangle) is where the object's
/// transform sits, offset from the anchor point by <see cref="AnchoredPosition"/>. The object's Transform carries the
/// result: its local position is written here, while its local scale and Z rotation (clockwise on screen, around the
/// pivot) are read as they are, so transform tweens work on the interface. Moving the transform directly moves the
/// anchored position by the same amount. A rectangle added to an object starts at its anchor point (anchored position 0).
/// </summary>
public sealed class RectTransform : Behaviour
{
    Vector2 m_AnchorMin = new(0.5f, 0.5f);
    Vector2 m_AnchorMax = new(0.5f, 0.5f);
    Vector2 m_Pivot = new(0.5f, 0.5f);
    Vector2 m_AnchoredPosition;
    Vector2 m_SizeDelta = new(100f, 100f);
    Vector3 m_Written;
    Transform? m_WrittenParent;

    public Vector2 AnchorMin
    {
        get => m_AnchorMin;
        set { Absorb(); m_AnchorMin = value; SyncTree(); }
    }

    public Vector2 AnchorMax
    {
        get => m_AnchorMax;
        set { Absorb(); m_AnchorMax = value; SyncTree(); }
    }

    public Vector2 Pivot
    {
        get => m_Pivot;
        set { Absorb(); m_Pivot = value; SyncTree(); }
    }

    /// <summary>Offset of the pivot from the anchor reference point, in the parent's units, y down.</summary>
    public Vector2 AnchoredPosition
    {
        get { Absorb(); return m_AnchoredPosition; }
        set { m_AnchoredPosition = value; Write(ParentSize); }
    }

    /// <summary>Size beyond the span between the anchors (the whole size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => m_SizeDelta;
        set { Absorb(); m_SizeDelta = value; SyncTree(); }
    }

    /// <summary>Width and height in own units.</summary>
    public Vector2 Size => SizeFor(ParentSize);

    /// <summary>The rectangle in own units relative to the pivot (x, y of its top-left corner).</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-m_Pivot.X * size.X, -m_Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The nearest ancestor's rectangle that this one is laid out in, if any.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Own-units-to-screen matrix (row vectors), after bringing the layout of the ancestors up to date.</summary>
    public Matrix4x4 LocalToScreen
    {
        get
        {
            SyncChain();
            return Transform.LocalToWorld;
        }
    }

    /// <summary>Screen point of the pivot.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            var m = LocalToScreen;
            return new Vector2(m.M41, m.M42);
        }
    }

    /// <summary>The screen-space box around the rectangle, its scale and rotation included.</summary>
    public RectF ScreenRect
    {
        get
        {
            var m = LocalToScreen;
            var r = Rect;
            var a = Map(m, r.X, r.Y);
            var b = Map(m, r.Right, r.Y);
            var c = Map(m, r.X, r.Bottom);
            var d = Map(m, r.Right, r.Bottom);
            float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
            float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
            float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>The point in own units (relative to the pivot) under a screen point; false when the rectangle is collapsed.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var m = LocalToScreen;
        var affine = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (!Matrix3x2.Invert(affine, out var inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    /// <summary>The screen point of a point in own units (relative to the pivot).</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => Map(LocalToScreen, local.X, local.Y);

    /// <summary>Whether a screen point falls inside the rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Anchors both corners at one point of the parent, with the pivot there too unless given.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        Absorb();
        m_AnchorMin = anchor;
        m_AnchorMax = anchor;
        m_Pivot = pivot ?? anchor;
        m_AnchoredPosition = position;
        m_SizeDelta = size;
        SyncTree();
        return this;
    }

    /// <summary>Fills the parent, keeping the given margins from its left, top, right and bottom edges.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        Absorb();
        m_AnchorMin = Vector2.Zero;
        m_AnchorMax = Vector2.One;
        m_SizeDelta = new Vector2(-(left + right), -(top + bottom));
        m_AnchoredPosition = new Vector2(left * (1f - m_Pivot.X) - right * m_Pivot.X, top * (1f - m_Pivot.Y) - bottom * m_Pivot.Y);
        SyncTree();
        return this;
    }

    // A new rectangle starts at its anchor point; the transform takes that place at once.
    protected override void Awake()
    {
        m_Written = Transform.LocalPosition;
        m_WrittenParent = Transform.Parent;
        Write(ParentSize);
    }

    /// <summary>Brings this rectangle and every rectangle below it up to date with their parents.</summary>
    internal void SyncTree() => SyncTree(ParentSize);

    internal void SyncTree(Vector2 parentSize)
    {
        Absorb();
        Write(parentSize);
        var size = SizeFor(parentSize);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            SyncSubtree(children[i], size);
    }

    static void SyncSubtree(Transform t, Vector2 parentSize)
    {
        if (t.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.SyncTree(parentSize);
            return;
        }
        // A plain object between rectangles lays its children out in nothing.
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            SyncSubtree(children[i], Vector2.Zero);
    }

    /// <summary>Brings the ancestors' layout and this one's up to date, top first; returns this rectangle's size.</summary>
    internal Vector2 SyncChain()
    {
        var parentSize = ParentRect?.SyncChain() ?? Vector2.Zero;
        Absorb();
        Write(parentSize);
        return SizeFor(parentSize);
    }

    Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    Vector2 SizeFor(Vector2 parentSize) => m_SizeDelta + (m_AnchorMax - m_AnchorMin) * parentSize;

    Vector2 AnchorReference(Vector2 parentSize)
    {
        // The parent's local origin is its pivot, so its top-left corner sits at -pivot * size.
        var parentPivot = ParentRect?.m_Pivot ?? Vector2.Zero;
        var anchor = m_AnchorMin + (m_AnchorMax - m_AnchorMin) * m_Pivot;
        return (anchor - parentPivot) * parentSize;
    }

    void Absorb()
    {
        if (GameObjectOrNull is null) return;
        var lp = Transform.LocalPosition;
        bool moved = lp.X != m_Written.X || lp.Y != m_Written.Y;
        if (Transform.Parent != m_WrittenParent)
        {
            // Moved under a new parent: an untouched local position keeps the anchored position, while one changed
            // to keep the world position is measured again from the new parent's anchor point.
            m_WrittenParent = Transform.Parent;
            if (moved)
            {
                var reference = AnchorReference(ParentSize);
                m_AnchoredPosition = new Vector2(lp.X - reference.X, lp.Y - reference.Y);
            }
        }
        else if (moved) m_AnchoredPosition += new Vector2(lp.X - m_Written.X, lp.Y - m_Written.Y);
        m_Written = lp;
    }

    void Write(Vector2 parentSize)
    {
        if (GameObjectOrNull is null) return;
        var reference = AnchorReference(parentSize);
        var lp = Transform.LocalPosition;
        var target = new Vector3(reference.X + m_AnchoredPosition.X, reference.Y + m_AnchoredPosition.Y, lp.Z);
        if (target != lp) Transform.LocalPosition = target;
        m_Written = target;
        m_WrittenParent = Transform.Parent;
    }

    static Vector2 Map(Matrix4x4 m, float x, float y) => new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}

using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// The root of an interface tree drawn over the 3D scene. It covers the whole screen; with a <see cref="CanvasScaler"/>
/// on the same object its units are those of the reference resolution, otherwise screen pixels. Canvases draw in
/// ascending <see cref="SortingOrder"/> (equal orders in the order they were enabled); the objects below draw depth
/// first, later siblings over earlier ones.
/// </summary>
public sealed class Canvas : Behaviour
{
    int m_SortingOrder;
    RectTransform m_Rect = null!;
    float m_FittedWidth = float.NaN, m_FittedHeight = float.NaN;
    long m_FittedVersion = -1;
    Vector3 m_FittedPosition;

    public int SortingOrder
    {
        get => m_SortingOrder;
        set
        {
            if (m_SortingOrder == value) return;
            m_SortingOrder = value;
            if (IsActiveAndEnabled) World.Ui.MarkOrderDirty();
        }
    }

    /// <summary>The rectangle covering the screen that the interface below is laid out in.</summary>
    public RectTransform Rect => m_Rect;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    internal long EnableStamp { get; set; }

    protected override void Awake() => m_Rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void OnEnable()
    {
        World.Ui.Register(this);
        Refresh();
    }

    protected override void OnDisable() => World.Ui.Unregister(this);

    /// <summary>Fits the canvas to the screen and brings the layout of its tree up to date.</summary>
    public void Refresh()
    {
        float w = World.Screen.Width, h = World.Screen.Height;
        float scale = GameObject.GetComponent<CanvasScaler>() is { } scaler ? scaler.ScaleFor(w, h) : 1f;
        // Layout changes through the rectangles' own setters are laid out at once, and a rectangle moved from outside
        // keeps where it was put; what a fit catches is the screen and a rectangle put under another parent, which
        // is laid out in that parent. With neither changed since the last fit, the tree is as it was.
        var t = Transform;
        var wanted = new Vector3(scale, scale, scale);
        if (w == m_FittedWidth && h == m_FittedHeight && scale == ScaleFactor && World.RectParentVersion == m_FittedVersion &&
            t.LocalPosition == m_FittedPosition && t.LocalScale == wanted && t.LocalRotation == Quaternion.Identity) return;
        ScaleFactor = scale;
        if (t.LocalScale != wanted) t.LocalScale = wanted;
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
        var pivot = m_Rect.Pivot;
        m_Rect.Place(Vector2.Zero, new Vector2(pivot.X * w, pivot.Y * h), new Vector2(w / scale, h / scale), pivot);
        m_FittedWidth = w;
        m_FittedHeight = h;
        m_FittedVersion = World.RectParentVersion;
        m_FittedPosition = t.LocalPosition;
    }
}

using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// The one pointer, read once a frame from the platform: its state in screen pixels and the object under it. The
/// interface is hit first (see <see cref="IsOverUi"/>); only when no interface graphic is under the pointer is the
/// nearest 3D mesh picked through the main camera. Enter, exit, down, up, click and drag events go to behaviours
/// implementing the pointer handler interfaces on the object hit or its nearest ancestor handling that event.
/// </summary>
public sealed class PointerInput
{
    /// <summary>Screen pixels the pointer must travel while held before a drag starts.</summary>
    public const float DragThreshold = 10f;

    readonly World m_World;
    GameObject? m_EnterTarget;
    GameObject? m_PressTarget;
    GameObject? m_ClickTarget;
    GameObject? m_DragTarget;
    GameObject? m_DragCandidate;
    bool m_WasHeld;
    readonly List<PointerSample> m_States = new(8);

    internal PointerInput(World world) => m_World = world;

    public bool Held { get; private set; }

    public bool PressedThisFrame { get; private set; }

    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Pointer position in screen pixels (x right, y down).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Movement since the previous frame in screen pixels.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Wheel notches turned since the previous frame (positive away from the user, which scrolls up).</summary>
    public float Scroll { get; private set; }

    /// <summary>Where the pointer last went down.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Whether an interface graphic that catches taps is under the pointer.</summary>
    public bool IsOverUi { get; private set; }

    /// <summary>The object under the pointer: the graphic's object or the 3D object whose mesh was hit.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>The interface graphic under the pointer, if any.</summary>
    public Graphic? HoveredGraphic { get; private set; }

    /// <summary>The object being dragged, if a drag is under way.</summary>
    public GameObject? Dragged => m_DragTarget;

    /// <summary>What the pointer would hit at a screen point now: interface first, then 3D; none when nothing.</summary>
    public GameObject? Raycast(Vector2 screen, out bool overUi)
    {
        m_World.Ui.Refresh();
        if (UiRaycaster.Raycast(m_World.Ui, screen) is { } graphic)
        {
            overUi = true;
            return graphic.GameObject;
        }
        overUi = false;
        if (m_World.Cameras.Main is not { } camera) return null;
        return WorldRaycaster.Raycast(m_World, camera, camera.ScreenPointToRay(screen), out _)?.GameObject;
    }

    internal void Step()
    {
        m_States.Clear();
        m_World.Platform.Pointer.Poll(m_States);
        Scroll = m_World.Platform.Wheel.TakeScroll();
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        // A press and its release within one frame are both played, in order, so the tap still lands.
        for (int i = 0; i < m_States.Count; i++) Apply(m_States[i]);
    }

    void Apply(PointerSample sample)
    {
        Delta = sample.Position - Position;
        Position = sample.Position;
        Held = sample.Held;
        bool pressed = Held && !m_WasHeld;
        bool released = !Held && m_WasHeld;
        PressedThisFrame |= pressed;
        ReleasedThisFrame |= released;
        m_WasHeld = Held;

        m_World.Ui.Refresh();
        HoveredGraphic = UiRaycaster.Raycast(m_World.Ui, Position);
        IsOverUi = HoveredGraphic is not null;
        Hovered = HoveredGraphic?.GameObject;
        if (Hovered is null && m_World.Cameras.Main is { } camera)
            Hovered = WorldRaycaster.Raycast(m_World, camera, camera.ScreenPointToRay(Position), out _)?.GameObject;

        var data = new PointerEventData(Position, PressPosition, Delta, IsOverUi);
        UpdateHover(data);
        if (pressed) Press(data);
        if (Held && !pressed) Move(data);
        if (released) Release(data);
    }

    void UpdateHover(PointerEventData data)
    {
        var target = Hovered is null ? null : FindHandler<IPointerEnterHandler, IPointerExitHandler>(Hovered);
        if (target == m_EnterTarget) return;
        var old = m_EnterTarget;
        m_EnterTarget = target;
        if (old is not null && !old.IsDestroyed) Send(old, Kind.Exit, data);
        if (target is not null && !target.IsDestroyed) Send(target, Kind.Enter, data);
    }

    void Press(PointerEventData data)
    {
        PressPosition = Position;
        data = data with { PressPosition = Position };
        m_DragTarget = null;
        m_PressTarget = Hovered is null ? null : FindHandler<IPointerDownHandler, IPointerUpHandler>(Hovered);
        m_ClickTarget = Hovered is null ? null : FindHandler<IPointerClickHandler, IPointerClickHandler>(Hovered);
        m_DragCandidate = Hovered is null ? null : FindHandler<IBeginDragHandler, IDragHandler>(Hovered);
        // What the finger came down on, nothing included, is part of what a replay must meet again.
        m_World.Digest.Mix(Hovered is null ? "" : Hovered.Name);
        if (m_PressTarget is not null) Send(m_PressTarget, Kind.Down, data);
    }

    void Move(PointerEventData data)
    {
        if (m_DragTarget is null)
        {
            if (m_DragCandidate is null || Vector2.Distance(Position, PressPosition) < DragThreshold) return;
            m_DragTarget = m_DragCandidate;
            m_DragCandidate = null;
            m_ClickTarget = null;
            Send(m_DragTarget, Kind.BeginDrag, data);
            if (m_DragTarget is null) return;
        }
        if (Delta != Vector2.Zero) Send(m_DragTarget, Kind.Drag, data);
    }

    void Release(PointerEventData data)
    {
        var press = m_PressTarget;
        var click = m_ClickTarget;
        var drag = m_DragTarget;
        m_PressTarget = null;
        m_ClickTarget = null;
        m_DragTarget = null;
        m_DragCandidate = null;
        if (press is not null) Send(press, Kind.Up, data);
        if (drag is not null) Send(drag, Kind.EndDrag, data);
        if (click is null || Hovered is null || click.IsDestroyed) return;
        if (FindHandler<IPointerClickHandler, IPointerClickHandler>(Hovered) != click) return;
        m_World.Digest.Mix(click.Name);
        Send(click, Kind.Click, data);
    }

    /// <summary>The object or nearest ancestor with an enabled behaviour implementing either interface.</summary>
    static GameObject? FindHandler<TA, TB>(GameObject start) where TA : class where TB : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var behaviours = t.GameObject.Behaviours;
            for (int i = 0; i < behaviours.Count; i++)
            {
                var b = behaviours[i];
                if ((b is TA || b is TB) && b.IsActiveAndEnabled) return t.GameObject;
            }
        }
        return null;
    }

    enum Kind { Enter, Exit, Down, Up, Click, BeginDrag, Drag, EndDrag }

    static void Send(GameObject target, Kind kind, PointerEventData data)
    {
        var behaviours = target.Behaviours;
        int count = behaviours.Count;
        for (int i = 0; i < count && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case Kind.Enter when b is IPointerEnterHandler h: h.OnPointerEnter(data); break;
                case Kind.Exit when b is IPointerExitHandler h: h.OnPointerExit(data); break;
                case Kind.Down when b is IPointerDownHandler h: h.OnPointerDown(data); break;
                case Kind.Up when b is IPointerUpHandler h: h.OnPointerUp(data); break;
                case Kind.Click when b is IPointerClickHandler h: h.OnPointerClick(data); break;
                case Kind.BeginDrag when b is IBeginDragHandler h: h.OnBeginDrag(data); break;
                case Kind.Drag when b is IDragHandler h: h.OnDrag(data); break;
                case Kind.EndDrag when b is IEndDragHandler h: h.OnEndDrag(data); break;
            }
        }
    }

    internal void OnObjectDestroyed(GameObject obj)
    {
        if (m_EnterTarget == obj) m_EnterTarget = null;
        if (m_PressTarget == obj) m_PressTarget = null;
        if (m_ClickTarget == obj) m_ClickTarget = null;
        if (m_DragTarget == obj) m_DragTarget = null;
        if (m_DragCandidate == obj) m_DragCandidate = null;
        if (Hovered == obj) Hovered = null;
        if (HoveredGraphic?.GameObjectOrNull == obj) HoveredGraphic = null;
    }
}

using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// The bot's finger on the scripted pointer: it only presses where the pointer would really hit the target, once the
/// target has stood still for a frame, holds for one frame, lifts, and rests a few frames before the next tap, as a
/// person's finger would. It keeps clear of hazards, whose tails and sparks move, and it can drag a list along.
/// </summary>
public sealed class AutoplayFinger : IAutoplayHand
{
    /// <summary>Frames between lifting the finger and the next press, so the game sees each tap land first.</summary>
    public const int RestFrames = 3;

    /// <summary>
    /// Metres kept between the line of sight to a tapped point and any part of a hazard, beyond where that part is
    /// heading: a tail swinging or a spark swelling may speed up a little between the look and the touch.
    /// </summary>
    public const float HazardClearance = 0.005f;

    /// <summary>Frames between the look and the lift: the press lands in the next frame, the lift in the one after.</summary>
    const int FramesAhead = 2;

    /// <summary>Screen pixels a target may move between two frames and still count as standing still.</summary>
    public const float SteadyPixels = 1f;

    /// <summary>Screen pixels the finger travels per frame while it drags.</summary>
    public const float DragStep = 24f;

    /// <summary>Frames the finger rests on the glass at the end of a drag, so the list hardly glides on once it lets go.</summary>
    public const int DragHoldFrames = 12;

    /// <summary>Shares of a target's half size tried from its centre outward, when the centre is covered.</summary>
    static readonly Vector2[] s_Offsets = MakeOffsets();

    readonly World m_World;
    readonly PointerEventQueue m_Pointer;
    readonly List<MeshRenderer> m_Renderers = new();
    readonly List<Bounds> m_HazardBounds = new();
    readonly List<Bounds> m_TargetBounds = new();
    // Where each target stood when last looked at, this frame and the one before: a target moving under the finger
    // (a dialog growing, a drawer sliding open, a product closing up) is waited for.
    Dictionary<GameObject, Vector4> m_SeenNow = new();
    Dictionary<GameObject, Vector4> m_SeenBefore = new();
    // Where each hazard's part was, likewise, to tell where it is heading.
    Dictionary<MeshRenderer, Bounds> m_PartsNow = new();
    Dictionary<MeshRenderer, Bounds> m_PartsBefore = new();
    bool m_Down;
    int m_Rest;
    Vector2 m_DragTo;
    int m_DragHold;
    bool m_Dragging;

    AutoplayScroller? m_Scroller;

    public AutoplayFinger(World world, PointerEventQueue pointer)
    {
        m_World = world;
        m_Pointer = pointer;
    }

    /// <summary>A tap lands on what it was aimed at.</summary>
    public bool Acted => true;

    /// <summary>A finger has no keys: it taps the control itself.</summary>
    public bool Press(InputAction action, GameObject? control) =>
        control?.GetComponent<RectTransform>() is not null ? TapUi(control) : TapObject(control);

    public bool BringIntoView(ScrollView scroll, GameObject cell) => (m_Scroller ??= new AutoplayScroller(this)).BringIntoView(scroll, cell);

    /// <summary>Taps made so far.</summary>
    public int TapCount { get; private set; }

    /// <summary>Drags made so far.</summary>
    public int DragCount { get; private set; }

    /// <summary>Moves the finger on by one frame; false while it is still busy with the last tap or drag.</summary>
    public bool Advance()
    {
        (m_SeenBefore, m_SeenNow) = (m_SeenNow, m_SeenBefore);
        m_SeenNow.Clear();
        (m_PartsBefore, m_PartsNow) = (m_PartsNow, m_PartsBefore);
        m_PartsNow.Clear();
        if (m_Dragging) return AdvanceDrag();
        if (m_Down)
        {
            m_Pointer.Release();
            m_Down = false;
            m_Rest = RestFrames;
            return false;
        }
        if (m_Rest > 0)
        {
            m_Rest--;
            return false;
        }
        return true;
    }

    bool AdvanceDrag()
    {
        var at = m_Pointer.Position;
        var way = m_DragTo - at;
        float left = way.Length();
        if (left > 0f)
        {
            m_Pointer.Position = left <= DragStep ? m_DragTo : at + way / left * DragStep;
            return false;
        }
        if (m_DragHold-- > 0) return false;
        m_Pointer.Release();
        m_Dragging = false;
        m_Rest = RestFrames;
        return false;
    }

    /// <summary>Presses an interface element where it takes the tap; false when something covers it, it is not shown or it is still moving.</summary>
    public bool TapUi(GameObject? element)
    {
        if (element is null || element.IsDestroyed || !element.ActiveInHierarchy) return false;
        if (element.GetComponent<RectTransform>() is not { } rect) return false;
        var area = rect.ScreenRect;
        if (!IsSteady(element, new Vector4(area.X, area.Y, area.Width, area.Height))) return false;
        var centre = area.Center;
        for (int i = 0; i < s_Offsets.Length; i++)
        {
            var point = centre + new Vector2(s_Offsets[i].X * area.Width * 0.5f, s_Offsets[i].Y * area.Height * 0.5f);
            if (Hits(point, element, expectUi: true)) return Press(point);
        }
        return false;
    }

    /// <summary>
    /// Presses a 3D object through the main camera where its meshes take the tap and nothing of
    /// <paramref name="keepClearOf"/> (hazards, bystanders) comes near the line of sight in front of it; false when no
    /// such point is in reach or something is still moving.
    /// </summary>
    public bool TapObject(GameObject? obj, IReadOnlyList<GameObject>? keepClearOf = null) =>
        TryAim(obj, keepClearOf, out var point) && Press(point);

    /// <summary>The screen point <see cref="TapObject"/> would press now, if there is one.</summary>
    public bool TryAim(GameObject? obj, IReadOnlyList<GameObject>? keepClearOf, out Vector2 point)
    {
        point = default;
        if (obj is null || obj.IsDestroyed || !obj.ActiveInHierarchy) return false;
        if (m_World.Cameras.Main is not { } camera) return false;
        if (MeshBounds(obj) is not { } bounds) return false;
        var centre = camera.WorldToScreenPoint(bounds.Center);
        if (centre.Z <= 0f || !IsSteady(obj, new Vector4(centre.X, centre.Y, 0f, 0f))) return false;
        if (!CollectHazards(camera, keepClearOf)) return false;
        CollectParts(obj, m_TargetBounds);
        var half = bounds.Size * 0.5f;
        for (int i = 0; i < s_Offsets.Length; i++)
        {
            // Aim at the top face, which a camera above the counter sees.
            var aim = bounds.Center + new Vector3(s_Offsets[i].X * half.X, half.Y * 0.5f, s_Offsets[i].Y * half.Z);
            var screen = camera.WorldToScreenPoint(aim);
            if (screen.Z <= 0f) continue;
            point = new Vector2(screen.X, screen.Y);
            if (Hits(point, obj, expectUi: false) && !HazardInFront(camera, point)) return true;
        }
        return false;
    }

    /// <summary>
    /// Drags a list by <paramref name="distance"/> screen pixels from a point of <paramref name="from"/>, as a finger
    /// pulls a list to show what lies beyond its edge; false when the list is not there to be touched or is still moving.
    /// </summary>
    public bool Drag(RectTransform from, Vector2 distance)
    {
        if (from.IsDestroyed || !from.GameObject.ActiveInHierarchy) return false;
        var area = from.ScreenRect;
        if (!IsSteady(from.GameObject, new Vector4(area.X, area.Y, area.Width, area.Height))) return false;
        // Start where the whole stroke stays on the list.
        var start = area.Center - distance * 0.5f;
        if (!area.Contains(start) || !area.Contains(start + distance)) return false;
        if (!Hits(start, from.GameObject, expectUi: true)) return false;
        m_Pointer.Press(start);
        m_DragTo = start + distance;
        m_DragHold = DragHoldFrames;
        m_Dragging = true;
        DragCount++;
        return true;
    }

    /// <summary>True when the target stood where it stands now a frame ago too; either way, where it stands is noted.</summary>
    bool IsSteady(GameObject target, Vector4 place)
    {
        m_SeenNow[target] = place;
        if (!m_SeenBefore.TryGetValue(target, out var before)) return false;
        var d = Vector4.Abs(place - before);
        return d.X <= SteadyPixels && d.Y <= SteadyPixels && d.Z <= SteadyPixels && d.W <= SteadyPixels;
    }

    Bounds? MeshBounds(GameObject obj)
    {
        m_Renderers.Clear();
        obj.GetComponentsInChildren(m_Renderers);
        Bounds? bounds = null;
        for (int i = 0; i < m_Renderers.Count; i++)
        {
            var b = m_Renderers[i].WorldBounds;
            bounds = bounds is { } sum ? sum.Encapsulate(b) : b;
        }
        m_Renderers.Clear();
        return bounds;
    }

    /// <summary>
    /// Notes where the parts of everything to keep clear of are and will be when the finger lifts; false while one of
    /// them is still sliding along, or was not seen in the frame before, so where it is heading is not known yet.
    /// </summary>
    bool CollectHazards(Camera camera, IReadOnlyList<GameObject>? hazards)
    {
        m_HazardBounds.Clear();
        if (hazards is null) return true;
        var margin = new Vector3(HazardClearance * 2f);
        bool known = true;
        for (int i = 0; i < hazards.Count; i++)
        {
            var hazard = hazards[i];
            if (hazard.IsDestroyed || !hazard.ActiveInHierarchy) continue;
            var at = camera.WorldToScreenPoint(hazard.Transform.Position);
            known &= IsSteady(hazard, new Vector4(at.X, at.Y, 0f, 0f));
            // Part by part, as taps are picked: the box around a whole animal would hide what lies behind its back.
            m_Renderers.Clear();
            hazard.GetComponentsInChildren(m_Renderers);
            for (int j = 0; j < m_Renderers.Count; j++)
            {
                var part = m_Renderers[j];
                if (!part.Pickable) continue;
                var now = part.WorldBounds;
                m_PartsNow[part] = now;
                if (!m_PartsBefore.TryGetValue(part, out var before))
                {
                    known = false;
                    continue;
                }
                // The part may go on as fast as it went over the last frame, either way (a tail swinging through
                // the middle turns its box's edges back): the box grows by that on every side until the lift.
                var moved = Vector3.Max(Vector3.Abs(now.Min - before.Min), Vector3.Abs(now.Max - before.Max)) * FramesAhead;
                m_HazardBounds.Add(new Bounds(now.Center, now.Size + moved * 2f + margin));
            }
            m_Renderers.Clear();
        }
        return known;
    }

    /// <summary>The boxes of the object's pickable parts, as taps are picked.</summary>
    void CollectParts(GameObject obj, List<Bounds> boxes)
    {
        boxes.Clear();
        m_Renderers.Clear();
        obj.GetComponentsInChildren(m_Renderers);
        for (int j = 0; j < m_Renderers.Count; j++)
            if (m_Renderers[j].Pickable) boxes.Add(m_Renderers[j].WorldBounds);
        m_Renderers.Clear();
    }

    /// <summary>
    /// Whether a part to keep clear of, with the clearance around it, lies on the line of sight before the target does;
    /// one behind the target cannot take the tap.
    /// </summary>
    bool HazardInFront(Camera camera, Vector2 point)
    {
        if (m_HazardBounds.Count == 0) return false;
        var ray = camera.ScreenPointToRay(point);
        float target = float.MaxValue;
        for (int i = 0; i < m_TargetBounds.Count; i++)
            if (m_TargetBounds[i].IntersectRay(ray.Origin, ray.Direction) is { } t && t < target) target = t;
        for (int i = 0; i < m_HazardBounds.Count; i++)
            if (m_HazardBounds[i].IntersectRay(ray.Origin, ray.Direction) is { } t && t < target) return true;
        return false;
    }

    /// <summary>A 7 by 7 grid over the inner 90 % of the target, nearest the centre first.</summary>
    static Vector2[] MakeOffsets()
    {
        var offsets = new Vector2[49];
        int n = 0;
        for (int x = -3; x <= 3; x++)
            for (int y = -3; y <= 3; y++) offsets[n++] = new Vector2(x * 0.3f, y * 0.3f);
        Array.Sort(offsets, static (a, b) => a.LengthSquared().CompareTo(b.LengthSquared()));
        return offsets;
    }

    bool Hits(Vector2 point, GameObject target, bool expectUi)
    {
        var screen = m_World.Screen;
        if (point.X < 0f || point.Y < 0f || point.X >= screen.Width || point.Y >= screen.Height) return false;
        var hit = m_World.Input.Raycast(point, out bool overUi);
        if (hit is null || overUi != expectUi) return false;
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    bool Press(Vector2 point)
    {
        m_Pointer.Press(point);
        m_Down = true;
        TapCount++;
        return true;
    }
}

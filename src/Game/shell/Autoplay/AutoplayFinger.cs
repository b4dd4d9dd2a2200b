using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// The bot's finger on the scripted pointer: it only presses where the pointer would really hit the target, holds for
/// one frame, lifts, and rests a few frames before the next tap, as a person's finger would.
/// </summary>
public sealed class AutoplayFinger
{
    /// <summary>Frames between lifting the finger and the next press, so the game sees each tap land first.</summary>
    public const int RestFrames = 3;

    /// <summary>Shares of a target's half size tried from its centre outward, when the centre is covered.</summary>
    static readonly Vector2[] s_Offsets = MakeOffsets();

    readonly World m_World;
    readonly PointerEventQueue m_Pointer;
    readonly List<MeshRenderer> m_Renderers = new();
    bool m_Down;
    int m_Rest;

    public AutoplayFinger(World world, PointerEventQueue pointer)
    {
        m_World = world;
        m_Pointer = pointer;
    }

    /// <summary>Taps made so far.</summary>
    public int TapCount { get; private set; }

    /// <summary>Moves the finger on by one frame; false while it is still busy with the last tap.</summary>
    public bool Advance()
    {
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

    /// <summary>Presses an interface element where it takes the tap; false when something covers it or it is not shown.</summary>
    public bool TapUi(GameObject? element)
    {
        if (element is null || element.IsDestroyed || !element.ActiveInHierarchy) return false;
        if (element.GetComponent<RectTransform>() is not { } rect) return false;
        var area = rect.ScreenRect;
        var centre = area.Center;
        for (int i = 0; i < s_Offsets.Length; i++)
        {
            var point = centre + new Vector2(s_Offsets[i].X * area.Width * 0.5f, s_Offsets[i].Y * area.Height * 0.5f);
            if (Hits(point, element, expectUi: true)) return Press(point);
        }
        return false;
    }

    /// <summary>Presses a 3D object through the main camera where its meshes take the tap; false when none is reachable.</summary>
    public bool TapObject(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || !obj.ActiveInHierarchy) return false;
        if (m_World.Cameras.Main is not { } camera) return false;
        m_Renderers.Clear();
        obj.GetComponentsInChildren(m_Renderers);
        bool found = false;
        Bounds bounds = default;
        for (int i = 0; i < m_Renderers.Count; i++)
        {
            var b = m_Renderers[i].WorldBounds;
            bounds = found ? bounds.Encapsulate(b) : b;
            found = true;
        }
        m_Renderers.Clear();
        if (!found) return false;
        var half = bounds.Size * 0.5f;
        for (int i = 0; i < s_Offsets.Length; i++)
        {
            // Aim at the top face, which a camera above the counter sees.
            var aim = bounds.Center + new Vector3(s_Offsets[i].X * half.X, half.Y * 0.5f, s_Offsets[i].Y * half.Z);
            var screen = camera.WorldToScreenPoint(aim);
            if (screen.Z <= 0f) continue;
            var point = new Vector2(screen.X, screen.Y);
            if (Hits(point, obj, expectUi: false)) return Press(point);
        }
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

using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Where an object of the 3D scene stands on screen, for the focus to move by and ring: the screen rectangle around
/// its meshes as the main camera shows them. The meshes are found once and kept, so asking every frame costs nothing.
/// </summary>
public sealed class SceneFocusRect
{
    readonly List<MeshRenderer> m_Parts = new();
    GameObject? m_Found;

    /// <summary>The rectangle around the pickable meshes below <paramref name="root"/>; empty when none is in front of the camera.</summary>
    public RectF Of(GameObject root)
    {
        if (root.IsDestroyed || root.World.Cameras.Main is not { } camera) return default;
        if (m_Found != root || m_Parts.Count == 0)
        {
            m_Found = root;
            m_Parts.Clear();
            root.GetComponentsInChildren(m_Parts);
            for (int i = m_Parts.Count - 1; i >= 0; i--)
                if (!m_Parts[i].Pickable) m_Parts.RemoveAt(i);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < m_Parts.Count; i++)
        {
            var part = m_Parts[i];
            if (part.IsDestroyed || !part.GameObject.ActiveInHierarchy) continue;
            Spread(camera, part.WorldBounds, ref min, ref max);
        }
        return min.X > max.X ? default : new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static void Spread(Camera camera, Bounds bounds, ref Vector2 min, ref Vector2 max)
    {
        var low = bounds.Min;
        var high = bounds.Max;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            var screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= 0f) continue;
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
    }

    /// <summary>Looks for the meshes again at the next question (a part was added, a gun put in a hand).</summary>
    public void Forget() => m_Parts.Clear();
}

using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Finds the topmost interface graphic under a screen point: canvases from the highest sorting order down, within
/// one the last drawn first (later siblings, then children over their parent), skipping subtrees whose canvas group
/// lets taps through and points outside a clipping mask.
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(UiSystem ui, Vector2 point)
    {
        var canvases = ui.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            if (Hit(canvas.Transform, point) is { } hit) return hit;
        }
        return null;
    }

    static Graphic? Hit(Transform node, Vector2 point)
    {
        var obj = node.GameObject;
        if (!obj.ActiveInHierarchy) return null;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is CanvasGroup { Enabled: true, IsDestroyed: false, BlocksRaycasts: false }) return null;
            if (b is RectMask { Enabled: true, IsDestroyed: false } mask && !mask.Rect.ContainsScreenPoint(point)) return null;
        }
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (Hit(children[i], point) is { } hit) return hit;
        for (int i = behaviours.Count - 1; i >= 0; i--)
            if (behaviours[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.HitTest(point)) return g;
        return null;
    }
}

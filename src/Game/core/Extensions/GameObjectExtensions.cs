using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>Hierarchy helpers. Unless asked otherwise they skip hidden descendants together with everything under them.</summary>
public static class GameObjectExtensions
{
    /// <summary>Sets the render layer of the object and its descendants.</summary>
    public static void SetLayerAllChild(this GameObject obj, int layer, bool includeInactive)
    {
        obj.Layer = layer;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (includeInactive || child.ActiveSelf) child.SetLayerAllChild(layer, includeInactive);
        }
    }

    /// <summary>Sets the tag of the object and its descendants.</summary>
    public static void SetTagAllChild(this GameObject obj, string tag, bool includeInactive)
    {
        obj.Tag = tag;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (includeInactive || child.ActiveSelf) child.SetTagAllChild(tag, includeInactive);
        }
    }

    /// <summary>The first object of the hierarchy, depth first and the object itself included, with that name; none if there is none.</summary>
    public static GameObject? FindChild(this GameObject obj, string name, bool includeInactive)
    {
        if (obj.Name == name) return obj;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!includeInactive && !child.ActiveSelf) continue;
            if (child.FindChild(name, includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Debug drawing of a circle of radius r around the object in the horizontal plane. Our desktop build has no
    /// editor overlay to draw it on, so it does nothing.
    /// </summary>
    public static void DrawGizmoLineCiecle(this GameObject obj, float r) { }
}

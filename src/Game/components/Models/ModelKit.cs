using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// Small helpers that put coloured primitives together into models. A part is a child object placed at the centre of
/// its mesh, so the mesh size stays on the renderer and the transform keeps scale 1 (animation and outlines stay simple).
/// World units are metres: a guest stands about 1.7 tall.
/// </summary>
internal static class ModelKit
{
    /// <summary>An empty child object, used as a joint or an anchor.</summary>
    public static Transform Node(World world, Transform? parent, string name, Vector3 position, Vector3 euler = default)
    {
        var t = world.CreateObject(name, parent).Transform;
        t.LocalPosition = position;
        if (euler != Vector3.Zero) t.LocalEulerAngles = euler;
        return t;
    }

    /// <summary>A coloured mesh of <paramref name="size"/> centred at <paramref name="center"/> in the parent's space.</summary>
    public static MeshRenderer Part(World world, Transform parent, string name, PrimitiveMesh mesh, Color color,
        Vector3 center, Vector3 size, Vector3 euler = default)
    {
        var t = Node(world, parent, name, center, euler);
        var renderer = t.GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        renderer.Size = size;
        return renderer;
    }

    public static MeshRenderer Box(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.Box, c, center, size, euler);

    public static MeshRenderer Rounded(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.RoundedBox, c, center, size, euler);

    public static MeshRenderer Cylinder(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.Cylinder, c, center, size, euler);

    public static MeshRenderer Cone(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.Cone, c, center, size, euler);

    public static MeshRenderer Sphere(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.Sphere, c, center, size, euler);

    public static MeshRenderer Capsule(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.Capsule, c, center, size, euler);

    /// <summary>A colour from a hex code such as "#FF8800"; the codes here are fixed, so a bad one is a programming error.</summary>
    public static Color Hex(string code) =>
        Color.TryParseHex(code, out var c) ? c : throw new ArgumentException($"'{code}' is not a colour code.", nameof(code));

    public static Color Shade(Color c, float factor) =>
        new(Math.Clamp(c.R * factor, 0f, 1f), Math.Clamp(c.G * factor, 0f, 1f), Math.Clamp(c.B * factor, 0f, 1f), c.A);

    /// <summary>The union of the world bounds of every mesh under <paramref name="root"/> (active or not), or none.</summary>
    public static Bounds? MeshBounds(GameObject root, bool includeInactive = true)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive);
        Bounds? all = null;
        foreach (var r in renderers)
            all = all is { } b ? b.Encapsulate(r.WorldBounds) : r.WorldBounds;
        return all;
    }

    /// <summary>Puts the object and all its descendants on <paramref name="layer"/>.</summary>
    public static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children) SetLayer(child.GameObject, layer);
    }

    /// <summary>A stable hash of a name (string hashes change between runs), so looks chosen from a name repeat.</summary>
    public static uint StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char ch in text)
        {
            h ^= ch;
            h *= 16777619;
        }
        return h;
    }
}

using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Models;

namespace CounterDays.Game.Components.Store;

/// <summary>
/// Helpers that lay coloured primitives out as parts of the store. A part is a child object at the centre of its
/// mesh with the size kept on the renderer, so parents keep scale 1 and anchors stay in plain metres.
/// </summary>
public static class StorePieces
{
    public static Transform Node(World world, Transform? parent, string name, Vector3 position, Vector3 euler = default) =>
        ModelKit.Node(world, parent, name, position, euler);

    public static MeshRenderer Part(World world, Transform parent, string name, PrimitiveMesh mesh, Color color,
        Vector3 center, Vector3 size, Vector3 euler = default, bool pickable = false)
    {
        // Store parts are scenery: taps go through them unless a part asks for them.
        var renderer = ModelKit.Part(world, parent, name, mesh, color, center, size, euler);
        renderer.Pickable = pickable;
        return renderer;
    }

    public static MeshRenderer Box(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.Box, c, center, size, euler);

    public static MeshRenderer Rounded(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.RoundedBox, c, center, size, euler);

    public static MeshRenderer Cylinder(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.Cylinder, c, center, size, euler);

    public static MeshRenderer Sphere(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.Sphere, c, center, size, euler);

    public static MeshRenderer Cone(World w, Transform p, string name, Color c, Vector3 center, Vector3 size, Vector3 euler = default) =>
        Part(w, p, name, PrimitiveMesh.Cone, c, center, size, euler);

    /// <summary>A flat picture; a quad faces -Z, so <paramref name="euler"/> turns it to face where it should.</summary>
    public static MeshRenderer Picture(World w, Transform p, string name, Sprite sprite, Vector3 center, Vector2 size, Vector3 euler = default)
    {
        var r = Part(w, p, name, PrimitiveMesh.Quad, Color.White, center, new Vector3(size.X, size.Y, 1f), euler);
        r.Texture = sprite;
        return r;
    }

    public static Color Hex(string code) => ModelKit.Hex(code);
}

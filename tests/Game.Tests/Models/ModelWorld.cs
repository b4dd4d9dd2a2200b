using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Tests.Models;

/// <summary>A headless world with a quiet log, stepped at 1/60 s, for building and animating models.</summary>
internal static class ModelWorld
{
    public const float Step = 1 / 60f;

    public static World New() => new(new PlatformServices { Log = new Log { EchoToStandardError = false } });

    public static void Run(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Step);
    }

    /// <summary>The world bounds of every mesh under the object, active or not.</summary>
    public static Bounds MeshBounds(GameObject root, bool includeInactive = false)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive);
        Assert.NotEmpty(renderers);
        var all = renderers[0].WorldBounds;
        foreach (var r in renderers) all = all.Encapsulate(r.WorldBounds);
        return all;
    }

    public static Transform? FindDeep(Transform root, string name)
    {
        if (root.GameObject.Name == name) return root;
        foreach (var child in root.Children)
            if (FindDeep(child, name) is { } found) return found;
        return null;
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

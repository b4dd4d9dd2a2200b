namespace CounterDays.Engine;

/// <summary>
/// Finds the nearest pickable mesh along a ray through a camera: active renderers on layers the camera renders,
/// never the interface layer, tested against their world bounds.
/// </summary>
internal static class WorldRaycaster
{
    // Compiled optimised at once (by the code warm-up, off the game's thread): its loops would otherwise be
    // recompiled mid-frame while they run, holding one frame up for 10-25 ms.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static MeshRenderer? Raycast(World world, Camera camera, Ray ray, out float distance)
    {
        MeshRenderer? best = null;
        distance = float.MaxValue;
        var behaviours = world.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not MeshRenderer { Pickable: true } r || !r.IsActiveAndEnabled) continue;
            int layer = r.GameObject.Layer;
            if (layer == Layers.UI || !camera.RendersLayer(layer)) continue;
            if (r.WorldBounds.IntersectRay(ray.Origin, ray.Direction) is { } t && t < distance)
            {
                distance = t;
                best = r;
            }
        }
        return best;
    }
}

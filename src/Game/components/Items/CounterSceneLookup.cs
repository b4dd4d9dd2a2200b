using CounterDays.Engine;

namespace CounterDays.Game.Components;

/// <summary>
/// Finds the checkout scene controller for components that are not handed one, and remembers it until it is destroyed
/// or belongs to another world. Searched only on taps and creation, never every frame.
/// </summary>
internal struct CounterSceneLookup
{
    ICounterScene? m_Scene;

    public ICounterScene? Find(World world)
    {
        if (m_Scene is Behaviour { IsDestroyed: false } live && live.World == world) return m_Scene;
        m_Scene = world.FindObjectOfType<ICounterScene>(includeInactive: true);
        return m_Scene;
    }

    /// <summary>True while the scene plays its level-clear or level-failed sequence.</summary>
    public static bool IsDemoPlaying(ICounterScene? scene) =>
        scene is not null && (scene.IsClearDemoPlaying || scene.IsFailedDemoPlaying);
}

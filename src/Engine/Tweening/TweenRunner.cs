namespace CounterDays.Engine;

// Placeholder until the tweening module lands.
public sealed class TweenRunner
{
    readonly World m_World;

    internal TweenRunner(World world) => m_World = world;

    internal World World => m_World;

    internal void Step() { }

    internal void KillTarget(GameObject target) { }
}

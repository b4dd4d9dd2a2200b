namespace CounterDays.Engine;

// Placeholder until pointer input and hit-testing land.
public sealed class PointerInput
{
    readonly World m_World;

    internal PointerInput(World world) => m_World = world;

    internal World World => m_World;

    internal void Step() { }

    internal void OnObjectDestroyed(GameObject obj) { }
}

namespace CounterDays.Engine;

// Placeholder until cameras land.
public sealed class CameraSystem
{
    readonly World m_World;

    internal CameraSystem(World world) => m_World = world;

    internal World World => m_World;

    internal void Step() { }
}

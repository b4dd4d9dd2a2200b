namespace CounterDays.Engine;

// Placeholder until rigid bodies land.
public sealed class PhysicsWorld
{
    readonly World m_World;

    internal PhysicsWorld(World world) => m_World = world;

    internal World World => m_World;

    internal void Step(float deltaTime) { }
}

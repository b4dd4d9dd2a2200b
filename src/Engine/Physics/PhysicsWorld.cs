using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Moves the rigid bodies in fixed steps of <see cref="FixedTimeStep"/> scaled seconds (so results do not depend on the
/// frame rate), under gravity, and against one floor: the horizontal plane at <see cref="FloorHeight"/>.
/// </summary>
public sealed class PhysicsWorld
{
    // More steps than this in one frame means the frame was very long; dropping the rest keeps the game responsive.
    const int MaxStepsPerFrame = 8;

    readonly World m_World;
    readonly List<Rigidbody> m_Bodies = new();
    double m_Accumulated;
    float m_FixedTimeStep = 1f / 60f;

    internal PhysicsWorld(World world) => m_World = world;

    internal World World => m_World;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Height of the floor plane that bodies land and rest on.</summary>
    public float FloorHeight { get; set; }

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedTimeStep
    {
        get => m_FixedTimeStep;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must be a positive number of seconds.");
            m_FixedTimeStep = value;
        }
    }

    /// <summary>Bodies that take part (enabled and on active objects).</summary>
    public int BodyCount => m_Bodies.Count;

    internal void Add(Rigidbody body)
    {
        if (!m_Bodies.Contains(body)) m_Bodies.Add(body);
    }

    internal void Remove(Rigidbody body) => m_Bodies.Remove(body);

    internal void Step(float deltaTime)
    {
        m_Accumulated += deltaTime;
        int steps = 0;
        // A hair of slack so that a frame of exactly one step is not left short by rounding.
        while (m_Accumulated >= m_FixedTimeStep - 1e-7)
        {
            m_Accumulated -= m_FixedTimeStep;
            if (steps++ == MaxStepsPerFrame) { m_Accumulated = 0; break; }
            for (int i = 0; i < m_Bodies.Count; i++) m_Bodies[i].Simulate(m_FixedTimeStep, Gravity, FloorHeight);
        }
        if (m_Accumulated < 0) m_Accumulated = 0;
    }
}

using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Spins a prop at a steady speed around its local axes.</summary>
public sealed class AutoRotate : Behaviour
{
    /// <summary>Degrees per second around each axis.</summary>
    public Vector3 RotateSpeed;

    /// <summary>Keeps spinning while the game is paused by the time scale.</summary>
    public bool IsUnscaledTime;

    Vector3 m_StartAngles;
    Vector3 m_Accumulated;

    protected override void Start()
    {
        m_StartAngles = Transform.LocalEulerAngles;
        m_Accumulated = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = IsUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        // Wrapped so that a prop spinning for hours keeps its precision.
        m_Accumulated = Wrap(m_Accumulated + RotateSpeed * dt);
        Transform.LocalEulerAngles = m_StartAngles + m_Accumulated;
    }

    static Vector3 Wrap(Vector3 degrees) => new(degrees.X % 360f, degrees.Y % 360f, degrees.Z % 360f);
}

using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Makes its object a physics body: gravity, forces and torques move it in the physics step, and it lands, bounces,
/// slides and tumbles to rest on the floor. Its shape is the object's <see cref="BoxCollider"/>, else its
/// <see cref="MeshRenderer"/> box, else a point. A kinematic body is left to code and tweens and ignores forces.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    const int MaxContacts = 8;
    const int SolverIterations = 8;
    // Slower impacts than this do not bounce, so resting bodies settle instead of chattering.
    const float BounceThreshold = 1f;
    // Corners this close above the floor count as touching, which keeps resting contacts steady.
    const float ContactMargin = 0.002f;
    const float SleepSpeed = 0.05f;
    const float SleepAngularSpeed = 0.05f;
    const float SleepDelay = 0.3f;

    float m_Mass = 1f;
    bool m_IsKinematic;
    Vector3 m_Velocity;
    Vector3 m_AngularVelocity;
    Vector3 m_PendingAcceleration;
    Vector3 m_PendingTorque;
    Vector3 m_PendingAngularAcceleration;
    float m_StillTime;
    Vector3 m_WrittenPosition;
    Quaternion m_WrittenRotation;

    /// <summary>Mass in kilograms; more than zero.</summary>
    public float Mass
    {
        get => m_Mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a positive number.");
            m_Mass = value;
        }
    }

    /// <summary>A kinematic body is not moved by physics; switching to kinematic stops it, switching back wakes it.</summary>
    public bool IsKinematic
    {
        get => m_IsKinematic;
        set
        {
            if (m_IsKinematic == value) return;
            m_IsKinematic = value;
            if (value)
            {
                m_Velocity = Vector3.Zero;
                m_AngularVelocity = Vector3.Zero;
                ClearPending();
            }
            WakeUp();
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => m_Velocity;
        set { m_Velocity = value; WakeUp(); }
    }

    /// <summary>World angular velocity in radians per second (axis times speed).</summary>
    public Vector3 AngularVelocity
    {
        get => m_AngularVelocity;
        set { m_AngularVelocity = value; WakeUp(); }
    }

    /// <summary>Linear damping per second (0: none).</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Highest spin in radians per second, so that a strong torque on a small body stays watchable.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>Bounciness against the floor, 0 (none) to 1 (full).</summary>
    public float Restitution { get; set; } = 0.3f;

    /// <summary>Friction coefficient against the floor.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>A body at rest on the floor sleeps until a force, a new velocity or a move by code wakes it.</summary>
    public bool IsSleeping { get; private set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (m_IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: m_PendingAcceleration += force / m_Mass; break;
            case ForceMode.Acceleration: m_PendingAcceleration += force; break;
            case ForceMode.Impulse: m_Velocity += force / m_Mass; break;
            case ForceMode.VelocityChange: m_Velocity += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
        WakeUp();
    }

    /// <summary>A world-space torque (axis times strength); the body's box gives its resistance to turning.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (m_IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: m_PendingTorque += torque; break;
            case ForceMode.Acceleration: m_PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: m_AngularVelocity += ApplyInverseInertia(torque, Transform.Rotation, InverseInertia()); break;
            case ForceMode.VelocityChange: m_AngularVelocity += torque; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
        WakeUp();
    }

    public void WakeUp()
    {
        IsSleeping = false;
        m_StillTime = 0f;
    }

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);

    protected override void OnDestroy() => World.Physics.Remove(this);

    internal void Simulate(float dt, Vector3 gravity, float floor)
    {
        if (m_IsKinematic) return;
        var transform = Transform;
        var rotation = transform.Rotation;
        var pivot = transform.Position;
        if (IsSleeping)
        {
            if (pivot == m_WrittenPosition && rotation == m_WrittenRotation) return;
            WakeUp();
        }

        GetShape(out var center, out var halfSize);
        var scale = transform.LossyScale;
        var scaledCenter = center * scale;
        var half = Vector3.Abs(halfSize * scale);
        var inverseInertia = InverseInertia(half);
        var com = pivot + Vector3.Transform(scaledCenter, rotation);

        var accel = m_PendingAcceleration + (UseGravity ? gravity : Vector3.Zero);
        m_Velocity += accel * dt;
        m_AngularVelocity += (ApplyInverseInertia(m_PendingTorque, rotation, inverseInertia) + m_PendingAngularAcceleration) * dt;
        ClearPending();
        m_Velocity /= 1f + MathF.Max(0f, Drag) * dt;
        m_AngularVelocity /= 1f + MathF.Max(0f, AngularDrag) * dt;
        float spin = m_AngularVelocity.Length();
        if (spin > MaxAngularVelocity && spin > 0f) m_AngularVelocity *= MaxAngularVelocity / spin;

        com += m_Velocity * dt;
        spin = m_AngularVelocity.Length();
        if (spin > 1e-9f)
            rotation = Quaternion.Normalize(Quaternion.Concatenate(rotation, Quaternion.CreateFromAxisAngle(m_AngularVelocity / spin, spin * dt)));

        int contacts = SolveFloor(ref com, rotation, half, inverseInertia, floor);

        transform.Rotation = rotation;
        transform.Position = com - Vector3.Transform(scaledCenter, rotation);
        m_WrittenPosition = transform.Position;
        m_WrittenRotation = transform.Rotation;

        bool still = contacts > 0 && m_Velocity.LengthSquared() < SleepSpeed * SleepSpeed
            && m_AngularVelocity.LengthSquared() < SleepAngularSpeed * SleepAngularSpeed;
        m_StillTime = still ? m_StillTime + dt : 0f;
        if (m_StillTime >= SleepDelay)
        {
            IsSleeping = true;
            m_Velocity = Vector3.Zero;
            m_AngularVelocity = Vector3.Zero;
        }
    }

    // Sequential impulses on the box corners that touch the floor, with bounce and friction; returns the contact count.
    int SolveFloor(ref Vector3 com, Quaternion rotation, Vector3 half, Vector3 inverseInertia, float floor)
    {
        Span<Vector3> arms = stackalloc Vector3[MaxContacts];
        Span<float> targets = stackalloc float[MaxContacts];
        Span<float> normalImpulses = stackalloc float[MaxContacts];
        Span<Vector3> frictionImpulses = stackalloc Vector3[MaxContacts];
        int count = 0;
        float deepest = 0f;
        int corners = half == Vector3.Zero ? 1 : 8;
        for (int i = 0; i < corners; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var arm = Vector3.Transform(local, rotation);
            float height = com.Y + arm.Y - floor;
            if (height > ContactMargin) continue;
            deepest = MathF.Max(deepest, -height);
            float approach = PointVelocity(arm).Y;
            arms[count] = arm;
            targets[count] = approach < -BounceThreshold ? -Math.Clamp(Restitution, 0f, 1f) * approach : 0f;
            normalImpulses[count] = 0f;
            frictionImpulses[count] = Vector3.Zero;
            count++;
        }
        if (count == 0) return 0;

        float inverseMass = 1f / m_Mass;
        float friction = MathF.Max(0f, Friction);
        for (int iteration = 0; iteration < SolverIterations; iteration++)
        {
            for (int c = 0; c < count; c++)
            {
                var arm = arms[c];
                float normalMass = EffectiveInverseMass(arm, Vector3.UnitY, rotation, inverseInertia, inverseMass);
                float vn = PointVelocity(arm).Y;
                float total = MathF.Max(normalImpulses[c] + (targets[c] - vn) / normalMass, 0f);
                float delta = total - normalImpulses[c];
                normalImpulses[c] = total;
                ApplyImpulse(new Vector3(0f, delta, 0f), arm, rotation, inverseInertia, inverseMass);

                var slip = PointVelocity(arm);
                slip.Y = 0f;
                float slipSpeed = slip.Length();
                if (slipSpeed < 1e-7f) continue;
                var tangent = slip / slipSpeed;
                float tangentMass = EffectiveInverseMass(arm, tangent, rotation, inverseInertia, inverseMass);
                var wanted = frictionImpulses[c] - tangent * (slipSpeed / tangentMass);
                float limit = friction * normalImpulses[c];
                float wantedLength = wanted.Length();
                if (wantedLength > limit) wanted *= limit / wantedLength;
                ApplyImpulse(wanted - frictionImpulses[c], arm, rotation, inverseInertia, inverseMass);
                frictionImpulses[c] = wanted;
            }
        }
        com.Y += deepest;
        return count;
    }

    Vector3 PointVelocity(Vector3 arm) => m_Velocity + Vector3.Cross(m_AngularVelocity, arm);

    void ApplyImpulse(Vector3 impulse, Vector3 arm, Quaternion rotation, Vector3 inverseInertia, float inverseMass)
    {
        m_Velocity += impulse * inverseMass;
        m_AngularVelocity += ApplyInverseInertia(Vector3.Cross(arm, impulse), rotation, inverseInertia);
    }

    static float EffectiveInverseMass(Vector3 arm, Vector3 direction, Quaternion rotation, Vector3 inverseInertia, float inverseMass)
    {
        var turn = ApplyInverseInertia(Vector3.Cross(arm, direction), rotation, inverseInertia);
        return inverseMass + Vector3.Dot(Vector3.Cross(turn, arm), direction);
    }

    static Vector3 ApplyInverseInertia(Vector3 v, Quaternion rotation, Vector3 inverseInertia)
    {
        var local = Vector3.Transform(v, Quaternion.Conjugate(rotation)) * inverseInertia;
        return Vector3.Transform(local, rotation);
    }

    Vector3 InverseInertia()
    {
        GetShape(out _, out var halfSize);
        return InverseInertia(Vector3.Abs(halfSize * Transform.LossyScale));
    }

    // A solid box's principal moments; an axis without extent does not turn (a point body does not turn at all).
    Vector3 InverseInertia(Vector3 half)
    {
        var d = half * 2f;
        return new Vector3(Inverse(d.Y * d.Y + d.Z * d.Z), Inverse(d.X * d.X + d.Z * d.Z), Inverse(d.X * d.X + d.Y * d.Y));
        float Inverse(float sum) => sum < 1e-8f ? 0f : 12f / (m_Mass * sum);
    }

    void GetShape(out Vector3 center, out Vector3 halfSize)
    {
        if (GameObject.GetComponent<BoxCollider>() is { } box)
        {
            center = box.Center;
            halfSize = box.Size * 0.5f;
        }
        else if (GameObject.GetComponent<MeshRenderer>() is { } mesh)
        {
            center = mesh.Offset;
            halfSize = mesh.Size * 0.5f;
        }
        else
        {
            center = Vector3.Zero;
            halfSize = Vector3.Zero;
        }
    }

    void ClearPending()
    {
        m_PendingAcceleration = Vector3.Zero;
        m_PendingTorque = Vector3.Zero;
        m_PendingAngularAcceleration = Vector3.Zero;
    }
}

using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// Follows a target with a dead zone: on each axis the follower only moves once the target has gone past a margin in the
/// direction it is moving. Follow mode jumps there; go-to mode travels there at a bounded speed.
/// </summary>
public sealed class FollowTargetMargen : Behaviour
{
    public enum TargetMode
    {
        TARGET_FOLLOW = 1,
        TARGET_GOTO = 2,
    }

    public Transform? Target;

    /// <summary>How far the target may lead the follower on each axis while moving in the negative direction (usually negative).</summary>
    public Vector3 MinMargin;

    /// <summary>How far the target may lead the follower on each axis while moving in the positive direction.</summary>
    public Vector3 MaxMargin;

    public Vector3 Offset;

    /// <summary>Slowest go-to speed, in units per frame.</summary>
    public float MinMoveSpeed;

    /// <summary>Longest time a go-to move should take, in seconds.</summary>
    public float MaxMoveTime = 1f;

    TargetMode m_Mode = TargetMode.TARGET_FOLLOW;
    Transform? m_TrackedTarget;
    Vector3 m_LastTargetPosition;
    Vector3 m_Goal;
    float m_MoveSpeed;

    public TargetMode Mode => m_Mode;

    public void SetTarget(Transform? target)
    {
        Target = target;
        BeginTracking();
    }

    public void SetTargetMode(TargetMode mode)
    {
        m_Mode = mode;
        m_Goal = Transform.Position - Offset;
    }

    /// <summary>Whether the go-to move has arrived: the remaining distance, truncated, is below the moving speed.</summary>
    public bool IsGetTarget() => (int)Vector3.Distance(Transform.Position, m_Goal + Offset) < m_MoveSpeed;

    protected override void LateUpdate()
    {
        if (Target is null || Target.GameObject.IsDestroyed) return;
        if (Target != m_TrackedTarget) BeginTracking();

        var target = Target.Position;
        var motion = target - m_LastTargetPosition;
        m_LastTargetPosition = target;

        if (m_Mode == TargetMode.TARGET_FOLLOW)
        {
            Transform.Position = DeadZoneGoal(Transform.Position - Offset, target, motion) + Offset;
            return;
        }

        var goal = DeadZoneGoal(m_Goal, target, motion);
        if (goal != m_Goal)
        {
            m_Goal = goal;
            float distance = Vector3.Distance(Transform.Position, m_Goal + Offset);
            m_MoveSpeed = MathF.Max(MinMoveSpeed, distance / MaxMoveTime * World.Time.DeltaTime);
        }
        MoveTowardGoal();
    }

    Vector3 DeadZoneGoal(Vector3 from, Vector3 target, Vector3 motion) => new(
        DeadZoneAxis(from.X, target.X, motion.X, MinMargin.X, MaxMargin.X),
        DeadZoneAxis(from.Y, target.Y, motion.Y, MinMargin.Y, MaxMargin.Y),
        DeadZoneAxis(from.Z, target.Z, motion.Z, MinMargin.Z, MaxMargin.Z));

    static float DeadZoneAxis(float from, float target, float motion, float minMargin, float maxMargin)
    {
        if (motion > 0f) return MathF.Max(from, target - maxMargin);
        if (motion < 0f) return MathF.Min(from, target - minMargin);
        return from;
    }

    void MoveTowardGoal()
    {
        var position = Transform.Position;
        var toGoal = m_Goal + Offset - position;
        float distance = toGoal.Length();
        if (distance <= 0f) return;
        Transform.Position = distance < m_MoveSpeed ? m_Goal + Offset : position + toGoal / distance * m_MoveSpeed;
    }

    void BeginTracking()
    {
        m_TrackedTarget = Target;
        if (Target is not null) m_LastTargetPosition = Target.Position;
        m_Goal = Transform.Position - Offset;
    }
}

using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components.BackgroundLife;

/// <summary>Walks its object back and forth between two points, coming back on a lane beside the way out.</summary>
public sealed class BgGuestMove : Behaviour
{
    public const float ArriveDistance = 0.1f;
    public const float ReturnLaneOffset = 1.5f;

    public Vector3 Point0;
    public Vector3 Point1;

    /// <summary>World units per second.</summary>
    public float Speed = 2f;

    /// <summary>Seconds before the first step.</summary>
    public float Delay;

    int m_StartIndex;
    float m_Deley;
    Vector3 m_OrgPos;

    /// <summary>0 on the way from <see cref="Point0"/> to <see cref="Point1"/>, 1 on the way back.</summary>
    public int StartIndex => m_StartIndex;

    protected override void Start()
    {
        m_Deley = Delay;
        m_OrgPos = Transform.Position;
    }

    protected override void Update()
    {
        m_Deley -= World.Time.DeltaTime;
        if (m_Deley > 0f) return;
        m_Deley = 0f;

        var from = m_StartIndex == 0 ? Point0 : Point1;
        var to = m_StartIndex == 0 ? Point1 : Point0;
        var pos = Transform.Position;
        if (MathF.Abs(pos.Z - to.Z) < ArriveDistance)
        {
            m_StartIndex = 1 - m_StartIndex;
            pos.X = m_StartIndex == 1 ? m_OrgPos.X + ReturnLaneOffset : m_OrgPos.X;
            (from, to) = (to, from);
        }

        var dir = to - from;
        if (dir.LengthSquared() < 1e-10f)
        {
            Transform.Position = pos;
            return;
        }
        dir = Vector3.Normalize(dir);
        Transform.Rotation = EulerMath.LookRotation(dir, Vector3.UnitY);
        Transform.Position = pos + dir * (Speed * World.Time.DeltaTime);
    }
}

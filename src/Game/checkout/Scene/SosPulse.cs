using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The SOS button's alarm: a red ring that swells out of the button and fades, again and again; with reduced motion it
/// only swells a little, so the alarm still shows without the motion.
/// </summary>
public sealed class SosPulse : Behaviour
{
    public Graphic? Ring;
    public float Period = 1f;
    public float Growth = 0.55f;
    public float ReducedGrowth = 0.12f;
    public float StartAlpha = 0.7f;

    float m_Time;

    protected override void OnEnable() => m_Time = 0f;

    protected override void Update()
    {
        m_Time = (m_Time + World.Time.DeltaTime) % Period;
        float t = m_Time / Period;
        float s = 1f + (World.ReducedMotion ? ReducedGrowth : Growth) * t;
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (Ring is not null) Ring.Color = Ring.Color.WithAlpha(StartAlpha * (1f - t));
    }
}

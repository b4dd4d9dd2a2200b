using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The start button's idle animation: a slow breathing scale that invites the tap; with reduced motion it stands still.
/// Disabling it stops it at rest size.
/// </summary>
public sealed class StartButtonPulse : Behaviour
{
    public float Period = 1.2f;
    public float Amount = 0.06f;

    float m_Time;

    protected override void OnEnable() => m_Time = 0f;

    protected override void OnDisable()
    {
        if (!GameObject.IsDestroyed) Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        m_Time += World.Time.DeltaTime;
        float s = World.ReducedMotion ? 1f : 1f + Amount * MathF.Sin(m_Time / Period * MathF.Tau);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}

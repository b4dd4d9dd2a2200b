using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Progression;

/// <summary>A heart that beats: a quick double swell, then a rest. Switched off, it stands still at its size.</summary>
public sealed class HeartBeat : Behaviour
{
    const float Period = 1.1f;

    float m_Time;

    protected override void OnEnable() => m_Time = 0f;

    protected override void Update()
    {
        m_Time = (m_Time + World.Time.UnscaledDeltaTime) % Period;
        float beat = Pulse(m_Time, 0.12f) + 0.6f * Pulse(m_Time - 0.26f, 0.12f);
        Transform.LocalScale = new Vector3(1f + 0.12f * beat, 1f + 0.12f * beat, 1f);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;

    static float Pulse(float t, float width) => t < 0f || t > width * 2f ? 0f : MathF.Sin(MathF.PI * t / (width * 2f));
}

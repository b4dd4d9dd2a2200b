using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Swings a vector value out by a punch and back in decaying swings, ending exactly where it started.
/// The first swing peaks at the full punch; <c>vibrato</c> is swings per second (at least one in all), and
/// <c>elasticity</c> (0..1) scales the swings to the other side of the start.
/// </summary>
internal sealed class PunchTween<TState> : Tween
{
    readonly TState m_State;
    readonly Func<TState, Vector3> m_Getter;
    readonly Action<TState, Vector3> m_Setter;
    readonly Vector3 m_Punch;
    readonly float m_Swings;
    readonly float m_Elasticity;
    Vector3 m_Start;

    public PunchTween(TweenRunner runner, GameObject? owner, TState state, Func<TState, Vector3> getter, Action<TState, Vector3> setter,
        Vector3 punch, float duration, int vibrato, float elasticity)
        : base(runner, owner, duration)
    {
        m_State = state;
        m_Getter = getter;
        m_Setter = setter;
        m_Punch = punch;
        m_Swings = MathF.Max(1f, MathF.Round(vibrato * duration));
        m_Elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetDefaultEase(Ease.Linear);
    }

    internal bool Drives(TState state, Action<TState, Vector3> setter) =>
        ReferenceEquals(setter, m_Setter) && EqualityComparer<TState>.Default.Equals(state, m_State);

    /// <summary>The offset from the start at progress <paramref name="t"/>, as a fraction of the punch.</summary>
    internal static float Shape(float t, float swings, float elasticity)
    {
        float peak = 1f / (4f * swings);
        float envelope = MathF.Min(1f, (1f - t) / (1f - peak));
        float wave = MathF.Sin(2f * MathF.PI * swings * t);
        if (wave < 0f) wave *= elasticity;
        return wave * envelope;
    }

    private protected override void Begin() => m_Start = m_Getter(m_State);

    private protected override void Apply(float eased) => m_Setter(m_State, m_Start + m_Punch * Shape(eased, m_Swings, m_Elasticity));

    private protected override void ApplyBoundary(bool atEnd) => m_Setter(m_State, m_Start);
}

namespace CounterDays.Engine;

/// <summary>
/// A tween of one value from a start to an end, handed to a setter with the caller's state. The start is either given
/// or read from a getter when the tween starts (after its delay), so chained and delayed tweens start where the value is then.
/// </summary>
internal sealed class ValueTween<T, TBlend, TState> : Tween where TBlend : ITweenValue<T>
{
    readonly TState m_State;
    readonly Func<TState, T>? m_Getter;
    readonly Action<TState, T> m_Setter;
    readonly T m_To;
    T m_From;

    public ValueTween(TweenRunner runner, GameObject? owner, TState state, T from, T to, float duration, Action<TState, T> setter)
        : base(runner, owner, duration)
    {
        m_State = state;
        m_From = from;
        m_To = to;
        m_Setter = setter;
    }

    public ValueTween(TweenRunner runner, GameObject? owner, TState state, Func<TState, T> getter, Action<TState, T> setter, T to, float duration)
        : base(runner, owner, duration)
    {
        m_State = state;
        m_Getter = getter;
        m_From = default!;
        m_To = to;
        m_Setter = setter;
    }

    private protected override void Begin()
    {
        if (m_Getter is not null) m_From = m_Getter(m_State);
    }

    private protected override void Apply(float eased) => m_Setter(m_State, TBlend.Blend(m_From, m_To, eased));

    private protected override void ApplyBoundary(bool atEnd) => m_Setter(m_State, atEnd ? m_To : m_From);
}

using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Makes and advances the world's tweens, in the order they were made, once per frame after the sequences.
/// A tween whose owner is destroyed ends silently. Overloads that take a state pass it to the setter, so callers can
/// use static lambdas and make no closure.
/// </summary>
public sealed class TweenRunner
{
    readonly World m_World;
    readonly List<Tween> m_Tweens = new();

    internal TweenRunner(World world) => m_World = world;

    internal World World => m_World;

    /// <summary>Tweens made and not yet dropped (a finished tween is dropped at the end of the frame's tween step).</summary>
    public int Count => m_Tweens.Count;

    public Tween To(GameObject? owner, float from, float to, float duration, Action<float> apply) =>
        To(owner, Check(apply), from, to, duration, static (a, v) => a(v));

    public Tween To(GameObject? owner, Vector3 from, Vector3 to, float duration, Action<Vector3> apply) =>
        To(owner, Check(apply), from, to, duration, static (a, v) => a(v));

    public Tween To(GameObject? owner, Color from, Color to, float duration, Action<Color> apply) =>
        To(owner, Check(apply), from, to, duration, static (a, v) => a(v));

    public Tween To(GameObject? owner, Quaternion from, Quaternion to, float duration, Action<Quaternion> apply) =>
        To(owner, Check(apply), from, to, duration, static (a, v) => a(v));

    public Tween To<TState>(GameObject? owner, TState state, float from, float to, float duration, Action<TState, float> apply) =>
        Add(new ValueTween<float, FloatValue, TState>(this, owner, state, from, to, duration, Check(apply)));

    public Tween To<TState>(GameObject? owner, TState state, Vector3 from, Vector3 to, float duration, Action<TState, Vector3> apply) =>
        Add(new ValueTween<Vector3, Vector3Value, TState>(this, owner, state, from, to, duration, Check(apply)));

    public Tween To<TState>(GameObject? owner, TState state, Color from, Color to, float duration, Action<TState, Color> apply) =>
        Add(new ValueTween<Color, ColorValue, TState>(this, owner, state, from, to, duration, Check(apply)));

    public Tween To<TState>(GameObject? owner, TState state, Quaternion from, Quaternion to, float duration, Action<TState, Quaternion> apply) =>
        Add(new ValueTween<Quaternion, QuaternionValue, TState>(this, owner, state, from, to, duration, Check(apply)));

    /// <summary>Tweens from the value <paramref name="getter"/> reads when the tween starts (after its delay) to <paramref name="to"/>.</summary>
    public Tween To<TState>(GameObject? owner, TState state, Func<TState, float> getter, Action<TState, float> setter, float to, float duration) =>
        Add(new ValueTween<float, FloatValue, TState>(this, owner, state, Check(getter), Check(setter), to, duration));

    /// <inheritdoc cref="To{TState}(GameObject?, TState, Func{TState, float}, Action{TState, float}, float, float)"/>
    public Tween To<TState>(GameObject? owner, TState state, Func<TState, Vector3> getter, Action<TState, Vector3> setter, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3, Vector3Value, TState>(this, owner, state, Check(getter), Check(setter), to, duration));

    /// <inheritdoc cref="To{TState}(GameObject?, TState, Func{TState, float}, Action{TState, float}, float, float)"/>
    public Tween To<TState>(GameObject? owner, TState state, Func<TState, Color> getter, Action<TState, Color> setter, Color to, float duration) =>
        Add(new ValueTween<Color, ColorValue, TState>(this, owner, state, Check(getter), Check(setter), to, duration));

    /// <inheritdoc cref="To{TState}(GameObject?, TState, Func{TState, float}, Action{TState, float}, float, float)"/>
    public Tween To<TState>(GameObject? owner, TState state, Func<TState, Quaternion> getter, Action<TState, Quaternion> setter, Quaternion to, float duration) =>
        Add(new ValueTween<Quaternion, QuaternionValue, TState>(this, owner, state, Check(getter), Check(setter), to, duration));

    /// <summary>Longest punch, in seconds, while the world has <see cref="World.ReducedMotion"/>.</summary>
    public const float ReducedPunchSeconds = 0.15f;

    /// <summary>How much of its punch a punch keeps while the world has <see cref="World.ReducedMotion"/>.</summary>
    public const float ReducedPunchScale = 0.5f;

    /// <summary>
    /// Punches a vector value: out by <paramref name="punch"/>, back in <paramref name="vibrato"/> decaying swings per second,
    /// and exactly back to where it started. Linear in time unless an ease is set. A running punch of the same value
    /// (same state and setter) is completed first, so repeated punches never drift. With reduced motion it is one swing out
    /// by half the punch and back, never past the start, over at most <see cref="ReducedPunchSeconds"/>.
    /// </summary>
    public Tween Punch<TState>(GameObject? owner, TState state, Func<TState, Vector3> getter, Action<TState, Vector3> setter,
        Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Check(getter);
        Check(setter);
        if (m_World.ReducedMotion)
        {
            punch *= ReducedPunchScale;
            duration = MathF.Min(duration, ReducedPunchSeconds);
            vibrato = 0;
            elasticity = 0f;
        }
        for (int i = 0; i < m_Tweens.Count; i++)
            if (m_Tweens[i] is PunchTween<TState> running && running.IsActive && running.Drives(state, setter))
                running.Kill(complete: true);
        return Add(new PunchTween<TState>(this, owner, state, getter, setter, punch, duration, vibrato, elasticity));
    }

    /// <summary>Kills every tween that <paramref name="owner"/> owns; returns how many were running.</summary>
    public int Kill(GameObject owner, bool complete = false)
    {
        int killed = 0;
        // Tweens that completions make while killing are new work, not part of this kill.
        int count = m_Tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = m_Tweens[i];
            if (t.Owner != owner || !t.IsActive) continue;
            killed++;
            t.Kill(complete);
        }
        return killed;
    }

    /// <summary>Whether <paramref name="owner"/> owns a tween that is still active.</summary>
    public bool IsTweening(GameObject owner)
    {
        for (int i = 0; i < m_Tweens.Count; i++)
            if (m_Tweens[i].Owner == owner && m_Tweens[i].IsActive) return true;
        return false;
    }

    internal void Step()
    {
        // Tweens made during the step (by a completion) are advanced too, so a chained tween starts on time.
        for (int i = 0; i < m_Tweens.Count; i++)
        {
            var t = m_Tweens[i];
            try
            {
                t.Advance();
            }
            catch (Exception e)
            {
                t.EndSilently();
                m_World.Log.Error($"tween of '{t.Owner?.Name ?? "world"}' failed", e);
            }
        }
        int kept = 0;
        for (int i = 0; i < m_Tweens.Count; i++)
        {
            var t = m_Tweens[i];
            if (t.IsActive) m_Tweens[kept++] = t;
        }
        m_Tweens.RemoveRange(kept, m_Tweens.Count - kept);
    }

    internal void KillTarget(GameObject target)
    {
        for (int i = 0; i < m_Tweens.Count; i++)
            if (m_Tweens[i].Owner == target) m_Tweens[i].EndSilently();
    }

    Tween Add(Tween tween)
    {
        m_Tweens.Add(tween);
        return tween;
    }

    static T Check<T>(T callback) where T : Delegate =>
        callback ?? throw new ArgumentNullException(nameof(callback), "A tween needs a function to apply its value.");
}

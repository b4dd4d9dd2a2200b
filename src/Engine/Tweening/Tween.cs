namespace CounterDays.Engine;

/// <summary>
/// A running tween. Its start and end are absolute times on the world clock (scaled, or real time with
/// <see cref="SetUpdate"/>), so it reaches its end value exactly on the frame whose time passes the end.
/// Give its settings before it starts; it is active from creation until it completes or is killed.
/// </summary>
public abstract class Tween
{
    // Frame steps of 1/60 s do not sum exactly; a hair of slack makes 30 steps count as 0.5 s.
    internal const double Slack = 1e-6;

    readonly TweenRunner m_Runner;
    readonly double m_CreatedScaled;
    readonly double m_CreatedUnscaled;
    double m_Start;
    bool m_StartFixed;
    double m_CompletedAt;
    bool m_Started;
    Tween? m_After;
    Action? m_OnComplete;

    private protected Tween(TweenRunner runner, GameObject? owner, float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more seconds.");
        m_Runner = runner;
        Owner = owner;
        Duration = duration;
        m_CreatedScaled = runner.World.Time.Time;
        m_CreatedUnscaled = runner.World.Time.UnscaledTime;
        IsActive = true;
    }

    /// <summary>The object whose destruction ends this tween silently; none for a tween that lives with the world.</summary>
    public GameObject? Owner { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Easing.Default;

    /// <summary>Whether the tween runs on real time, unaffected by the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>Number of plays; -1 repeats until killed.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True from creation until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True once the tween reached its end, naturally or by <see cref="Kill"/> with completion.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Waits this many seconds before starting (after the previous tween when chained with <see cref="Then"/>).</summary>
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be zero or more seconds.");
        Delay = seconds;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>With true, the tween runs on real time, so it moves while the game is paused by a time scale of 0.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times (-1: until killed), restarting or going back and forth.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (endless) or at least 1.");
        Loops = loops;
        LoopType = type;
        return this;
    }

    /// <summary>Called once when the tween completes, naturally or by <see cref="Kill"/> with completion; never when it is killed otherwise.</summary>
    public Tween OnComplete(Action action)
    {
        m_OnComplete = action;
        return this;
    }

    /// <summary>
    /// Starts <paramref name="next"/> when this tween completes, at this tween's end time plus its own delay; killing this
    /// tween without completion kills <paramref name="next"/> too. Returns <paramref name="next"/> so chains read in order.
    /// </summary>
    public Tween Then(Tween next)
    {
        if (next == this) throw new ArgumentException("A tween cannot follow itself.", nameof(next));
        if (next.m_Started || !next.IsActive) throw new InvalidOperationException("Only a tween that has not started yet can follow another.");
        for (var t = m_After; t is not null; t = t.m_After)
            if (t == next) throw new InvalidOperationException("The chain of tweens would loop.");
        if (Loops < 0) throw new InvalidOperationException("Nothing can follow an endless tween.");
        next.m_After = this;
        return next;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete)
        {
            IsActive = false;
            return;
        }
        if (!m_Started)
        {
            m_Started = true;
            Begin();
        }
        Finish(Now());
    }

    /// <summary>Reads whatever start values the tween takes from its target.</summary>
    private protected abstract void Begin();

    /// <summary>Applies the value at eased progress <paramref name="eased"/>.</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Applies the exact start or end value.</summary>
    private protected abstract void ApplyBoundary(bool atEnd);

    /// <summary>Lets a kind of tween start from an ease of its own; <see cref="SetEase"/> still overrides it.</summary>
    private protected void SetDefaultEase(Ease ease) => Ease = ease;

    internal void EndSilently() => IsActive = false;

    /// <summary>Advances to the current world time; the runner drops the tween once it is no longer active.</summary>
    internal void Advance()
    {
        if (!IsActive) return;
        if (Owner is { IsDestroyed: true })
        {
            IsActive = false;
            return;
        }
        if (m_After is { } previous)
        {
            if (previous.IsActive) return;
            if (!previous.IsCompleted)
            {
                IsActive = false;
                return;
            }
            m_Start = (previous.IsUnscaled == IsUnscaled ? previous.m_CompletedAt : Now()) + Delay;
            m_StartFixed = true;
            m_After = null;
        }
        double now = Now();
        double start = m_StartFixed ? m_Start : (IsUnscaled ? m_CreatedUnscaled : m_CreatedScaled) + Delay;
        if (now < start - Slack) return;
        if (!m_Started)
        {
            m_Started = true;
            Begin();
        }
        double elapsed = now - start;
        if (Loops > 0 && elapsed >= (double)Duration * Loops - Slack)
        {
            Finish(start + (double)Duration * Loops);
            return;
        }
        int loop = Duration > 0f ? (int)Math.Floor(elapsed / Duration) : 0;
        float t = Duration > 0f ? (float)((elapsed - (double)loop * Duration) / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Apply(Easing.Evaluate(m_Runner.World.ReducedMotion ? Easing.Calm(Ease) : Ease, t));
    }

    void Finish(double completedAt)
    {
        bool endsBack = LoopType == LoopType.Yoyo && Loops > 0 && (Loops & 1) == 0;
        ApplyBoundary(!endsBack);
        IsActive = false;
        IsCompleted = true;
        m_CompletedAt = completedAt;
        var callback = m_OnComplete;
        m_OnComplete = null;
        callback?.Invoke();
    }

    double Now() => IsUnscaled ? m_Runner.World.Time.UnscaledTime : m_Runner.World.Time.Time;
}

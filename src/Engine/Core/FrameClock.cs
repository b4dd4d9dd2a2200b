namespace CounterDays.Engine;

/// <summary>Frame time in scaled and unscaled form; the time scale slows or pauses the scaled clock only.</summary>
public sealed class FrameClock
{
    float m_TimeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => m_TimeScale;
        set => m_TimeScale = value < 0f ? 0f : value;
    }

    /// <summary>Target frame rate the host should pace itself to (0 means the host decides).</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0f) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * m_TimeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}

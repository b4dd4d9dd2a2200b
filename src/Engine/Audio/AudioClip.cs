namespace CounterDays.Engine;

/// <summary>
/// A sound held as mono 32-bit float samples; the backend uploads it to the device on first play. A synthesised sound
/// may be given as its synthesis instead, which runs the first time the samples are read, so a start that plays
/// nothing (or a host without sound) makes none.
/// </summary>
public sealed class AudioClip
{
    static int s_NextId;

    readonly float[]? m_Samples;
    // Clips are shared by every world of the process, so the synthesis runs once even when two threads ask at once.
    readonly Lazy<float[]>? m_Synthesis;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        m_Samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref s_NextId);
    }

    /// <summary>A clip whose samples <paramref name="synthesise"/> makes when they are first read.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> synthesise)
    {
        ArgumentNullException.ThrowIfNull(synthesise);
        Name = name;
        m_Synthesis = new Lazy<float[]>(synthesise);
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref s_NextId);
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Whether the samples have been made (always, for a clip given as samples).</summary>
    public bool IsSynthesised => m_Samples is not null || m_Synthesis!.IsValueCreated;

    public float[] Samples => m_Samples ?? m_Synthesis!.Value;

    public int SampleRate { get; }

    public float Length => SampleRate == 0 ? 0f : Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}

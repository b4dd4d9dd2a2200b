namespace CounterDays.Engine;

/// <summary>A sound held as mono 32-bit float samples; the backend uploads it to the device on first play.</summary>
public sealed class AudioClip
{
    static int s_NextId;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref s_NextId);
    }

    public int Id { get; }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Length => SampleRate == 0 ? 0f : Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}

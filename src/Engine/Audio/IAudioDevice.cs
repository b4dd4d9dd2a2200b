namespace CounterDays.Engine;

/// <summary>The machine's sound output.</summary>
public interface IAudioDevice
{
    /// <summary>Whether sound really reaches a device; false where there is none (plays are then dropped silently).</summary>
    bool IsAvailable { get; }

    void PlayOneShot(AudioClip clip, float volume, float pitch);

    /// <summary>Readies a clip ahead of its first play, so that play waits for nothing; a device without sound does nothing.</summary>
    void Prepare(AudioClip clip);

    /// <summary>Linear master gain, already converted from the mixer's decibels.</summary>
    void SetMasterGain(float gain);
}

/// <summary>No sound device: every request is dropped.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;

    public void PlayOneShot(AudioClip clip, float volume, float pitch) { }

    public void Prepare(AudioClip clip) { }

    public void SetMasterGain(float gain) { }
}

/// <summary>Records what would have been played, for tests.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly record struct Play(string ClipName, float Volume, float Pitch);

    readonly List<Play> m_Plays = new();
    readonly List<string> m_Prepared = new();

    public bool IsAvailable => true;

    public IReadOnlyList<Play> Plays => m_Plays;

    public float MasterGain { get; private set; } = 1f;

    public void PlayOneShot(AudioClip clip, float volume, float pitch) => m_Plays.Add(new Play(clip.Name, volume, pitch));

    /// <summary>The clips readied ahead of play, by name, in order.</summary>
    public IReadOnlyList<string> Prepared => m_Prepared;

    public void Prepare(AudioClip clip) => m_Prepared.Add(clip.Name);

    public void SetMasterGain(float gain) => MasterGain = gain;
}

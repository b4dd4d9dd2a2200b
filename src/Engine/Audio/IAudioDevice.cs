namespace CounterDays.Engine;

/// <summary>The machine's sound output.</summary>
public interface IAudioDevice
{
    /// <summary>Whether sound really reaches a device; false where there is none (plays are then dropped silently).</summary>
    bool IsAvailable { get; }

    void PlayOneShot(AudioClip clip, float volume, float pitch);

    /// <summary>Linear master gain, already converted from the mixer's decibels.</summary>
    void SetMasterGain(float gain);
}

/// <summary>No sound device: every request is dropped.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;

    public void PlayOneShot(AudioClip clip, float volume, float pitch) { }

    public void SetMasterGain(float gain) { }
}

/// <summary>Records what would have been played, for tests.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly record struct Play(string ClipName, float Volume, float Pitch);

    readonly List<Play> m_Plays = new();

    public bool IsAvailable => true;

    public IReadOnlyList<Play> Plays => m_Plays;

    public float MasterGain { get; private set; } = 1f;

    public void PlayOneShot(AudioClip clip, float volume, float pitch) => m_Plays.Add(new Play(clip.Name, volume, pitch));

    public void SetMasterGain(float gain) => MasterGain = gain;
}

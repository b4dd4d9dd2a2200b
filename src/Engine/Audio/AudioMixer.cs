namespace CounterDays.Engine;

/// <summary>Named mixer parameters in decibels; "MasterVolume" drives the device's master gain.</summary>
public sealed class AudioMixer
{
    public const string MasterVolume = "MasterVolume";

    /// <summary>Quietest level; at or below it the output is silent.</summary>
    public const float MinDecibels = -80f;

    readonly IAudioDevice m_Device;
    readonly Dictionary<string, float> m_Parameters = new(StringComparer.Ordinal);

    internal AudioMixer(IAudioDevice device) => m_Device = device;

    public IAudioDevice Device => m_Device;

    public bool SetFloat(string name, float decibels)
    {
        m_Parameters[name] = decibels;
        if (name == MasterVolume) m_Device.SetMasterGain(ToGain(decibels));
        return true;
    }

    public bool GetFloat(string name, out float decibels) => m_Parameters.TryGetValue(name, out decibels);

    public static float ToGain(float decibels) => decibels <= MinDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>Plays a clip once at a volume and pitch (1 is the recorded pitch).</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f) => m_Device.PlayOneShot(clip, volume, pitch);
}

/*
 * Plays clips by id: Prepare and PlayOneShot both go through VoicesOf, which calls Upload the
 * first time it meets an id and caches the result. The constructor opens the device and sets
 * m_Open, which the playing methods check before they touch Raylib. Dispose frees what Upload
 * made, closes the device and clears m_Open, so later play requests do nothing.
 */
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// Sound through Raylib: each clip uploaded once on first play, with a few aliases so that a clip can overlap itself.
/// Without a sound device every request is dropped silently.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    const int VoicesPerClip = 4;

    sealed class Voices
    {
        public Sound Source;
        public readonly Sound[] Aliases = new Sound[VoicesPerClip];
        public int Next;
    }

    /// <summary>
    /// Keyed by clip.Id; a null value records a clip that could not be uploaded, so it is neither
    /// retried nor warned about again.
    /// </summary>
    readonly Dictionary<int, Voices?> m_Clips = new();
    readonly Log m_Log;
    bool m_Open;

    public RaylibAudioDevice(Log log)
    {
        m_Log = log;
        Raylib.InitAudioDevice();
        m_Open = Raylib.IsAudioDeviceReady();
        if (!m_Open) m_Log.Warning("audio: no sound device, playing silently");
    }

    public bool IsAvailable => m_Open;

    public void SetMasterGain(float gain)
    {
        if (m_Open) Raylib.SetMasterVolume(Math.Clamp(gain, 0f, 1f));
    }

    public void Prepare(AudioClip clip)
    {
        if (m_Open) VoicesOf(clip);
    }

    public void PlayOneShot(AudioClip clip, float volume, float pitch)
    {
        if (!m_Open) return;
        var voices = VoicesOf(clip);
        if (voices is null) return;
        // Takes the next voice round-robin, so a burst of the same sound overlaps instead of restarting.
        var sound = voices.Aliases[voices.Next];
        // Runs 0, 1, 2, 3, 0: a fifth play in a row takes voice 0 again and restarts it if it is
        // still sounding.
        voices.Next = (voices.Next + 1) % VoicesPerClip;
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        // Zero, negative and NaN pitches all fail the comparison and play at 1.
        Raylib.SetSoundPitch(sound, pitch > 0f ? pitch : 1f);
        Raylib.PlaySound(sound);
    }

    Voices? VoicesOf(AudioClip clip)
    {
        if (!m_Clips.TryGetValue(clip.Id, out var voices))
        {
            voices = Upload(clip);
            m_Clips.Add(clip.Id, voices);
        }
        return voices;
    }

    Voices? Upload(AudioClip clip)
    {
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            m_Log.Warning($"audio: clip '{clip.Name}' has no samples");
            return null;
        }
        Sound source;
        // The array is pinned only inside this block, so the wave's pointer must not be used after
        // it.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // Raylib copies the samples into the device's own format here.
            source = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(source))
        {
            m_Log.Warning($"audio: clip '{clip.Name}' could not be loaded");
            return null;
        }
        var voices = new Voices { Source = source };
        // Aliases share the source's sample data but keep their own volume, pitch and playing
        // position.
        for (int i = 0; i < VoicesPerClip; i++) voices.Aliases[i] = Raylib.LoadSoundAlias(source);
        return voices;
    }

    public void Dispose()
    {
        if (!m_Open) return;
        foreach (var voices in m_Clips.Values)
        {
            if (voices is null) continue;
            // Aliases go before their source, which owns the samples they share.
            foreach (var alias in voices.Aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(voices.Source);
        }
        m_Clips.Clear();
        Raylib.CloseAudioDevice();
        m_Open = false;
    }
}

using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// Plays every sound effect by ID, at the volume of its row in the sound table, as long as the player's sound switch is on;
/// the switch also sets the effects master volume. There is no music, so the effects master is the output's master.
/// </summary>
public sealed class SoundManager : SingletonBehaviour<SoundManager>
{
    /// <summary>The effects group's master volume, in decibels.</summary>
    public const string SeMasterVolume = "SeMasterVolume";

    public const float MinDecibel = AudioMixer.MinDecibels;

    public const float MaxDecibel = 0f;

    /// <summary>
    /// The frame from which the sounds are readied for the device, one a frame, so that no sound's first play waits
    /// for its synthesis; the start itself makes none.
    /// </summary>
    public const int PrepareFromFrame = 120;

    int m_Prepared;

    protected override void Update()
    {
        var device = World.Audio.Device;
        if (!device.IsAvailable || World.Time.FrameCount < PrepareFromFrame) return;
        var rows = SoundSetting.Instance.SoundSettingItemList;
        if (m_Prepared >= rows.Count) return;
        if (rows[m_Prepared++].Clip is { } clip) device.Prepare(clip);
    }

    public void PlaySound(string id) => PlaySound(id, 1f);

    /// <summary>Raised with every sound the game plays, heard or not (sound may be off), so a caption can stand in for it.</summary>
    public event Action<string>? SoundRequested;

    /// <summary>Plays the clip once, overlapping whatever is still sounding; nothing while sound is switched off.</summary>
    public void PlaySound(string id, float pitch)
    {
        SoundRequested?.Invoke(id);
        if (!SaveDataManager.SaveData.SoundSetting) return;
        var row = SoundSetting.Instance.GetSoundSetting(id);
        if (row?.Clip is null)
        {
            World.Log.Error($"Sound '{id}' has no row in the sound table.");
            return;
        }
        World.Audio.PlayOneShot(row.Clip, row.Volume, pitch);
    }

    /// <summary>Sets the effects master volume from a linear volume (1 full, 0 silent).</summary>
    public void SetMixerVolume(float volume)
    {
        float decibels = ToDecibel(volume);
        World.Audio.SetFloat(SeMasterVolume, decibels);
        World.Audio.SetFloat(AudioMixer.MasterVolume, decibels);
    }

    /// <summary>20·log10(volume), limited to −80..0 dB; silence (0 or less) is −80 dB.</summary>
    public static float ToDecibel(float volume)
    {
        if (!(volume > 0f)) return MinDecibel;
        return Math.Clamp(20f * MathF.Log10(volume), MinDecibel, MaxDecibel);
    }
}

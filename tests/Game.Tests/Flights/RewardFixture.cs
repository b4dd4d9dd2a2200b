using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Flights;

/// <summary>
/// A headless host with a recording sound output, a sound manager and a record in dollars stored in memory, in a world
/// of its own; the packaged tables serve the stage and sound rows.
/// </summary>
public abstract class RewardFixture : IDisposable
{
    readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;
    protected readonly RecordingAudioDevice m_Audio = new();
    protected readonly MemoryPreferenceStore m_Store = new();
    protected readonly HeadlessHost m_Host;

    protected RewardFixture()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        m_Host = new HeadlessHost(new HeadlessHostOptions
        {
            Seed = 11,
            Audio = m_Audio,
            Preferences = m_Store,
            Log = new Log { EchoToStandardError = false },
        });
        SaveDataManager.SaveData = new SaveData { MoneyTypeSetting = SaveData.MoneyTypeId.USD };
        World.CreateObject("Sound").AddComponent<SoundManager>();
    }

    protected World World => m_Host.World;

    protected static SaveData Record => SaveDataManager.SaveData;

    /// <summary>The record as stored, read back.</summary>
    protected SaveData StoredRecord => JsonPreferences<SaveData>.FromJson(m_Store.GetString(SaveDataManager.SaveDataKey));

    /// <summary>How often the sound of that ID has played.</summary>
    protected int Plays(string soundId)
    {
        var name = SoundSetting.Instance.GetSoundSetting(soundId)!.Clip!.Name;
        int count = 0;
        foreach (var play in m_Audio.Plays)
            if (play.ClipName == name) count++;
        return count;
    }

    protected void Frames(int frames) => m_Host.RunFrames(frames);

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_Culture;
        GC.SuppressFinalize(this);
    }
}

using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Sound;

/// <summary>A headless world with a recording audio device and vibrator, a fresh record, and the packaged sound table.</summary>
public abstract class SoundFixture
{
    // A new record lists the starter pack's products, so the fixture serves one beside the real sound table.
    const string Packs = """
        { "ItemSettingItemList": [ { "ID": "PACK_INIT", "Name": "Starter", "ItemIdList": ["Apple"], "GiveEffect": 0, "Skin": "" } ] }
        """;

    protected readonly RecordingAudioDevice m_Audio = new();
    protected readonly RecordingVibrator m_Vibrator = new();
    protected readonly World m_World;

    protected SoundFixture(bool hasVibrator = true)
    {
        m_World = new World(new PlatformServices
        {
            Log = new Log { EchoToStandardError = false },
            Random = new SeededRandom(3),
            Audio = m_Audio,
            Vibrator = hasVibrator ? m_Vibrator : null,
        });
        GameServices.Of(m_World).TableSource = new InMemoryTables()
            .With("PackItemSetting", Packs)
            .With(SoundSetting.ResourceName, TableAssets.Packaged.ReadText(SoundSetting.ResourceName)!);
    }

    protected static SaveData Record => SaveDataManager.SaveData;

    protected SoundManager CreateSoundManager() => m_World.CreateObject("sound").AddComponent<SoundManager>();
}

/*
 * Checks the sound manager against a recording audio device: readying clips over the first frames,
 * the sound switch, and what one play request hands to the device. Each test creates the manager
 * in the fixture's world, then steps frames or calls it directly, and reads the device's Prepared,
 * Plays and MasterGain. The switch has two sides that the tests set together: the flag in the
 * player's record and the mixer volume.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Sound;

public class SoundManagerTests : SoundFixture
{
    [Fact]
    public void After_the_start_each_sound_is_readied_for_the_device_one_a_frame_in_table_order()
    {
        CreateSoundManager();
        var rows = SoundSetting.Instance.SoundSettingItemList;
        while (m_World.Time.FrameCount < SoundManager.PrepareFromFrame - 1) m_World.Step(1 / 60f);
        Assert.Empty(m_Audio.Prepared);

        // The loop above stops one frame short of PrepareFromFrame, so this step is the first that
        // may ready a clip.
        m_World.Step(1 / 60f);
        Assert.Single(m_Audio.Prepared);
        // Five frames more than there are rows: the exact comparison below then also shows that
        // nothing is readied twice once the table is done.
        for (int i = 0; i < rows.Count + 5; i++) m_World.Step(1 / 60f);
        var expected = new List<string>();
        foreach (var row in rows) expected.Add(row.Clip!.Name);
        Assert.Equal(expected, m_Audio.Prepared);
    }

    [Theory]
    [InlineData(true, 0f, 1f, 1)]
    [InlineData(false, -80f, 0f, 0)]
    public void Sound_switch_sets_the_master_volume_and_gates_every_clip(bool soundOn, float expectedDecibels, float expectedGain, int expectedPlays)
    {
        var manager = CreateSoundManager();
        Record.SoundSetting = soundOn;

        manager.SetMixerVolume(soundOn ? 1f : 0f);
        manager.PlaySound(SoundId.BUTTON_CLICK);
        manager.PlaySound(SoundId.SCAN_ITEM, 1.5f);

        Assert.True(m_World.Audio.GetFloat(SoundManager.SeMasterVolume, out float decibels));
        Assert.Equal(expectedDecibels, decibels);
        Assert.Equal(expectedGain, m_Audio.MasterGain);
        // Each case asks for two sounds, so the count is 2 with sound on and 0 with it off.
        Assert.Equal(expectedPlays * 2, m_Audio.Plays.Count);
    }

    [Theory]
    [InlineData(SoundId.SCAN_ITEM, 1f)]
    [InlineData(SoundId.UI_COIN, 0.8f)]
    [InlineData(SoundId.COMBO_07, 1.25f)]
    [InlineData(SoundId.FAIL, 0.5f)]
    public void A_clip_plays_once_with_its_rows_volume_and_the_given_pitch(string id, float pitch)
    {
        var manager = CreateSoundManager();
        var row = SoundSetting.Instance.GetSoundSetting(id)!;

        manager.PlaySound(id, pitch);

        var play = Assert.Single(m_Audio.Plays);
        Assert.Equal(row.Clip!.Name, play.ClipName);
        Assert.Equal(row.Volume, play.Volume);
        Assert.Equal(pitch, play.Pitch);
    }

    /// <summary>
    /// The request made while muted is dropped, not kept for later: of three requests only the last
    /// two are recorded. Both are the same clip with no stop between them, and a call without a
    /// pitch plays at 1.
    /// </summary>
    [Fact]
    public void Switching_sound_back_on_restores_full_volume_and_clips_overlap()
    {
        var manager = CreateSoundManager();
        Record.SoundSetting = false;
        manager.SetMixerVolume(0f);
        manager.PlaySound(SoundId.BUTTON_CLICK);

        Record.SoundSetting = true;
        manager.SetMixerVolume(1f);
        manager.PlaySound(SoundId.BUTTON_CLICK);
        manager.PlaySound(SoundId.BUTTON_CLICK);

        Assert.True(m_World.Audio.GetFloat(SoundManager.SeMasterVolume, out float decibels));
        Assert.Equal(0f, decibels);
        Assert.Equal(2, m_Audio.Plays.Count);
        Assert.All(m_Audio.Plays, p => Assert.Equal(1f, p.Pitch));
    }

    [Fact]
    public void An_id_without_a_row_plays_nothing_and_logs_it()
    {
        var manager = CreateSoundManager();

        manager.PlaySound("NO_SUCH_SOUND");

        Assert.Empty(m_Audio.Plays);
        Assert.Contains(m_World.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("NO_SUCH_SOUND"));
    }

    /// <summary>
    /// Worked values: 20 × log10(0.5) is about -6.0206 and 0.1 gives -20. 0.00001 would give -100
    /// and is raised to -80, while 2 would give about +6 and is cut to 0. Negative input and NaN
    /// have no usable logarithm and must come out as silence; a plain clamp would let NaN through.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.00001f, -80f)]
    [InlineData(2f, 0f)]
    [InlineData(-1f, -80f)]
    [InlineData(float.NaN, -80f)]
    public void ToDecibel_is_twenty_log_ten_limited_to_minus_eighty_and_zero(float volume, float expected)
    {
        Assert.Equal(expected, SoundManager.ToDecibel(volume), 3);
    }
}

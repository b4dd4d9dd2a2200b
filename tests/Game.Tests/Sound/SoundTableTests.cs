/*
 * Checks the shipped sound table as data: every SoundId constant has a row, and each clip has a
 * sensible length, level and place among the others. Ids are gathered by reflection, so a new
 * constant is tested without a change here, and it fails until the table has a row for it. Clips
 * are measured from their samples, with the row's volume applied where two sounds are compared by
 * ear.
 */
using System.Reflection;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Sound;

/// <summary>The packaged sound table and the clips its recipes make.</summary>
public class SoundTableTests
{
    // Read once for the class: the tests only look at it.
    static readonly SoundSetting s_Table = new GameTables(TableAssets.Packaged).Get<SoundSetting>(SoundSetting.ResourceName);

    public static TheoryData<string> AllIds()
    {
        var ids = new TheoryData<string>();
        // GetRawConstantValue works on const fields only; a public static field of another kind in
        // SoundId would make it throw.
        foreach (var field in typeof(SoundId).GetFields(BindingFlags.Public | BindingFlags.Static))
            ids.Add((string)field.GetRawConstantValue()!);
        return ids;
    }

    [Fact]
    public void Every_constant_is_spelled_as_its_own_name()
    {
        foreach (var field in typeof(SoundId).GetFields(BindingFlags.Public | BindingFlags.Static))
            Assert.Equal(field.Name, field.GetRawConstantValue());
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Every_id_has_a_row_with_a_short_audible_clip_that_does_not_clip(string id)
    {
        var row = s_Table.GetSoundSetting(id);

        Assert.NotNull(row);
        var clip = Assert.IsType<AudioClip>(s_Table.GetAudioClip(id));
        Assert.InRange(clip.Length, 0.02f, 2.6f);
        // A peak of 1 is full scale, and anything above it would distort. The lower bound rejects
        // a silent clip, and the next line judges the loudest stretch rather than the average, so
        // a long fade does not count against a sound.
        Assert.InRange(Loudness.Peak(clip.Samples), 0.01f, 1f);
        Assert.InRange(Loudness.ToDecibels(Loudness.LoudestWindowRms(clip.Samples, clip.SampleRate)), -30f, -10f);
        Assert.InRange(row.Volume, 0.5f, 1f);
    }

    [Fact]
    public void No_two_sounds_share_the_same_samples()
    {
        var rows = s_Table.SoundSettingItemList;
        // b starts after a, so each pair is compared once and no row with itself: three rows give
        // (0,1), (0,2) and (1,2).
        for (int a = 0; a < rows.Count; a++)
            for (int b = a + 1; b < rows.Count; b++)
                Assert.False(rows[a].Clip!.Samples.AsSpan().SequenceEqual(rows[b].Clip!.Samples),
                    $"{rows[a].ID} and {rows[b].ID} have identical clips.");
    }

    [Theory]
    [InlineData(SoundId.UI_COIN, SoundId.PAY_END)]
    [InlineData(SoundId.BUTTON_CLICK, SoundId.STAGE_CLEAR)]
    [InlineData(SoundId.INPUT_CARD_PAY, SoundId.VALID_CARD_PAY)]
    [InlineData(SoundId.COIN_SET, SoundId.CHEER)]
    [InlineData(SoundId.SCAN_ITEM, SoundId.WARNING)]
    public void Small_sounds_are_quieter_than_big_ones(string quieter, string louder)
    {
        // The gap must be more than 1 dB; merely being lower is not enough.
        Assert.True(LoudnessOf(quieter) < LoudnessOf(louder) - 1f, $"{quieter} should sit below {louder}.");
    }

    [Fact]
    public void Combo_notes_climb_in_pitch()
    {
        float previous = 0f;
        for (int n = 1; n <= 12; n++)
        {
            var clip = s_Table.GetAudioClip($"COMBO_{n:00}")!;
            // Measured from 10 to 50 ms into the note. As previous starts at 0, even the first
            // note needs at least one crossing.
            float crossings = ZeroCrossingsPerSecond(clip, 0.01f, 0.05f);
            Assert.True(crossings > previous, $"COMBO_{n:00} is not higher than the note before.");
            previous = crossings;
        }
    }

    [Fact]
    public void A_recipe_makes_the_same_clip_on_every_run()
    {
        // Built twice and compared sample by sample, so any randomness in the recipe has to start
        // from the same state on each build.
        var first = SoundRecipeBook.Build("CrowdCheer");
        var second = SoundRecipeBook.Build("CrowdCheer");

        Assert.True(first.Samples.AsSpan().SequenceEqual(second.Samples));
    }

    [Fact]
    public void Every_recipe_is_used_by_some_sound()
    {
        var used = new HashSet<string>();
        foreach (var row in s_Table.SoundSettingItemList) used.Add(row.Recipe);
        foreach (var name in SoundRecipeBook.Names) Assert.Contains(name, used);
    }

    static float LoudnessOf(string id)
    {
        var row = s_Table.GetSoundSetting(id)!;
        // The volume scales the level before the conversion to decibels, as in playback: a row
        // volume of 0.5 lowers the result by about 6 dB.
        return Loudness.ToDecibels(Loudness.LoudestWindowRms(row.Clip!.Samples, row.Clip.SampleRate) * row.Volume);
    }

    /// <summary>
    /// A rough pitch measure: a steady tone crosses zero twice per cycle, so 440 Hz gives about 35
    /// crossings in 0.04 s, or about 880 a second. A sample of exactly 0 counts as positive, so
    /// touching zero from above adds nothing.
    /// </summary>
    static float ZeroCrossingsPerSecond(AudioClip clip, float from, float to)
    {
        var span = clip.Samples.AsSpan((int)(from * clip.SampleRate), (int)((to - from) * clip.SampleRate));
        int crossings = 0;
        for (int i = 1; i < span.Length; i++)
            if ((span[i - 1] < 0f) != (span[i] < 0f)) crossings++;
        return crossings / (to - from);
    }
}

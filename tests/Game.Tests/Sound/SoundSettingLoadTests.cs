/*
 * Checks how the sound table is parsed, with each test supplying its own JSON. The constructor
 * builds a world over m_Tables, and the first read of SoundSetting.Instance does the load, so a
 * test must add its text before touching Instance. Errors therefore surface from that property, as
 * a TableAssetException naming the source and the problem.
 */
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Sound;

/// <summary>The sound table read from text held in memory: lookups and the errors of bad rows.</summary>
public sealed class SoundSettingLoadTests
{
    readonly InMemoryTables m_Tables = new();

    public SoundSettingLoadTests() => TestWorld.Create(m_Tables);

    [Fact]
    public void Lookup_returns_the_first_row_of_an_id_and_none_for_an_unknown_one()
    {
        // The two BUTTON_CLICK rows differ in recipe and volume, so 0.6 and SoftClick can only
        // come from the first. The ERROR row leaves Volume out and must get 1.
        m_Tables.With(SoundSetting.ResourceName, """
            { "SoundSettingItemList": [
                { "ID": "BUTTON_CLICK", "Recipe": "SoftClick", "Volume": 0.6 },
                { "ID": "BUTTON_CLICK", "Recipe": "Buzzer", "Volume": 1.0 },
                { "ID": "ERROR", "Recipe": "Buzzer" } ] }
            """);

        var table = SoundSetting.Instance;

        Assert.Equal(0.6f, table.GetSoundSetting("BUTTON_CLICK")!.Volume);
        Assert.Equal("SoftClick", table.GetAudioClip("BUTTON_CLICK")!.Name);
        Assert.Equal(1f, table.GetSoundSetting("ERROR")!.Volume);
        Assert.Same(table.GetAudioClip("ERROR"), table.SoundSettingItemList[1].Clip);
        Assert.Null(table.GetSoundSetting("SCAN_ITEM"));
        Assert.Null(table.GetAudioClip("SCAN_ITEM"));
        // A second read returns the same object: the table is loaded once and then kept.
        Assert.Same(table, SoundSetting.Instance);
    }

    /// <summary>
    /// Volume must lie from 0 to 1, so 1.5 and -0.1 fail on either side. The last row uses the key
    /// "Clip" where "Recipe" is needed, which counts as no recipe at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "ID": "ERROR", "Recipe": "NoSuchRecipe", "Volume": 1.0 }""", "NoSuchRecipe")]
    [InlineData("""{ "ID": "ERROR", "Recipe": "Buzzer", "Volume": 1.5 }""", "volume 1.5")]
    [InlineData("""{ "ID": "ERROR", "Recipe": "Buzzer", "Volume": -0.1 }""", "volume -0.1")]
    [InlineData("""{ "ID": "", "Recipe": "Buzzer", "Volume": 1.0 }""", "no ID")]
    [InlineData("""{ "ID": "ERROR", "Clip": "Buzzer" }""", "names no recipe")]
    public void A_bad_row_stops_the_load_with_the_file_and_the_problem_named(string row, string problem)
    {
        m_Tables.With(SoundSetting.ResourceName, $$"""{ "SoundSettingItemList": [ {{row}} ] }""");

        // A comma-decimal culture: the message quotes a value as the table file writes it, whatever the machine's locale.
        var culture = CultureInfo.CurrentCulture;
        // German formatting would write 1.5 as "1,5", and the search for "volume 1.5" would then
        // fail. The finally block puts the culture back even when the assertion throws.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        TableAssetException error;
        try { error = Assert.Throws<TableAssetException>(() => SoundSetting.Instance); }
        finally { CultureInfo.CurrentCulture = culture; }

        Assert.Contains("memory:SoundSetting", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_missing_table_names_the_resource()
    {
        // No text was added to m_Tables, so the read of Instance has nothing to load.
        var error = Assert.Throws<TableAssetException>(() => SoundSetting.Instance);

        Assert.Equal(SoundSetting.ResourceName, error.ResourceName);
    }
}

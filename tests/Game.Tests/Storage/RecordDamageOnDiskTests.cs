/*
 * Damages the saved preferences file by hand, launches the game again and checks both the record
 * and the log. Each test starts from PlayAndBuyFruit, which leaves Level 5 in the file and Level 1
 * in the previous copy, with the same purchases in both. The level after the relaunch therefore
 * tells which copy was read.
 */
using System.Text;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Storage;

/// <summary>A save file damaged on disk in the small ways that used to pass in silence: each said once, naming its key.</summary>
public sealed class RecordDamageOnDiskTests : DiskRecordTest
{
    /// <summary>Two saves of a player who bought the fruit pack, so the previous copy holds what the player owns.</summary>
    void PlayAndBuyFruit()
    {
        Launch();
        RecordFixture.Record.BuyItemList.Add("PACK_FRUIT");
        RecordFixture.Record.HaveItemList.Add("Pear");
        SaveDataManager.Save();
        RecordFixture.Record.Level = 5;
        SaveDataManager.Save();
    }

    IEnumerable<LogEntry> Warnings => m_Record.Log.Entries.Where(e => e.Level == LogLevel.Warning);

    [Fact]
    public void A_byte_that_is_not_utf8_inside_an_id_drops_it_once_and_the_previous_copy_gives_it_back()
    {
        PlayAndBuyFruit();
        var bytes = File.ReadAllBytes(MainFile);
        // The search gives a character index, which matches the byte index only while the text
        // before the ID is ASCII. Adding 5 lands on the second I, and 0xFF never occurs in valid
        // UTF-8, so the ID reads back with one replacement character there.
        int at = Encoding.UTF8.GetString(bytes).IndexOf("INTERIRO_COLOR1", StringComparison.Ordinal) + 5;
        bytes[at] = 0xFF;
        File.WriteAllBytes(MainFile, bytes);

        Launch();

        // Level 5 shows that the damaged file itself was loaded and only the broken ID came from
        // the previous copy.
        Assert.Equal(5, RecordFixture.Record.Level);
        Assert.Equal(["INTERIRO_COLOR1", "PACK_FRUIT"], RecordFixture.Record.BuyItemList);
        var warning = Assert.Single(Warnings);
        Assert.Contains("BuyItemList", warning.Message);
        Assert.Contains("INTER\uFFFDRO_COLOR1", warning.Message);
        Assert.Contains("1 ID is taken back from the previous copy", warning.Message);

        Launch();
        Assert.Single(Warnings);
        Assert.Equal(["INTERIRO_COLOR1", "PACK_FRUIT"], RecordFixture.Record.BuyItemList);
    }

    [Theory]
    [InlineData("HaveItemList")]
    [InlineData("BuyItemList")]
    public void A_list_stored_as_null_keeps_every_id_of_the_previous_copy_and_says_so_once(string key)
    {
        PlayAndBuyFruit();
        var text = SaveDataManager.Preferences.GetString(SaveDataManager.SaveDataKey);
        int start = text.IndexOf($"\"{key}\":", StringComparison.Ordinal);
        // The first closing bracket after the key ends the list, provided no ID contains one. The
        // comma after it is kept, so "BuyItemList":["A"], becomes "BuyItemList":null, and the text
        // stays valid JSON.
        int end = text.IndexOf(']', start);
        SaveDataManager.Preferences.SetString(SaveDataManager.SaveDataKey, text[..start] + $"\"{key}\":null" + text[(end + 1)..]);

        Launch();

        Assert.Contains("Pear", RecordFixture.Record.HaveItemList);
        Assert.Contains("PACK_FRUIT", RecordFixture.Record.BuyItemList);
        var warning = Assert.Single(Warnings);
        Assert.Contains($"stores {key} as null", warning.Message);
        Assert.Contains("of the previous copy are used", warning.Message);
    }

    [Fact]
    public void A_save_file_that_gives_the_record_twice_says_so_once_and_uses_the_last()
    {
        PlayAndBuyFruit();
        var older = JsonPreferences<SaveData>.ToJson(new SaveData { Level = 2 });
        var newer = JsonPreferences<SaveData>.ToJson(new SaveData { Level = 9 });
        File.WriteAllText(MainFile, $$"""{ "SaveData": {{System.Text.Json.JsonSerializer.Serialize(older)}}, "SaveData": {{System.Text.Json.JsonSerializer.Serialize(newer)}} }""");

        Launch();

        // Level 2 would mean the first entry won, and Level 1 that the previous copy was loaded.
        Assert.Equal(9, RecordFixture.Record.Level);
        var warning = Assert.Single(Warnings);
        Assert.Contains("\"SaveData\" more than once", warning.Message);
        Assert.Contains(MainFile, warning.Message);

        Launch();
        Assert.Single(Warnings);
    }

    [Fact]
    public void Half_a_surrogate_pair_in_the_save_file_is_damage_and_the_previous_copy_is_loaded()
    {
        PlayAndBuyFruit();
        // The raw literal keeps the escape as typed, so the file's bytes are plain ASCII and the
        // fault lies only in the string they decode to.
        File.WriteAllText(MainFile, """{ "SaveData": "\ud800" }""");

        Launch();

        Assert.Equal(1, RecordFixture.Record.Level);
        Assert.Contains("PACK_FRUIT", RecordFixture.Record.BuyItemList);
        Assert.True(m_Record.Log.Contains("is damaged", LogLevel.Error));
    }
}

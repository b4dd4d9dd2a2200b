/*
 * Follows an oversized record from disk through load and save. A first store writes the
 * ten-million-character field, a second reads it back as a new process would, and the load moves
 * the text to its own file before the save writes a small record.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Storage;

/// <summary>A huge stored record is kept in a file of its own, so no later save carries it along.</summary>
public sealed class LargeRecordOnDiskTests : DiskRecordTest
{
    [Fact]
    public void A_ten_megabyte_field_is_set_aside_in_a_file_and_the_save_stays_small()
    {
        var huge = $$"""{ "Level": 5, "EquipShelf": "{{new string('s', 10_000_000)}}" }""";
        var store = new FilePreferenceStore(m_Folder.Path, m_Record.Log, now: () => RecordFixture.Now);
        store.SetString(SaveDataManager.SaveDataKey, huge);
        SaveDataManager.Preferences = new FilePreferenceStore(m_Folder.Path, m_Record.Log, now: () => RecordFixture.Now);

        SaveDataManager.Load();
        SaveDataManager.Save();

        var aside = m_Folder.File("preferences.json." + SaveDataManager.DamagedKeyPrefix + "20260314-092653");
        Assert.Equal(huge, File.ReadAllText(aside));
        Assert.True(new FileInfo(m_Folder.File("preferences.json")).Length < 4096);
        Assert.True(m_Record.Log.Contains(aside, LogLevel.Error));
        // The stored level was 5: the whole record is set aside, not just the large field, and
        // play goes on with level 1.
        Assert.Equal(1, RecordFixture.Record.Level);
    }
}

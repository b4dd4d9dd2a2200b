/*
 * Breaks the save at three points, the whole file, the record inside it and the temporary file of
 * an unfinished write, then relaunches and checks which record comes back. Each test saves a
 * distinctive level first, so the level found after Launch identifies the copy that was used.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Storage;

/// <summary>The player record over the real file store, as the desktop game runs it.</summary>
public sealed class RecordOnDiskTests : DiskRecordTest
{
    [Fact]
    public void ASaveFileCutInHalfStartsTheGameWithTheLastGoodRecord()
    {
        Launch();
        RecordFixture.Record.Level = 6;
        RecordFixture.Record.Coin = 4200;
        SaveDataManager.Save();
        RecordFixture.Record.Level = 7;
        SaveDataManager.Save();
        var text = File.ReadAllText(MainFile);
        File.WriteAllText(MainFile, text[..(text.Length / 2)]);

        Launch();

        // Level 6 is the first save, kept as the previous copy when Level 7 was written; the cut
        // file held 7.
        Assert.Equal(6, RecordFixture.Record.Level);
        Assert.Equal(4200, RecordFixture.Record.Coin);
        Assert.True(m_Record.Log.Contains("is damaged", LogLevel.Error));
        Assert.True(File.Exists(m_Folder.File("preferences.json.damaged-20260314-092653")));

        Launch();
        Assert.Equal(6, RecordFixture.Record.Level);
    }

    [Fact]
    public void ARecordDamagedInsideAGoodFileFallsBackToThePreviousRecord()
    {
        Launch();
        RecordFixture.Record.Level = 9;
        // One save is enough here: storing the faulty text below is itself a write, which leaves
        // this record as the previous copy.
        SaveDataManager.Save();
        // A faulty write stores text that is JSON but not a record; the file itself stays readable.
        SaveDataManager.Preferences.SetString(SaveDataManager.SaveDataKey, """{ "Level": "nine" }""");

        Launch();

        Assert.Equal(9, RecordFixture.Record.Level);
        Assert.Equal("""{ "Level": "nine" }""", SaveDataManager.Preferences.GetString(SaveDataManager.DamagedKeyPrefix + "20260314-092653"));
        Assert.True(m_Record.Log.Contains("loaded the previous good copy", LogLevel.Error));

        Launch();
        Assert.Equal(9, RecordFixture.Record.Level);
        Assert.True(SaveDataManager.Preferences.HasKey(SaveDataManager.DamagedKeyPrefix + "20260314-092653"));
    }

    [Fact]
    public void ASaveKilledMidWriteLosesNothingThatWasSaved()
    {
        Launch();
        RecordFixture.Record.Level = 12;
        SaveDataManager.Save();
        // This stands in for a write stopped before its rename: the main file is whole, and Level
        // 13 would show up only if the leftover were read.
        File.WriteAllText(MainFile + ".tmp", """{ "SaveData": "{ \"Level\": 13, \"Coin""");

        Launch();

        Assert.Equal(12, RecordFixture.Record.Level);
        Assert.False(File.Exists(MainFile + ".tmp"));
    }
}

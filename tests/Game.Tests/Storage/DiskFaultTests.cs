/*
 * Runs the file store and the log against faults made on a real file system: no space, no write
 * access, and a folder sitting on the temporary file's path. Each test saves or opens something,
 * brings in the fault, and then checks three things apart: the value in memory, the file on disk
 * and the fault reported. The tests that mount a disk are skipped where mounting is not possible;
 * the last two need only a temporary folder.
 */
using CounterDays.Engine;

namespace CounterDays.Game.Tests.Storage;

/// <summary>Real disk faults under the save file and the log: none of them may crash, and the last good file stays.</summary>
public sealed class DiskFaultTests : IDisposable
{
    const string Key = "SaveData";

    readonly StringWriter m_Terminal = new();

    Log NewLog() => new(m_Terminal);

    public void Dispose() => m_Terminal.Dispose();

    [SkippableFact]
    public void A_full_disk_keeps_the_last_good_file_and_the_next_save_after_space_returns_writes()
    {
        using var disk = MountedFolder.SmallDisk(64);
        using var log = NewLog();
        var store = new FilePreferenceStore(disk.Path, log);
        store.SetString(Key, "day 4");
        var good = File.ReadAllText(disk.File(FilePreferenceStore.DefaultFileName));
        disk.Fill();

        // Two saves fail in a row, yet memory holds the newest value, the file still has "day 4"
        // to the letter, and the error is logged once rather than per attempt.
        store.SetString(Key, "day 5");
        store.SetString(Key, "day 6");

        Assert.Equal(PreferenceWriteFault.DiskFull, store.LastWriteFault);
        Assert.Equal(good, File.ReadAllText(disk.File(FilePreferenceStore.DefaultFileName)));
        Assert.Equal("day 6", store.GetString(Key));
        Assert.Equal(1, log.ErrorCount);
        // The half-written temporary file must not stay behind after the failed save.
        Assert.False(File.Exists(disk.File(FilePreferenceStore.DefaultFileName + ".tmp")));

        disk.Free();
        store.SetString(Key, "day 7");

        Assert.Equal(PreferenceWriteFault.None, store.LastWriteFault);
        // A new store reads from the disk, so this shows that the value was written and not just
        // remembered.
        Assert.Equal("day 7", new FilePreferenceStore(disk.Path, log).GetString(Key));
    }

    [SkippableFact]
    public void The_log_on_a_full_disk_never_throws_and_says_so_once()
    {
        using var disk = MountedFolder.SmallDisk(32);
        // Declared after the disk and so disposed before it: the log file has to be closed by the
        // time the disk is unmounted.
        using var log = NewLog();
        Assert.True(log.OpenFile(disk.File("CounterDays.log")));
        disk.Fill();

        // All 200 warnings are counted although the file cannot take them, and the terminal gets a
        // single complaint about the file.
        for (int i = 0; i < 200; i++) log.Warning("line " + i + " of a log that cannot grow");

        var complaints = m_Terminal.ToString().Split('\n').Count(line => line.StartsWith("warning: log: cannot write to", StringComparison.Ordinal));
        Assert.Equal(1, complaints);
        Assert.Equal(200, log.WarningCount);
    }

    [SkippableFact]
    public void A_damaged_file_in_a_read_only_folder_loads_the_previous_copy_and_is_never_written_over()
    {
        using var folder = new TemporaryFolder();
        using (var log = NewLog())
        {
            var first = new FilePreferenceStore(folder.Path, log);
            first.SetString(Key, "day 2");
            // The second save turns the "day 2" file into the previous copy, which is what is left
            // to load once the main file is damaged.
            first.SetString(Key, "day 3");
        }
        File.WriteAllText(folder.File(FilePreferenceStore.DefaultFileName), "{ \"SaveData\": \"day 3");
        // Mounted only after the damage is written, since the folder takes no writes from here on.
        // It is also released before the temporary folder, which then deletes the files.
        using var readOnly = MountedFolder.ReadOnlyView(folder.Path);
        using var log2 = NewLog();

        var store = new FilePreferenceStore(folder.Path, log2);
        store.SetString(Key, "day 4");

        Assert.Equal("day 4", store.GetString(Key));
        Assert.Equal("{ \"SaveData\": \"day 3", File.ReadAllText(folder.File(FilePreferenceStore.DefaultFileName)));
        Assert.Equal(PreferenceWriteFault.ReadOnly, store.LastWriteFault);
        Assert.True(log2.Contains("is damaged", LogLevel.Error));
    }

    [Fact]
    public void A_folder_left_where_the_temporary_file_goes_is_removed_at_start_and_saving_works()
    {
        using var folder = new TemporaryFolder();
        // Put there before the store opens, so the clean-up at start finds it. A folder on this
        // path would otherwise stop the temporary file from being created.
        Directory.CreateDirectory(folder.File(FilePreferenceStore.DefaultFileName + ".tmp"));
        using var log = NewLog();

        var store = new FilePreferenceStore(folder.Path, log);
        store.SetString(Key, "day 1");

        Assert.Null(store.LastWriteError);
        Assert.False(Directory.Exists(folder.File(FilePreferenceStore.DefaultFileName + ".tmp")));
        Assert.True(log.Contains("Removed", LogLevel.Warning));
        Assert.Equal("day 1", new FilePreferenceStore(folder.Path, log).GetString(Key));
    }

    [Fact]
    public void A_folder_put_in_the_way_while_playing_stops_writes_without_a_crash()
    {
        using var folder = new TemporaryFolder();
        using var log = NewLog();
        var store = new FilePreferenceStore(folder.Path, log);
        store.SetString(Key, "day 1");
        // Here the folder appears after the start, when that clean-up has already run. The save is
        // reported as Blocked and the main file keeps "day 1".
        Directory.CreateDirectory(folder.File(FilePreferenceStore.DefaultFileName + ".tmp"));

        store.SetString(Key, "day 2");

        Assert.Equal(PreferenceWriteFault.Blocked, store.LastWriteFault);
        Assert.Contains("day 1", File.ReadAllText(folder.File(FilePreferenceStore.DefaultFileName)));
    }
}

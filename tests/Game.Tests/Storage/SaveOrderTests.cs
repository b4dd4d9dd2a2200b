using CounterDays.Engine;

namespace CounterDays.Game.Tests.Storage;

/// <summary>
/// The order in which a save reaches the disk, watched through the store's file layer: every rename is synced before
/// the next step, and whatever instant a power cut picks, the folder holds a good copy of the last save or the one
/// before it.
/// </summary>
public sealed class SaveOrderTests : IDisposable
{
    const string Key = "SaveData";

    readonly TemporaryFolder m_Folder = new();
    readonly Log m_Log = new() { EchoToStandardError = false };

    public void Dispose() => m_Folder.Dispose();

    /// <summary>The real disk, with each step written down and the folder pictured after it.</summary>
    sealed class WatchedFiles(string folder) : IStoreFiles
    {
        readonly DiskFiles m_Disk = DiskFiles.Instance;

        public readonly List<string> Steps = new();

        /// <summary>Called after each step that changes the disk, with the step.</summary>
        public Action<string>? AfterStep;

        string Name(string path) => Path.GetRelativePath(folder, path);

        void Did(string step)
        {
            Steps.Add(step);
            AfterStep?.Invoke(step);
        }

        public bool IsLink(string path) => m_Disk.IsLink(path);
        public bool FileExists(string path) => m_Disk.FileExists(path);
        public bool FolderExists(string path) => m_Disk.FolderExists(path);
        public void CreateFolder(string path) => m_Disk.CreateFolder(path);
        public string? ReadText(string path, long maxBytes) => m_Disk.ReadText(path, maxBytes);

        public void WriteNew(string path, ReadOnlySpan<byte> bytes)
        {
            m_Disk.WriteNew(path, bytes);
            Did("write " + Name(path));
        }

        public void Rename(string source, string destination, bool replace)
        {
            m_Disk.Rename(source, destination, replace);
            Did($"rename {Name(source)} {Name(destination)}");
        }

        public void SyncFolder(string path)
        {
            m_Disk.SyncFolder(path);
            Did("sync " + Name(path));
        }

        public void DeleteFile(string path)
        {
            m_Disk.DeleteFile(path);
            Did("delete " + Name(path));
        }

        public void DeleteFolder(string path)
        {
            m_Disk.DeleteFolder(path);
            Did("delete " + Name(path));
        }
    }

    [Fact]
    public void Each_rename_of_a_save_is_synced_and_the_copy_is_replaced_before_the_file()
    {
        var files = new WatchedFiles(m_Folder.Path);
        var store = new FilePreferenceStore(m_Folder.Path, m_Log, files: files);
        store.SetString(Key, "day 1");
        files.Steps.Clear();

        store.SetString(Key, "day 2");

        Assert.Equal(
        [
            "write preferences.json.bak.tmp", "rename preferences.json.bak.tmp preferences.json.bak", "sync .",
            "write preferences.json.tmp", "rename preferences.json.tmp preferences.json", "sync .",
        ], files.Steps);
    }

    [Fact]
    public void A_power_cut_at_any_step_of_a_save_leaves_the_last_save_or_the_one_before()
    {
        var files = new WatchedFiles(m_Folder.Path);
        var store = new FilePreferenceStore(m_Folder.Path, m_Log, files: files);
        store.SetString(Key, "day 1");
        store.SetString(Key, "day 2");
        var found = new List<string>();
        int cut = 0;
        files.AfterStep = step =>
        {
            // What a fresh start finds if the power went at this instant, read from a copy of the folder.
            using var copy = new TemporaryFolder();
            foreach (var file in Directory.GetFiles(m_Folder.Path)) File.Copy(file, copy.File(Path.GetFileName(file)));
            var log = new Log { EchoToStandardError = false };
            found.Add(new FilePreferenceStore(copy.Path, log).GetString(Key, "nothing"));
            Assert.Equal(0, log.ErrorCount);
            cut++;
        };

        store.SetString(Key, "day 3");

        Assert.Equal(6, cut);
        Assert.All(found, value => Assert.Contains(value, new[] { "day 2", "day 3" }));
        Assert.Equal("day 3", found[^1]);
    }
}

using System.Text;

namespace CounterDays.Engine;

/// <summary>
/// The files of the real disk. A new file is created only where nothing stands (so never through a link planted in
/// its place), a rename never follows a link at its destination, and on Windows a file replaced goes through the
/// system's replace call.
/// </summary>
public sealed class DiskFiles : IStoreFiles
{
    public static readonly DiskFiles Instance = new();

    DiskFiles()
    {
    }

    /// <summary>Whether <paramref name="path"/> itself is a link (symbolic link or junction), whatever it points at.</summary>
    public static bool IsLinkAt(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public bool IsLink(string path) => IsLinkAt(path);

    public bool FileExists(string path) => File.Exists(path);

    public bool FolderExists(string path) => Directory.Exists(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public string? ReadText(string path, long maxBytes)
    {
        try
        {
            if (new FileInfo(path).Length > maxBytes) return null;
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        // Created exclusively: the system refuses it when anything, a link included, already stands there.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Rename(string source, string destination, bool replace)
    {
        if (replace && OperatingSystem.IsWindows() && File.Exists(destination)) File.Replace(source, destination, null, ignoreMetadataErrors: true);
        else File.Move(source, destination, replace);
    }

    public void SyncFolder(string folder) => FolderSync.Sync(folder);

    public void DeleteFile(string path) => File.Delete(path);

    public void DeleteFolder(string path) => Directory.Delete(path, recursive: false);
}

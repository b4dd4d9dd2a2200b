namespace CounterDays.Engine;

/// <summary>
/// The file operations a store of saved data rests on, one call each, so that the order a store makes them in (and
/// what lies on disk between two of them) can be watched. <see cref="DiskFiles"/> is the real one.
/// </summary>
public interface IStoreFiles
{
    /// <summary>Whether <paramref name="path"/> itself is a symbolic link (or another kind of link), whatever it points at.</summary>
    bool IsLink(string path);

    bool FileExists(string path);

    bool FolderExists(string path);

    void CreateFolder(string path);

    /// <summary>The whole text of a file, or none when it cannot be read or is larger than <paramref name="maxBytes"/>.</summary>
    string? ReadText(string path, long maxBytes);

    /// <summary>
    /// Writes a file that must not exist yet (no entry of any kind, a link included, may stand at <paramref name="path"/>)
    /// and flushes it to the disk before returning.
    /// </summary>
    void WriteNew(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file, over an existing one at <paramref name="destination"/> when <paramref name="replace"/> is set.</summary>
    void Rename(string source, string destination, bool replace);

    /// <summary>Makes the renames and removals made in <paramref name="folder"/> so far survive a power cut.</summary>
    void SyncFolder(string folder);

    /// <summary>Removes a file or a link (never what a link points at); nothing when there is none.</summary>
    void DeleteFile(string path);

    /// <summary>Removes an empty folder.</summary>
    void DeleteFolder(string path);
}

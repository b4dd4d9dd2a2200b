using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace CounterDays.Engine;

/// <summary>
/// The desktop preference store: every key in one JSON file, rewritten atomically on every change
/// (temporary file, flush to disk, rename over, sync of the folder) with the copy before the last write kept beside
/// it. The copy is replaced before the file and each rename is synced before the next write starts, so one good copy
/// is on disk at every instant, through a power cut too.
/// A file that cannot be read never replaces a good one: it is moved aside for inspection and the
/// previous copy is loaded instead. A write that fails (full disk, read-only folder, something in the way) keeps the
/// last good file and the values in memory, and the next write tries again. A link standing in place of the file, its
/// copy or their temporary files is never read or written through: it is named once, and saving waits until it is gone.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IPreferenceBackup, IPreferenceAside
{
    public const string DefaultFileName = "preferences.json";
    const string BackupSuffix = ".bak";
    const string TemporarySuffix = ".tmp";
    const string DamagedSuffix = ".damaged-";

    /// <summary>A file larger than this is not a save this game wrote; it is treated as damaged without being read.</summary>
    public const long MaxFileBytes = 16L << 20;

    // The file is meant to be read by a person inspecting a damaged save: quotes and letters stay as they are.
    static readonly JavaScriptEncoder s_ReadableText = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);
    readonly Log m_Log;
    readonly Func<DateTime> m_Now;
    readonly IStoreFiles m_Files;
    string? m_FileText;

    // A damaged file that could not be moved aside stays where it is, so no write may replace it.
    string? m_StuckDamagedFile;

    public FilePreferenceStore(string folder, Log log, string fileName = DefaultFileName, Func<DateTime>? now = null, IStoreFiles? files = null)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("The save folder must be named.", nameof(folder));
        m_Log = log;
        m_Now = now ?? (static () => DateTime.Now);
        m_Files = files ?? DiskFiles.Instance;
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, fileName);
        try
        {
            m_Files.CreateFolder(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot create the save folder {Folder}: {e.Message}", e);
        }
        Open();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>Where the last damaged file was moved, when opening found one.</summary>
    public string? DamagedCopyPath { get; private set; }

    /// <summary>The problem of the last write that could not reach the disk, or none; the values stay in memory and the next write retries.</summary>
    public string? LastWriteError { get; private set; }

    /// <summary>What kind of fault stopped the last write, or <see cref="PreferenceWriteFault.None"/> once a write succeeds.</summary>
    public PreferenceWriteFault LastWriteFault { get; private set; }

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => m_Values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        m_Values[key] = value;
        Persist();
    }

    public void DeleteKey(string key)
    {
        if (m_Values.Remove(key)) Persist();
    }

    public void DeleteAll()
    {
        m_Values.Clear();
        Persist();
    }

    public bool TryGetPreviousString(string key, out string value)
    {
        value = "";
        if (m_Files.IsLink(BackupPath) || !m_Files.FileExists(BackupPath)) return false;
        var previous = new Dictionary<string, string>(StringComparer.Ordinal);
        if (TryParse(ReadText(BackupPath), previous, out _, out _) && previous.TryGetValue(key, out var v))
        {
            value = v;
            return true;
        }
        return false;
    }

    void Open()
    {
        RemoveUnfinishedWrite(FilePath + TemporarySuffix);
        RemoveUnfinishedWrite(BackupPath + TemporarySuffix);

        var link = FirstLink();
        if (link is not null) ReportLink(link);
        if (link != FilePath && m_Files.FileExists(FilePath))
        {
            ReadFile();
            return;
        }
        if (link == BackupPath || !m_Files.FileExists(BackupPath) || !TryLoadBackup()) return;
        if (link is null) m_Log.Warning($"Save file {FilePath} is missing; loaded the previous copy {BackupPath}.");
        else m_Log.Info($"Loaded the previous copy {BackupPath} instead of the link.");
    }

    /// <summary>Reads the file; a damaged one is moved aside and the previous copy loaded in its place.</summary>
    void ReadFile()
    {
        var text = ReadText(FilePath);
        if (TryParse(text, m_Values, out var problem, out var repeated))
        {
            m_FileText = text;
            ReportRepeated(FilePath, repeated);
            return;
        }
        DamagedCopyPath = MoveAside(FilePath);
        if (DamagedCopyPath is null)
        {
            m_StuckDamagedFile = FilePath;
            DamagedCopyPath = FilePath;
        }
        if (TryLoadBackup())
            m_Log.Error($"Save file {FilePath} is damaged ({problem}); loaded the previous good copy, the damaged file is kept as {DamagedCopyPath}.");
        else
            m_Log.Error($"Save file {FilePath} is damaged ({problem}) and there is no good previous copy; starting with no saved data, the damaged file is kept as {DamagedCopyPath}.");
    }

    // Loads the previous copy and makes it the current file again; a damaged previous copy is moved aside too.
    bool TryLoadBackup()
    {
        if (m_Files.IsLink(BackupPath) || !m_Files.FileExists(BackupPath)) return false;
        var text = ReadText(BackupPath);
        m_Values.Clear();
        if (!TryParse(text, m_Values, out var problem, out var repeated))
        {
            m_Values.Clear();
            var aside = MoveAside(BackupPath) ?? BackupPath;
            m_Log.Error($"The previous copy {BackupPath} is damaged too ({problem}); kept as {aside}.");
            return false;
        }
        ReportRepeated(BackupPath, repeated);
        if (m_StuckDamagedFile is null && FirstLink() is null && TryWriteAtomically(FilePath, text)) m_FileText = text;
        return true;
    }

    void Persist()
    {
        var text = Serialize();
        if (m_StuckDamagedFile is not null && !TryMoveStuckDamagedFile())
        {
            ReportWriteFailure(FilePath, $"the damaged file {m_StuckDamagedFile} cannot be moved aside", PreferenceWriteFault.ReadOnly);
            return;
        }
        if (FirstLink() is { } link)
        {
            ReportLink(link);
            return;
        }
        // The copy being replaced is good: it was read back at open or written by this store. It is renamed into place
        // and synced before the file is touched, so the file or the copy is whole on disk at every instant.
        if (m_FileText is not null && !TryWriteAtomically(BackupPath, m_FileText)) return;
        if (!TryWriteAtomically(FilePath, text)) return;
        m_FileText = text;
        if (LastWriteError is not null) m_Log.Info($"The save file {FilePath} is written again.");
        LastWriteError = null;
        LastWriteFault = PreferenceWriteFault.None;
    }

    /// <summary>The first of the save's files, its copy and their temporary files that is a link, or none.</summary>
    string? FirstLink()
    {
        if (m_Files.IsLink(FilePath)) return FilePath;
        if (m_Files.IsLink(BackupPath)) return BackupPath;
        if (m_Files.IsLink(FilePath + TemporarySuffix)) return FilePath + TemporarySuffix;
        if (m_Files.IsLink(BackupPath + TemporarySuffix)) return BackupPath + TemporarySuffix;
        return null;
    }

    bool TryWriteAtomically(string path, string text)
    {
        try
        {
            WriteAtomically(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var temporary = path + TemporarySuffix;
            TryDelete(temporary);
            ReportWriteFailure(path, e.Message, Classify(e, path, temporary));
            return false;
        }
    }

    /// <summary>Writes a temporary file beside <paramref name="path"/>, flushed to disk, renames it over and syncs the folder.</summary>
    void WriteAtomically(string path, string text)
    {
        var temporary = path + TemporarySuffix;
        // A temporary file left by a write that failed earlier in this run; it was never renamed, so it holds nothing.
        if (m_Files.FileExists(temporary) && !m_Files.IsLink(temporary)) m_Files.DeleteFile(temporary);
        m_Files.WriteNew(temporary, Encoding.UTF8.GetBytes(text));
        m_Files.Rename(temporary, path, replace: true);
        m_Files.SyncFolder(Folder);
    }

    PreferenceWriteFault Classify(Exception e, string path, string temporary)
    {
        const int noSpace = 28, quotaExceeded = 122, readOnlyFileSystem = 30;
        const int windowsDiskFull = unchecked((int)0x80070070), windowsHandleDiskFull = unchecked((int)0x80070027);
        if (m_Files.FolderExists(temporary) || m_Files.FolderExists(path) || m_Files.IsLink(temporary)) return PreferenceWriteFault.Blocked;
        if (!m_Files.FolderExists(Folder)) return PreferenceWriteFault.FolderMissing;
        if (e is UnauthorizedAccessException) return PreferenceWriteFault.ReadOnly;
        return e.HResult switch
        {
            noSpace or quotaExceeded or windowsDiskFull or windowsHandleDiskFull => PreferenceWriteFault.DiskFull,
            readOnlyFileSystem => PreferenceWriteFault.ReadOnly,
            _ => PreferenceWriteFault.Other,
        };
    }

    void ReportWriteFailure(string path, string problem, PreferenceWriteFault fault)
    {
        LastWriteFault = fault;
        if (LastWriteError is null) m_Log.Error($"Cannot write the save file {path}: {problem}; the last good file is kept, the change stays in memory and is written with the next save.");
        LastWriteError = problem;
    }

    /// <summary>A link in place of one of the save's files: said once, as a write that cannot be made, until it is gone.</summary>
    void ReportLink(string path)
    {
        LastWriteFault = PreferenceWriteFault.Blocked;
        if (LastWriteError is null)
            m_Log.Warning($"{path} is a symbolic link; the game never reads or writes its save through one, so the last good file is kept and progress stays in memory until the link is removed.");
        LastWriteError = "a symbolic link stands at " + path;
    }

    void ReportRepeated(string path, List<string> repeated)
    {
        foreach (var key in repeated)
            m_Log.Warning($"Save file {path} gives the key \"{key}\" more than once; the last value given is used.");
    }

    bool TryMoveStuckDamagedFile()
    {
        var aside = MoveAside(m_StuckDamagedFile!);
        if (aside is null) return false;
        m_Log.Warning($"The damaged save file is now kept as {aside}.");
        DamagedCopyPath = aside;
        m_StuckDamagedFile = null;
        return true;
    }

    /// <summary>Keeps a text beside the save file, in a file of its own named after <paramref name="name"/>; where it went, or none.</summary>
    public string? KeepAside(string name, string text)
    {
        var path = FilePath + "." + string.Concat(name.Split(Path.GetInvalidFileNameChars()));
        if (m_Files.IsLink(path) || m_Files.IsLink(path + TemporarySuffix))
        {
            m_Log.Error($"Cannot keep {path}: a symbolic link stands in its place, and the game never writes through one.");
            return null;
        }
        try
        {
            WriteAtomically(path, text);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(path + TemporarySuffix);
            m_Log.Error($"Cannot keep {path}: {e.Message}");
            return null;
        }
    }

    string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = s_ReadableText }))
        {
            writer.WriteStartObject();
            foreach (var pair in m_Values) writer.WriteString(pair.Key, pair.Value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads the keys of a stored text into <paramref name="into"/>; <paramref name="repeated"/> names each key given more than once.</summary>
    static bool TryParse([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? text, Dictionary<string, string> into, out string problem, out List<string> repeated)
    {
        problem = "";
        repeated = [];
        if (text is null)
        {
            problem = $"it cannot be read or is larger than {MaxFileBytes >> 20} MB";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return false;
            }
            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    problem = $"the value of \"{member.Name}\" is not a string";
                    return false;
                }
                if (read.ContainsKey(member.Name) && !repeated.Contains(member.Name)) repeated.Add(member.Name);
                read[member.Name] = member.Value.GetString()!;
            }
            foreach (var pair in read) into[pair.Key] = pair.Value;
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A string escape that is half of a surrogate pair is JSON, but no text.
            problem = e.Message;
            return false;
        }
    }

    string? ReadText(string path) => m_Files.ReadText(path, MaxFileBytes);

    /// <summary>Renames a damaged file for inspection; none when the folder does not allow it (the file then stays, said once).</summary>
    string? MoveAside(string path)
    {
        var stamp = m_Now().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = path + DamagedSuffix + stamp;
        for (int n = 2; m_Files.FileExists(aside) || m_Files.IsLink(aside); n++) aside = path + DamagedSuffix + stamp + "-" + n;
        try
        {
            m_Files.Rename(path, aside, replace: false);
            m_Files.SyncFolder(Folder);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (m_StuckDamagedFile is null) m_Log.Warning($"Cannot move the damaged file {path} aside ({e.Message}); it stays as it is and is not written over.");
            return m_Files.FileExists(aside) && !m_Files.FileExists(path) ? aside : null;
        }
    }

    /// <summary>A temporary entry left by a save that did not finish (or anything else in its place) is removed when it can be.</summary>
    void RemoveUnfinishedWrite(string temporary)
    {
        bool isLink = m_Files.IsLink(temporary);
        bool isFolder = !isLink && m_Files.FolderExists(temporary);
        if (!isLink && !isFolder && !m_Files.FileExists(temporary)) return;
        try
        {
            // A link is removed itself; what it points at is left alone.
            if (isFolder) m_Files.DeleteFolder(temporary);
            else m_Files.DeleteFile(temporary);
            m_Log.Warning(isLink
                ? $"Removed {temporary}, a symbolic link where a save writes its temporary file; what it points at is left untouched."
                : $"Removed {temporary}, left by a save that did not finish; the last completed save is used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Log.Warning($"Cannot remove {temporary}, left by a save that did not finish ({e.Message}); saving may fail while it is there.");
        }
    }

    void TryDelete(string path)
    {
        try
        {
            if (m_Files.FileExists(path) && !m_Files.IsLink(path)) m_Files.DeleteFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is removed at the next start.
        }
    }
}

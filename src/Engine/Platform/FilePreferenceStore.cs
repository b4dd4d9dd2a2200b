using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace CounterDays.Engine;

/// <summary>
/// The desktop preference store: every key in one JSON file, rewritten atomically on every change
/// (temporary file, flush to disk, rename over) with the copy before the last write kept beside it.
/// A file that cannot be read never replaces a good one: it is moved aside for inspection and the
/// previous copy is loaded instead.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IPreferenceBackup
{
    public const string DefaultFileName = "preferences.json";
    const string BackupSuffix = ".bak";
    const string TemporarySuffix = ".tmp";
    const string DamagedSuffix = ".damaged-";

    // The file is meant to be read by a person inspecting a damaged save: quotes and letters stay as they are.
    static readonly JavaScriptEncoder s_ReadableText = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);
    readonly Log m_Log;
    readonly Func<DateTime> m_Now;
    string? m_FileText;

    public FilePreferenceStore(string folder, Log log, string fileName = DefaultFileName, Func<DateTime>? now = null)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("The save folder must be named.", nameof(folder));
        m_Log = log;
        m_Now = now ?? (static () => DateTime.Now);
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, fileName);
        try
        {
            Directory.CreateDirectory(Folder);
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
        if (!File.Exists(BackupPath)) return false;
        var previous = new Dictionary<string, string>(StringComparer.Ordinal);
        if (TryParse(ReadText(BackupPath), previous, out _) && previous.TryGetValue(key, out var v))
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

        bool hasFile = File.Exists(FilePath);
        if (hasFile)
        {
            var text = ReadText(FilePath);
            if (TryParse(text, m_Values, out var problem))
            {
                m_FileText = text;
                return;
            }
            DamagedCopyPath = MoveAside(FilePath);
            if (TryLoadBackup())
                m_Log.Error($"Save file {FilePath} is damaged ({problem}); loaded the previous good copy, the damaged file is kept as {DamagedCopyPath}.");
            else
                m_Log.Error($"Save file {FilePath} is damaged ({problem}) and there is no good previous copy; starting with no saved data, the damaged file is kept as {DamagedCopyPath}.");
            return;
        }
        if (File.Exists(BackupPath) && TryLoadBackup())
            m_Log.Warning($"Save file {FilePath} is missing; loaded the previous copy {BackupPath}.");
    }

    // Loads the previous copy and makes it the current file again; a damaged previous copy is moved aside too.
    bool TryLoadBackup()
    {
        if (!File.Exists(BackupPath)) return false;
        var text = ReadText(BackupPath);
        m_Values.Clear();
        if (!TryParse(text, m_Values, out var problem))
        {
            m_Values.Clear();
            var aside = MoveAside(BackupPath);
            m_Log.Error($"The previous copy {BackupPath} is damaged too ({problem}); kept as {aside}.");
            return false;
        }
        if (TryWriteAtomically(FilePath, text)) m_FileText = text;
        return true;
    }

    void Persist()
    {
        var text = Serialize();
        // The copy being replaced is good: it was read back at open or written by this store.
        if (m_FileText is not null && !TryWriteAtomically(BackupPath, m_FileText)) return;
        if (TryWriteAtomically(FilePath, text)) m_FileText = text;
    }

    bool TryWriteAtomically(string path, string text)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            LastWriteError = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (LastWriteError is null) m_Log.Error($"Cannot write the save file {path}: {e.Message}; the change is kept in memory and written with the next save.");
            LastWriteError = e.Message;
            return false;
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

    static bool TryParse([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? text, Dictionary<string, string> into, out string problem)
    {
        problem = "";
        if (text is null)
        {
            problem = "it cannot be read";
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
    }

    static string? ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    string MoveAside(string path)
    {
        var stamp = m_Now().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = path + DamagedSuffix + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = path + DamagedSuffix + stamp + "-" + n;
        File.Move(path, aside);
        return aside;
    }

    void RemoveUnfinishedWrite(string temporary)
    {
        if (!File.Exists(temporary)) return;
        File.Delete(temporary);
        m_Log.Warning($"Removed {temporary}, left by a save that did not finish; the last completed save is used.");
    }
}

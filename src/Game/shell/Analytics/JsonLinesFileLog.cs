using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// Appends each line to a file and flushes it at once, so a crash loses nothing already sent. A file that cannot be
/// written is reported once and the lines are kept in memory instead.
/// </summary>
public sealed class JsonLinesFileLog : IEventLog
{
    readonly Log m_Log;
    readonly MemoryEventLog m_Fallback = new();
    bool m_Failed;

    public JsonLinesFileLog(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        m_Log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public string Path { get; }

    /// <summary>Lines that could not be written to the file.</summary>
    public IReadOnlyList<string> UnwrittenLines => m_Fallback.Lines;

    public void WriteLine(string json)
    {
        if (!m_Failed)
        {
            try
            {
                var dir = System.IO.Path.GetDirectoryName(Path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                File.AppendAllText(Path, json + "\n");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                m_Failed = true;
                m_Log.Warning($"analytics: cannot write to {Path} ({e.Message}); keeping events in memory");
            }
        }
        m_Fallback.WriteLine(json);
    }
}

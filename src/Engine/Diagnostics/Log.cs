namespace CounterDays.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The game's log: every line goes to standard error and, when a file is set, to the log file;
/// the last lines are kept in memory so that tests can read them.
/// </summary>
public sealed class Log : IDisposable
{
    const int KeptEntries = 2000;

    readonly Queue<LogEntry> m_Entries = new();
    TextWriter? m_File;

    /// <summary>Whether lines are echoed to standard error (tests turn it off to keep their output clean).</summary>
    public bool EchoToStandardError { get; set; } = true;

    public IReadOnlyCollection<LogEntry> Entries => m_Entries;

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    /// <summary>Appends every later line to this file (created with its folder when needed).</summary>
    public void OpenFile(string path)
    {
        m_File?.Dispose();
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        m_File = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var e in m_Entries)
            if ((level is null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        if (m_Entries.Count == KeptEntries) m_Entries.Dequeue();
        m_Entries.Enqueue(new LogEntry(level, message));
        string prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        if (EchoToStandardError) Console.Error.WriteLine(prefix + message);
        m_File?.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ") + prefix + message);
    }

    public void Dispose()
    {
        m_File?.Dispose();
        m_File = null;
    }
}

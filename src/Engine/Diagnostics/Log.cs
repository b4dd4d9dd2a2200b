using System.Text;

namespace CounterDays.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The game's log. Every line goes to the log file when one is open; standard error shows warnings and errors, and
/// everything when <see cref="Verbose"/> is set. The last lines are kept in memory so that tests can read them.
/// Control characters in a message are escaped, so a logged value can neither start a forged line nor drive the
/// terminal. Writing never throws: a file or terminal that cannot take a line is reported once and skipped.
/// </summary>
public sealed class Log : IDisposable
{
    const int KeptEntries = 2000;

    readonly Queue<LogEntry> m_Entries = new();
    readonly TextWriter? m_StandardError;
    FileStream? m_File;
    string? m_FilePath;
    bool m_FileFailing;

    /// <param name="standardError">Where the terminal lines go; the process's standard error when none.</param>
    public Log(TextWriter? standardError = null) => m_StandardError = standardError;

    /// <summary>Whether lines are echoed to standard error at all (tests turn it off to keep their output clean).</summary>
    public bool EchoToStandardError { get; set; } = true;

    /// <summary>Info lines reach standard error too, not only the file.</summary>
    public bool Verbose { get; set; }

    public IReadOnlyCollection<LogEntry> Entries => m_Entries;

    public int ErrorCount { get; private set; }

    /// <summary>The file the lines go to, or none.</summary>
    public string? FilePath => m_FilePath;

    public int WarningCount { get; private set; }

    TextWriter StandardError => m_StandardError ?? Console.Error;

    /// <summary>
    /// Appends every later line to this file (created with its folder when needed). False, with one warning on standard
    /// error, when the file cannot be opened or is a symbolic link (which the log never writes through); the log then
    /// goes on without it.
    /// </summary>
    public bool OpenFile(string path)
    {
        CloseFile();
        if (DiskFiles.IsLinkAt(path))
        {
            Warning($"log: {path} is a symbolic link, which the game never writes through; logging to standard error only");
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Unbuffered, so a line that cannot be written (a full disk) fails alone and never blocks the lines after it.
            m_File = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            m_FilePath = path;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Warning($"log: cannot write to {path} ({e.Message}); logging to standard error only");
            return false;
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>One error line naming the fault; the stack follows as info lines, for the file.</summary>
    public void Error(string message, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"{message}: {exception.GetType().Name}: {exception.Message}");
        if (exception.StackTrace is not { } trace) return;
        foreach (var line in trace.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            Write(LogLevel.Info, "  " + line);
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var e in m_Entries)
            if ((level is null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Write(LogLevel level, string message)
    {
        message = Escape(message);
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        if (m_Entries.Count == KeptEntries) m_Entries.Dequeue();
        m_Entries.Enqueue(new LogEntry(level, message));
        string prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        if (EchoToStandardError && (level != LogLevel.Info || Verbose)) WriteToTerminal(prefix + message);
        if (m_File is not null) WriteToFile(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", System.Globalization.CultureInfo.InvariantCulture) + prefix + message);
    }

    /// <summary>
    /// The text with every control character written as an escape (\n, \r, \t, \e, \xHH or \uHHHH), and the
    /// invisible marks that reorder or break lines too, so one message is always one plain line whatever it quotes.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        int i = 0;
        while (i < text.Length && !NeedsEscape(text[i])) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16);
        sb.Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c))
            {
                sb.Append(c);
                continue;
            }
            switch (c)
            {
                case '\n': sb.Append(@"\n"); break;
                case '\r': sb.Append(@"\r"); break;
                case '\t': sb.Append(@"\t"); break;
                case '\u001b': sb.Append(@"\e"); break;
                default:
                    sb.Append(c <= '\u00ff' ? $"\\x{(int)c:X2}" : $"\\u{(int)c:X4}");
                    break;
            }
        }
        return sb.ToString();
    }

    // Line and paragraph separators end a line in some viewers; the direction marks can make a line read as another.
    static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029' or '\u202e' or '\u2066' or '\u2067' or '\u2068' or '\u2069';

    void WriteToTerminal(string line)
    {
        try
        {
            StandardError.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed terminal loses its lines; the file still has them.
        }
    }

    void WriteToFile(string line)
    {
        try
        {
            m_File!.Write(Encoding.UTF8.GetBytes(line + "\n"));
            m_FileFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            if (m_FileFailing) return;
            m_FileFailing = true;
            if (EchoToStandardError) WriteToTerminal($"warning: log: cannot write to {m_FilePath} ({Escape(e.Message)}); its lines are lost until it can");
        }
    }

    void CloseFile()
    {
        try
        {
            m_File?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered, so nothing is lost.
        }
        m_File = null;
        m_FilePath = null;
    }

    public void Dispose() => CloseFile();
}

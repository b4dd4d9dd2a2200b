/*
 * Checks what a Log writes to its terminal writer and to its file by logging a few messages and
 * comparing the two outputs. xUnit creates a new instance of the class for each test case, so each
 * has its own temporary folder and StringWriter, and Dispose removes the folder at the end. The
 * logs are declared with using inside the test methods, so they are closed before the folder is
 * deleted. The file is read while the log is still open, which needs every line to be flushed by
 * then and the file to be open for shared reading.
 */
using CounterDays.Engine;

namespace CounterDays.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    readonly string m_Folder = Directory.CreateTempSubdirectory("counterdays-log-").FullName;
    readonly StringWriter m_Terminal = new();

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    string LogPath => Path.Combine(m_Folder, "CounterDays.log");

    string[] FileLines() => File.ReadAllLines(LogPath);

    string[] TerminalLines() => m_Terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData(false, new[] { "warning: w", "error: e" })]
    [InlineData(true, new[] { "i", "warning: w", "error: e" })]
    public void The_terminal_shows_warnings_and_errors_and_everything_when_verbose(bool verbose, string[] expected)
    {
        // Verbose changes the terminal only: the file holds all three lines in both cases, even
        // when the terminal leaves out "i".
        using var log = new Log(m_Terminal) { Verbose = verbose };
        Assert.True(log.OpenFile(LogPath));

        log.Info("i");
        log.Warning("w");
        log.Error("e");

        Assert.Equal(expected, TerminalLines());
        var file = FileLines();
        Assert.Equal(3, file.Length);
        // Only the end is compared because the file's lines carry text before the message that the
        // terminal's lines do not have.
        Assert.EndsWith(" i", file[0]);
        Assert.EndsWith(" warning: w", file[1]);
        Assert.EndsWith(" error: e", file[2]);
    }

    [Fact]
    public void A_newline_in_a_logged_id_does_not_start_a_line_of_its_own()
    {
        using var log = new Log(m_Terminal);
        log.OpenFile(LogPath);
        // Mixes line breaks of several kinds with an escape sequence, so that an unescaped id
        // could forge a second "error:" line or clear the terminal.
        const string id = "Apple\nerror: the save was deleted\r\u001b[2J\u0085\u2028x";

        log.Warning($"product '{id}' has no model");

        var line = Assert.Single(FileLines());
        Assert.EndsWith(@"warning: product 'Apple\nerror: the save was deleted\r\e[2J\x85\u2028x' has no model", line);
        Assert.Equal([@"warning: product 'Apple\nerror: the save was deleted\r\e[2J\x85\u2028x' has no model"], TerminalLines());
        Assert.DoesNotContain('\u001b', m_Terminal.ToString());
        Assert.False(log.Contains("\n"));
    }

    /// <summary>
    /// Assert.Same compares references: text that needs no escaping must come back as the same
    /// string object, and its backslashes are not doubled.
    /// </summary>
    [Theory]
    [InlineData("plain text, with \\backslashes\\ and ünïcödé")]
    [InlineData("")]
    public void Text_without_control_characters_is_kept_as_it_is(string text) => Assert.Same(text, Log.Escape(text));

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_one_warning_and_the_log_goes_on()
    {
        // A plain file stands where a folder is needed, so opening a path below it fails whatever
        // rights the test runs with.
        var blocker = Path.Combine(m_Folder, "file");
        File.WriteAllText(blocker, "");
        using var log = new Log(m_Terminal);

        Assert.False(log.OpenFile(Path.Combine(blocker, "CounterDays.log")));
        log.Error("still here");

        var lines = TerminalLines();
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("warning: log: cannot write to ", lines[0]);
        Assert.Equal("error: still here", lines[1]);
    }

    [Fact]
    public void An_exception_is_one_error_line_with_its_stack_for_the_file_only()
    {
        using var log = new Log(m_Terminal);
        log.OpenFile(LogPath);
        Exception thrown;
        try
        {
            // The exception has to be really thrown, since one that is only constructed has no
            // stack trace to log.
            throw new InvalidOperationException("broken\nstate");
        }
        catch (InvalidOperationException e)
        {
            thrown = e;
        }

        log.Error("sequence of 'Guest' failed", thrown);

        Assert.Equal([@"error: sequence of 'Guest' failed: InvalidOperationException: broken\nstate"], TerminalLines());
        var file = FileLines();
        Assert.True(file.Length >= 2);
        Assert.Contains(file, line => line.Contains(" at ", StringComparison.Ordinal) && line.Contains(nameof(An_exception_is_one_error_line_with_its_stack_for_the_file_only), StringComparison.Ordinal));
    }
}

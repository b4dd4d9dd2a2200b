/*
 * Records autoplay runs with the built app, plays the files back in a second process and compares
 * what the two print. The day lines carry the comparison: DayLines picks them out of each output,
 * and they must be equal between recording and replay. Exit codes tell the outcomes apart: 0 for a
 * full match, 1 for a file that cannot be played, 6 for a run that diverged. Runs work in
 * temporary folders that are deleted whatever happens.
 */
using System.Text.RegularExpressions;
using CounterDays.App;

namespace CounterDays.Window.Tests;

/// <summary>--record and --replay as a player or a developer runs them: the files, the day lines, the closing line and the status.</summary>
public class ReplayCommandLineTests
{
    /// <summary>
    /// An empty expected text marks arguments that must be accepted. In the refused rows the text
    /// may be just a part of the message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--record", "run.replay", "--autoplay", "--headless" }, "")]
    [InlineData(new[] { "--replay", "run.replay", "--headless", "--frames", "100" }, "")]
    [InlineData(new[] { "--replay", "run.replay" }, "")]
    [InlineData(new[] { "--record" }, "--record needs a value")]
    [InlineData(new[] { "--replay", "run.replay", "--record", "again.replay" }, "--replay plays what the replay holds; it takes no --record")]
    [InlineData(new[] { "--replay", "run.replay", "--autoplay" }, "it takes no --autoplay")]
    [InlineData(new[] { "--replay", "run.replay", "--seed", "4" }, "it takes no --seed")]
    [InlineData(new[] { "--replay", "run.replay", "--level", "9" }, "it takes no --level")]
    [InlineData(new[] { "--replay", "run.replay", "--offline" }, "it takes no --offline")]
    public void Replay_options_are_read_or_refused_with_one_clear_line(string[] args, string expectedError)
    {
        bool ok = AppOptions.TryParse(args, out _, out var error);
        Assert.Equal(expectedError.Length == 0, ok);
        Assert.Contains(expectedError, error);
    }

    /// <summary>
    /// Keeps only lines beginning with "day ", so the home lines and the differing closing lines of
    /// a recording and a replay drop out. Trimming also removes a carriage return at the end.
    /// </summary>
    static string[] DayLines(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => l.StartsWith("day ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_recorded_three_day_autoplay_and_its_replay_print_the_same_day_lines_and_a_changed_input_is_found()
    {
        var dir = Directory.CreateTempSubdirectory("counterdays-replay-");
        try
        {
            string file = Path.Combine(dir.FullName, "three.replay");
            var recorded = AppProcess.Run(["--autoplay", "--headless", "--days", "3", "--seed", "5", "--record", file], timeoutSeconds: 300);
            Assert.True(recorded.ExitCode == 0, $"exit {recorded.ExitCode}\n{recorded.StandardError}");
            var days = DayLines(recorded.StandardOutput);
            // Without this count two empty lists would compare as equal further down and the test
            // would prove nothing.
            Assert.Equal(3, days.Length);

            // Neither the seed nor the number of days is passed, so both runs can agree only
            // through what the file holds.
            var replayed = AppProcess.Run(["--headless", "--replay", file], timeoutSeconds: 300);
            Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}\n{replayed.StandardError}");
            Assert.Equal(days, DayLines(replayed.StandardOutput));
            Assert.Matches(@"(?m)^replay: all \d+ frames matched\r?$", replayed.StandardOutput);
            Assert.Equal("", replayed.StandardError);

            // The third tap of the run moved to the far corner of the screen.
            var text = File.ReadAllText(file);
            // Matches lines made of a frame number, the letter p, two values and a final 1; group
            // 1 is the frame number.
            var taps = Regex.Matches(text, @"(?m)^(\d+) p \S+ \S+ 1$");
            // Index 2 is the third match, so the recording must hold at least three such lines.
            var third = taps[2];
            // The frame number stays and only the position changes: "120 p 300 500 1" would become
            // "120 p 2 2 1".
            File.WriteAllText(file, text.Replace(third.Value, third.Groups[1].Value + " p 2 2 1"));
            var changed = AppProcess.Run(["--headless", "--replay", file], timeoutSeconds: 300);
            Assert.Equal(6, changed.ExitCode);
            // The difference must be reported at the very frame of the changed tap, not at some
            // later one where its effects pile up.
            Assert.Contains($"replay: diverged at frame {third.Groups[1].Value} of ", changed.StandardOutput);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("no replay at all\n", "line 1: this is not a replay of the game")]
    [InlineData("counterdays-replay 1\nseed 5\nframes 3\nd 0 00000001\n", "line 5: the replay ends early (no end line)")]
    public void A_file_that_is_no_replay_is_one_line_and_status_one_and_nothing_is_played(string content, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("counterdays-replay-bad-");
        try
        {
            string file = Path.Combine(dir.FullName, "bad.replay");
            File.WriteAllText(file, content);
            var result = AppProcess.Run(["--headless", "--replay", file]);
            Assert.Equal(1, result.ExitCode);
            // Single fails on a second line, so a stack trace or an extra message would be caught
            // as well.
            var line = Assert.Single(result.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains($"cannot play the replay {file}: {expected}", line);
            // A played day would have printed its line here, so empty output shows that nothing
            // ran.
            Assert.Equal("", result.StandardOutput);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void A_day_recorded_headless_plays_back_in_the_window_with_the_same_day_line()
    {
        var xvfb = AppProcess.FindOnPath("xvfb-run");
        if (xvfb is null)
        {
            // On CI a missing xvfb-run fails the test, so the window check cannot drop out
            // unnoticed; elsewhere the test is merely skipped.
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "xvfb-run is missing on CI; install xvfb.");
            Skip.If(true, "xvfb-run is not installed, so the window cannot be tested here.");
        }
        var dir = Directory.CreateTempSubdirectory("counterdays-replay-window-");
        try
        {
            string file = Path.Combine(dir.FullName, "day.replay");
            var recorded = AppProcess.Run(["--autoplay", "--headless", "--days", "1", "--level", "4", "--seed", "2", "--record", file], timeoutSeconds: 300);
            Assert.True(recorded.ExitCode == 0, $"exit {recorded.ExitCode}\n{recorded.StandardError}");

            // The app runs inside a virtual display: -a picks a free display number and -s hands
            // the screen size to the server. AppProcess adds the dotnet host after these
            // arguments. The save folder is the one holding the replay file, so a save written by
            // mistake would turn up there.
            var shown = AppProcess.Run(["--replay", file, "--save-dir", dir.FullName],
                wrapper: xvfb, wrapperArgs: ["-a", "-s", "-screen 0 1280x1400x24"], timeoutSeconds: 300);
            Assert.True(shown.ExitCode == 0, $"exit {shown.ExitCode}\n{shown.StandardOutput}\n{shown.StandardError}");
            Assert.Equal(DayLines(recorded.StandardOutput), DayLines(shown.StandardOutput));
            Assert.Matches(@"(?m)^replay: all \d+ frames matched\r?$", shown.StandardOutput);
            // The replay never writes the player's save.
            Assert.False(File.Exists(Path.Combine(dir.FullName, "preferences.json")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}

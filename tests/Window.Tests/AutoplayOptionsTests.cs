/*
 * Checks the autoplay command line at two levels. The first tests call the option parser directly
 * and look at its result, its error text and the values it keeps. The others start the built app
 * through AppProcess and judge it by exit code and printed lines, which shows that a parser error
 * really reaches the user as status 2.
 */
using CounterDays.App;
using CounterDays.Game.Shell;

namespace CounterDays.Window.Tests;

public class AutoplayOptionsTests
{
    /// <summary>
    /// Each row pairs arguments with the expected error text; an empty text means that the
    /// arguments must be accepted.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay", "--headless", "--days", "30", "--seed", "7" }, "")]
    [InlineData(new[] { "--autoplay", "--level", "12" }, "")]
    [InlineData(new[] { "--autoplay", "--screenshot-moments", "shots" }, "")]
    [InlineData(new[] { "--autoplay", "--days" }, "--days needs a value")]
    [InlineData(new[] { "--autoplay", "--days", "0" }, "--days needs a whole number above 0, not '0'")]
    [InlineData(new[] { "--autoplay", "--days", "-2" }, "--days needs a whole number above 0, not '-2'")]
    [InlineData(new[] { "--level", "two" }, "--level needs a whole number above 0, not 'two'")]
    [InlineData(new[] { "--days", "3" }, "--days counts the bot's days; it needs --autoplay")]
    [InlineData(new[] { "--autoplay", "--headless", "--screenshot-moments", "shots" }, "--screenshot-moments needs --autoplay in the window")]
    [InlineData(new[] { "--screenshot-moments", "shots" }, "--screenshot-moments needs --autoplay in the window")]
    [InlineData(new[] { "--autoplay", "--headless", "--input", "keyboard" }, "")]
    [InlineData(new[] { "--autoplay", "--input", "gamepad", "--days", "2" }, "")]
    [InlineData(new[] { "--autoplay", "--input", "mouse" }, "")]
    [InlineData(new[] { "--autoplay", "--input" }, "--input needs a value")]
    [InlineData(new[] { "--autoplay", "--input", "Keyboard" }, "--input is mouse, keyboard or gamepad, not 'Keyboard'")]
    [InlineData(new[] { "--autoplay", "--input", "joystick" }, "--input is mouse, keyboard or gamepad, not 'joystick'")]
    [InlineData(new[] { "--input", "keyboard" }, "--input chooses what the bot plays with; it needs --autoplay")]
    public void AutoplayOptionsAreReadOrRefusedWithOneClearLine(string[] args, string expectedError)
    {
        bool ok = AppOptions.TryParse(args, out _, out var error);
        Assert.Equal(expectedError.Length == 0, ok);
        // An accepted row expects the empty text, which any non-null error contains, so for those
        // rows the check above is the one that counts.
        Assert.Contains(expectedError, error);
    }

    [Fact]
    public void ReadAutoplayOptionsKeepTheirValues()
    {
        Assert.True(AppOptions.TryParse(new[] { "--autoplay", "--days", "5", "--level", "9", "--screenshot-moments", "/tmp/m" }, out var o, out _));
        Assert.Equal((true, 5, 9, "/tmp/m"), (o.Autoplay, o.Days, o.Level, o.ScreenshotMomentsDir));
        // No --input was given in this line, so the mouse is the default.
        Assert.Equal(AutoplayInput.Mouse, o.Input);
        Assert.True(AppOptions.TryParse(new[] { "--autoplay", "--input", "gamepad" }, out var pad, out _));
        Assert.Equal(AutoplayInput.Gamepad, pad.Input);
    }

    /// <summary>
    /// In the expected output the home lines may appear any number of times, or not at all, but day
    /// 6 must clear before day 7 and the closing line must count two days and no failures. The
    /// pattern is anchored at both ends, so any other line on standard output fails the test.
    /// Carriage returns are removed first, so the same pattern fits either kind of line ending.
    /// </summary>
    [Fact]
    public void AHeadlessAutoplayRunFromALaterDayPrintsItsDaysAndExitsCleanly()
    {
        var dir = Directory.CreateTempSubdirectory("counterdays-autoplay-headless-");
        try
        {
            // Two days from level 6 are days 6 and 7. The temporary save folder gives the run a
            // place of its own, apart from other saves. The limit is raised from the default 120
            // seconds because whole days are played.
            var result = AppProcess.Run(new[] { "--autoplay", "--headless", "--days", "2", "--level", "6", "--seed", "3", "--save-dir", dir.FullName }, timeoutSeconds: 300);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.StandardError}");
            // Between the days the bot's lines name what it took and bought at home.
            Assert.Matches(@"^(home before day 6: [^\n]+\n)*day 6 cleared: sales \d+, coins \d+\n(home before day 7: [^\n]+\n)*day 7 cleared: sales \d+, coins \d+, reward PACK_MILE_007\n(home before day 8: [^\n]+\n)*autoplay: days cleared 2, failures 0, coins \d+\n$",
                result.StandardOutput.Replace("\r", "", StringComparison.Ordinal));
            Assert.DoesNotContain("error: ", result.StandardError, StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion fails, so no folder is left behind.
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void ABadInputDeviceExitsWithStatusTwoAndOneLine()
    {
        var result = AppProcess.Run(new[] { "--autoplay", "--headless", "--input", "touch" });
        Assert.Equal(2, result.ExitCode);
        // The expected text ends in a line break, so the first line must hold this message and
        // nothing after it.
        Assert.StartsWith("CounterDays: --input is mouse, keyboard or gamepad, not 'touch'\n", result.StandardError.Replace("\r", "", StringComparison.Ordinal));
    }

    [Fact]
    public void ABadAutoplayValueExitsWithStatusTwo()
    {
        // Without --headless an accepted value would lead on to a window, so the exit with 2 has
        // to come from refusing the value.
        var result = AppProcess.Run(new[] { "--autoplay", "--days", "many" });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--days needs a whole number above 0, not 'many'", result.StandardError);
    }
}

/*
 * Feeds the built app unusable folders, out-of-range levels, broken tables and damaged saves, and
 * checks its exit status and messages. Most tests prepare files in m_Dir, start the app through
 * RunHeadless or AppProcess.Run, then inspect standard error or the stored preferences. The
 * statuses expected here are 1 for a save folder, 2 for an option, 3 for a table and 4 for a stuck
 * bot. Values that can be repaired must still end with 0.
 */
namespace CounterDays.Window.Tests;

/// <summary>Bad folders, values and data end the app with one clear line and a status that says what kind of fault.</summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row works in its own folder and
    /// Dispose removes it.
    /// </summary>
    readonly DirectoryInfo m_Dir = Directory.CreateTempSubdirectory("counterdays-bad-input-");

    public void Dispose() => m_Dir.Delete(recursive: true);

    /// <summary>
    /// Adds a limit of five frames before the caller's options and removes DISPLAY, so the run
    /// cannot lean on a desktop.
    /// </summary>
    static AppProcess.Result RunHeadless(params string[] args) =>
        AppProcess.Run(["--headless", "--frames", "5", .. args], environment: static env => env.Remove("DISPLAY"));

    /// <summary>
    /// Empty entries are dropped, so the final newline does not count as a second line for
    /// Assert.Single.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    // The --save-dir value, built in the test folder: a file, a folder under a file, a folder the system refuses.
    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/save", "is a file, not a folder")]
    [InlineData("/proc/counterdays-save", "cannot use the save folder")]
    [InlineData("/proc/self/counterdays-save", "cannot use the save folder")]
    public void A_save_folder_that_cannot_be_used_is_one_line_and_status_one(string name, string reason)
    {
        File.WriteAllText(Path.Combine(m_Dir.FullName, "file"), "");
        // The first two rows point at or below the plain file just written. Names starting with a
        // slash are used as they stand, since /proc takes no new folders.
        var folder = name.StartsWith('/') ? name : Path.Combine(m_Dir.FullName, name);

        var result = RunHeadless("--save-dir", folder);

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(Lines(result.StandardError));
        Assert.StartsWith("CounterDays: cannot use the save folder ", line);
        Assert.Contains(reason, line);
        // A stack trace would bring " at " into the output.
        Assert.DoesNotContain(" at ", line);
    }

    [Theory]
    [InlineData("2147483647", "--level goes from 1 to 1000000, not 2147483647")]
    [InlineData("1000001", "--level goes from 1 to 1000000")]
    [InlineData("99999999999", "--level needs a whole number above 0")]
    [InlineData("0", "--level needs a whole number above 0")]
    public void A_level_past_the_bound_is_refused_with_status_two(string level, string message)
    {
        // 2147483647 still fits an int and meets the upper bound of 1000000, while 99999999999
        // does not fit and gets the same message as 0.
        var result = RunHeadless("--level", level, "--autoplay", "--days", "1");

        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith("CounterDays: " + message, Lines(result.StandardError)[0]);
        Assert.Contains("usage: CounterDays", result.StandardError);
    }

    [Fact]
    public void The_highest_level_plays_and_the_day_after_it_does_not_wrap()
    {
        var result = RunHeadless("--save-dir", m_Dir.FullName, "--level", "1000000");

        Assert.True(result.ExitCode == 0, result.StandardError);
        // The record is JSON stored as a string inside JSON, so its quotes are escaped in the
        // file. The closing comma keeps a longer number from matching.
        Assert.Contains("\\\"Level\\\":1000000,", File.ReadAllText(Path.Combine(m_Dir.FullName, "preferences.json")));
    }

    [Fact]
    public void Verbose_prints_every_log_line_on_standard_error()
    {
        var quiet = RunHeadless("--save-dir", m_Dir.FullName);
        // The second run uses the save left by the first; only --verbose differs on the command
        // line.
        var verbose = RunHeadless("--save-dir", m_Dir.FullName, "--verbose");

        Assert.Equal((0, 0), (quiet.ExitCode, verbose.ExitCode));
        Assert.DoesNotContain("ran 5 frames", quiet.StandardError);
        Assert.Contains("ran 5 frames", verbose.StandardError);
        Assert.All(Lines(quiet.StandardError), line => Assert.Matches("^(warning|error): ", line));
    }

    [Fact]
    public void A_stuck_autoplay_exits_with_status_four()
    {
        // Offline, the start waits on a dialog the bot does not answer.
        var result = AppProcess.Run(["--headless", "--autoplay", "--offline", "--days", "1", "--seed", "1"],
            environment: static env => env.Remove("DISPLAY"));

        Assert.Equal(4, result.ExitCode);
        Assert.Contains("autoplay: days cleared 0, failures 0, coins 0", result.StandardOutput);
        Assert.Contains("error: autoplay: nothing to tap", result.StandardError);
    }

    [Fact]
    public void A_table_naming_a_product_that_does_not_exist_stops_the_start_with_one_line_and_status_three()
    {
        // The table is changed in a private copy, because the app beside the tests is shared with
        // the other tests.
        var app = AppProcess.CopyAppTo(Path.Combine(m_Dir.FullName, "app"));
        var table = Path.Combine(m_Dir.FullName, "app", "Assets", "Tables", "GuestPaySetting.json");
        // Replace leaves the text as it is when the pattern is absent. If the packaged table's
        // wording or spacing changes, the app would start normally and the status check below
        // would fail.
        File.WriteAllText(table, File.ReadAllText(table).Replace("[ \"Fruit_Apple\", \"Dairy_Milk\" ]", "[ \"Fruit_Apple\", \"Dairy_Milke\" ]"));

        var result = AppProcess.Run(["--headless", "--frames", "1"], environment: static env => env.Remove("DISPLAY"), appDll: app);

        Assert.Equal(3, result.ExitCode);
        var line = Assert.Single(Lines(result.StandardError));
        Assert.Contains("GuestPaySetting.json", line);
        Assert.Contains("day 1 guest 1, field ItemIdList", line);
        Assert.Contains("Dairy_Milke", line);
    }

    [Fact]
    public void A_damaged_or_out_of_range_record_still_starts_and_the_original_is_kept()
    {
        File.WriteAllText(Path.Combine(m_Dir.FullName, "preferences.json"),
            """{ "SaveData": "{\"Level\":0,\"Coin\":-5000,\"Life\":-1,\"MoneyTypeSetting\":7}" }""");

        var result = RunHeadless("--save-dir", m_Dir.FullName);

        Assert.True(result.ExitCode == 0, result.StandardError);
        // One warning is expected for each bad value: Level 0, Coin -5000, Life -1 and
        // MoneyTypeSetting 7.
        Assert.Equal(4, Lines(result.StandardError).Count(line => line.StartsWith("warning: The stored player record holds a value", StringComparison.Ordinal)));
        var stored = File.ReadAllText(Path.Combine(m_Dir.FullName, "preferences.json"));
        // Level 0 is raised to 1 and Coin -5000 to 0, while the damaged text stays in the same
        // file under a key of its own.
        Assert.Contains("\\\"Level\\\":1,\\\"Coin\\\":0,", stored);
        Assert.Contains("SaveData.damaged-", stored);
    }
}

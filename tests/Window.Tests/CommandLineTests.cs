/*
 * Covers the general command line, from parsing to what a started app prints, stores and returns.
 * Parsing and display detection are tested in process through AppOptions and DisplayProbe, with
 * the environment passed in as a function. The rest starts the built app through AppProcess.Run
 * and reads its exit code, output, log and save. Tests that write files use a temporary folder and
 * delete it in a finally block.
 */
using CounterDays.App;
using CounterDays.Engine.Desktop;

namespace CounterDays.Window.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "--headless", "--frames", "10", "--seed", "-3", "--offline", "--save-dir", "d" }, "")]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "1" }, "")]
    [InlineData(new[] { "--fast" }, "unknown option '--fast'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number above 0, not 'ten'")]
    [InlineData(new[] { "--frames", "0" }, "above 0")]
    [InlineData(new[] { "--frames", "--headless" }, "--frames needs a value")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not '1.5'")]
    [InlineData(new[] { "--save-dir" }, "--save-dir needs a value")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs the window")]
    public void OptionsAreReadOrRefusedWithOneClearLine(string[] args, string expectedError)
    {
        // The rows also fix how values are told from options: "--seed -3" is a valid negative
        // number, but "--frames --headless" counts as a missing value.
        bool ok = AppOptions.TryParse(args, out _, out var error);
        Assert.Equal(expectedError.Length == 0, ok);
        Assert.Contains(expectedError, error);
        // The app prints this text after its own prefix, so a line break here would split the
        // message.
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void ReadOptionsKeepTheirValues()
    {
        Assert.True(AppOptions.TryParse(new[] { "--headless", "--frames", "600", "--seed", "42", "--offline", "--save-dir", "/tmp/x" }, out var o, out _));
        Assert.Equal((true, 600, 42, true, "/tmp/x"), (o.Headless, o.Frames, o.Seed, o.Offline, o.SaveDir));
    }

    /// <summary>
    /// Because of params, xUnit gathers a row's strings into one array, so rows may differ in
    /// length.
    /// </summary>
    [Theory]
    [InlineData("--nope")]
    [InlineData("--frames", "abc")]
    public void ABadCommandLineExitsWithStatusTwoAndTheUsage(params string[] args)
    {
        var result = AppProcess.Run(args);
        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith("CounterDays: ", result.StandardError);
        Assert.Contains("usage: CounterDays", result.StandardError);
    }

    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        // Requested help goes to standard output with status 0, while the usage shown after a bad
        // option goes to standard error with status 2.
        var result = AppProcess.Run(new[] { "--help" });
        Assert.Equal(0, result.ExitCode);
        Assert.StartsWith("usage: CounterDays", result.StandardOutput);
    }

    [Fact]
    public void AHeadlessRunPlaysItsFramesAndLogsBesideTheSave()
    {
        var dir = Directory.CreateTempSubdirectory("counterdays-headless-");
        try
        {
            // DISPLAY is removed to show that a headless run needs no desktop.
            var result = AppProcess.Run(new[] { "--headless", "--frames", "10", "--save-dir", dir.FullName },
                environment: static env => env.Remove("DISPLAY"));
            Assert.True(result.ExitCode == 0, result.StandardError);
            // Standard error shows warnings and errors only; every line goes to the log file.
            Assert.DoesNotContain("ran 10 frames", result.StandardError);
            Assert.Contains("ran 10 frames", File.ReadAllText(Path.Combine(dir.FullName, "CounterDays.log")));
            // The first launch stores the new player's record at once.
            var stored = File.ReadAllText(Path.Combine(dir.FullName, "preferences.json"));
            // The player record is a JSON string inside the JSON file, hence the escaped quotes
            // around its field names.
            Assert.Contains("\\\"Level\\\":1,\\\"Coin\\\":0", stored);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void ABrokenTableStopsTheGameAtStartNamingTheFile()
    {
        var dir = Directory.CreateTempSubdirectory("counterdays-broken-table-");
        try
        {
            // The app is copied so that breaking its table cannot disturb other tests that run the
            // shared build.
            var app = AppProcess.CopyAppTo(Path.Combine(dir.FullName, "app"));
            // The list and the object are left open, so the parser reaches the end of the text too
            // early.
            File.WriteAllText(Path.Combine(dir.FullName, "app", "Assets", "Tables", "StageSetting.json"), "{ \"StageSettingList\": [ ");
            // The save folder lies beside the copied app, not inside it, and both go when the
            // temporary folder is deleted.
            var result = AppProcess.Run(new[] { "--headless", "--frames", "1", "--save-dir", Path.Combine(dir.FullName, "save") },
                environment: static env => env.Remove("DISPLAY"), appDll: app);
            Assert.Equal(3, result.ExitCode);
            Assert.Contains("StageSetting.json", result.StandardError);
            Assert.Contains("malformed", result.StandardError);
            // The frame count would be logged only after a run, so its absence supports that the
            // game stopped at the start.
            Assert.DoesNotContain("ran 1 frames", result.StandardError);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void WithoutADisplayTheWindowIsNotTriedAndHeadlessIsSuggested()
    {
        Skip.If(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(), "Only Unix desktops can lack a display.");
        // Both variables must go, since either one alone counts as a display. No --headless is
        // given, so the app would otherwise open its window.
        var result = AppProcess.Run(new[] { "--frames", "5" }, environment: static env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(1, result.ExitCode);
        // Trim takes off the final newline; apart from that, the message must be all that standard
        // error holds.
        Assert.Equal(DisplayProbe.NoDisplayMessage, result.StandardError.Trim());
    }

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(":0", null, false, true)]
    [InlineData(null, "wayland-0", false, true)]
    [InlineData("", "", false, false)]
    [InlineData(null, null, true, true)]
    public void ADisplayIsFoundInTheEnvironment(string? display, string? wayland, bool alwaysHasDisplay, bool expected)
    {
        // This stands in for the real environment, so the rows need not change variables of the
        // test process. Any other name gives null, and an empty value counts as no display, as the
        // fourth row shows.
        string? Env(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;
        Assert.Equal(expected, DisplayProbe.HasDisplay(alwaysHasDisplay, Env));
    }
}

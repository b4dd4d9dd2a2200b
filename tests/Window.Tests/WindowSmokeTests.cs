namespace CounterDays.Window.Tests;

public class WindowSmokeTests
{
    [SkippableFact]
    public void TheWindowRunsAndItsScreenshotShowsAPicture()
    {
        var xvfb = AppProcess.FindOnPath("xvfb-run");
        if (xvfb is null)
        {
            // On CI a missing X server is a broken machine, not a reason to skip.
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "xvfb-run is missing on CI; install xvfb.");
            Skip.If(true, "xvfb-run is not installed, so the window cannot be tested here.");
        }

        var dir = Directory.CreateTempSubdirectory("counterdays-window-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var result = AppProcess.Run(
                new[] { "--frames", "120", "--screenshot", shot, "--save-dir", dir.FullName, "--seed", "7" },
                wrapper: xvfb, wrapperArgs: new[] { "-a", "-s", "-screen 0 1280x1400x24" });
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.StandardError}");
            Assert.True(File.Exists(shot), "no screenshot was written\n" + result.StandardError);

            var picture = PngReader.Read(shot);
            // A portrait window at the layout's own size, which the 1400-pixel screen has room for.
            Assert.Equal(1280, picture.Height);
            Assert.Equal(720, picture.Width);
            var colours = new HashSet<int>();
            for (int i = 0; i < picture.Rgba.Length; i += 4 * 97)
                colours.Add(picture.Rgba[i] << 16 | picture.Rgba[i + 1] << 8 | picture.Rgba[i + 2]);
            Assert.True(colours.Count > 50, $"only {colours.Count} colours in the screenshot");
            Assert.Contains("ran 120 frames", File.ReadAllText(Path.Combine(dir.FullName, "CounterDays.log")));
            // The next start compiles what this one compiled ahead of the main thread.
            Assert.True(File.Exists(Path.Combine(dir.FullName, "startup.jitprofile")), "no start-up profile was recorded");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}

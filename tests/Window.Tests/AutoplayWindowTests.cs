/*
 * Lets the bot play one day in a real window on a virtual display and checks the pictures taken on
 * the way. AppProcess finds xvfb-run and runs the app under it, then PngReader decodes each
 * picture so its colours can be counted. The save folder is temporary, while the pictures stay
 * beside the tests until the next run clears them.
 */
namespace CounterDays.Window.Tests;

public class AutoplayWindowTests
{
    /// <summary>
    /// Each entry is also the file name, without .png, that the app must write.
    /// </summary>
    static readonly string[] s_Moments = { "menu", "basket", "card-terminal", "cash-window", "result" };

    /// <summary>Kept beside the tests after the run, so the pictures can be looked at.</summary>
    static string MomentsFolder => Path.Combine(AppContext.BaseDirectory, "autoplay-moments");

    [SkippableFact]
    public void TheBotPlaysADayInTheWindowAndEveryMomentIsPictured()
    {
        var xvfb = AppProcess.FindOnPath("xvfb-run");
        // A missing xvfb-run fails the test on CI but only skips it elsewhere. Both calls throw,
        // so the code below has a real path.
        if (xvfb is null)
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "xvfb-run is missing on CI; install xvfb.");
            Skip.If(true, "xvfb-run is not installed, so the window cannot be tested here.");
        }

        var save = Directory.CreateTempSubdirectory("counterdays-autoplay-");
        // Old pictures are removed first, or one from an earlier run could satisfy the File.Exists
        // check.
        if (Directory.Exists(MomentsFolder)) Directory.Delete(MomentsFolder, recursive: true);
        try
        {
            var result = AppProcess.Run(
                new[] { "--autoplay", "--days", "1", "--seed", "7", "--save-dir", save.FullName, "--screenshot-moments", MomentsFolder },
                wrapper: xvfb, wrapperArgs: new[] { "-a", "-s", "-screen 0 1280x1400x24" }, timeoutSeconds: 300);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.StandardError}");
            Assert.Matches(@"(?m)^day 1 cleared: sales \d+, coins \d+\r?\nautoplay: days cleared 1, failures 0, coins \d+\r?$", result.StandardOutput);

            foreach (var moment in s_Moments)
            {
                var path = Path.Combine(MomentsFolder, moment + ".png");
                Assert.True(File.Exists(path), $"no picture of the {moment}\n{result.StandardError}");
                var picture = PngReader.Read(path);
                var colours = new HashSet<int>();
                // Four bytes make a pixel, so this samples every 97th pixel and packs its red,
                // green and blue into one int.
                for (int i = 0; i < picture.Rgba.Length; i += 4 * 97)
                    colours.Add(picture.Rgba[i] << 16 | picture.Rgba[i + 1] << 8 | picture.Rgba[i + 2]);
                Assert.True(colours.Count > 50, $"only {colours.Count} colours in the picture of the {moment}");
            }
            // The app logs into the save folder, so the log must be read before the finally block
            // deletes it.
            var log = File.ReadAllLines(Path.Combine(save.FullName, "CounterDays.log"));
            Assert.DoesNotContain(log, line => line.Contains(" error: ", StringComparison.Ordinal));
        }
        finally
        {
            save.Delete(recursive: true);
        }
    }
}

/*
 * Runs the scene-shot program under a virtual display and judges the pictures it leaves of the
 * store's windows and dialogs. The home picture is the yardstick: each other named picture must
 * have its width, enough colours and a clear difference from it. Colours and ChangedShare work on
 * samples of the pixels, while the last check compares whole pictures byte for byte.
 */
using CounterDays.SceneShots;

namespace CounterDays.Window.Tests;

public class StoreWindowShotTests
{
    /// <summary>Kept beside the tests after the run, so the pictures can be looked at.</summary>
    static string ShotsFolder => Path.Combine(AppContext.BaseDirectory, "store-windows");

    static string ShotsDll => Path.Combine(AppContext.BaseDirectory, "CounterDays.SceneShots.dll");

    [SkippableFact]
    public void EveryWindowDialogAndTheConsoleOfTheStoreIsPicturedOverTheHomeScreen()
    {
        var xvfb = AppProcess.FindOnPath("xvfb-run");
        if (xvfb is null)
        {
            // Missing xvfb-run is a failure on CI and a skip anywhere else.
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "xvfb-run is missing on CI; install xvfb.");
            Skip.If(true, "xvfb-run is not installed, so the window cannot be tested here.");
        }
        // Pictures of an earlier run are removed first; otherwise a leftover could pass for one
        // this run failed to draw.
        if (Directory.Exists(ShotsFolder)) Directory.Delete(ShotsFolder, recursive: true);

        // Passing appDll makes AppProcess start the scene-shot program in place of the game, with
        // the same wrapper and time limit handling.
        var result = AppProcess.Run(new[] { "store", "12", ShotsFolder },
            wrapper: xvfb, wrapperArgs: new[] { "-a", "-s", "-screen 0 1280x1400x24" }, timeoutSeconds: 420, appDll: ShotsDll);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.StandardOutput}\n{result.StandardError}");

        var home = PngReader.Read(Path.Combine(ShotsFolder, "home.png"));
        Assert.True(Colours(home) > 50, "the home screen is nearly blank");
        foreach (var name in StoreShots.Names)
        {
            // Home compared with itself would show no change and fail the share check below.
            if (name == "home") continue;
            var path = Path.Combine(ShotsFolder, name + ".png");
            Assert.True(File.Exists(path), $"no picture of the {name}\n{result.StandardError}");
            var picture = PngReader.Read(path);
            Assert.Equal(home.Width, picture.Width);
            Assert.True(Colours(picture) > 50, $"the picture of the {name} is nearly blank");
            // The window or dialog stands over the home screen: a good part of the picture changed.
            Assert.True(ChangedShare(home, picture) > 0.2, $"the {name} does not show over the home screen ({ChangedShare(home, picture):P0} changed)");
        }
        Assert.DoesNotContain("Error: ", result.StandardError, StringComparison.Ordinal);

        // One frame of the purchase dialog over the shop window, drawn whole and from the pictures kept behind the
        // dialog: the kept pictures must not change a pixel of what the player sees.
        var whole = PngReader.Read(Path.Combine(ShotsFolder, "shop-dialog-whole.png"));
        // Both pictures must equal the whole drawing in each byte, alpha included; no tolerance is
        // allowed here.
        foreach (var kept in new[] { "shop-dialog-opening", "shop-dialog-kept" })
            Assert.True(whole.Rgba.AsSpan().SequenceEqual(PngReader.Read(Path.Combine(ShotsFolder, kept + ".png")).Rgba),
                $"the {kept} picture differs from the frame drawn whole");
    }

    static int Colours(PngReader.Picture picture)
    {
        var colours = new HashSet<int>();
        // A pixel takes four bytes, so the step of 4 × 97 = 388 bytes looks at every 97th pixel.
        // Red, green and blue are packed into one number and alpha is left out.
        for (int i = 0; i < picture.Rgba.Length; i += 4 * 97)
            colours.Add(picture.Rgba[i] << 16 | picture.Rgba[i + 1] << 8 | picture.Rgba[i + 2]);
        return colours.Count;
    }

    static double ChangedShare(PngReader.Picture a, PngReader.Picture b)
    {
        int changed = 0, samples = 0;
        // Samples every 53rd pixel and stops at the end of the shorter picture, so sizes that
        // differ cannot read out of range.
        for (int i = 0; i + 2 < a.Rgba.Length && i + 2 < b.Rgba.Length; i += 4 * 53)
        {
            samples++;
            int d = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
            // The three channel differences are summed, so 20 in each gives 60 and does not count,
            // while 21 in each gives 63 and does. Slight shading changes are thus ignored.
            if (d > 60) changed++;
        }
        // With no samples the share is 0; the division would give NaN.
        return samples == 0 ? 0 : (double)changed / samples;
    }
}

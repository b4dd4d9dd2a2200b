using CounterDays.Engine;

namespace CounterDays.Bench;

/// <summary>
/// Frame-time and allocation benchmark. Parts: --headless-only (no window), --window (only the window comparison);
/// both by default. --frames N sets the measured frames, --screenshot PATH saves the window's last engine frame,
/// --scene grid|store picks the synthetic grid of meshes (default) or the real store with its queue, --unbatched
/// switches every mesh batch off so each part is drawn on its own, for comparison, and --no-msaa opens the window
/// without multisampling, which a software rasteriser pays for per sample. --autoplay measures an autoplayed day of
/// the game instead (with --headless-only, without the window; with --window, only the window, in a process of its
/// own, so that its launch is timed from the process start as a new user's is; --paced holds the window to the game's
/// own 60 frames a second, so that its times are the intervals a player sees rather than the work of each frame).
/// </summary>
public static class Program
{
    const string Usage = "usage: CounterDays.Bench [--headless-only | --window] [--frames N] [--screenshot PATH] [--scene grid|store] [--unbatched] [--no-msaa] [--autoplay [--paced]]";

    public static int Main(string[] args)
    {
        bool headless = true, window = true, autoplay = false, paced = false;
        int frames = 2000;
        string? screenshot = null;
        Action<World> build = BenchScene.Build;
        bool unbatched = false, multisampling = true;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless-only": window = false; break;
                case "--window": headless = false; break;
                case "--autoplay": autoplay = true; break;
                case "--paced": paced = true; break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out frames) && frames > 0: i++; break;
                case "--screenshot" when i + 1 < args.Length: screenshot = args[++i]; break;
                case "--unbatched": unbatched = true; break;
                case "--no-msaa": multisampling = false; break;
                case "--scene" when i + 1 < args.Length && args[i + 1] is "grid" or "store":
                    build = args[++i] == "store" ? StoreBenchScene.Build : BenchScene.Build;
                    break;
                default:
                    Console.Error.WriteLine($"CounterDays.Bench: bad option '{args[i]}'");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        if (unbatched)
        {
            var scene = build;
            build = world =>
            {
                scene(world);
                StoreBenchScene.SwitchBatchesOff(world);
            };
        }
        if (!headless && !window)
        {
            Console.Error.WriteLine("CounterDays.Bench: --headless-only and --window leave nothing to run");
            return 2;
        }
        // A day of the real game played by the bot, each part in a world of its own.
        if (autoplay) return AutoplayDayBenchmark.Run(headless, window, paced);
        if (args.Contains("store")) Console.WriteLine($"scene: the store under the normal camera, {StoreBenchScene.Guests} guests, the cash drawer, {StoreBenchScene.Products} products");
        else Console.WriteLine($"scene: {BenchScene.Objects} objects, {BenchScene.UiElements} interface elements, {BenchScene.Tweens} tweens, {BenchScene.Sequences} sequences");
        if (headless) HeadlessBenchmark.Run(build, warmupFrames: 600, measuredFrames: frames);
        return window ? WindowBenchmark.Run(build, warmupFrames: 120, measuredFrames: Math.Min(frames, 800), screenshot, multisampling) : 0;
    }
}

using CounterDays.App.Showcase;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;

namespace CounterDays.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("CounterDays: " + error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (!options.Headless && !DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return 1;
        }

        using var log = new Log();
        string dataFolder = UserDataFolder.Resolve(options.SaveDir);
        try
        {
            log.OpenFile(Path.Combine(dataFolder, UserDataFolder.LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"log: cannot write to {dataFolder} ({e.Message}); logging to standard error only");
        }
        log.Info($"Counter Days starting {(options.Headless ? "headless" : "in a window")}, data folder {dataFolder}");
        return options.Headless ? RunHeadless(options, log) : RunWindow(options, log);
    }

    static int RunHeadless(AppOptions options, Log log)
    {
        int seed = options.Seed ?? Random.Shared.Next();
        log.Info($"seed {seed}");
        var host = new HeadlessHost(new HeadlessHostOptions { Seed = seed, Log = log, Offline = options.Offline, StartTime = DateTime.Now });
        ShowcaseScene.Build(host.World);
        bool stop = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        while (!stop && (options.Frames is null || host.FrameCount < options.Frames)) host.Step();
        log.Info($"ran {host.FrameCount} frames");
        return 0;
    }

    static int RunWindow(AppOptions options, Log log)
    {
        using var host = new DesktopHost(new DesktopHostOptions { Seed = options.Seed, Log = log, Offline = options.Offline });
        ShowcaseScene.Build(host.World);
        host.Run(options.Frames, options.ScreenshotPath);
        log.Info($"ran {host.FrameCount} frames");
        return 0;
    }
}

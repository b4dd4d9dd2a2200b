using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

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
        // Every table is read before anything opens, so a broken data file stops the game with its name and the problem.
        try
        {
            GameTables.LoadAll();
        }
        catch (TableAssetException e)
        {
            log.Error(e.Message);
            return 3;
        }
        return options.Headless ? RunHeadless(options, dataFolder, log) : RunWindow(options, dataFolder, log);
    }

    static int RunHeadless(AppOptions options, string dataFolder, Log log)
    {
        int seed = options.Seed ?? Random.Shared.Next();
        log.Info($"seed {seed}");
        // Headless runs keep the record in memory unless given a folder of their own, so they never touch the player's save.
        IPreferenceStore? preferences = options.SaveDir is null ? null : new FilePreferenceStore(dataFolder, log);
        var host = new HeadlessHost(new HeadlessHostOptions
        {
            Seed = seed,
            Log = log,
            Offline = options.Offline,
            StartTime = DateTime.Now,
            Preferences = preferences,
        });
        GameBoot.Start(host.World);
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

    static int RunWindow(AppOptions options, string dataFolder, Log log)
    {
        DesktopHost host;
        try
        {
            host = new DesktopHost(new DesktopHostOptions
            {
                Seed = options.Seed,
                Log = log,
                Offline = options.Offline,
                Preferences = new FilePreferenceStore(dataFolder, log),
            });
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            // A missing font or a graphics driver that cannot compile our shaders: say which, without a stack trace.
            log.Error("the window could not start: " + e.Message);
            return 1;
        }
        using var _ = host;
        GameBoot.Start(host.World);
        host.Run(options.Frames, options.ScreenshotPath);
        log.Info($"ran {host.FrameCount} frames");
        return 0;
    }
}

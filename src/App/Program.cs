using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.App;

public static class Program
{
    /// <summary>Frames the window runs on after the bot's last day while a moment still lacks its picture.</summary>
    const int MomentGraceFrames = 300;

    /// <summary>Exit status of an autoplay run that could not finish a day or met a broken sequence.</summary>
    const int AutoplayFailedStatus = 4;

    public static int Main(string[] args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
        {
            // The message quotes what was typed, which may hold control characters.
            Console.Error.WriteLine("CounterDays: " + Log.Escape(error));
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

        if (!TryResolveDataFolder(options, out var dataFolder, out error))
        {
            Console.Error.WriteLine("CounterDays: " + error);
            return 1;
        }
        if (!options.Headless) StartupJitProfile.Start(dataFolder);
        using var log = new Log { Verbose = options.Verbose };
        log.OpenFile(Path.Combine(dataFolder, UserDataFolder.LogFileName));
        log.Info($"Counter Days starting {(options.Headless ? "headless" : "in a window")}, data folder {dataFolder}");
        // Every table is read and checked before anything opens, so a broken data file stops the game with its name and
        // the problem; the check runs in a bare world of its own, which hands the tables on to the game's.
        var tables = GameServices.Of(new World(new PlatformServices { Log = log })).Tables;
        try
        {
            tables.LoadAll();
            foreach (var warning in TableValidator.Check()) log.Warning(warning);
            _ = PackagedServiceKeys.Values;
        }
        catch (Exception e) when (e is TableAssetException or FormatException)
        {
            log.Error(e.Message);
            return 3;
        }
        return UnexpectedFault.Guard(log, () => options.Headless ? RunHeadless(options, dataFolder, log, tables) : RunWindow(options, dataFolder, log, tables));
    }

    /// <summary>
    /// The folder of the save and the log. A folder named with --save-dir, and the folder of the window's save, must
    /// exist or be made; headless runs without one keep no save and only lose their log file when it cannot be made.
    /// </summary>
    static bool TryResolveDataFolder(AppOptions options, out string folder, out string error)
    {
        error = "";
        folder = "";
        try
        {
            folder = UserDataFolder.Resolve(options.SaveDir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = Log.Escape($"--save-dir cannot be '{options.SaveDir}': {e.Message}");
            return false;
        }
        if (options.Headless && options.SaveDir is null) return true;
        if (UserDataFolder.TryCreate(folder, out var problem)) return true;
        error = Log.Escape($"cannot use the save folder {folder}: {problem}");
        return false;
    }

    static int RunHeadless(AppOptions options, string dataFolder, Log log, GameTables tables)
    {
        int seed = options.Seed ?? Random.Shared.Next();
        log.Info($"seed {seed}");
        // Headless runs keep the record in memory unless given a folder of their own, so they never touch the player's save.
        IPreferenceStore? preferences = null;
        if (options.SaveDir is not null && !TryOpenStore(dataFolder, log, out preferences)) return 1;
        var host = new HeadlessHost(new HeadlessHostOptions
        {
            Seed = seed,
            Log = log,
            Offline = options.Offline,
            StartTime = DateTime.Now,
            Preferences = preferences,
        });
        GameServices.Of(host.World).Tables = tables;
        GameBoot.Start(host.World, options.DebugConsole);
        StartAtLevel(options);
        var bot = options.Autoplay ? AutoplayBot.Attach(host.World, host.Pointer, options.Days ?? 0, Console.Out) : null;
        bool stop = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        while (!stop && bot is not { IsFinished: true } && (options.Frames is null || host.FrameCount < options.Frames)) host.Step();
        log.Info($"ran {host.FrameCount} frames");
        return FinishAutoplay(bot, host.World, log);
    }

    static bool TryOpenStore(string folder, Log log, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IPreferenceStore? store)
    {
        try
        {
            store = new FilePreferenceStore(folder, log);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot use the save folder {folder}: {e.Message}");
            store = null;
            return false;
        }
    }

    /// <summary>Moves the record to the day asked for before the store opens, keeping everything else it holds.</summary>
    static void StartAtLevel(AppOptions options)
    {
        if (options.Level is not { } level) return;
        SaveDataManager.Load();
        SaveDataManager.SaveData.Level = level;
        SaveDataManager.Save();
    }

    /// <summary>The bot's closing line; a bot that got stuck or a sequence that broke makes the run fail.</summary>
    static int FinishAutoplay(AutoplayBot? bot, World world, Log log)
    {
        if (bot is null) return 0;
        Console.Out.WriteLine(bot.Tally.Summary);
        log.Info(bot.Tally.Summary);
        if (bot.IsStuck)
        {
            log.Error("autoplay: a day could not be finished");
            return AutoplayFailedStatus;
        }
        if (world.Sequences.FailureCount > 0)
        {
            log.Error($"autoplay: {world.Sequences.FailureCount} sequences failed");
            return AutoplayFailedStatus;
        }
        return 0;
    }

    static int RunWindow(AppOptions options, string dataFolder, Log log, GameTables tables)
    {
        var botPointer = new PointerEventQueue();
        if (!TryOpenStore(dataFolder, log, out var preferences)) return 1;
        DesktopHost host;
        try
        {
            host = new DesktopHost(new DesktopHostOptions
            {
                Seed = options.Seed,
                Log = log,
                Offline = options.Offline,
                Preferences = preferences,
                Pointer = options.Autoplay ? botPointer : null,
            });
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            // A missing font or a graphics driver that cannot compile our shaders: say which, without a stack trace.
            log.Error("the window could not start: " + e.Message);
            return 1;
        }
        using var _ = host;
        GameServices.Of(host.World).Tables = tables;
        GameBoot.Start(host.World, options.DebugConsole);
        StartAtLevel(options);
        if (!options.Autoplay)
        {
            host.Run(options.Frames, options.ScreenshotPath);
            log.Info($"ran {host.FrameCount} frames");
            return 0;
        }
        var bot = AutoplayBot.Attach(host.World, botPointer, options.Days ?? 0, Console.Out);
        var moments = options.ScreenshotMomentsDir is { } dir ? new AutoplayMoments() : null;
        if (options.ScreenshotMomentsDir is { } folder) Directory.CreateDirectory(folder);
        // The home screen that follows the last day is still worth its picture, so a few seconds run on for it.
        int framesAfterLastDay = 0;
        while (!host.CloseRequested && (options.Frames is null || host.FrameCount < options.Frames))
        {
            if (bot.IsFinished && (moments is not { AllTaken: false } || ++framesAfterLastDay > MomentGraceFrames)) break;
            host.Step();
            if (moments is null) continue;
            if (moments.Poll() is { } moment) host.SaveScreenshot(Path.Combine(options.ScreenshotMomentsDir!, moment + ".png"));
            bot.Hold = moments.IsSettling;
        }
        if (options.ScreenshotPath is not null) host.SaveScreenshot(options.ScreenshotPath);
        log.Info($"ran {host.FrameCount} frames");
        return FinishAutoplay(bot, host.World, log);
    }
}

using System.Globalization;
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

    /// <summary>Exit status of a replay that stopped matching its recording.</summary>
    public const int ReplayDivergedStatus = 6;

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
        if (!TryLoadReplay(options, log, out var replay)) return 1;
        int seed = options.Seed ?? Random.Shared.Next();
        if (replay is null) log.Info($"seed {seed}");
        // Headless runs keep the record in memory unless given a folder of their own, so they never touch the player's save;
        // a replay starts from the record its run started from.
        IPreferenceStore? preferences = replay is not null ? ReplayRuns.StoreOf(replay.Tape) : null;
        if (replay is null && options.SaveDir is not null && !TryOpenStore(dataFolder, log, out preferences)) return 1;
        var (offline, debugConsole) = Switches(options, replay);
        var recorder = options.RecordPath is null ? null : new ReplayRecorder(ReplayRuns.NewTape(offline, debugConsole));
        HeadlessHost host;
        try
        {
            host = new HeadlessHost(new HeadlessHostOptions
            {
                Seed = seed,
                Log = log,
                Offline = offline,
                StartTime = DateTime.Now,
                Preferences = preferences,
                Recorder = recorder,
                Replay = replay,
            });
        }
        catch (InvalidDataException e)
        {
            // A damaged font beside the program: say which, without a stack trace.
            log.Error("the game could not start: " + e.Message);
            return 1;
        }
        GameServices.Of(host.World).Tables = tables;
        GameBoot.Start(host.World, debugConsole);
        StartRun(options, host.World, host.Platform.Preferences, recorder, replay);
        var bot = options.Autoplay
            ? AutoplayBot.Attach(host.World, AutoplayBot.HandFor(options.Input, host.World, host.Pointer, host.Keyboard, host.Gamepad), options.Days ?? 0, Console.Out)
            : null;
        if (replay is not null) DayWatch.Attach(host.World, Console.Out, "replay");
        else if (recorder is not null) DayWatch.Attach(host.World, null, null).DayStarted += day => recorder.Mark(DayMark + day.ToString(CultureInfo.InvariantCulture));
        bool stop = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        try
        {
            while (!stop && bot is not { IsFinished: true } && !IsOver(replay, host.FrameCount) && (options.Frames is null || host.FrameCount < options.Frames)) host.Step();
        }
        catch
        {
            // A run that broke is the one most worth its replay.
            KeepRecording(options, recorder, log);
            throw;
        }
        log.Info($"ran {host.FrameCount} frames");
        int status = replay is not null ? ReplayRuns.Finish(replay, host.FrameCount, SaveDataManager.SaveData.Level, Console.Out, log) : FinishAutoplay(bot, host.World, log);
        return KeepRecording(options, recorder, log) ? status : 1;
    }

    /// <summary>The replay asked for, read; false (having said why) when it cannot be read.</summary>
    static bool TryLoadReplay(AppOptions options, Log log, out ReplayPlayer? replay)
    {
        replay = null;
        if (options.ReplayPath is not { } path) return true;
        if (!ReplayRuns.TryLoad(path, out var tape, out var problem))
        {
            log.Error(problem);
            return false;
        }
        ReplayRuns.UseCulture(tape, log);
        replay = new ReplayPlayer(tape);
        return true;
    }

    /// <summary>Whether the run is offline and offers the debug console: as the options say, or as the replay's run was.</summary>
    static (bool Offline, bool DebugConsole) Switches(AppOptions options, ReplayPlayer? replay) =>
        replay is null
            ? (options.Offline, options.DebugConsole ?? GameBoot.DebugConsoleByDefault)
            : (replay.Tape.Flags.Contains(ReplayRuns.OfflineFlag), replay.Tape.Flags.Contains(ReplayRuns.DebugConsoleFlag));

    /// <summary>The record moved to the day asked for (a replay's record is already where its run began), then the tape starts.</summary>
    static void StartRun(AppOptions options, World world, IPreferenceStore store, ReplayRecorder? recorder, ReplayPlayer? replay)
    {
        replay?.Begin(world);
        if (replay is null) StartAtLevel(options);
        if (recorder is null) return;
        recorder.Tape.AppVersion = world.Platform.Version;
        recorder.Begin(world, store, ReplayRuns.StoredKeys);
    }

    static bool IsOver(ReplayPlayer? replay, long frames) => replay is not null && (replay.DivergedAt is not null || replay.IsFinished(frames));

    /// <summary>Writes the run's replay where --record asked; false (having said why) when it cannot be written.</summary>
    static bool KeepRecording(AppOptions options, ReplayRecorder? recorder, Log log)
    {
        if (recorder is null || options.RecordPath is not { } path) return true;
        if (ReplayRuns.TryWrite(recorder.Tape, path, out var problem))
        {
            log.Info($"replay of {recorder.Tape.FrameCount} frames kept in {Path.GetFullPath(path)}");
            return true;
        }
        log.Error(problem);
        return false;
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
        if (!TryLoadReplay(options, log, out var replay)) return 1;
        var botPointer = new PointerEventQueue();
        IPreferenceStore? preferences = replay is not null ? ReplayRuns.StoreOf(replay.Tape) : null;
        if (replay is null && !TryOpenStore(dataFolder, log, out preferences)) return 1;
        var (offline, debugConsole) = Switches(options, replay);
        // The window always keeps its run, so that F9 can keep the day's replay beside the save.
        var recorder = replay is null ? new ReplayRecorder(ReplayRuns.NewTape(offline, debugConsole)) : null;
        DesktopHost host;
        try
        {
            host = new DesktopHost(new DesktopHostOptions
            {
                Seed = options.Seed,
                Log = log,
                Offline = offline,
                Preferences = preferences,
                Pointer = options.Autoplay ? botPointer : null,
                Recorder = recorder,
                Replay = replay,
            });
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or InvalidDataException)
        {
            // A missing or damaged font or a graphics driver that cannot compile our shaders: say which, without a stack trace.
            log.Error("the window could not start: " + e.Message);
            return 1;
        }
        using var _ = host;
        GameServices.Of(host.World).Tables = tables;
        GameBoot.Start(host.World, debugConsole);
        StartRun(options, host.World, host.Platform.Preferences, recorder, replay);
        var watch = DayWatch.Attach(host.World, replay is null ? null : Console.Out, replay is null ? null : "replay");
        if (recorder is not null) watch.DayStarted += day => recorder.Mark(DayMark + day.ToString(CultureInfo.InvariantCulture));
        var kept = ReplayKeptNotice.Build(host.World);
        // A bot on the keys leaves the pointer still, so the mouse over the window plays no part either.
        var bot = options.Autoplay
            ? AutoplayBot.Attach(host.World, AutoplayBot.HandFor(options.Input, host.World, botPointer, host.Keyboard, host.Gamepad), options.Days ?? 0, Console.Out)
            : null;
        var moments = options.ScreenshotMomentsDir is { } dir ? new AutoplayMoments() : null;
        if (options.ScreenshotMomentsDir is { } folder) Directory.CreateDirectory(folder);
        // A replay runs through the days before its last one unseen, then shows that day as it was played.
        int shownFrom = replay?.Tape.LastMark(DayMark)?.Frame ?? 0;
        // The home screen that follows the last day is still worth its picture, so a few seconds run on for it.
        int framesAfterLastDay = 0;
        try
        {
            while (!host.CloseRequested && !IsOver(replay, host.FrameCount) && (options.Frames is null || host.FrameCount < options.Frames))
            {
                if (bot is { IsFinished: true } && (moments is not { AllTaken: false } || ++framesAfterLastDay > MomentGraceFrames)) break;
                host.Step(draw: host.FrameCount >= shownFrom);
                if (recorder is not null && host.World.Actions.WasPressed(InputAction.KeepReplay)) KeepDayReplay(recorder, dataFolder, kept, log);
                if (moments is null || bot is null) continue;
                if (moments.Poll() is { } moment) host.SaveScreenshot(Path.Combine(options.ScreenshotMomentsDir!, moment + ".png"));
                bot.Hold = moments.IsSettling;
            }
        }
        catch
        {
            KeepRecording(options, recorder, log);
            throw;
        }
        if (options.ScreenshotPath is not null) host.SaveScreenshot(options.ScreenshotPath);
        log.Info($"ran {host.FrameCount} frames");
        int status = replay is not null ? ReplayRuns.Finish(replay, host.FrameCount, SaveDataManager.SaveData.Level, Console.Out, log) : FinishAutoplay(bot, host.World, log);
        return KeepRecording(options, recorder, log) ? status : 1;
    }

    /// <summary>The note a replay keeps where each day begins.</summary>
    const string DayMark = "day ";

    /// <summary>F9: the run so far, whose last day is the one being played, goes beside the save as one file.</summary>
    static void KeepDayReplay(ReplayRecorder recorder, string dataFolder, ReplayKeptNotice notice, Log log)
    {
        string day = recorder.Tape.LastMark(DayMark)?.Text[DayMark.Length..] ?? SaveDataManager.SaveData.Level.ToString(CultureInfo.InvariantCulture);
        string name = "CounterDays-day" + day + ".replay";
        string path = Path.Combine(dataFolder, name);
        if (ReplayRuns.TryWrite(recorder.Tape, path, out var problem))
        {
            log.Info("replay kept: " + path);
            notice.Show("Replay kept: " + name);
        }
        else
        {
            log.Error(problem);
            notice.Show("The replay could not be kept");
        }
    }
}

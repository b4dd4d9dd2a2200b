using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.App;

/// <summary>The app's side of replays: the tape a run starts, reading and writing replay files, and the closing line of a replay.</summary>
static class ReplayRuns
{
    public const string OfflineFlag = "offline";
    public const string DebugConsoleFlag = "debug-console";

    /// <summary>The stored values a run starts from and a replay starts from again.</summary>
    public static readonly string[] StoredKeys = [SaveDataManager.SaveDataKey];

    /// <summary>A new tape for a run with these switches, in the culture it runs in.</summary>
    public static ReplayTape NewTape(bool offline, bool debugConsole)
    {
        var tape = new ReplayTape { Culture = CultureInfo.CurrentCulture.Name };
        if (offline) tape.Flags.Add(OfflineFlag);
        if (debugConsole) tape.Flags.Add(DebugConsoleFlag);
        return tape;
    }

    public static bool TryLoad(string path, out ReplayTape tape, out string error)
    {
        tape = null!;
        error = "";
        try
        {
            using var reader = new StreamReader(path);
            tape = ReplayTape.Read(reader);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or NotSupportedException)
        {
            error = Log.Escape($"cannot play the replay {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes the tape beside a temporary copy first, so a failed write never leaves half a replay where one was.</summary>
    public static bool TryWrite(ReplayTape tape, string path, out string error)
    {
        error = "";
        string temporary = path + ".tmp";
        try
        {
            using (var writer = new StreamWriter(temporary)) tape.Write(writer);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The copy stays behind; the error below says what went wrong.
            }
            error = Log.Escape($"cannot keep the replay in {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>A store holding what the recorded run started from, so a replay never touches the player's save.</summary>
    public static MemoryPreferenceStore StoreOf(ReplayTape tape)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in tape.Store) store.SetString(key, value);
        return store;
    }

    /// <summary>Dates and money read as the recorded run read them.</summary>
    public static void UseCulture(ReplayTape tape, Log log)
    {
        if (tape.Culture.Length == 0) return;
        try
        {
            var culture = CultureInfo.GetCultureInfo(tape.Culture);
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = culture;
        }
        catch (CultureNotFoundException)
        {
            log.Warning($"the replay ran in the culture '{Log.Escape(tape.Culture)}', which this system does not know; it plays in {CultureInfo.CurrentCulture.Name}");
        }
    }

    /// <summary>The replay's closing line; a replay that stopped matching its recording ends with status 5.</summary>
    public static int Finish(ReplayPlayer player, long framesRun, int day, TextWriter output, Log log)
    {
        var c = CultureInfo.InvariantCulture;
        if (player.DivergedAt is { } frame)
        {
            string line = string.Format(c, "replay: diverged at frame {0} of {1} (day {2}): the run no longer matches its recording", frame, player.Tape.FrameCount, day);
            output.WriteLine(line);
            log.Error(line);
            return Program.ReplayDivergedStatus;
        }
        string done = framesRun >= player.Tape.FrameCount
            ? string.Format(c, "replay: all {0} frames matched", player.Tape.FrameCount)
            : string.Format(c, "replay: stopped after {0} of {1} frames, all matched", framesRun, player.Tape.FrameCount);
        output.WriteLine(done);
        log.Info(done);
        return 0;
    }
}

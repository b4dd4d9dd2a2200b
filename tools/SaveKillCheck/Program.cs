using System.Globalization;
using System.Text.Json;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.SaveKillCheck;

/// <summary>
/// Kills the autoplay under strace at each of its first K renames (each rename is a save replacing the file on disk),
/// reads the record every kill left, relaunches the game on it, and checks each save against the one before it (two
/// kills one rename apart): no purchase paid and not owned, no bonus step without its reward, no half of any change
/// that belongs with another kept alone.
/// </summary>
public static class Program
{
    const string Usage = "Usage: SaveKillCheck [--kills N] [--days D] [--seed S] [--from DIR] [--daily-step N] [--worker-due] [--jobs J] [--app PATH] [--work DIR] [--verbose]";

    public static int Main(string[] args)
    {
        int kills = 120, days = 3, seed = 7, jobs = 4;
        int? dailyStep = null;
        string? from = null, app = null, work = null;
        bool verbose = false, workerDue = false;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--kills": kills = Number(args, ++i); break;
                    case "--days": days = Number(args, ++i); break;
                    case "--seed": seed = Number(args, ++i); break;
                    case "--jobs": jobs = Number(args, ++i); break;
                    case "--daily-step": dailyStep = Number(args, ++i); break;
                    case "--from": from = Path.GetFullPath(Text(args, ++i)); break;
                    case "--app": app = Path.GetFullPath(Text(args, ++i)); break;
                    case "--work": work = Path.GetFullPath(Text(args, ++i)); break;
                    case "--worker-due": workerDue = true; break;
                    case "--verbose": verbose = true; break;
                    default: throw new ArgumentException($"unknown option '{args[i]}'");
                }
            }
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"SaveKillCheck: {e.Message}. {Usage}");
            return 2;
        }
        app ??= DefaultApp();
        if (!File.Exists(app))
        {
            Console.Error.WriteLine($"SaveKillCheck: no game at {app}; build it first (dotnet build -c Release) or name it with --app.");
            return 1;
        }
        if (from is not null && !File.Exists(Path.Combine(from, FilePreferenceStore.DefaultFileName)))
        {
            Console.Error.WriteLine($"SaveKillCheck: {from} holds no save file to start from.");
            return 1;
        }
        if (from is null && (dailyStep is not null || workerDue))
        {
            Console.Error.WriteLine("SaveKillCheck: --daily-step and --worker-due change the save of --from.");
            return 2;
        }
        work ??= Path.Combine(Path.GetTempPath(), "SaveKillCheck-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));

        var runs = Enumerable.Range(1, kills).Select(k => new KillRun { Kill = k, Folder = Path.Combine(work, "kill-" + k.ToString("000", CultureInfo.InvariantCulture)) }).ToList();
        Console.WriteLine($"{kills} runs of a {days}-day autoplay (seed {seed}) from {(from is null ? "a fresh folder" : from)}, each killed at its K-th rename, in {work}");
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, run =>
        {
            KillRun.Prepare(run.Folder, from, dailyStep, workerDue);
            run.Run(app, days, seed);
        });

        // The game's own reader, with its tables, reads every record the kills left.
        _ = new World(new PlatformServices { Log = new Log { EchoToStandardError = false } });
        return Report(runs, verbose);
    }

    static int Report(List<KillRun> runs, bool verbose)
    {
        int faults = 0;
        var killed = runs.Where(r => r.Killed).ToList();
        Console.WriteLine($"killed at a rename: {killed.Count}; ran to the end: {runs.Count - killed.Count}");
        foreach (var run in runs.Where(r => r.Problem is not null))
        {
            Console.WriteLine($"K={run.Kill}: {run.Problem}");
            faults++;
        }

        // Kills one rename apart leave the same record (the copy kept beside it was being written) or one save apart.
        var states = new List<(int Kill, SaveData Record, string Text)>();
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        SaveData? before = null;
        string? beforeText = null;
        int steps = 0;
        // The record a run that played to its end left is the last save's.
        var ended = runs.FirstOrDefault(r => !r.Killed && r.Problem is null);
        foreach (var run in ended is null ? killed : killed.Append(ended))
        {
            if (run.RecordText is null) continue;
            var record = JsonPreferences<SaveData>.FromJson(run.RecordText);
            string text = Comparable(run.RecordText);
            if (text == beforeText) continue;
            states.Add((run.Kill, record, text));
            if (before is not null)
            {
                var step = new SaveStep(before, record).Check();
                steps++;
                foreach (var kind in step.Kinds) counts[kind] = counts.GetValueOrDefault(kind) + 1;
                if (verbose) Console.WriteLine($"K={run.Kill}: {step}");
                foreach (var fault in step.Faults)
                {
                    Console.WriteLine($"K={run.Kill}: {fault} (save: {step})");
                    faults++;
                }
            }
            before = record;
            beforeText = text;
        }
        // Every save is replaced by two renames (the copy kept beside it, then the file), so two kills leave each record;
        // a record left by one kill alone means the runs did not all play alike, and a step may then span two saves.
        int once = 0;
        for (int i = 0; i + 1 < states.Count; i++)
            if (states[i + 1].Kill - states[i].Kill < 2) once++;
        Console.WriteLine($"records left: {states.Count} different, {steps} saves checked ({string.Join(", ", counts.Select(c => $"{c.Key} {c.Value}"))})");
        if (once > 0)
        {
            Console.WriteLine($"{once} records were left by one kill only: the runs did not all play alike");
            faults++;
        }
        Console.WriteLine(faults == 0 ? "no half of a change kept alone; every relaunch started clean" : $"{faults} faults");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>The record's text without its clock readings, which differ between runs made seconds apart.</summary>
    static string Comparable(string text)
    {
        var record = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text)!;
        record.Remove(nameof(SaveData.LastWorkerBonusDayString));
        record.Remove(nameof(SaveData.LastDairyBonusDayString));
        record.Remove(nameof(SaveData.InstallDayString));
        return JsonSerializer.Serialize(record);
    }

    static string DefaultApp()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "CounterDays.slnx"))) folder = folder.Parent;
        var root = folder?.FullName ?? Directory.GetCurrentDirectory();
        return Path.Combine(root, "src", "App", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "CounterDays.exe" : "CounterDays");
    }

    static int Number(string[] args, int i) =>
        int.TryParse(Text(args, i), NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new ArgumentException($"'{args[i - 1]}' takes a positive whole number");

    static string Text(string[] args, int i) => i < args.Length ? args[i] : throw new ArgumentException($"'{args[i - 1]}' takes a value");
}

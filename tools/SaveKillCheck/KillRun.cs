using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.SaveKillCheck;

/// <summary>
/// One run of the autoplay killed at its K-th rename (the moment a save would replace the file on disk), then the
/// record it left, read as the game reads it, and a relaunch of the game on that folder.
/// </summary>
sealed class KillRun
{
    /// <summary>What a relaunch may say on standard error: the leftover of the save the kill cut short.</summary>
    const string UnfinishedSaveWarning = "left by a save that did not finish";

    public required int Kill { get; init; }
    public required string Folder { get; init; }

    /// <summary>The kill came: the run stopped at its K-th rename; otherwise it ran to its end.</summary>
    public bool Killed { get; private set; }

    /// <summary>The record stored on disk after the kill, as stored text; none when nothing was saved yet.</summary>
    public string? RecordText { get; private set; }

    /// <summary>What went wrong with the run or the relaunch, or none.</summary>
    public string? Problem { get; private set; }

    /// <summary>A fresh folder, or a copy of <paramref name="from"/>'s save; <paramref name="dailyStep"/> makes that daily step due, <paramref name="workerDue"/> the worker bonus.</summary>
    public static void Prepare(string folder, string? from, int? dailyStep, bool workerDue)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        if (from is null) return;
        foreach (var file in Directory.GetFiles(from, "preferences.json*"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        if (dailyStep is null && !workerDue) return;
        var path = Path.Combine(folder, FilePreferenceStore.DefaultFileName);
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
        var record = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(values[SaveDataManager.SaveDataKey])!;
        if (dailyStep is { } step)
        {
            record[nameof(SaveData.DairyBonusCount)] = JsonSerializer.SerializeToElement(step);
            record[nameof(SaveData.LastDairyBonusDayString)] = JsonSerializer.SerializeToElement(SaveData.NeverDayString);
        }
        if (workerDue) record[nameof(SaveData.LastWorkerBonusDayString)] = JsonSerializer.SerializeToElement(SaveData.NeverDayString);
        values[SaveDataManager.SaveDataKey] = JsonSerializer.Serialize(record);
        File.WriteAllText(path, JsonSerializer.Serialize(values));
        File.Delete(path + ".bak");
    }

    public void Run(string app, int days, int seed)
    {
        var (code, _) = Start("strace", ["-f", "-o", "/dev/null", "-e", "trace=rename", "-e", $"inject=rename:signal=SIGKILL:when={Kill}",
            app, "--autoplay", "--headless", "--days", days.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--save-dir", Folder]);
        // strace exits as its tracee did: 128 + 9 for a kill.
        Killed = code == 137;
        if (!Killed && code != 0) Problem = $"the autoplay ended with status {code}";
        var path = Path.Combine(Folder, FilePreferenceStore.DefaultFileName);
        if (File.Exists(path))
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            if (values is not null && values.TryGetValue(SaveDataManager.SaveDataKey, out var text)) RecordText = text;
        }

        var (relaunch, errors) = Start(app, ["--headless", "--frames", "30", "--save-dir", Folder]);
        var unexpected = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.Contains(UnfinishedSaveWarning, StringComparison.Ordinal)).ToList();
        if (relaunch != 0 || unexpected.Count > 0)
            Problem ??= $"the relaunch ended with status {relaunch}" + (unexpected.Count > 0 ? ": " + string.Join(" | ", unexpected) : "");
    }

    static (int Code, string Errors) Start(string file, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        _ = output.Result;
        return (process.ExitCode, errors.Result);
    }
}

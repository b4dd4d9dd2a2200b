using System.Diagnostics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.SoundRender;

/// <summary>
/// Times the synthesis of every sound the way the game does it at start-up (first load, then warm repeats), prints each
/// clip's length, peak and loudness, and with --out DIR writes every clip as a WAV file.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? outDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
            else
            {
                Console.Error.WriteLine($"Unknown option '{args[i]}'. Usage: SoundRender [--out DIR]");
                return 2;
            }
        }

        // The table's JSON is read first on its own, so that the first synthesis is timed apart from the reader's warm-up.
        var watch = Stopwatch.StartNew();
        _ = TableAssets.Load<SoundSetting>(TableAssets.Packaged, SoundSetting.ResourceName);
        double readMs = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        var table = new GameTables(TableAssets.Packaged).Get<SoundSetting>(SoundSetting.ResourceName);
        double firstMs = watch.Elapsed.TotalMilliseconds;

        const int repeats = 10;
        watch.Restart();
        for (int i = 0; i < repeats; i++)
        {
            _ = new GameTables(TableAssets.Packaged).Get<SoundSetting>(SoundSetting.ResourceName);
        }
        double warmMs = watch.Elapsed.TotalMilliseconds / repeats;

        double seconds = 0;
        Console.WriteLine($"{"ID",-16} {"recipe",-18} {"length s",8} {"peak dB",8} {"loud dB",8} {"ms",6}");
        foreach (var row in table.SoundSettingItemList)
        {
            var clip = row.Clip!;
            watch.Restart();
            SoundRecipeBook.Build(row.Recipe);
            double buildMs = watch.Elapsed.TotalMilliseconds;
            seconds += clip.Length;
            Console.WriteLine($"{row.ID,-16} {row.Recipe,-18} {clip.Length,8:0.000} {Loudness.ToDecibels(Loudness.Peak(clip.Samples)),8:0.0} {Loudness.ToDecibels(Loudness.LoudestWindowRms(clip.Samples, clip.SampleRate)),8:0.0} {buildMs,6:0.0}");
            if (outDir is not null)
            {
                Directory.CreateDirectory(outDir);
                WavWriter.Write(Path.Combine(outDir, row.ID + ".wav"), clip);
            }
        }
        Console.WriteLine($"{table.SoundSettingItemList.Count} clips, {seconds:0.0} s of sound: table read {readMs:0.0} ms, first synthesis {firstMs:0.0} ms (with JIT), warm load {warmMs:0.0} ms");
        return 0;
    }
}

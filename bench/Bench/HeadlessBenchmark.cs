/*
 * Steps a scene with no window and prints its frame times, managed bytes and collections beside
 * two targets. Run lets the caller's delegate fill the world and spends the warm-up frames
 * unmeasured. It then times every step by itself, while the allocation count is read only before
 * and after the whole loop.
 */
using System.Diagnostics;
using CounterDays.Engine;

namespace CounterDays.Bench;

/// <summary>The scene stepped headlessly (world step and render-frame build), with managed allocations counted per frame.</summary>
public static class HeadlessBenchmark
{
    public static void Run(Action<World> build, int warmupFrames, int measuredFrames)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false } });
        build(host.World);
        host.RunFrames(warmupFrames);

        // Made before the allocation count starts, so that the array's own bytes stay out of the
        // total.
        var times = new double[measuredFrames];
        long before = ThreadAllocations.Start();
        int collections = GC.CollectionCount(0);
        for (int i = 0; i < measuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Read before the report, whose strings allocate too.
        long allocated = ThreadAllocations.Since(before);

        var stats = FrameStats.Of(times);
        Console.WriteLine($"headless: {stats}");
        Console.WriteLine($"headless: {allocated / (double)measuredFrames:F1} managed bytes per frame after warm-up ({allocated} in total), {GC.CollectionCount(0) - collections} gen-0 collections");
        Console.WriteLine($"headless: drew {host.Frame.Meshes.Count} meshes and {host.Frame.Ui.Count} interface commands a frame, {host.World.Tweens.Count} tweens running");
        // The byte target tests the exact total: 40 bytes over 2000 frames print as 0.0 a frame
        // above, yet count as missed.
        Console.WriteLine($"headless: targets 0 bytes per frame and under 0.5 ms median: {(allocated == 0 ? "met" : "MISSED")}, {(stats.Median < 0.5 ? "met" : "MISSED")}");
    }
}

/*
 * Compares the engine's frame time in a real window with that of a bare loop drawing from the same
 * frame. Run warms both up, then measures them in four alternating blocks and prints the ratio of
 * their medians and means. Processor time and managed bytes are taken around the engine's blocks
 * only. The targets are only reported: a missed one does not change the exit status.
 */
using System.Diagnostics;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;

namespace CounterDays.Bench;

/// <summary>
/// The scene in the real window through the whole engine, against the bare Raylib loop drawing the same meshes and
/// texts, in the same window and run, unthrottled. Blocks alternate so that drift hits both alike.
/// </summary>
public static class WindowBenchmark
{
    public static int Run(Action<World> build, int warmupFrames, int measuredFrames, string? screenshot, bool multisampling)
    {
        if (!DisplayProbe.HasDisplay())
        {
            // Checked before the host opens a window; this is the one path that returns 1.
            Console.Error.WriteLine("window: " + DisplayProbe.NoDisplayMessage);
            return 1;
        }
        using var host = new DesktopHost(new DesktopHostOptions { TargetFrameRate = 0, Mute = true, Multisampling = multisampling, Log = new Log { EchoToStandardError = false } });
        build(host.World);
        for (int i = 0; i < warmupFrames; i++) host.Step();
        // Needs the host's frame and font, so it comes after the scene is built and stepped. Being
        // declared later, it is also disposed before the host.
        using var bare = new BareRaylibLoop(host.Frame, host.Renderer.Fonts.Regular);
        for (int i = 0; i < warmupFrames; i++) bare.Step();

        const int blocks = 4;
        // The division drops the remainder: 803 frames give 200 a block and 800 in all. Fewer than
        // 4 still give one a block, so the arrays are sized from this number and not from
        // measuredFrames.
        int perBlock = Math.Max(1, measuredFrames / blocks);
        var engine = new double[perBlock * blocks];
        var plain = new double[perBlock * blocks];
        long engineBytes = 0;
        // Wall time swings with the machine's load; the processor time of all our threads (the software rasteriser's
        // included) tracks the work itself.
        var process = System.Diagnostics.Process.GetCurrentProcess();
        var engineCpu = TimeSpan.Zero;
        for (int b = 0; b < blocks; b++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Process can hold on to figures it has read; without a refresh before each reading
            // the difference could come out stale.
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            for (int i = 0; i < perBlock; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.Step();
                // Blocks lie one after another: with 200 frames a block, frame 5 of block 2 goes
                // to index 405.
                engine[b * perBlock + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            process.Refresh();
            // Closed before the bare loop's turn, so that its work is not charged to the engine.
            engineCpu += process.TotalProcessorTime - cpuBefore;
            engineBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < perBlock; i++)
            {
                long start = Stopwatch.GetTimestamp();
                bare.Step();
                plain[b * perBlock + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
        // Saved once the timing is over, so that writing the picture slows no measured frame.
        if (screenshot is not null) host.SaveScreenshot(screenshot);

        var e = FrameStats.Of(engine);
        var p = FrameStats.Of(plain);
        // The target is judged by the median, which a few stalled frames hardly move; the mean is
        // printed only for comparison.
        double ratio = e.Median / p.Median;
        Console.WriteLine($"window: engine {e}");
        Console.WriteLine($"window: engine used {engineCpu.TotalMilliseconds / engine.Length:F3} ms of processor time per frame, all threads");
        Console.WriteLine($"window: engine allocated {engineBytes / (double)engine.Length:F1} managed bytes per frame ({engineBytes} in total)");
        Console.WriteLine($"window: {host.Frame.Meshes.Count} scene meshes in the frame, {host.Renderer.DrawCalls} draw calls");
        Console.WriteLine($"window: bare Raylib {p}");
        Console.WriteLine($"window: engine / bare = {ratio:F3} by median, {e.Mean / p.Mean:F3} by mean (target at most 1.25: {(ratio <= 1.25 ? "met" : "MISSED")})");
        return 0;
    }
}

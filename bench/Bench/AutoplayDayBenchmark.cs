using System.Diagnostics;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Shell;

namespace CounterDays.Bench;

/// <summary>
/// The real game played by the bot: day 1 (the lesson) warms up, day 2 is measured frame by frame, headless and in
/// the window. The parts run one after another in this process, each in a fresh world of its own, so that each starts
/// with a clean record and tables; the window part times the start of its window to the first frame that takes a tap,
/// and run alone (--window) the launch from the process start.
/// </summary>
public static class AutoplayDayBenchmark
{
    const int Seed = 7;
    const int FrameCapacity = 60 * 60 * 10;
    const int FrameLimit = 60 * 60 * 30;

    /// <summary>The launch a new player waits through, from the process start to the first frame that takes a tap.</summary>
    const double LaunchTargetMs = 1000;

    /// <summary>Runs the headless part, then the window part; the window part alone is timed from the process start.</summary>
    public static int Run(bool headless, bool window, bool paced)
    {
        int status = headless ? RunHeadlessPart() : 0;
        if (window && status == 0) status = RunWindowPart(fresh: !headless, paced);
        return status;
    }

    /// <summary>The window's steadiness: the 99th percentile of its frames at most this many medians.</summary>
    const double SteadyRatioTarget = 1.3;

    static int RunHeadlessPart()
    {
        var log = new Log { EchoToStandardError = false };
        var host = new HeadlessHost(new HeadlessHostOptions { Seed = Seed, Log = log });
        long bootStart = Stopwatch.GetTimestamp();
        GameBoot.Start(host.World);
        var bot = AutoplayBot.Attach(host.World, host.Pointer, 2, null);
        while (bot.TapCount == 0 && host.FrameCount < FrameLimit) host.Step();
        double toFirstTap = Stopwatch.GetElapsedTime(bootStart).TotalMilliseconds;
        long bootFrames = host.FrameCount;

        while (bot.Tally.DaysPlayed < 1 && host.FrameCount < FrameLimit) host.Step();
        WaitForWarmUp("autoplay headless");
        var day = new DayRecorder();
        var cpu = new double[FrameCapacity];
        while (!bot.IsFinished && host.FrameCount < FrameLimit && day.HasRoom)
        {
            double cpuStart = ThreadCpuClock.Now();
            day.Begin();
            host.Step();
            day.End();
            cpu[day.Count - 1] = ThreadCpuClock.Now() - cpuStart;
        }
        Console.WriteLine($"autoplay headless: boot to the first tappable frame {toFirstTap:F0} ms over {bootFrames} frames (game time {bootFrames / 60.0:F1} s at the fixed step, the app-open advertisement's load included)");
        day.Print("autoplay headless", bot);
        if (ThreadCpuClock.IsAvailable)
        {
            var cpuStats = FrameStats.Of(cpu[..day.Count]);
            Console.WriteLine($"autoplay headless: the thread's own CPU time a frame (leaving out waits for a core on a busy machine): median {cpuStats.Median:F3} ms, p99 {cpuStats.P99:F3} ms, most {cpu.AsSpan(0, day.Count).ToArray().Max():F3} ms");
        }
        Console.WriteLine($"autoplay headless: {log.ErrorCount} errors in the log");
        return bot.Tally.DaysCleared == 2 && log.ErrorCount == 0 ? 0 : 1;
    }

    static int RunWindowPart(bool fresh, bool paced)
    {
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("window: " + DisplayProbe.NoDisplayMessage);
            return 1;
        }
        // The game's start replays the methods an earlier start compiled; the bench keeps its own profile for that.
        string profileFolder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "CounterDays.Bench")).FullName;
        bool replayed = File.Exists(Path.Combine(profileFolder, StartupJitProfile.FileName));
        if (fresh) StartupJitProfile.Start(profileFolder);
        long started = Stopwatch.GetTimestamp();
        var log = new Log { EchoToStandardError = false };
        var pointer = new PointerEventQueue();
        var options = new DesktopHostOptions { Seed = Seed, Mute = true, TargetFrameRate = paced ? 60 : 0, Log = log, Pointer = pointer };
        using var host = new DesktopHost(options);
        GameBoot.Start(host.World);
        double launchToWindow = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var bot = AutoplayBot.Attach(host.World, pointer, 2, null);
        while (bot.TapCount == 0 && host.FrameCount < FrameLimit) host.Step();
        double launchToFirstTap = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        double processToFirstTap = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        long bootFrames = host.FrameCount;
        Console.WriteLine($"autoplay window: opening the window to the first tappable frame {launchToFirstTap:F0} ms " +
            $"(window and fonts ready at {launchToWindow:F0} ms, then {bootFrames} frames; the boot waiting {AdSettings.Current.LoadDelaySeconds:0.0} s " +
            $"for the app-open advertisement to load)");
        if (fresh)
            Console.WriteLine($"autoplay window: launch, from the process start to the first tappable frame, {processToFirstTap:F0} ms " +
                $"(target {LaunchTargetMs:F0} ms: {(processToFirstTap <= LaunchTargetMs ? "met" : "MISSED")}; " +
                $"{(replayed ? "a start that replays an earlier start's compilation profile" : "a first start, recording the compilation profile")})");
        else Console.WriteLine("autoplay window: the launch is timed only with --window, in a process that has run nothing before");

        while (bot.Tally.DaysPlayed < 1 && host.FrameCount < FrameLimit && !host.CloseRequested) host.Step();
        WaitForWarmUp("autoplay window");
        var day = new DayRecorder();
        long dayStart = Stopwatch.GetTimestamp();
        long drawCalls = 0, uploads = 0, writes = 0;
        int texturesBefore = host.Renderer.UploadedTextureCount;
        var kept = host.Renderer.Backdrop;
        (int keptBefore, int sceneBefore, int behindBefore, int stillBefore) = (kept.KeptFrames, kept.SceneDraws, kept.BehindDraws, kept.StillDraws);
        while (!bot.IsFinished && host.FrameCount < FrameLimit && !host.CloseRequested && day.HasRoom)
        {
            int keptSoFar = kept.KeptFrames;
            day.Begin();
            host.Step();
            day.End(overKeptPicture: kept.KeptFrames != keptSoFar);
            drawCalls += host.Renderer.DrawCalls;
            uploads += host.Renderer.MeshUploads;
            writes += host.Renderer.MeshBufferWrites;
        }
        double seconds = Stopwatch.GetElapsedTime(dayStart).TotalSeconds;
        var stats = day.Print("autoplay window", bot);
        int frames = Math.Max(1, day.Count);
        Console.WriteLine($"autoplay window: per frame {drawCalls / (double)frames:F1} draw calls, {uploads / (double)frames:F2} meshes uploaded whole, " +
            $"{writes / (double)frames:F1} mesh buffers rewritten (the figures' moving vertices); " +
            $"{host.Renderer.UploadedTextureCount - texturesBefore} textures uploaded during the day, {host.Renderer.UploadedTextureCount} in all");
        Console.WriteLine($"autoplay window: {kept.KeptFrames - keptBefore} frames drawn over the kept picture behind a dialog: " +
            $"its scene drawn {kept.SceneDraws - sceneBefore} times, the interface behind {kept.BehindDraws - behindBefore} times, the dialog's still part {kept.StillDraws - stillBefore} times");
        Console.WriteLine($"autoplay window: {day.Count / seconds:F1} frames per second {(paced ? "held to 60" : "unthrottled")} over the day (target 60: {(day.Count / seconds >= 59.5 ? "met" : "MISSED")}), " +
            $"{(options.Multisampling ? "four samples a pixel" : "one sample a pixel (software rasteriser)")}");
        double ratio = stats.P99 / stats.Median;
        Console.WriteLine($"autoplay window: 99th percentile / median = {ratio:F2} (target at most {SteadyRatioTarget}: {(ratio <= SteadyRatioTarget ? "met" : "MISSED")})");
        day.PrintPhases("autoplay window");
        Console.WriteLine($"autoplay window: {log.ErrorCount} errors in the log");
        return bot.Tally.DaysCleared == 2 && log.ErrorCount == 0 ? 0 : 1;
    }

    /// <summary>
    /// A player's first day lasts minutes, in which the background warm-up ends and the runtime recompiles the code
    /// found hot; played unthrottled it lasts a second or two, so the measured day waits for both, as a player's
    /// second day would find them.
    /// </summary>
    static void WaitForWarmUp(string label)
    {
        long start = Stopwatch.GetTimestamp();
        // The bench's own recording is compiled now, not in the first frame it times.
        AheadCompiler.Compile(typeof(AutoplayDayBenchmark).Assembly);
        bool done = CodeWarmUp.WaitUntilDone(TimeSpan.FromSeconds(60));
        double warmUp = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(), quietSince = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(quietSince) < s_QuietCompiler && Stopwatch.GetElapsedTime(start) < s_CompilerWaitLimit)
        {
            Thread.Sleep(10);
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now != compiled) (compiled, quietSince) = (now, Stopwatch.GetTimestamp());
        }
        Console.WriteLine($"{label}: waited {warmUp:F0} ms after the first day for the code warm-up{(done ? "" : ", which did NOT end")}, " +
            $"then {Stopwatch.GetElapsedTime(start).TotalMilliseconds - warmUp:F0} ms until the runtime compiled nothing for {s_QuietCompiler.TotalMilliseconds:F0} ms");
    }

    static readonly TimeSpan s_QuietCompiler = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan s_CompilerWaitLimit = TimeSpan.FromSeconds(20);

    /// <summary>Time and managed bytes of each frame of the measured day, in arrays made before it starts.</summary>
    sealed class DayRecorder
    {
        readonly double[] m_Times = new double[FrameCapacity];
        readonly long[] m_Bytes = new long[FrameCapacity];
        readonly int[] m_Compiled = new int[FrameCapacity];
        readonly double[] m_CompileMs = new double[FrameCapacity];
        // Whether the frame was the day at the counter (its result included), rather than the home screen before it.
        readonly bool[] m_AtCounter = new bool[FrameCapacity];
        // Whether the frame was drawn over the picture kept behind a dialog (the window only).
        readonly bool[] m_OverKept = new bool[FrameCapacity];
        long m_Start;
        long m_Allocated;
        long m_CompiledBefore;
        TimeSpan m_CompileBefore;

        public int Count { get; private set; }

        public bool HasRoom => Count < FrameCapacity;

        int m_Collections0 = -1, m_Collections1, m_Collections2;

        public void Begin()
        {
            if (m_Collections0 < 0) (m_Collections0, m_Collections1, m_Collections2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            m_CompiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            m_CompileBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            m_Allocated = GC.GetAllocatedBytesForCurrentThread();
            m_Start = Stopwatch.GetTimestamp();
        }

        public void End(bool overKeptPicture = false)
        {
            m_Times[Count] = Stopwatch.GetElapsedTime(m_Start).TotalMilliseconds;
            m_Bytes[Count] = GC.GetAllocatedBytesForCurrentThread() - m_Allocated;
            m_Compiled[Count] = (int)(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - m_CompiledBefore);
            m_CompileMs[Count] = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - m_CompileBefore).TotalMilliseconds;
            m_AtCounter[Count] = RegisterScene.Instance is { IsGameStart: true };
            m_OverKept[Count] = overKeptPicture;
            Count++;
        }

        /// <summary>The first <see cref="MaxListed"/> frames that <paramref name="picked"/> picks, each as <paramref name="describe"/> tells it.</summary>
        string Listed(Predicate<int> picked, Func<int, FormattableString> describe)
        {
            var list = new List<string>();
            for (int i = 0; i < Count && list.Count < MaxListed; i++)
                if (picked(i)) list.Add(FormattableString.Invariant(describe(i)));
            return string.Join(", ", list);
        }

        /// <summary>The frames at the counter apart from those of the home screen and its dialogs.</summary>
        public void PrintPhases(string label)
        {
            var counter = new List<double>();
            var home = new List<double>();
            for (int i = 0; i < Count; i++) (m_AtCounter[i] ? counter : home).Add(m_Times[i]);
            if (counter.Count == 0 || home.Count == 0) return;
            var atCounter = FrameStats.Of([.. counter]);
            var atHome = FrameStats.Of([.. home]);
            Console.WriteLine($"{label}: at the counter {atCounter} (99th percentile / median {atCounter.P99 / atCounter.Median:F2}); " +
                $"on the home screen and its dialogs {atHome} ({atHome.P99 / atHome.Median:F2})");
            var overKept = new List<double>();
            var whole = new List<double>();
            for (int i = 0; i < Count; i++)
                if (!m_AtCounter[i]) (m_OverKept[i] ? overKept : whole).Add(m_Times[i]);
            if (overKept.Count == 0 || whole.Count == 0) return;
            var underDialogs = FrameStats.Of([.. overKept]);
            Console.WriteLine($"{label}: of the home screen's, under a dialog over its kept picture {underDialogs} " +
                $"({underDialogs.Median / atCounter.Median:F2} x the counter's median); drawn whole {FrameStats.Of([.. whole])}");
        }

        public FrameStats Print(string label, AutoplayBot bot)
        {
            var stats = FrameStats.Of(m_Times[..Count]);
            long total = 0;
            int allocating = 0, slow = 0, heavy = 0, slowest = 0, heaviest = 0;
            for (int i = 0; i < Count; i++)
            {
                total += m_Bytes[i];
                if (m_Bytes[i] > 0) allocating++;
                if (m_Times[i] > SlowFrameMs) slow++;
                if (m_Bytes[i] > HeavyFrameBytes) heavy++;
                if (m_Times[i] > m_Times[slowest]) slowest = i;
                if (m_Bytes[i] > m_Bytes[heaviest]) heaviest = i;
            }
            Console.WriteLine($"{label}: day 2 ({bot.Tally.LastSales} cents of sales, {bot.TapCount} taps in all): {stats}");
            Console.WriteLine($"{label}: {total / (double)Math.Max(1, Count):F1} managed bytes per frame on average ({total} in total); " +
                $"{Count - allocating} of {Count} frames allocated nothing; the largest frame allocated {m_Bytes[heaviest]} bytes (frame {heaviest}, {m_Times[heaviest]:F3} ms)");
            Console.WriteLine($"{label}: the slowest frame took {m_Times[slowest]:F3} ms (frame {slowest}, {m_Bytes[slowest]} bytes); " +
                $"{slow} frames over {SlowFrameMs} ms, {heavy} frames over {HeavyFrameBytes / 1024} KB");
            if (heavy > 0)
                Console.WriteLine($"{label}: the frames over {HeavyFrameBytes / 1024} KB: " +
                    Listed(i => m_Bytes[i] > HeavyFrameBytes, i => $"frame {i} {m_Bytes[i]} bytes {m_Times[i]:F3} ms"));
            // Headless, the few slow frames by name; in a window drawn in software every frame is over.
            if (slow > 0 && slow <= MaxListed)
                Console.WriteLine($"{label}: the frames over {SlowFrameMs} ms: " +
                    Listed(i => m_Times[i] > SlowFrameMs, i => $"frame {i} {m_Times[i]:F3} ms ({m_Bytes[i]} bytes, {m_Compiled[i]} methods compiled in {m_CompileMs[i]:F1} ms)"));
            int compiling = 0, compiled = 0;
            double compileMs = 0;
            for (int i = 0; i < Count; i++)
            {
                if (m_Compiled[i] > 0) compiling++;
                compiled += m_Compiled[i];
                compileMs += m_CompileMs[i];
            }
            Console.WriteLine($"{label}: {compiling} frames compiled code on the game's thread ({compiled} methods, {compileMs:F1} ms in all); " +
                $"the slowest frame compiled {m_Compiled[slowest]} methods in {m_CompileMs[slowest]:F1} ms");
            Console.WriteLine($"{label}: collections during the day: {GC.CollectionCount(0) - m_Collections0} of generation 0, " +
                $"{GC.CollectionCount(1) - m_Collections1} of generation 1, {GC.CollectionCount(2) - m_Collections2} of generation 2");
            return stats;
        }
    }

    /// <summary>A frame slower than this, or allocating more, is a stutter a player can feel.</summary>
    const double SlowFrameMs = 3.0;
    const long HeavyFrameBytes = 64 * 1024;
    const int MaxListed = 8;
}

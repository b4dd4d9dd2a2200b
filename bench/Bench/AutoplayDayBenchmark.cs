using System.Diagnostics;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Shell;

namespace CounterDays.Bench;

/// <summary>
/// The real game played by the bot: day 1 (the lesson) warms up, day 2 is measured frame by frame, headless and in
/// the window. Each part runs in a fresh process of its own, so that the game's static record and tables start clean
/// and the window part can time the launch to the first frame that takes a tap.
/// </summary>
public static class AutoplayDayBenchmark
{
    public const string HeadlessPart = "--autoplay-headless-part";
    public const string WindowPart = "--autoplay-window-part";

    const int Seed = 7;
    const int FrameCapacity = 60 * 60 * 10;
    const int FrameLimit = 60 * 60 * 30;

    /// <summary>Runs both parts as child processes and passes their lines on.</summary>
    public static int Run(bool window)
    {
        int status = RunPart(HeadlessPart);
        if (window && status == 0) status = RunPart(WindowPart);
        if (window && status == 0) status = RunPart(WindowPart, AdsAtOnce);
        return status;
    }

    /// <summary>Advertisements that load at once, so the launch is timed with no advertisement waited for.</summary>
    const string AdsAtOnce = "--ads-at-once";

    static int RunPart(string part, string? option = null)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The benchmark cannot find its own program.");
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(AutoplayDayBenchmark).Assembly.Location);
        start.ArgumentList.Add(part);
        if (option is not null) start.ArgumentList.Add(option);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The benchmark part did not start.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public static int RunHeadlessPart()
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
        var day = new DayRecorder();
        while (!bot.IsFinished && host.FrameCount < FrameLimit && day.HasRoom)
        {
            day.Begin();
            host.Step();
            day.End();
        }
        Console.WriteLine($"autoplay headless: boot to the first tappable frame {toFirstTap:F0} ms over {bootFrames} frames (game time {bootFrames / 60.0:F1} s at the fixed step, the app-open advertisement's load included)");
        day.Print("autoplay headless", bot);
        Console.WriteLine($"autoplay headless: {log.ErrorCount} errors in the log");
        return bot.Tally.DaysCleared == 2 && log.ErrorCount == 0 ? 0 : 1;
    }

    public static int RunWindowPart(bool adsAtOnce)
    {
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("window: " + DisplayProbe.NoDisplayMessage);
            return 1;
        }
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var log = new Log { EchoToStandardError = false };
        var pointer = new PointerEventQueue();
        using var host = new DesktopHost(new DesktopHostOptions { Seed = Seed, Mute = true, TargetFrameRate = 0, Log = log, Pointer = pointer });
        if (adsAtOnce) AdSettings.Current = new AdSettings { LoadDelaySeconds = 0f };
        GameBoot.Start(host.World);
        double launchToWindow = (DateTime.UtcNow - launched).TotalMilliseconds;
        var bot = AutoplayBot.Attach(host.World, pointer, 2, null);
        while (bot.TapCount == 0 && host.FrameCount < FrameLimit) host.Step();
        double launchToFirstTap = (DateTime.UtcNow - launched).TotalMilliseconds;
        long bootFrames = host.FrameCount;
        string adsNote = adsAtOnce ? "advertisements loading at once" : $"the boot waiting {AdSettings.Current.LoadDelaySeconds:0.0} s for the app-open advertisement to load";
        Console.WriteLine($"autoplay window ({(adsAtOnce ? "ads at once" : "usual ads")}): launch to the first tappable frame {launchToFirstTap:F0} ms " +
            $"(window and fonts ready at {launchToWindow:F0} ms, then {bootFrames} frames; {adsNote}; target 2000 ms: {(launchToFirstTap <= 2000 ? "met" : "MISSED")})");
        if (adsAtOnce) return 0;

        while (bot.Tally.DaysPlayed < 1 && host.FrameCount < FrameLimit && !host.CloseRequested) host.Step();
        var day = new DayRecorder();
        long dayStart = Stopwatch.GetTimestamp();
        while (!bot.IsFinished && host.FrameCount < FrameLimit && !host.CloseRequested && day.HasRoom)
        {
            day.Begin();
            host.Step();
            day.End();
        }
        double seconds = Stopwatch.GetElapsedTime(dayStart).TotalSeconds;
        day.Print("autoplay window", bot);
        Console.WriteLine($"autoplay window: {day.Count / seconds:F1} frames per second unthrottled over the day (target 60: {(day.Count / seconds >= 60 ? "met" : "MISSED")})");
        Console.WriteLine($"autoplay window: {log.ErrorCount} errors in the log");
        return bot.Tally.DaysCleared == 2 && log.ErrorCount == 0 ? 0 : 1;
    }

    /// <summary>Time and managed bytes of each frame of the measured day, in arrays made before it starts.</summary>
    sealed class DayRecorder
    {
        readonly double[] m_Times = new double[FrameCapacity];
        readonly long[] m_Bytes = new long[FrameCapacity];
        long m_Start;
        long m_Allocated;

        public int Count { get; private set; }

        public bool HasRoom => Count < FrameCapacity;

        public void Begin()
        {
            m_Allocated = GC.GetAllocatedBytesForCurrentThread();
            m_Start = Stopwatch.GetTimestamp();
        }

        public void End()
        {
            m_Times[Count] = Stopwatch.GetElapsedTime(m_Start).TotalMilliseconds;
            m_Bytes[Count] = GC.GetAllocatedBytesForCurrentThread() - m_Allocated;
            Count++;
        }

        public void Print(string label, AutoplayBot bot)
        {
            var stats = FrameStats.Of(m_Times[..Count]);
            long total = 0;
            int allocating = 0;
            long worst = 0;
            for (int i = 0; i < Count; i++)
            {
                total += m_Bytes[i];
                if (m_Bytes[i] > 0) allocating++;
                worst = Math.Max(worst, m_Bytes[i]);
            }
            Console.WriteLine($"{label}: day 2 ({bot.Tally.LastSales} cents of sales, {bot.TapCount} taps in all): {stats}");
            Console.WriteLine($"{label}: {total / (double)Math.Max(1, Count):F1} managed bytes per frame on average ({total} in total); " +
                $"{Count - allocating} of {Count} frames allocated nothing; the largest frame allocated {worst} bytes");
        }
    }
}

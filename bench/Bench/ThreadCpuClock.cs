using System.Runtime.InteropServices;

namespace CounterDays.Bench;

/// <summary>
/// The CPU time the calling thread has used, where the system tells it (Linux): unlike the wall clock it leaves out the
/// time the thread waited for a core, so frames measured on a loaded machine still compare.
/// </summary>
static partial class ThreadCpuClock
{
    const int ThreadCpuTimeClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && Now() >= 0;

    /// <summary>Milliseconds of CPU time this thread has used; negative where the system cannot tell.</summary>
    public static double Now()
    {
        if (!OperatingSystem.IsLinux()) return -1;
        try
        {
            return GetTime(ThreadCpuTimeClock, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : -1;
        }
        catch (DllNotFoundException)
        {
            return -1;
        }
    }
}

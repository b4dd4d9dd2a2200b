using System.Runtime.InteropServices;

namespace CounterDays.ScreenTour;

/// <summary>
/// A virtual X server starts itself afresh whenever its last client leaves, and a window opened during that moment
/// fails to find the display. The tour closes one window and opens the next dozens of times, so it keeps a connection
/// of its own open for its whole run; elsewhere (another system, no X display) there is nothing to hold.
/// </summary>
static class DisplayHold
{
    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    static IntPtr s_Display;

    public static void Take()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || s_Display != IntPtr.Zero) return;
        try
        {
            s_Display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the windows cannot have come from an X server either.
        }
    }
}

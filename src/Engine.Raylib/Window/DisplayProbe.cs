namespace CounterDays.Engine.Desktop;

/// <summary>Whether a window can open at all: opening one with no display kills the process, so ask first.</summary>
public static class DisplayProbe
{
    /// <summary>True unless this is a Unix desktop with neither an X nor a Wayland display in the environment.</summary>
    public static bool HasDisplay() => HasDisplay(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable);

    public static bool HasDisplay(bool alwaysHasDisplay, Func<string, string?> environment) =>
        alwaysHasDisplay || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    public const string NoDisplayMessage =
        "Counter Days found no display to open its window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run it with --headless to play without a window.";
}

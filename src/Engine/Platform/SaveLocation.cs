namespace CounterDays.Engine;

/// <summary>The desktop families whose conventions decide where a user's configuration lives.</summary>
public enum DesktopSystem { Linux, Windows, MacOS }

/// <summary>Finds the folder of the player's saved data: the user's configuration directory, or the one given by --save-dir.</summary>
public static class SaveLocation
{
    public const string ApplicationFolderName = "CounterDays";

    public static DesktopSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : DesktopSystem.Linux;

    /// <summary>The save folder on this machine.</summary>
    public static string Resolve(string? saveDirOverride) =>
        Resolve(saveDirOverride, CurrentSystem, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The save folder for the given system, environment and home folder.</summary>
    public static string Resolve(string? saveDirOverride, DesktopSystem system, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(saveDirOverride)) return Path.GetFullPath(saveDirOverride);
        string configRoot = system switch
        {
            DesktopSystem.Windows => NonEmpty(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"),
            DesktopSystem.MacOS => Path.Combine(home, "Library", "Application Support"),
            // Relative values of XDG_CONFIG_HOME are invalid and are to be ignored.
            _ => NonEmpty(environment("XDG_CONFIG_HOME")) is { } xdg && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config"),
        };
        return Path.Combine(configRoot, ApplicationFolderName);
    }

    static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}

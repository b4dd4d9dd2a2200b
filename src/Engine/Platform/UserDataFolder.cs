namespace CounterDays.Engine;

/// <summary>Where the save file and the log live: a folder given by the user, or the platform's configuration folder.</summary>
public static class UserDataFolder
{
    public const string AppFolderName = "CounterDays";

    public const string LogFileName = "CounterDays.log";

    /// <summary>
    /// The folder for this run: <paramref name="overrideDir"/> when given, otherwise %APPDATA%\CounterDays on Windows,
    /// ~/Library/Application Support/CounterDays on macOS, and $XDG_CONFIG_HOME/CounterDays (or ~/.config/CounterDays) elsewhere.
    /// </summary>
    public static string Resolve(string? overrideDir = null) =>
        Resolve(overrideDir, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same rule with the machine's facts passed in, so that every platform's answer can be checked anywhere.</summary>
    public static string Resolve(string? overrideDir, bool windows, bool macOS, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        if (windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, AppFolderName);
        }
        if (macOS) return Path.Combine(home, "Library", "Application Support", AppFolderName);
        var xdg = environment("XDG_CONFIG_HOME");
        // A relative XDG_CONFIG_HOME is invalid and must be ignored.
        var config = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config");
        return Path.Combine(config, AppFolderName);
    }

    /// <summary>
    /// Makes sure <paramref name="folder"/> is a folder that exists or can be made; otherwise <paramref name="problem"/>
    /// says why in a few words (a file is in the way, a parent is a file, the system refuses it).
    /// </summary>
    public static bool TryCreate(string folder, out string problem)
    {
        problem = "";
        try
        {
            if (File.Exists(folder))
            {
                problem = "it is a file, not a folder";
                return false;
            }
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = FirstExistingFile(folder) is { } file ? $"{file} is a file, not a folder" : $"it cannot be made there ({e.Message})";
            return false;
        }
    }

    /// <summary>The nearest parent of <paramref name="path"/> that is a file, when one stands in the way.</summary>
    static string? FirstExistingFile(string path)
    {
        for (var dir = Path.GetDirectoryName(path); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
            if (File.Exists(dir)) return dir;
        return null;
    }
}

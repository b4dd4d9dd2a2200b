/*
 * Checks which folder UserDataFolder.Resolve picks for each platform; platform flags, environment
 * and home folder are passed in, so every rule can be tested on any machine.
 */
namespace CounterDays.Engine.Tests;

public class UserDataFolderTests
{
    /// <summary>
    /// XDG_CONFIG_HOME counts only when it is absolute: "relative/xdg" falls back to .config under
    /// the home folder. On macOS it is ignored even when absolute.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, "/home/ann", "/home/ann/.config/CounterDays")]
    [InlineData(false, false, "/xdg", "/home/ann", "/xdg/CounterDays")]
    [InlineData(false, false, "relative/xdg", "/home/ann", "/home/ann/.config/CounterDays")]
    [InlineData(false, true, "/xdg", "/Users/ann", "/Users/ann/Library/Application Support/CounterDays")]
    public void UnixFoldersFollowThePlatformsRule(bool windows, bool macOS, string? xdg, string home, string expected)
    {
        string? Env(string name) => name == "XDG_CONFIG_HOME" ? xdg : null;
        Assert.Equal(expected, UserDataFolder.Resolve(null, windows, macOS, Env, home));
    }

    [Fact]
    public void WindowsUsesAppData()
    {
        string? Env(string name) => name == "APPDATA" ? "/roaming" : null;
        // Path.Combine builds the expected value because the separator depends on the system
        // running the test.
        Assert.Equal(Path.Combine("/roaming", "CounterDays"), UserDataFolder.Resolve(null, true, false, Env, "/home/ann"));
    }

    [Fact]
    public void AGivenFolderWinsAndIsMadeAbsolute()
    {
        var resolved = UserDataFolder.Resolve("saves", false, false, static _ => "/xdg", "/home/ann");
        // The given folder beats the XDG value, and a relative one is resolved against the current
        // directory.
        Assert.Equal(Path.GetFullPath("saves"), resolved);
    }
}

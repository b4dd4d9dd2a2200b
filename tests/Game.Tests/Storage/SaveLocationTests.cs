/*
 * Checks how the save folder is chosen: a folder given outright wins over the rest, and otherwise
 * the system, its environment variable and the home folder decide. The environment is passed in as
 * a function, so no row depends on the machine running the test.
 */
using CounterDays.Engine;

namespace CounterDays.Game.Tests.Storage;

public sealed class SaveLocationTests
{
    [Theory]
    [InlineData(DesktopSystem.Linux, null, null, "/home/ann/.config/CounterDays")]
    [InlineData(DesktopSystem.Linux, "XDG_CONFIG_HOME", "/data/conf", "/data/conf/CounterDays")]
    [InlineData(DesktopSystem.Linux, "XDG_CONFIG_HOME", "relative/conf", "/home/ann/.config/CounterDays")]
    [InlineData(DesktopSystem.Linux, "XDG_CONFIG_HOME", "", "/home/ann/.config/CounterDays")]
    [InlineData(DesktopSystem.MacOS, "XDG_CONFIG_HOME", "/data/conf", "/home/ann/Library/Application Support/CounterDays")]
    [InlineData(DesktopSystem.Windows, "APPDATA", "/roaming", "/roaming/CounterDays")]
    [InlineData(DesktopSystem.Windows, null, null, "/home/ann/AppData/Roaming/CounterDays")]
    public void TheSaveFolderFollowsTheSystemsConvention(DesktopSystem system, string? variable, string? value, string expected)
    {
        // Answers only the variable the row names. A row with a null name therefore leaves every
        // variable unset.
        string? Environment(string name) => name == variable ? value : null;

        // Backslashes become slashes, so one expected path fits whichever separator the running
        // platform joins with.
        Assert.Equal(expected, SaveLocation.Resolve(null, system, Environment, "/home/ann").Replace('\\', '/'));
    }

    [Fact]
    public void AGivenSaveFolderWins() =>
        Assert.Equal("/tmp/my-saves", SaveLocation.Resolve("/tmp/my-saves", DesktopSystem.Linux, static _ => "/ignored", "/home/ann"));
}

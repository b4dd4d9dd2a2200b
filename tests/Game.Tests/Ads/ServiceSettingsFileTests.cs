/*
 * Writes a settings file into a temporary folder, applies it and checks the shared
 * AdSettings.Current and AttributionSettings.Current. A usable file overrides just the values it
 * names, an unusable one logs a single error and leaves the settings alone, and an absent one is
 * passed over quietly.
 */
using CounterDays.Engine;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Storage;

namespace CounterDays.Game.Tests.Ads;

public sealed class ServiceSettingsFileTests : IDisposable
{
    readonly TemporaryFolder m_Folder = new();
    readonly Log m_Log = new() { EchoToStandardError = false };

    public ServiceSettingsFileTests() => TestWorld.Create();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Returns what TryApply reports. With null no file is written, which is how the absent case is
    /// made.
    /// </summary>
    bool Apply(string? text)
    {
        var path = m_Folder.File(ServiceSettingsFile.FileName);
        if (text is not null) File.WriteAllText(path, text);
        return ServiceSettingsFile.TryApply(path, m_Log);
    }

    [Fact]
    public void Values_in_the_file_replace_the_built_in_ones_and_the_rest_keep_their_defaults()
    {
        // The text holds a comment and a trailing comma, which strict JSON refuses, so the reader
        // has to tolerate both.
        Assert.True(Apply("""
            // slow, flaky network for a test session
            { "Ads": { "LoadDelaySeconds": 4, "FailedLoads": 2, "RewardedUnitId": "0123456789abcdef", },
              "Attribution": { "ApiKey": "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345" } }
            """));

        Assert.Equal(4f, AdSettings.Current.LoadDelaySeconds);
        Assert.Equal(2, AdSettings.Current.FailedLoads);
        Assert.Equal("0123456789abcdef", AdSettings.Current.RewardedUnitId);
        Assert.Equal(PackagedServiceKeys.Values.SdkKey, AdSettings.Current.SdkKey);
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ012345", AttributionSettings.Current.ApiKey);
        Assert.Equal(0, m_Log.ErrorCount);
    }

    [Theory]
    [InlineData("{ \"Ads\": { \"LoadDelaySeconds\": ", "services.json")]
    [InlineData("{ \"Ads\": { \"BannerUnitId\": \"XYZ\" } }", "BannerUnitId")]
    [InlineData("{ \"Ads\": { \"FailedLoads\": \"many\" } }", "services.json")]
    [InlineData("null", "no settings")]
    public void A_file_that_cannot_be_used_is_reported_and_changes_nothing(string text, string named)
    {
        // A value set beforehand shows that a failed apply keeps the current settings; falling
        // back to fresh defaults would lose the 9.
        AdSettings.Current = new AdSettings { LoadDelaySeconds = 9f };

        Assert.False(Apply(text));

        Assert.Equal(9f, AdSettings.Current.LoadDelaySeconds);
        Assert.Equal(1, m_Log.ErrorCount);
        Assert.True(m_Log.Contains(named, LogLevel.Error));
    }

    [Fact]
    public void No_file_is_no_error()
    {
        // False is also the answer for an unusable file, so the error count is what tells the two
        // cases apart.
        Assert.False(Apply(null));
        Assert.Equal(0, m_Log.ErrorCount);
    }
}

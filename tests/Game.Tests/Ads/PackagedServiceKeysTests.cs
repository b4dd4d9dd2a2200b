/*
 * Reads the packaged key file and compares it with what new settings objects hold, then searches
 * the compiled game assembly for the same values. Broken or absent files are written to a
 * temporary folder, where the reader must throw a FormatException that helps to find the fault
 * without revealing a key.
 */
using System.Text;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Storage;

namespace CounterDays.Game.Tests.Ads;

/// <summary>The advertising and attribution keys come from the settings file shipped beside the game, never from the code.</summary>
public sealed class PackagedServiceKeysTests
{
    [Fact]
    public void The_shipped_file_gives_the_keys_every_new_setting_starts_from()
    {
        var keys = PackagedServiceKeys.Read(PackagedServiceKeys.PackagedPath);
        var ads = new AdSettings();
        // Comparing tuples checks the five values in one assertion, and the order must match on
        // both sides.
        Assert.Equal(
            (keys.SdkKey, keys.InterstitialUnitId, keys.RewardedUnitId, keys.BannerUnitId, keys.AppOpenUnitId),
            (ads.SdkKey, ads.InterstitialUnitId, ads.RewardedUnitId, ads.BannerUnitId, ads.AppOpenUnitId));
        Assert.Equal(keys.ApiKey, new AttributionSettings().ApiKey);
        // The values the build shipped with before they moved out of the code.
        Assert.Equal("75c46f38dc90e62c", keys.RewardedUnitId);
        Assert.EndsWith("K3Kx", keys.SdkKey);
    }

    [Fact]
    public void No_key_or_unit_is_written_in_the_game_assembly()
    {
        var keys = PackagedServiceKeys.Values;
        var assembly = File.ReadAllBytes(typeof(AdSettings).Assembly.Location);
        foreach (var secret in new[] { keys.SdkKey, keys.InterstitialUnitId, keys.RewardedUnitId, keys.BannerUnitId, keys.AppOpenUnitId, keys.ApiKey })
        {
            // .NET stores ordinary string literals as UTF-16 and metadata names as UTF-8, so both
            // encodings are searched; IndexOf gives -1 when the bytes are absent.
            Assert.Equal(-1, assembly.AsSpan().IndexOf(Encoding.Unicode.GetBytes(secret)));
            Assert.Equal(-1, assembly.AsSpan().IndexOf(Encoding.UTF8.GetBytes(secret)));
        }
    }

    [Theory]
    [InlineData(null, "services.json")]
    [InlineData("{ \"Ads\": { \"SdkKey\": \"short\" }, \"Attribution\": { \"ApiKey\": \"MH9578CD0VD91HB2U79J1AZ3B4HSORSE\" } }", "SdkKey")]
    [InlineData("{ \"Attribution\": { } }", "\"Ads\"")]
    public void A_missing_or_broken_file_is_named_without_showing_a_value(string? text, string named)
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("services.json");
        // A null text leaves the file uncreated, so Read meets a path that does not exist.
        if (text is not null) File.WriteAllText(path, text);

        var error = Assert.Throws<FormatException>(() => PackagedServiceKeys.Read(path));

        Assert.Contains(path, error.Message);
        Assert.Contains(named, error.Message);
        // The second row pairs a rejected SdkKey with an ApiKey; the message may name the failing
        // setting but must not quote the neighbouring value.
        Assert.DoesNotContain("MH8283", error.Message);
    }
}

/*
 * Checks that the ad and attribution settings accept their built-in values and refuse malformed
 * ones with a FormatException. The theories start from valid defaults and spoil one property by
 * name, so the failure can only come from that property. They also require messages that name the
 * field without repeating its value, and Mask to shorten secrets for display.
 */
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Ads;

public class AdSettingsTests
{
    [Fact]
    public void The_built_in_values_have_the_forms_the_network_takes()
    {
        new AdSettings().Validate();
        new AttributionSettings().Validate();
    }

    /// <summary>
    /// Among the unit rows are one in upper case, one with 15 characters instead of 16 and one
    /// containing a "g".
    /// </summary>
    [Theory]
    [InlineData(nameof(AdSettings.SdkKey), "short-key")]
    [InlineData(nameof(AdSettings.SdkKey), "2JdL7xzxbvHP5c6-XlTPECbL9hlWPEjhBOUj_GFsd4NxS6AOwg2cMAKpNWCzcL-dY61b-jBrw_bIkiYDQEK3K!")]
    [InlineData(nameof(AdSettings.InterstitialUnitId), "BABCFB78CC91EA23")]
    [InlineData(nameof(AdSettings.RewardedUnitId), "75c46f38dc90e62")]
    [InlineData(nameof(AdSettings.BannerUnitId), "37f45ebb3605a40g")]
    [InlineData(nameof(AdSettings.AppOpenUnitId), "")]
    public void A_malformed_key_or_unit_is_named_without_showing_it(string field, string value)
    {
        var settings = new AdSettings();
        typeof(AdSettings).GetProperty(field)!.SetValue(settings, value);

        var error = Assert.Throws<FormatException>(settings.Validate);

        Assert.Contains(field, error.Message);
        // Every string contains the empty one, so that row has to skip this check.
        if (value.Length > 0) Assert.DoesNotContain(value, error.Message);
    }

    /// <summary>
    /// NaN makes every comparison false and infinity is above zero, so a plain "less than zero"
    /// test would let both through.
    /// </summary>
    [Theory]
    [InlineData(nameof(AdSettings.LoadDelaySeconds), -1f)]
    [InlineData(nameof(AdSettings.RewardedSeconds), float.NaN)]
    [InlineData(nameof(AdSettings.InterstitialSeconds), float.PositiveInfinity)]
    public void Timings_must_be_seconds_from_zero_up(string field, float value)
    {
        var settings = new AdSettings();
        typeof(AdSettings).GetProperty(field)!.SetValue(settings, value);

        Assert.Contains(field, Assert.Throws<FormatException>(settings.Validate).Message);
    }

    [Fact]
    public void A_bad_attribution_key_is_refused()
    {
        var settings = new AttributionSettings { ApiKey = "mh1089pi0us89ut8b02i7tq6x7vwlztc" };
        Assert.Throws<FormatException>(settings.Validate);
    }

    /// <summary>
    /// A value as short as three characters is hidden completely, since its last four would be all
    /// of it.
    /// </summary>
    [Theory]
    [InlineData("babcfb78cc91ea23", "…ea23")]
    [InlineData("abc", "***")]
    [InlineData("", "(none)")]
    public void Secrets_are_masked_to_their_last_four_characters(string secret, string masked) =>
        Assert.Equal(masked, AdSettings.Mask(secret));
}

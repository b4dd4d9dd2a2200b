using System.Text.RegularExpressions;

namespace CounterDays.Game.Shell;

/// <summary>
/// The advertising configuration of the build: the network key, the four unit IDs, and how the local network behaves
/// (load delay, failing loads, how long each placeholder advertisement runs). Keys and IDs are never logged in the clear.
/// </summary>
public sealed partial class AdSettings
{
    public const string DefaultSdkKey = "2JdL7xzxbvHP5c6-XlTPECbL9hlWPEjhBOUj_GFsd4NxS6AOwg2cMAKpNWCzcL-dY61b-jBrw_bIkiYDQEK3Kx";
    public const string DefaultInterstitialUnitId = "babcfb78cc91ea23";
    public const string DefaultRewardedUnitId = "75c46f38dc90e62c";
    public const string DefaultBannerUnitId = "37f45ebb3605a401";
    public const string DefaultAppOpenUnitId = "696d7c2660dcbfbe";

    /// <summary>The settings the ad manager reads when it is created; the app sets them from its settings file.</summary>
    public static AdSettings Current { get; set; } = new();

    public string SdkKey { get; set; } = DefaultSdkKey;

    public string InterstitialUnitId { get; set; } = DefaultInterstitialUnitId;

    public string RewardedUnitId { get; set; } = DefaultRewardedUnitId;

    public string BannerUnitId { get; set; } = DefaultBannerUnitId;

    public string AppOpenUnitId { get; set; } = DefaultAppOpenUnitId;

    /// <summary>Seconds the local network pretends a load takes; none unless a setting or a test asks, so a new player's start waits for nothing.</summary>
    public float LoadDelaySeconds { get; set; }

    /// <summary>Loads of each kind that fail before one succeeds; -1 makes every load fail.</summary>
    public int FailedLoads { get; set; }

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; set; } = 5f;

    /// <summary>Seconds a rewarded advertisement must run before it grants its reward.</summary>
    public float RewardedSeconds { get; set; } = 10f;

    /// <summary>Seconds before the app-open advertisement can be closed.</summary>
    public float AppOpenSeconds { get; set; } = 3f;

    public string UnitId(AdKind kind) => kind switch
    {
        AdKind.Interstitial => InterstitialUnitId,
        AdKind.Rewarded => RewardedUnitId,
        AdKind.Banner => BannerUnitId,
        AdKind.AppOpen => AppOpenUnitId,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>Throws <see cref="FormatException"/> naming the first value that has the wrong form, without showing it.</summary>
    public void Validate()
    {
        if (SdkKey is null || !SdkKeyForm().IsMatch(SdkKey))
            throw new FormatException("the ad SdkKey must be 86 letters, digits, '-' or '_'");
        CheckUnit(nameof(InterstitialUnitId), InterstitialUnitId);
        CheckUnit(nameof(RewardedUnitId), RewardedUnitId);
        CheckUnit(nameof(BannerUnitId), BannerUnitId);
        CheckUnit(nameof(AppOpenUnitId), AppOpenUnitId);
        CheckSeconds(nameof(LoadDelaySeconds), LoadDelaySeconds);
        CheckSeconds(nameof(InterstitialSeconds), InterstitialSeconds);
        CheckSeconds(nameof(RewardedSeconds), RewardedSeconds);
        CheckSeconds(nameof(AppOpenSeconds), AppOpenSeconds);
        if (FailedLoads < -1) throw new FormatException($"{nameof(FailedLoads)} must be -1 (every load fails) or a count from 0 up");
    }

    /// <summary>A secret as it may appear in a log: only its last four characters.</summary>
    public static string Mask(string secret) =>
        string.IsNullOrEmpty(secret) ? "(none)" : secret.Length <= 4 ? new string('*', secret.Length) : "…" + secret[^4..];

    static void CheckUnit(string name, string value)
    {
        if (value is null || !UnitIdForm().IsMatch(value))
            throw new FormatException($"the ad {name} must be 16 lower-case hexadecimal digits");
    }

    static void CheckSeconds(string name, float value)
    {
        if (!(value >= 0f) || float.IsInfinity(value)) throw new FormatException($"{name} must be a number of seconds from 0 up");
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex SdkKeyForm();

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex UnitIdForm();
}

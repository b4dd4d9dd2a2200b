using System.Text.RegularExpressions;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The advertising configuration of the build: the network key, the four unit IDs (by default those of the settings file
/// shipped beside the game), and how the local network behaves (load delay, failing loads, how long each placeholder
/// advertisement runs). Keys and IDs are never logged in the clear.
/// </summary>
public sealed partial class AdSettings
{
    public AdSettings() : this(PackagedServiceKeys.Values)
    {
    }

    public AdSettings(PackagedServiceKeys.Keys keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        SdkKey = keys.SdkKey;
        InterstitialUnitId = keys.InterstitialUnitId;
        RewardedUnitId = keys.RewardedUnitId;
        BannerUnitId = keys.BannerUnitId;
        AppOpenUnitId = keys.AppOpenUnitId;
    }

    /// <summary>The running world's settings, which its ad manager reads when it is created; the settings file sets them.</summary>
    public static AdSettings Current
    {
        get => GameServices.Current.Instances.GetOrCreate<AdSettings>();
        set => GameServices.Current.Instances.Set(value);
    }

    public string SdkKey { get; set; }

    public string InterstitialUnitId { get; set; }

    public string RewardedUnitId { get; set; }

    public string BannerUnitId { get; set; }

    public string AppOpenUnitId { get; set; }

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

using System.Text.Json;

namespace CounterDays.Game.Shell;

/// <summary>
/// The advertising and attribution keys of the build, read once from the settings file shipped beside the game
/// (Assets/Settings/services.json), so that no key is written in the code.
/// </summary>
public static class PackagedServiceKeys
{
    static readonly JsonSerializerOptions s_Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    static Keys? s_Values;

    public static string PackagedPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Settings", ServiceSettingsFile.FileName);

    /// <summary>The shipped keys; a missing or unreadable file throws <see cref="FormatException"/> naming it (the values never show).</summary>
    public static Keys Values => s_Values ??= Read(PackagedPath);

    public static Keys Read(string path)
    {
        try
        {
            var file = JsonSerializer.Deserialize<Contents>(File.ReadAllText(path), s_Options);
            if (file?.Ads is not { } ads || file.Attribution is not { } attribution) throw new FormatException("it needs an \"Ads\" and an \"Attribution\" object");
            var keys = new Keys(ads.SdkKey ?? "", ads.InterstitialUnitId ?? "", ads.RewardedUnitId ?? "", ads.BannerUnitId ?? "", ads.AppOpenUnitId ?? "",
                attribution.ApiKey ?? "");
            new AdSettings(keys).Validate();
            new AttributionSettings(keys).Validate();
            return keys;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            throw new FormatException($"The service settings {path} cannot be used: {e.Message}", e);
        }
    }

    public sealed record Keys(string SdkKey, string InterstitialUnitId, string RewardedUnitId, string BannerUnitId, string AppOpenUnitId, string ApiKey);

    sealed class Contents
    {
        public AdKeys? Ads { get; set; }

        public AttributionKeys? Attribution { get; set; }
    }

    sealed class AdKeys
    {
        public string? SdkKey { get; set; }

        public string? InterstitialUnitId { get; set; }

        public string? RewardedUnitId { get; set; }

        public string? BannerUnitId { get; set; }

        public string? AppOpenUnitId { get; set; }
    }

    sealed class AttributionKeys
    {
        public string? ApiKey { get; set; }
    }
}

using System.Text.Json;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// Optional "services.json" beside the saved record: an "Ads" and an "Attribution" object whose values replace the
/// built-in ones. A file that cannot be used is reported and the built-in values stay.
/// </summary>
public static class ServiceSettingsFile
{
    public const string FileName = "services.json";

    static readonly JsonSerializerOptions s_Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the file beside the record when the record lives in a folder.</summary>
    public static void ApplyBesideRecord(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Preferences is FilePreferenceStore store) TryApply(Path.Combine(store.Folder, FileName), world.Log);
    }

    /// <summary>True when the file was there and used.</summary>
    public static bool TryApply(string path, Log log)
    {
        if (!File.Exists(path)) return false;
        try
        {
            var file = JsonSerializer.Deserialize<Contents>(File.ReadAllText(path), s_Options)
                ?? throw new FormatException("the file holds no settings");
            var ads = file.Ads ?? new AdSettings();
            var attribution = file.Attribution ?? new AttributionSettings();
            ads.Validate();
            attribution.Validate();
            AdSettings.Current = ads;
            AttributionSettings.Current = attribution;
            log.Info("services: settings read from " + path);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            log.Error($"services: {path} cannot be used ({e.Message}); keeping the built-in advertising settings");
            return false;
        }
    }

    sealed class Contents
    {
        public AdSettings? Ads { get; set; }

        public AttributionSettings? Attribution { get; set; }
    }
}

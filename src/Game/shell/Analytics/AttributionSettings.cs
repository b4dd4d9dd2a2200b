using System.Text.RegularExpressions;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The install-attribution configuration of the build (by default the key of the settings file shipped beside the game);
/// the key is never logged in the clear.
/// </summary>
public sealed partial class AttributionSettings
{
    public AttributionSettings() : this(PackagedServiceKeys.Values)
    {
    }

    public AttributionSettings(PackagedServiceKeys.Keys keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ApiKey = keys.ApiKey;
    }

    /// <summary>The running world's settings; the settings file sets them.</summary>
    public static AttributionSettings Current
    {
        get => GameServices.Current.Instances.GetOrCreate<AttributionSettings>();
        set => GameServices.Current.Instances.Set(value);
    }

    public string ApiKey { get; set; }

    /// <summary>Throws <see cref="FormatException"/> when the key has the wrong form, without showing it.</summary>
    public void Validate()
    {
        if (ApiKey is null || !ApiKeyForm().IsMatch(ApiKey))
            throw new FormatException("the attribution ApiKey must be 32 upper-case letters or digits");
    }

    [GeneratedRegex("^[A-Z0-9]{32}$")]
    private static partial Regex ApiKeyForm();
}

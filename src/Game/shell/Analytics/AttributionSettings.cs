using System.Text.RegularExpressions;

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

    public static AttributionSettings Current
    {
        get => s_Current ??= new();
        set => s_Current = value;
    }

    static AttributionSettings? s_Current;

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

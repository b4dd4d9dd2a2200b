namespace CounterDays.Game.Shell;

/// <summary>
/// How the boot's bar is shared out: the product and guest assets fill the first 40 %, the wait for the app-open
/// advertisement the next 20 %, and the loading of the main scene the rest.
/// </summary>
public static class BootProgress
{
    public const float AssetsEnd = 0.4f;
    public const float AdvertisementEnd = 0.6f;

    /// <summary>The bar while the assets load, from their loaded fraction.</summary>
    public static float Assets(float loaded) => Math.Clamp(loaded, 0f, 1f) * AssetsEnd;

    /// <summary>The bar while the app-open advertisement is awaited, from the wait's own fraction.</summary>
    public static float Advertisement(float waited) => AssetsEnd + Math.Clamp(waited, 0f, 1f) * (AdvertisementEnd - AssetsEnd);

    /// <summary>The bar while the main scene loads, from its load progress.</summary>
    public static float Scene(float loaded) => AdvertisementEnd + Math.Clamp(loaded, 0f, 1f) * (1f - AdvertisementEnd);
}

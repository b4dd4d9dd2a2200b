using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>The publisher's privacy page: the one address the settings dialog opens, fixed in the build.</summary>
public static class PrivacyPolicy
{
    public static readonly Uri Address = new("https://counterdays.example.com/privacy");

    /// <summary>Said in the settings dialog when no browser took the page, with the address to copy.</summary>
    public static string NotOpenedText => "The page could not be opened:\n" + Address.AbsoluteUri;

    public static BrowserOpening Open(World world)
    {
        if (world.Platform.Browser is { } browser) return browser.Open(Address);
        world.Log.Warning("no browser to open " + Address);
        return BrowserOpening.Failed;
    }
}

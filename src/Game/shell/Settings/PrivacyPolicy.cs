using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>The publisher's privacy page: the one address the settings dialog opens, fixed in the build.</summary>
public static class PrivacyPolicy
{
    public static readonly Uri Address = new("https://counterdays.example.com/privacy");

    public static void Open(World world)
    {
        if (world.Platform.Browser is { } browser) browser.Open(Address);
        else world.Log.Warning("no browser to open " + Address);
    }
}

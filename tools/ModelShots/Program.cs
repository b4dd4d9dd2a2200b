/*
 * Photographs one page of the model gallery. Main reads the mode, and each case checks its own
 * argument count and values before asking ModelGallery to fill the world. The case also sets the
 * output path and the number of frames, which host.Run uses after the switch to render and save.
 */
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Components.Models;

namespace CounterDays.ModelShots;

/// <summary>Opens the model gallery in a window and saves a screenshot, so the art can be looked at.</summary>
public static class Program
{
    const string Usage =
        "usage: ModelShots products PAGE OUT.png\n" +
        "       ModelShots guests PAGE STATE YAW OUT.png\n" +
        "       ModelShots money OUT.png\n" +
        "  renders a few frames of the gallery page (under Xvfb if there is no display) and saves it";

    public static int Main(string[] args)
    {
        // A first filter for the shortest valid call, money with its path. The exact counts are
        // checked in the case guards.
        if (args.Length < 2)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        using var host = new DesktopHost(new DesktopHostOptions { Mute = true, ScreenShare = 1f });
        var world = host.World;
        world.MakeCurrent();
        string output;
        int frames = 5;
        switch (args[0])
        {
            // A wrong count or page makes the guard fail, and the call drops to the default case
            // with the usage text.
            case "products" when args.Length == 3 && TryPage(args[1], ModelGallery.ProductPageCount, out int page):
                ModelGallery.ShowProducts(world, page);
                output = args[2];
                break;
            case "guests" when args.Length == 5 && TryPage(args[1], ModelGallery.GuestPageCount, out int page)
                               && float.TryParse(args[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float yaw):
                ModelGallery.ShowGuests(world, page, args[2], yaw);
                output = args[4];
                // Guests get 30 frames instead of 5, which gives their state time to show.
                frames = 30;
                break;
            case "money" when args.Length == 2:
                ModelGallery.ShowMoney(world);
                output = args[1];
                break;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
        host.Run(frames, output);
        foreach (var entry in host.Platform.Log.Entries)
            if (entry.Level != LogLevel.Info) Console.Error.WriteLine(entry.Message);
        return 0;
    }

    /// <summary>
    /// Pages count from zero, so a count of 3 allows 0 to 2. NumberStyles.None accepts digits
    /// alone, which turns away signs and spaces, and so negative pages.
    /// </summary>
    static bool TryPage(string text, int count, out int page) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out page) && page < count;
}

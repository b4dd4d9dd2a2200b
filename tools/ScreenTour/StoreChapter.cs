using CounterDays.Game.Core;
using CounterDays.SceneShots;

namespace CounterDays.ScreenTour;

/// <summary>The home screen between days: every upgrade window and home dialog, then the looks that depend on the day, the lives and the currency.</summary>
public static class StoreChapter
{
    public static void Run(Tour tour)
    {
        StoreShots.Run(12, tour.Folder, Tour.WindowShare);
        foreach (var name in StoreShots.Names) tour.Count(name);

        // The buttons that open on a day: the Job window on day 3, the Sale stages after day 15.
        Home(tour, "home-day-3", 3);
        Home(tour, "home-day-15", 15);
        Home(tour, "home-day-16", 16);
        Home(tour, "home-no-lives", 12, record => record.Life = 0);
        Euro(tour);
    }

    static void Home(Tour tour, string name, int day, Action<SaveData>? adjust = null)
    {
        using var host = tour.Boot(day, adjust);
        Tour.Frames(host, 170);
        tour.Shot(host, name);
    }

    /// <summary>Every amount of the home screen in euros: the coins, the cells, a purchase dialog.</summary>
    static void Euro(Tour tour)
    {
        using var host = tour.Boot(12, record => record.MoneyTypeSetting = SaveData.MoneyTypeId.EUR);
        Tour.Frames(host, 170);
        tour.Shot(host, "home-euro");
        var scene = Tour.Scene;
        scene.OnClickInteriorButton();
        Tour.Frames(host, 45);
        tour.Shot(host, "interior-window-euro");
        scene.InteriorWindow.OnClickShopItem("INTERIRO_SHELF1");
        Tour.Frames(host, 45);
        tour.Shot(host, "interior-dialog-euro");
        Tour.Esc(host);
        Tour.Esc(host);
        scene.OnClickShopButton();
        Tour.Frames(host, 45);
        tour.Shot(host, "shop-window-euro");
        Tour.Esc(host);
        scene.OnClickDailyButton();
        Tour.Frames(host, 45);
        tour.Shot(host, "daily-euro");
    }
}

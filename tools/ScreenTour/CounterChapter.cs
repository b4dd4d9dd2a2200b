using CounterDays.Game.Checkout;
using Shots = CounterDays.SceneShots.Program;

namespace CounterDays.ScreenTour;

/// <summary>A day at the counter: the basket, both payments (also against the clock), the pause, the reports and every way a day fails.</summary>
public static class CounterChapter
{
    public static void Run(Tour tour)
    {
        tour.Moment("basket", "day", 5);
        tour.Moment("scanning", "scan2", 5);
        tour.Moment("card-terminal", "card", 4);
        tour.Moment("cash-window", "cash", 5);
        tour.Moment("card-terminal-timed", "card", 10);
        tour.Moment("cash-window-timed", "cash", 9);
        tour.Moment("card-terminal-long-receipt", "receipt11", 4);
        tour.Moment("guest-paid", "leave", 4, frames: 70);
        tour.Moment("pause", "pause", 5);
        tour.Moment("hurry-guest-out", "hurry-out", 7);
        tour.Moment("report-view", "report", 19);
        tour.Moment("police", "arrest", 19);
        FakeSamples(tour);

        tour.Moment("continue-offer", "failed", 5);
        tour.Moment("fail-pet", "fail-hazard", 5);
        tour.Moment("fail-bug", "fail-hazard", 6);
        tour.Moment("fail-bomb", "fail-hazard", 8);
        tour.Moment("fail-wrong-total", "fail-total", 4);
        tour.Moment("fail-wrong-change", "fail-change", 5);
        tour.Moment("fail-out-of-time", "fail-time", 9);
        WrongReport(tour);
    }

    /// <summary>Each design of fake card and fake money, its sample beside the one the guest holds out.</summary>
    static void FakeSamples(Tour tour)
    {
        for (int design = 0; design < 3; design++) FakeSample(tour, $"fake-card-{design + 1}", 11, scene => scene.CreateFakeCard(design));
        for (int design = 1; design < 3; design++) FakeSample(tour, $"fake-money-{design}", 15, scene => scene.CreateFakeMoney(design));
    }

    static void FakeSample(Tour tour, string name, int day, Action<RegisterScene> design)
    {
        using var host = tour.Boot(day);
        var scene = Tour.Scene;
        Shots.StartDay(host, scene);
        design(scene);
        Shots.ScanBasket(host, scene);
        Tour.Frames(host, 150);
        tour.Shot(host, name);
    }

    /// <summary>An innocent guest picked in the report view.</summary>
    static void WrongReport(Tour tour)
    {
        using var host = tour.Boot(19);
        var scene = Tour.Scene;
        Shots.StartDay(host, scene);
        scene.OnClickSOS_Button();
        Tour.Frames(host, 60);
        if (Innocent(scene) is not { } guest)
        {
            tour.Miss("fail-wrong-report", "nobody innocent in line");
            return;
        }
        scene.OnClickGuest(guest);
        Tour.Frames(host, 12);
        tour.Shot(host, "fail-wrong-report");
    }

    static Game.Components.GuestCharacter? Innocent(RegisterScene scene)
    {
        foreach (var guest in scene.GuestQueue)
            if (guest.ID != scene.WantedGuestID && !guest.HaveGun) return guest;
        return null;
    }
}

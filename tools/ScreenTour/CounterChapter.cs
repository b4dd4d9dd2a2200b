using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using Shots = CounterDays.SceneShots.Program;

namespace CounterDays.ScreenTour;

/// <summary>A day at the counter: the basket, both payments (also against the clock), the pause, the reports and every way a day fails.</summary>
public static class CounterChapter
{
    /// <summary>How many draws of chance a day is played with to bring a hazard.</summary>
    const int HazardTries = 3;

    public static void Run(Tour tour)
    {
        tour.Moment("basket", "day", 5);
        tour.Moment("scanning", "scan2", 5);
        Payment(tour, "card-terminal", 4, card: true);
        Payment(tour, "cash-window", 5, card: false);
        Payment(tour, "card-terminal-timed", 10, card: true);
        Payment(tour, "cash-window-timed", 9, card: false);
        tour.Moment("card-terminal-long-receipt", "receipt11", 4);
        SecondGuestPaid(tour);
        Present(tour);
        Pause(tour);
        ClockLesson(tour);
        tour.Moment("hurry-guest-out", "hurry-out", 7);
        tour.Moment("report-view", "report", 19);
        tour.Moment("police", "arrest", 19);
        FakeSamples(tour);

        tour.Moment("continue-offer", "failed", 5);
        Hazard(tour, "fail-pet", [5, 9, 20], "BadItem_Cat2", "BadItem_Dog", "BadItem_Pengin");
        Hazard(tour, "fail-bug", [6, 9, 10], "BadItem_Bug");
        Hazard(tour, "fail-bomb", [26, 8, 35], "BadItem_Bomb", "BadItem_Bomb2");
        tour.Moment("fail-wrong-total", "fail-total", 4);
        tour.Moment("fail-wrong-change", "fail-change", 5);
        Day(tour, "fail-out-of-time", 9, (host, scene) =>
        {
            Shots.Run(host, () => scene.IsFailedDemoPlaying, Shots.OutOfTimeFrames);
            return scene.IsFailedDemoPlaying;
        }, settle: 12);
        WrongReport(tour);
    }

    /// <summary>Boots <paramref name="day"/>, starts it and lets <paramref name="play"/> reach the picture; a play that cannot is said.</summary>
    static void Day(Tour tour, string name, int day, Func<DesktopHost, RegisterScene, bool> play, int settle)
    {
        using var host = tour.Boot(day);
        var scene = Tour.Scene;
        Shots.StartDay(host, scene);
        if (!play(host, scene))
        {
            tour.Miss(name, "day " + day + " never came to it");
            return;
        }
        Tour.Frames(host, settle);
        tour.Shot(host, name);
    }

    /// <summary>The first guest of the day who pays by card (or in cash), the window open for the total.</summary>
    static void Payment(Tour tour, string name, int day, bool card) => Day(tour, name, day, (host, scene) =>
    {
        if (!CounterPlay.ServeUntil(host, scene, () => scene.IsCardPay() == card)) return false;
        Shots.ScanBasket(host, scene);
        scene.FastGuest!.OnClickHandItem();
        return true;
    }, 90);

    /// <summary>
    /// The second guest served on a day with the wanted poster: the praise with the combo under it, then the combo
    /// still up as the poster comes back beside it.
    /// </summary>
    static void SecondGuestPaid(Tour tour)
    {
        using var host = tour.Boot(19);
        var scene = Tour.Scene;
        Shots.StartDay(host, scene);
        if (!CounterPlay.ServeUntil(host, scene, () => scene.GamePhase == 1))
        {
            tour.Miss("guest-paid-praise-and-combo", "day 19 never came to its second guest");
            return;
        }
        Shots.ScanBasket(host, scene);
        Shots.PayExactly(host, scene);
        Tour.Frames(host, 55);
        tour.Shot(host, "guest-paid-praise-and-combo");
        Tour.Frames(host, 30);
        tour.Shot(host, "guest-paid-combo-and-poster");
    }

    /// <summary>Santa's present scanned: its bonus pops up.</summary>
    static void Present(Tour tour) => Day(tour, "present-bonus", 3, (host, scene) =>
    {
        if (!CounterPlay.ServeUntil(host, scene, () => CounterPlay.Find(scene, RegisterScene.PresentItemId) is not null)) return false;
        scene.OnClickItem(CounterPlay.Find(scene, RegisterScene.PresentItemId)!, false);
        return true;
    }, 20);

    /// <summary>The pause, opened by the day's own settings button as a mouse player would.</summary>
    static void Pause(Tour tour) => Day(tour, "pause", 5, (host, scene) =>
    {
        scene.OnClickSettingButton();
        return true;
    }, 45);

    /// <summary>The first day against the clock explains the time gauge.</summary>
    static void ClockLesson(Tour tour)
    {
        using var host = tour.Boot(7);
        Shots.StartDay(host, Tour.Scene);
        tour.Lesson(host, "lesson-watch-the-clock", LessonId.WatchTheClock, settle: 10);
    }

    /// <summary>
    /// Each design of fake card and the fake note of each currency, its sample beside the fraud holding it out, on days
    /// past their lessons; then a genuine one reported, whose failure clears the sample from around "FAILED".
    /// </summary>
    static void FakeSamples(Tour tour)
    {
        for (int design = 0; design < HandItemModels.CardDesignCount; design++)
        {
            int card = design;
            FakeSample(tour, $"fake-card-{card + 1}", 17, true, null, scene => scene.CreateFakeCard(card));
        }
        FakeSample(tour, "fake-money-dollars", 16, false, null, scene => scene.CreateFakeMoney(HandItemModels.UsdCounterfeit));
        FakeSample(tour, "fake-money-euros", 16, false, SaveData.MoneyTypeId.EUR, scene => scene.CreateFakeMoney(HandItemModels.EurCounterfeit));
        Day(tour, "fail-genuine-card-reported", 17, (host, scene) =>
        {
            if (!CounterPlay.ServeUntil(host, scene, () => scene.IsCardPay())) return false;
            Shots.ScanBasket(host, scene);
            if (scene.FraudSample is not { } sample || scene.FastGuest?.GetHandItem() is not { } held) return false;
            // Another design than the sample's: an honest card.
            held.Type = (sample.Type + 1) % HandItemModels.CardDesignCount;
            scene.OnClickSOS_Button();
            return true;
        }, 12);
    }

    static void FakeSample(Tour tour, string name, int day, bool card, SaveData.MoneyTypeId? currency, Action<RegisterScene> design)
    {
        using var host = tour.Boot(day, record => { if (currency is { } c) record.MoneyTypeSetting = c; });
        var scene = Tour.Scene;
        Shots.StartDay(host, scene);
        if (!CounterPlay.ServeUntil(host, scene, () => scene.IsCardPay() == card))
        {
            tour.Miss(name, "day " + day + " never came to a guest who pays that way");
            return;
        }
        design(scene);
        Shots.ScanBasket(host, scene);
        // The guest at the counter is the fraud: what he holds out is the sample's own counterfeit.
        if (scene.FraudSample is not { } sample || scene.FastGuest?.GetHandItem() is not { } held)
        {
            tour.Miss(name, "no sample beside the payment");
            return;
        }
        held.Type = sample.Type;
        Tour.Frames(host, 60);
        tour.Shot(host, name);
    }

    /// <summary>
    /// A hazard of <paramref name="ids"/> tapped, on the first of <paramref name="days"/> whose baskets bring one,
    /// the day played again with other draws of chance until one does.
    /// </summary>
    static void Hazard(Tour tour, string name, int[] days, params string[] ids)
    {
        foreach (int day in days)
        {
            for (int seed = Shots.Seed; seed < Shots.Seed + HazardTries; seed++)
            {
                using var host = tour.Boot(day, seed: seed);
                var scene = Tour.Scene;
                Shots.StartDay(host, scene);
                if (!CounterPlay.ServeUntil(host, scene, () => CounterPlay.Find(scene, ids) is not null)) continue;
                scene.OnClickItem(CounterPlay.Find(scene, ids)!, false);
                Tour.Frames(host, 12);
                tour.Shot(host, name);
                return;
            }
        }
        tour.Miss(name, "no basket of days " + string.Join(", ", days) + " brought " + string.Join(" or ", ids));
    }

    /// <summary>An innocent guest picked in the report view.</summary>
    static void WrongReport(Tour tour) => Day(tour, "fail-wrong-report", 19, (host, scene) =>
    {
        scene.OnClickSOS_Button();
        Tour.Frames(host, 60);
        if (Innocent(scene) is not { } guest) return false;
        scene.OnClickGuest(guest);
        return true;
    }, 12);

    static GuestCharacter? Innocent(RegisterScene scene)
    {
        foreach (var guest in scene.GuestQueue)
            if (guest.ID != scene.WantedGuestID && !guest.HaveGun) return guest;
        return null;
    }
}

using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components.Tutorial;
using Shots = CounterDays.SceneShots.Program;

namespace CounterDays.ScreenTour;

/// <summary>Each lesson overlay, reached by playing the days that teach them as a new player does.</summary>
public static class LessonChapter
{
    public static void Run(Tour tour)
    {
        FirstDay(tour);
        Cat(tour);
        Fraud(tour, 11, LessonId.ReportFakeCard, "lesson-report-fake-card");
        Fraud(tour, 15, LessonId.ReportFakeMoney, "lesson-report-fake-money");
        Wanted(tour);
    }

    /// <summary>Day 1: scan, scan the next, take the card and type its total, take the cash and hand back the change.</summary>
    static void FirstDay(Tour tour)
    {
        using var host = tour.Boot(1, r => r.Coin = 0);
        var scene = Tour.Scene;
        tour.Lesson(host, "lesson-scan", LessonId.ScanProduct);
        scene.OnClickItem(scene.ItemList[0], true);
        tour.Lesson(host, "lesson-scan-next", LessonId.ScanNext);
        scene.OnClickItem(scene.ItemList[1], true);
        tour.Lesson(host, "lesson-tap-card", LessonId.TapCard, settle: 40);
        scene.FastGuest!.OnClickHandItem();
        tour.Lesson(host, "lesson-type-total", LessonId.TypeTotal, settle: 60);
        Shots.TypeTotal(scene, scene.CardPayTotalDiaplay.Total);
        if (!tour.Reach(host, "lesson-tap-cash", () => scene.GamePhase == 1 && scene.ItemList.Count > 0 && scene.ItemList[0].Interactive)) return;
        Tour.Frames(host, 20);
        scene.OnClickItem(scene.ItemList[0], true);
        Tour.Frames(host, 2);
        scene.OnClickItem(scene.ItemList[1], true);
        tour.Lesson(host, "lesson-tap-cash", LessonId.TapCash, settle: 40);
        scene.FastGuest!.OnClickHandItem();
        tour.Lesson(host, "lesson-hand-back-change", LessonId.HandBackChange, settle: 60);
    }

    /// <summary>Day 3: the cat on the belt.</summary>
    static void Cat(Tour tour)
    {
        using var host = tour.Boot(3);
        StartDay(host);
        tour.Lesson(host, "lesson-cat", LessonId.NeverScanAnimals);
    }

    /// <summary>Days 11 and 15: compare what the guest holds with the sample, then report it.</summary>
    static void Fraud(Tour tour, int day, int report, string name)
    {
        using var host = tour.Boot(day);
        var scene = Tour.Scene;
        StartDay(host);
        Shots.ScanBasket(host, scene);
        if (day == 11) tour.Lesson(host, "lesson-compare-with-sample", LessonId.CompareWithSample, settle: 10);
        tour.Lesson(host, name, report);
    }

    /// <summary>Day 13: the wanted poster, the SOS button, then the criminal in the report view.</summary>
    static void Wanted(Tour tour)
    {
        using var host = tour.Boot(13);
        var scene = Tour.Scene;
        StartDay(host);
        tour.Lesson(host, "lesson-compare-with-poster", LessonId.CompareWithSample, settle: 10);
        tour.Lesson(host, "lesson-report-wanted", LessonId.ReportWanted);
        scene.OnClickSOS_Button();
        tour.Lesson(host, "lesson-tap-wanted-guest", LessonId.TapWantedGuest, settle: 60);
    }

    static void StartDay(DesktopHost host) => Shots.StartDay(host, Tour.Scene);
}

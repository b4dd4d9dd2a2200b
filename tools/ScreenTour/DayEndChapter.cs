using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using Dialogs = CounterDays.DialogShots.Program;

namespace CounterDays.ScreenTour;

/// <summary>What ends a day: the result with its gauge, the treasure box to its sixth chest, the review prompt.</summary>
public static class DayEndChapter
{
    public static void Run(Tour tour)
    {
        ResultAndReview(tour);
        DayBonus(tour);
        SixthChest(tour);
    }

    /// <summary>Day 2 played out: the result with its gauge, then the review prompt the day's clear asks for.</summary>
    static void ResultAndReview(Tour tour) =>
        PlayOutAndDecline(tour, 2, record => record.ShowReview = false, "result", "review-prompt", scene => scene.ReviewStarDialog.IsOpen, 45);

    /// <summary>Day 3 played out: its milestone's bonus offered, naming each product won.</summary>
    static void DayBonus(Tour tour) =>
        PlayOutAndDecline(tour, 3, null, null, "day-bonus-dialog", scene => scene.RewardItemDialog.IsWaitingForAnswer, 60);

    /// <summary>
    /// Plays <paramref name="day"/> out (picturing its result as <paramref name="result"/> when named), declines the
    /// result's offer, and pictures what follows as <paramref name="name"/> once <paramref name="shows"/> holds.
    /// </summary>
    static void PlayOutAndDecline(Tour tour, int day, Action<SaveData>? adjust, string? result, string name, Func<RegisterScene, bool> shows, int settle)
    {
        using var host = tour.Boot(day, adjust);
        var scene = Tour.Scene;
        CounterDays.SceneShots.Program.StartDay(host, scene);
        if (!CounterPlay.PlayOut(host, scene))
        {
            tour.Miss(result ?? name, "day " + day + " never reached its result");
            return;
        }
        if (result is not null)
        {
            Tour.Frames(host, 60);
            tour.Shot(host, result);
        }
        // The no-thanks choice shows after three seconds.
        if (!tour.Reach(host, name, () => scene.ResultWindow.NoThanksButton is { GameObject.ActiveInHierarchy: true }, 60 * 6)) return;
        scene.ResultWindow.OnClickNoThanks();
        // Declining may bring an advertisement first; it is watched and closed as a player would.
        if (!tour.Reach(host, name, () => CloseAdOnceDone() && shows(scene), 60 * 40)) return;
        Tour.Frames(host, settle);
        tour.Shot(host, name);
    }

    /// <summary>Three chests, three more keys for an advertisement, and the sixth chest's reward before the box closes.</summary>
    static void SixthChest(Tour tour)
    {
        using var host = Dialogs.Boot(Tour.WindowShare);
        var box = Tour.Scene.TresureBoxDialog;
        Dialogs.Open(host, "chest-open");
        if (!tour.Reach(host, "treasure-box-more-keys", () => box.OneMoreButton is { GameObject.ActiveInHierarchy: true })) return;
        Tour.Frames(host, 30);
        tour.Shot(host, "treasure-box-more-keys");
        box.OnClickOneMoreButton();
        if (!WatchAd(tour, host, "rewarded-ad")) return;
        if (!tour.Reach(host, "treasure-box-sixth-chest", () => box.IsOneMoreUsed && box.IsWaitingForTap)) return;
        for (int opened = 0; opened < 3; opened++)
        {
            var icon = box.IconList.Find(c => !c.IsOpen);
            if (icon is null) break;
            box.OnClickIcon(icon);
            if (opened < 2) WaitForChest(host, box);
        }
        // The last reward, well after its coins have landed: the box is still up to show it.
        var dialog = RegisterScene.Instance!.RewardItemDialog;
        CounterDays.SceneShots.Program.Run(host, () => dialog.IsWaitingForAnswer, 60);
        if (dialog.IsWaitingForAnswer)
        {
            Tour.Frames(host, 30);
            dialog.OnClickGoButton();
        }
        Tour.Frames(host, 120);
        if (!box.GameObject.ActiveSelf)
        {
            tour.Miss("treasure-box-sixth-chest", "the box closed before its last reward could be seen");
            return;
        }
        tour.Shot(host, "treasure-box-sixth-chest");
    }

    static void WaitForChest(DesktopHost host, TresureBoxDialog box)
    {
        var dialog = RegisterScene.Instance!.RewardItemDialog;
        Tour.Frames(host, 2);
        CounterDays.SceneShots.Program.Run(host, () => box.IsWaitingForTap || dialog.IsWaitingForAnswer, 600);
        if (!dialog.IsWaitingForAnswer) return;
        Tour.Frames(host, 30);
        dialog.OnClickGoButton();
        CounterDays.SceneShots.Program.Run(host, () => box.IsWaitingForTap, 600);
    }

    /// <summary>Pictures the rewarded advertisement, then closes it once it has counted down, as a player would.</summary>
    static bool WatchAd(Tour tour, DesktopHost host, string name)
    {
        if (!tour.Reach(host, name, () => ShowingAd() is not null)) return false;
        Tour.Frames(host, 20);
        tour.Shot(host, name);
        if (!tour.Reach(host, name, () => CloseAdOnceDone(), 60 * 40)) return false;
        Tour.Frames(host, 20);
        return true;
    }

    /// <summary>The full-screen advertisement up, of any kind, or none.</summary>
    static FullScreenAdPanel? ShowingAd() => AdManager.Instance?.Network is LocalAdNetwork network
        ? network.ShowingPanel(AdKind.Rewarded) ?? network.ShowingPanel(AdKind.Interstitial) : null;

    /// <summary>True once no advertisement is up: one that has counted down is closed here.</summary>
    static bool CloseAdOnceDone()
    {
        if (ShowingAd() is not { } ad) return true;
        if (!ad.IsCountingDown) ad.OnClickClose();
        return false;
    }
}

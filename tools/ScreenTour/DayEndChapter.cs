using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Shell;
using Dialogs = CounterDays.DialogShots.Program;

namespace CounterDays.ScreenTour;

/// <summary>What ends a day: the result with its gauge, the treasure box to its sixth chest, the review prompt.</summary>
public static class DayEndChapter
{
    public static void Run(Tour tour)
    {
        tour.Moment("result", "result", 9);
        tour.Moment("day-cleared", "cash-end", 2, frames: 20);
        SixthChest(tour);
        Review(tour);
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
        // The last reward: it has to stay up long enough to be seen.
        var last = box.IconList.FindLast(c => c.IsOpen)!;
        tour.Reach(host, "treasure-box-sixth-chest", () => RegisterScene.Instance!.RewardItemDialog.IsWaitingForAnswer || last.Coin > 0 && box.TouchMask is { ActiveSelf: true });
        Tour.Frames(host, 80);
        if (RegisterScene.Instance!.RewardItemDialog.IsWaitingForAnswer) RegisterScene.Instance.RewardItemDialog.OnClickGoButton();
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

    /// <summary>Pictures the rewarded advertisement once it has counted down, then closes it as a player would.</summary>
    static bool WatchAd(Tour tour, DesktopHost host, string name)
    {
        FullScreenAdPanel? Showing() => AdManager.Instance?.Network is LocalAdNetwork network ? network.ShowingPanel(AdKind.Rewarded) : null;
        if (!tour.Reach(host, name, () => Showing() is not null)) return false;
        Tour.Frames(host, 20);
        tour.Shot(host, name);
        if (!tour.Reach(host, name, () => Showing() is { IsCountingDown: false }, 60 * 40)) return false;
        Showing()!.OnClickClose();
        Tour.Frames(host, 20);
        return true;
    }

    /// <summary>The review prompt, over the home screen as it follows a cleared day.</summary>
    static void Review(Tour tour)
    {
        using var host = tour.Boot(16);
        Tour.Frames(host, 140);
        Tour.Scene.ReviewStarDialog.Open(null, null);
        Tour.Frames(host, 45);
        tour.Shot(host, "review-prompt");
    }
}

using Dialogs = CounterDays.DialogShots.Program;

namespace CounterDays.ScreenTour;

/// <summary>Every item dialog of the dialog tool, opened over the home screen as the game opens it.</summary>
public static class DialogChapter
{
    /// <summary>The picture's name for each of the dialog tool's kinds, and the frames it settles for.</summary>
    static readonly (string kind, string name, int frames)[] s_Pictures =
    {
        ("reward", "reward-dialog", 110),
        ("reward-one", "reward-dialog-one-product", 110),
        ("reward-heart", "reward-dialog-heart-by-ad", 150),
        ("heart-only", "reward-dialog-heart-only", 110),
        ("shop", "shop-dialog-pack", 110),
        ("shop-skin", "shop-dialog-new-customer", 110),
        ("shop-ad", "shop-dialog-by-ad", 110),
        ("shop-lock", "shop-dialog-locked", 110),
        ("shop-poor", "shop-dialog-not-enough-coins", 25),
        ("shop-big", "shop-dialog-large-pack", 110),
        ("interior", "interior-dialog-for-coins", 110),
        ("ability", "ability-dialog", 110),
        ("skin", "new-customer-dialog", 110),
        ("recruit", "worker-bonus-dialog", 110),
        ("chest", "treasure-box-before", 110),
        ("chest-open", "treasure-box-after", 60),
        ("chest-bonus", "treasure-box-chest-bonus", 110),
        ("celebration", "day-reward-celebration", 40),
    };

    public static void Run(Tour tour)
    {
        foreach (var (kind, name, frames) in s_Pictures)
        {
            using var host = Dialogs.Boot(Tour.WindowShare);
            Dialogs.Open(host, kind);
            Tour.Frames(host, frames);
            tour.Shot(host, name);
        }
    }
}

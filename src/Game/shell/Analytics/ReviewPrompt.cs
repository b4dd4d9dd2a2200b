using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// When to ask for a rating: after clearing one of a few milestone days, once per install. The flag is saved the
/// moment the dialog opens, whatever the player then chooses.
/// </summary>
public static class ReviewPrompt
{
    public const int FullMarks = 5;

    static readonly int[] s_ReviewLevels = [2, 15, 50, 100, 150, 200, 300];

    public static bool IsReviewLevel(int level) => Array.IndexOf(s_ReviewLevels, level) >= 0;

    /// <summary>Opens the dialog when due for the level just cleared; true when it opened.</summary>
    public static bool TryOpen(ReviewStarDialog dialog, int level)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var record = SaveDataManager.SaveData;
        if (record.ShowReview || !IsReviewLevel(level)) return false;
        dialog.Open(OnRated, null);
        record.ShowReview = true;
        SaveDataManager.Save();
        return true;
    }

    static void OnRated(int stars)
    {
        if (stars == FullMarks) InAppReviewManager.Instance?.OpenReviewPopup();
    }
}

using CounterDays.Game.Core;
using Shots = CounterDays.SceneShots.Program;

namespace CounterDays.ScreenTour;

/// <summary>
/// Boots the real game in its window again and again and saves a picture of every screen a player can see, each
/// named for what it shows: the home screen and its windows and dialogs, the lessons, the counter through a day, its
/// payments, reports and failures, and what ends a day. Look at every picture after a change of layout.
/// </summary>
public static class Program
{
    /// <summary>The chapters in the order the tour takes them; naming some after the folder takes only those.</summary>
    static readonly (string name, Action<Tour> run)[] s_Chapters =
    {
        ("store", StoreChapter.Run),
        ("dialogs", DialogChapter.Run),
        ("lessons", LessonChapter.Run),
        ("counter", CounterChapter.Run),
        ("day-end", DayEndChapter.Run),
    };

    const string TextScaleOption = "--text-scale";

    static readonly string s_Usage = "usage: ScreenTour OUTDIR [" + string.Join("|", s_Chapters.Select(c => c.name)) + "]... [" + TextScaleOption + " 1|1.25|1.5]\n" +
        "  --text-scale: every screen with the player's text size at 100, 125 or 150 %\n" +
        "  under xvfb-run -a -s \"-screen 0 1280x1400x24\" where there is no display";

    public static int Main(string[] args)
    {
        var rest = args.ToList();
        int at = rest.IndexOf(TextScaleOption);
        if (at >= 0)
        {
            if (at + 1 >= rest.Count || !TryTextSize(rest[at + 1], out int percent))
            {
                Console.Error.WriteLine($"screen tour: {TextScaleOption} takes 1, 1.25 or 1.5");
                Console.Error.WriteLine(s_Usage);
                return 2;
            }
            Shots.TextSize = percent;
            rest.RemoveRange(at, 2);
        }
        if (rest.Count < 1 || rest[0].StartsWith('-') || rest.Skip(1).Any(a => !s_Chapters.Any(c => c.name == a)))
        {
            Console.Error.WriteLine(s_Usage);
            return 2;
        }
        DisplayHold.Take();
        var tour = new Tour(rest[0]);
        foreach (var (name, run) in s_Chapters)
            if (rest.Count == 1 || rest.Contains(name)) run(tour);
        Console.WriteLine($"saved {tour.Saved.Count} pictures in {tour.Folder}");
        foreach (var missed in tour.Missed) Console.WriteLine("missed " + missed);
        return tour.Missed.Count == 0 ? 0 : 1;
    }

    /// <summary>A scale of 1, 1.25 or 1.5 as the text size in percent.</summary>
    static bool TryTextSize(string text, out int percent)
    {
        percent = 0;
        if (!decimal.TryParse(text, System.Globalization.NumberStyles.AllowDecimalPoint, System.Globalization.CultureInfo.InvariantCulture, out var scale)) return false;
        percent = (int)(scale * 100m);
        return scale * 100m == percent && TextSizes.IsValid(percent);
    }
}

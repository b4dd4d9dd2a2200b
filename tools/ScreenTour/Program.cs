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

    static readonly string s_Usage = "usage: ScreenTour OUTDIR [" + string.Join("|", s_Chapters.Select(c => c.name)) + "]...\n" +
        "  under xvfb-run -a -s \"-screen 0 1280x1400x24\" where there is no display";

    public static int Main(string[] args)
    {
        if (args.Length < 1 || args[0].StartsWith('-') || args.Skip(1).Any(a => !s_Chapters.Any(c => c.name == a)))
        {
            Console.Error.WriteLine(s_Usage);
            return 2;
        }
        DisplayHold.Take();
        var tour = new Tour(args[0]);
        foreach (var (name, run) in s_Chapters)
            if (args.Length == 1 || args.Contains(name)) run(tour);
        Console.WriteLine($"saved {tour.Saved.Count} pictures in {tour.Folder}");
        foreach (var missed in tour.Missed) Console.WriteLine("missed " + missed);
        return tour.Missed.Count == 0 ? 0 : 1;
    }
}

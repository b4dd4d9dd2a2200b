namespace CounterDays.Game.Components.Tutorial;

/// <summary>The lessons by tutorial id: the first day's steps, the cat, the reports to the police and the clock.</summary>
public static class LessonId
{
    /// <summary>"Tap a product to scan it!"</summary>
    public const int ScanProduct = 0;

    /// <summary>"The guest pays by card. Tap the card!"</summary>
    public const int TapCard = 1;

    /// <summary>"Type the total shown, then press OK".</summary>
    public const int TypeTotal = 2;

    /// <summary>"The guest pays in cash. Tap the money!"</summary>
    public const int TapCash = 4;

    /// <summary>"Hand back the change: tap notes and coins, then DONE".</summary>
    public const int HandBackChange = 5;

    /// <summary>"Nice! Scan the next one".</summary>
    public const int ScanNext = 6;

    /// <summary>"A cat on the belt! Never scan an animal".</summary>
    public const int NeverScanAnimals = 7;

    /// <summary>"Look closely! Compare with the picture".</summary>
    public const int CompareWithSample = 8;

    /// <summary>"That card is the fake one! Tap SOS to report it".</summary>
    public const int ReportFakeCard = 9;

    /// <summary>"The wanted guest is in line! Tap SOS to call the police".</summary>
    public const int ReportWanted = 10;

    /// <summary>"Tap the guest from the poster!"</summary>
    public const int TapWantedGuest = 11;

    /// <summary>"That money is fake! Tap SOS to report it".</summary>
    public const int ReportFakeMoney = 12;

    /// <summary>The first day against the clock: "Serve each guest before the bar runs out!".</summary>
    public const int WatchTheClock = 13;
}

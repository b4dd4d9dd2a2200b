/*
 * Opens the Records page on a prepared day history and compares its texts and bars with figures
 * worked out by hand. Open stores the record, launches the game and taps the Records button;
 * AddDays fills the history beforehand, inside the callback given to Open. DayLabel and BarsShown
 * read the chart back through the names of its child objects, so those names are part of what the
 * tests rely on.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Home;

/// <summary>The Records page opened from the home screen, on a record of the player's days.</summary>
public sealed class RecordsPageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test and disposes it afterwards, so no
    /// history carries over from one test to the next.
    /// </summary>
    readonly MainSceneFixture m_Game = new();

    public void Dispose() => m_Game.Dispose();

    RecordsDialog Open(Action<SaveData> record)
    {
        m_Game.StoreRecord(r =>
        {
            r.Level = 50;
            r.MoneyTypeSetting = SaveData.MoneyTypeId.USD;
            // Runs after the defaults, so a test may override the level or the currency as well as
            // add days.
            record(r);
        });
        var scene = m_Game.Launch();
        m_Game.RunSeconds(1f);
        Assert.True(scene.RecordsButton.GameObject.ActiveInHierarchy, "the home screen shows no Records button");
        m_Game.Host.TapUi(scene.RecordsButton.GameObject);
        m_Game.RunSeconds(0.8f);
        Assert.True(scene.RecordsDialog.IsOpen);
        return scene.RecordsDialog;
    }

    static void AddDays(SaveData record, int first, int last, Func<int, DayHistory> row)
    {
        // Both ends are included: 1 to 45 adds 45 rows, in rising order of day.
        for (int day = first; day <= last; day++) record.DayHistoryList.Add(row(day));
    }

    /// <summary>
    /// Slots count from 0 at the oldest day shown, so slot 0 is day 16 when days 16 to 45 are
    /// charted.
    /// </summary>
    static string DayLabel(RecordsDialog dialog, int slot) =>
        dialog.Chart.DayLabels.Transform.Find("Day" + slot)!.GameObject.GetComponent<Text>()!.Content;

    static int BarsShown(RecordsDialog dialog)
    {
        // Looks at 40 slots, ten more than the chart should use, so surplus bars would be counted.
        // A bar that is missing or inactive does not count.
        int shown = 0;
        for (int slot = 0; slot < 40; slot++)
            if (dialog.Chart.Plot.Transform.Find("Sales" + slot) is { GameObject.ActiveSelf: true }) shown++;
        return shown;
    }

    [Fact]
    public void The_page_charts_the_last_thirty_days_and_names_the_best_day_and_the_accuracy()
    {
        var dialog = Open(r =>
        {
            // Day 3, long before the last thirty, earned the most.
            AddDays(r, 1, 45, d => new DayHistory { Day = d, Sales = 2000 + d, Bonuses = d == 3 ? 90000 : 300, Payments = 6, FirstTryPayments = d == 44 ? 5 : 6 });
            // Counted from the end of 45 rows, ^3 is day 43 and ^2 is day 44. Both fall within the
            // last thirty days.
            r.DayHistoryList[^3].RightReports = 2;
            r.DayHistoryList[^2].WrongReports = 1;
        });

        Assert.True(dialog.ChartContents.ActiveSelf);
        Assert.False(dialog.EmptyContents.ActiveSelf);
        Assert.Equal("Your last 30 days", dialog.SubtitleText.Content);
        Assert.Equal(30, BarsShown(dialog));
        // Thirty days ending at day 45 begin at 45 - 30 + 1 = 16.
        Assert.Equal("16", DayLabel(dialog, 0));
        Assert.Equal("45", DayLabel(dialog, 29));
        Assert.Equal("Day 3", dialog.BestDayText.Content);
        // Sales and bonuses are added together in cents: 2003 + 90000 = 92003. Day 3 lies outside
        // the chart, so the best day is taken from the whole history.
        Assert.Equal("$920.03", dialog.BestAmountText.Content);
        // 179 of 180 payments in the last thirty days: rounded down, never up to all.
        Assert.Equal("99%", dialog.AccuracyText.Content);
        Assert.Equal("Reports: 2 right, 1 wrong", dialog.ReportsText.Content);
    }

    [Fact]
    public void An_empty_ledger_says_what_will_appear_and_shows_no_chart()
    {
        var dialog = Open(_ => { });

        // With no rows the chart gives way to the empty contents, and the figures show a dash with
        // a note in place of a zero.
        Assert.False(dialog.ChartContents.ActiveSelf);
        Assert.True(dialog.EmptyContents.ActiveSelf);
        Assert.Equal("—", dialog.BestDayText.Content);
        Assert.Equal(RecordsDialog.NoBestDay, dialog.BestNoteText.Content);
        Assert.Equal("—", dialog.AccuracyText.Content);
        Assert.Equal(RecordsDialog.NoAccuracy, dialog.AccuracyNoteText.Content);
    }

    [Fact]
    public void A_first_day_is_one_bar_and_the_page_is_gone_from_the_counter()
    {
        var dialog = Open(r => AddDays(r, 1, 1, d => new DayHistory { Day = d, Sales = 900, Payments = 3, FirstTryPayments = 3 }));

        Assert.Equal("Your first day", dialog.SubtitleText.Content);
        Assert.Equal(1, BarsShown(dialog));
        Assert.Equal("100%", dialog.AccuracyText.Content);
        Assert.Equal("No reports made", dialog.ReportsText.Content);

        // The page is closed before the day starts, so the last check is about the button alone
        // and not about a page still lying over it.
        m_Game.Host.PressKey(Key.Escape);
        m_Game.RunSeconds(0.8f);
        Assert.False(dialog.IsOpen);
        var scene = m_Game.Scene;
        SceneFlowPlay.StartDay(m_Game);
        Assert.False(scene.RecordsButton.GameObject.ActiveSelf, "the Records button stays up during a day");
    }
}

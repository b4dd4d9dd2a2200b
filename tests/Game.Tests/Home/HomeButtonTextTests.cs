using System.Globalization;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Home;

/// <summary>
/// What the progress buttons say on the days around an unlock. The Job button opens once the first worker's day
/// (3) is cleared and the Sale button once day 15 is: locked, the day line names the day to clear.
/// </summary>
public sealed class HomeButtonTextTests : IDisposable
{
    readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;

    public HomeButtonTextTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = m_Culture;

    static (string title, string count, string day, bool locked) Read(HomeButtonBase button) =>
        (button.TitleText.Content, button.ProgressText.Content, button.DescText.Content, button.IsLock);

    static MainSceneFixture Home(int day, int saleCleared = 0)
    {
        var game = new MainSceneFixture();
        game.StoreRecord(r => { r.Level = day; r.SaleStageClearCount = saleCleared; r.LastWorkerBonusDay = game.Host.Clock.Now; });
        game.Launch();
        game.RunSeconds(3f);
        return game;
    }

    [Theory]
    [InlineData(2, "Unlocks after", "1/3", "Day 3", true)]
    [InlineData(3, "Unlocks after", "2/3", "Day 3", true)]
    [InlineData(4, "Next Level", "0/3", "Day 6", false)]
    public void The_job_button_says_which_day_to_clear_while_it_is_locked(int day, string title, string count, string dayLine, bool locked)
    {
        using var game = Home(day);
        Assert.Equal((title, count, dayLine, locked), Read(game.Scene.JobButton));
    }

    [Theory]
    [InlineData(15, 0, "Unlocks after", "14/15", "Day 15", true)]
    // The first stage can be played: the full bar says so rather than naming the day already cleared.
    [InlineData(16, 0, "Play now!", "15/15", "Stage 1", false)]
    // One stage played, the next opens after day 20.
    [InlineData(18, 1, "Next Level", "2/5", "Day 20", false)]
    [InlineData(21, 1, "Play now!", "5/5", "Stage 2", false)]
    public void The_sale_button_says_which_day_to_clear_or_that_a_stage_can_be_played(int day, int cleared, string title, string count, string dayLine, bool locked)
    {
        using var game = Home(day, cleared);
        Assert.Equal((title, count, dayLine, locked), Read(game.Scene.SaleButton));
    }

    [Fact]
    public void The_sale_dialog_names_the_day_to_clear_for_a_stage_not_open_yet()
    {
        using var game = Home(18, 1);
        game.Scene.OpenSaleDialog();
        game.RunSeconds(1f);
        Assert.Equal("Unlocks after\nDay 20", game.Scene.SaleDialog.UnlockText!.Content);
    }
}

/*
 * Starts the main scene on a chosen day and polls the tutorial manager to see whether the clock
 * lesson is up. The lesson is expected on day 7, the first timed day in the packaged settings, and
 * must be absent on the other days tried.
 */
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Tutorial;

/// <summary>The first day against the clock explains the time gauge once, on its first guest, while the time runs.</summary>
public class ClockLessonTests
{
    /// <summary>
    /// Comparing with true turns a missing manager into false, so this can be polled before one
    /// exists.
    /// </summary>
    static bool Showing() => TutorialManager.Instance?.IsShowing(LessonId.WatchTheClock) == true;

    static MainSceneFixture StartDay(int day)
    {
        var game = new MainSceneFixture(3);
        // The day is stored before Launch so that the game starts from it. The caller disposes the
        // returned fixture.
        game.StoreRecord(r => r.Level = day);
        game.Launch();
        SceneFlowPlay.StartDay(game);
        return game;
    }

    [Fact]
    public void The_packaged_days_first_race_the_clock_on_day_7()
    {
        using var game = new MainSceneFixture();
        game.Launch();
        Assert.Equal(7, StageSetting.Instance.FirstTimedLevel());
    }

    [Fact]
    public void Day_7_explains_the_gauge_for_three_seconds_while_the_first_guests_time_runs()
    {
        using var game = StartDay(7);
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => Showing(), 60 * 10), "the clock lesson never showed");
        Assert.True(scene.IsShowTimeGauge);
        float left = scene.RestTime;
        game.RunSeconds(2.5f);
        Assert.True(Showing());
        Assert.True(scene.RestTime < left, "the clock stood still behind the lesson");
        // The lesson is still up after 2.5 seconds and gone after 3.2, which brackets the three
        // seconds.
        game.RunSeconds(0.7f);
        Assert.False(Showing());
    }

    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void Other_days_have_no_clock_lesson(int day)
    {
        using var game = StartDay(day);
        // Play is taken as far as the basket first, so the absence is checked while the day is
        // under way.
        SceneFlowPlay.WaitForBasket(game);
        Assert.False(game.Host.RunUntil(Showing, 60 * 4), "a clock lesson showed on day " + day);
    }
}

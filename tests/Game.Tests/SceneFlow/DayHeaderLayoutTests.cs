/*
 * Starts a day on the main scene and compares the screen rectangles of the guest count, the day
 * and the settings button, so a layout change that pushes the guest count under either neighbour
 * fails.
 */
using CounterDays.Engine;

namespace CounterDays.Game.Tests.SceneFlow;

public class DayHeaderLayoutTests
{
    [Fact]
    public void TheGuestCountTheDayAndTheSettingsButtonDoNotCoverOneAnother()
    {
        using var game = new MainSceneFixture();
        // A day after the lessons, counted in two digits, which is the widest the header usually shows.
        game.StoreRecord(r => r.Level = 24);
        game.Launch();
        game.RunSeconds(1f);
        SceneFlowPlay.StartDay(game);
        game.RunSeconds(0.5f);
        var scene = game.Scene;

        Assert.True(scene.PhaseInfo.ActiveInHierarchy && scene.SettingButton.GameObject.ActiveInHierarchy);
        var phase = scene.PhaseInfo.GetComponent<RectTransform>()!.ScreenRect;
        // Measures the parent of the text, the box the day stands in, and not the text's own
        // rectangle.
        var day = scene.LevelText.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var setting = scene.SettingButton.GetComponent<RectTransform>()!.ScreenRect;

        Assert.False(Overlap(phase, setting), $"the guest count {phase} runs under the settings button {setting}");
        Assert.False(Overlap(phase, day), $"the guest count {phase} runs under the day {day}");
    }

    /// <summary>
    /// Touching edges do not count: a box ending at 100 and another starting at 100 give 100 &lt;
    /// 100, which is false.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

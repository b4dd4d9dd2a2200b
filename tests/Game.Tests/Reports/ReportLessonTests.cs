using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Reports;

/// <summary>The lessons of days 3, 11, 13 and 15, played on the packaged days through the scripted pointer.</summary>
public class ReportLessonTests
{
    const int Limit = 60 * 20;

    static MainSceneFixture StartLessonDay(int day, int seed = 3)
    {
        var game = new MainSceneFixture(seed);
        game.StoreRecord(r => r.Level = day);
        game.Launch();
        SceneFlowPlay.StartDay(game);
        return game;
    }

    static bool Showing(int lesson) => TutorialManager.Instance?.TutorialObjectList[lesson] is { ActiveSelf: true };

    [Fact]
    public void Day_13_teaches_the_wanted_criminal_a_tap_near_sos_opens_the_report_view_and_a_tap_on_him_calls_the_police()
    {
        using var game = StartLessonDay(RegisterScene.TUTORIAL_STAGE_WANTED);
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => Showing(8), Limit), "the lesson never started");
        var criminal = scene.WantedGuest;
        Assert.NotNull(criminal);
        Assert.Same(scene.GuestQueue[1], criminal);
        Assert.True(scene.IsShowWantedImage);

        // The look-closely card goes after 2 s; then only a tap near the SOS button counts.
        Assert.True(game.Host.RunUntil(() => Showing(10), 60 * 3), "the SOS step never came");
        game.Host.Tap(new Vector2(120f, 900f));
        game.Host.RunFrames(10);
        Assert.False(scene.IsWantedViewShowing);
        Assert.True(Showing(10));

        // Just beyond a fingertip's reach of the centre nothing happens; a fingertip off the centre counts.
        float reach = RegisterScene.TouchReach(0.6f);
        Assert.InRange(reach, 60f, 100f);
        game.Host.Tap(SosControls.ButtonCentre + new Vector2(0f, reach + 12f));
        game.Host.RunFrames(10);
        Assert.False(scene.IsWantedViewShowing);
        game.Host.Tap(SosControls.ButtonCentre + new Vector2(reach * 0.9f, 0f));
        Assert.True(game.Host.RunUntil(() => scene.IsWantedViewShowing, 30), "the report view never opened");
        Assert.True(Showing(11));

        game.Host.RunUntil(() => !game.World.Cameras.IsBlending, Limit);
        game.Host.RunSeconds(0.6f);
        game.Host.TapObject(criminal!.GameObject);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == 1 && criminal.IsDestroyed, Limit), "the criminal was never taken away");
        Assert.Equal(10000, scene.ReportBonus);
        Assert.False(scene.IsFailedDemoPlaying);
        Assert.Equal(5, scene.GuestQueue.Count);

        // The guest at the counter kept his basket and is served as the next phase.
        var front = scene.FastGuest;
        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == 2 && !scene.GuestQueue.Contains(front!), Limit), "the guest at the counter was never served");
        Assert.False(scene.IsFailedDemoPlaying);
    }
}

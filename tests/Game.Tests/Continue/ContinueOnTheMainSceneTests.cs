/*
 * Plays a failed checkout on the real main scene and checks what a taken continue does to the life
 * gauge, the stored record and the elements around the failure message. Tests open a day through
 * StartDay, call FailedGame themselves, then hand over to TakeContinue. The shared fixture field
 * runs the frames, so nothing on the scene moves on unless a test steps it.
 */
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Continue;

/// <summary>The continue dialog on the real main scene, after a failed checkout.</summary>
public class ContinueOnTheMainSceneTests : IDisposable
{
    readonly MainSceneFixture m_Game = new(5);

    public void Dispose()
    {
        m_Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The record goes in before Launch, so the scene comes up with this level and life. Waiting
    /// for the basket last means the caller fails a day that is already in play.
    /// </summary>
    Game.Checkout.RegisterScene StartDay(int level, int life)
    {
        m_Game.StoreRecord(r => { r.Level = level; r.Life = life; });
        var scene = m_Game.Launch();
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.WaitForBasket(m_Game);
        return scene;
    }

    /// <summary>Takes the continue the failed day offers, a moment after it opens.</summary>
    Game.Components.ContinueDialog TakeContinue(Game.Checkout.RegisterScene scene)
    {
        var dialog = scene.ContinueDialog;
        Assert.True(m_Game.Host.RunUntil(() => dialog.IsWaitingForChoice, SceneFlowPlay.FrameLimit), "no continue was offered");
        m_Game.RunSeconds(0.6f);
        m_Game.Host.TapUi(dialog.ContinueButton!.GameObject);
        m_Game.RunSeconds(0.2f);
        // Only 0.2 seconds have run since the tap, so the dialog is still on screen here; the
        // gauge test relies on that.
        return dialog;
    }

    [Fact]
    public void A_life_spent_shows_on_the_life_gauge_and_the_day_goes_on()
    {
        var scene = StartDay(4, 3);
        Assert.Equal("3/5", scene.LIfeText.Content);

        scene.FailedGame(true, true, FailReason.OutOfTime);
        // The gauge follows the spent life while the dialog is still on screen.
        var dialog = TakeContinue(scene);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal("2/5", scene.LIfeText.Content);
        Assert.True(m_Game.Host.RunUntil(() => !scene.IsFailedDemoPlaying, SceneFlowPlay.FrameLimit), "the day did not go on");

        Assert.Equal("2/5", scene.LIfeText.Content);
        Assert.Equal(2, MainSceneFixture.Record.Life);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_last_life_spent_leaves_the_header_heart_empty()
    {
        var scene = StartDay(4, 1);
        Assert.Equal(Game.Checkout.HudIcons.Heart, scene.LifeIcon!.SpriteName);

        scene.FailedGame(true, true, FailReason.OutOfTime);
        TakeContinue(scene);

        Assert.Equal("0/5", scene.LIfeText.Content);
        Assert.Equal(Game.Components.RewardIcons.HeartEmpty, scene.LifeIcon.SpriteName);
    }

    [Fact]
    public void A_failure_clears_the_poster_and_the_sos_button_from_around_its_message_and_a_continue_brings_them_back()
    {
        // Both elements are checked as showing first, so finding them gone later proves that the
        // failure hid them.
        var scene = StartDay(19, 3);
        Assert.True(scene.IsShowWantedImage);
        Assert.True(scene.IsSosButtonShowing);

        scene.FailedGame(true, true, FailReason.OutOfTime);
        m_Game.RunSeconds(0.2f);
        Assert.True(scene.FailedLogo.ActiveSelf);
        Assert.False(scene.IsShowWantedImage);
        Assert.False(scene.IsSosButtonShowing);

        TakeContinue(scene);
        Assert.True(m_Game.Host.RunUntil(() => !scene.IsFailedDemoPlaying, SceneFlowPlay.FrameLimit), "the day did not go on");
        // The poster and button are checked only once a basket is there again, not as soon as the
        // failure ends.
        SceneFlowPlay.WaitForBasket(m_Game);
        Assert.True(scene.IsShowWantedImage);
        Assert.True(scene.IsSosButtonShowing);
    }
}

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

    [Fact]
    public void A_life_spent_shows_on_the_life_gauge_and_the_day_goes_on()
    {
        m_Game.StoreRecord(r => { r.Level = 4; r.Life = 3; });
        var scene = m_Game.Launch();
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.WaitForBasket(m_Game);
        Assert.Equal("3/5", scene.LIfeText.Content);

        scene.FailedGame(true, true, FailReason.OutOfTime);
        var dialog = scene.ContinueDialog;
        Assert.True(m_Game.Host.RunUntil(() => dialog.IsWaitingForChoice, SceneFlowPlay.FrameLimit), "no continue was offered");
        m_Game.RunSeconds(0.6f);
        m_Game.Host.TapUi(dialog.ContinueButton!.GameObject);
        // The gauge follows the spent life while the dialog is still on screen.
        m_Game.RunSeconds(0.2f);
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
        m_Game.StoreRecord(r => { r.Level = 4; r.Life = 1; });
        var scene = m_Game.Launch();
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.WaitForBasket(m_Game);
        Assert.Equal(Game.Checkout.HudIcons.Heart, scene.LifeIcon!.SpriteName);

        scene.FailedGame(true, true, FailReason.OutOfTime);
        var dialog = scene.ContinueDialog;
        Assert.True(m_Game.Host.RunUntil(() => dialog.IsWaitingForChoice, SceneFlowPlay.FrameLimit), "no continue was offered");
        m_Game.RunSeconds(0.6f);
        m_Game.Host.TapUi(dialog.ContinueButton!.GameObject);
        m_Game.RunSeconds(0.2f);

        Assert.Equal("0/5", scene.LIfeText.Content);
        Assert.Equal(Game.Components.RewardIcons.HeartEmpty, scene.LifeIcon.SpriteName);
    }

    [Fact]
    public void A_failure_clears_the_poster_and_the_sos_button_from_around_its_message_and_a_continue_brings_them_back()
    {
        m_Game.StoreRecord(r => { r.Level = 19; r.Life = 3; });
        var scene = m_Game.Launch();
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.WaitForBasket(m_Game);
        Assert.True(scene.IsShowWantedImage);
        Assert.True(scene.IsSosButtonShowing);

        scene.FailedGame(true, true, FailReason.OutOfTime);
        m_Game.RunSeconds(0.2f);
        Assert.True(scene.FailedLogo.ActiveSelf);
        Assert.False(scene.IsShowWantedImage);
        Assert.False(scene.IsSosButtonShowing);

        var dialog = scene.ContinueDialog;
        Assert.True(m_Game.Host.RunUntil(() => dialog.IsWaitingForChoice, SceneFlowPlay.FrameLimit), "no continue was offered");
        m_Game.RunSeconds(0.6f);
        m_Game.Host.TapUi(dialog.ContinueButton!.GameObject);
        Assert.True(m_Game.Host.RunUntil(() => !scene.IsFailedDemoPlaying, SceneFlowPlay.FrameLimit), "the day did not go on");
        SceneFlowPlay.WaitForBasket(m_Game);
        Assert.True(scene.IsShowWantedImage);
        Assert.True(scene.IsSosButtonShowing);
    }
}

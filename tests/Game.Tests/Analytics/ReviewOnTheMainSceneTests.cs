/*
 * Plays day two with the bot until the rating prompt opens, then takes over and presses Esc with
 * five stars picked. The prompt must close without requesting a review, and the game must be back
 * home ready for day three.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Analytics;

/// <summary>The rating prompt as it comes after day two is cleared, answered from the keyboard.</summary>
public sealed class ReviewOnTheMainSceneTests : IDisposable
{
    readonly MainSceneFixture m_Game = new(seed: 7);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Esc_on_the_prompt_answers_not_now_even_with_five_stars_picked()
    {
        m_Game.StoreRecord(r => r.Level = 2);
        var scene = m_Game.Launch();
        var lines = new StringWriter();
        var bot = AutoplayBot.Attach(m_Game.World, m_Game.Host.Pointer, 1, lines);
        var dialog = scene.ReviewStarDialog;
        Assert.True(m_Game.Host.RunUntil(() => dialog.IsOpen, 60 * 60 * 8), "the prompt never came after day 2:\n" + lines);
        // The player answers from here on.
        bot.Hold = true;
        m_Game.RunSeconds(1f);
        // Picks the stars without confirming, so Esc has a full rating to discard.
        dialog.OnPressStar(ReviewPrompt.FullMarks);

        m_Game.Host.PressKey(Key.Escape);
        m_Game.RunSeconds(1f);

        Assert.False(dialog.GameObject.ActiveSelf, "Esc left the prompt open");
        Assert.False(m_Game.Host.Platform.Log.Contains(DesktopReviewService.RequestedLine), "Esc rated the game");
        // Declining still sets the record's flag, although the log holds no review request.
        Assert.True(MainSceneFixture.Record.ShowReview);
        Assert.True(scene.StartButtonButton.Interactable && scene.StartButton.ActiveInHierarchy, "the home screen is not back for day 3");
        Assert.Equal(3, MainSceneFixture.Record.Level);
    }
}

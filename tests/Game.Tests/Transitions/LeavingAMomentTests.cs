/*
 * Plays real scenes headlessly and checks what holds after a day is given up, continued or
 * answered too early. Each test brings a fixture to the moment, mostly through the shared
 * CounterMoments steps, then taps or presses keys and runs frames until a condition holds.
 * Progress is read from both the scene and the fixture's static record, so money is compared only
 * once flying coins have landed. The tests on opening windows first assert that the window is
 * still opening, because an early tap proves nothing otherwise.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Result;
using CounterDays.Game.Tests.SceneFlow;
using static CounterDays.Game.Tests.Transitions.CounterMoments;

namespace CounterDays.Game.Tests.Transitions;

/// <summary>
/// Ways out of a moment that need more than the transition table's checks: a bonus taken at home after giving a day
/// up, the poster after a wrong report, and the questions and windows that must open all the way before they answer.
/// Each walks the way out on the real scene.
/// </summary>
public class LeavingAMomentTests
{
    /// <summary>
    /// Read afresh on each access, so a check made after a relaunch does not look at an instance
    /// kept from before it.
    /// </summary>
    static Game.Core.SaveData Record => MainSceneFixture.Record;

    [Fact]
    public void A_worker_bonus_taken_at_home_after_a_refused_continue_is_kept_with_its_timer_after_a_relaunch()
    {
        // The bonus of the hired worker (5 coins an hour) falls due while the day is played.
        var game = SecondGuestWaiting(TimedDay, sale: false, _ => true, r =>
        {
            r.BuyItemList.Add("WORKER_01");
            // With an hour between bonuses, 59.5 minutes already gone leaves 30 seconds to run
            // from LastDairyBonusDay.
            r.LastWorkerBonusDay = r.LastDairyBonusDay - TimeSpan.FromMinutes(59.5);
        });
        // A try/finally rather than a using, since the relaunch assigns a new fixture to the
        // variable and the last one assigned is the one to dispose.
        try
        {
            var scene = game.Scene;
            RunOutOfTime(game);
            GiveUp(game);
            Assert.True(game.Host.RunUntil(() => scene.RecruitBonusDialog.IsOpen && !scene.RecruitBonusDialog.IsOpening, Limit), "the worker bonus was not offered at home");
            game.Host.TapUi(scene.RecruitBonusDialog.ButtonOk!);
            // The counter is compared with the record below, so the coins in flight must land
            // first.
            Assert.True(game.Host.RunUntil(() => !scene.IsOpenWorkerBonus && scene.CoinMoveEffect.FlightCount == 0, Limit), "the worker bonus was not paid");
            int coins = Record.Coin;
            var paidAt = MainSceneFixture.Record.LastWorkerBonusDay;
            Assert.Equal(OpeningCoins + 500, coins);
            Assert.Equal(coins, scene.CoinCounter.Coin);

            // From here the local scene belongs to the earlier launch; go through game.Scene
            // instead.
            game = Relaunch(game);

            AssertRelaunchShows(game, coins, TimedDay);
            Assert.Equal(paidAt, MainSceneFixture.Record.LastWorkerBonusDay);
            Assert.False(game.Scene.RecruitBonusDialog.IsOpen, "the bonus just taken was offered again");
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// The lesson day with its first two criminals taken away, the first with the lesson's help; the third poster is
    /// drawn at random. The seed is searched until the guest next to the counter is not the one on it.
    /// </summary>
    static MainSceneFixture WantedLessonDayAfterTwoArrests()
    {
        for (int seed = 1; seed < 60; seed++)
        {
            var game = new MainSceneFixture(seed);
            // Stored before Launch, so the scene starts on the lesson day with full lives.
            game.StoreRecord(r => { r.Level = RegisterScene.TUTORIAL_STAGE_WANTED; r.Life = Lives; });
            var scene = game.Launch();
            SceneFlowPlay.StartDay(game);
            OpenLessonReportView(game);
            game.Host.TapObject(scene.WantedGuest!.GameObject);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase == 1 && !scene.IsPoliceArriving, Limit), "the first criminal was never taken away");
            WaitForBasket(game);
            CallPolice(game);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase == 2 && !scene.IsPoliceArriving, Limit), "the second criminal was never taken away");
            WaitForBasket(game);
            // Index 0 is the guest at the counter and index 1 the next one, hence the count check
            // first. The fixture returned is the caller's to dispose; a rejected seed's is
            // disposed here.
            if (scene.GuestQueue.Count > 1 && scene.GuestQueue[1].ID != scene.WantedGuestID) return game;
            game.Dispose();
        }
        throw new InvalidOperationException("no seed puts an innocent guest next to the counter");
    }

    [Fact]
    public void After_a_wrong_report_and_a_continue_the_poster_keeps_its_face_and_the_wrongly_reported_guest_stays_innocent()
    {
        using var game = WantedLessonDayAfterTwoArrests();
        var scene = game.Scene;
        int poster = scene.WantedGuestID;
        // The guest object is kept, not just its ID, because the same guest is reported again
        // after the continue.
        var wronged = scene.GuestQueue[1];

        OpenReportView(game);
        game.Host.TapObject(wronged.GameObject);
        Assert.True(game.Host.RunUntil(() => scene.IsFailedDemoPlaying, 30), "the wrong report did not fail the day");
        ContinueDay(game);

        Assert.Equal(poster, scene.WantedGuestID);
        Assert.NotEqual(wronged.ID, scene.WantedGuestID);
        Assert.True(scene.IsShowWantedImage);
        OpenReportView(game);
        game.Host.TapObject(wronged.GameObject);
        Assert.True(game.Host.RunUntil(() => scene.IsFailedDemoPlaying, 30), "reporting the innocent guest again counted as right");
        Assert.False(scene.IsPoliceArriving);
    }

    public enum GiveUpQuestion { ContinueOffer, Pause }

    [Theory]
    [InlineData(GiveUpQuestion.ContinueOffer)]
    [InlineData(GiveUpQuestion.Pause)]
    public void A_question_that_gives_the_day_up_takes_no_yes_until_it_has_opened(GiveUpQuestion question)
    {
        using var game = SecondGuestWaiting(TimedDay, sale: false, _ => true);
        var scene = game.Scene;
        ConfirmDialog confirm;
        if (question == GiveUpQuestion.ContinueOffer)
        {
            RunOutOfTime(game);
            var offer = WaitForOffer(game);
            game.Host.PressKey(Key.Escape);
            // One frame only: enough for the key to raise the question, too few for it to finish
            // opening.
            game.Host.Step();
            confirm = offer.GiveUpConfirm!;
        }
        else
        {
            Escape(game);
            game.Host.TapUi(Pause(game).HomeButton!.GameObject);
            confirm = Pause(game).LeaveConfirm!;
        }
        Assert.True(confirm.IsOpening);

        game.Host.TapUi(confirm.YesButton!.GameObject);
        // This second gives a wrongly accepted yes time to leave the day, and lets the question
        // finish opening for the next tap.
        game.Host.RunSeconds(1f);
        Assert.Equal(RegisterScene.State.Game, scene.CurrentState);
        Assert.True(confirm.IsOpen, "the question was answered while it opened");

        game.Host.TapUi(confirm.YesButton.GameObject);
        AssertHomeHoldsNothingOfTheDay(game, OpeningCoins);
    }

    [Fact]
    public void The_result_takes_no_choice_until_it_has_opened()
    {
        using var game = new MainSceneFixture(2);
        var scene = game.Launch();
        var window = scene.ResultWindow;
        var ads = new ScriptedAds();
        window.Ads = ads;
        SceneFlowPlay.ServeEveryGuestToTheResult(game);
        Assert.True(window.IsOpening);

        // Both ways of choosing are tried during the opening, the key and the tap.
        game.Host.PressKey(Key.Enter);
        game.Host.Step();
        game.Host.TapUi(window.RewardAdButton!.GameObject);
        Assert.Equal(0, ads.RewardRequests);
        Assert.True(window.IsWaitingForChoice);

        game.Host.RunUntil(() => !window.IsOpening, 60);
        game.Host.TapUi(window.RewardAdButton.GameObject);
        // Exactly one request: the early tap was dropped, not held back and replayed once the
        // window had opened.
        Assert.Equal(1, ads.RewardRequests);
    }
}

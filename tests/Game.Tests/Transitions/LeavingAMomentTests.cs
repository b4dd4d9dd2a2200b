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
/// Leaving a moment of the day by the way a player found broken: each walks the way out on the real scene and checks
/// what the player saw left behind.
/// </summary>
public class LeavingAMomentTests
{
    static Game.Core.SaveData Record => MainSceneFixture.Record;

    [Fact]
    public void A_continue_after_the_time_ran_out_in_the_report_view_gives_the_counter_back_and_a_tap_on_a_guest_fails_nothing()
    {
        using var game = SecondGuestWaiting(WantedDay, sale: false, s => s.IsSosButtonShowing && s.WantedGuest is not null);
        var scene = game.Scene;
        OpenReportView(game);
        var innocent = Innocent(scene);
        RunOutOfTime(game);

        ContinueDay(game);

        AssertPhaseStartsClean(game, 1);
        game.Host.TapObject(innocent.GameObject);
        game.Host.RunFrames(10);
        Assert.False(scene.IsFailedDemoPlaying, "a guest tapped at the counter was taken for a report");
        AssertServedAsUsual(game);
    }

    [Fact]
    public void The_terminal_open_when_the_time_runs_out_is_put_away_and_after_a_continue_its_Done_serves_nobody()
    {
        using var game = SecondGuestWaiting(TimedDay, sale: false, s => s.IsCardPay());
        var scene = game.Scene;
        OpenTerminal(game);
        RunOutOfTime(game);
        AssertNoPaymentOpen(scene);
        TypeAmount(game, "0");
        Assert.Equal("", scene.CardPay.Text);

        ContinueDay(game);
        int coins = Record.Coin;
        AssertNoPaymentOpen(scene);
        TypeAmount(game, "0");
        // Even the terminal's own Done, reached past its keys, serves no one over a basket nobody scanned.
        scene.CardPay.OnClickDone();
        game.Host.RunSeconds(1f);

        Assert.Equal(1, scene.GamePhase);
        Assert.False(scene.IsFailedDemoPlaying);
        Assert.Equal(coins, Record.Coin);
        Assert.NotEmpty(scene.ItemList);
        AssertServedAsUsual(game);
    }

    [Fact]
    public void Home_from_a_sale_stage_with_the_terminal_open_leaves_nothing_of_the_day_at_home()
    {
        using var game = SecondGuestWaiting(SaleDay, sale: true, s => s.IsCardPay());
        var scene = game.Scene;
        OpenTerminal(game);

        game.Host.TapUi(scene.HomeButton.GameObject);

        AssertHomeHoldsNothingOfTheDay(game, OpeningCoins);
    }

    public enum WayHome { NoThanks, SaleStageHome, PauseHome }

    [Theory]
    [InlineData(WayHome.NoThanks)]
    [InlineData(WayHome.SaleStageHome)]
    [InlineData(WayHome.PauseHome)]
    public void Every_way_home_from_an_unfinished_day_gives_its_coins_back_leaves_no_product_and_a_relaunch_shows_the_same(WayHome way)
    {
        bool sale = way == WayHome.SaleStageHome;
        int level = sale ? SaleDay : TimedDay;
        var game = SecondGuestWaiting(level, sale, _ => true);
        try
        {
            var scene = game.Scene;
            Assert.True(Record.Coin > OpeningCoins, "the first guest paid nothing");
            switch (way)
            {
                case WayHome.NoThanks:
                    RunOutOfTime(game);
                    GiveUp(game);
                    break;
                case WayHome.SaleStageHome:
                    game.Host.TapUi(scene.HomeButton.GameObject);
                    break;
                case WayHome.PauseHome:
                    LeaveFromPause(game);
                    break;
            }

            AssertHomeHoldsNothingOfTheDay(game, OpeningCoins);
            game = Relaunch(game);
            AssertRelaunchShows(game, OpeningCoins, level);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_worker_bonus_taken_at_home_after_a_refused_continue_is_kept_with_its_timer_after_a_relaunch()
    {
        // The bonus of the hired worker (5 coins an hour) falls due while the day is played.
        var game = SecondGuestWaiting(TimedDay, sale: false, _ => true, r =>
        {
            r.BuyItemList.Add("WORKER_01");
            r.LastWorkerBonusDay = r.LastDairyBonusDay - TimeSpan.FromMinutes(59.5);
        });
        try
        {
            var scene = game.Scene;
            RunOutOfTime(game);
            GiveUp(game);
            Assert.True(game.Host.RunUntil(() => scene.RecruitBonusDialog.IsOpen && !scene.RecruitBonusDialog.IsOpening, Limit), "the worker bonus was not offered at home");
            game.Host.TapUi(scene.RecruitBonusDialog.ButtonOk!);
            Assert.True(game.Host.RunUntil(() => !scene.IsOpenWorkerBonus && scene.CoinMoveEffect.FlightCount == 0, Limit), "the worker bonus was not paid");
            int coins = Record.Coin;
            var paidAt = MainSceneFixture.Record.LastWorkerBonusDay;
            Assert.Equal(OpeningCoins + 500, coins);
            Assert.Equal(coins, scene.CoinCounter.Coin);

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
            game.StoreRecord(r => { r.Level = RegisterScene.TUTORIAL_STAGE_WANTED; r.Life = Lives; });
            var scene = game.Launch();
            SceneFlowPlay.StartDay(game);
            Assert.True(game.Host.RunUntil(() => TutorialManager.Instance!.TutorialObjectList[LessonId.ReportWanted] is { ActiveSelf: true }, Limit), "the lesson never asked for SOS");
            game.Host.Tap(SosControls.ButtonCentre);
            Assert.True(game.Host.RunUntil(() => scene.IsWantedViewShowing && !game.World.Cameras.IsBlending, Limit), "the report view never opened");
            game.Host.RunSeconds(0.6f);
            game.Host.TapObject(scene.WantedGuest!.GameObject);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase == 1 && !scene.IsPoliceArriving, Limit), "the first criminal was never taken away");
            WaitForBasket(game);
            CallPolice(game);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase == 2 && !scene.IsPoliceArriving, Limit), "the second criminal was never taken away");
            WaitForBasket(game);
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

    [Fact]
    public void Keys_typed_at_the_terminal_as_the_time_runs_out_and_Enter_on_the_offer_spend_no_heart()
    {
        using var game = SecondGuestWaiting(TimedDay, sale: false, s => s.IsCardPay());
        var scene = game.Scene;
        OpenTerminal(game);
        Assert.True(game.Host.RunUntil(() => scene.RestTime < 0.2f, 60 * 40), "the time never ran low");

        // The player keeps typing through the time-out, the failure and the offer coming up, and after.
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            game.Host.PressKey(frame % 2 == 0 ? Key.Enter : Key.Digit5);
            game.Host.Step();
        }

        var offer = Offer(scene);
        Assert.True(offer.IsWaitingForChoice, "a key answered the continue offer");
        Assert.Equal(Lives, Record.Life);
        Assert.True(scene.IsFailedDemoPlaying);
    }

    [Fact]
    public void Coin_taps_that_go_on_after_the_time_ran_out_lay_no_piece_and_spend_no_heart()
    {
        using var game = SecondGuestWaiting(TimedDay, sale: false, s => !s.IsCardPay());
        var scene = game.Scene;
        OpenDrawer(game);
        var coinPoint = game.Host.ObjectScreenPoint(SmallestCoin(scene.MoneyPay).GameObject);
        Assert.True(game.Host.RunUntil(() => scene.RestTime < 0.2f, 60 * 40), "the time never ran low");
        int pieces = scene.MoneyPay.PayMoneyObjectList.Count;

        // A tap every few frames where the coin was, through the failure and the offer coming up.
        var offer = Offer(scene);
        bool tappedOpening = false;
        for (int tap = 0; tap < 40 && !offer.IsWaitingForChoice || offer.IsOpening; tap++)
        {
            game.Host.Tap(coinPoint);
            game.Host.RunFrames(4);
            if (!offer.IsOpening || !offer.IsWaitingForChoice) continue;
            // And a tap on the offer's own button before it has finished opening.
            game.Host.TapUi(offer.ContinueButton!.GameObject);
            tappedOpening = true;
        }

        Assert.True(tappedOpening, "the offer was never tapped while it opened");
        Assert.True(scene.IsFailedDemoPlaying);
        Assert.True(offer.IsWaitingForChoice, "a tap meant for the drawer answered the continue offer");
        Assert.Equal(Lives, Record.Life);
        Assert.True(scene.MoneyPay.PayMoneyObjectList.Count <= pieces, "a coin was laid after the time ran out");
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
        while (!window.GameObject.ActiveSelf)
        {
            int phase = scene.GamePhase;
            SceneFlowPlay.ServeFrontGuest(game);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase != phase || window.GameObject.ActiveSelf, Limit), "a guest was not served");
            game.Host.RunUntil(() => window.GameObject.ActiveSelf || scene.FastGuest?.GetState() == GuestCharacter.State.ScanWait, Limit);
        }
        Assert.True(window.IsOpening);

        game.Host.PressKey(Key.Enter);
        game.Host.Step();
        game.Host.TapUi(window.RewardAdButton!.GameObject);
        Assert.Equal(0, ads.RewardRequests);
        Assert.True(window.IsWaitingForChoice);

        game.Host.RunUntil(() => !window.IsOpening, 60);
        game.Host.TapUi(window.RewardAdButton.GameObject);
        Assert.Equal(1, ads.RewardRequests);
    }
}

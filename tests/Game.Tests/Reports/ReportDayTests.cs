/*
 * Plays report days through the headless game and checks what a report, or the lack of one, does
 * to the phase, the coins, the report bonus and the result. Most tests overlay the stage table so
 * that day 5 alone carries one hazard, and run to the first basket before acting. A report takes
 * two steps in order: OpenReportView brings up the view and waits for the camera, then TapGuest
 * presses on the guest. Coins are read from the fixture's static record, after coin flights have
 * ended wherever the exact sum matters. The sale test needs no host and checks the plan directly.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Checkout;
using CounterDays.Game.Tests.SceneFlow;
using Kind = CounterDays.Game.Checkout.RegisterScene.SOS_Type;

namespace CounterDays.Game.Tests.Reports;

/// <summary>Reports on ordinary days: wrong ones, armed guests let through, the poster after an arrest and the sale plan.</summary>
public class ReportDayTests
{
    /// <summary>
    /// In frames: 1,200 is the longest wait for a step of the day. The tests use 30 where the
    /// effect must follow a tap almost at once.
    /// </summary>
    const int Limit = 60 * 20;

    /// <summary>Days 1 to 4 plain, day 5 with the given flag on; no hazards and, unless <paramref name="timed"/>, no clock, so only the report matters.</summary>
    static OverlaidTables DayFiveWith(string flag, int guests, bool timed = false)
    {
        const string plain = "\"PeopleMax\": 2";
        // With two dollar signs only doubled braces interpolate, so the single ones stay JSON.
        // DayFiveWith("EnableGang", 3) gives REPORT three guests, EnableGang true and
        // EnableTimeLimit false.
        string json = $$"""
            { "StageOrder": ["D1", "D2", "D3", "D4", "REPORT"], "StageOrderEx": ["REPORT"],
              "StageSettingItemList": [
                { "ID": "D1", {{plain}} }, { "ID": "D2", {{plain}} }, { "ID": "D3", {{plain}} }, { "ID": "D4", {{plain}} },
                { "ID": "REPORT", "PeopleMax": {{guests}}, "{{flag}}": true, "EnableTimeLimit": {{(timed ? "true" : "false")}} } ],
              "StageKeySettingList": [] }
            """;
        return new OverlaidTables().With("StageSetting", json);
    }

    /// <summary>
    /// Returns a running game with the first basket on the counter; the caller owns it and must
    /// dispose it. The fixed default seed keeps the line the same from run to run.
    /// </summary>
    static MainSceneFixture StartDay(OverlaidTables tables, int seed = 3, int coin = 0)
    {
        var game = new MainSceneFixture(seed, tables);
        game.StoreRecord(r =>
        {
            // Level 5 leads to the fifth entry of StageOrder, REPORT. The record is stored before
            // Launch so that the game starts from it.
            r.Level = 5;
            r.Coin = coin;
        });
        game.Launch();
        SceneFlowPlay.StartDay(game);
        SceneFlowPlay.WaitForBasket(game);
        return game;
    }

    /// <summary>
    /// Needs SOS to be showing already, and leaves the view open with the camera at rest, as
    /// TapGuest requires.
    /// </summary>
    static void OpenReportView(MainSceneFixture game)
    {
        var scene = game.Scene;
        Assert.True(scene.IsSosButtonShowing);
        game.Host.Tap(SosControls.ButtonCentre);
        // The view can be up while the camera is still blending, when guests shift on screen and a
        // finger would not find them standing still.
        Assert.True(game.Host.RunUntil(() => scene.IsWantedViewShowing && !game.World.Cameras.IsBlending, Limit), "the report view never opened");
        game.RunSeconds(0.3f);
    }

    /// <summary>A finger on the guest where the report view shows him: the bot's finger, which only presses where a ray really hits him.</summary>
    internal static void TapGuest(MainSceneFixture game, GuestCharacter guest)
    {
        var finger = new AutoplayFinger(game.World, game.Host.Pointer);
        // The finger presses only on what it has seen stand still since the frame before.
        bool pressed = false;
        // Ten frames leave room for the finger to see the guest once and press on a later frame;
        // the loop ends at the first press.
        for (int frame = 0; frame < 10 && !pressed; frame++)
        {
            finger.Advance();
            pressed = finger.TapObject(guest.GameObject);
            game.Host.Step();
        }
        Assert.True(pressed, "the guest cannot be reached in the report view");
        // Lifts the finger, and the step lets the game see the release that completes the tap.
        finger.Advance();
        game.Host.Step();
    }

    [Fact]
    public void Picking_an_innocent_guest_fails_the_day_and_earns_nothing()
    {
        using var game = StartDay(DayFiveWith("EnableWanted", 5));
        var scene = game.Scene;
        OpenReportView(game);
        GuestCharacter? innocent = null;
        // Takes the first guest in line who is not on the poster: index 0, or index 1 when the
        // wanted guest stands in front.
        for (int i = 0; i < 5 && innocent is null; i++)
            if (scene.GuestQueue[i].ID != scene.WantedGuestID) innocent = scene.GuestQueue[i];
        Assert.NotNull(innocent);

        TapGuest(game, innocent!);
        Assert.True(game.Host.RunUntil(() => scene.IsFailedDemoPlaying, 30), "a wrong report did not fail the day");
        Assert.Equal(FailReason.WrongReport, scene.Day.FailReason);
        // A wrong report costs no coins through the bonus; the failed day is the whole penalty.
        // The guest stays and the phase does not move.
        Assert.Equal(0, scene.ReportBonus);
        Assert.False(innocent.IsDestroyed);
        Assert.Equal(0, scene.GamePhase);
    }

    [Fact]
    public void An_armed_guest_reaching_the_counter_unreported_takes_50000_and_makes_the_line_flee()
    {
        // Three guests: the gang guest is drawn at the third place.
        using var game = StartDay(DayFiveWith("EnableGang", 3), coin: 120000);
        var scene = game.Scene;
        var armed = scene.GuestQueue[2];
        Assert.True(armed.HaveGun);
        Assert.True(scene.IsSosButtonShowing);

        for (int served = 0; served < 2; served++)
        {
            int phase = scene.GamePhase;
            SceneFlowPlay.ServeFrontGuest(game);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase != phase, Limit), "a guest was not served");
            // Only the first sale is followed by another basket to wait for; after the second, the
            // armed guest is next.
            if (served == 0) SceneFlowPlay.WaitForBasket(game);
        }
        Assert.True(game.Host.RunUntil(() => scene.FastGuest == armed && armed.GetState() == GuestCharacter.State.PayWait, Limit), "the armed guest never reached the counter");
        // Coins from the two sales may still be in flight. Reading the record after they land
        // keeps them out of the difference measured below.
        game.Host.RunUntil(() => scene.CoinMoveEffect.FlightCount == 0, Limit);
        int before = MainSceneFixture.Record.Coin;

        Assert.True(game.Host.RunUntil(() => scene.ReportBonus == -ReportRules.ArmedGuestPenalty, Limit), "the armed guest was never let through");
        // The literal pins the amount, while the wait above uses the constant, so changing
        // ReportRules.ArmedGuestPenalty breaks this test. The opening 120,000 coins cover the loss
        // in full.
        Assert.Equal(before - 50000, MainSceneFixture.Record.Coin);
        for (int i = 0; i < scene.GuestQueue.Count; i++)
        {
            var guest = scene.GuestQueue[i];
            if (guest != armed) Assert.Equal(GuestCharacter.State.Escape, guest.GetState());
        }
        Assert.True(game.Host.RunUntil(() => scene.ResultWindow.IsWaitingForChoice, Limit), "the day did not end");
    }

    [Fact]
    public void After_an_armed_guest_got_through_the_result_shows_no_bonus_and_pays_none()
    {
        // A timed day, served fast: the bonuses are earned before the armed guest reaches the counter.
        using var game = StartDay(DayFiveWith("EnableGang", 3, timed: true), coin: 120000);
        var scene = game.Scene;
        var window = scene.ResultWindow;
        // Serves until the armed guest is in front. The wait at the end of each round also stops
        // when an ordinary guest is ready to be scanned, and this condition then decides whether
        // to serve again.
        while (scene.FastGuest is { HaveGun: false })
        {
            int phase = scene.GamePhase;
            SceneFlowPlay.ServeFrontGuest(game);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase != phase, Limit), "a guest was not served");
            game.Host.RunUntil(() => scene.FastGuest is { HaveGun: true } || scene.ItemList.Count > 0 && scene.FastGuest?.GetState() == GuestCharacter.State.ScanWait, Limit);
        }
        Assert.True(game.Host.RunUntil(() => window.IsWaitingForChoice, Limit), "the day did not end");
        // Without a bonus earned first, the hidden row and the unchanged coins below would prove
        // nothing.
        Assert.True(scene.TimeBonus + scene.MoneyCountBonus > 0, "no bonus was earned before the armed guest");
        var rows = window.ResultItemList;

        Assert.False(rows[ResultWindow.ITEM_TIMEBONUS].GameObject.ActiveSelf, "the result shows a bonus the penalty replaces");
        Assert.Equal("Report Penalty:", rows[ResultWindow.ITEM_REPORT].TitleText!.Content);
        game.Host.RunUntil(() => scene.CoinMoveEffect.FlightCount == 0, Limit);
        // Read once the penalty and sales have settled, so any bonus paid on leaving the result
        // would show as a difference.
        int before = MainSceneFixture.Record.Coin;
        Assert.True(window.OkButton!.GameObject.ActiveInHierarchy, "no OK was offered");
        // The card has grown in.
        game.RunSeconds(0.7f);
        game.Host.TapUi(window.OkButton.GameObject);
        // StageInCoin returns to -1 when the result is settled, so the coins are compared only
        // after any payout.
        Assert.True(game.Host.RunUntil(() => MainSceneFixture.Record.StageInCoin == -1, Limit), "the result never settled");
        Assert.Equal(before, MainSceneFixture.Record.Coin);
    }

    [Fact]
    public void Reporting_an_armed_guest_from_the_line_calls_the_police_and_pays_at_the_result()
    {
        using var game = StartDay(DayFiveWith("EnableGang", 3));
        var scene = game.Scene;
        var armed = scene.GuestQueue[2];
        OpenReportView(game);
        TapGuest(game, armed);
        // The arrest itself moves the phase from 0 to 1, as nobody has been served yet.
        Assert.True(game.Host.RunUntil(() => armed.IsDestroyed && scene.GamePhase == 1, Limit), "the armed guest was never taken away");
        Assert.Equal(10000, scene.ReportBonus);
        Assert.False(scene.IsFailedDemoPlaying);
        // The guest at the counter kept his basket.
        Assert.Equal(2, scene.GuestQueue.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_day_13_the_poster_stays_put_after_an_arrest_past_the_lesson(int seed)
    {
        using var game = new MainSceneFixture(seed);
        // Uses the fixture's own tables, with no overlay, since the lesson belongs to this stage.
        // Three seeds vary the line.
        game.StoreRecord(r => r.Level = RegisterScene.TUTORIAL_STAGE_WANTED);
        game.Launch();
        SceneFlowPlay.StartDay(game);
        var scene = game.Scene;
        SceneFlowPlay.WaitForBasket(game);

        // The lesson's criminal, then the one the lesson puts up next, both through the report view.
        for (int arrest = 0; arrest < 2; arrest++)
        {
            // Read anew for each arrest, since every arrest must advance the phase by exactly one.
            int phase = scene.GamePhase;
            Assert.True(game.Host.RunUntil(() => scene.IsSosButtonShowing && scene.WantedGuest is not null, Limit), "no criminal to report");
            var criminal = scene.WantedGuest!;
            OpenReportView(game);
            TapGuest(game, criminal);
            // Waiting for the police to finish as well keeps the next round from looking for SOS
            // during the old arrest.
            Assert.True(game.Host.RunUntil(() => criminal.IsDestroyed && scene.GamePhase == phase + 1 && !scene.IsPoliceArriving, Limit), "the criminal was never taken away");
        }
        // Two right reports at 10,000 each.
        Assert.Equal(20000, scene.ReportBonus);
        int poster = scene.WantedGuestID;
        // A negative ID would mean nobody is on the poster, and the comparison after the sale
        // could then pass without a poster at all.
        Assert.True(poster >= 0);

        // Serving the guest at the counter changes the phase; the poster is not put back on the guest behind him.
        int before = scene.GamePhase;
        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == before + 1, Limit), "the guest was never served");
        // The phase change puts up the next poster once the line has moved on and the next basket is laid.
        SceneFlowPlay.WaitForBasket(game);
        Assert.Equal(poster, scene.WantedGuestID);
        Assert.False(scene.IsFailedDemoPlaying);
    }

    [Fact]
    public void A_sale_of_20_guests_carries_the_plans_kind_on_each_forced_phase()
    {
        for (int seed = 1; seed <= 10; seed++)
        {
            var tables = new CheckoutTables(seed).OnDay(5).InSale();
            var scene = new RegisterScene();
            // Draws the sale's plan, so it must run before the plan and the forced phases are
            // read.
            scene.ResetSaleGimic();
            var plan = scene.PhaseSosPlan;
            var stage = CounterDays.Game.Data.StageSetting.Instance.GetCurrentStageSetting();
            int forcedCount = 0;
            foreach (var kind in new[] { Kind.Wanted, Kind.FakeCard, Kind.FakeMoney })
            {
                // Each forced phase must carry its own kind and none of the other four, Gang and
                // Zombie included, though those two are not forced here themselves.
                foreach (int phase in scene.ForcedSosPhases(kind))
                {
                    forcedCount++;
                    Assert.True(ReportRules.IsInPlay(stage, plan, phase, kind), $"seed {seed}: forced {kind} phase {phase} does not carry it");
                    foreach (var other in new[] { Kind.Wanted, Kind.FakeCard, Kind.FakeMoney, Kind.Gang, Kind.Zombie })
                        if (other != kind) Assert.False(ReportRules.IsInPlay(stage, plan, phase, other));
                }
            }
            // Two forced phases per seed over the three kinds together. The count also stops the
            // checks above from passing on empty lists.
            Assert.Equal(2, forcedCount);
        }
    }
}

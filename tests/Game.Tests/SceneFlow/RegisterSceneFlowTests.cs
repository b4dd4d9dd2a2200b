/*
 * Plays the register scene from launch to result in a headless host and checks what the scene and
 * the stored record say at each turn: time limits, failures, continues, restarts, quitting, the
 * offline wait and steady-frame allocations. A test stores its record first, since Launch reads
 * it, then starts the day and lets SceneFlowPlay act as the player. TimedDay and TimedGame set up
 * short timed days and serve other test classes too. The record is reached through a static
 * property, so the test with two sessions closes the first before opening the second.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>
/// Shares its collection with DayBoundaryFrameTests. xUnit does not run classes of one collection
/// in parallel with each other, so the two that measure allocations take turns.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public class RegisterSceneFlowTests
{
    /// <summary>Days 1 to 5 share one plain stage; day 5 has a time limit and <paramref name="guests"/> guests.</summary>
    internal static OverlaidTables TimedDay(int guests)
    {
        // The double dollar sign of the raw string below makes doubled braces the holes, which
        // leaves single braces free for the JSON itself. TIMED is fifth in the order, which is why
        // tests that want a time limit store level 5.
        const string plain = "\"PeopleMax\": 2, \"EnableTimeLimit\": false";
        string json = $$"""
            { "StageOrder": ["D1", "D2", "D3", "D4", "TIMED"], "StageOrderEx": ["TIMED"],
              "StageSettingItemList": [
                { "ID": "D1", {{plain}} }, { "ID": "D2", {{plain}} }, { "ID": "D3", {{plain}} }, { "ID": "D4", {{plain}} },
                { "ID": "TIMED", "PeopleMax": {{guests}}, "EnableTimeLimit": true } ],
              "StageKeySettingList": [] }
            """;
        // Only this table is replaced; the others still come from the packaged ones.
        return new OverlaidTables().With("StageSetting", json);
    }

    /// <summary>A day-5 game whose hurry guest stands at <paramref name="hurryPhase"/>; the seed is searched, as the draw decides it.</summary>
    internal static MainSceneFixture TimedGame(int guests, int hurryPhase)
    {
        // Tries seeds 1 to 59, each in a fresh game whose day is already started. A miss is
        // disposed before the next try, and the match is handed over running, for the caller to
        // dispose. Phases count from zero, so with two guests phase 1 is the last.
        for (int seed = 1; seed < 60; seed++)
        {
            var game = new MainSceneFixture(seed, TimedDay(guests));
            game.StoreRecord(r => r.Level = 5);
            game.Launch();
            SceneFlowPlay.StartDay(game);
            if (game.Scene.HurryGuestIndex == hurryPhase) return game;
            game.Dispose();
        }
        throw new InvalidOperationException($"no seed puts the hurry guest at phase {hurryPhase}");
    }

    [Fact]
    public void NewPlayerStartsTheFirstDayWithTheQueueAlreadyStanding()
    {
        // Nothing is stored, so the launch sees a new player and goes straight into the day
        // without the home screen.
        using var game = new MainSceneFixture();
        var scene = game.Launch();

        Assert.Equal(RegisterScene.State.Game, scene.CurrentState);
        Assert.False(scene.StartButton.ActiveSelf);
        // The whole queue is there at once, unlike a day started from home, where the guests are
        // built one a frame and walk in.
        Assert.Equal(scene.GetStageGuestNum(), scene.GuestQueue.Count);
        for (int i = 0; i < scene.GuestQueue.Count; i++)
        {
            var guest = scene.GuestQueue[i];
            Assert.NotEqual(GuestCharacter.State.MoveFront, guest.GetState());
            Assert.True(Vector3.Distance(scene.GuestInitPoint(guest.Rank), guest.Transform.Position) < 0.01f, $"guest {i} walked in");
        }
        Assert.Equal(0, scene.GamePhase);
    }

    /// <summary>
    /// StageInCoin holds the balance the day opened with, and -1 means no day was under way. So
    /// 1200 takes 5000 back to 1200, -1 keeps 5000, and 0 is a real opening balance that takes
    /// everything back to 0.
    /// </summary>
    [Theory]
    [InlineData(1200, 5000, 1200)]
    [InlineData(-1, 5000, 5000)]
    [InlineData(0, 5000, 0)]
    public void LaunchTakesBackTheCoinsOfADayLeftWithoutItsResult(int stageInCoin, int coin, int expected)
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r =>
        {
            r.Level = 4;
            r.Coin = coin;
            r.StageInCoin = stageInCoin;
        });
        var scene = game.Launch();

        Assert.Equal(RegisterScene.State.Menu, scene.CurrentState);
        Assert.Equal(expected, MainSceneFixture.Record.Coin);
        // At home no day is under way, so what is earned there is kept.
        Assert.Equal(-1, MainSceneFixture.Record.StageInCoin);
        Assert.Equal(expected, scene.CoinCounter.Coin);
        // Reads the saved text, so the balance must have been written and not just corrected in
        // memory. The quote before Coin keeps StageInCoin from matching, and the comma keeps 5000
        // from matching 50000.
        Assert.Contains($"\"Coin\":{expected},", game.Preferences.GetString(SaveDataManager.SaveDataKey));
    }

    /// <summary>
    /// From 20 guests up, half the count rounded down is a break: 25 gives 12 and 30 gives 15,
    /// while a ten-guest day has none at 5 or 10. Half alone is not the whole rule, as 21 guests
    /// also expect true at phase 30.
    /// </summary>
    [Theory]
    [InlineData(10, 5, false)]
    [InlineData(10, 10, false)]
    [InlineData(20, 10, true)]
    [InlineData(20, 11, false)]
    [InlineData(20, 30, false)]
    [InlineData(21, 10, true)]
    [InlineData(21, 30, true)]
    [InlineData(21, 20, false)]
    [InlineData(25, 12, true)]
    [InlineData(30, 15, true)]
    [InlineData(40, 20, true)]
    [InlineData(40, 10, false)]
    [InlineData(40, 30, false)]
    public void InterstitialsFallInTheMiddleOfLongDays(int guests, int phase, bool expected) =>
        Assert.Equal(expected, RegisterScene.IsInterstitialPhase(guests, phase));

    [Fact]
    public void AHurryGuestWhoseTimeRunsOutLeavesAndTheDayGoesOn()
    {
        using var game = TimedGame(guests: 2, hurryPhase: 0);
        var scene = game.Scene;
        var hurry = scene.FastGuest;
        Assert.Equal(RegisterScene.GetTimeGaugeMaxGreen(true), scene.TimeGauge.Max);

        // The limit passes and three more seconds let the next guest take the turn and his clock
        // start.
        game.RunSeconds(RegisterScene.GetTimeGaugeMaxGreen(true) + 3f);

        Assert.Equal(1, scene.GamePhase);
        Assert.False(scene.IsFailedDemoPlaying);
        Assert.False(scene.IsClearDemoPlaying);
        Assert.DoesNotContain(hurry, scene.GuestQueue);
        Assert.Equal(GuestCharacter.State.GetOut, hurry!.GetState());
        // The next guest is an ordinary one with the full time, counting down again.
        Assert.Equal(RegisterScene.GetTimeGaugeMaxGreen(false), scene.TimeGauge.Max);
        // The lower bound shows that the clock was refilled for the new guest and did not stay
        // near zero.
        Assert.InRange(scene.RestTime, 20f, RegisterScene.GetTimeGaugeMaxGreen(false));
        Assert.True(scene.IsShowTimeGauge);
    }

    [Fact]
    public void AHurryGuestTimingOutOnTheLastPhaseClearsTheDay()
    {
        using var game = TimedGame(guests: 1, hurryPhase: 0);
        var scene = game.Scene;

        game.RunSeconds(RegisterScene.GetTimeGaugeMaxGreen(true) + 0.2f);
        Assert.True(scene.IsClearDemoPlaying);
        Assert.False(scene.IsFailedDemoPlaying);
        // With no guest left to move on to, the phase stays at 0 and the day goes to its clearing
        // instead.
        Assert.Equal(0, scene.GamePhase);

        game.RunSeconds(3f);
        Assert.True(scene.ResultWindow.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnOrdinaryGuestWhoseTimeRunsOutFailsTheDayOnce()
    {
        // The hurry guest is put second, so the one at the counter is ordinary and his timeout is
        // a failure, not a departure.
        using var game = TimedGame(guests: 2, hurryPhase: 1);
        var scene = game.Scene;
        int failures = 0;
        // Each failure shows the failed logo anew; count the times it is switched on.
        bool shown = false;

        // The 2160 frames have to outlast the ordinary limit, with some left over in which a
        // second failure would show itself.
        for (int frame = 0; frame < 60 * 36; frame++)
        {
            game.Host.Step();
            bool now = scene.FailedLogo.ActiveSelf;
            // Counts only the change from off to on: a logo that stays up for a hundred frames is
            // one failure, while one switched off and on again would be two.
            if (now && !shown) failures++;
            shown = now;
        }

        Assert.Equal(1, failures);
        Assert.True(scene.IsFailedDemoPlaying);
        Assert.Equal(FailReason.OutOfTime, scene.Day.FailReason);
        Assert.True(scene.ContinueDialog.GameObject.ActiveSelf);
        Assert.Equal(0f, scene.RestTime);
    }

    [Fact]
    public void AContinueKeepsTheSalesAndStartsTheBonusesAgain()
    {
        // The hurry guest comes last, so the guest served and the one failed here are both
        // ordinary.
        using var game = TimedGame(guests: 3, hurryPhase: 2);
        var scene = game.Scene;
        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == 1, SceneFlowPlay.FrameLimit), "the first guest was not served");
        int sale = scene.TotalSale;
        Assert.True(sale > 0);
        // Served well inside the time: a time bonus was earned, and the continue must take it away.
        Assert.True(scene.TimeBonus > 0);

        // The failure is raised directly, which spares the test from waiting out the guest's time.
        scene.FailedGame(true, true, FailReason.OutOfTime);
        game.RunSeconds(2.6f);
        var dialog = scene.ContinueDialog;
        Assert.True(dialog.GameObject.ActiveSelf);
        game.Host.RunSeconds(0.6f);
        game.Host.TapUi(dialog.ContinueButton!.GameObject);
        Assert.True(game.Host.RunUntil(() => !scene.IsFailedDemoPlaying, SceneFlowPlay.FrameLimit), "the continue never resumed the day");

        Assert.Equal(sale, scene.TotalSale);
        Assert.Equal(0, scene.TimeBonus);
        Assert.Equal(0, scene.MoneyCountBonus);
        Assert.Equal(0, scene.ReportBonus);
        // The day resumes at the guest where it failed and does not begin again.
        Assert.Equal(1, scene.GamePhase);
        // The stored record left the lives at their default, and the continue spends one of them.
        Assert.Equal(4, MainSceneFixture.Record.Life);
    }

    // A new player begins the first day with nothing: a balance of 0 is an opening balance like any other.
    [Theory]
    [InlineData(700)]
    [InlineData(0)]
    public void ADeclinedContinueOnTheFirstDayStartsItAgainWithItsOpeningBalance(int opening)
    {
        using var game = new MainSceneFixture();
        // The level stays at its default, the first day, so Launch opens straight into the day and
        // notes the opening balance in StageInCoin.
        game.StoreRecord(r => r.Coin = opening);
        var scene = game.Launch();
        Assert.Equal(opening, MainSceneFixture.Record.StageInCoin);
        // Coins earned mid-day.
        scene.Coins.Post(CoinEntryKind.Sale, 1900 - opening);
        // The posted sale is 1900 less the opening, so both cases reach the same balance: 700 +
        // 1200 and 0 + 1900.
        Assert.Equal(1900, MainSceneFixture.Record.Coin);

        scene.FailedGame(true, true, FailReason.OutOfTime);
        game.RunSeconds(2.6f);
        game.Host.RunSeconds(0.6f);
        game.Host.TapUi(scene.ContinueDialog.CoinRetryButton!.GameObject);
        Assert.True(game.Host.RunUntil(() => !scene.IsFailedDemoPlaying, SceneFlowPlay.FrameLimit), "the day never started again");

        // Declining on the first day leads back into the day itself and not to the home screen.
        Assert.Equal(RegisterScene.State.Game, scene.CurrentState);
        Assert.Equal(1, MainSceneFixture.Record.Level);
        Assert.Equal(opening, MainSceneFixture.Record.Coin);
        Assert.Equal(opening, scene.CoinCounter.Coin);
        Assert.Equal(0, scene.GamePhase);
        Assert.Equal(scene.GetStageGuestNum(), scene.GuestQueue.Count);
    }

    [Fact]
    public void CoinsEarnedInADayQuitBeforeItsResultAreGoneAtTheNextLaunch()
    {
        var store = new MemoryPreferenceStore();
        // The inner block closes the first world before the second opens. Only the preference
        // store passes from one to the other, as it would between two runs of the app.
        using (var first = new MainSceneFixture(seed: 4, preferences: store))
        {
            first.StoreRecord(r =>
            {
                r.Level = 4;
                r.Coin = 5000;
            });
            var scene = first.Launch();
            SceneFlowPlay.StartDay(first);
            SceneFlowPlay.ServeFrontGuest(first);
            // A balance above 5000 proves the sale had reached the record, so there is something
            // for the next launch to take back.
            Assert.True(first.Host.RunUntil(() => MainSceneFixture.Record.Coin > 5000, SceneFlowPlay.FrameLimit), "no coins were earned");
            Assert.Equal(5000, MainSceneFixture.Record.StageInCoin);
            _ = scene;
        }

        using var second = new MainSceneFixture(seed: 4, preferences: store);
        var again = second.Launch();

        Assert.Equal(5000, MainSceneFixture.Record.Coin);
        Assert.Equal(5000, again.CoinCounter.Coin);
        Assert.Equal(RegisterScene.State.Menu, again.CurrentState);
    }

    [Fact]
    public void TheFirstDayPlayedThroughEndsOnTheHomeScreenOfTheSecond()
    {
        using var game = new MainSceneFixture(seed: 2);
        var scene = game.Launch();
        int guests = scene.GetStageGuestNum();
        for (int phase = 0; phase < guests; phase++)
        {
            SceneFlowPlay.ServeFrontGuest(game);
            int next = phase + 1;
            // The last guest has no next phase to reach, so for him the wait ends with the
            // clearing of the day.
            Assert.True(game.Host.RunUntil(() => scene.GamePhase == next || scene.IsClearDemoPlaying, SceneFlowPlay.FrameLimit), $"guest {phase} was not served");
        }
        int sale = scene.TotalSale;
        Assert.True(game.Host.RunUntil(() => scene.ResultWindow.GameObject.ActiveSelf, SceneFlowPlay.FrameLimit), "no result window");
        // Read while the result is open but not yet answered, so the only coins added afterwards
        // are those the result itself pays.
        int coinAtResult = MainSceneFixture.Record.Coin;
        var noThanks = scene.ResultWindow.NoThanksButton!;
        Assert.True(game.Host.RunUntil(() => noThanks.GameObject.ActiveInHierarchy && noThanks.IsInteractable, SceneFlowPlay.FrameLimit), "declining was never offered");
        game.Host.TapUi(noThanks.GameObject);

        Assert.True(game.Host.RunUntil(() => scene.CurrentState == RegisterScene.State.Menu, SceneFlowPlay.FrameLimit), "the home screen never came back");
        var record = MainSceneFixture.Record;
        Assert.Equal(2, record.Level);
        Assert.Equal(-1, record.StageInCoin);
        // The sales were paid guest by guest; a day without bonuses adds nothing at its result.
        Assert.True(sale > 0);
        // Declining means a multiplier of 1, which pays the bonuses and nothing more on the sales.
        Assert.Equal(coinAtResult + RegisterScene.ResultEarnings(1f, sale, scene.TimeBonus, scene.MoneyCountBonus, scene.ReportBonus), record.Coin);
        Assert.Equal("DAY 2", scene.LevelText.Content);
        Assert.True(scene.StartButton.ActiveSelf);
        Assert.Empty(scene.GuestQueue);
    }

    /// <summary>
    /// The sales were already paid guest by guest, so they are taken off after multiplying. With
    /// sales of 5000 and bonuses of 1200 and 10000, a multiplier of 2 gives 16200 * 2 - 5000 =
    /// 27400, and a multiplier of 1 leaves just the 11200 of bonuses.
    /// </summary>
    [Theory]
    [InlineData(1f, 5000, 1200, 0, 10000, 11200)]
    [InlineData(2f, 5000, 1200, 0, 10000, 27400)]
    [InlineData(1f, 3000, 0, 0, -50000, -50000)]
    // After an armed guest his penalty takes the place of the bonuses: a time bonus larger than it is not paid either.
    [InlineData(1f, 3000, 60000, 2000, -50000, -50000)]
    [InlineData(3f, 0, 0, 0, 0, 0)]
    // The "Excellent" row shows the time and money-count bonuses together; both are paid, and multiplied.
    [InlineData(1f, 5000, 1200, 300, 0, 1500)]
    [InlineData(2f, 5000, 1200, 300, 0, 8000)]
    public void ResultEarningsAddTheBonusesAndWhatTheMultiplierPutsOnTheSales(float pow, int sale, int timeBonus, int moneyCountBonus, int reportBonus, int expected) =>
        Assert.Equal(expected, RegisterScene.ResultEarnings(pow, sale, timeBonus, moneyCountBonus, reportBonus));

    // With every accessibility setting on, the shapes, the captions' watch and the calmer motion run each frame too.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ASteadyFrameOfTheHomeScreenOrOfAWaitingGuestAllocatesNothing(bool inDay, bool accessibility)
    {
        using var game = new MainSceneFixture(seed: 3, TimedDay(2));
        game.StoreRecord(r =>
        {
            r.Level = 5;
            r.ColorBlindSetting = r.ReducedMotionSetting = r.SoundCueSetting = accessibility;
        });
        game.Launch();
        if (inDay) SceneFlowPlay.WaitForBasket(StartedDay(game));
        // The home screen is steady once its progress buttons have grown to the new day (about three seconds).
        game.Host.RunFrames(inDay ? 120 : 240);
        // The seconds text changes once a second, and a new text is laid out anew; measure within one second.
        var scene = game.Scene;
        // The clock counts down, so a fraction above 0.95 leaves nearly a whole second before the
        // text changes. At sixty frames a second the 45 measured frames use 0.75 of it. The home
        // screen has no such clock to wait for.
        if (inDay) Assert.True(game.Host.RunUntil(() => scene.RestTime % 1f > 0.95f, 120));

        // The count starts only after the warm-up, so what the boot, the day's start and first
        // calls allocate is left out.
        long before = ThreadAllocations.Start();
        game.Host.RunFrames(45);
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Returns the game it was given, so that starting the day and waiting for the basket fit in
    /// one statement.
    /// </summary>
    static MainSceneFixture StartedDay(MainSceneFixture game)
    {
        SceneFlowPlay.StartDay(game);
        return game;
    }

    [Fact]
    public void ComingBackFromTheBackgroundIsRememberedAndGoingAwayForgetsIt()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 4);
        var scene = game.Launch();
        Assert.False(scene.ToBackgroundReturn);

        game.World.NotifyApplicationFocus(false);
        // Losing the focus is not enough; the flag is raised by the return and dropped again by
        // the next departure.
        Assert.False(scene.ToBackgroundReturn);
        game.World.NotifyApplicationFocus(true);
        Assert.True(scene.ToBackgroundReturn);
        game.World.NotifyApplicationFocus(false);
        Assert.False(scene.ToBackgroundReturn);
    }

    [Fact]
    public void WithoutANetworkTheDayWaitsForTheOfflineDialogWhichOpensOnce()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 4);
        var scene = game.Launch();
        var dialog = OfflineDialog.Instance!;
        // Cut off only after the launch, so the boot still had its network and the start of the
        // day is what meets the outage.
        game.Network.IsReachable = false;

        game.Host.TapUi(scene.StartButtonButton.GameObject);
        // Stops half a second short of the wait; the next second carries it half a second past, so
        // the dialog must open between the two checks.
        game.RunSeconds(RegisterScene.OfflineWaitSeconds - 0.5f);
        Assert.False(dialog.IsOpen);
        game.RunSeconds(1f);
        Assert.True(dialog.IsOpen);

        // A retry that still sees no network gives up after a while and offers the button again; the day waits.
        game.RunSeconds(0.6f);
        game.Host.TapUi(dialog.ButtonOK!.GameObject);
        game.RunSeconds(OfflineDialog.RetrySeconds + 0.5f);
        Assert.True(dialog.IsOpen);
        Assert.Equal(RegisterScene.State.Menu, scene.CurrentState);

        game.Network.IsReachable = true;
        // The start button is not tapped again: the day asked for earlier is still pending and
        // begins once a retry finds the network.
        game.Host.TapUi(dialog.ButtonOK!.GameObject);
        Assert.True(game.Host.RunUntil(() => scene.CurrentState == RegisterScene.State.Game, SceneFlowPlay.FrameLimit), "the day never started");
        Assert.False(dialog.IsOpen);
    }
}

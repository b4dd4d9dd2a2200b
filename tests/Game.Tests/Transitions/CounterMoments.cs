using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Result;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Transitions;

/// <summary>
/// Days brought to one moment at the counter through the taps and keys a player uses, on the packaged days, and what
/// a player checks after leaving it. Every game runs over a store of its own, so a relaunch reads what was saved.
/// </summary>
static class CounterMoments
{
    public const int Limit = SceneFlowPlay.FrameLimit;

    /// <summary>The balance every day here opens with.</summary>
    public const int OpeningCoins = 5000;

    public const int Lives = 3;

    /// <summary>A timed day with bugs and cats: any guest's time can run out.</summary>
    public const int TimedDay = 7;

    /// <summary>A timed day with a wanted criminal in the queue.</summary>
    public const int WantedDay = 14;

    /// <summary>A timed day whose card guests may pay with a fake.</summary>
    public const int FakeCardDay = 12;

    /// <summary>Sale stages open after this day, which is also the day a sale stage is played on.</summary>
    public const int SaleDay = 41;

    /// <summary>Sale stages cleared before the timed one, the third.</summary>
    public const int TimedSaleStage = 2;

    /// <summary>Boots the game over <paramref name="store"/> as a player on <paramref name="level"/> left it.</summary>
    public static MainSceneFixture BootOnDay(MemoryPreferenceStore store, int seed, int level, Action<SaveData>? more = null)
    {
        var game = new MainSceneFixture(seed, preferences: store);
        game.StoreRecord(r =>
        {
            r.Level = level;
            r.Coin = OpeningCoins;
            r.Life = Lives;
            r.SaleStageClearCount = TimedSaleStage;
            more?.Invoke(r);
        });
        game.Launch();
        return game;
    }

    /// <summary>The game closed and opened again over the same store: the home screen (or the first day) as a relaunch shows it.</summary>
    public static MainSceneFixture Relaunch(MainSceneFixture game, int seed = 1)
    {
        var store = game.Preferences;
        game.Dispose();
        var again = new MainSceneFixture(seed, preferences: store);
        again.Launch();
        again.RunSeconds(1f);
        return again;
    }

    /// <summary>Starts the day from the start button, or the record's sale stage as the sale dialog's OK starts it.</summary>
    public static void StartDay(MainSceneFixture game, bool sale)
    {
        var scene = game.Scene;
        if (!sale)
        {
            SceneFlowPlay.StartDay(game);
            return;
        }
        StageSetting.Instance.SaleMode = true;
        scene.OnClickStartButton(false);
        Assert.True(game.Host.RunUntil(() => scene.CurrentState == RegisterScene.State.Game, Limit), "the sale stage never started");
    }

    /// <summary>
    /// A day (or sale stage) whose first guest has been served, so the day has earned coins, with the second guest's
    /// basket on the counter; the seed is searched until that guest <paramref name="fits"/>.
    /// </summary>
    public static MainSceneFixture SecondGuestWaiting(int level, bool sale, Func<RegisterScene, bool> fits, Action<SaveData>? more = null)
    {
        for (int seed = 1; seed < 100; seed++)
        {
            var game = BootOnDay(new MemoryPreferenceStore(), seed, level, more);
            StartDay(game, sale);
            ServeFrontGuestAndWaitForTheNext(game);
            var scene = game.Scene;
            if (scene.GamePhase == 1 && scene.HurryGuestIndex != 1 && fits(scene)) return game;
            game.Dispose();
        }
        throw new InvalidOperationException($"no seed gives day {level} a second guest that fits");
    }

    /// <summary>Serves the guest at the counter with the exact amount and waits until the next one stands at the register with a basket.</summary>
    public static void ServeFrontGuestAndWaitForTheNext(MainSceneFixture game)
    {
        var scene = game.Scene;
        int phase = scene.GamePhase;
        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase > phase, Limit), $"guest {phase} was not served");
        WaitForBasket(game);
    }

    /// <summary>Runs until the guest at the counter waits at the register with a basket that can be tapped.</summary>
    public static void WaitForBasket(MainSceneFixture game)
    {
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => scene.FastGuest?.GetState() == GuestCharacter.State.ScanWait && scene.ItemList.Count > 0
            && scene.ItemList.Any(i => i.Interactive) && !game.World.Cameras.IsBlending, Limit), "no basket was laid for a waiting guest");
    }

    /// <summary>Scans the basket and takes the card, then types part of the total: the terminal is open and in use.</summary>
    public static void OpenTerminal(MainSceneFixture game)
    {
        var scene = game.Scene;
        SceneFlowPlay.ScanAndTakePayment(game);
        Assert.True(game.Host.RunUntil(() => scene.CardPay.IsInputEnabled && scene.CardPay.Contents!.ActiveInHierarchy, Limit), "the terminal never opened");
        game.Host.PressKey(Key.Digit1);
        game.Host.RunFrames(2);
        Assert.Equal("1", scene.CardPay.Text);
    }

    /// <summary>Scans the basket and takes the cash, then lays one piece on the tray: the drawer is open and in use.</summary>
    public static void OpenDrawer(MainSceneFixture game)
    {
        var scene = game.Scene;
        SceneFlowPlay.ScanAndTakePayment(game);
        var drawer = scene.MoneyPay;
        Assert.True(game.Host.RunUntil(() => drawer.IsDoneEnabled && scene.MoneyPayCanvas.ActiveInHierarchy, Limit), "the drawer never opened");
        game.Host.RunUntil(() => !game.World.Cameras.IsBlending, Limit);
        game.Host.TapObject(SmallestCoin(drawer).GameObject);
        game.Host.RunFrames(2);
        Assert.Single(drawer.PayMoneyObjectList);
    }

    public static Components.Cash.Money SmallestCoin(MoneyPay drawer) => drawer.GetMoneyBoxList().OrderBy(b => b.Price).First();

    /// <summary>Presses SOS and waits until the view over the queue has swung in.</summary>
    public static void OpenReportView(MainSceneFixture game)
    {
        var scene = game.Scene;
        Assert.True(scene.IsSosButtonShowing, "no SOS button to press");
        game.Host.TapUi(scene.SOS_Button!);
        Assert.True(game.Host.RunUntil(() => scene.IsWantedViewShowing && !game.World.Cameras.IsBlending, Limit), "the report view never opened");
        game.Host.RunSeconds(0.4f);
    }

    /// <summary>The wanted lesson's SOS step: a tap near the button, which the lesson presses, and the report view swung in.</summary>
    public static void OpenLessonReportView(MainSceneFixture game)
    {
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => TutorialManager.Instance!.TutorialObjectList[LessonId.ReportWanted] is { ActiveSelf: true }, Limit), "the lesson never asked for SOS");
        game.Host.Tap(SosControls.ButtonCentre);
        Assert.True(game.Host.RunUntil(() => scene.IsWantedViewShowing && !game.World.Cameras.IsBlending, Limit), "the report view never opened");
        game.Host.RunSeconds(0.6f);
    }

    /// <summary>Scans the basket of a card guest on a fake-card day: the card is held out beside its sample.</summary>
    public static void ShowFakeSample(MainSceneFixture game)
    {
        var scene = game.Scene;
        ScanBasket(game);
        Assert.True(scene.IsShowFakeCardImage && scene.FraudSample is not null, "no fake sample beside the card");
        Assert.True(scene.IsSosButtonShowing);
    }

    /// <summary>Scans every good product of the basket on the counter and waits until the card or cash is held out.</summary>
    public static void ScanBasket(MainSceneFixture game)
    {
        var scene = game.Scene;
        foreach (var item in scene.ItemList.ToList())
        {
            if (item.IsOut || MstItemSetting.Instance.GetItemSetting(item.ID) is { IsBad: true } || item.ID == RegisterScene.KeyItemId) continue;
            scene.OnClickItem(item, true);
            game.Host.RunFrames(2);
        }
        Assert.True(game.Host.RunUntil(() => scene.FastGuest?.GetHandItem() is not null, Limit), "the guest never held out a payment");
        game.Host.RunSeconds(0.3f);
    }

    /// <summary>Reports the wanted criminal from the report view: the police are on their way.</summary>
    public static void CallPolice(MainSceneFixture game)
    {
        var scene = game.Scene;
        OpenReportView(game);
        game.Host.TapObject(scene.WantedGuest!.GameObject);
        Assert.True(game.Host.RunUntil(() => scene.IsPoliceArriving, 30), "the police were not called");
        game.Host.RunSeconds(0.5f);
    }

    /// <summary>A guest of the report view who is not the criminal, the farthest down the line from the counter.</summary>
    public static GuestCharacter Innocent(RegisterScene scene) =>
        scene.GuestQueue.Where(g => g.Rank is > 0 and < 5 && g.ID != scene.WantedGuestID && !g.HaveGun).MaxBy(g => g.Rank)!;

    /// <summary>Runs until the guest's time runs out and the day fails.</summary>
    public static void RunOutOfTime(MainSceneFixture game)
    {
        var scene = game.Scene;
        Assert.True(scene.IsShowTimeGauge, "this guest has no time limit");
        Assert.True(game.Host.RunUntil(() => scene.IsFailedDemoPlaying, 60 * 40), "the time never ran out");
    }

    /// <summary>The continue offer of the day being played.</summary>
    public static ContinueDialog Offer(RegisterScene scene) => StageSetting.Instance.SaleMode ? scene.ContinueDialogS : scene.ContinueDialog;

    /// <summary>Runs until the continue offer has opened all the way.</summary>
    public static ContinueDialog WaitForOffer(MainSceneFixture game)
    {
        var offer = Offer(game.Scene);
        Assert.True(game.Host.RunUntil(() => offer.IsWaitingForChoice && !offer.IsOpening, 60 * 5), "no continue was offered");
        return offer;
    }

    /// <summary>Spends a heart (or, on a sale stage, watches the advertisement) to continue, and waits for the phase to start again.</summary>
    public static void ContinueDay(MainSceneFixture game)
    {
        var scene = game.Scene;
        var offer = WaitForOffer(game);
        // A sale stage continues only after an advertisement, watched here to its end.
        offer.Ads = new ScriptedAds { AnswerAtOnce = true };
        var button = offer.ContinueButton is { GameObject.ActiveSelf: true } life ? life : offer.AdContinueButton!;
        game.Host.TapUi(button.GameObject);
        Assert.True(game.Host.RunUntil(() => !scene.IsFailedDemoPlaying && !offer.GameObject.ActiveSelf, 60 * 40), "the day did not go on");
        WaitForBasket(game);
    }

    public static void GiveUp(MainSceneFixture game)
    {
        var offer = WaitForOffer(game);
        game.Host.TapUi(offer.CoinRetryButton!.GameObject);
    }

    public static PauseDialog Pause(MainSceneFixture game) => game.World.FindObjectOfType<PauseDialog>(includeInactive: true)!;

    public static void Escape(MainSceneFixture game)
    {
        game.Host.PressKey(Key.Escape);
        game.Host.RunSeconds(0.7f);
    }

    /// <summary>Esc, the pause's Home and its Leave.</summary>
    public static void LeaveFromPause(MainSceneFixture game)
    {
        Escape(game);
        var pause = Pause(game);
        Assert.True(pause.IsOpen, "Esc opened no pause");
        game.Host.TapUi(pause.HomeButton!.GameObject);
        game.Host.RunSeconds(0.7f);
        game.Host.TapUi(pause.LeaveConfirm!.YesButton!.GameObject);
    }

    /// <summary>Types a whole amount and Enter, as a player would on the terminal.</summary>
    public static void TypeAmount(MainSceneFixture game, string keys)
    {
        foreach (char c in keys)
        {
            game.Host.PressKey(c == '.' ? Key.Period : Key.Digit0 + (c - '0'));
            game.Host.RunFrames(1);
        }
        game.Host.PressKey(Key.Enter);
        game.Host.RunFrames(2);
    }

    public static bool AnyLessonShowing() =>
        TutorialManager.Instance is { } lessons && lessons.TutorialObjectList.Any(o => o is { ActiveSelf: true });

    static bool IsOutlined(GuestCharacter guest)
    {
        var outlines = new List<Outline>();
        guest.GameObject.GetComponentsInChildren(outlines);
        return outlines.Any(o => o.Enabled);
    }

    /// <summary>The terminal or the drawer is on screen.</summary>
    public static bool IsPaymentOpen(RegisterScene scene) => scene.CardPay.Contents!.ActiveInHierarchy || scene.MoneyPayCanvas.ActiveInHierarchy;

    /// <summary>Nothing of a payment is on screen or takes a key, a tap or a Done.</summary>
    public static void AssertNoPaymentOpen(RegisterScene scene)
    {
        Assert.False(scene.CardPay.Contents!.ActiveInHierarchy, "the terminal is still on screen");
        Assert.False(scene.CardPay.IsInputEnabled, "the terminal still takes input");
        Assert.Equal("", scene.CardPay.Text);
        Assert.False(scene.MoneyPayCanvas.ActiveInHierarchy, "the drawer is still on screen");
        Assert.False(scene.MoneyPay.IsDoneEnabled, "the drawer still takes input");
        Assert.Empty(scene.MoneyPay.PayMoneyObjectList);
    }

    /// <summary>The counter as a phase starts it: no view over the queue, no guest outlined or tappable, every guest in line.</summary>
    public static void AssertCounterView(RegisterScene scene)
    {
        Assert.False(scene.IsWantedViewShowing, "the report view is still up");
        Assert.True(scene.RegisterContents.ActiveSelf, "the register is still put away");
        Assert.False(scene.IsPoliceArriving);
        Assert.False(scene.Police is { ActiveSelf: true }, "the police are still there");
        foreach (var guest in scene.GuestQueue)
        {
            Assert.False(guest.EnableClick, $"guest {guest.Rank} can still be picked");
            Assert.False(IsOutlined(guest), $"guest {guest.Rank} is still outlined");
            Assert.True(guest.GameObject.ActiveSelf, $"guest {guest.Rank} is still hidden");
        }
    }

    /// <summary>
    /// The home screen holds nothing of the day, even a few seconds on; keys and taps meant for the counter change
    /// nothing; the coins shown are the record's, <paramref name="coins"/>, and no day is pending.
    /// </summary>
    public static void AssertHomeHoldsNothingOfTheDay(MainSceneFixture game, int coins)
    {
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => scene.CurrentState == RegisterScene.State.Menu, Limit), "the home screen never came");
        game.RunSeconds(3f);
        Assert.Equal(RegisterScene.State.Menu, scene.CurrentState);
        Assert.True(scene.StartButton.ActiveSelf, "no start button at home");
        Assert.Empty(scene.ItemList);
        Assert.Empty(scene.GuestQueue);
        AssertNoPaymentOpen(scene);
        AssertCounterView(scene);
        Assert.False(AnyLessonShowing(), "a lesson is still on screen");
        Assert.False(scene.HomeButton.GameObject.ActiveSelf, "the sale stage's HOME is still there");
        Assert.False(scene.IsSosButtonShowing);
        Assert.False(scene.IsShowWantedImage || scene.IsShowFakeCardImage || scene.IsShowFakeMoneyImage, "a poster or sample is still up");
        Assert.False(scene.ContinueDialog.GameObject.ActiveSelf || scene.ContinueDialogS.GameObject.ActiveSelf, "a continue offer is still up");
        Assert.False(scene.ResultWindow.GameObject.ActiveSelf, "the result is still up");
        Assert.False(Pause(game).IsOpen);

        TypeAmount(game, "12.34");
        game.RunSeconds(1f);
        Assert.Empty(scene.ItemList);
        Assert.Equal(coins, MainSceneFixture.Record.Coin);
        Assert.Equal(coins, scene.CoinCounter.Coin);
        Assert.Equal(-1, MainSceneFixture.Record.StageInCoin);
    }

    /// <summary>After a relaunch the record and the counter hold <paramref name="coins"/> and the game opens with nothing open.</summary>
    public static void AssertRelaunchShows(MainSceneFixture again, int coins, int level)
    {
        var scene = again.Scene;
        Assert.Equal(coins, MainSceneFixture.Record.Coin);
        Assert.Equal(coins, scene.CoinCounter.Coin);
        Assert.Equal(level, MainSceneFixture.Record.Level);
        AssertNoPaymentOpen(scene);
        Assert.False(scene.ContinueDialog.GameObject.ActiveSelf || scene.ResultWindow.GameObject.ActiveSelf);
    }

    /// <summary>The phase as a continue or a new day starts it: the counter view, a new basket nothing of which is scanned, the full time.</summary>
    public static void AssertPhaseStartsClean(MainSceneFixture game, int phase)
    {
        var scene = game.Scene;
        Assert.Equal(RegisterScene.State.Game, scene.CurrentState);
        Assert.Equal(phase, scene.GamePhase);
        Assert.False(scene.IsFailedDemoPlaying || scene.IsClearDemoPlaying);
        AssertNoPaymentOpen(scene);
        AssertCounterView(scene);
        Assert.False(scene.IsBasketComplete, "the new basket is already scanned");
        Assert.All(scene.ItemList, item => Assert.False(item.IsOut));
        if (scene.IsShowTimeGauge) Assert.InRange(scene.RestTime, RegisterScene.GetTimeGaugeMaxGreen(scene.HurryGuestIndex == phase) - 4f, 30f);
    }

    /// <summary>The guest at the counter can be served as usual, and the day moves on to the next phase.</summary>
    public static void AssertServedAsUsual(MainSceneFixture game)
    {
        var scene = game.Scene;
        int phase = scene.GamePhase;
        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == phase + 1 || scene.IsClearDemoPlaying, Limit), "the guest was not served");
        Assert.False(scene.IsFailedDemoPlaying);
    }
}

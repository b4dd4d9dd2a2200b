using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Tests.SceneFlow;
using static CounterDays.Game.Tests.Transitions.CounterMoments;

namespace CounterDays.Game.Tests.Transitions;

/// <summary>
/// Every moment that can be open during a day, left by every way out of it, on the real scene: nothing of the moment
/// stays open or takes a tap or a key, the coins shown at home are the coins a relaunch shows, and the next phase or
/// day starts clean. A pair that no play can reach is named with the reason, so every pair is accounted for.
/// </summary>
public class TransitionTableTests
{
    public enum Moment { Basket, CardTerminal, CashDrawer, ReportView, FakeSample, Police, Lesson, Result, TreasureBox, ContinueOffer, Pause }

    public enum Exit { TimeOut, Continue, NoThanks, SaleStageHome, PauseHome, Esc, QuitAndRelaunch }

    static readonly (Moment Moment, Exit Exit, string Why)[] s_CannotHappen =
    [
        (Moment.Police, Exit.TimeOut, "no guest's time runs while the police take a culprit away"),
        (Moment.Police, Exit.Continue, "nothing can fail while the police are on their way"),
        (Moment.Police, Exit.NoThanks, "nothing can fail while the police are on their way"),
        (Moment.CashDrawer, Exit.SaleStageHome, "the drawer's amounts lie over the HOME button"),
        (Moment.Lesson, Exit.TimeOut, "no lesson day has a time limit"),
        (Moment.Lesson, Exit.SaleStageHome, "sale stages have no lessons"),
        (Moment.Result, Exit.TimeOut, "a cleared day has no guest waiting"),
        (Moment.Result, Exit.Continue, "a cleared day offers no continue"),
        (Moment.Result, Exit.SaleStageHome, "the clear takes the HOME button away"),
        (Moment.Result, Exit.PauseHome, "a day with its outcome offers no pause"),
        (Moment.TreasureBox, Exit.TimeOut, "the box opens after the result, with no guest waiting"),
        (Moment.TreasureBox, Exit.Continue, "the box opens after the result, which offers no continue"),
        (Moment.TreasureBox, Exit.SaleStageHome, "the clear takes the HOME button away"),
        (Moment.TreasureBox, Exit.PauseHome, "a day with its outcome offers no pause"),
        (Moment.ContinueOffer, Exit.TimeOut, "the guest's time stops with the failure"),
        (Moment.ContinueOffer, Exit.SaleStageHome, "the offer's shade lies over the HOME button"),
        (Moment.ContinueOffer, Exit.PauseHome, "a failed day offers no pause"),
        (Moment.Pause, Exit.TimeOut, "the pause stops the day's clock"),
        (Moment.Pause, Exit.Continue, "nothing can fail while the day is paused"),
        (Moment.Pause, Exit.NoThanks, "the pause gives the day up only through its home"),
        (Moment.Pause, Exit.SaleStageHome, "the pause's shade lies over the HOME button"),
        (Moment.ReportView, Exit.PauseHome, "Esc leaves the report view as its BACK does, so no pause opens over it"),
    ];

    public static TheoryData<Moment, Exit> Rows()
    {
        var rows = new TheoryData<Moment, Exit>();
        foreach (var moment in Enum.GetValues<Moment>())
            foreach (var exit in Enum.GetValues<Exit>())
                if (!s_CannotHappen.Any(c => c.Moment == moment && c.Exit == exit)) rows.Add(moment, exit);
        return rows;
    }

    [Fact]
    public void Every_pair_that_cannot_happen_is_named_once_with_its_reason()
    {
        var named = s_CannotHappen.Select(c => (c.Moment, c.Exit)).ToList();
        Assert.Equal(named.Count, named.Distinct().Count());
        Assert.All(s_CannotHappen, c => Assert.False(string.IsNullOrWhiteSpace(c.Why)));
        Assert.Equal(Enum.GetValues<Moment>().Length * Enum.GetValues<Exit>().Length, Rows().Count + named.Count);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Leaving_a_moment_leaves_nothing_behind(Moment moment, Exit exit)
    {
        var game = Open(moment, exit);
        try
        {
            game = Leave(game, moment, exit);
        }
        finally
        {
            game.Dispose();
        }
    }

    static Game.Core.SaveData Record => MainSceneFixture.Record;

    /// <summary>The moment open on a day that suits the way out: a sale stage for its HOME, a timed day for a time-out.</summary>
    static MainSceneFixture Open(Moment moment, Exit exit)
    {
        bool sale = exit == Exit.SaleStageHome;
        int Day(int ordinary) => sale ? SaleDay : ordinary;
        MainSceneFixture game;
        switch (moment)
        {
            case Moment.Basket:
                return SecondGuestWaiting(Day(TimedDay), sale, _ => true);
            case Moment.CardTerminal:
                game = SecondGuestWaiting(Day(TimedDay), sale, s => s.IsCardPay());
                OpenTerminal(game);
                return game;
            case Moment.CashDrawer:
                game = SecondGuestWaiting(Day(TimedDay), sale, s => !s.IsCardPay());
                OpenDrawer(game);
                return game;
            case Moment.ReportView:
                game = SecondGuestWaiting(Day(WantedDay), sale, s => s.IsShowWantedImage && s.IsSosButtonShowing);
                OpenReportView(game);
                return game;
            case Moment.FakeSample:
                game = SecondGuestWaiting(Day(FakeCardDay), sale, s => s.IsCardPay() && s.CheckPhaseSetting_EnableFakeCard());
                ShowFakeSample(game);
                return game;
            case Moment.Police:
                game = SecondGuestWaiting(Day(WantedDay), sale, s => s.IsShowWantedImage && s.IsSosButtonShowing && s.WantedGuest is { Rank: > 0 and < 5 });
                CallPolice(game);
                return game;
            case Moment.Lesson:
                return exit is Exit.Continue or Exit.NoThanks ? WantedLessonInTheReportView() : FirstDayLesson();
            case Moment.Result:
                return FirstDayToItsResult(keys: 0);
            case Moment.TreasureBox:
                game = FirstDayToItsResult(keys: 3);
                OpenTreasureBox(game, exit == Exit.QuitAndRelaunch ? 1 : 3);
                return game;
            case Moment.ContinueOffer:
                game = SecondGuestWaiting(TimedDay, sale: false, _ => true);
                RunOutOfTime(game);
                WaitForOffer(game);
                return game;
            case Moment.Pause:
                game = SecondGuestWaiting(TimedDay, sale: false, _ => true);
                Escape(game);
                Assert.True(Pause(game).IsOpen, "Esc opened no pause");
                return game;
        }
        throw new ArgumentOutOfRangeException(nameof(moment));
    }

    /// <summary>The first day's first guest with the lesson's card on the counter.</summary>
    static MainSceneFixture FirstDayLesson()
    {
        var game = BootOnDay(new MemoryPreferenceStore(), 2, 1);
        WaitForBasket(game);
        Assert.True(AnyLessonShowing(), "the first day shows no lesson");
        return game;
    }

    /// <summary>The wanted lesson: its SOS step pressed near the button, the report view up with the lesson's card in it.</summary>
    static MainSceneFixture WantedLessonInTheReportView()
    {
        var game = BootOnDay(new MemoryPreferenceStore(), 3, RegisterScene.TUTORIAL_STAGE_WANTED);
        SceneFlowPlay.StartDay(game);
        OpenLessonReportView(game);
        Assert.True(AnyLessonShowing(), "the report view shows no lesson");
        return game;
    }

    /// <summary>The first day played through, with <paramref name="keys"/> keys held, to its result waiting for a choice.</summary>
    static MainSceneFixture FirstDayToItsResult(int keys)
    {
        var game = BootOnDay(new MemoryPreferenceStore(), 2, 1, r => r.KeyCount = keys);
        var scene = game.Scene;
        SceneFlowPlay.ServeEveryGuestToTheResult(game);
        Assert.True(game.Host.RunUntil(() => scene.CoinMoveEffect.FlightCount == 0, Limit));
        Assert.True(Record.Coin > OpeningCoins, "the first day paid nothing");
        return game;
    }

    static void DeclineResult(MainSceneFixture game)
    {
        var button = game.Scene.ResultWindow.NoThanksButton!;
        Assert.True(game.Host.RunUntil(() => button.GameObject.ActiveInHierarchy && button.IsInteractable, Limit), "declining was never offered");
        game.Host.TapUi(button.GameObject);
    }

    /// <summary>Declines the result and opens <paramref name="chests"/> chests of the box, taking any pack a chest holds.</summary>
    static void OpenTreasureBox(MainSceneFixture game, int chests)
    {
        var scene = game.Scene;
        var box = scene.TresureBoxDialog;
        DeclineResult(game);
        for (int opened = 0; opened < chests; opened++)
        {
            Assert.True(game.Host.RunUntil(() => box.IsWaitingForTap || scene.RewardItemDialog.IsWaitingForAnswer, Limit), "the box never took a tap");
            var chest = box.IconList.First(c => !c.IsOpen);
            game.Host.TapUi(chest.IconCloseChest!);
            Assert.True(game.Host.RunUntil(() => chest.IsOpen, 60), "the chest did not open");
            game.Host.RunSeconds(1f);
            if (game.Host.RunUntil(() => scene.RewardItemDialog.IsWaitingForAnswer && !scene.RewardItemDialog.IsOpening, 90))
                game.Host.TapUi(scene.RewardItemDialog.Button_Get!);
            Assert.True(game.Host.RunUntil(() => scene.CoinMoveEffect.FlightCount == 0 && !scene.RewardItemDialog.IsOpen, Limit));
        }
        Assert.True(game.Host.RunUntil(() => box.IsWaitingForTap, Limit), "the box never came back after its chests");
    }

    /// <summary>Fails the day from the moment: the time runs out, or on the lesson a guest is wrongly reported.</summary>
    static void Fail(MainSceneFixture game, Moment moment)
    {
        var scene = game.Scene;
        if (moment == Moment.ContinueOffer) return;
        if (moment == Moment.Lesson)
        {
            game.Host.TapObject(Innocent(scene).GameObject);
            Assert.True(game.Host.RunUntil(() => scene.IsFailedDemoPlaying, 30), "the wrong report did not fail the day");
            return;
        }
        RunOutOfTime(game);
    }

    static MainSceneFixture Leave(MainSceneFixture game, Moment moment, Exit exit)
    {
        var scene = game.Scene;
        // The day the moment belongs to; the box comes after the result has counted it cleared.
        int level = moment == Moment.TreasureBox ? Record.Level - 1 : Record.Level;
        switch (exit)
        {
            case Exit.TimeOut:
                TimeOut(game, moment);
                return game;
            case Exit.Continue:
                Continue(game, moment);
                return game;
            case Exit.NoThanks:
                if (moment == Moment.Result) DeclineResult(game);
                else if (moment == Moment.TreasureBox) game.Host.TapUi(scene.TresureBoxDialog.NoThanksButton!.GameObject);
                else
                {
                    Fail(game, moment);
                    GiveUp(game);
                }
                return ExpectHome(game, moment, level);
            case Exit.SaleStageHome:
                game.Host.TapUi(scene.HomeButton.GameObject);
                return ExpectHome(game, moment, level);
            case Exit.PauseHome:
                if (moment == Moment.Pause)
                {
                    game.Host.TapUi(Pause(game).HomeButton!.GameObject);
                    game.Host.RunSeconds(0.7f);
                    game.Host.TapUi(Pause(game).LeaveConfirm!.YesButton!.GameObject);
                }
                else LeaveFromPause(game);
                return ExpectHome(game, moment, level);
            case Exit.Esc:
                return Esc(game, moment, level);
            case Exit.QuitAndRelaunch:
                return QuitAndRelaunch(game, moment, level);
        }
        throw new ArgumentOutOfRangeException(nameof(exit));
    }

    /// <summary>
    /// The time runs out with the moment open: the moment is put away at once, and what the player goes on typing and
    /// tapping where it was, through the failure and the offer coming up, spends nothing and scans nothing.
    /// </summary>
    static void TimeOut(MainSceneFixture game, Moment moment)
    {
        var scene = game.Scene;
        int coins = Record.Coin;
        var tapPoint = PlayersNextTap(game, moment);
        Assert.True(game.Host.RunUntil(() => scene.RestTime < 0.2f, 60 * 40), "the time never ran low");

        // Keys every frame and a tap every few, until the offer is half open; the player's taps stop before it is up.
        var offer = Offer(scene);
        int scanned = -1;
        int openingFrames = 0;
        for (int frame = 0; frame < 60 * 8 && openingFrames < 15; frame++)
        {
            game.Host.PressKey(frame % 2 == 0 ? Key.Enter : Key.Digit5);
            if (!scene.IsFailedDemoPlaying)
            {
                game.Host.Step();
                continue;
            }
            if (scanned < 0) scanned = scene.ItemList.Count(i => i.IsOut);
            if (offer.GameObject.ActiveSelf)
            {
                openingFrames += 2;
                if (frame % 2 == 0) game.Host.TapUi(offer.ContinueButton!.GameObject);
                else game.Host.Tap(tapPoint);
            }
            else if (frame % 6 == 0) game.Host.Tap(tapPoint);
            else game.Host.Step();
            AssertNoPaymentOpen(scene);
            Assert.All(scene.GuestQueue, g => Assert.False(g.EnableClick, $"guest {g.Rank} can be picked after the time-out"));
            Assert.False(scene.IsPoliceArriving);
        }
        Assert.True(offer.IsOpening, "the offer opened before the taps were done");
        Assert.True(game.Host.RunUntil(() => !offer.IsOpening, 60), "the offer never finished opening");

        Assert.True(scene.IsFailedDemoPlaying, "the time-out did not fail the day");
        Assert.True(offer.IsWaitingForChoice, "a key or tap meant for the counter answered the continue offer");
        Assert.Equal(scanned, scene.ItemList.Count(i => i.IsOut));
        Assert.Equal(Lives, Record.Life);
        Assert.Equal(coins, Record.Coin);
        Assert.Equal(coins, scene.CoinCounter.Coin);
    }

    /// <summary>Where the player of the moment taps next: the drawer's coin, the terminal's Done, the guest picked, the card held, a product.</summary>
    static System.Numerics.Vector2 PlayersNextTap(MainSceneFixture game, Moment moment)
    {
        var scene = game.Scene;
        return moment switch
        {
            Moment.CashDrawer => game.Host.ObjectScreenPoint(SmallestCoin(scene.MoneyPay).GameObject),
            Moment.CardTerminal => HeadlessHost.UiCenter(scene.CardPay.DoneButton!.GameObject),
            Moment.ReportView => game.Host.ObjectScreenPoint(Innocent(scene).GameObject),
            Moment.FakeSample => game.Host.ObjectScreenPoint(scene.FastGuest!.GetHandItem()!.GameObject),
            _ => game.Host.ObjectScreenPoint(scene.ItemList.First(i => !i.IsOut && Game.Data.MstItemSetting.Instance.GetItemSetting(i.ID) is not { IsBad: true }).GameObject),
        };
    }

    /// <summary>
    /// A continue after the moment failed: the same phase starts again at the counter with a new basket, the sales so
    /// far kept, and nothing left of the moment answers (the terminal's Done serves nobody).
    /// </summary>
    static void Continue(MainSceneFixture game, Moment moment)
    {
        var scene = game.Scene;
        int phase = scene.GamePhase;
        bool sale = Game.Data.StageSetting.Instance.SaleMode;
        Fail(game, moment);
        int coins = Record.Coin;

        ContinueDay(game);

        AssertPhaseStartsClean(game, phase);
        Assert.False(AnyLessonShowing(), "a lesson is still on screen");
        Assert.Equal(sale ? Lives : Lives - 1, Record.Life);
        Assert.Equal(coins, Record.Coin);
        scene.CardPay.OnClickDone();
        game.Host.RunSeconds(1f);
        Assert.Equal(phase, scene.GamePhase);
        Assert.False(scene.IsFailedDemoPlaying);
        Assert.Equal(coins, Record.Coin);
        AssertServedAsUsual(game);
    }

    /// <summary>
    /// At home: nothing of the day, the coins shown are the record's and no day is pending; a relaunch shows the same
    /// coins on the same day; and the next day starts clean.
    /// </summary>
    static MainSceneFixture ExpectHome(MainSceneFixture game, Moment moment, int level)
    {
        var scene = game.Scene;
        bool cleared = moment is Moment.Result or Moment.TreasureBox;
        Assert.True(game.Host.RunUntil(() => scene.CurrentState == RegisterScene.State.Menu && scene.CoinMoveEffect.FlightCount == 0, Limit), "the home screen never came");
        int coins = cleared ? Record.Coin : OpeningCoins;
        if (cleared)
        {
            Assert.True(coins > OpeningCoins);
            level++;
            Assert.Equal(level, Record.Level);
            Assert.True(Record.KeyCount < 3, "the keys of the box are still held");
            AssertTheDaysRowHoldsWhatItBrought(level - 1, coins);
        }
        AssertHomeHoldsNothingOfTheDay(game, coins);
        Assert.Equal(Lives, Record.Life);
        int keys = Record.KeyCount;

        game = Relaunch(game);
        AssertRelaunchShows(game, coins, level);
        Assert.Equal(keys, Record.KeyCount);
        StartNextDayClean(game);
        return game;
    }

    /// <summary>The cleared day's row in the days' ledger counts every coin it brought, the chests opened after its result among them.</summary>
    static void AssertTheDaysRowHoldsWhatItBrought(int day, int coins)
    {
        var row = Record.DayHistoryList.Last();
        Assert.Equal(day, row.Day);
        Assert.Equal(coins - OpeningCoins, row.Sales + row.Bonuses);
    }

    /// <summary>From home (or, on the first day, straight at the counter) the next day starts at its first guest with nothing left over.</summary>
    static void StartNextDayClean(MainSceneFixture game)
    {
        if (game.Scene.CurrentState == RegisterScene.State.Menu) SceneFlowPlay.StartDay(game);
        WaitForBasket(game);
        AssertPhaseStartsClean(game, 0);
    }

    static MainSceneFixture Esc(MainSceneFixture game, Moment moment, int level)
    {
        var scene = game.Scene;
        var pause = Pause(game);
        switch (moment)
        {
            case Moment.Result:
            {
                // Esc declines only once declining is offered.
                Escape(game);
                Assert.True(scene.ResultWindow.IsWaitingForChoice, "Esc chose before declining was offered");
                var button = scene.ResultWindow.NoThanksButton!;
                Assert.True(game.Host.RunUntil(() => button.GameObject.ActiveInHierarchy && button.IsInteractable, Limit), "declining was never offered");
                Escape(game);
                return ExpectHome(game, moment, level);
            }
            case Moment.TreasureBox:
                Escape(game);
                return ExpectHome(game, moment, level);
            case Moment.ContinueOffer:
            {
                var offer = Offer(scene);
                Escape(game);
                var question = offer.GiveUpConfirm!;
                Assert.True(question.IsOpen, "Esc did not ask before giving the day up");
                Escape(game);
                game.Host.RunSeconds(0.5f);
                Assert.False(question.IsOpen);
                Assert.True(offer.IsWaitingForChoice, "Esc on the question answered the offer");
                Assert.Equal(Lives, Record.Life);
                Escape(game);
                game.Host.TapUi(question.YesButton!.GameObject);
                return ExpectHome(game, moment, level);
            }
            case Moment.ReportView:
                // Esc leaves the view as its BACK does, rather than pausing over it; the next Esc pauses the counter.
                Escape(game);
                Assert.False(scene.IsWantedViewShowing, "Esc did not leave the report view");
                Assert.False(pause.IsOpen, "Esc paused over the report view");
                Assert.True(scene.IsSosButtonShowing);
                break;
            case Moment.Pause:
                Escape(game);
                Assert.False(pause.IsOpen, "Esc did not resume");
                Assert.Equal(1f, game.World.Time.TimeScale);
                AssertServedAsUsual(game);
                return game;
        }

        // During the day Esc pauses, whatever is open; the moment waits, untouched, and takes nothing meanwhile.
        Escape(game);
        Assert.True(pause.IsOpen, "Esc opened no pause");
        Assert.Equal(0f, game.World.Time.TimeScale);
        var before = Snapshot(scene);
        TypeAmount(game, "9");
        game.RunSeconds(2f);
        Assert.Equal(before, Snapshot(scene));
        Escape(game);
        Assert.False(pause.IsOpen, "Esc did not resume");
        Assert.Equal(before with { RestTime = 0f }, Snapshot(scene) with { RestTime = 0f });
        if (moment == Moment.Police)
            Assert.True(game.Host.RunUntil(() => scene.GamePhase == before.Phase + 1 && !scene.IsPoliceArriving, Limit), "the arrest did not go on after the pause");
        Assert.False(scene.IsFailedDemoPlaying);
        return game;
    }

    /// <summary>What a player sees of the moment: the phase, the guest's time, the terminal's entry, the tray, the views.</summary>
    record struct MomentView(int Phase, float RestTime, bool TerminalOpen, string Typed, int Pieces, bool ReportView, bool Sample, bool Lesson, bool Police, int Coins);

    static MomentView Snapshot(RegisterScene scene) => new(
        scene.GamePhase,
        scene.RestTime,
        scene.CardPay.Contents!.ActiveInHierarchy && scene.CardPay.IsInputEnabled,
        scene.CardPay.Text,
        scene.MoneyPay.PayMoneyObjectList.Count,
        scene.IsWantedViewShowing,
        scene.IsShowFakeCardImage,
        AnyLessonShowing(),
        scene.IsPoliceArriving,
        Record.Coin);

    /// <summary>The game is closed with the moment open: the next launch shows what the record kept, and nothing of the moment.</summary>
    static MainSceneFixture QuitAndRelaunch(MainSceneFixture game, Moment moment, int level)
    {
        int coins = OpeningCoins;
        int keys = Record.KeyCount;
        if (moment == Moment.TreasureBox)
        {
            // The result was settled before the box: the day is cleared, its coins and the chest opened are kept, and
            // the key that opened it is spent with it.
            coins = Record.Coin;
            level++;
            keys = 2;
        }

        game = Relaunch(game);

        AssertRelaunchShows(game, coins, level);
        Assert.Equal(Lives, Record.Life);
        Assert.Equal(keys, Record.KeyCount);
        if (moment == Moment.TreasureBox) AssertTheDaysRowHoldsWhatItBrought(level - 1, coins);
        if (game.Scene.CurrentState == RegisterScene.State.Menu) Assert.Equal(-1, Record.StageInCoin);
        StartNextDayClean(game);
        if (moment == Moment.Lesson) Assert.True(AnyLessonShowing(), "the first day starts again without its lesson");
        return game;
    }
}

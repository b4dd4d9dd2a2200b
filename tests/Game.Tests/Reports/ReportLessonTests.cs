/*
 * Plays whole lesson days through a launched game fixture and checks how a wrong scan, a report
 * and a continue end. A test starts a day at a chosen level and seed, and the checkout lessons
 * then run on shared steps: scan the basket until a payment is held out, tap SOS when the lesson
 * asks, and wait for the guest's removal and the next phase. Tests read the outcome from the live
 * scene, such as its phase, report bonus and failure flag, and from the fixture's static record.
 * The helpers depend on order, since each leaves the scene in the state the next one expects.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Reports;

/// <summary>The lessons of days 3, 11, 13 and 15, played on the packaged days through the scripted pointer.</summary>
public class ReportLessonTests
{
    /// <summary>
    /// Ceiling of 1200 given to RunUntil. Most waits are wrapped in an assert, so a scene that
    /// stalls ends as a failed test with its own message instead of a hang.
    /// </summary>
    const int Limit = 60 * 20;

    /// <summary>
    /// The level goes into the record before Launch, so the game comes up on the lesson's day. The
    /// caller owns the returned fixture and disposes it with using. The seed matters wherever a
    /// fraud's design is drawn, which is why some tests pass their own.
    /// </summary>
    static MainSceneFixture StartLessonDay(int day, int seed = 3)
    {
        var game = new MainSceneFixture(seed);
        game.StoreRecord(r => r.Level = day);
        game.Launch();
        SceneFlowPlay.StartDay(game);
        return game;
    }

    /// <summary>
    /// The property pattern is false for null, so a manager that does not exist yet, or an empty
    /// slot in the list, reads as "not showing". That lets RunUntil poll this from the first frame
    /// on.
    /// </summary>
    static bool Showing(int lesson) => TutorialManager.Instance?.TutorialObjectList[lesson] is { ActiveSelf: true };

    /// <summary>
    /// Unlike Showing, this needs the manager to exist, so call it only once a lesson has appeared.
    /// Null slots are passed over.
    /// </summary>
    static bool AnyLessonShowing()
    {
        var list = TutorialManager.Instance!.TutorialObjectList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { ActiveSelf: true }) return true;
        return false;
    }

    /// <summary>Scans the basket of the guest at the counter and waits until the card or cash is held out.</summary>
    static void ScanBasket(MainSceneFixture game)
    {
        var scene = game.Scene;
        // ItemList is only meaningful for this guest once the basket has arrived, so the wait
        // comes before the loop reads it.
        SceneFlowPlay.WaitForBasket(game);
        for (int i = 0; i < scene.ItemList.Count; i++)
        {
            var item = scene.ItemList[i];
            // Items flagged bad are left unscanned, because ringing one up would not be a correct
            // checkout. An item without a setting row does not match the pattern and is scanned.
            if (MstItemSetting.Instance.GetItemSetting(item.ID) is { IsBad: true }) continue;
            scene.OnClickItem(item, true);
            game.Host.RunFrames(2);
        }
        // FastGuest may be null for a while; the null-conditional turns that into "no payment yet"
        // and the wait goes on.
        Assert.True(game.Host.RunUntil(() => scene.FastGuest?.GetHandItem() is not null, Limit), "the guest never held out a payment");
    }

    /// <summary>Serves every guest left, declines the result's offer, and gives the cents the result itself credited.</summary>
    static int PlayOutAndCollectResult(MainSceneFixture game)
    {
        var scene = game.Scene;
        var window = scene.ResultWindow;
        SceneFlowPlay.ServeEveryGuestToTheResult(game);
        // Coins still flying would land after the balance is read and be counted as the result's.
        // The starting balance is therefore taken only when no flight is left.
        game.Host.RunUntil(() => scene.CoinMoveEffect.FlightCount == 0, Limit);
        int atResult = MainSceneFixture.Record.Coin;
        game.RunSeconds(3.2f);
        game.Host.TapUi(window.NoThanksButton!.GameObject);
        // Two conditions mark the end: StageInCoin is back at -1 and the last coins have landed.
        // Reading the balance on the first alone could miss cents still in flight.
        Assert.True(game.Host.RunUntil(() => MainSceneFixture.Record.StageInCoin == -1 && scene.CoinMoveEffect.FlightCount == 0, Limit), "the result never settled");
        return MainSceneFixture.Record.Coin - atResult;
    }

    /// <summary>The lesson's SOS step: only a tap near the button counts, and the scene then reports for the player.</summary>
    static void TapSosWhenAsked(MainSceneFixture game, int lesson)
    {
        // Lesson 8 is the opening step shared by the reporting lessons; the step passed in follows
        // it, and gets only 180 rather than the full limit.
        Assert.True(game.Host.RunUntil(() => Showing(8), Limit), "the lesson never started");
        Assert.True(game.Host.RunUntil(() => Showing(lesson), 60 * 3), "the SOS step never came");
        // A tap well away from the button must leave the step up and the bonus at 0. Without this
        // check, a lesson that accepted a tap anywhere would pass.
        game.Host.Tap(new Vector2(360f, 900f));
        game.Host.RunFrames(10);
        Assert.True(Showing(lesson));
        Assert.Equal(0, game.Scene.ReportBonus);
        // Returns right after the tap without waiting for the outcome; each caller waits for the
        // ending it expects.
        game.Host.Tap(SosControls.ButtonCentre);
    }

    [Fact]
    public void Day_3_rings_the_cat_in_red_and_keeps_it_from_a_tap_until_the_lesson_lets_go()
    {
        using var game = StartLessonDay(RegisterScene.TUTORIAL_STAGE_CAT);
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => Showing(7), Limit), "the cat lesson never showed");
        var cat = scene.ItemList[0];
        // Confirms that the first item is the one a cashier must not scan; otherwise the checks on
        // its outline and tap would prove nothing.
        Assert.True(MstItemSetting.Instance.GetItemSetting(cat.ID)!.IsBad);
        Assert.False(cat.Interactive);
        Assert.True(cat.Outline!.Enabled);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), cat.Outline.Color);

        // The player taps the cat itself: the lesson ends, but the tap is not a scan.
        game.Host.TapObject(cat.GameObject);
        game.Host.RunFrames(5);
        // A scan of the bad item would show up as the failure scene, so its absence after five
        // frames is the evidence that the tap was swallowed.
        Assert.False(scene.IsFailedDemoPlaying);
        Assert.False(AnyLessonShowing());
        Assert.True(cat.Interactive);
        Assert.False(cat.Outline.Enabled);
        // The colour is back to green even though the outline is off, so a later highlight of this
        // item does not start out red.
        Assert.Equal(new Color(0f, 1f, 0f, 1f), cat.Outline.Color);
    }

    [Fact]
    public void Day_3_lets_the_cat_go_after_two_seconds_without_a_tap()
    {
        using var game = StartLessonDay(RegisterScene.TUTORIAL_STAGE_CAT);
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => Showing(7), Limit), "the cat lesson never showed");
        // The two waits bracket the limit: at 1.8 s the cat is still locked, and at 1.8 + 0.4 =
        // 2.2 s it has been let go.
        game.RunSeconds(1.8f);
        Assert.False(scene.ItemList[0].Interactive);
        game.RunSeconds(0.4f);
        Assert.True(scene.ItemList[0].Interactive);
        Assert.False(Showing(7));
    }

    [Fact]
    public void Day_11_teaches_the_fake_card_and_its_report_pays_10000_at_the_result()
    {
        using var game = StartLessonDay(RegisterScene.TUTORIAL_STAGE_FAKE_CARD);
        var scene = game.Scene;
        ScanBasket(game);
        var fraud = scene.FastGuest!;
        Assert.True(scene.IsCardPay());
        Assert.True(scene.IsShowFakeCardImage);
        Assert.Equal(scene.FraudSample!.Type, fraud.GetHandItem()!.Type);

        TapSosWhenAsked(game, 9);
        // The right report itself closes phase 0: the fraud is destroyed and the phase becomes 1
        // without his payment being taken.
        Assert.True(game.Host.RunUntil(() => fraud.IsDestroyed && scene.GamePhase == 1, Limit), "the fraud was never taken away");
        Assert.Equal(10000, scene.ReportBonus);
        Assert.False(scene.IsFailedDemoPlaying);

        // Declined, the result adds the bonuses to the sales already paid: the report's 10000 and the change counted well.
        int collected = PlayOutAndCollectResult(game);
        Assert.Equal(10000, scene.ReportBonus);
        Assert.Equal(0, scene.TimeBonus);
        Assert.Equal(10000 + scene.MoneyCountBonus, collected);
    }

    [Fact]
    public void With_the_call_needing_a_tap_the_sos_marks_the_card_and_the_tap_on_it_is_the_report_for_that_guest_only()
    {
        using var game = StartLessonDay(RegisterScene.TUTORIAL_STAGE_FAKE_CARD);
        // With this option on, the SOS tap only arms the report. The bonus must still be 0 once
        // the card is outlined in red, and the click on the card is what earns the 10000.
        OptionSetting.FakeCardCallNeedTap = true;
        var scene = game.Scene;
        ScanBasket(game);
        var fraud = scene.FastGuest!;
        var card = fraud.GetHandItem()!;
        TapSosWhenAsked(game, 9);
        game.Host.RunFrames(3);
        Assert.True(card.Outline!.Enabled);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), card.Outline.Color);
        Assert.Equal(0, scene.ReportBonus);

        fraud.OnClickHandItem();
        // Also waits for the police to finish, since the next guest is served straight afterwards.
        Assert.True(game.Host.RunUntil(() => fraud.IsDestroyed && scene.GamePhase == 1 && !scene.IsPoliceArriving, Limit), "the fraud was never taken away");
        Assert.Equal(10000, scene.ReportBonus);

        // The next guest pays in cash and is served as usual.
        int phase = scene.GamePhase;
        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == phase + 1, Limit), "the next guest was not served");
        Assert.False(scene.IsFailedDemoPlaying);
    }

    [Fact]
    public void Day_15_teaches_the_fake_money_and_the_fraud_is_taken_away()
    {
        using var game = StartLessonDay(RegisterScene.TUTORIAL_STAGE_FAKE_MONEY);
        var scene = game.Scene;
        ScanBasket(game);
        var fraud = scene.FastGuest!;
        Assert.False(scene.IsCardPay());
        Assert.True(scene.IsShowFakeMoneyImage);
        int fake = scene.FraudSample!.Type;
        Assert.Equal(HandItemModels.UsdCounterfeit, fake);
        Assert.Equal(fake, fraud.GetHandItem()!.Type);

        TapSosWhenAsked(game, 12);
        Assert.True(game.Host.RunUntil(() => fraud.IsDestroyed && scene.GamePhase == 1, Limit), "the fraud was never taken away");
        Assert.Equal(10000, scene.ReportBonus);
        Assert.False(scene.IsFailedDemoPlaying);
    }

    /// <summary>
    /// The lesson number goes with the day: step 9 asks for SOS on the fake card day, step 12 on
    /// the fake money day. Each day runs once with the fake and once with honest money.
    /// </summary>
    [Theory]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_CARD, 9, false)]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_CARD, 9, true)]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_MONEY, 12, false)]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_MONEY, 12, true)]
    public void Only_the_samples_design_is_a_right_report_honest_money_fails_the_day(int day, int lesson, bool honest)
    {
        using var game = StartLessonDay(day);
        var scene = game.Scene;
        ScanBasket(game);
        var guest = scene.FastGuest!;
        var held = guest.GetHandItem()!;
        int sample = scene.FraudSample!.Type;
        bool card = day == RegisterScene.TUTORIAL_STAGE_FAKE_CARD;
        Assert.InRange(sample, 0, card ? HandItemModels.CardDesignCount - 1 : HandItemModels.CashDesignCount - 1);
        // The guest must start out with the sample's design, so that changing Type is the only
        // difference between the honest and the fraud cases. The card index wraps: with three
        // designs, sample 2 gives 0.
        Assert.Equal(sample, held.Type);
        // Honest money: a card of another design, or the genuine note the fake one copies.
        if (honest) held.Type = card ? (sample + 1) % HandItemModels.CardDesignCount : HandItemModels.GenuineNote(euro: false);
        // The autoplay's own judgement has to agree with the scene: true for the fake, false once
        // the type was swapped. It is asked before the SOS tap, while the payment is still in
        // hand.
        Assert.Equal(!honest, AutoplayReporter.WouldReportRightly(scene));

        TapSosWhenAsked(game, lesson);
        if (honest)
        {
            // A wrong report fails the day, earns nothing and leaves the guest standing, in
            // contrast to the fraud's removal below.
            Assert.True(game.Host.RunUntil(() => scene.IsFailedDemoPlaying, Limit), "reporting honest money did not fail the day");
            Assert.Equal(0, scene.ReportBonus);
            Assert.False(guest.IsDestroyed);
        }
        else
        {
            Assert.True(game.Host.RunUntil(() => guest.IsDestroyed && scene.GamePhase == 1, Limit), "the fraud was never taken away");
            Assert.Equal(10000, scene.ReportBonus);
            Assert.False(scene.IsFailedDemoPlaying);
        }
    }

    /// <summary>Screen pixels across and down of a card's plate or a note's paper, and how squarely it faces the viewer (1 = flat to the screen).</summary>
    static (float Width, float Height, float Facing) OnScreen(MainSceneFixture game, HandItem item, bool interfaceLayer)
    {
        var variant = item.ObjectVariation[item.Type];
        var renderers = new List<MeshRenderer>();
        variant.GetComponentsInChildren(renderers);
        // The variant may hold several meshes; the one with the largest width times height is
        // taken as the plate or paper. First throws if the variant has no renderer.
        var face = renderers.OrderByDescending(r => r.Size.X * r.Size.Y).First();
        var m = face.MeshToWorld;
        // Takes mesh coordinates in which the face spans -0.5 to 0.5 each way, so the points
        // measured below are the middles of its four edges.
        Vector3 Corner(float x, float y) => Vector3.Transform(new Vector3(x, y, 0f), m);
        // The interface's world is in screen pixels; the store is seen through the main camera.
        Vector2 Screen(Vector3 p) => interfaceLayer ? new(p.X, p.Y) : game.World.Cameras.Main!.WorldToScreenPoint(p) is var v ? new(v.X, v.Y) : default;
        var left = Screen(Corner(-0.5f, 0f));
        var right = Screen(Corner(0.5f, 0f));
        var bottom = Screen(Corner(0f, -0.5f));
        var top = Screen(Corner(0f, 0.5f));
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m));
        // The absolute value makes front and back count alike: 1 is flat to the screen and 0 is
        // edge-on. The 0.97 asked for by the test allows a tilt of about 14 degrees.
        float facing = interfaceLayer ? MathF.Abs(normal.Z) : MathF.Abs(Vector3.Dot(normal, game.World.Cameras.Main!.Transform.Forward));
        return (Vector2.Distance(left, right), Vector2.Distance(bottom, top), facing);
    }

    [Theory]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_CARD)]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_MONEY)]
    public void The_payment_held_out_faces_the_cashier_about_as_large_on_screen_as_the_sample_beside_it(int day)
    {
        using var game = StartLessonDay(day);
        var scene = game.Scene;
        FraudBesideSample(game);
        // ScanBasket returns as soon as a hand item exists; the extra half second lets the payment
        // be measured as it is held rather than at its first moment.
        game.RunSeconds(0.5f);
        var held = OnScreen(game, scene.FastGuest!.GetHandItem()!, interfaceLayer: false);
        var sample = OnScreen(game, scene.FraudSample!, interfaceLayer: true);
        Assert.True(held.Facing > 0.97f, $"the payment is turned away from the cashier ({held.Facing:0.00})");
        // The bounds are reciprocal (1 / 1.25 = 0.8), so the payment may be larger or smaller than
        // the sample by the same factor.
        Assert.InRange(held.Width / sample.Width, 0.8f, 1.25f);
        Assert.InRange(held.Height / sample.Height, 0.8f, 1.25f);
    }

    /// <summary>Takes the payment held out and gets it one cent wrong, which fails the day; then spends a heart to go on.</summary>
    static void PayWrongThenContinue(MainSceneFixture game)
    {
        var scene = game.Scene;
        scene.FastGuest!.OnClickHandItem();
        int total = scene.CardPayTotalDiaplay.Total;
        if (scene.IsCardPay())
        {
            var terminal = scene.CardPay;
            // Keys count only once the terminal accepts input, and the price check makes sure it
            // is open for this sale.
            Assert.True(game.Host.RunUntil(() => terminal.IsInputEnabled && terminal.TotalPrice == total, Limit), "the terminal never opened");
            // Types the wrong total digit by digit: for a total of 1234 the keys are 1, 2, 3, 5,
            // since c - '0' turns a digit character into its number.
            foreach (char c in (total + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) terminal.OnClickNumButton(c - '0');
            terminal.OnClickDone();
        }
        else
        {
            // The right change is laid first, so that the single extra piece from the first box is
            // the whole error.
            SceneFlowPlay.LayRightChange(game);
            scene.MoneyPay.AddMoney(scene.MoneyPay.GetMoneyBoxList()[0]);
            scene.MoneyPay.OnClickDone();
        }
        var dialog = scene.ContinueDialog;
        Assert.True(game.Host.RunUntil(() => dialog.IsWaitingForChoice, Limit), "the wrong payment did not fail the day");
        game.RunSeconds(0.6f);
        game.Host.TapUi(dialog.ContinueButton!.GameObject);
        // Both must hold before the caller goes on: the failure scene is over and the dialog is
        // closed.
        Assert.True(game.Host.RunUntil(() => !scene.IsFailedDemoPlaying && !dialog.GameObject.ActiveSelf, Limit), "the day did not go on");
    }

    /// <summary>The fraud of the phase held out, beside the sample of the same design; returns that design.</summary>
    static int FraudBesideSample(MainSceneFixture game)
    {
        var scene = game.Scene;
        ScanBasket(game);
        Assert.NotNull(scene.FraudSample);
        // Read after the basket is scanned, so it is compared with a payment actually held out.
        // The design is returned so that a caller can compare it across a continue.
        int sample = scene.FraudSample!.Type;
        Assert.Equal(sample, scene.FastGuest!.GetHandItem()!.Type);
        return sample;
    }

    /// <summary>
    /// The fraud at the counter beside his sample; a wrong payment and a continue; then, with the new basket scanned,
    /// the same phase with the same sample on show again and the fraud holding its design once more.
    /// </summary>
    static GuestCharacter ContinueBesideTheSameSample(MainSceneFixture game)
    {
        var scene = game.Scene;
        int phase = scene.GamePhase;
        int sample = FraudBesideSample(game);
        PayWrongThenContinue(game);
        Assert.Equal(phase, scene.GamePhase);
        // The second call scans the new basket and checks sample against payment again; equality
        // with the first design shows that neither changed.
        Assert.Equal(sample, FraudBesideSample(game));
        Assert.True(AutoplayReporter.WouldReportRightly(scene));
        // Read only now, so the caller gets the guest who stands at the counter after the
        // continue.
        return scene.FastGuest!;
    }

    // With seeds 5 and 7 a continue used to draw another card design for the fraud while the sample stayed.
    [Theory]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_CARD, 9, 3)]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_CARD, 9, 5)]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_CARD, 9, 7)]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_MONEY, 12, 2)]
    [InlineData(RegisterScene.TUTORIAL_STAGE_FAKE_MONEY, 12, 3)]
    public void A_continue_on_the_lessons_fake_keeps_the_sample_the_fraud_holds_it_again_and_the_report_is_right(int day, int lesson, int seed)
    {
        using var game = StartLessonDay(day, seed);
        var scene = game.Scene;
        var fraud = ContinueBesideTheSameSample(game);

        TapSosWhenAsked(game, lesson);
        Assert.True(game.Host.RunUntil(() => fraud.IsDestroyed && scene.GamePhase == 1, Limit), "the fraud was never taken away");
        Assert.Equal(10000, scene.ReportBonus);
        Assert.False(scene.IsFailedDemoPlaying);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void Day_11_clears_with_a_continue_on_both_fake_cards_of_the_lesson(int seed)
    {
        using var game = StartLessonDay(RegisterScene.TUTORIAL_STAGE_FAKE_CARD, seed);
        var scene = game.Scene;
        ContinueBesideTheSameSample(game);
        TapSosWhenAsked(game, 9);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == 1 && !scene.IsPoliceArriving, Limit), "the first fraud was never taken away");

        // The second fake of the lesson comes at phase 2, its design drawn when the first fraud was taken away.
        int phase = scene.GamePhase;
        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == phase + 1, Limit), "the guest after the fraud was not served");
        // The phase number moves on before the next guest is ready, so the helper is entered only
        // when he waits for his basket to be scanned.
        Assert.True(game.Host.RunUntil(() => scene.FastGuest?.GetState() == GuestCharacter.State.ScanWait, Limit));
        Assert.Equal(2, scene.GamePhase);
        var fraud = ContinueBesideTheSameSample(game);
        // The lesson ran with the first fraud and its steps do not come again, so SOS is tapped
        // directly. TapSosWhenAsked would wait for step 8 in vain.
        game.Host.Tap(SosControls.ButtonCentre);
        Assert.True(game.Host.RunUntil(() => fraud.IsDestroyed && scene.GamePhase == 3 && !scene.IsPoliceArriving, Limit), "the second fraud was never taken away");

        // The continue started the phase's bonuses over; the second report earned its own.
        Assert.Equal(10000, scene.ReportBonus);
        PlayOutAndCollectResult(game);
        Assert.False(scene.IsFailedDemoPlaying);
        // Clearing the day moves the record on to the next level, which shows that two continues
        // did not stop the day from being won.
        Assert.True(game.Host.RunUntil(() => MainSceneFixture.Record.Level == RegisterScene.TUTORIAL_STAGE_FAKE_CARD + 1, Limit), "day 11 was not cleared");
    }

    [Fact]
    public void Day_13_teaches_the_wanted_criminal_a_tap_near_sos_opens_the_report_view_and_a_tap_on_him_calls_the_police()
    {
        using var game = StartLessonDay(RegisterScene.TUTORIAL_STAGE_WANTED);
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => Showing(8), Limit), "the lesson never started");
        var criminal = scene.WantedGuest;
        Assert.NotNull(criminal);
        // He stands second in the queue, behind an ordinary guest, so reporting him must not
        // disturb the sale at the counter.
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
        // Guards the two taps that follow. With a reach of 80, for example, the miss lands 92 from
        // the centre and the hit 72 from it.
        Assert.InRange(reach, 60f, 100f);
        game.Host.Tap(SosControls.ButtonCentre + new Vector2(0f, reach + 12f));
        game.Host.RunFrames(10);
        Assert.False(scene.IsWantedViewShowing);
        game.Host.Tap(SosControls.ButtonCentre + new Vector2(reach * 0.9f, 0f));
        Assert.True(game.Host.RunUntil(() => scene.IsWantedViewShowing, 30), "the report view never opened");
        Assert.True(Showing(11));

        // TapObject needs the criminal where the camera finally shows him, so the tap waits for
        // the blend to end and a little longer.
        game.Host.RunUntil(() => !game.World.Cameras.IsBlending, Limit);
        game.Host.RunSeconds(0.6f);
        game.Host.TapObject(criminal!.GameObject);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == 1 && criminal.IsDestroyed, Limit), "the criminal was never taken away");
        Assert.Equal(10000, scene.ReportBonus);
        Assert.False(scene.IsFailedDemoPlaying);
        // Only the criminal has left the queue; the guest in front of him keeps his place.
        Assert.Equal(5, scene.GuestQueue.Count);

        // The guest at the counter kept his basket and is served as the next phase.
        var front = scene.FastGuest;
        SceneFlowPlay.ServeFrontGuest(game);
        // Phase 1 came from the report and phase 2 comes from this sale, so an arrest further back
        // in the queue and a normal checkout each count as one phase.
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == 2 && !scene.GuestQueue.Contains(front!), Limit), "the guest at the counter was never served");
        Assert.False(scene.IsFailedDemoPlaying);
    }
}

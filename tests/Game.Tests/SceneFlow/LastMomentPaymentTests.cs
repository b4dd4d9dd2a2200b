/*
 * Plays a timed day up to the first guest's payment and lets the payment and the end of the time
 * meet, once with the payment just ahead and once with it late. OrdinaryGuestOnATimedDay finds a
 * game with the wanted way of paying. Each test then notes coins before the decisive moment and
 * compares them, the phase and the day's outcome afterwards.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>A payment that meets the end of the guest's time: whichever comes first decides, and only once.</summary>
public class LastMomentPaymentTests
{
    const float Frame = HeadlessHost.FrameStep;

    /// <summary>A timed day whose first guest is an ordinary one paying by card or cash; the seed is searched, as the draws decide it.</summary>
    static MainSceneFixture OrdinaryGuestOnATimedDay(bool card)
    {
        // Games that do not fit are disposed at once. The one returned belongs to the caller, who
        // must dispose it.
        for (int seed = 1; seed < 80; seed++)
        {
            var game = new MainSceneFixture(seed, RegisterSceneFlowTests.TimedDay(2));
            game.StoreRecord(r => r.Level = 5);
            game.Launch();
            SceneFlowPlay.StartDay(game);
            SceneFlowPlay.WaitForBasket(game);
            // With the hurry guest at index 1, the first guest, at index 0, is an ordinary one.
            if (game.Scene.HurryGuestIndex == 1 && game.Scene.IsCardPay() == card) return game;
            game.Dispose();
        }
        throw new InvalidOperationException($"no seed gives an ordinary guest paying {(card ? "by card" : "cash")} first");
    }

    [Fact]
    public void RightChangeHandedOverInTheLastFrameOfTheGuestsTimeServesHimAndOffersNoContinue()
    {
        using var game = OrdinaryGuestOnATimedDay(card: false);
        var scene = game.Scene;
        SceneFlowPlay.ScanAndTakePayment(game);
        int total = scene.CardPayTotalDiaplay.Total;
        SceneFlowPlay.LayRightChange(game);
        // Taken before the tap, so the exact gain of one total below also rules out a second
        // payout.
        int coin = MainSceneFixture.Record.Coin;
        int life = MainSceneFixture.Record.Life;

        // A tap is a press frame and a release frame; the release lands where the countdown would take the time below 0.
        Assert.True(game.Host.RunUntil(() => scene.RestTime < 2 * Frame, 60 * 31), "the guest's time never ran low");
        // With 1.5 frames left, the press frame leaves 0.5 and the release frame would reach -0.5,
        // so the payment and the timeout fall in the same frame.
        Assert.InRange(scene.RestTime, Frame, 2 * Frame);
        game.Host.TapUi(scene.MoneyPay.DoneButton!.GameObject);

        bool failedShown = false, continueOffered = false;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            game.Host.Step();
            // Collected over all 240 frames, so a logo or dialog that shows only briefly is still
            // caught.
            failedShown |= scene.FailedLogo.ActiveSelf;
            continueOffered |= scene.ContinueDialog.GameObject.ActiveSelf;
        }

        Assert.False(failedShown, "the served guest also failed the day");
        Assert.False(continueOffered, "a continue was offered after a right payment");
        Assert.Equal(Outcome.Playing, scene.Day.Outcome);
        Assert.Equal(FailReason.None, scene.Day.FailReason);
        Assert.Equal(1, scene.GamePhase);
        Assert.Equal(total, scene.TotalSale);
        Assert.Equal(coin + total, MainSceneFixture.Record.Coin);
        Assert.Equal(life, MainSceneFixture.Record.Life);
    }

    [Fact]
    public void ATotalConfirmedAfterTheGuestsTimeRanOutIsNotTakenAndTheDayFailsOnceForTheTime()
    {
        using var game = OrdinaryGuestOnATimedDay(card: true);
        var scene = game.Scene;
        SceneFlowPlay.ScanAndTakePayment(game);
        int total = scene.CardPayTotalDiaplay.Total;
        var terminal = scene.CardPay;
        Assert.True(game.Host.RunUntil(() => terminal.IsInputEnabled && terminal.TotalPrice == total, SceneFlowPlay.FrameLimit), "the terminal never opened");
        // Types the total as a customer's amount: 1205 becomes "12.05", entered as 1, 2, the
        // point, 0, 5. The "00" format keeps the zero, without which 12.05 would be typed as 12.5.
        // The invariant culture fixes the digits.
        foreach (char c in (total / 100).ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + (total % 100).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
            terminal.OnClickNumButton(c == '.' ? Components.CardPay.KeyPoint : c - '0');
        int coin = MainSceneFixture.Record.Coin;

        Assert.True(game.Host.RunUntil(() => scene.IsFailedDemoPlaying, 60 * 31), "the guest's time never ran out");
        // The amount was typed in time and only the confirmation comes late, ten frames into the
        // failure, so that press alone is what must have no effect.
        game.Host.RunFrames(10);
        terminal.OnClickDone();
        game.Host.RunSeconds(1f);

        Assert.Equal(Outcome.Failed, scene.Day.Outcome);
        Assert.Equal(FailReason.OutOfTime, scene.Day.FailReason);
        // The phase stays at 0 and no sale is booked, so the late press neither serves the guest
        // nor pays out.
        Assert.Equal(0, scene.GamePhase);
        Assert.Equal(0, scene.TotalSale);
        Assert.Equal(coin, MainSceneFixture.Record.Coin);
        Assert.True(game.Host.RunUntil(() => scene.ContinueDialog.GameObject.ActiveSelf, SceneFlowPlay.FrameLimit), "the failure offered no continue");
    }
}

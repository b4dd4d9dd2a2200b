/*
 * Plays counter days until they fail, then reads the reason under the failure logo and on the
 * continue dialog. The failures come from taps, typed totals, handed-back change and an expired
 * clock, and in one case from calling `FailedGame` directly. The logo is checked first through
 * `AssertShown`; the dialog opens later, so tests run 2.5 more seconds before reading it.
 */
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>Every failure says why, under "FAILED" and on the continue offer, in the game's own words.</summary>
public class FailureReasonTests
{
    static void AssertShown(RegisterScene scene, string reason)
    {
        Assert.True(scene.FailedLogo.ActiveSelf);
        Assert.True(scene.FailedReasonText!.GameObject.ActiveInHierarchy, "the reason is not on screen");
        Assert.Equal(reason, scene.FailedReasonText.Content);
    }

    [Theory]
    [InlineData(6, "BadItem_Cat2", "Pets are not for sale!")]
    [InlineData(16, "BadItem_Dog", "Pets are not for sale!")]
    [InlineData(17, "BadItem_Pengin", "Pets are not for sale!")]
    [InlineData(11, "BadItem_Bug", "Bugs bite! Never scan one!")]
    [InlineData(9, "BadItem_Bomb", "Never scan a bomb!")]
    [InlineData(18, "BadItem_Bomb2", "Never scan a bomb!")]
    public void A_tapped_hazard_says_what_it_was(int level, string hazard, string reason)
    {
        using var day = new CounterDay(level);
        // `First` throws if the level's counter lacks the hazard, so each level in the table must
        // lay the hazard named beside it.
        day.Tap(day.Scene.ItemList.First(i => i.ID == hazard));
        AssertShown(day.Scene, reason);

        // The continue offer that follows says it too.
        day.Host.RunSeconds(2.5f);
        Assert.True(day.Scene.ContinueDialog.GameObject.ActiveSelf);
        Assert.Equal(reason, day.Scene.ContinueDialog.MessageText!.Content);
    }

    [Fact]
    public void A_wrong_total_names_the_right_one_and_a_continue_clears_the_reason()
    {
        using var day = new CounterDay(4);
        day.ScanGoodProducts();
        day.TapHandItem();
        // Amounts are whole cents: 150 is shown as $1.50, so the 160 typed next is ten cents too
        // much.
        Assert.Equal(150, day.ReceiptTotal);
        day.TypeOnTerminal(160);
        AssertShown(day.Scene, "The total was $1.50");

        day.Host.RunSeconds(2.5f);
        // The tap needs the dialog already open, hence the wait before it; the wait after it gives
        // the scene time to resume and hide the logo.
        day.Host.TapUi(day.Scene.ContinueDialog.ContinueButton!.GameObject);
        day.Host.RunSeconds(1.5f);
        Assert.False(day.Scene.FailedLogo.ActiveSelf);

        // A later failure that names no detail says its kind, from the day's outcome.
        day.Scene.FailedGame(true, false, FailReason.WrongReport);
        day.Host.RunFrames(2);
        AssertShown(day.Scene, "That was no fraud!");
        day.Host.RunSeconds(2.5f);
        Assert.Equal("That was no fraud!", day.Scene.ContinueDialog.MessageText!.Content);
    }

    [Fact]
    public void Wrong_change_names_the_change_that_was_owed()
    {
        using var day = new CounterDay(4);
        day.PayByCard(2);
        day.ScanGoodProducts();
        day.TapHandItem();
        Assert.Equal(150, day.ChangeDue);
        // Handing back 100 leaves the guest 50 short of the 150 due, and the message names the
        // amount owed, not the amount given.
        day.HandBackChange(100);
        AssertShown(day.Scene, "The change was $1.50");
        Assert.False(day.Scene.MoneyPay.GameObject.ActiveInHierarchy, "the drawer's amounts stay over the failure");
    }

    [Fact]
    public void An_ordinary_guest_running_out_of_time_says_so()
    {
        // Phases count from 0, so with the hurry guest at phase 1 the first clock to run out
        // belongs to an ordinary guest.
        using var game = RegisterSceneFlowTests.TimedGame(guests: 2, hurryPhase: 1);
        Assert.True(game.Host.RunUntil(() => game.Scene.IsFailedDemoPlaying, 60 * 40), "the time never ran out");
        game.Host.RunFrames(2);
        AssertShown(game.Scene, FailureTexts.OutOfTime);
        // The literal pins the wording, since the check above would pass with whatever text the
        // constant held.
        Assert.Equal("Out of time!", FailureTexts.OutOfTime);
    }
}

using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;
using CounterDays.Game.Tests.Transitions;

namespace CounterDays.Game.Tests.Reports;

/// <summary>
/// The guest at the counter led away by the police: nothing of his can be paid while he goes, and the guest after him
/// is served only once the phase is set up, so no report control comes back over the basket or its payment.
/// </summary>
public class ArrestAtTheCounterTests
{
    const int Limit = 60 * 20;

    /// <summary>Days 1 to 5 plain; day 6 with <paramref name="flags"/> on, <paramref name="guests"/> guests and a clock only when <paramref name="timed"/>.</summary>
    internal static OverlaidTables DaySixWith(string[] flags, int guests, bool timed = false)
    {
        const string plain = "\"PeopleMax\": 2";
        string on = string.Concat(flags.Select(f => $"\"{f}\": true, "));
        string json = $$"""
            { "StageOrder": ["D1", "D2", "D3", "D4", "D5", "REPORT"], "StageOrderEx": ["REPORT"],
              "StageSettingItemList": [
                { "ID": "D1", {{plain}} }, { "ID": "D2", {{plain}} }, { "ID": "D3", {{plain}} }, { "ID": "D4", {{plain}} }, { "ID": "D5", {{plain}} },
                { "ID": "REPORT", "PeopleMax": {{guests}}, {{on}}"EnableTimeLimit": {{(timed ? "true" : "false")}} } ],
              "StageKeySettingList": [] }
            """;
        return new OverlaidTables().With("StageSetting", json);
    }

    public enum Fake
    {
        Card,
        Cash,
    }

    [Theory]
    [InlineData(Fake.Card)]
    [InlineData(Fake.Cash)]
    public void The_last_guest_led_away_for_a_fake_cannot_pay_and_the_day_clears_without_a_basket_for_nobody(Fake fake)
    {
        var kind = fake == Fake.Card ? SpecialGuest.FakeCard : SpecialGuest.FakeMoney;
        using var game = ArrestAndRobberyTests.StartDay(DaySixWith([fake == Fake.Card ? "EnableFakeCard" : "EnableFakeMoney"], 2), s => s.PhasePlan.PhaseOf(kind) == 1);
        var scene = game.Scene;
        CounterMoments.ServeFrontGuestAndWaitForTheNext(game);
        Assert.Equal(1, scene.GamePhase);
        Assert.Equal(fake == Fake.Card, scene.IsCardPay());
        int sales = scene.TotalSale;
        int coins = MainSceneFixture.Record.Coin;

        // The fraud holds out his fake beside its sample; SOS reports him at once.
        CounterMoments.ScanBasket(game);
        Assert.True(fake == Fake.Card ? scene.IsShowFakeCardImage : scene.IsShowFakeMoneyImage, "no sample beside the fake");
        var fraud = scene.FastGuest!;
        var held = fraud.GetHandItem()!;
        game.Host.TapUi(scene.SOS_Button!);
        Assert.True(game.Host.RunUntil(() => scene.IsPoliceArriving, 30), "the police were not called");

        // While he is led away, the player goes for the card or cash still in his hand, by a tap and by its key.
        var finger = new AutoplayFinger(game.World, game.Host.Pointer);
        bool pressed = false;
        for (int frame = 0; frame < Limit && !fraud.IsDestroyed; frame++)
        {
            if (finger.Advance() && held is { IsDestroyed: false, GameObject.ActiveInHierarchy: true }) pressed |= finger.TapObject(held.GameObject);
            if (frame % 20 == 0) game.Host.PressAction(GameActions.TakePayment);
            game.Host.Step();
            CounterMoments.AssertNoPaymentOpen(scene);
            Assert.False(scene.IsFailedDemoPlaying, "the day failed during the arrest");
        }
        // The finger lifts off.
        finger.Advance();
        game.Host.Step();
        Assert.True(pressed, "the fraud's card or cash was never in reach of a tap");
        Assert.True(fraud.IsDestroyed, "the fraud was never taken away");

        // He was the day's last guest: the day clears, with the report's bonus and nothing paid for his basket.
        var window = scene.ResultWindow;
        Assert.True(game.Host.RunUntil(() => window.IsWaitingForChoice || scene.IsFailedDemoPlaying, Limit), "the day never came to its result");
        Assert.False(scene.IsFailedDemoPlaying);
        Assert.Equal(Outcome.Cleared, scene.Day.Outcome);
        Assert.Equal(sales, scene.TotalSale);
        Assert.Equal(coins, MainSceneFixture.Record.Coin);
        // One right report, paid once.
        Assert.Equal(ReportRules.RightReportBonus, scene.ReportBonus);
        // Nobody is left to serve: no basket is laid for the result.
        Assert.Empty(scene.ItemList);
        ArrestAndRobberyTests.AssertCounterClosed(scene, "at the result");
        Assert.False(scene.IsPoliceArriving, "the arrest is still under way at the result");

        game.Host.RunUntil(() => scene.CoinMoveEffect.FlightCount == 0, Limit);
        ArrestAndRobberyTests.LeaveTheResultForHome(game);
    }

    [Fact]
    public void A_fast_player_after_an_arrest_at_the_counter_pays_the_next_guest_with_no_report_control_coming_back_over_it()
    {
        using var game = ArrestAndRobberyTests.StartDay(DaySixWith(["EnableWanted"], 3), _ => true);
        var scene = game.Scene;
        scene.CreateWantedGuest(0);
        var culprit = scene.FastGuest!;
        Assert.Equal(scene.WantedGuestID, culprit.ID);
        CounterMoments.OpenReportView(game);
        ReportDayTests.TapGuest(game, culprit);
        Assert.True(game.Host.RunUntil(() => scene.IsPoliceArriving, 30), "the police were not called");
        Assert.True(game.Host.RunUntil(() => culprit.IsDestroyed, Limit), "the culprit was never taken away");

        // From the moment he is gone, a fast finger scans whatever takes a tap and takes the card or cash at once.
        bool paying = false;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            var hand = scene.FastGuest?.GetHandItem();
            var product = scene.ItemList.FirstOrDefault(i => i.Interactive && !i.IsOut && SceneFlowPlay.IsGood(i));
            bool open = CounterMoments.IsPaymentOpen(scene);
            if (!open && product is not null && !scene.IsWantedViewShowing) game.Host.TapObject(product.GameObject);
            else if (!open && hand is { Interactable: true, GameObject.ActiveInHierarchy: true }) hand.Take();
            game.Host.Step();

            paying |= open;
            if (!paying) continue;
            // Once the payment is open, it stays so and nothing of a report comes back over it.
            Assert.True(CounterMoments.IsPaymentOpen(scene), $"frame {frame}: the payment closed by itself");
            Assert.False(scene.IsSosButtonShowing, $"frame {frame}: SOS came back over the payment");
            Assert.False(scene.IsShowWantedImage, $"frame {frame}: the poster came back over the payment");
        }
        Assert.True(paying, "the next guest's payment never opened");
        Assert.False(scene.IsPoliceArriving);

        // The payment goes through as any other, and the guest after comes up.
        SceneFlowPlay.SettleExactly(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == 2, Limit), "the guest after the arrest was not served");
        Assert.False(scene.IsFailedDemoPlaying);
        CounterMoments.WaitForBasket(game);
        Assert.True(scene.IsShowWantedImage && scene.IsSosButtonShowing, "the next phase set up no report");
    }
}

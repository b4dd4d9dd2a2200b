using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Tests.SceneFlow;
using CounterDays.Game.Tests.Transitions;

namespace CounterDays.Game.Tests.Reports;

/// <summary>
/// An armed guest reported while the line moves up after a payment, on a day against the clock: the arrest alone moves
/// the day on, so no guest's time runs while he is led away, and the guest after him gets one phase, one clock and
/// one basket.
/// </summary>
public class ArmedGuestReportedAsTheLineMovesTests
{
    const int Limit = 60 * 20;

    [Fact]
    public void The_arrest_of_an_armed_guest_on_his_way_up_runs_no_clock_and_the_guest_after_him_is_set_up_once()
    {
        var tables = ArrestAtTheCounterTests.DaySixWith(["EnableGang"], 5, timed: true);
        using var game = ArrestAndRobberyTests.StartDay(tables, s =>
        {
            var queue = s.GuestQueue;
            return queue.Count == 5 && queue.Select(g => g.HaveGun).SequenceEqual([false, false, true, false, false])
                && s.HurryGuestIndex is not (1 or 2 or 3);
        });
        var scene = game.Scene;
        var armed = scene.GuestQueue[2];
        var next = scene.GuestQueue[3];
        CounterMoments.ServeFrontGuestAndWaitForTheNext(game);

        // Paid: the line starts moving and SOS is up for the guests in it; the armed guest is reported on his way.
        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == 2 && scene.IsSosButtonShowing && !CounterMoments.IsPaymentOpen(scene), Limit), "the line did not move up with SOS");
        CounterMoments.OpenReportView(game);
        ReportDayTests.TapGuest(game, armed);
        Assert.True(game.Host.RunUntil(() => scene.IsPoliceArriving, 30), "the police were not called");

        // Nobody is served while he is led away: no clock runs and no basket is laid.
        for (int frame = 0; frame < Limit && !armed.IsDestroyed; frame++)
        {
            game.Host.Step();
            Assert.False(scene.Day.IsClockRunning, $"frame {frame}: a guest's time ran during the arrest");
            Assert.False(scene.ItemList.Any(i => i.Interactive), $"frame {frame}: a basket was laid during the arrest");
            Assert.False(scene.IsFailedDemoPlaying, $"frame {frame}: the day failed during the arrest");
        }
        Assert.True(armed.IsDestroyed, "the armed guest was never taken away");

        // The guest behind him steps up to the counter in the next phase with one basket and a clock started once.
        CounterMoments.WaitForBasket(game);
        Assert.Equal(next, scene.FastGuest);
        Assert.Equal(3, scene.GamePhase);
        var basket = scene.ItemList.ToList();
        float rest = scene.RestTime;
        for (int frame = 0; frame < 90; frame++)
        {
            game.Host.Step();
            Assert.True(scene.Day.IsClockRunning, $"frame {frame}: the guest's clock is not running");
            Assert.True(scene.RestTime <= rest, $"frame {frame}: the guest's clock started again");
            rest = scene.RestTime;
            Assert.Equal(basket, scene.ItemList);
        }
        Assert.Equal(3, scene.GamePhase);
        Assert.Equal(ReportRules.RightReportBonus, scene.ReportBonus);

        // He is served as any other guest, and the day goes on.
        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => scene.GamePhase == 4, Limit), "the guest after the arrest was not served");
        Assert.False(scene.IsFailedDemoPlaying);
    }
}

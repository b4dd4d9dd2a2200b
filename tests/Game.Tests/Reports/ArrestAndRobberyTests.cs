using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Checkout;
using CounterDays.Game.Tests.SceneFlow;
using CounterDays.Game.Tests.Transitions;

namespace CounterDays.Game.Tests.Reports;

/// <summary>
/// An arrest still under way when the line brings an armed guest up: what the robbery takes, and that neither the
/// arrest's end nor the robbery leaves anything of the counter open at the result or at home.
/// </summary>
public class ArrestAndRobberyTests
{
    const int Limit = 60 * 20;
    const int OpeningCoins = 120000;

    /// <summary>Who the police are leading away as the line moves up behind the served guest.</summary>
    public enum Arrest
    {
        /// <summary>The armed guest himself, reported on his way up to the counter.</summary>
        ArmedGuestOnHisWayUp,

        /// <summary>The criminal two places back, still walked away when the armed guest before him reaches the counter.</summary>
        CriminalBehindTheArmedGuest,

        /// <summary>The criminal at the counter, with the armed guest right behind him.</summary>
        CriminalAtTheCounter,
    }

    /// <summary>A day that brings no pack of its own, so the result leads straight home.</summary>
    const int Day = 6;

    /// <summary>The day with its first guest served and the armed guest third in the whole line, the poster on the guest <paramref name="arrest"/> needs.</summary>
    static MainSceneFixture SecondGuestAtTheCounter(Arrest arrest)
    {
        // A wanted criminal and an armed guest, four guests and no clock.
        var game = StartDay(ArrestAtTheCounterTests.DaySixWith(["EnableWanted", "EnableGang"], 4), scene =>
        {
            var queue = scene.GuestQueue;
            return queue.Count == 4 && !queue[0].HaveGun && !queue[1].HaveGun && queue[2].HaveGun && !queue[3].HaveGun;
        });
        // The first guest is nobody's culprit; the poster goes on the guest to be reported.
        game.Scene.CreateWantedGuest(arrest == Arrest.CriminalAtTheCounter ? 1 : 3);
        CounterMoments.ServeFrontGuestAndWaitForTheNext(game);
        return game;
    }

    /// <summary>Day 6 of <paramref name="tables"/> started on the first seed whose line <paramref name="fits"/>, the first basket on the counter.</summary>
    internal static MainSceneFixture StartDay(OverlaidTables tables, Func<RegisterScene, bool> fits)
    {
        for (int seed = 1; seed < 40; seed++)
        {
            var game = new MainSceneFixture(seed, tables);
            game.StoreRecord(r =>
            {
                r.Level = Day;
                r.Coin = OpeningCoins;
            });
            game.Launch();
            SceneFlowPlay.StartDay(game);
            SceneFlowPlay.WaitForBasket(game);
            if (fits(game.Scene)) return game;
            game.Dispose();
        }
        throw new InvalidOperationException("no seed gives the day the line it needs");
    }

    /// <summary>SOS, then the guest picked in the view over the line, as a player taps them.</summary>
    static void Report(MainSceneFixture game, GuestCharacter culprit)
    {
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => scene.IsSosButtonShowing, Limit), "no SOS button to press");
        game.Host.TapUi(scene.SOS_Button!);
        Assert.True(game.Host.RunUntil(() => scene.IsWantedViewShowing && !game.World.Cameras.IsBlending, Limit), "the report view never opened");
        ReportDayTests.TapGuest(game, culprit);
        Assert.True(game.Host.RunUntil(() => scene.IsPoliceArriving, 30), "the police were not called");
    }

    /// <summary>Whatever a player could still reach at the counter: the products left, the card or cash held out.</summary>
    static void TryTheCounter(MainSceneFixture game)
    {
        var scene = game.Scene;
        if (!scene.IsWantedViewShowing && !game.World.Cameras.IsBlending)
        {
            foreach (var item in scene.ItemList.ToList())
                if (item.Interactive && !item.IsOut && SceneFlowPlay.IsGood(item)) scene.OnClickItem(item, true);
        }
        game.Host.RunFrames(2);
        if (scene.FastGuest?.GetHandItem() is { Interactable: true }) scene.FastGuest.OnClickHandItem();
        game.Host.RunFrames(2);
    }

    /// <summary>Nothing of the counter is on screen or takes a tap: payment, products, the report view and its controls.</summary>
    internal static void AssertCounterClosed(RegisterScene scene, string when)
    {
        CounterMoments.AssertNoPaymentOpen(scene);
        Assert.True(scene.ItemList.All(i => !i.Interactive || i.IsOut), $"{when}: a product can still be scanned");
        Assert.False(scene.IsWantedViewShowing, $"{when}: the report view is still up");
        Assert.False(scene.IsSosButtonShowing, $"{when}: SOS can still be pressed");
        Assert.False(scene.IsShowWantedImage, $"{when}: the poster is still up");
        Assert.All(scene.GuestQueue, g => Assert.False(g.EnableClick, $"{when}: guest {g.Rank} can still be picked"));
    }

    [Theory]
    [InlineData(Arrest.ArmedGuestOnHisWayUp)]
    [InlineData(Arrest.CriminalBehindTheArmedGuest)]
    [InlineData(Arrest.CriminalAtTheCounter)]
    public void An_arrest_under_way_as_the_armed_guest_comes_up_leaves_nothing_of_the_counter_open(Arrest arrest)
    {
        using var game = SecondGuestAtTheCounter(arrest);
        var scene = game.Scene;
        var queue = scene.GuestQueue;
        var armed = queue[1];
        Assert.True(armed.HaveGun);
        var culprit = arrest switch
        {
            Arrest.ArmedGuestOnHisWayUp => armed,
            Arrest.CriminalBehindTheArmedGuest => queue[2],
            _ => queue[0],
        };
        if (arrest != Arrest.ArmedGuestOnHisWayUp) Assert.Equal(scene.WantedGuestID, culprit.ID);

        if (arrest == Arrest.CriminalAtTheCounter) Report(game, culprit);
        else
        {
            // Paid: the line is about to move up, and SOS is back for the guests in it.
            int phase = scene.GamePhase;
            SceneFlowPlay.ServeFrontGuest(game);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase > phase, Limit), "the guest was not served");
            Report(game, culprit);
        }
        int reported = MainSceneFixture.Record.Coin;
        Assert.False(culprit.IsDestroyed, "the arrest was over before the line moved up");

        // Through the arrest and whatever follows it, a player taps whatever the counter offers.
        var window = scene.ResultWindow;
        while (!window.IsWaitingForChoice && game.Host.RunUntil(() => window.IsWaitingForChoice || scene.ItemList.Any(i => i.Interactive), Limit))
        {
            if (window.IsWaitingForChoice) break;
            if (!armed.IsDestroyed && scene.FastGuest == armed || arrest != Arrest.ArmedGuestOnHisWayUp)
            {
                TryTheCounter(game);
                game.Host.RunFrames(10);
                continue;
            }
            // The armed guest was led away: the guest behind him is served as usual.
            int phase = scene.GamePhase;
            SceneFlowPlay.ServeFrontGuest(game);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase > phase || window.IsWaitingForChoice, Limit), "the guest behind was not served");
        }
        Assert.True(window.IsWaitingForChoice, "the day never came to its result");
        Assert.True(culprit.IsDestroyed, "the culprit was never taken away");
        Assert.False(scene.IsFailedDemoPlaying);
        AssertCounterClosed(scene, "at the result");

        game.Host.RunUntil(() => scene.CoinMoveEffect.FlightCount == 0, Limit);
        if (arrest == Arrest.ArmedGuestOnHisWayUp)
        {
            // Reported in time, he robs nobody: the report's bonus and no penalty.
            Assert.Equal(10000, scene.ReportBonus);
            Assert.True(MainSceneFixture.Record.Coin >= reported, "the till was robbed by a guest under arrest");
        }
        else
        {
            // One robbery, one penalty, whatever the arrest behind it does when it ends.
            Assert.Equal(-ReportRules.ArmedGuestPenalty, scene.ReportBonus);
            Assert.Equal(reported - ReportRules.ArmedGuestPenalty, MainSceneFixture.Record.Coin);
        }

        LeaveTheResultForHome(game);
        AssertCounterClosed(scene, "at home");
    }

    /// <summary>The result left by its way on, and the home screen holding nothing of the day.</summary>
    internal static void LeaveTheResultForHome(MainSceneFixture game)
    {
        var window = game.Scene.ResultWindow;
        // A robbed day's result offers its OK; a day cleared with a bonus offers the bonus wheel and declining it.
        var leave = window.OkButton is { GameObject.ActiveInHierarchy: true } ok ? ok : window.NoThanksButton!;
        Assert.True(game.Host.RunUntil(() => leave.GameObject.ActiveInHierarchy && leave.IsInteractable, Limit), "the result offered no way on");
        game.RunSeconds(0.7f);
        game.Host.TapUi(leave.GameObject);
        Assert.True(game.Host.RunUntil(() => MainSceneFixture.Record.StageInCoin == -1, Limit), "the result never settled");
        CounterMoments.AssertHomeHoldsNothingOfTheDay(game, MainSceneFixture.Record.Coin);
    }
}

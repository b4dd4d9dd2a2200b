using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.SceneFlow;
using CounterDays.Game.Tests.Transitions;

namespace CounterDays.Game.Tests.Reports;

/// <summary>
/// SOS after an arrest: never on screen while the police lead the culprit away, and from the moment the next phase
/// shows it, a press on it (a tap, its key or its gamepad button) opens the view over the line.
/// </summary>
public class SosAfterAnArrestTests
{
    const int Limit = 60 * 20;

    /// <summary>Long enough after the culprit is gone for the phase change after him to end, SOS up again.</summary>
    const int Settled = 60 * 3;

    /// <summary>Where the criminal stands when he is reported.</summary>
    public enum Culprit
    {
        AtTheCounter,

        /// <summary>Two places behind the guest being served, who keeps his basket.</summary>
        InTheLine,

        /// <summary>Next in line, reported the moment SOS shows as the line moves up after a payment.</summary>
        AsTheLineMovesUp,
    }

    public enum Press
    {
        Tap,
        Key,
        Gamepad,
    }

    /// <summary>Presses SOS as a player would with <paramref name="press"/>; the press is seen within the frames it takes.</summary>
    static void PressSos(MainSceneFixture game, Press press)
    {
        switch (press)
        {
            case Press.Tap:
                game.Host.TapUi(game.Scene.SOS_Button!);
                break;
            case Press.Key:
                game.Host.PressAction(GameActions.Sos);
                game.Host.RunFrames(2);
                break;
            default:
                game.Host.PressAction(GameActions.Sos, InputDevice.Gamepad);
                game.Host.RunFrames(2);
                break;
        }
    }

    [Theory]
    [InlineData(Culprit.AtTheCounter, Press.Tap)]
    [InlineData(Culprit.AtTheCounter, Press.Key)]
    [InlineData(Culprit.AtTheCounter, Press.Gamepad)]
    [InlineData(Culprit.InTheLine, Press.Tap)]
    [InlineData(Culprit.AsTheLineMovesUp, Press.Tap)]
    public void Every_frame_SOS_shows_after_an_arrest_a_press_on_it_opens_the_report_view(Culprit place, Press press)
    {
        var tables = ArrestAtTheCounterTests.DaySixWith(["EnableWanted"], 4);
        using var game = ArrestAndRobberyTests.StartDay(tables, s => s.GuestQueue.Count == 4 && s.GuestQueue.All(g => !g.HaveGun));
        var scene = game.Scene;
        int inLine = place switch { Culprit.AtTheCounter => 0, Culprit.InTheLine => 2, _ => 1 };
        var culprit = scene.GuestQueue[inLine];
        scene.CreateWantedGuest(inLine);
        Assert.Equal(scene.WantedGuestID, culprit.ID);
        int phase = 1;
        if (place == Culprit.AsTheLineMovesUp)
        {
            SceneFlowPlay.ServeFrontGuest(game);
            // SOS is pressed as soon as the payment that covered it has closed.
            Assert.True(game.Host.RunUntil(() => scene.GamePhase == 1 && scene.IsSosButtonShowing && !CounterMoments.IsPaymentOpen(scene), Limit), "the line did not move up with SOS");
            phase = 2;
        }
        CounterMoments.OpenReportView(game);
        ReportDayTests.TapGuest(game, culprit);
        Assert.True(game.Host.RunUntil(() => scene.IsPoliceArriving, 30), "the police were not called");

        // Through the arrest, the phase change after it and the next basket, the player goes for SOS whenever it shows,
        // and goes back to the counter each time the view opens.
        var back = scene.SOS_Back_Button!;
        int opened = 0;
        int afterwards = 0;
        for (int frame = 0; frame < Limit && afterwards < Settled; frame++)
        {
            if (culprit.IsDestroyed) afterwards++;
            if (!scene.IsSosButtonShowing || scene.IsWantedViewShowing)
            {
                game.Host.Step();
                continue;
            }
            bool leading = !culprit.IsDestroyed;
            PressSos(game, press);
            Assert.False(leading, $"frame {frame}: SOS was shown while the culprit was being led away");
            Assert.True(scene.IsWantedViewShowing, $"frame {frame}: SOS was shown but the press on it did nothing");
            opened++;
            Assert.True(game.Host.RunUntil(() => back.ActiveInHierarchy && !game.World.Cameras.IsBlending, Limit), "the report view offered no way back");
            game.Host.TapUi(back);
            Assert.True(game.Host.RunUntil(() => !scene.IsWantedViewShowing, Limit), "the way back did not leave the report view");
        }
        Assert.True(culprit.IsDestroyed, "the culprit was never taken away");
        CounterMoments.WaitForBasket(game);
        Assert.True(opened > 0, "SOS never came back after the arrest");
        Assert.False(scene.IsFailedDemoPlaying);
        Assert.Equal(phase, scene.GamePhase);
        Assert.Equal(ReportRules.RightReportBonus, scene.ReportBonus);
    }
}

using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>The time bands of the gauge and how a served guest reacts to the time left, with the game's own numbers.</summary>
public class TimeBandTests
{
    [Theory]
    [InlineData(true, 2f, 5f, 15f)]
    [InlineData(false, 5f, 15f, 30f)]
    public void The_bands_are_two_five_fifteen_seconds_for_a_hurry_guest_and_five_fifteen_thirty_otherwise(bool hurry, float red, float yellow, float green)
    {
        Assert.Equal(red, RegisterScene.GetTimeGaugeMaxRed(hurry));
        Assert.Equal(yellow, RegisterScene.GetTimeGaugeMaxYellow(hurry));
        Assert.Equal(green, RegisterScene.GetTimeGaugeMaxGreen(hurry));
    }

    // Paid with this much time left: the hurry guest's reaction and the bonus shown (none for an ordinary guest).
    [Theory]
    [InlineData(true, 9f, GuestCharacter.State.Joy, 100)]
    [InlineData(true, 3.5f, GuestCharacter.State.JoyM, 50)]
    [InlineData(true, 1f, GuestCharacter.State.JoyS, 30)]
    [InlineData(false, 22f, GuestCharacter.State.Joy, null)]
    [InlineData(false, 10f, GuestCharacter.State.JoyM, null)]
    [InlineData(false, 3f, GuestCharacter.State.JoyS, null)]
    public void A_guest_paid_with_time_left_reacts_by_its_band(bool hurry, float left, GuestCharacter.State reaction, int? bonus)
    {
        using var game = RegisterSceneFlowTests.TimedGame(guests: 2, hurryPhase: hurry ? 0 : 1);
        var scene = game.Scene;
        Game.Core.SaveDataManager.SaveData.MoneyTypeSetting = Game.Core.SaveData.MoneyTypeId.USD;
        SceneFlowPlay.WaitForBasket(game);
        var served = scene.FastGuest!;
        SceneFlowPlay.ScanAndTakePayment(game);
        Assert.True(game.Host.RunUntil(() => scene.RestTime <= left, SceneFlowPlay.FrameLimit), "the time never ran down");
        SceneFlowPlay.SettleExactly(game);
        game.Host.RunSeconds(0.6f);

        Assert.Equal(reaction, served.GetState());
        var shown = Popups(scene);
        // The bonus is in whole dollars, with the currency's sign as every amount.
        if (bonus is { } b) Assert.Contains(string.Format(CultureInfo.InvariantCulture, "Bonus ${0}", b), shown);
        else Assert.DoesNotContain(shown, t => t.StartsWith("Bonus", StringComparison.Ordinal));
    }

    static List<string> Popups(RegisterScene scene)
    {
        var texts = new List<Text>();
        scene.InfoRoot.GameObject.GetComponentsInChildren(texts, includeInactive: true);
        return texts.ConvertAll(t => t.Content);
    }
}

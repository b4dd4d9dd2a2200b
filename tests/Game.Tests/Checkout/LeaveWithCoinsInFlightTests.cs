using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>Leaving a day while its coins are still flying: the give-back is final, on the record and on the counter.</summary>
public class LeaveWithCoinsInFlightTests
{
    [Fact]
    public void Coins_still_in_the_air_when_the_day_is_left_are_not_credited_again_after_the_give_back()
    {
        using var day = new CounterDay(4);
        int startCoins = CounterDay.Record.Coin;
        day.ScanGoodProducts();
        day.TapHandItem();
        day.TypeOnTerminal(day.ReceiptTotal);
        day.Host.RunFrames(3);
        Assert.True(day.Scene.CoinMoveEffect.FlightCount > 0, "the sale's coins were not in the air");

        day.Host.PressKey(Key.Escape);
        day.Host.RunSeconds(0.7f);
        var pause = day.World.FindObjectOfType<PauseDialog>(includeInactive: true)!;
        Assert.True(pause.IsOpen);
        day.Host.TapUi(pause.HomeButton!.GameObject);
        day.Host.RunSeconds(0.7f);
        day.Host.TapUi(pause.LeaveConfirm!.YesButton!.GameObject);

        // Every frame after the give-back, long past the flight's landing: the balance and what the counter shows.
        int highestShown = int.MinValue, lowestShown = int.MaxValue;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            day.Host.Step();
            if (day.Scene.CurrentState != Game.Checkout.RegisterScene.State.Menu) continue;
            Assert.Equal(startCoins, CounterDay.Record.Coin);
            highestShown = Math.Max(highestShown, day.Scene.CoinCounter.Coin);
            lowestShown = Math.Min(lowestShown, day.Scene.CoinCounter.Coin);
        }

        Assert.Equal(Game.Checkout.RegisterScene.State.Menu, day.Scene.CurrentState);
        Assert.Equal(startCoins, CounterDay.Record.Coin);
        Assert.Equal(startCoins, highestShown);
        Assert.Equal(startCoins, lowestShown);
    }
}

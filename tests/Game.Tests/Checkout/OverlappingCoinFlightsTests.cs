using CounterDays.Game.Checkout;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Checkout;

public class OverlappingCoinFlightsTests
{
    [Fact]
    public void A_fast_player_who_pays_while_the_present_s_coins_are_landing_loses_no_cent()
    {
        using var day = new CounterDay(10);
        var record = CounterDay.Record;
        int opening = record.Coin;
        var flights = day.Scene.CoinMoveEffect;

        // The present, then the water at once, the card and the total typed key after key.
        day.Tap(day.Scene.ItemList.First(i => i.ID == "present_01"));
        day.Tap(day.Scene.ItemList.First(i => i.ID == "Drink_Water"));
        Assert.True(day.Host.RunUntil(() => day.Scene.IsBasketComplete && day.Front.GetHandItem() is { Interactable: true }, 120));
        day.TapHandItem();
        int total = day.ReceiptTotal;
        Assert.True(flights.FlightCount >= 1, "the present's coins have all landed before the payment; the test is not fast enough");
        day.TypeOnTerminal(total);

        // Both flights are in the air together, and the counter never shows more than the record holds.
        bool overlapped = false;
        for (int frame = 0; frame < 240; frame++)
        {
            overlapped |= flights.FlightCount >= 2;
            Assert.InRange(day.Scene.CoinCounter.Coin, opening, record.Coin);
            day.Host.RunFrames(1);
        }
        Assert.True(overlapped, "the payment's coins never flew while the present's were landing");

        Assert.Equal(opening + RegisterScene.PresentBonusCoin + total, record.Coin);
        Assert.Equal(record.Coin, day.Scene.CoinCounter.Coin);
        Assert.Equal(0, flights.FlightCount);
    }

    [Fact]
    public void Coins_of_an_unfinished_day_are_given_back_at_the_next_launch()
    {
        using var day = new CounterDay(4);
        var record = CounterDay.Record;
        int opening = record.StageInCoin;
        day.ScanGoodProducts();
        day.TapHandItem();
        day.TypeOnTerminal(day.ReceiptTotal);
        day.Host.RunSeconds(0.1f);
        Assert.Equal(opening + 150, record.Coin);

        // The game is quit mid-day; the next launch restores the balance the day began with.
        SaveDataManager.RestoreUnfinishedLevelCoin();
        Assert.Equal(opening, record.Coin);
    }
}

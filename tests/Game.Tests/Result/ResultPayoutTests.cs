/*
 * Checks the arithmetic of the result payout and the coin flight that delivers it. EndCoin is
 * tested as a plain calculation, while Pay runs as a sequence on a CoinMoveEffect and announces
 * intermediate balances through the coin update event. The handler registered in the constructor
 * copies those balances into the record and saves them, and Settle then closes the level by
 * resetting StageInCoin to -1. The last test drives the same payout through a real result window.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Flights;

namespace CounterDays.Game.Tests.Result;

public class ResultPayoutTests : RewardFixture
{
    readonly CoinMoveEffect m_Effect;
    readonly List<int> m_Shown = new();

    public ResultPayoutTests()
    {
        m_Effect = CoinMoveEffect.Create(World);
        // Pay only announces new balances here; this handler is what writes them to the record.
        // Without it the stored balance would not follow the flight, and m_Shown would have
        // nothing to count.
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, e =>
        {
            if (e.Param is not int coin) return;
            m_Shown.Add(coin);
            Record.Coin = coin;
            SaveDataManager.Save();
        });
    }

    /// <summary>
    /// The result is start + (int)(pow × (sale + time + report)) − sale, because the sales were
    /// paid during the day. At 2 that is 2 × 16200 − 5000 = 27400. At 1.5 with a sale of 333 the
    /// product 499.5 is cut to 499, leaving 166. EndCoin itself has no floor: a penalty of 50000
    /// lowers the balance by 50000.
    /// </summary>
    [Theory]
    [InlineData(1f, 5000, 1200, 10000, 11200)]
    [InlineData(2f, 5000, 1200, 10000, 27400)]
    [InlineData(3f, 5000, 1200, 0, 13600)]
    [InlineData(1.5f, 333, 0, 0, 166)]
    [InlineData(1f, 3000, 0, -50000, -50000)]
    public void The_result_adds_the_multiplied_earnings_less_the_sales_already_paid(float pow, int sale, int time, int report, int added) =>
        Assert.Equal(100000 + added, ResultPayout.EndCoin(100000, pow, sale, time, report));

    [Theory]
    [InlineData(1f, 11200)]
    [InlineData(2f, 27400)]
    public void Paying_flies_the_coins_and_the_record_ends_at_the_new_balance(float pow, int added)
    {
        Record.Coin = 40000;
        // A value other than -1 makes the reset by Settle visible in the last assertion.
        Record.StageInCoin = 30000;
        var pay = m_Effect.StartSequence(ResultPayout.Pay(m_Effect, pow, 5000, 1200, 10000));
        // The sequence can finish before its last coins land, so the wait covers both, with a
        // limit of 600 frames.
        m_Host.RunUntil(() => !pay.IsRunning && m_Effect.FlightCount == 0, 600);
        ResultPayout.Settle();

        Assert.Equal(13, m_Shown.Count);
        Assert.Equal(40000 + added, m_Shown[^1]);
        Assert.Equal(40000 + added, StoredRecord.Coin);
        Assert.Equal(-1, StoredRecord.StageInCoin);
    }

    [Fact]
    public void A_penalty_larger_than_the_earnings_pays_nothing()
    {
        Record.Coin = 40000;
        // The sum is 3000 − 50000, so Pay ends within one frame without announcing a balance,
        // although EndCoin would return a lower one.
        var pay = m_Effect.StartSequence(ResultPayout.Pay(m_Effect, 1f, 3000, 0, -50000));
        Frames(1);

        Assert.False(pay.IsRunning);
        Assert.Empty(m_Shown);
        Assert.Equal(40000, Record.Coin);
    }

    [Fact]
    public void Declining_on_the_window_pays_once_at_a_multiplier_of_one()
    {
        Record.Coin = 40000;
        var window = ResultWindowBuilder.Build(World);
        window.Ads = new ScriptedAds();
        window.ResultCoinCollection = pow => ResultPayout.Pay(m_Effect, pow, 5000, 1200, 10000);
        int declined = 0;
        window.Open(3, 6, 5000, 1200, 10000, 0, false, null, () => { declined++; ResultPayout.Settle(); });
        // 185 frames are just over three seconds at 60 frames a second, enough for the no-thanks
        // button to be shown.
        Frames(185);
        m_Host.TapUi(window.NoThanksButton!.GameObject);
        m_Host.RunUntil(() => declined == 1 && m_Effect.FlightCount == 0, 600);

        // 40000 + 11200: a second payment would push the total higher.
        Assert.Equal(51200, StoredRecord.Coin);
        Assert.Equal(-1, StoredRecord.StageInCoin);
    }
}

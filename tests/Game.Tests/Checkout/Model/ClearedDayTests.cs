using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Checkout.Model;

public class ClearedDayTests
{
    // A record belongs to a world, even one that never runs a frame.
    readonly Engine.World m_World = Models.ModelWorld.New();

    // day, sale stages cleared, sale: the day counted, the stages counted
    [Theory]
    [InlineData(7, 2, false, 8, 2)]
    [InlineData(41, 2, true, 41, 3)]
    [InlineData(RecordLimits.MaxLevel, 0, false, RecordLimits.MaxLevel, 0)]
    public void A_cleared_day_is_counted_and_its_coins_made_final_together(int level, int sales, bool sale, int nextLevel, int nextSales)
    {
        var record = new SaveData { Level = level, SaleStageClearCount = sales, Coin = 9000, StageInCoin = 5000 };

        Assert.Equal(level, ClearedDay.Settle(record, sale));

        Assert.Equal((nextLevel, nextSales, -1, 9000), (record.Level, record.SaleStageClearCount, record.StageInCoin, record.Coin));
    }
}

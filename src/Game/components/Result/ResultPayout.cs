using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// The coins of a level's result. Sales were credited at each checkout, so the result adds the time and report
/// bonuses at a multiplier of 1, and the multiplied total minus the sales at a higher one.
/// </summary>
public static class ResultPayout
{
    /// <summary>Seconds the payout waits after the coins leave.</summary>
    public const float SettleWait = 1f;

    /// <summary>The balance after the result: <paramref name="startCoin"/> + ⌊pow × (sales + time + report)⌋ − sales.</summary>
    public static int EndCoin(int startCoin, float pow, int totalSale, int timeBonus, int reportBonus)
    {
        long earned = (long)(pow * ((long)totalSale + timeBonus + reportBonus));
        return (int)Math.Clamp(startCoin + earned - totalSale, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// Flies the result coins from the screen centre to the counter and waits a second; nothing when the result adds
    /// nothing (a penalty can make it negative; the penalty itself was taken when it happened).
    /// </summary>
    public static IEnumerator Pay(CoinMoveEffect effect, float pow, int totalSale, int timeBonus, int reportBonus)
    {
        int start = SaveDataManager.SaveData.Coin;
        int end = EndCoin(start, pow, totalSale, timeBonus, reportBonus);
        if (end <= start) yield break;
        var screen = effect.World.Screen;
        effect.SetStartScreenPos(screen.Width / 2f, screen.Height / 2f);
        effect.StartMoveEffect(start, end, null, CoinMoveEffect.MoveTime);
        yield return Wait.Seconds(SettleWait);
    }

    /// <summary>The level's coins are final: nothing is taken back on the next launch.</summary>
    public static void Settle()
    {
        SaveDataManager.SaveData.StageInCoin = -1;
        SaveDataManager.Save();
    }
}

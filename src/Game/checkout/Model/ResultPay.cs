using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Model;

/// <summary>What the result window pays, beyond the sales already paid guest by guest.</summary>
public static class ResultPay
{
    /// <summary>
    /// The multiplied day minus the sales: at ×1 the bonuses alone, at a higher multiplier the sales' share too. The
    /// "Excellent" row shows the time bonus and the money-count bonus together, so both are paid and multiplied; after an
    /// armed guest got through his penalty stands in place of every bonus. Truncated toward zero; zero or less pays
    /// nothing (the penalty itself was taken when it happened).
    /// </summary>
    public static int Earnings(float pow, int totalSale, int timeBonus, int moneyCountBonus, int reportBonus)
    {
        long bonuses = PaysExcellent(reportBonus) ? (long)timeBonus + moneyCountBonus + reportBonus : reportBonus;
        return (int)((double)pow * (totalSale + bonuses)) - totalSale;
    }

    /// <summary>Whether the result pays (and so shows) the "Excellent" row: not after an armed guest's penalty.</summary>
    public static bool PaysExcellent(int reportBonus) => reportBonus >= 0;

    /// <summary>
    /// The result is paid: the day's coins are final, and the next day (after a sale stage, the next sale stage) is the one
    /// to play.
    /// </summary>
    public static void CloseDay(SaveData record, bool saleStage)
    {
        record.StageInCoin = -1;
        if (saleStage) record.SaleStageClearCount = RecordLimits.Increment(record.SaleStageClearCount);
        else record.Level = RecordLimits.NextLevel(record.Level);
    }
}

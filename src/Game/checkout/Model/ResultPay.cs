namespace CounterDays.Game.Checkout.Model;

/// <summary>What the result window pays, beyond the sales already paid guest by guest.</summary>
public static class ResultPay
{
    /// <summary>
    /// The multiplied day minus the sales: at ×1 the bonuses alone, at a higher multiplier the sales' share too. The
    /// "Excellent" row shows the time bonus and the money-count bonus together, so both are paid and multiplied.
    /// Truncated toward zero; zero or less pays nothing (an armed guest's penalty was taken when it happened).
    /// </summary>
    public static int Earnings(float pow, int totalSale, int timeBonus, int moneyCountBonus, int reportBonus) =>
        (int)((double)pow * ((long)totalSale + timeBonus + moneyCountBonus + reportBonus)) - totalSale;
}

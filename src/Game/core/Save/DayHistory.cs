using System.Text.Json.Serialization;

namespace CounterDays.Game.Core;

/// <summary>
/// One cleared day in the days' ledger of the record: what it earned, what was spent at home before it, and how
/// well it was played. Amounts are in cents.
/// </summary>
public sealed class DayHistory
{
    /// <summary>The day number played.</summary>
    public int Day;

    /// <summary>What the day's baskets paid.</summary>
    public int Sales;

    /// <summary>What the day brought on top of its sales: the result's bonuses (as multiplied), presents and chests.</summary>
    public int Bonuses;

    /// <summary>Coins spent at home between the day before and this one.</summary>
    public int HomeSpent;

    /// <summary>The highest combo reached during the day.</summary>
    public int BestCombo;

    /// <summary>Guests who paid.</summary>
    public int Payments;

    /// <summary>Of those, the payments whose first amount handed over was right.</summary>
    public int FirstTryPayments;

    /// <summary>Reports that caught the culprit or the fake.</summary>
    public int RightReports;

    /// <summary>Reports of an innocent guest or a genuine card or note.</summary>
    public int WrongReports;

    /// <summary>Sales and bonuses together, the height of the day's bar.</summary>
    [JsonIgnore]
    public long Earned => (long)Sales + Bonuses;
}

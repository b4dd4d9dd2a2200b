using System.Globalization;

namespace CounterDays.Game.Shell;

/// <summary>What the bot's days came to, with the lines it prints: one per day and a closing one.</summary>
public sealed class AutoplayTally
{
    readonly TextWriter? m_Output;

    public AutoplayTally(TextWriter? output) => m_Output = output;

    /// <summary>Days that ended, cleared or sent home.</summary>
    public int DaysPlayed { get; private set; }

    public int DaysCleared { get; private set; }

    /// <summary>Times a day was failed (a continue may still have cleared it).</summary>
    public int Failures { get; private set; }

    /// <summary>Cents the record gained over the cleared days and sale stages.</summary>
    public long Coins { get; private set; }

    /// <summary>Sales of the last cleared day, in cents.</summary>
    public int LastSales { get; private set; }

    /// <summary>Cents the record gained on the last cleared day.</summary>
    public int LastCoins { get; private set; }

    /// <summary>Reports to the police on the last cleared day: their bonus, or the armed guest's penalty, in cents.</summary>
    public int LastReportBonus { get; private set; }

    /// <param name="reportBonus">The day's report bonus or penalty in cents; the day's line names it when there was one.</param>
    /// <param name="rewards">What else the day brought (chests, packs), worded for the end of its line; may be empty.</param>
    public void Cleared(int day, int sales, int coins, int reportBonus = 0, string rewards = "")
    {
        DaysPlayed++;
        DaysCleared++;
        Coins += coins;
        LastSales = sales;
        LastCoins = coins;
        LastReportBonus = reportBonus;
        string line = string.Format(CultureInfo.InvariantCulture, "day {0} cleared: sales {1}, coins {2}", day, sales, coins);
        if (reportBonus != 0) line += string.Format(CultureInfo.InvariantCulture, ", reports {0}", reportBonus);
        m_Output?.WriteLine(line + rewards);
    }

    /// <summary>A cleared sale stage, named by its stage; it is played between days and is none of them.</summary>
    public void SaleCleared(int stage, int sales, int coins)
    {
        SaleStagesCleared++;
        Coins += coins;
        LastSales = sales;
        LastCoins = coins;
        m_Output?.WriteLine(string.Format(CultureInfo.InvariantCulture, "sale stage {0} cleared: sales {1}, coins {2}", stage, sales, coins));
    }

    /// <summary>Sale stages cleared between the days.</summary>
    public int SaleStagesCleared { get; private set; }

    /// <summary>Cents the balance moved by at home between days: bonuses taken, less purchases.</summary>
    public long HomeCoins { get; private set; }

    public void AddHome(int cents) => HomeCoins += cents;

    /// <summary>What the bot did at home between days, one line each.</summary>
    public void Note(string line) => m_Output?.WriteLine(line);

    public void Failed(int day)
    {
        Failures++;
        m_Output?.WriteLine(string.Format(CultureInfo.InvariantCulture, "day {0} failed", day));
    }

    /// <summary>A day whose coins did not add up counts as a failure, with the line that says why.</summary>
    public void CoinsDoNotAddUp(string line)
    {
        Failures++;
        m_Output?.WriteLine(line);
    }

    /// <summary>A failed day that was not continued ended at home.</summary>
    public void SentHome() => DaysPlayed++;

    public string Summary =>
        string.Format(CultureInfo.InvariantCulture, "autoplay: days cleared {0}, failures {1}, coins {2}", DaysCleared, Failures, Coins) +
        (SaleStagesCleared > 0 ? string.Format(CultureInfo.InvariantCulture, ", sale stages {0}", SaleStagesCleared) : "");
}

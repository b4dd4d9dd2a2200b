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

    /// <summary>Cents the record gained over the cleared days.</summary>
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
        string.Format(CultureInfo.InvariantCulture, "autoplay: days cleared {0}, failures {1}, coins {2}", DaysCleared, Failures, Coins);
}

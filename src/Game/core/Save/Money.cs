using System.Globalization;

namespace CounterDays.Game.Core;

/// <summary>Money text: amounts are int cents, shown in the record's currency with the locale's group separators.</summary>
public static class Money
{
    /// <summary>
    /// Whole units ("$12") or units and cents ("$12.34"), a loss with its minus before the sign ("-$12.34"); a
    /// currency the game does not know shows the plain cents. Every amount the player reads is written here.
    /// </summary>
    public static string GetMoneyString(int cent, bool intOnly)
    {
        var culture = CultureInfo.CurrentCulture;
        // In long, so that the smallest int has a magnitude too.
        long magnitude = Math.Abs((long)cent);
        string minus = cent < 0 ? "-" : "";
        return SaveDataManager.SaveData.MoneyType switch
        {
            SaveData.MoneyTypeId.USD when intOnly => string.Format(culture, "{0}${1:N0}", minus, magnitude / 100),
            SaveData.MoneyTypeId.EUR when intOnly => string.Format(culture, "{0}€{1:N0}", minus, magnitude / 100),
            SaveData.MoneyTypeId.USD => string.Format(culture, "{0}${1:N0}.{2:00}", minus, magnitude / 100, magnitude % 100),
            SaveData.MoneyTypeId.EUR => string.Format(culture, "{0}€{1:N0}.{2:00}", minus, magnitude / 100, magnitude % 100),
            _ => string.Format(culture, "{0:N0}", cent),
        };
    }

    /// <summary>A price in whole units of the catalogues, behind the coin picture.</summary>
    public static string GetCoinPriceString(int price) => "<sprite name=\"coin\">" + GetMoneyString(price * 100, true);

    /// <summary>The sign of the record's currency; the argument is not consulted.</summary>
    public static string GetMoneySymbol(SaveData.MoneyTypeId moneyType) =>
        SaveDataManager.SaveData.MoneyType switch
        {
            SaveData.MoneyTypeId.USD => "$",
            SaveData.MoneyTypeId.EUR => "€",
            _ => "",
        };
}

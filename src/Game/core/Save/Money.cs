using System.Globalization;

namespace CounterDays.Game.Core;

/// <summary>Money text: amounts are int cents, shown in the record's currency with the locale's group separators.</summary>
public static class Money
{
    /// <summary>Whole units ("$12") or units and cents ("$12.34"); a currency the game does not know shows the plain cents.</summary>
    public static string GetMoneyString(int cent, bool intOnly)
    {
        var culture = CultureInfo.CurrentCulture;
        return SaveDataManager.SaveData.MoneyType switch
        {
            SaveData.MoneyTypeId.USD when intOnly => string.Format(culture, "${0:N0}", cent / 100),
            SaveData.MoneyTypeId.EUR when intOnly => string.Format(culture, "€{0:N0}", cent / 100),
            SaveData.MoneyTypeId.USD => string.Format(culture, "${0:N0}.{1:00}", cent / 100, cent % 100),
            SaveData.MoneyTypeId.EUR => string.Format(culture, "€{0:N0}.{1:00}", cent / 100, cent % 100),
            _ => string.Format(culture, "{0:N0}", cent),
        };
    }

    /// <summary>The worker bonus amount: whole units with a dollar sign in every currency.</summary>
    public static string GetWorkerBonusString(int cent) =>
        string.Format(CultureInfo.CurrentCulture, "${0:N0}", cent / 100);

    /// <summary>An interior price, already in whole units, behind the coin picture; the sign is a dollar in every currency.</summary>
    public static string GetInteriorPriceString(int price) =>
        string.Format(CultureInfo.CurrentCulture, "<sprite name=\"coin\">${0:N0}", price);

    /// <summary>A result window row: units and cents with no sign and no group separators.</summary>
    public static string GetResultRowString(int cent) =>
        string.Format(CultureInfo.CurrentCulture, "{0}.{1:00}", cent / 100, cent % 100);

    /// <summary>The sign of the record's currency; the argument is not consulted.</summary>
    public static string GetMoneySymbol(SaveData.MoneyTypeId moneyType) =>
        SaveDataManager.SaveData.MoneyType switch
        {
            SaveData.MoneyTypeId.USD => "$",
            SaveData.MoneyTypeId.EUR => "€",
            _ => "",
        };
}

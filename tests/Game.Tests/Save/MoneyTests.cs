/*
 * Checks how amounts in cents become text under a given locale and the currency stored in the
 * record. Each formatting test sets the thread's culture and the record's currency before it calls
 * Money, since the result depends on both. The last two tests separate two duties: formatting
 * shows an unknown currency as it is, while loading the record replaces it.
 */
using System.Globalization;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Save;

public sealed class MoneyTests : IDisposable
{
    readonly RecordFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    [InlineData("en-US", 1234, SaveData.MoneyTypeId.USD, true, "$12")]
    [InlineData("en-US", 1234, SaveData.MoneyTypeId.USD, false, "$12.34")]
    [InlineData("en-US", 1234, SaveData.MoneyTypeId.EUR, true, "€12")]
    [InlineData("en-US", 1234, SaveData.MoneyTypeId.EUR, false, "€12.34")]
    [InlineData("en-US", 5, SaveData.MoneyTypeId.USD, false, "$0.05")]
    [InlineData("en-US", 199, SaveData.MoneyTypeId.USD, true, "$1")]
    [InlineData("en-US", 0, SaveData.MoneyTypeId.EUR, false, "€0.00")]
    [InlineData("en-US", 99999, SaveData.MoneyTypeId.USD, true, "$999")]
    [InlineData("en-US", 100000, SaveData.MoneyTypeId.USD, true, "$1,000")]
    [InlineData("en-US", 123456789, SaveData.MoneyTypeId.EUR, false, "€1,234,567.89")]
    [InlineData("de-DE", 123456789, SaveData.MoneyTypeId.EUR, false, "€1.234.567.89")]
    [InlineData("de-DE", 100000, SaveData.MoneyTypeId.USD, true, "$1.000")]
    [InlineData("en-US", 123456, (SaveData.MoneyTypeId)7, true, "123,456")]
    [InlineData("en-US", 123456, (SaveData.MoneyTypeId)(-1), false, "123,456")]
    public void MoneyTextFollowsTheStoredCurrencyAndTheLocale(string culture, int cent, SaveData.MoneyTypeId currency, bool intOnly, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        RecordFixture.Record.MoneyTypeSetting = currency;

        // Whole-unit text cuts the cents off without rounding, so 199 gives "$1". An unknown
        // currency has no sign and no cents part: 123456 reads "123,456" whether or not whole
        // units are asked for.
        Assert.Equal(expected, Money.GetMoneyString(cent, intOnly));
    }

    // A loss carries one minus, before the sign: splitting the truncated parts would put a second one into the cents.
    [Theory]
    [InlineData("en-US", -1234, SaveData.MoneyTypeId.USD, false, "-$12.34")]
    [InlineData("en-US", -5, SaveData.MoneyTypeId.EUR, false, "-€0.05")]
    [InlineData("en-US", -50000, SaveData.MoneyTypeId.USD, true, "-$500")]
    [InlineData("de-DE", -123456789, SaveData.MoneyTypeId.EUR, false, "-€1.234.567.89")]
    [InlineData("en-US", int.MinValue, SaveData.MoneyTypeId.USD, false, "-$21,474,836.48")]
    public void ALossIsWrittenWithOneMinusBeforeTheSign(string culture, int cent, SaveData.MoneyTypeId currency, bool intOnly, string expected)
    {
        // For -5 the whole part is 0 and carries no minus, so the sign must come from the full
        // amount. int.MinValue is included because its positive counterpart does not fit in an
        // int.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        RecordFixture.Record.MoneyTypeSetting = currency;

        Assert.Equal(expected, Money.GetMoneyString(cent, intOnly));
    }

    // The catalogues' prices are whole units; behind the coin picture they read in the stored currency like every amount.
    [Theory]
    [InlineData("en-US", SaveData.MoneyTypeId.EUR, 150, "<sprite name=\"coin\">€150")]
    [InlineData("en-US", SaveData.MoneyTypeId.USD, 1200, "<sprite name=\"coin\">$1,200")]
    [InlineData("de-DE", SaveData.MoneyTypeId.EUR, 1200, "<sprite name=\"coin\">€1.200")]
    public void ACataloguePriceReadsInTheStoredCurrency(string culture, SaveData.MoneyTypeId currency, int price, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        RecordFixture.Record.MoneyTypeSetting = currency;

        // A price is not divided by 100: 1200 reads "$1,200" here, while GetMoneyString would make
        // "$12" of it.
        Assert.Equal(expected, Money.GetCoinPriceString(price));
    }

    [Theory]
    [InlineData(SaveData.MoneyTypeId.USD, "$")]
    [InlineData(SaveData.MoneyTypeId.EUR, "€")]
    [InlineData((SaveData.MoneyTypeId)9, "")]
    public void TheSymbolComesFromTheRecordNotTheArgument(SaveData.MoneyTypeId stored, string expected)
    {
        RecordFixture.Record.MoneyTypeSetting = stored;

        // Both calls must agree although their arguments differ, because the argument has no
        // effect on the symbol. A stored value outside the known currencies gives empty text.
        Assert.Equal(expected, Money.GetMoneySymbol(SaveData.MoneyTypeId.USD));
        Assert.Equal(expected, Money.GetMoneySymbol(SaveData.MoneyTypeId.EUR));
    }

    [Fact]
    public void AnUnknownCurrencyShowsThePlainCentsAndIsNotResolved()
    {
        RecordFixture.Record.MoneyTypeSetting = (SaveData.MoneyTypeId)7;

        Assert.Equal("1,500", Money.GetMoneyString(1500, true));
        Assert.Equal("", Money.GetMoneySymbol(SaveData.MoneyTypeId.USD));
        // Formatting only reads the record, so the unknown value is still there afterwards.
        Assert.Equal((SaveData.MoneyTypeId)7, RecordFixture.Record.MoneyTypeSetting);
        Assert.False(m_Fixture.Log.Contains("通貨:"), "the region is not consulted");
    }

    [Fact]
    public void AnUnknownStoredCurrencyIsChosenAgainWithAWarning()
    {
        // Written to the store before loading, because Load is the step that replaces an unknown
        // currency with DEFAULT and logs the change as a warning.
        m_Fixture.Store.SetString("SaveData", """{ "MoneyTypeSetting": 7 }""");
        SaveDataManager.Load();

        Assert.Equal(SaveData.MoneyTypeId.DEFAULT, RecordFixture.Record.MoneyTypeSetting);
        Assert.True(m_Fixture.Log.Contains("MoneyTypeSetting 7 → 0", Engine.LogLevel.Warning));
    }
}

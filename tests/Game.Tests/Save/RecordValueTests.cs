/*
 * Loads records whose values lie outside the allowed range and checks what the loader makes of
 * them, using the bounds in RecordLimits. Each test stores JSON through its own RecordFixture,
 * then reads the live record, the warnings and the text set aside. Single values come first,
 * followed by texts, lists, the day ledger and a record that is too long as a whole. The last two
 * theories call the RecordLimits arithmetic directly, without a load.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Save;

/// <summary>Stored values that no play can produce: each is put to its nearest valid value, named, and the text kept.</summary>
public sealed class RecordValueTests : IDisposable
{
    const string AsideKey = RecordFixture.AsideKey;

    readonly RecordFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    SaveData LoadStored(string json) => m_Fixture.LoadStored(json);

    [Fact]
    public void A_stored_day_of_zero_starts_at_day_one_with_one_warning_and_keeps_the_rest()
    {
        const string stored = """{ "Level": 0, "Coin": 1234, "Life": 3 }""";

        var record = LoadStored(stored);

        // Only Level is changed, from 0 to 1. Coin and Life are valid and must come through
        // untouched.
        Assert.Equal((1, 1234, 3), (record.Level, record.Coin, record.Life));
        Assert.Equal(1, m_Fixture.Log.WarningCount);
        Assert.Equal(0, m_Fixture.Log.ErrorCount);
        // The warning gives the key, the value found and the value put in its place, so the
        // wording is part of what is tested.
        Assert.True(m_Fixture.Log.Contains("Level 0 → 1", LogLevel.Warning));
        Assert.Equal(stored, m_Fixture.Store.GetString(AsideKey));
        // The put-right record is what the store now holds, so the next launch finds nothing to mend.
        Assert.Equal(1, JsonPreferences<SaveData>.GetObject(SaveDataManager.SaveDataKey).Level);
        SaveDataManager.Load();
        Assert.Equal(1, m_Fixture.Log.WarningCount);
    }

    // The stored member, the value found, the field read back and the value expected after loading.
    [Theory]
    [InlineData("Level", "-7", "Level", 1)]
    [InlineData("Level", "2147483647", "Level", RecordLimits.MaxLevel)]
    [InlineData("Coin", "-5000", "Coin", 0)]
    [InlineData("Coin", "2147483000", "Coin", RecordLimits.MaxCoin)]
    [InlineData("KeyCount", "2147483647", "KeyCount", RecordLimits.MaxCount)]
    [InlineData("KeyCount", "-1", "KeyCount", 0)]
    [InlineData("Life", "-1", "Life", 0)]
    [InlineData("Life", "6", "Life", 5)]
    [InlineData("StageInCoin", "-9", "StageInCoin", -1)]
    [InlineData("ComboCount", "-3", "ComboCount", 0)]
    [InlineData("BestComboCount", "2147483647", "BestComboCount", RecordLimits.MaxCount)]
    [InlineData("SaleStageClearCount", "-1", "SaleStageClearCount", 0)]
    [InlineData("DairyBonusCount", "0", "DairyBonusCount", 1)]
    [InlineData("MoneyTypeSetting", "7", "MoneyTypeSetting", 0)]
    [InlineData("MoneyTypeSetting", "-1", "MoneyTypeSetting", 0)]
    // A text size not offered takes the nearest one offered.
    [InlineData("TextSizeSetting", "0", "TextSizeSetting", 100)]
    [InlineData("TextSizeSetting", "112", "TextSizeSetting", 100)]
    [InlineData("TextSizeSetting", "130", "TextSizeSetting", 125)]
    [InlineData("TextSizeSetting", "140", "TextSizeSetting", 150)]
    [InlineData("TextSizeSetting", "2147483647", "TextSizeSetting", 150)]
    public void An_out_of_range_value_is_clamped_named_and_the_original_kept(string key, string stored, string field, int expected)
    {
        // Level is written once only, because a repeated key is itself damage that draws a warning
        // and would upset the single-warning check. For "Coin" and "-5000" the text is { "Coin":
        // -5000, "Level": 4 }.
        var text = key == "Level" ? $$"""{ "Level": {{stored}} }""" : $$"""{ "{{key}}": {{stored}}, "Level": 4 }""";

        var record = LoadStored(text);

        var actual = field switch
        {
            "Level" => record.Level,
            "Coin" => record.Coin,
            "KeyCount" => record.KeyCount,
            "Life" => record.Life,
            "StageInCoin" => record.StageInCoin,
            "ComboCount" => record.ComboCount,
            "BestComboCount" => record.BestComboCount,
            "SaleStageClearCount" => record.SaleStageClearCount,
            "DairyBonusCount" => record.DairyBonusCount,
            "MoneyTypeSetting" => (int)record.MoneyTypeSetting,
            "TextSizeSetting" => record.TextSizeSetting,
            _ => throw new ArgumentOutOfRangeException(nameof(field)),
        };
        Assert.Equal(expected, actual);
        var warning = Assert.Single(m_Fixture.Log.Entries, e => e.Level == LogLevel.Warning);
        // For "Life" and "6" the message must contain "Life 6 → ". The new value is not looked for
        // here, since it was compared on the record above.
        Assert.Contains(key + " " + stored + " → ", warning.Message);
        Assert.Equal(text, m_Fixture.Store.GetString(AsideKey));
        // Rows that damage Level have no sound Level to look for, as the value compared above is
        // already the mended one.
        if (key != "Level") Assert.Equal(4, record.Level);
    }

    [Fact]
    public void Values_play_can_reach_are_left_alone_without_a_word()
    {
        // Level and Coin sit exactly on their maxima, and Life 0 and StageInCoin -1 exactly on
        // their minima. The bounds are therefore inclusive, and a strict comparison in the loader
        // would fail here.
        var record = LoadStored("""{ "Level": 1000000, "Coin": 1000000000, "Life": 0, "StageInCoin": -1, "DairyBonusCount": 8, "MoneyTypeSetting": 2, "TextSizeSetting": 150 }""");

        Assert.Equal((RecordLimits.MaxLevel, RecordLimits.MaxCoin, 0, 8), (record.Level, record.Coin, record.Life, record.DairyBonusCount));
        Assert.Equal(150, record.TextSizeSetting);
        Assert.Equal(0, m_Fixture.Log.WarningCount);
        Assert.False(m_Fixture.Store.HasKey(AsideKey));
    }

    [Fact]
    public void An_overlong_text_and_an_endless_list_are_cut_back_to_what_a_record_holds()
    {
        // One character over the limit, the shortest text that must be refused.
        var longId = new string('x', RecordLimits.MaxTextLength + 1);
        // Builds "ID0", "ID1" and so on, five more than a list may hold, with the overlong ID
        // placed after them in the JSON.
        var ids = string.Join(", ", Enumerable.Range(0, RecordLimits.MaxListCount + 5).Select(i => $"\"ID{i}\""));
        var record = LoadStored($$"""{ "EquipColor": "{{longId}}", "BuyItemList": [ {{ids}}, "{{longId}}" ], "GetKeyLebelLIst": [ 4, 0, -2, 9 ] }""");

        // An overlong text is not shortened; the field goes back to its default colour.
        Assert.Equal("INTERIRO_COLOR1", record.EquipColor);
        Assert.Equal(RecordLimits.MaxListCount, record.BuyItemList.Count);
        // The front of the list survives, so the surplus is taken from the end.
        Assert.Equal("ID0", record.BuyItemList[0]);
        Assert.DoesNotContain(longId, record.BuyItemList);
        // Key levels of zero or below are dropped, and the others keep their order.
        Assert.Equal([4, 9], record.GetKeyLebelLIst);
        // Three members are damaged and three warnings come out, although BuyItemList is both too
        // long and holds an overlong ID.
        Assert.Equal(3, m_Fixture.Log.WarningCount);
    }

    [Fact]
    public void The_days_ledger_drops_rows_no_day_made_mends_out_of_bound_counts_and_keeps_one_year()
    {
        // Days 1 to 368, three more than the 365 rows the ledger keeps.
        var good = Enumerable.Range(1, RecordLimits.DayHistoryRows + 3).Select(d => $$"""{ "Day": {{d}}, "Sales": 100, "Payments": 2, "FirstTryPayments": 2 }""");
        // Adds a row with day 0, a null row and a valid day 400 with bad counts, which makes 371
        // rows in all.
        var rows = string.Join(", ", good.Append("""{ "Day": 0, "Sales": 100 }""").Append("null")
            .Append("""{ "Day": 400, "Sales": -5, "Bonuses": 7, "Payments": 3, "FirstTryPayments": 9 }"""));

        var record = LoadStored($$"""{ "Level": 401, "DayHistoryList": [ {{rows}} ], "HomeSpentCoin": -20 }""");

        var ledger = record.DayHistoryList;
        Assert.Equal(RecordLimits.DayHistoryRows, ledger.Count);
        // Dropping the day 0 and null rows leaves 369. Keeping the last 365 removes days 1 to 4,
        // so the ledger starts at day 5.
        Assert.Equal(5, ledger[0].Day);
        var last = ledger[^1];
        // Sales of -5 become 0, and 9 first-try payments come down to the 3 payments made. Bonuses
        // and Payments were in range and stay.
        Assert.Equal((400, 0, 7, 3, 3), (last.Day, last.Sales, last.Bonuses, last.Payments, last.FirstTryPayments));
        Assert.Equal(0, record.HomeSpentCoin);
        Assert.Equal(2, m_Fixture.Log.WarningCount);
        Assert.True(m_Fixture.Log.Contains("DayHistoryList of 371 rows → 365 (2 without a valid day dropped, 1 with values out of bounds put right)", LogLevel.Warning));
        Assert.True(m_Fixture.Log.Contains("HomeSpentCoin -20 → 0", LogLevel.Warning));
    }

    [Fact]
    public void A_record_text_over_the_size_bound_is_treated_as_damaged_and_kept()
    {
        // The padding alone is as long as a whole record may be, so the JSON around it takes the
        // text over the bound.
        var huge = $$"""{ "Level": 5, "EquipShelf": "{{new string('s', RecordLimits.MaxRecordTextLength)}}" }""";

        var record = LoadStored(huge);

        // Level 5 is not rescued: the whole record is replaced by a new one. That is logged as an
        // error, where a single mended value is only a warning.
        Assert.Equal(1, record.Level);
        Assert.True(m_Fixture.Log.Contains("is damaged", LogLevel.Error));
        Assert.Equal(huge, m_Fixture.Store.GetString(AsideKey));
    }

    // The balance, the amount and the balance after: a credit or debit stops at the bounds instead of wrapping.
    [Theory]
    [InlineData(100, 250, 350)]
    [InlineData(2147483000, 1000, RecordLimits.MaxCoin)]
    [InlineData(RecordLimits.MaxCoin - 10, 2147483647, RecordLimits.MaxCoin)]
    [InlineData(300, -500, 0)]
    public void Coins_saturate_at_their_bounds(int coin, int amount, int expected) =>
        Assert.Equal(expected, RecordLimits.AddCoin(coin, amount));

    /// <summary>
    /// Adds one up to MaxCount and no further. A count already above the bound, such as
    /// int.MaxValue, comes down to it and does not wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(RecordLimits.MaxCount - 1, RecordLimits.MaxCount)]
    [InlineData(RecordLimits.MaxCount, RecordLimits.MaxCount)]
    [InlineData(int.MaxValue, RecordLimits.MaxCount)]
    public void Counts_stop_at_their_bound(int count, int expected) => Assert.Equal(expected, RecordLimits.Increment(count));
}

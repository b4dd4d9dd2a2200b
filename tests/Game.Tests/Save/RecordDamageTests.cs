/*
 * Stores JSON records through a RecordFixture, loads them, and compares the live record, the log
 * and the memory store with what is expected. The theory damages one member per row and checks the
 * mended field, the one warning and the copy of the text set aside. The fact takes the opposite
 * case, a record that needs no mending and must leave no trace. Both go through the static
 * SaveDataManager, so the fixture has to exist before the first load.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Save;

/// <summary>Damage the loader puts right is said once, naming the key; a sound record loads exactly as it was stored.</summary>
public sealed class RecordDamageTests : IDisposable
{
    const string AsideKey = RecordFixture.AsideKey;

    /// <summary>
    /// xUnit creates this class anew for each case, so every row starts with its own store and log,
    /// and the counts below start from zero.
    /// </summary>
    readonly RecordFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    SaveData LoadStored(string json) => m_Fixture.LoadStored(json);

    static string Ids(List<string> ids) => string.Join(",", ids);

    // The stored record, the key the warning must name, and what the record then holds.
    [Theory]
    [InlineData("""{ "Level": 4, "BuyItemList": ["INTER\uFFFDRO_COLOR1", "PACK_FRUIT"] }""", "BuyItemList", "buy:PACK_FRUIT")]
    [InlineData("""{ "Level": 4, "HaveItemList": ["Apple", "Pe\uFFFDr"] }""", "HaveItemList", "have:Apple")]
    [InlineData("""{ "Level": 4, "HaveItemList": null }""", "HaveItemList", "have:Apple,Milk,Bread")]
    [InlineData("""{ "Level": 4, "BuyItemList": null }""", "BuyItemList", "buy:INTERIRO_COLOR1")]
    [InlineData("""{ "Level": 4, "GetKeyLebelLIst": null }""", "GetKeyLebelLIst", "keys:")]
    [InlineData("""{ "Level": 4, "DayHistoryList": null }""", "DayHistoryList", "history:0")]
    [InlineData("""{ "Level": 4, "KeyMap": null }""", "KeyMap", "keymap:0")]
    [InlineData("""{ "Level": 4, "Coin": 100, "Coin": 900 }""", "\"Coin\"", "coin:900")]
    [InlineData("""{ "Level": 4, "InstallDayString": "when the moon was full" }""", "InstallDayString", "install:2000/01/01")]
    [InlineData("""{ "Level": 4, "LastDairyBonusDayString": "31/31/2031" }""", "LastDairyBonusDayString", "daily:2000/01/01")]
    [InlineData("""{ "Level": 4, "LastWorkerBonusDayString": "soon" }""", "LastWorkerBonusDayString", "worker:2000/01/01")]
    [InlineData("""{ "Level": 4, "EquipColor": "INTERIRO_COLOR\uFFFD" }""", "EquipColor", "color:INTERIRO_COLOR1")]
    public void Each_damage_the_loader_puts_right_is_said_once_naming_its_key(string stored, string key, string expected)
    {
        // Level 4 stands beside the damage in each row. A new record has Level 1, so reading 4
        // back shows that the rest was kept and not replaced by defaults.
        var record = LoadStored(stored);

        // Cuts at the first colon only: "install:2000/01/01" gives "install" and "2000/01/01",
        // while "keys:" gives a value of no characters, which is what joining an empty list
        // yields.
        var (field, value) = (expected[..expected.IndexOf(':')], expected[(expected.IndexOf(':') + 1)..]);
        var actual = field switch
        {
            "buy" => Ids(record.BuyItemList),
            "have" => Ids(record.HaveItemList),
            "keys" => string.Join(",", record.GetKeyLebelLIst),
            "history" => record.DayHistoryList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "keymap" => record.KeyMap.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "coin" => record.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "install" => record.InstallDayString,
            "daily" => record.LastDairyBonusDayString,
            "worker" => record.LastWorkerBonusDayString,
            "color" => record.EquipColor,
            _ => throw new ArgumentOutOfRangeException(nameof(expected)),
        };
        Assert.Equal(value, actual);
        Assert.Equal(4, record.Level);
        // Fails on a second warning as well as on none, so one damaged member must not be reported
        // twice.
        var warning = Assert.Single(m_Fixture.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(key, warning.Message);
        Assert.Contains(AsideKey, warning.Message);
        Assert.Equal(0, m_Fixture.Log.ErrorCount);
        // The text set aside must equal the input character for character, not a mended or
        // reserialised form of it.
        Assert.Equal(stored, m_Fixture.Store.GetString(AsideKey));

        // Said once: the record put right is what the store now holds, so the next load finds nothing to say.
        SaveDataManager.Load();
        // The log is not cleared between the loads, so 1 is the first load's warning and the
        // second added none.
        Assert.Equal(1, m_Fixture.Log.WarningCount);
    }

    [Fact]
    public void A_sound_record_loads_as_it_was_stored_without_a_word()
    {
        var sound = new SaveData
        {
            Level = 12, Coin = 4321, KeyCount = 2, Life = 3, StageInCoin = 4000, EquipShelf = "INTERIOR_SHELF2",
            SaleStageClearCount = 1, ComboCount = 5, BestComboCount = 9, DairyBonusCount = 4, ShowReview = true,
            MoneyTypeSetting = SaveData.MoneyTypeId.EUR, LastDairyBonusDay = RecordFixture.Now, LastWorkerBonusDay = RecordFixture.Now,
            InstallDay = RecordFixture.Now.AddDays(-30),
        };
        // Adds to the default lists instead of replacing them, so BuyItemList holds
        // INTERIRO_COLOR1 and then PACK_FRUIT.
        sound.BuyItemList.Add("PACK_FRUIT");
        sound.HaveItemList.Add("Pear");
        sound.GetKeyLebelLIst.AddRange([3, 7]);
        var stored = JsonPreferences<SaveData>.ToJson(sound);

        LoadStored(stored);

        // Compares whole texts, so a member that was dropped, reordered or reformatted by the load
        // would fail here.
        Assert.Equal(stored, RecordFixture.StoredText);
        Assert.Equal(0, m_Fixture.Log.WarningCount + m_Fixture.Log.ErrorCount);
        Assert.False(m_Fixture.Store.HasKey(AsideKey));
    }
}

/*
 * Checks the stored form of SaveData and the behaviour of the live record around it: key order,
 * defaults, round trips, older texts, currency choice and the item and worker lookups.
 * SaveDataManager holds the live record in static state, and RecordFixture gives it a fresh world,
 * a memory store and a fixed clock for each test. Most tests put a text in the store or change the
 * live record, call Load or Save, and then read the record or the stored text. Currency tests also
 * steer SaveData.CurrentRegion, which the fixture points at its own Region property.
 */
using System.Text.Json;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Save;

public sealed class SaveDataTests : IDisposable
{
    readonly RecordFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The order matters as well as the names, since the stored text is compared with this list in
    /// sequence. A new key belongs in the later list, not in this one.
    /// </summary>
    static readonly string[] DocumentedKeys =
    [
        "Level", "Coin", "KeyCount", "Life", "HaveItemList", "BuyItemList", "GetKeyLebelLIst", "InteriorIndex",
        "StageInCoin", "SoundSetting", "VibrationSetting", "SoundVolume", "EquipColor", "EquipShelf", "ShowReview",
        "SaleStageClearCount", "LastWorkerBonusDayString", "ComboCount", "BestComboCount", "DairyBonusCount",
        "LastDairyBonusDayString", "InstallDayString", "AppOpenAdPlayed", "MoneyTypeSetting",
    ];

    // Keys added since: they come after every key above, so a record written before them reads as it did.
    static readonly string[] LaterKeys =
    [
        "DayHistoryList", "HomeSpentCoin", "ColorBlindSetting", "ReducedMotionSetting", "SoundCueSetting", "KeyMap", "TextSizeSetting",
    ];

    [Fact]
    public void FirstLaunchStoresTheDefaultRecordWithItsKeysInOrder()
    {
        // The store is empty here, so the load itself has to create the default record and write
        // it. Everything below reads that written text, not the live object.
        SaveDataManager.Load();

        using var stored = JsonDocument.Parse(RecordFixture.StoredText);
        var root = stored.RootElement;
        var keys = new List<string>();
        foreach (var member in root.EnumerateObject()) keys.Add(member.Name);
        // Compares in order, so a key that is moved, renamed, missing or extra fails.
        Assert.Equal(DocumentedKeys.Concat(LaterKeys), keys);
        Assert.Equal(0, root.GetProperty("DayHistoryList").GetArrayLength());
        Assert.Equal(0, root.GetProperty("HomeSpentCoin").GetInt32());
        Assert.False(root.GetProperty("ColorBlindSetting").GetBoolean());
        Assert.False(root.GetProperty("ReducedMotionSetting").GetBoolean());
        Assert.False(root.GetProperty("SoundCueSetting").GetBoolean());
        Assert.Equal(100, root.GetProperty("TextSizeSetting").GetInt32());

        Assert.Equal(1, root.GetProperty("Level").GetInt32());
        Assert.Equal(0, root.GetProperty("Coin").GetInt32());
        Assert.Equal(0, root.GetProperty("KeyCount").GetInt32());
        Assert.Equal(5, root.GetProperty("Life").GetInt32());
        // The starter items come from the PACK_INIT entry of the fixture's pack table.
        Assert.Equal(RecordFixture.StarterItems, Strings(root.GetProperty("HaveItemList")));
        Assert.Equal(["INTERIRO_COLOR1"], Strings(root.GetProperty("BuyItemList")));
        Assert.Equal(0, root.GetProperty("GetKeyLebelLIst").GetArrayLength());
        Assert.Equal(-1, root.GetProperty("StageInCoin").GetInt32());
        Assert.True(root.GetProperty("SoundSetting").GetBoolean());
        Assert.True(root.GetProperty("VibrationSetting").GetBoolean());
        Assert.Equal(1.0, root.GetProperty("SoundVolume").GetDouble());
        Assert.Equal("INTERIRO_COLOR1", root.GetProperty("EquipColor").GetString());
        Assert.Equal("", root.GetProperty("EquipShelf").GetString());
        Assert.False(root.GetProperty("ShowReview").GetBoolean());
        Assert.Equal("2000/01/01", root.GetProperty("LastWorkerBonusDayString").GetString());
        Assert.Equal(1, root.GetProperty("DairyBonusCount").GetInt32());
        Assert.Equal("2000/01/01", root.GetProperty("LastDairyBonusDayString").GetString());
        Assert.Equal("", root.GetProperty("InstallDayString").GetString());
        Assert.False(root.GetProperty("AppOpenAdPlayed").GetBoolean());
        // The currency is stored as a number and not as the enum member's name, so renumbering
        // MoneyTypeId would change what existing records mean.
        Assert.Equal(JsonValueKind.Number, root.GetProperty("MoneyTypeSetting").ValueKind);
        Assert.Equal(0, root.GetProperty("MoneyTypeSetting").GetInt32());
    }

    [Fact]
    public void EveryFieldSurvivesASaveAndALoad()
    {
        // Changes the live record in place. Many values differ from those of a new record (Life 3
        // and not 5, sound off and not on), so a field lost on the way would return as its default
        // and show up in the text comparison.
        var r = RecordFixture.Record;
        r.Level = 42; r.Coin = 123456; r.KeyCount = 2; r.Life = 3;
        r.HaveItemList = ["Pear"]; r.BuyItemList = ["PACK_FRUIT", "WORKER_A"]; r.GetKeyLebelLIst = [4, 9];
        r.InteriorIndex = 3; r.StageInCoin = 1000; r.SoundSetting = false; r.VibrationSetting = false; r.SoundVolume = 0.25f;
        r.EquipColor = "INTERIRO_COLOR3"; r.EquipShelf = "SHELF_2"; r.ShowReview = true; r.SaleStageClearCount = 4;
        r.LastWorkerBonusDay = new DateTime(2026, 1, 2, 3, 4, 5); r.ComboCount = 17; r.BestComboCount = 30;
        r.DairyBonusCount = 8; r.LastDairyBonusDay = new DateTime(2025, 12, 31, 23, 59, 58);
        r.InstallDay = new DateTime(2025, 6, 7, 8, 9, 10); r.AppOpenAdPlayed = true; r.MoneyTypeSetting = SaveData.MoneyTypeId.EUR;
        r.DayHistoryList = [new DayHistory { Day = 41, Sales = 5230, Bonuses = 1800, HomeSpent = 4000, BestCombo = 12, Payments = 7, FirstTryPayments = 6, RightReports = 1, WrongReports = 1 }];
        r.HomeSpentCoin = 2500; r.ColorBlindSetting = true; r.ReducedMotionSetting = true; r.SoundCueSetting = true;
        SaveDataManager.Save();
        var written = RecordFixture.StoredText;

        // Puts a fresh record in place before loading, so the old values can only come back from
        // the store.
        SaveDataManager.SaveData = new SaveData();
        SaveDataManager.Load();

        Assert.NotSame(r, RecordFixture.Record);
        // Serialising the reloaded record covers all stored members at once. The two checks after
        // it read a date, to the second, and a float through their typed properties.
        Assert.Equal(written, JsonPreferences<SaveData>.ToJson(RecordFixture.Record));
        Assert.Equal(new DateTime(2025, 12, 31, 23, 59, 58), RecordFixture.Record.LastDairyBonusDay);
        Assert.Equal(0.25f, RecordFixture.Record.SoundVolume);
    }

    [Fact]
    public void ReadingKeepsDefaultsForMissingKeysIgnoresUnknownOnesAndReplacesLists()
    {
        // Uses the literal key name, so changing SaveDataManager.SaveDataKey would break this
        // test, just as it would cut players off from records already stored.
        m_Fixture.Store.SetString("SaveData", """{ "Level": 7, "HaveItemList": ["Pear"], "NotARecordKey": { "x": 1 }, "Coin": 250 }""");

        SaveDataManager.Load();

        var r = RecordFixture.Record;
        Assert.Equal(7, r.Level);
        Assert.Equal(250, r.Coin);
        // The stored list takes the place of the default one. Filling the default list instead
        // would give Apple, Milk, Bread and Pear.
        Assert.Equal(["Pear"], r.HaveItemList);
        Assert.Equal(5, r.Life);
        Assert.Equal(-1, r.StageInCoin);
        Assert.Equal(["INTERIRO_COLOR1"], r.BuyItemList);
        Assert.Equal(SaveData.MoneyTypeId.DEFAULT, r.MoneyTypeSetting);
        // The unknown key was in the text stored above, so its absence shows that the load wrote
        // the record back.
        Assert.DoesNotContain("NotARecordKey", RecordFixture.StoredText);
    }

    [Fact]
    public void ARecordWrittenBeforeTheLedgerAndTheAccessibilitySettingsLoadsUnchanged()
    {
        // The dates are month-first with a 12-hour clock, in keeping with the en-US culture the
        // fixture sets. They must load without a warning and be written back unchanged.
        const string old = """
            {"Level":57,"Coin":98765,"KeyCount":2,"Life":3,"HaveItemList":["Apple","Pear"],"BuyItemList":["INTERIRO_COLOR1","PACK_FRUIT"],"GetKeyLebelLIst":[10,20],"InteriorIndex":1,"StageInCoin":-1,"SoundSetting":false,"VibrationSetting":true,"SoundVolume":0.5,"EquipColor":"INTERIRO_COLOR1","EquipShelf":"","ShowReview":true,"SaleStageClearCount":3,"LastWorkerBonusDayString":"3/1/2026 8:00:00 AM","ComboCount":4,"BestComboCount":19,"DairyBonusCount":8,"LastDairyBonusDayString":"3/13/2026 7:30:00 PM","InstallDayString":"1/2/2026 10:00:00 AM","AppOpenAdPlayed":true,"MoneyTypeSetting":2}
            """;
        m_Fixture.Store.SetString("SaveData", old);

        SaveDataManager.Load();

        Assert.Equal(0, m_Fixture.Log.WarningCount + m_Fixture.Log.ErrorCount);
        var r = RecordFixture.Record;
        Assert.Empty(r.DayHistoryList);
        Assert.Equal((0, false, false, false), (r.HomeSpentCoin, r.ColorBlindSetting, r.ReducedMotionSetting, r.SoundCueSetting));
        Assert.Equal(100, r.TextSizeSetting);
        // What the store holds now is the old text, key for key, with the new keys after it.
        var saved = RecordFixture.StoredText;
        // Cutting the last character removes the closing brace. The saved text must then run on
        // with a comma after "MoneyTypeSetting":2, where the later keys begin.
        Assert.StartsWith(old[..^1] + ",", saved);
        using var stored = JsonDocument.Parse(saved);
        // Skips the 24 older keys and expects the rest to be the later ones, in their order.
        Assert.Equal(LaterKeys, stored.RootElement.EnumerateObject().Select(m => m.Name).Skip(DocumentedKeys.Length));
    }

    [Fact]
    public void AListStoredAsNullKeepsItsDefault()
    {
        // Covers null for lists and for a plain text. A null must not reach the record, where code
        // that reads the lists would fail on it.
        m_Fixture.Store.SetString("SaveData", """{ "Level": 3, "HaveItemList": null, "GetKeyLebelLIst": null, "EquipShelf": null, "DayHistoryList": null, "KeyMap": null }""");

        SaveDataManager.Load();

        Assert.Equal(3, RecordFixture.Record.Level);
        // The default of this list is the starter pack and not an empty list, unlike the ones
        // checked after it.
        Assert.Equal(RecordFixture.StarterItems, RecordFixture.Record.HaveItemList);
        Assert.Empty(RecordFixture.Record.GetKeyLebelLIst);
        Assert.Empty(RecordFixture.Record.DayHistoryList);
        Assert.Empty(RecordFixture.Record.KeyMap);
        Assert.Equal("", RecordFixture.Record.EquipShelf);
    }

    [Theory]
    [InlineData("DE", SaveData.MoneyTypeId.EUR)]
    [InlineData("FR", SaveData.MoneyTypeId.EUR)]
    [InlineData("US", SaveData.MoneyTypeId.USD)]
    [InlineData("JP", SaveData.MoneyTypeId.USD)]
    [InlineData("GB", SaveData.MoneyTypeId.USD)]
    public void AStoredRecordWithoutCurrencyTakesTheRegionsOnFirstDisplayAndKeepsIt(string region, SaveData.MoneyTypeId expected)
    {
        m_Fixture.Store.SetString("SaveData", """{ "Level": 2, "Coin": 1234 }""");
        // The fixture's region function reads this property on each call, so setting it after
        // construction still takes effect.
        m_Fixture.Region = region;
        SaveDataManager.Load();
        Assert.Equal(SaveData.MoneyTypeId.DEFAULT, RecordFixture.Record.MoneyTypeSetting);
        // Taken after the load, which may write too, so that only the write caused by showing the
        // money is counted.
        int writes = m_Fixture.Store.WriteCount;

        // Formatting an amount is what settles the currency: the record still says DEFAULT before
        // this call. 1234 coins are shown as 12 whole units.
        var text = Money.GetMoneyString(1234, true);

        Assert.Equal(expected == SaveData.MoneyTypeId.EUR ? "€12" : "$12", text);
        Assert.Equal(writes + 1, m_Fixture.Store.WriteCount);
        using (var stored = JsonDocument.Parse(RecordFixture.StoredText))
            Assert.Equal((int)expected, stored.RootElement.GetProperty("MoneyTypeSetting").GetInt32());
        // The log carries the region's own currency code, which need not be the one displayed. For
        // JP the line says JPY while the amount is shown in dollars.
        var code = new System.Globalization.RegionInfo(region).ISOCurrencySymbol;
        Assert.True(m_Fixture.Log.Contains(" 通貨:" + code), "the region lookup is logged with its currency");

        // Fixed from now on: another region no longer changes it, and nothing more is saved.
        m_Fixture.Region = expected == SaveData.MoneyTypeId.EUR ? "US" : "DE";
        Assert.Equal(expected, RecordFixture.Record.MoneyType);
        Assert.Equal(writes + 1, m_Fixture.Store.WriteCount);
    }

    [Fact]
    public void TheCurrencyLogLineNamesTheRegionAndItsCode()
    {
        m_Fixture.Region = "DE";

        // Despite its name, the method returns the three-letter ISO code and not a sign such as €.
        Assert.Equal("EUR", SaveData.GetCurrencySymbol());

        // The display name depends on the language of the machine, so it is looked up here and not
        // written out.
        var name = new System.Globalization.RegionInfo("DE").DisplayName;
        Assert.True(m_Fixture.Log.Contains("国:" + name + " 通貨:EUR"));
    }

    [Theory]
    [InlineData("de-DE", "EUR")]
    [InlineData("fr-FR", "EUR")]
    [InlineData("en-US", "USD")]
    [InlineData("ja-JP", "JPY")]
    [InlineData("de", "EUR")]
    public void TheRegionIsTheCurrentLocalesCountry(string culture, string expectedCode)
    {
        // The fixture has pointed CurrentRegion at its own property. This puts the culture-based
        // lookup in its place, and without it the culture set next would have no effect.
        SaveData.CurrentRegion = SaveData.RegionOfCurrentCulture;
        // The row "de" is a language without a country, and it must still lead to EUR.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);

        Assert.Equal(expectedCode, SaveData.GetCurrencySymbol());
    }

    [Fact]
    public void ALocaleWithoutACountryStillGivesACurrency()
    {
        SaveData.CurrentRegion = SaveData.RegionOfCurrentCulture;
        // The invariant culture belongs to no country, and RegionInfo cannot be built from it, so
        // the lookup needs another way to an answer. The test asks only that there is one, not
        // which.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;

        Assert.NotEqual("", SaveData.GetCurrencySymbol());
        Assert.NotEqual(SaveData.MoneyTypeId.DEFAULT, RecordFixture.Record.MoneyType);
    }

    /// <summary>
    /// 100 coins make one unit and the remainder is cut off, not rounded: 199 gives 1 and 99 gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(199, 1)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(123456, 1234)]
    public void CoinDollarIsTheWholeUnits(int coin, int expected)
    {
        RecordFixture.Record.Coin = coin;
        Assert.Equal(expected, RecordFixture.Record.CoinDollar);
    }

    /// <summary>
    /// Runs against a new record holding Apple, Milk and Bread. Case counts, so "apple" is not
    /// found.
    /// </summary>
    [Theory]
    [InlineData("Apple", true)]
    [InlineData("apple", false)]
    [InlineData("Pear", false)]
    [InlineData("", false)]
    public void CheckHaveItemComparesExactly(string id, bool expected) =>
        Assert.Equal(expected, RecordFixture.Record.CheckHaveItem(id));

    /// <summary>
    /// In the fixture's table A and B cost 500, C 300 and D 900. A and B tie, so the one bought
    /// first wins, which a comparison with "at least" in place of "more than" would reverse. Packs
    /// and unknown IDs are passed over.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("WORKER_C", "WORKER_C")]
    [InlineData("WORKER_A,WORKER_B", "WORKER_A")]
    [InlineData("WORKER_B,WORKER_A", "WORKER_B")]
    [InlineData("WORKER_C,PACK_FRUIT,WORKER_A,WORKER_D,WORKER_B", "WORKER_D")]
    [InlineData("PACK_FRUIT,UNKNOWN", null)]
    public void GetHighWorkerKeepsTheFirstBoughtOfTheHighestPrice(string bought, string? expected)
    {
        // The list already holds the default colour, which is no worker either. Removing empty
        // entries makes the first row add nothing instead of one empty ID.
        RecordFixture.Record.BuyItemList.AddRange(bought.Split(',', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, RecordFixture.Record.GetHighWorker()?.ID);
    }

    /// <summary>
    /// The four IDs are matched exactly, so "atm" counts as an ordinary rack item.
    /// </summary>
    [Theory]
    [InlineData("ATM", false)]
    [InlineData("ShoppingCart", false)]
    [InlineData("ExGuestMaid", false)]
    [InlineData("ExGuestNinja", false)]
    [InlineData("atm", true)]
    [InlineData("Apple", true)]
    public void IsRuckItemKeepsOnlyTheFourSpecialEntriesOffTheRack(string id, bool expected) =>
        Assert.Equal(expected, SaveDataManager.IsRuckItem(id));

    // The game opens with no level under way: coins earned at home after the start are the player's to keep.
    [Theory]
    [InlineData(1000, 1500, 1000, -1)]
    [InlineData(0, 300, 0, -1)]
    [InlineData(-1, 1500, 1500, -1)]
    public void StartingTheSceneTakesBackCoinsOfALevelLeftWithoutResult(int stageInCoin, int coin, int expectedCoin, int expectedStageInCoin)
    {
        // StageInCoin is the balance to go back to, and -1 means that no level is under way. With
        // 1000 and 1500 the coins return to 1000. Zero is a real starting balance, so 300 goes
        // back to 0, while with -1 the 1500 stay.
        RecordFixture.Record.StageInCoin = stageInCoin;
        RecordFixture.Record.Coin = coin;

        SaveDataManager.RestoreUnfinishedLevelCoin();
        // Loads again so that the result is checked as the next launch would find it, not only as
        // it was left in memory.
        SaveDataManager.Load();

        Assert.Equal(expectedCoin, RecordFixture.Record.Coin);
        Assert.Equal(expectedStageInCoin, RecordFixture.Record.StageInCoin);
    }

    [Fact]
    public void WithoutServicesSetTheRecordUsesTheRunningWorlds()
    {
        var store = new Engine.MemoryPreferenceStore();
        var log = new Engine.Log { EchoToStandardError = false };
        // Creating the world is enough to make it the running one, so the result is discarded.
        // Load, the clock and the log must all use it from here on.
        _ = new Engine.World(new Engine.PlatformServices { Preferences = store, Log = log, Clock = new Engine.ManualDeviceClock(RecordFixture.Now) });

        SaveDataManager.Load();
        // Reading InstallDay has a side effect: a new record gets the clock's time and is saved,
        // which the stored record checked below confirms.
        _ = RecordFixture.Record.InstallDay;
        _ = SaveData.GetCurrencySymbol();

        Assert.True(store.HasKey(SaveDataManager.SaveDataKey));
        Assert.Equal(RecordFixture.Now, JsonPreferences<SaveData>.GetObject(SaveDataManager.SaveDataKey).InstallDay);
        Assert.True(log.Contains("通貨:"));
        // The fixture's own store must stay empty, or the manager would still be holding on to the
        // earlier world.
        Assert.False(m_Fixture.Store.HasKey(SaveDataManager.SaveDataKey));
    }

    [Fact]
    public void ClearStoresANewRecord()
    {
        RecordFixture.Record.Level = 30;
        RecordFixture.Record.HaveItemList.Add("Pear");
        // Saves the changed record first, so Clear has something in the store to replace as well
        // as in memory.
        SaveDataManager.Save();

        SaveDataManager.Clear();
        // Reloads from the store. Had Clear reset only the live record, Level 30 and the added
        // Pear would return here.
        SaveDataManager.Load();

        Assert.Equal(1, RecordFixture.Record.Level);
        Assert.Equal(RecordFixture.StarterItems, RecordFixture.Record.HaveItemList);
    }

    [Fact]
    public void ANewRecordWithoutTheStarterPackSaysWhichPackIsMissing()
    {
        // Overwrites the pack table inside the tables object the fixture already made, then
        // assigns the source before a record is constructed.
        m_Fixture.Tables.With("PackItemSetting", """{ "ItemSettingItemList": [] }""");
        GameServices.Of(m_Fixture.World).TableSource = m_Fixture.Tables;

        // The constructor itself looks up the starter pack, so a new record cannot be made without
        // it. The message has to name the missing ID.
        var e = Assert.Throws<InvalidOperationException>(() => new SaveData());
        Assert.Contains("PACK_INIT", e.Message);
    }

    /// <summary>
    /// Copies a JSON array into a list for comparison. It throws if the element is not an array or
    /// an entry is neither text nor null, so a wrongly typed member fails the test.
    /// </summary>
    static List<string> Strings(JsonElement array)
    {
        var list = new List<string>();
        foreach (var e in array.EnumerateArray()) list.Add(e.GetString()!);
        return list;
    }
}

using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Save;

/// <summary>Tables held in memory, so a test names exactly the packs and workers it needs.</summary>
sealed class InMemoryTables : ITableAssetSource
{
    readonly Dictionary<string, string> m_Texts = new(StringComparer.Ordinal);

    public InMemoryTables With(string resourceName, string json)
    {
        // A second call with the same name replaces the text, which lets a test swap a table
        // later.
        m_Texts[resourceName] = json;
        return this;
    }

    public string? ReadText(string resourceName) => m_Texts.TryGetValue(resourceName, out var t) ? t : null;

    public string Describe(string resourceName) => "memory:" + resourceName;
}

/// <summary>
/// A fresh record layer for each test, in a world of its own: small tables, a memory store, a fixed clock and region,
/// and an en-US locale.
/// </summary>
sealed class RecordFixture : IDisposable
{
    public static readonly string[] StarterItems = ["Apple", "Milk", "Bread"];
    public static readonly DateTime Now = new(2026, 3, 14, 9, 26, 53);

    /// <summary>
    /// The items of PACK_INIT must stay equal to StarterItems, which tests compare with a new
    /// record's HaveItemList.
    /// </summary>
    const string Packs = """
        { "ItemSettingItemList": [
            { "ID": "PACK_INIT", "Name": "Starter", "ItemIdList": ["Apple", "Milk", "Bread"], "GiveEffect": 0, "Skin": "" },
            { "ID": "PACK_FRUIT", "Name": "Fruit", "ItemIdList": ["Pear"], "GiveEffect": 1, "Skin": "" } ] }
        """;

    /// <summary>
    /// A and B share the price 500, C is cheaper and D is dearest, which gives the GetHighWorker
    /// test both a tie and a clear winner.
    /// </summary>
    const string Workers = """
        { "RecruitSettingItemList": [
            { "ID": "WORKER_A", "Name": "A", "Thumbnail": "", "HourCoin": 10, "MaxCoin": 100, "Price": 500, "Level": 1 },
            { "ID": "WORKER_B", "Name": "B", "Thumbnail": "", "HourCoin": 20, "MaxCoin": 200, "Price": 500, "Level": 1 },
            { "ID": "WORKER_C", "Name": "C", "Thumbnail": "", "HourCoin": 5, "MaxCoin": 50, "Price": 300, "Level": 1 },
            { "ID": "WORKER_D", "Name": "D", "Thumbnail": "", "HourCoin": 1, "MaxCoin": 10, "Price": 900, "Level": 1 } ] }
        """;

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch to en-US.
    /// </summary>
    readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;

    public RecordFixture()
    {
        Tables = new InMemoryTables().With("PackItemSetting", Packs).With("RecruitSetting", Workers);
        Store = new MemoryPreferenceStore();
        World = TestWorld.Create(Tables, Store, Clock, Log);
        // Region is read at each call, so a test can change it after the fixture is built.
        SaveData.CurrentRegion = () => new RegionInfo(Region);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    public World World { get; }

    public InMemoryTables Tables { get; }

    public MemoryPreferenceStore Store { get; }

    public ManualDeviceClock Clock { get; } = new(Now);

    public Log Log { get; } = new() { EchoToStandardError = false };

    /// <summary>The device's region, as a two-letter code.</summary>
    public string Region { get; set; } = "US";

    public static SaveData Record => SaveDataManager.SaveData;

    /// <summary>The key the stored text goes under when a load puts something right, on the fixture's clock.</summary>
    public const string AsideKey = SaveDataManager.DamagedKeyPrefix + "20260314-092653";

    /// <summary>Stores <paramref name="json"/> as the record and loads it, as a launch would; the live record after.</summary>
    public SaveData LoadStored(string json)
    {
        Store.SetString(SaveDataManager.SaveDataKey, json);
        SaveDataManager.Load();
        return Record;
    }

    public static string StoredText => SaveDataManager.Preferences.GetString(SaveDataManager.SaveDataKey);

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_Culture;
    }
}

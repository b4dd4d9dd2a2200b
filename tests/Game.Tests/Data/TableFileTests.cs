/*
 * Checks how table files are read: when the read happens, what is cached, and what the error says
 * when a file is missing or malformed. Tables come from a temporary folder, and touching a
 * setting's Instance reads its file into the current world. A test must therefore write the file
 * before that first touch, or start a new world to see a later change.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

public class TableFileTests
{
    [Fact]
    public void A_missing_table_stops_the_start_naming_its_file()
    {
        using var fixture = new TableFixture();
        // The folder is empty, so loading stops with an error that names StageSetting.
        var error = Assert.Throws<TableAssetException>(GameServices.Of(fixture.World).Tables.LoadAll);
        Assert.Equal("StageSetting", error.ResourceName);
        Assert.Contains(Path.Combine(fixture.Root, "StageSetting.json"), error.Message);
        Assert.Contains("missing", error.Message);
    }

    [Theory]
    [InlineData("ComboSetting", """{ "ComboItemSettingList": [ { "ID": "A", "Combo": 5, } """, "malformed")]
    [InlineData("ComboSetting", """{ "ComboItemSettingList": [ { "ID": "A", "Combo": "five" } ] }""", "malformed")]
    [InlineData("PackItemSetting", """{ "ItemSettingItemList": [ { "ID": "A", "GiveEffect": "Teleport" } ] }""", "malformed")]
    [InlineData("ShopSetting", """{ "ShopItemSettingList": [ { "ID": "A", "Prise": 10 } ] }""", "malformed")]
    public void A_malformed_table_names_its_file_and_the_problem(string resource, string json, string problem)
    {
        using var fixture = new TableFixture().With(resource, json);
        // The read happens inside the lambda, on first use of Instance. The four cases are cut-off
        // JSON, text where a number belongs, an unknown effect name and a field the row does not
        // have.
        var error = Assert.Throws<TableAssetException>(() => Load(resource));
        Assert.Equal(resource, error.ResourceName);
        Assert.Contains(Path.Combine(fixture.Root, resource + ".json"), error.Message);
        Assert.Contains(problem, error.Message);
        Assert.Contains("line", error.Message);
    }

    /// <summary>
    /// Maps a resource name to the property that triggers its read. A new table in the cases above
    /// needs an arm here, or the test fails with ArgumentOutOfRangeException instead.
    /// </summary>
    static object Load(string resource) => resource switch
    {
        "ComboSetting" => ComboSetting.Instance,
        "PackItemSetting" => PackItemSetting.Instance,
        "ShopSetting" => ShopSetting.Instance,
        _ => throw new ArgumentOutOfRangeException(nameof(resource)),
    };

    [Fact]
    public void A_table_is_read_once_per_world()
    {
        using var fixture = new TableFixture().With("DairyBonusSetting",
            """{ "DairyBonusItemSettingList": [ { "Day": 1, "Coin": 30 } ] }""");
        var first = DairyBonusSetting.Instance;
        // The file now says 99, yet the same object comes back until a new world reads the folder
        // again.
        fixture.With("DairyBonusSetting", """{ "DairyBonusItemSettingList": [ { "Day": 1, "Coin": 99 } ] }""");
        Assert.Same(first, DairyBonusSetting.Instance);
        fixture.NewWorld();
        Assert.Equal(99, DairyBonusSetting.Instance.GetDairyBonusItemSetting(1)!.Coin);
        Assert.Null(DairyBonusSetting.Instance.GetDairyBonusItemSetting(2));
    }
}

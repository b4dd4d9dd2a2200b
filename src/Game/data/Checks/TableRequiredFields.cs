/*
 * Looks in the JSON text of each table for the fields its rule requires. Check walks s_Rules: for
 * each table it tests the top-level fields, then each row of the row list, then the rows of a
 * nested list if the rule has one. CheckRow does the testing and RowName supplies the name a row
 * gets in messages. Missing fields are added to the caller's TableCheckReport rather than thrown,
 * so one pass gathers them from all the tables; TableValidator.Check runs this first and throws
 * afterwards.
 */
using System.Text.Json;
using CounterDays.Engine;

using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>
/// The fields every row must write out. A field left out would quietly take its default (a price of 0, a card payment,
/// no change), so each is looked for in the file's own text, not in the loaded row.
/// </summary>
public static class TableRequiredFields
{
    /// <summary>
    /// NestedList and NestedFields are given together or both left null: Check relies on the fields
    /// being there whenever the list is named.
    /// </summary>
    readonly record struct Rule(string Resource, string[] TopFields, string RowList, string[] RowFields, string? NestedList = null, string[]? NestedFields = null);

    /// <summary>
    /// Names are matched exactly, including case. A field written as null counts as present,
    /// because only its absence is tested. Each rule repeats its row list among the top fields, so
    /// a missing list is itself reported.
    /// </summary>
    static readonly Rule[] s_Rules =
    [
        new("StageSetting", ["StageOrder", "StageOrderEx", "StageSettingItemList", "StageKeySettingList"], "StageSettingItemList", ["ID", "PeopleMax"]),
        new("GuestPaySetting", ["LevelGuestPaySettingList"], "LevelGuestPaySettingList", ["Level", "GuestPaySettingList"],
            "GuestPaySettingList", ["ItemIdList", "PayType", "GuestReturnMoney"]),
        new("PackItemSetting", ["ItemSettingItemList"], "ItemSettingItemList", ["ID", "ItemIdList", "GiveEffect"]),
        new("ExGuestSetting", ["ExGuestItemSettingList"], "ExGuestItemSettingList", ["ID", "CharacterTemplate", "Thumbnail"]),
        new("CharacterResourceSetting", ["CharacterModelSettingList"], "CharacterModelSettingList",
            ["CharacterList", "HurryCharacterList", "RichCharacterList", "GangCharacterList", "ZombieCharacterList", "SantaCharacterList", "ThumbnailList"]),
        new("ShopSetting", ["ShopItemSettingList"], "ShopItemSettingList", ["ID", "Price", "Level"]),
        new("InteriorSetting", ["InteriorSettingItemList"], "InteriorSettingItemList", ["ID", "ItemType", "Price", "Level"]),
        new("RecruitSetting", ["RecruitSettingItemList"], "RecruitSettingItemList", ["ID", "HourCoin", "MaxCoin", "Price", "Level"]),
        new("RewardSetting", ["LevelRewardSettingItemList", "TreasureItemList"], "LevelRewardSettingItemList", ["Level", "PackID"]),
        new("ComboSetting", ["ComboItemSettingList"], "ComboItemSettingList", ["ID", "Combo", "Coin"]),
        new("Mst/MstItemSetting", ["ItemSettingList"], "ItemSettingList", ["ID", "USD", "EUR"]),
        new("DairyBonusSetting", ["DairyBonusItemSettingList"], "DairyBonusItemSettingList", ["Day", "Coin"]),
        new("SoundSetting", ["SoundSettingItemList"], "SoundSettingItemList", ["ID", "Recipe"]),
    ];

    /// <summary>
    /// Without these options a comment or a trailing comma in a table would make the parse throw.
    /// </summary>
    static readonly JsonDocumentOptions s_Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Adds a fault for every required field a row of a loaded table leaves out.</summary>
    public static void Check(TableCheckReport report)
    {
        foreach (var rule in s_Rules)
        {
            // The table loaded already, so its text is there and well formed.
            if (GameServices.Current.TableSource.ReadText(rule.Resource) is not { } text) continue;
            // The elements read below belong to this document and are usable only until it is
            // disposed, at the end of each turn of the loop.
            using var document = JsonDocument.Parse(text, s_Options);
            var root = document.RootElement;
            foreach (var field in rule.TopFields)
                if (!root.TryGetProperty(field, out _)) report.Fault(rule.Resource, "the table", field, "is missing");
            // A missing list was already reported as a top field, so there is nothing to add
            // before moving to the next table.
            if (!root.TryGetProperty(rule.RowList, out var rows) || rows.ValueKind != JsonValueKind.Array) continue;
            int index = 0;
            foreach (var row in rows.EnumerateArray())
            {
                var name = RowName(row, index);
                CheckRow(report, rule.Resource, row, name, rule.RowFields);
                if (rule.NestedList is not null && row.TryGetProperty(rule.NestedList, out var nested) && nested.ValueKind == JsonValueKind.Array)
                {
                    int n = 0;
                    // The count is raised before use, so the first inner row of day 3 is named
                    // "day 3 guest 1".
                    foreach (var inner in nested.EnumerateArray())
                        CheckRow(report, rule.Resource, inner, $"{name} guest {++n}", rule.NestedFields!);
                }
                index++;
            }
        }
    }

    static void CheckRow(TableCheckReport report, string resource, JsonElement row, string name, string[] fields)
    {
        // TryGetProperty throws on anything but an object, so such a row gets one fault of its own
        // and its fields are not looked for.
        if (row.ValueKind != JsonValueKind.Object)
        {
            report.Fault(resource, name, "(row)", "is not an object");
            return;
        }
        foreach (var field in fields)
            if (!row.TryGetProperty(field, out _)) report.Fault(resource, name, field, "is missing");
    }

    /// <summary>
    /// Picks the most telling name: the ID, then the Level, then the Day, then the place. A shop
    /// row has both an ID and a Level and goes by its ID, while a guest script with Level 3 becomes
    /// "day 3".
    /// </summary>
    static string RowName(JsonElement row, int index)
    {
        if (row.ValueKind == JsonValueKind.Object)
        {
            if (row.TryGetProperty("ID", out var id) && id.ValueKind == JsonValueKind.String) return TableCheckReport.Row(id.GetString(), index);
            if (row.TryGetProperty("Level", out var level) && level.ValueKind == JsonValueKind.Number) return $"day {level.GetRawText()}";
            if (row.TryGetProperty("Day", out var day) && day.ValueKind == JsonValueKind.Number) return $"day {day.GetRawText()}";
        }
        // The index counts from 0 and Row adds one, so index 4 with no usable field reads "row 5
        // (no ID)".
        return TableCheckReport.Row(null, index);
    }
}

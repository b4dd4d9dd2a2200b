/*
 * The tests damage one packaged table at a time and look at how TableValidator.Check reports it.
 * Each builds a TableFixture, loads the tables with LoadAll and only then calls Check. Broken
 * references, missing fields and negative amounts must come out as a thrown TableAssetException,
 * while unknown picture or material names, repeated days and repeated ids come back as strings in
 * the returned collection. The unedited tables give an empty result, so what a test sees stems
 * from its own edit.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

/// <summary>The checks run on the tables at start: a table that loads but names what does not exist stops the start.</summary>
public sealed class TableValidatorTests
{
    /// <summary>
    /// This is the baseline for the tests that expect a single warning: one warning in the packaged
    /// tables would be added to theirs and fail them as well.
    /// </summary>
    [Fact]
    public void The_packaged_tables_pass_without_a_warning()
    {
        using var fixture = new TableFixture().WithPackagedTables();
        GameServices.Of(fixture.World).Tables.LoadAll();
        Assert.Empty(TableValidator.Check());
    }

    // Each row: the table, the text broken, what it becomes, then the row and the field the one line must name.
    [Theory]
    [InlineData("GuestPaySetting", "[ \"Fruit_Apple\", \"Dairy_Milk\" ]", "[ \"Fruit_Apple\", \"Dairy_Milke\" ]", "day 1 guest 1", "ItemIdList", "Dairy_Milke")]
    [InlineData("GuestPaySetting", "\"GuestReturnMoney\": 650", "\"GuestReturnMoney\": -650", "day 1 guest 2", "GuestReturnMoney", "negative")]
    [InlineData("GuestPaySetting", "\"PayType\": \"Money\", \"GuestReturnMoney\": 650, ", "\"PayType\": \"Money\", ", "day 1 guest 2", "GuestReturnMoney", "missing")]
    [InlineData("StageSetting", "\"STAGE_BUG\", \"STAGE_HURRY\"", "\"STAGE_BUG\", \"STAGE_HURRYY\"", "entry 7", "StageOrder", "STAGE_HURRYY")]
    [InlineData("StageSetting", "{\"ID\": \"STAGE_DAY_10\", \"Comment\": \"Tenth day: a lighter day before the heart reward.\", \"PeopleMax\": 6, ",
        "{\"ID\": \"STAGE_DAY_10\", \"Comment\": \"\", ", "row 'STAGE_DAY_10'", "PeopleMax", "missing")]
    [InlineData("PackItemSetting", "{ \"ID\": \"PACK_INIT\", \"Name\"", "{ \"Name\"", "row 1 (no ID)", "ID", "missing")]
    [InlineData("PackItemSetting", "\"Fruit_Banana\", \"Drink_Water\", \"Drink_Cola\"", "\"Fruit_Bananas\", \"Drink_Water\", \"Drink_Cola\"", "row 'PACK_INIT'", "ItemIdList", "Fruit_Bananas")]
    [InlineData("PackItemSetting", "\"Skin\": \"ExGuestChef\"", "\"Skin\": \"ExGuestCook\"", "row 'PACK_BAKERY'", "Skin", "ExGuestCook")]
    [InlineData("ExGuestSetting", "\"CharacterTemplate\": \"Guest_Ex_Maid\"", "\"CharacterTemplate\": \"Guest_Ex_Butler\"", "row 'ExGuestMaid'", "CharacterTemplate", "Guest_Ex_Butler")]
    [InlineData("CharacterResourceSetting", "\"Guest_Normal_24\", \"Guest_Normal_25\"]", "\"Guest_Normal_24\", \"Guest_Shopper_25\"]", "bank 1", "CharacterList", "Guest_Shopper_25")]
    [InlineData("Mst/MstItemSetting", "\"USD\": 1.50,  \"EUR\": 1.50,  \"JPY\": 110", "\"USD\": -0.80,  \"EUR\": 1.50,  \"JPY\": 110", "row 'Drink_Water'", "USD", "negative")]
    [InlineData("Mst/MstItemSetting", "\"Name\": \"Water\",              \"IsBad\": false, \"USD\": 1.50,  ", "\"Name\": \"Water\",              \"IsBad\": false, ", "row 'Drink_Water'", "USD", "missing")]
    [InlineData("RecruitSetting", "\"HourCoin\": 5,", "\"HourCoin\": -5,", "row 'WORKER_01'", "HourCoin", "negative")]
    [InlineData("ShopSetting", "{ \"ID\": \"PACK_SNACK\",  \"Price\": 40,", "{ \"ID\": \"PACK_SNAKC\",  \"Price\": 40,", "row 'PACK_SNAKC'", "ID", "not a pack")]
    [InlineData("RewardSetting", "\"PackID\": \"PACK_MILE_003\"", "\"PackID\": \"PACK_MILE_333\"", "day 3", "PackID", "PACK_MILE_333")]
    [InlineData("ComboSetting", "\"Combo\": 5,   \"GiveEffect\": \"None\",     \"Coin\": 50", "\"Combo\": 5,   \"GiveEffect\": \"None\",     \"Coin\": -50", "row 'COMBO_COIN_005'", "Coin", "negative")]
    [InlineData("DairyBonusSetting", "{ \"Day\": 1, \"Coin\": 30,", "{ \"Day\": 1, \"Coin\": -30,", "day 1", "Coin", "negative")]
    [InlineData("SoundSetting", "{ \"ID\": \"SCAN_ITEM\",", "{ \"ID\": \"SCAN_ITEMS\",", "row 'SCAN_ITEM'", "ID", "plays this sound")]
    public void A_broken_reference_missing_field_or_negative_amount_stops_the_start_naming_file_row_and_field(
        string resource, string text, string broken, string row, string field, string problem)
    {
        using var fixture = new TableFixture().WithPackagedTables().Replace(resource, text, broken);
        // LoadAll stands outside the assertion below, so the edited text must still load. A row
        // that breaks the JSON itself would fail here, before Check has looked at anything.
        GameServices.Of(fixture.World).Tables.LoadAll();

        // Assert.Throws accepts exactly this type and hands the exception back, so the checks
        // below can read both its ResourceName and its message.
        var error = Assert.Throws<TableAssetException>(() => TableValidator.Check());

        Assert.Equal(resource, error.ResourceName);
        // ResourceName keeps the forward slash, but the message shows a real file path.
        // Mst/MstItemSetting therefore has its slash turned into the platform's separator before
        // .json is added.
        Assert.Contains(Path.Combine(fixture.Root, resource.Replace('/', Path.DirectorySeparatorChar) + ".json"), error.Message);
        // The comma ends the row's name, so "day 1 guest 1" is not satisfied by a message about
        // "day 1 guest 12".
        Assert.Contains(row + ",", error.Message);
        // The word before and the colon after pin the whole field name: a message with "field
        // PackID:" does not pass for "field ID:".
        Assert.Contains("field " + field + ":", error.Message);
        // The problem is either the bad value itself, such as Dairy_Milke, or a word for the
        // fault, such as "negative" or "missing".
        Assert.Contains(problem, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    // Each row: the table, the text changed, what it becomes, then the row and the field the one warning must name.
    [Theory]
    [InlineData("ShopSetting", "\"Thumbnail\": \"Icon_Pack_Snack\"", "\"Thumbnail\": \"Icon_Pack_Snak\"", "row 'PACK_SNACK'", "Thumbnail", "'Icon_Pack_Snak', which is not one of the catalogue's pictures")]
    [InlineData("ComboSetting", "\"Thumbnail\": \"Icon_Combo_Cart\"", "\"Thumbnail\": \"Icon_Combo_Trolley\"", "row 'ShoppingCart'", "Thumbnail", "'Icon_Combo_Trolley'")]
    [InlineData("ExGuestSetting", "\"Thumbnail\": \"Thumb_Ex_Chef\"", "\"Thumbnail\": \"Thumb_Ex_Cook\"", "row 'ExGuestChef'", "Thumbnail", "'Thumb_Ex_Cook'")]
    [InlineData("RecruitSetting", "\"Thumbnail\": \"Portrait_Worker_01\"", "\"Thumbnail\": \"Portrait_Worker_02\"", "row 'WORKER_02'", "Thumbnail", "another entry already has")]
    [InlineData("RecruitSetting", "\"Thumbnail\": \"Portrait_Worker_01\"", "\"Thumbnail\": \"Icon_Pack_Snack\"", "row 'WORKER_01'", "Thumbnail", "'Icon_Pack_Snack', which another entry already has")]
    [InlineData("RecruitSetting", "\"Thumbnail\": \"Portrait_Worker_01\"", "\"Thumbnail\": \"\"", "row 'WORKER_01'", "Thumbnail", "is empty")]
    [InlineData("InteriorSetting", "\"Thumbnail\": \"Icon_Interior_Color2\"", "\"Thumbnail\": \"Icon_Interior_Color1\"", "row 'INTERIRO_COLOR2'", "Thumbnail", "another entry already has")]
    [InlineData("InteriorSetting", "\"Shelf\": \"Mat_Shelf_Pine\"", "\"Shelf\": \"Mat_Shelf_Pin\"", "row 'INTERIRO_SHELF1'", "Shelf", "material 'Mat_Shelf_Pin', which does not exist")]
    [InlineData("InteriorSetting", "\"Floor\": \"Mat_Floor_Lemon\"", "\"Floor\": \"Mat_Floor_Lime\"", "row 'INTERIRO_COLOR2'", "Floor", "the floor is hidden")]
    [InlineData("InteriorSetting", "\"Wall\": \"Mat_Wall_Lemon\"", "\"Wall\": \"Mat_Wall_Lime\"", "row 'INTERIRO_COLOR2'", "Wall", "the walls are hidden")]
    [InlineData("InteriorSetting", "\"PropTemplate\": \"Prop_SunflowerPots\"", "\"PropTemplate\": \"Prop_Sunflowers\"", "row 'INTERIRO_COLOR2'", "PropTemplate", "decoration 'Prop_Sunflowers', which does not exist")]
    [InlineData("RewardSetting", "{ \"Level\": 5,   \"PackID\": \"PACK_MILE_005\" }", "{ \"Level\": 3,   \"PackID\": \"PACK_MILE_005\" }", "row 2", "Level", "repeats day 3; the first reward for that day is given")]
    [InlineData("DairyBonusSetting", "{ \"Day\": 2, \"Coin\": 50,", "{ \"Day\": 1, \"Coin\": 50,", "row 2", "Day", "repeats day 1; the first bonus for that day is given")]
    public void A_name_that_does_not_exist_or_a_day_given_twice_is_one_warning_naming_file_row_and_field(
        string resource, string text, string changed, string row, string field, string problem)
    {
        // A day given twice leaves another without its row, which the check of the week names as a fault.
        string? missing = resource == "DairyBonusSetting" ? "{ \"Day\": 7, \"Coin\": 0,   \"ItemID\": \"PACK_DAILY_07\" }" : null;
        // A picture used twice is blamed on the entry that is checked later. Giving WORKER_01 the
        // picture Portrait_Worker_02 puts the warning on WORKER_02, while giving it
        // Icon_Pack_Snack, which the shop's PACK_SNACK row uses, puts it on WORKER_01.
        using var fixture = new TableFixture().WithPackagedTables().Replace(resource, text, changed);
        // Turning day 2 into a second day 1 would leave the week without a day 2 and make Check
        // throw. This puts a day 2 back, so the repeat is the one thing left to report. It goes in
        // behind day 7, so the changed row is still the second and the expected "row 2" holds. For
        // the day 3 reward no such repair is needed.
        if (missing is not null) fixture.Replace(resource, missing, missing + ", { \"Day\": 2, \"Coin\": 50, \"ItemID\": \"\" }");
        GameServices.Of(fixture.World).Tables.LoadAll();

        // Single fails on none and on two, so an edit that sets off a second warning elsewhere is
        // caught too. It also needs Check to return normally: these faults must not stop the
        // start.
        var warning = Assert.Single(TableValidator.Check());

        // No separator is converted here because the tables in this test's rows all lie directly
        // under the root. A row for a table in a subfolder would need the conversion used in the
        // test above.
        Assert.Contains(Path.Combine(fixture.Root, resource + ".json"), warning);
        Assert.Contains(row + ",", warning);
        Assert.Contains("field " + field + ":", warning);
        Assert.Contains(problem, warning);
    }

    [Fact]
    public void A_repeated_id_is_one_warning_and_the_first_row_wins()
    {
        // The new row is put in front of the packaged one, giving two rows with the same ID. Its
        // name, "Still Water" against the packaged "Water", is what tells the last assertion which
        // of the two the lookup returned.
        using var fixture = new TableFixture().WithPackagedTables().Replace("Mst/MstItemSetting",
            "{ \"ID\": \"Drink_Water\",",
            "{ \"ID\": \"Drink_Water\", \"Name\": \"Still Water\", \"IsBad\": false, \"USD\": 1.50, \"EUR\": 1.50, \"JPY\": 110 }, { \"ID\": \"Drink_Water\",");
        GameServices.Of(fixture.World).Tables.LoadAll();

        var warning = Assert.Single(TableValidator.Check());

        Assert.Contains("Mst/MstItemSetting", warning);
        Assert.Contains("repeats 'Drink_Water'", warning);
        Assert.Equal("Still Water", MstItemSetting.Instance.GetItemSetting("Drink_Water")!.Name);
    }
}

/*
 * Exercises the lookups over the game's data tables with small hand-written JSON tables, so each
 * rule shows without the shipped data. A TableFixture supplies the named tables and is held until
 * the test ends, while the code under test reads them through the static Instance properties. The
 * cases concentrate on the edges: ties, duplicates, unknown IDs, empty lists and float rounding.
 */
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

public class CatalogueLookupTests
{
    /// <summary>
    /// A span starts one past the last entry below the level and ends one past the next entry. With
    /// 3, 5 and 10, level 4 lies past 3 and before 5, giving 4 to 6, while level 3 itself still
    /// belongs to the span 1 to 4. Levels past the last entry keep the last span, order and
    /// duplicates in the input make no difference, and an empty list gives 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5, 10 }, 1, 1, 4)]
    [InlineData(new[] { 3, 5, 10 }, 3, 1, 4)]
    [InlineData(new[] { 3, 5, 10 }, 4, 4, 6)]
    [InlineData(new[] { 3, 5, 10 }, 10, 6, 11)]
    [InlineData(new[] { 3, 5, 10 }, 11, 6, 11)]
    [InlineData(new[] { 3, 5, 10 }, 50, 6, 11)]
    [InlineData(new[] { 10, 3, 5, 3 }, 4, 4, 6)]
    [InlineData(new[] { 5 }, 9, 1, 6)]
    [InlineData(new[] { 5 }, 2, 1, 6)]
    [InlineData(new int[0], 7, 1, 1)]
    public void Progress_spans_run_from_past_the_last_entry_reached_to_past_the_next(int[] entries, int level, int start, int next)
    {
        var info = RewardLevelInfo.GetNextRewardInfo([.. entries], level);
        Assert.Equal((start, next), (info.StartLevel, info.NextLevel));
    }

    [Fact]
    public void Each_table_spans_over_its_own_days()
    {
        using var _ = new TableFixture()
            .With("RewardSetting", """{ "LevelRewardSettingItemList": [ { "Level": 3, "PackID": "P" }, { "Level": 5, "PackID": "Q" }, { "Level": 10, "PackID": "R" } ] }""")
            .With("InteriorSetting", """{ "InteriorSettingItemList": [ { "ID": "I1", "Level": 1 }, { "ID": "I2", "Level": 8 } ] }""")
            .With("RecruitSetting", """{ "RecruitSettingItemList": [ { "ID": "W1", "Level": 2 }, { "ID": "W2", "Level": 2 }, { "ID": "W3", "Level": 6 } ] }""");
        // Level 4 falls between different rows in each table: 3 and 5 for rewards, 1 and 8 for
        // interiors, 2 and 6 for workers. Each bound is the row's level plus one, and the doubled
        // level 2 counts once.
        var mile = RewardSetting.Instance.GetNextRewardInfo(4);
        var interior = InteriorSetting.Instance.GetNextRewardInfo(4);
        var job = RecruitSetting.Instance.GetNextRewardInfo(4);
        Assert.Equal((4, 6), (mile.StartLevel, mile.NextLevel));
        Assert.Equal((2, 9), (interior.StartLevel, interior.NextLevel));
        Assert.Equal((3, 7), (job.StartLevel, job.NextLevel));
    }

    [Fact]
    public void A_milestone_is_found_by_the_day_it_rewards()
    {
        // Two rows share day 5 to show that the first in table order wins.
        using var _ = new TableFixture()
            .With("RewardSetting", """{ "LevelRewardSettingItemList": [ { "Level": 5, "PackID": "P5" }, { "Level": 5, "PackID": "Later" } ] }""");
        Assert.Equal("P5", RewardSetting.Instance.GetLevelRewardSetting(5)!.PackID);
        Assert.Null(RewardSetting.Instance.GetLevelRewardSetting(4));
    }

    /// <summary>
    /// Combo is the answer for any ID found in neither table, which includes "room", because IDs
    /// are compared with their case.
    /// </summary>
    [Theory]
    [InlineData("BOTH", ItemTypeId.Shop)]
    [InlineData("SHOP_ONLY", ItemTypeId.Shop)]
    [InlineData("ROOM", ItemTypeId.Interior)]
    [InlineData("COINS", ItemTypeId.Combo)]
    [InlineData("room", ItemTypeId.Combo)]
    public void The_catalogue_kind_prefers_shop_then_interior(string id, ItemTypeId expected)
    {
        using var _ = new TableFixture()
            .With("ShopSetting", """{ "ShopItemSettingList": [ { "ID": "SHOP_ONLY" }, { "ID": "BOTH" } ] }""")
            .With("InteriorSetting", """{ "InteriorSettingItemList": [ { "ID": "BOTH" }, { "ID": "ROOM" } ] }""");
        Assert.Equal(expected, CatalogueKind.GetItemType(id));
    }

    [Fact]
    public void Owned_skins_follow_the_bought_list_with_duplicates_and_skip_what_is_not_a_pack()
    {
        using var _ = new TableFixture().With("PackItemSetting", """
            { "ItemSettingItemList": [
              { "ID": "MAID_A", "Skin": "Maid" }, { "ID": "MAID_B", "Skin": "Maid" },
              { "ID": "NINJA", "Skin": "Ninja" }, { "ID": "PLAIN", "Skin": "" } ] }
            """);
        // INTERIRO_COLOR1 has no row in the pack table and PLAIN has an empty skin, so both drop
        // out. The two maid packs each add an entry, and the order is that of buying, not of the
        // table.
        var skins = ExGuestSetting.GetHaveExGuestList(["NINJA", "INTERIRO_COLOR1", "MAID_A", "PLAIN", "MAID_B"]);
        Assert.Equal(["Ninja", "Maid", "Maid"], skins);
    }

    [Fact]
    public void Effects_count_every_bought_pack_with_that_ability()
    {
        using var _ = new TableFixture().With("PackItemSetting", """
            { "ItemSettingItemList": [ { "ID": "A", "GiveEffect": "AddGuest" }, { "ID": "B", "GiveEffect": "AddGuest" }, { "ID": "C", "GiveEffect": "ItemNum" } ] }
            """);
        // A and B carry the effect, C carries another, and WORKER has no pack row and must be
        // passed over without failing.
        var bought = new List<string> { "A", "C", "B", "WORKER" };
        Assert.Equal(2, PackItemSetting.Instance.CountEffect(bought, GiveEffectType.AddGuest));
        Assert.Equal(0, PackItemSetting.Instance.CountEffect(bought, GiveEffectType.RichMan));
    }

    /// <summary>
    /// EARLY and LATE match in both pay and price, so only the hiring order can separate them. AD
    /// earns more than CHEAP but has the lowest price, which makes the two rankings disagree.
    /// </summary>
    static TableFixture Workers() => new TableFixture().With("RecruitSetting", """
        { "RecruitSettingItemList": [
          { "ID": "CHEAP", "HourCoin": 5, "Price": 100 },
          { "ID": "EARLY", "HourCoin": 20, "Price": 500 },
          { "ID": "LATE", "HourCoin": 20, "Price": 500 },
          { "ID": "AD", "HourCoin": 10, "Price": -1 } ] }
        """);

    /// <summary>
    /// The second case lists LATE first and expects LATE, so a tie follows the bought list rather
    /// than the table. IDs that are not workers are skipped; with no worker left, the ID is empty
    /// and the setting is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "CHEAP", "EARLY", "LATE" }, "EARLY")]
    [InlineData(new[] { "LATE", "EARLY" }, "LATE")]
    [InlineData(new[] { "PACK_INIT", "CHEAP", "AD" }, "AD")]
    [InlineData(new[] { "PACK_INIT" }, "")]
    public void The_employed_worker_earns_most_and_was_hired_first_on_a_tie(string[] bought, string expected)
    {
        using var _ = Workers();
        Assert.Equal(expected, RecruitSetting.Instance.GetHighWorker([.. bought]));
        Assert.Equal(expected == "" ? null : expected, RecruitSetting.Instance.GetHighWorkerSetting([.. bought])?.ID);
    }

    [Theory]
    [InlineData(new[] { "AD", "EARLY", "LATE", "CHEAP" }, "EARLY")]
    [InlineData(new[] { "AD", "CHEAP" }, "CHEAP")]
    [InlineData(new string[0], null)]
    public void The_priciest_hired_worker_is_the_earliest_on_a_tie(string[] bought, string? expected)
    {
        using var _ = Workers();
        Assert.Equal(expected, RecruitSetting.Instance.GetHighestPricedWorker([.. bought])?.ID);
    }

    /// <summary>
    /// The float product is rounded to single precision before truncation. 0.29f times 100 rounds
    /// up to exactly 29, where double arithmetic would stay just below and give 28; 0.59f times 100
    /// stays below 59 and gives 58. Changing the arithmetic type or rounding instead would alter
    /// displayed prices.
    /// </summary>
    [Theory]
    [InlineData(1.005f, 2.00f, false, 100)]
    [InlineData(0.29f, 0.25f, false, 29)]
    [InlineData(0.29f, 0.57f, true, 57)]
    [InlineData(19.99f, 17.99f, false, 1999)]
    [InlineData(19.99f, 17.99f, true, 1799)]
    [InlineData(0.59f, 1.05f, false, 58)]
    [InlineData(0.59f, 1.05f, true, 104)]
    [InlineData(0f, 0f, true, 0)]
    public void Product_prices_are_cents_of_the_chosen_currency_truncated_in_single_precision(float usd, float eur, bool euro, int cents)
    {
        var product = new MstItemSettingEntity { ID = "X", USD = usd, EUR = eur };
        Assert.Equal(cents, product.GetPrice(euro));
    }

    [Fact]
    public void Interior_sets_are_listed_by_default_and_lookups_are_exact()
    {
        using var _ = new TableFixture().With("InteriorSetting",
            """{ "InteriorSettingItemList": [ { "ID": "ROOM", "ItemType": "Shelf" } ] }""");
        // The row leaves InShop out, so the value checked next is the default for a missing field.
        var row = InteriorSetting.Instance.GetInteriorSetting("ROOM")!;
        Assert.True(row.InShop);
        Assert.Equal(InteriorItemType.Shelf, row.ItemType);
        Assert.Null(InteriorSetting.Instance.GetInteriorSetting("Room"));
    }
}

/*
 * Puts values into the player's record and then reads stages, keys, skins, workers, milestones and
 * prices through the shared setting instances. The constructor starts a world for each test case,
 * and Record and the Instance properties then reach that world's state, so a test fills the record
 * first and asks afterwards. The expected values come from the packaged tables, so editing those
 * tables can break these tests.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

/// <summary>The lookups that read the player's record, over the packaged tables.</summary>
public sealed class RecordLookupTests
{
    public RecordLookupTests() => TestWorld.Create();

    static SaveData Record => SaveDataManager.SaveData;

    [Theory]
    [InlineData(false, 13, 0, "STAGE_13_WANTED")]
    [InlineData(true, 13, 0, "STAGE_SALE_01")]
    [InlineData(true, 60, 7, "STAGE_SALE_05")]
    public void The_current_stage_follows_the_record_and_the_sale_flag(bool sale, int level, int cleared, string expected)
    {
        Record.Level = level;
        Record.SaleStageClearCount = cleared;
        // The sale flag lives on the setting, not in the record. With it on, the level no longer
        // matters, and 7 cleared stages still give the fifth sale stage.
        StageSetting.Instance.SaleMode = sale;
        Assert.Equal(expected, StageSetting.Instance.GetCurrentStageSetting()!.ID);
    }

    [Fact]
    public void A_key_taken_on_the_current_day_is_not_offered_again()
    {
        Record.Level = 4;
        Assert.False(StageSetting.CheckHaveKeyCurrentStage());
        // Keys are remembered by level, so adding 4 marks the key of the current day as taken and
        // leaves 6 free.
        Record.GetKeyLebelLIst.Add(4);
        Assert.True(StageSetting.CheckHaveKeyCurrentStage());
        Assert.False(StageSetting.CheckHaveKeyStage(6));
    }

    [Fact]
    public void Owned_skins_and_the_employed_worker_come_from_the_bought_list()
    {
        // PACK_BAKERY brings the ExGuestChef skin, while ExGuestMaid is listed under its own ID.
        // WORKER_02 stands before WORKER_01, so taking the last worker bought would give the wrong
        // answer.
        Record.BuyItemList.AddRange(["PACK_BAKERY", "WORKER_02", "ExGuestMaid", "WORKER_01"]);
        Assert.Equal(["ExGuestChef", "ExGuestMaid"], ExGuestSetting.GetHaveExGuestList());
        Assert.Equal("WORKER_02", RecruitSetting.Instance.GetHighWorker());
        Assert.Equal(10, RecruitSetting.Instance.GetHighWorkerSetting()!.HourCoin);
    }

    [Theory]
    [InlineData(10, "PACK_MILE_010")]
    [InlineData(11, null)]
    public void The_milestone_of_the_day_being_cleared(int level, string? expected)
    {
        Record.Level = level;
        // Day 11 has no milestone row, so the lookup gives null and the ?. passes it on.
        Assert.Equal(expected, RewardSetting.Instance.GetCurrentLevelRewardSetting()?.PackID);
    }

    [Theory]
    [InlineData(SaveData.MoneyTypeId.USD, "Dairy_Milk", 199)]
    [InlineData(SaveData.MoneyTypeId.EUR, "Dairy_Milk", 149)]
    [InlineData(SaveData.MoneyTypeId.EUR, "Bakery_Bread", 200)]
    [InlineData(SaveData.MoneyTypeId.USD, "Tech_Headphones", 4999)]
    public void Product_prices_follow_the_player_s_currency(SaveData.MoneyTypeId currency, string id, int cents)
    {
        Record.MoneyTypeSetting = currency;
        // Price counts hundredths of the currency unit, so 199 means 1.99.
        Assert.Equal(cents, MstItemSetting.Instance.GetItemSetting(id)!.Price);
    }
}

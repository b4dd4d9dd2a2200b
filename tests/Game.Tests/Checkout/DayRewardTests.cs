/*
 * Checks what a day number earns. `DayReward.For` gets hand-built milestone and pack tables, and
 * its result is compared by pack, heart and product count, with null meaning no reward. One test
 * then grants a reward to a save record and reads its lists back.
 */
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Checkout;

public class DayRewardTests
{
    /// <summary>
    /// xUnit builds the class anew for each case, so `ModelWorld.New()` runs before each one.
    /// </summary>
    readonly Engine.World m_World = Models.ModelWorld.New();

    static readonly RewardSetting s_Milestones = new()
    {
        LevelRewardSettingItemList = [new() { Level = 5, PackID = "PACK_A" }, new() { Level = 10, PackID = "PACK_B" }],
    };

    static readonly PackItemSetting s_Packs = new()
    {
        ItemSettingItemList = [new() { ID = "PACK_A", ItemIdList = ["Apple", "Pear"] }, new() { ID = "PACK_B", ItemIdList = ["Cake"] }],
    };

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void The_box_opens_from_three_keys(int keys, bool opens) => Assert.Equal(opens, DayReward.OpensTreasureBox(keys));

    // day: pack given, heart given (none: no reward at all)
    [Theory]
    [InlineData(4, null, false, false)]
    [InlineData(5, "PACK_A", false, true)]
    [InlineData(10, "PACK_B", true, true)]
    [InlineData(20, null, true, true)]
    [InlineData(15, null, false, false)]
    public void A_day_brings_its_milestone_pack_and_every_tenth_day_the_heart(int day, string? pack, bool heart, bool any)
    {
        // Day 10 matches a milestone row and a tenth day; day 20 has no row, so its heart comes
        // alone.
        var reward = DayReward.For(day, s_Milestones, s_Packs);
        Assert.Equal(any, reward is not null);
        if (reward is null) return;
        Assert.Equal(pack, reward.PackId);
        Assert.Equal(heart, reward.Heart);
        // A reward with only a heart must still carry an empty product list, not null.
        Assert.Equal(pack is null ? 0 : s_Packs.GetPackItemSetting(pack)!.ItemIdList.Count, reward.Products.Count);
    }

    [Fact]
    public void A_taken_pack_is_bought_and_its_products_owned()
    {
        var record = new SaveData();
        // Emptied first, so the exact comparison below sees only what `Grant` adds.
        record.HaveItemList.Clear();
        DayReward.For(5, s_Milestones, s_Packs)!.Grant(record);

        Assert.Contains("PACK_A", record.BuyItemList);
        Assert.Equal(["Apple", "Pear"], record.HaveItemList);
        Assert.Equal("Day 5 Bonus!", DayReward.Title(5));
    }
}

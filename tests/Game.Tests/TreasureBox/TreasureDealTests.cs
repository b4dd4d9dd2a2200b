/*
 * Checks the two steps that fill the treasure chests, without any world or dialog: choosing the
 * extra reward, and shuffling it in with the fixed ones. Pack data and random numbers are supplied
 * by the test, so each result can be worked out by hand.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Data;
using static CounterDays.Game.Components.TresureBoxDialog;

namespace CounterDays.Game.Tests.TreasureBox;

public class TreasureDealTests
{
    static readonly PackItemSetting s_Packs = new()
    {
        ItemSettingItemList = [new() { ID = "T1", ItemIdList = ["Gold"] }, new() { ID = "T2", ItemIdList = ["Ruby", "Jade"] }],
    };

    /// <summary>Random draws the test chooses, one per reward.</summary>
    sealed class Draws(params float[] values) : IRandomSource
    {
        int m_Next;
        /// <summary>
        /// Hands out the given values in order and starts over after the last, so the order of the
        /// draws decides which reward gets which key.
        /// </summary>
        public float Value => values[m_Next++ % values.Length];
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public UInt128 Next128() => 0;
    }

    /// <summary>
    /// Only a pack's first product counts. Owning Gold rules out T1, and T2 follows because Ruby is
    /// missing; owning Gold and Ruby rules out both, although Jade is not owned, and leaves 100
    /// coins.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "T1", 0)]
    [InlineData(new[] { "Gold" }, "T2", 0)]
    [InlineData(new[] { "Gold", "Ruby" }, "", 100)]
    public void The_extra_reward_is_the_first_pack_whose_first_product_is_not_owned_or_100_coins(string[] owned, string pack, int coin)
    {
        var extra = TreasureDeal.Extra(["T1", "T2"], s_Packs, [.. owned]);
        Assert.Equal((pack, coin), (extra.ItemId, extra.Coin));
    }

    [Fact]
    public void Rewards_are_sorted_by_their_random_keys_and_equal_keys_keep_their_order()
    {
        var fixedRewards = new List<TresureBoxReward> { new() { Coin = 10 }, new() { Coin = 20 }, new() { Coin = 30 } };
        var extra = new TresureBoxReward { ItemId = "T1" };
        // Keys 900, 100, 900 (0.9004 and 0.9 both truncate to 900), 5.
        var dealt = TreasureDeal.Deal(fixedRewards, extra, new Draws(0.9004f, 0.1f, 0.9f, 0.005f));

        // The extra reward is drawn last and gets key 5, so T1 leads. Then comes 20 with key 100,
        // and 10 stays ahead of 30 because both have 900.
        Assert.Equal(["T1", "20", "10", "30"], dealt.Select(r => r.IsCoin ? r.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture) : r.ItemId));
        // The caller's list must keep its three entries; the extra reward may not be added to it.
        Assert.Equal(3, fixedRewards.Count);
    }
}

using CounterDays.Engine;
using CounterDays.Game.Data;
using static CounterDays.Game.Components.TresureBoxDialog;

namespace CounterDays.Game.Components;

/// <summary>
/// Deals the treasure box's rewards to its chests: the fixed rewards plus one extra, the first treasure pack whose
/// first product the player does not own yet (or 100 coins when every one is owned), in a shuffled order.
/// </summary>
public static class TreasureDeal
{
    /// <summary>Coins of the extra reward once every treasure pack is owned.</summary>
    public const int AllOwnedCoin = 100;

    public static TresureBoxReward Extra(List<string> treasurePacks, PackItemSetting packs, List<string> haveItems)
    {
        for (int i = 0; i < treasurePacks.Count; i++)
        {
            var pack = packs.GetPackItemSetting(treasurePacks[i]);
            if (pack is { ItemIdList.Count: > 0 } && !haveItems.Contains(pack.ItemIdList[0]))
                return new TresureBoxReward { ItemId = pack.ID };
        }
        return new TresureBoxReward { Coin = AllOwnedCoin };
    }

    /// <summary>
    /// The fixed rewards and the extra one, each given a random key ⌊r × 1000⌋ and sorted by it; equal keys keep
    /// their order, so every chest holds every reward with nearly the same chance.
    /// </summary>
    public static List<TresureBoxReward> Deal(List<TresureBoxReward> fixedRewards, TresureBoxReward extra, IRandomSource random)
    {
        var rewards = new List<TresureBoxReward>(fixedRewards) { extra };
        var keyed = new List<(int Key, int Order, TresureBoxReward Reward)>(rewards.Count);
        for (int i = 0; i < rewards.Count; i++) keyed.Add(((int)(random.Value * 1000f), i, rewards[i]));
        keyed.Sort(static (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Order.CompareTo(b.Order));
        for (int i = 0; i < keyed.Count; i++) rewards[i] = keyed[i].Reward;
        return rewards;
    }
}

using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// What clearing a day brings after its result: the treasure box once three keys are held, and the day's reward pack
/// from the milestone table, with a heart on every tenth day (alone when that day has no pack).
/// </summary>
public sealed class DayReward
{
    /// <summary>Keys that open the treasure box.</summary>
    public const int KeysForTreasureBox = 3;

    /// <summary>Every this many days a heart comes with the day's reward.</summary>
    public const int HeartEvery = 10;

    DayReward(string? packId, List<string> products, bool heart)
    {
        PackId = packId;
        Products = products;
        Heart = heart;
    }

    /// <summary>The pack given, or none on a heart-only day.</summary>
    public string? PackId { get; }

    /// <summary>The pack's products, in the pack's order (empty on a heart-only day).</summary>
    public List<string> Products { get; }

    public bool Heart { get; }

    public static bool OpensTreasureBox(int keyCount) => keyCount >= KeysForTreasureBox;

    /// <summary>The reward of clearing <paramref name="level"/>, or none when that day brings nothing.</summary>
    public static DayReward? For(int level, RewardSetting milestones, PackItemSetting packs)
    {
        var row = milestones.GetLevelRewardSetting(level);
        bool heart = level % HeartEvery == 0;
        if (row is null) return heart ? new DayReward(null, [], heart) : null;
        // A milestone naming a missing pack has nothing to show; the table check reports it.
        var products = packs.GetPackItemSetting(row.PackID)?.ItemIdList ?? [];
        return new DayReward(row.PackID, products, heart);
    }

    /// <summary>The title of the day's reward dialog.</summary>
    public static string Title(int level) => $"Day {level} Bonus!";

    /// <summary>The player took the pack: it is bought and its products are owned.</summary>
    public void Grant(SaveData record)
    {
        if (PackId is null) return;
        record.BuyItemList.Add(PackId);
        record.HaveItemList.AddRange(Products);
    }
}

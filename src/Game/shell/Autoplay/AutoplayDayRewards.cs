using System.Text;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The bot's side of a day's rewards: it takes them (<see cref="AutoplayRewards"/>) and words what the day brought for
/// its line: chests opened and packs won.
/// </summary>
sealed class AutoplayDayRewards
{
    readonly AutoplayRewards m_Rewards = new();
    int m_BoughtAtStart;

    public void StartDay(SaveData record)
    {
        m_Rewards.StartDay();
        m_BoughtAtStart = record.BuyItemList.Count;
    }

    /// <summary>The tap a reward window wants; true also while one is up and busy, so nothing under it is tapped.</summary>
    public bool TryTap(RegisterScene scene, AutoplayFinger finger) =>
        m_Rewards.TryTap(scene, finger) || AutoplayRewards.IsShowing(scene);

    /// <summary>", chests +50 +100 PACK_TREASURE_01, reward PACK_MILE_005" for what the day brought; empty for nothing.</summary>
    public string Describe(SaveData record)
    {
        var text = new StringBuilder();
        if (m_Rewards.Found.Count > 0) text.Append(", chests ").Append(string.Join(' ', m_Rewards.Found));
        for (int i = m_BoughtAtStart; i < record.BuyItemList.Count; i++) text.Append(", reward ").Append(record.BuyItemList[i]);
        return text.ToString();
    }
}

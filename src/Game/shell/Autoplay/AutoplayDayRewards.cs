using System.Globalization;
using System.Text;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The bot's side of a day's rewards: it takes them (<see cref="AutoplayRewards"/>), audits the day's coins
/// (<see cref="CoinAudit"/>) and words what the day brought for its line: chests opened and packs won.
/// </summary>
sealed class AutoplayDayRewards
{
    readonly AutoplayRewards m_Rewards = new();
    readonly CoinAudit m_Audit = new();
    int m_BoughtAtStart;

    public void StartDay(RegisterScene scene, SaveData record)
    {
        m_Rewards.StartDay();
        m_Audit.Watch(scene.Coins);
        m_Audit.StartDay(record.Coin);
        m_BoughtAtStart = record.BuyItemList.Count;
    }

    /// <summary>The tap a reward window wants; true also while one is up and busy, so nothing under it is tapped.</summary>
    public bool TryTap(RegisterScene scene, AutoplayFinger finger) =>
        m_Rewards.TryTap(scene, finger) || AutoplayRewards.IsShowing(scene);

    /// <summary>The day's coins did not add up: the line that says so; none when they did.</summary>
    public string? Mismatch(int day, SaveData record) => m_Audit.Check(day, record.Coin);

    /// <summary>", chests +5000 +10000 PACK_TREASURE_01, reward PACK_MILE_005" for what the day brought; empty for nothing.</summary>
    public string Describe(SaveData record)
    {
        var text = new StringBuilder();
        if (m_Rewards.Found.Count > 0) text.Append(", chests ").Append(string.Join(' ', m_Rewards.Found));
        for (int i = m_BoughtAtStart; i < record.BuyItemList.Count; i++) text.Append(", reward ").Append(record.BuyItemList[i]);
        return text.ToString();
    }
}

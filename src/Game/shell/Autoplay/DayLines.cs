using System.Globalization;
using System.Text;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>
/// Watches the days go by and writes each down on a tally: a day starting, failing, and ending at home cleared or not,
/// with what it brought (chests opened, packs won). It only looks, so the bot that plays and a replay that plays back
/// write the same lines; the bot's own checks hang on its moments.
/// </summary>
public sealed class DayLines
{
    readonly AutoplayTally m_Tally;
    readonly List<string> m_Found = new();
    readonly HashSet<TresureBoxIcon> m_SeenOpen = new();
    bool m_InDay;
    int m_DayLevel;
    int m_DayStartCoin;
    int m_DaySaleCount;
    bool m_DaySale;
    int m_LastEndCoin = -1;
    bool m_WasFailing;
    int m_DayFailures;
    int m_BoughtAtStart;

    public DayLines(AutoplayTally tally) => m_Tally = tally;

    /// <summary>Says where a failing day stood, for the warning logged with it; none logs no warning.</summary>
    public Func<RegisterScene, string>? DescribeFailure { get; init; }

    /// <summary>The word the log lines start with ("autoplay", "replay"); none logs nothing (a player's own days).</summary>
    public string? LogName { get; init; } = "autoplay";

    /// <summary>Told the record as a day is about to start, before anything of the day is written.</summary>
    public event Action<SaveData>? DayStarting;

    /// <summary>Told the day of each day as it starts.</summary>
    public event Action<int>? DayStarted;

    /// <summary>Told every frame of a day, after its failure is noted and before its end is.</summary>
    public event Action<RegisterScene>? InDayFrame;

    /// <summary>Told as a day ends at home, once its line is written: whether it was sent home without its result.</summary>
    public event Action<RegisterScene, SaveData, bool>? DayEnded;

    /// <summary>A day is under way.</summary>
    public bool InDay => m_InDay;

    /// <summary>The day under way or last played, as its lines name it ("day 12", "sale stage 3").</summary>
    public string DayName => m_DaySale ? string.Format(CultureInfo.InvariantCulture, "sale stage {0}", m_DaySaleCount + 1) : string.Format(CultureInfo.InvariantCulture, "day {0}", m_DayLevel);

    public void Observe(RegisterScene scene, SaveData record, Log log)
    {
        if (scene.CurrentState == RegisterScene.State.Game && !m_InDay) StartDay(scene, record);
        bool failing = scene.IsFailedDemoPlaying;
        if (failing && !m_WasFailing && m_InDay)
        {
            m_Tally.Failed(m_DayLevel);
            m_DayFailures++;
            if (DescribeFailure is not null && LogName is not null)
                log.Warning($"{LogName}: day {m_DayLevel} failed at phase {scene.GamePhase}, {scene.Day.FailReason} ({DescribeFailure(scene)})");
        }
        m_WasFailing = failing;
        WatchChests(scene);
        if (m_InDay) InDayFrame?.Invoke(scene);

        // The day is over once home is ready for the next one, so every coin of the day has landed in the record.
        if (m_InDay && scene.CurrentState == RegisterScene.State.Menu && scene.StartButtonButton is { IsInteractable: true, GameObject.ActiveInHierarchy: true })
            EndDay(scene, record, log);
    }

    void StartDay(RegisterScene scene, SaveData record)
    {
        DayStarting?.Invoke(record);
        m_InDay = true;
        m_DayLevel = record.Level;
        m_DayStartCoin = record.Coin;
        if (m_LastEndCoin >= 0) m_Tally.AddHome(record.Coin - m_LastEndCoin);
        m_DaySaleCount = record.SaleStageClearCount;
        m_DaySale = StageSetting.Instance.SaleMode;
        m_Found.Clear();
        m_SeenOpen.Clear();
        m_BoughtAtStart = record.BuyItemList.Count;
        m_WasFailing = false;
        m_DayFailures = 0;
        DayStarted?.Invoke(m_DayLevel);
    }

    void EndDay(RegisterScene scene, SaveData record, Log log)
    {
        m_InDay = false;
        m_LastEndCoin = record.Coin;
        bool sentHome = false;
        if (m_DaySale && record.SaleStageClearCount > m_DaySaleCount) m_Tally.SaleCleared(record.SaleStageClearCount, scene.TotalSale, record.Coin - m_DayStartCoin);
        else if (record.Level > m_DayLevel) m_Tally.Cleared(m_DayLevel, scene.TotalSale, record.Coin - m_DayStartCoin, scene.ReportBonus, Rewards(record));
        else
        {
            if (LogName is not null) log.Warning($"{LogName}: day {m_DayLevel} ended at home without a clear (day {record.Level} next, {m_DayFailures} failures on it)");
            if (m_DayFailures == 0) m_Tally.Failed(m_DayLevel);
            m_Tally.SentHome();
            sentHome = true;
        }
        DayEnded?.Invoke(scene, record, sentHome);
    }

    /// <summary>Each chest of the treasure box as it opens, in the order they open: its coins or its pack.</summary>
    void WatchChests(RegisterScene scene)
    {
        if (scene.TresureBoxDialog is not { GameObject.ActiveSelf: true } box) return;
        for (int i = 0; i < box.IconList.Count; i++)
        {
            var chest = box.IconList[i];
            if (!chest.IsOpen)
            {
                m_SeenOpen.Remove(chest);
                continue;
            }
            if (!m_SeenOpen.Add(chest)) continue;
            // The chest's coins in cents, as every amount of the bot's lines.
            m_Found.Add(chest.Coin > 0 ? "+" + (chest.Coin * 100L).ToString(CultureInfo.InvariantCulture) : chest.ItemId);
        }
    }

    /// <summary>", chests +5000 +10000 PACK_TREASURE_01, reward PACK_MILE_005" for what the day brought; empty for nothing.</summary>
    string Rewards(SaveData record)
    {
        var text = new StringBuilder();
        if (m_Found.Count > 0) text.Append(", chests ").Append(string.Join(' ', m_Found));
        for (int i = m_BoughtAtStart; i < record.BuyItemList.Count; i++) text.Append(", reward ").Append(record.BuyItemList[i]);
        return text.ToString();
    }
}

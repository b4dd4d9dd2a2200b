using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Autoplay;

/// <summary>
/// The bot's coin audit tallies what the player was shown (the daily bonus's amount, the result's rows, the chests'
/// faces), not the ledger's own entries: a coin the ledger credits twice is caught and named.
/// </summary>
public sealed class AutoplayCoinAuditTests : IDisposable
{
    readonly MainSceneFixture m_Game = new(seed: 7);
    readonly StringWriter m_Lines = new();

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Day 4 from home with its daily bonus due and two keys held: the bot takes the bonus, serves the day, whose key
    /// opens the box, and opens three chests. With <paramref name="doubled"/> the first entry of that kind is credited
    /// a second time.
    /// </summary>
    AutoplayBot PlayDayFour(CoinEntryKind? doubled)
    {
        m_Game.StoreRecord(r => { r.Level = 4; r.KeyCount = 2; r.LastDairyBonusDay = SaveData.NeverDay; });
        var scene = m_Game.Launch();
        bool planted = false;
        scene.Coins.Posted += (kind, cents) =>
        {
            if (kind != doubled || planted) return;
            planted = true;
            scene.Coins.Post(kind, cents);
        };
        var bot = AutoplayBot.Attach(m_Game.World, m_Game.Host.Pointer, 1, m_Lines);
        Assert.True(m_Game.Host.RunUntil(() => bot.IsFinished, 60 * 60 * 8), "the day did not end:\n" + m_Lines);
        Assert.False(bot.IsStuck, m_Lines.ToString());
        Assert.Equal(doubled is not null, planted);
        return bot;
    }

    [Fact]
    public void A_day_whose_coins_match_what_was_shown_adds_up()
    {
        var bot = PlayDayFour(null);

        Assert.Contains("took the daily bonus", m_Lines.ToString());
        Assert.Contains(", chests +", m_Lines.ToString());
        Assert.DoesNotContain("do not add up", m_Lines.ToString());
        Assert.Equal(0, bot.Tally.Failures);
    }

    [Theory]
    [InlineData(CoinEntryKind.Chest, "day 4", "chests")]
    [InlineData(CoinEntryKind.Sale, "day 4", "sales")]
    [InlineData(CoinEntryKind.Reward, "home before day 4", "bonuses")]
    public void A_credit_made_twice_is_reported_with_the_kind_it_went_astray_in(CoinEntryKind doubled, string stretch, string kind)
    {
        var bot = PlayDayFour(doubled);

        var lines = m_Lines.ToString();
        Assert.Contains(stretch + " coins do not add up", lines);
        Assert.Contains("; the ledger posted " + kind, lines);
        Assert.Equal(1, bot.Tally.Failures);
    }
}

using System.Globalization;
using System.Text.RegularExpressions;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Autoplay;

/// <summary>The bot plays real days in a headless host booted as the app boots, through the scripted pointer only.</summary>
public sealed class AutoplayDayTests : IDisposable
{
    const int FramesPerDayLimit = 60 * 60 * 5;

    readonly Log m_Log = new() { EchoToStandardError = false };
    readonly HeadlessHost m_Host;

    public AutoplayDayTests() => m_Host = new HeadlessHost(new HeadlessHostOptions { Seed = 7, Log = m_Log });

    public void Dispose() => m_Log.Dispose();

    [Fact]
    public void TheLessonAndTheDaysAfterItAreClearedAndTheirCoinsLandInTheRecord()
    {
        const int days = 4;
        var output = new StringWriter();
        GameBoot.Start(m_Host.World);
        var bot = AutoplayBot.Attach(m_Host.World, m_Host.Pointer, days, output);
        Assert.True(m_Host.RunUntil(() => RegisterScene.Instance is { CurrentState: RegisterScene.State.Game }, 3000), "the lesson never began");
        int startCoin = SaveDataManager.SaveData.Coin;
        Assert.Equal(1, SaveDataManager.SaveData.Level);

        Assert.True(m_Host.RunUntil(() => bot.IsFinished, FramesPerDayLimit * days), "the bot did not finish its days:\n" + output);

        Assert.True(m_Log.ErrorCount == 0 && bot.Tally.Failures == 0,
            output + "\n" + string.Join("\n", m_Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Level + " " + e.Message)));
        // The day lines; the bot's lines about its purchases at home come between them.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("day ", StringComparison.Ordinal)).ToArray();
        Assert.True(lines.Length == days, output.ToString());
        long reported = 0;
        for (int day = 1; day <= days; day++)
        {
            var match = Regex.Match(lines[day - 1], @"^day (\d+) cleared: sales (\d+), coins (\d+)(, reward \w+)?$");
            Assert.True(match.Success, lines[day - 1]);
            Assert.Equal(day, int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            int sales = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
            int coins = int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
            // Every guest pays; bonuses only add on top of the sales.
            Assert.True(sales > 0 && coins >= sales, lines[day - 1]);
            reported += coins;
        }
        Assert.Equal((days, 0, reported), (bot.Tally.DaysCleared, bot.Tally.Failures, bot.Tally.Coins));
        // What the days brought, and what was taken and spent at home between them.
        Assert.Equal(startCoin + reported + bot.Tally.HomeCoins, SaveDataManager.SaveData.Coin);
        Assert.Equal(days + 1, SaveDataManager.SaveData.Level);
        Assert.Equal($"autoplay: days cleared {days}, failures 0, coins {reported}", bot.Tally.Summary);
    }

    [Fact]
    public void AFailedDayIsContinuedWithALifeAndThenCleared()
    {
        var output = new StringWriter();
        GameBoot.Start(m_Host.World);
        var bot = AutoplayBot.Attach(m_Host.World, m_Host.Pointer, 2, output);
        Assert.True(m_Host.RunUntil(() => RegisterScene.Instance is { CurrentState: RegisterScene.State.Game, GamePhase: 1 } scene
            && SaveDataManager.SaveData.Level == 2 && scene.ItemList.Count > 0, FramesPerDayLimit * 2), "day 2 never reached its second guest:\n" + output);
        int lives = SaveDataManager.SaveData.Life;
        Assert.True(lives > 0);

        // The guest's time runs out, as it would for a slow player.
        RegisterScene.Instance!.FailedGame(true, true, FailReason.OutOfTime);
        Assert.True(m_Host.RunUntil(() => bot.IsFinished, FramesPerDayLimit), "the bot did not finish day 2:\n" + output);

        // What the bot took and bought at home between the days may stand between their lines.
        Assert.Matches(@"^day 1 cleared: sales \d+, coins \d+\n(home before day 2: [^\n]+\n)*day 2 failed\nday 2 cleared: sales \d+, coins \d+\n$", output.ToString().Replace("\r", ""));
        Assert.Equal((2, 1, 3), (bot.Tally.DaysCleared, bot.Tally.Failures, SaveDataManager.SaveData.Level));
        Assert.Equal(lives - 1, SaveDataManager.SaveData.Life);
        Assert.True(m_Log.ErrorCount == 0, string.Join("\n", m_Log.Entries.Where(e => e.Level == LogLevel.Error)));
    }

    [Fact]
    public void AStoreLeftInAnotherWorldIsNotPlayed()
    {
        var earlier = new HeadlessHost(new HeadlessHostOptions { Seed = 3, Log = new Log { EchoToStandardError = false } });
        GameBoot.Start(earlier.World);
        Assert.True(earlier.RunUntil(() => RegisterScene.Instance is { CurrentState: RegisterScene.State.Game }, 3000));
        // That world stops here, its store still registered, as after a session that was never closed.

        var output = new StringWriter();
        GameBoot.Start(m_Host.World);
        var bot = AutoplayBot.Attach(m_Host.World, m_Host.Pointer, 1, output);
        Assert.True(m_Host.RunUntil(() => bot.IsFinished, FramesPerDayLimit), "the bot did not finish:\n" + output);
        Assert.Matches(@"^day 1 cleared: sales \d+, coins \d+\n$", output.ToString().Replace("\r", ""));
        Assert.False(m_Log.Contains("ended at home"), "the bot took the other world's store for its own");
    }

    [Theory]
    [InlineData(629, "6.29")]
    [InlineData(650, "6.5")]
    [InlineData(1200, "12")]
    [InlineData(1005, "10.05")]
    [InlineData(7, "0.07")]
    [InlineData(0, "0")]
    [InlineData(1234567, "12345.67")]
    public void TotalsAreTypedAsThePlayerIsTaught(int cents, string expected)
    {
        Span<char> entry = stackalloc char[16];
        int length = AutoplayBot.WriteEntry(cents, entry);
        Assert.Equal(expected, entry[..length].ToString());
        Assert.Equal(cents, Components.CardPay.ToCents(expected));
    }

    [Theory]
    [InlineData(new[] { 1, 5, 10, 25, 50, 100, 500, 1000, 2000, 5000, 10000 }, 650, 3)]
    [InlineData(new[] { 1, 5, 10, 25, 50, 100, 500, 1000, 2000, 5000, 10000 }, 9999, 16)]
    [InlineData(new[] { 1, 3, 4 }, 6, 2)]
    [InlineData(new[] { 5, 10 }, 7, -1)]
    [InlineData(new[] { 5, 10 }, 0, 0)]
    public void ChangeIsPlannedInTheFewestPieces(int[] values, int amount, int fewest)
    {
        var planner = new ChangePlanner();
        Assert.Equal(fewest, planner.Fewest(values, amount));
        if (fewest <= 0) return;
        // Following the pieces that start a fewest change always ends in that many pieces.
        int rest = amount, pieces = 0;
        while (rest > 0)
        {
            planner.Fewest(values, rest);
            int piece = values.Where(v => planner.Starts(v, rest)).Max();
            rest -= piece;
            pieces++;
        }
        Assert.Equal(fewest, pieces);
    }

    [Fact]
    public void AKeptChangeTableFollowsTheDrawersValuesAndAmounts()
    {
        var planner = new ChangePlanner();
        int[] dollars = [1, 5, 10, 25, 50, 100, 500, 1000, 2000, 5000, 10000];
        Assert.Equal(3, planner.Fewest(dollars, 650));
        // A smaller rest is read from the kept table, a larger one extends it.
        Assert.Equal(2, planner.Fewest(dollars, 150));
        Assert.Equal(16, planner.Fewest(dollars, 9999));
        // Other values, even as many, are worked out afresh: 8 = 4 + 4, where the kept table says 5 + 1 + 1 + 1.
        int[] fours = [1, 4, 10, 25, 50, 100, 500, 1000, 2000, 5000, 10000];
        Assert.Equal(2, planner.Fewest(fours, 8));
        Assert.Equal(-1, planner.Fewest([5, 10], 7));
        Assert.Equal(1, planner.Fewest([5, 10], 10));
        // Back to the first drawer after others: its own answers again.
        Assert.Equal(3, planner.Fewest(dollars, 650));
        Assert.True(planner.Starts(500, 650));
        Assert.False(planner.Starts(25, 650));
    }
}

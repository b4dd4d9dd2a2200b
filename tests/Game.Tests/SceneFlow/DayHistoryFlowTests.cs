using System.Globalization;
using System.Text.RegularExpressions;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>The days' ledger filled by real days played through the scene, and kept in the stored record.</summary>
public sealed class DayHistoryFlowTests : IDisposable
{
    const int FramesPerDay = 60 * 60 * 5;

    readonly MainSceneFixture m_Game = new(seed: 7);
    readonly StringWriter m_Lines = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void After_three_days_the_record_holds_three_rows_with_what_each_day_earned_and_what_was_spent_before_it()
    {
        var scene = m_Game.Launch();
        // Purchases made at home, counted toward the day that follows them.
        var spentBefore = new Dictionary<int, int>();
        scene.Coins.Posted += (kind, cents) =>
        {
            if (kind != CoinEntryKind.Purchase) return;
            int next = MainSceneFixture.Record.Level;
            spentBefore[next] = spentBefore.GetValueOrDefault(next) - cents;
        };
        var bot = AutoplayBot.Attach(m_Game.World, m_Game.Host.Pointer, 3, m_Lines);

        Assert.True(m_Game.Host.RunUntil(() => bot.IsFinished, FramesPerDay * 3), "the bot did not finish its days:\n" + m_Lines);
        Assert.Equal(0, bot.Tally.Failures);

        var rows = MainSceneFixture.Record.DayHistoryList;
        Assert.Equal([1, 2, 3], rows.Select(r => r.Day));
        var days = Regex.Matches(m_Lines.ToString(), @"^day (\d+) cleared: sales (\d+), coins (\d+)", RegexOptions.Multiline);
        Assert.Equal(3, days.Count);
        for (int i = 0; i < 3; i++)
        {
            int sales = int.Parse(days[i].Groups[2].Value, CultureInfo.InvariantCulture);
            int coins = int.Parse(days[i].Groups[3].Value, CultureInfo.InvariantCulture);
            var row = rows[i];
            Assert.Equal(sales, row.Sales);
            // No guest robbed these days, so what the day brought is its sales and its bonuses.
            Assert.Equal(coins - sales, row.Bonuses);
            Assert.Equal(spentBefore.GetValueOrDefault(row.Day), row.HomeSpent);
            // The careful bot pays every guest right at once.
            Assert.True(row.Payments > 0 && row.FirstTryPayments == row.Payments, $"day {row.Day}: {row.FirstTryPayments} of {row.Payments}");
        }
        Assert.True(spentBefore.Values.Sum() > 0, "the bot bought nothing at home, so the spending went untested:\n" + m_Lines);

        // What a relaunch reads: the stored record holds the same rows.
        var stored = JsonPreferences<SaveData>.FromJson(m_Game.Preferences.GetString(SaveDataManager.SaveDataKey));
        Assert.Equal(JsonPreferences<SaveData>.ToJson(MainSceneFixture.Record), JsonPreferences<SaveData>.ToJson(stored));
    }

    [Fact]
    public void A_wrong_amount_continued_and_then_paid_is_one_payment_not_right_at_the_first_try()
    {
        m_Game.StoreRecord(r => r.Level = 5);
        var scene = m_Game.Launch();
        var bot = AutoplayBot.Attach(m_Game.World, m_Game.Host.Pointer, 1, m_Lines);
        var register = scene.MoneyPay;
        Assert.True(m_Game.Host.RunUntil(() => scene.CardPay.IsInputEnabled && scene.CardPay.TotalPrice > 0 || register.IsDoneEnabled && register.ReturnMoney > 0,
            FramesPerDay), "no payment window opened:\n" + m_Lines);

        // The first guest's payment is handed over wrong, as a hurried player might.
        SceneFlowPlay.HandOverWrongAmount(m_Game);
        Assert.Contains(scene.Day.FailReason, new[] { FailReason.WrongTotal, FailReason.WrongChange });

        Assert.True(m_Game.Host.RunUntil(() => bot.IsFinished, FramesPerDay * 2), "the day did not end:\n" + m_Lines);
        var row = Assert.Single(MainSceneFixture.Record.DayHistoryList);
        Assert.Equal(5, row.Day);
        Assert.Equal(scene.GetStageGuestNum(), row.Payments);
        Assert.Equal(row.Payments - 1, row.FirstTryPayments);
        Assert.Equal(scene.TotalSale, row.Sales);
    }
}

/*
 * Plays a whole timed day on the main scene and checks that the coins held after the result window
 * are the day's earnings, paid once. One theory covers both endings: it stores a record, launches,
 * serves each guest, waits for the window to ask for a choice, then either watches the
 * advertisement or declines. The balance read at that point is the base of the expected sum, so it
 * has to be taken before the choice is made. OfferedCents turns the reward button's label back
 * into cents, which ties the amount shown to the amount credited.
 */
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Result;

/// <summary>The result window on the real main scene: a day served, then the reward taken or declined.</summary>
public class ResultOnTheMainSceneTests : IDisposable
{
    // Timed days: quick service earns a time bonus, which the result pays.
    const string TimedDays = """
        { "StageOrder": ["D1", "D2", "D3"], "StageOrderEx": ["D3"],
          "StageSettingItemList": [
            { "ID": "D1", "PeopleMax": 1, "EnableTimeLimit": true },
            { "ID": "D2", "PeopleMax": 1, "EnableTimeLimit": true },
            { "ID": "D3", "PeopleMax": 1, "EnableTimeLimit": true } ],
          "StageKeySettingList": [] }
        """;

    readonly MainSceneFixture m_Game = new(3, new OverlaidTables().With("StageSetting", TimedDays));

    /// <summary>
    /// Rewarded requests answer as watched inside the call, so the test never has to call Answer.
    /// The fixture is already built here, because field initialisers run before the constructor
    /// body.
    /// </summary>
    public ResultOnTheMainSceneTests() => AdRequests.Current = new ScriptedAds { AnswerAtOnce = true };

    public void Dispose()
    {
        m_Game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_day_pays_its_earnings_once_and_the_balance_is_final(bool watch)
    {
        m_Game.StoreRecord(r => { r.Level = 3; r.Coin = 20000; });
        var scene = m_Game.Launch();
        SceneFlowPlay.StartDay(m_Game);
        var window = scene.ResultWindow;
        for (int guest = 0; guest < scene.GetStageGuestNum(); guest++)
        {
            // Noted before serving, because a change of phase is what shows the guest is done. The
            // last guest can lead to the window's choice instead, hence the second condition in
            // the wait.
            int phase = scene.GamePhase;
            SceneFlowPlay.ServeFrontGuest(m_Game);
            Assert.True(m_Game.Host.RunUntil(() => scene.GamePhase != phase || window.IsWaitingForChoice, SceneFlowPlay.FrameLimit), "a guest was not served");
        }
        Assert.True(m_Game.Host.RunUntil(() => window.IsWaitingForChoice, SceneFlowPlay.FrameLimit), "the result window never opened");
        m_Game.Host.RunUntil(() => scene.CoinMoveEffect.FlightCount == 0, SceneFlowPlay.FrameLimit);
        int atResult = MainSceneFixture.Record.Coin;
        int sale = scene.TotalSale, time = scene.TimeBonus, moneyCount = scene.MoneyCountBonus, report = scene.ReportBonus;

        Assert.True(time > 0, "no time bonus was earned");
        Assert.True(moneyCount > 0, "no change was handed back in the fewest pieces");
        // The sales are already in atResult, so watching adds only the rest of the multiplied day.
        // With sales of 5000, other earnings of 1500 and a multiplier of 2, that is 13000 - 5000 =
        // 8000. Declining adds the 1500 as it is, and a negative sum adds nothing.
        int expected;
        int? offered = null;
        if (watch)
        {
            m_Game.RunSeconds(0.7f);
            m_Game.Host.TapUi(window.RewardAdButton!.GameObject);
            // Read after the tap, which stops the needle, so this is the multiplier the payment
            // uses.
            float pow = window.GetRewardGaugePow();
            Assert.True(pow > 1f);
            // The "Excellent" row shows the time and the money-count bonus together: both are paid, and multiplied.
            expected = atResult + (int)(pow * (sale + time + moneyCount + report)) - sale;
            offered = OfferedCents(window);
        }
        else
        {
            // Declining is offered only three seconds after the window opens, so the wait runs
            // just past that.
            m_Game.RunSeconds(3.2f);
            m_Game.Host.TapUi(window.NoThanksButton!.GameObject);
            expected = atResult + Math.Max(0, time + moneyCount + report);
        }
        Assert.True(m_Game.Host.RunUntil(() => MainSceneFixture.Record.StageInCoin == -1 && scene.CoinMoveEffect.FlightCount == 0,
            SceneFlowPlay.FrameLimit), "the result never settled");

        Assert.Equal(expected, MainSceneFixture.Record.Coin);
        // The amount on the button the player took is what watching credited.
        if (offered is { } amount) Assert.Equal(amount, MainSceneFixture.Record.Coin - atResult);
        // Parsed from the preferences rather than taken from memory, to show that the settled
        // balance was also saved.
        var stored = JsonPreferences<SaveData>.FromJson(m_Game.Preferences.GetString(SaveDataManager.SaveDataKey));
        Assert.Equal((expected, -1), (stored.Coin, stored.StageInCoin));
        Assert.Equal(SaveDataManager.SaveData.Coin, scene.CoinCounter.Coin);
    }

    /// <summary>The coins the reward button offers, read from its label ("… ×2.0  &lt;sprite name="coin"&gt;$12.34").</summary>
    static int OfferedCents(ResultWindow window)
    {
        // The amount is whatever follows the last coin picture. "$1,234.56" loses its sign and
        // comma, splits into 1234 and 56 and gives 123456. Whole numbers keep the sum exact, and a
        // label without a decimal part makes the parse throw.
        const string coin = "<sprite name=\"coin\">";
        var label = window.ShownRewardAdLabel!.Content;
        var amount = label[(label.LastIndexOf(coin, StringComparison.Ordinal) + coin.Length)..].TrimStart('$', '€').Replace(",", "", StringComparison.Ordinal).Split('.');
        return int.Parse(amount[0], System.Globalization.CultureInfo.InvariantCulture) * 100 + int.Parse(amount[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}

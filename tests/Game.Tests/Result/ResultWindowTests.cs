/*
 * Drives a result window built on its own, without the main scene, and checks what it shows and
 * how it answers. Each test opens it with fixed earnings, steps frames, and then taps a button,
 * calls a click handler or presses a key. The window reports its outcome through two callbacks,
 * counted in m_AdAnswers and m_NoThanksAnswers, and most checks compare that pair. ScriptedAds
 * plays the advertising service, and Collect takes the place of the coin collection, recording
 * each multiplier it is given. The waits are counted in frames, so they depend on a steady frame
 * length.
 */
using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Flights;

namespace CounterDays.Game.Tests.Result;

/// <summary>
/// Test classes that share an xUnit collection do not run in parallel with one another.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public class ResultWindowTests : RewardFixture
{
    readonly ResultWindow m_Window;
    /// <summary>
    /// Holds a rewarded request open until the test calls Answer, unless the test sets AnswerAtOnce
    /// first.
    /// </summary>
    readonly ScriptedAds m_Ads = new();
    readonly List<float> m_Collections = new();
    int m_AdAnswers;
    int m_NoThanksAnswers;

    public ResultWindowTests()
    {
        m_Window = ResultWindowBuilder.Build(World);
        m_Window.Ads = m_Ads;
        m_Window.ResultCoinCollection = Collect;
    }

    /// <summary>
    /// Logs the multiplier when the window starts the collection, then lasts one second, so a test
    /// can tell an answer given during the collection from one given after it.
    /// </summary>
    IEnumerator Collect(float pow)
    {
        m_Collections.Add(pow);
        yield return Wait.Seconds(1f);
    }

    /// <summary>
    /// Day 12 with 8 visitors, sales of 5000, a time bonus of 1200 and a money-count bonus of 300.
    /// The two bonuses share the "Excellent" row, which therefore reads $15.00.
    /// </summary>
    void Open(int report = 10000, bool penalty = false) =>
        m_Window.Open(12, 8, 5000, 1200, report, 300, penalty, () => m_AdAnswers++, () => m_NoThanksAnswers++);

    static string Text(ResultItem row) => row.TitleText!.Content + " " + row.ScoreText!.Content;

    static float Y(ResultItem row) => row.GameObject.GetComponent<RectTransform>()!.AnchoredPosition.Y;

    // An armed guest's penalty takes the place of the bonuses, so the "Excellent" row it does not pay is not shown.
    [Theory]
    [InlineData(10000, false, "Completed!", "Report Bonus: $100.00", true)]
    [InlineData(0, false, "Completed!", "Report Bonus: $0.00", true)]
    [InlineData(-50000, false, "Completed!", "Report Penalty: -$500.00", false)]
    [InlineData(-50000, true, "Fail !", "Report Penalty: -$500.00", false)]
    public void Opening_shows_the_day_the_earnings_it_pays_and_the_choices(int report, bool penalty, string title, string reportRow, bool offered)
    {
        // The third case has a negative report without the penalty flag: the reward offer is gone
        // all the same, while the title stays "Completed!". So the sign of the report decides the
        // offer, and the flag decides the title.
        Open(report, penalty);
        Frames(30);

        Assert.True(m_Window.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, m_Window.Contents!.Transform.LocalScale);
        Assert.Equal(title, m_Window.TitleText!.Content);
        Assert.Equal("Day12", m_Window.DayText!.Content);
        Assert.Equal("8", m_Window.VisitorText!.Content);
        var rows = m_Window.ResultItemList;
        Assert.Equal("Sales: $50.00", Text(rows[ResultWindow.ITEM_SALES]));
        Assert.Equal("Excellent: $15.00", Text(rows[ResultWindow.ITEM_TIMEBONUS]));
        Assert.Equal(reportRow, Text(rows[ResultWindow.ITEM_REPORT]));
        // Flags in list order: the third row stays hidden in all four cases, and the fourth shows
        // only while the report is not negative.
        Assert.Equal([true, true, false, report >= 0, true], rows.Select(r => r.GameObject.ActiveSelf));
        // A row left out leaves no gap: the report row moves up into its place.
        Assert.Equal(report < 0, Y(rows[ResultWindow.ITEM_REPORT]) == Y(rows[ResultWindow.ITEM_TIMEBONUS]));
        Assert.Equal(offered, m_Window.RewardPowGauge!.GameObject.ActiveSelf);
        Assert.Equal(offered, m_Window.RewardAdButton!.GameObject.ActiveSelf);
        Assert.Equal(!offered, m_Window.OkButton!.GameObject.ActiveSelf);
        // Still hidden after 30 frames even when the reward is offered, because declining comes
        // later.
        Assert.False(m_Window.NoThanksButton!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(SaveData.MoneyTypeId.USD, 5000, "$50.00")]
    [InlineData(SaveData.MoneyTypeId.USD, 5, "$0.05")]
    [InlineData(SaveData.MoneyTypeId.EUR, 123456, "€1,234.56")]
    [InlineData(SaveData.MoneyTypeId.USD, -50000, "-$500.00")]
    [InlineData(SaveData.MoneyTypeId.EUR, -1234, "-€12.34")]
    [InlineData(SaveData.MoneyTypeId.USD, -5, "-$0.05")]
    public void Rows_show_units_and_cents_in_the_stored_currency(SaveData.MoneyTypeId currency, int cents, string text)
    {
        SaveDataManager.SaveData.MoneyTypeSetting = currency;
        Assert.Equal(text, ResultItem.FormatScore(cents));
    }

    [Fact]
    public void The_window_and_its_rows_start_hidden()
    {
        Assert.False(m_Window.GameObject.ActiveSelf);
        Assert.All(m_Window.ResultItemList, r => Assert.False(r.GameObject.ActiveSelf));
    }

    [Fact]
    public void No_thanks_is_offered_three_seconds_after_opening()
    {
        Open();
        // Three seconds are 180 frames at sixty a second, so 174 frames fall just short and 182
        // just pass.
        Frames(174);
        Assert.False(m_Window.NoThanksButton!.GameObject.ActiveSelf);
        Frames(8);
        Assert.True(m_Window.NoThanksButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_advertisement_answers_with_the_multiplier_the_needle_stopped_at()
    {
        Open();
        Frames(40);
        m_Host.TapUi(m_Window.RewardAdButton!.GameObject);
        // Taken right after the tap, to be compared again once the advertisement has been
        // answered.
        float stopped = m_Window.GetRewardGaugePow();
        float x = m_Window.RewardPowGauge!.NeedleX;

        Assert.Equal(1, m_Ads.RewardRequests);
        Assert.False(m_Window.RewardAdButton.IsInteractable);
        Assert.Equal(1, Plays(SoundId.BUTTON_CLICK));
        // The advertisement is still unanswered here, so neither callback may run and the needle
        // must stay where it stopped.
        Frames(60);
        Assert.Equal((0, 0), (m_AdAnswers, m_NoThanksAnswers));
        Assert.Equal(x, m_Window.RewardPowGauge.NeedleX);

        m_Ads.Answer(watched: true);
        Frames(1);
        Assert.Equal((1, 0), (m_AdAnswers, m_NoThanksAnswers));
        Assert.True(stopped > 1f);
        Assert.Equal(stopped, m_Window.GetRewardGaugePow());
        // The watched path leaves the coins to the callback: the window does not run its own
        // collection.
        Assert.Empty(m_Collections);
        Frames(30);
        Assert.Equal(Vector3.Zero, m_Window.Contents!.Transform.LocalScale);
    }

    [Fact]
    public void A_cancelled_advertisement_declines_without_collecting_the_coins()
    {
        Open();
        Frames(40);
        m_Host.TapUi(m_Window.RewardAdButton!.GameObject);
        m_Ads.Answer(watched: false);
        Frames(120);

        // A cancelled advertisement ends in the same callback as declining, but skips both the
        // collection and the interstitial that the No thanks button brings.
        Assert.Equal((0, 1), (m_AdAnswers, m_NoThanksAnswers));
        Assert.Empty(m_Collections);
        Assert.Empty(m_Ads.Interstitials);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Declining_asks_for_an_interstitial_and_collects_once_before_answering(bool saleStage)
    {
        // Set before opening. The sale mode comes back as the ignore-wait flag of the interstitial
        // request, which is what the list below compares.
        StageSetting.Instance.SaleMode = saleStage;
        Open();
        Frames(185);
        m_Host.TapUi(m_Window.NoThanksButton!.GameObject);

        Assert.False(m_Window.NoThanksButton.GameObject.ActiveSelf);
        Assert.False(m_Window.RewardAdButton!.IsInteractable);
        Assert.Equal([saleStage], m_Ads.Interstitials);
        Assert.Equal([1f], m_Collections);
        // The collection lasts about 60 frames. After 50 the callback has not run, and after 70 it
        // has, so the window answers only when the collection is over.
        Frames(50);
        Assert.Equal(0, m_NoThanksAnswers);
        Frames(20);
        Assert.Equal((0, 1), (m_AdAnswers, m_NoThanksAnswers));
        Assert.Equal(0, m_Ads.RewardRequests);
    }

    [Fact]
    public void Ok_after_a_penalty_ends_the_window_as_declining_does()
    {
        // A penalty leaves Ok as the only button. It runs the same collection at a multiplier of 1
        // and ends in the declining callback.
        Open(report: -50000, penalty: true);
        Frames(30);
        m_Host.TapUi(m_Window.OkButton!.GameObject);
        Frames(90);

        Assert.Equal((0, 1), (m_AdAnswers, m_NoThanksAnswers));
        Assert.Equal([1f], m_Collections);
    }

    [Fact]
    public void Each_opening_answers_once_however_often_the_player_taps()
    {
        m_Ads.AnswerAtOnce = true;
        Open();
        Frames(185);
        // The handlers are called directly, which bypasses the disabled buttons, so the window
        // itself has to ignore everything after the first choice.
        m_Window.OnClickRewardAd();
        m_Window.OnClickRewardAd();
        m_Window.OnClickNoThanks();
        Frames(120);

        Assert.Equal((1, 0), (m_AdAnswers, m_NoThanksAnswers));
        Assert.Equal(1, m_Ads.RewardRequests);

        // The next level's window answers again, once.
        Open();
        // The second opening tries the other order, declining first, so the reward click that
        // follows must change nothing.
        Frames(185);
        m_Window.OnClickNoThanks();
        m_Window.OnClickRewardAd();
        Frames(120);
        Assert.Equal((1, 1), (m_AdAnswers, m_NoThanksAnswers));
    }

    [Fact]
    public void The_reward_button_shows_what_watching_credits_at_the_multiplier_under_the_needle()
    {
        // Sales 5000 (paid at the counter), "Excellent" 1200 + 300, report 10000: watching credits the multiplied day
        // less the sales. The needle starts at the centre.
        Open();
        // The day is 5000 + 1500 + 10000 = 16500. Five times that less the sales is 82500 - 5000 =
        // 77500, or $775.00, and twice that less the sales is 28000, or $280.00.
        Frames(1);
        Assert.Contains("×5.0  <sprite name=\"coin\">$775.00", m_Window.ShownRewardAdLabel!.Content);

        // Half a swing later it is near the right end.
        Frames(29);
        Assert.Equal(2f, m_Window.GetRewardGaugePow());
        Assert.Contains("×2.0  <sprite name=\"coin\">$280.00", m_Window.ShownRewardAdLabel!.Content);
    }

    [Fact]
    public void A_swinging_gauge_allocates_nothing_frame_to_frame()
    {
        Open();
        // Runs past the moment the No thanks button appears, so the measured frames hold only the
        // swinging gauge.
        Frames(200);
        long before = ThreadAllocations.Start();
        Frames(120);

        Assert.Equal(0L, ThreadAllocations.Since(before));
    }

    [Theory]
    [InlineData(Key.Enter, 10000, 185, 1, 0)]
    [InlineData(Key.Escape, 10000, 185, 0, 1)]
    [InlineData(Key.Escape, 10000, 60, 0, 0)]
    [InlineData(Key.Enter, -50000, 60, 0, 1)]
    public void Desktop_keys_take_the_reward_or_decline_once_declining_is_offered(Key key, int report, int wait, int watched, int declined)
    {
        m_Ads.AnswerAtOnce = true;
        // The keys reach the window through these two components, so both must exist before the
        // key is pressed.
        m_Host.World.CreateObject("EscapeKey").AddComponent<EscapeKey>();
        m_Host.World.CreateObject("Keys").AddComponent<FocusNavigator>();
        Open(report, penalty: report < 0);
        // At 185 frames declining is on offer and Escape takes it, while at 60 it is not and
        // Escape does nothing. After a penalty Ok is there from the start, so Enter ends the
        // window at 60 already.
        Frames(wait);
        m_Host.PressKey(key);
        Frames(90);

        Assert.Equal((watched, declined), (m_AdAnswers, m_NoThanksAnswers));
    }
}

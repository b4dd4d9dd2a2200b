/*
 * Follows a rewarded advertisement from request to close and counts how the caller is answered.
 * Ask passes two callbacks that raise m_Rewarded and m_Cancelled, and the tests compare the pair
 * after watching to the end, closing early or asking when nothing can be shown. A rewarded
 * advertisement has to be loaded before Ask for a panel to appear.
 */
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Ads;

public class RewardedAdTests : AdFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so both counters start at zero.
    /// </summary>
    int m_Rewarded;
    int m_Cancelled;

    void Ask() => m_Ads.ShowReward(() => m_Rewarded++, () => m_Cancelled++);

    [Fact]
    public void Watching_to_the_end_rewards_once_and_the_close_afterwards_cancels_nothing()
    {
        Start();
        LoadAndWait(AdKind.Rewarded);
        Ask();
        var panel = Showing(AdKind.Rewarded);

        // Stops one second short of the end; the 1.1 seconds below then carry the countdown 0.1
        // seconds past it.
        RunSeconds(AdSettings.Current.RewardedSeconds - 1f);
        Assert.Equal((0, 0), (m_Rewarded, m_Cancelled));
        Assert.True(panel.CloseButton!.GameObject.ActiveInHierarchy);

        RunSeconds(1.1f);
        Assert.Equal((1, 0), (m_Rewarded, m_Cancelled));
        Assert.Equal(FullScreenAdPanel.RewardEarnedText, panel.StatusText!.Content);

        TapClose(AdKind.Rewarded);
        RunSeconds(1f);
        Assert.Equal((1, 0), (m_Rewarded, m_Cancelled));
        Assert.Null(m_Network.ShowingPanel(AdKind.Rewarded));
        Assert.True(m_Ads.IsLoadCompleteRewarded, "the next rewarded advertisement loads after the close");
    }

    [Fact]
    public void Closing_early_cancels_once_grants_nothing_and_loads_the_next()
    {
        Start();
        LoadAndWait(AdKind.Rewarded);
        Ask();
        RunSeconds(3f);

        TapClose(AdKind.Rewarded);
        Assert.Equal((0, 1), (m_Rewarded, m_Cancelled));
        Assert.True(m_Network.IsLoading(AdKind.Rewarded));

        // Runs a full advertisement length after the close, so a countdown that was still going
        // would grant its reward here.
        RunSeconds(AdSettings.Current.RewardedSeconds);
        Assert.Equal((0, 1), (m_Rewarded, m_Cancelled));
        // The callbacks are released once the request has been answered, so a later advertisement
        // cannot call them again.
        Assert.Null(m_Ads.OnCompleteReward);
        Assert.Null(m_Ads.OnCancelReward);
    }

    [Theory]
    [InlineData(false, false, 1, 0)] // nothing loaded: the player is not punished for it
    [InlineData(true, false, 0, 1)]  // loaded, but the network no longer has it ready
    public void A_request_that_cannot_show_answers_at_once(bool loaded, bool ready, int rewarded, int cancelled)
    {
        Start();
        if (loaded) LoadAndWait(AdKind.Rewarded);
        if (!ready) m_Network.Expire(AdKind.Rewarded);

        Ask();

        // No frame is run between Ask and this check, so the answer has to come inside the call
        // itself.
        Assert.Equal((rewarded, cancelled), (m_Rewarded, m_Cancelled));
        Assert.Null(m_Network.ShowingPanel(AdKind.Rewarded));
    }

    [Fact]
    public void The_action_button_counts_a_click_and_keeps_the_advertisement_running()
    {
        Start();
        LoadAndWait(AdKind.Rewarded);
        Ask();
        RunSeconds(1f);

        m_Host.TapUi(Showing(AdKind.Rewarded).ActionButton!.GameObject);

        Assert.True(Log.Contains("OnRewardedAdClickedEvent"));
        Assert.True(Showing(AdKind.Rewarded).IsCountingDown);
        Assert.True(Log.Contains("OnRewardedAdDisplayedEvent"));
        Assert.True(Log.Contains("OnRewardedAdRevenuePaidEvent"));
    }
}

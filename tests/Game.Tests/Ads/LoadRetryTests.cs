/*
 * Runs the advertisement manager against a simulated network that refuses loads. Interstitial and
 * rewarded loads are tried again after growing pauses, while banner and app-open loads are not.
 * Each test calls Start with a load delay and a failure count, then advances frames and reads the
 * manager's counters, callbacks and flags.
 */
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Ads;

public class LoadRetryTests : AdFixture
{
    const float LoadDelay = 0.5f;

    /// <summary>
    /// Maps the kind onto the manager's separate counters; a kind other than Interstitial reads the
    /// rewarded one.
    /// </summary>
    int Attempts(AdKind kind) => kind == AdKind.Interstitial ? m_Ads.retryInterstitialAttempt : m_Ads.retryRewardAttempt;

    void Load(AdKind kind)
    {
        if (kind == AdKind.Interstitial) m_Ads.LoadInterstitial();
        else m_Ads.LoadRewardedAd();
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    public void Failed_loads_retry_after_two_four_and_eight_seconds_then_give_up(AdKind kind)
    {
        Start(loadDelay: LoadDelay, failedLoads: -1);
        int pending = 0;
        if (kind == AdKind.Interstitial) m_Ads.OnCompleteInterstitial = () => pending++;
        else m_Ads.OnCancelReward = () => pending++;

        Load(kind);
        var failedAt = new List<int>();
        int frame = 0;
        for (int seen = 0; seen < 4; seen++)
        {
            // RunUntil returns the frames it ran, so the running sum is the frame of each failure
            // counted from the load call.
            frame += RunUntil(() => Attempts(kind) > seen);
            failedAt.Add(frame);
        }

        // A gap is the pause plus the load time that ends in the next failure. At 60 frames a
        // second that would be 2 * 60 + 30 = 150 frames for the first.
        int delayFrames = (int)(LoadDelay * FramesPerSecond);
        Assert.Equal(delayFrames, failedAt[0]);
        int[] backOffSeconds = [2, 4, 8];
        for (int retry = 1; retry < failedAt.Count; retry++)
            Assert.Equal(backOffSeconds[retry - 1] * FramesPerSecond + delayFrames, failedAt[retry] - failedAt[retry - 1]);
        Assert.Equal(1, pending);

        // Long enough for another doubled pause of 16 seconds to run out, so a fifth attempt would
        // show in the count.
        RunSeconds(70f);
        Assert.Equal(4, Attempts(kind));
        Assert.False(m_Network.IsLoading(kind), "no retry follows the fourth failure");
        Assert.Equal(1, pending);
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    public void Three_failures_then_a_success_leave_the_count_at_zero(AdKind kind)
    {
        Start(loadDelay: LoadDelay, failedLoads: 3);

        Load(kind);
        RunUntil(() => kind == AdKind.Interstitial ? m_Ads.IsLoadCompleteInterstitial : m_Ads.IsLoadCompleteRewarded);

        Assert.Equal(0, Attempts(kind));
        Assert.True(Log.Contains(kind == AdKind.Interstitial ? "インステ読み込み完了(" : "リワード読み込み完了("));
    }

    [Fact]
    public void A_failed_banner_or_app_open_load_is_not_retried_and_the_app_open_request_ends()
    {
        Start(loadDelay: LoadDelay, failedLoads: -1);
        int appOpenDone = 0;
        m_Ads.OnCompleteAppOpen = () => appOpenDone++;

        m_Ads.LoadBannerAds();
        m_Ads.LoadAppOpene();
        RunSeconds(20f);

        Assert.Equal(1, appOpenDone);
        Assert.False(m_Network.IsLoading(AdKind.Banner));
        Assert.False(m_Network.IsLoading(AdKind.AppOpen));
        Assert.False(m_Ads.IsLoadCompleteBanner);
    }
}

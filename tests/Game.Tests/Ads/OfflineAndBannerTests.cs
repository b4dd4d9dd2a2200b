/*
 * Covers the two ends of loading: a network that is offline, where requests must still call back
 * so that the game can go on, and one that delivers, where the banner and the combined completion
 * flag follow. The tests start the fixture, request loads, run simulated seconds and then read the
 * manager's flags.
 */
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Ads;

public class OfflineAndBannerTests : AdFixture
{
    [Fact]
    public void Offline_every_load_fails_and_every_request_still_answers()
    {
        Start(offline: true);
        int appOpen = 0, interstitial = 0, rewarded = 0, cancelled = 0;
        m_Ads.OnCompleteAppOpen = () => appOpen++;
        m_Ads.LoadBannerAds();
        m_Ads.LoadInterstitial();
        m_Ads.LoadRewardedAd();
        // The retry pauses add up to 2 + 4 + 8 = 14 seconds, so both counters have reached their
        // limit of 4 by now.
        RunSeconds(30f);

        Assert.False(m_Ads.IsLoadCompleteAppOpen || m_Ads.IsLoadCompleteBanner || m_Ads.IsLoadCompleteInterstitial || m_Ads.IsLoadCompleteRewarded);
        Assert.Equal(1, appOpen);
        Assert.Equal(4, m_Ads.retryInterstitialAttempt);
        Assert.Equal(4, m_Ads.retryRewardAttempt);
        Assert.True(Log.Contains(LocalAdNetwork.OfflineReason));

        m_Ads.ShowAppOpenAd(() => appOpen++);
        m_Ads.ShowInterstitial(() => interstitial++, true);
        m_Ads.ShowReward(() => rewarded++, () => cancelled++);
        // App-open stands at 2 because the failed load answered once and the show request again. A
        // reward request with nothing loaded is granted, not cancelled.
        Assert.Equal((2, 1, 1, 0), (appOpen, interstitial, rewarded, cancelled));
    }

    [Fact]
    public void The_banner_appears_once_asked_for_and_loaded_whichever_comes_first()
    {
        Start();
        var banner = m_Network.Banner!;
        Assert.False(banner.GameObject.ActiveSelf);

        m_Ads.ShowBanner();
        Assert.False(banner.GameObject.ActiveSelf);

        LoadAndWait(AdKind.Banner);
        Assert.True(banner.GameObject.ActiveInHierarchy);
        Assert.True(m_Ads.IsLoadCompleteBanner);

        m_Host.TapUi(banner.Button!.GameObject);
        Assert.True(Log.Contains("Banner advertisement clicked"));
    }

    [Fact]
    public void Everything_loaded_is_reported_as_complete()
    {
        Start();
        Assert.False(m_Ads.IsLoadComplete);
        m_Ads.LoadBannerAds();
        m_Ads.LoadInterstitial();
        m_Ads.LoadRewardedAd();
        RunSeconds(1f);

        Assert.True(m_Ads.IsLoadComplete);
    }
}

/*
 * Covers when an interstitial may open, when it may close, and that the game's continuation runs
 * whether or not one is shown. Each test starts the fixture's host, usually loads an ad first,
 * then asks through the ad manager and counts continuations in m_Done. Time passes only by
 * stepping frames, so waits and countdowns are exact to the frame.
 */
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Ads;

public class InterstitialTests : AdFixture
{
    int m_Done;

    void Ask(bool ignoreWait) => m_Ads.ShowInterstitial(() => m_Done++, ignoreWait);

    /// <summary>Shows one interstitial, lets it run out and closes it; the next one has loaded by the end.</summary>
    void WatchOne()
    {
        Ask(false);
        Assert.NotNull(m_Network.ShowingPanel(AdKind.Interstitial));
        RunSeconds(AdSettings.Current.InterstitialSeconds);
        TapClose(AdKind.Interstitial);
        RunUntil(() => m_Ads.IsLoadCompleteInterstitial);
    }

    [Fact]
    public void The_game_continues_as_the_interstitial_opens_and_it_closes_only_after_its_countdown()
    {
        Start();
        LoadAndWait(AdKind.Interstitial);

        // The continuation is not called inside the request when an ad opens; it comes on the next
        // frame, while the panel is still up. Closing later must not call it again.
        Ask(false);
        Assert.Equal(0, m_Done);
        m_Host.Step();
        Assert.Equal(1, m_Done);

        var panel = Showing(AdKind.Interstitial);
        Assert.False(panel.CloseButton!.GameObject.ActiveInHierarchy);
        panel.OnClickClose();
        Assert.True(panel.IsShowing, "a close before the countdown ends is ignored");

        RunSeconds(AdSettings.Current.InterstitialSeconds);
        TapClose(AdKind.Interstitial);
        Assert.Null(m_Network.ShowingPanel(AdKind.Interstitial));
        Assert.Equal(1, m_Done);
        Assert.True(m_Network.IsLoading(AdKind.Interstitial));
    }

    [Fact]
    public void Esc_closes_the_interstitial_only_once_its_countdown_has_ended()
    {
        Start();
        World.CreateObject("EscapeKey").AddComponent<EscapeKey>();
        LoadAndWait(AdKind.Interstitial);
        Ask(false);
        var panel = Showing(AdKind.Interstitial);

        // The first press falls within the countdown and must leave the panel open; the same key
        // works once the full time has run.
        m_Host.PressKey(CounterDays.Engine.Key.Escape);
        m_Host.Step();
        Assert.True(panel.IsShowing, "Esc cut the countdown short");

        RunSeconds(AdSettings.Current.InterstitialSeconds);
        m_Host.PressKey(CounterDays.Engine.Key.Escape);
        m_Host.Step();
        Assert.Null(m_Network.ShowingPanel(AdKind.Interstitial));
        Assert.True(m_Network.IsLoading(AdKind.Interstitial), "the next one loads as after a tap on its close control");
    }

    [Theory]
    [InlineData(30, false, false)]
    [InlineData(30, true, true)]   // the in-level sale-stage ones ignore the wait
    [InlineData(55, false, false)]
    [InlineData(62, false, true)]
    public void A_second_interstitial_waits_the_configured_time_unless_told_not_to(int secondsApart, bool ignoreWait, bool shown)
    {
        Start();
        LoadAndWait(AdKind.Interstitial);
        var first = m_Host.Clock.Now;
        WatchOne();
        // The gap is counted from the first request, so the time spent watching and reloading is
        // subtracted: if WatchOne took 7 seconds, a gap of 30 leaves 23 to run.
        RunSeconds(secondsApart - (float)(m_Host.Clock.Now - first).TotalSeconds);
        // Drops the continuation counted for the first ad, so the check below sees the second
        // request only.
        m_Done = 0;

        Ask(ignoreWait);

        Assert.Equal(shown, m_Network.ShowingPanel(AdKind.Interstitial) is not null);
        // A refused request continues before it returns, so no frame is stepped here.
        if (!shown) Assert.Equal(1, m_Done);
    }

    [Fact]
    public void The_wait_is_a_tunable()
    {
        Start();
        OptionSetting.InterstitialAdWait = 10;
        LoadAndWait(AdKind.Interstitial);
        WatchOne();
        RunSeconds(10f);

        Ask(false);

        Assert.NotNull(m_Network.ShowingPanel(AdKind.Interstitial));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Early_days_never_show_one(int level)
    {
        Start(level);
        LoadAndWait(AdKind.Interstitial);

        // Ignoring the wait leaves the level as the reason for the refusal, and the loaded ad must
        // remain unspent.
        Ask(true);

        Assert.Equal(1, m_Done);
        Assert.Null(m_Network.ShowingPanel(AdKind.Interstitial));
        Assert.True(m_Ads.IsLoadCompleteInterstitial);
    }

    [Fact]
    public void With_nothing_loaded_it_warns_and_continues()
    {
        Start();

        // Nothing has been loaded since Start, so the request has to continue by itself and log
        // the warning.
        Ask(false);

        Assert.Equal(1, m_Done);
        Assert.True(Log.Contains("---インステ読み込み未完了---", Engine.LogLevel.Warning));
    }

    [Fact]
    public void Loaded_but_gone_stale_it_continues_at_once_and_stays_unavailable()
    {
        Start();
        LoadAndWait(AdKind.Interstitial);
        // The ad expires after loading, so the request finds it unusable; it must continue without
        // starting a new load.
        m_Network.Expire(AdKind.Interstitial);

        Ask(false);

        Assert.Equal(1, m_Done);
        Assert.False(m_Ads.IsLoadCompleteInterstitial);
        Assert.False(m_Network.IsLoading(AdKind.Interstitial));
    }
}

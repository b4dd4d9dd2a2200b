/*
 * Loads and shows advertisements through one IAdNetwork and keeps a loaded flag for each kind.
 * Awake finds or adds the network, subscribes to its events and creates the banner; Start loads
 * the save record and requests the app-open advertisement. A Show method with a callback either
 * finishes the request at once or stores the callback and starts the display, and the network's
 * events then finish it through the Complete and Cancel methods. Interstitial and rewarded
 * advertisements are loaded again once hidden or after a failed display, while failed loads go
 * through TryRetry and RetryLoad.
 */
using System.Collections;
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>
/// The one way the game shows advertisements: keeps one of each kind loaded, retries failed loads with a growing
/// wait, spaces interstitials out, and turns the network's events into the plain callbacks the game passes in.
/// Each request's callback runs at most once.
/// </summary>
public sealed class AdManager : SingletonBehaviour<AdManager>
{
    /// <summary>Retries after the first failed load; the fourth failure in a row gives up.</summary>
    public const int MaxLoadRetries = 3;

    /// <summary>A new player sees no app-open advertisement this long after installing.</summary>
    public static readonly TimeSpan AppOpenGracePeriod = TimeSpan.FromMinutes(60);

    /// <summary>
    /// Callback of the interstitial request in progress; null means that nobody is waiting.
    /// </summary>
    public Action? OnCompleteInterstitial;
    /// <summary>
    /// Set and cleared together with OnCancelReward, so that one request ends in either the reward
    /// or the cancel and not in both.
    /// </summary>
    public Action? OnCompleteReward;
    public Action? OnCancelReward;
    public Action? OnCompleteAppOpen;

    /// <summary>
    /// Failed interstitial loads in a row. TryRetry raises it through a ref, and a successful load
    /// sets it back to 0.
    /// </summary>
    public int retryInterstitialAttempt;
    public int retryRewardAttempt;

    public bool isBonusReward = true;

    /// <summary>
    /// Copied from the save record in Start. The grace test in ShowAppOpenAd reads the record
    /// itself, so later changes there do not reach this field.
    /// </summary>
    public DateTime _installDay;

    /// <summary>Stand-in panels a scene may provide; the game only ever hides them.</summary>
    public GameObject? DummyCanvas;
    public GameObject? DummyInterstitialAd;
    public GameObject? DummyRewardAd;
    public GameObject? DummyBannerAd;

    // Read directly by the boot sequence while it waits for the app-open advertisement.
    public bool m_LoadComplete_Rewarded;
    public bool m_LoadComplete_Interstitial;
    public bool m_LoadComplete_Banner;
    public bool m_LoadComplete_AppOpen;

    /// <summary>
    /// MinValue makes the first interstitial pass the wait test, as the time since then is
    /// enormous.
    /// </summary>
    DateTime m_LastInterstitialTime = DateTime.MinValue;
    /// <summary>
    /// Tells OnAdHidden whether the reward was already given for the advertisement now closing;
    /// ShowReward resets it for each new one.
    /// </summary>
    bool m_bGetReward;
    /// <summary>
    /// Used only for the load time written to the log. Every retry sets it again, so the logged
    /// time covers the last attempt and not the waits before it.
    /// </summary>
    DateTime m_InterstitialLoadStartTime;
    DateTime m_RewardedLoadStartTime;

    IAdNetwork m_Network = null!;
    AdSettings m_Settings = null!;

    /// <summary>
    /// Holds only while all four flags are set at once, so it turns false again whenever one kind
    /// is shown or reloaded and its flag is dropped.
    /// </summary>
    public bool IsLoadComplete => m_LoadComplete_Rewarded && m_LoadComplete_Interstitial && m_LoadComplete_Banner && m_LoadComplete_AppOpen;
    public bool IsLoadCompleteInterstitial => m_LoadComplete_Interstitial;
    public bool IsLoadCompleteRewarded => m_LoadComplete_Rewarded;
    public bool IsLoadCompleteBanner => m_LoadComplete_Banner;
    public bool IsLoadCompleteAppOpen => m_LoadComplete_AppOpen;

    /// <summary>When the last interstitial or app-open advertisement started.</summary>
    public DateTime LastInterstitialTime => m_LastInterstitialTime;

    public IAdNetwork Network => m_Network;

    /// <summary>
    /// The wait between interstitials, the grace period and the load times all use the platform's
    /// clock, so they can be compared with each other and with the saved install time.
    /// </summary>
    DateTime Now => World.Platform.Clock.Now;

    protected override void Awake()
    {
        base.Awake();
        // A second manager stops here with m_Network still null, which is why OnDestroy checks for
        // that.
        if (GameObject.IsDestroyed || Instance != this) return;
        // Applied before AdSettings.Current is read, so that the settings checked and passed to
        // the network are the ones in force.
        ServiceSettingsFile.ApplyBesideRecord(World);
        m_Settings = AdSettings.Current;
        m_Settings.Validate();
        // A network already on the object (a test's, or another backend) is used; otherwise our own house-ad network.
        m_Network = GameObject.GetComponent<IAdNetwork>() ?? GameObject.AddComponent(new LocalAdNetwork(m_Settings));

        DummyInterstitialAd?.SetActive(false);
        DummyRewardAd?.SetActive(false);
        DummyBannerAd?.SetActive(false);

        m_Network.SetCreativeDebuggerEnabled(false);
        // Subscribed before Initialize, because a network that reports readiness during that call
        // would otherwise go unheard.
        m_Network.Initialized += OnSdkInitialized;
        m_Network.SetSdkKey(m_Settings.SdkKey);
        m_Network.Initialize();

        m_Network.AdLoaded += OnAdLoaded;
        m_Network.AdLoadFailed += OnAdLoadFailed;
        m_Network.AdDisplayed += OnAdDisplayed;
        m_Network.AdDisplayFailed += OnAdDisplayFailed;
        m_Network.AdClicked += OnAdClicked;
        m_Network.AdHidden += OnAdHidden;
        m_Network.AdRewarded += OnAdRewarded;
        m_Network.AdRevenuePaid += OnAdRevenuePaid;
        // The flag is cleared, and the load events are subscribed, before the banner is created. A
        // banner that loads within the call is then still recorded; clearing the flag afterwards
        // would lose it.
        m_LoadComplete_Banner = false;
        m_Network.CreateBanner(m_Settings.BannerUnitId, Color.Black);
    }

    protected override void Start()
    {
        // The record must be loaded before InstallDay is read from it.
        SaveDataManager.Load();
        _installDay = SaveDataManager.SaveData.InstallDay;
        World.Log.Info("InstallDate " + _installDay.ToString(CultureInfo.CurrentCulture));
        LoadAppOpene();
    }

    protected override void OnDestroy()
    {
        if (m_Network is null) return;
        m_Network.Initialized -= OnSdkInitialized;
        m_Network.AdLoaded -= OnAdLoaded;
        m_Network.AdLoadFailed -= OnAdLoadFailed;
        m_Network.AdDisplayed -= OnAdDisplayed;
        m_Network.AdDisplayFailed -= OnAdDisplayFailed;
        m_Network.AdClicked -= OnAdClicked;
        m_Network.AdHidden -= OnAdHidden;
        m_Network.AdRewarded -= OnAdRewarded;
        m_Network.AdRevenuePaid -= OnAdRevenuePaid;
    }

    // ---- Loading ----

    public void LoadAd() => LoadAppOpene();

    public void LoadAppOpene()
    {
        // Cleared before the request, as in the other load methods, so an answer that arrives
        // during LoadAd is not overwritten.
        m_LoadComplete_AppOpen = false;
        m_Network.LoadAd(AdKind.AppOpen, m_Settings.AppOpenUnitId);
    }

    public void LoadBannerAds()
    {
        m_LoadComplete_Banner = false;
        m_Network.LoadAd(AdKind.Banner, m_Settings.BannerUnitId);
    }

    public void LoadInterstitial()
    {
        m_LoadComplete_Interstitial = false;
        m_InterstitialLoadStartTime = Now;
        m_Network.LoadAd(AdKind.Interstitial, m_Settings.InterstitialUnitId);
    }

    public void LoadRewardedAd()
    {
        m_LoadComplete_Rewarded = false;
        m_RewardedLoadStartTime = Now;
        m_Network.LoadAd(AdKind.Rewarded, m_Settings.RewardedUnitId);
    }

    /// <summary>The wait before retry number <paramref name="attempt"/> (1, 2, 3): 2, 4 and 8 seconds.</summary>
    public static float RetryDelaySeconds(int attempt) => MathF.Pow(2f, Math.Min(6, attempt));

    // ---- Showing ----

    public void ShowInterstitial(Action? callback, bool ignoreWait)
    {
        // The comparison is strict, so a request made exactly at the end of the wait is still too
        // early. Showing an app-open advertisement restarts this wait as well.
        bool waited = (Now - m_LastInterstitialTime).TotalSeconds > OptionSetting.InterstitialAdWait;
        // ignoreWait lifts only the wait. The player must still be past level 2 (none at level 2,
        // the first possible at level 3) and an interstitial must be loaded.
        if ((waited || ignoreWait) && SaveDataManager.SaveData.Level > 2 && m_LoadComplete_Interstitial)
        {
            OnCompleteInterstitial = callback;
            m_LastInterstitialTime = Now;
            m_LoadComplete_Interstitial = false;
            if (m_Network.IsAdReady(AdKind.Interstitial, m_Settings.InterstitialUnitId))
            {
                m_Network.ShowAd(AdKind.Interstitial, m_Settings.InterstitialUnitId);
                return;
            }
            // The flag said loaded but the network has nothing ready, so the request ends now and
            // the caller goes on without an advertisement.
            CompleteInterstitial();
            return;
        }
        if (!m_LoadComplete_Interstitial) World.Log.Warning("---インステ読み込み未完了---");
        // A refused request still runs its callback, within this call, so callers can put their
        // next step there whether or not anything was shown.
        callback.Call();
    }

    public void ShowReward(Action? callback_ok, Action? callback_cancel)
    {
        // Nothing to show is no fault of the player's: the reward is given.
        if (!m_LoadComplete_Rewarded)
        {
            callback_ok.Call();
            return;
        }
        OnCompleteReward = callback_ok;
        OnCancelReward = callback_cancel;
        // Must be reset before showing; a value left from the last reward would make OnAdHidden
        // skip the cancel when this advertisement is closed early.
        m_bGetReward = false;
        if (m_Network.IsAdReady(AdKind.Rewarded, m_Settings.RewardedUnitId))
        {
            m_Network.ShowAd(AdKind.Rewarded, m_Settings.RewardedUnitId);
            return;
        }
        // Here the flag was set but the network is not ready, and the request ends through the
        // cancel callback, unlike the unloaded case above.
        CancelReward();
    }

    public void ShowBanner() => m_Network.ShowBanner(m_Settings.BannerUnitId);

    public void HideBanner() => DummyBannerAd?.SetActive(false);

    public void HideInterstitial() => DummyInterstitialAd?.SetActive(false);

    public void HideReward() => DummyRewardAd?.SetActive(false);

    public void ShowAppOpenAd(Action? callback)
    {
        // Stored before the checks, so each way out, shown or not, ends through CompleteAppOpen.
        OnCompleteAppOpen = callback;
        var record = SaveDataManager.SaveData;
        // With an install at 10:00, a start at 10:40 is within the 60 minutes and shows nothing,
        // while one at 11:00 is no longer below the limit. Once AppOpenAdPlayed is set, the time
        // does not matter.
        bool newPlayer = !record.AppOpenAdPlayed && Now - record.InstallDay < AppOpenGracePeriod;
        if (newPlayer || !m_Network.IsAdReady(AdKind.AppOpen, m_Settings.AppOpenUnitId))
        {
            CompleteAppOpen();
            return;
        }
        record.InstallDay = Now;
        record.AppOpenAdPlayed = true;
        // Saved before the display starts, so the record holds even if the display fails or the
        // game is closed during it.
        SaveDataManager.Save();
        // Counts as an interstitial for the spacing, so that one does not follow straight after
        // the app-open advertisement.
        m_LastInterstitialTime = Now;
        m_Network.ShowAd(AdKind.AppOpen, m_Settings.AppOpenUnitId);
    }

    public void OnClickDummyInterstitialAdOk()
    {
        HideInterstitial();
        CompleteInterstitial();
    }

    public void OnClickDummyRewardAdOk()
    {
        HideReward();
        // Taken out before ClearReward, which empties both fields.
        var ok = OnCompleteReward;
        ClearReward();
        ok.Call();
    }

    public void OnClickDummyRewardAdCancel()
    {
        HideReward();
        CancelReward();
    }

    // ---- Network events ----

    void OnSdkInitialized()
    {
        World.Log.Info("ad network ready");
        AttributionService.Start(m_Network);
    }

    /// <summary>
    /// State is kept by kind alone and unitId is not looked at, so this relies on one unit for each
    /// kind.
    /// </summary>
    void OnAdLoaded(AdKind kind, string unitId)
    {
        switch (kind)
        {
            case AdKind.Rewarded:
                m_LoadComplete_Rewarded = true;
                retryRewardAttempt = 0;
                World.Log.Info($"リワード読み込み完了({Seconds(m_RewardedLoadStartTime)}秒)");
                break;
            case AdKind.Interstitial:
                m_LoadComplete_Interstitial = true;
                retryInterstitialAttempt = 0;
                World.Log.Info($"インステ読み込み完了({Seconds(m_InterstitialLoadStartTime)}秒)");
                break;
            case AdKind.Banner:
                m_LoadComplete_Banner = true;
                break;
            case AdKind.AppOpen:
                m_LoadComplete_AppOpen = true;
                break;
        }
    }

    void OnAdLoadFailed(AdKind kind, string unitId, string reason)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                // While a retry is still to come the pending callback is left alone; it is ended
                // only when the retries are used up.
                if (TryRetry(AdKind.Interstitial, "interstitial", ref retryInterstitialAttempt, reason)) return;
                HideInterstitial();
                CompleteInterstitial();
                break;
            case AdKind.Rewarded:
                if (TryRetry(AdKind.Rewarded, "rewarded", ref retryRewardAttempt, reason)) return;
                HideReward();
                CancelReward();
                break;
            // Not retried: the request is ended at once, so that a caller waiting on the app-open
            // advertisement can go on.
            case AdKind.AppOpen:
                World.Log.Info($"app-open load failed ({reason})");
                CompleteAppOpen();
                break;
            case AdKind.Banner:
                World.Log.Info($"banner load failed ({reason})");
                break;
        }
    }

    // Counts the failed attempt and schedules the next load with a growing delay; false once the retries are used up.
    bool TryRetry(AdKind kind, string label, ref int attempt, string reason)
    {
        // The first three failures give 1, 2 and 3 and schedule a load after 2, 4 and 8 seconds;
        // the fourth gives 4 and returns false. The count stays there until a load succeeds.
        attempt++;
        World.Log.Info($"{label} load failed ({reason}), attempt {attempt}");
        if (attempt > MaxLoadRetries) return false;
        StartSequence(RetryLoad(kind, RetryDelaySeconds(attempt)));
        return true;
    }

    void OnAdDisplayed(AdKind kind, string unitId)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                HideInterstitial();
                // The interstitial's callback runs when the advertisement appears, not when it is
                // closed. The hidden event that follows finds the field empty and only starts the
                // next load.
                CompleteInterstitial();
                break;
            case AdKind.Rewarded:
                World.Log.Info("OnRewardedAdDisplayedEvent");
                break;
            case AdKind.AppOpen:
                CompleteAppOpen();
                break;
        }
    }

    // A failed display must still end the request, or the caller (the boot among them) would wait for ever.
    void OnAdDisplayFailed(AdKind kind, string unitId, string reason)
    {
        World.Log.Warning($"{kind} advertisement could not be shown ({reason})");
        switch (kind)
        {
            case AdKind.Interstitial:
                HideInterstitial();
                CompleteInterstitial();
                // Loaded again only after the callback has run, as the failed advertisement cannot
                // be counted on for the next request.
                LoadInterstitial();
                break;
            case AdKind.Rewarded:
                HideReward();
                CancelReward();
                LoadRewardedAd();
                break;
            case AdKind.AppOpen:
                CompleteAppOpen();
                break;
        }
    }

    void OnAdClicked(AdKind kind, string unitId)
    {
        if (kind == AdKind.Rewarded) World.Log.Info("OnRewardedAdClickedEvent");
        else World.Log.Info($"{kind} advertisement clicked");
    }

    void OnAdHidden(AdKind kind, string unitId)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                HideInterstitial();
                CompleteInterstitial();
                LoadInterstitial();
                break;
            case AdKind.Rewarded:
                // After a reward the request is already finished, so only the next load is left to
                // do. Without one, the player closed it early and the cancel runs. This relies on
                // the reward event coming before the hidden one.
                if (!m_bGetReward)
                {
                    HideReward();
                    CancelReward();
                }
                LoadRewardedAd();
                break;
            case AdKind.AppOpen:
                CompleteAppOpen();
                break;
        }
    }

    void OnAdRewarded(AdKind kind, string unitId)
    {
        if (kind != AdKind.Rewarded) return;
        // Set before the callback runs, so a hidden event raised in the meantime is not taken for
        // a cancel.
        m_bGetReward = true;
        HideReward();
        var ok = OnCompleteReward;
        ClearReward();
        ok.Call();
    }

    void OnAdRevenuePaid(AdRevenue revenue)
    {
        if (revenue.Kind == AdKind.Rewarded) World.Log.Info("OnRewardedAdRevenuePaidEvent");
    }

    // ---- Completion: each pending callback is cleared before it runs, so it runs once ----

    void CompleteInterstitial()
    {
        // The field is emptied first also because the callback may ask for another interstitial;
        // clearing afterwards would wipe the new request. Call often gets null here, since
        // displayed and hidden both lead to this method.
        var callback = OnCompleteInterstitial;
        OnCompleteInterstitial = null;
        callback.Call();
    }

    void CancelReward()
    {
        var cancel = OnCancelReward;
        ClearReward();
        cancel.Call();
    }

    void ClearReward()
    {
        OnCompleteReward = null;
        OnCancelReward = null;
    }

    void CompleteAppOpen()
    {
        var callback = OnCompleteAppOpen;
        OnCompleteAppOpen = null;
        callback.Call();
    }

    /// <summary>
    /// TryRetry passes only interstitial and rewarded, so the else branch stands for rewarded. A
    /// further kind with retries needs its own branch here.
    /// </summary>
    IEnumerator RetryLoad(AdKind kind, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (kind == AdKind.Interstitial) LoadInterstitial();
        else LoadRewardedAd();
    }

    /// <summary>
    /// Seconds since the given time with one decimal, such as 1.26 as 1.3; the invariant culture
    /// keeps the point the same in every locale's log.
    /// </summary>
    string Seconds(DateTime since) => (Now - since).TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture);
}

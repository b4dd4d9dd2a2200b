/*
 * Keeps one slot of state per advertisement kind and answers most requests later. LoadAd starts a
 * timer that Update runs down, after which FinishLoad chooses between AdLoaded and AdLoadFailed;
 * ShowAd opens a panel at once but leaves AdDisplayed or AdDisplayFailed to the next Update.
 * SetSdkKey must come before Initialize, and a unit must have finished loading before ShowAd can
 * open it. The banner and the full-screen panels are built by PlaceholderAdScreens on first use,
 * share one canvas that this behaviour owns, and have their clicks, closings and rewards passed on
 * as network events.
 */
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// Our own advertising network: it serves the game's house advertisements as placeholder panels drawn with the
/// game's interface. Loads take the configured delay and fail when told to or when the device is offline, so every
/// path of the ad manager can be exercised. Events are raised from this behaviour's update, on the main thread.
/// </summary>
public sealed class LocalAdNetwork : Behaviour, IAdNetwork
{
    public const string NetworkName = "Counter Days house ads";
    public const string OfflineReason = "No network connection";
    public const string NoFillReason = "No fill";
    public const string NotReadyReason = "Ad not ready";

    /// <summary>
    /// The arrays below are indexed by the numeric value of AdKind, so each kind must lie in 0 to
    /// 3; a further kind needs this count and the m_Units initialiser extended together.
    /// </summary>
    const int KindCount = 4;

    readonly AdSettings m_Settings;
    readonly bool[] m_Loading = new bool[KindCount];
    readonly double[] m_LoadRemaining = new double[KindCount];
    readonly bool[] m_Loaded = new bool[KindCount];
    /// <summary>
    /// Above zero it counts down with each refused load, at zero loads succeed, and at -1 it stays
    /// put so that loads keep failing.
    /// </summary>
    readonly int[] m_FailuresLeft = new int[KindCount];
    readonly bool[] m_DisplayPending = new bool[KindCount];
    readonly bool[] m_DisplayFailPending = new bool[KindCount];
    /// <summary>
    /// The unit ID last given to LoadAd or CreateBanner for the kind; events report this one.
    /// </summary>
    readonly string[] m_Units = ["", "", "", ""];
    /// <summary>
    /// Built at the first ShowAd of a kind and reopened after that, so their events are subscribed
    /// once.
    /// </summary>
    readonly FullScreenAdPanel?[] m_Panels = new FullScreenAdPanel?[KindCount];

    bool m_InitializePending;
    bool m_BannerWanted;
    Canvas? m_Canvas;
    BannerAdPanel? m_Banner;

    public LocalAdNetwork() : this(AdSettings.Current)
    {
    }

    public LocalAdNetwork(AdSettings settings)
    {
        // Kept because CreatePanel reads the panel durations later; the load delay and failure
        // count are copied here, so later changes to those two settings have no effect on this
        // network.
        m_Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        LoadDelaySeconds = settings.LoadDelaySeconds;
        for (int i = 0; i < KindCount; i++) m_FailuresLeft[i] = settings.FailedLoads;
    }

    public bool IsInitialized { get; private set; }

    public bool CreativeDebuggerEnabled { get; private set; }

    public bool HasSdkKey { get; private set; }

    /// <summary>Seconds a load takes from now on.</summary>
    public float LoadDelaySeconds { get; set; }

    /// <summary>The banner as drawn, or none before it is created.</summary>
    public BannerAdPanel? Banner => m_Banner;

    public event Action? Initialized;
    public event Action<AdKind, string>? AdLoaded;
    public event Action<AdKind, string, string>? AdLoadFailed;
    public event Action<AdKind, string>? AdDisplayed;
    public event Action<AdKind, string, string>? AdDisplayFailed;
    public event Action<AdKind, string>? AdClicked;
    public event Action<AdKind, string>? AdHidden;
    public event Action<AdKind, string>? AdRewarded;
    public event Action<AdRevenue>? AdRevenuePaid;

    /// <summary>The next <paramref name="count"/> loads of the kind fail (-1: all of them) before one succeeds.</summary>
    public void FailNextLoads(AdKind kind, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, -1);
        m_FailuresLeft[(int)kind] = count;
    }

    /// <summary>Drops a loaded advertisement, as a network does when it goes stale: the unit is then not ready.</summary>
    public void Expire(AdKind kind) => m_Loaded[(int)kind] = false;

    public bool IsLoading(AdKind kind) => m_Loading[(int)kind];

    /// <summary>The full-screen panel of a kind while it is on screen, or none.</summary>
    public FullScreenAdPanel? ShowingPanel(AdKind kind) =>
        m_Panels[(int)kind] is { IsShowing: true } panel ? panel : null;

    public void SetCreativeDebuggerEnabled(bool enabled) => CreativeDebuggerEnabled = enabled;

    public void SetSdkKey(string sdkKey)
    {
        if (string.IsNullOrEmpty(sdkKey)) throw new ArgumentException("The ad network needs a key.", nameof(sdkKey));
        // Only the fact that a key was given is kept, not the key itself.
        HasSdkKey = true;
    }

    public void Initialize()
    {
        if (!HasSdkKey) throw new InvalidOperationException("Set the ad network key before initialising it.");
        // IsInitialized stays false until the next Update, which sets it just before raising
        // Initialized.
        m_InitializePending = true;
    }

    public void CreateBanner(string unitId, Color background)
    {
        m_Units[(int)AdKind.Banner] = unitId;
        // A repeated call changes the unit ID but keeps the existing banner and its first
        // background.
        if (m_Banner is not null) return;
        m_Banner = PlaceholderAdScreens.BuildBanner(EnsureCanvas().Rect, background);
        m_Banner.Clicked += OnBannerClicked;
        // Hidden until RefreshBanner finds it both asked for and loaded.
        m_Banner.GameObject.SetActive(false);
    }

    public void ShowBanner(string unitId)
    {
        m_BannerWanted = true;
        RefreshBanner();
    }

    public void LoadAd(AdKind kind, string unitId)
    {
        int k = (int)kind;
        m_Units[k] = unitId;
        // A new load discards what was loaded before, so a visible banner disappears until its
        // reload succeeds.
        m_Loaded[k] = false;
        m_Loading[k] = true;
        // The delay is copied per load, so changing LoadDelaySeconds leaves a running load alone.
        m_LoadRemaining[k] = LoadDelaySeconds;
        if (kind == AdKind.Banner) RefreshBanner();
    }

    public bool IsAdReady(AdKind kind, string unitId) => m_Loaded[(int)kind] && m_Units[(int)kind] == unitId;

    public void ShowAd(AdKind kind, string unitId)
    {
        int k = (int)kind;
        if (kind == AdKind.Banner) throw new ArgumentException("The banner is shown with ShowBanner.", nameof(kind));
        if (!IsAdReady(kind, unitId) || ShowingPanel(kind) is not null)
        {
            m_DisplayFailPending[k] = true;
            return;
        }
        // Each load pays for one showing; the caller must load again before the next ShowAd.
        m_Loaded[k] = false;
        var panel = m_Panels[k] ??= CreatePanel(kind);
        panel.Open();
        m_DisplayPending[k] = true;
    }

    protected override void Update()
    {
        if (m_InitializePending)
        {
            // Pending flags are cleared before their event is raised, so a request made inside the
            // handler is kept for a later pass instead of being wiped.
            m_InitializePending = false;
            IsInitialized = true;
            Initialized?.Invoke();
        }
        float delta = World.Time.UnscaledDeltaTime;
        for (int k = 0; k < KindCount; k++)
        {
            var kind = (AdKind)k;
            if (m_DisplayFailPending[k])
            {
                m_DisplayFailPending[k] = false;
                AdDisplayFailed?.Invoke(kind, m_Units[k], NotReadyReason);
            }
            if (m_DisplayPending[k])
            {
                m_DisplayPending[k] = false;
                AdDisplayed?.Invoke(kind, m_Units[k]);
                AdRevenuePaid?.Invoke(new AdRevenue(kind, m_Units[k], NetworkName, PlacementName(kind), 0.0));
            }
            if (!m_Loading[k]) continue;
            m_LoadRemaining[k] -= delta;
            // The tolerance absorbs rounding left by repeated subtraction. A delay of 1 second
            // with frames of 0.25 leaves 0.75, 0.5, 0.25 and 0, finishing on the fourth update; a
            // delay of 0 finishes on the first.
            if (m_LoadRemaining[k] > 1e-6) continue;
            // Must precede FinishLoad: a handler that retries at once sets this flag again, and
            // clearing it afterwards would lose the retry.
            m_Loading[k] = false;
            FinishLoad(kind);
        }
    }

    void FinishLoad(AdKind kind)
    {
        int k = (int)kind;
        string reason;
        // Checked first, so being offline does not use up a planned failure. With two planned
        // failures, the first two loads made online report no fill and the third succeeds.
        if (!World.Platform.Network.IsReachable) reason = OfflineReason;
        else if (m_FailuresLeft[k] != 0)
        {
            if (m_FailuresLeft[k] > 0) m_FailuresLeft[k]--;
            reason = NoFillReason;
        }
        else
        {
            // Set before AdLoaded is raised, so a handler that asks IsAdReady gets true and can
            // show the advertisement straight away.
            m_Loaded[k] = true;
            if (kind == AdKind.Banner) RefreshBanner();
            AdLoaded?.Invoke(kind, m_Units[k]);
            return;
        }
        AdLoadFailed?.Invoke(kind, m_Units[k], reason);
    }

    void RefreshBanner()
    {
        if (m_Banner is null) return;
        bool show = m_BannerWanted && m_Loaded[(int)AdKind.Banner];
        // Stopping when nothing changes keeps revenue to one report per change from hidden to
        // shown, however often this is called.
        if (show == m_Banner.GameObject.ActiveSelf) return;
        m_Banner.GameObject.SetActive(show);
        if (show) AdRevenuePaid?.Invoke(new AdRevenue(AdKind.Banner, m_Units[(int)AdKind.Banner], NetworkName, PlacementName(AdKind.Banner), 0.0));
    }

    FullScreenAdPanel CreatePanel(AdKind kind)
    {
        // Read once, when the panel of this kind is first built; later changes to these settings
        // do not reach an existing panel.
        float seconds = kind switch
        {
            AdKind.Rewarded => m_Settings.RewardedSeconds,
            AdKind.AppOpen => m_Settings.AppOpenSeconds,
            _ => m_Settings.InterstitialSeconds,
        };
        var panel = PlaceholderAdScreens.BuildFullScreen(EnsureCanvas().Rect, kind, seconds);
        panel.Closed += OnPanelClosed;
        panel.RewardEarned += OnPanelRewardEarned;
        panel.Clicked += OnPanelClicked;
        return panel;
    }

    Canvas EnsureCanvas()
    {
        if (m_Canvas is not null) return m_Canvas;
        m_Canvas = PlaceholderAdScreens.BuildCanvas(World);
        return m_Canvas;
    }

    void OnPanelClosed(FullScreenAdPanel panel) => AdHidden?.Invoke(panel.Kind, m_Units[(int)panel.Kind]);

    void OnPanelRewardEarned(FullScreenAdPanel panel) => AdRewarded?.Invoke(panel.Kind, m_Units[(int)panel.Kind]);

    void OnPanelClicked(FullScreenAdPanel panel) => AdClicked?.Invoke(panel.Kind, m_Units[(int)panel.Kind]);

    void OnBannerClicked() => AdClicked?.Invoke(AdKind.Banner, m_Units[(int)AdKind.Banner]);

    static string PlacementName(AdKind kind) => kind switch
    {
        AdKind.Interstitial => "interstitial",
        AdKind.Rewarded => "rewarded",
        AdKind.Banner => "banner",
        _ => "app_open",
    };

    protected override void OnDestroy()
    {
        // The canvas is marked to outlive scene loads, so it has to be destroyed here along with
        // the panels on it; the pattern also skips a canvas that was not built or is already gone.
        if (m_Canvas is { GameObject.IsDestroyed: false }) m_Canvas.GameObject.Destroy();
    }
}

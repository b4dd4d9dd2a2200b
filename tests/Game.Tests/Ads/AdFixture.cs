using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Ads;

/// <summary>
/// A headless host (its clock moves with the frames) with the ad manager on our house-ad network, a fresh record and
/// an in-memory event log, in a world of its own.
/// </summary>
public abstract class AdFixture : IDisposable
{
    protected const int FramesPerSecond = 60;

    readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;

    protected readonly MemoryEventLog m_Events = new();
    protected HeadlessHost m_Host = null!;
    protected AdManager m_Ads = null!;
    protected LocalAdNetwork m_Network = null!;

    protected AdFixture()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    protected World World => m_Host.World;

    protected Log Log => m_Host.Platform.Log;

    protected static SaveData Record => SaveDataManager.SaveData;

    /// <summary>Starts the host and the ad manager; the record says the player is on <paramref name="level"/>.</summary>
    protected void Start(int level = 5, float loadDelay = 0.5f, int failedLoads = 0, bool offline = false, Action<SaveData>? record = null)
    {
        m_Host = new HeadlessHost(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false }, Offline = offline });
        AdSettings.Current = new AdSettings { LoadDelaySeconds = loadDelay, FailedLoads = failedLoads };
        ServiceEventLog.Current = m_Events;
        SaveDataManager.SaveData = new SaveData { Level = level };
        record?.Invoke(Record);
        SaveDataManager.Save();
        var obj = World.CreateObject("AdManager");
        m_Ads = obj.AddComponent<AdManager>();
        m_Network = obj.GetComponent<LocalAdNetwork>()!;
        m_Host.Step();
    }

    protected void RunSeconds(float seconds) => m_Host.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds; fails the test when it does not within the limit.</summary>
    protected int RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int frames = 0; frames <= maxFrames; frames++)
        {
            if (condition()) return frames;
            m_Host.Step();
        }
        throw new Xunit.Sdk.XunitException($"the condition did not hold within {maxFrames} frames");
    }

    protected void LoadAndWait(AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Interstitial: m_Ads.LoadInterstitial(); break;
            case AdKind.Rewarded: m_Ads.LoadRewardedAd(); break;
            case AdKind.Banner: m_Ads.LoadBannerAds(); break;
            default: m_Ads.LoadAppOpene(); break;
        }
        RunUntil(() => !m_Network.IsLoading(kind));
    }

    protected FullScreenAdPanel Showing(AdKind kind) =>
        m_Network.ShowingPanel(kind) ?? throw new Xunit.Sdk.XunitException($"no {kind} advertisement is on screen");

    /// <summary>Taps the panel's close control as a player would.</summary>
    protected void TapClose(AdKind kind) => m_Host.TapUi(Showing(kind).CloseButton!.GameObject);

    public virtual void Dispose()
    {
        CultureInfo.CurrentCulture = m_Culture;
        GC.SuppressFinalize(this);
    }
}

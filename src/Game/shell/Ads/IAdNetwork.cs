using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// The advertising network the ad manager talks to. Every event arrives on the main thread, in a frame's update,
/// never inside the call that caused it.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    void SetCreativeDebuggerEnabled(bool enabled);

    void SetSdkKey(string sdkKey);

    /// <summary>Starts initialising; <see cref="Initialized"/> follows once ready.</summary>
    void Initialize();

    /// <summary>Creates the banner for a unit at the bottom centre of the screen over the given background.</summary>
    void CreateBanner(string unitId, Color background);

    void ShowBanner(string unitId);

    void LoadAd(AdKind kind, string unitId);

    bool IsAdReady(AdKind kind, string unitId);

    void ShowAd(AdKind kind, string unitId);

    event Action? Initialized;

    event Action<AdKind, string>? AdLoaded;

    /// <summary>The unit ID and the network's reason.</summary>
    event Action<AdKind, string, string>? AdLoadFailed;

    event Action<AdKind, string>? AdDisplayed;

    /// <summary>The unit ID and the network's reason.</summary>
    event Action<AdKind, string, string>? AdDisplayFailed;

    event Action<AdKind, string>? AdClicked;

    event Action<AdKind, string>? AdHidden;

    /// <summary>A rewarded advertisement was watched far enough to grant its reward.</summary>
    event Action<AdKind, string>? AdRewarded;

    event Action<AdRevenue>? AdRevenuePaid;
}

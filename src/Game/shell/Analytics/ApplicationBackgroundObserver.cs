using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// Turns the window's focus changes (and a host's pause reports) into one notification of going to the background
/// or coming back; repeats of the same state are dropped.
/// </summary>
public sealed class ApplicationBackgroundObserver : Behaviour
{
    public const string ObjectName = "ApplicationBackgroundObserver";

    bool _isBackground;

    // One listener that does nothing, so raising never meets an empty list.
    public event Action<bool> ChangedBackgroundStatus = static _ => { };

    /// <summary>The observer of the running world, or none before <see cref="Initialize"/>.</summary>
    public static ApplicationBackgroundObserver? Instance =>
        GameServices.Current.Instances.Get<ApplicationBackgroundObserver>() is { IsDestroyed: false } held ? held : null;

    public bool IsBackground => _isBackground;

    /// <summary>Creates the observer on an object of its own that survives scene changes; once per world.</summary>
    public static ApplicationBackgroundObserver Initialize()
    {
        if (Instance is { } existing) return existing;
        var obj = World.Current.CreateObject(ObjectName);
        obj.DontDestroyOnLoad();
        return GameServices.Current.Instances.Set(obj.AddComponent<ApplicationBackgroundObserver>())!;
    }

    /// <summary>For hosts that report pausing and resuming apart from the focus.</summary>
    public void OnApplicationPause(bool paused) => ChangeBackgroundStatus(paused);

    protected override void OnApplicationFocus(bool hasFocus) => ChangeBackgroundStatus(!hasFocus);

    public void ChangeBackgroundStatus(bool isBackground)
    {
        if (isBackground == _isBackground) return;
        _isBackground = isBackground;
        ChangedBackgroundStatus(isBackground);
    }
}

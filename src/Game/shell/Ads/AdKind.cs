namespace CounterDays.Game.Shell;

/// <summary>The four kinds of advertisement the game shows.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
}

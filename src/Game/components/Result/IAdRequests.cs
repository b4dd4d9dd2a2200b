namespace CounterDays.Game.Components;

/// <summary>
/// The two advertisement requests the level-end windows make. Each request answers through exactly one of its
/// callbacks, possibly before the call returns.
/// </summary>
public interface IAdRequests
{
    /// <summary>A rewarded advertisement: <paramref name="callback_ok"/> when it was watched to the end, <paramref name="callback_cancel"/> otherwise.</summary>
    void ShowReward(Action callback_ok, Action callback_cancel);

    /// <summary>An interstitial, held back by the minimum spacing unless <paramref name="ignoreWait"/>; the callback runs when the game may go on.</summary>
    void ShowInterstitial(Action? callback, bool ignoreWait);
}

/// <summary>Where the windows find the advertising service when the scene gave them none of their own.</summary>
public static class AdRequests
{
    public static IAdRequests? Current { get; set; }
}

using CounterDays.Game.Core;
using CounterDays.Game.Shell;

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

/// <summary>Where the windows send their requests when the scene gave them no service of their own: the running world's ad manager.</summary>
public static class AdRequests
{
    static readonly IAdRequests s_AdManager = new AdManagerRequests();

    public static IAdRequests Current
    {
        get => GameServices.Current.Instances.Get<IAdRequests>() ?? s_AdManager;
        set => GameServices.Current.Instances.Set(value);
    }

    sealed class AdManagerRequests : IAdRequests
    {
        // A missing manager has logged its error already; the reward then counts as not watched.
        public void ShowReward(Action callback_ok, Action callback_cancel)
        {
            if (AdManager.Instance is { } ads) ads.ShowReward(callback_ok, callback_cancel);
            else callback_cancel();
        }

        public void ShowInterstitial(Action? callback, bool ignoreWait)
        {
            if (AdManager.Instance is { } ads) ads.ShowInterstitial(callback, ignoreWait);
            else callback?.Invoke();
        }
    }
}

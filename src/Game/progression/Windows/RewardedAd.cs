using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Components;

namespace CounterDays.Game.Progression;

/// <summary>One rewarded advertisement, waited for frame by frame; only its reward grants anything.</summary>
public static class RewardedAd
{
    /// <summary>Runs <paramref name="granted"/> when the advertisement was watched to its reward, else <paramref name="cancelled"/>.</summary>
    public static IEnumerator Watch(Action granted, Action? cancelled = null)
    {
        bool done = false, rewarded = false;
        AdRequests.Current.ShowReward(() => { rewarded = true; done = true; }, () => done = true);
        while (!done) yield return Wait.Frame;
        if (rewarded) granted();
        else cancelled?.Invoke();
    }
}

using CounterDays.Game.Components;

namespace CounterDays.Game.Tests.Result;

/// <summary>An advertising service the test answers: a rewarded request waits for <see cref="Answer"/> unless told to answer at once.</summary>
sealed class ScriptedAds : IAdRequests
{
    Action? m_Ok;
    Action? m_Cancel;

    /// <summary>When set, rewarded requests answer inside the call: true watched, false cancelled.</summary>
    public bool? AnswerAtOnce { get; set; }

    public int RewardRequests { get; private set; }

    /// <summary>The ignore-wait flag of each interstitial request.</summary>
    public List<bool> Interstitials { get; } = new();

    public bool IsWaiting => m_Ok is not null;

    public void ShowReward(Action callback_ok, Action callback_cancel)
    {
        RewardRequests++;
        if (AnswerAtOnce is { } watched)
        {
            (watched ? callback_ok : callback_cancel)();
            return;
        }
        m_Ok = callback_ok;
        m_Cancel = callback_cancel;
    }

    public void Answer(bool watched)
    {
        var answer = (watched ? m_Ok : m_Cancel) ?? throw new InvalidOperationException("No rewarded advertisement is playing.");
        m_Ok = m_Cancel = null;
        answer();
    }

    public void ShowInterstitial(Action? callback, bool ignoreWait)
    {
        Interstitials.Add(ignoreWait);
        callback?.Invoke();
    }
}

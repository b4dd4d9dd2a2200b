using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// A full-screen placeholder advertisement with a countdown. An interstitial or app-open one can be closed once the
/// countdown ends; a rewarded one can be closed at any time but grants its reward only when the countdown ends. Esc
/// closes it once the countdown has ended; until then Esc does nothing, and reaches nothing under the advertisement.
/// </summary>
public sealed class FullScreenAdPanel : Behaviour, IEscapeTarget, IFocusScope
{
    public const string RewardPendingText = "Watch to the end for your reward";
    public const string RewardEarnedText = "Reward earned! You can close this now";
    public const string SkipPendingText = "You can close this in a moment";
    public const string SkipReadyText = "Thanks for watching!";

    // Whole seconds as texts, so the countdown changes its label without making strings.
    static readonly string[] s_SecondTexts = BuildSecondTexts(100);

    const float PopTime = 0.5f;

    static readonly Vector3 s_TickPunch = new(0.18f, 0.18f, 0f);

    public AdKind Kind;

    public float Seconds;

    /// <summary>The card that pops in as the advertisement opens.</summary>
    public GameObject? Card;

    public Text? CountdownText;

    public GameObject? CountdownBubble;

    public Button? CloseButton;

    public Button? ActionButton;

    public Text? StatusText;

    public Image? ProgressFill;

    double m_Remaining;
    int m_ShownSecond = -1;

    public event Action<FullScreenAdPanel>? Closed;

    public event Action<FullScreenAdPanel>? RewardEarned;

    public event Action<FullScreenAdPanel>? Clicked;

    bool GrantsReward => Kind == AdKind.Rewarded;

    public bool IsShowing => GameObject.ActiveSelf;

    public bool IsCountingDown { get; private set; }

    public bool HasGrantedReward { get; private set; }

    /// <summary>Seconds left on the countdown.</summary>
    public double Remaining => m_Remaining;

    public bool TakesKeys => IsShowing;

    public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(GameObject, targets);

    /// <summary>Enter closes it once its countdown has ended, as Esc does; the advertiser's own button needs the focus moved to it.</summary>
    public IFocusTarget? MainControl => !IsCountingDown && CloseButton is { GameObject.ActiveSelf: true } ? CloseButton : null;

    public void Wire()
    {
        if (CloseButton is not null) CloseButton.OnClick += OnClickClose;
        if (ActionButton is not null) ActionButton.OnClick += OnClickAction;
    }

    public void Open()
    {
        GameObject.SetActive(true);
        m_Remaining = Seconds;
        m_ShownSecond = -1;
        IsCountingDown = true;
        HasGrantedReward = false;
        // Closing a rewarded one early is the player's choice; the others make the player wait the countdown.
        CloseButton?.GameObject.SetActive(GrantsReward);
        CountdownBubble?.SetActive(true);
        if (StatusText is not null) StatusText.Content = GrantsReward ? RewardPendingText : SkipPendingText;
        ShowProgress();
        if (Card is not null)
        {
            Card.Transform.KillTweens();
            Card.Transform.LocalScale = Vector3.Zero;
            Card.Transform.ScaleTo(1f, PopTime).SetEase(Ease.OutBack);
        }
        if (Seconds <= 0f) FinishCountdown();
    }

    public void OnClickClose()
    {
        if (!IsShowing || (IsCountingDown && !GrantsReward)) return;
        IsCountingDown = false;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        GameObject.SetActive(false);
        Closed?.Invoke(this);
    }

    /// <summary>Held while the advertisement is on screen, so that no window below it answers.</summary>
    public bool WantsEscape => IsShowing;

    public void OnEscape()
    {
        // A key meant for the window below may arrive as the advertisement opens: it never cuts a countdown short.
        if (!IsCountingDown) OnClickClose();
    }

    void OnClickAction()
    {
        if (IsShowing) Clicked?.Invoke(this);
    }

    protected override void Update()
    {
        if (!IsCountingDown) return;
        m_Remaining -= World.Time.UnscaledDeltaTime;
        if (m_Remaining <= 1e-6) FinishCountdown();
        else ShowProgress();
    }

    void FinishCountdown()
    {
        m_Remaining = 0.0;
        IsCountingDown = false;
        ShowProgress();
        CountdownBubble?.SetActive(false);
        CloseButton?.GameObject.SetActive(true);
        if (StatusText is not null) StatusText.Content = GrantsReward ? RewardEarnedText : SkipReadyText;
        if (!GrantsReward) return;
        HasGrantedReward = true;
        SoundManager.Instance?.PlaySound(SoundId.GET_REWARD);
        if (StatusText is not null)
        {
            StatusText.Transform.KillTweens(complete: true);
            StatusText.Transform.PunchScale(s_TickPunch, PopTime);
        }
        RewardEarned?.Invoke(this);
    }

    void ShowProgress()
    {
        if (ProgressFill is not null) ProgressFill.FillAmount = Seconds <= 0f ? 1f : (float)(1.0 - m_Remaining / Seconds);
        int second = (int)Math.Ceiling(m_Remaining - 1e-6);
        if (second == m_ShownSecond || CountdownText is null) return;
        // A little beat on each second after the first.
        if (m_ShownSecond > 0 && CountdownBubble is not null)
        {
            CountdownBubble.Transform.KillTweens(complete: true);
            CountdownBubble.Transform.PunchScale(s_TickPunch, PopTime * 0.6f);
        }
        m_ShownSecond = second;
        CountdownText.Content = second < s_SecondTexts.Length ? s_SecondTexts[second] : "99+";
    }

    static string[] BuildSecondTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}

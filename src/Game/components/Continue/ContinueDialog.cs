using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Components;

/// <summary>
/// Offered after a failed checkout: continue the level by spending a life, or by watching an advertisement when no
/// life is left (and always on sale stages), or give up. Answers the scene once per opening: continue or not. Esc
/// asks before giving the day up. Every choice costs something, so none is taken, by tap or key, until the dialog has
/// finished opening: a tap or key meant for the counter a moment before must not spend a heart.
/// </summary>
public sealed class ContinueDialog : Behaviour, IEscapeTarget, IFocusScope
{
    public const string GiveUpQuestion = "Give up this day?";

    const float OpenTime = 0.5f;

    public GameObject? Contents;

    /// <summary>The shade over the game behind the dialog; it fades with the card.</summary>
    public Graphic? Dimmer;

    public Button? ContinueButton;
    public Button? AdContinueButton;
    public Button? CoinRetryButton;
    public Button? CloseButton;
    public Text? ContinueCoinText;

    /// <summary>The line under the title: why the day failed, or the offer's own words.</summary>
    public Text? MessageText;

    /// <summary>The offer's own words, shown when no reason is given.</summary>
    public string DefaultMessage = "";

    /// <summary>Asked when Esc would give the day up.</summary>
    public ConfirmDialog? GiveUpConfirm;
    public readonly List<GameObject> HartList = new();

    /// <summary>A heart that swells and fades where a life was just spent.</summary>
    public Graphic? LostHeart;

    /// <summary>The advertising service; <see cref="AdRequests.Current"/> when none is given.</summary>
    public IAdRequests? Ads;

    /// <summary>Redraws the life gauge after a life is spent; the main scene wires its own.</summary>
    public Action? UpdateLifeGauge;

    /// <summary>
    /// What a continue gives back (the combo the failure took), written in the save that pays for the continue, so a
    /// kill between the two can never keep the spent life without it.
    /// </summary>
    public Action<SaveData>? ContinueChange;

    Action<bool>? m_CloseCallback;
    bool m_bContinue;
    bool m_Chosen;
    bool m_Closing;
    OpeningGate m_Gate;

    /// <summary>Open, and no choice made yet.</summary>
    public bool IsWaitingForChoice => GameObject.ActiveSelf && !m_Chosen;

    protected override void Awake()
    {
        if (ContinueButton is not null) ContinueButton.OnClick += OnClickOkButton;
        if (AdContinueButton is not null) AdContinueButton.OnClick += OnClickAdContinueButton;
        if (CoinRetryButton is not null) CoinRetryButton.OnClick += OnClickNoThanks;
        if (CloseButton is not null) CloseButton.OnClick += OnClickCloseButton;
        GameObject.SetActive(false);
    }

    /// <summary>Still scaling in: no choice is taken yet.</summary>
    public bool IsOpening => GameObject.ActiveSelf && !m_Closing && m_Gate.IsOpening(World.Time.Time);

    protected override void Update() => m_Gate.Watch(World.Time.Time, World.Input.Held);

    public bool TakesKeys => IsWaitingForChoice && !m_Closing;

    public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(GameObject, targets);

    /// <summary>
    /// The keys come in on the continue on offer, but Enter alone presses nothing: a heart is spent only from the focus
    /// moved there. The give-up question, over the dialog, takes the keys while it is up.
    /// </summary>
    public IFocusTarget? FirstFocus => ContinueButton is { GameObject.ActiveSelf: true } ? ContinueButton : AdContinueButton;

    public bool WantsEscape => IsWaitingForChoice && !m_Closing;

    public void OnEscape()
    {
        if (!m_Gate.TakesAnswer(World.Time.Time)) return;
        if (GiveUpConfirm is null) CloseButton?.Press();
        else GiveUpConfirm.Ask(GiveUpQuestion, OnClickNoThanks);
    }

    public void Open(Action<bool>? closeCallback)
    {
        // Opening over a close still running answers that close first, so its callback is not lost.
        if (m_Closing && GameObject.ActiveSelf) FinishClose();
        StopAllSequences();
        GameObject.SetActive(true);
        LostHeart?.GameObject.SetActive(false);
        SetInteractable(ContinueButton, true);
        SetInteractable(AdContinueButton, true);
        SetInteractable(CoinRetryButton, true);
        SetInteractable(CloseButton, true);
        SetHart();

        var record = SaveDataManager.SaveData;
        bool sale = StageSetting.Instance.SaleMode;
        ContinueButton?.GameObject.SetActive(record.Life > 0 && !sale);
        AdContinueButton?.GameObject.SetActive(record.Life <= 0 || sale);
        if (ContinueCoinText is not null) ContinueCoinText.Content = record.CoinDollar >= 100 ? "100" : "0";

        m_CloseCallback = closeCallback;
        m_bContinue = false;
        m_Chosen = false;
        m_Closing = false;
        m_Gate.Open(World.Time.Time, OpenTime);
        if (Contents is not null)
        {
            Contents.Transform.KillTweens();
            Contents.Transform.LocalScale = Vector3.Zero;
            Contents.Transform.ScaleTo(1f, OpenTime).SetEase(Ease.OutBack);
        }
        DimmerFade.In(Dimmer, OpenTime);
    }

    /// <summary>Says why the day failed on the offer; none brings back its own words.</summary>
    public void SetReason(string? reason)
    {
        if (MessageText is not null) MessageText.Content = reason ?? DefaultMessage;
    }

    /// <summary>Shows one heart per life left.</summary>
    public void SetHart()
    {
        int life = SaveDataManager.SaveData.Life;
        for (int i = 0; i < HartList.Count; i++) HartList[i].SetActive(false);
        for (int i = 0; i < HartList.Count; i++)
            if (i < life) HartList[i].SetActive(true);
    }

    /// <summary>Continue by spending a life.</summary>
    public void OnClickOkButton()
    {
        if (!Choose()) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        SetInteractable(ContinueButton, false);
        StartSequence(SpendLifeSequence());
    }

    /// <summary>Continue by watching a rewarded advertisement; a cancelled one answers no.</summary>
    public void OnClickAdContinueButton()
    {
        if (!Choose()) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        SetInteractable(AdContinueButton, false);
        StartSequence(AdSequence());
    }

    /// <summary>Give up.</summary>
    public void OnClickNoThanks()
    {
        if (!Choose()) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        SetInteractable(CoinRetryButton, false);
        StartSequence(GiveUpSequence());
    }

    public void OnClickCloseButton()
    {
        if (!Choose()) return;
        Close();
    }

    /// <summary>Scales the card out, then answers the scene and hides; a second close is ignored, so the answer comes once.</summary>
    public void Close()
    {
        if (m_Closing || !GameObject.ActiveSelf) return;
        m_Closing = true;
        DimmerFade.Out(Dimmer, OpenTime);
        if (Contents is null)
        {
            FinishClose();
            return;
        }
        Contents.Transform.KillTweens();
        Contents.Transform.ScaleTo(0f, OpenTime).SetEase(Ease.InBack).OnComplete(FinishClose);
    }

    IEnumerator SpendLifeSequence()
    {
        yield return Wait.Seconds(0.1f);
        SaveDataManager.Change(SpendLife);
        ShowLostHeart(SaveDataManager.SaveData.Life);
        SetHart();
        UpdateLifeGauge?.Invoke();
        yield return Wait.Seconds(0.2f);
        m_bContinue = true;
        Close();
    }

    void SpendLife(SaveData record)
    {
        record.Life -= 1;
        ContinueChange?.Invoke(record);
    }

    void ShowLostHeart(int index)
    {
        if (LostHeart is null || index < 0 || index >= HartList.Count) return;
        var t = LostHeart.Transform;
        t.KillTweens();
        LostHeart.GameObject.SetActive(true);
        t.Position = HartList[index].Transform.Position;
        t.LocalScale = Vector3.One;
        LostHeart.Color = LostHeart.Color.WithAlpha(1f);
        t.ScaleTo(1.8f, 0.45f).SetEase(Ease.OutQuad);
        LostHeart.FadeTo(0f, 0.45f).SetEase(Ease.InQuad);
    }

    IEnumerator AdSequence()
    {
        bool answered = false;
        bool rewarded = false;
        (Ads ?? AdRequests.Current).ShowReward(() => { if (!answered) { answered = true; rewarded = true; } }, () => answered = true);
        while (!answered) yield return Wait.Frame;
        m_bContinue = rewarded;
        if (rewarded && ContinueChange is { } change) SaveDataManager.Change(change);
        Close();
    }

    IEnumerator GiveUpSequence()
    {
        yield return Wait.Frame;
        Close();
    }

    bool Choose()
    {
        // One answer per opening: a second tap, on the same or another button, is ignored.
        if (m_Chosen || m_Closing || !GameObject.ActiveSelf || !m_Gate.TakesAnswer(World.Time.Time)) return false;
        m_Chosen = true;
        return true;
    }

    void FinishClose()
    {
        Contents?.Transform.KillTweens();
        GameObject.SetActive(false);
        var callback = m_CloseCallback;
        m_CloseCallback = null;
        callback.Call(m_bContinue);
    }

    static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null) button.Interactable = interactable;
    }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Components;

/// <summary>
/// The window at the end of a cleared level: day, visitors and earnings, and the multiplier gauge. The player watches
/// an advertisement for the multiplied earnings or declines and collects them once; after a report penalty only an OK
/// button is offered. Exactly one of the two callbacks answers each opening.
/// </summary>
public sealed class ResultWindow : Behaviour, IEscapeTarget, IFocusScope
{
    public const int ITEM_VISITOR = 0;
    public const int ITEM_SALES = 1;
    public const int ITEM_EXCELLENT = 2;
    public const int ITEM_TIMEBONUS = 3;
    public const int ITEM_REPORT = 4;

    const float OpenTime = 0.5f;
    static readonly Color s_DangerDark = new(0.70f, 0.24f, 0.26f);
    const float NoThanksDelay = 3f;

    public GameObject? Contents;

    /// <summary>The shade over the game behind the window; it fades with the card.</summary>
    public Graphic? Dimmer;

    public readonly List<ResultItem> ResultItemList = new();
    public RewardPowGauge? RewardPowGauge;
    public Text? DayText;
    public Text? VisitorText;
    public Text? TitleText;

    /// <summary>The ribbon behind the title and its darker edge: gold for a clear, coral after a penalty.</summary>
    public Graphic? TitleRibbon;
    public Graphic? TitleRibbonEdge;
    public Button? RewardAdButton;
    public Button? NoThanksButton;
    public Button? OkButton;

    /// <summary>The reward button's label, showing the earnings at the multiplier under the needle.</summary>
    public Text? RewardAdLabel;

    /// <summary>The advertising service; <see cref="AdRequests.Current"/> when none is given.</summary>
    public IAdRequests? Ads;

    /// <summary>
    /// The collection of the result coins at a multiplier, run by the decline path before it answers; the main scene
    /// wires its controller's <c>ResultCoinGet</c>.
    /// </summary>
    public Func<float, IEnumerator>? ResultCoinCollection;

    Action? m_OnRewardAdCallback;
    Action? m_OnRewardNothanksCallback;
    bool m_Chosen;
    bool m_Closing;
    OpeningGate m_Gate;
    int m_Sale;
    int m_TimeBonus;
    int m_MoneyCountBonus;
    int m_ReportBonus;
    readonly List<Text> m_RewardLabels = new();
    int m_ShownLabel = -1;

    // The heights of the rows' places, top to bottom, as laid out; the rows on show fill them from the top.
    readonly List<float> m_RowPlaces = new();

    /// <summary>Whether the window is open and no choice has been made yet.</summary>
    public bool IsWaitingForChoice => GameObject.ActiveSelf && !m_Chosen;

    /// <summary>
    /// Still scaling in: no choice is taken yet, so the key or tap that served the last guest cannot start an
    /// advertisement.
    /// </summary>
    public bool IsOpening => GameObject.ActiveSelf && m_Gate.IsOpening(World.Time.Time);

    protected override void Awake()
    {
        if (RewardAdButton is not null) RewardAdButton.OnClick += OnClickRewardAd;
        if (NoThanksButton is not null) NoThanksButton.OnClick += OnClickNoThanks;
        if (OkButton is not null) OkButton.OnClick += OnClickOk;
        if (RewardPowGauge is not null) RewardPowGauge.OnUpdateEvent += ShowRewardAmount;
        GameObject.SetActive(false);
    }

    protected override void Update() => m_Gate.Watch(World.Time.Time, World.Input.Held);

    public bool TakesKeys => IsWaitingForChoice;

    public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(GameObject, targets);

    /// <summary>Enter takes the offered reward (or the OK), once the window has opened; Esc, through the escape key, declines once declining is offered.</summary>
    public IFocusTarget? MainControl => OkButton is { GameObject.ActiveSelf: true } ? OkButton : RewardAdButton;

    public bool WantsEscape => GameObject.ActiveSelf && (OkButton is { GameObject.ActiveSelf: true } || NoThanksButton is { GameObject.ActiveSelf: true });

    public void OnEscape()
    {
        if (OkButton is { GameObject.ActiveSelf: true }) OkButton.Press();
        else NoThanksButton?.Press();
    }

    public void Open(int day, int visitor, int sale, int timebonus, int reportbonus, int moneyCountBonus, bool penalty,
        Action? onRewardAdCallback, Action? onRewardNothanksCallback)
    {
        StopAllSequences();
        GameObject.SetActive(true);
        m_OnRewardAdCallback = onRewardAdCallback;
        m_OnRewardNothanksCallback = onRewardNothanksCallback;
        m_Chosen = false;
        m_Closing = false;
        m_Gate.Open(World.Time.Time, OpenTime);

        if (TitleText is not null)
        {
            TitleText.Content = penalty ? "Fail !" : "Completed!";
            TitleText.OutlineColor = penalty ? s_DangerDark : Theme.GoldDark;
        }
        if (TitleRibbon is not null) TitleRibbon.Color = penalty ? Theme.Danger : Theme.Gold;
        if (TitleRibbonEdge is not null) TitleRibbonEdge.Color = penalty ? s_DangerDark : Theme.GoldDark;
        if (DayText is not null) DayText.Content = string.Format(CultureInfo.CurrentCulture, "Day{0}", day);
        if (VisitorText is not null) VisitorText.Content = string.Format(CultureInfo.CurrentCulture, "{0}", visitor);
        Item(ITEM_SALES)?.SetItem("Sales:", sale);
        Item(ITEM_TIMEBONUS)?.SetItem("Excellent:", timebonus + moneyCountBonus);
        Item(ITEM_REPORT)?.SetItem(reportbonus < 0 ? "Report Penalty:" : "Report Bonus:", reportbonus);
        for (int i = 0; i < ResultItemList.Count; i++) ResultItemList[i].GameObject.SetActive(false);
        ShowRow(ITEM_VISITOR);
        ShowRow(ITEM_SALES);
        // The window shows only what it pays: an armed guest's penalty takes the place of the bonuses.
        if (ResultPay.PaysExcellent(reportbonus)) ShowRow(ITEM_TIMEBONUS);
        ShowRow(ITEM_REPORT);
        CloseUpRows();

        // The reward button shows what watching credits at each multiplier.
        m_Sale = sale;
        m_TimeBonus = timebonus;
        m_MoneyCountBonus = moneyCountBonus;
        m_ReportBonus = reportbonus;
        PrepareRewardLabels();

        HideRewardPowGauge();
        HideRewardAdButton();
        HideNoThanksButton();
        HideOkButton();
        StartSequence(OpenSequence(reportbonus >= 0));
    }

    public void Close()
    {
        if (m_Closing) return;
        StartSequence(CloseSequence());
    }

    public float GetRewardGaugePow() => RewardPowGauge?.RewardPow ?? 1f;

    public void OnClickRewardAd()
    {
        if (m_Chosen || !m_Gate.TakesAnswer(World.Time.Time)) return;
        m_Chosen = true;
        StartSequence(RewardAdSequence());
    }

    public void OnClickNoThanks()
    {
        if (m_Chosen || !m_Gate.TakesAnswer(World.Time.Time)) return;
        m_Chosen = true;
        HideNoThanksButton();
        StartSequence(NoThanksSequence());
    }

    /// <summary>The OK after a penalty ends the window as declining does, so the scene hears one of its two answers.</summary>
    public void OnClickOk()
    {
        if (m_Chosen || !m_Gate.TakesAnswer(World.Time.Time)) return;
        m_Chosen = true;
        if (OkButton is not null) OkButton.Interactable = false;
        StartSequence(NoThanksSequence());
    }

    public void ShowRewardPowGauge() => RewardPowGauge?.GameObject.SetActive(true);
    public void HideRewardPowGauge() => RewardPowGauge?.GameObject.SetActive(false);
    public void ShowRewardAdButton() => RewardAdButton?.GameObject.SetActive(true);
    public void HideRewardAdButton() => RewardAdButton?.GameObject.SetActive(false);
    public void ShowNoThanksButton() => NoThanksButton?.GameObject.SetActive(true);
    public void HideNoThanksButton() => NoThanksButton?.GameObject.SetActive(false);
    public void ShowOkButton() => OkButton?.GameObject.SetActive(true);
    public void HideOkButton() => OkButton?.GameObject.SetActive(false);

    public void SetInRewardAdButtonInteractable(bool interactable)
    {
        if (RewardAdButton is not null) RewardAdButton.Interactable = interactable;
    }

    public void SetInNoThanksButtonInteractable(bool interactable)
    {
        if (NoThanksButton is not null) NoThanksButton.Interactable = interactable;
    }

    IEnumerator OpenSequence(bool offerReward)
    {
        if (Contents is not null)
        {
            Contents.Transform.KillTweens();
            Contents.Transform.LocalScale = Vector3.Zero;
            Contents.Transform.ScaleTo(1f, OpenTime).SetEase(Ease.OutBack);
        }
        DimmerFade.In(Dimmer, OpenTime);
        PopRows();
        if (!offerReward)
        {
            if (OkButton is not null) OkButton.Interactable = true;
            ShowOkButton();
            yield break;
        }
        SetInRewardAdButtonInteractable(true);
        SetInNoThanksButtonInteractable(true);
        ShowRewardPowGauge();
        RewardPowGauge?.StartGauge();
        ShowRewardAdButton();
        yield return Wait.Seconds(NoThanksDelay);
        // A choice made meanwhile hid the button for good.
        if (!m_Chosen) ShowNoThanksButton();
    }

    IEnumerator RewardAdSequence()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        SetInRewardAdButtonInteractable(false);
        SetInNoThanksButtonInteractable(false);
        RewardPowGauge?.StopGauge();
        RewardPowGauge?.PunchLitRange();
        var answer = new AdAnswer();
        (Ads ?? AdRequests.Current).ShowReward(answer.Reward, answer.Cancel);
        while (!answer.Answered) yield return Wait.Frame;
        if (answer.Rewarded) m_OnRewardAdCallback.Call();
        else m_OnRewardNothanksCallback.Call();
        yield return CloseSequence();
    }

    IEnumerator NoThanksSequence()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        SetInRewardAdButtonInteractable(false);
        SetInNoThanksButtonInteractable(false);
        RewardPowGauge?.StopGauge();
        // The game goes on while the interstitial plays; its end is not awaited.
        (Ads ?? AdRequests.Current).ShowInterstitial(null, StageSetting.Instance.SaleMode);
        if (ResultCoinCollection is not null) yield return ResultCoinCollection(1f);
        else World.Log.Error("ResultWindow: no scene controller to collect the result coins; the declined earnings are not paid.");
        m_OnRewardNothanksCallback.Call();
        yield return CloseSequence();
    }

    IEnumerator CloseSequence()
    {
        if (m_Closing) yield break;
        m_Closing = true;
        if (Contents is not null)
        {
            Contents.Transform.KillTweens();
            Contents.Transform.ScaleTo(0f, OpenTime).SetEase(Ease.InBack);
        }
        DimmerFade.Out(Dimmer, OpenTime);
        yield return Wait.Seconds(OpenTime);
    }

    // The rows pop in one after another while the card settles.
    void PopRows()
    {
        int shown = 0;
        for (int i = 0; i < ResultItemList.Count; i++)
        {
            var row = ResultItemList[i];
            if (!row.GameObject.ActiveSelf) continue;
            var t = row.Transform;
            t.KillTweens();
            t.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            t.ScaleTo(1f, 0.3f).SetDelay(0.25f + 0.08f * shown++).SetEase(Ease.OutBack);
        }
    }

    ResultItem? Item(int index) => index < ResultItemList.Count ? ResultItemList[index] : null;

    /// <summary>The rows on show stand one under another, with no gap where a row is left out.</summary>
    void CloseUpRows()
    {
        if (m_RowPlaces.Count == 0)
        {
            for (int i = 0; i < ResultItemList.Count; i++)
                if (i != ITEM_EXCELLENT && ResultItemList[i].GameObject.GetComponent<RectTransform>() is { } place) m_RowPlaces.Add(place.AnchoredPosition.Y);
        }
        int next = 0;
        for (int i = 0; i < ResultItemList.Count && next < m_RowPlaces.Count; i++)
        {
            var row = ResultItemList[i];
            if (!row.GameObject.ActiveSelf || row.GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, m_RowPlaces[next++]);
        }
    }

    void ShowRow(int index) => Item(index)?.GameObject.SetActive(true);

    // One label per range (and one for none), written at opening; the swing only switches which is on show, so the
    // text is never laid out again while the needle moves.
    void PrepareRewardLabels()
    {
        var gauge = RewardPowGauge;
        if (gauge is null || RewardAdLabel is null) return;
        var ranges = gauge.RewardPowRangeList;
        while (m_RewardLabels.Count < ranges.Count + 1)
            m_RewardLabels.Add(m_RewardLabels.Count == 0 ? RewardAdLabel : CopyLabel(RewardAdLabel, m_RewardLabels.Count));
        for (int i = 0; i < ranges.Count; i++) m_RewardLabels[i].Content = RewardLabel(gauge.RewardPowType, ranges[i].coin);
        m_RewardLabels[ranges.Count].Content = RewardLabel(RewardPowGauge.RewardPowTypeId.Mul, 10);
        m_ShownLabel = -1;
        ShowRewardAmount(gauge.RewardCoin);
    }

    /// <summary>What the scene credits for an advertisement watched at a range's multiplier: the multiplied day less the sales already paid.</summary>
    string RewardLabel(RewardPowGauge.RewardPowTypeId type, int coin)
    {
        int shown = Math.Max(0, ResultPay.Earnings(RewardPowGauge.PowOf(coin), m_Sale, m_TimeBonus, m_MoneyCountBonus, m_ReportBonus));
        return "<sprite name=\"ad\"> " + RewardPowGauge.Label(type, coin) + "  <sprite name=\"coin\">" + ResultItem.FormatScore(shown);
    }

    void ShowRewardAmount(int rewardCoin)
    {
        var gauge = RewardPowGauge;
        if (gauge is null || m_RewardLabels.Count == 0) return;
        var ranges = gauge.RewardPowRangeList;
        int index = ranges.Count;
        float x = gauge.NeedleX;
        for (int i = 0; i < ranges.Count && i < m_RewardLabels.Count - 1; i++)
            if (ranges[i].max > x) { index = i; break; }
        if (index == m_ShownLabel) return;
        m_ShownLabel = index;
        for (int i = 0; i < m_RewardLabels.Count; i++) m_RewardLabels[i].GameObject.SetActive(i == index);
    }

    /// <summary>The reward label on show.</summary>
    public Text? ShownRewardAdLabel => m_ShownLabel >= 0 && m_ShownLabel < m_RewardLabels.Count ? m_RewardLabels[m_ShownLabel] : null;

    static Text CopyLabel(Text source, int index)
    {
        var parent = source.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        var copy = Ui.Text(parent, source.GameObject.Name + index, "", source.FontSize, source.Color, source.Align);
        copy.Bold = source.Bold;
        copy.AutoSize = source.AutoSize;
        copy.OutlineWidth = source.OutlineWidth;
        copy.OutlineColor = source.OutlineColor;
        var from = source.RectTransform;
        var to = copy.RectTransform;
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.SizeDelta = from.SizeDelta;
        to.AnchoredPosition = from.AnchoredPosition;
        return copy;
    }

    /// <summary>The outcome of one rewarded request; the first answer counts.</summary>
    sealed class AdAnswer
    {
        public bool Answered;
        public bool Rewarded;
        public readonly Action Reward;
        public readonly Action Cancel;

        public AdAnswer()
        {
            Reward = () => { if (!Answered) { Answered = true; Rewarded = true; } };
            Cancel = () => Answered = true;
        }
    }
}

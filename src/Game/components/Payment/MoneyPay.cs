using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Accessibility;
using Money = CounterDays.Game.Components.Cash.Money;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using MoneyFormat = CounterDays.Game.Core.Money;

namespace CounterDays.Game.Components;

/// <summary>
/// The cash register window: the guest's total and banknote, the change due, and the drawer from which the player
/// lays the change piece by piece on the tray. It reports the amount handed back; the scene judges it.
/// </summary>
public sealed partial class MoneyPay : Behaviour
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    static readonly Color s_CountZero = new(1f, 0.92156863f, 0.015686275f, 1f);
    static readonly Color s_CountNegative = new(1f, 0.3f, 0.5f, 1f);
    static readonly Color s_Right = new(0f, 1f, 0f, 1f);
    static readonly Color s_Wrong = new(1f, 0f, 0f, 1f);

    public Text? NumberText;

    /// <summary>The shape beside the amount's green or red: a tick when it is the change due, a cross otherwise.</summary>
    public ColourCue? NumberCue;

    public Text? TotalText;
    public Text? MoneyText;
    public Text? ReturnText;
    public GameObject? ErrorText;

    /// <summary>Raised when the change is handed over, with the amount handed back in cents.</summary>
    public event Action<int>? CloseEvent;

    /// <summary>Raised the moment done is tapped, a frame before <see cref="CloseEvent"/>: from then on the amount is final.</summary>
    public event Action? HandOverEvent;

    public GameObject? MoneyObjectRoot;
    public List<Money> MoneyBoxListUSD = new();
    public List<Money> MoneyBoxListEUR = new();

    /// <summary>The loose pieces laid on the tray, ten per currency, indexed by <see cref="PieceIndex"/>.</summary>
    public List<Template> PayMoneyTemplateListUSD = new();
    public List<Template> PayMoneyTemplateListEUR = new();

    public Transform? MoneyPayPoint;
    public GameObject? Tray;
    public Button? DoneButton;
    public Button? BackButton;
    public List<GameObject> MoneyTypeUSDItems = new();
    public List<GameObject> MoneyTypeEURItems = new();
    public GameObject? BestMoneyCount;
    public Text? BestMoneyCountText;

    /// <summary>The shape beside the counter's yellow or pink: a star at the fewest pieces, an arrow past them.</summary>
    public ColourCue? BestMoneyCountCue;

    public Template? BestCountEffect;
    public Transform? BestCountEffectRoot;

    int m_Money;
    int m_TotalMoney;
    int m_GetMoney;
    int m_ReturnMoney;
    int m_BestPayCount;
    int m_PayCount;
    int m_BillCount;
    int m_CoinCount;
    bool m_EnableDoneButton = true;
    bool m_EnableBackButton = true;
    bool m_Created;
    Animator? m_Animator;
    readonly List<Money> m_MoneyList = new();
    readonly List<GameObject> m_PayMoneyObjectList = new();
    readonly List<int> m_PayMoneyPriceList = new();
    readonly List<MeshRenderer> m_PieceRenderers = new();

    /// <summary>Fewest pieces minus pieces laid: 0 is a change made with the fewest pieces, below 0 one made with more.</summary>
    public int RatePayCount => m_BestPayCount - m_PayCount;

    public int BestPayCount => m_BestPayCount;

    /// <summary>Pieces laid since the window opened; taking one back does not lower it.</summary>
    public int PayCount => m_PayCount;

    /// <summary>The amount laid on the tray so far, in cents.</summary>
    public int PaidMoney => m_Money;

    public int TotalMoney => m_TotalMoney;

    public int GetMoney => m_GetMoney;

    public int ReturnMoney => m_ReturnMoney;

    public bool IsDoneEnabled => m_EnableDoneButton;

    public bool IsBackEnabled => m_EnableBackButton;

    /// <summary>The pieces on the tray, in the order laid.</summary>
    public List<GameObject> PayMoneyObjectList => m_PayMoneyObjectList;

    /// <summary>Notes laid since the window was made; each raises the stack on the tray.</summary>
    public int BillCount => m_BillCount;

    public int CoinCount => m_CoinCount;

    /// <summary>
    /// Collects the drawer and hides every part of the window. Call once the builder has filled the fields in; the
    /// window is built in code, so its parts are not there yet when the behaviour is attached.
    /// </summary>
    public void Create()
    {
        m_Created = true;
        m_Animator = MoneyObjectRoot?.GetComponentInChildren<Animator>(true) ?? GameObject.GetComponentInChildren<Animator>(true);
        Tray?.SetActive(false);
        SetButtonsVisible(false);
        ErrorText?.SetActive(false);
        HideAllTutorial();
        BestMoneyCount?.SetActive(false);
        m_MoneyList.Clear();
        MoneyObjectRoot?.GetComponentsInChildren(m_MoneyList, includeInactive: true);
        for (int i = 0; i < m_MoneyList.Count; i++) m_MoneyList[i].MoneyPay = this;
        if (DoneButton is not null) DoneButton.OnClick += OnClickDone;
        if (BackButton is not null) BackButton.OnClick += OnClickBack;
        // The drawer stands at the register all day, so it shows the player's currency before the first opening too.
        UpdateMoneyType();
        SetInput(false);
    }

    protected override void Start()
    {
        if (!m_Created) Create();
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide()
    {
        SetButtonsVisible(false);
        BestMoneyCount?.SetActive(false);
        SetInput(false);
        Tray?.SetActive(false);
        GameObject.SetActive(false);
    }

    public void SetTotalPay(int total, int received)
    {
        SetTotal(total);
        SetMoney(received);
        SetReturn(received - total);
    }

    public void SetTotal(int total)
    {
        m_TotalMoney = total;
        if (TotalText is not null) TotalText.Content = MoneyFormat.GetMoneyString(total, false);
    }

    public void SetMoney(int received)
    {
        m_GetMoney = received;
        if (MoneyText is not null) MoneyText.Content = MoneyFormat.GetMoneyString(received, false);
    }

    public void SetReturn(int change)
    {
        m_ReturnMoney = change;
        if (ReturnText is not null) ReturnText.Content = MoneyFormat.GetMoneyString(change, false);
        m_BestPayCount = GetBestMoneyCount(change);
        SetBestMoneyCount(m_BestPayCount);
    }

    /// <summary>Starts the opening: the drawer slides out, then the buttons and the counter come up and the drawer takes taps.</summary>
    public void Open(bool anim) => StartSequence(OpenSequence(anim));

    IEnumerator OpenSequence(bool anim)
    {
        m_PayCount = 0;
        UpdateMoneyType();
        UpdateNumText();
        if (anim) m_Animator?.Play(OpenState, 0f);
        Tray?.SetActive(true);
        yield return Wait.Seconds(0.2f);
        SetButtonsVisible(true);
        BestMoneyCount?.SetActive(true);
        SetInput(true);
    }

    public void Close(bool anim)
    {
        SetInput(false);
        if (!anim) return;
        SetButtonsVisible(false);
        TutorialMaskLv2?.SetActive(false);
        BestMoneyCount?.SetActive(false);
        m_Animator?.Play(CloseState, 0f);
        Tray?.SetActive(false);
    }

    /// <summary>Puts the window away, then clears the tray and the amounts, so no one sees them go back to $0.00.</summary>
    public void Reset()
    {
        Hide();
        m_Money = 0;
        for (int i = 0; i < m_PayMoneyObjectList.Count; i++) m_PayMoneyObjectList[i].Destroy();
        m_PayMoneyObjectList.Clear();
        m_PayMoneyPriceList.Clear();
        UpdateNumText();
        SetTotalPay(0, 0);
    }

    public void SetInput(bool enable)
    {
        m_EnableDoneButton = enable;
        m_EnableBackButton = enable;
        for (int i = 0; i < m_MoneyList.Count; i++) m_MoneyList[i].Interactable = enable;
        RefreshButtonStates();
    }

    /// <summary>Lets only the compartments of one value take taps (the guided change).</summary>
    public void SetInput(int price)
    {
        SetInput(false);
        for (int i = 0; i < m_MoneyList.Count; i++)
            if (m_MoneyList[i].Price == price) m_MoneyList[i].Interactable = true;
    }

    public void ShowError() => ErrorText?.SetActive(true);

    public void HideError() => ErrorText?.SetActive(false);

    public void UpdateMoneyType()
    {
        var type = SaveDataManager.SaveData.MoneyType;
        for (int i = 0; i < MoneyTypeUSDItems.Count; i++) MoneyTypeUSDItems[i].SetActive(type == SaveData.MoneyTypeId.USD);
        for (int i = 0; i < MoneyTypeEURItems.Count; i++) MoneyTypeEURItems[i].SetActive(type == SaveData.MoneyTypeId.EUR);
    }

    public List<Money> GetMoneyBoxList() =>
        SaveDataManager.SaveData.MoneyType == SaveData.MoneyTypeId.EUR ? MoneyBoxListEUR : MoneyBoxListUSD;

    public Money? GetMoneyBox(int cent)
    {
        var list = GetMoneyBoxList();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Price == cent) return list[i];
        return null;
    }

    /// <summary>Fewest pieces of the drawer's values that make <paramref name="money"/>, taking the largest value that fits each time.</summary>
    public int GetBestMoneyCount(int money)
    {
        var list = GetMoneyBoxList();
        int count = 0;
        while (money > 0)
        {
            int best = 0;
            for (int i = 0; i < list.Count; i++)
            {
                int v = list[i].Price;
                if (v > best && v <= money) best = v;
            }
            // A drawer without a piece small enough for the rest cannot make it; count what it can.
            if (best <= 0) break;
            money -= best;
            count++;
        }
        return count;
    }

    public void SetBestMoneyCount(int count)
    {
        if (BestMoneyCountText is null) return;
        BestMoneyCountText.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BestMoneyCountText.Color = count == 0 ? s_CountZero : count < 0 ? s_CountNegative : Color.White;
        if (count == 0) BestMoneyCountCue?.Show(CueIcons.Best);
        else if (count < 0) BestMoneyCountCue?.Show(CueIcons.Over);
        else BestMoneyCountCue?.Hide();
    }

    public void UpdateNumText()
    {
        if (NumberText is null) return;
        NumberText.Content = MoneyFormat.GetMoneyString(m_Money, false);
        NumberText.Color = m_Money == m_ReturnMoney ? s_Right : s_Wrong;
        NumberCue?.Show(m_Money == m_ReturnMoney ? CueIcons.Right : CueIcons.Wrong);
    }

    /// <summary>Lays one piece of the compartment's value on the tray.</summary>
    public void AddMoney(Money box)
    {
        HideError();
        m_Money += box.Price;
        UpdateNumText();
        m_PayCount++;
        SetBestMoneyCount(m_BestPayCount - m_PayCount);
        var piece = CreatePayMoneyObject(box.Price);
        if (piece is not null) FlyIn(piece, box.Transform);
        SoundManager.Instance?.PlaySound(SetSoundOf(box.Price));
    }

    /// <summary>Which of the ten tray pieces shows a value; the drawer model lays its pieces out by the same rule.</summary>
    public static int PieceIndex(int cent) => CashDrawerModels.PieceIndex(cent);

    /// <summary>A coin clinks and a note rustles; in euros the one-unit piece is a coin.</summary>
    public static string SetSoundOf(int cent) =>
        cent < 100 || cent == 100 && SaveDataManager.SaveData.MoneyType == SaveData.MoneyTypeId.EUR ? SoundId.COIN_SET : SoundId.MONEY_SET;

    GameObject? CreatePayMoneyObject(int price)
    {
        var templates = SaveDataManager.SaveData.MoneyType == SaveData.MoneyTypeId.EUR ? PayMoneyTemplateListEUR : PayMoneyTemplateListUSD;
        int index = PieceIndex(price);
        if (MoneyPayPoint is null || index >= templates.Count) return null;
        var piece = World.Instantiate(templates[index], MoneyPayPoint);
        // A piece flying up from a compartment must not catch the next tap on that compartment.
        m_PieceRenderers.Clear();
        piece.GetComponentsInChildren(m_PieceRenderers, includeInactive: true);
        for (int i = 0; i < m_PieceRenderers.Count; i++) m_PieceRenderers[i].Pickable = false;
        var random = World.Random;
        float x = random.Range(-0.1f, 0.1f);
        float z = random.Range(-0.1f, 0.1f);
        float angle = random.Range(-15f, 15f);
        piece.Transform.LocalPosition = new Vector3(x, 0.001f * m_BillCount, z);
        piece.Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
        m_PayMoneyObjectList.Add(piece);
        m_PayMoneyPriceList.Add(price);
        if (price >= 100) m_BillCount++;
        else m_CoinCount++;
        return piece;
    }

    void FlyIn(GameObject piece, Transform box)
    {
        var t = piece.Transform;
        var endPosition = t.Position;
        var endRotation = t.LocalRotation;
        var start = box.Position + new Vector3(0f, 0.05f, 0f);
        var middle = (start + endPosition) * 0.5f + new Vector3(0f, 0.5f, 0f);
        t.Position = start;
        t.Rotation = box.Rotation;
        t.MoveTo(middle, 0.15f).Then(t.MoveTo(endPosition, 0.15f));
        t.LocalRotateTo(endRotation, 0.2f);
    }

    public void OnClickBack()
    {
        if (!m_EnableBackButton) return;
        SoundManager.Instance?.PlaySound(SoundId.CANCEL_CARD_PAY);
        HapticManager.ShortVibration(20);
        int last = m_PayMoneyObjectList.Count - 1;
        if (last < 0) return;
        var piece = m_PayMoneyObjectList[last];
        int price = m_PayMoneyPriceList[last];
        m_PayMoneyObjectList.RemoveAt(last);
        m_PayMoneyPriceList.RemoveAt(last);
        m_Money -= price;
        UpdateNumText();
        SoundManager.Instance?.PlaySound(SetSoundOf(price));
        var t = piece.Transform;
        var target = GetMoneyBox(price) is { } box ? box.Transform.Position + new Vector3(0f, 0.03f, 0f) : t.Position;
        t.LocalRotateTo(Quaternion.Identity, 0.2f);
        t.MoveTo(target, 0.2f).OnComplete(piece.Destroy);
    }

    public void OnClickDone()
    {
        if (!m_EnableDoneButton) return;
        StartSequence(DoneSequence());
    }

    IEnumerator DoneSequence()
    {
        HideDoneButtonTutorial();
        SoundManager.Instance?.PlaySound(SoundId.VALID_CARD_PAY);
        HapticManager.ShortVibration(20);
        if (m_BestPayCount == m_PayCount)
        {
            if (BestCountEffect is not null && BestCountEffectRoot is not null) World.Instantiate(BestCountEffect, BestCountEffectRoot);
            SoundManager.Instance?.PlaySound(SoundId.SHORT_SUCCESS);
        }
        // Taken before the frame goes by, so that a second tap in that frame cannot hand the change over twice.
        SetInput(false);
        HandOverEvent?.Invoke();
        yield return Wait.Frame;
        Close(m_ReturnMoney == m_Money);
        CloseEvent?.Invoke(m_Money);
    }

    void SetButtonsVisible(bool visible)
    {
        DoneButton?.GameObject.SetActive(visible);
        BackButton?.GameObject.SetActive(visible);
    }

    void RefreshButtonStates()
    {
        if (DoneButton is not null) DoneButton.Interactable = m_EnableDoneButton;
        if (BackButton is not null) BackButton.Interactable = m_EnableBackButton;
    }
}

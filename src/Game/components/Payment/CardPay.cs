using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// The card terminal: the player types the receipt total on its keypad and confirms. It reports the typed amount in
/// cents and never judges it; the scene does.
/// </summary>
public sealed partial class CardPay : Behaviour
{
    public const int MaxLength = 8;
    public const int KeyBackspace = -1;
    public const int KeyPoint = -2;
    public const int NoKey = -3;
    public const int PointButtonIndex = 10;

    static readonly Color s_Matching = new(1f, 0.92156863f, 0.015686275f, 1f);

    public GameObject? Contents;
    public Text? NumberText;
    public Text? SymbolText;
    public CanvasGroup? CanvasGroup;
    public GameObject? ErrorText;

    /// <summary>Raised on confirmation with the typed amount in cents.</summary>
    public event Action<int>? CloseEvent;

    /// <summary>Keys by index: 0 to 9 the digits, 10 the decimal point.</summary>
    public List<Button> NumberButtonList = new();
    public Button? BackspaceButton;
    public Button? DoneButton;

    string m_Text = "";
    int m_LastClickButtonId = NoKey;
    int m_TotalPrice;
    bool m_Created;
    int m_OpenCount;

    /// <summary>The entry as typed.</summary>
    public string Text => m_Text;

    public int LastClickButtonId => m_LastClickButtonId;

    public int TotalPrice => m_TotalPrice;

    public bool IsInputEnabled => CanvasGroup is null || CanvasGroup.Interactable;

    /// <summary>Wires the keys and hides every part of the terminal; call once the builder has filled the fields in.</summary>
    public void Create()
    {
        m_Created = true;
        for (int i = 0; i < NumberButtonList.Count; i++)
        {
            int id = i == PointButtonIndex ? KeyPoint : i;
            NumberButtonList[i].OnClick += () =>
            {
                OnClickNumButton(id);
                OnClickNumButtonCallback(id);
            };
        }
        if (BackspaceButton is not null)
            BackspaceButton.OnClick += () =>
            {
                OnClickNumButton(KeyBackspace);
                OnClickNumButtonCallback(KeyBackspace);
            };
        if (DoneButton is not null) DoneButton.OnClick += OnClickDone;
        SetInput(false);
        ErrorText?.SetActive(false);
        HideButtonTutorial();
        HideDoneButtonTutorial();
        HideTutorialMask();
        HideTutorialMaskLv2();
        m_Text = "";
        m_LastClickButtonId = NoKey;
        UpdateNumText();
    }

    protected override void Start()
    {
        if (!m_Created) Create();
    }

    /// <summary>Brings the terminal up expecting <paramref name="totalPrice"/>, and lets its keys take taps.</summary>
    public void Open(int totalPrice)
    {
        m_OpenCount++;
        m_TotalPrice = totalPrice;
        if (Contents is { ActiveSelf: false }) Show();
        UpdateNumText();
        SetInput(true);
    }

    public void Close()
    {
        SetInput(false);
        HideTutorialMaskLv2();
        CloseEvent?.Invoke(GetNum());
        StartSequence(PutAway(m_OpenCount));
    }

    // The scene opens the terminal but never puts it away: once the payment is settled it goes by itself. An entry
    // the scene rejects on the lesson day shows the error and reopens it, and then it stays.
    IEnumerator PutAway(int openCount)
    {
        yield return Wait.Seconds(0.25f);
        if (openCount != m_OpenCount || ErrorText is { ActiveSelf: true }) yield break;
        Hide();
    }

    public void Reset()
    {
        m_Text = "";
        UpdateNumText();
    }

    public void Show()
    {
        if (Contents is null) return;
        Contents.SetActive(true);
        Contents.Transform.LocalScale = new System.Numerics.Vector3(0.85f);
        Contents.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void Hide() => Contents?.SetActive(false);

    public void SetInput(bool enable)
    {
        if (CanvasGroup is not null) CanvasGroup.Interactable = enable;
    }

    public void ShowError() => ErrorText?.SetActive(true);

    public void HideError() => ErrorText?.SetActive(false);

    public void OnClickNumButton(int id)
    {
        SoundManager.Instance?.PlaySound(SoundId.INPUT_CARD_PAY);
        if (id == KeyBackspace && m_Text.Length > 0) m_Text = m_Text[..^1];
        int point = m_Text.IndexOf('.');
        if (point >= 0 && m_Text.Length - point - 1 >= 2) return;
        if (m_Text.Length > MaxLength - 1) return;
        if (id >= 0 && id <= 9) m_Text += (char)('0' + id);
        else if (id == KeyPoint && m_Text.Length > 0 && point < 0) m_Text += ".";
        UpdateNumText();
        HideError();
        m_LastClickButtonId = id;
    }

    public void OnClickNumButtonCallback(int id) => m_LastClickButtonId = id;

    public void OnClickDone()
    {
        HideDoneButtonTutorial();
        EnableButtonInteractable();
        SoundManager.Instance?.PlaySound(SoundId.VALID_CARD_PAY);
        HapticManager.ShortVibration(20);
        Close();
    }

    /// <summary>The entry in cents. An entry too large for a count of cents saturates, so it can never match a real total.</summary>
    public int GetNum() => ToCents(m_Text);

    public static int ToCents(string entry)
    {
        if (entry.Length == 0) return 0;
        int point = entry.IndexOf('.');
        var whole = point < 0 ? entry.AsSpan() : entry.AsSpan(0, point);
        long cents = ParseDigits(whole) * 100;
        if (point >= 0 && point < entry.Length - 1)
        {
            var decimals = entry.AsSpan(point + 1);
            int tens = decimals[0] - '0';
            int ones = decimals.Length > 1 ? decimals[1] - '0' : 0;
            cents += tens * 10 + ones;
        }
        return cents > int.MaxValue ? int.MaxValue : (int)cents;
    }

    static long ParseDigits(ReadOnlySpan<char> digits)
    {
        long value = 0;
        for (int i = 0; i < digits.Length; i++) value = value * 10 + (digits[i] - '0');
        return value;
    }

    public void UpdateNumText()
    {
        if (NumberText is not null)
        {
            NumberText.Content = m_Text;
            NumberText.Color = GetNum() == m_TotalPrice ? s_Matching : Color.White;
        }
        if (m_Created) World.Log.Info("CardPay: " + m_Text);
        if (SymbolText is not null) SymbolText.Content = Core.Money.GetMoneySymbol(SaveDataManager.SaveData.MoneyType);
    }
}

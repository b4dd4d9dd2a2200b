using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// The purchase dialog: the products of an entry in a frame, its price and the buy controls (coins, an advertisement or
/// free), a lock text instead of the controls, a no-money pop-up and, for a pack that brings one, the special guest.
/// <para>Use: <c>SetAbility(pack.GiveEffect)</c>; <c>Open(products, closed =&gt; …, bought, skinId or "")</c>; then
/// <c>SetPrice(price)</c> (whole units: above 0 coins, 0 free, below 0 an advertisement) and <c>SetDesc(lockText)</c>
/// (empty for an entry that can be bought). Every buy control calls <c>bought</c>, once per opening unless the window
/// hands the controls back with <c>OnBuyCancelled()</c> (an advertisement not watched); the dialog stays open and the
/// window closes it with <c>Close()</c> when the purchase is done. The close callback reports
/// true when the window closed it, false when the player closed it with the close button.</para>
/// </summary>
public class ShopItemDialog : RewardItemDialog
{
    public const float NoMoneyShowTime = 2f;

    /// <summary>The coin price on the buy control.</summary>
    public Text? PriceText;

    /// <summary>The buy-by-advertisement control.</summary>
    public GameObject? Button_Ad;

    public GameObject? NoMoneyObject;
    public GameObject? NoMoneyCloseButton;

    /// <summary>The lock text, shown instead of the buy controls.</summary>
    public Text? DescText;

    public Text? EffectText;

    /// <summary>The take-for-free control.</summary>
    public GameObject? Button_Free;

    /// <summary>Where the special guest model stands.</summary>
    public RectTransform? SkinPos;

    /// <summary>The text on the coin buy control besides the price, dimmed with it.</summary>
    public Text? BuyLabel;

    public GameObject? CloseButton;
    public Text? TitleText;

    /// <summary>Size of the special guest model, in layout units.</summary>
    public float SkinSize = 330f;

    protected Action? m_BuyCallback;
    protected bool m_bOpen;
    protected GameObject? m_SkinObject;
    bool m_Bought;
    bool m_Affordable = true;
    SequenceHandle? m_NoMoneySequence;

    /// <summary>The special guest model shown, or none.</summary>
    public GameObject? SkinModel => m_SkinObject;

    protected override void Awake()
    {
        base.Awake();
        EffectText?.GameObject.SetActive(false);
    }

    public void Open(List<string> itemList, Action<bool>? closeCallback, Action? buyCallback, string? skin)
    {
        m_bOpen = true;
        m_Bought = false;
        m_BuyCallback = buyCallback;
        HideNoMoney();
        DestroySkin();
        CloseButton?.SetActive(true);
        SetInteractable(CloseButton, true);
        SetTitle("Item List");
        // The lock text belongs to the entry it was set for; the window sets it again for a locked one.
        SetDesc("");
        m_Affordable = true;
        bool hasSkin = !string.IsNullOrEmpty(skin);
        Open(itemList, closeCallback, sound: false, frame: true, hert: false, ad: false, skin: hasSkin);
        SetAbility(ItemAbility);
        if (hasSkin) CreateSkin(skin!);
    }

    /// <summary>Shows the price on the matching control: coins (dimmed and unusable when the player cannot pay), an advertisement, or free.</summary>
    public void SetPrice(int price)
    {
        Button_Free?.SetActive(false);
        if (price <= 0)
        {
            Button_Get?.SetActive(false);
            if (price < 0) Button_Ad?.SetActive(true);
            else
            {
                Button_Ad?.SetActive(false);
                Button_Free?.SetActive(true);
            }
            return;
        }
        if (PriceText is not null) PriceText.Content = Money.GetCoinPriceString(price);
        Button_Ad?.SetActive(false);
        bool affordable = SaveDataManager.SaveData.CoinDollar >= price;
        m_Affordable = affordable;
        if (Button_Get?.GetComponent<Button>() is { } buy) buy.Interactable = affordable && !m_Bought;
        var color = Color.White.WithAlpha(affordable ? 1f : 0.5f);
        if (PriceText is not null) PriceText.Color = color;
        if (BuyLabel is not null) BuyLabel.Color = color;
        if (!affordable)
        {
            m_NoMoneySequence?.Stop();
            m_NoMoneySequence = StartSequence(NoMoneySequence());
        }
    }

    /// <summary>A lock text hides every buy control; an empty text hides the lock text.</summary>
    public void SetDesc(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            DescText?.GameObject.SetActive(false);
            return;
        }
        if (DescText is null) return;
        DescText.Content = text;
        DescText.GameObject.SetActive(true);
        Button_Get?.SetActive(false);
        Button_Ad?.SetActive(false);
        Button_Free?.SetActive(false);
    }

    public void SetActiveCloseButton(bool active) => CloseButton?.SetActive(active);

    public void SetTitle(string text)
    {
        if (TitleText is not null) TitleText.Content = text;
    }

    /// <summary>Run by every buy control: the window decides what the purchase does and when the dialog closes.</summary>
    public void OnClickBuyButton()
    {
        // Paid in coins or an advertisement: a tap before the dialog has opened (the second of a double click) buys nothing.
        if (!m_bOpen || m_Bought || !TakesAnswer) return;
        m_Bought = true;
        SetButtonsInteractable(false);
        SoundManager.Instance?.PlaySound(SoundId.PAY_END);
        m_BuyCallback.Call();
    }

    /// <summary>
    /// The purchase did not go through (the advertisement was not watched to its reward): the dialog stays open and
    /// its controls take taps again, so the entry can be tried once more or the dialog closed.
    /// </summary>
    public void OnBuyCancelled()
    {
        if (!m_bOpen) return;
        m_Bought = false;
        SetButtonsInteractable(true);
        SetInteractable(Button_Get, m_Affordable);
    }

    /// <summary>The player leaves without buying.</summary>
    public override void OnClickCloseButton()
    {
        if (!m_bOpen) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        m_RewardOK = false;
        Close();
    }

    public override bool WantsEscape => m_bOpen && CloseButton is { ActiveSelf: true };

    public override bool TakesKeys => m_bOpen;

    /// <summary>Spending needs the focus on the buy control first: Enter alone buys nothing.</summary>
    public override IFocusTarget? MainControl => null;

    /// <summary>The focus comes in on the buy control that shows.</summary>
    public override IFocusTarget? FirstFocus => ShownButton(Button_Get) ?? ShownButton(Button_Ad) ?? ShownButton(Button_Free);

    public override void OnEscape() => OnClickCloseButton();

    public override void Close()
    {
        m_bOpen = false;
        base.Close();
    }

    protected override void OnCloseFinished()
    {
        base.OnCloseFinished();
        DestroySkin();
        HideNoMoney();
    }

    protected override void SetButtonsInteractable(bool interactable)
    {
        base.SetButtonsInteractable(interactable);
        SetInteractable(Button_Ad, interactable);
        SetInteractable(Button_Free, interactable);
        SetInteractable(CloseButton, interactable);
    }

    protected override RectTransform? Companion(bool hert, bool skin) => skin ? SkinPos : base.Companion(hert, skin);

    IEnumerator NoMoneySequence()
    {
        NoMoneyObject?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        NoMoneyCloseButton?.SetActive(true);
        float shown = 0f;
        bool first = true;
        while (true)
        {
            yield return Wait.Frame;
            if (!first && (!m_bOpen || shown >= NoMoneyShowTime)) break;
            first = false;
            shown += World.Time.DeltaTime;
        }
        NoMoneyObject?.SetActive(false);
        NoMoneyCloseButton?.SetActive(false);
        m_NoMoneySequence = null;
    }

    /// <summary>Hides the no-money pop-up at once (its close control).</summary>
    public void HideNoMoney()
    {
        m_NoMoneySequence?.Stop();
        m_NoMoneySequence = null;
        NoMoneyObject?.SetActive(false);
        NoMoneyCloseButton?.SetActive(false);
    }

    void CreateSkin(string skinId)
    {
        DestroySkin();
        m_SkinObject = SkinModels.Create(skinId, SkinPos, SkinSize, spin: true);
    }

    void DestroySkin()
    {
        m_SkinObject?.Destroy();
        m_SkinObject = null;
    }
}

using CounterDays.Engine;

namespace CounterDays.Game.Components.Cash;

/// <summary>
/// One compartment of the cash drawer, holding one note or coin value. A tap lays a piece of that value on the tray.
/// Kept out of the components namespace so that the money-text helper of the same name stays unambiguous there.
/// </summary>
public sealed class Money : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IFocusTarget
{
    public MoneyPay? MoneyPay;

    /// <summary>Face value in cents.</summary>
    public int Price;

    public bool Interactable = true;

    /// <summary>Lit while the pointer is over a compartment that takes taps.</summary>
    public GameObject? Highlight;

    /// <summary>The value tag over the compartment: where its key cap sits and the keyboard focus rings it.</summary>
    public RectTransform? Tag;

    bool m_Focused;

    protected override void Awake() => Highlight?.SetActive(false);

    /// <summary>What a tap on the compartment does; also the bot's, the keys' and the tests' way in.</summary>
    public void OnClick()
    {
        if (!m_Focused) Highlight?.SetActive(false);
        if (!Interactable || MoneyPay is null) return;
        World.Digest.Mix(GameObject.Name);
        MoneyPay.AddMoney(this);
    }

    public bool CanTakeFocus => Interactable && GameObject.ActiveInHierarchy && Tag is { GameObject.ActiveInHierarchy: true };

    public RectF FocusRect => Tag?.ScreenRect ?? default;

    void IFocusTarget.Activate() => OnClick();

    /// <summary>The compartment in focus lights up as under the pointer.</summary>
    void IFocusTarget.ShowFocus(bool shown)
    {
        m_Focused = shown;
        Highlight?.SetActive(shown);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnClick();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData)
    {
        if (Interactable) Highlight?.SetActive(true);
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData)
    {
        if (!m_Focused) Highlight?.SetActive(false);
    }
}

using CounterDays.Engine;

namespace CounterDays.Game.Components.Cash;

/// <summary>
/// One compartment of the cash drawer, holding one note or coin value. A tap lays a piece of that value on the tray.
/// Kept out of the components namespace so that the money-text helper of the same name stays unambiguous there.
/// </summary>
public sealed class Money : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public MoneyPay? MoneyPay;

    /// <summary>Face value in cents.</summary>
    public int Price;

    public bool Interactable = true;

    /// <summary>Lit while the pointer is over a compartment that takes taps.</summary>
    public GameObject? Highlight;

    protected override void Awake() => Highlight?.SetActive(false);

    /// <summary>What a tap on the compartment does; also the bot's and the tests' way in.</summary>
    public void OnClick()
    {
        Highlight?.SetActive(false);
        if (Interactable && MoneyPay is not null) MoneyPay.AddMoney(this);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnClick();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData)
    {
        if (Interactable) Highlight?.SetActive(true);
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => Highlight?.SetActive(false);
}

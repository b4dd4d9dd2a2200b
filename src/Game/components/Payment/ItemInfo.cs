/*
 * Fills the labels of one receipt line from a name, a quantity and a unit price, skipping any
 * label that is not assigned.
 */
using CounterDays.Engine;
using MoneyFormat = CounterDays.Game.Core.Money;

namespace CounterDays.Game.Components;

/// <summary>One receipt line: product name, quantity, unit price and line total.</summary>
public sealed class ItemInfo : Behaviour
{
    public Text? NameText;
    public Text? NumText;
    public Text? PriceText;
    public Text? TotalText;

    public void SetItem(string itemName, int num, int price)
    {
        if (NameText is not null) NameText.Content = itemName;
        if (NumText is not null) NumText.Content = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (PriceText is not null) PriceText.Content = MoneyFormat.GetMoneyString(price, false);
        // The total is worked out here: 3 pieces at 250 cents give the text for 750.
        if (TotalText is not null) TotalText.Content = MoneyFormat.GetMoneyString(num * price, false);
    }
}

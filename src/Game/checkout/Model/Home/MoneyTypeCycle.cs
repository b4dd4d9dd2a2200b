using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Model;

/// <summary>The currency switch of the debug shortcut: the next value in the enumeration's order, wrapping after the last.</summary>
public static class MoneyTypeCycle
{
    public static SaveData.MoneyTypeId Next(SaveData.MoneyTypeId current)
    {
        var values = Enum.GetValues<SaveData.MoneyTypeId>();
        int i = Array.IndexOf(values, current);
        return values[(i + 1) % values.Length];
    }
}

using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout;

/// <summary>Why a day failed, in the game's own short words, shown under "FAILED" and on the continue offer.</summary>
public static class FailureTexts
{
    public const string Pet = "Pets are not for sale!";
    public const string Bug = "Bugs bite! Never scan one!";
    public const string Bomb = "Never scan a bomb!";
    public const string NotForSale = "That is not for sale!";
    public const string OutOfTime = "Out of time!";
    public const string WrongReport = "That was no fraud!";
    public const string WrongTotal = "Wrong total!";
    public const string WrongChange = "Wrong change!";

    /// <summary>The words for a kind of failure when no detail was named; none for no failure.</summary>
    public static string? For(FailReason reason) => reason switch
    {
        FailReason.HazardTapped => NotForSale,
        FailReason.WrongTotal => WrongTotal,
        FailReason.WrongChange => WrongChange,
        FailReason.OutOfTime => OutOfTime,
        FailReason.WrongReport => WrongReport,
        _ => null,
    };

    /// <summary>The words for a tapped hazard, by its product ID.</summary>
    public static string ForHazard(string itemId) => itemId switch
    {
        "BadItem_Cat2" or "BadItem_Dog" or "BadItem_Pengin" => Pet,
        "BadItem_Bug" => Bug,
        "BadItem_Bomb" or "BadItem_Bomb2" => Bomb,
        _ => NotForSale,
    };

    /// <summary>A wrong total typed on the card terminal: what the receipt said.</summary>
    public static string TotalWas(int totalCents) => "The total was " + Money.GetMoneyString(totalCents, false);

    /// <summary>Wrong change handed back: what was owed.</summary>
    public static string ChangeWas(int changeCents) => "The change was " + Money.GetMoneyString(changeCents, false);
}

namespace CounterDays.Game.Checkout.Model;

/// <summary>Why a day failed, so the failure can be explained to the player.</summary>
public enum FailReason
{
    None = 0,

    /// <summary>A hazard among the products was tapped.</summary>
    HazardTapped = 1,

    /// <summary>The total typed on the card terminal was not the receipt's.</summary>
    WrongTotal = 2,

    /// <summary>The change handed back from the drawer was not the change due.</summary>
    WrongChange = 3,

    /// <summary>An ordinary guest's time ran out.</summary>
    OutOfTime = 4,

    /// <summary>An innocent guest, a genuine card or genuine cash was reported.</summary>
    WrongReport = 5,
}

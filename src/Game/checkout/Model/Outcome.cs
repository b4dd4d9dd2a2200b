namespace CounterDays.Game.Checkout.Model;

/// <summary>How a day stands: still being played, or ended one way or the other.</summary>
public enum Outcome
{
    Playing = 0,
    Cleared = 1,
    Failed = 2,

    /// <summary>An armed guest is robbing the till: nothing more is played, and the day clears once he has done.</summary>
    Robbed = 3,
}

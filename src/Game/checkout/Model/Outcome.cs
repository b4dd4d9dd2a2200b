namespace CounterDays.Game.Checkout.Model;

/// <summary>How a day stands: still being played, or ended one way or the other.</summary>
public enum Outcome
{
    Playing = 0,
    Cleared = 1,
    Failed = 2,
}

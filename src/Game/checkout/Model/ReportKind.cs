namespace CounterDays.Game.Checkout.Model;

/// <summary>The frauds and threats a phase can carry, to be reported through the SOS button.</summary>
public enum ReportKind
{
    Wanted = 0,
    FakeCard = 1,
    FakeMoney = 2,
    Gang = 3,
    Zombie = 4,
    Max = 5,
}

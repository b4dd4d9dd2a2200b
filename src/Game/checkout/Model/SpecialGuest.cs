namespace CounterDays.Game.Checkout.Model;

/// <summary>The kinds of special guest a day can plan for one of its phases.</summary>
public enum SpecialGuest
{
    Hurry = 0,
    Rich = 1,
    RichWoman = 2,
    Gang = 3,
    Zombie = 4,
    Santa = 5,
    Wanted = 6,
    FakeCard = 7,
    FakeMoney = 8,
}

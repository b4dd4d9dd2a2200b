namespace CounterDays.Game.Checkout;

/// <summary>The praise pop-ups by their index in <see cref="RegisterScene.InfoGoodList"/>.</summary>
public static class InfoGoodKind
{
    /// <summary>"Phew!": an ordinary guest served in the red band.</summary>
    public const int RedBand = 0;

    /// <summary>"Good": the middle band or no time limit, change not given in the fewest pieces.</summary>
    public const int Good = 1;

    /// <summary>"Great!": the green band without the fewest pieces, or the middle band or no time limit with them.</summary>
    public const int Great = 2;

    /// <summary>"Just in time!": the hurry guest served in the red band.</summary>
    public const int HurryRedBand = 3;

    /// <summary>"Oops...": a criminal or a fake let through.</summary>
    public const int FraudLetThrough = 4;

    /// <summary>"Robbed!": an armed guest reached the counter.</summary>
    public const int Robbed = 5;

    /// <summary>"Perfect!": the green band with the fewest pieces (a card counts as the fewest).</summary>
    public const int Perfect = 6;
}

using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Checkout;

/// <summary>The praise pop-ups by their index in <see cref="RegisterScene.InfoGoodList"/>.</summary>
public static class InfoGoodKind
{
    /// <summary>"Phew!": an ordinary guest served in the red band.</summary>
    public const int RedBand = (int)Praise.RedBand;

    /// <summary>"Good": the middle band or no time limit, change not given in the fewest pieces.</summary>
    public const int Good = (int)Praise.Good;

    /// <summary>"Great!": the green band without the fewest pieces, or the middle band or no time limit with them.</summary>
    public const int Great = (int)Praise.Great;

    /// <summary>"Just in time!": the hurry guest served in the red band.</summary>
    public const int HurryRedBand = (int)Praise.HurryRedBand;

    /// <summary>"Oops...": a criminal or a fake let through.</summary>
    public const int FraudLetThrough = (int)Praise.FraudLetThrough;

    /// <summary>"Robbed!": an armed guest reached the counter.</summary>
    public const int Robbed = (int)Praise.Robbed;

    /// <summary>"Perfect!": the green band with the fewest pieces (a card counts as the fewest).</summary>
    public const int Perfect = (int)Praise.Perfect;
}

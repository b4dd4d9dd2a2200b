using CounterDays.Engine;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// The fake card of a day, apart from any scene: it is one of the ordinary card designs, shown on the sample, and
/// whoever holds out a card of that design is paying with it, the planned fraud or an ordinary guest by chance.
/// </summary>
public static class FakeCardRules
{
    /// <summary>The card designs guests pay with; any of them can be the day's fake.</summary>
    public const int DesignCount = 3;

    /// <summary>The fake design of a day, or of the sample made after a fraud was taken away.</summary>
    public static int DrawDesign(IRandomSource random) => random.Range(0, DesignCount);

    /// <summary>
    /// The design the guest at the counter holds out: the fraud the fake, a rich or Santa guest the design after it,
    /// anyone else a uniform draw that may be the fake. With no fake design (−1: the fraud was just taken away) the
    /// card is a plain draw for everyone.
    /// </summary>
    public static int HeldDesign(CardHolder holder, int fakeDesign, IRandomSource random)
    {
        if (fakeDesign >= 0)
        {
            if (holder == CardHolder.Fraud) return fakeDesign;
            if (holder == CardHolder.Gifted) return (fakeDesign + 1) % DesignCount;
        }
        return DrawDesign(random);
    }
}

using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>Who holds which card on a fake-card day and who of them is the fraud, without a scene.</summary>
public class FakeCardRulesTests
{
    /// <summary>Hands out one chosen draw and remembers the range it was asked for.</summary>
    sealed class OneDraw(int value) : IRandomSource
    {
        public (int Min, int Max)? Asked { get; private set; }

        public int Range(int minInclusive, int maxExclusive)
        {
            Asked = (minInclusive, maxExclusive);
            return value;
        }

        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public float Value => 0f;
        public UInt128 Next128() => 0;
    }

    public static TheoryData<CardHolder, int, int, int, bool> Holders => new()
    {
        // holder, the sample's fake design, the guest's own draw, the design held, a fraud to report
        { CardHolder.Fraud, 0, 2, 0, true },
        { CardHolder.Fraud, 2, 0, 2, true },
        { CardHolder.Gifted, 0, 0, 1, false },
        { CardHolder.Gifted, 1, 1, 2, false },
        { CardHolder.Gifted, 2, 2, 0, false },   // the design after the last is the first
        { CardHolder.Ordinary, 1, 1, 1, true },  // the fake design by chance: a fraud too
        { CardHolder.Ordinary, 1, 0, 0, false },
        { CardHolder.Ordinary, 1, 2, 2, false },
        // Just taken away: no fake design until the next sample, so nobody pays with it.
        { CardHolder.Fraud, -1, 2, 2, false },
        { CardHolder.Gifted, -1, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Holders))]
    public void The_fraud_holds_the_fake_a_rich_or_santa_guest_never_does_and_anyone_else_may_by_chance(
        CardHolder holder, int fake, int draw, int held, bool fraud)
    {
        int design = FakeCardRules.HeldDesign(holder, fake, new OneDraw(draw));
        Assert.Equal(held, design);
        Assert.Equal(fraud, ReportRules.IsFakeReportRight(design, fake));
    }

    [Fact]
    public void An_ordinary_guest_and_a_new_fake_are_drawn_over_all_three_designs()
    {
        var guest = new OneDraw(0);
        FakeCardRules.HeldDesign(CardHolder.Ordinary, 1, guest);
        Assert.Equal((0, 3), guest.Asked);
        var sample = new OneDraw(0);
        FakeCardRules.DrawDesign(sample);
        Assert.Equal((0, 3), sample.Asked);

        // Uniform: about one ordinary guest in three holds the fake design.
        var random = new SeededRandom(11);
        var counts = new int[FakeCardRules.DesignCount];
        for (int i = 0; i < 900; i++) counts[FakeCardRules.HeldDesign(CardHolder.Ordinary, 2, random)]++;
        Assert.All(counts, c => Assert.InRange(c, 240, 360));
    }
}

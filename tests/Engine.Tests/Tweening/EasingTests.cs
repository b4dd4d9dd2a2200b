/*
 * Checks easing curves from the outside, through Easing.Evaluate and Easing.Calm. Expected values
 * come from formulas worked in double or from closed-form numbers, and are compared to five
 * decimals because Evaluate takes a float. Two tests walk the whole Ease enum, so a newly added
 * ease is covered without editing them. The tests share no state beyond one constant.
 */
namespace CounterDays.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Overshoot factor of the back curves; the expected values below hold for this number alone.
    /// </summary>
    const double S = 1.70158;

    [Theory]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.8)]
    public void Back_eases_follow_the_overshoot_formula(double t)
    {
        // At t = 0.5 this is 2.70158 * 0.125 - 1.70158 * 0.25 = -0.0877, and the out curve mirrors
        // it at 1.0877.
        double inBack = (S + 1) * t * t * t - S * t * t;
        double u = t - 1;
        double outBack = 1 + (S + 1) * u * u * u + S * u * u;
        Assert.Equal(inBack, Easing.Evaluate(Ease.InBack, (float)t), 5);
        Assert.Equal(outBack, Easing.Evaluate(Ease.OutBack, (float)t), 5);
    }

    [Theory]
    [InlineData(Ease.OutBack, Ease.OutCubic)]
    [InlineData(Ease.InBack, Ease.InCubic)]
    [InlineData(Ease.InOutBack, Ease.InOutCubic)]
    [InlineData(Ease.OutElastic, Ease.OutCubic)]
    [InlineData(Ease.OutBounce, Ease.OutCubic)]
    [InlineData(Ease.InOutBounce, Ease.InOutCubic)]
    [InlineData(Ease.OutQuad, Ease.OutQuad)]
    [InlineData(Ease.Linear, Ease.Linear)]
    public void A_calm_ease_goes_the_same_way_without_overshoot_or_rebound(Ease ease, Ease calm) =>
        Assert.Equal(calm, Easing.Calm(ease));

    [Fact]
    public void Back_eases_overshoot_past_the_ends()
    {
        // The in curve dips to about -0.046 here, and the out curve mirrors it at about 1.046.
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5, 0.5)]
    [InlineData(Ease.Linear, 0.3, 0.3)]
    [InlineData(Ease.InQuad, 0.5, 0.25)]
    [InlineData(Ease.OutQuad, 0.5, 0.75)]
    [InlineData(Ease.InOutQuad, 0.25, 0.125)]
    [InlineData(Ease.InOutQuad, 0.75, 0.875)]
    [InlineData(Ease.InCubic, 0.5, 0.125)]
    [InlineData(Ease.OutCubic, 0.5, 0.875)]
    [InlineData(Ease.InQuart, 0.5, 0.0625)]
    [InlineData(Ease.InQuint, 0.5, 0.03125)]
    [InlineData(Ease.OutSine, 0.5, 0.70710678)]
    [InlineData(Ease.InOutSine, 0.5, 0.5)]
    [InlineData(Ease.InExpo, 0.5, 0.03125)]
    [InlineData(Ease.OutCirc, 0.5, 0.8660254)]
    [InlineData(Ease.OutBounce, 0.2, 0.3025)]
    [InlineData(Ease.OutBounce, 0.5, 0.765625)]
    [InlineData(Ease.InBounce, 0.5, 0.234375)]
    public void Eases_match_their_closed_forms(Ease ease, double t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, (float)t), 5);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // The ends are compared without tolerance, so a curve that computes 0.9999999 at 1
            // fails.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // Continuous at the ends: a step away the value is still near them.
            Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
            Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
        }
    }

    [Fact]
    public void InOut_eases_are_continuous_at_the_middle()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // Picks the curves by enum name, so a two-sided ease must keep the InOut prefix to be
            // checked here.
            if (!ease.ToString().StartsWith("InOut", StringComparison.Ordinal)) continue;
            Assert.Equal(Easing.Evaluate(ease, 0.499999f), Easing.Evaluate(ease, 0.500001f), 2);
        }
    }
}

using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The time bands, the praise a served guest earns and how the guest leaves, as tables without a scene.</summary>
public class PraiseRulesTests
{
    [Theory]
    [InlineData(false, 5f, 15f, 30f)]
    [InlineData(true, 2f, 5f, 15f)]
    public void An_ordinary_guest_has_five_fifteen_and_thirty_seconds_and_the_hurry_guest_two_five_and_fifteen(bool hurry, float red, float yellow, float green)
    {
        Assert.Equal(red, TimeBands.RedOf(hurry));
        Assert.Equal(yellow, TimeBands.YellowOf(hurry));
        Assert.Equal(green, TimeBands.GreenOf(hurry));
    }

    [Theory]
    // time limit, time left, hurry, fewest pieces, praise
    [InlineData(true, 20f, false, true, Praise.Perfect)]
    [InlineData(true, 20f, false, false, Praise.Great)]
    [InlineData(true, 15f, false, true, Praise.Great)]    // the yellow line itself is the middle band
    [InlineData(true, 10f, false, false, Praise.Good)]
    [InlineData(true, 5f, false, true, Praise.RedBand)]   // the red line itself is red
    [InlineData(true, 5f, true, true, Praise.Great)]      // for a hurry guest 5 s is the middle band
    [InlineData(true, 2f, true, false, Praise.HurryRedBand)]
    [InlineData(true, 6f, true, false, Praise.Great)]
    [InlineData(false, 1f, false, true, Praise.Great)]    // without a time limit the time does not count
    [InlineData(false, 29f, false, false, Praise.Good)]
    public void Praise_follows_the_time_band_and_the_fewest_pieces(bool timeLimit, float time, bool hurry, bool bestPay, Praise praise) =>
        Assert.Equal(praise, PraiseRules.ForTime(timeLimit, time, hurry, bestPay));

    [Theory]
    // time limit, missed a fraud, time left, hurry, how the guest leaves, bonus shown
    [InlineData(false, false, 1f, false, GuestMood.Joy, 0)]
    [InlineData(false, true, 25f, false, GuestMood.MissJoy, 0)]
    [InlineData(true, false, 20f, false, GuestMood.Joy, 100)]
    [InlineData(true, false, 15f, false, GuestMood.JoyM, 50)]   // the yellow line is not above it
    [InlineData(true, false, 5.5f, false, GuestMood.JoyM, 50)]
    [InlineData(true, false, 5f, false, GuestMood.JoyS, 30)]
    [InlineData(true, false, 0f, false, GuestMood.JoyS, 30)]    // only the hurry guest leaves angry at nothing left
    [InlineData(true, false, 6f, true, GuestMood.Joy, 100)]
    [InlineData(true, false, 3f, true, GuestMood.JoyM, 50)]
    [InlineData(true, false, 2f, true, GuestMood.JoyS, 30)]
    [InlineData(true, false, 0f, true, GuestMood.Angry, 0)]
    public void A_served_guest_leaves_as_the_time_left_says(bool timeLimit, bool missed, float time, bool hurry, GuestMood mood, int bonus) =>
        Assert.Equal((mood, bonus), PraiseRules.Reaction(timeLimit, missed, time, hurry));
}

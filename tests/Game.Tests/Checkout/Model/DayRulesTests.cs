using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>The lesson days and where a key may lie, as tables without a scene.</summary>
public class DayRulesTests
{
    [Theory]
    // sale stage, key day, key taken, a key may lie
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]   // no keys in a sale
    [InlineData(false, true, true, false)]   // this day's key was taken
    [InlineData(false, false, false, false)]
    public void A_key_lies_only_on_a_key_day_whose_key_is_still_there(bool sale, bool keyDay, bool taken, bool lies) =>
        Assert.Equal(lies, Basket.KeyMayLie(sale, keyDay, taken));

    [Fact]
    public void The_lessons_come_on_their_days()
    {
        Assert.Equal((2, 3, 3, 11, 13, 15), (LessonDays.RichMan, LessonDays.Cat, LessonDays.Santa, LessonDays.FakeCard, LessonDays.Wanted, LessonDays.FakeMoney));
        Assert.True(LessonDays.IsGuided(1));
        Assert.False(LessonDays.IsGuided(2));
    }

    [Fact]
    public void The_wanted_day_always_lines_up_the_same_faces()
    {
        Assert.Equal([16, 12, 17, 18, 19, 15, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 13, 14, 20, 21, 22, 23, 24], LessonDays.WantedDayTemplates.ToArray());
    }
}

namespace CounterDays.Game.Checkout.Model;

/// <summary>The days that introduce a mechanic: their random choices are fixed and a lesson shows the way.</summary>
public static class LessonDays
{
    /// <summary>The first day: scanning and both payments, one step at a time.</summary>
    public const int Basics = 1;

    public const int RichMan = 2;
    public const int Cat = 3;
    public const int Santa = 3;
    public const int FakeCard = 11;
    public const int Wanted = 13;
    public const int FakeMoney = 15;

    /// <summary>The guest templates of the wanted criminal's day, in queue order, so his lesson always looks the same.</summary>
    public static ReadOnlySpan<int> WantedDayTemplates =>
        [16, 12, 17, 18, 19, 15, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 13, 14, 20, 21, 22, 23, 24];

    /// <summary>Only the first day is a guided lesson.</summary>
    public static bool IsGuided(int level) => level == Basics;
}

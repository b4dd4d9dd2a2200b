namespace CounterDays.Game.Shell;

/// <summary>
/// The money axis of the Records chart: <see cref="Steps"/> equal steps of a round amount (1, 2 or 5 times a power of
/// ten whole units, one unit at least) whose top reaches the largest value shown.
/// </summary>
public readonly record struct ChartScale(long Step)
{
    public const int Steps = 4;

    /// <summary>Cents at the top line.</summary>
    public long Top => Step * Steps;

    /// <summary>The scale whose top is the first round amount at or above <paramref name="largest"/> cents.</summary>
    public static ChartScale For(long largest)
    {
        long needed = (Math.Max(0L, largest) + Steps - 1) / Steps;
        for (long power = 100; ; power *= 10)
        {
            if (needed <= power) return new ChartScale(power);
            if (needed <= power * 2) return new ChartScale(power * 2);
            if (needed <= power * 5) return new ChartScale(power * 5);
        }
    }

    /// <summary>How far up the axis <paramref name="cents"/> stand, from 0 at the bottom to 1 at the top.</summary>
    public float Height(long cents) => Math.Clamp((float)((double)cents / Top), 0f, 1f);
}

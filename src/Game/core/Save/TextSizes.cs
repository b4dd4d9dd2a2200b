namespace CounterDays.Game.Core;

/// <summary>The text sizes a player can choose, in percent of the designed size, and how a stored one is put right.</summary>
public static class TextSizes
{
    public const int Designed = 100;

    /// <summary>The sizes in the order the settings step through them.</summary>
    public static ReadOnlySpan<int> Percents => s_Percents;

    static readonly int[] s_Percents = [Designed, 125, 150];

    public static bool IsValid(int percent) => Percents.Contains(percent);

    /// <summary>The offered size nearest to <paramref name="percent"/> (the smaller of two as near).</summary>
    public static int Nearest(int percent)
    {
        int best = Percents[0];
        foreach (int p in Percents)
            if (Math.Abs((long)p - percent) < Math.Abs((long)best - percent)) best = p;
        return best;
    }

    /// <summary>The size after <paramref name="percent"/>, the designed one again after the largest.</summary>
    public static int Next(int percent) => Percents[(Percents.IndexOf(Nearest(percent)) + 1) % Percents.Length];

    /// <summary>How much larger than designed the texts are drawn.</summary>
    public static float Scale(int percent) => Nearest(percent) / 100f;

    /// <summary>As the settings show it ("125 %").</summary>
    public static string Label(int percent) => Nearest(percent) + " %";
}

/*
 * Reduces a run of frame times to a few figures, sorting a copy so that the caller's array keeps
 * its frame order.
 */
namespace CounterDays.Bench;

/// <summary>Frame times in milliseconds: median, 99th percentile and mean.</summary>
public readonly record struct FrameStats(double Median, double P99, double Mean, int Frames)
{
    public static FrameStats Of(double[] milliseconds)
    {
        var sorted = (double[])milliseconds.Clone();
        Array.Sort(sorted);
        double sum = 0;
        foreach (var m in sorted) sum += m;
        return new FrameStats(Percentile(sorted, 0.5), Percentile(sorted, 0.99), sum / sorted.Length, sorted.Length);
    }

    /// <summary>
    /// Interpolates between the two nearest ranks of an ascending array: for 1, 2, 3, 10 and p =
    /// 0.5 the rank is 1.5, giving 2.5.
    /// </summary>
    static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        double rank = p * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    public override string ToString() => $"median {Median:F3} ms, p99 {P99:F3} ms, mean {Mean:F3} ms over {Frames} frames";
}

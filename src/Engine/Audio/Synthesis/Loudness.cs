using System.Numerics;
using System.Runtime.InteropServices;

namespace CounterDays.Engine;

/// <summary>Level measurements of sample buffers, in linear units and decibels relative to full scale.</summary>
public static class Loudness
{
    /// <summary>The window of <see cref="LoudestWindowRms"/>: about what the ear integrates for a short sound.</summary>
    public const float WindowSeconds = 0.05f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var most = Vector<float>.Zero;
        for (int i = 0; i < vectors.Length; i++) most = Vector.Max(most, Vector.Abs(vectors[i]));
        float peak = 0f;
        for (int i = 0; i < Vector<float>.Count; i++) peak = MathF.Max(peak, most[i]);
        for (int i = vectors.Length * Vector<float>.Count; i < samples.Length; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples) =>
        samples.Length == 0 ? 0f : MathF.Sqrt((float)(SumOfSquares(samples) / samples.Length));

    /// <summary>
    /// RMS of the loudest stretch of <see cref="WindowSeconds"/>: compares a click with a fanfare by how loud each is at its
    /// loudest moment rather than by its length. The window slides in fifths of its length.
    /// </summary>
    public static float LoudestWindowRms(ReadOnlySpan<float> samples, int sampleRate)
    {
        const int steps = 5;
        int step = Math.Max(1, (int)(sampleRate * WindowSeconds) / steps);
        int window = step * steps;
        if (samples.Length <= window) return Rms(samples);
        int blocks = samples.Length / step;
        Span<double> recent = stackalloc double[steps];
        double sum = 0, best = 0;
        for (int b = 0; b < blocks; b++)
        {
            double energy = SumOfSquares(samples.Slice(b * step, step));
            sum += energy - recent[b % steps];
            recent[b % steps] = energy;
            if (b >= steps - 1 && sum > best) best = sum;
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    static double SumOfSquares(ReadOnlySpan<float> samples)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var acc = Vector<float>.Zero;
        for (int i = 0; i < vectors.Length; i++) acc += vectors[i] * vectors[i];
        double sum = Vector.Sum(acc);
        for (int i = vectors.Length * Vector<float>.Count; i < samples.Length; i++) sum += samples[i] * (double)samples[i];
        return sum;
    }

    public static float ToDecibels(float linear) => linear <= 1e-5f ? -100f : 20f * MathF.Log10(linear);

    public static float FromDecibels(float decibels) => MathF.Pow(10f, decibels / 20f);
}

using System.Runtime.CompilerServices;

namespace CounterDays.Engine;

/// <summary>
/// One sample of a periodic waveform at a phase in cycles [0, 1). Square and saw take the phase step per sample so that
/// their jumps are smoothed (polynomial band-limited steps): bright notes then ring clean instead of fizzing with aliases.
/// </summary>
public static class Oscillator
{
    /// <summary>
    /// Sine by a refined parabola: within 0.1 % of the true curve, its error harmonics some 60 dB down, and several times
    /// cheaper than MathF.Sin, which counts when every clip is made at start-up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        float s = phase < 0.5f ? 16f * phase * (0.5f - phase) : -16f * (phase - 0.5f) * (1f - phase);
        return 0.225f * (s * MathF.Abs(s) - s) + s;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(float phase) => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;

    /// <summary>High for the first <paramref name="duty"/> of the cycle, low for the rest, shifted to average zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Square(float phase, float duty, float step)
    {
        float fall = phase - duty;
        if (fall < 0f) fall += 1f;
        // A narrow pulse averages off zero; that offset would only eat headroom and count as loudness.
        return (phase < duty ? 1f : -1f) + 1f - 2f * duty + StepCorrection(phase, step) - StepCorrection(fall, step);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(float phase, float step) => 2f * phase - 1f - StepCorrection(phase, step);

    /// <summary>The residual that rounds off a unit jump at phase 0 over one sample either side of it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float StepCorrection(float t, float step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1f;
        }
        if (t > 1f - step)
        {
            t = (t - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}

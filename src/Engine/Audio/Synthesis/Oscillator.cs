using System.Runtime.CompilerServices;

namespace CounterDays.Engine;

/// <summary>One sample of a waveform at a phase in cycles [0, 1); noise comes from the caller's generator.</summary>
public static class Oscillator
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform wave, float phase, float duty, ref NoiseGenerator noise) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Square => phase < duty ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Waveform.Saw => 2f * phase - 1f,
        _ => noise.Next(),
    };

    /// <summary>
    /// Sine of a phase in cycles [0, 1) by a refined parabola: within 0.1 % of the true curve, its error harmonics some
    /// 60 dB down, and several times cheaper than MathF.Sin, which counts when every clip is made at start-up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        float s = phase < 0.5f ? 16f * phase * (0.5f - phase) : -16f * (phase - 0.5f) * (1f - phase);
        return 0.225f * (s * MathF.Abs(s) - s) + s;
    }
}

using System.Runtime.CompilerServices;

namespace CounterDays.Engine;

/// <summary>A trapezoidal state-variable filter: stable at any cutoff below Nyquist and cheap to sweep.</summary>
public struct StateVariableFilter
{
    float m_Low;
    float m_Band;
    float m_G;
    float m_K;
    float m_A1;

    readonly int m_SampleRate;
    readonly FilterKind m_Kind;

    public StateVariableFilter(FilterKind kind, int sampleRate, float cutoff, float resonance)
    {
        m_Kind = kind;
        m_SampleRate = sampleRate;
        m_Low = m_Band = 0f;
        m_G = m_K = m_A1 = 0f;
        SetCutoff(cutoff, resonance);
    }

    public void SetCutoff(float cutoff, float resonance)
    {
        float nyquistSafe = m_SampleRate * 0.45f;
        float fc = Math.Clamp(cutoff, 10f, nyquistSafe);
        m_G = MathF.Tan(MathF.PI * fc / m_SampleRate);
        m_K = 1f / MathF.Max(0.1f, resonance);
        m_A1 = 1f / (1f + m_G * (m_G + m_K));
    }

    /// <summary>Filters a run of samples in place; the state lives in locals meanwhile, which keeps the loop in registers.</summary>
    public void Process(Span<float> samples)
    {
        float low = m_Low, band = m_Band, g = m_G, k = m_K, a1 = m_A1, kg = m_K + m_G;
        var kind = m_Kind;
        for (int i = 0; i < samples.Length; i++)
        {
            float high = (samples[i] - kg * band - low) * a1;
            float b = g * high + band;
            float l = g * b + low;
            band = g * high + b;
            low = g * b + l;
            samples[i] = kind switch
            {
                FilterKind.LowPass => l,
                FilterKind.HighPass => high,
                FilterKind.BandPass => b * k,
                _ => samples[i],
            };
        }
        m_Low = low;
        m_Band = band;
    }
}

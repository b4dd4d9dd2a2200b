namespace CounterDays.Engine;

/// <summary>White noise in [-1, 1) from a small xorshift state, so a seeded clip sounds the same on every run.</summary>
public struct NoiseGenerator
{
    uint m_State;

    public NoiseGenerator(uint seed) => m_State = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Fills a run of samples with noise, the state kept in a local meanwhile.</summary>
    public void Fill(Span<float> samples)
    {
        uint x = m_State;
        for (int i = 0; i < samples.Length; i++)
        {
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            samples[i] = (x >> 8) * (2f / (1 << 24)) - 1f;
        }
        m_State = x;
    }

    public float Next()
    {
        uint x = m_State;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        m_State = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }
}

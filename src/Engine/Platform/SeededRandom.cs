namespace CounterDays.Engine;

/// <summary>A random source that repeats its sequence for a given seed (xoshiro128** style state in a System.Random).</summary>
public sealed class SeededRandom : IRandomSource
{
    readonly Random m_Random;

    public SeededRandom(int seed) => m_Random = new Random(seed);

    /// <summary>A source seeded from the system's entropy, for normal play.</summary>
    public SeededRandom() => m_Random = new Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : m_Random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value;

    // NextDouble is [0, 1); scaling by the next double above 1 makes 1 reachable.
    public float Value => MathF.Min(1f, (float)(m_Random.NextDouble() * (1.0 + 1.0 / (1L << 52))));

    public UInt128 Next128() => new((ulong)m_Random.NextInt64(long.MinValue, long.MaxValue), (ulong)m_Random.NextInt64(long.MinValue, long.MaxValue));
}

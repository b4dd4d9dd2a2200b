using CounterDays.Engine;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>A random source that gives the draws a test lays down, and counts how many were taken.</summary>
sealed class ScriptedRandom(params float[] values) : IRandomSource
{
    int m_Next;

    public int Draws => m_Next;

    public float Value => values[m_Next++ % values.Length];

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : minInclusive + (int)(Value * (maxExclusive - minInclusive - 1) + 0.5f);

    public float Range(float minInclusive, float maxInclusive) => minInclusive + Value * (maxInclusive - minInclusive);

    public UInt128 Next128() => (UInt128)(ulong)m_Next++;
}

namespace CounterDays.Engine;

/// <summary>The world's random source as the game sees it: every number drawn also goes into the world's digest.</summary>
sealed class DigestedRandom : IRandomSource
{
    readonly IRandomSource m_Source;
    readonly StateDigest m_Digest;

    public DigestedRandom(IRandomSource source, StateDigest digest)
    {
        m_Source = source;
        m_Digest = digest;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        int value = m_Source.Range(minInclusive, maxExclusive);
        m_Digest.Mix(value);
        return value;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        float value = m_Source.Range(minInclusive, maxInclusive);
        m_Digest.Mix(BitConverter.SingleToInt32Bits(value));
        return value;
    }

    public float Value
    {
        get
        {
            float value = m_Source.Value;
            m_Digest.Mix(BitConverter.SingleToInt32Bits(value));
            return value;
        }
    }

    public UInt128 Next128()
    {
        var value = m_Source.Next128();
        // Its low bits by reinterpretation: the 128-bit conversions would be compiled on the frame that first shuffles.
        m_Digest.Mix((int)System.Runtime.CompilerServices.Unsafe.As<UInt128, ulong>(ref value));
        return value;
    }
}

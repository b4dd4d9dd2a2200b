namespace CounterDays.Engine;

/// <summary>Uniform random numbers: integers over [min, max), reals in [0, 1].</summary>
public interface IRandomSource
{
    /// <summary>An integer uniform over [min, max); min when max &lt;= min.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A real uniform over [min, max].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A real uniform in [0, 1].</summary>
    float Value { get; }

    /// <summary>128 fresh random bits, for shuffling by random keys.</summary>
    UInt128 Next128();
}

/*
 * Selects how a tone is filtered.
 */
namespace CounterDays.Engine;

public enum FilterKind
{
    /// <summary>
    /// Keep at zero: a default Filter means unfiltered.
    /// </summary>
    None,
    LowPass,
    HighPass,
    BandPass,
}

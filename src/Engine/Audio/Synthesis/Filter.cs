namespace CounterDays.Engine;

/// <summary>
/// What filter shapes a tone: a kind, a cutoff (or centre) in Hz that may glide to <see cref="EndCutoff"/>, and a resonance.
/// </summary>
public readonly record struct Filter(FilterKind Kind, float Cutoff, float EndCutoff = 0f, float Resonance = 0.7f)
{
    public static readonly Filter None = default;

    public static Filter LowPass(float cutoff, float endCutoff = 0f, float resonance = 0.7f) => new(FilterKind.LowPass, cutoff, endCutoff, resonance);

    public static Filter HighPass(float cutoff, float endCutoff = 0f, float resonance = 0.7f) => new(FilterKind.HighPass, cutoff, endCutoff, resonance);

    public static Filter BandPass(float centre, float endCentre = 0f, float resonance = 2f) => new(FilterKind.BandPass, centre, endCentre, resonance);
}

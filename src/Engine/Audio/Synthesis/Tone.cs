namespace CounterDays.Engine;

/// <summary>
/// One synthesised note: a waveform whose pitch glides from <see cref="Frequency"/> to <see cref="EndFrequency"/>
/// (or through <see cref="PitchPoints"/>), shaped by an envelope, an optional filter, vibrato and tremolo.
/// <see cref="Duration"/> is how long the note is held; its release rings on after it.
/// </summary>
public readonly record struct Tone
{
    public Tone(Waveform wave, float frequency, float duration, Envelope envelope)
    {
        Wave = wave;
        Frequency = frequency;
        Duration = duration;
        Envelope = envelope;
    }

    public Waveform Wave { get; init; }

    public float Frequency { get; init; }

    /// <summary>Pitch at the end of the held part; 0 keeps <see cref="Frequency"/>. The glide is exponential, as the ear hears it.</summary>
    public float EndFrequency { get; init; }

    /// <summary>A pitch contour in Hz, evenly spread over the held part; overrides the two-point glide when set.</summary>
    public float[]? PitchPoints { get; init; }

    public float Duration { get; init; }

    public Envelope Envelope { get; init; }

    public float Amplitude { get; init; } = 1f;

    /// <summary>Share of a square wave's cycle spent high (0.5 is hollow, small values are nasal).</summary>
    public float Duty { get; init; } = 0.5f;

    public Filter Filter { get; init; }

    /// <summary>A cutoff contour in Hz, evenly spread over the held part; overrides the filter's two-point glide when set.</summary>
    public float[]? CutoffPoints { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    public float TremoloRate { get; init; }

    /// <summary>Share of the level that the tremolo takes away at its trough (0..1).</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Oscillators sounding together, slightly detuned, through one filter and envelope: a fuller note for little cost.</summary>
    public int Unison { get; init; } = 1;

    /// <summary>Spread of the unison oscillators' pitches, in cents from the lowest to the highest.</summary>
    public float Detune { get; init; }

    /// <summary>Start phase in cycles, so that stacked copies of a tone do not all start in step.</summary>
    public float Phase { get; init; }

    public float TotalLength => Duration + Envelope.Release;

    public Tone WithFrequency(float frequency, float endFrequency = 0f) => this with { Frequency = frequency, EndFrequency = endFrequency, PitchPoints = null };
}

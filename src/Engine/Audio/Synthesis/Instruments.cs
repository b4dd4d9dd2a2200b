namespace CounterDays.Engine;

/// <summary>Ready-made sound shapes built from tones: bells, plucks, brass, filtered noise and thumps.</summary>
public static class Instruments
{
    // Partials of a small struck bar: inharmonic ratios are what make a sound read as metal rather than a note.
    static readonly float[] s_BellRatios = { 1f, 2.0f, 2.76f, 4.07f, 5.4f };
    static readonly float[] s_BellLevels = { 1f, 0.45f, 0.35f, 0.18f, 0.12f };

    /// <summary>A struck bell: inharmonic partials, the higher ones dying sooner.</summary>
    public static ClipBuilder Bell(this ClipBuilder clip, float frequency, float at, float ring, float amplitude = 1f)
    {
        for (int i = 0; i < s_BellRatios.Length; i++)
        {
            float f = frequency * s_BellRatios[i];
            if (f > clip.SampleRate * 0.45f) break;
            float decay = ring / (1f + i * 0.8f);
            clip.Add(new Tone(Waveform.Sine, f, decay, Envelope.Pluck(decay, 0.001f)) { Amplitude = amplitude * s_BellLevels[i], Phase = i * 0.13f }, at);
        }
        return clip;
    }

    /// <summary>A small metal object hitting another: a bell with very short ring and a bright tick on the strike.</summary>
    public static ClipBuilder Clink(this ClipBuilder clip, float frequency, float at, float amplitude = 1f)
    {
        clip.Bell(frequency, at, 0.16f, amplitude);
        return clip.NoiseBurst(at, 0.006f, Filter.HighPass(5000f), amplitude * 0.5f);
    }

    /// <summary>A plucked note of any waveform.</summary>
    public static ClipBuilder Pluck(this ClipBuilder clip, Waveform wave, float frequency, float at, float decay, float amplitude = 1f, Filter filter = default) =>
        clip.Add(new Tone(wave, frequency, decay, Envelope.Pluck(decay)) { Amplitude = amplitude, Filter = filter }, at);

    /// <summary>A brass-like note: two slightly detuned saws whose low-pass opens on the attack, with a little vibrato on long notes.</summary>
    public static ClipBuilder Brass(this ClipBuilder clip, float frequency, float at, float length, float amplitude = 1f)
    {
        var tone = new Tone(Waveform.Saw, frequency, length, new Envelope(0.02f, 0.12f, 0.75f, 0.12f))
        {
            Amplitude = amplitude * 1.6f,
            Unison = 2,
            Detune = 7f,
            Filter = Filter.LowPass(frequency * 1.5f, 0f, 0.9f),
            CutoffPoints = new[] { frequency * 1.5f, frequency * 6f, frequency * 4f, frequency * 3f },
            VibratoRate = 5.5f,
            VibratoDepth = length > 0.3f ? 0.12f : 0f,
        };
        return clip.Add(tone, at);
    }

    /// <summary>A burst of noise through a filter: rustles, swishes, ticks and breaths.</summary>
    public static ClipBuilder NoiseBurst(this ClipBuilder clip, float at, float length, Filter filter, float amplitude = 1f, float attack = 0.001f) =>
        clip.Add(new Tone(Waveform.Noise, 0f, length, new Envelope(attack, length, 0f, 0.005f)) { Amplitude = amplitude, Filter = filter }, at);

    /// <summary>A low knock: a sine dropping in pitch, the body of a thud.</summary>
    public static ClipBuilder Thump(this ClipBuilder clip, float frequency, float at, float decay, float amplitude = 1f) =>
        clip.Add(new Tone(Waveform.Sine, frequency, decay, Envelope.Pluck(decay)) { EndFrequency = frequency * 0.5f, Amplitude = amplitude }, at);
}

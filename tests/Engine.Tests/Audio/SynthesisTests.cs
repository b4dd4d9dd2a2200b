/*
 * Renders short tones with ClipBuilder and measures the samples instead of comparing them with
 * stored sound. CyclesPerSecond finds the pitch by counting zero crossings, Loudness gives levels
 * and peaks, and FilteredLevel compares a tone with and without its filter. ClipBuilder takes a
 * length in seconds and a seed, which decides the noise. Most measurements skip the start of a
 * tone, where the envelope is still rising.
 */
using CounterDays.Engine;

namespace CounterDays.Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Slices written as plain numbers, such as 4410, count samples and do not follow this rate; at
    /// 44100 a second that one is 0.1 s.
    /// </summary>
    const int Rate = ClipBuilder.DefaultSampleRate;

    [Fact]
    public void Fast_sine_stays_within_a_thousandth_of_the_true_curve()
    {
        for (int i = 0; i < 1000; i++)
        {
            // The phase counts whole cycles, so 0 to 0.999 covers one turn and has to be
            // multiplied by tau for the true sine.
            float phase = i / 1000f;
            Assert.InRange(Oscillator.Sine(phase) - MathF.Sin(phase * MathF.Tau), -0.0011f, 0.0011f);
        }
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 1000f)]
    [InlineData(Waveform.Triangle, 220f)]
    [InlineData(Waveform.Saw, 3000f)]
    public void A_tone_sounds_at_its_frequency(Waveform wave, float frequency)
    {
        var clip = new ClipBuilder(0.6f, 1).Add(new Tone(wave, frequency, 0.5f, Envelope.Organ())).Build("tone");

        // Over 0.3 s one crossing more or less changes the result by 3.3 Hz, which still fits the
        // 4.4 Hz allowed at 220 Hz, the lowest tone here.
        Assert.InRange(CyclesPerSecond(clip.Samples, 0.1f, 0.4f), frequency * 0.98f, frequency * 1.02f);
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Jumps_of_square_and_saw_are_spread_over_neighbouring_samples(Waveform wave)
    {
        var samples = new ClipBuilder(0.2f, 1).Add(new Tone(wave, 3000f, 0.1f, Envelope.Organ())).Samples[2000..4000];

        float steepest = 0f;
        for (int i = 1; i < samples.Length; i++) steepest = MathF.Max(steepest, MathF.Abs(samples[i] - samples[i - 1]));
        // A bare jump from -1 to 1 would be a step of 2. Staying under 1.6 shows that it is spread
        // out, and the lower bound that the edge is still steep.
        Assert.InRange(steepest, 0.5f, 1.6f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.1f)]
    public void A_square_of_any_duty_averages_zero(float duty)
    {
        // At 44100 samples a second, 441 Hz takes 100 samples a cycle, so the slice holds whole
        // cycles and no part of one shifts the mean. A plain ±1 wave with a duty of 0.25 would
        // average -0.5.
        var samples = new ClipBuilder(1.1f, 1).Add(new Tone(Waveform.Square, 441f, 1f, Envelope.Organ(0f, 0f)) { Duty = duty }).Samples[..44100];

        float sum = 0f;
        foreach (float s in samples) sum += s;
        Assert.InRange(sum / samples.Length, -0.002f, 0.002f);
    }

    [Theory]
    [InlineData(1, 0f, false)]
    [InlineData(2, 0f, false)]
    [InlineData(2, 100f, true)]
    public void Detuned_unison_voices_beat_against_each_other(int voices, float detune, bool beats)
    {
        var tone = new Tone(Waveform.Sine, 1000f, 0.5f, Envelope.Organ()) { Unison = voices, Detune = detune };
        var samples = new ClipBuilder(0.6f, 1).Add(tone).Samples[4410..17640];

        float quietest = float.MaxValue, loudest = 0f;
        // Each window of 220 samples holds about five cycles of the tone at 44100 a second: enough
        // for a steady level, yet short enough to follow the beat.
        for (int start = 0; start + 220 <= samples.Length; start += 220)
        {
            float rms = Loudness.Rms(samples.Slice(start, 220));
            quietest = MathF.Min(quietest, rms);
            loudest = MathF.Max(loudest, rms);
        }
        // Beating means that the quietest window falls below 30% of the loudest. Two voices
        // without detune must stay level, so the voice count alone is not enough.
        Assert.Equal(beats, quietest < 0.3f * loudest);
    }

    [Fact]
    public void A_glide_moves_from_its_start_to_its_end_pitch()
    {
        var tone = new Tone(Waveform.Sine, 400f, 1f, Envelope.Organ()) { EndFrequency = 1600f };
        var clip = new ClipBuilder(1.1f, 1).Add(tone).Build("glide");

        Assert.InRange(CyclesPerSecond(clip.Samples, 0.0f, 0.05f), 390f, 440f);
        // Half way the pitch is near 800 Hz, two equal ratios of 2 from 400 to 1600, and not the
        // 1000 Hz of a straight line.
        Assert.InRange(CyclesPerSecond(clip.Samples, 0.5f, 0.55f), 780f, 840f);
        Assert.InRange(CyclesPerSecond(clip.Samples, 0.95f, 1.0f), 1500f, 1610f);
    }

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.05f, 0.125f)]
    [InlineData(1.2f, 0f)]
    public void Envelope_rises_decays_to_sustain_and_releases(float time, float expected)
    {
        // The rise is straight, but the falls follow a square: half way through the decay the
        // level is 0.5 + 0.5 × 0.5² = 0.625, and half way through the release 0.5 × 0.5² = 0.125.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.1f);

        Assert.Equal(expected, envelope.Level(time, held: 1f), 3);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 0.7f, 100f, 8000f)]
    [InlineData(FilterKind.HighPass, 0.7f, 8000f, 100f)]
    [InlineData(FilterKind.BandPass, 2f, 1000f, 8000f)]
    [InlineData(FilterKind.BandPass, 2f, 1000f, 125f)]
    public void A_filter_keeps_its_band_and_cuts_the_rest(FilterKind kind, float resonance, float kept, float cut)
    {
        // The cut tones lie at least three octaves from the 1000 Hz corner, so the limits below
        // hold without depending on the exact slope.
        var filter = new Filter(kind, 1000f, 0f, resonance);

        Assert.True(FilteredLevel(filter, kept) > 0.6f, "the kept tone lost too much");
        Assert.True(FilteredLevel(filter, cut) < 0.1f, "the cut tone came through");
    }

    [Fact]
    public void Normalise_sets_the_loudest_moment_to_the_target()
    {
        var clip = new ClipBuilder(1f, 1)
            .Add(new Tone(Waveform.Sine, 440f, 0.2f, Envelope.Organ()) { Amplitude = 0.05f })
            .Add(new Tone(Waveform.Sine, 440f, 0.2f, Envelope.Organ()) { Amplitude = 0.3f }, 0.5f)
            .Normalise(-12f, 0f)
            .Build("two levels");

        // The louder second tone sets the level; an average over the clip would be pulled down by
        // the quiet one. A sine peaks 3 dB above its RMS, so at -12 the ceiling of 0 plays no
        // part.
        Assert.Equal(-12f, Loudness.ToDecibels(Loudness.LoudestWindowRms(clip.Samples, Rate)), 1);
    }

    [Fact]
    public void Normalise_lowers_a_peaky_clip_to_its_ceiling()
    {
        var clip = new ClipBuilder(0.3f, 7)
            .Add(new Tone(Waveform.Noise, 0f, 0.2f, Envelope.Organ()))
            .Normalise(-3f, -6f)
            .Build("noise");

        // Noise cannot have an RMS of -3 dB with its peak held at -6, so the ceiling wins and the
        // loudness ends below its target.
        Assert.Equal(-6f, Loudness.ToDecibels(Loudness.Peak(clip.Samples)), 2);
        Assert.True(Loudness.ToDecibels(Loudness.LoudestWindowRms(clip.Samples, Rate)) < -3f);
    }

    [Fact]
    public void Build_trims_the_silent_tail_and_refuses_a_silent_clip()
    {
        var clip = new ClipBuilder(2f, 1).Add(new Tone(Waveform.Sine, 440f, 0.3f, Envelope.Organ(0.005f, 0.05f))).Build("short");

        // The tone's 0.3 s and the 0.05 s passed to its envelope make about 0.35 s; the rest of
        // the two seconds is trimmed away.
        Assert.InRange(clip.Length, 0.3f, 0.36f);
        Assert.Throws<InvalidOperationException>(() => new ClipBuilder(1f, 1).Build("nothing"));
    }

    [Theory]
    [InlineData(1u, 1u, true)]
    [InlineData(1u, 2u, false)]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds(uint seedA, uint seedB, bool same)
    {
        var tone = new Tone(Waveform.Noise, 0f, 0.1f, Envelope.Organ());
        var a = new ClipBuilder(0.2f, seedA).Add(tone).Build("a");
        var b = new ClipBuilder(0.2f, seedB).Add(tone).Build("b");

        // Compares every sample exactly, so the same seed must give the very same noise.
        Assert.Equal(same, a.Samples.AsSpan().SequenceEqual(b.Samples));
    }

    [Theory]
    [InlineData(Waveform.Square, 0f)]
    [InlineData(Waveform.Sine, -3.01f)]
    [InlineData(Waveform.Triangle, -4.77f)]
    public void Loudness_of_full_scale_waves(Waveform wave, float expectedDecibels)
    {
        // At full scale the RMS is 1 for a square, 1/√2 for a sine and 1/√3 for a triangle, which
        // are 0, -3.01 and -4.77 dB.
        var samples = new ClipBuilder(1f, 1).Add(new Tone(wave, 100f, 1f, Envelope.Organ(0f, 0f))).Samples.ToArray();

        Assert.Equal(expectedDecibels, Loudness.ToDecibels(Loudness.LoudestWindowRms(samples, Rate)), 1);
        Assert.Equal(1f, Loudness.Peak(samples), 2);
    }

    /// <summary>
    /// Gives the share of a tone's level that passes the filter. Dividing by the same tone
    /// unfiltered cancels its own level, and the first 4410 samples are left out of both while the
    /// filter settles.
    /// </summary>
    static float FilteredLevel(Filter filter, float frequency)
    {
        var tone = new Tone(Waveform.Sine, frequency, 0.5f, Envelope.Organ()) { Filter = filter };
        var plain = new ClipBuilder(0.6f, 1).Add(tone with { Filter = Filter.None });
        var shaped = new ClipBuilder(0.6f, 1).Add(tone);
        return Loudness.Rms(shaped.Samples[4410..]) / Loudness.Rms(plain.Samples[4410..]);
    }

    /// <summary>
    /// A plain wave rises through zero once a cycle, so the rises divided by the seconds give its
    /// pitch. The window sets the precision: 0.05 s can only tell steps of 20 Hz.
    /// </summary>
    static float CyclesPerSecond(ReadOnlySpan<float> samples, float from, float to)
    {
        var span = samples[(int)(from * Rate)..(int)(to * Rate)];
        int rising = 0;
        for (int i = 1; i < span.Length; i++)
            if (span[i - 1] < 0f && span[i] >= 0f) rising++;
        return rising / (to - from);
    }
}

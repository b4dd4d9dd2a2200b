using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CounterDays.Engine;

/// <summary>
/// Mixes synthesised tones into a mono buffer and turns it into an <see cref="AudioClip"/>. The buffer is as long as the
/// clip may get; <see cref="Build"/> trims the silent tail. Noise is seeded, so a recipe makes the same clip every run.
/// </summary>
public sealed class ClipBuilder
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Samples between updates of glides and filter sweeps: fine enough for the ear, far cheaper than per sample.</summary>
    const int ControlBlock = 32;

    const float SilenceThreshold = 1e-4f;

    readonly float[] m_Samples;
    readonly float[] m_Scratch;
    readonly uint m_Seed;
    uint m_ToneCount;

    public ClipBuilder(float maxSeconds, uint seed, int sampleRate = DefaultSampleRate)
    {
        if (maxSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(maxSeconds), maxSeconds, "A clip needs a positive length.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        SampleRate = sampleRate;
        m_Samples = new float[(int)MathF.Ceiling(maxSeconds * sampleRate)];
        m_Scratch = new float[m_Samples.Length];
        m_Seed = seed;
    }

    public int SampleRate { get; }

    public Span<float> Samples => m_Samples;

    /// <summary>Mixes one tone in, starting <paramref name="at"/> seconds into the clip; what runs past the end is cut.</summary>
    public ClipBuilder Add(in Tone tone, float at = 0f)
    {
        int start = (int)(at * SampleRate);
        int count = Math.Min((int)(tone.TotalLength * SampleRate), m_Samples.Length - start);
        if (start < 0 || count <= 0) return this;

        // Three tight passes over a scratch buffer (wave, filter, envelope) run several times faster than one pass doing all.
        var scratch = m_Scratch.AsSpan(0, count);
        var noise = new NoiseGenerator(m_Seed * 0x2545F491u + ++m_ToneCount * 0x9E3779B9u);
        WriteWave(tone, scratch, SampleRate, ref noise);
        if (tone.Filter.Kind != FilterKind.None) ApplyFilter(tone, scratch, SampleRate);
        MixEnvelope(tone, scratch, m_Samples.AsSpan(start, count), SampleRate);
        return this;
    }

    /// <summary>Several copies of a tone at once, one per frequency.</summary>
    public ClipBuilder Chord(in Tone tone, float at, ReadOnlySpan<float> frequencies)
    {
        for (int i = 0; i < frequencies.Length; i++) Add(tone.WithFrequency(frequencies[i]), at);
        return this;
    }

    /// <summary>A tone per frequency, each <paramref name="step"/> seconds after the one before.</summary>
    public ClipBuilder Arpeggio(in Tone tone, float at, float step, ReadOnlySpan<float> frequencies)
    {
        for (int i = 0; i < frequencies.Length; i++) Add(tone.WithFrequency(frequencies[i]), at + i * step);
        return this;
    }

    /// <summary>Repeats the mix after <paramref name="delay"/> seconds, each repeat <paramref name="feedback"/> times the last.</summary>
    public ClipBuilder Echo(float delay, float feedback)
    {
        int d = Math.Max(1, (int)(delay * SampleRate));
        for (int i = d; i < m_Samples.Length; i++) m_Samples[i] += m_Samples[i - d] * feedback;
        return this;
    }

    /// <summary>
    /// Scales the mix so that its loudest 50 ms sit at <paramref name="targetDecibels"/> RMS, then lowers it again if a peak
    /// would pass <paramref name="ceilingDecibels"/>: the target balances clips against each other, the ceiling keeps them from clipping.
    /// </summary>
    public ClipBuilder Normalise(float targetDecibels, float ceilingDecibels = -1f)
    {
        var used = m_Samples.AsSpan(0, UsedLength());
        float loudness = Loudness.LoudestWindowRms(used, SampleRate);
        if (loudness <= 0f) return this;
        float gain = Loudness.FromDecibels(targetDecibels) / loudness;
        float peak = Loudness.Peak(used) * gain;
        float ceiling = Loudness.FromDecibels(ceilingDecibels);
        if (peak > ceiling) gain *= ceiling / peak;
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(used);
        for (int i = 0; i < vectors.Length; i++) vectors[i] *= gain;
        for (int i = vectors.Length * Vector<float>.Count; i < used.Length; i++) used[i] *= gain;
        return this;
    }

    /// <summary>The clip: the mix without its silent tail, with a few milliseconds of fade so that it never ends in a click.</summary>
    public AudioClip Build(string name)
    {
        int end = UsedLength();
        if (end == 0) throw new InvalidOperationException($"Clip '{name}' is silent.");
        var samples = m_Samples.AsSpan(0, end).ToArray();
        int fade = Math.Min(end, SampleRate / 200);
        for (int i = 0; i < fade; i++) samples[end - 1 - i] *= i / (float)fade;
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Length up to the last sample that is not silent.</summary>
    int UsedLength()
    {
        int end = m_Samples.Length;
        while (end > 0 && MathF.Abs(m_Samples[end - 1]) < SilenceThreshold) end--;
        return end;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void WriteWave(in Tone tone, Span<float> output, int sampleRate, ref NoiseGenerator noise)
    {
        if (tone.Wave == Waveform.Noise)
        {
            WriteNoise(tone, output, sampleRate, ref noise);
            return;
        }
        int voices = Math.Max(1, tone.Unison);
        output.Clear();
        for (int v = 0; v < voices; v++)
        {
            float spread = voices == 1 ? 0f : tone.Detune * (v / (float)(voices - 1) - 0.5f);
            AddOscillator(tone, output, sampleRate, MathF.Pow(2f, spread / 1200f), tone.Phase + v * 0.31f, 1f / voices);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddOscillator(in Tone tone, Span<float> output, int sampleRate, float ratio, float startPhase, float level)
    {
        float dt = 1f / sampleRate;
        float held = MathF.Max(tone.Duration, 1e-4f);
        float phase = startPhase - MathF.Floor(startPhase);
        float duty = tone.Duty;
        var wave = tone.Wave;

        for (int blockStart = 0; blockStart < output.Length; blockStart += ControlBlock)
        {
            float step = Frequency(tone, blockStart * dt, held) * ratio * dt;
            var block = output.Slice(blockStart, Math.Min(ControlBlock, output.Length - blockStart));

            // Each sample's phase comes from the block's start, not the sample before, so the loop has no chain to wait on.
            switch (wave)
            {
                case Waveform.Sine:
                    for (int i = 0; i < block.Length; i++) block[i] += level * Oscillator.Sine(Fraction(phase + i * step));
                    break;
                case Waveform.Square:
                    for (int i = 0; i < block.Length; i++) block[i] += level * Oscillator.Square(Fraction(phase + i * step), duty, step);
                    break;
                case Waveform.Triangle:
                    for (int i = 0; i < block.Length; i++) block[i] += level * Oscillator.Triangle(Fraction(phase + i * step));
                    break;
                default:
                    for (int i = 0; i < block.Length; i++) block[i] += level * Oscillator.Saw(Fraction(phase + i * step), step);
                    break;
            }
            phase = Fraction(phase + block.Length * step);
        }
    }

    /// <summary>White noise, or with a frequency, noise held for one cycle at a time: a coarse, crackling grain.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void WriteNoise(in Tone tone, Span<float> output, int sampleRate, ref NoiseGenerator noise)
    {
        var generator = noise;
        if (tone.Frequency <= 0f)
        {
            generator.Fill(output);
            noise = generator;
            return;
        }
        float dt = 1f / sampleRate;
        float held = MathF.Max(tone.Duration, 1e-4f);
        float phase = 0f;
        float value = generator.Next();
        for (int blockStart = 0; blockStart < output.Length; blockStart += ControlBlock)
        {
            float step = Frequency(tone, blockStart * dt, held) * dt;
            int end = Math.Min(blockStart + ControlBlock, output.Length);
            for (int i = blockStart; i < end; i++)
            {
                phase += step;
                if (phase >= 1f)
                {
                    phase -= MathF.Floor(phase);
                    value = generator.Next();
                }
                output[i] = value;
            }
        }
        noise = generator;
    }

    /// <summary>The tone's pitch at <paramref name="time"/> seconds: its glide or contour, bent by the vibrato.</summary>
    static float Frequency(in Tone tone, float time, float held)
    {
        float frequency = Contour.At(time / held, tone.Frequency, tone.EndFrequency, tone.PitchPoints);
        if (tone.VibratoDepth != 0f)
            frequency *= MathF.Pow(2f, tone.VibratoDepth * MathF.Sin(MathF.Tau * tone.VibratoRate * time) / 12f);
        return frequency;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void ApplyFilter(in Tone tone, Span<float> samples, int sampleRate)
    {
        var shape = tone.Filter;
        var filter = new StateVariableFilter(shape.Kind, sampleRate, shape.Cutoff, shape.Resonance);
        bool sweeping = tone.CutoffPoints is not null || (shape.EndCutoff > 0f && shape.EndCutoff != shape.Cutoff);
        if (!sweeping)
        {
            filter.Process(samples);
            return;
        }
        float held = MathF.Max(tone.Duration, 1e-4f) * sampleRate;
        for (int blockStart = 0; blockStart < samples.Length; blockStart += ControlBlock)
        {
            filter.SetCutoff(Contour.At(blockStart / held, shape.Cutoff, shape.EndCutoff, tone.CutoffPoints), shape.Resonance);
            filter.Process(samples.Slice(blockStart, Math.Min(ControlBlock, samples.Length - blockStart)));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void MixEnvelope(in Tone tone, ReadOnlySpan<float> source, Span<float> target, int sampleRate)
    {
        float dt = 1f / sampleRate;
        float held = MathF.Max(tone.Duration, 1e-4f);
        var envelope = tone.Envelope;
        float amplitude = tone.Amplitude;
        float depth = tone.TremoloDepth;
        float rate = tone.TremoloRate;
        // The envelope is read at block edges and drawn straight between them: 0.7 ms steps are far finer than any attack.
        float level = envelope.Level(0f, held);
        for (int blockStart = 0; blockStart < source.Length; blockStart += ControlBlock)
        {
            float gain = amplitude;
            if (depth != 0f) gain *= 1f - depth * 0.5f * (1f - MathF.Cos(MathF.Tau * rate * blockStart * dt));
            int length = Math.Min(ControlBlock, source.Length - blockStart);
            float next = envelope.Level((blockStart + length) * dt, held);
            float slope = (next - level) / length;
            for (int i = 0; i < length; i++) target[blockStart + i] += source[blockStart + i] * (level + slope * i) * gain;
            level = next;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Fraction(float phase) => phase - MathF.Floor(phase);
}

using System.Runtime.CompilerServices;

namespace CounterDays.Engine;

/// <summary>
/// Attack, decay, sustain, release in seconds (sustain is a level 0..1). A note is held for its duration, then released;
/// decay and release are curved so that plucks and bells fade naturally.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: instant attack, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.01f);

    /// <summary>An organ-like note: short ramps, full level while held.</summary>
    public static Envelope Organ(float attack = 0.005f, float release = 0.03f) => new(attack, 0f, 1f, release);

    /// <summary>Level at <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Level(float time, float held)
    {
        if (time < 0f) return 0f;
        if (time >= held) return Release <= 0f ? 0f : Curve(1f - (time - held) / Release) * HeldLevel(held);
        return HeldLevel(time);
    }

    float HeldLevel(float time)
    {
        if (time < Attack) return time / Attack;
        float t = time - Attack;
        if (t < Decay) return Sustain + (1f - Sustain) * Curve(1f - t / Decay);
        return Sustain;
    }

    static float Curve(float remaining) => remaining <= 0f ? 0f : remaining * remaining;
}

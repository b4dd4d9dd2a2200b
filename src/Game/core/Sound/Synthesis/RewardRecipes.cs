using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>Rewards and successes: sparkles, jingles, the power-up, keys, the fanfare, combo notes and the chest.</summary>
static class RewardRecipes
{
    /// <summary>Semitones above C5 of the combo notes: a major scale climbing an octave and a half.</summary>
    static readonly int[] s_ComboSteps = { 0, 2, 4, 5, 7, 9, 11, 12, 14, 16, 17, 19 };

    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("DialogSparkle", SoundLevel.Cue, 0.9f, DialogSparkle);
        yield return new SoundRecipe("RisingJingle", SoundLevel.Cue, 0.7f, RisingJingle);
        yield return new SoundRecipe("PowerUp", SoundLevel.Cue, 0.9f, PowerUp);
        yield return new SoundRecipe("KeyJingle", SoundLevel.Cue, 1f, KeyJingle);
        yield return new SoundRecipe("StageFanfare", SoundLevel.Fanfare, 2.6f, StageFanfare);
        yield return new SoundRecipe("ChestFlourish", SoundLevel.Fanfare, 2.2f, ChestFlourish);
        for (int i = 0; i < s_ComboSteps.Length; i++)
        {
            int index = i;
            yield return new SoundRecipe(ComboRecipeName(index + 1), SoundLevel.Cue, 1f, clip => ComboNote(clip, index));
        }
    }

    static string ComboRecipeName(int number) => $"ComboNote{number:00}";

    // A dialog appears: a quick run of high chimes with a soft echo and a breath of air.
    static void DialogSparkle(ClipBuilder clip)
    {
        var chime = new Tone(Waveform.Triangle, 0f, 0.25f, Envelope.Pluck(0.25f)) { Amplitude = 0.7f };
        clip.Arpeggio(chime, 0f, 0.045f, Pitch.Chord(84, 0, 4, 7, 12, 16));
        clip.NoiseBurst(0f, 0.3f, Filter.HighPass(7000f), 0.08f, 0.1f);
        clip.Echo(0.09f, 0.3f);
    }

    // Success in three quick steps up a major chord, landing on a held octave.
    static void RisingJingle(ClipBuilder clip)
    {
        var step = new Tone(Waveform.Square, 0f, 0.06f, new Envelope(0.002f, 0.05f, 0.5f, 0.03f)) { Duty = 0.25f, Amplitude = 0.45f, Filter = Filter.LowPass(5000f) };
        clip.Arpeggio(step, 0f, 0.07f, Pitch.Chord(79, 0, 4, 7));
        clip.Add(step.WithFrequency(Pitch.Note(91)) with { Duration = 0.22f, Envelope = new Envelope(0.002f, 0.2f, 0.4f, 0.15f) }, 0.21f);
        clip.Bell(Pitch.Note(91), 0.21f, 0.4f, 0.3f);
    }

    // Power rising: a warbling climb, two steps up for each one back, topped with a bright chime.
    static void PowerUp(ClipBuilder clip)
    {
        var points = new float[16];
        for (int i = 0; i < points.Length; i++) points[i] = Pitch.Note(60 + i / 2 * 3 + (i % 2) * 5);
        clip.Add(new Tone(Waveform.Square, 0f, 0.5f, Envelope.Organ(0.005f, 0.05f)) { PitchPoints = points, Duty = 0.3f, Amplitude = 0.5f, Filter = Filter.LowPass(4500f) });
        clip.Add(new Tone(Waveform.Triangle, 0f, 0.5f, Envelope.Organ(0.005f, 0.05f)) { PitchPoints = points, Amplitude = 0.6f, Phase = 0.25f });
        clip.Bell(Pitch.Note(96), 0.5f, 0.35f, 0.5f);
    }

    // A ring of keys: small metal clinks scattered over a third of a second, then a clear confirming note.
    static void KeyJingle(ClipBuilder clip)
    {
        float[] times = { 0f, 0.045f, 0.08f, 0.13f, 0.16f, 0.21f, 0.26f };
        float[] pitches = { 4200f, 5100f, 3900f, 4700f, 5600f, 4400f, 5000f };
        for (int i = 0; i < times.Length; i++) clip.Clink(pitches[i], times[i], 0.6f - i * 0.05f);
        clip.Bell(Pitch.Note(88), 0.3f, 0.6f, 0.8f);
        clip.Pluck(Waveform.Triangle, Pitch.Note(88), 0.3f, 0.4f, 0.5f);
    }

    // The day's payout: a brass call of three short notes and a held major chord over a timpani hit, then sparkles.
    static void StageFanfare(ClipBuilder clip)
    {
        float g4 = Pitch.Note(67);
        clip.Brass(g4, 0f, 0.1f, 0.7f);
        clip.Brass(g4, 0.14f, 0.1f, 0.7f);
        clip.Brass(g4, 0.28f, 0.1f, 0.7f);
        clip.Brass(Pitch.Note(72), 0.42f, 0.35f, 0.8f);
        clip.Brass(Pitch.Note(71), 0.8f, 0.12f, 0.7f);
        float[] chord = Pitch.Chord(60, 12, 16, 19, 24);
        for (int i = 0; i < chord.Length; i++) clip.Brass(chord[i], 0.95f, 1.0f, 0.45f);
        clip.Thump(90f, 0.95f, 0.5f, 0.8f);
        clip.Thump(90f, 0.42f, 0.3f, 0.5f);
        var sparkle = new Tone(Waveform.Sine, 0f, 0.3f, Envelope.Pluck(0.3f)) { Amplitude = 0.25f };
        clip.Arpeggio(sparkle, 1.0f, 0.06f, Pitch.Chord(96, 0, 4, 7, 12, 7, 12, 16));
    }

    // The chest: a creaking lid, a rising whoosh, then a glittering arpeggio over a warm chord.
    static void ChestFlourish(ClipBuilder clip)
    {
        clip.Add(new Tone(Waveform.Saw, 0f, 0.32f, new Envelope(0.02f, 0f, 1f, 0.05f))
        {
            PitchPoints = new[] { 45f, 70f, 52f, 85f, 60f },
            Amplitude = 0.5f,
            Filter = Filter.BandPass(900f, 1400f, 3f),
        });
        clip.Add(new Tone(Waveform.Noise, 0f, 0.35f, new Envelope(0.2f, 0.1f, 0.3f, 0.1f)) { Amplitude = 0.5f, Filter = Filter.BandPass(400f, 5000f, 1.2f) }, 0.28f);
        var glitter = new Tone(Waveform.Triangle, 0f, 0.35f, Envelope.Pluck(0.35f)) { Amplitude = 0.5f };
        clip.Arpeggio(glitter, 0.62f, 0.05f, Pitch.Chord(72, 0, 4, 7, 11, 12, 16, 19, 23, 24));
        var pad = new Tone(Waveform.Saw, 0f, 0.8f, new Envelope(0.08f, 0.3f, 0.6f, 0.4f)) { Amplitude = 0.18f, Filter = Filter.LowPass(1800f) };
        clip.Chord(pad, 0.62f, Pitch.Chord(60, 0, 4, 7, 11));
        clip.Bell(Pitch.Note(96), 1.1f, 0.6f, 0.4f);
    }

    // One combo step: a bright bell-pluck whose pitch climbs with the combo, fuller for the top notes.
    static void ComboNote(ClipBuilder clip, int index)
    {
        float f = Pitch.Note(72 + s_ComboSteps[index]);
        clip.Pluck(Waveform.Triangle, f, 0f, 0.3f, 0.8f);
        clip.Pluck(Waveform.Square, f * 2f, 0f, 0.12f, 0.12f, Filter.LowPass(6000f));
        clip.Bell(f * 2f, 0f, 0.35f, 0.3f);
        if (index >= 6) clip.Pluck(Waveform.Sine, f * 1.5f, 0.04f, 0.25f, 0.35f);
        if (index == s_ComboSteps.Length - 1)
        {
            var run = new Tone(Waveform.Sine, 0f, 0.2f, Envelope.Pluck(0.2f)) { Amplitude = 0.35f };
            clip.Arpeggio(run, 0.06f, 0.04f, new[] { f * 1.25f, f * 1.5f, f * 2f });
        }
        clip.Echo(0.11f, 0.25f);
    }
}

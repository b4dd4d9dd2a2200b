/*
 * Composes seven short musical clips: four falling phrases at the Alert level and three bright
 * ones at the Fanfare level. All() pairs each composing method with a name, a loudness class and a
 * length in seconds. SoundRecipeBook collects those records, runs a method on a new ClipBuilder of
 * that length and then normalises the clip to its class. The amplitudes here therefore set the
 * balance between the tones of one phrase, not its final loudness.
 */
using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>Short musical phrases of failure and joy.</summary>
static class PhraseRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        // The name must be unique across all recipe families, since SoundRecipeBook throws on a
        // repeat. The length must hold the last tone: here it starts at 0.96 s and lasts 0.8 s,
        // ending at 1.76 s of 1.9 s.
        yield return new SoundRecipe("SadDescent", SoundLevel.Alert, 1.9f, SadDescent);
        yield return new SoundRecipe("SadDroop", SoundLevel.Alert, 0.9f, SadDroop);
        yield return new SoundRecipe("SadMinorFall", SoundLevel.Alert, 1.1f, SadMinorFall);
        yield return new SoundRecipe("SadBonkSlide", SoundLevel.Alert, 1f, SadBonkSlide);
        yield return new SoundRecipe("JoyArpeggio", SoundLevel.Fanfare, 0.9f, JoyArpeggio);
        yield return new SoundRecipe("JoyTaDa", SoundLevel.Fanfare, 1.2f, JoyTaDa);
        yield return new SoundRecipe("JoyTrill", SoundLevel.Fanfare, 1f, JoyTrill);
    }

    // A muted horn stepping down by semitones, the last note sagging with a tired vibrato.
    static void SadDescent(ClipBuilder clip)
    {
        // The frequency of 0 is a blank that WithFrequency fills for each note.
        var horn = new Tone(Waveform.Saw, 0f, 0.26f, new Envelope(0.03f, 0.1f, 0.7f, 0.06f)) { Amplitude = 0.6f, Filter = Filter.LowPass(1100f, 0f, 1.2f) };
        int[] notes = { 67, 66, 65 };
        for (int i = 0; i < notes.Length; i++) clip.Add(horn.WithFrequency(Pitch.Note(notes[i])), i * 0.32f);
        float last = Pitch.Note(64);
        // The fourth note keeps the 0.32 s step (3 × 0.32 = 0.96). Ending at 0.94 of its pitch
        // sags it by about a semitone.
        clip.Add(horn.WithFrequency(last, last * 0.94f) with
        {
            Duration = 0.8f,
            Envelope = new Envelope(0.03f, 0.3f, 0.6f, 0.25f),
            VibratoRate = 5f,
            VibratoDepth = 0.35f,
        }, 0.96f);
        // Half the frequency is an octave below, and the same 0.94 glide keeps it an octave below
        // throughout.
        clip.Add(new Tone(Waveform.Sine, last / 2f, 0.8f, new Envelope(0.03f, 0.3f, 0.5f, 0.25f)) { EndFrequency = last / 2f * 0.94f, Amplitude = 0.4f }, 0.96f);
    }

    static void SadDroop(ClipBuilder clip) =>
        clip.Add(new Tone(Waveform.Triangle, Pitch.Note(62), 0.55f, new Envelope(0.01f, 0.3f, 0.5f, 0.2f))
        {
            EndFrequency = Pitch.Note(50),
            VibratoRate = 6f,
            VibratoDepth = 0.3f,
        });

    static void SadMinorFall(ClipBuilder clip)
    {
        var note = new Tone(Waveform.Triangle, 0f, 0.3f, new Envelope(0.01f, 0.2f, 0.5f, 0.15f)) { Amplitude = 0.8f };
        // The offsets run downwards, giving notes 67, 63 and 60 at 0, 0.3 and 0.6 s; the low chord
        // below enters with the last one.
        clip.Arpeggio(note, 0f, 0.3f, Pitch.Chord(60, 7, 3, 0));
        clip.Chord(note with { Duration = 0.2f, Amplitude = 0.25f, Wave = Waveform.Sine }, 0.6f, Pitch.Chord(48, 0, 3, 7));
    }

    static void SadBonkSlide(ClipBuilder clip)
    {
        clip.Thump(300f, 0f, 0.1f, 1f);
        clip.NoiseBurst(0f, 0.02f, Filter.BandPass(900f), 0.4f);
        clip.Add(new Tone(Waveform.Sine, 1400f, 0.6f, new Envelope(0.02f, 0f, 1f, 0.1f)) { EndFrequency = 300f, VibratoRate = 8f, VibratoDepth = 0.2f, Amplitude = 0.6f }, 0.15f);
    }

    static void JoyArpeggio(ClipBuilder clip)
    {
        var note = new Tone(Waveform.Square, 0f, 0.08f, new Envelope(0.002f, 0.06f, 0.5f, 0.05f)) { Duty = 0.25f, Amplitude = 0.5f, Filter = Filter.LowPass(5000f) };
        // Five notes 0.08 s apart end at 0.4 s, just where the bell enters.
        clip.Arpeggio(note, 0f, 0.08f, Pitch.Chord(72, 0, 4, 7, 12, 16));
        clip.Bell(Pitch.Note(91), 0.4f, 0.4f, 0.4f);
    }

    static void JoyTaDa(ClipBuilder clip)
    {
        float[] first = Pitch.Chord(67, 0, 4, 7);
        float[] second = Pitch.Chord(72, 0, 4, 7, 12);
        for (int i = 0; i < first.Length; i++) clip.Brass(first[i], 0f, 0.12f, 0.5f);
        for (int i = 0; i < second.Length; i++) clip.Brass(second[i], 0.18f, 0.55f, 0.45f);
        clip.Thump(110f, 0.18f, 0.3f, 0.6f);
    }

    static void JoyTrill(ClipBuilder clip)
    {
        var points = new float[12];
        // Even points take note 84 and odd ones 86, so one 0.36 s tone trills under a single
        // envelope.
        for (int i = 0; i < points.Length; i++) points[i] = Pitch.Note(i % 2 == 0 ? 84 : 86);
        clip.Add(new Tone(Waveform.Triangle, 0f, 0.36f, Envelope.Organ(0.005f, 0.02f)) { PitchPoints = points, Amplitude = 0.7f });
        clip.Pluck(Waveform.Triangle, Pitch.Note(91), 0.38f, 0.45f, 0.9f);
        clip.Bell(Pitch.Note(91), 0.38f, 0.5f, 0.35f);
    }
}

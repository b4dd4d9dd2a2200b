using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>Buttons, the card terminal's keys and the warning sounds.</summary>
static class InterfaceRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("SoftClick", SoundLevel.Click, 0.1f, SoftClick);
        yield return new SoundRecipe("SoftClickSmall", SoundLevel.Tick, 0.08f, SoftClickSmall);
        yield return new SoundRecipe("CoinTick", SoundLevel.Tick, 0.2f, CoinTick);
        yield return new SoundRecipe("KeypadBlip", SoundLevel.Tick, 0.12f, KeypadBlip);
        yield return new SoundRecipe("ApproveDoubleBeep", SoundLevel.Cue, 0.3f, ApproveDoubleBeep);
        yield return new SoundRecipe("SoftLowBlip", SoundLevel.Click, 0.2f, SoftLowBlip);
        yield return new SoundRecipe("Buzzer", SoundLevel.Alert, 0.55f, Buzzer);
        yield return new SoundRecipe("Alarm", SoundLevel.Alert, 1.1f, Alarm);
    }

    // A rounded tap: a sine knocked down an octave in a few milliseconds, with a faint tick on top.
    static void SoftClick(ClipBuilder clip)
    {
        clip.Add(new Tone(Waveform.Sine, 1500f, 0.03f, Envelope.Pluck(0.03f, 0.001f)) { EndFrequency = 700f });
        clip.NoiseBurst(0f, 0.004f, Filter.BandPass(4000f, 0f, 1.5f), 0.3f);
    }

    static void SoftClickSmall(ClipBuilder clip)
    {
        clip.Add(new Tone(Waveform.Sine, 2400f, 0.018f, Envelope.Pluck(0.018f, 0.001f)) { EndFrequency = 1300f });
        clip.NoiseBurst(0f, 0.003f, Filter.BandPass(6000f, 0f, 1.5f), 0.25f);
    }

    // A coin landing on the counter display: two tiny bright notes, a fourth apart.
    static void CoinTick(ClipBuilder clip)
    {
        var note = new Tone(Waveform.Square, Pitch.Note(95), 0.035f, Envelope.Organ(0.001f, 0.01f)) { Amplitude = 0.5f, Duty = 0.25f, Filter = Filter.LowPass(7000f) };
        clip.Add(note);
        clip.Add(note.WithFrequency(Pitch.Note(100)) with { Duration = 0.07f, Envelope = Envelope.Pluck(0.09f) }, 0.035f);
    }

    // A terminal key: a short two-tone blip, like a keypad's dialling pair.
    static void KeypadBlip(ClipBuilder clip)
    {
        var env = Envelope.Organ(0.002f, 0.015f);
        clip.Add(new Tone(Waveform.Sine, 1336f, 0.05f, env));
        clip.Add(new Tone(Waveform.Sine, 852f, 0.05f, env) { Amplitude = 0.8f });
    }

    // Approval: two clean beeps, the second higher.
    static void ApproveDoubleBeep(ClipBuilder clip)
    {
        var beep = new Tone(Waveform.Sine, Pitch.Note(91), 0.07f, Envelope.Organ(0.002f, 0.02f));
        var edge = beep with { Wave = Waveform.Square, Amplitude = 0.2f, Filter = Filter.LowPass(5000f) };
        clip.Add(beep).Add(edge);
        clip.Add(beep.WithFrequency(Pitch.Note(96)), 0.11f).Add(edge.WithFrequency(Pitch.Note(96)), 0.11f);
    }

    // Going back: a soft triangle blip that sinks, low and unassuming.
    static void SoftLowBlip(ClipBuilder clip) =>
        clip.Add(new Tone(Waveform.Triangle, 520f, 0.08f, new Envelope(0.004f, 0.06f, 0.4f, 0.04f)) { EndFrequency = 360f, Filter = Filter.LowPass(2500f) });

    // A wrong answer: two harsh, beating low buzzes.
    static void Buzzer(ClipBuilder clip)
    {
        for (int i = 0; i < 2; i++)
        {
            float at = i * 0.24f;
            var buzz = new Tone(Waveform.Square, 110f, 0.18f, Envelope.Organ(0.004f, 0.03f)) { Amplitude = 0.5f, Filter = Filter.LowPass(2200f) };
            clip.Add(buzz, at);
            clip.Add(buzz with { Wave = Waveform.Saw, Frequency = 116.5f, Phase = 0.3f }, at);
        }
    }

    // Trouble at the counter: a two-tone siren, high and low, twice over.
    static void Alarm(ClipBuilder clip)
    {
        for (int i = 0; i < 4; i++)
        {
            float f = i % 2 == 0 ? 988f : 740f;
            var tone = new Tone(Waveform.Square, f, 0.2f, Envelope.Organ(0.006f, 0.02f)) { Amplitude = 0.45f, Duty = 0.35f, Filter = Filter.LowPass(3500f) };
            clip.Add(tone, i * 0.22f);
            clip.Add(new Tone(Waveform.Sine, f, 0.2f, Envelope.Organ(0.006f, 0.02f)) { Amplitude = 0.6f }, i * 0.22f);
        }
    }
}

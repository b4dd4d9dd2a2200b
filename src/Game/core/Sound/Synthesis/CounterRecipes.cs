using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>Sounds of the counter itself: the scanner, the till, notes, coins and cards.</summary>
static class CounterRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("ScannerBeep", SoundLevel.Cue, 0.2f, ScannerBeep);
        yield return new SoundRecipe("RegisterChaChing", SoundLevel.Fanfare, 1.4f, RegisterChaChing);
        yield return new SoundRecipe("DrawerSlideBell", SoundLevel.Cue, 1.1f, DrawerSlideBell);
        yield return new SoundRecipe("NoteSnap", SoundLevel.Click, 0.25f, NoteSnap);
        yield return new SoundRecipe("CoinClink", SoundLevel.Click, 0.35f, CoinClink);
        yield return new SoundRecipe("CashBundle", SoundLevel.Cue, 0.5f, CashBundle);
        yield return new SoundRecipe("CardTake", SoundLevel.Cue, 0.45f, CardTake);
        yield return new SoundRecipe("CardTap", SoundLevel.Click, 0.2f, CardTap);
    }

    // A checkout scanner: one clean, slightly square beep near 2 kHz, short enough to repeat quickly.
    static void ScannerBeep(ClipBuilder clip)
    {
        float f = Pitch.Note(95);
        var beep = new Tone(Waveform.Square, f, 0.085f, Envelope.Organ(0.001f, 0.012f)) { Amplitude = 0.5f, Filter = Filter.LowPass(6000f) };
        clip.Add(beep);
        clip.Add(new Tone(Waveform.Sine, f, 0.085f, Envelope.Organ(0.001f, 0.012f)));
    }

    // The lever's clack and drawer rattle ("cha"), then the bell ("ching") with a shimmer of coins.
    static void RegisterChaChing(ClipBuilder clip)
    {
        clip.NoiseBurst(0f, 0.05f, Filter.BandPass(1800f, 900f, 1.5f), 0.9f);
        clip.Thump(180f, 0f, 0.07f, 0.7f);
        clip.NoiseBurst(0.06f, 0.05f, Filter.BandPass(2600f, 1400f, 1.5f), 0.6f);
        clip.Bell(Pitch.Note(100), 0.13f, 0.9f, 0.8f);
        clip.Bell(Pitch.Note(104), 0.135f, 0.8f, 0.6f);
        clip.Clink(5200f, 0.2f, 0.25f);
        clip.Clink(6100f, 0.27f, 0.2f);
        clip.Clink(4700f, 0.33f, 0.15f);
    }

    // Rollers on a rail under a rising hiss, the drawer hitting its stop, and the till's bell.
    static void DrawerSlideBell(ClipBuilder clip)
    {
        clip.Add(new Tone(Waveform.Noise, 0f, 0.22f, new Envelope(0.03f, 0f, 1f, 0.03f))
        {
            Amplitude = 0.6f,
            Filter = Filter.BandPass(500f, 1500f, 1.2f),
        });
        clip.Add(new Tone(Waveform.Noise, 90f, 0.22f, new Envelope(0.02f, 0f, 1f, 0.03f))
        {
            Amplitude = 0.5f,
            Filter = Filter.LowPass(400f),
            TremoloRate = 28f,
            TremoloDepth = 0.6f,
        });
        clip.Thump(140f, 0.24f, 0.09f, 0.9f);
        clip.NoiseBurst(0.24f, 0.02f, Filter.BandPass(1200f), 0.5f);
        clip.Bell(Pitch.Note(93), 0.28f, 0.75f, 0.7f);
    }

    // A banknote: a quick crinkle of paper and a taut snap as it is pulled straight.
    static void NoteSnap(ClipBuilder clip)
    {
        clip.NoiseBurst(0f, 0.03f, Filter.HighPass(2500f), 0.35f, 0.004f);
        clip.Add(new Tone(Waveform.Noise, 1800f, 0.05f, Envelope.Pluck(0.05f, 0.005f)) { Amplitude = 0.3f, Filter = Filter.BandPass(3500f, 0f, 1f) }, 0.025f);
        clip.NoiseBurst(0.075f, 0.012f, Filter.BandPass(1600f, 0f, 1.4f), 1f);
        clip.Thump(220f, 0.075f, 0.03f, 0.3f);
    }

    // Two coins touching: a high metallic strike and a quieter bounce a little lower.
    static void CoinClink(ClipBuilder clip)
    {
        clip.Clink(3300f, 0f, 1f);
        clip.Clink(3050f, 0.055f, 0.45f);
    }

    // A wad of notes: several crinkles as it is gathered, a firm snap and the thud of the bundle.
    static void CashBundle(ClipBuilder clip)
    {
        for (int i = 0; i < 5; i++)
            clip.Add(new Tone(Waveform.Noise, 1500f + 400f * i, 0.035f, Envelope.Pluck(0.035f, 0.004f))
            {
                Amplitude = 0.35f + 0.05f * i,
                Filter = Filter.BandPass(2800f + 300f * i, 0f, 0.9f),
            }, i * 0.04f);
        clip.NoiseBurst(0.22f, 0.018f, Filter.BandPass(1400f, 0f, 1.2f), 1f);
        clip.Thump(160f, 0.22f, 0.12f, 0.8f);
    }

    // A plastic card pulled from a hand: a swish that rises, then a crisp click against the counter.
    static void CardTake(ClipBuilder clip)
    {
        clip.Add(new Tone(Waveform.Noise, 0f, 0.16f, new Envelope(0.05f, 0.1f, 0.2f, 0.03f)) { Amplitude = 0.8f, Filter = Filter.BandPass(900f, 4200f, 1.3f) });
        clip.Pluck(Waveform.Triangle, 2400f, 0.18f, 0.03f, 0.5f);
        clip.NoiseBurst(0.18f, 0.008f, Filter.BandPass(3000f, 0f, 2f), 0.9f);
        clip.Thump(260f, 0.18f, 0.06f, 0.5f);
    }

    // A card laid down: a small plastic tick.
    static void CardTap(ClipBuilder clip)
    {
        clip.Pluck(Waveform.Triangle, 2100f, 0f, 0.025f, 0.6f);
        clip.NoiseBurst(0f, 0.006f, Filter.BandPass(3400f, 0f, 2f), 0.8f);
        clip.NoiseBurst(0.03f, 0.004f, Filter.BandPass(2800f, 0f, 2f), 0.3f);
    }
}

using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>Voices: the animals among the goods, a fleeing guest and a cheering crowd, made from buzzy sources through vowel-like filters.</summary>
static class VoiceRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("CatMeow", SoundLevel.Cue, 0.8f, CatMeow);
        yield return new SoundRecipe("DogBark", SoundLevel.Cue, 0.6f, DogBark);
        yield return new SoundRecipe("PenguinHonk", SoundLevel.Cue, 0.9f, PenguinHonk);
        yield return new SoundRecipe("GuestYelp", SoundLevel.Cue, 0.9f, GuestYelp);
        yield return new SoundRecipe("CrowdCheer", SoundLevel.Fanfare, 1.8f, CrowdCheer);
    }

    // "Mi-aow": the pitch rises and falls while two resonances open from a closed "m" to "ee-ow" and close again.
    static void CatMeow(ClipBuilder clip)
    {
        var voice = new Tone(Waveform.Saw, 0f, 0.5f, new Envelope(0.06f, 0.2f, 0.7f, 0.12f))
        {
            PitchPoints = new[] { 560f, 740f, 820f, 760f, 620f, 480f },
            VibratoRate = 6f,
            VibratoDepth = 0.2f,
            Filter = Filter.BandPass(500f, 0f, 3f),
            CutoffPoints = new[] { 450f, 900f, 1100f, 950f, 700f, 550f },
        };
        clip.Add(voice);
        clip.Add(voice with { Amplitude = 0.7f, Phase = 0.5f, CutoffPoints = new[] { 1300f, 2300f, 2500f, 1900f, 1300f, 1000f } });
        clip.Add(voice with { Wave = Waveform.Sine, Filter = Filter.None, CutoffPoints = null, Amplitude = 0.15f });
    }

    // Two barks: a gruff, noisy burst that jumps up and drops, the second a little lower.
    static void DogBark(ClipBuilder clip)
    {
        for (int i = 0; i < 2; i++)
        {
            float at = i * 0.24f;
            float scale = i == 0 ? 1f : 0.9f;
            var bark = new Tone(Waveform.Saw, 0f, 0.1f, new Envelope(0.006f, 0.08f, 0.3f, 0.05f))
            {
                PitchPoints = new[] { 300f * scale, 420f * scale, 330f * scale, 220f * scale },
                Filter = Filter.BandPass(700f, 0f, 1.5f),
                CutoffPoints = new[] { 600f, 1100f, 800f, 500f },
            };
            clip.Add(bark, at);
            clip.Add(bark with { Filter = Filter.LowPass(600f), CutoffPoints = null, Amplitude = 0.6f, Phase = 0.2f }, at);
            clip.Add(new Tone(Waveform.Noise, 0f, 0.09f, new Envelope(0.004f, 0.08f, 0.2f, 0.04f)) { Filter = Filter.BandPass(1200f, 600f, 1.2f), Amplitude = 0.45f }, at);
        }
    }

    // A penguin's bray: nasal, rattling honks, two short and one long and rising.
    static void PenguinHonk(ClipBuilder clip)
    {
        float[] starts = { 0f, 0.16f, 0.34f };
        float[] lengths = { 0.09f, 0.09f, 0.4f };
        for (int i = 0; i < starts.Length; i++)
        {
            float baseF = 620f + i * 60f;
            var honk = new Tone(Waveform.Square, 0f, lengths[i], new Envelope(0.01f, 0.05f, 0.8f, 0.05f))
            {
                PitchPoints = i < 2 ? new[] { baseF, baseF * 1.15f } : new[] { baseF, baseF * 1.3f, baseF * 1.4f, baseF * 1.2f },
                Duty = 0.22f,
                VibratoRate = 22f,
                VibratoDepth = 0.9f,
                Filter = Filter.BandPass(1300f, 0f, 2.5f),
                TremoloRate = 22f,
                TremoloDepth = 0.5f,
            };
            clip.Add(honk, starts[i]);
            clip.Add(honk with { Filter = Filter.LowPass(900f), Amplitude = 0.4f }, starts[i]);
        }
    }

    // A startled "aah!": a fast jump up in pitch with a shaky fall, through an open vowel, with breath.
    static void GuestYelp(ClipBuilder clip)
    {
        var voice = new Tone(Waveform.Saw, 0f, 0.55f, new Envelope(0.015f, 0.25f, 0.6f, 0.12f))
        {
            PitchPoints = new[] { 480f, 1050f, 1250f, 1150f, 950f, 760f },
            VibratoRate = 7f,
            VibratoDepth = 0.6f,
            Filter = Filter.BandPass(900f, 0f, 2.5f),
        };
        clip.Add(voice);
        clip.Add(voice with { Filter = Filter.BandPass(1700f, 0f, 3f), Amplitude = 0.8f, Phase = 0.4f });
        clip.Add(voice with { Filter = Filter.BandPass(2800f, 0f, 4f), Amplitude = 0.4f, Phase = 0.7f });
        clip.NoiseBurst(0f, 0.5f, Filter.BandPass(2500f, 0f, 1f), 0.12f, 0.02f);
    }

    // A small crowd: a swell of hubbub, several voices rising in a "yay", a scatter of claps and a bright brass button.
    static void CrowdCheer(ClipBuilder clip)
    {
        clip.Add(new Tone(Waveform.Noise, 0f, 1.1f, new Envelope(0.15f, 0.5f, 0.5f, 0.35f)) { Amplitude = 0.35f, Filter = Filter.BandPass(1100f, 0f, 1.2f) });
        var scatter = new NoiseGenerator(0xC0FFEEu);
        for (int v = 0; v < 7; v++)
        {
            float pitch = 260f + 45f * v + 20f * scatter.Next();
            float at = 0.03f * v + 0.03f * (scatter.Next() + 1f);
            var yay = new Tone(Waveform.Saw, 0f, 0.6f + 0.05f * (v % 3), new Envelope(0.05f, 0.3f, 0.6f, 0.3f))
            {
                PitchPoints = new[] { pitch, pitch * 1.5f, pitch * 1.6f, pitch * 1.35f },
                VibratoRate = 5f + v * 0.4f,
                VibratoDepth = 0.4f,
                Amplitude = 0.22f,
                Filter = Filter.BandPass(800f + 70f * v, 0f, 2f),
                Phase = 0.11f * v,
            };
            clip.Add(yay, at);
            clip.Add(yay with { Filter = Filter.BandPass(1500f + 90f * v, 0f, 3f), Amplitude = 0.12f }, at);
        }
        for (int c = 0; c < 18; c++)
        {
            float at = 0.1f + c * 0.06f + 0.025f * scatter.Next();
            clip.NoiseBurst(at, 0.018f, Filter.BandPass(1800f + 500f * scatter.Next(), 0f, 1.5f), 0.5f + 0.2f * scatter.Next());
        }
        float[] call = Pitch.Chord(72, 0, 4, 7, 12);
        for (int i = 0; i < call.Length; i++) clip.Brass(call[i], i * 0.09f, i == call.Length - 1 ? 0.4f : 0.08f, 0.35f);
    }
}

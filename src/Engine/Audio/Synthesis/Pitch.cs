namespace CounterDays.Engine;

/// <summary>Note names to frequencies in equal temperament (A4 = 440 Hz, MIDI numbering: C4 = 60).</summary>
public static class Pitch
{
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Frequencies of notes given as semitone steps above a root note.</summary>
    public static float[] Chord(int rootMidi, params int[] steps)
    {
        var result = new float[steps.Length];
        for (int i = 0; i < steps.Length; i++) result[i] = Note(rootMidi + steps[i]);
        return result;
    }
}

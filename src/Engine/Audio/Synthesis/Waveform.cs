namespace CounterDays.Engine;

/// <summary>The shapes an oscillator can make.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

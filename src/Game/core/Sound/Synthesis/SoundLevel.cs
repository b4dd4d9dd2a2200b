namespace CounterDays.Game.Core;

/// <summary>How loud a kind of sound is made, so that a frequent tick never outshouts a fanfare.</summary>
public enum SoundLevel
{
    /// <summary>Tiny repeated ticks (coins landing, keypad).</summary>
    Tick,
    /// <summary>Clicks and handling noises.</summary>
    Click,
    /// <summary>Ordinary game cues.</summary>
    Cue,
    /// <summary>Warnings and failures that must be noticed.</summary>
    Alert,
    /// <summary>Payouts, fanfares and cheers.</summary>
    Fanfare,
}

public static class SoundLevels
{
    /// <summary>RMS of the loudest 50 ms, in dB below full scale.</summary>
    public static float TargetDecibels(this SoundLevel level) => level switch
    {
        SoundLevel.Tick => -24f,
        SoundLevel.Click => -21f,
        SoundLevel.Cue => -18f,
        SoundLevel.Alert => -17f,
        _ => -16f,
    };

    /// <summary>Highest peak a clip may reach, in dB below full scale.</summary>
    public const float CeilingDecibels = -1f;
}

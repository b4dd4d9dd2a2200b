using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>Short vibration pulses through the platform's vibrator, while the player's vibration switch is on.</summary>
public static class HapticManager
{
    /// <summary>From this length on, the platform's own buzz is triggered as well.</summary>
    public const long GenericVibrationMilliseconds = 1000;

    static IVibrator? Vibrator => GameServices.Current.Vibrator;

    /// <summary>Vibrates when the player allows it and the device has a vibrator.</summary>
    public static void ShortVibration(int ms)
    {
        if (!SaveDataManager.SaveData.VibrationSetting || Vibrator is null) return;
        Vibrate(ms);
    }

    public static void Vibrate(long milliseconds)
    {
        var vibrator = Vibrator;
        if (vibrator is null) return;
        vibrator.Vibrate((int)Math.Clamp(milliseconds, 0, int.MaxValue));
        if (milliseconds >= GenericVibrationMilliseconds) vibrator.VibrateGeneric();
    }

    /// <summary>Kept for callers that ask for a numbered system sound; this platform has none to play.</summary>
    public static void PlaySystemSound(int n) { }
}

using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// The platform services the record layer uses. Each can be set at start (the app gives the file store, tests a memory store);
/// unset, it follows the running world, and without a world it falls back to a private in-memory form.
/// </summary>
public static class RecordServices
{
    static IPreferenceStore? s_Preferences;
    static IDeviceClock? s_Clock;
    static Log? s_Log;
    static readonly MemoryPreferenceStore s_FallbackPreferences = new();
    static readonly SystemDeviceClock s_FallbackClock = new();
    static readonly Log s_FallbackLog = new();

    public static IPreferenceStore Preferences
    {
        get => s_Preferences ?? World.Current?.Preferences ?? s_FallbackPreferences;
        set => s_Preferences = value;
    }

    public static IDeviceClock Clock
    {
        get => s_Clock ?? World.Current?.Platform.Clock ?? s_FallbackClock;
        set => s_Clock = value;
    }

    public static Log Log
    {
        get => s_Log ?? World.Current?.Log ?? s_FallbackLog;
        set => s_Log = value;
    }

    /// <summary>Forgets the services set at start, so the running world's are used again.</summary>
    public static void UseWorldServices()
    {
        s_Preferences = null;
        s_Clock = null;
        s_Log = null;
    }
}

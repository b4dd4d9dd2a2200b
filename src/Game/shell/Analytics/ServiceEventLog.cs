using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// The event log of the running game: "analytics.jsonl" beside the saved record when the record lives in a folder,
/// in memory otherwise. Tests and the app may set it outright.
/// </summary>
public static class ServiceEventLog
{
    public const string FileName = "analytics.jsonl";

    static IEventLog? s_Current;

    public static IEventLog Current
    {
        get => s_Current ??= ForWorld(World.Current);
        set => s_Current = value;
    }

    /// <summary>Forgets the log, so the next use picks one for the running world again.</summary>
    public static void Reset() => s_Current = null;

    static IEventLog ForWorld(World? world)
    {
        if (world?.Preferences is FilePreferenceStore store)
            return new JsonLinesFileLog(Path.Combine(store.Folder, FileName), world.Log);
        return new MemoryEventLog();
    }
}

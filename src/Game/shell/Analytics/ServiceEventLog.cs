using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The event log of the running game: "analytics.jsonl" beside the saved record when the record lives in a folder,
/// in memory otherwise. Tests and the app may set it outright.
/// </summary>
public static class ServiceEventLog
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The running world's event log, picked on first use.</summary>
    public static IEventLog Current
    {
        get => GameServices.Current.Instances.Get<IEventLog>() ?? GameServices.Current.Instances.Set(ForWorld(World.Current))!;
        set => GameServices.Current.Instances.Set(value);
    }

    static IEventLog ForWorld(World world)
    {
        if (world.Preferences is FilePreferenceStore store)
            return new JsonLinesFileLog(Path.Combine(store.Folder, FileName), world.Log);
        return new MemoryEventLog();
    }
}

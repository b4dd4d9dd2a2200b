namespace CounterDays.Game.Shell;

/// <summary>Keeps the lines in memory: for runs without a data folder, and for tests.</summary>
public sealed class MemoryEventLog : IEventLog
{
    public List<string> Lines { get; } = new();

    public void WriteLine(string json) => Lines.Add(json);
}

namespace CounterDays.Game.Shell;

/// <summary>Where analytics and attribution records go: one JSON object per line.</summary>
public interface IEventLog
{
    void WriteLine(string json);
}

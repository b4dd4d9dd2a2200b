namespace CounterDays.Engine;

/// <summary>The device's wall clock; injected so that tests can set the day.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A wall clock that only moves when told to.</summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    public ManualDeviceClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;
}

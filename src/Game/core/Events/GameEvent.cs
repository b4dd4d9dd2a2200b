namespace CounterDays.Game.Core;

/// <summary>One event on the bus: its type, payload and a process-wide unique id.</summary>
public sealed class GameEvent
{
    static int s_EventIndex = -1;

    public GameEventType EventType;
    public float TimeStamp;
    /// <summary>Payload; handlers check its type before use.</summary>
    public object? Param;
    public int EventId;
    bool m_enable = true;

    public GameEvent(GameEventType eventType, float timeStamp, object? param)
    {
        EventType = eventType;
        TimeStamp = timeStamp;
        Param = param;
        EventId = Interlocked.Increment(ref s_EventIndex);
    }

    public bool IsValid() => m_enable;

    public void Enable() => m_enable = true;

    public void Disable() => m_enable = false;
}

using System.Buffers;

namespace CounterDays.Game.Core;

/// <summary>
/// One world's publish/subscribe bus. Handlers of a type run in subscription order; queued events wait for <see cref="Update"/>.
/// </summary>
public sealed class GameEventBus
{
    readonly Dictionary<GameEventType, List<GameEventHandle>> m_EventHandleListMap = new();
    readonly Queue<GameEvent> m_EventQueue = new();
    static readonly GameEventType[] s_Types = Enum.GetValues<GameEventType>();
    static readonly string[] s_TypeNames = Enum.GetNames<GameEventType>();

    public void AppendEventHandle(GameEventType type, GameEventHandle listener)
    {
        if (!m_EventHandleListMap.TryGetValue(type, out var list))
        {
            list = new List<GameEventHandle>();
            m_EventHandleListMap.Add(type, list);
        }
        list.Add(listener);
    }

    public void RemoveEventHandle(GameEventType type, GameEventHandle listener)
    {
        if (m_EventHandleListMap.TryGetValue(type, out var list)) list.Remove(listener);
    }

    public void RemoveEventHandle(GameEventType type)
    {
        if (m_EventHandleListMap.TryGetValue(type, out var list)) list.Clear();
    }

    public void SendEvent(GameEventType type, object? param) => SendEvent(new GameEvent(type, 0f, param));

    /// <summary>
    /// Calls every handler of the event's type at once. They are called from a copy of the list taken before the first
    /// call, so a handler that subscribes or unsubscribes for this type changes the next dispatch, not this one.
    /// </summary>
    public void SendEvent(GameEvent eventData)
    {
        if (!m_EventHandleListMap.TryGetValue(eventData.EventType, out var list) || list.Count == 0) return;
        int count = list.Count;
        // A pooled copy: no allocation per dispatch, and nested sends get their own buffers.
        var snapshot = ArrayPool<GameEventHandle>.Shared.Rent(count);
        list.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i](eventData);
        }
        finally
        {
            ArrayPool<GameEventHandle>.Shared.Return(snapshot, clearArray: true);
        }
    }

    /// <summary>Sends the type whose name equals <paramref name="eventName"/> exactly; logs an error when there is none.</summary>
    public void SendEvent(string eventName, object? param)
    {
        for (int i = 0; i < s_TypeNames.Length; i++)
        {
            if (!string.Equals(s_TypeNames[i], eventName, StringComparison.Ordinal)) continue;
            SendEvent(s_Types[i], param);
            return;
        }
        GameServices.Current.Log.Error("EventType [" + eventName + "] not found");
    }

    /// <summary>Queues an event for the next <see cref="Update"/> and returns its id.</summary>
    public int RequestEvent(GameEventType type, object? param)
    {
        var e = new GameEvent(type, 0f, param);
        m_EventQueue.Enqueue(e);
        return e.EventId;
    }

    /// <summary>Disables the queued event with that id, so that it is dropped when its turn comes.</summary>
    public void CancelEvent(int eventId)
    {
        foreach (var e in m_EventQueue)
        {
            if (e.EventId != eventId) continue;
            e.Disable();
            return;
        }
    }

    /// <summary>Delivers the queued events oldest first, including those requested by handlers meanwhile.</summary>
    public void Update()
    {
        while (m_EventQueue.Count > 0)
        {
            var e = m_EventQueue.Dequeue();
            if (e.IsValid()) SendEvent(e);
        }
    }
}

using System.Buffers;
using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// The static publish/subscribe bus. Handlers of a type run in subscription order; queued events wait for <see cref="Update"/>.
/// </summary>
public static class GameEventManager
{
    static readonly Dictionary<GameEventType, List<GameEventHandle>> s_EventHandleListMap = new();
    static readonly Queue<GameEvent> s_EventQueue = new();
    static readonly GameEventType[] s_Types = Enum.GetValues<GameEventType>();
    static readonly string[] s_TypeNames = Enum.GetNames<GameEventType>();

    public static void AppendEventHandle(GameEventType type, GameEventHandle listener)
    {
        if (!s_EventHandleListMap.TryGetValue(type, out var list))
        {
            list = new List<GameEventHandle>();
            s_EventHandleListMap.Add(type, list);
        }
        list.Add(listener);
    }

    public static void RemoveEventHandle(GameEventType type, GameEventHandle listener)
    {
        if (s_EventHandleListMap.TryGetValue(type, out var list)) list.Remove(listener);
    }

    public static void RemoveEventHandle(GameEventType type)
    {
        if (s_EventHandleListMap.TryGetValue(type, out var list)) list.Clear();
    }

    public static void SendEvent(GameEventType type, object? param) => SendEvent(new GameEvent(type, 0f, param));

    /// <summary>
    /// Calls every handler of the event's type at once. They are called from a copy of the list taken before the first
    /// call, so a handler that subscribes or unsubscribes for this type changes the next dispatch, not this one.
    /// </summary>
    public static void SendEvent(GameEvent eventData)
    {
        if (!s_EventHandleListMap.TryGetValue(eventData.EventType, out var list) || list.Count == 0) return;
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
    public static void SendEvent(string eventName, object? param)
    {
        for (int i = 0; i < s_TypeNames.Length; i++)
        {
            if (!string.Equals(s_TypeNames[i], eventName, StringComparison.Ordinal)) continue;
            SendEvent(s_Types[i], param);
            return;
        }
        World.Current.Log.Error("EventType [" + eventName + "] not found");
    }

    /// <summary>Queues an event for the next <see cref="Update"/> and returns its id.</summary>
    public static int RequestEvent(GameEventType type, object? param)
    {
        var e = new GameEvent(type, 0f, param);
        s_EventQueue.Enqueue(e);
        return e.EventId;
    }

    /// <summary>Disables the queued event with that id, so that it is dropped when its turn comes.</summary>
    public static void CancelEvent(int eventId)
    {
        foreach (var e in s_EventQueue)
        {
            if (e.EventId != eventId) continue;
            e.Disable();
            return;
        }
    }

    /// <summary>Delivers the queued events oldest first, including those requested by handlers meanwhile.</summary>
    public static void Update()
    {
        while (s_EventQueue.Count > 0)
        {
            var e = s_EventQueue.Dequeue();
            if (e.IsValid()) SendEvent(e);
        }
    }
}

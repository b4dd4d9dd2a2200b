/*
 * Passes each call to the event bus of the world that is current at that moment, so callers such
 * as BaseGameObject need no reference to a bus. Handler lists and the queue belong to one bus, so
 * a handler has to be removed under the same world it was added in.
 */
namespace CounterDays.Game.Core;

/// <summary>The bus of the running world (see <see cref="GameEventBus"/>), under the names the game calls it by.</summary>
public static class GameEventManager
{
    /// <summary>
    /// Looked up on every call, not cached, so a change of the running world takes effect at once.
    /// </summary>
    static GameEventBus Bus => GameServices.Current.Events;

    public static void AppendEventHandle(GameEventType type, GameEventHandle listener) => Bus.AppendEventHandle(type, listener);

    public static void RemoveEventHandle(GameEventType type, GameEventHandle listener) => Bus.RemoveEventHandle(type, listener);

    public static void RemoveEventHandle(GameEventType type) => Bus.RemoveEventHandle(type);

    public static void SendEvent(GameEventType type, object? param) => Bus.SendEvent(type, param);

    public static void SendEvent(GameEvent eventData) => Bus.SendEvent(eventData);

    public static void SendEvent(string eventName, object? param) => Bus.SendEvent(eventName, param);

    public static int RequestEvent(GameEventType type, object? param) => Bus.RequestEvent(type, param);

    public static void CancelEvent(int eventId) => Bus.CancelEvent(eventId);

    public static void Update() => Bus.Update();
}

/*
 * Checks that an object's event subscriptions end with the object and that it holds one handler
 * per event type. Listeners subscribe through their own methods and note what arrives in
 * m_Received, while events are sent either through a listener or straight through
 * GameEventManager, the bus they share.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Core;

public class BaseGameObjectTests : CoreTestWorld
{
    /// <summary>
    /// Adds nothing, so the tests see the behaviour of BaseGameObject itself.
    /// </summary>
    sealed class Listener : BaseGameObject
    {
    }

    readonly List<string> m_Received = new();

    Listener NewListener(string name) => m_World.CreateObject(name).AddComponent<Listener>();

    [Fact]
    public void Takes_the_instance_id_of_its_object()
    {
        var listener = NewListener("listener");

        Assert.Equal(listener.GameObject.InstanceId, listener.InstanceId);
    }

    [Fact]
    public void Destroyed_subscriber_receives_nothing_later()
    {
        var listener = NewListener("listener");
        listener.AppendEventHandle(GameEventType.NotificationUpdateCoin, _ => m_Received.Add("coin"));
        listener.AppendEventHandle(GameEventType.NotificationUpdateMoneySetting, _ => m_Received.Add("money"));

        listener.GameObject.Destroy();
        // The events go out through the manager because the listener is already destroyed.
        GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 5);
        GameEventManager.SendEvent(GameEventType.NotificationUpdateMoneySetting, 1);

        Assert.Empty(m_Received);
    }

    [Fact]
    public void Second_subscription_for_a_type_replaces_the_first_and_logs()
    {
        var listener = NewListener("listener");
        listener.AppendEventHandle(GameEventType.NotificationUpdateCoin, _ => m_Received.Add("old"));
        listener.AppendEventHandle(GameEventType.NotificationUpdateCoin, _ => m_Received.Add("new"));

        listener.SendEvent(GameEventType.NotificationUpdateCoin, 1);
        Assert.Equal(["new"], m_Received);
        // The text is matched as logged, with its spelling, so a change to the message must be
        // made here too.
        Assert.True(m_World.Log.Contains("AppendEventHandle NotificationUpdateCoin aready handle!", LogLevel.Error));

        m_Received.Clear();
        // Destroying after a replacement checks both handlers: one left behind on the bus would
        // still add its name to the list.
        listener.GameObject.Destroy();
        GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 1);
        Assert.Empty(m_Received);
    }

    [Fact]
    public void Removing_one_object_leaves_the_others_subscribed()
    {
        var first = NewListener("first");
        var second = NewListener("second");
        first.AppendEventHandle(GameEventType.NotificationUpdateCoin, _ => m_Received.Add("first"));
        second.AppendEventHandle(GameEventType.NotificationUpdateCoin, _ => m_Received.Add("second"));

        first.RemoveEventHandle();
        second.RequestEvent(GameEventType.NotificationUpdateCoin, 1);
        // RequestEvent only queues the event; Update delivers it, and by then only the second
        // listener is subscribed.
        GameEventManager.Update();

        Assert.Equal(["second"], m_Received);
    }
}

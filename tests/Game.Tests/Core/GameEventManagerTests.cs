/*
 * Checks the event bus through its static calls: subscribing, sending at once, queueing,
 * cancelling and draining. The base class makes a new world for each test, and handlers built by
 * Recorder write to one list, whose order and contents the tests compare. SendEvent has run its
 * handlers by the time it returns, while RequestEvent only queues an event until Update delivers
 * it.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Core;

/// <summary>
/// Tests of one xUnit collection run one after another. The id test needs this among them: the id
/// counter belongs to the process, so an event made elsewhere in between would upset its sums.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public class GameEventManagerTests : CoreTestWorld
{
    /// <summary>
    /// Entries stand in the order the handlers ran. Tests that send in two rounds clear the list
    /// between them, so the second check sees only the second round.
    /// </summary>
    readonly List<(string Who, GameEvent Event)> m_Received = new();

    /// <summary>
    /// Each call gives a new delegate that equals no earlier one, even for the same name. A test
    /// that wants to remove a handler, or add it twice, must keep the returned delegate.
    /// </summary>
    GameEventHandle Recorder(string who) => e => m_Received.Add((who, e));

    [Fact]
    public void Handlers_run_in_subscription_order_with_the_same_event()
    {
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, Recorder("A"));
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, Recorder("B"));

        GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 250);

        Assert.Equal(["A", "B"], m_Received.Select(r => r.Who));
        // This compares references: both handlers get the one event object, not equal copies.
        Assert.Same(m_Received[0].Event, m_Received[1].Event);
        Assert.Equal(GameEventType.NotificationUpdateCoin, m_Received[0].Event.EventType);
        Assert.Equal(250, m_Received[0].Event.Param);
        Assert.Equal(0f, m_Received[0].Event.TimeStamp);
    }

    [Fact]
    public void Other_types_and_unsubscribed_types_receive_nothing()
    {
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, Recorder("coin"));

        GameEventManager.SendEvent(GameEventType.NotificationUpdateMoneySetting, 1);
        GameEventManager.SendEvent(GameEventType.NotificationClickNext, null);

        Assert.Empty(m_Received);
    }

    [Fact]
    public void Removal_takes_the_first_occurrence_and_the_type_form_empties_the_list()
    {
        var a = Recorder("A");
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, a);
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, Recorder("B"));
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, a);

        // The list is A, B, A at this point. Dropping the first A leaves B, A, so the order of the
        // names tells which of the two was removed.
        GameEventManager.RemoveEventHandle(GameEventType.NotificationUpdateCoin, a);
        GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 1);
        Assert.Equal(["B", "A"], m_Received.Select(r => r.Who));

        m_Received.Clear();
        GameEventManager.RemoveEventHandle(GameEventType.NotificationUpdateCoin);
        // By now the type has no handlers left, so this also checks that removing an absent
        // handler does no harm.
        GameEventManager.RemoveEventHandle(GameEventType.NotificationUpdateCoin, a);
        GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 1);
        Assert.Empty(m_Received);
    }

    [Theory]
    [InlineData("NotificationUpdateCoin", true)]
    [InlineData("notificationupdatecoin", false)]
    [InlineData("NotificationUpdateCoin ", false)]
    public void String_form_matches_names_exactly(string name, bool delivered)
    {
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, Recorder("coin"));

        // Case and trailing spaces count: only the exact member name is delivered. A name that
        // matches nothing raises no exception here; it leaves an error in the world's log with the
        // name in brackets.
        GameEventManager.SendEvent(name, 100);

        if (delivered)
        {
            Assert.Equal(100, Assert.Single(m_Received).Event.Param);
            Assert.Equal(0, m_World.Log.ErrorCount);
        }
        else
        {
            Assert.Empty(m_Received);
            Assert.True(m_World.Log.Contains("EventType [" + name + "] not found", LogLevel.Error));
        }
    }

    [Theory]
    [InlineData("NotidicationLevelClear", GameEventType.NotidicationLevelClear)]
    [InlineData("NotificationHitBrockPanel", GameEventType.NotificationHitBrockPanel)]
    [InlineData("NotificationUpdateMoneySetting", GameEventType.NotificationUpdateMoneySetting)]
    public void String_form_reaches_the_named_type(string name, GameEventType type)
    {
        GameEventManager.AppendEventHandle(type, Recorder("x"));

        GameEventManager.SendEvent(name, null);

        Assert.Equal(type, Assert.Single(m_Received).Event.EventType);
    }

    [Theory]
    [InlineData(GameEventType.NotificationInitLevel, 22)]
    [InlineData(GameEventType.NotidicationLevelClear, 30)]
    [InlineData(GameEventType.NotificationUpdateCoin, 36)]
    [InlineData(GameEventType.NotificationGetFieldItemPower, 40)]
    [InlineData(GameEventType.NotificationPoint2ShootSuccess, 50)]
    [InlineData(GameEventType.NotificationSafe, 60)]
    [InlineData(GameEventType.NotificationUpPower, 70)]
    [InlineData(GameEventType.NotificationUpdateMoneySetting, 75)]
    public void Event_types_keep_their_numbers(GameEventType type, int value)
    {
        // Inserting a member in the middle shifts the numbers after it, which the pinned samples
        // catch. One added at the end moves none of them, so the count of 76 catches that case.
        Assert.Equal(value, (int)type);
        Assert.Equal(76, Enum.GetValues<GameEventType>().Length);
    }

    [Fact]
    public void Cancelled_queued_event_is_dropped_and_the_rest_arrive_in_order()
    {
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, Recorder("coin"));

        int first = GameEventManager.RequestEvent(GameEventType.NotificationUpdateCoin, 1);
        GameEventManager.RequestEvent(GameEventType.NotificationUpdateCoin, 2);
        GameEventManager.RequestEvent(GameEventType.NotificationUpdateCoin, 3);
        GameEventManager.CancelEvent(first);
        // No queued event has this id, so cancelling it must leave events 2 and 3 in place.
        GameEventManager.CancelEvent(-5);
        Assert.Empty(m_Received);

        GameEventManager.Update();

        Assert.Equal([2, 3], m_Received.Select(r => (int)r.Event.Param!));
        m_Received.Clear();
        // The first Update emptied the queue, so a second one has nothing to deliver again.
        GameEventManager.Update();
        Assert.Empty(m_Received);
    }

    [Fact]
    public void Events_requested_while_draining_arrive_in_the_same_update()
    {
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, e =>
        {
            m_Received.Add(("coin", e));
            // Event 1 requests 2, 2 requests 3, and 3 requests nothing because 3 < 3 is false. The
            // limit matters: a drain that also takes new events would never end if each one
            // requested another.
            if ((int)e.Param! < 3) GameEventManager.RequestEvent(GameEventType.NotificationUpdateCoin, (int)e.Param! + 1);
        });
        GameEventManager.RequestEvent(GameEventType.NotificationUpdateCoin, 1);

        GameEventManager.Update();

        Assert.Equal([1, 2, 3], m_Received.Select(r => (int)r.Event.Param!));
    }

    [Fact]
    public void Event_ids_follow_one_counter_for_sent_and_queued_events()
    {
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, Recorder("coin"));

        // Building an event takes an id from the counter, so this reads where the counter stands,
        // and the next event gets start + 1.
        int start = new GameEvent(GameEventType.None, 0f, null).EventId;
        GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 0);
        int queued = GameEventManager.RequestEvent(GameEventType.NotificationUpdateCoin, 0);
        GameEventManager.SendEvent("NotificationUpdateCoin", 0);
        GameEventManager.Update();

        Assert.Equal(start + 1, m_Received[0].Event.EventId);
        Assert.Equal(start + 2, queued);
        // The queued event took start + 2 when it was requested, and the later send by name took
        // start + 3. The send arrives first, so the received ids run start + 1, start + 3, start +
        // 2: ids follow creation, not delivery.
        Assert.Equal(start + 3, m_Received[1].Event.EventId);
        Assert.Equal(start + 2, m_Received[2].Event.EventId);
    }

    [Fact]
    public void Handler_changing_subscriptions_does_not_change_the_current_dispatch()
    {
        var late = Recorder("late");
        GameEventHandle b = Recorder("B");
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, e =>
        {
            m_Received.Add(("A", e));
            // B is removed before its turn and still runs, because a dispatch keeps to the
            // handlers subscribed when it began. The second send finds A and late; A appends late
            // once more, but that copy waits for the next send, so late is recorded only once.
            GameEventManager.RemoveEventHandle(GameEventType.NotificationUpdateCoin, b);
            GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, late);
        });
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, b);

        GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 1);
        Assert.Equal(["A", "B"], m_Received.Select(r => r.Who));

        m_Received.Clear();
        GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 2);
        Assert.Equal(["A", "late"], m_Received.Select(r => r.Who));
    }

    [Fact]
    public void Nested_sends_keep_both_dispatches_whole()
    {
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, e =>
        {
            m_Received.Add(("coin1", e));
            // The inner send finishes inside the first coin handler, so money is recorded before
            // the second coin handler gets its turn.
            GameEventManager.SendEvent(GameEventType.NotificationUpdateMoneySetting, 1);
        });
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, Recorder("coin2"));
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateMoneySetting, Recorder("money"));

        GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 1);

        Assert.Equal(["coin1", "money", "coin2"], m_Received.Select(r => r.Who));
    }

    [Fact]
    public void A_steady_dispatch_allocates_nothing_beyond_its_event()
    {
        int calls = 0;
        // The handler only counts. Recording to the list could allocate as the list grows and
        // spoil the measurement.
        GameEventHandle h = _ => calls++;
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, h);
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, h);
        var e = new GameEvent(GameEventType.NotificationUpdateCoin, 0f, null);
        // One send before measuring keeps first-use costs out of the result. It also counts as a
        // call: 101 sends to a handler subscribed twice make 202.
        GameEventManager.SendEvent(e);

        long before = ThreadAllocations.Start();
        for (int i = 0; i < 100; i++) GameEventManager.SendEvent(e);
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
        Assert.Equal(202, calls);
    }
}

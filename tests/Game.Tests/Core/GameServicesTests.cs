/*
 * Checks that the game's static names lead to the services of the current world and to no other.
 * Creating a test world makes it current, and MakeCurrent switches back to an earlier one, so the
 * order of these calls decides what SaveDataManager, OptionSetting and GameEventManager reach. One
 * test runs two worlds on two threads in lockstep, another asks for the save data with no world
 * created. The last disposes a whole day and looks for survivors.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.Checkout;

namespace CounterDays.Game.Tests.Core;

/// <summary>Each world keeps its own record, tunables and bus, and the game's static names reach the running one.</summary>
public sealed class GameServicesTests
{
    [Fact]
    public void Two_worlds_stepped_side_by_side_never_see_each_others_record_tunables_or_bus()
    {
        // The first barrier holds both threads until both worlds exist, the second until both have
        // written. State shared between them would therefore show up as the other thread's numbers
        // in the string.
        using var bothReady = new Barrier(2);
        using var bothChanged = new Barrier(2);
        var seen = new string[2];

        void Run(int index)
        {
            var world = TestWorld.Create(seed: index);
            var heard = new List<object?>();
            GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, e => heard.Add(e.Param));
            bothReady.SignalAndWait();
            SaveDataManager.SaveData.Level = 10 + index;
            OptionSetting.ItemNumMax = 20 + index;
            GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, 30 + index);
            bothChanged.SignalAndWait();
            world.Step(1f / 60f);
            seen[index] = $"{SaveDataManager.SaveData.Level} {OptionSetting.ItemNumMax} {string.Join(",", heard)}";
        }

        // An exception that escaped the second thread would end the process, so it is carried back
        // and asserted after Join.
        Exception? failure = null;
        var other = new Thread(() =>
        {
            try { Run(1); }
            catch (Exception e) { failure = e; }
        });
        other.Start();
        Run(0);
        other.Join();

        Assert.Null(failure);
        Assert.Equal(["10 20 30", "11 21 31"], seen);
    }

    [Fact]
    public void Without_a_world_the_static_names_say_so_instead_of_reaching_another()
    {
        var error = Assert.Throws<InvalidOperationException>(() => SaveDataManager.SaveData);
        Assert.Contains("No world", error.Message);
    }

    [Fact]
    public void A_world_made_current_again_brings_back_its_own_services()
    {
        var first = TestWorld.Create();
        SaveDataManager.SaveData.Level = 4;
        var second = TestWorld.Create();
        // The second world starts at level 1, so the 4 written to the first did not leak into it.
        Assert.Equal(1, SaveDataManager.SaveData.Level);

        first.MakeCurrent();

        Assert.Equal(4, SaveDataManager.SaveData.Level);
        Assert.Same(GameServices.Of(first), GameServices.Current);
        Assert.NotSame(GameServices.Of(first), GameServices.Of(second));
    }

    [Fact]
    public void A_finished_day_leaves_nothing_alive_in_its_world()
    {
        var day = new CounterDay(1);
        // Copied before disposal, so the check covers the behaviours alive at that moment,
        // whatever disposal does to the world's own collection.
        var behaviours = day.World.Behaviours.ToList();

        day.Dispose();

        Assert.True(day.Scene.IsDestroyed);
        Assert.All(behaviours, b => Assert.True(b.IsDestroyed, b.GetType().Name + " is still alive"));
        Assert.Null(Game.Checkout.RegisterScene.Instance);
    }
}

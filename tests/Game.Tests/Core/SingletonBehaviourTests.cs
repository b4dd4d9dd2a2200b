/*
 * Pins down how a SingletonBehaviour type keeps one live copy per world: the first copy moves to
 * the persistent scene, later copies destroy themselves, and Instance logs an error when nothing
 * is found. The two private nested types give the tests a singleton that gets created and one that
 * never is.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Core;

public class SingletonBehaviourTests : CoreTestWorld
{
    sealed class Service : SingletonBehaviour<Service>
    {
        public int State;
    }

    sealed class Missing : SingletonBehaviour<Missing>
    {
    }

    [Fact]
    public void First_copy_survives_scene_loads_and_a_later_copy_destroys_itself()
    {
        // The registered builder runs on each load of the scene, so the second LoadScene really
        // does make a rival copy.
        m_World.Scenes.Register("Main", w => w.CreateObject("service").AddComponent<Service>());
        m_World.Scenes.LoadScene("Main");
        var first = Service.Instance!;
        first.State = 42;

        m_World.Scenes.LoadScene("Main");

        Assert.Same(first, Service.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(42, Service.Instance!.State);
        Assert.Same(m_World.Scenes.PersistentScene, first.GameObject.Scene);
        Assert.Equal(1, CountServices());
    }

    [Fact]
    public void Instance_is_found_in_the_scene_after_the_slot_was_cleared()
    {
        var service = m_World.CreateObject("service").AddComponent<Service>();
        Service.DestroyInstance();
        Assert.True(service.IsDestroyed);

        // DestroyInstance must leave the type usable: a copy made afterwards takes the place
        // without an error being logged.
        var again = m_World.CreateObject("again").AddComponent<Service>();

        Assert.Same(again, Service.Instance);
        Assert.Equal(0, m_World.Log.ErrorCount);
    }

    [Fact]
    public void Missing_instance_logs_the_type_and_returns_none()
    {
        Assert.Null(Missing.Instance);

        var error = Assert.Single(m_World.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith(typeof(Missing).FullName!, error.Message);
        Assert.Contains("シーン", error.Message);
    }

    [Fact]
    public void Destroy_instance_without_one_does_nothing()
    {
        Missing.DestroyInstance();

        Assert.Equal(0, m_World.Log.ErrorCount);
    }

    /// <summary>
    /// Inactive objects are counted too, so a duplicate that was only switched off would still be
    /// noticed. The survivor lives in the persistent scene, so a count of 1 also needs LoadedScenes
    /// to include that scene.
    /// </summary>
    int CountServices()
    {
        var found = new List<Service>();
        foreach (var scene in m_World.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(found, includeInactive: true);
        return found.Count;
    }
}

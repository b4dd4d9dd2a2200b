/*
 * Checks the order in which a behaviour's lifecycle callbacks fire, using a recorder that adds one
 * word per callback to a list. Each test builds its own world, changes object state through the
 * public calls and compares the whole list, so a missing, repeated or misplaced callback fails it.
 */
namespace CounterDays.Engine.Tests.Scene;

public class BehaviourLifecycleTests
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        public bool DestroyInAwake;

        protected override void Awake()
        {
            Calls.Add("awake");
            if (DestroyInAwake) GameObject.Destroy();
        }

        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }

    static World NewWorld() => new(new PlatformServices { Log = new Log { EchoToStandardError = false } });

    [Fact]
    public void Enable_and_disable_come_in_pairs_through_hiding_and_destruction()
    {
        var world = NewWorld();
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        parent.SetActive(false);
        parent.SetActive(true);
        // The component is already off when its parent is destroyed, so destruction adds only
        // "destroy". The two "disable" entries come from hiding the parent and from this line.
        r.Enabled = false;
        parent.Destroy();
        Assert.Equal(new[] { "awake", "enable", "disable", "enable", "disable", "destroy" }, r.Calls);
    }

    [Fact]
    public void A_behaviour_destroyed_in_its_awake_is_never_disabled()
    {
        var world = NewWorld();
        var obj = world.CreateObject("duplicate");
        var r = obj.AddComponent(new Recorder { DestroyInAwake = true });
        Assert.Equal(new[] { "awake", "destroy" }, r.Calls);
    }
}

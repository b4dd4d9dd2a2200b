namespace CounterDays.Engine.Tests.Scene;

public class SceneLoadTests
{
    sealed class FirstFrame : Behaviour
    {
        public bool Updated;

        protected internal override void Update() => Updated = true;
    }

    [Fact]
    public void A_scene_loaded_over_frames_has_started_and_updated_before_its_first_frame_is_drawn()
    {
        var world = TestWorlds.New();
        FirstFrame? first = null;
        world.Scenes.Register("Next", w => first = w.CreateObject("Root").AddComponent<FirstFrame>());
        var load = world.Scenes.LoadSceneAsync("Next");

        world.Run(1);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress);
        Assert.Null(first);

        // The frame that builds the scene is the frame that first draws it: by then it has run like any other.
        world.Run(1);
        Assert.True(load.IsDone);
        Assert.NotNull(first);
        Assert.True(first.Started);
        Assert.True(first.Updated);
    }
}

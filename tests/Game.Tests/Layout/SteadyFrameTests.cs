/*
 * Builds a scene of camera, canvas scaling, fitting and following components, steps it until it
 * settles, then checks that 120 more frames with a moving target allocate nothing.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Layout;

[Collection(SteadyFrameCollection.Name)]
public class SteadyFrameTests : LayoutTestWorld
{
    [Fact]
    public void Layout_helpers_allocate_nothing_once_running()
    {
        var cameraObj = m_World.CreateObject("camera");
        cameraObj.Tag = Camera.MainCameraTag;
        cameraObj.AddComponent<Camera>();
        cameraObj.AddComponent(new Gauss { Resolution = 2 });
        var canvas = m_World.CreateObject("canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScalerAdjust>();
        canvas.AddComponent<WideResolutionCanvasScaleAdjust>();
        var header = m_World.CreateObject("header", canvas.Transform);
        var headerRect = header.AddComponent<RectTransform>();
        header.AddComponent<HeaderScaler>();
        var icon = m_World.CreateObject("icon", header.Transform);
        icon.AddComponent<RectTransform>();
        icon.AddComponent(new RectFitV { ParentRect = headerRect });
        var target = m_World.CreateObject("target");
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        target.AddComponent(new AutoRotate { RotateSpeed = new Vector3(0f, 90f, 0f) });
        icon.AddComponent(new FollowTargetScreenPos { Target = target.Transform });
        // A 1×1 picture at four bytes per RGBA pixel needs exactly this 4-byte array.
        icon.AddComponent(new SpriteList { Sprites = [new Sprite("dot", 1, 1, new byte[4])] });
        m_World.CreateObject("follower").AddComponent<FollowTargetMargen>().SetTarget(target.Transform);
        // These frames run before the first reading, so one-time costs such as lazy set-up and
        // first-call work stay out of the measured span.
        StepFrames(3);

        long before = ThreadAllocations.Start();
        for (int i = 0; i < 120; i++)
        {
            // Moving the target each frame, 6 units in all, keeps the followers from being
            // measured only against a still target.
            target.Transform.Position += new Vector3(0.05f, 0f, 0f);
            m_World.Step(Step);
        }
        // Read before the assertion, so nothing the assertion allocates is counted.
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
    }
}

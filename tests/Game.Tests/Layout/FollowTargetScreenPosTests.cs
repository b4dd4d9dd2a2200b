/*
 * Checks a canvas label that sits over the screen position of an object in the world. Each test
 * builds a camera, a canvas with the label and a target, steps the world, and compares the label's
 * screen pivot with the camera's own projection of the target. One test varies the target's
 * position under a scaled parent, and the other moves the camera while the label follows.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Layout;

public class FollowTargetScreenPosTests : LayoutTestWorld
{
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(2f, 1f, 10f)]
    [InlineData(-3f, -2f, 20f)]
    public void Sits_where_the_target_appears_on_screen(float x, float y, float z)
    {
        var cameraObj = m_World.CreateObject("camera");
        cameraObj.Tag = Camera.MainCameraTag;
        var camera = cameraObj.AddComponent<Camera>();
        var canvas = m_World.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        // The panel is off centre and doubled in scale, so a label that wrote the screen point
        // straight into its local position would miss.
        var panel = m_World.CreateObject("panel", canvas.Transform).AddComponent<RectTransform>()
            .Place(new Vector2(0.25f, 0.25f), new Vector2(40f, 30f), new Vector2(300f, 300f));
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var label = m_World.CreateObject("label", panel.Transform);
        var labelRect = label.AddComponent<RectTransform>();
        var target = m_World.CreateObject("target");
        target.Transform.Position = new Vector3(x, y, z);
        label.AddComponent(new FollowTargetScreenPos { Target = target.Transform, Offset = new Vector3(0f, 1f, 0f), MainCamera = camera });

        StepFrames(1);

        // The offset is added in world space before projecting, hence y + 1 here.
        var expected = camera.WorldToScreenPoint(new Vector3(x, y + 1f, z));
        var actual = labelRect.ScreenPivot;
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        // The target's depth of 10 or 20 must not leak into the label's own z.
        Assert.Equal(0f, label.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// The projection is taken after each step, with the camera already in that frame's pose. A
    /// label placed before the camera moved would lag one frame behind and fail.
    /// </summary>
    [Fact]
    public void Stays_on_its_target_in_every_frame_of_a_camera_swing()
    {
        var cameraObj = m_World.CreateObject("camera");
        cameraObj.Tag = Camera.MainCameraTag;
        var camera = cameraObj.AddComponent<Camera>();
        var shot = m_World.CreateObject("shot");
        shot.Transform.Position = new Vector3(3f, 2f, -4f);
        shot.AddComponent<VirtualCamera>();
        // A blend of 0.5 seconds at 60 steps a second spans the 30 frames of the loop.
        m_World.Cameras.SetNextBlend(0.5f);
        var canvas = m_World.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var label = m_World.CreateObject("label", canvas.Transform);
        var labelRect = label.AddComponent<RectTransform>();
        var target = m_World.CreateObject("target");
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        label.AddComponent(new FollowTargetScreenPos { Target = target.Transform });

        for (int frame = 0; frame < 30; frame++)
        {
            StepFrames(1);
            var expected = camera.WorldToScreenPoint(target.Transform.Position);
            Assert.Equal(expected.X, labelRect.ScreenPivot.X, 2);
            Assert.Equal(expected.Y, labelRect.ScreenPivot.Y, 2);
        }
        // Proves that the camera really moved; with a still camera the loop would show nothing.
        Assert.NotEqual(Vector3.Zero, camera.Transform.Position);
    }
}

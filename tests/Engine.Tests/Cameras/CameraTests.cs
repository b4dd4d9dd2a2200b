/*
 * Checks the camera's conversions between world, screen and interface, and how virtual cameras
 * take over the main camera. Each test builds a fresh world, places cameras through NewCamera and
 * NewVirtual or the interface fixture, and the virtual camera tests then advance it by whole
 * frames before looking at the result. The frame counts stand for time: a 0.5 s blend takes 30
 * frames here, so one frame is 1/60 s, and a change to the test world's step would shift these
 * expectations.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

public class CameraTests
{
    /// <summary>
    /// The position is set before LookAt, since the direction to the target is worked out from
    /// where the object stands.
    /// </summary>
    static Camera NewCamera(World world, Vector3 position, Vector3 lookAt, bool orthographic = false)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    /// <summary>
    /// Compares by distance, because projecting and rotating leave small rounding errors that an
    /// exact comparison would reject.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 1.5f, -2f, 3f)]
    [InlineData(false, -4f, 1f, -1f)]
    [InlineData(true, 2f, 2f, 0f)]
    [InlineData(true, -3f, 0.5f, 4f)]
    public void World_points_survive_a_trip_through_the_screen(bool orthographic, float x, float y, float z)
    {
        var world = TestWorlds.New();
        var camera = NewCamera(world, new Vector3(2f, 6f, -12f), Vector3.Zero, orthographic);
        var point = new Vector3(x, y, z);
        var screen = camera.WorldToScreenPoint(point);
        // Z is the depth in front of the camera. It has to be positive here, as a point behind the
        // camera would make the trip back meaningless.
        Assert.True(screen.Z > 0f);
        AssertNear(point, camera.ScreenToWorldPoint(screen));
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The second way back drops the depth and uses X and Y alone. The dot product gives the
        // distance along the ray to the point, which holds only for a direction of unit length, so
        // this also catches a ray that is not normalised.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        AssertNear(point, ray.GetPoint(along));
    }

    [Fact]
    public void Screen_coordinates_run_right_and_down_from_the_top_left()
    {
        var world = TestWorlds.New();
        var camera = NewCamera(world, new Vector3(0f, 0f, -10f), Vector3.Zero);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        // The test screen is 720 by 1280, so the point looked at lands on its middle, (360, 640),
        // with the camera's distance of 10 as depth.
        Assert.Equal(360f, centre.X, 2);
        Assert.Equal(640f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 0f));
        Assert.True(up.Y < centre.Y);
        // Looking along +Z with Y up, the world's -X is on the right of the screen.
        var right = camera.WorldToScreenPoint(new Vector3(-1f, 0f, 0f));
        Assert.True(right.X > centre.X);
        // Viewport (1, 1) is the bottom right corner, in keeping with Y running down.
        Assert.Equal(new Vector2(720, 1280), camera.ViewportToScreenPoint(Vector2.One));
    }

    static VirtualCamera NewVirtual(World world, string name, Vector3 position, bool active = true)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        // Switched off before the component is added, so an inactive camera does not count as
        // activated until a test turns it on.
        obj.SetActive(active);
        return obj.AddComponent<VirtualCamera>();
    }

    [Fact]
    public void The_newest_activated_virtual_camera_wins_and_the_main_camera_blends_to_it()
    {
        var world = TestWorlds.New();
        var main = NewCamera(world, Vector3.Zero, Vector3.UnitZ);
        var normal = NewVirtual(world, "NormalCamera", new Vector3(0f, 0f, 0f));
        var menu = NewVirtual(world, "MenuCamera", new Vector3(6f, 0f, 0f), active: false);
        // Lets the normal camera go live first, so that turning on the menu camera starts a blend
        // from a settled shot.
        world.Run(2);
        Assert.Same(normal, world.Cameras.Live);

        menu.GameObject.SetActive(true);
        world.Run(15);
        // Half of the default 0.5 s ease-in-out: exactly half way.
        Assert.Same(menu, world.Cameras.Live);
        Assert.True(world.Cameras.IsBlending);
        Assert.Equal(3f, main.Transform.Position.X, 3);
        world.Run(15);
        Assert.False(world.Cameras.IsBlending);
        Assert.Equal(6f, main.Transform.Position.X, 3);

        menu.GameObject.SetActive(false);
        // Makes the coming switch a cut. With the default blend, the single frame below would
        // leave the main camera still close to 6.
        world.Cameras.SetNextBlend(0f);
        world.Run(1);
        Assert.Same(normal, world.Cameras.Live);
        Assert.Equal(0f, main.Transform.Position.X, 3);
    }

    [Fact]
    public void With_reduced_motion_a_camera_move_is_over_in_a_fifth_of_a_second()
    {
        var world = TestWorlds.New();
        world.ReducedMotion = true;
        var main = NewCamera(world, Vector3.Zero, Vector3.UnitZ);
        NewVirtual(world, "NormalCamera", Vector3.Zero);
        var menu = NewVirtual(world, "MenuCamera", new Vector3(6f, 0f, 0f), active: false);
        world.Run(2);

        menu.GameObject.SetActive(true);
        // 11 frames are about 0.183 s and 12 are 0.2 s, so the two checks pin the end of the
        // shortened blend to one frame.
        world.Run(11);
        Assert.True(world.Cameras.IsBlending);
        world.Run(1);
        Assert.False(world.Cameras.IsBlending);
        Assert.Equal(6f, main.Transform.Position.X, 3);
    }

    [Fact]
    public void The_first_camera_to_go_live_cuts_to_its_shot()
    {
        var world = TestWorlds.New();
        var main = NewCamera(world, Vector3.Zero, Vector3.UnitZ);
        NewVirtual(world, "NormalCamera", new Vector3(4f, 2f, 0f));
        world.Run(1);
        Assert.False(world.Cameras.IsBlending);
        // The main camera starts at the origin, so a blend would have brought it just part of the
        // way after one frame; the exact position shows there was none.
        Assert.Equal(new Vector3(4f, 2f, 0f), main.Transform.Position);
    }

    [Fact]
    public void Re_enabling_an_older_camera_makes_it_the_newest()
    {
        var world = TestWorlds.New();
        NewCamera(world, Vector3.Zero, Vector3.UnitZ);
        var a = NewVirtual(world, "A", Vector3.Zero);
        var b = NewVirtual(world, "B", Vector3.One);
        world.Run(1);
        Assert.Same(b, world.Cameras.Live);
        // No frame runs between off and on, so the order has to be noted at the switch itself;
        // comparing active states from frame to frame would miss it.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        world.Run(1);
        Assert.Same(a, world.Cameras.Live);
    }

    [Fact]
    public void A_following_camera_tracks_its_target_and_looks_at_its_look_target()
    {
        var world = TestWorlds.New();
        var main = NewCamera(world, Vector3.Zero, Vector3.UnitZ);
        var rack = world.CreateObject("Rack");
        rack.Transform.Position = new Vector3(4f, 0f, 8f);
        var vcam = NewVirtual(world, "RackCamera", Vector3.Zero);
        vcam.BlendDuration = 0f;
        vcam.Follow = rack.Transform;
        vcam.FollowOffset = new Vector3(0f, 2f, -5f);
        vcam.LookAt = rack.Transform;
        vcam.FieldOfView = 40f;
        world.Run(1);
        // Target plus offset: (4, 0, 8) + (0, 2, -5) = (4, 2, 3). After the rack moves to X = -2,
        // the same sum gives (-2, 2, 3).
        AssertNear(new Vector3(4f, 2f, 3f), main.Transform.Position);
        rack.Transform.Position = new Vector3(-2f, 0f, 8f);
        world.Run(1);
        AssertNear(new Vector3(-2f, 2f, 3f), main.Transform.Position);
        // From the camera to the rack is the offset reversed, (0, -2, 5), which stays the same
        // wherever the rack goes.
        AssertNear(Vector3.Normalize(new Vector3(0f, -2f, 5f)), main.Transform.Forward);
        Assert.Equal(40f, main.FieldOfView, 3);
    }

    [Fact]
    public void A_world_point_converts_into_a_rectangle_of_the_interface()
    {
        var ui = new UiFixture();
        ui.AddMainCamera();
        var panel = Ui.Rect(ui.Root, "Panel").Place(Anchors.TopLeft, new Vector2(100, 200), new Vector2(400, 400));
        Assert.True(ui.World.Cameras.WorldToRectLocal(panel, Vector3.Zero, out var local));
        // The origin appears at the screen centre (360, 640): 260 right of and 440 below the panel's top-left pivot.
        Assert.Equal(260f, local.X, 2);
        Assert.Equal(440f, local.Y, 2);
        // The opposite way: a rectangle at the screen's centre, taken at depth 10, gives the world
        // origin. This depends on the fixture's main camera looking at the origin from 10 units
        // away.
        var back = ui.World.Cameras.RectToWorldPoint(Ui.Rect(ui.Root, "Middle").Place(Anchors.Center, Vector2.Zero, Vector2.One), 10f);
        AssertNear(Vector3.Zero, back!.Value);
    }
}

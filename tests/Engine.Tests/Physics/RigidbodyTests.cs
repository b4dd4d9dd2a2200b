/*
 * Checks the physics step by putting a Rigidbody in a fresh world, running a number of frames and
 * comparing the motion with values worked out by hand. Body builds the usual world with one
 * object, and world.Run(60) is one second of simulated time. Resting heights follow from the box:
 * its centre ends half its height above the floor. A body that stays at rest goes to sleep, which
 * several tests use as the sign that it has settled. The ranges and decimal places allow for the
 * error of fixed steps and contacts.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// With no boxSize the object gets no collider, which is enough for tests that never reach the
    /// floor. The body is returned with its world because a test needs both to step and to measure.
    /// </summary>
    static (World world, Rigidbody body) Body(Vector3 position, Vector3? boxSize = null, float mass = 1f)
    {
        var world = TestWorlds.New();
        var obj = world.CreateObject("body");
        obj.Transform.Position = position;
        if (boxSize is { } size) obj.AddComponent(new BoxCollider { Size = size });
        var body = obj.AddComponent(new Rigidbody { Mass = mass });
        return (world, body);
    }

    [Fact]
    public void Dropped_box_lands_on_the_floor_and_comes_to_rest()
    {
        var (world, body) = Body(new Vector3(0f, 3f, 0f), new Vector3(1f, 0.4f, 1f));
        // Half a second of free fall: 9.81 · 0.5 = 4.905 m/s downwards.
        world.Run(30);
        Assert.Equal(-9.81f * 0.5f, body.Velocity.Y, 2);
        // Half a second of free fall is about 1.23 m (steps of 1/60 s add up a little more).
        Assert.InRange(body.Transform.Position.Y, 1.7f, 1.8f);
        world.Run(270);
        // The box is 0.4 high, so its centre rests at 0.2.
        Assert.Equal(0.2f, body.Transform.Position.Y, 2);
        Assert.True(body.IsSleeping);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Tilted_spinning_box_tumbles_and_settles_flat_on_any_floor_height(float floor)
    {
        var (world, body) = Body(new Vector3(0f, floor + 2f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
        // The floor height is set before the first step, and the body starts 2 m above it in both
        // cases.
        world.Physics.FloorHeight = floor;
        body.Transform.Rotation = EulerMath.FromEulerDegrees(new Vector3(35f, 20f, 50f));
        body.AngularVelocity = new Vector3(2f, 0f, 3f);
        body.Velocity = new Vector3(1f, 0f, 0f);
        world.Run(600);

        Assert.True(body.IsSleeping);
        // Half the height of the 0.6 cube is 0.3, with 1 cm allowed either way.
        Assert.InRange(body.Transform.Position.Y, floor + 0.29f, floor + 0.31f);
        // Resting on a face: some local axis points straight up.
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(body.Transform.Rotation));
        // The world's up direction, seen from the box, has one component of about 1 when a face
        // lies flat. The absolute value accepts any of the six faces, and 0.999 allows a tilt of
        // about 2.6 degrees.
        float aligned = MathF.Max(MathF.Abs(up.X), MathF.Max(MathF.Abs(up.Y), MathF.Abs(up.Z)));
        Assert.True(aligned > 0.999f, $"not flat: {up}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Small_box_blown_up_with_force_and_torque_stays_above_the_floor_and_settles(int seed)
    {
        // The box is 0.3 high with its centre at 0.15, so it starts out touching the floor.
        var (world, body) = Body(new Vector3(0f, 0.15f, 0f), new Vector3(0.2f, 0.3f, 0.2f));
        // The seed fixes the direction of the push and the torque, so a failing case can be
        // repeated. The values are drawn in order, and another draw in between would change the
        // cases.
        var random = new SeededRandom(seed);
        var direction = Vector3.Normalize(new Vector3(random.Value - 0.5f, 1f, random.Value - 0.5f));
        body.AddForce(300f * direction);
        body.AddTorque(100f * Vector3.Normalize(new Vector3(random.Value - 0.5f, random.Value, random.Value - 0.5f)));
        float lowest = float.MaxValue, highest = 0f;
        for (int i = 0; i < 600; i++)
        {
            world.Run(1);
            // The world bounds of the turned box give its lowest corner, which the centre alone
            // would not show. They are taken after every step because a brief sinking would be
            // gone by the end.
            var bounds = Bounds.Transform(new Bounds(Vector3.Zero, new Vector3(0.2f, 0.3f, 0.2f)), body.Transform.LocalToWorld);
            lowest = MathF.Min(lowest, bounds.Min.Y);
            highest = MathF.Max(highest, body.Transform.Position.Y);
        }
        Assert.True(highest > 0.5f, "the push should lift it");
        // Allows 5 cm of sinking for a hard landing between two steps.
        Assert.True(lowest > -0.05f, $"sank to {lowest}");
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void Friction_stops_a_sliding_box()
    {
        var (world, body) = Body(new Vector3(0f, 0.5f, 0f), Vector3.One);
        body.Velocity = new Vector3(3f, 0f, 0f);
        // Friction needs about 3 / (0.6 · 9.81) ≈ 0.5 s to stop the box, and the rest of the three
        // seconds lets it fall asleep.
        world.Run(180);
        // v² / (2 μ g) = 9 / (2 · 0.6 · 9.81) ≈ 0.76 along x.
        Assert.InRange(body.Transform.Position.X, 0.6f, 0.9f);
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void Kinematic_body_is_left_alone_until_made_dynamic()
    {
        var (world, body) = Body(new Vector3(0f, 2f, 0f), Vector3.One);
        body.IsKinematic = true;
        // The impulse must be dropped and not kept for later: on 1 kg it would give 100 m/s, and
        // the body would still be far up when its height is checked at the end.
        body.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        world.Run(60);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.IsKinematic = false;
        // A fall of 1.5 m takes about 0.55 s, so two seconds leave time to settle.
        world.Run(120);
        Assert.Equal(0.5f, body.Transform.Position.Y, 2);
    }

    /// <summary>
    /// With a mass of 2 and a step of 1/60 s: an impulse gives 4 / 2 = 2, a velocity change 4, a
    /// force 120 / 2 / 60 = 1 and an acceleration 120 / 60 = 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 4f, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4f)]
    [InlineData(ForceMode.Force, 120f, 1f)]
    [InlineData(ForceMode.Acceleration, 120f, 2f)]
    public void Force_modes_change_the_velocity_by_the_right_amount(ForceMode mode, float push, float expectedSpeed)
    {
        var (world, body) = Body(new Vector3(0f, 5f, 0f), mass: 2f);
        body.UseGravity = false;
        body.AddForce(new Vector3(push, 0f, 0f), mode);
        world.Run(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        // The push must act for one step only. The speed then stays the same, and after 60 steps,
        // or one second, the distance equals the speed.
        world.Run(59);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        Assert.Equal(expectedSpeed, body.Transform.Position.X, 2);
    }

    [Fact]
    public void Torque_spins_a_box_about_its_axis_by_its_inertia()
    {
        // A 1 kg unit cube has a moment of 1/6 about each axis.
        var (world, body) = Body(new Vector3(0f, 5f, 0f), Vector3.One);
        body.UseGravity = false;
        // Without drag the spin stays constant, which the angle worked out below depends on.
        body.AngularDrag = 0f;
        body.AddTorque(new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        // Read before any step runs, so the impulse acts at once: 0.5 / (1/6) = 3 rad/s.
        Assert.Equal(new Vector3(0f, 3f, 0f), body.AngularVelocity);
        world.Run(30);
        float yaw = EulerMath.ToEulerDegrees(body.Transform.Rotation).Y;
        // 3 rad/s for half a second is 1.5 rad, about 85.9 degrees.
        Assert.Equal(3f * 0.5f * 180f / MathF.PI, yaw, 1);
    }

    [Fact]
    public void Spin_is_capped_and_gravity_is_settable()
    {
        var (world, body) = Body(new Vector3(0f, 5f, 0f), new Vector3(0.1f));
        world.Physics.Gravity = Vector3.Zero;
        // A 1 kg cube of 0.1 m has a moment of about 0.0017, so even a single step of this torque
        // would give some 1000 rad/s without the cap.
        body.AddTorque(new Vector3(100f, 0f, 0f));
        world.Run(1);
        Assert.Equal(body.MaxAngularVelocity, body.AngularVelocity.Length(), 3);
        // Compared exactly: with zero gravity, nothing may change the height at all.
        Assert.Equal(5f, body.Transform.Position.Y);
    }

    [Fact]
    public void Sleeping_body_wakes_when_code_moves_it()
    {
        var (world, body) = Body(new Vector3(0f, 0.5f, 0f), Vector3.One);
        world.Run(60);
        Assert.True(body.IsSleeping);
        // Only the transform is set and nothing on the body is called, so the physics has to
        // notice the move by itself, or the box would hang asleep at 3 m.
        body.Transform.Position = new Vector3(0f, 3f, 0f);
        world.Run(1);
        Assert.False(body.IsSleeping);
        world.Run(180);
        Assert.Equal(0.5f, body.Transform.Position.Y, 2);
    }

    [Fact]
    public void Body_on_a_child_object_rests_by_its_world_box()
    {
        var world = TestWorlds.New();
        var parent = world.CreateObject("product");
        parent.Transform.Position = new Vector3(2f, 1f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var model = world.CreateObject("model", parent.Transform);
        // There is no collider, so the box comes from the mesh. The offset puts the model's origin
        // at the bottom of the box, and the parent's scale doubles the height of 0.25 to 0.5.
        model.AddComponent(new MeshRenderer { Size = new Vector3(0.5f, 0.25f, 0.5f), Offset = new Vector3(0f, 0.125f, 0f) });
        var body = model.AddComponent<Rigidbody>();
        world.Run(240);
        // The mesh box is 0.5 high in the world and sits on its bottom face.
        Assert.Equal(0.25f, body.Transform.Position.Y + 0.25f, 2);
        Assert.Equal(2f, body.Transform.Position.X, 2);
    }

    [Fact]
    public void Disabled_and_destroyed_bodies_leave_the_physics_world()
    {
        var (world, body) = Body(new Vector3(0f, 2f, 0f));
        Assert.Equal(1, world.Physics.BodyCount);
        body.Enabled = false;
        world.Run(30);
        // Exactly the starting height, as a disabled body is not moved by gravity.
        Assert.Equal(2f, body.Transform.Position.Y);
        Assert.Equal(0, world.Physics.BodyCount);
        // Enabled again first, so that it is the destruction of a body in use that is tested.
        body.Enabled = true;
        body.GameObject.Destroy();
        Assert.Equal(0, world.Physics.BodyCount);
    }

    [Fact]
    public void Bad_values_are_refused()
    {
        var world = TestWorlds.New();
        // The check is in the property setter, so the object initializer throws already, before
        // any world knows the body. Mass and time step must both be above zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Rigidbody { Mass = 0f });
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Physics.FixedTimeStep = 0f);
    }
}

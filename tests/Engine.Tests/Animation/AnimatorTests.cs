/*
 * Drives an Animator over a tiny rig of hips and one leg, and checks the pose it leaves on the
 * bones. NewFigure builds the rig with four states, each test switches states and advances time
 * with World.Run, and then reads the leg's angle or the hips' position. A frame is a sixtieth of a
 * second, so 15 frames are a quarter of a second. Tests that switch states run one frame first, so
 * that Idle is already playing.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The parts of the rig a test needs to hold on to after NewFigure returns.
    /// </summary>
    sealed class Figure
    {
        public required World World;
        public required Animator Animator;
        public required Transform Hips;
        public required Transform Leg;

        /// <summary>The leg's swing about its local X axis in degrees.</summary>
        public float LegAngle
        {
            get
            {
                // A turn by an angle a about X has X = sin(a/2) and W = cos(a/2), so twice the
                // arctangent gives a back: 0.342 and 0.940 give 40°. This holds only while the leg
                // turns about X alone.
                var q = Leg.LocalRotation;
                return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
            }
        }
    }

    static readonly Vector3 HipsRest = new(0f, 1f, 0f);

    // Idle holds the leg straight; Walk swings it to 40° and lifts the hips; Kick swings it to 100°;
    // Open swings it from 0° to 80° once over half a second.
    static Figure NewFigure()
    {
        var world = TestWorlds.New();
        var root = world.CreateObject("Guest");
        var hips = world.CreateObject("Hips", root.Transform).Transform;
        // Set before the animator is added, so that its rest pose has the hips at height 1.
        hips.LocalPosition = HipsRest;
        var leg = world.CreateObject("LegL", hips).Transform;
        var animator = root.AddComponent<Animator>();
        // Bone paths start below the animator's own object, so "Guest" is not part of them.
        int legBone = animator.Bone("Hips/LegL");
        int hipsBone = animator.Bone("Hips");
        animator.AddState("Idle", (pose, t) => pose.SetLocalEulerAngles(legBone, Vector3.Zero));
        animator.AddState("Walk", (pose, t) =>
        {
            // Walk works from the rest pose, while the other states set the leg's angle outright.
            // It is also the only one here that moves the hips, which lets tests see whether they
            // return to rest.
            pose.RotateFromRest(legBone, new Vector3(40f, 0f, 0f));
            pose.OffsetFromRest(hipsBone, new Vector3(0f, 0.2f, 0f));
        });
        animator.AddState("Kick", (pose, t) => pose.SetLocalEulerAngles(legBone, new Vector3(100f, 0f, 0f)));
        // The time passed in is in seconds, not a share of the length: 160 × 0.25 is 40° at the
        // halfway point, and 160 × 0.5 is 80° at the end.
        animator.AddState("Open", (pose, t) => pose.SetLocalEulerAngles(legBone, new Vector3(160f * t, 0f, 0f)), length: 0.5f, loop: false);
        return new Figure { World = world, Animator = animator, Hips = hips, Leg = leg };
    }

    [Fact]
    public void First_state_plays_from_the_start()
    {
        var f = NewFigure();
        // Bends the leg by hand, so the zero below can only come from Idle having posed it on the
        // first frame.
        f.Leg.LocalRotation = EulerMath.FromEulerDegrees(new Vector3(10f, 0f, 0f));
        f.World.Run(1);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        Assert.Equal(0f, f.LegAngle, 3);
    }

    [Fact]
    public void Play_switches_and_poses_at_once()
    {
        var f = NewFigure();
        f.World.Run(1);
        // No frame runs between this call and the checks, so the pose must be applied inside Play
        // itself.
        f.Animator.Play("Walk");
        Assert.True(f.Animator.IsInState("Walk"));
        Assert.False(f.Animator.IsInTransition);
        Assert.Equal(40f, f.LegAngle, 3);
        Assert.Equal(HipsRest + new Vector3(0f, 0.2f, 0f), f.Hips.LocalPosition);

        f.Animator.Play("Idle");
        Assert.Equal(0f, f.LegAngle, 3);
        // Idle does not move the hips, so they are back at rest.
        Assert.Equal(HipsRest, f.Hips.LocalPosition);
    }

    [Fact]
    public void Cross_fade_blends_by_elapsed_time_and_ends_in_the_new_state()
    {
        var f = NewFigure();
        f.World.Run(1);
        // Half a second is 30 frames. After 15 the weight is 0.5, which puts the leg at 20°
        // between 0° and 40°, and the hips at 1 + 0.2 × 0.5 = 1.1.
        f.Animator.CrossFade("Walk", 0.5f);
        // The new state counts as current from the start of the fade, not from its end.
        Assert.Equal("Walk", f.Animator.CurrentStateName);
        Assert.True(f.Animator.IsInTransition);

        f.World.Run(15);
        Assert.Equal(0.5f, f.Animator.CurrentWeight, 4);
        Assert.Equal(20f, f.LegAngle, 2);
        Assert.Equal(1.1f, f.Hips.LocalPosition.Y, 4);

        f.World.Run(15);
        Assert.False(f.Animator.IsInTransition);
        Assert.Equal(40f, f.LegAngle, 3);

        // 0.3 s is 18 frames, so the fade back is over exactly when the next run ends.
        f.Animator.CrossFade("Idle", 0.3f);
        f.World.Run(18);
        Assert.Equal(0f, f.LegAngle, 3);
        Assert.Equal(HipsRest, f.Hips.LocalPosition);
    }

    [Fact]
    public void Interrupting_a_cross_fade_blends_from_the_pose_shown_then()
    {
        var f = NewFigure();
        f.World.Run(1);
        f.Animator.CrossFade("Walk", 0.5f);
        f.World.Run(15);
        f.Animator.CrossFade("Kick", 0.5f);
        f.World.Run(15);
        // The second fade starts from the 20° shown at that moment, giving 60° half way. Starting
        // from Walk's full 40° would give 70°.
        Assert.Equal(20f + (100f - 20f) * 0.5f, f.LegAngle, 2);
    }

    [Fact]
    public void Cross_fade_to_the_playing_state_changes_nothing()
    {
        var f = NewFigure();
        f.World.Run(1);
        f.Animator.Play("Walk");
        f.World.Run(10);
        f.Animator.CrossFade("Walk", 0.3f);
        Assert.False(f.Animator.IsInTransition);
        // Ten frames into a state one second long. A restart would have put the time back to zero.
        Assert.Equal(10f / 60f, f.Animator.NormalizedTime, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_state_warns_once_and_keeps_the_current_state(bool crossFade)
    {
        var f = NewFigure();
        f.World.Run(1);
        f.Animator.Play("Walk");
        // Asks three times, with a frame after each, to show that the warning comes once per
        // missing name and not once per call or frame.
        for (int i = 0; i < 3; i++)
        {
            if (crossFade) f.Animator.CrossFade("Rifle Idle2", 0.3f);
            else f.Animator.Play("Rifle Idle2");
            f.World.Run(1);
        }
        Assert.Equal("Walk", f.Animator.CurrentStateName);
        Assert.Equal(40f, f.LegAngle, 3);
        Assert.Equal(1, f.World.Log.WarningCount);
        Assert.True(f.World.Log.Contains("Rifle Idle2", LogLevel.Warning));
    }

    [Fact]
    public void One_shot_state_holds_its_last_pose_and_can_be_replayed_from_the_start()
    {
        var f = NewFigure();
        f.World.Run(1);
        f.Animator.Play("Open");
        // A quarter of a second is half of Open's length.
        f.World.Run(15);
        Assert.Equal(0.5f, f.Animator.NormalizedTime, 4);
        Assert.Equal(40f, f.LegAngle, 2);
        // One second has now passed, twice the length; the time stops at exactly 1 and the leg
        // stays at 80°.
        f.World.Run(45);
        Assert.Equal(1f, f.Animator.NormalizedTime);
        Assert.Equal(80f, f.LegAngle, 2);

        // An explicit start time restarts the state even though it is already playing, and again
        // no frame is needed.
        f.Animator.Play("Open", 0f);
        Assert.Equal(0f, f.LegAngle, 3);
    }

    [Fact]
    public void Speeds_and_unscaled_time_drive_the_state_clock()
    {
        var f = NewFigure();
        f.World.Run(1);
        f.Animator.Play("Open");
        f.Animator.Speed = 2f;
        // The animator's speed and the state's speed multiply: 2 × 0.5 = 1, so the state runs at
        // the normal rate.
        f.Animator.CurrentState!.Speed = 0.5f;
        f.World.Time.TimeScale = 0f;
        f.World.Run(15);
        // With the world's time scale at zero the state's clock stands still. Once unscaled time
        // is on, 15 frames bring it to 0.25 s of 0.5 s.
        Assert.Equal(0f, f.Animator.NormalizedTime);
        f.Animator.UseUnscaledTime = true;
        f.World.Run(15);
        Assert.Equal(0.5f, f.Animator.NormalizedTime, 4);
    }

    [Fact]
    public void Clip_keys_are_interpolated_and_held_and_missing_paths_are_reported()
    {
        var f = NewFigure();
        // The hips' keys start at 0.25 s and end at 0.75 s, inside the clip, to test the time
        // before the first key and after the last. "Lid" is not in the rig: adding the clip warns
        // about it, and the other tracks still play.
        var clip = new AnimationClip("Chest_open", 1f, loop: false)
            .EulerRotation("Hips/LegL", (0f, Vector3.Zero), (1f, new Vector3(90f, 0f, 0f)))
            .Position("Hips", (0.25f, new Vector3(0f, 2f, 0f)), (0.75f, new Vector3(0f, 3f, 0f)))
            .Scale("Lid", (0f, Vector3.One));
        f.Animator.AddState(clip);
        Assert.True(f.World.Log.Contains("'Lid'", LogLevel.Warning));

        f.World.Run(1);
        f.Animator.Play("Chest_open");
        Assert.Equal(2f, f.Hips.LocalPosition.Y);
        // At 0.5 s the leg is half way to 90°, and the hips are half way between their two keys,
        // at 2.5.
        f.World.Run(30);
        Assert.Equal(45f, f.LegAngle, 2);
        Assert.Equal(2.5f, f.Hips.LocalPosition.Y, 3);
        // At 1.5 s the clip is over; as it does not loop, both tracks hold their last key.
        f.World.Run(60);
        Assert.Equal(90f, f.LegAngle, 2);
        Assert.Equal(3f, f.Hips.LocalPosition.Y);
    }

    [Fact]
    public void Looping_clip_wraps_round()
    {
        var f = NewFigure();
        // No loop argument is given, so this relies on clips looping by default.
        f.Animator.AddState(new AnimationClip("Swing", 1f)
            .EulerRotation("Hips/LegL", (0f, Vector3.Zero), (1f, new Vector3(60f, 0f, 0f))));
        f.World.Run(1);
        f.Animator.Play("Swing");
        f.World.Run(90);
        // The normalized time keeps counting past 1, while the pose uses only the part after the
        // last whole turn: 1.5 wraps to 0.5, half of 60°.
        Assert.Equal(1.5f, f.Animator.NormalizedTime, 3);
        Assert.Equal(30f, f.LegAngle, 1);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Root_motion_moves_the_object_along_its_own_axes_only_when_on(bool apply, float expectedX)
    {
        var f = NewFigure();
        var root = f.Animator.Transform;
        // Turned 90° about Y, the object's own +Z points along the world's +X, so motion along Z
        // must show up in X.
        root.Rotation = EulerMath.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        // One unit along Z per second, over 60 frames, moves the object by 1.
        f.Animator.AddState("Down1", (pose, t) => { }).RootMotion = new Vector3(0f, 0f, 1f);
        f.Animator.ApplyRootMotion = apply;
        f.World.Run(1);
        f.Animator.Play("Down1");
        f.World.Run(60);
        Assert.Equal(expectedX, root.Position.X, 3);
        Assert.Equal(0f, root.Position.Z, 3);
    }

    [Fact]
    public void Switched_off_animator_leaves_the_rig_alone()
    {
        var f = NewFigure();
        f.World.Run(1);
        f.Animator.Play("Walk");
        f.Animator.Enabled = false;
        // Puts the leg straight by hand after Walk has posed it; an animator still running would
        // swing it back to 40°.
        f.Leg.LocalRotation = Quaternion.Identity;
        f.World.Run(5);
        Assert.Equal(Quaternion.Identity, f.Leg.LocalRotation);
    }

    [Fact]
    public void Bad_setup_is_refused_with_a_clear_error()
    {
        var f = NewFigure();
        var missing = Assert.Throws<ArgumentException>(() => f.Animator.Bone("Hips/Arm"));
        Assert.Contains("Hips/Arm", missing.Message);
        // NewFigure has already added a "Walk", so this name is taken.
        Assert.Throws<ArgumentException>(() => f.Animator.AddState("Walk", (pose, t) => { }));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Animator.AddState("Zero", (pose, t) => { }, length: 0f));
        // The keys are out of time order, 0.5 before 0.2, and are refused when the track is added,
        // before any animator sees the clip.
        Assert.Throws<ArgumentException>(() => new AnimationClip("Bad", 1f).Position("Hips", (0.5f, Vector3.One), (0.2f, Vector3.Zero)));
    }
}

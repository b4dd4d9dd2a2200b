/*
 * Drives tweens in a headless world frame by frame and checks values, completions and lifetimes.
 * Setup gives each test a fresh world, an owner object and a Probe that records what the tween
 * writes; world.Run then advances time in steps of 1/60 s, so 0.5 s is 30 frames. Most frame
 * counts below are chosen to land just before, on or after an expected event. Tweens are
 * configured right after creation, before the next Run. Comparisons without a precision are
 * deliberate where a tween must land exactly on its end.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests.Tweening;

public class TweenTests
{
    sealed class Probe
    {
        /// <summary>
        /// Starts outside the 0 to 10 range of the test tweens, so a setter that has not run yet
        /// can be told from one that wrote the start value 0.
        /// </summary>
        public float Value = -1f;
        public int Completions;
        public long CompletedFrame = -1;
    }

    /// <summary>
    /// Sets a linear ease in place of the default one, so the value is simply 10 * elapsed /
    /// duration: 15 of 30 frames give 5. The probe is passed as state, which lets the setter be a
    /// static lambda without a capture.
    /// </summary>
    static Tween Linear(World world, GameObject? owner, Probe probe, float duration = 0.5f) =>
        world.Tweens.To(owner, probe, 0f, 10f, duration, static (p, v) => p.Value = v).SetEase(Ease.Linear);

    /// <summary>
    /// Runs one frame before the owner exists, so tests measure from a world that is already
    /// stepping, not from its first frame.
    /// </summary>
    static (World world, GameObject owner, Probe probe) Setup()
    {
        var world = TestWorlds.New();
        world.Run(1);
        return (world, world.CreateObject("owner"), new Probe());
    }

    [Fact]
    public void Half_second_tween_reaches_its_end_exactly_thirty_frames_later_and_completes_once()
    {
        var (world, owner, probe) = Setup();
        long started = world.Time.FrameCount;
        // Records the frame number inside the callback, so the test can tell the exact frame of
        // completion and not just that it happened.
        Linear(world, owner, probe).OnComplete(() => { probe.Completions++; probe.CompletedFrame = world.Time.FrameCount; });

        world.Run(15);
        Assert.Equal(5f, probe.Value, 4);
        // Brings the total to 29 frames, where the value is about 9.67; the single frame after it
        // must both reach the end and complete.
        world.Run(14);
        Assert.True(probe.Value < 10f);
        Assert.Equal(0, probe.Completions);
        world.Run(1);
        Assert.Equal(10f, probe.Value);
        Assert.Equal(started + 30, probe.CompletedFrame);
        // A further full duration would expose a second completion, and the count of zero shows
        // the finished tween was dropped from the world.
        world.Run(30);
        Assert.Equal(1, probe.Completions);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Tween_without_an_ease_uses_OutQuad()
    {
        var (world, owner, probe) = Setup();
        world.Tweens.To(owner, probe, 0f, 1f, 0.5f, static (p, v) => p.Value = v);
        world.Run(15);
        // OutQuad at the halfway point is 1 - 0.5 * 0.5 = 0.75, whereas a linear tween would stand
        // at 0.5.
        Assert.Equal(0.75f, probe.Value, 4);
    }

    [Fact]
    public void Delay_holds_the_value_untouched_then_runs_the_full_duration()
    {
        var (world, owner, probe) = Setup();
        bool done = false;
        Linear(world, owner, probe).SetDelay(0.25f).OnComplete(() => done = true);
        // The delay is 15 frames. Through frame 14 the setter has not been called, so the probe
        // keeps its -1; frame 15 writes the start value 0.
        world.Run(14);
        Assert.Equal(-1f, probe.Value);
        world.Run(1);
        Assert.Equal(0f, probe.Value, 4);
        // The duration counts from the end of the delay: 29 frames are not enough and the 30th
        // completes.
        world.Run(29);
        Assert.False(done);
        world.Run(1);
        Assert.True(done);
        Assert.Equal(10f, probe.Value);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedValue, int expectedCompletions)
    {
        var (world, owner, probe) = Setup();
        var tween = Linear(world, owner, probe).OnComplete(() => probe.Completions++);
        world.Run(15);
        tween.Kill(complete);
        // A repeated kill must do nothing: with complete set, the completion count stays at 1.
        tween.Kill(complete);
        world.Run(30);
        Assert.False(tween.IsActive);
        // A plain kill leaves the tween inactive but not completed, so the two flags have to be
        // read separately.
        Assert.Equal(complete, tween.IsCompleted);
        Assert.Equal(expectedValue, probe.Value, 4);
        Assert.Equal(expectedCompletions, probe.Completions);
    }

    [Fact]
    public void Killing_by_owner_touches_only_that_owners_tweens()
    {
        var (world, owner, probe) = Setup();
        var other = new Probe();
        Linear(world, owner, probe);
        // A tween made through the transform belongs to its game object, which is why the kill
        // below counts two tweens and not one.
        owner.Transform.LocalMoveTo(Vector3.One, 1f);
        Linear(world, world.CreateObject("other"), other);
        world.Run(15);

        Assert.Equal(2, owner.Transform.KillTweens());
        // The same tweens were already ended through the transform, so killing by owner finds
        // nothing left.
        Assert.Equal(0, world.Tweens.Kill(owner));
        world.Run(15);
        Assert.Equal(5f, probe.Value, 4);
        // The other owner's tween has had 15 + 15 frames and finishes undisturbed.
        Assert.Equal(10f, other.Value);
        Assert.False(world.Tweens.IsTweening(owner));
    }

    [Fact]
    public void Killing_an_owner_with_completion_leaves_tweens_its_completions_start()
    {
        var (world, owner, probe) = Setup();
        var next = new Probe();
        // The callback starts a tween on the same owner while the kill is still in progress. The
        // kill must neither count that one nor end it.
        Linear(world, owner, probe).OnComplete(() => Linear(world, owner, next));
        world.Run(5);
        Assert.Equal(1, world.Tweens.Kill(owner, complete: true));
        Assert.Equal(10f, probe.Value);
        world.Run(15);
        // Fifteen frames after the kill the follow-up is halfway, which shows it survived and
        // began at the kill.
        Assert.Equal(5f, next.Value, 4);
    }

    [Fact]
    public void Destroying_the_owner_ends_its_tweens_silently()
    {
        var (world, owner, probe) = Setup();
        // A child of the owner is destroyed along with it, so its tween has to end too.
        var child = world.CreateObject("child", owner.Transform);
        var childProbe = new Probe();
        Linear(world, owner, probe).OnComplete(() => probe.Completions++);
        Linear(world, child, childProbe).OnComplete(() => childProbe.Completions++);
        world.Run(10);
        float frozen = probe.Value;
        owner.Destroy();
        // Twenty frames were left to run, so a tween that outlived its owner would have moved on
        // and completed within these 40.
        world.Run(40);
        Assert.Equal(frozen, probe.Value);
        Assert.Equal(0, probe.Completions + childProbe.Completions);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Unscaled_tween_runs_while_the_time_scale_is_zero()
    {
        var (world, owner, probe) = Setup();
        var scaled = new Probe();
        world.Time.TimeScale = 0f;
        Linear(world, owner, probe).SetUpdate(unscaled: true);
        Linear(world, owner, scaled);
        world.Run(30);
        Assert.Equal(10f, probe.Value);
        // The scaled tween is still updated, with no time passing: it has written its start value
        // 0 over the probe's -1 and stays there.
        Assert.Equal(0f, scaled.Value);
    }

    [Theory]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    [InlineData(3, LoopType.Restart, 10f)]
    public void Loops_run_their_count_and_end_on_the_right_side(int loops, LoopType type, float end)
    {
        var (world, owner, probe) = Setup();
        var tween = Linear(world, owner, probe).SetLoops(loops, type);
        // Stops one frame short of the end: three loops last 90 frames, so the tween is active
        // after 89 and done after one more.
        world.Run(30 * loops - 1);
        Assert.True(tween.IsActive);
        world.Run(1);
        Assert.False(tween.IsActive);
        // An even number of yoyo legs ends back at the start, an odd number at the far end;
        // restarting loops end at the far end.
        Assert.Equal(end, probe.Value);
    }

    [Fact]
    public void Yoyo_comes_back_through_the_middle()
    {
        var (world, owner, probe) = Setup();
        Linear(world, owner, probe).SetLoops(-1, LoopType.Yoyo);
        // A loop count of -1 runs without end. Frame 45 is halfway through the way back, and frame
        // 75 halfway through the third leg, going out again.
        world.Run(45);
        Assert.Equal(5f, probe.Value, 3);
        world.Run(30);
        Assert.Equal(5f, probe.Value, 3);
    }

    [Fact]
    public void Chained_tween_starts_at_the_end_of_the_previous_from_where_it_left_the_value()
    {
        var (world, owner, _) = Setup();
        var t = owner.Transform;
        var first = t.LocalMoveTo(new Vector3(1f, 0f, 0f), 0.5f).SetEase(Ease.Linear);
        // Both tweens are created while X is still 0, so the second must read its start when it
        // begins, not when it is made.
        var second = first.Then(t.LocalMoveTo(new Vector3(3f, 0f, 0f), 0.5f).SetEase(Ease.Linear));
        world.Run(30);
        Assert.Equal(1f, t.LocalPosition.X, 4);
        world.Run(15);
        // Halfway from 1 to 3 is 2. Had the start been taken at creation, this would read 1.5.
        Assert.Equal(2f, t.LocalPosition.X, 4);
        world.Run(15);
        Assert.Equal(3f, t.LocalPosition.X);
        Assert.True(second.IsCompleted);
    }

    [Fact]
    public void Killing_the_first_of_a_chain_kills_the_rest_and_completing_it_starts_the_rest_now()
    {
        var (world, owner, probe) = Setup();
        var next = new Probe();
        var a = Linear(world, owner, probe);
        var b = a.Then(Linear(world, owner, next));
        world.Run(5);
        a.Kill();
        world.Run(60);
        Assert.False(b.IsActive);
        // The chained tween never started, so its probe still holds the initial value.
        Assert.Equal(-1f, next.Value);

        var c = Linear(world, owner, probe);
        var d = c.Then(Linear(world, owner, next));
        world.Run(5);
        // Completing the first after 5 frames starts the second at once, so 30 frames are enough.
        // If it waited for the natural end of the first, it would need 25 more.
        c.Kill(complete: true);
        world.Run(30);
        Assert.True(d.IsCompleted);
        Assert.Equal(10f, next.Value);
    }

    [Fact]
    public void Transform_tweens_end_exactly_on_their_targets()
    {
        var (world, owner, _) = Setup();
        var parent = world.CreateObject("parent");
        // With this offset and scale the world target (1, 2, 3) is the local position (-2, 1,
        // 1.5), so a tween that mixed up the two spaces would miss it.
        parent.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = world.CreateObject("child", parent.Transform).Transform;
        var yaw = EulerMath.FromEulerDegrees(new Vector3(0f, -90f, 0f));

        child.MoveTo(new Vector3(1f, 2f, 3f), 0.5f);
        // Takes 18 frames, so it has ended well before the check and must hold its final value.
        child.ScaleTo(0.5f, 0.3f);
        owner.Transform.LocalRotateTo(new Vector3(0f, -90f, 0f), 0.5f);
        world.Run(30);

        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), child.Position) < 1e-4f);
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared.
        Assert.True(MathF.Abs(Quaternion.Dot(yaw, owner.Transform.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void World_rotation_tween_under_a_turned_parent_ends_facing_the_target()
    {
        var (world, _, _) = Setup();
        var parent = world.CreateObject("parent").Transform;
        // The turned parent makes the local rotation that reaches the target differ from the
        // target itself.
        parent.LocalRotation = EulerMath.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        var child = world.CreateObject("child", parent).Transform;
        child.LocalRotation = EulerMath.FromEulerDegrees(new Vector3(30f, 0f, 0f));
        var target = EulerMath.FromEulerDegrees(new Vector3(0f, 0f, 45f));

        child.RotateTo(target, 0.5f);
        world.Run(30);

        // The drawn orientation (the matrix) must agree with the world rotation the tween aimed for.
        var drawnForward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.LocalToWorld));
        // Forward alone would not do: the target is a roll about Z, which leaves the Z axis where
        // it is and shows only in the up direction.
        var drawnUp = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, child.LocalToWorld));
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, target), drawnForward) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitY, target), drawnUp) < 1e-4f);
    }

    [Fact]
    public void Punch_swings_out_by_the_punch_and_returns_exactly_to_the_start()
    {
        var (world, owner, _) = Setup();
        var t = owner.Transform;
        t.LocalScale = new Vector3(1f, 1f, 2f);
        bool done = false;
        t.PunchScale(new Vector3(0.2f, 0.2f, 0f), 0.3f).OnComplete(() => done = true);
        // The starting bounds lie on the wrong sides on purpose, so the first frame's scale
        // replaces both.
        float max = 0f, min = 10f;
        // The punch lasts 18 frames; 17 are sampled here and the last one, run separately, must
        // complete it.
        for (int i = 0; i < 17; i++)
        {
            world.Run(1);
            max = MathF.Max(max, t.LocalScale.X);
            min = MathF.Min(min, t.LocalScale.X);
            // The punch has no Z part, so the uneven start scale of 2 must stay untouched
            // throughout.
            Assert.Equal(2f, t.LocalScale.Z);
        }
        // The full peak is 1 + 0.2. Frames sample the swing and can miss its top, hence the looser
        // lower bound.
        Assert.InRange(max, 1.15f, 1.2001f);
        Assert.True(min < 0.95f);
        Assert.False(done);
        world.Run(1);
        Assert.True(done);
        Assert.Equal(new Vector3(1f, 1f, 2f), t.LocalScale);
    }

    [Theory]
    [InlineData(1f, 0.05)]
    [InlineData(0f, 0.0)]
    public void Punch_peaks_at_the_full_punch_and_elasticity_limits_the_back_swing(float elasticity, double backSwingAtLeast)
    {
        const float swings = 3f;
        // The first swing peaks after a quarter of its length: with 3 swings that is 1/12, about
        // 0.083, of the whole duration.
        float peak = Easing.Evaluate(Ease.Linear, 1f / (4f * swings));
        Assert.Equal(1f, PunchShape(peak, swings, elasticity), 5);
        float deepest = 0f;
        // Samples the shape along its length for its lowest point. The minimum starts at 0, so it
        // stays 0 if the shape never goes negative.
        for (float x = 0f; x <= 1f; x += 0.001f) deepest = MathF.Min(deepest, PunchShape(x, swings, elasticity));
        Assert.True(-deepest >= backSwingAtLeast);
        // Without elasticity there is no back swing at all, so an exact zero is required.
        if (elasticity == 0f) Assert.Equal(0f, deepest);
    }

    /// <summary>
    /// The type argument only closes the generic type so that its static Shape can be called.
    /// </summary>
    static float PunchShape(float t, float swings, float elasticity) => PunchTween<object>.Shape(t, swings, elasticity);

    [Fact]
    public void With_reduced_motion_a_punch_is_one_small_swing_over_in_a_moment()
    {
        var (world, owner, _) = Setup();
        world.ReducedMotion = true;
        var t = owner.Transform;
        bool done = false;
        // Asks for a punch of 0.4 over 48 frames; with reduced motion the swing must stay near 0.2
        // and finish within nine.
        t.PunchScale(new Vector3(0.4f, 0.4f, 0f), 0.8f, 10).OnComplete(() => done = true);
        float max = 1f, min = 1f;
        // 0.15 s at 1/60 s a frame is nine frames.
        for (int i = 0; i < 9 && !done; i++)
        {
            world.Run(1);
            max = MathF.Max(max, t.LocalScale.X);
            min = MathF.Min(min, t.LocalScale.X);
        }
        Assert.True(done, "the punch ran past 0.15 s");
        Assert.InRange(max, 1.15f, 1.2001f);
        // One swing out and back: it never swings to the other side of the start.
        Assert.True(min >= 0.999f, $"the punch swung back to {min}");
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void With_reduced_motion_an_overshooting_ease_settles_without_passing_its_end()
    {
        var (world, owner, _) = Setup();
        world.ReducedMotion = true;
        var t = owner.Transform;
        t.LocalScale = Vector3.Zero;
        // Played as written, this ease would stand at about 1.046 on frame 24, so the peak check
        // below would catch it.
        t.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
        float max = 0f;
        for (int i = 0; i < 30; i++)
        {
            world.Run(1);
            max = MathF.Max(max, t.LocalScale.X);
        }
        Assert.Equal(1f, max);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void Punching_again_while_a_punch_runs_does_not_drift()
    {
        var (world, owner, _) = Setup();
        var t = owner.Transform;
        t.PunchScale(new Vector3(0.3f), 0.2f);
        world.Run(4);
        // The 12-frame punch is interrupted while the scale is off its rest value. Taking the
        // current scale as the new rest would leave an error that grows with each punch.
        t.PunchScale(new Vector3(0.3f), 0.2f);
        world.Run(3);
        t.PunchScale(new Vector3(0.3f), 0.2f);
        // Outlasts the last punch, so the exact comparison sees the settled scale.
        world.Run(20);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void Failing_setter_is_logged_and_ends_only_its_tween()
    {
        var (world, owner, probe) = Setup();
        // Created first, so the healthy tween after it also shows that an exception does not cut
        // short the update of the others.
        world.Tweens.To(owner, 0f, 1f, 0.5f, static _ => throw new InvalidOperationException("boom"));
        Linear(world, owner, probe);
        world.Run(30);
        Assert.Equal(10f, probe.Value);
        Assert.True(world.Log.Contains("boom", LogLevel.Error));
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Bad_arguments_are_refused_with_a_clear_error()
    {
        var (world, owner, probe) = Setup();
        Assert.Throws<ArgumentOutOfRangeException>(() => Linear(world, owner, probe, duration: -1f));
        // NaN fails every ordered comparison, so a plain check for a negative duration would let
        // it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Linear(world, owner, probe, duration: float.NaN));
        Assert.Throws<ArgumentNullException>(() => world.Tweens.To(owner, 0f, 1f, 1f, null!));
        var tween = Linear(world, owner, probe);
        // Zero loops is refused, although -1 is accepted as endless.
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(0));
        Assert.Throws<ArgumentException>(() => tween.Then(tween));
        // After this frame the tween has begun, and one that is already running can no longer be
        // chained behind another.
        world.Run(1);
        Assert.Throws<InvalidOperationException>(() => Linear(world, owner, new Probe()).Then(tween));
    }
}

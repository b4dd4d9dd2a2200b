/*
 * Checks a follower that trails a target but tolerates a margin on either side before it moves.
 * The constructor builds both objects at the origin with margins of -1 and 2 on x, and each test
 * moves the target, steps frames and reads the follower's position. Follow mode closes the excess
 * within one frame, while goto mode travels at a limited speed and reports when it has arrived.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Layout;

public class FollowTargetMargenTests : LayoutTestWorld
{
    readonly GameObject m_Target;
    readonly FollowTargetMargen m_Follower;

    public FollowTargetMargenTests()
    {
        m_Target = m_World.CreateObject("target");
        m_Follower = m_World.CreateObject("follower").AddComponent(new FollowTargetMargen
        {
            MinMargin = new Vector3(-1f, 0f, 0f),
            MaxMargin = new Vector3(2f, 0f, 0f),
            MinMoveSpeed = 0.5f,
            MaxMoveTime = 1f,
        });
        m_Follower.SetTarget(m_Target.Transform);
    }

    /// <summary>
    /// The follower moves by just the part beyond the margin: a target at 3 gives 3 - 2 = 1, and
    /// one at -4 gives -4 + 1 = -3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f)]    // inside the dead zone ahead
    [InlineData(3f, 1f)]      // past the forward margin
    [InlineData(-0.5f, 0f)]   // inside the dead zone behind
    [InlineData(-4f, -3f)]    // past the backward margin
    public void Follow_mode_moves_only_past_the_margins(float targetX, float followerX)
    {
        MoveTarget(new Vector3(targetX, 0f, 0f));

        Assert.Equal(followerX, m_Follower.Transform.Position.X, 4);
    }

    [Fact]
    public void Follow_mode_keeps_its_offset_and_stays_when_the_target_stops()
    {
        m_Follower.Offset = new Vector3(0f, 5f, 0f);
        m_Follower.Transform.Position = new Vector3(0f, 5f, 0f);
        m_Follower.SetTarget(m_Target.Transform);

        MoveTarget(new Vector3(4f, 0f, 0f));
        Assert.Equal(new Vector3(2f, 5f, 0f), m_Follower.Transform.Position);

        // The target steps back to 3, now 1 ahead of the follower's x of 2 and so within the
        // margins; nothing may move, even over several frames.
        m_Target.Transform.Position = new Vector3(3f, 0f, 0f);
        StepFrames(1);
        Assert.Equal(new Vector3(2f, 5f, 0f), m_Follower.Transform.Position);
        StepFrames(5);
        Assert.Equal(new Vector3(2f, 5f, 0f), m_Follower.Transform.Position);
    }

    /// <summary>
    /// The goal is 12 - 2 = 10. At 0.5 a frame that takes 20 frames, so the first frame has not
    /// arrived and the 31st has.
    /// </summary>
    [Fact]
    public void Goto_mode_travels_at_its_speed_and_reports_arrival()
    {
        m_Follower.SetTargetMode(FollowTargetMargen.TargetMode.TARGET_GOTO);

        MoveTarget(new Vector3(12f, 0f, 0f));
        Assert.Equal(0.5f, m_Follower.Transform.Position.X, 4);
        Assert.False(m_Follower.IsGetTarget());

        StepFrames(30);
        Assert.True(m_Follower.IsGetTarget());
        Assert.Equal(10f, m_Follower.Transform.Position.X, 4);
    }

    /// <summary>
    /// A null target is allowed and leaves the follower where it was put.
    /// </summary>
    [Fact]
    public void Without_a_target_it_stays()
    {
        m_Follower.SetTarget(null);
        m_Follower.Transform.Position = new Vector3(7f, 0f, 0f);

        StepFrames(3);

        Assert.Equal(new Vector3(7f, 0f, 0f), m_Follower.Transform.Position);
    }

    void MoveTarget(Vector3 to)
    {
        m_Target.Transform.Position = to;
        StepFrames(1);
    }
}

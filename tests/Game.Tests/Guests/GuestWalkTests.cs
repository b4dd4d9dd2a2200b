/*
 * Checks where guests stand in the queue and how they walk to, past and away from it.
 * GetQueuePoint turns a rank into a position, and the tests place a guest relative to that point,
 * enter a walking state and run frames until the state changes or a set time is over. Arrival at a
 * queue point ends the walk in a new state, leaving ends in the guest's destruction, and escaping
 * ends at a fixed spot with the state kept.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using State = CounterDays.Game.Components.GuestCharacter.State;

namespace CounterDays.Game.Tests.Guests;

public class GuestWalkTests
{
    readonly HeadlessHost m_Host;
    readonly Transform m_Root;

    public GuestWalkTests() => m_Host = CounterRig.NewHost(out _, out m_Root);

    /// <summary>
    /// Places are 1.5 units apart: rank 3 stands at -4.5 and rank 7 at -10.5. Rank 8 moves 8 units
    /// to the side at -12, and from there the line runs back, so rank 9 is at -10.5 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(3, 0f, 0f, -4.5f)]
    [InlineData(7, 0f, 0f, -10.5f)]
    [InlineData(8, 8f, 0f, -12f)]
    [InlineData(9, 8f, 0f, -10.5f)]
    public void Queue_points_form_a_line_that_turns_at_rank_eight(int rank, float x, float y, float z)
    {
        var root = new Vector3(1f, 0.5f, 2f);
        Assert.Equal(root + new Vector3(x, y, z), GuestCharacter.GetQueuePoint(root, rank));
    }

    // Walk-in as the queue is built: 5 units back along the queue axis (+z for the second line), at the fast speed.
    [Theory]
    [InlineData(0, State.MoveFront, State.ScanWait, GuestCharacter.NormalWalkSpeed)]
    [InlineData(2, State.MoveFront, State.Wait, GuestCharacter.NormalWalkSpeed)]
    [InlineData(9, State.MoveFront, State.Wait, GuestCharacter.NormalWalkSpeed)]
    [InlineData(0, State.InitWalk, State.ScanWait, GuestCharacter.FastWalkSpeed)]
    [InlineData(10, State.InitWalk, State.Wait, GuestCharacter.FastWalkSpeed)]
    public void Walking_guest_reaches_its_queue_point_and_stops(int rank, State walk, State arrived, float speedAfter)
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank);
        var target = GuestCharacter.GetQueuePoint(m_Root.Position, rank);
        guest.Transform.Position = target + new Vector3(0f, 0f, rank > 7 ? 5f : -5f);
        // The fast speed is set for both walks so that the expected speed afterwards means
        // something: arriving from MoveFront resets it to normal, arriving from InitWalk leaves it
        // fast.
        guest.WalkSpeed = GuestCharacter.FastWalkSpeed;
        guest.ChangeState(walk);

        // The wait ends as soon as the walking state is left, and fails after 120 frames, or two
        // seconds.
        Assert.True(m_Host.RunUntil(() => guest.GetState() != walk, 120));

        Assert.Equal(arrived, guest.GetState());
        Assert.Equal(speedAfter, guest.WalkSpeed);
        var stoppedAt = guest.Transform.Position;
        // The guest is not snapped onto the point, so he may stop up to one frame's step away,
        // plus a little for rounding.
        Assert.True(Vector3.Distance(stoppedAt, target) <= GuestCharacter.FastWalkSpeed / 60f + 1e-4f);
        m_Host.RunFrames(30);
        Assert.Equal(stoppedAt, guest.Transform.Position);
    }

    [Fact]
    public void Walking_guest_faces_where_it_goes_even_when_called_up_in_the_middle_of_a_turn()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 1);
        guest.Transform.Position += new Vector3(0f, 0f, -3f);
        // ScanWait starts a half-second turn away from the queue axis. After five frames it is
        // still running, and MoveFront has to override it, or the guest would walk with his body
        // turned aside.
        guest.ChangeState(State.ScanWait);
        m_Host.RunFrames(5);
        guest.ChangeState(State.MoveFront);
        m_Host.RunFrames(3);
        Assert.True(Vector3.Dot(guest.Transform.Forward, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void A_guest_that_overshoots_in_one_long_frame_stops_where_it_stands_without_stepping_back()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 1);
        var target = GuestCharacter.GetQueuePoint(m_Root.Position, 1);
        guest.Transform.Position = target + new Vector3(0f, 0f, -1f);
        guest.ChangeState(State.MoveFront);

        // A single half-second step carries the guest beyond the point 1 unit ahead. The state is
        // still MoveFront then; arrival is noticed in the following step, which changes the state
        // without moving him back.
        m_Host.World.Step(0.5f);
        var past = guest.Transform.Position;
        Assert.True(past.Z > target.Z);
        Assert.Equal(State.MoveFront, guest.GetState());

        m_Host.World.Step(1f / 60f);
        Assert.Equal(State.Wait, guest.GetState());
        Assert.Equal(past, guest.Transform.Position);
    }

    [Fact]
    public void Leaving_guest_walks_past_the_counter_and_destroys_itself_there()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 0);
        var exit = GuestCharacter.GetQueuePoint(m_Root.Position, 0) + new Vector3(0f, 0f, 5f);
        guest.ChangeState(State.GetOut);

        // After 80 frames the guest must be under 1 unit from the exit but still alive, which pins
        // the destruction to the exit and not to the start of the walk.
        m_Host.RunFrames(80);
        Assert.False(guest.IsDestroyed);
        float near = Vector3.Distance(guest.Transform.Position, exit);
        Assert.True(near is > 0f and < 1f, $"distance to the exit {near}");

        Assert.True(m_Host.RunUntil(() => guest.IsDestroyed, 30));
        Assert.Null(m_Root.Find("Guest"));
    }

    [Fact]
    public void Escaping_guest_runs_away_from_the_counter_and_stays_there()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 2);
        // The refuge is measured from the front point whatever the guest's own rank. Rank 2 stands
        // at -3, so he ends 2 units further back, exactly on the spot.
        var refuge = GuestCharacter.GetQueuePoint(m_Root.Position, 0) + new Vector3(0f, 0f, -5f);
        guest.ChangeState(State.Escape);
        m_Host.RunFrames(120);
        Assert.False(guest.IsDestroyed);
        Assert.Equal(refuge, guest.Transform.Position);
        Assert.Equal(State.Escape, guest.GetState());
    }
}

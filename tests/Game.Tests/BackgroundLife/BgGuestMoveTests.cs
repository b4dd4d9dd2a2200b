/*
 * Walks a single BgGuestMove through a headless world and checks where it stands and faces after a
 * known number of frames. The Walker helper places the object on its first end and sets both ends,
 * speed and delay before any frame runs. At 2 units a second and 60 frames a second, each expected
 * position follows from the time run.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;

namespace CounterDays.Game.Tests.BackgroundLife;

public class BgGuestMoveTests
{
    readonly HeadlessHost m_Host = new();

    BgGuestMove Walker(Vector3 from, Vector3 to, float delay)
    {
        var obj = m_Host.World.CreateObject("Walker");
        obj.Transform.Position = from;
        var move = obj.AddComponent<BgGuestMove>();
        move.Point0 = from;
        move.Point1 = to;
        move.Speed = 2f;
        move.Delay = delay;
        return move;
    }

    [Fact]
    public void AWalkerWithADelayOfTwoSecondsStandsStillForTwoSeconds()
    {
        var move = Walker(new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 10f), 2f);
        // One frame short of the 2 s delay, so the walker must not have moved at all; half a
        // second later it has gone about 0.5 s x 2 = 1 unit.
        m_Host.RunFrames(119);
        Assert.Equal(new Vector3(1f, 0f, 0f), move.Transform.Position);
        m_Host.RunSeconds(0.5f);
        Assert.InRange(move.Transform.Position.Z, 0.8f, 1.2f);
    }

    [Fact]
    public void WalkersFaceTheirWayAndComeBackOnALaneBeside()
    {
        var move = Walker(new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 4f), 0f);
        m_Host.RunFrames(2);
        Assert.True(Vector3.Dot(move.Transform.Forward, Vector3.UnitZ) > 0.99f);

        // The 4 units take 2 s, so by now the walker has turned, with its X shifted by 1.5 for the
        // way back; a further 2.1 s brings it round to the first lane.
        m_Host.RunSeconds(2.2f);
        Assert.Equal(1, move.StartIndex);
        Assert.Equal(2.5f, move.Transform.Position.X, 3);
        Assert.True(Vector3.Dot(move.Transform.Forward, -Vector3.UnitZ) > 0.99f);
        Assert.True(move.Transform.Position.Z < 4f);

        m_Host.RunSeconds(2.1f);
        Assert.Equal(0, move.StartIndex);
        Assert.Equal(1f, move.Transform.Position.X, 3);
    }

    [Fact]
    public void AWalkerStartingPartWayKeepsToItsEnds()
    {
        var move = Walker(new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, 5f), 0f);
        // Moving the first end behind the walker leaves it 8 units along a way of 10. Twelve
        // seconds cover 24 units, enough for 2 up, 10 down and 10 up again, so both ends are
        // reached.
        move.Point0 = new Vector3(0f, 0f, -5f);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 60 * 12; i++)
        {
            m_Host.Step();
            lowest = MathF.Min(lowest, move.Transform.Position.Z);
            highest = MathF.Max(highest, move.Transform.Position.Z);
        }
        Assert.InRange(lowest, -5.2f, -4.8f);
        Assert.InRange(highest, 4.8f, 5.2f);
    }
}

/*
 * Drives iterator-based sequences by stepping a world by hand, and checks when they resume, how a
 * throwing one is contained and what destroying the owner does to them. The sequences are local
 * iterators that write to captured locals, which the tests read after the steps.
 */
using System.Collections;

namespace CounterDays.Engine.Tests;

public class SequenceTests
{
    static World NewWorld() => new(new PlatformServices { Log = new Log { EchoToStandardError = false } });

    [Fact]
    public void Half_second_wait_resumes_after_thirty_frames_of_a_sixtieth()
    {
        var world = NewWorld();
        var obj = world.CreateObject("owner");
        int resumedAt = -1;
        IEnumerator Run()
        {
            yield return Wait.Seconds(0.5f);
            resumedAt = (int)world.Time.FrameCount;
        }
        world.Step(1 / 60f);
        world.Sequences.Start(obj, Run());
        for (int i = 0; i < 40; i++) world.Step(1 / 60f);
        // One step runs before the start, so the wait begins at frame 1; 0.5 s is 30 steps of 1/60
        // s, and 1 + 30 = 31. A result of -1 would mean it never resumed.
        Assert.Equal(31, resumedAt);
    }

    [Fact]
    public void A_sequence_that_throws_stops_alone_is_counted_and_logged_in_one_line()
    {
        var world = NewWorld();
        var obj = world.CreateObject("owner");
        int steady = 0;
        IEnumerator Broken()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("no guest\nat the counter");
        }
        IEnumerator Steady()
        {
            while (true)
            {
                steady++;
                yield return Wait.Frame;
            }
        }
        world.Sequences.Start(obj, Broken());
        world.Sequences.Start(obj, Steady());
        for (int i = 0; i < 5; i++) world.Step(1 / 60f);

        Assert.Equal(1, world.Sequences.FailureCount);
        // Started sequences take their first step at once, then one a frame.
        Assert.Equal(6, steady);
        var error = Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Error);
        // The expected text is a verbatim string, so its \n is a backslash and a letter: the real
        // newline in the exception message must be escaped to keep the entry on one line.
        Assert.Equal(@"sequence of 'owner' failed: InvalidOperationException: no guest\nat the counter", error.Message);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_sequences()
    {
        var world = NewWorld();
        var obj = world.CreateObject("owner");
        bool reached = false;
        IEnumerator Run()
        {
            yield return Wait.Frame;
            reached = true;
        }
        // Start has already run the iterator up to its yield, so only a resume after Destroy could
        // set the flag.
        world.Sequences.Start(obj, Run());
        obj.Destroy();
        world.Step(1 / 60f);
        Assert.False(reached);
        Assert.Equal(0, world.Sequences.Count);
    }
}

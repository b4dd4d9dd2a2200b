/*
 * Records a short headless run on a ReplayTape, sends the tape through its text form and plays it
 * into a second run, which must make the same random draws and match the recorded digests. Run
 * builds the same two-button scene with the same seed for both roles, and the comparison rests on
 * that. Further tests alter one recorded input, feed the reader faulty texts, and check a tape
 * with measured frame lengths.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

public class ReplayTests
{
    /// <summary>A headless run with two buttons; each tap draws a random number, as a game's taps do.</summary>
    sealed class Run
    {
        public readonly HeadlessHost Host;
        public readonly List<int> Draws = new();
        /// <summary>
        /// These points are the centres of the buttons as well as the places tapped. The buttons
        /// are 200 wide, so they cover x 100 to 300 and 420 to 620 and do not overlap.
        /// </summary>
        public readonly Vector2 Left = new(200f, 600f);
        public readonly Vector2 Right = new(520f, 600f);

        public Run(ReplayRecorder? recorder = null, ReplayPlayer? replay = null)
        {
            Host = new HeadlessHost(new HeadlessHostOptions { Seed = 11, Log = new Log { EchoToStandardError = false }, Recorder = recorder, Replay = replay });
            var canvas = Ui.Canvas(Host.World, "Canvas");
            foreach (var (name, at) in new[] { ("Left", Left), ("Right", Right) })
            {
                var button = Ui.Button(canvas.Rect, name, name, Color.White, Color.Black);
                // Placed by the top left corner, so half of the 200 x 100 size is taken off the
                // centre.
                button.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, at - new Vector2(100f, 50f), new Vector2(200f, 100f), Anchors.TopLeft);
                // Each draw advances the world's random state, so a lost, extra or moved tap shows
                // in the results that follow.
                button.OnClick += () => Draws.Add(Host.World.Random.Range(0, 1000));
            }
            // Recorder and player both begin once the buttons exist and before the first frame, so
            // the two runs start from the same world.
            recorder?.Begin(Host.World, Host.Platform.Preferences, []);
            replay?.Begin(Host.World);
        }

        /// <summary>Plays the recorded inputs: taps, keys, a button and the wheel.</summary>
        public void Play()
        {
            // The test that looks for the key and the button in frame 7 depends on these five
            // frames and the tap after them; a change here moves that number.
            Host.RunFrames(5);
            Host.Tap(Left);
            Host.PressKey(Key.Digit4, KeyModifiers.Shift);
            Host.PressButton(GamepadButton.Y);
            Host.RunFrames(3);
            Host.Tap(Right);
            Host.RunFrames(2);
            Host.Tap(Left);
            Host.RunFrames(4);
        }
    }

    static ReplayTape Record(out List<int> draws)
    {
        var recorder = new ReplayRecorder(new ReplayTape { Culture = "en-US" });
        var run = new Run(recorder);
        run.Play();
        draws = run.Draws;
        return recorder.Tape;
    }

    static ReplayTape ThroughText(ReplayTape tape)
    {
        // Going through the text makes the replay tests cover the writer and the reader as well as
        // the tape in memory.
        var text = new StringWriter();
        tape.Write(text);
        return ReplayTape.Read(new StringReader(text.ToString()));
    }

    [Fact]
    public void A_replay_read_back_from_its_text_plays_the_run_again_frame_for_frame()
    {
        var tape = ThroughText(Record(out var draws));
        var player = new ReplayPlayer(tape);
        // Play is not called on this run: its taps come from the tape alone, through the player.
        var replay = new Run(replay: player);
        while (!player.IsFinished(replay.Host.FrameCount)) replay.Host.Step();

        Assert.Null(player.DivergedAt);
        Assert.Equal(draws, replay.Draws);
        // Three taps give three draws. Without this check two empty lists would pass as equal.
        Assert.Equal(3, draws.Count);
        Assert.Equal((11, "en-US"), (tape.Seed, tape.Culture));
        Assert.Contains(new ReplayEvent(7, ReplayEventKind.Key, (int)Key.Digit4, (int)KeyModifiers.Shift), Events(tape));
        Assert.Contains(new ReplayEvent(7, ReplayEventKind.Button, (int)GamepadButton.Y), Events(tape));
    }

    [Fact]
    public void A_tap_moved_to_the_other_button_is_found_at_the_frame_it_came_down()
    {
        var tape = ThroughText(Record(out _));
        int index = -1;
        // Finds the second pointer press, which is the tap on the right button. The loop stops
        // once index is set; a tape without a second press leaves it at -1 and the lookup below
        // throws.
        for (int i = 0, downs = 0; i < tape.Events.Count && index < 0; i++)
            if (tape.Events[i] is { Kind: ReplayEventKind.Pointer, Code: 1 } && ++downs == 2) index = i;
        var moved = tape.Events[index];
        // Both buttons are centred at y 600, so changing x to 200 is enough to land on the left
        // one. The digests stay as recorded, and they are what exposes the change.
        var player = new ReplayPlayer(Copy(tape, index, moved with { X = 200f }));
        var replay = new Run(replay: player);
        while (!player.IsFinished(replay.Host.FrameCount) && player.DivergedAt is null) replay.Host.Step();

        Assert.Equal(moved.Frame, player.DivergedAt);
    }

    /// <summary>
    /// An empty expectation marks the one valid text: its digest line stands for frame 0 and the
    /// equals sign repeats it for frame 1, which makes two frames. The same line under "frames 3"
    /// is one digest short.
    /// </summary>
    [Theory]
    [InlineData("hello\n", "line 1: this is not a replay of the game")]
    [InlineData("counterdays-replay 9\nend\n", "line 1: a replay of another format (9)")]
    [InlineData("counterdays-replay 1\nseed 3\nframes 0\n", "no end line")]
    [InlineData("counterdays-replay 1\nframes 2\nd 0 00000001 =\nend\n", "")]
    [InlineData("counterdays-replay 1\nframes 3\nd 0 00000001 =\nend\n", "says 3 frames but holds the digests of 2")]
    [InlineData("counterdays-replay 1\nframes 1\n0 k NoSuchKey 0\nd 0 00000001\nend\n", "line 3: no key named 'NoSuchKey'")]
    [InlineData("counterdays-replay 1\nframes 1\n0 p 1.5\nd 0 00000001\nend\n", "line 3: cannot read '0 p 1.5'")]
    [InlineData("counterdays-replay 1\nframes 2\n1 g A\n0 g B\nd 0 00000001 =\nend\n", "line 4: an input out of frame order")]
    [InlineData("counterdays-replay 1\nstep measured\nframes 1\nd 0 00000001\nend\n", "holds 0 frame lengths for 1 frames")]
    [InlineData("counterdays-replay 1\nframes 1\nd 0 =\nend\n", "line 3: a digest repeats none before it")]
    public void A_text_that_is_no_replay_is_refused_naming_the_line_and_the_fault(string text, string expected)
    {
        if (expected.Length == 0)
        {
            Assert.Equal(2, ReplayTape.Read(new StringReader(text)).FrameCount);
            return;
        }
        var e = Assert.ThrowsAny<FormatException>(() => ReplayTape.Read(new StringReader(text)));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_window_run_keeps_each_frame_s_length_and_its_world_steps_at_most_a_tenth_of_a_second()
    {
        var tape = new ReplayTape { FixedStep = false };
        tape.StepMicros.Add(16_700);
        // Lengths are in microseconds, so this is a quarter of a second. The tape must keep it
        // whole, and just the conversion to a world step cuts it to 0.1.
        tape.StepMicros.Add(250_000);
        tape.Digests.Add(1);
        tape.Digests.Add(2);
        tape.Marks.Add(new ReplayMark(1, "day 4"));
        // The value holds a line break, quotes and a space, which a format read line by line must
        // bring back unchanged.
        tape.Store.Add(new("SaveData", "{\"Level\":4,\n\"x\":\"a b\"}"));
        var back = ThroughText(tape);

        Assert.False(back.FixedStep);
        Assert.Equal([16_700, 250_000], [back.StepMicros[0], back.StepMicros[1]]);
        Assert.Equal(0.1f, ReplayTape.StepSeconds(back.StepMicros[1]));
        Assert.Equal(new ReplayMark(1, "day 4"), back.LastMark("day "));
        Assert.Equal(tape.Store, back.Store);
    }

    static List<ReplayEvent> Events(ReplayTape tape)
    {
        var events = new List<ReplayEvent>();
        for (int i = 0; i < tape.Events.Count; i++) events.Add(tape.Events[i]);
        return events;
    }

    /// <summary>
    /// Carries over the seed, clock, culture, events and digests, with one event replaced. Marks,
    /// stored values and measured frame lengths are not copied, so it suits tapes that do without
    /// them.
    /// </summary>
    static ReplayTape Copy(ReplayTape tape, int changedIndex, ReplayEvent changed)
    {
        var copy = new ReplayTape { Seed = tape.Seed, StartClock = tape.StartClock, Culture = tape.Culture };
        for (int i = 0; i < tape.Events.Count; i++) copy.Events.Add(i == changedIndex ? changed : tape.Events[i]);
        for (int i = 0; i < tape.Digests.Count; i++) copy.Digests.Add(tape.Digests[i]);
        return copy;
    }
}

/*
 * Records three days played by a bot, plays the tape back without the bot and compares the day
 * lines of the two runs. The fixture does the costly recording once and keeps the tape as text, so
 * each test parses a tape of its own and can alter it without touching another test's. Play runs
 * such a tape in a fresh host until it ends or diverges. One test expects a full match, the other
 * moves a single tap and expects the divergence at that tap's frame.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Replay;

/// <summary>Three days the bot played, kept as a replay the way the app keeps one, once for every test of the class.</summary>
public sealed class RecordedDays
{
    public const int Days = 3;

    public RecordedDays()
    {
        var recorder = new ReplayRecorder(new ReplayTape());
        var output = new StringWriter();
        var host = new HeadlessHost(new HeadlessHostOptions { Seed = 5, Log = new Log { EchoToStandardError = false }, Recorder = recorder });
        GameBoot.Start(host.World);
        recorder.Begin(host.World, host.Platform.Preferences, [SaveDataManager.SaveDataKey]);
        // The marks give each day's starting frame on the tape; the day lines compared later come
        // from the bot's output, not from this watch.
        DayWatch.Attach(host.World, null, null).DayStarted += day => recorder.Mark("day " + day);
        var bot = AutoplayBot.Attach(host.World, host.Pointer, Days, output);
        Assert.True(host.RunUntil(() => bot.IsFinished, 60 * 60 * 5 * Days), "the bot did not finish its days:\n" + output);
        host.World.Close();
        var text = new StringWriter();
        recorder.Tape.Write(text);
        Text = text.ToString();
        BotLines = DayLinesOf(output.ToString());
    }

    /// <summary>The replay as its file holds it.</summary>
    public string Text { get; }

    /// <summary>The bot's lines of the days played (its lines about home left out).</summary>
    public string[] BotLines { get; }

    public ReplayTape Tape() => ReplayTape.Read(new StringReader(Text));

    /// <summary>
    /// Keeps lines by their ordinal prefix. Trimming also drops the carriage return some platforms
    /// write, so both runs compare equal.
    /// </summary>
    public static string[] DayLinesOf(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("day ", StringComparison.Ordinal) || l.StartsWith("sale stage ", StringComparison.Ordinal)).ToArray();
}

public sealed class AutoplayReplayTests(RecordedDays recorded) : IClassFixture<RecordedDays>
{
    /// <summary>Plays a tape back headless with a watch writing its day lines, to its end or to where it stops matching.</summary>
    static (ReplayPlayer Player, string[] Lines) Play(ReplayTape tape)
    {
        var output = new StringWriter();
        var player = new ReplayPlayer(tape);
        var store = new MemoryPreferenceStore();
        // The preferences saved on the tape go in before the game boots, so it starts from the
        // stored state the recording had.
        foreach (var (key, value) in tape.Store) store.SetString(key, value);
        var host = new HeadlessHost(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false }, Replay = player, Preferences = store });
        GameBoot.Start(host.World);
        player.Begin(host.World);
        DayWatch.Attach(host.World, output, "replay");
        while (!player.IsFinished(host.FrameCount) && player.DivergedAt is null) host.Step();
        host.World.Close();
        return (player, RecordedDays.DayLinesOf(output.ToString()));
    }

    [Fact]
    public void A_recorded_autoplay_played_back_without_the_bot_prints_the_same_day_lines_and_matches_to_its_last_frame()
    {
        var tape = recorded.Tape();
        var (player, lines) = Play(tape);

        Assert.Null(player.DivergedAt);
        // Guards the comparison below, which two empty arrays would pass.
        Assert.Equal(RecordedDays.Days, recorded.BotLines.Length);
        Assert.Equal(recorded.BotLines, lines);
        Assert.Equal(["day 1", "day 2", "day 3"], tape.Marks.Select(m => m.Text));
    }

    [Fact]
    public void One_tap_of_the_second_day_moved_aside_is_reported_at_the_frame_it_came_down()
    {
        var tape = recorded.Tape();
        int dayTwo = tape.Marks[1].Frame;
        int index = -1;
        for (int i = 0; i < tape.Events.Count && index < 0; i++)
            if (tape.Events[i] is { Kind: ReplayEventKind.Pointer, Code: 1 } e && e.Frame > dayTwo) index = i;
        var tap = tape.Events[index];
        // A tap at X 100 goes to 700 and one at X 500 goes to 20, so it always lands far from
        // where it was.
        var changed = ReplayTape.Read(new StringReader(recorded.Text.Replace(Line(tap), Line(tap with { X = tap.X < 360f ? 700f : 20f, Y = 30f }))));

        var (player, lines) = Play(changed);

        Assert.Equal(tap.Frame, player.DivergedAt);
        // The first day, before the change, went as it was played.
        Assert.Equal(recorded.BotLines[0], Assert.Single(lines));
    }

    /// <summary>
    /// Must match the tape's own text exactly, or the replacement changes nothing. The newlines at
    /// both ends keep it from matching part of a longer line.
    /// </summary>
    static string Line(ReplayEvent e) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"\n{e.Frame} p {e.X:R} {e.Y:R} {e.Code}\n");
}

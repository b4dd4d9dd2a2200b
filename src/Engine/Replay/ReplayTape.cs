using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CounterDays.Engine;

/// <summary>What kind of input an event of a replay is.</summary>
public enum ReplayEventKind : byte
{
    /// <summary>A state of the pointer: <c>X</c>, <c>Y</c>, and <c>Code</c> 1 while held.</summary>
    Pointer,
    /// <summary>A key press: <c>Code</c> the key, <c>Extra</c> the modifiers.</summary>
    Key,
    /// <summary>A gamepad button press: <c>Code</c> the button.</summary>
    Button,
    /// <summary>The wheel turned by <c>X</c> notches.</summary>
    Wheel,
    /// <summary>The window lost (<c>Code</c> 0) or regained (1) the focus.</summary>
    Focus,
}

/// <summary>One input of a replay, at the frame that read it.</summary>
public readonly record struct ReplayEvent(int Frame, ReplayEventKind Kind, int Code, int Extra = 0, float X = 0f, float Y = 0f);

/// <summary>A note at a frame of a replay, such as where a day began.</summary>
public readonly record struct ReplayMark(int Frame, string Text);

/// <summary>
/// A run kept so that it can be played again frame for frame: the seed, the clock at the start, the culture, the
/// stored preferences the run began from, every input with the frame that read it, the length of every frame when the
/// frames were measured (a window) rather than fixed (headless), and the world's digest after every frame, which a
/// replay must meet to match. Kept as lines of text, one input a line.
/// </summary>
public sealed class ReplayTape
{
    public const string Magic = "counterdays-replay";
    public const int FormatVersion = 1;

    /// <summary>Microseconds of a fixed frame's clock step, and a measured frame's longest world step.</summary>
    public const int MaxStepMicros = 100_000;

    const int BlockLength = 60;

    // Readable quotes in the stored record; control characters stay escaped, so a value keeps to its one line.
    static readonly JsonSerializerOptions s_Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string AppVersion { get; set; } = "";
    public int Seed { get; set; }

    /// <summary>The device clock's reading at the first frame.</summary>
    public DateTime StartClock { get; set; }

    public string Culture { get; set; } = "";

    /// <summary>Frames stepped by 1/60 s (headless); otherwise each frame's length is kept.</summary>
    public bool FixedStep { get; set; } = true;

    /// <summary>Switches the run started with that change what it does ("offline", "debug-console").</summary>
    public List<string> Flags { get; } = new();

    /// <summary>The stored preferences the run started from, by key.</summary>
    public List<KeyValuePair<string, string>> Store { get; } = new();

    public ChunkedList<ReplayEvent> Events { get; } = new(4096);

    public List<ReplayMark> Marks { get; } = new();

    /// <summary>Each frame's length in microseconds, when measured.</summary>
    public ChunkedList<int> StepMicros { get; } = new();

    /// <summary>The world's digest after each frame.</summary>
    public ChunkedList<uint> Digests { get; } = new();

    /// <summary>Frames the run lasted.</summary>
    public int FrameCount => Digests.Count;

    /// <summary>The world step of a measured frame, in seconds: its length, at most a tenth of a second.</summary>
    public static float StepSeconds(int micros) => Math.Min(micros, MaxStepMicros) / 1_000_000f;

    /// <summary>The last mark whose text starts with <paramref name="prefix"/>, or none.</summary>
    public ReplayMark? LastMark(string prefix)
    {
        for (int i = Marks.Count - 1; i >= 0; i--)
            if (Marks[i].Text.StartsWith(prefix, StringComparison.Ordinal)) return Marks[i];
        return null;
    }

    public void Write(TextWriter writer)
    {
        var c = CultureInfo.InvariantCulture;
        writer.WriteLine(Magic + " " + FormatVersion.ToString(c));
        writer.WriteLine("version " + AppVersion);
        writer.WriteLine("seed " + Seed.ToString(c));
        writer.WriteLine("clock " + StartClock.Ticks.ToString(c));
        writer.WriteLine("culture " + Culture);
        writer.WriteLine("step " + (FixedStep ? "fixed" : "measured"));
        foreach (var flag in Flags) writer.WriteLine("flag " + flag);
        foreach (var (key, value) in Store) writer.WriteLine("store " + JsonSerializer.Serialize(key, s_Json) + " " + JsonSerializer.Serialize(value, s_Json));
        writer.WriteLine("frames " + FrameCount.ToString(c));
        int mark = 0;
        for (int i = 0; i < Events.Count; i++)
        {
            var e = Events[i];
            for (; mark < Marks.Count && Marks[mark].Frame <= e.Frame; mark++) WriteMark(writer, Marks[mark]);
            writer.WriteLine(EventLine(e));
        }
        for (; mark < Marks.Count; mark++) WriteMark(writer, Marks[mark]);
        if (!FixedStep) WriteBlocks(writer, "t", StepMicros.Count, i => StepMicros[i].ToString(c));
        WriteBlocks(writer, "d", Digests.Count, i => i > 0 && Digests[i] == Digests[i - 1] ? "=" : Digests[i].ToString("x8", c));
        writer.WriteLine("end");
    }

    static void WriteMark(TextWriter writer, ReplayMark mark) =>
        writer.WriteLine("m " + mark.Frame.ToString(CultureInfo.InvariantCulture) + " " + mark.Text);

    static string EventLine(ReplayEvent e)
    {
        var c = CultureInfo.InvariantCulture;
        string frame = e.Frame.ToString(c);
        return e.Kind switch
        {
            ReplayEventKind.Pointer => $"{frame} p {e.X.ToString("R", c)} {e.Y.ToString("R", c)} {e.Code.ToString(c)}",
            ReplayEventKind.Key => $"{frame} k {((Key)e.Code).ToString()} {e.Extra.ToString(c)}",
            ReplayEventKind.Button => $"{frame} g {((GamepadButton)e.Code).ToString()}",
            ReplayEventKind.Wheel => $"{frame} w {e.X.ToString("R", c)}",
            _ => $"{frame} f {e.Code.ToString(c)}",
        };
    }

    static void WriteBlocks(TextWriter writer, string tag, int count, Func<int, string> value)
    {
        var line = new StringBuilder();
        for (int start = 0; start < count; start += BlockLength)
        {
            line.Clear().Append(tag).Append(' ').Append(start.ToString(CultureInfo.InvariantCulture));
            for (int i = start; i < count && i < start + BlockLength; i++) line.Append(' ').Append(value(i));
            writer.WriteLine(line);
        }
    }

    /// <summary>Reads a tape; a text that is not one throws <see cref="FormatException"/> naming the line and what is wrong.</summary>
    public static ReplayTape Read(TextReader reader)
    {
        var tape = new ReplayTape();
        int number = 0;
        string? Next()
        {
            number++;
            return reader.ReadLine();
        }
        FormatException Bad(string what) => new TapeError($"line {number.ToString(CultureInfo.InvariantCulture)}: {what}");

        var first = Next();
        if (first is null || !first.StartsWith(Magic + " ", StringComparison.Ordinal)) throw Bad("this is not a replay of the game");
        if (first != Magic + " " + FormatVersion.ToString(CultureInfo.InvariantCulture)) throw Bad("a replay of another format (" + first[(Magic.Length + 1)..] + ")");
        int frames = -1;
        bool ended = false;
        int lastFrame = 0;
        for (var line = Next(); line is not null; line = Next())
        {
            if (line.Length == 0) continue;
            if (ended) throw Bad("text after the end");
            var parts = line.Split(' ');
            try
            {
                switch (parts[0])
                {
                    case "version": tape.AppVersion = Rest(line); break;
                    case "seed": tape.Seed = Int(parts[1]); break;
                    case "clock": tape.StartClock = new DateTime(long.Parse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture), DateTimeKind.Local); break;
                    case "culture": tape.Culture = Rest(line); break;
                    case "step": tape.FixedStep = parts[1] switch { "fixed" => true, "measured" => false, _ => throw Bad("a step that is neither fixed nor measured") }; break;
                    case "flag": tape.Flags.Add(Rest(line)); break;
                    case "store":
                    {
                        var reader2 = new Utf8JsonReader(Encoding.UTF8.GetBytes(Rest(line)), new JsonReaderOptions { AllowMultipleValues = true });
                        string key = ReadString(ref reader2), value = ReadString(ref reader2);
                        tape.Store.Add(new(key, value));
                        break;
                    }
                    case "frames": frames = Int(parts[1]); break;
                    case "m":
                        tape.Marks.Add(new ReplayMark(Int(parts[1]), line[(parts[0].Length + parts[1].Length + 2)..]));
                        break;
                    case "t": ReadBlock(parts, tape.StepMicros.Count, v => tape.StepMicros.Add(Int(v)), Bad); break;
                    case "d":
                        ReadBlock(parts, tape.Digests.Count, v => tape.Digests.Add(v == "="
                            ? tape.Digests.Count > 0 ? tape.Digests[tape.Digests.Count - 1] : throw Bad("a digest repeats none before it")
                            : uint.Parse(v, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)), Bad);
                        break;
                    case "end": ended = true; break;
                    default:
                        var e = ReadEvent(parts, Bad);
                        if (e.Frame < lastFrame) throw Bad("an input out of frame order");
                        lastFrame = e.Frame;
                        tape.Events.Add(e);
                        break;
                }
            }
            catch (Exception ex) when (ex is IndexOutOfRangeException or ArgumentOutOfRangeException or OverflowException or JsonException or (FormatException and not TapeError))
            {
                throw Bad("cannot read '" + (line.Length > 60 ? line[..60] + "…" : line) + "'");
            }
        }
        if (!ended) throw Bad("the replay ends early (no end line)");
        if (frames != tape.FrameCount) throw Bad($"the replay says {frames} frames but holds the digests of {tape.FrameCount}");
        if (!tape.FixedStep && tape.StepMicros.Count != tape.FrameCount) throw Bad($"the replay holds {tape.StepMicros.Count} frame lengths for {tape.FrameCount} frames");
        return tape;
    }

    /// <summary>A line the tape's reader found wrong, already worded; other format errors are worded by the line they are in.</summary>
    sealed class TapeError(string message) : FormatException(message);

    static string Rest(string line) => line.IndexOf(' ') is var space and >= 0 ? line[(space + 1)..] : "";

    static int Int(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    static string ReadString(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.String) throw new JsonException("a text was expected");
        return reader.GetString()!;
    }

    static void ReadBlock(string[] parts, int count, Action<string> add, Func<string, FormatException> bad)
    {
        if (Int(parts[1]) != count) throw bad("a block of frames out of order");
        for (int i = 2; i < parts.Length; i++) add(parts[i]);
    }

    static ReplayEvent ReadEvent(string[] parts, Func<string, FormatException> bad)
    {
        int frame = Int(parts[0]);
        if (frame < 0) throw bad("an input before the first frame");
        switch (parts[1])
        {
            case "p": return new ReplayEvent(frame, ReplayEventKind.Pointer, Int(parts[4]), 0, Float(parts[2]), Float(parts[3]));
            case "k":
                if (!Enum.TryParse<Key>(parts[2], out var key) || !Enum.IsDefined(key)) throw bad("no key named '" + parts[2] + "'");
                return new ReplayEvent(frame, ReplayEventKind.Key, (int)key, Int(parts[3]));
            case "g":
                if (!Enum.TryParse<GamepadButton>(parts[2], out var button) || !Enum.IsDefined(button)) throw bad("no gamepad button named '" + parts[2] + "'");
                return new ReplayEvent(frame, ReplayEventKind.Button, (int)button);
            case "w": return new ReplayEvent(frame, ReplayEventKind.Wheel, 0, 0, Float(parts[2]));
            case "f": return new ReplayEvent(frame, ReplayEventKind.Focus, Int(parts[2]));
            default: throw bad("no input of kind '" + parts[1] + "'");
        }
    }
}

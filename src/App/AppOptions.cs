/*
 * Turns the command line into an AppOptions object, or into a one-line error. TryParse walks the
 * arguments once, and the helpers that read a value move its index on past that value. Only after
 * the walk does it check which options go together, so their order on the command line does not
 * matter. The properties have private setters, so a parsed object cannot be changed from outside.
 * Nothing is printed and no path is opened here; that is left to the caller.
 */
using System.Globalization;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.App;

/// <summary>The command line of the app, read into plain values; a bad command line gives one clear message.</summary>
public sealed class AppOptions
{
    /// <summary>
    /// The 1000000 under --level is plain text, while the parser checks RecordLimits.MaxLevel, so a
    /// change to that limit needs this text changed too.
    /// </summary>
    public const string Usage =
        "usage: CounterDays [--headless] [--frames N] [--screenshot PATH] [--seed N] [--offline] [--save-dir DIR]\n" +
        "                  [--autoplay] [--input mouse|keyboard|gamepad] [--days N] [--level N] [--screenshot-moments DIR]\n" +
        "                  [--verbose] [--debug-console]\n" +
        "                  [--record FILE] [--replay FILE]\n" +
        "  --headless          run without a window (no display, no sound), with a fixed frame step of 1/60 s\n" +
        "  --frames N          stop after N frames\n" +
        "  --screenshot PATH   after the last frame, save the window's picture as a PNG\n" +
        "  --seed N            seed the random source, so that a run repeats\n" +
        "  --offline           behave as if the network could not be reached\n" +
        "  --save-dir DIR      keep the save file and the log in DIR instead of the user's configuration folder\n" +
        "  --autoplay          let the bot play: it taps as a careful player would and prints one line per day\n" +
        "  --input DEVICE      with --autoplay, what the bot plays with: mouse (the default), keyboard or gamepad,\n" +
        "                      using only that device's input\n" +
        "  --days N            with --autoplay, stop after N days\n" +
        "  --level N           start at day N, from 1 to 1000000 (the record keeps everything else)\n" +
        "  --screenshot-moments DIR  with --autoplay in the window, save a PNG in DIR when the menu, a basket, the card\n" +
        "                      terminal, the cash window and the result first show\n" +
        "  --verbose           print every log line on standard error, not only warnings and errors\n" +
        "  --debug-console     offer the debug console (F1) in a release build; development builds always do\n" +
        "  --record FILE       keep the run as a replay in FILE: its seed, starting record, clock and every input\n" +
        "  --replay FILE       play a replay back frame for frame (headless or in the window) and say where it stops\n" +
        "                      matching, if it does\n" +
        "  --help              show this text";

    public bool Headless { get; private set; }

    /// <summary>
    /// Null when not given, otherwise above 0.
    /// </summary>
    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// Null when not given, which differs from a given 0; negative seeds are accepted.
    /// </summary>
    public int? Seed { get; private set; }

    public bool Offline { get; private set; }

    public string? SaveDir { get; private set; }

    public bool Help { get; private set; }

    public bool Autoplay { get; private set; }

    /// <summary>What the bot plays with; given only with --autoplay.</summary>
    public AutoplayInput Input { get; private set; }

    /// <summary>
    /// Input holds a valid device even when the option is absent, so only this flag can tell that
    /// --input was given without --autoplay.
    /// </summary>
    bool m_InputGiven;

    /// <summary>
    /// Null when not given; when set, Autoplay is true as well, since TryParse refuses the one
    /// without the other.
    /// </summary>
    public int? Days { get; private set; }

    /// <summary>
    /// Null when not given, otherwise from 1 to RecordLimits.MaxLevel.
    /// </summary>
    public int? Level { get; private set; }

    public string? ScreenshotMomentsDir { get; private set; }

    public bool Verbose { get; private set; }

    /// <summary>The debug console was asked for; none leaves it to the build.</summary>
    public bool? DebugConsole { get; private set; }

    /// <summary>Where to keep the run as a replay.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>The replay to play back.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>Reads the arguments; on failure <paramref name="error"/> says what was wrong in one line.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        // Set before anything can fail, so on failure the caller gets a partly filled object; use
        // it only when the result is true.
        options = new AppOptions();
        error = "";
        // An option given twice keeps its last value, as each case simply overwrites the property.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless": options.Headless = true; break;
                case "--offline": options.Offline = true; break;
                // Does not end the walk: a later unknown option, or a combination refused below,
                // still makes the parse fail.
                case "--help" or "-h": options.Help = true; break;
                case "--autoplay": options.Autoplay = true; break;
                case "--verbose": options.Verbose = true; break;
                case "--debug-console": options.DebugConsole = true; break;
                case "--input":
                    // TryValue moves i onto the value, so the loop's own increment then lands on
                    // the next option.
                    if (!TryValue(args, ref i, out var input, out error)) return false;
                    if (!TryInput(input, out var device))
                    {
                        error = $"--input is mouse, keyboard or gamepad, not '{input}'";
                        return false;
                    }
                    options.Input = device;
                    options.m_InputGiven = true;
                    break;
                case "--days":
                    if (!TryCount(args, ref i, out var days, out error)) return false;
                    options.Days = days;
                    break;
                case "--level":
                    if (!TryCount(args, ref i, out var level, out error)) return false;
                    // TryCount has already refused 0 and below, so only the upper end is left to
                    // check.
                    if (level > RecordLimits.MaxLevel)
                    {
                        error = $"--level goes from 1 to {RecordLimits.MaxLevel.ToString(CultureInfo.InvariantCulture)}, not {level.ToString(CultureInfo.InvariantCulture)}";
                        return false;
                    }
                    options.Level = level;
                    break;
                case "--screenshot-moments":
                    if (!TryValue(args, ref i, out var moments, out error)) return false;
                    options.ScreenshotMomentsDir = moments;
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, out var frames, out error)) return false;
                    // NumberStyles.None takes digits only, so '+5', '1,000' and a number with
                    // spaces around it are refused, as is 3000000000, which overflows an int.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    {
                        error = $"--frames needs a whole number above 0, not '{frames}'";
                        return false;
                    }
                    options.Frames = n;
                    break;
                case "--seed":
                    if (!TryValue(args, ref i, out var seed, out error)) return false;
                    // A sign is allowed here, and '-5' gets this far because TryValue turns away
                    // only values that begin with two dashes.
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                    {
                        error = $"--seed needs a whole number, not '{seed}'";
                        return false;
                    }
                    options.Seed = s;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var path, out error)) return false;
                    options.ScreenshotPath = path;
                    break;
                case "--save-dir":
                    if (!TryValue(args, ref i, out var dir, out error)) return false;
                    options.SaveDir = dir;
                    break;
                case "--record":
                    if (!TryValue(args, ref i, out var record, out error)) return false;
                    options.RecordPath = record;
                    break;
                case "--replay":
                    if (!TryValue(args, ref i, out var replay, out error)) return false;
                    options.ReplayPath = replay;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return false;
            }
        }
        // From here on the options are checked against each other. This must follow the loop:
        // '--days 3 --autoplay' is valid although --autoplay comes last.
        if (options.Headless && options.ScreenshotPath is not null)
        {
            error = "--screenshot needs the window; a headless run draws no picture";
            return false;
        }
        if (options.Days is not null && !options.Autoplay)
        {
            error = "--days counts the bot's days; it needs --autoplay";
            return false;
        }
        if (options.m_InputGiven && !options.Autoplay)
        {
            error = "--input chooses what the bot plays with; it needs --autoplay";
            return false;
        }
        // Two conditions share one message: the option is refused in a headless run, and also in a
        // window without the bot.
        if (options.ScreenshotMomentsDir is not null && (options.Headless || !options.Autoplay))
        {
            error = "--screenshot-moments needs --autoplay in the window";
            return false;
        }
        // The pattern both tests for a conflict and names it; null means the replay can go ahead.
        if (options.ReplayPath is not null && ReplayConflict(options) is { } conflict)
        {
            error = $"--replay plays what the replay holds; it takes no {conflict}";
            return false;
        }
        return true;
    }

    /// <summary>An option a replay decides itself (its seed, its day, its inputs), or none.</summary>
    static string? ReplayConflict(AppOptions options)
    {
        // The first match is the one named, so several conflicts are reported one at a time.
        // --days, --input and --screenshot-moments need no test here: without --autoplay they have
        // already failed, and with it --autoplay is the conflict named. Options such as
        // --headless, --frames and --save-dir stay allowed with a replay.
        if (options.RecordPath is not null) return "--record";
        if (options.Autoplay) return "--autoplay";
        if (options.Seed is not null) return "--seed";
        if (options.Level is not null) return "--level";
        if (options.Offline) return "--offline";
        if (options.DebugConsole is not null) return "--debug-console";
        return null;
    }

    /// <summary>
    /// Matches the exact lower-case word, so 'Mouse' is refused. An unknown word becomes -1, which
    /// Enum.IsDefined rejects as long as the enum has no member of that value; a new device needs
    /// its word added to the switch.
    /// </summary>
    static bool TryInput(string text, out AutoplayInput input)
    {
        input = text switch
        {
            "mouse" => AutoplayInput.Mouse,
            "keyboard" => AutoplayInput.Keyboard,
            "gamepad" => AutoplayInput.Gamepad,
            _ => (AutoplayInput)(-1),
        };
        return Enum.IsDefined(input);
    }

    /// <summary>A whole number above 0 after the option.</summary>
    static bool TryCount(IReadOnlyList<string> args, ref int i, out int count, out string error)
    {
        count = 0;
        // Kept before TryValue moves i; read afterwards, args[i] would be the value and the
        // message would name the wrong thing.
        string name = args[i];
        if (!TryValue(args, ref i, out var text, out error)) return false;
        // A failed int.TryParse leaves count at 0, so callers must go by the result and not by the
        // count.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) || count <= 0)
        {
            error = $"{name} needs a whole number above 0, not '{text}'";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Takes the argument after the option and leaves i on it. With '--frames 10 --offline', i goes
    /// from 0 to 1, and the caller's loop then goes on to 2. On failure i stays on the option,
    /// which is how the message can name it.
    /// </summary>
    static bool TryValue(IReadOnlyList<string> args, ref int i, out string value, out string error)
    {
        error = "";
        value = "";
        // The bounds test must come first, as the other two read the next argument. A following
        // option is not taken for a value: '--save-dir --offline' reports that --save-dir needs a
        // value. The price is that a path beginning with two dashes cannot be given as it stands.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            error = $"{args[i]} needs a value";
            return false;
        }
        value = args[++i];
        return true;
    }
}

namespace CounterDays.Engine;

/// <summary>What a headless run starts from; every field has a deterministic default.</summary>
public sealed class HeadlessHostOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The device clock's reading at the first frame.</summary>
    public DateTime StartTime { get; init; } = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    /// <summary>The store to keep preferences in; a fresh in-memory store when none is given.</summary>
    public IPreferenceStore? Preferences { get; init; }

    public Log? Log { get; init; }

    /// <summary>The sound output; silence when none is given.</summary>
    public IAudioDevice? Audio { get; init; }

    public bool Offline { get; init; }

    /// <summary>The typeface's advances; the fonts beside the program when none are given.</summary>
    public TextMetrics? TextMetrics { get; init; }

    /// <summary>The browser pages are handed to; none, as on a machine without one, when none is given.</summary>
    public IBrowser? Browser { get; init; }

    /// <summary>Keeps every input of the run on this recorder's tape.</summary>
    public ReplayRecorder? Recorder { get; init; }

    /// <summary>Plays this replay: its seed, clock and inputs replace the host's own, and its frames' lengths are kept.</summary>
    public ReplayPlayer? Replay { get; init; }
}

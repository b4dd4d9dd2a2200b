namespace CounterDays.Engine.Desktop;

/// <summary>How the desktop window starts.</summary>
public sealed class DesktopHostOptions
{
    public string Title { get; init; } = "Counter Days";

    public int? Seed { get; init; }

    public bool Offline { get; init; }

    /// <summary>The preference store (the save file); memory only when none is given.</summary>
    public IPreferenceStore? Preferences { get; init; }

    public Log? Log { get; init; }

    /// <summary>Frames per second the loop is held to; 0 runs as fast as the machine allows (benchmarks).</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Share of the monitor's height the window takes at start.</summary>
    public float ScreenShare { get; init; } = 0.9f;

    /// <summary>
    /// Four samples a pixel for smooth edges. Cheap on a graphics card, but a software rasteriser pays for every
    /// sample (four times the drawing of a frame), so it is off by default where one will draw. Screenshots are drawn
    /// off screen with one sample either way.
    /// </summary>
    public bool Multisampling { get; init; } = !SoftwareRendering.IsLikely();

    /// <summary>
    /// Milliseconds of each frame, after it is shown, spent painting and uploading pictures that nothing has drawn
    /// yet; 0 leaves each to the frame that first draws it.
    /// </summary>
    public float PreloadMilliseconds { get; init; } = 2f;

    /// <summary>The frame from which pictures are prepared ahead of use: the start is left to what it shows first.</summary>
    public int PreloadFromFrame { get; init; } = 120;

    /// <summary>Turns the sound device off entirely (tests and benchmarks).</summary>
    public bool Mute { get; init; }

    public string Version { get; init; } = "1.0.0";

    /// <summary>A pointer to play with instead of the mouse (the autoplay bot's finger); the mouse when none is given.</summary>
    public IPointerSource? Pointer { get; init; }

    /// <summary>Keeps every input and the length of every frame on this recorder's tape; the device clock then moves with the frames.</summary>
    public ReplayRecorder? Recorder { get; init; }

    /// <summary>Plays this replay in the window: its seed, clock, inputs and frame lengths replace the window's own.</summary>
    public ReplayPlayer? Replay { get; init; }
}

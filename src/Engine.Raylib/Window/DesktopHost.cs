using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// The game in a desktop window: a portrait window scaled to the monitor and letterboxed, the mouse as the pointer,
/// the keyboard, sound, and a frame loop of the same shape as the headless host's (step the world, fill the frame,
/// draw it). Everything runs on the thread that created the host.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    const float MaxFrameStep = 0.1f;

    readonly MousePointer m_Pointer;
    readonly RaylibKeyboard m_Keyboard = new();
    readonly RaylibGamepad m_Gamepad;
    readonly FontSet m_Fonts;
    readonly IAudioDevice m_Audio;
    readonly ReplayRecorder? m_Recorder;
    readonly ReplayPlayer? m_Replay;
    readonly ManualDeviceClock? m_Clock;
    readonly float m_PreloadMilliseconds;
    readonly int m_PreloadFromFrame;
    bool m_Focused = true;
    bool m_Disposed;

    public DesktopHost(DesktopHostOptions? options = null)
    {
        options ??= new DesktopHostOptions();
        if (!DisplayProbe.HasDisplay()) throw new InvalidOperationException(DisplayProbe.NoDisplayMessage);
        var log = options.Log ?? new Log();
        m_Pointer = new MousePointer(log);
        m_Gamepad = new RaylibGamepad(log);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (options.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Screen.DesignWidth / 2, Screen.DesignHeight / 2, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        // Esc belongs to the game (it closes the top dialog), not to Raylib.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Screen.DesignWidth / 4, Screen.DesignHeight / 4);
        FitToMonitor(options.ScreenShare);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(options.TargetFrameRate);
        m_Recorder = options.Recorder;
        m_Replay = options.Replay;
        if (options.Pointer is null && m_Replay is null) m_Pointer.Attach();

        try
        {
            m_Fonts = FontSet.Load(TextMetrics.DefaultFolder);
            Renderer = new RaylibRenderer(m_Fonts);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        m_PreloadMilliseconds = options.PreloadMilliseconds;
        m_PreloadFromFrame = options.PreloadFromFrame;
        m_Audio = options.Mute ? new SilentAudioDevice() : new RaylibAudioDevice(log);
        // A run kept or played back moves its clock with its frames, so the frames alone say what the clock read.
        int? seed = m_Replay?.Tape.Seed ?? options.Seed;
        if (m_Replay is not null || m_Recorder is not null) m_Clock = new ManualDeviceClock(m_Replay?.Tape.StartClock ?? DateTime.Now);
        if (m_Recorder is not null)
        {
            seed ??= Random.Shared.Next();
            m_Recorder.Tape.Seed = seed.Value;
            m_Recorder.Tape.StartClock = m_Clock!.Now;
            m_Recorder.Tape.FixedStep = false;
        }
        IPointerSource pointer = options.Pointer ?? m_Pointer;
        IScrollWheel wheel = new RaylibScrollWheel();
        Platform = new PlatformServices
        {
            Log = log,
            Random = seed is { } s ? new SeededRandom(s) : new SeededRandom(),
            Preferences = options.Preferences ?? new MemoryPreferenceStore(),
            Clock = m_Clock ?? (IDeviceClock)new SystemDeviceClock(),
            Pointer = m_Replay?.Pointer ?? m_Recorder?.Record(pointer) ?? pointer,
            Keyboard = m_Replay?.Keyboard ?? m_Recorder?.Record(m_Keyboard) ?? m_Keyboard,
            Gamepad = m_Replay?.Gamepad ?? m_Recorder?.Record(m_Gamepad) ?? m_Gamepad,
            Wheel = m_Replay?.Wheel ?? m_Recorder?.Record(wheel) ?? wheel,
            Audio = m_Audio,
            Vibrator = new RecordingVibrator(),
            Browser = new SystemBrowser(log),
            Network = new FixedReachability(!options.Offline),
            TextMetrics = m_Fonts.Metrics,
            Version = options.Version,
        };
        World = new World(Platform);
        UpdateLetterbox();
    }

    public World World { get; }

    public PlatformServices Platform { get; }

    public RaylibRenderer Renderer { get; }

    /// <summary>The keyboard the window reads; tools press keys here as a player would.</summary>
    public KeyEventQueue Keyboard => m_Keyboard;

    /// <summary>The gamepad the window reads; tools press buttons here as a player would.</summary>
    public GamepadEventQueue Gamepad => m_Gamepad;

    /// <summary>What is drawn each frame, refilled from the world after it has stepped.</summary>
    public RenderFrame Frame { get; } = new();

    public long FrameCount { get; private set; }

    /// <summary>Whether the user asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>
    /// Runs one frame: input, the world's step, the frame's drawing, then waits for the frame's turn. Without
    /// <paramref name="draw"/> the frame is neither drawn nor waited for (a replay running ahead to its last day).
    /// </summary>
    public void Step(bool draw = true)
    {
        UpdateLetterbox();
        int frame = (int)FrameCount;
        float dt;
        if (m_Replay is not null)
        {
            if (m_Replay.BeginFrame(frame) is { } replayedFocus) World.NotifyApplicationFocus(replayedFocus);
            int micros = m_Replay.StepMicros(frame);
            m_Clock!.Advance(m_Replay.Tape.FixedStep ? HeadlessHost.FixedStepTicks(frame) : TimeSpan.FromTicks(micros * 10L));
            dt = m_Replay.Tape.FixedStep ? HeadlessHost.FrameStep : ReplayTape.StepSeconds(micros);
        }
        else
        {
            float measured = FrameCount == 0 ? 1f / 60f : Math.Max(0f, Raylib.GetFrameTime());
            dt = Math.Min(measured, MaxFrameStep);
            if (m_Recorder is not null)
            {
                // Kept in whole microseconds, and stepped by exactly what is kept, so a replay steps alike.
                int micros = (int)Math.Round(measured * 1_000_000.0);
                m_Recorder.BeginFrame(frame, micros);
                m_Clock!.Advance(TimeSpan.FromTicks(micros * 10L));
                dt = ReplayTape.StepSeconds(micros);
            }
            FollowFocus();
        }
        World.Step(dt);
        m_Recorder?.EndFrame(World.Digest.Value);
        m_Replay?.EndFrame(World.Digest.Value);
        if (World.Actions.WasPressed(InputAction.Fullscreen)) Raylib.ToggleBorderlessWindowed();
        World.BuildRenderFrame(Frame);

        if (draw)
        {
            Raylib.BeginDrawing();
            Renderer.Render(Frame);
            Raylib.EndDrawing();
            if (m_PreloadMilliseconds > 0f && FrameCount >= m_PreloadFromFrame) Renderer.Preload(World.Sprites, m_PreloadMilliseconds);
        }
        else Raylib.PollInputEvents();
        FrameCount++;
    }

    void FollowFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == m_Focused) return;
        m_Focused = focused;
        Platform.Log.Info(focused ? "window: focus returned" : "window: focus lost");
        m_Recorder?.Focus(focused);
        World.NotifyApplicationFocus(focused);
    }

    /// <summary>Runs until the window is closed or <paramref name="maxFrames"/> have run, then saves the screenshot if asked.</summary>
    public void Run(int? maxFrames = null, string? screenshotPath = null)
    {
        while (!CloseRequested && (maxFrames is null || FrameCount < maxFrames)) Step();
        if (screenshotPath is not null) SaveScreenshot(screenshotPath);
    }

    /// <summary>Writes the last frame, as the window shows it, to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Renderer.SaveScreenshot(Frame, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), path);
        Platform.Log.Info("screenshot: " + Path.GetFullPath(path));
    }

    void UpdateLetterbox() => m_Pointer.Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    static void FitToMonitor(float share)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor);
        int monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        var (width, height) = WindowSize.Opening(monitorWidth, monitorHeight, share);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((monitorWidth - width) / 2, (monitorHeight - height) / 2);
    }

    public void Dispose()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        Renderer.Dispose();
        m_Fonts.Dispose();
        (m_Audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();
    }
}

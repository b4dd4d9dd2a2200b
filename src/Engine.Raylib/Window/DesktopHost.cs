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
    readonly FontSet m_Fonts;
    readonly IAudioDevice m_Audio;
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
        if (options.Pointer is null) m_Pointer.Attach();

        try
        {
            m_Fonts = FontSet.Load(FontSet.DefaultFolder);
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
        Platform = new PlatformServices
        {
            Log = log,
            Random = options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom(),
            Preferences = options.Preferences ?? new MemoryPreferenceStore(),
            Clock = new SystemDeviceClock(),
            Pointer = options.Pointer ?? m_Pointer,
            Keyboard = m_Keyboard,
            Wheel = new RaylibScrollWheel(),
            Audio = m_Audio,
            Vibrator = new RecordingVibrator(),
            Browser = new SystemBrowser(log),
            Network = new FixedReachability(!options.Offline),
            TextMeasurer = new RaylibTextMeasurer(m_Fonts.RegularMetrics),
            Version = options.Version,
        };
        World = new World(Platform);
        UpdateLetterbox();
    }

    public World World { get; }

    public PlatformServices Platform { get; }

    public RaylibRenderer Renderer { get; }

    /// <summary>What is drawn each frame, refilled from the world after it has stepped.</summary>
    public RenderFrame Frame { get; } = new();

    public long FrameCount { get; private set; }

    /// <summary>Whether the user asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Runs one frame: input, the world's step, the frame's drawing, then waits for the frame's turn.</summary>
    public void Step()
    {
        UpdateLetterbox();
        bool focused = Raylib.IsWindowFocused();
        if (focused != m_Focused)
        {
            m_Focused = focused;
            Platform.Log.Info(focused ? "window: focus returned" : "window: focus lost");
            World.NotifyApplicationFocus(focused);
        }

        float dt = FrameCount == 0 ? 1f / 60f : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameStep);
        World.Step(dt);
        if (m_Keyboard.WasPressed(Key.F11)) Raylib.ToggleBorderlessWindowed();
        World.BuildRenderFrame(Frame);

        Raylib.BeginDrawing();
        Renderer.Render(Frame);
        Raylib.EndDrawing();
        if (m_PreloadMilliseconds > 0f && FrameCount >= m_PreloadFromFrame) Renderer.Preload(World.Sprites, m_PreloadMilliseconds);
        FrameCount++;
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

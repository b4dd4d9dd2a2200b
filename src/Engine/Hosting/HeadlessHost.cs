using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Runs a world with no window: a fixed step of 1/60 s, a device clock that moves with the frames, a seeded random
/// source and a pointer and keyboard driven by the caller. Input given now is seen by the next frame, as a player's
/// would be.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameStep = 1f / 60f;

    readonly List<MeshRenderer> m_Renderers = new();
    readonly ReplayRecorder? m_Recorder;
    readonly ReplayPlayer? m_Replay;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        m_Recorder = options.Recorder;
        m_Replay = options.Replay;
        var tape = m_Replay?.Tape;
        int seed = tape?.Seed ?? options.Seed;
        Clock = new ManualDeviceClock(tape?.StartClock ?? options.StartTime);
        Pointer = new PointerEventQueue();
        Keyboard = new KeyEventQueue();
        Gamepad = new GamepadEventQueue();
        var wheel = new ScriptedScrollWheel();
        if (m_Recorder is not null)
        {
            m_Recorder.Tape.Seed = seed;
            m_Recorder.Tape.StartClock = Clock.Now;
            m_Recorder.Tape.FixedStep = true;
        }
        Platform = new PlatformServices
        {
            Log = options.Log ?? new Log(),
            Random = new SeededRandom(seed),
            Preferences = options.Preferences ?? new MemoryPreferenceStore(),
            Clock = Clock,
            Pointer = m_Replay?.Pointer ?? m_Recorder?.Record(Pointer) ?? Pointer,
            Keyboard = m_Replay?.Keyboard ?? m_Recorder?.Record(Keyboard) ?? Keyboard,
            Gamepad = m_Replay?.Gamepad ?? m_Recorder?.Record(Gamepad) ?? Gamepad,
            Wheel = m_Replay?.Wheel ?? m_Recorder?.Record(wheel) ?? wheel,
            Audio = options.Audio ?? new SilentAudioDevice(),
            Browser = options.Browser,
            Network = new FixedReachability(!options.Offline),
            TextMetrics = options.TextMetrics ?? TextMetrics.Default,
        };
        World = new World(Platform);
    }

    public World World { get; }

    public PlatformServices Platform { get; }

    public ManualDeviceClock Clock { get; }

    public PointerEventQueue Pointer { get; }

    public KeyEventQueue Keyboard { get; }

    public GamepadEventQueue Gamepad { get; }

    /// <summary>What a window would draw after the last frame, refilled every frame as the window host does.</summary>
    public RenderFrame Frame { get; } = new();

    /// <summary>Frames run by this host.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Runs one frame: a 60th of a second, or the length a replay's window frame had.</summary>
    public void Step()
    {
        int frame = (int)FrameCount;
        bool fixedStep = m_Replay is not { Tape.FixedStep: false };
        int micros = 1_000_000 / 60;
        if (m_Replay is not null)
        {
            if (m_Replay.BeginFrame(frame) is { } focused) World.NotifyApplicationFocus(focused);
            micros = m_Replay.StepMicros(frame);
        }
        m_Recorder?.BeginFrame(frame, micros);
        if (fixedStep) Clock.Advance(FixedStepTicks(FrameCount));
        else Clock.Advance(TimeSpan.FromTicks(micros * 10L));
        World.Step(fixedStep ? FrameStep : ReplayTape.StepSeconds(micros));
        World.BuildRenderFrame(Frame);
        FrameCount++;
        m_Recorder?.EndFrame(World.Digest.Value);
        m_Replay?.EndFrame(World.Digest.Value);
    }

    /// <summary>
    /// The clock's move over fixed frame <paramref name="frame"/>: a 60th of a second is no whole number of ticks, so
    /// each frame moves by the difference of exact totals and 60 frames make 1 s.
    /// </summary>
    public static TimeSpan FixedStepTicks(long frame) =>
        TimeSpan.FromTicks((frame + 1) * TimeSpan.TicksPerSecond / 60 - frame * TimeSpan.TicksPerSecond / 60);

    public void RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        // The small slack keeps 0.5 s at 30 frames instead of 31 from rounding.
        RunFrames((int)MathF.Ceiling(seconds * 60f - 1e-3f));
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Puts the pointer down at a screen point; the next frame sees the press.</summary>
    public void Press(Vector2 screenPoint) => Pointer.Press(screenPoint);

    /// <summary>Keeps the pointer down where it is for a number of frames.</summary>
    public void Hold(int frames)
    {
        if (!Pointer.Held) throw new InvalidOperationException("Hold needs the pointer pressed first.");
        RunFrames(frames);
    }

    /// <summary>Moves the pointer, held or not.</summary>
    public void MoveTo(Vector2 screenPoint) => Pointer.Position = screenPoint;

    public void Release() => Pointer.Release();

    /// <summary>A tap: down for one frame, up the next.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Step();
        Release();
        Step();
    }

    /// <summary>Taps the centre of an interface element's screen rectangle.</summary>
    public void TapUi(GameObject uiElement) => Tap(UiCenter(uiElement));

    /// <summary>Taps a 3D object where the main camera shows the centre of its meshes' bounds.</summary>
    public void TapObject(GameObject obj) => Tap(ObjectScreenPoint(obj));

    /// <summary>The screen point at the centre of an interface element.</summary>
    public static Vector2 UiCenter(GameObject uiElement)
    {
        ArgumentNullException.ThrowIfNull(uiElement);
        if (uiElement.IsDestroyed || !uiElement.ActiveInHierarchy) throw new InvalidOperationException($"'{uiElement.Name}' is not shown, so it cannot be tapped.");
        var rect = uiElement.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{uiElement.Name}' is not an interface element.");
        return rect.ScreenRect.Center;
    }

    /// <summary>The screen point where the main camera shows the centre of an object's mesh bounds (its children's included).</summary>
    public Vector2 ObjectScreenPoint(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) throw new InvalidOperationException($"'{obj.Name}' is not shown, so it cannot be tapped.");
        var camera = World.Cameras.Main ?? throw new InvalidOperationException("There is no main camera to tap through.");
        m_Renderers.Clear();
        obj.GetComponentsInChildren(m_Renderers);
        Bounds? bounds = null;
        foreach (var r in m_Renderers) bounds = bounds is { } b ? b.Encapsulate(r.WorldBounds) : r.WorldBounds;
        m_Renderers.Clear();
        if (bounds is not { } found) throw new InvalidOperationException($"'{obj.Name}' has no mesh to tap.");
        var screen = camera.WorldToScreenPoint(found.Center);
        if (screen.Z <= 0f) throw new InvalidOperationException($"'{obj.Name}' is behind the camera.");
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A key press seen by the next frame.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => Keyboard.Press(key, modifiers);

    /// <summary>A gamepad button press seen by the next frame.</summary>
    public void PressButton(GamepadButton button) => Gamepad.Press(button);

    /// <summary>
    /// Starts an action the way a player would: presses the first input of <paramref name="device"/> the key map binds
    /// to it, so a remapped action follows its new key.
    /// </summary>
    public void PressAction(InputAction action, InputDevice device = InputDevice.Keyboard)
    {
        var code = World.Actions.Map.First(action, device) ?? throw new InvalidOperationException($"'{action.Name}' has no {device} input bound.");
        if (code.IsKeyboard) Keyboard.Press(code.Key, code.Modifiers);
        else Gamepad.Press(code.Button);
    }
}

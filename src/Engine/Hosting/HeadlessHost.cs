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

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        Clock = new ManualDeviceClock(options.StartTime);
        Pointer = new PointerEventQueue();
        Keyboard = new KeyEventQueue();
        Platform = new PlatformServices
        {
            Log = options.Log ?? new Log(),
            Random = new SeededRandom(options.Seed),
            Preferences = options.Preferences ?? new MemoryPreferenceStore(),
            Clock = Clock,
            Pointer = Pointer,
            Keyboard = Keyboard,
            Audio = options.Audio ?? new SilentAudioDevice(),
            Browser = options.Browser,
            Network = new FixedReachability(!options.Offline),
            TextMeasurer = options.TextMeasurer ?? new ApproximateTextMeasurer(),
        };
        World = new World(Platform);
    }

    public World World { get; }

    public PlatformServices Platform { get; }

    public ManualDeviceClock Clock { get; }

    public PointerEventQueue Pointer { get; }

    public KeyEventQueue Keyboard { get; }

    /// <summary>What a window would draw after the last frame, refilled every frame as the window host does.</summary>
    public RenderFrame Frame { get; } = new();

    /// <summary>Frames run by this host.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        // A 60th of a second is no whole number of ticks: step by the difference of exact totals so 60 frames make 1 s.
        Clock.Advance(TimeSpan.FromTicks((FrameCount + 1) * TimeSpan.TicksPerSecond / 60 - FrameCount * TimeSpan.TicksPerSecond / 60));
        World.Step(FrameStep);
        World.BuildRenderFrame(Frame);
        FrameCount++;
    }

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
    public void PressKey(Key key) => Keyboard.Press(key);
}

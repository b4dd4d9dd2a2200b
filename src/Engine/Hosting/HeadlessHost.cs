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

    static readonly TimeSpan s_FrameSpan = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        Clock = new ManualDeviceClock(options.StartTime);
        Pointer = new ScriptedPointer();
        Keyboard = new ScriptedKeyboard();
        Platform = new PlatformServices
        {
            Log = options.Log ?? new Log(),
            Random = new SeededRandom(options.Seed),
            Preferences = options.Preferences ?? new MemoryPreferenceStore(),
            Clock = Clock,
            Pointer = Pointer,
            Keyboard = Keyboard,
            Audio = options.Audio ?? new SilentAudioDevice(),
            Browser = null,
            Network = new FixedReachability(!options.Offline),
            TextMeasurer = options.TextMeasurer ?? new ApproximateTextMeasurer(),
        };
        World = new World(Platform);
    }

    public World World { get; }

    public PlatformServices Platform { get; }

    public ManualDeviceClock Clock { get; }

    public ScriptedPointer Pointer { get; }

    public ScriptedKeyboard Keyboard { get; }

    /// <summary>Frames run by this host.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Clock.Advance(s_FrameSpan);
        World.Step(FrameStep);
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

    /// <summary>A key press seen by the next frame.</summary>
    public void PressKey(Key key) => Keyboard.Press(key);
}

namespace CounterDays.Engine;

/// <summary>
/// Everything the engine asks of the machine it runs on. The desktop host fills it with real services,
/// the headless host with deterministic ones.
/// </summary>
public sealed class PlatformServices
{
    public Log Log { get; init; } = new();
    public IRandomSource Random { get; init; } = new SeededRandom();
    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();
    public IDeviceClock Clock { get; init; } = new SystemDeviceClock();
    public IPointerSource Pointer { get; init; } = new PointerEventQueue();
    public IKeyboardSource Keyboard { get; init; } = new KeyEventQueue();
    public IGamepadSource Gamepad { get; init; } = new GamepadEventQueue();
    public IScrollWheel Wheel { get; init; } = new ScriptedScrollWheel();
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();
    /// <summary>The vibrator, or none on a device that cannot vibrate.</summary>
    public IVibrator? Vibrator { get; init; } = new RecordingVibrator();
    public IBrowser? Browser { get; init; }
    public INetworkReachability Network { get; init; } = new FixedReachability(true);
    /// <summary>The typeface's advances the interface measures its texts with.</summary>
    public TextMetrics TextMetrics { get; init; } = TextMetrics.Approximate;

    /// <summary>The application's version string.</summary>
    public string Version { get; init; } = "1.0.0";
}

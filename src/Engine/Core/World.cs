namespace CounterDays.Engine;

/// <summary>
/// One running game: the scenes and their objects, the clock, input, sequences, tweens, physics, cameras and audio,
/// over the platform services the host gave it. A frame runs in this order: input (keys, buttons, pointer, then the
/// actions they start), asset loads, pending scene loads, per-frame hooks, sequences, tweens, physics, late per-frame
/// hooks, camera selection.
/// </summary>
public sealed class World
{
    /// <summary>
    /// Room for the behaviours of a busy scene (a store, its queue and a basket hold some 4000): growing the list
    /// copies it whole, a 64 KB stutter when it first happened in the middle of a day.
    /// </summary>
    public const int BehaviourCapacity = 8192;

    readonly List<Behaviour> m_Behaviours = new(BehaviourCapacity);
    readonly RenderFrameBuilder m_FrameBuilder;
    bool m_CompactPending;

    public World(PlatformServices platform)
    {
        Platform = platform;
        Scenes = new SceneManager(this);
        Sequences = new SequenceRunner(this);
        Tweens = new TweenRunner(this);
        Input = new PointerInput(this);
        Actions = new ActionInput(this);
        m_Random = new DigestedRandom(platform.Random, Digest);
        Cameras = new CameraSystem(this);
        Ui = new UiSystem();
        m_FrameBuilder = new RenderFrameBuilder(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioMixer(platform.Audio);
        Assets = new AssetStore(this);
        MakeCurrent();
    }

    // Follows the flow of execution (a thread, and the continuations of what runs on it): two worlds stepped side by
    // side (tests) never see each other, and a flow that made no world finds none rather than another's.
    static readonly AsyncLocal<World?> s_Current = new();

    /// <summary>
    /// The world whose frame runs in this flow of execution: the one last created, stepped or made current here. The
    /// game's static names reach their services through it.
    /// </summary>
    public static World Current => s_Current.Value ?? throw new InvalidOperationException("No world runs here: create one (or call MakeCurrent) first.");

    public PlatformServices Platform { get; }

    public FrameClock Time { get; } = new();

    public Screen Screen { get; } = new();

    public Log Log => Platform.Log;

    readonly IRandomSource m_Random;

    /// <summary>The random source, every draw of which goes into <see cref="Digest"/>.</summary>
    public IRandomSource Random => m_Random;

    /// <summary>What this world has done so far, hashed, for a replay to compare against.</summary>
    public StateDigest Digest { get; } = new();

    public IPreferenceStore Preferences => Platform.Preferences;

    public IKeyboardSource Keyboard => Platform.Keyboard;

    public SceneManager Scenes { get; }

    public SequenceRunner Sequences { get; }

    public TweenRunner Tweens { get; }

    public PointerInput Input { get; }

    /// <summary>The keys and gamepad buttons of the frame, read as actions through the world's key map.</summary>
    public ActionInput Actions { get; }

    public CameraSystem Cameras { get; }

    /// <summary>The enabled interface canvases.</summary>
    public UiSystem Ui { get; }

    public PhysicsWorld Physics { get; }

    public AudioMixer Audio { get; }

    /// <summary>Templates by address, loaded in groups over frames.</summary>
    public AssetStore Assets { get; }

    /// <summary>Moves whenever an interface rectangle of the world is put under another parent.</summary>
    public long RectParentVersion { get; private set; }

    internal void NoteRectParentChange() => RectParentVersion++;

    /// <summary>Buffers of the meshes rebuilt at run time, handed from a figure that left to the next one.</summary>
    public MeshBufferPool MeshBuffers { get; } = new();

    /// <summary>Pictures by name, for images and rich-text sprite tags.</summary>
    public SpriteLibrary Sprites { get; } = new();

    /// <summary>Makes this world the one that <see cref="Current"/> returns (hosts that run more than one switch between them).</summary>
    public void MakeCurrent()
    {
        // Unchanged, the flow's context is kept as it is, so a steady frame allocates nothing here.
        if (s_Current.Value != this) s_Current.Value = this;
    }

    /// <summary>
    /// The player asked for less motion: punches stay small and short, eases that overshoot settle without it, and camera
    /// moves are quick (see <see cref="TweenRunner"/> and <see cref="CameraSystem"/>).
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>
    /// How much larger than designed the interface's texts are drawn, the player's text size (1 as designed); each
    /// text shrinks back toward its designed size where its rectangle ends (see <see cref="Text"/>).
    /// </summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>The game's own per-world services, by type; the engine keeps them without knowing them.</summary>
    public ServiceSlots Services { get; } = new();

    /// <summary>A new empty object, a root of the active scene or a child of <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name, Scenes.ActiveScene);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
            obj.Layer = parent.GameObject.Layer;
        }
        return obj;
    }

    /// <summary>Builds a fresh object tree from a template.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null) => template.Build(this, parent);

    /// <summary>The first object of type T in the loaded scenes (active scene first), or none.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                if (root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    // Compiled optimised at once (by the code warm-up, off the game's thread): its loops would otherwise be
    // recompiled mid-frame while they run, holding one frame up for 10-25 ms.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Step(float unscaledDelta)
    {
        MakeCurrent();
        Time.Advance(unscaledDelta);
        Platform.Keyboard.BeginFrame();
        Platform.Gamepad.BeginFrame();
        Input.Step();
        Actions.Step();
        // Loads go first, so a scene built this frame starts and updates before the frame is drawn, never shown unset.
        Assets.Step();
        Scenes.Step();

        int count = m_Behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = m_Behaviours[i];
            if (!b.IsActiveAndEnabled) continue;
            if (!b.Started)
            {
                b.InvokeStart();
                if (!b.IsActiveAndEnabled) continue;
            }
            b.Update();
        }

        Sequences.Step();
        Tweens.Step();
        Physics.Step(Time.DeltaTime);

        count = m_Behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = m_Behaviours[i];
            if (b.Started && b.IsActiveAndEnabled) b.LateUpdate();
        }

        Cameras.Step();
        if (m_CompactPending)
        {
            m_Behaviours.RemoveAll(static b => b.IsDestroyed);
            m_CompactPending = false;
        }
    }

    /// <summary>
    /// Ends the world: every object, those kept across scene loads too, is destroyed now, so each behaviour's destruction
    /// hook runs and nothing of it answers events any more.
    /// </summary>
    public void Close()
    {
        MakeCurrent();
        Scenes.DestroyAll();
        m_Behaviours.RemoveAll(static b => b.IsDestroyed);
        m_CompactPending = false;
    }

    /// <summary>Refills <paramref name="frame"/> with what the world shows now; the host calls it once a frame after <see cref="Step"/>.</summary>
    public void BuildRenderFrame(RenderFrame frame) => m_FrameBuilder.Build(frame);

    /// <summary>Tells every live behaviour that the application lost or regained the focus.</summary>
    public void NotifyApplicationFocus(bool hasFocus)
    {
        int count = m_Behaviours.Count;
        for (int i = 0; i < count; i++)
            if (!m_Behaviours[i].IsDestroyed) m_Behaviours[i].OnApplicationFocus(hasFocus);
    }

    /// <summary>Every behaviour of the world in creation order (destroyed ones may linger until the frame ends).</summary>
    public List<Behaviour> Behaviours => m_Behaviours;

    internal void Register(Behaviour behaviour) => m_Behaviours.Add(behaviour);

    internal void OnObjectDestroyed(GameObject obj)
    {
        m_CompactPending = true;
        Sequences.StopAll(obj);
        Tweens.KillTarget(obj);
        Input.OnObjectDestroyed(obj);
    }
}

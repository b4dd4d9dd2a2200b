using System.Collections;

namespace CounterDays.Engine;

/// <summary>
/// Base of everything attached to a scene object. Hooks: <see cref="Awake"/> when attached, <see cref="Start"/> before the
/// first frame it is active, <see cref="Update"/> and <see cref="LateUpdate"/> every frame while active and enabled,
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> when it becomes (in)active, and <see cref="OnDestroy"/> once.
/// </summary>
public abstract class Behaviour
{
    GameObject? m_GameObject;
    bool m_Enabled = true;

    public GameObject GameObject => m_GameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            if (m_GameObject is null || IsDestroyed || !m_GameObject.ActiveInHierarchy) return;
            if (value) InvokeEnable(); else InvokeDisable();
        }
    }

    public bool IsActiveAndEnabled => m_Enabled && m_GameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    internal GameObject? GameObjectOrNull => m_GameObject;

    /// <summary>Runs a resumable sequence owned by this object; it stops when the object is destroyed.</summary>
    public SequenceHandle StartSequence(IEnumerator routine) => World.Sequences.Start(GameObject, routine);

    public void StopSequence(SequenceHandle handle) => handle.Stop();

    /// <summary>Stops every sequence that this object owns.</summary>
    public void StopAllSequences() => World.Sequences.StopAll(GameObject);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application lost (false) or regained (true) the focus: the desktop's going to and returning from the background.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    internal void Attach(GameObject owner) => m_GameObject = owner;

    internal void InvokeAwake() => Awake();

    internal void InvokeStart()
    {
        Started = true;
        Start();
    }

    // Paired so that a behaviour destroyed before it was ever enabled (a duplicate removed in Awake) gets no OnDisable.
    bool m_EnableCalled;

    internal void InvokeEnable()
    {
        if (m_EnableCalled) return;
        m_EnableCalled = true;
        OnEnable();
    }

    internal void InvokeDisable()
    {
        if (!m_EnableCalled) return;
        m_EnableCalled = false;
        OnDisable();
    }

    internal void InvokeDestroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        OnDestroy();
    }
}

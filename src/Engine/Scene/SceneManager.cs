namespace CounterDays.Engine;

/// <summary>Loads scenes by name from registered builders; objects marked to survive live in the persistent scene.</summary>
public sealed class SceneManager
{
    readonly World m_World;
    readonly Dictionary<string, Action<World>> m_Builders = new(StringComparer.Ordinal);
    SceneLoadOperation? m_Pending;

    internal SceneManager(World world)
    {
        m_World = world;
        PersistentScene = new Scene("DontDestroyOnLoad");
        ActiveScene = new Scene("Untitled");
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the service objects that survive a scene change.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene's builder has run.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<World> build) => m_Builders[name] = build;

    public bool IsRegistered(string name) => m_Builders.ContainsKey(name);

    /// <summary>Destroys the active scene's objects and builds the named scene at once.</summary>
    public Scene LoadScene(string name)
    {
        if (!m_Builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        ActiveScene.DestroyAll();
        m_World.Digest.Mix(name);
        ActiveScene = new Scene(name);
        build(m_World);
        SceneLoaded?.Invoke(ActiveScene);
        return ActiveScene;
    }

    /// <summary>Loads the named scene over the next frames; the operation reports its progress and completion.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!m_Builders.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        m_Pending = new SceneLoadOperation(name);
        return m_Pending;
    }

    /// <summary>Advances a pending load: one frame to report progress, the next to build.</summary>
    internal void Step()
    {
        var op = m_Pending;
        if (op is null) return;
        if (op.Progress < 0.9f)
        {
            op.Progress = 0.9f;
            return;
        }
        m_Pending = null;
        LoadScene(op.SceneName);
        op.Complete();
    }

    /// <summary>Destroys the objects of both scenes, the persistent ones too, and drops a pending load.</summary>
    internal void DestroyAll()
    {
        m_Pending = null;
        ActiveScene.DestroyAll();
        PersistentScene.DestroyAll();
    }

    /// <summary>All loaded scenes: the active one first, then the persistent one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }
}

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>From 0 to 1; 1 once the scene is built.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public event Action? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke();
    }
}

namespace CounterDays.Engine;

/// <summary>
/// A scene object: a name, tag, layer and active flag, a transform in the hierarchy and the behaviours attached to it.
/// Objects are made by <see cref="World.CreateObject"/> or from a <see cref="Template"/>, and destroyed with their children.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    static int s_NextInstanceId;

    readonly List<Behaviour> m_Behaviours = new();
    bool m_ActiveSelf = true;
    bool m_ActiveInHierarchy;
    Scene? m_Scene;

    internal GameObject(World world, string name, Scene scene)
    {
        World = world;
        Name = name;
        InstanceId = Interlocked.Increment(ref s_NextInstanceId);
        Transform = new Transform(this);
        m_Scene = scene;
        scene.AddRoot(this);
        m_ActiveInHierarchy = true;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Render layer 0 to 31; 5 is the user-interface layer.</summary>
    public int Layer { get; set; }

    public int InstanceId { get; }

    public Transform Transform { get; }

    public bool ActiveSelf => m_ActiveSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => m_ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>The scene whose root this object or its topmost ancestor is.</summary>
    public Scene Scene => Transform.Parent is { } p ? p.GameObject.Scene : m_Scene!;

    /// <summary>The behaviours in the order they were added; a concrete list so that loops do not allocate.</summary>
    public List<Behaviour> Behaviours => m_Behaviours;

    public void SetActive(bool active)
    {
        if (IsDestroyed || m_ActiveSelf == active) return;
        m_ActiveSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Behaviour, new() => AddComponent(new T());

    /// <summary>Attaches an already constructed behaviour (one whose constructor takes arguments).</summary>
    public T AddComponent<T>(T behaviour) where T : Behaviour
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (behaviour.GameObjectOrNull is not null) throw new InvalidOperationException("The behaviour is already attached.");
        behaviour.Attach(this);
        m_Behaviours.Add(behaviour);
        World.Register(behaviour);
        behaviour.InvokeAwake();
        if (m_ActiveInHierarchy && behaviour.Enabled && !behaviour.IsDestroyed) behaviour.InvokeEnable();
        return behaviour;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var b in m_Behaviours)
            if (b is T t && !b.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first behaviour of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var c in Transform.Children)
            if (c.GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Adds every behaviour of type T on this object and its descendants to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_ActiveInHierarchy) return;
        foreach (var b in m_Behaviours)
            if (b is T t && !b.IsDestroyed) results.Add(t);
        foreach (var c in Transform.Children)
            c.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Destroys this object and its children at once: their behaviours get their destruction hook and their sequences stop.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        DestroyTree();
        Transform.DetachFromParent();
        m_Scene?.RemoveRoot(this);
        m_Scene = null;
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent is not null) Transform.SetParent(null);
        if (m_Scene == World.Scenes.PersistentScene) return;
        m_Scene?.RemoveRoot(this);
        m_Scene = World.Scenes.PersistentScene;
        m_Scene.AddRoot(this);
    }

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        if (Transform.Parent is null)
        {
            if (m_Scene is null) { m_Scene = World.Scenes.ActiveScene; }
            if (!m_Scene.Contains(this)) m_Scene.AddRoot(this);
        }
        else if (m_Scene is not null)
        {
            m_Scene.RemoveRoot(this);
            m_Scene = null;
        }
        RefreshActiveInHierarchy();
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null) return;
        m_Scene?.RemoveRoot(this);
        m_Scene = scene;
        scene.AddRoot(this);
    }

    void DestroyTree()
    {
        // Children first, so that a parent's destruction hook still sees a consistent self.
        for (int i = Transform.Children.Count - 1; i >= 0; i--)
        {
            var child = Transform.Children[i].GameObject;
            child.DestroyTree();
            child.Transform.DetachFromParent();
        }
        bool wasActive = m_ActiveInHierarchy;
        IsDestroyed = true;
        m_ActiveInHierarchy = false;
        for (int i = 0; i < m_Behaviours.Count; i++)
        {
            var b = m_Behaviours[i];
            if (wasActive && b.Enabled) b.InvokeDisable();
            b.InvokeDestroy();
        }
        World.OnObjectDestroyed(this);
    }

    void RefreshActiveInHierarchy()
    {
        bool now = m_ActiveSelf && (Transform.Parent is null || Transform.Parent.GameObject.m_ActiveInHierarchy);
        if (now == m_ActiveInHierarchy) return;
        m_ActiveInHierarchy = now;
        for (int i = 0; i < m_Behaviours.Count; i++)
        {
            var b = m_Behaviours[i];
            if (!b.Enabled || b.IsDestroyed) continue;
            if (now) b.InvokeEnable(); else b.InvokeDisable();
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }
}

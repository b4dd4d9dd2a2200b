namespace CounterDays.Engine;

/// <summary>A named set of root objects; loading another scene destroys the roots of the one before.</summary>
public sealed class Scene
{
    readonly List<GameObject> m_Roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The root objects in creation order; a concrete list so that loops do not allocate.</summary>
    public List<GameObject> Roots => m_Roots;

    internal void AddRoot(GameObject obj) => m_Roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => m_Roots.Remove(obj);

    internal bool Contains(GameObject obj) => m_Roots.Contains(obj);

    internal void DestroyAll()
    {
        for (int i = m_Roots.Count - 1; i >= 0; i--)
            if (i < m_Roots.Count) m_Roots[i].Destroy();
        m_Roots.Clear();
        IsLoaded = false;
    }

    public override string ToString() => Name;
}

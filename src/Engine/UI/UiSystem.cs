namespace CounterDays.Engine;

/// <summary>The enabled canvases of a world in drawing order, kept for hit-testing and drawing.</summary>
public sealed class UiSystem
{
    readonly List<Canvas> m_Canvases = new();
    long m_NextStamp = 1;
    bool m_OrderDirty;

    internal UiSystem() { }

    /// <summary>Enabled canvases, lowest sorting order first (drawn first, hit last).</summary>
    public List<Canvas> Canvases
    {
        get
        {
            if (m_OrderDirty) Sort();
            return m_Canvases;
        }
    }

    /// <summary>Fits every canvas to the screen and brings all interface layout up to date.</summary>
    public void Refresh()
    {
        var canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++) canvases[i].Refresh();
    }

    /// <summary>
    /// The topmost enabled behaviour of type T that <paramref name="wanted"/> accepts, in what is drawn over all the
    /// rest: the highest canvas first, and within it the last drawn (the deepest, latest child) first; none when none.
    /// </summary>
    public T? FindTop<T>(Func<T, bool> wanted) where T : class
    {
        Refresh();
        var canvases = Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].IsActiveAndEnabled && FindIn(canvases[i].Transform, wanted) is { } found) return found;
        return null;
    }

    static T? FindIn<T>(Transform node, Func<T, bool> wanted) where T : class
    {
        if (!node.GameObject.ActiveInHierarchy) return null;
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (FindIn(children[i], wanted) is { } found) return found;
        var behaviours = node.GameObject.Behaviours;
        for (int i = behaviours.Count - 1; i >= 0; i--)
            if (behaviours[i] is T candidate && behaviours[i].IsActiveAndEnabled && wanted(candidate)) return candidate;
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (m_Canvases.Contains(canvas)) return;
        canvas.EnableStamp = m_NextStamp++;
        m_Canvases.Add(canvas);
        m_OrderDirty = true;
    }

    internal void Unregister(Canvas canvas) => m_Canvases.Remove(canvas);

    internal void MarkOrderDirty() => m_OrderDirty = true;

    void Sort()
    {
        // Insertion sort: stable, in place, and the list is short and nearly sorted.
        for (int i = 1; i < m_Canvases.Count; i++)
        {
            var c = m_Canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, m_Canvases[j]))
            {
                m_Canvases[j + 1] = m_Canvases[j];
                j--;
            }
            m_Canvases[j + 1] = c;
        }
        m_OrderDirty = false;
    }

    static bool Before(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.EnableStamp < b.EnableStamp);
}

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

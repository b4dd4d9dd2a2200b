using System.Collections;

namespace CounterDays.Engine;

/// <summary>A running sequence; stopping it ends it where it waits.</summary>
public sealed class SequenceHandle
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal GameObject? Owner;
    internal object? Waiting;
    internal long ResumedFrame;

    public bool IsRunning { get; internal set; }

    public void Stop()
    {
        IsRunning = false;
        Stack.Clear();
        Waiting = null;
    }
}

/// <summary>
/// Runs resumable sequences (C# iterators) frame by frame. A sequence runs at once up to its first wait; from then on
/// it is resumed once per frame at the earliest, in the order sequences were started. An owner's destruction stops it.
/// </summary>
public sealed class SequenceRunner
{
    readonly World m_World;
    readonly List<SequenceHandle> m_Running = new();

    internal SequenceRunner(World world) => m_World = world;

    public int Count => m_Running.Count;

    /// <summary>Sequences stopped by an exception of their own, since the world began.</summary>
    public int FailureCount { get; private set; }

    public SequenceHandle Start(GameObject? owner, IEnumerator routine)
    {
        var handle = new SequenceHandle { Owner = owner, IsRunning = true, ResumedFrame = m_World.Time.FrameCount };
        handle.Stack.Push(routine);
        Advance(handle);
        if (handle.IsRunning) m_Running.Add(handle);
        return handle;
    }

    public void StopAll(GameObject owner)
    {
        for (int i = 0; i < m_Running.Count; i++)
            if (m_Running[i].Owner == owner) m_Running[i].Stop();
    }

    internal void Step()
    {
        long frame = m_World.Time.FrameCount;
        int count = m_Running.Count;
        for (int i = 0; i < count; i++)
        {
            var h = m_Running[i];
            if (!h.IsRunning) continue;
            if (h.Owner is { IsDestroyed: true }) { h.Stop(); continue; }
            if (h.ResumedFrame == frame || !IsWaitOver(h)) continue;
            h.ResumedFrame = frame;
            Advance(h);
        }
        m_Running.RemoveAll(static h => !h.IsRunning);
    }

    bool IsWaitOver(SequenceHandle h) => h.Waiting switch
    {
        null => true,
        WaitInstruction w => w.IsDone(m_World),
        SequenceHandle other => !other.IsRunning,
        _ => true,
    };

    // Runs the sequence until it yields something to wait for, or ends.
    void Advance(SequenceHandle h)
    {
        h.Waiting = null;
        while (h.IsRunning && h.Stack.Count > 0)
        {
            var top = h.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                FailureCount++;
                m_World.Log.Error($"sequence of '{h.Owner?.Name ?? "world"}' failed", e);
                h.Stop();
                return;
            }
            if (!h.IsRunning) return;
            if (!more)
            {
                h.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    h.Stack.Push(nested);
                    continue;
                case WaitInstruction w:
                    w.Begin(m_World);
                    h.Waiting = w;
                    return;
                case SequenceHandle other when other.IsRunning:
                    h.Waiting = other;
                    return;
                case SequenceHandle:
                    continue;
                default:
                    h.Waiting = null; // null or anything else waits one frame
                    return;
            }
        }
        if (h.Stack.Count == 0) h.IsRunning = false;
    }
}

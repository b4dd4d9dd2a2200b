using System.Numerics;

namespace CounterDays.Engine;

/// <summary>The transforms an animator poses, found by name path under its object, with the rest pose each had when bound.</summary>
internal sealed class AnimatorRig
{
    readonly Transform m_Root;
    readonly List<string> m_Paths = new();
    readonly List<Transform> m_Bones = new();
    readonly List<Vector3> m_RestPositions = new();
    readonly List<Quaternion> m_RestRotations = new();
    readonly List<Vector3> m_RestScales = new();

    public AnimatorRig(Transform root) => m_Root = root;

    public int Count => m_Bones.Count;

    public Transform this[int bone] => m_Bones[bone];

    public Vector3 RestPosition(int bone) => m_RestPositions[bone];

    public Quaternion RestRotation(int bone) => m_RestRotations[bone];

    public Vector3 RestScale(int bone) => m_RestScales[bone];

    /// <summary>The bone index of the path ("" for the animator's own object), binding it on first use; -1 when there is no such transform.</summary>
    public int Find(string path)
    {
        int known = m_Paths.IndexOf(path);
        if (known >= 0) return known;
        var t = Resolve(path);
        if (t is null) return -1;
        m_Paths.Add(path);
        m_Bones.Add(t);
        m_RestPositions.Add(t.LocalPosition);
        m_RestRotations.Add(t.LocalRotation);
        m_RestScales.Add(t.LocalScale);
        return m_Bones.Count - 1;
    }

    Transform? Resolve(string path)
    {
        var t = m_Root;
        if (path.Length == 0) return t;
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0) return null;
            var next = t.Find(segment);
            if (next is null) return null;
            t = next;
        }
        return t;
    }
}

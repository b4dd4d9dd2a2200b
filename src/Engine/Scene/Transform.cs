using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Y is up, the world is right-handed,
/// and an object's forward is its local +Z. World values are cached and recomputed when an ancestor changes.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> m_Children = new();
    Vector3 m_LocalPosition;
    Quaternion m_LocalRotation = Quaternion.Identity;
    Vector3 m_LocalScale = Vector3.One;
    Matrix4x4 m_World = Matrix4x4.Identity;
    bool m_Dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => m_Children.Count;

    public Transform GetChild(int index) => m_Children[index];

    /// <summary>The children in order; a concrete list so that loops over it do not allocate.</summary>
    public List<Transform> Children => m_Children;

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set { m_LocalPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set { m_LocalRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set { m_LocalScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees, applied Z, then X, then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEulerDegrees(m_LocalRotation);
        set => LocalRotation = EulerMath.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(m_LocalScale) * Matrix4x4.CreateFromQuaternion(m_LocalRotation) * Matrix4x4.CreateTranslation(m_LocalPosition);

    /// <summary>Local-to-world matrix (row vectors: v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_Dirty)
            {
                m_World = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                m_Dirty = false;
            }
            return m_World;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        // Concatenate(a, b) is a then b: the local rotation first, then the parent's.
        get => Parent is null ? m_LocalRotation : Quaternion.Normalize(Quaternion.Concatenate(m_LocalRotation, Parent.Rotation));
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEulerDegrees(Rotation);
        set => Rotation = EulerMath.FromEulerDegrees(value);
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? m_LocalScale : m_LocalScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    /// <summary>The local +X axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Turns the object so that its forward points at the target.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = EulerMath.LookRotation(Vector3.Normalize(dir), up ?? Vector3.UnitY);
    }

    /// <summary>Moves this transform under a new parent (none for a root), keeping its world pose when asked.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?.m_Children.Remove(this);
        Parent = parent;
        parent?.m_Children.Add(this);
        // Only an interface rectangle is laid out in its parent; the figures and props built during a day are not.
        if (GameObject.GetComponent<RectTransform>() is not null) GameObject.World.NoteRectParentChange();
        GameObject.OnParentChanged();
        if (worldPositionStays)
        {
            MarkDirty();
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>The direct child with that name, or none.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in m_Children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    public int GetSiblingIndex() => Parent?.m_Children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to the end of its parent's children, so that UI draws it on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null) return;
        Parent.m_Children.Remove(this);
        Parent.m_Children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent is null) return;
        Parent.m_Children.Remove(this);
        Parent.m_Children.Insert(0, this);
    }

    internal void DetachFromParent()
    {
        Parent?.m_Children.Remove(this);
        Parent = null;
    }

    void MarkDirty()
    {
        // A dirty transform's descendants are dirty too (a matrix is only worked out after its parent's), so marking
        // stops there: an animated joint set many times a frame no longer walks its whole subtree each time.
        if (m_Dirty) return;
        m_Dirty = true;
        for (int i = 0; i < m_Children.Count; i++) m_Children[i].MarkDirty();
    }
}

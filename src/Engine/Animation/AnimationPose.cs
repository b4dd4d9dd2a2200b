using System.Numerics;

namespace CounterDays.Engine;

/// <summary>Marks which parts of a bone's local pose a state wrote.</summary>
[Flags]
internal enum PoseChannels : byte
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}

/// <summary>
/// The local pose of every bone of an animator's rig, as a state writes it. Bones a state leaves alone keep their
/// rest pose (the pose they had when the animator first bound them), so blending to and from them is well defined.
/// </summary>
public sealed class AnimationPose
{
    readonly AnimatorRig m_Rig;
    Vector3[] m_Positions = Array.Empty<Vector3>();
    Quaternion[] m_Rotations = Array.Empty<Quaternion>();
    Vector3[] m_Scales = Array.Empty<Vector3>();
    PoseChannels[] m_Written = Array.Empty<PoseChannels>();

    internal AnimationPose(AnimatorRig rig) => m_Rig = rig;

    public int BoneCount => m_Rig.Count;

    public Vector3 RestLocalPosition(int bone) => m_Rig.RestPosition(bone);

    public Quaternion RestLocalRotation(int bone) => m_Rig.RestRotation(bone);

    public Vector3 RestLocalScale(int bone) => m_Rig.RestScale(bone);

    public Vector3 GetLocalPosition(int bone) => m_Positions[bone];

    public Quaternion GetLocalRotation(int bone) => m_Rotations[bone];

    public Vector3 GetLocalScale(int bone) => m_Scales[bone];

    public void SetLocalPosition(int bone, Vector3 position)
    {
        m_Positions[bone] = position;
        m_Written[bone] |= PoseChannels.Position;
    }

    public void SetLocalRotation(int bone, Quaternion rotation)
    {
        m_Rotations[bone] = rotation;
        m_Written[bone] |= PoseChannels.Rotation;
    }

    /// <summary>Sets the local rotation from Euler angles in degrees (Z, then X, then Y).</summary>
    public void SetLocalEulerAngles(int bone, Vector3 degrees) => SetLocalRotation(bone, EulerMath.FromEulerDegrees(degrees));

    /// <summary>Turns the bone from its rest rotation by Euler angles in degrees, the usual way to swing a limb.</summary>
    public void RotateFromRest(int bone, Vector3 degrees) =>
        SetLocalRotation(bone, Quaternion.Concatenate(EulerMath.FromEulerDegrees(degrees), m_Rig.RestRotation(bone)));

    /// <summary>Moves the bone from its rest position by a local offset.</summary>
    public void OffsetFromRest(int bone, Vector3 offset) => SetLocalPosition(bone, m_Rig.RestPosition(bone) + offset);

    public void SetLocalScale(int bone, Vector3 scale)
    {
        m_Scales[bone] = scale;
        m_Written[bone] |= PoseChannels.Scale;
    }

    internal PoseChannels Written(int bone) => m_Written[bone];

    /// <summary>Back to the rest pose with nothing written.</summary>
    internal void Reset()
    {
        Grow();
        for (int i = 0; i < m_Rig.Count; i++) SetRest(i);
    }

    // Bones bound after this pose was made get their rest pose; allocates only when the rig has grown.
    void Grow()
    {
        int had = m_Positions.Length, n = m_Rig.Count;
        if (had >= n) return;
        Array.Resize(ref m_Positions, n);
        Array.Resize(ref m_Rotations, n);
        Array.Resize(ref m_Scales, n);
        Array.Resize(ref m_Written, n);
        for (int i = had; i < n; i++) SetRest(i);
    }

    void SetRest(int i)
    {
        m_Positions[i] = m_Rig.RestPosition(i);
        m_Rotations[i] = m_Rig.RestRotation(i);
        m_Scales[i] = m_Rig.RestScale(i);
        m_Written[i] = PoseChannels.None;
    }

    internal void CopyFrom(AnimationPose other)
    {
        Grow();
        other.Grow();
        int n = m_Rig.Count;
        Array.Copy(other.m_Positions, m_Positions, n);
        Array.Copy(other.m_Rotations, m_Rotations, n);
        Array.Copy(other.m_Scales, m_Scales, n);
        Array.Copy(other.m_Written, m_Written, n);
    }

    /// <summary>Writes the blend of <paramref name="from"/> and <paramref name="to"/> at weight <paramref name="weight"/> of <paramref name="to"/>.</summary>
    internal void Blend(AnimationPose from, AnimationPose to, float weight)
    {
        Grow();
        from.Grow();
        to.Grow();
        int n = m_Rig.Count;
        for (int i = 0; i < n; i++)
        {
            m_Positions[i] = Vector3.Lerp(from.m_Positions[i], to.m_Positions[i], weight);
            m_Rotations[i] = Quaternion.Normalize(Quaternion.Slerp(from.m_Rotations[i], to.m_Rotations[i], weight));
            m_Scales[i] = Vector3.Lerp(from.m_Scales[i], to.m_Scales[i], weight);
            m_Written[i] = from.m_Written[i] | to.m_Written[i];
        }
    }
}

/*
 * Serves as a state's pose function, pairing channels with bone indices by position.
 */
namespace CounterDays.Engine;

/// <summary>Samples a clip into the bones of one animator.</summary>
internal sealed class ClipBinding
{
    readonly AnimationClip m_Clip;
    readonly int[] m_Bones;

    public ClipBinding(AnimationClip clip, int[] bones)
    {
        m_Clip = clip;
        m_Bones = bones;
    }

    public void Pose(AnimationPose pose, float time)
    {
        // The clip must gain no channels after binding, or m_Bones runs short; -1 skips an
        // unresolved path.
        var channels = m_Clip.Channels;
        for (int c = 0; c < channels.Count; c++)
            if (m_Bones[c] >= 0) channels[c].Apply(pose, m_Bones[c], time);
    }
}

/*
 * Keeps one property's keys as parallel time and value arrays, and on each call blends the two
 * keys around the time into the pose. It relies on AnimationClip for at least one key and
 * ascending times.
 */
using System.Numerics;

namespace CounterDays.Engine;

/// <summary>One keyed property of one transform.</summary>
internal sealed class AnimationChannel
{
    readonly float[] m_Times;
    readonly Vector4[] m_Values;

    public AnimationChannel(string path, PoseChannels property, float[] times, Vector4[] values)
    {
        Path = path;
        Property = property;
        m_Times = times;
        m_Values = values;
    }

    public string Path { get; }

    public PoseChannels Property { get; }

    public void Apply(AnimationPose pose, int bone, float time)
    {
        int last = m_Times.Length - 1;
        // Stops at the last key not after the time, so of equal times the later key wins. With
        // keys at 0, 1 and 3, time 2 gives i = 1 and t = 0.5.
        int i = 0;
        while (i < last && m_Times[i + 1] <= time) i++;
        Vector4 a = m_Values[i];
        Vector4 b = i < last ? m_Values[i + 1] : a;
        float span = i < last ? m_Times[i + 1] - m_Times[i] : 0f;
        // Clamping holds the first key before its time; a zero span holds the last.
        float t = span > 0f ? Math.Clamp((time - m_Times[i]) / span, 0f, 1f) : 0f;
        switch (Property)
        {
            case PoseChannels.Position:
                pose.SetLocalPosition(bone, AsVector3(Vector4.Lerp(a, b, t)));
                break;
            case PoseChannels.Scale:
                pose.SetLocalScale(bone, AsVector3(Vector4.Lerp(a, b, t)));
                break;
            default:
                var qa = new Quaternion(a.X, a.Y, a.Z, a.W);
                var qb = new Quaternion(b.X, b.Y, b.Z, b.W);
                pose.SetLocalRotation(bone, Quaternion.Normalize(Quaternion.Slerp(qa, qb, t)));
                break;
        }
    }

    static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);
}

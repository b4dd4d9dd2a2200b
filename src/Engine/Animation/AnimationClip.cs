using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Keyframed motion of named transforms under an animator (by name path, "" for the animator's own object):
/// local position, rotation and scale, interpolated linearly (rotations along the shorter arc) and held before the
/// first and after the last key.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationChannel> m_Channels = new();

    public AnimationClip(string name, float length, bool loop = true)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!(length > 0f) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length in seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Velocity in the object's own axes carried by the state made from this clip.</summary>
    public Vector3 RootMotion { get; set; }

    internal List<AnimationChannel> Channels => m_Channels;

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, PoseChannels.Position, keys.Length, i => (keys[i].Time, new Vector4(keys[i].Value, 0f)));

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, PoseChannels.Scale, keys.Length, i => (keys[i].Time, new Vector4(keys[i].Value, 0f)));

    public AnimationClip Rotation(string path, params (float Time, Quaternion Value)[] keys) =>
        Add(path, PoseChannels.Rotation, keys.Length, i =>
        {
            var q = Quaternion.Normalize(keys[i].Value);
            return (keys[i].Time, new Vector4(q.X, q.Y, q.Z, q.W));
        });

    /// <summary>Rotation keys as Euler angles in degrees (Z, then X, then Y).</summary>
    public AnimationClip EulerRotation(string path, params (float Time, Vector3 Degrees)[] keys) =>
        Add(path, PoseChannels.Rotation, keys.Length, i =>
        {
            var q = EulerMath.FromEulerDegrees(keys[i].Degrees);
            return (keys[i].Time, new Vector4(q.X, q.Y, q.Z, q.W));
        });

    AnimationClip Add(string path, PoseChannels property, int count, Func<int, (float Time, Vector4 Value)> key)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (count == 0) throw new ArgumentException($"Clip '{Name}': the channel of '{path}' needs at least one key.");
        var times = new float[count];
        var values = new Vector4[count];
        for (int i = 0; i < count; i++)
        {
            (times[i], values[i]) = key(i);
            if (i > 0 && times[i] < times[i - 1])
                throw new ArgumentException($"Clip '{Name}': the keys of '{path}' must be in time order.");
        }
        m_Channels.Add(new AnimationChannel(path, property, times, values));
        return this;
    }
}

using System.Numerics;

namespace CounterDays.Engine;

/// <summary>A named state of an animator: a pose over time, looping or played once.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, PoseFunction pose, float length, bool loop)
    {
        if (!(length > 0f) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"State '{name}' needs a positive length in seconds.");
        Name = name;
        Pose = pose;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one play.</summary>
    public float Length { get; }

    /// <summary>A looping state repeats; a one-shot state holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>Playback rate of this state, on top of the animator's.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Velocity in the object's own axes (units per second) that moves the object while this state plays with root motion on.</summary>
    public Vector3 RootMotion { get; set; }

    internal PoseFunction Pose { get; }

    /// <summary>The time to pose at, <paramref name="time"/> seconds after the state began.</summary>
    internal float PoseTime(float time)
    {
        if (!Loop) return MathF.Min(time, Length);
        float wrapped = time % Length;
        return wrapped < 0f ? wrapped + Length : wrapped;
    }
}

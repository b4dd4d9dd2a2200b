namespace CounterDays.Engine;

/// <summary>Poses a rig at <paramref name="time"/> seconds into a state (already wrapped for looping states).</summary>
public delegate void PoseFunction(AnimationPose pose, float time);

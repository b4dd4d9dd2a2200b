using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Tweens of a transform, owned by its object: each starts from the value the transform has when the tween starts
/// (after its delay). Rotations take the shorter way round.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 to, float duration) =>
        Tweens(transform).To(transform.GameObject, transform, static t => t.Position, static (t, v) => t.Position = v, to, duration);

    public static Tween LocalMoveTo(this Transform transform, Vector3 to, float duration) =>
        Tweens(transform).To(transform.GameObject, transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, to, duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 to, float duration) =>
        Tweens(transform).To(transform.GameObject, transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, to, duration);

    /// <summary>Scales the local scale to <paramref name="to"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float to, float duration) => transform.ScaleTo(new Vector3(to), duration);

    /// <summary>Turns the world rotation to <paramref name="to"/>.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion to, float duration) =>
        Tweens(transform).To(transform.GameObject, transform, static t => t.Rotation, static (t, v) => t.Rotation = v, to, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees (Z, then X, then Y).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.RotateTo(EulerMath.FromEulerDegrees(eulerDegrees), duration);

    public static Tween LocalRotateTo(this Transform transform, Quaternion to, float duration) =>
        Tweens(transform).To(transform.GameObject, transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, to, duration);

    /// <summary>Turns the local rotation to Euler angles in degrees (Z, then X, then Y).</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.LocalRotateTo(EulerMath.FromEulerDegrees(eulerDegrees), duration);

    /// <summary>Punches the local scale out by <paramref name="punch"/> and back (see <see cref="TweenRunner.Punch"/>).</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens(transform).Punch(transform.GameObject, transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v,
            punch, duration, vibrato, elasticity);

    /// <summary>Kills every tween that this transform's object owns; returns how many were running.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Tweens(transform).Kill(transform.GameObject, complete);

    static TweenRunner Tweens(Transform transform) => transform.GameObject.World.Tweens;
}

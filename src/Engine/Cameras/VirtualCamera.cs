using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// A placement the main camera can be moved to. Switching is by activation: the most recently enabled live virtual
/// camera drives the main camera, after a short blend. Its pose comes from its own transform, or from a follow target
/// plus a world offset, turned towards a look-at target when one is set.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    /// <summary>When set, the camera stands at this target's position plus <see cref="FollowOffset"/>.</summary>
    public Transform? Follow { get; set; }

    /// <summary>World-space offset from the follow target.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>When set, the camera turns towards this target's position.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Vertical field of view in degrees given to the main camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Among cameras enabled in the same frame, the higher priority wins.</summary>
    public int Priority { get; set; }

    /// <summary>
    /// While this camera is live, the 3D scene behind a dialog is drawn once, when the dialog opens, and kept while it
    /// stays up (see <see cref="BackdropKeeper"/>); the scene goes on living and shows again when the dialog closes.
    /// Off, a scene watched behind a dialog is drawn every frame.
    /// </summary>
    public bool KeepsSceneBehindDialogs { get; set; }

    /// <summary>Seconds of the blend into this camera; none uses <see cref="CameraSystem.DefaultBlendDuration"/>.</summary>
    public float? BlendDuration { get; set; }

    internal long ActivationStamp { get; set; }

    internal long ActivationFrame { get; set; }

    /// <summary>Where this camera would put the main camera now.</summary>
    public Vector3 DesiredPosition => Follow is { } f && !f.GameObject.IsDestroyed ? f.Position + FollowOffset : Transform.Position;

    public Quaternion DesiredRotation
    {
        get
        {
            if (LookAt is { } target && !target.GameObject.IsDestroyed)
            {
                var dir = target.Position - DesiredPosition;
                if (dir.LengthSquared() > 1e-10f) return EulerMath.LookRotation(dir, Vector3.UnitY);
            }
            return Transform.Rotation;
        }
    }

    protected override void OnEnable() => World.Cameras.Activate(this);

    protected override void OnDisable() => World.Cameras.Deactivate(this);
}

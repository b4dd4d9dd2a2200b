using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// Keeps an interface object over a point of the 3D scene. The interface is drawn straight in screen space, so the
/// screen point maps into the parent rectangle without a camera of its own. It is placed after the cameras have
/// moved, so it stays on its point while the camera swings.
/// </summary>
public sealed class FollowTargetScreenPos : Behaviour, ICameraFollower
{
    public Transform? Target;

    public Vector3 Offset;

    /// <summary>The camera the scene is seen through; the world's main camera when none is set.</summary>
    public Camera? MainCamera;

    protected override void OnEnable() => World.Cameras.AddFollower(this);

    protected override void OnDisable() => World.Cameras.RemoveFollower(this);

    public void FollowCamera()
    {
        if (!IsActiveAndEnabled) return;
        if (Target is null || Target.GameObject.IsDestroyed) return;
        var camera = MainCamera ?? World.Cameras.Main;
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (camera is null || parent is null) return;
        var screen = camera.WorldToScreenPoint(Target.Position + Offset);
        if (!parent.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local)) return;
        Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }
}

using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>
/// 3D models shown inside a dialog: moved onto the interface layer, turned to face the player, and sized so that they
/// fit the slot they stand in. The interface's y runs down, while the model keeps its own y-up space.
/// </summary>
static class DialogModels
{
    public const float SpinDegreesPerSecond = 60f;

    static readonly Quaternion s_FacePlayer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>Tipped so that the top of a product shows, as on a shop shelf seen from above.</summary>
    static readonly Quaternion s_Tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, TiltDegrees * MathF.PI / 180f);

    public const float TiltDegrees = 18f;

    /// <summary>
    /// Puts a freshly made model in a tilted holder under <paramref name="anchor"/>, facing the player with its top
    /// turned a little towards the eye, and returns the scale that fits it into a square slot of
    /// <paramref name="slot"/> units (at most <paramref name="maxScale"/>). Its centre stands on the anchor, plus
    /// <paramref name="offset"/> model units upwards; <paramref name="halfHeight"/> is half its height on screen.
    /// Products are turned about so their front shows; guest models face the viewer as they are built.
    /// </summary>
    public static float Place(GameObject model, RectTransform anchor, float slot, float maxScale, float offset, out float halfHeight, bool turn = true)
    {
        var t = model.Transform;
        // Measured standing alone at rest: the dialog's panel may be at scale 0 while it opens.
        t.SetParent(null, worldPositionStays: false);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        t.LocalPosition = Vector3.Zero;
        var bounds = LocalBounds(model);
        float extent = MathF.Max(bounds.Size.Y, TurningWidth(bounds));
        float scale = extent > 0f ? MathF.Min(maxScale, slot / extent) : maxScale;

        var holder = anchor.World.CreateObject(model.Name + "Holder", anchor.Transform);
        holder.Transform.LocalRotation = s_Tilt;
        t.SetParent(holder.Transform, worldPositionStays: false);
        t.LocalRotation = turn ? s_FacePlayer : Quaternion.Identity;
        t.LocalPosition = new Vector3(0f, (offset - bounds.Center.Y) * scale, 0f);
        holder.SetLayerAllChild(Layers.UI, true);
        halfHeight = bounds.Size.Y * 0.5f * scale;
        return scale;
    }

    /// <summary>
    /// How wide a model sweeps as it turns about its upright axis: a flat box seen corner on is as wide as the
    /// diagonal of its footprint, so fitting its longest side alone lets a pizza box reach out of its place.
    /// </summary>
    static float TurningWidth(Bounds bounds)
    {
        var min = bounds.Center - bounds.Size * 0.5f;
        var max = bounds.Center + bounds.Size * 0.5f;
        float x = MathF.Max(MathF.Abs(min.X), MathF.Abs(max.X));
        float z = MathF.Max(MathF.Abs(min.Z), MathF.Abs(max.Z));
        return 2f * MathF.Sqrt(x * x + z * z);
    }

    /// <summary>The holder <see cref="Place"/> made; destroying it takes the model with it.</summary>
    public static GameObject HolderOf(GameObject model) => model.Transform.Parent?.GameObject ?? model;

    /// <summary>A spinner about the model's vertical axis, switched off until the dialog starts it.</summary>
    public static AutoRotate AddSpin(GameObject model, bool enabled)
    {
        var spin = model.AddComponent(new AutoRotate { RotateSpeed = new Vector3(0f, SpinDegreesPerSecond, 0f), IsUnscaledTime = true });
        spin.Enabled = enabled;
        return spin;
    }

    /// <summary>The box around the visible meshes of a model standing at the world's origin.</summary>
    static Bounds LocalBounds(GameObject model)
    {
        bool any = false;
        var result = default(Bounds);
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: false);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var b = Bounds.Transform(new Bounds(Vector3.Zero, Vector3.One), r.MeshToWorld);
            result = any ? result.Encapsulate(b) : b;
            any = true;
        }
        return result;
    }
}

/*
 * Fills a world with a fixed, repeatable load for the benchmarks: a camera and a light, a grid of
 * mesh objects, then rows of interface elements. Build decides each object's mesh, colour and
 * movement from its index alone, so two runs get the same scene. The first objects get a tween,
 * the next ones a Spinner, and the rest stand still. BareRaylibLoop reads the Tweens count too, to
 * bob as many items.
 */
using System.Collections;
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Bench;

/// <summary>
/// The measured scene: 500 mesh objects (10 outlined), 100 interface elements, 50 endless tweens and 20 endless
/// sequences, all started before the first measured frame.
/// </summary>
public static class BenchScene
{
    public const int Objects = 500;
    public const int UiElements = 100;
    public const int Tweens = 50;
    public const int Sequences = 20;

    static readonly PrimitiveMesh[] s_Meshes =
        { PrimitiveMesh.Box, PrimitiveMesh.RoundedBox, PrimitiveMesh.Cylinder, PrimitiveMesh.Cone, PrimitiveMesh.Sphere, PrimitiveMesh.Capsule };

    static readonly Color[] s_Colors =
    {
        Color.FromRgb(240, 98, 90), Color.FromRgb(255, 196, 61), Color.FromRgb(108, 196, 120),
        Color.FromRgb(96, 150, 230), Color.FromRgb(196, 132, 82), Color.FromRgb(170, 120, 230),
    };

    sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Made once and yielded on each turn, so the endless loop creates no new wait object while
        /// frames are measured.
        /// </summary>
        readonly WaitInstruction m_Wait = Wait.Seconds(0.25f);

        protected override void Start() => StartSequence(Spin());

        IEnumerator Spin()
        {
            float angle = 0f;
            while (true)
            {
                // 24 turns make a full circle; the angle is never wrapped back.
                angle += 15f;
                Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
                yield return m_Wait;
                yield return null;
            }
        }
    }

    public static void Build(World world)
    {
        var sprite = GradientSprite();
        // The labels below ask for this sprite by the name "gradient", so it must be in the world
        // under that name.
        world.Sprites.Add(sprite);

        var cameraObj = world.CreateObject("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        cameraObj.AddComponent<Camera>().FieldOfView = 60f;
        cameraObj.Transform.Position = new Vector3(0f, 9f, -12f);
        cameraObj.Transform.LookAt(new Vector3(0f, 0f, 4f));
        world.CreateObject("Sun").AddComponent<Light>().Transform.LookAt(new Vector3(0.4f, -1f, 0.6f));

        for (int i = 0; i < Objects; i++)
        {
            var obj = world.CreateObject("Object " + i);
            // 25 columns centred on x = 0 and 20 rows going back: object 60 is column 10, row 2,
            // so x = -1.4 and z = 1.4.
            obj.Transform.Position = new Vector3((i % 25 - 12) * 0.7f, 0.3f, (i / 25) * 0.7f);
            var r = obj.AddComponent<MeshRenderer>();
            // Both tables have six entries, so a given mesh comes with the same colour throughout.
            r.Mesh = s_Meshes[i % s_Meshes.Length];
            r.Color = s_Colors[i % s_Colors.Length];
            r.Size = new Vector3(0.45f);
            // Picks 7, 57, 107 and so on up to 457; of these, 7 also has a tween and 57 a Spinner.
            if (i % 50 == 7) obj.AddComponent<Outline>().Color = Color.FromRgb(255, 220, 60);
            // Durations run from 0.8 to 1.29, each a little longer than the last, so the tweens
            // drift out of step.
            if (i < Tweens)
                obj.Transform.LocalMoveTo(obj.Transform.Position + new Vector3(0f, 0.6f, 0f), 0.8f + i * 0.01f)
                    .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            else if (i < Tweens + Sequences) obj.AddComponent<Spinner>();
        }

        var canvas = Ui.Canvas(world, "Interface");
        int made = 0;
        // Each row adds five elements (panel, label, icon, bar, badge), so 100 take 20 rows; the
        // last starts at y = 1198.
        for (int row = 0; made < UiElements; row++)
        {
            float y = 20f + row * 62f;
            var panel = Ui.Panel(canvas.Rect, "Panel " + row, Color.FromRgb(255, 255, 255).WithAlpha(0.9f), 20f, row % 4 == 0 ? 10f : 0f);
            panel.RectTransform.Place(Anchors.TopLeft, new Vector2(20f, y), new Vector2(680f, 56f));
            var label = Ui.Text(panel.RectTransform, "Label", $"Row {row} <color=#e09a00>{row * 125} coins</color> <sprite name=\"gradient\">", 28f, Color.FromRgb(52, 58, 74), TextAlign.Left);
            label.RectTransform.Stretch(left: 16f);
            var icon = Ui.Image(panel.RectTransform, "Icon", sprite);
            icon.RectTransform.Place(Anchors.Right, new Vector2(-16f, 0f), new Vector2(44f, 44f));
            icon.FillMethod = FillMethod.Radial360;
            icon.FillAmount = (row % 10 + 1) / 10f;
            var bar = Ui.Image(panel.RectTransform, "Bar", Color.FromRgb(108, 196, 120));
            bar.RectTransform.Place(Anchors.Right, new Vector2(-80f, 0f), new Vector2(160f, 16f));
            var badge = Ui.Panel(panel.RectTransform, "Badge", Color.FromRgb(240, 98, 90), 12f);
            badge.RectTransform.Place(Anchors.Right, new Vector2(-260f, 0f), new Vector2(40f, 40f));
            made += 5;
        }
    }

    static Sprite GradientSprite()
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Four bytes a pixel, row by row. Red falls from 255 to 129 and green rises from
                // 150 to 213, so neither wraps at this size.
                int i = (y * size + x) * 4;
                rgba[i] = (byte)(255 - y * 2);
                rgba[i + 1] = (byte)(150 + x);
                rgba[i + 2] = 60;
                rgba[i + 3] = 255;
            }
        return new Sprite("gradient", size, size, rgba);
    }
}

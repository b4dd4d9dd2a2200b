using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Models.ModelKit;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The common shapes of shop goods, each standing on y = 0 and centred on the vertical axis of the part it is built in,
/// so the product's pivot is at its base.
/// </summary>
internal static class ProductShapes
{
    public static readonly Color Glass = Hex("#BFE8F5");
    public static readonly Color Silver = Hex("#C9CDD3");
    public static readonly Color Gold = Hex("#F2C230");
    public static readonly Color White = Hex("#FAFAF5");
    public static readonly Color Dark = Hex("#2E2E36");

    /// <summary>A bottle: body, shoulder, neck, cap and a label band.</summary>
    public static void Bottle(World w, Transform p, float height, float radius, Color body, Color cap, Color label)
    {
        float bodyH = height * 0.6f, shoulder = height * 0.14f, neckH = height * 0.16f, capH = height * 0.1f;
        float d = radius * 2f;
        Cylinder(w, p, "Body", body, new Vector3(0f, bodyH * 0.5f, 0f), new Vector3(d, bodyH, d));
        Cone(w, p, "Shoulder", body, new Vector3(0f, bodyH + shoulder * 0.5f, 0f), new Vector3(d, shoulder, d));
        Cylinder(w, p, "Neck", body, new Vector3(0f, bodyH + shoulder + neckH * 0.5f - 0.005f, 0f), new Vector3(d * 0.38f, neckH + 0.01f, d * 0.38f));
        Cylinder(w, p, "Cap", cap, new Vector3(0f, height - capH * 0.5f, 0f), new Vector3(d * 0.44f, capH, d * 0.44f));
        Cylinder(w, p, "Label", label, new Vector3(0f, bodyH * 0.5f, 0f), new Vector3(d * 1.04f, bodyH * 0.5f, d * 1.04f));
    }

    /// <summary>A drinks can with a silver lid and a coloured band.</summary>
    public static void Can(World w, Transform p, float height, float radius, Color body, Color band)
    {
        float d = radius * 2f;
        Cylinder(w, p, "Body", body, new Vector3(0f, height * 0.47f, 0f), new Vector3(d, height * 0.94f, d));
        Cylinder(w, p, "Lid", Silver, new Vector3(0f, height * 0.97f, 0f), new Vector3(d * 0.9f, height * 0.06f, d * 0.9f));
        Cylinder(w, p, "Band", band, new Vector3(0f, height * 0.5f, 0f), new Vector3(d * 1.03f, height * 0.28f, d * 1.03f));
    }

    /// <summary>A gable-top carton (milk, juice) with a screw cap.</summary>
    public static void Carton(World w, Transform p, float width, float height, Color body, Color top, Color accent)
    {
        float boxH = height * 0.8f;
        Box(w, p, "Body", body, new Vector3(0f, boxH * 0.5f, 0f), new Vector3(width, boxH, width));
        // The roof: a box turned 45 degrees about the depth axis, half buried in the body.
        float roof = width * 0.7071f;
        Box(w, p, "Roof", top, new Vector3(0f, boxH, 0f), new Vector3(roof, roof, width * 0.98f), new Vector3(0f, 0f, 45f));
        Box(w, p, "Fin", top, new Vector3(0f, boxH + width * 0.5f, 0f), new Vector3(width * 0.06f, height * 0.08f, width * 0.98f));
        Box(w, p, "Label", accent, new Vector3(0f, boxH * 0.45f, width * 0.5f + 0.002f), new Vector3(width * 0.75f, boxH * 0.45f, 0.004f));
        Cylinder(w, p, "Cap", accent, new Vector3(width * 0.2f, boxH + width * 0.28f, width * 0.1f), new Vector3(width * 0.22f, width * 0.1f, width * 0.22f), new Vector3(0f, 0f, 45f));
    }

    /// <summary>A printed box (cereal, tea, toys) with a front panel and a stripe.</summary>
    public static void Package(World w, Transform p, Vector3 size, Color body, Color panel, Color stripe)
    {
        Box(w, p, "Body", body, new Vector3(0f, size.Y * 0.5f, 0f), size);
        Box(w, p, "Panel", panel, new Vector3(0f, size.Y * 0.52f, size.Z * 0.5f + 0.002f), new Vector3(size.X * 0.72f, size.Y * 0.5f, 0.004f));
        Box(w, p, "Stripe", stripe, new Vector3(0f, size.Y * 0.88f, 0f), new Vector3(size.X * 1.01f, size.Y * 0.1f, size.Z * 1.01f));
    }

    /// <summary>A soft bag (chips, rice, pet food): a pillow with a crimped seal on top.</summary>
    public static void Bag(World w, Transform p, Vector3 size, Color body, Color seal, Color panel)
    {
        Rounded(w, p, "Body", body, new Vector3(0f, size.Y * 0.45f, 0f), new Vector3(size.X, size.Y * 0.9f, size.Z));
        Box(w, p, "Seal", seal, new Vector3(0f, size.Y * 0.94f, 0f), new Vector3(size.X * 0.98f, size.Y * 0.1f, size.Z * 0.3f));
        Sphere(w, p, "Panel", panel, new Vector3(0f, size.Y * 0.45f, size.Z * 0.48f), new Vector3(size.X * 0.55f, size.Y * 0.4f, size.Z * 0.12f));
    }

    /// <summary>A glass jar with its contents showing and a lid.</summary>
    public static void Jar(World w, Transform p, float height, float radius, Color contents, Color lid, Color label)
    {
        float d = radius * 2f;
        Cylinder(w, p, "Contents", contents, new Vector3(0f, height * 0.42f, 0f), new Vector3(d, height * 0.84f, d));
        Cylinder(w, p, "Label", label, new Vector3(0f, height * 0.42f, 0f), new Vector3(d * 1.04f, height * 0.36f, d * 1.04f));
        Cylinder(w, p, "Lid", lid, new Vector3(0f, height * 0.92f, 0f), new Vector3(d * 1.06f, height * 0.16f, d * 1.06f));
    }

    /// <summary>A round tub (yogurt, ice cream) with a lid.</summary>
    public static void Tub(World w, Transform p, float height, float radius, Color body, Color lid, Color band)
    {
        float d = radius * 2f;
        Cylinder(w, p, "Body", body, new Vector3(0f, height * 0.45f, 0f), new Vector3(d * 0.92f, height * 0.9f, d * 0.92f));
        Cylinder(w, p, "Band", band, new Vector3(0f, height * 0.45f, 0f), new Vector3(d * 0.95f, height * 0.3f, d * 0.95f));
        Cylinder(w, p, "Lid", lid, new Vector3(0f, height * 0.94f, 0f), new Vector3(d, height * 0.12f, d));
    }

    /// <summary>A round fruit with a stem and a leaf.</summary>
    public static void Fruit(World w, Transform p, Vector3 size, Color skin, Color leaf)
    {
        Sphere(w, p, "Fruit", skin, new Vector3(0f, size.Y * 0.5f, 0f), size);
        Cylinder(w, p, "Stem", Hex("#6B4A2B"), new Vector3(0f, size.Y * 1.02f, 0f), new Vector3(size.X * 0.06f, size.Y * 0.16f, size.X * 0.06f), new Vector3(0f, 0f, 10f));
        Sphere(w, p, "Leaf", leaf, new Vector3(size.X * 0.12f, size.Y * 1.03f, 0f), new Vector3(size.X * 0.3f, size.Y * 0.05f, size.X * 0.14f), new Vector3(0f, 20f, -20f));
    }

    /// <summary>A flat tray with cling film (meat, fish).</summary>
    public static void Tray(World w, Transform p, Vector3 size, Color food, Color accent)
    {
        Box(w, p, "Tray", White, new Vector3(0f, size.Y * 0.2f, 0f), new Vector3(size.X, size.Y * 0.4f, size.Z));
        Rounded(w, p, "Food", food, new Vector3(0f, size.Y * 0.55f, 0f), new Vector3(size.X * 0.82f, size.Y * 0.7f, size.Z * 0.8f));
        Box(w, p, "Sticker", accent, new Vector3(size.X * 0.25f, size.Y * 0.92f, size.Z * 0.2f), new Vector3(size.X * 0.28f, 0.006f, size.Z * 0.28f));
    }
}

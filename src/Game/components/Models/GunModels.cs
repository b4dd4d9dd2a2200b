/*
 * Builds three gun models out of coloured boxes and cylinders and offers them as templates indexed
 * by gun type. A template calls Build with its own type number, and Build creates a root object
 * and hangs the parts under it. Templates gives the whole list, while Get checks the number first.
 */
using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Models.ModelKit;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The gang's guns by gun type: 0 a pistol, 1 a shotgun, 2 a rifle. Each is built with its grip at the origin and its
/// barrel along +Z, so it sits right under a guest's <c>HandPointR</c>. Templates are named "Gun_0" to "Gun_2".
/// </summary>
public static class GunModels
{
    /// <summary>
    /// Get checks against this count and not the array's length, so a new gun needs a template, a
    /// case in Build and a higher count together.
    /// </summary>
    public const int TypeCount = 3;

    static readonly Template[] s_Templates =
    [
        new DelegateTemplate("Gun_0", (w, p) => Build(w, p, 0)),
        new DelegateTemplate("Gun_1", (w, p) => Build(w, p, 1)),
        new DelegateTemplate("Gun_2", (w, p) => Build(w, p, 2)),
    ];

    /// <summary>The templates in gun type order, for the guest's gun list.</summary>
    public static IReadOnlyList<Template> Templates => s_Templates;

    /// <summary>
    /// A negative type or one of 3 and above throws here with the valid range in the message,
    /// instead of failing as a bare array index.
    /// </summary>
    public static Template Get(int type) =>
        type >= 0 && type < TypeCount ? s_Templates[type] : throw new ArgumentOutOfRangeException(nameof(type), type, $"Gun types run from 0 to {TypeCount - 1}.");

    /// <summary>
    /// Part positions are relative to the root, whose origin is the grip, so the whole gun follows
    /// wherever the parent holds it.
    /// </summary>
    static GameObject Build(World w, Transform? parent, int type)
    {
        var root = w.CreateObject("Gun_" + type, parent);
        var t = root.Transform;
        var metal = Hex("#37474F");
        var dark = Hex("#1C1C22");
        var wood = Hex("#8D5A2B");
        switch (type)
        {
            case 0:
                Box(w, t, "Grip", dark, new Vector3(0f, -0.03f, -0.01f), new Vector3(0.03f, 0.08f, 0.035f), new Vector3(-15f, 0f, 0f));
                Box(w, t, "Slide", metal, new Vector3(0f, 0.02f, 0.05f), new Vector3(0.032f, 0.04f, 0.16f));
                // The quarter turn about X lays the cylinder's long Y axis along the barrel's Z,
                // so the middle scale value is its length.
                Cylinder(w, t, "Muzzle", dark, new Vector3(0f, 0.025f, 0.135f), new Vector3(0.016f, 0.012f, 0.016f), new Vector3(90f, 0f, 0f));
                Box(w, t, "Guard", dark, new Vector3(0f, -0.012f, 0.03f), new Vector3(0.01f, 0.02f, 0.04f));
                break;
            case 1:
                Box(w, t, "Grip", wood, new Vector3(0f, -0.02f, -0.02f), new Vector3(0.035f, 0.07f, 0.04f), new Vector3(-20f, 0f, 0f));
                Box(w, t, "Stock", wood, new Vector3(0f, 0.0f, -0.18f), new Vector3(0.04f, 0.07f, 0.26f), new Vector3(5f, 0f, 0f));
                Box(w, t, "Receiver", metal, new Vector3(0f, 0.03f, 0.05f), new Vector3(0.045f, 0.05f, 0.14f));
                // s takes the values -1 and 1, giving two barrels named Barrel-1 and Barrel1.
                // Their centres are 0.022 apart, equal to their width scale, so they lie side by
                // side.
                for (int s = -1; s <= 1; s += 2)
                    Cylinder(w, t, "Barrel" + s, metal, new Vector3(s * 0.011f, 0.04f, 0.34f), new Vector3(0.022f, 0.46f, 0.022f), new Vector3(90f, 0f, 0f));
                Box(w, t, "Pump", wood, new Vector3(0f, 0.015f, 0.3f), new Vector3(0.04f, 0.03f, 0.14f));
                break;
            // The rifle is the default branch, so a number other than 0 or 1 would also build a
            // rifle; the templates pass just 0 to 2.
            default:
                Box(w, t, "Grip", dark, new Vector3(0f, -0.03f, -0.01f), new Vector3(0.03f, 0.08f, 0.035f), new Vector3(-15f, 0f, 0f));
                Box(w, t, "Stock", dark, new Vector3(0f, 0.01f, -0.2f), new Vector3(0.04f, 0.08f, 0.24f));
                Box(w, t, "Receiver", metal, new Vector3(0f, 0.03f, 0.08f), new Vector3(0.045f, 0.06f, 0.24f));
                Box(w, t, "Magazine", dark, new Vector3(0f, -0.05f, 0.1f), new Vector3(0.03f, 0.1f, 0.05f), new Vector3(15f, 0f, 0f));
                Cylinder(w, t, "Barrel", dark, new Vector3(0f, 0.035f, 0.36f), new Vector3(0.02f, 0.34f, 0.02f), new Vector3(90f, 0f, 0f));
                Box(w, t, "Sight", dark, new Vector3(0f, 0.075f, 0.08f), new Vector3(0.02f, 0.03f, 0.1f));
                Box(w, t, "Handguard", Hex("#556B2F"), new Vector3(0f, 0.03f, 0.26f), new Vector3(0.045f, 0.05f, 0.14f));
                break;
        }
        return root;
    }
}

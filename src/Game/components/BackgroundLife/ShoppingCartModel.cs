/*
 * Builds a cart from coloured boxes and cylinders under one root object. A caller either runs
 * Build and places the result itself, or instantiates Template, whose delegate runs the same
 * Build. Piece positions are relative to the root, so the cart can be moved or scaled as a whole.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Store;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.BackgroundLife;

/// <summary>A shopping cart about a metre long, its handle at the origin side (-Z) and its nose along +Z.</summary>
public static class ShoppingCartModel
{
    static readonly Color s_Basket = Hex("#E53946");
    static readonly Color s_Handle = Hex("#FFD166");

    public static readonly Template Template = new DelegateTemplate("ShoppingCart_Cart", static (w, p) => Build(w, p));

    /// <summary>
    /// Mixes in 45% black, so the shade follows the basket colour when that changes.
    /// </summary>
    static Color ModelShade(Color c) => Color.Lerp(c, Color.Black, 0.45f);

    public static GameObject Build(World world, Transform? parent)
    {
        var root = Node(world, parent, "ShoppingCart", Vector3.Zero).GameObject;
        var t = root.Transform;
        Box(world, t, "Basket", s_Basket, new Vector3(0f, 0.72f, 0.1f), new Vector3(0.55f, 0.36f, 0.8f));
        // A darker inset on top reads as the open inside of the basket.
        Box(world, t, "Inside", ModelShade(s_Basket), new Vector3(0f, 0.725f, 0.1f), new Vector3(0.47f, 0.36f, 0.72f));
        Box(world, t, "Base", StorePalette.Metal, new Vector3(0f, 0.22f, 0.1f), new Vector3(0.5f, 0.04f, 0.75f));
        Box(world, t, "Frame", StorePalette.DarkMetal, new Vector3(0f, 0.45f, -0.28f), new Vector3(0.04f, 0.5f, 0.04f));
        // The quarter turn about Z lays the cylinder's upright axis along X, across the cart.
        Cylinder(world, t, "Handle", s_Handle, new Vector3(0f, 1.0f, -0.36f), new Vector3(0.04f, 0.6f, 0.04f), new Vector3(0f, 0f, 90f));
        for (int i = 0; i < 4; i++)
        {
            // The low bit of i picks the side and i < 2 the handle end: 0 gives (-0.22, -0.22), 3
            // gives (0.22, 0.42). The two z values average 0.1, the basket's centre.
            float x = (i & 1) == 0 ? -0.22f : 0.22f, z = i < 2 ? -0.22f : 0.42f;
            Cylinder(world, t, "Wheel", StorePalette.DarkMetal, new Vector3(x, 0.07f, z), new Vector3(0.12f, 0.05f, 0.12f), new Vector3(0f, 0f, 90f));
        }
        return root;
    }
}

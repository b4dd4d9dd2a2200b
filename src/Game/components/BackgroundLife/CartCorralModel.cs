/*
 * Puts three carts, a rail and a sign on a post under one root node, so moving or hiding the
 * returned object carries the whole group.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Store;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.BackgroundLife;

/// <summary>The decoration of the cart pack: three carts parked side by side in front of a low rail with a round sign.</summary>
public static class CartCorralModel
{
    public static GameObject Build(World world, Transform parent, Vector3 position, Vector3 euler)
    {
        var root = Node(world, parent, "Prop_ShoppingCart", position, euler);
        for (int i = 0; i < 3; i++)
        {
            var cart = ShoppingCartModel.Build(world, root);
            // Subtracting 1 centres the row on the root: x is -0.72, 0 and 0.72, which leaves 0.17
            // between baskets 0.55 wide.
            cart.Transform.LocalPosition = new Vector3((i - 1) * 0.72f, 0f, 0f);
        }
        Box(world, root, "Rail", StorePalette.WallTrim, new Vector3(0f, 0.55f, -0.55f), new Vector3(2.3f, 0.05f, 0.05f));
        Cylinder(world, root, "Post", StorePalette.DarkMetal, new Vector3(1.2f, 0.6f, -0.55f), new Vector3(0.06f, 1.2f, 0.06f));
        Cylinder(world, root, "Sign", Hex("#FFD166"), new Vector3(1.2f, 1.35f, -0.55f), new Vector3(0.5f, 0.06f, 0.5f), new Vector3(90f, 0f, 0f));
        // Set 0.04 further along Z than the sign's centre, so the mark shows on the disc's face
        // instead of being buried in it.
        Box(world, root, "SignMark", Hex("#E53946"), new Vector3(1.2f, 1.35f, -0.51f), new Vector3(0.26f, 0.14f, 0.02f));
        return root.GameObject;
    }
}

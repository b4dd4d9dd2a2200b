/*
 * Builds the decoration of an interior set out of simple coloured shapes. InteriorChanger asks
 * Find for the template named in the set's row, instantiates it and destroys the previous
 * decoration. Each builder makes a root node at a fixed place, hangs its parts under it in local
 * coordinates and returns the root's object, so destroying that one object takes the decoration
 * away. Heights are measured from the root at Y 0, and the decorated fronts face +Z.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Store;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Progression;

/// <summary>
/// The decorations of the interior sets, by the template names the interior table gives. Each stands at its own
/// place in the store, where the home screen's camera sees it beside the counter.
/// </summary>
public static class InteriorProps
{
    /// <summary>
    /// These names are the lookup keys and must equal the PropTemplate values in the interior rows,
    /// including case.
    /// </summary>
    static readonly DelegateTemplate[] s_All =
    [
        new("Prop_SunflowerPots", SunflowerPots),
        new("Prop_Aquarium", Aquarium),
        new("Prop_GumballMachine", GumballMachine),
        new("Prop_NeonSign", NeonSign),
        new("Prop_Chandelier", Chandelier),
    ];

    public static Template? Find(string? name)
    {
        // A set may name no decoration; the null result makes InteriorChanger leave the place
        // empty, and it logs nothing for an unknown name either.
        if (string.IsNullOrEmpty(name)) return null;
        for (int i = 0; i < s_All.Length; i++)
            if (string.Equals(s_All[i].Name, name, StringComparison.Ordinal)) return s_All[i];
        return null;
    }

    static GameObject SunflowerPots(World world, Transform? parent)
    {
        var root = Node(world, parent, "Prop_SunflowerPots", new Vector3(-0.5f, 0f, -8.2f));
        for (int i = 0; i < 3; i++)
        {
            // The pots stand at X -0.75, 0 and 0.75; the odd index moves the middle one 0.3
            // forward and makes its stem 1.35 tall instead of 1.0.
            var pot = Node(world, root, "Pot" + i, new Vector3(i * 0.75f - 0.75f, 0f, (i & 1) * 0.3f));
            float h = 1.0f + (i & 1) * 0.35f;
            Cylinder(world, pot, "Pot", StorePalette.Pot, new Vector3(0f, 0.22f, 0f), new Vector3(0.5f, 0.44f, 0.5f));
            // The shape is centred on its position, so half the height is added to the pot's rim
            // at 0.44: a stem of 1.0 is centred at 0.94 and ends at 1.44, where the flower sits.
            Cylinder(world, pot, "Stem", StorePalette.Leaf, new Vector3(0f, 0.44f + h / 2, 0f), new Vector3(0.06f, h, 0.06f));
            Sphere(world, pot, "Leaf", StorePalette.Leaf, new Vector3(0.14f, 0.44f + h * 0.45f, 0f), new Vector3(0.26f, 0.1f, 0.16f));
            // Tilting the flat disc by 80 degrees turns the flower's face forward; the heart sits
            // 0.04 further out so that the petals do not cover it.
            Cylinder(world, pot, "Petals", Hex("#FFC93C"), new Vector3(0f, 0.44f + h, 0.02f), new Vector3(0.62f, 0.06f, 0.62f), new Vector3(80f, 0f, 0f));
            Cylinder(world, pot, "Heart", Hex("#8A4B20"), new Vector3(0f, 0.44f + h, 0.06f), new Vector3(0.28f, 0.07f, 0.28f), new Vector3(80f, 0f, 0f));
        }
        return root.GameObject;
    }

    static GameObject Aquarium(World world, Transform? parent)
    {
        var root = Node(world, parent, "Prop_Aquarium", new Vector3(-0.5f, 0f, -8.2f));
        Box(world, root, "Stand", Hex("#3D5A80"), new Vector3(0f, 0.4f, 0f), new Vector3(1.8f, 0.8f, 0.7f));
        // The water spans 0.8 to 1.7, from the top of the stand to the underside of the lid; its
        // alpha below 1 lets the fish and sand show through.
        Box(world, root, "Water", new Color(0.45f, 0.8f, 0.95f, 0.85f), new Vector3(0f, 1.25f, 0f), new Vector3(1.7f, 0.9f, 0.6f));
        Box(world, root, "Lid", Hex("#293241"), new Vector3(0f, 1.73f, 0f), new Vector3(1.8f, 0.06f, 0.7f));
        // Slightly narrower than the water, so the side faces do not coincide and flicker.
        Box(world, root, "Sand", Hex("#F2D7A0"), new Vector3(0f, 0.86f, 0f), new Vector3(1.68f, 0.1f, 0.58f));
        Color[] fish = [Hex("#FF7F11"), Hex("#FFD23F"), Hex("#EE4266")];
        for (int i = 0; i < fish.Length; i++)
        {
            // The fish are spaced 0.5 apart, and the middle one swims at 1.4 while the others stay
            // at 1.1.
            var f = Node(world, root, "Fish" + i, new Vector3(-0.5f + i * 0.5f, 1.1f + (i % 2) * 0.3f, 0.1f));
            Sphere(world, f, "Body", fish[i], Vector3.Zero, new Vector3(0.26f, 0.16f, 0.1f));
            Cone(world, f, "Tail", fish[i], new Vector3(-0.17f, 0f, 0f), new Vector3(0.12f, 0.14f, 0.06f), new Vector3(0f, 0f, 90f));
        }
        Cylinder(world, root, "Weed", StorePalette.Leaf, new Vector3(0.65f, 1.15f, -0.1f), new Vector3(0.08f, 0.5f, 0.08f));
        return root.GameObject;
    }

    static GameObject GumballMachine(World world, Transform? parent)
    {
        var root = Node(world, parent, "Prop_GumballMachine", new Vector3(-0.5f, 0f, -8.0f));
        Cylinder(world, root, "Foot", Hex("#D62828"), new Vector3(0f, 0.08f, 0f), new Vector3(0.6f, 0.16f, 0.6f));
        Cylinder(world, root, "Post", Hex("#D62828"), new Vector3(0f, 0.55f, 0f), new Vector3(0.18f, 0.8f, 0.18f));
        Rounded(world, root, "Base", Hex("#D62828"), new Vector3(0f, 1.1f, 0f), new Vector3(0.55f, 0.35f, 0.55f));
        Box(world, root, "Slot", StorePalette.Metal, new Vector3(0f, 1.1f, 0.28f), new Vector3(0.16f, 0.16f, 0.03f));
        Sphere(world, root, "Globe", new Color(0.9f, 0.95f, 1f, 0.8f), new Vector3(0f, 1.62f, 0f), new Vector3(0.72f, 0.72f, 0.72f));
        for (int i = 0; i < 9; i++)
        {
            // Steps of 2.4 radians, about 137 degrees, scatter the balls around the axis while i %
            // 3 spreads them over heights 1.5, 1.6 and 1.7. At radius 0.2 they stay inside the
            // globe, whose radius is 0.36.
            float a = i * 2.4f;
            var p = new Vector3(MathF.Cos(a) * 0.2f, 1.5f + (i % 3) * 0.1f, MathF.Sin(a) * 0.2f);
            Sphere(world, root, "Gumball", StorePalette.Goods[i % StorePalette.Goods.Length], p, new Vector3(0.13f, 0.13f, 0.13f));
        }
        Cylinder(world, root, "Cap", Hex("#D62828"), new Vector3(0f, 2.0f, 0f), new Vector3(0.2f, 0.1f, 0.2f));
        return root.GameObject;
    }

    static GameObject NeonSign(World world, Transform? parent)
    {
        var root = Node(world, parent, "Prop_NeonSign", new Vector3(-0.5f, 0f, -8.2f));
        // The pole ends at 1.8, inside the board that starts at 1.6, so the two join without a
        // gap.
        Box(world, root, "Pole", StorePalette.DarkMetal, new Vector3(0f, 0.9f, 0f), new Vector3(0.08f, 1.8f, 0.08f));
        Cylinder(world, root, "Foot", StorePalette.DarkMetal, new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.6f));
        Rounded(world, root, "Board", Hex("#1B1B3A"), new Vector3(0f, 2.0f, 0f), new Vector3(1.7f, 0.8f, 0.1f));
        // The board's front face lies at Z 0.05; a tube 0.04 deep centred at 0.07 rests on it, so
        // moving it back would sink it into the board.
        Rounded(world, root, "TubeA", Hex("#FF4FD8"), new Vector3(-0.35f, 2.0f, 0.07f), new Vector3(0.7f, 0.1f, 0.04f));
        Rounded(world, root, "TubeB", Hex("#3DF5FF"), new Vector3(0.35f, 2.15f, 0.07f), new Vector3(0.6f, 0.1f, 0.04f));
        Sphere(world, root, "Star", Hex("#FFF56D"), new Vector3(0.45f, 1.85f, 0.07f), new Vector3(0.22f, 0.22f, 0.04f));
        Rounded(world, root, "Frame", Hex("#FF4FD8"), new Vector3(0f, 2.0f, 0.06f), new Vector3(1.6f, 0.05f, 0.02f));
        return root.GameObject;
    }

    static GameObject Chandelier(World world, Transform? parent)
    {
        var root = Node(world, parent, "Prop_Chandelier", new Vector3(-0.3f, 0f, -7.5f));
        var gold = Hex("#E8B530");
        // The root stays at floor level and the parts carry the height: the chain hangs from 5.0
        // down to 4.0, just above the ring.
        Box(world, root, "Chain", gold, new Vector3(0f, 4.5f, 0f), new Vector3(0.04f, 1.0f, 0.04f));
        Cylinder(world, root, "Ring", gold, new Vector3(0f, 3.95f, 0f), new Vector3(1.2f, 0.08f, 1.2f));
        Sphere(world, root, "Drop", Hex("#FFF6C8"), new Vector3(0f, 3.7f, 0f), new Vector3(0.3f, 0.4f, 0.3f));
        for (int i = 0; i < 6; i++)
        {
            // Six candles stand 60 degrees apart at radius 0.55, just inside the ring's 0.6 edge.
            // Each is 0.22 tall and centred at 4.1, so its base meets the ring's top at 3.99.
            float a = i * MathF.Tau / 6f;
            var p = new Vector3(MathF.Cos(a) * 0.55f, 4.1f, MathF.Sin(a) * 0.55f);
            Cylinder(world, root, "Candle", Color.White, p, new Vector3(0.08f, 0.22f, 0.08f));
            Sphere(world, root, "Flame", Hex("#FFD166"), p + new Vector3(0f, 0.16f, 0f), new Vector3(0.08f, 0.12f, 0.08f));
        }
        return root.GameObject;
    }
}

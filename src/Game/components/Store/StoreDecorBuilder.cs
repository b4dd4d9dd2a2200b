/*
 * Furnishes the shop floor in three independent steps that StoreBuilder calls: shelf aisles, fixed
 * dressing and the prop pack decorations. Shelf units come from ShelfBuilder, which adds their
 * frames to the caller's list, while signs, plants and balloons are put together here from
 * StorePieces primitives. The pack props are built hidden and registered with the BgProp
 * component. Positions are mostly offsets from the StoreMetrics walls, but the islands use literal
 * numbers that several lines repeat.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;
using static CounterDays.Game.Components.Store.StoreMetrics;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.Store;

/// <summary>The aisles of shelves, the always-there dressing (plants, balloons, hanging aisle signs) and the decorations of the prop packs.</summary>
public static class StoreDecorBuilder
{
    public const string CartPackId = "ShoppingCart";
    public const string AtmPackId = "ATM";

    public static void BuildAisles(World world, Transform root, List<GameObject> shelves)
    {
        var aisles = Node(world, root, "Aisles", Vector3.Zero);
        // A unit runs along its local X, so a yaw of 90 or -90 lays its length along the store's
        // Z. The 0.35 inset is half the 0.7 depth, which puts the unit's back flush with the wall;
        // change the two together. At 12.5 long and centred on -8.6, it spans z = -14.85 to -2.35.
        ShelfBuilder.Build(world, aisles, "WallShelfLeft", new Vector3(FloorLeft + 0.35f, 0f, -8.6f), 90f, 12.5f, 0.7f, 2.2f, 4, false, 3, shelves);
        ShelfBuilder.Build(world, aisles, "WallShelfRight", new Vector3(FloorRight - 0.35f, 0f, -8.6f), -90f, 12.5f, 0.7f, 2.2f, 4, false, 5, shelves);
        float[] islands = [-3.27f, 3.62f, 6.65f];
        for (int i = 0; i < islands.Length; i++)
            ShelfBuilder.Build(world, aisles, "Island" + i, new Vector3(islands[i], 0f, -9.6f), 90f, 8.5f, 1.0f, 1.7f, 3, true, 17 + i * 13, shelves);

        // The island ends facing the counter carry a promotion board, the first thing a guest walks past.
        for (int i = 0; i < islands.Length; i++)
        {
            // Island centre plus half its 8.5 length gives the end at -5.35; the extra 0.06 puts
            // the 0.1 thick board at -5.34 to -5.24. The unit's side panel reaches -5.32, so the
            // two overlap by 0.02 and leave no gap. Moving or resizing the islands means changing
            // this sum too.
            float z = -9.6f + 4.25f + 0.06f;
            Rounded(world, aisles, "EndCap", StorePalette.Counter, new Vector3(islands[i], 0.85f, z), new Vector3(1.04f, 1.7f, 0.1f));
            Sphere(world, aisles, "EndCapBadge", StorePalette.RackLip, new Vector3(islands[i], 1.2f, z + 0.06f), new Vector3(0.6f, 0.6f, 0.06f));
            Box(world, aisles, "EndCapBin", StorePalette.Goods[(i * 5 + 2) % StorePalette.Goods.Length], new Vector3(islands[i], 0.25f, z + 0.3f), new Vector3(0.9f, 0.5f, 0.5f));
        }

        // Hanging aisle signs, one colour each, so the aisles read apart.
        for (int i = 0; i < islands.Length; i++)
        {
            // Steps through the palette by 3, giving entries 1, 4 and 7 for the three islands; the
            // modulo keeps the index in range if the palette gets shorter.
            var color = StorePalette.Goods[(i * 3 + 1) % StorePalette.Goods.Length];
            Rounded(world, aisles, "AisleSign", color, new Vector3(islands[i], 3.0f, -9.6f), new Vector3(0.12f, 0.55f, 2.2f));
            // The wire's lower end, 3.7 - 0.45 = 3.25, sits just inside the sign's top edge at
            // 3.275.
            Box(world, aisles, "AisleSignWire", StorePalette.DarkMetal, new Vector3(islands[i], 3.7f, -9.6f), new Vector3(0.02f, 0.9f, 0.02f));
        }
    }

    public static void BuildDressing(World world, Transform root)
    {
        var dressing = Node(world, root, "Dressing", Vector3.Zero);
        Plant(world, dressing, new Vector3(FloorLeft + 0.6f, 0f, FrontWallZ + 0.6f), 1.2f);
        Plant(world, dressing, new Vector3(FloorRight - 0.6f, 0f, FrontWallZ + 0.6f), 1.2f);
        Plant(world, dressing, new Vector3(-2.4f, 0f, BackWallZ - 0.5f), 1.0f);
        Plant(world, dressing, new Vector3(2.4f, 0f, BackWallZ - 0.5f), 1.0f);
        Plant(world, dressing, new Vector3(FloorLeft + 0.6f, 0f, 1.6f), 1.1f);
        // Balloons tied at the entrance for a cheerful first look.
        Color[] balloons = [Hex("#FF5A5F"), Hex("#FFD166"), Hex("#5CC9F5")];
        for (int i = 0; i < balloons.Length; i++)
        {
            // The i & 1 term lifts odd balloons by 0.3, so the three hang at 2.3, 2.6 and 2.3.
            var p = new Vector3(-1.75f + i * 0.25f, 2.3f + (i & 1) * 0.3f, FrontWallZ + 0.3f);
            Sphere(world, dressing, "Balloon", balloons[i], p, new Vector3(0.42f, 0.5f, 0.42f));
            // Centre and height are paired so that the string starts at the floor: for p.Y = 2.3
            // it is 2.1 tall and centred at 1.05. The strings stand 0.12 apart against 0.25 for
            // the balloons, so they draw together below.
            Box(world, dressing, "String", Color.White, new Vector3(-1.75f, p.Y / 2 - 0.1f, FrontWallZ + 0.3f) + new Vector3(i * 0.12f, 0f, 0f), new Vector3(0.01f, p.Y - 0.2f, 0.01f));
        }
    }

    /// <summary>The decorations of the prop packs, wired into the <see cref="BgProp"/> on <paramref name="propRoot"/>.</summary>
    public static void BuildProps(World world, Transform propRoot, BgProp bgProp)
    {
        var cart = CartCorralModel.Build(world, propRoot, new Vector3(-3.5f, 0f, FrontWallZ + 0.95f), Vector3.Zero);
        var atm = AtmModel.Build(world, propRoot, new Vector3(3.0f, 0f, FrontWallZ + 0.45f), Vector3.Zero);
        bgProp.ComboPropSettingList.Add(new BgProp.ComboPropSetting { ID = CartPackId, PropObject = cart });
        bgProp.ComboPropSettingList.Add(new BgProp.ComboPropSetting { ID = AtmPackId, PropObject = atm });
        bgProp.EffectTemplate = SparkleBurst.Template;
        // Hidden only after being registered; the settings hold the objects themselves, so they
        // stay reachable through bgProp while inactive.
        cart.SetActive(false);
        atm.SetActive(false);
    }

    /// <summary>
    /// Position is the point on the floor under the pot. Heights and sizes scale together, so the
    /// pot's base stays at 0 and the leaves, starting at 0.35 × size, dip into the pot, whose top
    /// is at 0.44 × size. The top tuft's small sideways shift does not scale.
    /// </summary>
    static void Plant(World world, Transform parent, Vector3 position, float size)
    {
        var t = Node(world, parent, "Plant", position);
        Cylinder(world, t, "Pot", StorePalette.Pot, new Vector3(0f, 0.22f * size, 0f), new Vector3(0.5f, 0.44f, 0.5f) * size);
        Sphere(world, t, "Leaves", StorePalette.Leaf, new Vector3(0f, 0.75f * size, 0f), new Vector3(0.75f, 0.8f, 0.75f) * size);
        Sphere(world, t, "LeavesTop", Color.Lerp(StorePalette.Leaf, Color.White, 0.2f), new Vector3(0.1f, 1.1f * size, 0.05f), new Vector3(0.45f, 0.5f, 0.45f) * size);
    }
}

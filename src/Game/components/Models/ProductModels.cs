/*
 * Builds the small 3D models of the shop's goods out of coloured boxes, spheres, cylinders, cones
 * and capsules. Two methods fill a table from product ID to builder: a row either passes sizes and
 * colours to a shape shared by several goods, or names a private method that places its own parts.
 * The product registry fills its table once, then runs a builder for the counter look, and again
 * for the thumbnail or rack look when that is first prepared. Builders keep no state between runs.
 * Parts use the model's own space: y = 0 is the base and labels face +Z.
 */
using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Models.ModelKit;
using static CounterDays.Game.Components.Models.ProductShapes;

namespace CounterDays.Game.Components.Models;

/// <summary>Builds the look of one product under its model node, standing on y = 0.</summary>
public delegate void ProductBuilder(World world, Transform model);

/// <summary>
/// The looks of the ordinary goods, the key, the present and the two combo decorations, by product ID.
/// Sizes are real goods, a little enlarged so small ones read from the cashier's view (a can is 0.15 tall).
/// </summary>
internal static class ProductModels
{
    /// <summary>
    /// These colours are parsed once, when the class is initialised. A bad code here makes Hex
    /// throw during that step and the whole class becomes unusable, while a bad code inside a
    /// builder throws only when that product is built.
    /// </summary>
    static readonly Color s_Leaf = Hex("#43A047");
    static readonly Color s_Red = Hex("#E53935");
    static readonly Color s_Brown = Hex("#8D5A2B");
    /// <summary>
    /// Shared by bread, donut, muffin, pizza crust, the wafer and even the cocoa sleeve, so a
    /// change here recolours them together. To recolour a single product, give it a Hex of its own.
    /// </summary>
    static readonly Color s_Crust = Hex("#D9913F");
    static readonly Color s_Cream = Hex("#FFF3D6");
    static readonly Color s_Pink = Hex("#F48FB1");
    static readonly Color s_Blue = Hex("#1E88E5");
    static readonly Color s_Yellow = Hex("#FDD835");
    static readonly Color s_Orange = Hex("#FB8C00");
    static readonly Color s_Green = Hex("#7CB342");
    static readonly Color s_Purple = Hex("#8E44AD");

    /// <summary>
    /// Uses Add rather than the indexer, so a repeated ID throws instead of replacing a product; it
    /// does so while the registry's static table is being made, which takes the registry down with
    /// it. Hazards and decorations go into the same table, so their IDs count too. The registry
    /// copies the keys into the ID list it presents as catalogue order, so a new row's place
    /// matters.
    /// </summary>
    public static void AddTo(Dictionary<string, ProductBuilder> table)
    {
        // Starter range
        table.Add("Fruit_Apple", static (w, p) => Fruit(w, p, new Vector3(0.09f, 0.085f, 0.09f), s_Red, s_Leaf));
        // A bare method name binds to the private builder below. The static lambdas around it
        // capture nothing: their sizes and colours are fixed in the row, and any Hex in them is
        // parsed again on each build.
        table.Add("Fruit_Banana", Bananas);
        table.Add("Drink_Water", static (w, p) => Bottle(w, p, 0.28f, 0.04f, Glass, s_Blue, Hex("#4FC3F7")));
        table.Add("Drink_Cola", static (w, p) => Can(w, p, 0.15f, 0.035f, Hex("#D32F2F"), White));
        table.Add("Bakery_Bread", Bread);
        table.Add("Dairy_Milk", static (w, p) => Carton(w, p, 0.09f, 0.26f, White, Hex("#42A5F5"), Hex("#1565C0")));
        table.Add("Dairy_Eggs", Eggs);
        table.Add("Snack_Chips", static (w, p) => Bag(w, p, new Vector3(0.18f, 0.25f, 0.07f), s_Yellow, s_Red, s_Orange));

        // Snacks
        table.Add("Snack_Chocolate", Chocolate);
        table.Add("Snack_Cookies", Cookies);
        table.Add("Snack_Gummies", static (w, p) => Bag(w, p, new Vector3(0.14f, 0.18f, 0.05f), Hex("#EC407A"), s_Yellow, Hex("#66BB6A")));
        table.Add("Snack_Popcorn", Popcorn);
        table.Add("Drink_OrangeJuice", static (w, p) => Carton(w, p, 0.09f, 0.26f, s_Orange, Hex("#FFB74D"), s_Green));
        table.Add("Drink_Coffee", static (w, p) => Bag(w, p, new Vector3(0.14f, 0.24f, 0.08f), Hex("#5D4037"), Gold, Hex("#A1887F")));
        table.Add("Drink_Tea", static (w, p) => Package(w, p, new Vector3(0.16f, 0.09f, 0.08f), Hex("#2E7D32"), Hex("#C5E1A5"), Gold));
        table.Add("Drink_Energy", static (w, p) => Can(w, p, 0.17f, 0.03f, Hex("#212121"), Hex("#76FF03")));
        table.Add("Veg_Carrot", Carrots);
        table.Add("Veg_Tomato", Tomatoes);
        table.Add("Veg_Broccoli", Broccoli);
        table.Add("Fruit_Watermelon", Watermelon);
        table.Add("Fruit_Grapes", Grapes);
        table.Add("Bakery_Croissant", Croissant);
        // Shares its builder with Party_BirthdayCake: a width of 0.2 and false give a small cake
        // with berries, while 0.24 and true give a wider one with candles.
        table.Add("Bakery_Cake", static (w, p) => Cake(w, p, 0.2f, s_Pink, false));
        table.Add("Bakery_Donut", Donut);
        table.Add("Bakery_Baguette", Baguette);
        table.Add("Dairy_Cheese", Cheese);
        table.Add("Dairy_Yogurt", static (w, p) => Tub(w, p, 0.09f, 0.045f, White, s_Pink, Hex("#F06292")));
        table.Add("Dairy_Butter", Butter);
        table.Add("Dairy_IceCream", static (w, p) => Tub(w, p, 0.13f, 0.08f, Hex("#FFF8E1"), Hex("#8D6E63"), s_Pink));
        table.Add("Cafe_Parfait", Parfait);
        // The registry's table compares keys by ordinal, so IDs have to match character for
        // character, case included.
        table.Add("PetFood_2ujlf0", CatFood);
        table.Add("Pet_DogFood", static (w, p) => Bag(w, p, new Vector3(0.26f, 0.36f, 0.1f), Hex("#C62828"), Hex("#FFCA28"), Hex("#FFE0B2")));
        table.Add("Pet_Toy", PetToy);
        table.Add("Pantry_Rice", static (w, p) => Bag(w, p, new Vector3(0.22f, 0.3f, 0.1f), White, s_Red, Hex("#AED581")));
        table.Add("Pantry_Pasta", Pasta);
        table.Add("Pantry_Soup", static (w, p) => Can(w, p, 0.12f, 0.04f, White, s_Red));
        table.Add("Pantry_Cereal", static (w, p) => Package(w, p, new Vector3(0.2f, 0.3f, 0.07f), Hex("#FFB300"), Hex("#E53935"), s_Blue));
        table.Add("Pantry_Honey", Honey);
        table.Add("Home_Soap", Soap);
        table.Add("Home_Detergent", Detergent);
        table.Add("Home_ToiletPaper", ToiletPaper);
        table.Add("Home_Sponge", Sponge);
        table.Add("Party_Balloons", Balloons);
        table.Add("Party_Candles", static (w, p) => Package(w, p, new Vector3(0.14f, 0.12f, 0.04f), Hex("#AB47BC"), Hex("#FFF59D"), Hex("#4DD0E1")));
        table.Add("Party_Pizza", static (w, p) => Package(w, p, new Vector3(0.3f, 0.05f, 0.3f), Hex("#1565C0"), Hex("#EF5350"), s_Yellow));
        table.Add("Party_Soda", SodaCrate);
        table.Add("Deli_Chicken", Chicken);
        table.Add("Deli_Steak", static (w, p) => Tray(w, p, new Vector3(0.22f, 0.05f, 0.16f), Hex("#C62828"), Gold));
        table.Add("Deli_Fish", static (w, p) => Tray(w, p, new Vector3(0.24f, 0.05f, 0.14f), Hex("#FF8A65"), s_Blue));
        table.Add("Deli_Sausage", Sausages);
        table.Add("Tech_Battery", Batteries);
        table.Add("Tech_Headphones", Headphones);
        table.Add("Tech_Charger", Charger);
        table.Add("Tech_Bulb", Bulb);
        table.Add("Toy_Ball", BeachBall);
        table.Add("Toy_Robot", Robot);
        table.Add("Toy_Puzzle", static (w, p) => Package(w, p, new Vector3(0.26f, 0.06f, 0.2f), Hex("#29B6F6"), Hex("#FFEE58"), Hex("#EF5350")));
        table.Add("Gift_Flowers", Flowers);
        table.Add("Gift_TeddyBear", TeddyBear);
        table.Add("Gift_Perfume", Perfume);
        table.Add("Bakery_Muffin", Muffin);
        table.Add("Drink_HotCocoa", HotCocoa);
        table.Add("Food_Sandwich", Sandwich);
        table.Add("Snack_Lollipop", Lollipop);
        table.Add("Snack_CottonCandy", CottonCandy);
        table.Add("Home_ShoppingBag", ShoppingBag);
        table.Add("Food_FamilyPizza", FamilyPizza);
        table.Add("Food_Sushi", Sushi);
        table.Add("Garden_Pot", PottedPlant);
        table.Add("Sport_TennisBalls", TennisBalls);
        table.Add("Party_BirthdayCake", static (w, p) => Cake(w, p, 0.24f, Hex("#81D4FA"), true));
        table.Add("Camp_Lantern", Lantern);
        table.Add("Space_Rocket", Rocket);
        table.Add("Music_Ukulele", Ukulele);
        table.Add("Snack_Nachos", Nachos);
        table.Add("Media_Movie", MovieDisc);
        table.Add("Gift_GoldWatch", GoldWatch);
        table.Add("Winter_Scarf", Scarf);
        table.Add("Food_RoastTurkey", Turkey);
        table.Add("Rare_Truffle", static (w, p) => Jar(w, p, 0.12f, 0.045f, Hex("#4E342E"), Gold, Hex("#212121")));
        table.Add("Rare_Figurine", Figurine);
        table.Add("Rare_GameCartridge", Cartridge);
        table.Add("Daily_Jam", static (w, p) => Jar(w, p, 0.12f, 0.045f, Hex("#C2185B"), Hex("#E53935"), Hex("#FFFDE7")));
        table.Add("Daily_FortuneCookies", FortuneCookies);

        // Specials
        table.Add("Key", Key);
        table.Add("present_01", Present);
    }

    /// <summary>The combo packs' decorations, loaded like products.</summary>
    public static void AddDecorationsTo(Dictionary<string, ProductBuilder> table)
    {
        // Being rows of the product table, the decorations get the same root, collider and
        // deferred looks as goods. They are held to the same limits of 0.45 in height and 0.5 in
        // footprint, so both are miniatures; the ATM is 0.4 tall.
        table.Add("ATM", Atm);
        table.Add("ShoppingCart", ShoppingCart);
    }

    /// <summary>
    /// Three capsules tipped 75 degrees about Z, so they lie almost flat, and fanned by yaw. Each
    /// one is set 0.005 higher and 0.035 further along Z than the one before it.
    /// </summary>
    static void Bananas(World w, Transform p)
    {
        for (int i = 0; i < 3; i++)
        {
            // Yaw in degrees: -25, 0 and 25 for the three bananas, so the middle one stays
            // straight and the outer two mirror each other.
            float a = -25f + i * 25f;
            Capsule(w, p, "Banana" + i, s_Yellow, new Vector3(-0.01f + i * 0.01f, 0.046f + i * 0.005f, (i - 1) * 0.035f), new Vector3(0.04f, 0.2f, 0.04f), new Vector3(0f, a, 75f));
        }
        Cylinder(w, p, "Crown", Hex("#6D8B2F"), new Vector3(0.1f, 0.05f, 0f), new Vector3(0.025f, 0.05f, 0.025f), new Vector3(0f, 0f, 30f));
    }

    /// <summary>
    /// The loaf's flat top is at 0.1, and a flattened sphere centred on that height adds a dome of
    /// half its 0.07, peaking at 0.135.
    /// </summary>
    static void Bread(World w, Transform p)
    {
        Rounded(w, p, "Loaf", s_Crust, new Vector3(0f, 0.05f, 0f), new Vector3(0.24f, 0.1f, 0.12f));
        Sphere(w, p, "Top", Hex("#E0A458"), new Vector3(0f, 0.1f, 0f), new Vector3(0.23f, 0.07f, 0.11f));
        // Cuts at x = -0.06, 0 and 0.06. Their tops reach 0.133, so they show where the dome
        // curves away below that height; raising the dome alone would bury them.
        for (int i = 0; i < 3; i++)
            Box(w, p, "Cut" + i, s_Cream, new Vector3(-0.06f + i * 0.06f, 0.128f, 0f), new Vector3(0.012f, 0.01f, 0.08f), new Vector3(0f, 30f, 0f));
    }

    /// <summary>
    /// The carton is a plain box, and the eggs are sunk into it: an egg's lower end is at 0.065 -
    /// 0.0275 = 0.0375, below the carton's top at 0.05, so only the upper part shows.
    /// </summary>
    static void Eggs(World w, Transform p)
    {
        Box(w, p, "Carton", Hex("#B0BEC5"), new Vector3(0f, 0.025f, 0f), new Vector3(0.24f, 0.05f, 0.11f));
        // The remainder by 3 picks the column and i < 3 picks the row. Egg 4 lands in column 1 of
        // the second row: x = 0, z = 0.026.
        for (int i = 0; i < 6; i++)
            Sphere(w, p, "Egg" + i, Hex("#FFF1D0"), new Vector3(-0.08f + (i % 3) * 0.08f, 0.065f, i < 3 ? -0.026f : 0.026f), new Vector3(0.045f, 0.055f, 0.045f));
    }

    /// <summary>
    /// The wrapper is 0.004 larger than the bar in height and depth, and the foil 0.001 larger
    /// again. Faces at equal depth would flicker against each other, so keep this nesting when
    /// resizing. The foil sits at x = -0.025, right on the wrapper's open edge.
    /// </summary>
    static void Chocolate(World w, Transform p)
    {
        Box(w, p, "Bar", Hex("#5D4037"), new Vector3(0f, 0.012f, 0f), new Vector3(0.2f, 0.024f, 0.09f));
        Box(w, p, "Wrapper", s_Purple, new Vector3(0.04f, 0.013f, 0f), new Vector3(0.13f, 0.028f, 0.094f));
        Box(w, p, "Foil", Silver, new Vector3(-0.025f, 0.013f, 0f), new Vector3(0.005f, 0.029f, 0.095f));
    }

    /// <summary>
    /// The pack is a cylinder tipped 90 degrees about Z, so its 0.2 length runs along X. Its centre
    /// height of 0.04 is its radius, which rests it on the base; a thicker pack has to be raised
    /// with it.
    /// </summary>
    static void Cookies(World w, Transform p)
    {
        Cylinder(w, p, "Pack", s_Blue, new Vector3(0f, 0.04f, 0f), new Vector3(0.08f, 0.2f, 0.08f), new Vector3(0f, 0f, 90f));
        for (int i = 0; i < 3; i++)
            Cylinder(w, p, "Cookie" + i, s_Crust, new Vector3(0.11f, 0.04f, 0f), new Vector3(0.075f - i * 0.001f, 0.012f, 0.075f), new Vector3(0f, 0f, 90f));
        Box(w, p, "Label", s_Yellow, new Vector3(0f, 0.04f, 0.041f), new Vector3(0.08f, 0.04f, 0.004f));
    }

    /// <summary>
    /// The bucket is a straight cylinder, and the kernels are spheres half sunk into its top at
    /// 0.16.
    /// </summary>
    static void Popcorn(World w, Transform p)
    {
        Cylinder(w, p, "Bucket", White, new Vector3(0f, 0.08f, 0f), new Vector3(0.13f, 0.16f, 0.13f));
        // Each stripe is a slab through the middle of the bucket, 0.134 wide against the bucket's
        // 0.13, so just its two ends show, by 0.002 each. Four slabs at 45 degree steps thus give
        // eight stripes.
        for (int i = 0; i < 4; i++)
            Box(w, p, "Stripe" + i, s_Red, new Vector3(0f, 0.08f, 0f), new Vector3(0.134f, 0.16f, 0.02f), new Vector3(0f, i * 45f, 0f));
        for (int i = 0; i < 7; i++)
        {
            // Radians. Seven steps of 0.9 end at 5.4, a little short of a full turn (6.28), so the
            // ring closes without a kernel landing on the first one.
            float a = i * 0.9f;
            Sphere(w, p, "Kernel" + i, Hex("#FFF59D"), new Vector3(MathF.Cos(a) * 0.035f, 0.17f + (i % 2) * 0.015f, MathF.Sin(a) * 0.035f), new Vector3(0.045f));
        }
    }

    /// <summary>
    /// Cones laid along X at a height of 0.022, just over half their 0.04 thickness, which keeps
    /// them clear of the base.
    /// </summary>
    static void Carrots(World w, Transform p)
    {
        for (int i = 0; i < 3; i++)
        {
            // Rows at z = -0.04, 0 and 0.04, used for both the carrot and its leaves so that they
            // stay paired. The carrots also yaw by 0, 8 and 16 degrees, while the leaves keep one
            // direction.
            float z = (i - 1) * 0.04f;
            Cone(w, p, "Carrot" + i, s_Orange, new Vector3(0f, 0.022f, z), new Vector3(0.04f, 0.2f, 0.04f), new Vector3(0f, i * 8f, 90f));
            Cone(w, p, "Top" + i, s_Leaf, new Vector3(-0.12f, 0.022f, z), new Vector3(0.04f, 0.06f, 0.03f), new Vector3(0f, 0f, 90f));
        }
    }

    /// <summary>
    /// Four tomatoes in two rows of two, sunk into a shallow box whose top is at 0.04.
    /// </summary>
    static void Tomatoes(World w, Transform p)
    {
        Box(w, p, "Punnet", Hex("#8BC34A"), new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.04f, 0.11f));
        for (int i = 0; i < 4; i++)
        {
            // One centre serves the tomato and its calyx, so moving it moves both. Tomato 3 gets x
            // = 0.038, z = 0.026; its top is at 0.06 + 0.0275 = 0.0875, and the calyx is centred
            // just above that at 0.088.
            var c = new Vector3(-0.038f + (i % 2) * 0.076f, 0.06f, i < 2 ? -0.026f : 0.026f);
            Sphere(w, p, "Tomato" + i, s_Red, c, new Vector3(0.065f, 0.055f, 0.065f));
            Sphere(w, p, "Calyx" + i, s_Leaf, c + new Vector3(0f, 0.028f, 0f), new Vector3(0.025f, 0.008f, 0.025f));
        }
    }

    /// <summary>
    /// The crown overlaps the stalk: its underside is at 0.13 - 0.045 = 0.085 and the stalk ends at
    /// 0.1, so no gap shows between them.
    /// </summary>
    static void Broccoli(World w, Transform p)
    {
        Cylinder(w, p, "Stalk", Hex("#9CCC65"), new Vector3(0f, 0.05f, 0f), new Vector3(0.045f, 0.1f, 0.045f));
        Sphere(w, p, "Crown", Hex("#2E7D32"), new Vector3(0f, 0.13f, 0f), new Vector3(0.13f, 0.09f, 0.13f));
        // 1.57 is about a quarter turn in radians, which puts the florets at +X, +Z, -X and -Z.
        // They reach 0.05 + 0.035 = 0.085 from the middle, past the crown's 0.065, and so make the
        // outline lumpy.
        for (int i = 0; i < 4; i++)
            Sphere(w, p, "Floret" + i, Hex("#388E3C"), new Vector3(MathF.Cos(i * 1.57f) * 0.05f, 0.12f, MathF.Sin(i * 1.57f) * 0.05f), new Vector3(0.07f));
    }

    /// <summary>
    /// The stripes are copies of the rind, 0.002 larger and squashed to 0.04 in depth, so a thin
    /// band of each one shows on the surface.
    /// </summary>
    static void Watermelon(World w, Transform p)
    {
        Sphere(w, p, "Rind", Hex("#2E7D32"), new Vector3(0f, 0.12f, 0f), new Vector3(0.32f, 0.24f, 0.24f));
        // Turned -55, 0 and 55 degrees about X, the long axis. This fits because the rind is
        // equally high and deep (0.24); with unequal values the turned stripes would sink in or
        // stand out.
        for (int i = 0; i < 3; i++)
            Sphere(w, p, "Stripe" + i, Hex("#1B5E20"), new Vector3(0f, 0.12f, 0f), new Vector3(0.322f, 0.242f, 0.04f), new Vector3(i * 55f - 55f, 0f, 0f));
    }

    /// <summary>
    /// An upside-down triangle of ten grapes in rows of 4, 3, 2 and 1.
    /// </summary>
    static void Grapes(World w, Transform p)
    {
        var grape = Hex("#7E57C2");
        // Counts across the rows, since k starts again in each row and would repeat the names.
        int n = 0;
        // Subtracting half of (3 - row) centres each row: row 0 has x = -0.051, -0.017, 0.017 and
        // 0.051, and row 3 has x = 0. Rows drop by 0.033, so the last grape is at 0.117 - 0.099 =
        // 0.018, its own radius, and just touches the base. A fifth row would go below it.
        for (int row = 0; row < 4; row++)
            for (int k = 0; k <= 3 - row; k++)
                Sphere(w, p, "Grape" + n++, grape, new Vector3((k - (3 - row) * 0.5f) * 0.034f, 0.117f - row * 0.033f, (row % 2) * 0.01f), new Vector3(0.036f));
        Cylinder(w, p, "Stem", s_Brown, new Vector3(0f, 0.147f, 0f), new Vector3(0.008f, 0.04f, 0.008f));
        Sphere(w, p, "Leaf", s_Leaf, new Vector3(0.03f, 0.157f, 0f), new Vector3(0.06f, 0.01f, 0.04f), new Vector3(0f, 0f, -15f));
    }

    /// <summary>
    /// The horns mirror each other: x and yaw change sign together, while z moves both forward to
    /// bend the shape into a crescent. Change the two lines as a pair.
    /// </summary>
    static void Croissant(World w, Transform p)
    {
        Capsule(w, p, "Middle", s_Crust, new Vector3(0f, 0.035f, 0f), new Vector3(0.07f, 0.12f, 0.07f), new Vector3(0f, 0f, 90f));
        Capsule(w, p, "HornL", Hex("#C97F32"), new Vector3(0.06f, 0.025f, 0.03f), new Vector3(0.045f, 0.1f, 0.045f), new Vector3(0f, 40f, 90f));
        Capsule(w, p, "HornR", Hex("#C97F32"), new Vector3(-0.06f, 0.025f, 0.03f), new Vector3(0.045f, 0.1f, 0.045f), new Vector3(0f, -40f, 90f));
    }

    /// <summary>
    /// Only the widths follow the diameter; heights are fixed, so a wider cake is not a taller one.
    /// The plate is 15% wider than the sponge and the icing 2% wider, which makes the icing
    /// overhang. The icing starts at 0.075, inside the sponge that ends at 0.08, which hides the
    /// seam.
    /// </summary>
    static void Cake(World w, Transform p, float diameter, Color icing, bool candles)
    {
        Cylinder(w, p, "Plate", White, new Vector3(0f, 0.005f, 0f), new Vector3(diameter * 1.15f, 0.01f, diameter * 1.15f));
        Cylinder(w, p, "Sponge", s_Cream, new Vector3(0f, 0.045f, 0f), new Vector3(diameter, 0.07f, diameter));
        Cylinder(w, p, "Icing", icing, new Vector3(0f, 0.085f, 0f), new Vector3(diameter * 1.02f, 0.02f, diameter * 1.02f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            // Six toppings evenly spaced on a circle of a third of the diameter, well inside the
            // edge: radius 0.066 for a width of 0.2 and 0.079 for 0.24.
            var top = new Vector3(MathF.Cos(a) * diameter * 0.33f, 0.105f, MathF.Sin(a) * diameter * 0.33f);
            if (candles)
            {
                Cylinder(w, p, "Candle" + i, i % 2 == 0 ? s_Yellow : s_Pink, top + new Vector3(0f, 0.02f, 0f), new Vector3(0.01f, 0.05f, 0.01f));
                // The flame's lower end, 0.16 - 0.01 = 0.15, meets the candle's upper end, 0.125 +
                // 0.025 = 0.15. A longer candle needs a higher flame.
                Sphere(w, p, "Flame" + i, s_Orange, top + new Vector3(0f, 0.055f, 0f), new Vector3(0.012f, 0.02f, 0.012f));
            }
            else Sphere(w, p, "Berry" + i, s_Red, top, new Vector3(0.025f));
        }
    }

    /// <summary>
    /// There is no ring primitive in use here, so the ring is made of overlapping spheres.
    /// </summary>
    static void Donut(World w, Transform p)
    {
        for (int i = 0; i < 10; i++)
        {
            // Ten centres on a radius of 0.04 lie about 0.025 apart, less than the 0.045 width of
            // a sphere, so they merge into a closed ring. The hole's radius is 0.04 - 0.0225 =
            // 0.0175; larger spheres or a smaller circle would close it.
            float a = i * MathF.Tau / 10f;
            Sphere(w, p, "Ring" + i, s_Crust, new Vector3(MathF.Cos(a) * 0.04f, 0.02f, MathF.Sin(a) * 0.04f), new Vector3(0.045f, 0.04f, 0.045f));
            // Higher than the dough by 0.01 but narrower, so the glaze shows on the upper side and
            // leaves the dough bare around the rim.
            Sphere(w, p, "Glaze" + i, s_Pink, new Vector3(MathF.Cos(a) * 0.04f, 0.03f, MathF.Sin(a) * 0.04f), new Vector3(0.04f, 0.025f, 0.04f));
        }
        // Sprinkles follow the same 0.04 circle in steps of 1.3 radians, with a separate yaw so
        // that they do not all point the same way.
        for (int i = 0; i < 5; i++)
            Box(w, p, "Sprinkle" + i, i % 2 == 0 ? s_Yellow : s_Blue, new Vector3(MathF.Cos(i * 1.3f) * 0.04f, 0.044f, MathF.Sin(i * 1.3f) * 0.04f), new Vector3(0.012f, 0.004f, 0.004f), new Vector3(0f, i * 40f, 0f));
    }

    /// <summary>
    /// At 0.42 along X this is one of the longest goods, leaving 0.08 of the 0.5 footprint. The
    /// loaf's top is at 0.06 and the scores reach 0.061, so they barely break the surface.
    /// </summary>
    static void Baguette(World w, Transform p)
    {
        Capsule(w, p, "Loaf", s_Crust, new Vector3(0f, 0.03f, 0f), new Vector3(0.06f, 0.42f, 0.06f), new Vector3(0f, 0f, 90f));
        for (int i = 0; i < 4; i++)
            Box(w, p, "Score" + i, s_Cream, new Vector3(-0.12f + i * 0.08f, 0.058f, 0f), new Vector3(0.045f, 0.006f, 0.012f), new Vector3(0f, -35f, 0f));
    }

    static void Cheese(World w, Transform p)
    {
        var cheese = Hex("#FFCA28");
        // The wedge: a half box turned 45 degrees and cut by the plate below.
        Box(w, p, "Wedge", cheese, new Vector3(0f, 0.045f, 0f), new Vector3(0.16f, 0.09f, 0.11f));
        Box(w, p, "Slope", cheese, new Vector3(0.06f, 0.06f, 0f), new Vector3(0.09f, 0.09f, 0.11f), new Vector3(0f, 0f, 45f));
        // The holes are darker flattened spheres, not openings. Centred on the front face at z =
        // 0.055, half the wedge's depth, they stand out by 0.005; their heights alternate between
        // 0.04 and 0.06.
        for (int i = 0; i < 3; i++)
            Sphere(w, p, "Hole" + i, Hex("#F9A825"), new Vector3(-0.05f + i * 0.04f, 0.04f + (i % 2) * 0.02f, 0.055f), new Vector3(0.02f, 0.02f, 0.01f));
        // The red rind covers the back face at x = -0.08 and is 0.002 deeper than the wedge, so
        // its edges show from the front as well.
        Box(w, p, "Rind", Hex("#E53935"), new Vector3(-0.079f, 0.045f, 0f), new Vector3(0.006f, 0.09f, 0.112f));
    }

    /// <summary>
    /// The wrapper is 0.004 higher and deeper than the block but shorter, leaving the butter bare
    /// from x = -0.065 to -0.015. The logo, topping out at 0.054, rises just 0.001 above the
    /// wrapper.
    /// </summary>
    static void Butter(World w, Transform p)
    {
        Box(w, p, "Block", Hex("#FFF59D"), new Vector3(0f, 0.025f, 0f), new Vector3(0.13f, 0.05f, 0.07f));
        Box(w, p, "Wrapper", Hex("#FFD54F"), new Vector3(0.025f, 0.026f, 0f), new Vector3(0.08f, 0.054f, 0.074f));
        Sphere(w, p, "Logo", s_Blue, new Vector3(0.025f, 0.052f, 0f), new Vector3(0.04f, 0.004f, 0.03f));
    }

    static void Parfait(World w, Transform p)
    {
        Cylinder(w, p, "Foot", Glass, new Vector3(0f, 0.005f, 0f), new Vector3(0.06f, 0.01f, 0.06f));
        Cylinder(w, p, "Stem", Glass, new Vector3(0f, 0.03f, 0f), new Vector3(0.015f, 0.05f, 0.015f));
        // Turned over, so the cone widens upward. Its tip is at 0.05, inside the stem that ends at
        // 0.055, and its rim is at 0.15.
        Cone(w, p, "Glass", Glass, new Vector3(0f, 0.1f, 0f), new Vector3(0.09f, 0.1f, 0.09f), new Vector3(180f, 0f, 0f));
        // From here up the layers overlap: cream 0.145 to 0.165, scoop up to 0.205, cherry from
        // about 0.2025. The heights are plain numbers, so changing one layer means moving those
        // above it.
        Cylinder(w, p, "Cream", White, new Vector3(0f, 0.155f, 0f), new Vector3(0.085f, 0.02f, 0.085f));
        Sphere(w, p, "Scoop", s_Pink, new Vector3(0f, 0.175f, 0f), new Vector3(0.06f));
        Sphere(w, p, "Cherry", s_Red, new Vector3(0.01f, 0.215f, 0f), new Vector3(0.025f));
        Box(w, p, "Wafer", s_Crust, new Vector3(-0.025f, 0.2f, 0f), new Vector3(0.012f, 0.06f, 0.025f), new Vector3(0f, 0f, 20f));
    }

    static void CatFood(World w, Transform p)
    {
        Can(w, p, 0.05f, 0.05f, Hex("#26C6DA"), Hex("#FFEB3B"));
        // A sphere flattened to 0.006 makes the printed fish. Its z of 0.052 is chosen for the
        // 0.05 passed to Can and is not derived from it, so resize them together.
        Sphere(w, p, "Fish", Hex("#FF7043"), new Vector3(0f, 0.025f, 0.052f), new Vector3(0.05f, 0.02f, 0.006f));
    }

    static void PetToy(World w, Transform p)
    {
        var bone = Hex("#FFEE58");
        Cylinder(w, p, "Shaft", bone, new Vector3(0f, 0.025f, 0f), new Vector3(0.03f, 0.12f, 0.03f), new Vector3(0f, 0f, 90f));
        // i < 2 picks the end of the bone and the remainder picks the side. The knobs start at x =
        // 0.07 - 0.025 = 0.045, inside the shaft's end at 0.06, so the bone reads as one piece.
        for (int i = 0; i < 4; i++)
            Sphere(w, p, "Knob" + i, bone, new Vector3(i < 2 ? -0.07f : 0.07f, 0.025f, i % 2 == 0 ? -0.018f : 0.018f), new Vector3(0.05f));
    }

    static void Pasta(World w, Transform p)
    {
        Package(w, p, new Vector3(0.08f, 0.28f, 0.04f), Hex("#1976D2"), Hex("#FFE082"), s_Yellow);
        // z is half of the 0.04 depth passed to Package plus half of the window's own 0.004, which
        // lays the window on the front. A deeper package needs a larger z here.
        Box(w, p, "Window", Hex("#FFE082"), new Vector3(0f, 0.1f, 0.022f), new Vector3(0.05f, 0.12f, 0.004f));
    }

    /// <summary>
    /// Pot, rim and cloth overlap as they go up: the pot ends at 0.11, the rim spans 0.10 to 0.12
    /// and the cloth 0.1175 to 0.1325. The tilted dipper starts within them and sticks out at the
    /// top.
    /// </summary>
    static void Honey(World w, Transform p)
    {
        var honey = Hex("#FFA000");
        Sphere(w, p, "Pot", honey, new Vector3(0f, 0.055f, 0f), new Vector3(0.11f, 0.11f, 0.11f));
        Cylinder(w, p, "Rim", honey, new Vector3(0f, 0.11f, 0f), new Vector3(0.07f, 0.02f, 0.07f));
        Cylinder(w, p, "Cloth", Hex("#E53935"), new Vector3(0f, 0.125f, 0f), new Vector3(0.085f, 0.015f, 0.085f));
        Cylinder(w, p, "Dipper", s_Brown, new Vector3(0.015f, 0.15f, 0f), new Vector3(0.01f, 0.07f, 0.01f), new Vector3(0f, 0f, -15f));
    }

    static void Soap(World w, Transform p)
    {
        Rounded(w, p, "Bar", Hex("#80DEEA"), new Vector3(0f, 0.02f, 0f), new Vector3(0.1f, 0.04f, 0.065f));
        // Bubbles grow from left to right, 0.02, 0.024 and 0.028 across, and the middle one is
        // raised by 0.01. All three dip below the bar's top at 0.04, so they cling to it.
        for (int i = 0; i < 3; i++)
            Sphere(w, p, "Bubble" + i, White, new Vector3(-0.02f + i * 0.02f, 0.045f + (i % 2) * 0.01f, 0f), new Vector3(0.02f + i * 0.004f));
    }

    static void Detergent(World w, Transform p)
    {
        Rounded(w, p, "Jug", Hex("#FF7043"), new Vector3(0f, 0.12f, 0f), new Vector3(0.16f, 0.24f, 0.09f));
        Cylinder(w, p, "Cap", s_Blue, new Vector3(0.04f, 0.255f, 0f), new Vector3(0.05f, 0.03f, 0.05f));
        Box(w, p, "Handle", Hex("#FF7043"), new Vector3(-0.04f, 0.22f, 0f), new Vector3(0.05f, 0.05f, 0.03f));
        // Label and logo are stacked towards +Z: the jug's front is at 0.045, the label's at 0.048
        // and the logo's at 0.051. This order keeps the print visible.
        Box(w, p, "Label", White, new Vector3(0f, 0.1f, 0.046f), new Vector3(0.11f, 0.1f, 0.004f));
        Sphere(w, p, "Logo", s_Blue, new Vector3(0f, 0.1f, 0.049f), new Vector3(0.06f, 0.06f, 0.004f));
    }

    static void ToiletPaper(World w, Transform p)
    {
        // Four rolls in a clear wrap: the rolls and their cores show, a printed band holds them.
        for (int i = 0; i < 4; i++)
        {
            // A two by two block: the remainder picks x and i < 2 picks z. Centres are 0.11 apart
            // and rolls 0.105 wide, which leaves a gap of 0.005.
            var c = new Vector3(i % 2 == 0 ? -0.055f : 0.055f, 0.055f, i < 2 ? -0.055f : 0.055f);
            Cylinder(w, p, "Roll" + i, White, c, new Vector3(0.105f, 0.11f, 0.105f));
            // Centred exactly on the roll's top at 0.11, so half of the thin disc shows as the
            // cardboard core. No hole is cut.
            Cylinder(w, p, "Core" + i, Hex("#C8B49A"), c + new Vector3(0f, 0.055f, 0f), new Vector3(0.04f, 0.004f, 0.04f));
        }
        // The rolls reach 0.055 + 0.0525 = 0.1075 from the middle and the band 0.111, so it
        // encloses all four. Wider rolls would break through it.
        Box(w, p, "Band", s_Blue, new Vector3(0f, 0.055f, 0f), new Vector3(0.222f, 0.04f, 0.222f));
        Box(w, p, "Handle", s_Blue, new Vector3(0f, 0.125f, 0f), new Vector3(0.03f, 0.03f, 0.16f));
    }

    /// <summary>
    /// Two layers that meet exactly: the foam ends at 0.04 and the scrub runs from 0.048 - 0.008 =
    /// 0.04 to 0.056.
    /// </summary>
    static void Sponge(World w, Transform p)
    {
        Box(w, p, "Foam", Hex("#FFEB3B"), new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.04f, 0.08f));
        Box(w, p, "Scrub", Hex("#43A047"), new Vector3(0f, 0.048f, 0f), new Vector3(0.12f, 0.016f, 0.08f));
    }

    static void Balloons(World w, Transform p)
    {
        // Indexed by the loop below, so it needs at least as many colours as there are balloons.
        var colours = new[] { s_Red, s_Yellow, s_Blue };
        for (int i = 0; i < 3; i++)
        {
            // The outer balloons are at height 0.33 and the middle one is at 0.29, a little
            // further forward, so the three do not sit in one line.
            var top = new Vector3((i - 1) * 0.07f, 0.33f - (i % 2) * 0.04f, (i % 2) * 0.02f);
            Sphere(w, p, "Balloon" + i, colours[i], top, new Vector3(0.1f, 0.12f, 0.1f));
            // The string is centred halfway between the origin and a point just above the
            // balloon's centre, and leans towards its balloon. For balloon 0 that gives x =
            // -0.035, y = 0.175, a length of 0.27 and a tilt of 12 degrees. Its upper end stays
            // hidden in the balloon.
            Cylinder(w, p, "String" + i, White, (top + new Vector3(0f, 0.02f, 0f)) * 0.5f, new Vector3(0.004f, top.Y - 0.06f, 0.004f), new Vector3(0f, 0f, (i - 1) * -12f));
        }
        Cylinder(w, p, "Weight", Hex("#AB47BC"), new Vector3(0f, 0.015f, 0f), new Vector3(0.05f, 0.03f, 0.05f));
    }

    static void SodaCrate(World w, Transform p)
    {
        Box(w, p, "Crate", Hex("#EF6C00"), new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.1f, 0.2f));
        var tops = new[] { Hex("#43A047"), s_Red, Hex("#FDD835") };
        for (int i = 0; i < 6; i++)
        {
            // Three columns by two rows. Bottle, neck and cap are offsets from this one point, and
            // the bottle starts at 0.08, inside the crate that ends at 0.1, so it seems to stand
            // in it.
            var c = new Vector3(-0.1f + (i % 3) * 0.1f, 0.09f, i < 3 ? -0.05f : 0.05f);
            Cylinder(w, p, "Bottle" + i, Glass, c + new Vector3(0f, 0.03f, 0f), new Vector3(0.05f, 0.08f, 0.05f));
            Cylinder(w, p, "Neck" + i, Glass, c + new Vector3(0f, 0.09f, 0f), new Vector3(0.022f, 0.05f, 0.022f));
            // Picked by column, so the two bottles of a column share a cap colour.
            Cylinder(w, p, "Cap" + i, tops[i % 3], c + new Vector3(0f, 0.12f, 0f), new Vector3(0.026f, 0.012f, 0.026f));
        }
    }

    static void Chicken(World w, Transform p)
    {
        var skin = Hex("#E8A45C");
        Box(w, p, "Tray", White, new Vector3(0f, 0.01f, 0f), new Vector3(0.26f, 0.02f, 0.18f));
        Sphere(w, p, "Body", skin, new Vector3(0f, 0.07f, 0f), new Vector3(0.2f, 0.11f, 0.15f));
        // s takes the values -1 and 1, so one body makes both sides as mirror images and also
        // gives the two parts different names.
        for (int s = -1; s <= 1; s += 2)
        {
            Capsule(w, p, "Leg" + s, skin, new Vector3(0.09f, 0.08f, s * 0.045f), new Vector3(0.045f, 0.1f, 0.045f), new Vector3(0f, 0f, -60f));
            // Placed at the leg's outer end: a half length of 0.05 leaning 60 degrees from upright
            // reaches about x = 0.133, y = 0.105. Changing the leg's tilt or length means moving
            // the bone.
            Sphere(w, p, "Bone" + s, White, new Vector3(0.14f, 0.11f, s * 0.045f), new Vector3(0.02f));
        }
    }

    static void Sausages(World w, Transform p)
    {
        Box(w, p, "Tray", White, new Vector3(0f, 0.008f, 0f), new Vector3(0.22f, 0.016f, 0.14f));
        // Laid along X with a radius of 0.016 at height 0.032, so they rest exactly on the tray's
        // top at 0.016. At 0.03 apart and 0.032 thick they touch.
        for (int i = 0; i < 4; i++)
            Capsule(w, p, "Sausage" + i, Hex("#C0603A"), new Vector3(0f, 0.032f, -0.045f + i * 0.03f), new Vector3(0.032f, 0.19f, 0.032f), new Vector3(0f, 0f, 90f));
    }

    static void Batteries(World w, Transform p)
    {
        Box(w, p, "Card", Hex("#FFEB3B"), new Vector3(0f, 0.09f, -0.01f), new Vector3(0.12f, 0.18f, 0.008f));
        for (int i = 0; i < 4; i++)
        {
            var c = new Vector3(-0.036f + i * 0.024f, 0.075f, 0.008f);
            Cylinder(w, p, "Cell" + i, Dark, c, new Vector3(0.02f, 0.09f, 0.02f));
            // A sleeve 0.001 wider than the cell, covering its upper third from 0.09 to 0.12; the
            // extra width keeps it from being lost inside the dark cylinder.
            Cylinder(w, p, "Top" + i, Hex("#FFA000"), c + new Vector3(0f, 0.03f, 0f), new Vector3(0.021f, 0.03f, 0.021f));
        }
    }

    static void Headphones(World w, Transform p)
    {
        var band = Hex("#E91E63");
        Box(w, p, "Band", band, new Vector3(0f, 0.17f, 0f), new Vector3(0.14f, 0.02f, 0.03f));
        for (int s = -1; s <= 1; s += 2)
        {
            Box(w, p, "Arm" + s, band, new Vector3(s * 0.075f, 0.12f, 0f), new Vector3(0.015f, 0.1f, 0.03f));
            // Tipped about Z so that the cup's flat faces point sideways, towards the ears. Its
            // radius is 0.04 at height 0.045, so it stays just above the base.
            Cylinder(w, p, "Cup" + s, Dark, new Vector3(s * 0.07f, 0.045f, 0f), new Vector3(0.08f, 0.04f, 0.08f), new Vector3(0f, 0f, 90f));
        }
    }

    static void Charger(World w, Transform p)
    {
        Rounded(w, p, "Brick", White, new Vector3(0f, 0.025f, 0f), new Vector3(0.06f, 0.05f, 0.06f));
        // The pins start at z = 0.0275, slightly inside the brick whose front is at 0.03, so they
        // look plugged into it.
        for (int s = -1; s <= 1; s += 2)
            Box(w, p, "Pin" + s, Silver, new Vector3(s * 0.012f, 0.025f, 0.04f), new Vector3(0.006f, 0.012f, 0.025f));
        for (int i = 0; i < 4; i++)
            Cylinder(w, p, "Coil" + i, White, new Vector3(-0.07f, 0.01f, 0f), new Vector3(0.09f - i * 0.012f, 0.01f, 0.09f - i * 0.012f));
    }

    /// <summary>
    /// The glass is centred at 0.1 with a half height of 0.05, so its lower end meets the top of
    /// the screw at 0.05.
    /// </summary>
    static void Bulb(World w, Transform p)
    {
        Cylinder(w, p, "Screw", Silver, new Vector3(0f, 0.025f, 0f), new Vector3(0.035f, 0.05f, 0.035f));
        Cylinder(w, p, "Tip", Dark, new Vector3(0f, 0.004f, 0f), new Vector3(0.015f, 0.008f, 0.015f));
        Sphere(w, p, "Glass", Hex("#FFF9C4"), new Vector3(0f, 0.1f, 0f), new Vector3(0.09f, 0.1f, 0.09f));
    }

    static void BeachBall(World w, Transform p)
    {
        Sphere(w, p, "Ball", White, new Vector3(0f, 0.1f, 0f), new Vector3(0.2f));
        var colours = new[] { s_Red, s_Yellow, s_Blue };
        // The panels are flattened spheres, 0.0015 beyond the ball's surface, turned about the
        // vertical by 0, 60 and 120 degrees. Each one passes right through and shows on both
        // sides, so three panels give six coloured bands that meet at the top.
        for (int i = 0; i < 3; i++)
            Sphere(w, p, "Panel" + i, colours[i], new Vector3(0f, 0.1f, 0f), new Vector3(0.203f, 0.203f, 0.07f), new Vector3(0f, i * 60f, 0f));
    }

    static void Robot(World w, Transform p)
    {
        var metal = Hex("#90A4AE");
        Box(w, p, "Body", metal, new Vector3(0f, 0.1f, 0f), new Vector3(0.1f, 0.1f, 0.07f));
        Box(w, p, "Head", metal, new Vector3(0f, 0.19f, 0f), new Vector3(0.08f, 0.07f, 0.07f));
        // Mirrored pairs again. The eyes are centred near the head's front at 0.035 and bulge from
        // it, and the legs span 0 to 0.05, carrying the body that starts at 0.05.
        for (int s = -1; s <= 1; s += 2)
        {
            Sphere(w, p, "Eye" + s, Hex("#00E5FF"), new Vector3(s * 0.018f, 0.195f, 0.036f), new Vector3(0.018f));
            Box(w, p, "Leg" + s, Dark, new Vector3(s * 0.03f, 0.025f, 0f), new Vector3(0.03f, 0.05f, 0.04f));
            Box(w, p, "Arm" + s, s_Red, new Vector3(s * 0.065f, 0.1f, 0f), new Vector3(0.025f, 0.08f, 0.025f));
        }
        // Starts at 0.22, just inside the head that ends at 0.225, and ends at 0.26 within the red
        // tip.
        Cylinder(w, p, "Antenna", Dark, new Vector3(0f, 0.24f, 0f), new Vector3(0.006f, 0.04f, 0.006f));
        Sphere(w, p, "Tip", s_Red, new Vector3(0f, 0.262f, 0f), new Vector3(0.018f));
        Box(w, p, "Panel", s_Yellow, new Vector3(0f, 0.1f, 0.036f), new Vector3(0.05f, 0.04f, 0.004f));
    }

    static void Flowers(World w, Transform p)
    {
        // A cone turned over, with its point at the base and its widest part at 0.26, where the
        // flowers come out.
        Cone(w, p, "Wrap", Hex("#F8BBD0"), new Vector3(0f, 0.13f, 0f), new Vector3(0.14f, 0.26f, 0.14f), new Vector3(180f, 0f, 0f));
        // At height 0.1 the cone is 0.14 * 0.1 / 0.26, about 0.054 wide, so a ribbon of 0.07 lies
        // outside it. Higher up the cone would swallow it.
        Box(w, p, "Ribbon", s_Red, new Vector3(0f, 0.1f, 0f), new Vector3(0.07f, 0.02f, 0.07f));
        // One colour for each bloom; the list and the loop count have to change together.
        var colours = new[] { s_Red, s_Yellow, Hex("#BA68C8"), Hex("#FF8A65"), White };
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            Sphere(w, p, "Bloom" + i, colours[i], new Vector3(MathF.Cos(a) * 0.045f, 0.28f + (i % 2) * 0.02f, MathF.Sin(a) * 0.045f), new Vector3(0.06f));
        }
        // Slightly wider than the wrap and spanning its rim at 0.26, so it hides the open edge
        // between paper and blooms.
        Sphere(w, p, "Leaves", s_Leaf, new Vector3(0f, 0.25f, 0f), new Vector3(0.15f, 0.05f, 0.15f));
    }

    /// <summary>
    /// The parts are placed in the model's space and not under the head, so moving the head means
    /// moving muzzle, nose, ears and eyes as well. The face looks towards +Z: the muzzle ends at
    /// 0.075 and the nose is centred there.
    /// </summary>
    static void TeddyBear(World w, Transform p)
    {
        var fur = Hex("#A1734A");
        Sphere(w, p, "Body", fur, new Vector3(0f, 0.08f, 0f), new Vector3(0.14f, 0.15f, 0.12f));
        Sphere(w, p, "Head", fur, new Vector3(0f, 0.2f, 0.01f), new Vector3(0.11f));
        Sphere(w, p, "Muzzle", s_Cream, new Vector3(0f, 0.19f, 0.06f), new Vector3(0.045f, 0.035f, 0.03f));
        Sphere(w, p, "Nose", Dark, new Vector3(0f, 0.198f, 0.075f), new Vector3(0.014f));
        for (int s = -1; s <= 1; s += 2)
        {
            Sphere(w, p, "Ear" + s, fur, new Vector3(s * 0.045f, 0.25f, 0f), new Vector3(0.04f, 0.04f, 0.02f));
            Sphere(w, p, "Eye" + s, Dark, new Vector3(s * 0.022f, 0.215f, 0.055f), new Vector3(0.013f));
            Sphere(w, p, "Arm" + s, fur, new Vector3(s * 0.075f, 0.1f, 0.02f), new Vector3(0.045f, 0.08f, 0.045f));
            Sphere(w, p, "Foot" + s, fur, new Vector3(s * 0.04f, 0.025f, 0.05f), new Vector3(0.05f, 0.05f, 0.07f));
        }
        Box(w, p, "Bow", s_Red, new Vector3(0f, 0.15f, 0.045f), new Vector3(0.06f, 0.02f, 0.015f));
    }

    /// <summary>
    /// Neck and stopper overlap the parts below them: the neck starts at 0.0975 in a flask that
    /// ends at 0.1, and the stopper at 0.11 in a neck that ends at 0.1125.
    /// </summary>
    static void Perfume(World w, Transform p)
    {
        Rounded(w, p, "Flask", Hex("#CE93D8"), new Vector3(0f, 0.05f, 0f), new Vector3(0.08f, 0.1f, 0.04f));
        Cylinder(w, p, "Neck", Gold, new Vector3(0f, 0.105f, 0f), new Vector3(0.02f, 0.015f, 0.02f));
        Sphere(w, p, "Stopper", Hex("#F3E5F5"), new Vector3(0f, 0.13f, 0f), new Vector3(0.04f));
        Box(w, p, "Label", Gold, new Vector3(0f, 0.05f, 0.021f), new Vector3(0.04f, 0.02f, 0.003f));
    }

    static void Muffin(World w, Transform p)
    {
        // A turned-over cone gives the flared paper case but would stand on its point, so the
        // cylinder of the same height and colour below gives it a flat foot.
        Cone(w, p, "Case", Hex("#4FC3F7"), new Vector3(0f, 0.03f, 0f), new Vector3(0.085f, 0.06f, 0.085f), new Vector3(180f, 0f, 0f));
        Cylinder(w, p, "Base", Hex("#4FC3F7"), new Vector3(0f, 0.03f, 0f), new Vector3(0.065f, 0.06f, 0.065f));
        Sphere(w, p, "Top", s_Crust, new Vector3(0f, 0.07f, 0f), new Vector3(0.1f, 0.06f, 0.1f));
        // Steps of 1.25 radians take five berries almost exactly around the circle (6.25 of 6.28).
        // They sit half sunk into the dome.
        for (int i = 0; i < 5; i++)
            Sphere(w, p, "Berry" + i, Hex("#3949AB"), new Vector3(MathF.Cos(i * 1.25f) * 0.03f, 0.09f, MathF.Sin(i * 1.25f) * 0.03f), new Vector3(0.015f));
    }

    static void HotCocoa(World w, Transform p)
    {
        Cylinder(w, p, "Cup", s_Red, new Vector3(0f, 0.05f, 0f), new Vector3(0.08f, 0.1f, 0.08f));
        // Wider than the cup by 0.003, so it wraps around it; at the cup's own width the two
        // surfaces would flicker.
        Cylinder(w, p, "Sleeve", s_Crust, new Vector3(0f, 0.05f, 0f), new Vector3(0.083f, 0.04f, 0.083f));
        Cylinder(w, p, "Lid", White, new Vector3(0f, 0.105f, 0f), new Vector3(0.086f, 0.012f, 0.086f));
        Sphere(w, p, "Foam", s_Cream, new Vector3(0f, 0.115f, 0f), new Vector3(0.06f, 0.025f, 0.06f));
    }

    /// <summary>
    /// A stack from 0 to 0.07. Lettuce and cheese are cut wider than the bread, 0.13 and 0.125
    /// against 0.12, so that they show at the edges.
    /// </summary>
    static void Sandwich(World w, Transform p)
    {
        Box(w, p, "BreadLow", s_Cream, new Vector3(0f, 0.01f, 0f), new Vector3(0.12f, 0.02f, 0.12f), new Vector3(0f, 45f, 0f));
        Box(w, p, "Lettuce", Hex("#7CB342"), new Vector3(0f, 0.025f, 0f), new Vector3(0.13f, 0.01f, 0.13f), new Vector3(0f, 45f, 0f));
        Box(w, p, "Ham", s_Pink, new Vector3(0f, 0.035f, 0f), new Vector3(0.12f, 0.012f, 0.12f), new Vector3(0f, 45f, 0f));
        // Turned 40 degrees while the other layers are turned 45, so its corners stick out
        // unevenly.
        Box(w, p, "Cheese", s_Yellow, new Vector3(0f, 0.046f, 0f), new Vector3(0.125f, 0.008f, 0.125f), new Vector3(0f, 40f, 0f));
        Box(w, p, "BreadTop", s_Cream, new Vector3(0f, 0.06f, 0f), new Vector3(0.12f, 0.02f, 0.12f), new Vector3(0f, 45f, 0f));
        Cylinder(w, p, "Pick", s_Brown, new Vector3(0f, 0.08f, 0f), new Vector3(0.005f, 0.07f, 0.005f));
        Sphere(w, p, "Olive", Hex("#558B2F"), new Vector3(0f, 0.115f, 0f), new Vector3(0.02f));
    }

    static void Lollipop(World w, Transform p)
    {
        Cylinder(w, p, "Stick", White, new Vector3(0f, 0.006f, 0.02f), new Vector3(0.01f, 0.12f, 0.01f), new Vector3(90f, 0f, 0f));
        // Tipped 90 degrees about X, so the disc stands on its rim: its radius of 0.04 equals its
        // height. The swirl and centre share this position and are narrower but thicker by 0.002
        // each, so rings show on both faces.
        Cylinder(w, p, "Candy", Hex("#EC407A"), new Vector3(0f, 0.04f, -0.06f), new Vector3(0.08f, 0.02f, 0.08f), new Vector3(90f, 0f, 0f));
        Cylinder(w, p, "Swirl", White, new Vector3(0f, 0.04f, -0.06f), new Vector3(0.05f, 0.022f, 0.05f), new Vector3(90f, 0f, 0f));
        Cylinder(w, p, "Centre", s_Yellow, new Vector3(0f, 0.04f, -0.06f), new Vector3(0.025f, 0.024f, 0.025f), new Vector3(90f, 0f, 0f));
    }

    /// <summary>
    /// The main fluff starts at 0.11 and the stick ends at 0.12, so they join. The second, smaller
    /// ball is off centre to break the round outline.
    /// </summary>
    static void CottonCandy(World w, Transform p)
    {
        Cylinder(w, p, "Stick", White, new Vector3(0f, 0.06f, 0f), new Vector3(0.012f, 0.12f, 0.012f));
        Sphere(w, p, "Fluff", Hex("#F8BBD0"), new Vector3(0f, 0.19f, 0f), new Vector3(0.15f, 0.16f, 0.15f));
        Sphere(w, p, "Fluff2", Hex("#B3E5FC"), new Vector3(0.04f, 0.23f, 0.02f), new Vector3(0.09f));
    }

    static void ShoppingBag(World w, Transform p)
    {
        Box(w, p, "Bag", Hex("#26A69A"), new Vector3(0f, 0.11f, 0f), new Vector3(0.22f, 0.22f, 0.09f));
        Box(w, p, "Handle", Dark, new Vector3(0f, 0.25f, 0f), new Vector3(0.1f, 0.06f, 0.006f));
        // No hole is cut: this patch has the bag's colour and is 0.002 thicker than the dark
        // handle, covering its middle and leaving a frame. If the bag's colour changes, change it
        // here too.
        Box(w, p, "HandleHole", Hex("#26A69A"), new Vector3(0f, 0.245f, 0f), new Vector3(0.08f, 0.05f, 0.008f));
        Sphere(w, p, "Heart", Hex("#FFEB3B"), new Vector3(0f, 0.12f, 0.046f), new Vector3(0.08f, 0.08f, 0.004f));
    }

    /// <summary>
    /// Each layer on the crust is narrower and ends a little higher: crust 0.34 wide up to 0.04,
    /// sauce 0.3 up to 0.042, cheese 0.27 up to 0.045. That leaves a visible ring of each, and the
    /// order of heights must stay.
    /// </summary>
    static void FamilyPizza(World w, Transform p)
    {
        Box(w, p, "Box", Hex("#D7B98E"), new Vector3(0f, 0.01f, 0f), new Vector3(0.38f, 0.02f, 0.38f));
        Cylinder(w, p, "Crust", s_Crust, new Vector3(0f, 0.03f, 0f), new Vector3(0.34f, 0.02f, 0.34f));
        Cylinder(w, p, "Sauce", Hex("#E53935"), new Vector3(0f, 0.036f, 0f), new Vector3(0.3f, 0.012f, 0.3f));
        Cylinder(w, p, "Cheese", Hex("#FFE082"), new Vector3(0f, 0.04f, 0f), new Vector3(0.27f, 0.01f, 0.27f));
        for (int i = 0; i < 8; i++)
        {
            // Even slices go on an outer circle of 0.09 and odd ones on an inner circle of 0.05,
            // so neighbours do not crowd. The outer ones reach 0.1125, inside the cheese's radius
            // of 0.135.
            float a = i * MathF.Tau / 8f, r = i % 2 == 0 ? 0.09f : 0.05f;
            Cylinder(w, p, "Pepperoni" + i, Hex("#B71C1C"), new Vector3(MathF.Cos(a) * r, 0.047f, MathF.Sin(a) * r), new Vector3(0.045f, 0.008f, 0.045f));
        }
    }

    static void Sushi(World w, Transform p)
    {
        Box(w, p, "Board", Hex("#8D6E63"), new Vector3(0f, 0.012f, 0f), new Vector3(0.3f, 0.024f, 0.14f));
        var toppings = new[] { Hex("#FF7043"), Hex("#E53935"), Hex("#FFCA28"), Hex("#FF7043") };
        for (int i = 0; i < 4; i++)
        {
            // Pieces at x = -0.1, -0.034, 0.032 and 0.098. The topping is offset from this point
            // and is larger than the rice, so it hangs over on all sides; it needs a colour in the
            // list for each piece.
            var c = new Vector3(-0.1f + i * 0.066f, 0.04f, 0f);
            Rounded(w, p, "Rice" + i, White, c, new Vector3(0.05f, 0.03f, 0.08f));
            Rounded(w, p, "Fish" + i, toppings[i], c + new Vector3(0f, 0.02f, 0f), new Vector3(0.055f, 0.012f, 0.09f));
        }
    }

    /// <summary>
    /// Like the muffin, the pot is a turned-over cone with a cylinder inside that gives it a flat
    /// foot.
    /// </summary>
    static void PottedPlant(World w, Transform p)
    {
        Cone(w, p, "Pot", Hex("#D84315"), new Vector3(0f, 0.05f, 0f), new Vector3(0.14f, 0.1f, 0.14f), new Vector3(180f, 0f, 0f));
        Cylinder(w, p, "PotBase", Hex("#D84315"), new Vector3(0f, 0.04f, 0f), new Vector3(0.09f, 0.08f, 0.09f));
        Cylinder(w, p, "Soil", Hex("#4E342E"), new Vector3(0f, 0.095f, 0f), new Vector3(0.12f, 0.01f, 0.12f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            // Multiplying by 57.3 turns radians into degrees. The minus sign makes the yaw follow
            // the circle, so each leaf has its broad side along its own direction from the middle:
            // leaf 1 is at 1.257 radians and turns by -72 degrees.
            Sphere(w, p, "Leaf" + i, s_Leaf, new Vector3(MathF.Cos(a) * 0.04f, 0.17f + (i % 2) * 0.03f, MathF.Sin(a) * 0.04f), new Vector3(0.05f, 0.12f, 0.03f), new Vector3(0f, -a * 57.3f, 20f));
        }
    }

    static void TennisBalls(World w, Transform p)
    {
        // The clear tube is drawn a little narrower than the balls, so they show through it.
        Cylinder(w, p, "Tube", Glass, new Vector3(0f, 0.11f, 0f), new Vector3(0.062f, 0.22f, 0.062f));
        // Balls of 0.068 are stacked 0.07 apart at 0.04, 0.11 and 0.18. The top one ends at 0.214,
        // under the lid that starts at 0.219, so a fourth would need a longer tube.
        for (int i = 0; i < 3; i++)
            Sphere(w, p, "Ball" + i, Hex("#C6FF00"), new Vector3(0f, 0.04f + i * 0.07f, 0f), new Vector3(0.068f));
        Cylinder(w, p, "Lid", Dark, new Vector3(0f, 0.225f, 0f), new Vector3(0.084f, 0.012f, 0.084f));
    }

    /// <summary>
    /// The parts stack without gaps: base to 0.04, glass to 0.14, hood to 0.17, handle to 0.21. A
    /// change in one height shifts those above it.
    /// </summary>
    static void Lantern(World w, Transform p)
    {
        Cylinder(w, p, "Base", Hex("#2E7D32"), new Vector3(0f, 0.02f, 0f), new Vector3(0.1f, 0.04f, 0.1f));
        Cylinder(w, p, "Glass", Hex("#FFF59D"), new Vector3(0f, 0.09f, 0f), new Vector3(0.08f, 0.1f, 0.08f));
        Cone(w, p, "Hood", Hex("#2E7D32"), new Vector3(0f, 0.155f, 0f), new Vector3(0.1f, 0.03f, 0.1f));
        Box(w, p, "Handle", Dark, new Vector3(0f, 0.19f, 0f), new Vector3(0.06f, 0.04f, 0.006f));
    }

    static void Rocket(World w, Transform p)
    {
        Cylinder(w, p, "Body", White, new Vector3(0f, 0.13f, 0f), new Vector3(0.07f, 0.18f, 0.07f));
        Cone(w, p, "Nose", s_Red, new Vector3(0f, 0.26f, 0f), new Vector3(0.07f, 0.08f, 0.07f));
        Sphere(w, p, "Window", s_Blue, new Vector3(0f, 0.17f, 0.034f), new Vector3(0.03f, 0.03f, 0.01f));
        // 2.094 radians is 120 degrees, and the yaw of -i * 120 turns each fin outwards from the
        // body. The fins span 0 to 0.08, so the rocket stands on them, while the body starts at
        // 0.04 and the nozzle at 0.01.
        for (int i = 0; i < 3; i++)
            Box(w, p, "Fin" + i, s_Red, new Vector3(MathF.Cos(i * 2.094f) * 0.045f, 0.04f, MathF.Sin(i * 2.094f) * 0.045f), new Vector3(0.04f, 0.08f, 0.008f), new Vector3(0f, -i * 120f, 0f));
        Cylinder(w, p, "Nozzle", Dark, new Vector3(0f, 0.025f, 0f), new Vector3(0.04f, 0.03f, 0.04f));
    }

    /// <summary>
    /// Lies on its back with its length along Z, from 0.12 to about -0.295, or 0.415 of the 0.5
    /// allowed. The two body discs overlap between z = -0.02 and 0.015, which forms the waist.
    /// </summary>
    static void Ukulele(World w, Transform p)
    {
        var wood = Hex("#C98A4B");
        Cylinder(w, p, "Lower", wood, new Vector3(0f, 0.02f, 0.05f), new Vector3(0.14f, 0.04f, 0.14f));
        Cylinder(w, p, "Upper", wood, new Vector3(0f, 0.02f, -0.04f), new Vector3(0.11f, 0.04f, 0.11f));
        Cylinder(w, p, "Hole", Dark, new Vector3(0f, 0.041f, 0f), new Vector3(0.035f, 0.002f, 0.035f));
        Box(w, p, "Neck", s_Brown, new Vector3(0f, 0.03f, -0.17f), new Vector3(0.03f, 0.02f, 0.18f));
        Box(w, p, "Head", s_Brown, new Vector3(0f, 0.03f, -0.27f), new Vector3(0.045f, 0.02f, 0.05f));
        Box(w, p, "Bridge", Dark, new Vector3(0f, 0.042f, 0.07f), new Vector3(0.05f, 0.006f, 0.01f));
    }

    static void Nachos(World w, Transform p)
    {
        Cylinder(w, p, "Bowl", Hex("#E53935"), new Vector3(0f, 0.03f, 0f), new Vector3(0.18f, 0.06f, 0.18f));
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            // The yaw follows the circle as for the plant's leaves. The tilt about X grows by 9
            // degrees a chip, from -20 to 34, so the chips look tossed in but come out the same in
            // each look.
            Cone(w, p, "Chip" + i, Hex("#FFC107"), new Vector3(MathF.Cos(a) * 0.045f, 0.08f, MathF.Sin(a) * 0.045f), new Vector3(0.06f, 0.06f, 0.01f), new Vector3(-20f + i * 9f, -a * 57.3f, 15f));
        }
        Sphere(w, p, "Cheese", Hex("#FFB300"), new Vector3(0f, 0.07f, 0f), new Vector3(0.1f, 0.03f, 0.1f));
    }

    /// <summary>
    /// Layers on the front: case at 0.008, cover to 0.0105, star to 0.0125. The disc is tipped
    /// about X to lie flat against the back, on the -Z side.
    /// </summary>
    static void MovieDisc(World w, Transform p)
    {
        Box(w, p, "Case", s_Blue, new Vector3(0f, 0.095f, 0f), new Vector3(0.14f, 0.19f, 0.016f));
        Box(w, p, "Cover", Hex("#FFEB3B"), new Vector3(0f, 0.1f, 0.009f), new Vector3(0.11f, 0.12f, 0.003f));
        Sphere(w, p, "Star", s_Red, new Vector3(0f, 0.1f, 0.011f), new Vector3(0.06f, 0.06f, 0.003f));
        Cylinder(w, p, "Disc", Silver, new Vector3(0f, 0.1f, -0.011f), new Vector3(0.11f, 0.003f, 0.11f), new Vector3(90f, 0f, 0f));
    }

    static void GoldWatch(World w, Transform p)
    {
        Box(w, p, "Cushion", Hex("#311B92"), new Vector3(0f, 0.03f, 0f), new Vector3(0.14f, 0.06f, 0.1f));
        Cylinder(w, p, "Case", Gold, new Vector3(0f, 0.1f, 0f), new Vector3(0.07f, 0.015f, 0.07f), new Vector3(80f, 0f, 0f));
        Cylinder(w, p, "Face", White, new Vector3(0f, 0.1f, 0.008f), new Vector3(0.058f, 0.005f, 0.058f), new Vector3(80f, 0f, 0f));
        // The case and face are cylinders tilted by 80 degrees, whose flat side faces along Y,
        // while the hand is a box that is thin along Z. A tilt of 80 - 90 = -10 puts it in the
        // same plane; keep that difference if the watch is tilted otherwise.
        Box(w, p, "Hand", Dark, new Vector3(0f, 0.108f, 0.011f), new Vector3(0.004f, 0.025f, 0.002f), new Vector3(-10f, 0f, 30f));
        Box(w, p, "Strap", Gold, new Vector3(0f, 0.062f, 0.02f), new Vector3(0.035f, 0.01f, 0.1f));
    }

    static void Scarf(World w, Transform p)
    {
        var red = Hex("#C62828");
        for (int i = 0; i < 4; i++)
        {
            // Folds are 0.024 thick and 0.022 apart, so they press into each other. Each turns 3
            // degrees more than the one below, and red and white alternate.
            Rounded(w, p, "Fold" + i, i % 2 == 0 ? red : White, new Vector3(0f, 0.015f + i * 0.022f, 0f), new Vector3(0.2f, 0.024f, 0.1f), new Vector3(0f, i * 3f, 0f));
        }
        // Five strips at z = -0.04 to 0.04 start inside the lowest fold, whose end is at x = 0.1,
        // and hang out to 0.115.
        for (int i = 0; i < 5; i++)
            Box(w, p, "Fringe" + i, White, new Vector3(0.105f, 0.015f, -0.04f + i * 0.02f), new Vector3(0.02f, 0.006f, 0.008f));
    }

    static void Turkey(World w, Transform p)
    {
        var skin = Hex("#B86B2F");
        Cylinder(w, p, "Platter", White, new Vector3(0f, 0.008f, 0f), new Vector3(0.36f, 0.016f, 0.28f));
        Sphere(w, p, "Body", skin, new Vector3(0f, 0.09f, 0f), new Vector3(0.26f, 0.15f, 0.2f));
        for (int s = -1; s <= 1; s += 2)
        {
            // The half length of 0.065 at a tilt of 55 degrees ends near x = 0.173, y = 0.137; the
            // frill's centre lies just beyond it, so the two need to move together.
            Capsule(w, p, "Drumstick" + s, skin, new Vector3(0.12f, 0.1f, s * 0.06f), new Vector3(0.06f, 0.13f, 0.06f), new Vector3(0f, 0f, -55f));
            Sphere(w, p, "Frill" + s, White, new Vector3(0.18f, 0.14f, s * 0.06f), new Vector3(0.03f));
        }
        for (int i = 0; i < 3; i++)
            Sphere(w, p, "Garnish" + i, s_Leaf, new Vector3(-0.14f, 0.025f, -0.06f + i * 0.06f), new Vector3(0.04f, 0.02f, 0.04f));
    }

    static void Figurine(World w, Transform p)
    {
        Cylinder(w, p, "Stand", Dark, new Vector3(0f, 0.01f, 0f), new Vector3(0.09f, 0.02f, 0.09f));
        Capsule(w, p, "Body", Hex("#7E57C2"), new Vector3(0f, 0.08f, 0f), new Vector3(0.05f, 0.11f, 0.04f));
        Sphere(w, p, "Head", Hex("#FFCC80"), new Vector3(0f, 0.16f, 0f), new Vector3(0.05f));
        // Raised by 0.015 and set back by 0.005 from the head's centre, so it covers the crown and
        // leaves the face free in front.
        Sphere(w, p, "Hair", Hex("#FF4081"), new Vector3(0f, 0.175f, -0.005f), new Vector3(0.055f, 0.04f, 0.055f));
        Cone(w, p, "Cape", s_Red, new Vector3(0f, 0.08f, -0.02f), new Vector3(0.08f, 0.12f, 0.03f));
        Box(w, p, "Sword", Silver, new Vector3(0.04f, 0.11f, 0.01f), new Vector3(0.006f, 0.1f, 0.006f), new Vector3(0f, 0f, -20f));
    }

    static void Cartridge(World w, Transform p)
    {
        Box(w, p, "Shell", Hex("#9E9E9E"), new Vector3(0f, 0.055f, 0f), new Vector3(0.11f, 0.11f, 0.02f));
        // Label and art are stacked out from the shell's front at 0.01, ending at 0.0125 and
        // 0.014, so the art stays on top.
        Box(w, p, "Label", Hex("#3F51B5"), new Vector3(0f, 0.065f, 0.011f), new Vector3(0.08f, 0.06f, 0.003f));
        Sphere(w, p, "Art", s_Yellow, new Vector3(0f, 0.065f, 0.013f), new Vector3(0.035f, 0.035f, 0.002f));
        Box(w, p, "Pins", Gold, new Vector3(0f, 0.005f, 0f), new Vector3(0.08f, 0.01f, 0.012f));
    }

    /// <summary>
    /// The package is 0.07 high, and the cookies are centred at 0.085 with a half height of 0.015,
    /// so they lie right on top of it. A taller package needs higher cookies and slips.
    /// </summary>
    static void FortuneCookies(World w, Transform p)
    {
        Package(w, p, new Vector3(0.14f, 0.07f, 0.1f), s_Red, Gold, s_Yellow);
        for (int i = 0; i < 2; i++)
        {
            Sphere(w, p, "Cookie" + i, Hex("#F4B860"), new Vector3(-0.03f + i * 0.06f, 0.085f, 0f), new Vector3(0.05f, 0.03f, 0.035f), new Vector3(0f, 20f, 0f));
            Box(w, p, "Slip" + i, White, new Vector3(-0.03f + i * 0.06f, 0.09f, 0.02f), new Vector3(0.03f, 0.004f, 0.012f));
        }
    }

    static void Key(World w, Transform p)
    {
        Cylinder(w, p, "Bow", Gold, new Vector3(-0.07f, 0.01f, 0f), new Vector3(0.07f, 0.02f, 0.07f));
        // A darker disc stands in for the hole. It is as thick as the bow but 0.002 higher, so its
        // top shows at 0.022; the gem is set in its middle.
        Cylinder(w, p, "BowHole", Hex("#8D6E1A"), new Vector3(-0.07f, 0.012f, 0f), new Vector3(0.03f, 0.02f, 0.03f));
        Box(w, p, "Shaft", Gold, new Vector3(0.03f, 0.01f, 0f), new Vector3(0.14f, 0.02f, 0.02f));
        Box(w, p, "Bit0", Gold, new Vector3(0.08f, 0.01f, 0.02f), new Vector3(0.018f, 0.02f, 0.03f));
        Box(w, p, "Bit1", Gold, new Vector3(0.05f, 0.01f, 0.018f), new Vector3(0.014f, 0.02f, 0.025f));
        Sphere(w, p, "Gem", Hex("#E53935"), new Vector3(-0.07f, 0.022f, 0f), new Vector3(0.02f, 0.01f, 0.02f));
    }

    static void Present(World w, Transform p)
    {
        Box(w, p, "Box", Hex("#E53935"), new Vector3(0f, 0.07f, 0f), new Vector3(0.18f, 0.14f, 0.18f));
        Box(w, p, "Lid", Hex("#EF5350"), new Vector3(0f, 0.15f, 0f), new Vector3(0.195f, 0.03f, 0.195f));
        // The ribbons are 0.2 long, more than the box (0.18) and the lid (0.195), so they show on
        // the sides of both. A wider lid would cover them.
        Box(w, p, "RibbonX", Gold, new Vector3(0f, 0.082f, 0f), new Vector3(0.2f, 0.165f, 0.035f));
        Box(w, p, "RibbonZ", Gold, new Vector3(0f, 0.082f, 0f), new Vector3(0.035f, 0.165f, 0.2f));
        // The two loops mirror each other, with x and tilt changing sign together.
        Sphere(w, p, "LoopL", Gold, new Vector3(-0.03f, 0.18f, 0f), new Vector3(0.06f, 0.04f, 0.03f), new Vector3(0f, 0f, 30f));
        Sphere(w, p, "LoopR", Gold, new Vector3(0.03f, 0.18f, 0f), new Vector3(0.06f, 0.04f, 0.03f), new Vector3(0f, 0f, -30f));
    }

    /// <summary>
    /// The cabinet's front is at z = 0.1, and screen and slot are thin boxes that end at 0.103. The
    /// hood reaches further, to 0.13, so the sign has a z of its own at 0.132 to sit on the hood's
    /// front.
    /// </summary>
    static void Atm(World w, Transform p)
    {
        var body = Hex("#546E7A");
        Box(w, p, "Cabinet", body, new Vector3(0f, 0.2f, 0f), new Vector3(0.24f, 0.4f, 0.2f));
        Box(w, p, "Hood", Hex("#37474F"), new Vector3(0f, 0.38f, 0.03f), new Vector3(0.25f, 0.04f, 0.2f));
        Box(w, p, "Screen", Hex("#4FC3F7"), new Vector3(0f, 0.29f, 0.101f), new Vector3(0.14f, 0.08f, 0.004f));
        Box(w, p, "Keypad", Silver, new Vector3(0f, 0.19f, 0.11f), new Vector3(0.1f, 0.015f, 0.06f), new Vector3(-20f, 0f, 0f));
        Box(w, p, "Slot", Dark, new Vector3(0f, 0.12f, 0.101f), new Vector3(0.12f, 0.012f, 0.004f));
        Box(w, p, "Sign", Hex("#43A047"), new Vector3(0f, 0.355f, 0.132f), new Vector3(0.16f, 0.02f, 0.004f));
    }

    /// <summary>
    /// Solid plates form an open basket from about 0.12 to 0.28 in height, with the front at +X and
    /// the handle behind at -X. The arm spans x = -0.2 to -0.15 and joins the back wall to the
    /// handle.
    /// </summary>
    static void ShoppingCart(World w, Transform p)
    {
        var metal = Silver;
        Box(w, p, "BasketFloor", metal, new Vector3(0f, 0.12f, 0f), new Vector3(0.3f, 0.01f, 0.2f));
        Box(w, p, "Front", metal, new Vector3(0.15f, 0.2f, 0f), new Vector3(0.01f, 0.16f, 0.2f));
        Box(w, p, "Back", metal, new Vector3(-0.15f, 0.2f, 0f), new Vector3(0.01f, 0.16f, 0.2f));
        Box(w, p, "SideL", metal, new Vector3(0f, 0.2f, 0.1f), new Vector3(0.3f, 0.16f, 0.01f));
        Box(w, p, "SideR", metal, new Vector3(0f, 0.2f, -0.1f), new Vector3(0.3f, 0.16f, 0.01f));
        Cylinder(w, p, "Handle", s_Red, new Vector3(-0.2f, 0.3f, 0f), new Vector3(0.02f, 0.22f, 0.02f), new Vector3(90f, 0f, 0f));
        Box(w, p, "HandleArm", metal, new Vector3(-0.175f, 0.29f, 0f), new Vector3(0.05f, 0.01f, 0.18f));
        // Tipped about X, so the axles run along Z and the cart would roll along X. The height of
        // 0.025 is the wheels' radius, which puts them on the base; the first two are at the back.
        for (int i = 0; i < 4; i++)
            Cylinder(w, p, "Wheel" + i, Dark, new Vector3(i < 2 ? -0.12f : 0.12f, 0.025f, i % 2 == 0 ? -0.08f : 0.08f), new Vector3(0.05f, 0.02f, 0.05f), new Vector3(90f, 0f, 0f));
        Box(w, p, "Frame", metal, new Vector3(0f, 0.07f, 0f), new Vector3(0.26f, 0.01f, 0.02f), new Vector3(0f, 0f, 10f));
    }
}

/*
 * Builds the catalogue's sprites in code. Register walks the fixed pack list, the interior and
 * worker tables and the badges, and hands the world's sprites a deferred painting callback for
 * each name not found there. A callback ends in Tile, Plain, Badge, Room or Portrait, which loop
 * over the pixels, blend shapes on top of each other and return a sprite; the first three leave
 * the mark itself to an Emblem method. Shapes are signed distances, negative inside, that Coverage
 * turns into a blend weight. Picture space has its origin at the centre and y grows downward, so
 * the top edge is near -1.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Store;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>
/// The pictures of the catalogue cells, painted once and registered under the names the tables give: a tile with an
/// emblem for each pack, a little room in its colours for each interior set, a portrait for each worker, and the
/// badges of the cells (ability marks, padlock, milestone gift).
/// </summary>
public static class CatalogueIcons
{
    public const string Padlock = "catalogue_padlock";
    /// <summary>
    /// Both gifts are rows of the pack list and get a coloured tile, while the padlock and the
    /// check are registered separately and painted without one.
    /// </summary>
    public const string Gift = "catalogue_gift";
    public const string GoldGift = "catalogue_gift_gold";
    public const string Check = "catalogue_check";

    /// <summary>Ability marks in the order of the abilities (item number, more guests, celebrities).</summary>
    public static readonly string[] Abilities = ["ability_item_num", "ability_add_guest", "ability_rich_man"];

    /// <summary>
    /// Side in pixels of the cell icons. Register passes it to Later and the painters create their
    /// IconPainter with it, so both must keep using the same value; only Room takes its size as an
    /// argument.
    /// </summary>
    const int Size = 128;

    /// <summary>The interior previews of the purchase dialog, painted larger than the cells' icons.</summary>
    const int PreviewSize = 256;

    /// <summary>
    /// Paints one pixel of a mark: it is called for each pixel with the pixel's indices and its
    /// position p in picture space. Layers within one call stack in the order of the statements, so
    /// a detail must come after the shape it lies on.
    /// </summary>
    delegate void Emblem(IconPainter c, int x, int y, Vector2 p);

    /// <summary>
    /// Name, tile colour and emblem of each fixed tile. Several emblems repeat their tile's colour
    /// as a literal to look cut through the white, such as the label of Bottle or the door of
    /// House, so a colour changed here must be changed there too.
    /// </summary>
    static readonly (string Name, string Colour, Emblem Draw)[] s_Packs =
    [
        ("Icon_Pack_Snack", "#FF8C42", ChipBag),
        ("Icon_Pack_Drink", "#3FA9F5", Bottle),
        ("Icon_Pack_Green", "#5CBF6B", Leaf),
        ("Icon_Pack_Bakery", "#E0A458", Bread),
        ("Icon_Pack_Dairy", "#7FB7E6", Carton),
        ("Icon_Pack_Maid", "#B388EB", Person),
        ("Icon_Pack_Pet", "#C98F5A", Paw),
        ("Icon_Pack_Pantry", "#E07A5F", Jar),
        ("Icon_Pack_Home", "#2A9D8F", House),
        ("Icon_Pack_Party", "#FF5A9E", Balloon),
        ("Icon_Pack_Deli", "#F2B134", Cheese),
        ("Icon_Pack_Tech", "#59636E", Phone),
        ("Icon_Pack_Toy", "#7B61FF", Star),
        ("Icon_Pack_Gift", "#E63946", GiftBox),
        ("Icon_Combo_Cart", "#00A699", Cart),
        ("Icon_Combo_ATM", "#2E86AB", Atm),
        ("Icon_Combo_Coins_S", "#FFC42E", CoinsSmall),
        ("Icon_Combo_Coins_M", "#FFB000", CoinsMedium),
        ("Icon_Combo_Coins_L", "#F29E00", CoinsLarge),
        ("Thumb_Ex_Ninja", "#30334A", Ninja),
        ("Thumb_Ex_Maid", "#B388EB", Person),
        ("Thumb_Ex_Chef", "#E0A458", Person),
        ("Thumb_Ex_Detective", "#6D597A", Person),
        ("Thumb_Ex_Astronaut", "#4EA8DE", Person),
        (Gift, "#FF7EB6", GiftBox),
        (GoldGift, "#F2A900", GiftBox),
    ];

    /// <summary>
    /// Whether the catalogue paints a picture of that name whatever the tables hold: a pack or reward tile or one of the
    /// cells' badges. Interior and worker rows have theirs painted under the names they give.
    /// </summary>
    public static bool IsFixedPicture(string name)
    {
        // The gifts are found here as well, since they are rows of the list; the return below adds
        // just the names painted outside it.
        foreach (var (fixedName, _, _) in s_Packs)
            if (fixedName == name) return true;
        return name is Padlock or Check || Array.IndexOf(Abilities, name) >= 0;
    }

    /// <summary>Adds every picture the world does not have yet.</summary>
    public static void Register(World world)
    {
        // Runs first, so a name it has registered is found by the checks below and keeps its
        // picture. The interior and worker tables are read from GameServices.Current, not from the
        // world passed in, so the current services must be set up before this call.
        RewardIcons.Register(world);
        var sprites = world.Sprites;
        foreach (var (name, colour, draw) in s_Packs)
            if (sprites.Find(name) is null) sprites.Add(IconPainter.Later(name, Size, () => Tile(name, StorePieces.Hex(colour), draw)));
        foreach (var row in InteriorSetting.Instance.InteriorSettingItemList)
        {
            // An empty name means the row has no picture. When two rows share a name, the first
            // one paints it and the second finds it registered.
            if (row.Thumbnail.Length > 0 && sprites.Find(row.Thumbnail) is null) sprites.Add(IconPainter.Later(row.Thumbnail, Size, () => Room(row, row.Thumbnail, Size)));
            // The purchase dialog shows the same corner of the store, larger.
            if (row.EquipImage.Length > 0 && sprites.Find(row.EquipImage) is null)
                sprites.Add(IconPainter.Later(row.EquipImage, PreviewSize, () => Room(row, row.EquipImage, PreviewSize)));
        }
        // Numbers the workers whose portrait is added here; skipped rows use up no number. With an
        // empty thumbnail in row 0, row 1 becomes worker 0 and row 2 worker 1.
        int n = 0;
        foreach (var row in RecruitSetting.Instance.RecruitSettingItemList)
        {
            if (row.Thumbnail.Length == 0 || sprites.Find(row.Thumbnail) is not null) continue;
            // The callback runs later and would otherwise see the final value of n, giving all the
            // workers the same face; the local keeps this worker's own number.
            int worker = n++;
            sprites.Add(IconPainter.Later(row.Thumbnail, Size, () => Portrait(row.Thumbnail, worker)));
        }
        if (sprites.Find(Padlock) is null) sprites.Add(IconPainter.Later(Padlock, Size, () => Plain(Padlock, PadlockShape)));
        if (sprites.Find(Check) is null) sprites.Add(IconPainter.Later(Check, Size, () => Plain(Check, CheckShape)));
        // These two arrays run parallel to Abilities: index 0 is the basket, 1 the person, 2 the
        // crown. A new ability needs an entry in all three, or the loop below reads past the end.
        Color[] abilityColours = [Theme.Go, Theme.Action, Theme.Gold];
        Emblem[] abilityDraws = [BasketPlus, PersonPlus, Crown];
        for (int i = 0; i < Abilities.Length; i++)
        {
            if (sprites.Find(Abilities[i]) is not null) continue;
            // Copied out of the arrays because the callback must not capture i: the for loop
            // shares one i, which has reached Abilities.Length by the time a deferred callback
            // runs.
            var (name, colour, draw) = (Abilities[i], abilityColours[i], abilityDraws[i]);
            sprites.Add(IconPainter.Later(name, Size, () => Badge(name, colour, draw)));
        }
    }

    static Vector3 Rgb(Color c) => IconPainter.Rgb(c);

    static Vector3 Rgb(string hex) => IconPainter.Rgb(StorePieces.Hex(hex));

    /// <summary>A rounded tile in the pack's colour, lighter at the top, with a white emblem.</summary>
    static Sprite Tile(string name, Color colour, Emblem draw)
    {
        var c = new IconPainter(Size);
        var top = Vector3.Lerp(Rgb(colour), Vector3.One, 0.35f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = c.At(x, y);
                // The darker box reaches down to 0.94 and the face painted over it to 0.88, which
                // leaves a lip of 0.06 at the bottom. At the top the face reaches higher (-0.88
                // against -0.86) and hides it.
                c.Blend(x, y, Rgb(colour) * 0.75f, c.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.04f), new Vector2(0.9f, 0.9f), 0.3f)));
                // The gradient weight runs from 0 at the top (p.Y = -1) to 1 at the bottom (p.Y =
                // 1), so the tile ends in the pure pack colour.
                c.Blend(x, y, Vector3.Lerp(top, Rgb(colour), (p.Y + 1f) * 0.5f), c.Coverage(IconPainter.RoundBox(p, Vector2.Zero, new Vector2(0.9f, 0.88f), 0.3f)));
                draw(c, x, y, p);
            }
        return c.ToSprite(name);
    }

    /// <summary>
    /// Paints a mark with nothing beneath it: a mark that needs a ground must bring its own, as
    /// CheckShape does with its disc.
    /// </summary>
    static Sprite Plain(string name, Emblem draw)
    {
        var c = new IconPainter(Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) draw(c, x, y, c.At(x, y));
        return c.ToSprite(name);
    }

    /// <summary>A round badge in a colour with a white mark, for the ability icons.</summary>
    static Sprite Badge(string name, Color colour, Emblem draw)
    {
        var c = new IconPainter(Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = c.At(x, y);
                // The white disc is larger than the coloured one, so a white rim 0.12 wide remains
                // around the badge.
                c.Blend(x, y, Vector3.One, c.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.96f)));
                c.Blend(x, y, Rgb(colour), c.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.84f)));
                draw(c, x, y, p);
            }
        return c.ToSprite(name);
    }

    /// <summary>A corner of the store in the set's colours: wall above, checked floor below, a shelf in the shelf colour.</summary>
    static Sprite Room(InteriorSettingItem row, string name, int size)
    {
        var wall = InteriorMaterials.Find(row.Wall);
        var floor = InteriorMaterials.Find(row.Floor);
        var shelf = InteriorMaterials.Find(row.Shelf);
        // A material that is not found falls back to the store's standard colour, so a set that
        // names no wall, floor or shelf still gets a full picture.
        var wallColour = Rgb(wall?.Main ?? StorePalette.Wall);
        var floorA = Rgb(floor?.Main ?? StorePalette.FloorA);
        // The second floor tone is the material's colour moved 15 percent toward black; without a
        // material both tones come from the palette.
        var floorB = Rgb(floor is null ? StorePalette.FloorB : Color.Lerp(floor.Main, Color.Black, 0.15f));
        var shelfColour = Rgb(shelf?.Main ?? StorePalette.Shelf);
        bool shelfSet = row.ItemType == InteriorItemType.Shelf;
        var c = new IconPainter(size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = c.At(x, y);
                float tile = IconPainter.RoundBox(p, Vector2.Zero, new Vector2(0.92f, 0.92f), 0.24f);
                // Above 0.2 is wall, below it a checkerboard with cells 1/3 wide and 1/4 high,
                // coloured by the parity of column plus row. At (0, 0.3) the sum is 6 + 9 = 15,
                // odd, so floorB; at (0.4, 0.3) it is 7 + 9 = 16, so floorA.
                var col = p.Y < 0.2f ? wallColour : ((int)MathF.Floor((p.X + 2f) * 3f) + (int)MathF.Floor((p.Y + 2f) * 4f)) % 2 == 0 ? floorA : floorB;
                // A shelf set shows no wall or floor: the whole tile becomes white with 18 percent
                // of the shelf colour, and the enlarged unit stands in the middle.
                if (shelfSet) col = Vector3.Lerp(Vector3.One, shelfColour, 0.18f);
                c.Blend(x, y, col, c.Coverage(tile));
                // The trim spans 0.11 to 0.21 and so covers the seam between wall and floor at
                // 0.2. Its weight is 0 for a shelf set, which has no seam.
                c.Blend(x, y, Rgb(StorePalette.WallTrim), c.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.16f), new Vector2(0.92f, 0.05f), 0f)) * (shelfSet ? 0f : 1f));
                // The shelf unit: frame, boards and goods.
                var centre = shelfSet ? new Vector2(0f, 0.02f) : new Vector2(-0.38f, -0.05f);
                // The boards and goods below are measured from centre and half, so they scale with
                // the unit when either value changes.
                var half = shelfSet ? new Vector2(0.62f, 0.7f) : new Vector2(0.3f, 0.5f);
                c.Blend(x, y, shelfColour * 0.8f, c.Coverage(IconPainter.RoundBox(p, centre, half, 0.05f)));
                c.Blend(x, y, shelfColour, c.Coverage(IconPainter.RoundBox(p, centre, half - new Vector2(0.05f), 0.03f)));
                for (int b = 0; b < 3; b++)
                {
                    // Dividing by 3.2 instead of 3 lifts the lowest board off the unit's lower
                    // edge. For a shelf set the step is 1.4 / 3.2 = 0.4375, which puts the boards
                    // at about -0.24, 0.20 and 0.63, with the edge at 0.72.
                    float by = centre.Y - half.Y + (b + 1) * half.Y * 2f / 3.2f;
                    c.Blend(x, y, Vector3.One, c.Coverage(IconPainter.RoundBox(p, new Vector2(centre.X, by), new Vector2(half.X - 0.05f, 0.025f), 0f)));
                    for (int g = 0; g < 3; g++)
                    {
                        float gx = centre.X - half.X * 0.6f + g * half.X * 0.6f;
                        // Neighbouring goods step through the palette, and the length of the row's
                        // ID shifts the start. Sets whose IDs are equally long therefore show the
                        // same goods colours.
                        var gc = Rgb(StorePalette.Goods[(b * 3 + g + row.ID.Length) % StorePalette.Goods.Length]);
                        // The lower edge of the goods lies 0.03 of half.Y above the board's centre
                        // line, so they stand on the board; they are painted after it and cover it
                        // where they touch.
                        c.Blend(x, y, gc, c.Coverage(IconPainter.RoundBox(p, new Vector2(gx, by - half.Y * 0.17f), new Vector2(half.X * 0.2f, half.Y * 0.14f), 0.02f)));
                    }
                }
                // The disc merely signals that the set brings a decoration; its look does not
                // depend on which template is named.
                if (row.PropTemplate is not null && !shelfSet)
                    c.Blend(x, y, Rgb("#FFC93C"), c.Coverage(IconPainter.Circle(p, new Vector2(0.5f, 0.45f), 0.2f)));
            }
        return c.ToSprite(name);
    }

    /// <summary>
    /// One worker number indexes the skin, hair and shirt lists, each taken modulo its length. With
    /// seven entries in each, the three colours together repeat from worker 7 on.
    /// </summary>
    static readonly string[] s_Skins = ["#F6D2B4", "#E8B894", "#C68E64", "#8D5A3B", "#F1C9A5", "#D9A27A", "#A86F4C"];
    static readonly string[] s_Hair = ["#3B2A20", "#E3B04B", "#7A3E1D", "#1E1E24", "#B5651D", "#9E9E9E", "#D14B3C"];
    static readonly string[] s_Shirts = ["#4DB6AC", "#42A5F5", "#FFB74D", "#EF5350", "#7E57C2", "#26A69A", "#EC407A"];

    /// <summary>A friendly face on a round plate: the nth worker gets its own skin, hair and shirt.</summary>
    static Sprite Portrait(string name, int n)
    {
        var skin = Rgb(s_Skins[n % s_Skins.Length]);
        var hair = Rgb(s_Hair[n % s_Hair.Length]);
        var shirt = Rgb(s_Shirts[n % s_Shirts.Length]);
        var c = new IconPainter(Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = c.At(x, y);
                float plate = IconPainter.Circle(p, Vector2.Zero, 0.95f);
                c.Blend(x, y, Rgb("#FFF3DC"), c.Coverage(plate));
                // A hard mask that is 0 outside the plate. The shirt's disc is centred at y 1.25
                // and would otherwise spill over the plate's lower edge.
                float inside = MathF.Max(plate, 0f) > 0f ? 0f : 1f;
                c.Blend(x, y, shirt, c.Coverage(IconPainter.Circle(p, new Vector2(0f, 1.25f), 0.75f)) * inside);
                c.Blend(x, y, Vector3.One, c.Coverage(IconPainter.Polygon(p, [new(-0.18f, 0.52f), new(0.18f, 0.52f), new(0f, 0.78f)])) * inside);
                // Painted before the face, whose disc then covers the top of the neck.
                c.Blend(x, y, skin * 0.9f, c.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.45f), new Vector2(0.14f, 0.12f), 0.05f)));
                // The back of the hair: it lies under the face, so just the part reaching past the
                // face's disc stays visible.
                c.Blend(x, y, hair, c.Coverage(IconPainter.Circle(p, new Vector2(0f, -0.18f), 0.5f)));
                c.Blend(x, y, skin, c.Coverage(IconPainter.Circle(p, new Vector2(0f, 0f), 0.44f)));
                // The fringe is the part of a hair disc above a straight line. The line moves with
                // the worker number, to y -0.18, -0.14 or -0.10, and stays above the eyes, which
                // begin at about -0.035.
                c.Blend(x, y, hair, c.Coverage(MathF.Max(IconPainter.Circle(p, new Vector2(0f, -0.2f), 0.47f), p.Y + 0.18f - (n % 3) * 0.04f)));
                c.Blend(x, y, Rgb("#2B2D42"), c.Coverage(IconPainter.Circle(p, new Vector2(-0.16f, 0.02f), 0.055f)));
                c.Blend(x, y, Rgb("#2B2D42"), c.Coverage(IconPainter.Circle(p, new Vector2(0.16f, 0.02f), 0.055f)));
                c.Blend(x, y, Rgb("#F28B82"), c.Coverage(IconPainter.Circle(p, new Vector2(-0.26f, 0.14f), 0.07f)) * 0.6f);
                c.Blend(x, y, Rgb("#F28B82"), c.Coverage(IconPainter.Circle(p, new Vector2(0.26f, 0.14f), 0.07f)) * 0.6f);
                // A crescent: the inside of one disc minus a slightly smaller one set higher. The
                // next line keeps just the part below y 0.12, leaving the mouth without its upper
                // tips.
                float smile = MathF.Max(IconPainter.Circle(p, new Vector2(0f, 0.1f), 0.16f), -IconPainter.Circle(p, new Vector2(0f, 0.05f), 0.15f));
                c.Blend(x, y, Rgb("#8C3B3B"), c.Coverage(MathF.Max(smile, 0.12f - p.Y)));
            }
        return c.ToSprite(name);
    }

    /// <summary>
    /// White and Ink blend a distance straight onto the pixel. The marks combine distances before
    /// that: MathF.Max keeps the overlap of two shapes, MathF.Min joins them, and MathF.Abs(d) - w
    /// turns an outline into a ring of half-width w.
    /// </summary>
    static void White(IconPainter c, int x, int y, float d, float alpha = 1f) => c.Blend(x, y, Vector3.One, c.Coverage(d) * alpha);

    static void Ink(IconPainter c, int x, int y, Vector3 colour, float d) => c.Blend(x, y, colour, c.Coverage(d));

    /// <summary>
    /// Takes the centre and the half extents, not corners or full sizes; r rounds the corners.
    /// </summary>
    static float Box(Vector2 p, float cx, float cy, float hx, float hy, float r = 0.04f) => IconPainter.RoundBox(p, new Vector2(cx, cy), new Vector2(hx, hy), r);

    static float Disc(Vector2 p, float cx, float cy, float r) => IconPainter.Circle(p, new Vector2(cx, cy), r);

    static void ChipBag(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, IconPainter.Polygon(p, [new(-0.42f, -0.55f), new(0.42f, -0.55f), new(0.36f, 0.6f), new(-0.36f, 0.6f)]));
        Ink(c, x, y, Rgb("#FF8C42"), Disc(p, 0f, 0.05f, 0.22f));
        Ink(c, x, y, Rgb("#FFD166"), Disc(p, 0f, 0.05f, 0.13f));
    }

    static void Bottle(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, Box(p, 0f, 0.2f, 0.26f, 0.48f, 0.12f));
        White(c, x, y, Box(p, 0f, -0.42f, 0.11f, 0.2f, 0.04f));
        Ink(c, x, y, Rgb("#E63946"), Box(p, 0f, -0.62f, 0.13f, 0.06f, 0.02f));
        Ink(c, x, y, Rgb("#3FA9F5"), Box(p, 0f, 0.2f, 0.26f, 0.12f, 0f));
    }

    static void Leaf(IconPainter c, int x, int y, Vector2 p)
    {
        // The overlap of two shifted discs forms the pointed leaf.
        White(c, x, y, MathF.Max(Disc(p, -0.25f, 0.1f, 0.55f), Disc(p, 0.25f, -0.1f, 0.55f)));
        // The vein is a bar turned by 45 degrees, 0.7071 being 1/√2. The first term measures the
        // distance across it, with half-width 0.03, and the second grows once the pixel lies more
        // than 0.42 along it, which ends the bar.
        Ink(c, x, y, Rgb("#5CBF6B"), MathF.Abs((p.X + p.Y) * 0.7071f) - 0.03f + MathF.Max(0f, MathF.Abs((p.X - p.Y) * 0.7071f) - 0.42f));
    }

    static void Bread(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, MathF.Min(Box(p, 0f, 0.15f, 0.55f, 0.3f, 0.12f), Disc(p, 0f, -0.1f, 0.5f) + MathF.Max(0f, p.Y - 0.1f)));
        for (int i = -1; i <= 1; i++) Ink(c, x, y, Rgb("#E0A458"), Box(p, i * 0.25f, -0.08f, 0.05f, 0.16f, 0.04f));
    }

    static void Carton(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, Box(p, 0f, 0.18f, 0.34f, 0.46f, 0.05f));
        White(c, x, y, IconPainter.Polygon(p, [new(-0.34f, -0.28f), new(0f, -0.6f), new(0.34f, -0.28f)]));
        Ink(c, x, y, Rgb("#7FB7E6"), Disc(p, 0f, 0.22f, 0.18f));
    }

    /// <summary>
    /// Shared by five tiles that differ at most in colour, so a change here shows on all of them.
    /// </summary>
    static void Person(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, Disc(p, 0f, -0.25f, 0.26f));
        // The shoulders are a disc cut off at y 0.66; uncut it would reach 1.1, past the tile's
        // lower edge.
        White(c, x, y, MathF.Max(Disc(p, 0f, 0.6f, 0.5f), p.Y - 0.66f));
    }

    static void Paw(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, Disc(p, 0f, 0.22f, 0.3f));
        White(c, x, y, Disc(p, -0.36f, -0.12f, 0.13f));
        White(c, x, y, Disc(p, 0.36f, -0.12f, 0.13f));
        White(c, x, y, Disc(p, -0.14f, -0.38f, 0.13f));
        White(c, x, y, Disc(p, 0.14f, -0.38f, 0.13f));
    }

    static void Jar(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, Box(p, 0f, 0.15f, 0.4f, 0.45f, 0.16f));
        Ink(c, x, y, Rgb("#9C2F1F"), Box(p, 0f, -0.38f, 0.34f, 0.1f, 0.04f));
        Ink(c, x, y, Rgb("#FFB400"), Box(p, 0f, 0.18f, 0.26f, 0.14f, 0.04f));
    }

    static void House(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, IconPainter.Polygon(p, [new(-0.6f, -0.02f), new(0f, -0.58f), new(0.6f, -0.02f)]));
        White(c, x, y, Box(p, 0f, 0.28f, 0.42f, 0.32f, 0.02f));
        Ink(c, x, y, Rgb("#2A9D8F"), Box(p, 0f, 0.38f, 0.11f, 0.22f, 0.02f));
    }

    static void Balloon(IconPainter c, int x, int y, Vector2 p)
    {
        // Scaling y by 0.85 before measuring stretches the disc to a vertical radius of about
        // 0.49, against 0.42 across.
        White(c, x, y, IconPainter.Circle(new Vector2(p.X, (p.Y + 0.15f) * 0.85f), Vector2.Zero, 0.42f));
        White(c, x, y, IconPainter.Polygon(p, [new(-0.08f, 0.42f), new(0.08f, 0.42f), new(0f, 0.32f)]));
        // The string follows a sine of amplitude 0.04 with half-width 0.02. The last term is 0
        // from y 0.42 to 0.78 and grows outside that span, so the string starts at the lower edge
        // of the knot.
        White(c, x, y, MathF.Abs(p.X - MathF.Sin(p.Y * 9f) * 0.04f) - 0.02f + MathF.Max(0f, MathF.Abs(p.Y - 0.6f) - 0.18f));
    }

    static void Cheese(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, IconPainter.Polygon(p, [new(-0.58f, 0.42f), new(0.58f, 0.42f), new(0.58f, -0.02f), new(-0.4f, -0.38f)]));
        Ink(c, x, y, Rgb("#F2B134"), Disc(p, 0.12f, 0.15f, 0.1f));
        Ink(c, x, y, Rgb("#F2B134"), Disc(p, -0.25f, 0.25f, 0.07f));
        Ink(c, x, y, Rgb("#F2B134"), Disc(p, 0.38f, 0.22f, 0.06f));
    }

    static void Phone(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, Box(p, 0f, 0f, 0.32f, 0.58f, 0.1f));
        Ink(c, x, y, Rgb("#7EF0C6"), Box(p, 0f, -0.05f, 0.25f, 0.42f, 0.03f));
        Ink(c, x, y, Rgb("#59636E"), Disc(p, 0f, 0.48f, 0.05f));
    }

    static void Star(IconPainter c, int x, int y, Vector2 p) => White(c, x, y, IconPainter.Polygon(p, IconPainter.StarPoints(new Vector2(0f, 0.05f), 0.62f, 0.45f)));

    static void GiftBox(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, Box(p, 0f, 0.22f, 0.48f, 0.36f, 0.05f));
        White(c, x, y, Box(p, 0f, -0.22f, 0.56f, 0.12f, 0.04f));
        Ink(c, x, y, Rgb("#FFD166"), Box(p, 0f, 0.1f, 0.09f, 0.52f, 0f));
        Ink(c, x, y, Rgb("#FFD166"), MathF.Min(Disc(p, -0.18f, -0.45f, 0.14f), Disc(p, 0.18f, -0.45f, 0.14f)));
    }

    static void Cart(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, IconPainter.Polygon(p, [new(-0.5f, -0.35f), new(0.55f, -0.35f), new(0.42f, 0.2f), new(-0.38f, 0.2f)]));
        White(c, x, y, Box(p, -0.55f, -0.42f, 0.14f, 0.05f, 0.02f));
        White(c, x, y, Disc(p, -0.28f, 0.42f, 0.12f));
        White(c, x, y, Disc(p, 0.32f, 0.42f, 0.12f));
    }

    static void Atm(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, Box(p, 0f, 0.05f, 0.45f, 0.6f, 0.1f));
        Ink(c, x, y, Rgb("#7EF0C6"), Box(p, 0f, -0.22f, 0.3f, 0.2f, 0.04f));
        // Six keys in three columns (x -0.18, 0, 0.18) and two rows (y 0.14, 0.30), in the tile's
        // colour.
        for (int i = 0; i < 3; i++)
            for (int k = 0; k < 2; k++) Ink(c, x, y, Rgb("#2E86AB"), Box(p, -0.18f + i * 0.18f, 0.14f + k * 0.16f, 0.06f, 0.05f, 0.02f));
    }

    /// <summary>
    /// Three discs of shrinking radius, dark rim first. All are opaque, so a coin painted later
    /// covers the ones it overlaps.
    /// </summary>
    static void Coin(IconPainter c, int x, int y, Vector2 p, float cx, float cy, float r)
    {
        Ink(c, x, y, Rgb("#B07700"), Disc(p, cx, cy, r));
        Ink(c, x, y, Rgb("#FFD45C"), Disc(p, cx, cy, r * 0.86f));
        Ink(c, x, y, Rgb("#F2A900"), Disc(p, cx, cy, r * 0.55f));
    }

    static void CoinsSmall(IconPainter c, int x, int y, Vector2 p) => Coin(c, x, y, p, 0f, 0.05f, 0.42f);

    static void CoinsMedium(IconPainter c, int x, int y, Vector2 p)
    {
        Coin(c, x, y, p, -0.25f, 0.2f, 0.32f);
        Coin(c, x, y, p, 0.25f, 0.2f, 0.32f);
        Coin(c, x, y, p, 0f, -0.2f, 0.34f);
    }

    static void CoinsLarge(IconPainter c, int x, int y, Vector2 p)
    {
        // The pile is painted from the bottom row up, three, two and one, so each higher row
        // overlaps the one below it.
        for (int i = 0; i < 3; i++) Coin(c, x, y, p, -0.36f + i * 0.36f, 0.36f, 0.26f);
        Coin(c, x, y, p, -0.18f, 0f, 0.27f);
        Coin(c, x, y, p, 0.18f, 0f, 0.27f);
        Coin(c, x, y, p, 0f, -0.36f, 0.28f);
    }

    static void Ninja(IconPainter c, int x, int y, Vector2 p)
    {
        // A white disc 0.06 wider than the hood sets the dark head off from the equally dark tile.
        White(c, x, y, Disc(p, 0f, -0.05f, 0.56f));
        Ink(c, x, y, Rgb("#1E1E2C"), Disc(p, 0f, -0.05f, 0.5f));
        Ink(c, x, y, Rgb("#F6D2B4"), Box(p, 0f, -0.08f, 0.38f, 0.1f, 0.08f));
        Ink(c, x, y, Rgb("#2B2D42"), Disc(p, -0.15f, -0.08f, 0.05f));
        Ink(c, x, y, Rgb("#2B2D42"), Disc(p, 0.15f, -0.08f, 0.05f));
        Ink(c, x, y, Rgb("#E63946"), Box(p, 0f, -0.3f, 0.48f, 0.05f, 0.02f));
    }

    static void PadlockShape(IconPainter c, int x, int y, Vector2 p)
    {
        // The shackle: a ring cut off below its middle, behind the body.
        Ink(c, x, y, Rgb("#8A93A6"), MathF.Max(MathF.Abs(Disc(p, 0f, -0.22f, 0.36f)) - 0.1f, p.Y + 0.1f));
        // The body's top edge at -0.12 lies just above the shackle's cut at -0.1, so the cut ends
        // are hidden. This holds as long as the body is painted after the shackle.
        Ink(c, x, y, Rgb("#D69414"), Box(p, 0f, 0.3f, 0.56f, 0.42f, 0.12f));
        Ink(c, x, y, Rgb("#FFC42E"), Box(p, 0f, 0.28f, 0.5f, 0.36f, 0.1f));
        Ink(c, x, y, Rgb("#6B4A00"), MathF.Min(Disc(p, 0f, 0.24f, 0.1f), Box(p, 0f, 0.4f, 0.04f, 0.12f, 0.02f)));
    }

    static void CheckShape(IconPainter c, int x, int y, Vector2 p)
    {
        Ink(c, x, y, IconPainter.Rgb(Theme.Go), Disc(p, 0f, 0f, 0.94f));
        // Both strokes share the point (-0.12, 0.35), and their round ends close the elbow without
        // a gap.
        White(c, x, y, Stroke(p, new Vector2(-0.45f, 0.02f), new Vector2(-0.12f, 0.35f), 0.12f));
        White(c, x, y, Stroke(p, new Vector2(-0.12f, 0.35f), new Vector2(0.48f, -0.32f), 0.12f));
    }

    /// <summary>
    /// Distance to the segment from a to b, less width, which is half the line's thickness. The
    /// pixel is projected onto the segment and t clamped to 0..1, which rounds the ends. From (0,
    /// 0) to (1, 0) with width 0.12, the point (0.5, 0.2) gives t = 0.5 and 0.2 - 0.12 = 0.08, so
    /// it lies outside. The points must differ, since equal ones divide by zero.
    /// </summary>
    static float Stroke(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var e = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, e) / e.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + e * t) - width;
    }

    static void BasketPlus(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, IconPainter.Polygon(p, [new(-0.5f, -0.05f), new(0.5f, -0.05f), new(0.36f, 0.45f), new(-0.36f, 0.45f)]));
        // The handle is a ring of radius 0.34 kept just above y -0.05, the height of the basket's
        // rim, so both ends meet the basket.
        White(c, x, y, MathF.Max(MathF.Abs(Disc(p, 0f, -0.05f, 0.34f)) - 0.06f, p.Y + 0.05f));
        White(c, x, y, MathF.Min(Box(p, 0.45f, -0.45f, 0.2f, 0.06f, 0.03f), Box(p, 0.45f, -0.45f, 0.06f, 0.2f, 0.03f)));
    }

    static void PersonPlus(IconPainter c, int x, int y, Vector2 p)
    {
        White(c, x, y, Disc(p, -0.12f, -0.2f, 0.22f));
        // The shoulders are cut at y 0.55; the full disc would reach 0.92 and run over the badge's
        // white rim.
        White(c, x, y, MathF.Max(Disc(p, -0.12f, 0.5f, 0.42f), p.Y - 0.55f));
        White(c, x, y, MathF.Min(Box(p, 0.45f, -0.3f, 0.2f, 0.06f, 0.03f), Box(p, 0.45f, -0.3f, 0.06f, 0.2f, 0.03f)));
    }

    static void Crown(IconPainter c, int x, int y, Vector2 p) =>
        White(c, x, y, IconPainter.Polygon(p, [new(-0.5f, 0.35f), new(-0.55f, -0.3f), new(-0.25f, 0.0f), new(0f, -0.45f), new(0.25f, 0.0f), new(0.55f, -0.3f), new(0.5f, 0.35f)]));
}

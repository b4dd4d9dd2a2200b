using CounterDays.Engine;

namespace CounterDays.Game.Components.Store;

/// <summary>
/// The painted pictures of the store: floor tiles, window views and the goods behind the shelf boards. Goods are
/// painted rather than modelled so that a whole shelf of them costs one draw.
/// </summary>
public static class StoreTextures
{
    public static Sprite FloorTiles(int tilesX, int tilesY)
    {
        const int tile = 32;
        var c = new PixelCanvas(tilesX * tile, tilesY * tile, StorePalette.FloorA);
        for (int y = 0; y < tilesY; y++)
            for (int x = 0; x < tilesX; x++)
            {
                var color = ((x + y) & 1) == 0 ? StorePalette.FloorA : StorePalette.FloorB;
                c.FillRect(x * tile + 1, y * tile + 1, tile - 2, tile - 2, color);
            }
        return c.ToSprite("Store_FloorTiles");
    }

    /// <summary>Sky, soft clouds and a row of little houses across the street.</summary>
    public static Sprite WindowView(int seed)
    {
        var random = new Random(seed);
        var c = new PixelCanvas(128, 96, StorePalette.Sky);
        c.FillRect(0, 0, 128, 30, StorePieces.Hex("#A9DEFF"));
        for (int i = 0; i < 3; i++)
        {
            float x = random.Next(10, 118), y = random.Next(12, 34);
            c.FillDisc(x, y, 7, Color.White);
            c.FillDisc(x + 8, y + 2, 6, Color.White);
            c.FillDisc(x - 8, y + 3, 5, Color.White);
        }
        int px = 0;
        while (px < 128)
        {
            int w = random.Next(18, 30), h = random.Next(22, 40);
            var house = StorePalette.Goods[random.Next(StorePalette.Goods.Length)];
            house = Color.Lerp(house, Color.White, 0.45f);
            c.FillRect(px, 80 - h, w - 2, h, house);
            for (int wy = 80 - h + 5; wy < 74; wy += 10)
                for (int wx = px + 3; wx < px + w - 6; wx += 8) c.FillRect(wx, wy, 4, 5, StorePieces.Hex("#FFF3B0"));
            px += w;
        }
        c.FillRect(0, 80, 128, 4, StorePieces.Hex("#7DCB6B"));
        c.FillRect(0, 84, 128, 12, StorePieces.Hex("#A7A9AC"));
        return c.ToSprite("Store_WindowView_" + seed);
    }

    /// <summary>
    /// <paramref name="levels"/> strips of goods, top strip first, each <paramref name="levelHeight"/> pixels tall,
    /// standing on the bottom edge of its strip with a shadow under the board above.
    /// </summary>
    public static Sprite Goods(string name, int width, int levels, int levelHeight, int seed)
    {
        var random = new Random(seed);
        var c = new PixelCanvas(width, levels * levelHeight, StorePalette.ShelfInside);
        for (int level = 0; level < levels; level++)
        {
            int top = level * levelHeight;
            int floor = top + levelHeight;
            c.FillRect(0, top, width, levelHeight / 8, Color.Lerp(StorePalette.ShelfInside, Color.Black, 0.18f));
            int x = 2;
            while (x < width - 8)
            {
                var color = StorePalette.Goods[random.Next(StorePalette.Goods.Length)];
                int kind = random.Next(4);
                int run = random.Next(2, 5);
                for (int k = 0; k < run && x < width - 8; k++)
                    x += PaintProduct(c, kind, color, x, floor, levelHeight) + 2;
                x += random.Next(2, 6);
            }
        }
        return c.ToSprite(name);
    }

    /// <summary>The rubber belt of the counter: <paramref name="ribs"/> slats across it, one every ten centimetres.</summary>
    public static Sprite Belt(int ribs)
    {
        const int rib = 8;
        var c = new PixelCanvas(16, Math.Max(1, ribs) * rib, StorePalette.Belt);
        for (int i = 0; i < ribs; i++) c.FillRect(0, i * rib, 16, 2, Color.Lerp(StorePalette.Belt, Color.White, 0.12f));
        return c.ToSprite("Store_Belt");
    }

    /// <summary>The card terminal's keys: three columns of four, the bottom row red, yellow and green.</summary>
    public static Sprite Keypad()
    {
        var c = new PixelCanvas(60, 80, StorePalette.DarkMetal);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++)
            {
                var key = row < 3 ? StorePalette.Metal : col == 0 ? StorePieces.Hex("#FF5A5F") : col == 1 ? StorePieces.Hex("#FFD166") : StorePieces.Hex("#5CCB6B");
                c.FillRect(4 + col * 19, 4 + row * 19, 15, 15, key);
            }
        return c.ToSprite("Store_Keypad");
    }

    static int PaintProduct(PixelCanvas c, int kind, Color color, int x, int floor, int levelHeight)
    {
        var light = Color.Lerp(color, Color.White, 0.35f);
        var dark = Color.Lerp(color, Color.Black, 0.25f);
        switch (kind)
        {
            case 0: // cereal-like box with a label
            {
                int w = levelHeight * 2 / 5, h = levelHeight * 3 / 4;
                c.FillRect(x, floor - h, w, h, color);
                c.FillRect(x + w - w / 5, floor - h, w / 5, h, dark);
                c.FillRect(x + 2, floor - h * 2 / 3, w - w / 5 - 4, h / 3, Color.White);
                c.FillRect(x + 3, floor - h * 2 / 3 + 2, w / 3, h / 3 - 4, light);
                return w;
            }
            case 1: // bottle with a neck and a cap
            {
                int w = levelHeight / 4, h = levelHeight * 3 / 5;
                c.FillRect(x, floor - h, w, h, color);
                c.FillRect(x + w / 4, floor - h - levelHeight / 7, w / 2, levelHeight / 7, color);
                c.FillRect(x + w / 4, floor - h - levelHeight / 7 - 3, w / 2, 3, StorePalette.DarkMetal);
                c.FillRect(x, floor - h / 2, w, h / 5, Color.White);
                c.FillRect(x + 1, floor - h + 2, 2, h - 4, light);
                return w;
            }
            case 2: // can with rims
            {
                int w = levelHeight / 4, h = levelHeight * 2 / 5;
                c.FillRect(x, floor - h, w, h, color);
                c.FillRect(x, floor - h, w, 2, StorePalette.Metal);
                c.FillRect(x, floor - 2, w, 2, StorePalette.Metal);
                c.FillRect(x + 1, floor - h + 3, 2, h - 6, light);
                return w;
            }
            default: // jar with a lid
            {
                int w = levelHeight / 3, h = levelHeight / 2;
                c.FillRect(x, floor - h, w, h, light);
                c.FillRect(x + 1, floor - h + h / 3, w - 2, h / 3, color);
                c.FillRect(x - 1, floor - h - 4, w + 2, 5, dark);
                return w;
            }
        }
    }
}

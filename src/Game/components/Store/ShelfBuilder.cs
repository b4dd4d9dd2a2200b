using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.Store;

/// <summary>
/// Shelf units full of goods. A unit runs along its local X and faces +Z (and -Z too when double-sided); its frame
/// sits under a "Frame" child, which is what an interior set recolours, and its goods are one painted quad per face.
/// </summary>
public static class ShelfBuilder
{
    const float Plinth = 0.16f;
    const float PixelsPerMetre = 110f;

    public static GameObject Build(World world, Transform parent, string name, Vector3 position, float yaw, float length,
        float depth, float height, int levels, bool doubleSided, int seed, List<GameObject> shelves)
    {
        var root = Node(world, parent, name, position, new Vector3(0f, yaw, 0f));
        var frame = Node(world, root, "Frame", Vector3.Zero);
        shelves.Add(frame.GameObject);
        var color = StorePalette.Shelf;
        float top = height - 0.06f;
        float levelHeight = (top - Plinth) / levels;
        float backZ = doubleSided ? 0f : -depth / 2 + 0.03f;

        Box(world, frame, "Plinth", Color.Lerp(color, Color.Black, 0.2f), new Vector3(0f, Plinth / 2, 0f), new Vector3(length, Plinth, depth));
        Box(world, frame, "Back", StorePalette.ShelfInside, new Vector3(0f, height / 2, backZ), new Vector3(length, height, 0.06f));
        Box(world, frame, "Top", color, new Vector3(0f, height - 0.03f, 0f), new Vector3(length + 0.06f, 0.06f, depth + 0.04f));
        Box(world, frame, "SideA", color, new Vector3(-length / 2, height / 2, 0f), new Vector3(0.06f, height, depth + 0.04f));
        Box(world, frame, "SideB", color, new Vector3(length / 2, height / 2, 0f), new Vector3(0.06f, height, depth + 0.04f));
        for (int i = 1; i < levels; i++)
            Box(world, frame, "Board", StorePalette.ShelfBoard, new Vector3(0f, Plinth + i * levelHeight, 0f), new Vector3(length, 0.035f, depth));
        // A coloured price rail along the bottom reads as a shop shelf from afar.
        Box(world, frame, "PriceRail", StorePalette.WallBand, new Vector3(0f, Plinth + 0.03f, 0f), new Vector3(length - 0.02f, 0.06f, depth + 0.02f));

        var goodsRoot = Node(world, root, "Goods", Vector3.Zero);
        int levelPixels = 44;
        int widthPixels = Math.Max(64, (int)(length * PixelsPerMetre));
        var goods = StoreTextures.Goods(name + "_Goods", widthPixels, levels, levelPixels, seed);
        var size = new Vector2(length - 0.08f, top - Plinth);
        float goodsZ = doubleSided ? depth / 2 - 0.17f : -depth / 2 + 0.2f;
        var center = new Vector3(0f, Plinth + size.Y / 2, goodsZ);
        Picture(world, goodsRoot, "GoodsFront", goods, center, size, new Vector3(0f, 180f, 0f));
        if (doubleSided)
        {
            var back = StoreTextures.Goods(name + "_GoodsBack", widthPixels, levels, levelPixels, seed + 101);
            Picture(world, goodsRoot, "GoodsBack", back, center with { Z = -goodsZ }, size);
        }
        return root.GameObject;
    }
}

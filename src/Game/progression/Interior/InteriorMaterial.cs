using CounterDays.Engine;
using CounterDays.Game.Components.Store;

namespace CounterDays.Game.Progression;

/// <summary>
/// A look an interior set gives one group of the store. Plain parts painted in the store's base colour for that group
/// take <see cref="Main"/> (their darker trims a shade of it); pictured parts (the tiled floor) take the material's own
/// picture. Parts of other colours, such as shelf boards and price rails, keep theirs, so a shelf still reads as a shelf.
/// </summary>
public sealed class InteriorMaterial
{
    readonly Color m_Second;
    Sprite? m_Tiles;

    public InteriorMaterial(string name, Color main, Color second)
    {
        Name = name;
        Main = main;
        m_Second = second;
    }

    public string Name { get; }

    public Color Main { get; }

    /// <summary>Gives one renderer this material; <paramref name="authored"/> is the colour it was built with.</summary>
    public void ApplyTo(MeshRenderer renderer, Color authored)
    {
        if (renderer.Texture is not null)
        {
            renderer.Texture = Tiles;
            return;
        }
        if (authored == StorePalette.Shelf || authored == StorePalette.Wall) renderer.Color = Main;
        else if (authored == ShelfPlinth) renderer.Color = Color.Lerp(Main, Color.Black, 0.2f);
    }

    /// <summary>The plinth under every shelf is built a fifth darker than the shelf.</summary>
    public static readonly Color ShelfPlinth = Color.Lerp(StorePalette.Shelf, Color.Black, 0.2f);

    /// <summary>A checker of the two colours, for the floor; painted on first use.</summary>
    public Sprite Tiles => m_Tiles ??= PaintTiles();

    Sprite PaintTiles()
    {
        const int tile = 32, tilesX = 18, tilesY = 24;
        var c = new PixelCanvas(tilesX * tile, tilesY * tile, Main);
        for (int y = 0; y < tilesY; y++)
            for (int x = 0; x < tilesX; x++)
                c.FillRect(x * tile + 1, y * tile + 1, tile - 2, tile - 2, ((x + y) & 1) == 0 ? Main : m_Second);
        return c.ToSprite("Interior_" + Name);
    }
}

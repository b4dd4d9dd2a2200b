/*
 * Gives the store builders one shared set of colours, parsed from hex codes through
 * StorePieces.Hex when the class is first initialised. Several entries colour more than one kind
 * of part, so check their uses before changing a shade. Goods is picked from by index, so
 * reordering it changes which colour a sign or bin gets.
 */
using CounterDays.Engine;

namespace CounterDays.Game.Components.Store;

/// <summary>The store's default look: warm cream walls, mint trims and bright goods, so products and guests read at a glance.</summary>
public static class StorePalette
{
    public static readonly Color Wall = StorePieces.Hex("#FFF1DC");
    public static readonly Color WallTrim = StorePieces.Hex("#5CC9B0");
    /// <summary>
    /// Also colours the price rail along the bottom of the shelf units.
    /// </summary>
    public static readonly Color WallBand = StorePieces.Hex("#FFB84D");
    public static readonly Color FloorA = StorePieces.Hex("#FBF3E6");
    public static readonly Color FloorB = StorePieces.Hex("#BFE0EE");
    public static readonly Color Ceiling = StorePieces.Hex("#FFFFFF");
    /// <summary>
    /// Shelf frames use it directly for sides and top, and blended 20% towards black for the
    /// plinth, so a new shade carries over to both.
    /// </summary>
    public static readonly Color Shelf = StorePieces.Hex("#5AA7E8");
    public static readonly Color ShelfBoard = StorePieces.Hex("#F7F7F2");
    public static readonly Color ShelfInside = StorePieces.Hex("#CFE3F5");
    public static readonly Color RackBack = StorePieces.Hex("#DDF3EC");
    /// <summary>
    /// Also used for the round badge on the island end boards.
    /// </summary>
    public static readonly Color RackLip = StorePieces.Hex("#FFD166");
    /// <summary>
    /// Also used for the end boards themselves, so they change along with it.
    /// </summary>
    public static readonly Color Counter = StorePieces.Hex("#FF8A65");
    public static readonly Color CounterTop = StorePieces.Hex("#F6D7A7");
    public static readonly Color Belt = StorePieces.Hex("#3C4450");
    public static readonly Color Metal = StorePieces.Hex("#B8C2CC");
    public static readonly Color DarkMetal = StorePieces.Hex("#59636E");
    public static readonly Color Screen = StorePieces.Hex("#7EF0C6");
    public static readonly Color ScanGlow = StorePieces.Hex("#8FF7FF");
    public static readonly Color Glass = StorePieces.Hex("#BFE8FF");
    /// <summary>
    /// The main camera's background colour, seen wherever no geometry covers the view.
    /// </summary>
    public static readonly Color Sky = StorePieces.Hex("#8ED3FF");
    public static readonly Color Door = StorePieces.Hex("#4DB6AC");
    public static readonly Color Wood = StorePieces.Hex("#C98F5A");
    /// <summary>
    /// Plants use it as it is for the lower leaves and 20% towards white for the top tuft.
    /// </summary>
    public static readonly Color Leaf = StorePieces.Hex("#4CBF6B");
    public static readonly Color Pot = StorePieces.Hex("#E07A5F");
    public static readonly Color Lamp = StorePieces.Hex("#FFF6C8");

    /// <summary>Package colours of the generic goods on the shelves.</summary>
    public static readonly Color[] Goods =
    [
        StorePieces.Hex("#FF5A5F"), StorePieces.Hex("#FFB400"), StorePieces.Hex("#00A699"), StorePieces.Hex("#7B61FF"),
        StorePieces.Hex("#FF7EB6"), StorePieces.Hex("#3FA9F5"), StorePieces.Hex("#8CD867"), StorePieces.Hex("#FF8C42"),
        StorePieces.Hex("#F9F871"), StorePieces.Hex("#FFFFFF"), StorePieces.Hex("#C03A2B"), StorePieces.Hex("#2E86AB"),
    ];
}

/*
 * Holds the fixed table of shelf, floor and wall materials and looks one up by its exact name.
 * InteriorChanger and InteriorLook pass the names from an interior row to Find and paint the
 * store's renderers with the result. The instances are shared, so the tile picture each one caches
 * is painted once and then reused.
 */
using CounterDays.Engine;
using CounterDays.Game.Components.Store;

namespace CounterDays.Game.Progression;

/// <summary>The materials the interior table names, by name.</summary>
public static class InteriorMaterials
{
    /// <summary>
    /// The second colour shows only in the checker that Tiles paints, so shelves and walls simply
    /// repeat their main colour.
    /// </summary>
    static readonly InteriorMaterial[] s_All =
    [
        new("Mat_Shelf_Sky", StorePalette.Shelf, StorePalette.Shelf),
        new("Mat_Shelf_Pine", Hex("#D8A25E"), Hex("#D8A25E")),
        new("Mat_Shelf_Steel", Hex("#8E9BA8"), Hex("#8E9BA8")),
        new("Mat_Shelf_Marble", Hex("#E9E4EE"), Hex("#E9E4EE")),
        new("Mat_Shelf_Black", Hex("#30334A"), Hex("#30334A")),
        new("Mat_Shelf_Gold", Hex("#E8B530"), Hex("#E8B530")),

        new("Mat_Floor_Mint", StorePalette.FloorA, StorePalette.FloorB),
        new("Mat_Floor_Lemon", Hex("#FFF8DC"), Hex("#FFE07A")),
        new("Mat_Floor_Berry", Hex("#FCEAF2"), Hex("#E889B5")),
        new("Mat_Floor_Ocean", Hex("#EAF6FB"), Hex("#6FC3E3")),
        new("Mat_Floor_Candy", Hex("#FFFFFF"), Hex("#FF9EC7")),
        new("Mat_Floor_Night", Hex("#2E3152"), Hex("#46497A")),
        new("Mat_Floor_Royal", Hex("#F6EBD2"), Hex("#7C2D3E")),

        new("Mat_Wall_Mint", StorePalette.Wall, StorePalette.Wall),
        new("Mat_Wall_Lemon", Hex("#FFE9A8"), Hex("#FFE9A8")),
        new("Mat_Wall_Berry", Hex("#F5C6DC"), Hex("#F5C6DC")),
        new("Mat_Wall_Ocean", Hex("#BFE6F3"), Hex("#BFE6F3")),
        new("Mat_Wall_Candy", Hex("#FFD6E8"), Hex("#FFD6E8")),
        new("Mat_Wall_Night", Hex("#3B3F6B"), Hex("#3B3F6B")),
        new("Mat_Wall_Royal", Hex("#8E3246"), Hex("#8E3246")),
    ];

    /// <summary>The material of that name; none for a missing name or one no material has.</summary>
    public static InteriorMaterial? Find(string? name)
    {
        // An empty name is a normal case, a group without a material; InteriorChanger warns only
        // when a non-empty name finds nothing.
        if (string.IsNullOrEmpty(name)) return null;
        for (int i = 0; i < s_All.Length; i++)
            if (string.Equals(s_All[i].Name, name, StringComparison.Ordinal)) return s_All[i];
        return null;
    }

    static Color Hex(string code) => StorePieces.Hex(code);
}

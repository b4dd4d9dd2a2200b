using CounterDays.Engine;

namespace CounterDays.Game.Components.Store;

/// <summary>
/// Merges the store's still parts into a few static batches. The groups the interior sets recolour get batches of
/// their own; what moves, pops in, flashes or hides (doors, props, shoppers, queue, basket, scanner, the register's
/// working parts) stays drawn part by part.
/// </summary>
public static class StoreBatching
{
    public static void Apply(World world, StoreLayout layout)
    {
        var root = layout.Root;
        layout.FloorBatch = StaticBatch.CombineGroup(Host(world, root, "FloorBatch"), layout.FloorObjects);
        layout.WallBatch = StaticBatch.CombineGroup(Host(world, root, "WallBatch"), layout.WallObjects);
        var excludedLines = new List<GameObject>(layout.RackLinePoints.Count);
        foreach (var line in layout.RackLinePoints) excludedLines.Add(line.GameObject);
        layout.ShelfBatch = StaticBatch.CombineGroup(Host(world, root, "ShelfBatch"), layout.ShelfObjects, excludedLines);

        // Hosted on the register's own root, so hiding it for a report hides its batch too.
        StaticBatch.Combine(layout.RegisterContents, excluded:
        [
            layout.ReceiptDisplay.GameObject, layout.CardTerminal.GameObject, layout.CashDrawerAnchor.GameObject,
        ]);

        var excluded = new List<GameObject>(excludedLines)
        {
            layout.BgProp.GameObject, layout.BgGuest.GameObject, layout.RegisterContents, layout.Scanner.GameObject,
            layout.ItemRoot.GameObject, layout.CharacterRoot.GameObject, layout.PoliceStandby.GameObject,
        };
        if (root.Transform.Find(StoreRoomBuilder.EntranceName) is { } entrance) excluded.Add(entrance.GameObject);
        StaticBatch.Combine(root, excluded: excluded);
    }

    static GameObject Host(World world, GameObject root, string name) => world.CreateObject(name, root.Transform);
}

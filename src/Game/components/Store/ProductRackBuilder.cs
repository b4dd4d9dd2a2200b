using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Store.StoreMetrics;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.Store;

/// <summary>
/// The product rack on the wall behind the cashier: three racks of four lines each. The root is turned a quarter so
/// that a line runs along its -Z, which is left to right for a camera facing the wall; line anchors sit on the
/// boards, at the left end of each line.
/// </summary>
public static class ProductRackBuilder
{
    public static Transform Build(World world, Transform parent, List<GameObject> racks, List<Transform> linePoints, List<GameObject> shelves)
    {
        var root = Node(world, parent, "ItemRack", ItemRackPosition, new Vector3(0f, 90f, 0f));
        float half = RackLineLength / 2 + 0.1f;
        float height = RackFirstLineY + 0.5f;
        for (int k = 0; k < RackCount; k++)
        {
            // Rack 0 on the left as seen from the counter; the root's local Z is world X.
            float center = (1 - k) * RackSpacing;
            var rack = Node(world, root, "Rack" + k, new Vector3(0f, 0f, center));
            racks.Add(rack.GameObject);
            var frame = Node(world, rack, "Frame", Vector3.Zero);
            shelves.Add(frame.GameObject);
            Box(world, frame, "Back", StorePalette.RackBack, new Vector3(0.02f, height / 2, 0f), new Vector3(0.05f, height, half * 2));
            Box(world, frame, "Plinth", Color.Lerp(StorePalette.Shelf, Color.Black, 0.2f), new Vector3(RackDepth / 2, 0.12f, 0f), new Vector3(RackDepth, 0.24f, half * 2));
            Box(world, frame, "SideA", StorePalette.Shelf, new Vector3(RackDepth / 2, height / 2, -half), new Vector3(RackDepth, height, 0.06f));
            Box(world, frame, "SideB", StorePalette.Shelf, new Vector3(RackDepth / 2, height / 2, half), new Vector3(RackDepth, height, 0.06f));
            Box(world, frame, "Crown", StorePalette.Counter, new Vector3(RackDepth / 2, height, 0f), new Vector3(RackDepth + 0.04f, 0.1f, half * 2 + 0.06f));
            // A board on the wall above each rack, so the rack view is not just bare wall.
            Rounded(world, rack, "Sign", StorePalette.WallTrim, new Vector3(0.08f, height + 0.7f, 0f), new Vector3(0.1f, 0.7f, 2.8f));
            for (int dot = 0; dot < 3; dot++)
                Sphere(world, rack, "SignDot", StorePalette.Goods[(k * 3 + dot * 2) % StorePalette.Goods.Length],
                    new Vector3(0.15f, height + 0.7f, (dot - 1) * 0.8f), new Vector3(0.06f, 0.42f, 0.42f));
            for (int line = 0; line < LinesPerRack; line++)
            {
                float y = RackFirstLineY - line * RackLineStep;
                // A thick board in the lip colour reads as board and price rail in one draw.
                Box(world, frame, "Board", StorePalette.RackLip, new Vector3(RackDepth / 2, y - 0.035f, 0f), new Vector3(RackDepth, 0.07f, half * 2));
                linePoints.Add(Node(world, root, $"Line{k * LinesPerRack + line}", new Vector3(RackDepth / 2, y, center + RackLineLength / 2)));
            }
        }
        return root;
    }
}

/*
 * Builds the fixed shell of the store under one root node from the bounds in StoreMetrics. Build
 * lays the floor and wall boxes first, then has Band, Window and Entrance add the parts that hang
 * on them, and finally returns the light made by Sun. The two lists are outputs: floors receives
 * the floor picture and walls the one node that parents the wall surfaces, while trims, windows,
 * ceiling and entrance go into neither. The door opening is centred on x = 0, and +z points from
 * the front wall into the room.
 */
using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Store.StoreMetrics;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.Store;

/// <summary>The room itself: tiled floor, walls with windows, the entrance with its doors, and the light.</summary>
public static class StoreRoomBuilder
{
    /// <summary>
    /// Wall boxes are centred half of this outside the floor bounds, so their inner faces lie
    /// exactly on the bounds.
    /// </summary>
    const float Thick = 0.2f;

    /// <summary>
    /// Only appends to the two lists, so a second call with the same lists adds a second room's
    /// entries beside the first.
    /// </summary>
    public static Light Build(World world, Transform root, List<GameObject> floors, List<GameObject> walls)
    {
        float width = FloorRight - FloorLeft, depth = BackWallZ - FrontWallZ;
        var center = new Vector3((FloorLeft + FloorRight) * 0.5f, 0f, (BackWallZ + FrontWallZ) * 0.5f);
        // One tile per world unit, rounded to whole tiles: a width of 20.4 gives 20 tiles spread
        // over 20.4 units. The 90 degree turn about x lays the upright picture flat.
        var floor = Picture(world, root, "Floor", StoreTextures.FloorTiles((int)MathF.Round(width), (int)MathF.Round(depth)),
            center, new Vector2(width, depth), new Vector3(90f, 0f, 0f));
        floors.Add(floor.GameObject);

        // Only the wall surfaces go in the group an interior set recolours; trims, windows and the ceiling keep their look.
        var wallRoot = Node(world, root, "Walls", Vector3.Zero);
        walls.Add(wallRoot.GameObject);
        var dressing = Node(world, root, "WallDressing", Vector3.Zero);
        float h = WallHeight;
        // Back wall behind the cashier and the two side walls.
        Box(world, dressing, "Ceiling", StorePalette.Ceiling, new Vector3(center.X, h + 0.05f, center.Z), new Vector3(width, 0.1f, depth));
        // Panels sit at z = -14, -9, -4 and 1. Each reaches 0.03 below the ceiling's underside at
        // h, otherwise the ceiling box would hide it.
        for (int i = 0; i < 4; i++)
            Box(world, dressing, "LightPanel", StorePalette.Lamp, new Vector3(0f, h - 0.01f, -14f + i * 5f), new Vector3(6f, 0.04f, 0.8f));
        Box(world, wallRoot, "BackWall", StorePalette.Wall, new Vector3(center.X, h / 2, BackWallZ + Thick / 2), new Vector3(width, h, Thick));
        Box(world, wallRoot, "LeftWall", StorePalette.Wall, new Vector3(FloorLeft - Thick / 2, h / 2, center.Z), new Vector3(Thick, h, depth));
        Box(world, wallRoot, "RightWall", StorePalette.Wall, new Vector3(FloorRight + Thick / 2, h / 2, center.Z), new Vector3(Thick, h, depth));
        // Front wall around the door opening.
        const float doorHalf = 1.3f, doorHeight = 2.7f;
        // Lengths of wall from each corner to the opening. With FloorLeft at -10 the left piece is
        // 8.7 long and centred at -5.65, so it ends at -1.3. The bounds must lie beyond 1.3 on
        // both sides or a length turns negative.
        float leftLen = -doorHalf - FloorLeft, rightLen = FloorRight - doorHalf;
        float fz = FrontWallZ - Thick / 2;
        Box(world, wallRoot, "FrontWallLeft", StorePalette.Wall, new Vector3(FloorLeft + leftLen / 2, h / 2, fz), new Vector3(leftLen, h, Thick));
        Box(world, wallRoot, "FrontWallRight", StorePalette.Wall, new Vector3(doorHalf + rightLen / 2, h / 2, fz), new Vector3(rightLen, h, Thick));
        // Fills the gap from the door's top to the ceiling: with h = 4 it is 1.3 tall and centred
        // at 3.35.
        Box(world, wallRoot, "FrontWallLintel", StorePalette.Wall, new Vector3(0f, (h + doorHeight) / 2, fz), new Vector3(doorHalf * 2, h - doorHeight, Thick));

        // A coloured band low on every wall and a trim at the top: one box per wall that pokes out on both faces.
        Band(world, dressing, "Wainscot", StorePalette.WallTrim, 0.45f, 0.9f);
        Band(world, dressing, "TopTrim", StorePalette.WallBand, 3.75f, 0.22f);

        // Fixed seeds paint the same two streets on every run, and all windows share these two
        // sprites.
        var view = StoreTextures.WindowView(7);
        var view2 = StoreTextures.WindowView(11);
        // The gap in the middle leaves room for the door: the window at -3.3 has a sill ending at
        // -2.2, clear of the opening's edge at -1.3.
        float[] frontWindows = [-5.6f, -3.3f, 3.4f, 5.9f, 8.4f];
        for (int i = 0; i < frontWindows.Length; i++)
            Window(world, dressing, new Vector3(frontWindows[i], 1.95f, FrontWallZ + 0.02f), new Vector2(1.9f, 1.5f), 0f, (i & 1) == 0 ? view : view2);
        float[] sideWindows = [-14f, -9.5f, -5f];
        for (int i = 0; i < sideWindows.Length; i++)
        {
            // The 0.02 offset and the yaw both point into the room, so on each side wall the
            // picture stands in front of the wall and faces inwards.
            Window(world, dressing, new Vector3(FloorLeft + 0.02f, 3.15f, sideWindows[i]), new Vector2(2.2f, 0.9f), 90f, view2, false);
            Window(world, dressing, new Vector3(FloorRight - 0.02f, 3.15f, sideWindows[i]), new Vector2(2.2f, 0.9f), -90f, view, false);
        }

        Entrance(world, root, doorHalf, doorHeight, view);
        return Sun(world, root);
    }

    /// <summary>
    /// Reuses the wall centres with 0.06 more thickness, which makes the band stand out 0.03 on
    /// both faces instead of flickering in the same plane.
    /// </summary>
    static void Band(World world, Transform parent, string name, Color color, float y, float height)
    {
        const float doorTop = 2.8f;
        float width = FloorRight - FloorLeft, depth = BackWallZ - FrontWallZ;
        float cx = (FloorLeft + FloorRight) * 0.5f, cz = (BackWallZ + FrontWallZ) * 0.5f;
        const float poke = 0.03f;
        Box(world, parent, name + "Back", color, new Vector3(cx, y, BackWallZ + Thick / 2), new Vector3(width, height, Thick + poke * 2));
        Box(world, parent, name + "Left", color, new Vector3(FloorLeft - Thick / 2, y, cz), new Vector3(Thick + poke * 2, height, depth));
        Box(world, parent, name + "Right", color, new Vector3(FloorRight + Thick / 2, y, cz), new Vector3(Thick + poke * 2, height, depth));
        // Decided by the band's centre height: the trim at 3.75 passes over the door in one piece,
        // the one at 0.45 is split around it.
        if (y > doorTop) Box(world, parent, name + "Front", color, new Vector3(cx, y, FrontWallZ - Thick / 2), new Vector3(width, height, Thick + poke * 2));
        else
        {
            // The 1.3 here is the doorHalf of Build, so both must change together or the bands no
            // longer end at the opening.
            Box(world, parent, name + "FrontL", color, new Vector3((FloorLeft - 1.3f) / 2, y, FrontWallZ - Thick / 2), new Vector3(-1.3f - FloorLeft, height, Thick + poke * 2));
            Box(world, parent, name + "FrontR", color, new Vector3((FloorRight + 1.3f) / 2, y, FrontWallZ - Thick / 2), new Vector3(FloorRight - 1.3f, height, Thick + poke * 2));
        }
    }

    /// <summary>A white frame box just behind a picture of the street; <paramref name="yaw"/> turns it onto a side wall.</summary>
    static void Window(World world, Transform parent, Vector3 position, Vector2 size, float yaw, Sprite view, bool detailed = true)
    {
        var t = Node(world, parent, "Window", position, new Vector3(0f, yaw, 0f));
        // Depths are local to the turned node. The frame's front face is at 0.01 and the picture
        // at 0.02, so the frame shows only as a 0.08 border around it.
        Box(world, t, "Frame", Color.White, new Vector3(0f, 0f, -0.01f), new Vector3(size.X + 0.16f, size.Y + 0.16f, 0.04f));
        Picture(world, t, "View", view, new Vector3(0f, 0f, 0.02f), size);
        // High side windows are only ever seen from afar: frame and view are enough.
        if (!detailed) return;
        Box(world, t, "Mullion", Color.White, new Vector3(0f, 0f, 0.03f), new Vector3(0.05f, size.Y, 0.02f));
        Box(world, t, "Sill", StorePalette.WallBand, new Vector3(0f, -size.Y / 2 - 0.1f, 0.06f), new Vector3(size.X + 0.3f, 0.06f, 0.14f));
    }

    static void Entrance(World world, Transform root, float half, float height, Sprite view)
    {
        var t = Node(world, root, "Entrance", new Vector3(0f, 0f, FrontWallZ));
        // Hangs behind the wall's outer face at -0.2 and is 0.4 wider than the opening, which
        // hides its edges when seen at an angle.
        Picture(world, t, "Street", view, new Vector3(0f, height / 2, -0.35f), new Vector2(half * 2 + 0.4f, height));
        Box(world, t, "DoorFrame", StorePalette.DarkMetal, new Vector3(0f, height + 0.04f, 0f), new Vector3(half * 2 + 0.1f, 0.12f, 0.24f));
        // Two sliding glass doors, drawn open a little so the street shows through.
        for (int side = -1; side <= 1; side += 2)
        {
            // With half = 1.3 each door is centred at 0.936 and its 1.06 wide kick plate runs from
            // 0.406 to 1.466. That leaves a gap of about 0.81 in the middle, and the outer end
            // disappears into the wall.
            var door = Node(world, t, side < 0 ? "DoorLeft" : "DoorRight", new Vector3(side * half * 0.72f, height / 2, -0.05f));
            Box(world, door, "Rail", StorePalette.Door, new Vector3(side * 0.5f, 0f, 0f), new Vector3(0.08f, height, 0.08f));
            Box(world, door, "Kick", StorePalette.Door, new Vector3(0f, -height / 2 + 0.08f, 0f), new Vector3(1.06f, 0.16f, 0.07f));
            Box(world, door, "Handle", StorePalette.Metal, new Vector3(-side * 0.42f, 0f, 0.06f), new Vector3(0.04f, 0.5f, 0.04f));
        }
        // The underside is 0.002 above the floor picture, so the two surfaces never share a plane.
        Box(world, t, "Mat", StorePieces.Hex("#2A9D8F"), new Vector3(0f, 0.012f, 1.0f), new Vector3(2.4f, 0.02f, 1.4f));
        // The shop's sign over the door: a board with three coloured dots.
        Rounded(world, t, "Sign", StorePalette.Counter, new Vector3(0f, 3.35f, 0.18f), new Vector3(3.2f, 0.7f, 0.14f));
        // Takes palette entries 1, 3 and 5, so StorePalette.Goods needs at least six colours.
        for (int i = 0; i < 3; i++)
            Sphere(world, t, "SignDot", StorePalette.Goods[i * 2 + 1], new Vector3((i - 1) * 0.8f, 3.35f, 0.27f), new Vector3(0.32f, 0.32f, 0.1f));
    }

    static Light Sun(World world, Transform root)
    {
        var t = Node(world, root, "Sun", new Vector3(0f, 10f, 0f));
        // The slant also keeps the direction from being parallel to the up vector, which would
        // leave the rotation about it undefined.
        t.Rotation = EulerMath.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, -0.25f)), Vector3.UnitY);
        var light = t.GameObject.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        // Kept low against the ambient of about 0.78, so the sun only adds shading to an evenly
        // lit room.
        light.Intensity = 0.25f;
        light.Ambient = new Color(0.78f, 0.78f, 0.8f);
        return light;
    }
}

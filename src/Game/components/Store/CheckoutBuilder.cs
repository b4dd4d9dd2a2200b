/*
 * Builds the checkout out of simple meshes and empty anchor nodes, and returns the ones other code
 * needs in a Parts object. Build makes the counter first, then the scanner, the register and the
 * card terminal through their own methods, and finally fills the lane and queue lists. Sizes and
 * positions come from StoreMetrics, and the small constants added to them keep touching surfaces
 * slightly apart or overlapping. The register group hangs under a node of its own, apart from the
 * counter, the scanner and the items.
 */
using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Store.StoreMetrics;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.Store;

/// <summary>The checkout: the counter with its belt lanes and scanner, the register with its receipt display, the card terminal and the queue line.</summary>
public static class CheckoutBuilder
{
    /// <summary>
    /// Handles into the built checkout. The required members must be set when the object is
    /// created, while the two lists start empty and are filled by Build and BuildQueue.
    /// </summary>
    public sealed class Parts
    {
        public required Transform ItemRoot;
        public required Transform ItemOutRow;
        public required Transform Scanner;
        public required MeshRenderer ScanWindow;
        /// <summary>
        /// Parent of the register, its wing, the drawer anchor and the card terminal with its
        /// stand, so hiding or moving it affects them together and leaves the counter and scanner
        /// alone.
        /// </summary>
        public required GameObject RegisterContents;
        public required Transform Register;
        public required MeshRenderer ReceiptDisplay;
        public required Transform CardTerminal;
        public required Transform CashDrawerAnchor;
        public required Transform CharacterRoot;
        /// <summary>
        /// Indexed by lane, from the lowest X to the highest, in the space of ItemRoot.
        /// </summary>
        public readonly List<Transform> ItemLanes = new();
        /// <summary>
        /// Indexed by rank: entry 0 is the front of the queue, at the origin of CharacterRoot.
        /// </summary>
        public readonly List<Transform> QueuePoints = new();
    }

    public static Parts Build(World world, Transform root)
    {
        var counter = Node(world, root, "Counter", Vector3.Zero);
        // The counter runs along Z and its near end has the larger Z, so the length is positive.
        float length = CounterNearZ - CounterFarZ, mid = (CounterNearZ + CounterFarZ) / 2;
        // Leaves room for the 0.06 thick top. That slab is centred 0.03 below CounterHeight, so
        // its upper face lies exactly at CounterHeight, the level the belt and register are placed
        // from.
        float body = CounterHeight - 0.06f;
        Rounded(world, counter, "Body", StorePalette.Counter, new Vector3(0f, body / 2, mid), new Vector3(CounterHalfWidth * 2, body, length));
        Box(world, counter, "Stripe", StorePalette.WallBand, new Vector3(0f, 0.55f, mid), new Vector3(CounterHalfWidth * 2 + 0.03f, 0.12f, length - 0.2f));
        Box(world, counter, "Top", StorePalette.CounterTop, new Vector3(0f, CounterHeight - 0.03f, mid), new Vector3(CounterHalfWidth * 2 + 0.08f, 0.06f, length + 0.08f));
        float beltNear = ItemRootPosition.Z - 0.02f, beltFar = CounterFarZ + 0.12f;
        // The texture is asked for by belt length, at ten per unit: a belt 2.4 long asks for 24.
        // The picture is turned to lie flat and raised by 0.006 so that it does not flicker
        // against the counter top.
        Picture(world, counter, "Belt", StoreTextures.Belt((int)MathF.Round((beltNear - beltFar) * 10f)),
            new Vector3(0f, CounterHeight + 0.006f, (beltNear + beltFar) / 2), new Vector2(1.2f, beltNear - beltFar), new Vector3(90f, 0f, 0f));
        Box(world, counter, "LaneDivider", StorePalette.Metal, new Vector3(0f, CounterHeight + 0.02f, (beltNear + beltFar) / 2), new Vector3(0.03f, 0.03f, beltNear - beltFar));
        // A cylinder stands along Y, so the quarter turn about Z lays it across the belt. At 1.22
        // it sticks out 0.01 on either side of the 1.2 wide belt.
        Cylinder(world, counter, "Roller", StorePalette.Metal, new Vector3(0f, CounterHeight + 0.01f, beltFar), new Vector3(0.08f, 1.22f, 0.08f), new Vector3(0f, 0f, 90f));

        var itemRoot = Node(world, root, "ItemRoot", ItemRootPosition);
        var (scanner, scanWindow) = BuildScanner(world, root);
        var contents = Node(world, root, "RegisterContents", Vector3.Zero);
        var (register, display, drawer) = BuildRegister(world, contents);
        var parts = new Parts
        {
            ItemRoot = itemRoot,
            ItemOutRow = Node(world, itemRoot, "OutRow", new Vector3(0f, 0f, ItemOutRowZ)),
            Scanner = scanner,
            ScanWindow = scanWindow,
            RegisterContents = contents.GameObject,
            Register = register,
            ReceiptDisplay = display,
            CardTerminal = BuildCardTerminal(world, contents),
            CashDrawerAnchor = drawer,
            CharacterRoot = Node(world, root, "CharacterRoot", CharacterRootPosition),
        };
        // Centres the lanes on ItemRoot: two lanes 0.6 apart would land at -0.3 and 0.3, either
        // side of the divider.
        for (int lane = 0; lane < ItemLaneCount; lane++)
            parts.ItemLanes.Add(Node(world, itemRoot, "Lane" + lane, new Vector3(lane * ItemLaneSpacing - (ItemLaneCount - 1) * ItemLaneSpacing / 2, 0f, 0f)));
        // Needs the finished parts, because the queue points are attached to CharacterRoot.
        BuildQueue(world, parts);
        return parts;
    }

    static (Transform, MeshRenderer) BuildScanner(World world, Transform root)
    {
        var scanner = Node(world, root, "Scanner", ScannerPosition);
        Box(world, scanner, "Plate", StorePalette.DarkMetal, new Vector3(0f, 0.005f, 0f), new Vector3(1.0f, 0.02f, 0.4f));
        Box(world, scanner, "PlateGlass", StorePalette.ScanGlow, new Vector3(0f, 0.012f, 0f), new Vector3(0.7f, 0.02f, 0.26f));
        Rounded(world, scanner, "Tower", StorePalette.DarkMetal, new Vector3(0f, 0.13f, 0.26f), new Vector3(0.8f, 0.26f, 0.12f));
        // The tower's front face is at 0.26 - 0.06 = 0.2 and this pane reaches 0.185, so it stands
        // out by 0.015. Its renderer is returned so that callers can reach the pane by itself.
        var window = Box(world, scanner, "ScanWindow", StorePalette.ScanGlow, new Vector3(0f, 0.13f, 0.195f), new Vector3(0.62f, 0.16f, 0.02f));
        return (scanner, window);
    }

    static (Transform Register, MeshRenderer Display, Transform Drawer) BuildRegister(World world, Transform contents)
    {
        // A low wing of the counter on the cashier's left holds the register over its drawer.
        var wing = Node(world, contents, "RegisterWing", new Vector3(RegisterPosition.X, 0f, RegisterPosition.Z));
        Rounded(world, wing, "Body", StorePalette.Counter, new Vector3(0f, (CounterHeight - 0.06f) / 2, 0f), new Vector3(1.2f, CounterHeight - 0.06f, 1.1f));
        Box(world, wing, "Top", StorePalette.CounterTop, new Vector3(0f, CounterHeight - 0.03f, 0f), new Vector3(1.26f, 0.06f, 1.16f));
        // Sits on the wing's front face, at half of its 1.1 depth. Its height follows
        // CashDrawerPosition, as do the ledge and skirt below, so they move with the drawer.
        Box(world, wing, "DrawerSlot", StorePalette.DarkMetal, new Vector3(0f, CashDrawerPosition.Y + 0.05f, 0.55f), new Vector3(0.96f, 0.14f, 0.02f));
        // The drawer and its change tray rest on a ledge that stands out of the wing towards the cashier.
        Box(world, wing, "DrawerLedge", StorePalette.CounterTop, new Vector3(0f, CashDrawerPosition.Y - 0.025f, 1.05f), new Vector3(1.1f, 0.04f, 1.0f));
        // Its top, 0.04 below the drawer position, overlaps the ledge's underside at 0.045, so no
        // gap shows between them.
        Box(world, wing, "LedgeSkirt", StorePalette.Counter, new Vector3(0f, CashDrawerPosition.Y - 0.12f, 1.05f), new Vector3(1.04f, 0.16f, 0.96f));

        var register = Node(world, contents, "Register", new Vector3(RegisterPosition.X, CounterHeight, RegisterPosition.Z));
        Rounded(world, register, "Base", StorePalette.ShelfBoard, new Vector3(0f, 0.1f, 0.05f), new Vector3(0.62f, 0.2f, 0.5f));
        Box(world, register, "Keys", StorePalette.Metal, new Vector3(0f, 0.21f, 0.15f), new Vector3(0.44f, 0.03f, 0.22f), new Vector3(12f, 0f, 0f));
        Box(world, register, "Printer", StorePalette.DarkMetal, new Vector3(0.2f, 0.23f, -0.12f), new Vector3(0.16f, 0.06f, 0.16f));
        // The paper's lower edge is at 0.25 and the printer's top at 0.26, so it seems to come out
        // of the printer.
        Box(world, register, "Receipt", Color.White, new Vector3(0.2f, 0.31f, -0.12f), new Vector3(0.1f, 0.12f, 0.005f));
        Cylinder(world, register, "Pole", StorePalette.DarkMetal, new Vector3(-0.1f, 0.35f, -0.12f), new Vector3(0.05f, 0.3f, 0.05f));
        // The tilt is on the node, so the frame and screen lean together and the screen can be
        // placed in flat coordinates.
        var display = Node(world, register, "ReceiptDisplay", new Vector3(-0.1f, 0.56f, -0.1f), new Vector3(-15f, 0f, 0f));
        Rounded(world, display, "Frame", StorePalette.DarkMetal, Vector3.Zero, new Vector3(0.5f, 0.3f, 0.06f));
        var screen = Box(world, display, "Screen", StorePalette.Screen, new Vector3(0f, 0f, 0.032f), new Vector3(0.42f, 0.22f, 0.01f));
        // The drawer is an empty anchor here, with no mesh of its own.
        return (register, screen, Node(world, contents, "CashDrawer", CashDrawerPosition));
    }

    static Transform BuildCardTerminal(World world, Transform contents)
    {
        // Takes only X and Z from the terminal's position, since the stand rises from the floor.
        // The terminal is not its child, so moving the terminal leaves the stand in place.
        var stand = Node(world, contents, "TerminalStand", new Vector3(CardTerminalPosition.X, 0f, CardTerminalPosition.Z));
        Rounded(world, stand, "Body", StorePalette.Counter, new Vector3(0f, (CounterHeight - 0.06f) / 2, 0f), new Vector3(0.7f, CounterHeight - 0.06f, 0.9f));
        Box(world, stand, "Top", StorePalette.CounterTop, new Vector3(0f, CounterHeight - 0.03f, 0f), new Vector3(0.76f, 0.06f, 0.96f));

        // Tilted towards the cashier, who types the total on it.
        var terminal = Node(world, contents, "CardTerminal", CardTerminalPosition, new Vector3(25f, 180f, 0f));
        Box(world, terminal, "Foot", StorePalette.DarkMetal, new Vector3(0f, 0.05f, 0.06f), new Vector3(0.18f, 0.1f, 0.1f));
        Rounded(world, terminal, "Body", Color.Lerp(StorePalette.DarkMetal, Color.Black, 0.3f), new Vector3(0f, 0.25f, 0f), new Vector3(0.26f, 0.42f, 0.07f));
        // Screen and keypad go on the -Z face of the body, at -0.035. The half turn of the
        // terminal node brings that face round to +Z, the side the register's screen faces.
        Box(world, terminal, "Screen", StorePalette.Screen, new Vector3(0f, 0.37f, -0.037f), new Vector3(0.2f, 0.11f, 0.01f));
        Picture(world, terminal, "Keypad", StoreTextures.Keypad(), new Vector3(0f, 0.19f, -0.037f), new Vector2(0.18f, 0.22f));
        Box(world, terminal, "CardSlot", StorePieces.Hex("#FFD166"), new Vector3(0f, 0.465f, 0f), new Vector3(0.2f, 0.02f, 0.03f));
        return terminal;
    }

    static void BuildQueue(World world, Parts parts)
    {
        var root = parts.CharacterRoot;
        for (int rank = 0; rank < QueuePointCount; rank++)
        {
            // The first line runs towards -Z and the second, shifted sideways, runs back towards
            // +Z. With a line length of 4 and a spacing of 1, rank 3 stands at Z -3 and rank 5 at
            // SecondLineOffsetZ + 1.
            var local = rank < QueueLineLength
                ? new Vector3(0f, 0f, -QueueSpacing * rank)
                : new Vector3(SecondLineOffsetX, 0f, SecondLineOffsetZ + QueueSpacing * (rank - QueueLineLength));
            var point = Node(world, root, "QueuePoint" + rank, local);
            parts.QueuePoints.Add(point);
            // Floor dots show where to wait; the second line only appears on busy days, so it keeps a plain floor.
            if (rank < QueueLineLength)
                Cylinder(world, point, "Spot", rank == 0 ? StorePalette.WallBand : StorePalette.WallTrim, new Vector3(0f, 0.006f, 0f), new Vector3(0.6f, 0.01f, 0.6f));
        }
    }
}

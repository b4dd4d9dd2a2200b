/*
 * Assembles the store under one "Store" root and returns a StoreLayout of the parts other code
 * needs. The room, aisles, checkout and rack builders each hang their objects under that root;
 * some also append to lists passed in, which Build copies into the layout at the end. It runs once
 * from top to bottom, and StoreBatching can afterwards merge the groups that the layout lists.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;
using static CounterDays.Game.Components.Store.StoreMetrics;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.Store;

/// <summary>Builds the whole store into a world and hands back its named parts.</summary>
public static class StoreBuilder
{
    public static StoreLayout Build(World world)
    {
        var root = world.CreateObject("Store").Transform;
        var floors = new List<GameObject>();
        var walls = new List<GameObject>();
        // Shared by two builders: the aisles add their shelf frames here, and the rack builder
        // receives the same list.
        var shelves = new List<GameObject>();
        var racks = new List<GameObject>();
        var linePoints = new List<Transform>();

        var light = StoreRoomBuilder.Build(world, root, floors, walls);
        StoreDecorBuilder.BuildAisles(world, root, shelves);
        StoreDecorBuilder.BuildDressing(world, root);
        var checkout = CheckoutBuilder.Build(world, root);
        // Has to run before the camera rig, which reads racks[0] for the rack camera to follow and
        // would throw on an empty list.
        var rackRoot = ProductRackBuilder.Build(world, root, racks, linePoints, shelves);

        var propRoot = Node(world, root, "BgProp", Vector3.Zero);
        var bgProp = propRoot.GameObject.AddComponent<BgProp>();
        StoreDecorBuilder.BuildProps(world, propRoot, bgProp);

        var guestRoot = Node(world, root, "BgGuest", Vector3.Zero);
        var bgGuest = guestRoot.GameObject.AddComponent<BgGuest>();
        bgGuest.CartTemplate = ShoppingCartModel.Template;
        // Start i and End i share one x and the same index in both lists, so keep the two Adds
        // together. Each lane is straight, from z = -15.9 to -1.0, 14.9 m long.
        for (int i = 0; i < WalkerLaneX.Length; i++)
        {
            bgGuest.StartPointList.Add(Node(world, guestRoot, "Start" + i, new Vector3(WalkerLaneX[i], 0f, WalkStartZ)));
            bgGuest.EndPointList.Add(Node(world, guestRoot, "End" + i, new Vector3(WalkerLaneX[i], 0f, WalkEndZ)));
        }

        var cameras = StoreCameraRig.Build(world, root, racks);
        var layout = new StoreLayout
        {
            Root = root.GameObject,
            Light = light,
            CharacterRoot = checkout.CharacterRoot,
            ItemRoot = checkout.ItemRoot,
            ItemOutRow = checkout.ItemOutRow,
            Scanner = checkout.Scanner,
            ScanWindow = checkout.ScanWindow,
            RegisterContents = checkout.RegisterContents,
            Register = checkout.Register,
            ReceiptDisplay = checkout.ReceiptDisplay,
            CardTerminal = checkout.CardTerminal,
            CashDrawerAnchor = checkout.CashDrawerAnchor,
            ItemRackRoot = rackRoot,
            PoliceStandby = Node(world, root, "PoliceStandby", PoliceStandbyPosition),
            BgProp = bgProp,
            BgGuest = bgGuest,
            Cameras = cameras,
        };
        // The layout's lists have no setter, so they are filled after the initializer. AddRange
        // copies the entries: anything added to the local lists later would not reach the layout.
        layout.FloorObjects.AddRange(floors);
        layout.WallObjects.AddRange(walls);
        layout.ShelfObjects.AddRange(shelves);
        layout.QueuePoints.AddRange(checkout.QueuePoints);
        layout.ItemLanes.AddRange(checkout.ItemLanes);
        layout.RackList.AddRange(racks);
        layout.RackLinePoints.AddRange(linePoints);
        return layout;
    }
}

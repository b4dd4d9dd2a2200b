/*
 * Sets up the store counter without the game's own scene controller and photographs one moment of
 * it. Main builds the store, loads the product models, fills the save record and rack, then queues
 * six guests and lays six products through ShotScene, which answers the questions guests and
 * products put to an ICounterScene. The mode in the first argument then picks the camera and the
 * guests' states, and host.Run steps on and writes the picture. The order matters: the world is
 * made current before anything is built, and item templates are fetched after loading has
 * finished.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Components.Store;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;
using State = CounterDays.Game.Components.GuestCharacter.State;

namespace CounterDays.CounterShots;

/// <summary>
/// Opens the store with a queue of guests, a basket on the counter and the product rack, runs it for a while and saves a
/// screenshot, so the counter's guests and products can be looked at in their place.
/// </summary>
public static class Program
{
    const string Usage =
        "usage: CounterShots walk|card|cash|leave|rack OUT.png\n" +
        "  walk: the queue walking in; card, cash: the front guest holding out the payment; leave: the served guest\n" +
        "  walking out and the queue moving up; rack: the product rack";

    /// <summary>
    /// Returns 2 for a wrong argument count or an unknown mode, before a window is opened. Log
    /// messages printed at the end do not change the exit code of 0.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] is not ("walk" or "card" or "cash" or "leave" or "rack"))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        using var host = new DesktopHost(new DesktopHostOptions { Mute = true, ScreenShare = 1f, Seed = 5 });
        var world = host.World;
        world.MakeCurrent();
        var layout = StoreBuilder.Build(world);
        var scene = world.CreateObject("Counter Scene").AddComponent<ShotScene>();
        // Cash is the exception here; walk, leave and rack count as card payment too.
        scene.CardPay = args[0] != "cash";
        ProductModelRegistry.RegisterAll(world.Assets);
        var loader = world.CreateObject("ItemResourceManager").AddComponent<ItemResourceManager>();
        // Loading advances with the host's frames, so the loop below steps until it is complete.
        // GetItemTemplate further down relies on that.
        loader.LoadAsset();
        while (!loader.IsLoadComplete()) host.Step();

        // Puts the products of all packs into the record before the rack is initialised. The
        // Contains check keeps an id listed in two packs, or owned already, from being added
        // twice.
        foreach (var pack in PackItemSetting.Instance.ItemSettingItemList)
            foreach (var id in pack.ItemIdList)
                if (!SaveDataManager.SaveData.HaveItemList.Contains(id)) SaveDataManager.SaveData.HaveItemList.Add(id);
        // The component is added with its positions and racks already filled in, so they are there
        // when Init runs.
        var rack = layout.ItemRackRoot.GameObject.AddComponent(new ItemRack { ItemPosList = layout.RackLinePoints, RackList = layout.RackList });
        rack.Init();

        var names = GuestModelRegistry.Names;
        var guests = new List<GuestCharacter>();
        for (int rank = 0; rank < 6; rank++)
        {
            // The hurry guest stands in front. The others are picked in strides of seven, wrapped
            // by the count: with ten normal guests, ranks 1 to 5 would take indexes 7, 4, 1, 8 and
            // 5, so neighbours differ.
            string name = rank == 0 ? "Guest_Hurry_01" : names[(rank * 7) % GuestModelRegistry.NormalGuestCount];
            var guest = world.Instantiate(GuestCharacterTemplates.Find(name)!, layout.CharacterRoot).GetComponent<GuestCharacter>()!;
            guest.Rank = rank;
            // Each guest starts five units back along z from its place in the queue, which gives
            // it a way to walk.
            guest.Transform.Position = GuestCharacter.GetQueuePoint(layout.CharacterRoot.Position, rank) - new Vector3(0f, 0f, 5f);
            guest.WalkSpeed = GuestCharacter.FastWalkSpeed;
            guest.ChangeState(State.InitWalk);
            guests.Add(guest);
        }
        // The order decides the places on the counter, for Lay numbers the products as they come.
        // The cola becomes Items[0], the one outlined in the card and cash shots.
        foreach (var id in new[] { "Drink_Cola", "Fruit_Apple", "Snack_Chips", "BadItem_Cat2", "Dairy_Milk", "Bakery_Bread" })
            scene.Lay(world.Instantiate(loader.GetItemTemplate(id)!, layout.ItemRoot).GetComponent<CounterItem>()!);

        switch (args[0])
        {
            case "walk":
                layout.Cameras.Activate(StoreCameras.Normal);
                // Run takes the frame number to stop at, not a number of extra frames, so the
                // frames already spent on loading are added to the 40 wanted.
                host.Run((int)host.FrameCount + 40, args[1]);
                break;
            case "card":
            case "cash":
                layout.Cameras.Activate(StoreCameras.Normal);
                // Lets the queue walk in first, so that the front guest pays from the counter and
                // not on the way there.
                RunFrames(host, 150);
                guests[0].ChangeState(State.PayWait);
                scene.Items[0].ShowOutline();
                // A guest with nothing in hand is passed over and the picture is still taken.
                guests[0].GetHandItem()?.ShowOutline();
                // From the register's side, close enough to see the design in the guest's hand.
                var close = world.CreateObject("Close Camera");
                close.Transform.Position = guests[0].Transform.Position + new Vector3(-1.3f, 1.55f, 0.9f);
                // With no blend time the view cuts straight to the close camera, so the shot is
                // not caught halfway between the two.
                close.AddComponent(new VirtualCamera { LookAt = guests[0].MoneyObjectRoot, FieldOfView = 40f, BlendDuration = 0f, Priority = 10 });
                host.Run((int)host.FrameCount + 40, args[1]);
                break;
            case "leave":
                layout.Cameras.Activate(StoreCameras.Normal);
                RunFrames(host, 150);
                guests[0].ChangeState(State.GetOut);
                // The front guest is walking out, so the rest move up one place: the guest at
                // index 1 gets rank 0. The rank is set before MoveFront starts.
                for (int i = 1; i < guests.Count; i++)
                {
                    guests[i].Rank = i - 1;
                    guests[i].ChangeState(State.MoveFront);
                }
                host.Run((int)host.FrameCount + 45, args[1]);
                break;
            // The argument check at the top leaves rack as the one mode that can arrive here.
            default:
                layout.Cameras.Activate(StoreCameras.Rack);
                host.Run((int)host.FrameCount + 90, args[1]);
                break;
        }
        foreach (var entry in host.Platform.Log.Entries)
            if (entry.Level != LogLevel.Info) Console.Error.WriteLine(entry.Message);
        return 0;
    }

    static void RunFrames(DesktopHost host, int frames)
    {
        for (int i = 0; i < frames; i++) host.Step();
    }

    /// <summary>The scene controller's part the guests and products ask for: a payment kind and lanes on the counter.</summary>
    sealed class ShotScene : Behaviour, ICounterScene
    {
        public bool CardPay;
        public readonly List<CounterItem> Items = new();

        public bool IsClearDemoPlaying => false;
        public bool IsFailedDemoPlaying => false;
        public bool IsCardPay() => CardPay;
        public int GetNowGuestCardIndex() => 1;
        public int GetNowGuestMoneyIndex() => 0;
        public void OnClickItem(CounterItem item, bool clickRange) { }
        public void ShowRangeCircle(Vector3 pos) { }
        public void HideRangeCircle() { }

        /// <summary>
        /// The index has to be set before GetItemFixPos is asked, since both the lane and the depth
        /// come from it.
        /// </summary>
        public void Lay(CounterItem item)
        {
            item.RegisterScene = this;
            item.Index = Items.Count;
            Items.Add(item);
            item.Transform.LocalPosition = GetItemFixPos(item);
        }

        // Two lanes stacked away from the scanner, each product behind the one before it in its lane.
        public Vector3 GetItemFixPos(CounterItem item)
        {
            // Even indexes take the lane at x -0.3, odd ones the lane at 0.3. For index 4, with
            // items 0 and 2 of sizes 0.3 and 0.5, depth is 0.5 + 0.7 = 1.2. Its own size of 0.4
            // then puts its centre at z -1.4, as half its size is added to clear the gap.
            float depth = 0f;
            for (int i = item.Index % 2; i < item.Index; i += 2) depth += Items[i].GetSize() + 0.2f;
            return new Vector3(item.Index % 2 * 0.6f - 0.3f, 0f, -(depth + item.GetSize() / 2f));
        }
    }
}

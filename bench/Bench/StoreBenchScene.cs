using CounterDays.Engine;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Components.Store;

namespace CounterDays.Bench;

/// <summary>
/// The real store under the normal camera with a full queue of guest figures (idling, the front one walking in
/// place), the cash drawer out and a basket of products on the counter.
/// </summary>
public static class StoreBenchScene
{
    public const int Guests = 8;
    public const int Products = 8;

    /// <summary>Lets every part draw on its own again, as before batching.</summary>
    public static void SwitchBatchesOff(World world)
    {
        var behaviours = world.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is MeshBatch batch) batch.Enabled = false;
    }

    public static void Build(World world)
    {
        world.MakeCurrent();
        var layout = StoreBuilder.Build(world);
        layout.Cameras.Activate(StoreCameras.Normal);

        var names = GuestModelRegistry.Names;
        for (int rank = 0; rank < Guests; rank++)
        {
            var guest = world.Instantiate(GuestModelRegistry.Get(names[(rank * 7) % GuestModelRegistry.NormalGuestCount]), layout.CharacterRoot);
            guest.Transform.Position = layout.QueuePoints[Math.Min(rank, layout.QueuePoints.Count - 1)].Position;
            guest.GetComponent<GuestModel>()!.Animator.Play(rank == 0 ? "Walk" : "Idle");
        }

        world.Instantiate(CashDrawerModels.Drawer, layout.CashDrawerAnchor);

        var ids = ProductModelRegistry.Ids;
        for (int i = 0; i < Products; i++)
        {
            var lane = layout.ItemLanes[i % layout.ItemLanes.Count];
            var item = world.Instantiate(ProductModelRegistry.Get(ids[(i * 5) % ids.Count]), lane);
            item.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -0.55f * (i / layout.ItemLanes.Count));
        }
    }
}

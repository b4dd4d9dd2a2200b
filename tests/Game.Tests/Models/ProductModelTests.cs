/*
 * Checks that every product id the game asks for has a model and that each model keeps the shape,
 * pivot, collider and layer rules the rest of the game relies on. The registry is the common
 * source: its ids feed the per-product cases, its templates are instantiated in a fresh headless
 * world, and its missing-model report and asset registration are tested directly. Animated hazards
 * and bombs are stepped at a fixed 1/60 s, so their frame counts translate to exact times. Only
 * the test that compares against the game's data needs the tables loaded first.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Models;

public sealed class ProductModelTests
{
    // Asked for by the item loader besides the tables' products.
    static readonly string[] s_LoaderFixedIds =
        ["BadItem_Cat2", "BadItem_Bug", "BadItem_Bomb", "BadItem_Dog", "BadItem_Pengin", "BadItem_Bomb2", "PetFood_2ujlf0", "present_01", "ATM", "ShoppingCart", "Key"];

    /// <summary>
    /// Yields one case per registered id, so a newly registered product is covered without editing
    /// the tests.
    /// </summary>
    public static TheoryData<string> ProductIds()
    {
        var data = new TheoryData<string>();
        foreach (var id in ProductModelRegistry.Ids) data.Add(id);
        return data;
    }

    /// <summary>
    /// Fills the tables that are then read through their static Instance properties, so it has to
    /// run before any of them is used.
    /// </summary>
    static void LoadTables() => GameServices.Of(TestWorld.Create()).Tables.LoadAll();

    [Fact]
    public void Every_product_the_game_can_load_has_a_model()
    {
        LoadTables();
        // Gathers ids from the fixed list, the item table, the packs and the guests' shopping
        // lists. Repeats are harmless, as MissingModels names each absent id once.
        var wanted = new List<string>(s_LoaderFixedIds);
        foreach (var row in MstItemSetting.Instance.ItemSettingList) wanted.Add(row.ID);
        foreach (var pack in PackItemSetting.Instance.ItemSettingItemList) wanted.AddRange(pack.ItemIdList);
        foreach (var level in GuestPaySetting.Instance.LevelGuestPaySettingList)
            foreach (var guest in level.GuestPaySettingList) wanted.AddRange(guest.ItemIdList);

        Assert.Empty(ProductModelRegistry.MissingModels(wanted));
        // Guards the check above: an item table that failed to load would add no ids and let it
        // pass with little to look for.
        Assert.True(MstItemSetting.Instance.ItemSettingList.Count >= 90);
    }

    [Theory]
    [MemberData(nameof(ProductIds))]
    public void A_product_builds_with_its_three_looks_a_body_and_its_base_on_the_pivot(string id)
    {
        var world = ModelWorld.New();
        var product = world.Instantiate(ProductModelRegistry.Get(id));

        Assert.Equal(id, product.Name);
        var contents = product.Transform.Find(ProductModelRegistry.ContentsModelName)!.GameObject;
        Assert.True(contents.ActiveSelf);
        Assert.False(product.Transform.Find(ProductModelRegistry.ThumbnailModelName)!.GameObject.ActiveSelf);
        Assert.False(product.Transform.Find(ProductModelRegistry.RuckModelName)!.GameObject.ActiveSelf);
        Assert.True(product.GetComponentInChildren<Rigidbody>()!.IsKinematic);

        // The bounds cover the contents look alone, because the search starts at that child and
        // not at the product root.
        var bounds = ModelWorld.MeshBounds(contents);
        // The lowest point must lie within 0.005 of the pivot height, so a product set at a
        // surface's height neither floats nor sinks visibly.
        Assert.InRange(bounds.Min.Y, -0.005f, 0.005f);
        Assert.InRange(bounds.Size.Y, 0.02f, ProductModelRegistry.MaxHeight);
        Assert.InRange(bounds.Size.X, 0.02f, ProductModelRegistry.MaxFootprint);
        Assert.InRange(bounds.Size.Z, 0.005f, ProductModelRegistry.MaxFootprint);
        Assert.InRange(MathF.Abs(bounds.Center.X), 0f, 0.12f);
        Assert.InRange(MathF.Abs(bounds.Center.Z), 0f, 0.12f);

        var collider = product.GetComponent<BoxCollider>()!;
        // The mesh bounds are in world space and the collider values are local. They can be
        // compared directly only because the product is instantiated here without a moved or
        // scaled parent.
        Assert.Equal(bounds.Size.Y, collider.Size.Y, 3);
        Assert.Equal(bounds.Center.Y, collider.Center.Y, 3);
        Assert.Equal(0, world.Log.ErrorCount + world.Log.WarningCount);
    }

    [Theory]
    [InlineData("Fruit_Banana")]
    [InlineData("BadItem_Cat2")]
    public void A_product_builds_its_thumbnail_look_when_first_shown_the_same_as_its_counter_look(string id)
    {
        var world = ModelWorld.New();
        var item = world.Instantiate(new CounterItemTemplate(ProductModelRegistry.Get(id), id)).GetComponent<CounterItem>()!;
        // Both other looks exist from the start but hold no parts; building them is put off until
        // they are shown.
        Assert.Empty(Parts(item.ThumbnailModel!));
        Assert.Empty(Parts(item.RuckModel!));

        // The second call proves that the parts are built once: a repeated build would double the
        // thumbnail's list and break the comparison with the contents.
        item.ToThumbnailModel();
        item.ToThumbnailModel();

        Assert.True(item.ThumbnailModel!.ActiveInHierarchy);
        Assert.False(item.ContentsModel!.ActiveSelf);
        Assert.Equal(Parts(item.ContentsModel), Parts(item.ThumbnailModel));

        // Reduces a look to name, mesh, colour and size per part, in hierarchy order. Tuples
        // compare by value, so two separately built looks can be equal; positions are not part of
        // the comparison.
        static List<(string, PrimitiveMesh, Color, Vector3)> Parts(GameObject look)
        {
            var renderers = new List<MeshRenderer>();
            look.GetComponentsInChildren(renderers, includeInactive: true);
            return renderers.ConvertAll(r => (r.GameObject.Name, r.Mesh, r.Color, r.Size));
        }
    }

    [Fact]
    public void A_product_built_under_a_moved_parent_keeps_its_collider_and_takes_the_parent_layer()
    {
        // The parent is both moved and scaled by 2, so a collider worked out from world bounds
        // would come out shifted and enlarged compared with the product built alone.
        var world = ModelWorld.New();
        var shelf = world.CreateObject("Shelf");
        shelf.Layer = Layers.UI;
        shelf.Transform.Position = new Vector3(3f, 1f, -2f);
        shelf.Transform.LocalScale = new Vector3(2f);

        var alone = world.Instantiate(ProductModelRegistry.Get("Drink_Cola"));
        var placed = world.Instantiate(ProductModelRegistry.Get("Drink_Cola"), shelf.Transform);

        Assert.Equal(alone.GetComponent<BoxCollider>()!.Center, placed.GetComponent<BoxCollider>()!.Center);
        Assert.Equal(new Vector3(3f, 1f, -2f), placed.Transform.Position);
        var renderers = new List<MeshRenderer>();
        placed.GetComponentsInChildren(renderers, includeInactive: true);
        // Inactive parts are included, so a part left on the default layer is found even under a
        // look that is not showing.
        Assert.All(renderers, r => Assert.Equal(Layers.UI, r.GameObject.Layer));
    }

    [Theory]
    [InlineData("BadItem_Cat2", "Run")]
    [InlineData("BadItem_Dog", "Run")]
    [InlineData("BadItem_Pengin", "Run")]
    [InlineData("BadItem_Bug", "Attack")]
    public void A_hazard_idles_and_cross_fades_to_its_alarm_state(string id, string alarm)
    {
        var world = ModelWorld.New();
        var hazard = world.Instantiate(ProductModelRegistry.Get(id));
        var animator = hazard.GetComponentInChildren<Animator>()!;
        Assert.True(animator.HasState("Idle"));
        Assert.True(animator.HasState(alarm));
        Assert.Equal("Idle", animator.CurrentStateName);

        var body = hazard.Transform.Find(ProductModelRegistry.ContentsModelName)!.Find("Body")!;
        world.Run(10);
        animator.CrossFade(alarm, 0.1f);
        // Three frames are 0.05 s, halfway through the 0.1 s fade. The 20 frames that follow bring
        // the total to about 0.38 s, well past its end.
        world.Run(3);
        Assert.True(animator.IsInTransition);
        world.Run(20);

        Assert.False(animator.IsInTransition);
        Assert.True(animator.IsInState(alarm));
        // Samples four poses, four frames apart. One differing pose is enough, which allows for an
        // animation that happens to return to the same pose at some samples.
        var poses = new List<Quaternion>();
        for (int i = 0; i < 4; i++)
        {
            world.Run(4);
            poses.Add(AllRotations(body));
        }
        Assert.True(poses.Distinct().Count() > 1, "the alarm state should keep moving");
        Assert.Equal(0, world.Log.WarningCount);
    }

    /// <summary>
    /// Folds the local rotations of a whole subtree into one quaternion, depth first, so a pose can
    /// be compared as a single value whichever limb moves.
    /// </summary>
    static Quaternion AllRotations(Transform t)
    {
        var q = t.LocalRotation;
        foreach (var c in t.Children) q = Quaternion.Concatenate(q, AllRotations(c));
        return q;
    }

    [Theory]
    [InlineData("BadItem_Bomb", "Spark")]
    [InlineData("BadItem_Bomb2", "Lamp")]
    public void A_bomb_flickers(string id, string part)
    {
        var world = ModelWorld.New();
        var bomb = world.Instantiate(ProductModelRegistry.Get(id));
        var flicker = bomb.Transform.Find(ProductModelRegistry.ContentsModelName)!.Find(part)!;
        // Takes six samples three frames apart, rounded to three decimals so that tiny numeric
        // noise does not count as flicker. At least three different scales are needed; a simple
        // two-state blink would not pass.
        var scales = new HashSet<float>();
        for (int i = 0; i < 6; i++)
        {
            world.Run(3);
            scales.Add(MathF.Round(flicker.LocalScale.X, 3));
        }
        Assert.True(scales.Count > 2);
    }

    [Fact]
    public void An_id_without_a_model_is_reported_by_name()
    {
        Assert.Null(ProductModelRegistry.Find("Fruit_Dragonfruit"));
        var error = Assert.Throws<KeyNotFoundException>(() => ProductModelRegistry.Get("Fruit_Dragonfruit"));
        Assert.Contains("Fruit_Dragonfruit", error.Message);
        // The result keeps the order of first appearance and drops repeats: Nope is asked for
        // twice and listed once, while Drink_Cola has a model and is left out.
        Assert.Equal(["Nope", "Fruit_Dragonfruit"], ProductModelRegistry.MissingModels(["Drink_Cola", "Nope", "Fruit_Dragonfruit", "Nope"]));
        var log = new Log { EchoToStandardError = false };
        Assert.Equal(2, ProductModelRegistry.ReportMissingModels(["Nope", "Drink_Cola", "Fruit_Dragonfruit"], log));
        Assert.True(log.Contains("product 'Fruit_Dragonfruit' has no model", LogLevel.Error));
        Assert.Equal(2, log.ErrorCount);
    }

    [Fact]
    public void The_asset_store_loads_every_product_by_its_id_as_one_group()
    {
        var world = ModelWorld.New();
        // Registering twice must leave the store usable, with each address still giving the
        // registry's own template.
        ProductModelRegistry.RegisterAll(world.Assets);
        ProductModelRegistry.RegisterAll(world.Assets);
        // Adds a repeated id and an unknown one after the registered ids, so the group has to cope
        // with both and still line its results up with the addresses.
        var addresses = new List<string>(ProductModelRegistry.Ids) { "Drink_Cola", "Unknown_Thing" };

        var group = world.Assets.LoadGroupAsync(addresses);
        // Loading advances with the world's steps. The cap of 200 steps, about 3.3 s of game time,
        // turns a load that never finishes into a failed assertion instead of an endless loop.
        for (int i = 0; i < 200 && !group.IsDone; i++) world.Step(ModelWorld.Step);

        Assert.True(group.IsDone);
        for (int i = 0; i < ProductModelRegistry.Ids.Count; i++)
            Assert.Same(ProductModelRegistry.Get(ProductModelRegistry.Ids[i]), group.Results[i]);
        // The last address is the unknown one: it leaves a null in its own slot and an error in
        // the log without failing the group.
        Assert.Null(group.Results[^1]);
        Assert.True(world.Log.Contains("Unknown_Thing", LogLevel.Error));
    }
}

/*
 * Checks how ItemResourceManager turns the pack, scripted-guest and fixed item ids into numbered
 * entries and loads a template for each. A test first serves its tables and registers the assets
 * in the world, then creates the manager, and last calls LoadAsset and steps the host until
 * loading is complete. That order matters, because the manager takes its ids and templates from
 * what the world holds. xUnit builds a new instance of the class for each test, so host, world and
 * log start fresh.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.ItemLoading;

public class ItemResourceManagerTests
{
    /// <summary>
    /// The log is kept from standard error but still records, and the tests read its messages and
    /// error count.
    /// </summary>
    readonly HeadlessHost m_Host = new(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false } });

    World World => m_Host.World;

    /// <summary>
    /// The manager is also reached through a static Instance, so the check makes sure that it
    /// points to this test's manager and not to one from another world.
    /// </summary>
    ItemResourceManager Manager()
    {
        var manager = World.CreateObject("ItemResourceManager").AddComponent<ItemResourceManager>();
        Assert.Same(manager, ItemResourceManager.Instance);
        return manager;
    }

    /// <summary>
    /// Ids already registered are passed over, so lists that overlap can be registered one after
    /// the other.
    /// </summary>
    void Register(params string[] ids)
    {
        foreach (var id in ids)
            if (!World.Assets.IsRegistered(id)) World.Assets.Register(id, ProductTables.Box(id));
    }

    /// <summary>
    /// The limit of 600 turns a load that never completes into a failed assertion instead of an
    /// endless run.
    /// </summary>
    void Load(ItemResourceManager manager)
    {
        manager.LoadAsset();
        Assert.True(m_Host.RunUntil(manager.IsLoadComplete, 600));
    }

    /// <summary>
    /// Packs come first, then scripted guests, then the fixed ids, with nothing merged: Fruit_Apple
    /// holds numbers 1 and 4. Code that stores these numbers depends on that order.
    /// </summary>
    [Fact]
    public void Requests_go_out_in_table_order_with_numbers_from_one_and_a_repeated_id_gets_an_entry_each_time()
    {
        ProductTables.Serve(World,
            packs: [["Fruit_Apple", "Drink_Cola"], ["Snack_Chips", "Fruit_Apple"]],
            scriptedGuests: [["Drink_Water"], ["Drink_Cola", "Key"]]);
        Register("Fruit_Apple", "Drink_Cola", "Snack_Chips", "Drink_Water", "Key");
        Register(ItemResourceManager.FixedItemIds);
        var manager = Manager();

        Load(manager);

        string[] expected = ["Fruit_Apple", "Drink_Cola", "Snack_Chips", "Fruit_Apple", "Drink_Water", "Drink_Cola", "Key", .. ItemResourceManager.FixedItemIds];
        Assert.Equal(expected, manager.ItemResourceInfoList.ConvertAll(i => i.ResourceName));
        Assert.Equal(Enumerable.Range(1, expected.Length), manager.ItemResourceInfoList.ConvertAll(i => i.ID));
        Assert.Equal(expected.Length, manager.LoadFileCount);
        Assert.True(World.Log.Contains("LoadAsset Snack_Chips"));

        // A lookup by name gives the first entry of a repeated id, here number 1, while number 4
        // stays reachable by its own number and yields the same product.
        Assert.Same(manager.GetItemResourceInfo(1), manager.GetItemResourceInfo("Fruit_Apple"));
        Assert.Equal(4, manager.GetItemResourceInfo(4)!.ID);
        foreach (var id in new[] { 1, 4 })
        {
            var product = World.Instantiate(manager.GetItemTemplate(id)!);
            Assert.Equal("Fruit_Apple", product.GetComponent<CounterItem>()!.ID);
        }
        // Names are matched by exact case, and an unknown name or a number one past the end gives
        // null without logging an error.
        Assert.Null(manager.GetItemResourceInfo("fruit_apple"));
        Assert.Null(manager.GetItemTemplate("Veg_Unknown"));
        Assert.Null(manager.GetItemTemplate(expected.Length + 1));
        Assert.Equal(0, World.Log.ErrorCount);
    }

    [Fact]
    public void Progress_rises_frame_by_frame_to_one_and_a_second_load_does_nothing()
    {
        ProductTables.Serve(World, packs: [["Fruit_Apple", "Drink_Cola", "Snack_Chips"]], scriptedGuests: []);
        Register("Fruit_Apple", "Drink_Cola", "Snack_Chips");
        Register(ItemResourceManager.FixedItemIds);
        // A small number of addresses per frame spreads the load over several frames; without it
        // there might be no value between 0 and 1 to observe.
        World.Assets.AddressesPerFrame = 2;
        var manager = Manager();
        // Before LoadAsset there are no entries, and that must read as not started, not as
        // finished.
        Assert.Equal((false, 0f), (manager.IsLoadComplete(), manager.GetProgress()));

        manager.LoadAsset();
        // Called again while the first load is still under way: if it queued the ids a second
        // time, the list would hold 26 entries and not 13.
        manager.LoadAsset();
        var seen = new List<float>();
        // The cap of 100 steps ends the loop if loading hangs, and the check for a final progress
        // of 1 then fails.
        while (!manager.IsLoadComplete() && seen.Count < 100)
        {
            m_Host.Step();
            seen.Add(manager.GetProgress());
        }

        Assert.True(seen.Count > 3, $"{seen.Count} frames");
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], $"frame {i}: {seen[i]} after {seen[i - 1]}");
        Assert.Equal(1f, seen[^1]);
        Assert.Contains(seen, p => p is > 0f and < 1f);
        int entries = manager.ItemResourceInfoList.Count;
        // Three pack products plus the fixed ids, which therefore number ten.
        Assert.Equal(13, entries);

        manager.LoadAsset();
        m_Host.RunFrames(5);
        Assert.Equal(entries, manager.ItemResourceInfoList.Count);
    }

    /// <summary>
    /// A failed product keeps its entry but has no template, and it still counts towards progress.
    /// Drink_Cola stands after the missing one in the table, so its template shows that the failure
    /// does not stop the later ones.
    /// </summary>
    [Fact]
    public void A_product_whose_asset_is_missing_is_named_in_the_log_and_loading_still_completes()
    {
        ProductTables.Serve(World, packs: [["Fruit_Apple", "Veg_Missing", "Drink_Cola"]], scriptedGuests: []);
        Register("Fruit_Apple", "Drink_Cola");
        Register(ItemResourceManager.FixedItemIds);
        var manager = Manager();

        Load(manager);

        Assert.Equal(1f, manager.GetProgress());
        Assert.NotNull(manager.GetItemResourceInfo("Veg_Missing"));
        Assert.Null(manager.GetItemTemplate("Veg_Missing"));
        Assert.True(World.Log.Contains("product template not loaded: Veg_Missing", LogLevel.Error));
        Assert.Equal("Drink_Cola", World.Instantiate(manager.GetItemTemplate("Drink_Cola")!).GetComponent<CounterItem>()!.ID);
    }

    /// <summary>
    /// No tables are served here, so the manager reads the packaged ones. A product added to them
    /// without a registered model makes this test fail.
    /// </summary>
    [Fact]
    public void Every_product_of_the_packaged_tables_loads_from_the_art_without_an_error()
    {
        ProductModelRegistry.RegisterAll(World.Assets);
        var manager = Manager();

        Load(manager);

        Assert.Equal(0, World.Log.ErrorCount);
        Assert.All(manager.ItemResourceInfoList, info => Assert.NotNull(info.Template));
        foreach (var id in ItemResourceManager.FixedItemIds) Assert.NotNull(manager.GetItemTemplate(id));
        Assert.NotNull(manager.GetItemTemplate("Key"));
        var cat = World.Instantiate(manager.GetItemTemplate("BadItem_Cat2")!).GetComponent<CounterItem>()!;
        Assert.Equal("BadItem_Cat2", cat.ID);
        Assert.NotNull(cat.ContentsModel);
        Assert.NotNull(cat.GameObject.GetComponentInChildren<Animator>());
    }
}

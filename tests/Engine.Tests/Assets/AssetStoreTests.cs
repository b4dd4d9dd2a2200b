/*
 * Checks how the asset store loads groups of addresses over several frames, shares what it has
 * made and reports what it could not make. StoreWith sets up a world whose factories count their
 * calls, and the tests advance loading with World.Run, since a group with addresses in it makes no
 * progress inside the request itself. AddressesPerFrame is the budget that decides how many
 * addresses are dealt with in each frame.
 */
namespace CounterDays.Engine.Tests.Assets;

public class AssetStoreTests
{
    /// <summary>
    /// A template that makes one bare object under the given parent and carries its address as its
    /// name, so that a test can tell the results apart.
    /// </summary>
    static DelegateTemplate Item(string name) => new DelegateTemplate(name, static (w, p) => w.CreateObject("item", p));

    /// <summary>
    /// Registers a factory for each address and returns the counts with the world; the factories go
    /// on updating that same dictionary.
    /// </summary>
    static (World world, Dictionary<string, int> builds) StoreWith(params string[] addresses)
    {
        var world = TestWorlds.New();
        var builds = new Dictionary<string, int>();
        foreach (var a in addresses)
        {
            // The entry must exist before the factory runs, because the increment reads it first.
            builds[a] = 0;
            world.Assets.Register(a, () => { builds[a]++; return Item(a); });
        }
        return (world, builds);
    }

    [Fact]
    public void Group_progress_rises_frame_by_frame_to_one_and_every_template_is_there()
    {
        var names = Enumerable.Range(0, 10).Select(i => $"Items/Item_{i}.prefab").ToArray();
        var (world, builds) = StoreWith(names);
        // Ten addresses at four a frame take three frames: 4, 8, then 10 of 10, hence 0.4, 0.8 and
        // 1.
        world.Assets.AddressesPerFrame = 4;
        var op = world.Assets.LoadGroupAsync(names);
        Assert.Equal(0f, op.PercentComplete);
        Assert.False(op.IsDone);

        var seen = new List<float>();
        while (!op.IsDone)
        {
            world.Run(1);
            seen.Add(op.PercentComplete);
        }
        Assert.Equal(new[] { 0.4f, 0.8f, 1f }, seen);
        Assert.Equal(AssetLoadStatus.Succeeded, op.Status);
        Assert.Empty(op.MissingAddresses);
        // Results keep the order of the request, so an index in one list fits the other.
        for (int i = 0; i < names.Length; i++) Assert.Equal(names[i], op.Results[i]!.Name);
        Assert.All(builds.Values, n => Assert.Equal(1, n));
    }

    [Fact]
    public void Missing_and_failing_addresses_fail_the_group_by_name_and_the_rest_still_load()
    {
        var (world, _) = StoreWith("A", "B");
        world.Assets.Register("Broken", () => throw new InvalidDataException("bad mesh"));
        // "Nope" is asked for twice but is listed as missing once, and the missing ones follow the
        // order of the request.
        var op = world.Assets.LoadGroupAsync(new[] { "A", "Nope", "B", "Broken", "Nope" });
        world.Run(1);

        Assert.True(op.IsDone);
        // Failed addresses count as dealt with, so progress still reaches 1 and a waiting screen
        // can end.
        Assert.Equal(1f, op.PercentComplete);
        Assert.Equal(AssetLoadStatus.Failed, op.Status);
        Assert.Equal(new[] { "Nope", "Broken" }, op.MissingAddresses);
        Assert.NotNull(op.GetResult("A"));
        Assert.NotNull(op.GetResult("B"));
        // A missing address keeps its place as null, so later results do not move up.
        Assert.Null(op.Results[1]);
        Assert.True(world.Log.Contains("'Nope'", LogLevel.Error));
        Assert.True(world.Log.Contains("bad mesh", LogLevel.Error));
    }

    [Fact]
    public void Repeated_address_is_made_once_and_shared()
    {
        var (world, builds) = StoreWith("present_01");
        // Covers both kinds of repeat: twice within one group, and again in a group requested
        // after the first has finished.
        var first = world.Assets.LoadGroupAsync(new[] { "present_01", "present_01" });
        world.Run(1);
        var again = world.Assets.LoadGroupAsync(new[] { "present_01" });
        world.Run(1);
        Assert.Equal(1, builds["present_01"]);
        Assert.Same(first.Results[0], first.Results[1]);
        Assert.Same(first.Results[0], again.Results[0]);
        Assert.Same(first.Results[0], world.Assets.GetLoaded("present_01"));
    }

    [Fact]
    public void Groups_share_the_frame_budget_in_request_order()
    {
        var (world, _) = StoreWith("A", "B", "C", "D");
        // The first frame takes A, B and C, which finishes the first group and half of the second;
        // D follows in the next frame.
        world.Assets.AddressesPerFrame = 3;
        var first = world.Assets.LoadGroupAsync(new[] { "A", "B" });
        var second = world.Assets.LoadGroupAsync(new[] { "C", "D" });
        world.Run(1);
        Assert.True(first.IsDone);
        Assert.Equal(0.5f, second.PercentComplete);
        world.Run(1);
        Assert.True(second.IsDone);
    }

    [Fact]
    public void Completion_is_announced_once_even_to_late_listeners()
    {
        var (world, _) = StoreWith("A");
        var op = world.Assets.LoadGroupAsync(new[] { "A" });
        int calls = 0;
        op.Completed += _ => calls++;
        world.Run(3);
        Assert.Equal(1, calls);
        // The load is already over, so the listener is called during the subscription itself,
        // without another frame.
        op.Completed += _ => calls++;
        Assert.Equal(2, calls);

        // An empty group has nothing to wait for and is complete as soon as it is requested.
        var empty = world.Assets.LoadGroupAsync(Array.Empty<string>());
        Assert.True(empty.IsDone);
        Assert.Equal(1f, empty.PercentComplete);
    }

    [Fact]
    public void Bad_registrations_are_refused()
    {
        var (world, _) = StoreWith("A");
        Assert.Throws<ArgumentException>(() => world.Assets.Register("A", Item("A")));
        Assert.Throws<ArgumentException>(() => world.Assets.Register("", Item("x")));
        // A null address is refused at the request, not reported later as missing.
        Assert.Throws<ArgumentException>(() => world.Assets.LoadGroupAsync(new string[] { null! }));
        // With a budget of zero a group could never advance.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Assets.AddressesPerFrame = 0);
    }
}

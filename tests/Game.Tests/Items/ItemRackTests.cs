/*
 * Checks how a shop rack lays out owned products: which ids it shows, where each one stands, when
 * a new row or rack starts, and how a bought product arrives. The constructor runs before each
 * test and must keep its order: product tables and box templates first, then the resource manager,
 * run until loaded, and only then the rack, which looks up templates by id. Tests then place
 * products through Init, CreateItem or AppendItem and compare transforms with the row markers. The
 * save data and the resource manager are reached through static members, so the constructor puts
 * new ones in place each time.
 */
using System.Globalization;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.ItemLoading;

namespace CounterDays.Game.Tests.Items;

/// <summary>
/// Box widths are chosen so that expected positions can be worked out by hand: a row is 4.5 long
/// and neighbours stand 0.05 apart.
/// </summary>
public sealed class ItemRackTests
{
    // Widths along the shelf row as shown, in hundredths, named so a test reads what it lays out.
    static readonly string[] s_Ids = ["W100", "W200", "W050", "ATM", "ShoppingCart", "ExGuestMaid", "ExGuestNinja"];

    readonly HeadlessHost m_Host = new(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false } });
    readonly List<Transform> m_Rows = new();
    readonly ItemRack m_Rack;

    public ItemRackTests()
    {
        var world = m_Host.World;
        ProductTables.Serve(world, packs: [s_Ids], scriptedGuests: []);
        // The width is divided by the display scale because the shelved product is shown at that
        // scale; W100 therefore measures exactly 1 on the rack.
        foreach (var id in s_Ids) world.Assets.Register(id, ProductTables.Box(id, width: Width(id) / CounterItemTemplate.DisplayScale));
        // The manager also loads a fixed set of ids, so each needs a template; ids registered by
        // the loop above are skipped to keep their chosen width.
        foreach (var id in ItemResourceManager.FixedItemIds)
            if (!world.Assets.IsRegistered(id)) world.Assets.Register(id, ProductTables.Box(id));
        var manager = world.CreateObject("ItemResourceManager").AddComponent<ItemResourceManager>();
        manager.LoadAsset();
        // Loading is spread over frames, so the host has to run before any product can be created.
        Assert.True(m_Host.RunUntil(manager.IsLoadComplete, 300));

        var rackObject = world.CreateObject("ItemRack");
        for (int i = 0; i < 8; i++)
        {
            var row = world.CreateObject("Row" + i, rackObject.Transform).Transform;
            // Rows 0 to 3 rise from 0.5 to 1.7 in steps of 0.4 at z 1, and rows 4 to 7 repeat
            // those heights at z -5, standing for a second rack.
            row.Position = new Vector3(-2f, 0.5f + 0.4f * (i % 4), 1f - 6f * (i / 4));
            m_Rows.Add(row);
        }
        m_Rack = rackObject.AddComponent(new ItemRack { ItemPosList = m_Rows });
        SaveDataManager.SaveData = new SaveData();
    }

    /// <summary>
    /// The digits after W are hundredths, so W050 gives 0.5; every other id gets 0.3.
    /// </summary>
    static float Width(string id) => id.StartsWith('W') ? int.Parse(id[1..], CultureInfo.InvariantCulture) / 100f : 0.3f;

    /// <summary>
    /// Gives the rack a list of plain objects to report as its current one; tests that skip this
    /// get null from GetCurrentRack.
    /// </summary>
    List<GameObject> Racks(int count)
    {
        var racks = new List<GameObject>();
        for (int i = 0; i < count; i++) racks.Add(m_Host.World.CreateObject("Rack" + i));
        m_Rack.RackList = racks;
        return racks;
    }

    /// <summary>
    /// Init runs twice to show that it replaces the products instead of adding to them. Of the
    /// seven saved ids only the three W ones stay, with the duplicate W050 kept in its place.
    /// </summary>
    [Fact]
    public void Init_puts_the_owned_rack_products_in_order_in_their_thumbnail_look()
    {
        SaveDataManager.SaveData.HaveItemList = ["W050", "ATM", "W100", "ShoppingCart", "ExGuestMaid", "W050", "ExGuestNinja"];

        m_Rack.Init();
        m_Rack.Init();

        Assert.Equal(["W050", "W100", "W050"], m_Rack.GetItemList());
        var items = new List<CounterItem>();
        m_Rack.GameObject.GetComponentsInChildren(items);
        Assert.Equal(3, items.Count);
        Assert.All(items, item =>
        {
            Assert.False(item.Interactive);
            Assert.True(item.ThumbnailModel!.ActiveSelf);
            Assert.False(item.ContentsModel!.ActiveSelf);
            Assert.Same(m_Rack.Transform, item.Transform.Parent);
            // Turned so that the product's width runs along the row.
            Assert.True(Vector3.Distance(item.Transform.Right, Vector3.UnitZ) < 1e-5f);
        });
    }

    /// <summary>
    /// Each centre is the end of the previous product, plus the gap, plus half the own width: 0.5,
    /// then 1.05 + 0.25 = 1.3, then 1.6 + 1 = 2.6. Local positions are compared, so the result must
    /// not depend on where the rack stands or how it is turned.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void Products_stand_in_a_row_along_the_racks_minus_z_with_a_small_gap(float rackYaw)
    {
        m_Rack.Transform.Position = new Vector3(3f, 0f, -7f);
        m_Rack.Transform.EulerAngles = new Vector3(0f, rackYaw, 0f);
        var a = m_Rack.CreateItem("W100")!;
        var b = m_Rack.CreateItem("W050")!;
        var c = m_Rack.CreateItem("W200")!;
        var start = m_Rows[0].LocalPosition;
        AssertNear(start + new Vector3(0f, 0f, -0.5f), a.Transform.LocalPosition);
        AssertNear(start + new Vector3(0f, 0f, -1.3f), b.Transform.LocalPosition);
        AssertNear(start + new Vector3(0f, 0f, -2.6f), c.Transform.LocalPosition);
    }

    /// <summary>
    /// The row limit applies to a product's centre, not its far edge. With no extra the half width
    /// is 2.45 and the centre lands on 2.05 + 2.45 = 4.5, which fits; an extra 0.02 moves it to
    /// 4.51 and the product goes to row 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.02f, 1)]
    public void A_product_reaching_the_row_end_exactly_still_fits_and_a_hundredth_more_starts_the_next_row(float extra, int row)
    {
        // The first product ends 2.05 into the row with its gap, so the second's centre lies at the row end when half its width is the rest.
        float rest = 4.5f - (2f + 0.05f);
        // Added straight to the loaded list, since this width is computed per case and has no
        // entry in the served tables.
        var manager = ItemResourceManager.Instance!;
        manager.ItemResourceInfoList.Add(new ItemResourceManager.ItemResourceInfo
        {
            ID = 99, ResourceName = "Exact", Template = new CounterItemTemplate(ProductTables.Box("Exact", width: (2f * rest + extra) / CounterItemTemplate.DisplayScale), "Exact"),
        });

        m_Rack.CreateItem("W200");
        var exact = m_Rack.CreateItem("Exact")!;

        if (row == 0) Assert.Equal(m_Rows[0].Position.Z - 4.5f, exact.Transform.Position.Z);
        else Assert.Equal(m_Rows[1].Position - new Vector3(0f, 0f, 0.5f * exact.GetSizeX()), exact.Transform.Position);
    }

    /// <summary>
    /// Centres in a row fall at 0.5, 1.55, 2.6 and 3.65, and a fifth at 4.7 would pass 4.5. Sixteen
    /// products thus fill rows 0 to 3 and the seventeenth opens row 4, moving to rack 1 of two, or
    /// back to rack 0 when there is just one.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void The_fifth_row_starts_the_next_rack_and_the_current_rack_wraps_around(int rackCount, int expectedRack)
    {
        var racks = Racks(rackCount);
        // Four one-unit products fill a row of 4.5.
        for (int i = 0; i < 16; i++) m_Rack.CreateItem("W100");
        Assert.Same(racks[0], m_Rack.GetCurrentRack());
        Assert.Equal(m_Rows[3].Position.Y, Shelved(15).Position.Y);

        var fifthRow = m_Rack.CreateItem("W100")!;

        Assert.Equal(m_Rows[4].Position - new Vector3(0f, 0f, 0.5f), fifthRow.Transform.Position);
        Assert.Same(racks[expectedRack], m_Rack.GetCurrentRack());
    }

    /// <summary>
    /// Right after AppendItem the product is still at zero scale and more than 0.4 above its place,
    /// while the effect already sits at the final place. Thirty frames later it has full scale and
    /// has landed.
    /// </summary>
    [Fact]
    public void A_bought_product_drops_in_with_a_bounce_and_its_effect()
    {
        var effect = new DelegateTemplate("Sparkle", (world, parent) => world.CreateObject("Sparkle", parent));
        m_Rack.ItemCreateEffect = effect;
        m_Rack.CreateItem("W100");

        m_Rack.AppendItem("W050");

        var item = Shelved(1);
        Assert.Equal(Vector3.Zero, item.LocalScale);
        var place = m_Rows[0].Position + new Vector3(0f, 0f, -1.3f);
        Assert.True(item.Position.Y > place.Y + 0.4f);
        Assert.True(item.GameObject.GetComponent<CounterItem>()!.ThumbnailModel!.ActiveSelf);
        var sparkle = FindRoot("Sparkle");
        AssertNear(place, sparkle.Transform.Position);

        m_Host.RunFrames(30);
        Assert.Equal(new Vector3(CounterItemTemplate.DisplayScale), item.LocalScale);
        AssertNear(place, item.Position);
        Assert.Equal(["W100", "W050"], m_Rack.GetItemList());
    }

    /// <summary>
    /// The failed id must not enter the item list, and its name must reach the error log.
    /// </summary>
    [Fact]
    public void A_product_without_a_template_is_named_in_the_log_and_leaves_the_rack_as_it_was()
    {
        m_Rack.CreateItem("W100");
        m_Rack.AppendItem("Veg_Unknown");
        Assert.Equal(["W100"], m_Rack.GetItemList());
        Assert.True(m_Host.World.Log.Contains("rack product has no template: Veg_Unknown", LogLevel.Error));
        Assert.Null(m_Rack.GetCurrentRack());
    }

    // The rack's children are its rows, then its products in creation order.
    Transform Shelved(int n) => m_Rack.Transform.GetChild(m_Rows.Count + n);

    /// <summary>
    /// Looks only at scene roots, so finding the effect here also shows that it is not parented to
    /// the rack.
    /// </summary>
    GameObject FindRoot(string name)
    {
        foreach (var root in m_Host.World.Scenes.ActiveScene.Roots)
            if (root.Name == name) return root;
        throw new InvalidOperationException(name + " not found");
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

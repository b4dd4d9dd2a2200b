/*
 * Tests how interior sets recolour the store's walls, floor and shelves and place or remove a
 * decoration. Most tests store a record, launch the main scene and drive the InteriorChanger
 * instance that the scene provides, then compare renderer colours with the materials looked up by
 * name. The last test builds a bare world with its own changer, which must gather its renderers
 * before a material is applied. The first renderer of a list stands for the whole surface where
 * one is enough.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Progression;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Progression;

public class InteriorChangerTests
{
    static MeshRenderer Floor(InteriorChanger changer) => changer.RendererListFloor[0];

    static MeshRenderer FirstWall(InteriorChanger changer) => changer.RendererListWall[0];

    [Fact]
    public void TheStoreOpensInTheEquippedColourSet()
    {
        using var game = new MainSceneFixture();
        // The record must be stored before Launch, because the test expects the opening scene to
        // be dressed already, with no call to SetInteriorSet.
        game.StoreRecord(r => { r.Level = 4; r.EquipColor = "INTERIRO_COLOR3"; });
        game.Launch();
        var changer = InteriorChanger.Instance!;

        // Berry Pop: pink walls and a pink-checked floor; no decoration.
        Assert.Equal(InteriorMaterials.Find("Mat_Wall_Berry")!.Main, FirstWall(changer).Color);
        Assert.Same(InteriorMaterials.Find("Mat_Floor_Berry")!.Tiles, Floor(changer).Texture);
        Assert.Null(changer.PropObject);
    }

    [Fact]
    public void ASetWithADecorationPlacesItAndTheNextSetTakesItAway()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 4);
        game.Launch();
        var changer = InteriorChanger.Instance!;

        changer.SetInteriorSet("INTERIRO_COLOR2");
        // Applying the same set twice must leave one decoration, not two, so the count below is 1.
        changer.SetInteriorSet("INTERIRO_COLOR2");
        Assert.Equal(1, Count(game.World, "Prop_SunflowerPots"));
        Assert.Equal(InteriorMaterials.Find("Mat_Wall_Lemon")!.Main, FirstWall(changer).Color);

        changer.SetInteriorSet("INTERIRO_COLOR3");
        Assert.Equal(0, Count(game.World, "Prop_SunflowerPots"));
        Assert.Null(changer.PropObject);
    }

    [Fact]
    public void AColourSetWithoutShelvesKeepsTheShelvesItFound()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 4);
        game.Launch();
        var changer = InteriorChanger.Instance!;
        changer.SetInteriorSet("INTERIRO_COLOR7");
        var gold = InteriorMaterials.Find("Mat_Shelf_Gold")!.Main;
        // Proves the gold was applied first; without this the last check could not tell kept
        // shelves from shelves that were never golden.
        Assert.Contains(changer.RendererListShelf, r => r.Color == gold);

        // Lemon names no shelf material: the golden shelves stay.
        changer.SetInteriorSet("INTERIRO_COLOR2");
        Assert.Contains(changer.RendererListShelf, r => r.Color == gold);
    }

    [Fact]
    public void SelectingByNumberWrapsAroundTheList()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = 4);
        game.Launch();
        var changer = InteriorChanger.Instance!;
        // Replaces the scene's own list with four known IDs, so the wrapped result does not depend
        // on the table.
        changer.InteriorIdList.Clear();
        changer.InteriorIdList.AddRange(["INTERIRO_COLOR1", "INTERIRO_COLOR2", "INTERIRO_COLOR3", "INTERIRO_COLOR4"]);

        // With four entries, 5 wraps to 5 - 4 = 1, the zero-based index of INTERIRO_COLOR2, whose
        // walls are Lemon.
        changer.SetInteriorSet(5);

        Assert.Equal(InteriorMaterials.Find("Mat_Wall_Lemon")!.Main, FirstWall(changer).Color);
    }

    [Fact]
    public void ARendererHiddenWhenTheChangerGatheredIsNotRecoloured()
    {
        var world = new World(new PlatformServices());
        var wall = world.CreateObject("Wall");
        var shown = wall.AddComponent<MeshRenderer>();
        var hiddenPart = world.CreateObject("Hidden", wall.Transform);
        var hidden = hiddenPart.AddComponent<MeshRenderer>();
        shown.Color = hidden.Color = Components.Store.StorePalette.Wall;
        // The part has to be hidden before Gather runs, since what counts is its state at that
        // moment. It is a child of the wall, so only being hidden sets it apart from the renderer
        // that is recoloured.
        hiddenPart.SetActive(false);
        var changer = world.CreateObject("Changer").AddComponent<InteriorChanger>();
        changer.ObjectListWall.Add(wall);
        changer.Gather();

        changer.SetMaterialWall(InteriorMaterials.Find("Mat_Wall_Ocean"));

        Assert.Equal(InteriorMaterials.Find("Mat_Wall_Ocean")!.Main, shown.Color);
        Assert.Equal(Components.Store.StorePalette.Wall, hidden.Color);
    }

    /// <summary>How many live decoration objects of that name stand in the world.</summary>
    static int Count(World world, string name)
    {
        // A decoration may hold several renderers, and each climbs to the same named ancestor; the
        // set counts that object once. Destroyed renderers and objects are passed over, so a
        // removed decoration does not count.
        var roots = new HashSet<GameObject>();
        foreach (var b in world.Behaviours)
        {
            if (b is not MeshRenderer r || r.IsDestroyed) continue;
            for (var p = r.Transform; p is not null; p = p.Parent)
                if (p.GameObject.Name == name && !p.GameObject.IsDestroyed) roots.Add(p.GameObject);
        }
        return roots.Count;
    }
}

/*
 * Checks the measurements of the built store: queue points, counter lanes, rack lines, shoppers'
 * paths, colour groups and hidden props. Every test builds its own store and compares positions in
 * world space with the shared metrics or with boxes drawn around the furniture. No frame is run,
 * so what is tested is the layout exactly as the builder leaves it. BoundsOf makes the boxes,
 * Inside tests a point against one, and SolidBounds gathers those that guests must not stand in.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Components.Store;

namespace CounterDays.Game.Tests.Store;

public class StoreBuilderTests
{
    readonly HeadlessHost m_Host = new();
    readonly StoreLayout m_Store;

    public StoreBuilderTests() => m_Store = StoreBuilder.Build(m_Host.World);

    /// <summary>
    /// Ranks 0 to 7 go back 1.5 a step, so rank 7 stands at 7 × -1.5 = -10.5. Rank 8 begins a
    /// second column 8 to the side at -12, which comes forward again: rank 11 is three steps on, at
    /// -12 + 4.5 = -7.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0f, -1.5f)]
    [InlineData(7, 0f, -10.5f)]
    [InlineData(8, 8f, -12f)]
    [InlineData(11, 8f, -7.5f)]
    public void QueuePointsStandWhereTheQueueWalks(int rank, float dx, float dz)
    {
        var expected = m_Store.CharacterRoot.Position + new Vector3(dx, 0f, dz);
        Assert.True(Vector3.Distance(expected, m_Store.QueuePoints[rank].Position) < 1e-4f);
        // The offsets hold only while the points hang under the character root and move with it.
        Assert.Same(m_Store.CharacterRoot, m_Store.QueuePoints[rank].Parent);
    }

    [Fact]
    public void EveryQueuePointIsOnTheFloorAndClearOfTheFurniture()
    {
        var solids = SolidBounds();
        foreach (var point in m_Store.QueuePoints)
        {
            var p = point.Position;
            Assert.InRange(p.X, StoreMetrics.FloorLeft, StoreMetrics.FloorRight);
            Assert.InRange(p.Z, StoreMetrics.FrontWallZ, StoreMetrics.BackWallZ);
            // The point is raised by 0.5 because a point on the floor could lie just under a box
            // that starts slightly higher.
            foreach (var (name, b) in solids)
                Assert.False(Inside(b, p + new Vector3(0f, 0.5f, 0f)), $"{point.GameObject.Name} stands inside {name}");
        }
    }

    [Fact]
    public void TheBasketLanesAndOutRowSitOnTheCounter()
    {
        Assert.Equal(2, m_Store.ItemLanes.Count);
        Assert.Equal(-0.3f, m_Store.ItemLanes[0].LocalPosition.X, 4);
        Assert.Equal(0.3f, m_Store.ItemLanes[1].LocalPosition.X, 4);
        Assert.Equal(5.5f, m_Store.ItemOutRow.LocalPosition.Z, 4);
        // Eight products of 0.3 with their gaps fit on each lane before the guest's end of the counter.
        var farEnd = m_Store.ItemRoot.TransformPoint(new Vector3(0f, 0f, -4f * 0.5f));
        // Four places of 0.5 reach 2 units along the lane's negative Z; the result is turned into
        // world space before it is held against the counter's end.
        Assert.True(farEnd.Z > StoreMetrics.CounterFarZ, $"basket reaches {farEnd.Z}");
        Assert.True(m_Store.ItemRoot.Position.Y >= StoreMetrics.CounterHeight);
    }

    [Fact]
    public void EveryRackLineFitsOnItsRackBoard()
    {
        Assert.Equal(m_Store.RackList.Count * 4, m_Store.RackLinePoints.Count);
        for (int line = 0; line < m_Store.RackLinePoints.Count; line++)
        {
            var anchor = m_Store.RackLinePoints[line];
            Assert.Same(m_Store.ItemRackRoot, anchor.Parent);
            var rack = m_Store.RackList[line / 4];
            var board = BoundsOf(rack);
            var start = anchor.Position;
            // A line runs 4.5 units along the rack root's negative Z, so the end is worked out in
            // local space and then transformed.
            var end = m_Store.ItemRackRoot.TransformPoint(anchor.LocalPosition - new Vector3(0f, 0f, 4.5f));
            // Lines lie on top of the board. Lowering the point by 0.01 puts it within the box
            // rather than on its upper face, where rounding could decide the result.
            Assert.True(Inside(board, start + new Vector3(0f, -0.01f, 0f)), $"line {line} starts off its rack");
            Assert.True(Inside(board, end + new Vector3(0f, -0.01f, 0f)), $"line {line} ends off its rack");
        }
    }

    [Fact]
    public void EveryStrollingShopperHasALongEnoughWayClearOfTheShelves()
    {
        var guest = m_Store.BgGuest;
        Assert.Equal(BgGuest.WalkerCount, guest.StartPointList.Count);
        Assert.Equal(BgGuest.WalkerCount, guest.EndPointList.Count);
        var shelves = new List<Bounds>();
        foreach (var shelf in m_Store.ShelfObjects) shelves.Add(BoundsOf(shelf));
        for (int i = 0; i < BgGuest.WalkerCount; i++)
        {
            var start = guest.StartPointList[i].Position;
            var end = guest.EndPointList[i].Position;
            // The last walker starts 3.5 × 4 along its way, which must still be short of the end.
            Assert.True(Vector3.Distance(start, end) > BgGuest.StartSpacing * (BgGuest.WalkerCount - 1));
            // Samples the way in steps of a fiftieth, on the outward lane and on the sideways
            // offset used for coming back. Points are lifted by 1 to meet the shelves at body
            // height.
            for (float t = 0f; t <= 1f; t += 0.02f)
                foreach (float lane in new[] { 0f, BgGuestMove.ReturnLaneOffset })
                {
                    var p = Vector3.Lerp(start, end, t) + new Vector3(lane, 1f, 0f);
                    foreach (var b in shelves) Assert.False(Inside(b, p), $"walker {i} runs into a shelf at {p}");
                }
        }
    }

    [Fact]
    public void TheInteriorGroupsHoldOnlyTheirOwnRenderers()
    {
        Assert.NotEmpty(m_Store.FloorObjects);
        Assert.NotEmpty(m_Store.WallObjects);
        // The shelf group holds one object per rack and five more, so a new piece of shelving
        // changes this count.
        Assert.Equal(m_Store.RackList.Count + 5, m_Store.ShelfObjects.Count);
        // Recolouring tints every renderer of a group: painted goods and window views must stay out of the shelf and wall groups.
        var renderers = new List<MeshRenderer>();
        foreach (var shelf in m_Store.ShelfObjects) shelf.GetComponentsInChildren(renderers, true);
        foreach (var wall in m_Store.WallObjects) wall.GetComponentsInChildren(renderers, true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Null(r.Texture));
        // Trim has a colour of its own, which a recolouring of the walls would overwrite if it sat
        // in their group.
        Assert.All(renderers, r => Assert.NotEqual(StorePalette.WallTrim, r.Color));
    }

    [Fact]
    public void PropDecorationsStartHiddenUntilTheirPackIsOwned()
    {
        foreach (var id in new[] { "ShoppingCart", "ATM" })
        {
            var prop = m_Store.BgProp.GetComboPropSetting(id)?.PropObject;
            // The null check comes first, so an unknown prop id fails here with a clear message.
            Assert.NotNull(prop);
            Assert.False(prop.ActiveSelf);
        }
    }

    List<(string, Bounds)> SolidBounds()
    {
        var list = new List<(string, Bounds)>();
        // The parent's name goes with each box so that a failure can say which piece of furniture
        // is in the way.
        foreach (var shelf in m_Store.ShelfObjects) list.Add((shelf.Transform.Parent!.GameObject.Name, BoundsOf(shelf)));
        list.Add(("Counter", BoundsOf(m_Store.Root.Transform.Find("Counter")!.GameObject)));
        return list;
    }

    /// <summary>
    /// Faces count as inside, so a point that just touches a box is reported as being in it.
    /// </summary>
    static bool Inside(Bounds b, Vector3 p) =>
        p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y && p.Z >= b.Min.Z && p.Z <= b.Max.Z;

    /// <summary>
    /// Returns the world box around all renderers below an object, inactive ones included. The
    /// object needs at least one renderer, as the first one seeds the box; starting from an empty
    /// box at the origin would stretch the result towards zero.
    /// </summary>
    static Bounds BoundsOf(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, true);
        var b = renderers[0].WorldBounds;
        foreach (var r in renderers) b = b.Encapsulate(r.WorldBounds);
        return b;
    }
}

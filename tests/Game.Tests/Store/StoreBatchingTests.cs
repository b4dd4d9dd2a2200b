/*
 * Checks that the parts of the store that stand still are merged into few meshes, while the parts
 * that move or change keep their own renderers. Each test gets a freshly built store seen through
 * the normal camera, with two frames already run. The tests read two things: the batch a renderer
 * belongs to, which is null when it is drawn alone, and the list of meshes in the last frame.
 */
using CounterDays.Engine;
using CounterDays.Game.Components.Store;

namespace CounterDays.Game.Tests.Store;

public class StoreBatchingTests
{
    readonly HeadlessHost m_Host = new();
    readonly StoreLayout m_Store;

    public StoreBatchingTests()
    {
        m_Store = StoreBuilder.Build(m_Host.World);
        m_Store.Cameras.Activate(StoreCameras.Normal);
        m_Host.RunFrames(2);
    }

    /// <summary>
    /// Calls the search without asking for inactive objects; the test of the props asks for them
    /// explicitly.
    /// </summary>
    static List<MeshRenderer> Renderers(GameObject root)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list);
        return list;
    }

    [Fact]
    public void TheStillStoreDrawsInAHandfulOfMeshesWhileMovingPartsStayOnTheirOwn()
    {
        int custom = 0;
        foreach (var draw in m_Host.Frame.Meshes)
            if (draw.Custom is not null) custom++;
        // The lower bound matters as well: zero custom meshes would mean that nothing was batched.
        Assert.InRange(custom, 1, 12);
        Assert.True(m_Host.Frame.Meshes.Count < 40, $"{m_Host.Frame.Meshes.Count} meshes drawn");

        Assert.Null(m_Store.ScanWindow.Batch);
        foreach (var r in Renderers(m_Store.Root.Transform.Find(StoreRoomBuilder.EntranceName)!.GameObject)) Assert.Null(r.Batch);
        foreach (var r in Renderers(m_Store.ItemRoot.GameObject)) Assert.Null(r.Batch);
        var props = new List<MeshRenderer>();
        // Props may be switched off until they are owned, so inactive ones are included; NotEmpty
        // then keeps the check below from passing on an empty list.
        m_Store.BgProp.GameObject.GetComponentsInChildren(props, includeInactive: true);
        Assert.NotEmpty(props);
        Assert.All(props, r => Assert.Null(r.Batch));
    }

    [Fact]
    public void RecolouringTheShelvesChangesTheShelfBatchAlone()
    {
        var shelves = m_Store.ShelfBatch!;
        var walls = m_Store.WallBatch!;
        Assert.NotEmpty(shelves.Chunks);
        Assert.NotEmpty(walls.Chunks);
        // The colours are copied, because a kept reference to the same array would change along
        // with it and the last comparison could never fail.
        var wallColors = (byte[])walls.Chunks[0].Mesh.Colors.Clone();
        foreach (var shelf in m_Store.ShelfObjects)
            foreach (var r in Renderers(shelf)) Assert.Same(shelves, r.Batch);

        var tint = Color.FromRgb(200, 40, 160);
        shelves.SetColor(tint);

        // Goes through every vertex of every chunk, since a single missed chunk would leave some
        // shelves in the old colour.
        foreach (var chunk in shelves.Chunks)
            for (int v = 0; v < chunk.Mesh.VertexCount; v++) Assert.Equal(tint, chunk.Mesh.ColorAt(v));
        Assert.Equal(wallColors, walls.Chunks[0].Mesh.Colors);
    }

    [Fact]
    public void HidingTheRegisterHidesItsBatchAndShowingItGathersItAgain()
    {
        var batch = m_Store.RegisterContents.GetComponent<StaticBatch>()!;
        // The count before hiding is the figure that showing the register must bring back.
        int parts = batch.RendererCount;
        Assert.True(parts > 0);
        Assert.Same(batch, m_Store.Register.GameObject.GetComponentInChildren<MeshRenderer>()!.Batch);

        m_Store.RegisterContents.SetActive(false);
        // Hiding and showing are each followed by one frame, so the batch and the drawn list are
        // read after the change has been taken up.
        m_Host.RunFrames(1);
        Assert.Equal(0, batch.RendererCount);
        // Compares by mesh, so a chunk still drawn after its renderers have left the batch is
        // caught too.
        Assert.DoesNotContain(m_Host.Frame.Meshes, d => d.Custom is not null && batch.Chunks.Any(c => c.Mesh == d.Custom));

        m_Store.RegisterContents.SetActive(true);
        m_Host.RunFrames(1);
        Assert.Equal(parts, batch.RendererCount);
        // The screen, the terminal and the drawer change while the register stands, so they are drawn on their own.
        Assert.Null(m_Store.ReceiptDisplay.Batch);
        Assert.All(Renderers(m_Store.CardTerminal.GameObject), r => Assert.Null(r.Batch));
    }
}

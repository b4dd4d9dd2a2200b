using CounterDays.Engine;
using CounterDays.Game.Components.Store;
using CounterDays.Game.Components.TimeGauge;

namespace CounterDays.Game.Tests.BackgroundLife;

[Collection(SteadyFrameCollection.Name)]
public class SteadyFrameTests
{
    // A plain walker stands in for a guest model here, so that only the store's own per-frame work is measured.
    static readonly Template s_Walker = new DelegateTemplate("Walker", static (w, p) =>
    {
        var obj = w.CreateObject("Walker", p);
        obj.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Capsule;
        return obj;
    });

    [Fact]
    public void StrollingShoppersACountingGaugeAndTheStoreFrameAllocateNothing()
    {
        var host = new HeadlessHost();
        var store = StoreBuilder.Build(host.World);
        store.BgGuest.GuestTemplates = static _ => s_Walker;
        store.BgGuest.StartGuest();
        var gauge = TimeGaugeView.Create(Ui.Canvas(host.World, "Canvas").GetComponent<RectTransform>()!);
        var frame = new RenderFrame();
        for (int i = 0; i < 150; i++) Frame(i);

        // The bar moves every frame; the seconds stay on "21", since a new text is laid out afresh.
        long before = ThreadAllocations.Start();
        for (int i = 0; i < 240; i++) Frame(i);
        Assert.Equal(0, ThreadAllocations.Since(before));
        Assert.Equal("21", gauge.TimeText!.Content);

        void Frame(int i)
        {
            gauge.Value = 20.95f - (i % 50) * 0.018f;
            host.Step();
            host.World.BuildRenderFrame(frame);
        }
    }
}

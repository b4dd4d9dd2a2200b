/*
 * Holds the frame loop to zero allocations while two cues are on screen together: the mark on a
 * held product and the scan cue on the running total. It plays a real day up to a filled basket,
 * scans one product, holds another, and measures 30 frames.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Accessibility;

[Collection(SteadyFrameCollection.Name)]
public class CueSteadyFrameTests
{
    [Fact]
    public void A_framed_product_and_a_fading_scan_cue_allocate_nothing_from_frame_to_frame()
    {
        using var game = new MainSceneFixture(seed: 3, RegisterSceneFlowTests.TimedDay(2));
        game.StoreRecord(r =>
        {
            r.Level = 5;
            r.ColorBlindSetting = r.SoundCueSetting = r.ReducedMotionSetting = true;
        });
        var scene = game.Launch();
        SceneFlowPlay.StartDay(game);
        SceneFlowPlay.WaitForBasket(game);
        game.Host.RunFrames(60);
        // Two separate products are needed, since the first is scanned and the second stays held
        // through the measurement.
        var goods = scene.ItemList.Where(i => i.Interactive && SceneFlowPlay.IsGood(i)).ToList();
        Assert.True(goods.Count >= 2, "the basket has too few products to scan one and hold another");
        scene.OnClickItem(goods[0], true);
        goods[1].OnPointerDown(default);
        // The scan's own effects (its flash, its price and the coins' texts) settle first.
        game.Host.RunFrames(20);
        // Both cues are proved present before counting starts, so a zero cannot come from an empty
        // screen.
        Assert.Equal(CueIcons.Chosen, OutlineCues.Of(game.World)!.MarkOf(goods[1].Transform));
        Assert.True(game.World.FindObjectOfType<Components.RunningTotalTag>()!.IsShowingScanCue);

        long before = ThreadAllocations.Start();
        game.Host.RunFrames(30);
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
    }
}

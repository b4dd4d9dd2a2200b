/*
 * Drives the milestone and recruit windows of a launched main scene and reads the badge on single
 * cells. Each test stores a record before launch, opens a window through its button handler and
 * lets a second pass before looking at cells.
 */
using CounterDays.Game.Components;
using CounterDays.Game.Progression;
using CounterDays.Game.Tests.Result;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Progression;

/// <summary>The badge says that an entry can be taken now: never on a claimed milestone or on a worker still locked.</summary>
public class CellBadgeTests
{
    [Fact]
    public void A_milestone_loses_its_badge_once_claimed_in_the_window()
    {
        using var game = new MainSceneFixture();
        // Level 6 leaves day 5 behind and day 7 ahead, which gives one open and one locked
        // milestone.
        game.StoreRecord(r => r.Level = 6);
        var scene = game.Launch();
        game.RunSeconds(1f);
        var ads = new ScriptedAds();
        AdRequests.Current = ads;
        scene.OnClickMileButton();
        game.RunSeconds(1f);
        var cell = scene.MileWindow.MileTabPage.GetItem("PACK_MILE_005")!;
        Assert.True(cell.Badge.ActiveSelf, "the cleared day's milestone offers itself");
        // A milestone opens once its day is cleared, and its lock says so.
        var later = scene.MileWindow.MileTabPage.GetItem("PACK_MILE_007")!;
        Assert.False(later.IsOpen);
        Assert.Equal("Unlocks after\nDay 7", later.DescText!.Content);

        scene.MileWindow.OnClickShopItem("PACK_MILE_005");
        game.RunSeconds(1f);
        game.Host.TapUi(scene.ShopItemDialog.Button_Ad!);
        ads.Answer(true);
        // The claim is awaited for up to 1200 frames after the reward. The two extra frames let
        // the cell, which is still the same object, redraw.
        Assert.True(game.Host.RunUntil(() => MileTabPage.HaveMileItem("PACK_MILE_005"), 60 * 20), "the milestone was never claimed");
        game.Host.RunFrames(2);

        Assert.Equal(MileTabPage.ClaimedText, cell.PriceText!.Content);
        Assert.False(cell.Badge.ActiveSelf);
    }

    [Fact]
    public void A_locked_worker_shows_no_badge_however_many_coins_are_held()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => { r.Level = 9; r.Coin = 1000000; r.LastWorkerBonusDay = game.Host.Clock.Now; });
        var scene = game.Launch();
        game.RunSeconds(1f);
        scene.OnClickJobButton();
        game.RunSeconds(1f);
        var page = scene.RecruitWindow.RecruitTabPage;

        // This worker is the control: its badge proves that badges do show under this record, so
        // the missing one below goes with the lock.
        Assert.True(page.GetItem("WORKER_02")!.Badge.ActiveSelf, "an open worker the coins cover offers itself");
        var locked = page.GetItem("WORKER_03")!;
        Assert.False(locked.IsOpen);
        Assert.False(locked.Badge.ActiveSelf);
    }
}

/*
 * Tests the unlock that gives a random locked entry in return for a watched advertisement. Open
 * stores a record, launches the game, swaps in scripted advertisements and opens a window; Shop
 * and Interior wrap it for their pages. Some tests go the whole way, from the button through the
 * advertisement's answer to the saved record. Others call UnlockRandomItem directly, which opens a
 * cell's face and returns its ID without making the player its owner. The save record, its clock
 * and the current advertisement service are static, so each test must arrange them through Open
 * before it acts.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Tests.Result;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Progression;

/// <summary>The random unlock of the Shop and Interior pages: one advertisement, one locked coin-priced entry given.</summary>
public class RandomUnlockTests
{
    // On day 12 these coin packs are still locked (they open on days 14 to 42); the others are open or by advertisement.
    static readonly string[] s_LockedCoinPacks = { "PACK_PET", "PACK_PANTRY", "PACK_HOME", "PACK_PARTY", "PACK_DELI", "PACK_TECH", "PACK_TOY", "PACK_GIFT" };

    // On day 12 the coin-priced sets of days 15, 24 and 28; the advertisement sets and the open ones are not drawn.
    static readonly string[] s_LockedCoinSets = { "INTERIRO_COLOR4", "INTERIRO_SHELF3", "INTERIRO_COLOR6" };

    /// <summary>
    /// The order matters: the record is stored before the launch that loads it, and the scripted
    /// advertisements are in place before the window opens. The caller owns the returned game and
    /// must dispose of it.
    /// </summary>
    static (MainSceneFixture game, RegisterScene scene, ScriptedAds ads) Open(Action<RegisterScene> open, Action<SaveData> record, int seed = 1)
    {
        var game = new MainSceneFixture(seed);
        game.StoreRecord(r =>
        {
            // Bonuses taken, so no dialog stands over the window.
            r.LastDairyBonusDay = SaveDataManager.Clock.Now;
            r.LastWorkerBonusDay = SaveDataManager.Clock.Now;
            record(r);
        });
        var scene = game.Launch();
        game.RunSeconds(1f);
        var ads = new ScriptedAds();
        AdRequests.Current = ads;
        open(scene);
        game.RunSeconds(1f);
        return (game, scene, ads);
    }

    /// <summary>
    /// The 50000 is in hundredths of a coin, so 500 coins. It gives the tests a known balance to
    /// find untouched after an unlock.
    /// </summary>
    static (MainSceneFixture, RegisterScene, ScriptedAds) Shop(int level, int seed = 1) =>
        Open(s => s.OnClickShopButton(), r => { r.Level = level; r.Coin = 50000; }, seed);

    static (MainSceneFixture, RegisterScene, ScriptedAds) Interior(int level) =>
        Open(s => s.OnClickInteriorButton(), r => { r.Level = level; r.Coin = 50000; });

    /// <summary>
    /// A cell counts as locked only if it is also active, because a page hides some cells, such as
    /// a pack already bought, by switching their objects off.
    /// </summary>
    static List<string> Locked(IEnumerable<ICatalogueCell> cells)
    {
        var ids = new List<string>();
        foreach (var c in cells)
            if (!c.IsOpen && c.CellObject.ActiveSelf) ids.Add(c.ItemId);
        return ids;
    }

    [Fact]
    public void TheRewardGivesOneLockedCoinPackWithItsProductsAndTakesNoCoins()
    {
        var (game, scene, ads) = Shop(12);
        using var _ = game;
        var page = scene.ShopWindow.ShopTabPage;
        // A copy is needed, as the record's own list may grow while the test runs and would then
        // match itself.
        var bought = new List<string>(MainSceneFixture.Record.BuyItemList);
        Assert.True(page.UnlockADButton!.ActiveInHierarchy, "locked coin packs are there, so the unlock is offered");

        game.Host.TapUi(page.UnlockADButton);
        game.Host.RunFrames(2);
        Assert.Equal(1, ads.RewardRequests);
        // Asking for the advertisement must give nothing yet; the reward comes only after
        // Answer(true).
        Assert.Equal(bought, MainSceneFixture.Record.BuyItemList);
        ads.Answer(true);
        game.Host.RunFrames(2);

        var record = MainSceneFixture.Record;
        var given = record.BuyItemList.Except(bought).ToList();
        Assert.Single(given);
        Assert.Contains(given[0], s_LockedCoinPacks);
        var pack = PackItemSetting.Instance.GetPackItemSetting(given[0])!;
        Assert.All(pack.ItemIdList, item => Assert.Contains(item, record.HaveItemList));
        Assert.Equal(50000, record.Coin);
        // Looks for the quoted ID in the stored save text, which shows the gift was written out
        // and not just held in memory.
        Assert.Contains("\"" + given[0] + "\"", game.Preferences.GetString(SaveDataManager.SaveDataKey));
        // The pack goes up on the rack as a bought one would, then the window comes back without it.
        Assert.False(scene.ShopWindow.IsShown);
        // Allows up to 60 × 20 = 1200 frames for the trip to the rack.
        Assert.True(game.Host.RunUntil(() => scene.ShopWindow.IsShown, 60 * 20), "the window never came back after the rack");
        Assert.False(page.GetItem(given[0])!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACancelledAdvertisementOpensNothing()
    {
        var (game, scene, ads) = Shop(12);
        using var _ = game;
        var page = scene.ShopWindow.ShopTabPage;
        var bought = new List<string>(MainSceneFixture.Record.BuyItemList);
        var locked = Locked(page.ItemList);

        page.OnclickUnlockADButton();
        game.Host.RunFrames(2);
        ads.Answer(false);
        game.Host.RunFrames(2);

        Assert.Equal(bought, MainSceneFixture.Record.BuyItemList);
        // Compares the whole list of locked IDs in order, so a cell that opened or vanished would
        // show, even with the record unchanged.
        Assert.Equal(locked, Locked(page.ItemList));
        Assert.Equal(50000, MainSceneFixture.Record.Coin);
        Assert.True(scene.ShopWindow.IsShown);
        Assert.True(page.UnlockADButton!.ActiveSelf, "the unlock can be tried again");
    }

    [Fact]
    public void WithNothingLockedTheAdvertisementStillPlaysAndNothingOpens()
    {
        // By day 50 every pack is open.
        var (game, scene, ads) = Shop(50);
        using var _ = game;
        var page = scene.ShopWindow.ShopTabPage;
        var bought = new List<string>(MainSceneFixture.Record.BuyItemList);
        Assert.False(page.UnlockADButton!.ActiveSelf, "nothing to unlock, so nothing is offered");

        // The button is hidden, so a tap could not reach it; the handler is called directly to
        // cover a request made with no candidates.
        page.OnclickUnlockADButton();
        game.Host.RunFrames(2);
        Assert.Equal(1, ads.RewardRequests);
        ads.Answer(true);
        game.Host.RunFrames(2);

        Assert.Equal(bought, MainSceneFixture.Record.BuyItemList);
        Assert.True(scene.ShopWindow.IsShown);
    }

    [Fact]
    public void TheDrawIsUniformOverTheLockedCoinPricedCellsOnly()
    {
        var (game, scene, _) = Shop(12);
        using var __ = game;
        var page = scene.ShopWindow.ShopTabPage;
        var counts = new Dictionary<string, int>();
        // Eight locked packs share 1600 draws, hence 1600 / 8 = 200 each. The game's seed is
        // fixed, so the counts repeat from run to run.
        const int draws = 1600;
        for (int i = 0; i < draws; i++)
        {
            var id = page.UnlockRandomItem()!;
            counts[id] = counts.GetValueOrDefault(id) + 1;
            // Closes the face that the draw opened, so all eight packs are candidates again.
            // Without it the pool would shrink with each draw and run out after eight.
            page.UpdateItem();
        }

        // Comparing the sorted keys checks both directions: no locked pack is missed and no other
        // cell is drawn.
        Assert.Equal(s_LockedCoinPacks.OrderBy(x => x), counts.Keys.OrderBy(x => x));
        // 200 expected each; a draw that favoured or skipped a cell would leave this band.
        Assert.All(counts.Values, n => Assert.InRange(n, 140, 260));
    }

    [Fact]
    public void TheSameSeedDrawsTheSameCell()
    {
        // Each call starts a fresh game with seed 3 and disposes of it before the next, so the two
        // draws share a seed but no game.
        string Draw()
        {
            var (game, scene, _) = Shop(12, seed: 3);
            using var __ = game;
            return scene.ShopWindow.ShopTabPage.UnlockRandomItem()!;
        }
        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void TheOpenedFaceLastsUntilTheNextUpdate()
    {
        var (game, scene, _) = Interior(12);
        using var __ = game;
        var page = scene.InteriorWindow.InteriorTabPage;
        Assert.All(s_LockedCoinSets, id => Assert.Contains(id, Locked(page.ItemList)));

        var id = page.UnlockRandomItem()!;
        Assert.Contains(id, s_LockedCoinSets);
        Assert.True(page.GetItem(id)!.IsOpen);
        Assert.True(page.GetItem(id)!.OpenContents!.ActiveSelf);
        // One of the three coin sets is now open, so 3 - 1 = 2 remain locked.
        Assert.Equal(s_LockedCoinSets.Length - 1, Locked(page.ItemList).Count(c => s_LockedCoinSets.Contains(c)));
        Assert.DoesNotContain(id, MainSceneFixture.Record.BuyItemList);

        // The record does not own the set, so refreshing the page from it locks the cell again.
        page.UpdateItem();
        Assert.False(page.GetItem(id)!.IsOpen);
    }

    [Fact]
    public void AnInteriorSetGivenByTheUnlockIsOwnedUsedAndShownOpenBeforeItsDay()
    {
        var (game, scene, ads) = Interior(12);
        using var _ = game;
        var page = scene.InteriorWindow.InteriorTabPage;

        game.Host.TapUi(page.UnlockADButton!);
        game.Host.RunFrames(2);
        ads.Answer(true);
        game.Host.RunFrames(2);

        var record = MainSceneFixture.Record;
        // Single throws unless exactly one of the three sets is owned, so this also checks that
        // one advertisement gives one set.
        var id = s_LockedCoinSets.Single(record.BuyItemList.Contains);
        var row = InteriorSetting.Instance.GetInteriorSetting(id)!;
        // Shelf sets and colour sets are equipped in separate fields of the record, and the draw
        // may land on either kind, so the row's type decides which one to read.
        Assert.Equal(id, row.ItemType == InteriorItemType.Shelf ? record.EquipShelf : record.EquipColor);
        Assert.Equal(50000, record.Coin);
        var cell = page.GetItem(id)!;
        Assert.True(cell.IsOpen, "an owned set is not shown behind its day's lock");
        Assert.True(cell.CheckMark.ActiveSelf);
    }

    [Fact]
    public void TheComboPageNeverFindsACandidate()
    {
        // Combo 0: every reward is locked, and every one carries the advertisement price.
        var (game, scene, _) = Open(s => s.OnClickComboButton(), r => { r.Level = 12; r.ComboCount = 0; });
        using var __ = game;
        var page = scene.ComboWindow.ComboTabPage;
        Assert.NotEmpty(Locked(page.ItemList));

        // Locked cells alone are not enough: a candidate must also have a coin price, and with
        // none the result is null and no cell opens.
        Assert.Null(page.UnlockRandomItem());
        Assert.All(page.ItemList, c => Assert.False(c.IsOpen));
        Assert.Null(page.UnlockADButton);
    }
}

/*
 * Tests the recruit and interior windows from the player's side: store a record, launch the game,
 * open a window from the home scene, act, then check both the record and the cells. The recruit
 * tests cover paying for a worker, refusing a cheaper one and waiting for enough coins. The
 * interior tests cover putting an owned set to use and the look of each kind of cell. Coins are
 * held in hundredths, so a price of 180 coins is 18000 in the record. The short runs after
 * launching and after opening a window let each settle before it is used.
 */
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Progression;

public class RecruitWindowTests
{
    /// <summary>
    /// Returns a running game for the caller to dispose of. The record is changed before Launch, so
    /// the scene starts from the wanted level and coins.
    /// </summary>
    static MainSceneFixture Home(Action<SaveData> record)
    {
        var game = new MainSceneFixture();
        game.StoreRecord(record);
        game.Launch();
        game.RunSeconds(1f);
        return game;
    }

    /// <summary>
    /// Find gives null for an unknown ID and the ! only silences the compiler, so a wrong ID fails
    /// at the caller's first use of the cell.
    /// </summary>
    static RecruitItem Cell(RegisterScene scene, string id) => scene.RecruitWindow.RecruitTabPage.ItemList.Find(c => c.ItemId == id)!;

    [Fact]
    public void HiringAWorkerDebitsSavesAndStartsTheBonusClock()
    {
        using var game = Home(r => { r.Level = 7; r.Coin = 25000; });
        var scene = game.Scene;
        scene.OnClickJobButton();
        game.RunSeconds(1f);

        // Kim costs 180 coins and opens on day 6.
        game.Host.TapUi(Cell(scene, "WORKER_02").BuyButtonRoot.GameObject);
        game.Host.RunFrames(2);

        var record = MainSceneFixture.Record;
        Assert.Contains("WORKER_02", record.BuyItemList);
        Assert.Equal(25000 - 18000, record.Coin);
        // The invariant text stops at whole seconds, so the two times are compared without their
        // fractions.
        Assert.Equal(SaveDataManager.Clock.Now.ToString(CultureInfo.InvariantCulture), record.LastWorkerBonusDay.ToString(CultureInfo.InvariantCulture));
        Assert.Contains("\"WORKER_02\"", game.Preferences.GetString(SaveDataManager.SaveDataKey));
        // The counter on screen must agree with the record: 25000 - 18000 = 7000.
        Assert.Equal(7000, scene.CoinCounter.Coin);
        Assert.True(Cell(scene, "WORKER_02").EmploymentButton.ActiveSelf);
    }

    [Fact]
    public void AWorkerCheaperThanTheOneOnDutyIsNotHiredForCoins()
    {
        // Owning WORKER_03 is enough to put that worker on duty, and level 12 with 900 coins rules
        // out a lock or a lack of money as the reason for the refusal.
        using var game = Home(r => { r.Level = 12; r.Coin = 90000; r.BuyItemList.Add("WORKER_03"); });
        var scene = game.Scene;
        scene.OnClickJobButton();
        game.RunSeconds(1f);

        // Calls the window's handler directly, so the refusal is shown to come from the purchase
        // itself and not from the state of a button.
        scene.RecruitWindow.OnClickShopItem("WORKER_02");
        game.Host.RunFrames(2);

        Assert.DoesNotContain("WORKER_02", MainSceneFixture.Record.BuyItemList);
        Assert.Equal(90000, MainSceneFixture.Record.Coin);
        Assert.True(Cell(scene, "WORKER_02").SoldText.ActiveSelf, "a worker below the one on duty shows as retired");
        Assert.True(Cell(scene, "WORKER_03").EmploymentButton.ActiveSelf);
    }

    [Fact]
    public void TheHireButtonWaitsForTheCoinsAndLockedWorkersShowTheirDay()
    {
        // One hundredth short of the 18000 price, the closest balance that must still block the
        // hire, while WORKER_01 stays affordable.
        using var game = Home(r => { r.Level = 7; r.Coin = 17999; });
        var scene = game.Scene;
        scene.OnClickJobButton();
        game.RunSeconds(1f);

        Assert.False(Cell(scene, "WORKER_02").BuyButtonRoot.Interactable);
        Assert.True(Cell(scene, "WORKER_01").BuyButtonRoot.Interactable);
        // Grey like the shop's prices while the coins fall short, solid so its white letters read.
        Assert.Equal(Theme.Disabled, ((RoundedPanel)Cell(scene, "WORKER_02").BuyButtonRoot.TargetGraphic!).Color);
        Assert.Equal(Theme.Go, ((RoundedPanel)Cell(scene, "WORKER_01").BuyButtonRoot.TargetGraphic!).Color);
        Assert.Equal(1f, Cell(scene, "WORKER_02").BuyButtonRoot.DisabledTint.A);
        var locked = Cell(scene, "WORKER_03");
        // Level 7 is before this worker's day 10, so the cell shows the day in place of an offer.
        Assert.False(locked.IsOpen);
        Assert.Equal("Unlocks at\nDay 10", locked.DescText!.Content);
        // Seven workers, one to a row.
        Assert.Equal(7 * RecruitTabPage.CellHeight, scene.RecruitWindow.RecruitTabPage.ShopItemRoot.SizeDelta.Y);
    }
}

public class InteriorWindowTests
{
    [Fact]
    public void TappingABoughtSetPutsItToUseAndDressesTheStore()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => { r.Level = 9; r.BuyItemList.Add("INTERIRO_COLOR2"); });
        var scene = game.Launch();
        game.RunSeconds(1f);
        scene.OnClickInteriorButton();
        game.RunSeconds(1f);
        var lemon = scene.InteriorWindow.InteriorTabPage.GetItem("INTERIRO_COLOR2")!;
        // Before the tap the set is owned but not in use, so it offers selection; afterwards the
        // check mark must move here from INTERIRO_COLOR1.
        Assert.True(lemon.SelectButton.ActiveSelf);

        game.Host.TapUi(lemon.GameObject);
        game.Host.RunFrames(2);

        Assert.Equal("INTERIRO_COLOR2", MainSceneFixture.Record.EquipColor);
        Assert.True(lemon.CheckMark.ActiveSelf);
        Assert.False(scene.InteriorWindow.InteriorTabPage.GetItem("INTERIRO_COLOR1")!.CheckMark.ActiveSelf);
        Assert.Equal(InteriorMaterials.Find("Mat_Wall_Lemon")!.Main, InteriorChanger.Instance!.RendererListWall[0].Color);
        // The choice must reach the stored save text too, or it would be lost at the next launch.
        Assert.Contains("\"EquipColor\":\"INTERIRO_COLOR2\"", game.Preferences.GetString(SaveDataManager.SaveDataKey));
    }

    [Fact]
    public void EveryLookOfTheCellsFollowsTheRecord()
    {
        using var game = new MainSceneFixture();
        // The 15000 is exactly the price of INTERIRO_SHELF1, so the badge check below covers the
        // boundary where coins equal the price.
        game.StoreRecord(r => { r.Level = 9; r.Coin = 15000; r.BuyItemList.Add("INTERIRO_COLOR2"); });
        var scene = game.Launch();
        game.RunSeconds(1f);
        scene.OnClickInteriorButton();
        game.RunSeconds(1f);
        var page = scene.InteriorWindow.InteriorTabPage;

        // The record names no set to equip, so INTERIRO_COLOR1 is the one in use from the start,
        // and a set in use carries no badge.
        var inUse = page.GetItem("INTERIRO_COLOR1")!;
        Assert.True(inUse.CheckMark.ActiveSelf);
        Assert.False(inUse.Badge.ActiveSelf);
        var pine = page.GetItem("INTERIRO_SHELF1")!;
        Assert.True(pine.CoinContents.ActiveSelf);
        Assert.True(pine.Badge.ActiveSelf, "150 coins held for a 150-coin set");
        Assert.Contains("$150", pine.PriceText!.Content);
        var berry = page.GetItem("INTERIRO_COLOR3")!;
        // This set is offered for an advertisement, so its badge shows whatever the balance.
        Assert.True(berry.AdContents.ActiveSelf);
        Assert.True(berry.Badge.ActiveSelf);
        var ocean = page.GetItem("INTERIRO_COLOR4")!;
        // Level 9 is short of day 15, so the cell stays closed and names that day.
        Assert.False(ocean.IsOpen);
        Assert.Equal("Unlocks at\nDay 15", ocean.DescText!.Content);
        // Eight sets in the window: three rows of three.
        Assert.Equal(3 * TabPageBase.RowHeight, page.ShopItemRoot.SizeDelta.Y);
    }
}

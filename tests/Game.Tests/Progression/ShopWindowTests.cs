/*
 * Runs the shop in a launched main scene and checks purchases, price display, badges and dialog
 * contents against the stored record. Most tests start from Shop, which stores a prepared record,
 * launches the scene and opens the window, then reach cells by item ID. TapBuy presses whichever
 * buy control the open dialog shows. Results are read from the live record, the saved preferences
 * and the cells themselves. Coin amounts are in hundredths, so 4000 shows as 40.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Result;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Progression;

public class ShopWindowTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose of it, which is why each test follows
    /// the call with a using declaration. The record has to be stored before Launch for the scene
    /// to start from it.
    /// </summary>
    static (MainSceneFixture game, RegisterScene scene) Shop(Action<SaveData> record)
    {
        var game = new MainSceneFixture();
        game.StoreRecord(record);
        var scene = game.Launch();
        game.RunSeconds(1f);
        scene.OnClickShopButton();
        game.RunSeconds(1f);
        return (game, scene);
    }

    /// <summary>
    /// Prefers the coin control when it is visible and falls back to the advertisement one. The
    /// dialog must already be open.
    /// </summary>
    static void TapBuy(MainSceneFixture game, RegisterScene scene)
    {
        var dialog = scene.ShopItemDialog;
        var control = dialog.Button_Get is { ActiveInHierarchy: true } get ? get : dialog.Button_Ad!;
        game.Host.TapUi(control);
        game.Host.RunFrames(2);
    }

    [Fact]
    public void BuyingAPackDebitsSavesAndPutsItsProductsOnTheRack()
    {
        var (game, scene) = Shop(r => { r.Level = 5; r.Coin = 10000; });
        using var _ = game;
        // The cell is kept from before the purchase so that the last check can see this same
        // object hidden.
        var cell = scene.ShopWindow.ShopTabPage.ItemList.Find(c => c.ItemId == "PACK_SNACK")!;

        game.Host.TapUi(cell.GameObject);
        game.RunSeconds(1f);
        Assert.True(scene.ShopItemDialog.IsOpen);
        TapBuy(game, scene);

        var record = MainSceneFixture.Record;
        Assert.Equal(10000 - 4000, record.Coin);
        Assert.Contains("PACK_SNACK", record.BuyItemList);
        Assert.Contains("Snack_Chocolate", record.HaveItemList);
        // The save is checked before the rack presentation is awaited. The quotes make the ID
        // match as a whole and not as part of a longer one.
        Assert.Contains("\"PACK_SNACK\"", game.Preferences.GetString(SaveDataManager.SaveDataKey));
        // The rack presentation puts the new products up, then the window comes back without the pack.
        Assert.True(game.Host.RunUntil(() => !scene.ShopWindow.IsShown, 60 * 5), "the window never stood aside for the rack");
        // With the window out of the way the start button must stay hidden, so the day cannot be
        // started from it during the presentation.
        Assert.False(scene.StartButton.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => scene.ShopWindow.IsShown, 60 * 20), "the window never came back");
        Assert.Contains("Snack_Chocolate", scene.ItemRack.GetItemList());
        Assert.False(cell.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdvertisementPackIsGrantedOnlyForTheReward(bool watched)
    {
        var ads = new ScriptedAds();
        var (game, scene) = Shop(r => { r.Level = 12; r.Coin = 500; });
        using var _ = game;
        AdRequests.Current = ads;
        {
            game.Host.TapUi(scene.ShopWindow.ShopTabPage.ItemList.Find(c => c.ItemId == "ExGuestMaid")!.GameObject);
            game.RunSeconds(1f);
            TapBuy(game, scene);
            // The tap only asks for the advertisement; the pack must stay out of the record until
            // the answer comes.
            Assert.Equal(1, ads.RewardRequests);
            Assert.DoesNotContain("ExGuestMaid", MainSceneFixture.Record.BuyItemList);

            ads.Answer(watched);
            game.Host.RunFrames(2);

            // One check serves both rows: a watched advertisement must grant the pack, an
            // unwatched one must not.
            Assert.Equal(watched, MainSceneFixture.Record.BuyItemList.Contains("ExGuestMaid"));
            Assert.Equal(500, MainSceneFixture.Record.Coin);
        }
    }

    [Fact]
    public void SwitchingTheCurrencyRedrawsTheCounterAndTheCells()
    {
        var (game, scene) = Shop(r => { r.Level = 5; r.Coin = 10000; r.MoneyTypeSetting = SaveData.MoneyTypeId.USD; });
        using var _ = game;
        var cell = scene.ShopWindow.ShopTabPage.ItemList.Find(c => c.ItemId == "PACK_SNACK")!;
        // The price of 4000 hundredths reads as 40 with the symbol of the record's currency.
        Assert.Contains("$40", cell.PriceText!.Content);

        scene.UpdateMoneyType(SaveData.MoneyTypeId.EUR);
        game.Host.RunFrames(2);

        // The same cell is read again without reopening the window. Only the symbol changes: the
        // amount stays 40, with no conversion.
        Assert.Contains("€40", cell.PriceText.Content);
        Assert.Contains("€", scene.CoinCounter.CoinText!.Content);
        Assert.Equal("€", scene.MoneyTypeText.Content);
    }

    [Theory]
    // The bakery costs 200 coins: covered by 200, not by 199.99.
    [InlineData(20000, true)]
    [InlineData(19999, false)]
    public void ACoinPriceTheCoinsDoNotCoverIsGreyedAndUnbadged(int cents, bool affordable)
    {
        var (game, scene) = Shop(r => { r.Level = 12; r.Coin = cents; });
        using var _ = game;
        var cell = scene.ShopWindow.ShopTabPage.GetItem("PACK_BAKERY")!;

        var pill = cell.CoinContents.GetComponent<RoundedPanel>()!;
        // The price pill is coloured by whether the coins cover the price: 20000 equals it and
        // counts as enough, 19999 falls one short.
        Assert.Equal(affordable ? Theme.Go : Theme.Disabled, pill.Color);
        Assert.Equal(affordable, cell.Badge.ActiveSelf);
        Assert.True(cell.CoinContents.ActiveSelf, "the price still shows");
    }

    [Fact]
    public void ALockedCellShowsNoBadgeWhateverItsPrice()
    {
        // Day 11: the advertisement pack of day 12 and the 450-coin pack of day 14 are locked, though both could be paid.
        var (game, scene) = Shop(r => { r.Level = 11; r.Coin = 100000; });
        using var _ = game;
        var page = scene.ShopWindow.ShopTabPage;
        foreach (var id in new[] { "ExGuestMaid", "PACK_PET" })
        {
            var cell = page.GetItem(id)!;
            Assert.False(cell.IsOpen, id + " is open");
            Assert.False(cell.Badge.ActiveSelf, id + " shows a badge while locked");
        }
        // This pack is the control: with the same coins an open pack does get a badge, so the two
        // above lack theirs because they are locked.
        Assert.True(page.GetItem("PACK_DAIRY")!.Badge.ActiveSelf, "an open affordable pack shows its badge");
    }

    [Fact]
    public void APacksDialogIsTitledWithThePackAndNamesItsProducts()
    {
        var (game, scene) = Shop(r => { r.Level = 5; r.Coin = 10000; });
        using var _ = game;
        game.Host.TapUi(scene.ShopWindow.ShopTabPage.GetItem("PACK_SNACK")!.GameObject);
        game.RunSeconds(1f);

        var dialog = scene.ShopItemDialog;
        Assert.Equal("Snack Corner", dialog.TitleText!.Content);
        var names = dialog.PriceLabels.Select(l => l.Transform.Find("Name")!.GameObject.GetComponent<Text>()!.Content).ToList();
        // The sequences are compared in order, so the dialog must list each product of the pack
        // once, in the pack's own order, under its name from the item master.
        Assert.Equal(Game.Data.PackItemSetting.Instance.GetPackItemSetting("PACK_SNACK")!.ItemIdList.Select(id => Game.Data.MstItemSetting.Instance.GetItemSetting(id)!.Name), names);
    }

    [Fact]
    public void AColourSetsDialogIsTitledWithTheSetAndShowsItsOwnLook()
    {
        // Shop is not used here because this test needs the interior window instead.
        using var game = new MainSceneFixture();
        game.StoreRecord(r => { r.Level = 9; r.Coin = 10000; });
        var scene = game.Launch();
        game.RunSeconds(1f);
        scene.OnClickInteriorButton();
        game.RunSeconds(1f);
        // Calling the handler with the ID opens the dialog without having to scroll the cell into
        // view.
        scene.InteriorWindow.OnClickShopItem("INTERIRO_COLOR3");
        game.RunSeconds(1f);

        var dialog = scene.InteriorWindow.ShopItemDialog;
        Assert.Equal("Berry Pop", dialog.TitleText!.Content);
        // The preview must belong to the chosen set: COLOR3 goes with the sprite ending in Color3.
        Assert.Equal("Preview_Interior_Color3", dialog.ThumbnailImage!.SpriteName);
    }
}

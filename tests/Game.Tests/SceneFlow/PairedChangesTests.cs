using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>
/// Changes of the record that belong together are stored in one save: whichever save a kill of the process stops
/// after, the record on disk holds both halves of a change or neither (a debit and what it buys, a bonus step and its
/// reward, a chest and the key it used, a day's result and the next day).
/// </summary>
public class PairedChangesTests
{
    const int Limit = 60 * 30;

    /// <summary>The home screen of <paramref name="record"/>, with every save from now on kept.</summary>
    static (MainSceneFixture Game, SavedRecords Saves) Home(Action<SaveData> record)
    {
        var game = MainSceneFixture.AtHome(record);
        return (game, new SavedRecords(game.Preferences));
    }

    [Theory]
    [InlineData("shop", "PACK_SNACK", 40)]
    [InlineData("job", "WORKER_02", 180)]
    [InlineData("interior", "INTERIRO_SHELF1", 150)]
    public void A_purchase_is_paid_in_the_save_that_makes_it_the_players(string window, string id, int price)
    {
        var (game, saves) = Home(r => { r.Level = 9; r.Coin = 30000; });
        using var _ = game;
        var scene = game.Scene;
        string hiredAt = MainSceneFixture.Record.LastWorkerBonusDayString;
        switch (window)
        {
            case "shop":
                scene.OnClickShopButton();
                game.RunSeconds(1f);
                game.Host.TapUi(scene.ShopWindow.ShopTabPage.GetItem(id)!.GameObject);
                game.RunSeconds(1f);
                game.Host.TapUi(scene.ShopItemDialog.Button_Get!);
                break;
            case "job":
                scene.OnClickJobButton();
                game.RunSeconds(1f);
                game.Host.TapUi(scene.RecruitWindow.RecruitTabPage.ItemList.Find(c => c.ItemId == id)!.BuyButtonRoot.GameObject);
                break;
            default:
                scene.OnClickInteriorButton();
                game.RunSeconds(1f);
                game.Host.TapUi(scene.InteriorWindow.InteriorTabPage.GetItem(id)!.GameObject);
                game.RunSeconds(1f);
                game.Host.TapUi(scene.InteriorWindow.ShopItemDialog.Button_Get!);
                break;
        }
        game.RunSeconds(3f);

        // What each purchase makes the player's: the pack's products, the worker's bonus clock, the set in use.
        saves.AssertTogether("purchase", r => r.Coin == 30000 - price * 100, r => r.BuyItemList.Contains(id) && r.StageInCoin == -1 && window switch
        {
            "shop" => r.HaveItemList.Contains("Snack_Chocolate"),
            "job" => r.LastWorkerBonusDayString != hiredAt,
            _ => r.EquipShelf == id,
        });
    }

    [Fact]
    public void A_daily_coin_step_is_taken_in_the_save_that_pays_it()
    {
        var (game, saves) = Home(r => { r.Level = 4; r.Coin = 1000; r.LastDairyBonusDay = SaveData.NeverDay; });
        using var _ = game;
        var dialog = game.Scene.DailyBonusDIalog;
        Assert.True(dialog.IsOpen);

        game.Host.TapUi(dialog.GetButton);
        game.RunSeconds(3f);

        // Step 1 pays 30 coins.
        saves.AssertTogether("daily coins", r => r.DairyBonusCount == 2, r => r.Coin == 1000 + 3000);
    }

    [Fact]
    public void A_daily_pack_step_is_taken_with_its_pack_and_a_gift_left_waiting_stays_due()
    {
        // Step 3 gives a pack in the purchase dialog, as a gift to take.
        var (game, _) = Home(r => { r.Level = 4; r.DairyBonusCount = 3; r.LastDairyBonusDay = SaveData.NeverDay; });
        var scene = game.Scene;
        game.Host.TapUi(scene.DailyBonusDIalog.GetButton);
        Assert.True(game.Host.RunUntil(() => scene.ShopItemDialog.IsOpen && scene.ShopItemDialog.Button_Free is { ActiveInHierarchy: true }, Limit), "the gift was never offered");
        game.RunSeconds(1f);

        // The player quits while the gift waits: the step is still to be claimed.
        var stored = JsonPreferences<SaveData>.FromJson(game.Preferences.GetString(SaveDataManager.SaveDataKey));
        Assert.Equal(3, stored.DairyBonusCount);
        Assert.DoesNotContain("PACK_DAILY_03", stored.BuyItemList);
        var store = game.Preferences;
        game.Dispose();
        using (var again = new MainSceneFixture(preferences: store))
        {
            var relaunched = again.Launch();
            again.RunSeconds(1f);
            Assert.True(relaunched.DailyBonusDIalog.IsOpen, "the step left with its gift waiting is not offered again");
            Assert.True(relaunched.DailyBonusDIalog.GetButton.ActiveSelf);
            Assert.Equal(3, relaunched.DailyBonusDIalog.ToDay);

            var resumed = new SavedRecords(again.Preferences);
            again.Host.TapUi(relaunched.DailyBonusDIalog.GetButton);
            Assert.True(again.Host.RunUntil(() => relaunched.ShopItemDialog.IsOpen && relaunched.ShopItemDialog.Button_Free is { ActiveInHierarchy: true }, Limit), "the gift was never offered");
            again.RunSeconds(1f);
            again.Host.TapUi(relaunched.ShopItemDialog.Button_Free!);
            again.RunSeconds(5f);

            resumed.AssertTogether("daily pack", r => r.DairyBonusCount == 4, r => r.BuyItemList.Contains("PACK_DAILY_03"));
        }
    }

    [Fact]
    public void The_worker_bonus_clock_restarts_in_the_save_that_pays_it()
    {
        // Sam earns 5 coins an hour: 3 h 59 min away is 3 periods, 15 coins.
        var (game, saves) = Home(r => { r.Level = 4; r.Coin = 0; r.BuyItemList.Add("WORKER_01"); r.LastWorkerBonusDay = SaveDataManager.Clock.Now - new TimeSpan(3, 59, 0); });
        using var _ = game;
        var scene = game.Scene;
        string unpaid = MainSceneFixture.Record.LastWorkerBonusDayString;

        game.Host.TapUi(scene.RecruitBonusDialog.ButtonOk!);
        game.RunSeconds(3f);

        saves.AssertTogether("worker bonus", r => r.LastWorkerBonusDayString != unpaid, r => r.Coin == 1500);
    }

    [Fact]
    public void A_basket_paid_raises_the_combo_in_the_same_save()
    {
        var (game, saves) = Home(r => { r.Level = 5; r.Coin = 0; r.ComboCount = 3; r.BestComboCount = 3; });
        using var _ = game;
        SceneFlowPlay.StartDay(game);
        saves.Clear();

        SceneFlowPlay.ServeFrontGuest(game);
        Assert.True(game.Host.RunUntil(() => game.Scene.GamePhase == 1 || game.Scene.IsClearDemoPlaying, Limit), "the guest was not served");

        saves.AssertTogether("checkout", r => r.Coin > 0, r => r.ComboCount == 4 && r.BestComboCount == 4);
    }

    [Fact]
    public void A_continue_gives_the_combo_back_in_the_save_that_spends_the_life()
    {
        var (game, saves) = Home(r => { r.Level = 5; r.Life = 3; r.ComboCount = 3; r.BestComboCount = 3; });
        using var _ = game;
        var scene = game.Scene;
        SceneFlowPlay.StartDay(game);
        SceneFlowPlay.WaitForBasket(game);
        scene.FailedGame(true, true, FailReason.OutOfTime);
        var offer = scene.ContinueDialog;
        Assert.True(game.Host.RunUntil(() => offer.IsWaitingForChoice, Limit), "no continue was offered");
        game.RunSeconds(0.6f);
        Assert.Equal(0, MainSceneFixture.Record.ComboCount);

        game.Host.TapUi(offer.ContinueButton!.GameObject);
        Assert.True(game.Host.RunUntil(() => !scene.IsFailedDemoPlaying, Limit), "the day did not go on");

        saves.AssertSteps("continue", (before, after) => after.Life == before.Life - 1, (before, after) => before.ComboCount == 0 && after.ComboCount == 3);
        Assert.Equal(3, MainSceneFixture.Record.ComboCount);
    }

    [Fact]
    public void Each_chest_uses_its_key_and_the_result_moves_on_to_the_next_day_in_the_saves_that_pay_them()
    {
        // Day 4 lays a key: with two held, three open the box at its result and the bot opens three chests.
        var game = new MainSceneFixture(seed: 7);
        using var _ = game;
        game.StoreRecord(r => { r.Level = 4; r.KeyCount = 2; });
        game.Launch();
        var saves = new SavedRecords(game.Preferences);
        var lines = new StringWriter();
        var bot = AutoplayBot.Attach(game.World, game.Host.Pointer, 1, lines);
        Assert.True(game.Host.RunUntil(() => bot.IsFinished, 60 * 60 * 8), "the day did not end:\n" + lines);
        Assert.Contains(", chests ", lines.ToString());

        // The day's coins are final exactly when the next day is the one to play.
        saves.AssertTogether("result", r => r.StageInCoin == -1, r => r.Level == 5 && r.DayHistoryList.Exists(row => row.Day == 4));
        // After the result, the only coins or products that come without a bought entry are the chests'.
        saves.AssertSteps("chest", (before, after) => after.KeyCount < before.KeyCount,
            (before, after) => before.StageInCoin == -1 && (after.Coin > before.Coin || after.HaveItemList.Count > before.HaveItemList.Count && after.BuyItemList.Count == before.BuyItemList.Count));
        Assert.Equal(0, MainSceneFixture.Record.KeyCount);
    }
}

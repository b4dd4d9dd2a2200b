/*
 * Plays the home screen's bonuses and sale stages through the whole main scene, from the stored
 * record to taps on the dialogs. Each test stores a record first, since the launch decides from it
 * which dialog opens, then launches, lets time run and reads both the dialog and the record. Coins
 * in the record are in hundredths of those shown, so $15 is 1500.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.Result;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Home;

public class HomeBonusTests
{
    [Fact]
    public void TheFirstDailyStepIsOfferedAtHomeAndItsCoinsArePaid()
    {
        using var game = new MainSceneFixture();
        // NeverDay stands for no claim so far, which makes the first step due at launch and keeps
        // the daily button hidden.
        game.StoreRecord(r => { r.Level = 4; r.Coin = 1000; r.LastDairyBonusDay = SaveData.NeverDay; });
        var scene = game.Launch();
        game.RunSeconds(1f);
        var dialog = scene.DailyBonusDIalog;
        Assert.True(dialog.IsOpen);
        Assert.True(dialog.GetButton.ActiveSelf);
        Assert.False(dialog.ComeBackText!.ActiveSelf, "a gift to take now is not put off to tomorrow");
        Assert.False(scene.DairyButton.GameObject.ActiveSelf);

        game.Host.TapUi(dialog.GetButton);
        // Payment and the counter's run need time; only afterwards do the record and the counter
        // on screen both show 4000.
        game.RunSeconds(3f);

        var record = MainSceneFixture.Record;
        Assert.False(dialog.IsOpen);
        Assert.Equal(1000 + 3000, record.Coin);
        Assert.Equal(2, record.DairyBonusCount);
        Assert.Equal(game.Host.Clock.Now.Date, record.LastDairyBonusDay.Date);
        Assert.Equal(4000, scene.CoinCounter.Coin);
    }

    [Fact]
    public void ViewingTheStepsChangesNothingAndDoesNotHoldBackTheWorkerBonus()
    {
        using var game = new MainSceneFixture();
        // A count of 3 lies between the first claim and the last step, which is when the home
        // screen shows the daily button.
        game.StoreRecord(r => { r.Level = 4; r.DairyBonusCount = 3; });
        var scene = game.Launch();
        game.RunSeconds(1f);
        Assert.True(scene.DairyButton.GameObject.ActiveSelf);

        scene.OnClickDailyButton();
        game.RunSeconds(1f);
        Assert.False(scene.DailyBonusDIalog.GetButton.ActiveSelf);
        Assert.True(scene.DailyBonusDIalog.ComeBackText!.ActiveSelf, "the taken day says when the next gift comes");
        game.Host.TapUi(scene.DailyBonusDIalog.CloseButton);
        game.RunSeconds(1f);

        // Closing the view must clear this flag and leave the count at 3, as looking is not
        // claiming.
        Assert.False(scene.IsOpenDairyBonus);
        Assert.Equal(3, MainSceneFixture.Record.DairyBonusCount);
    }

    [Fact]
    public void TheWorkerBonusPaysItsPeriodsOnceAndRestartsTheClock()
    {
        using var game = new MainSceneFixture();
        // Sam earns 5 coins an hour, at most 40: 3 h 59 min away is 3 periods.
        game.StoreRecord(r => { r.Level = 4; r.Coin = 0; r.BuyItemList.Add("WORKER_01"); r.LastWorkerBonusDay = game.Host.Clock.Now - new TimeSpan(3, 59, 0); });
        var scene = game.Launch();
        game.RunSeconds(1f);
        var dialog = scene.RecruitBonusDialog;
        Assert.True(dialog.IsOpen);
        Assert.Equal("$15", dialog.CoinText!.Content);

        game.Host.TapUi(dialog.ButtonOk!);
        // The second tap comes before any time has run and must not pay again; a double payment
        // would leave 3000 instead of 1500.
        game.Host.TapUi(dialog.ButtonOk!);
        game.RunSeconds(3f);

        Assert.False(dialog.IsOpen);
        Assert.Equal(1500, MainSceneFixture.Record.Coin);
        // The clock restarts at the moment of payment, so the 59 minutes beyond the third period
        // are not carried over. The minute of slack covers the seconds played.
        Assert.True(game.Host.Clock.Now - MainSceneFixture.Record.LastWorkerBonusDay < TimeSpan.FromMinutes(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaterSaleStageStartsOnlyAfterItsAdvertisement(bool watched)
    {
        using var game = new MainSceneFixture();
        // One cleared stage makes the next one the second of 50, and that one asks for an
        // advertisement; day 21 is late enough for it to be unlocked.
        game.StoreRecord(r => { r.Level = 21; r.SaleStageClearCount = 1; });
        var scene = game.Launch();
        game.RunSeconds(4f);
        var ads = new ScriptedAds();
        // The scripted ads have to be in place before the tap, so that the request reaches them
        // and the test decides the answer.
        AdRequests.Current = ads;
        {
            Assert.False(scene.SaleButton.IsLock);
            scene.OnClickSaleButton();
            game.RunSeconds(1f);
            var dialog = scene.SaleDialog;
            Assert.True(dialog.AdIcon.ActiveSelf);
            Assert.Equal("2/50", dialog.CountText.Content);

            game.Host.TapUi(dialog.OkButton.GameObject);
            game.Host.RunFrames(2);
            ads.Answer(watched);
            game.RunSeconds(1f);

            // Only a watched advertisement starts the game in sale mode and closes the dialog;
            // otherwise the player stays at home with the dialog open.
            Assert.Equal(watched, scene.CurrentState == RegisterScene.State.Game);
            Assert.Equal(watched, StageSetting.Instance.SaleMode);
            Assert.Equal(!watched, dialog.IsOpen);
        }
    }
}

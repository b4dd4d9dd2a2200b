using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CashPiece = CounterDays.Game.Components.Cash.Money;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>What a careful player does at the counter, through the same taps and keys the player uses.</summary>
static class SceneFlowPlay
{
    public const int FrameLimit = 60 * 60;

    /// <summary>Taps the start button and runs until the day is under way.</summary>
    public static void StartDay(MainSceneFixture game)
    {
        var scene = game.Scene;
        game.Host.TapUi(scene.StartButtonButton.GameObject);
        Assert.True(game.Host.RunUntil(() => scene.CurrentState == RegisterScene.State.Game, FrameLimit), "the day never started");
    }

    /// <summary>Runs until the front guest's basket is on the counter and can be tapped.</summary>
    public static void WaitForBasket(MainSceneFixture game)
    {
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => scene.ItemList.Count > 0 && AnyTappable(scene), FrameLimit), "no basket was laid");
    }

    /// <summary>Scans every good product, takes the guest's card or cash and settles the exact amount.</summary>
    public static void ServeFrontGuest(MainSceneFixture game)
    {
        ScanAndTakePayment(game);
        SettleExactly(game);
    }

    /// <summary>Serves every guest left with the exact amount, one after the other, until the day's result waits for a choice.</summary>
    public static void ServeEveryGuestToTheResult(MainSceneFixture game)
    {
        var scene = game.Scene;
        var window = scene.ResultWindow;
        while (!window.IsWaitingForChoice)
        {
            int phase = scene.GamePhase;
            ServeFrontGuest(game);
            Assert.True(game.Host.RunUntil(() => scene.GamePhase != phase || window.IsWaitingForChoice, FrameLimit), "a guest was not served");
            Assert.False(scene.IsFailedDemoPlaying);
            game.Host.RunUntil(() => window.IsWaitingForChoice || scene.FastGuest?.GetState() == GuestCharacter.State.ScanWait, FrameLimit);
        }
    }

    /// <summary>Scans every good product and takes the guest's card or cash, which opens the terminal or the drawer.</summary>
    public static void ScanAndTakePayment(MainSceneFixture game)
    {
        var scene = game.Scene;
        WaitForBasket(game);
        for (int i = 0; i < scene.ItemList.Count; i++)
        {
            var item = scene.ItemList[i];
            if (!IsGood(item)) continue;
            scene.OnClickItem(item, true);
            game.Host.RunFrames(2);
        }
        Assert.True(game.Host.RunUntil(() => scene.FastGuest?.GetHandItem() is not null, FrameLimit), "the guest never held out a payment");
        // The hand item's own click handler: its model is too small for a reliable ray in a headless frame.
        scene.FastGuest!.OnClickHandItem();
    }

    /// <summary>A product to scan: neither a hazard nor the day's key.</summary>
    public static bool IsGood(CounterItem item) =>
        MstItemSetting.Instance.GetItemSetting(item.ID) is not { IsBad: true } && item.ID != RegisterScene.KeyItemId;

    /// <summary>Hands over one cent more than is due, by card or in cash, as a hurried player might.</summary>
    public static void HandOverWrongAmount(MainSceneFixture game)
    {
        var scene = game.Scene;
        if (scene.IsCardPay()) scene.CardPay_CloseEvent(scene.CardPayTotalDiaplay.Total + 1);
        else scene.MoneyPay_CloseEvent(scene.MoneyPay.ReturnMoney + 1);
    }

    /// <summary>Settles the open payment with the exact amount: the total typed, or the exact change handed back.</summary>
    public static void SettleExactly(MainSceneFixture game)
    {
        var scene = game.Scene;
        int total = scene.CardPayTotalDiaplay.Total;
        if (scene.IsCardPay())
        {
            var terminal = scene.CardPay;
            Assert.True(game.Host.RunUntil(() => terminal.IsInputEnabled && terminal.TotalPrice == total, FrameLimit), "the terminal never opened");
            foreach (char c in (total / 100).ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + (total % 100).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
                terminal.OnClickNumButton(c == '.' ? CardPay.KeyPoint : c - '0');
            terminal.OnClickDone();
        }
        else
        {
            LayRightChange(game);
            scene.MoneyPay.OnClickDone();
        }
    }

    /// <summary>Waits for the cash window and lays the exact change on its tray, largest pieces first, without tapping done.</summary>
    public static void LayRightChange(MainSceneFixture game)
    {
        var scene = game.Scene;
        int total = scene.CardPayTotalDiaplay.Total;
        var register = scene.MoneyPay;
        Assert.True(game.Host.RunUntil(() => register.TotalMoney == total && register.ReturnMoney > 0 || register.GetMoney == total, FrameLimit), "the cash window never opened");
        game.Host.RunSeconds(0.5f);
        int change = register.GetMoney - total;
        var boxes = Cents(register);
        for (int i = boxes.Count - 1; i >= 0 && change > 0; i--)
        {
            while (change >= boxes[i].Price)
            {
                register.AddMoney(boxes[i]);
                change -= boxes[i].Price;
            }
        }
    }

    static List<CashPiece> Cents(MoneyPay register)
    {
        var list = new List<CashPiece>(SaveDataManager.SaveData.MoneyType == SaveData.MoneyTypeId.EUR ? register.MoneyBoxListEUR : register.MoneyBoxListUSD);
        list.Sort(static (a, b) => a.Price.CompareTo(b.Price));
        return list;
    }

    static bool AnyTappable(RegisterScene scene)
    {
        for (int i = 0; i < scene.ItemList.Count; i++)
            if (scene.ItemList[i].Interactive) return true;
        return false;
    }
}

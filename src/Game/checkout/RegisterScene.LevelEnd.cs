using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// How a day ends (DayEndDesk): the failure with its continue offer, or the clear, the result window and the way to the
// next day; and what the day brings after its result (RewardShow).
public partial class RegisterScene : IItemDialogScene, ITreasureBoxScene
{
    public GameObject ClearLogo = null!;
    public GameObject FailedLogo = null!;

    /// <summary>The line under the failed logo that says why.</summary>
    public Text? FailedReasonText;
    public ResultWindow ResultWindow = null!;
    public ContinueDialog ContinueDialog = null!;
    public ContinueDialog ContinueDialogS = null!;
    public ReviewStarDialog ReviewStarDialog = null!;
    public TresureBoxDialog TresureBoxDialog = null!;
    public RewardItemDialog RewardItemDialog = null!;

    /// <summary>The celebration that plays before the day's reward is shown.</summary>
    public GameObject RewardGetDemoObject = null!;
    public BgProp BgProp = null!;

    /// <summary>Why the day failed, as shown; none outside a failure.</summary>
    public string? FailedReason => D.DayEnd.FailedReason;

    CoinMoveEffect? IItemDialogScene.Flights => CoinMoveEffect;
    CoinMoveEffect? ITreasureBoxScene.Flights => CoinMoveEffect;
    Header? IItemDialogScene.HeaderEffect => Header.GetComponent<Header>() ?? Components.Header.Attach(Header);
    void ITreasureBoxScene.CreditChestCoins(int cents, Action<SaveData> with, Action landed) => D.DayEnd.CreditChestCoins(cents, with, landed);

    /// <summary>The day fails for <paramref name="reason"/>, unless it has already ended: one outcome per day.</summary>
    public void FailedGame(bool sound, bool angry, FailReason reason) => D.DayEnd.FailedGame(sound, angry, reason);
    public void StartFailedDemo() => D.DayEnd.StartFailedDemo();
    public void ShowFailed() => D.DayEnd.ShowFailed();
    public void HideFailed() => D.DayEnd.HideFailed();
    public void OpenContinueDialog(Action<bool> closeCallback) => D.DayEnd.OpenContinueDialog(closeCallback);

    /// <summary>The day is cleared, unless it has already ended: one outcome per day.</summary>
    public void StartClearDemo(bool guestAnim) => D.DayEnd.StartClearDemo(guestAnim);
    public void OpenResultWindow(bool penalty) => D.DayEnd.OpenResultWindow(penalty);
    public IEnumerator ResultCoinGet(float pow) => D.DayEnd.ResultCoinGet(pow);

    /// <summary>Cents added at the result, beyond the sales already credited; zero or less means nothing is added.</summary>
    public static int ResultEarnings(float pow, int totalSale, int timeBonus, int moneyCountBonus, int reportBonus) =>
        ResultPay.Earnings(pow, totalSale, timeBonus, moneyCountBonus, reportBonus);

    public void OnClickNextButton() => D.Rewards.OnClickNextButton();
    public void OpenTresureBoxDialog(Action? closeCallback) => TresureBoxDialog.Open(closeCallback);
    public void OpenRewardItemDialog(List<string> itemList, Action<bool>? closeCallback, string title, bool hert, bool ad) =>
        D.Rewards.OpenRewardItemDialog(itemList, closeCallback, title, hert, ad);
    public void StartRewardGetDemo() => D.Rewards.StartRewardGetDemo();
    public void HideRewardGetDemo() => D.Rewards.HideRewardGetDemo();
    public void ItemSetRackDemo(string packItemId, Action? callback) => D.Rewards.ItemSetRackDemo(packItemId, callback);
    public void PropSetDemo(string packItemId, Action? callback) => D.Rewards.PropSetDemo(packItemId, callback);
}

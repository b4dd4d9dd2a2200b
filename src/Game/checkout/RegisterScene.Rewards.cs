using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Checkout;

// The rewards of a cleared day as the player sees them: the treasure box, the celebration and the reward dialog.
public partial class RegisterScene : IItemDialogScene, ITreasureBoxScene
{
    public TresureBoxDialog TresureBoxDialog = null!;
    public RewardItemDialog RewardItemDialog = null!;

    /// <summary>The celebration that plays before the day's reward is shown.</summary>
    public GameObject RewardGetDemoObject = null!;

    CoinMoveEffect? IItemDialogScene.Flights => CoinMoveEffect;

    CoinMoveEffect? ITreasureBoxScene.Flights => CoinMoveEffect;

    Header? IItemDialogScene.HeaderEffect => Header.GetComponent<Header>() ?? Components.Header.Attach(Header);

    void ITreasureBoxScene.CreditChestCoins(int cents, Action<SaveData> with, Action landed)
    {
        int before = Record.Coin;
        CreditWithFlightFrom(CoinEntryKind.Chest, cents, 0.2f, landed, record =>
        {
            with(record);
            // The day's row was written when its result was paid; its chests join it in their own saves.
            if (!IsSaleMode) new DayLedger(record).AddToLastDay(record.Coin - before);
        });
    }

    public void OpenTresureBoxDialog(Action? closeCallback) => TresureBoxDialog.Open(closeCallback);

    /// <summary>Titles the reward dialog and opens it with the products; the callback hears whether the player took them.</summary>
    public void OpenRewardItemDialog(List<string> itemList, Action<bool>? closeCallback, string title, bool hert, bool ad)
    {
        RewardItemDialog.SetItemInfo(title);
        RewardItemDialog.Open(itemList, closeCallback, sound: true, frame: false, hert, ad, skin: false);
    }

    /// <summary>The celebration pops up; the level end keeps it up for two seconds, well over its shortest showing.</summary>
    public void StartRewardGetDemo() => RewardGetDemoObject.SetActive(true);

    public void HideRewardGetDemo() => RewardGetDemoObject.SetActive(false);
}

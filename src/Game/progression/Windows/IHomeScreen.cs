using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Progression;

/// <summary>What the upgrade windows see of the scene: the coin counter, the home buttons and the store's presentations.</summary>
public interface IHomeScreen
{
    /// <summary>Redraws the coin counter from the record.</summary>
    void UpdateCoin();

    /// <summary>Shows or hides the start button and the seven upgrade and bonus buttons, as a presentation needs.</summary>
    void SetActiveHomeButtons(bool active);

    /// <summary>Shows or hides the whole interface of the scene (header and buttons).</summary>
    void SetActiveInterface(bool active);

    /// <summary>The pack's products placed on the rack, or a call back at once when the pack is not for the rack.</summary>
    void ItemSetRackDemo(string packItemId, Action? callback);

    /// <summary>A decoration prop appearing in the store.</summary>
    void PropSetDemo(string packItemId, Action? callback);

    /// <summary>The one way coins reach the record.</summary>
    CoinLedger Coins { get; }

    /// <summary>
    /// Credits the amount at once, in the same save as the change <paramref name="with"/> that comes with it, and lets
    /// coins fly from the screen centre to the counter to show it.
    /// </summary>
    int CreditWithFlight(CoinEntryKind kind, int cents, float moveTime, Action<SaveData>? with = null);
}

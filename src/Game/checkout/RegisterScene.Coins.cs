using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout;

// Coins: every credit and debit goes through the ledger into the record at once; the flights only show it arriving.
public partial class RegisterScene
{
    /// <summary>The one way the day's and the home screen's coins reach the record.</summary>
    public readonly CoinLedger Coins = new(static () => SaveDataManager.SaveData, SaveDataManager.Save);

    /// <summary>What the coin counter should read: the balance, less what the coins in the air have yet to bring.</summary>
    public int ShownCoin => Record.Coin - CoinMoveEffect.PendingCoin;

    /// <summary>
    /// Credits (or, negative, debits) the amount at once, in one save with the change <paramref name="with"/> that
    /// belongs to it, and lets coins fly from the screen centre to show it.
    /// </summary>
    public int CreditWithFlight(CoinEntryKind kind, int cents, float moveTime, Action<SaveData>? with = null)
    {
        var screen = World.Screen;
        CoinMoveEffect.SetStartScreenPos(screen.Width / 2f, screen.Height / 2f);
        return CreditWithFlightFrom(kind, cents, moveTime, null, with);
    }

    /// <summary>
    /// As <see cref="CreditWithFlight"/>, from the start point already set on the flight overlay; <paramref name="landed"/>
    /// runs once the last coin has landed.
    /// </summary>
    public int CreditWithFlightFrom(CoinEntryKind kind, int cents, float moveTime, Action? landed = null, Action<SaveData>? with = null)
    {
        int shown = ShownCoin;
        int moved = Coins.Post(kind, cents, with);
        if (moved >= 0) CoinMoveEffect.StartMoveEffect(shown, shown + moved, landed, moveTime);
        else CoinMoveEffect.StartMoveEffectRev(shown, shown + moved, landed, moveTime);
        return moved;
    }
}

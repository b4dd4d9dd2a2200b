using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>Coins credited through the ledger at once, in one save with what they pay for; the flights only show them arriving.</summary>
public sealed class CoinFlights
{
    readonly CounterContext m_Context;
    readonly CoinMoveEffect m_Effect;

    public CoinFlights(CounterContext context, CoinMoveEffect effect)
    {
        m_Context = context;
        m_Effect = effect;
    }

    /// <summary>What the coin counter should read: the balance, less what the coins in the air have yet to bring.</summary>
    public int ShownCoin => CounterContext.Record.Coin - m_Effect.PendingCoin;

    /// <summary>
    /// Credits (or, negative, debits) the amount at once, in one save with the change <paramref name="with"/> that
    /// belongs to it, and lets coins fly from the screen centre to show it.
    /// </summary>
    public int FromCentre(CoinEntryKind kind, int cents, float moveTime, Action? landed = null, Action<SaveData>? with = null)
    {
        var screen = m_Context.World.Screen;
        m_Effect.SetStartScreenPos(screen.Width / 2f, screen.Height / 2f);
        return FromStart(kind, cents, moveTime, landed, with);
    }

    /// <summary>As <see cref="FromCentre"/>, from the start point already set on the flight overlay; <paramref name="landed"/> runs once the last coin has landed.</summary>
    public int FromStart(CoinEntryKind kind, int cents, float moveTime, Action? landed = null, Action<SaveData>? with = null)
    {
        int shown = ShownCoin;
        int moved = m_Context.Coins.Post(kind, cents, with);
        if (moved >= 0) m_Effect.StartMoveEffect(shown, shown + moved, landed, moveTime);
        else m_Effect.StartMoveEffectRev(shown, shown + moved, landed, moveTime);
        return moved;
    }

    /// <summary>The day's coins still in the air are part of what a way out gives back: none may land after it.</summary>
    public void LeaveDay() => m_Effect.DropCoinFlights();
}

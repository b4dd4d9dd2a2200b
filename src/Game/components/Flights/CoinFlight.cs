using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components;

/// <summary>One running burst of coins: its amounts, timing and the coins in the air. Reused from flight to flight.</summary>
sealed class CoinFlight
{
    public enum Leg : byte { Waiting, Burst, Homing, Landed }

    public struct Coin
    {
        public Image? Icon;
        public Leg Leg;
        /// <summary>When the current leg began (the homing leg may begin in the future, after its wait).</summary>
        public double LegStart;
        public Vector2 Burst;
        /// <summary>Control point that bows the homing leg sideways.</summary>
        public Vector2 Bend;
    }

    public readonly Coin[] Coins = new Coin[CoinMoveEffect.MaxCoinNum];

    public int Count;
    public int Created;
    public int Landed;
    public int Step;
    public int Sign;
    public int Shown;
    public int EndCoin;
    public float MoveTime;
    public double StartTime;
    public Vector2 From;
    public Vector2 To;
    public Action? Callback;

    public void Reset()
    {
        Array.Clear(Coins);
        Count = Created = Landed = Step = Shown = EndCoin = 0;
        Sign = 1;
        Callback = null;
    }
}

/// <summary>One flying heart, key or badge.</summary>
sealed class IconFlight
{
    public Image? Icon;
    public Vector2 From;
    public Vector2 To;
    public double StartTime;
    public float MoveTime;
    public Action? Callback;
}
